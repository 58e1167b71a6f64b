using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Merchant;

/// <summary>
/// Counts out how many of the merchant's good to buy, from 1 to a full stack, within the gold and the room in the
/// consumables' bag; the total shown has the player's discount taken off, as the server charges it.
/// </summary>
public sealed class MerchantPurchaseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MERCHANT_PURCHASE_SCREEN_STRING;

    [Bound]
    Label titleText,
        itemQuantity,
        itemTotalPrice,
        maxText;

    [Bound]
    Image itemCurrentImage;

    [Bound]
    Button minusQuantity;

    string itemName = "";
    QuantityCount? count;

    // The merchant's own rules say why a count stops, so they are asked before the count's own cap.
    QuantityCount Count => count ??= new(itemQuantity, minusQuantity) { Allows = Affords };
    int quantityValue => Count.Value;

    /// <summary>How many the bag can still take.</summary>
    int maxPotionCanBuy;

    public int Quantity => quantityValue;
    public string Total => itemTotalPrice.Text;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<MerchantPurchaseScreen>(
            "Purchase",
            s =>
            {
                s.itemQuantity = Kit.Label("1", Style.Number).Named("PurchaseQuantity");
                s.titleText = Kit.Label("", Style.Heading);
                s.titleText.Translated = false;
                var stepper = Kit.Stepper(s.onMinusClick, s.itemQuantity, s.onAddClick);
                var max = Kit.SmallButton("Max", s.OnMaxButtonClick).Named("PurchaseMax").Wide(150);
                (s.maxText = max.Caption).Translated = false;
                s.minusQuantity = stepper.Owner[0].Require<Button>();
                return
                [
                    Kit.Row(Kit.Slot(s.itemCurrentImage = Kit.Icon(), 96), s.titleText).Spaced(12),
                    Kit.Row(stepper, max).Spaced(12),
                    Kit.Inset(Kit.Stat("Total", Kit.Price(Icons.Gold, s.itemTotalPrice = Kit.Amount()))),
                    Kit.Row(
                            Kit.MainButton("OK", s.onOkayClick).Named("PurchaseOkay"),
                            Kit.Button("Cancel", s.onCancelClick, Tone.Slate).Named("PurchaseCancel").OnBackKey()
                        )
                        .Spaced(12),
                ];
            }
        );

    static MerchantScreen? Merchant => Screens.Find<MerchantScreen>();

    static MerchantItemSlot? Slot => Merchant.IfExists()?.CurrentSlot;

    static int UnitPrice => Slot.IfExists()?.UnitPrice ?? 0;

    public override void Show()
    {
        base.Show();
        Count.Show(1);
        maxText.Text = $"{Localization.Get("Max")}{MaxSuffix}";
        DisplayPurchaseInfo();
        itemName = titleText.Text = Slot.IfExists()?.itemName.Text ?? "";
        maxPotionCanBuy = 0;
        foreach (var cell in InventoryType.CONSUMABLE.Cells)
            maxPotionCanBuy +=
                MerchantScreen.IsEmpty(cell) ? MerchantRules.MostAtOnce
                : cell.RecordName == itemName ? MerchantRules.MostAtOnce - MerchantScreen.CountIn(cell)
                : 0;
    }

    const string MaxSuffix = " (25)";

    /// <summary>One more fits the bag and the purse, and the merchant's own rules.</summary>
    bool Affords(int next) =>
        next <= maxPotionCanBuy
        && GameInformation.PlayerGold >= (long)next * UnitPrice
        && Merchant.IfExists()?.CheckMerchantItem(itemName, next) == true
        && next <= MerchantRules.MostAtOnce;

    void onAddClick()
    {
        PlayButtonSFX();
        Count.More();
        DisplayPurchaseInfo();
    }

    void onMinusClick()
    {
        PlayButtonSFX();
        Count.Less();
        DisplayPurchaseInfo();
    }

    /// <summary>A full stack, unchecked: the server refuses what the gold does not cover.</summary>
    void OnMaxButtonClick()
    {
        PlayButtonSFX();
        Count.Show(MerchantRules.MostAtOnce);
        DisplayPurchaseInfo();
    }

    void onCancelClick()
    {
        PlayButtonSFX();
        Screens.Close(Panel);
    }

    public override void OnBack() => Screens.Close(Panel);

    void onOkayClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
        StartTask(OnOkayAction());
    }

    void DisplayPurchaseInfo()
    {
        (itemCurrentImage.Sprite, itemCurrentImage.Color) = (Slot.IfExists()?.itemImage.Sprite, Color.White);
        itemTotalPrice.Text = MerchantSlotPrice(UnitPrice, quantityValue);
    }

    /// <summary>The total for that many, with the discount of the player's skill, as a bare number in either language:
    /// only the goods' own prices name the gold.</summary>
    public static string MerchantSlotPrice(int unitPrice, int count) =>
        $"{MerchantRules.Total(unitPrice, count, SkillsDataHandler.Instance.ProductionLevel(MerchantRules.DiscountSkill))}";

    IEnumerator OnOkayAction()
    {
        var (page, id) = (InitializeData.Instance.Merchant.MerchantShopMainButtonState, Slot.IfExists()?.itemID ?? 0);
        if (page == NPCMerchantShopMainButtonState.Consumables)
        {
            yield return InventoryType.CONSUMABLE.EnsureLoaded();
            InventoryDataHandler.Instance.FirstLoadItem = true;
            yield return BuyPotions(id, quantityValue);
        }
        else if (page == NPCMerchantShopMainButtonState.Materials)
        {
            yield return InventoryType.MATERIAL.EnsureLoaded();
            InventoryDataHandler.Instance.FirstLoadMaterial = true;
            yield return BuyMaterials(id, quantityValue);
        }
        Screens.Close(Panel);
    }

    static IEnumerator BuyPotions(int PotionID, int PotionCount)
    {
        yield return ServerFunction.Shop.BuyPotions(PotionID, PotionCount);
    }

    static IEnumerator BuyMaterials(int materialID, int materialCount)
    {
        yield return ServerFunction.Shop.BuyMaterials(materialID, materialCount);
    }
}
