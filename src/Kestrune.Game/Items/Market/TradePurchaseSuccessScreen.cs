/*
 * Builds and fills the dialog that shows a good after its purchase. Build lays out a slot of the
 * dialog's own, a name label, a message and the OK button. InitializeValues then copies the bought
 * slot's records into that slot and has it draw itself. The OK button plays its sound and closes
 * the panel through OnBack.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>Tells the buyer what the market sold him; the good itself waits in the mailbox.</summary>
public sealed class TradePurchaseSuccessScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_PURCHASE_SUCCESS_SCREEN_STRING;

    [Bound]
    public Label itemNameLabel;

    [Bound]
    TradeSlot tradeSlotPurchase;

    public string ItemName => itemNameLabel.Text;

    public TradeSlot TradeSlot => tradeSlotPurchase;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradePurchaseSuccessScreen>(
            "Purchased",
            s =>
            {
                s.tradeSlotPurchase = Kit.Part<TradeSlot>(slot => InventorySystemScreen.Face(slot, 112));
                s.itemNameLabel = Kit.Label("", Style.Heading).Named("PurchasedName");
                s.itemNameLabel.Translated = false;
                return
                [
                    s.tradeSlotPurchase.Owner,
                    s.itemNameLabel,
                    Kit.Message("Item purchased can be claimed from the mailbox."),
                    Kit.MainButton("OK", s.OnOkayButtonClick).Named("OkayButton").OnBackKey(),
                ];
            }
        );

    /// <summary>Shows a copy of the good bought; a stack's name takes the count bought.</summary>
    public void InitializeValues(TradeSlot bought)
    {
        // Both resets run before the records are assigned and InitializeTradeSlot runs after them,
        // so the slot is set up from this purchase's records and not from an earlier one's.
        tradeSlotPurchase.InitializeDefaultTradeSlot();
        tradeSlotPurchase.ResetData();
        tradeSlotPurchase.WeaponItemData = Copy(bought.WeaponItemData);
        tradeSlotPurchase.ArmorItemData = Copy(bought.ArmorItemData);
        tradeSlotPurchase.PetItemData = Copy(bought.PetItemData);
        tradeSlotPurchase.ItemData = Copy(bought.ItemData);
        tradeSlotPurchase.MaterialItemData = Copy(bought.MaterialItemData);
        tradeSlotPurchase.AccessoryItemData = bought.AccessoryItemData;
        tradeSlotPurchase.InitializeTradeSlot();
    }

    /// <summary>
    /// A null record passes through as null, so a kind of good that the bought slot lacks is
    /// lacking in the shown slot too, and DeepCopy.Of is only called with a record.
    /// </summary>
    static T? Copy<T>(T? record)
        where T : class => record is null ? null : DeepCopy.Of(record);

    public override void OnBack() => Screens.Close(Panel);

    void OnOkayButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
