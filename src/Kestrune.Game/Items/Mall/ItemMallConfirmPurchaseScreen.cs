using System.Globalization;

namespace Kestrune.Game.Items.Mall;

/// <summary>Asks before an offer is bought, with a count for what is bought by the piece, and shows what a draw brought.</summary>
public sealed partial class ItemMallConfirmPurchaseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ITEM_MALL_CONFIRM_PURCHASE_SCREEN_STRING;

    public const int nMaxItemCanBuy = MallRules.MostAtOnce;
    const float OpenAllPause = 0.4f;

    /// <summary>The cards turned in the present spread of companions.</summary>
    public static int openCardCount;

    public int slotID;
    public int nItemPrice;

    QuantityCount? count;

    // The most is the server's: 99, or one of what is sold one at a time. The purse is the server's to check.
    QuantityCount Count => count ??= new(ItemCount, MinusButton) { Cap = nMaxItemCanBuy };

    public int nPurchaseCount => Count.Value;

    public int SlotID => slotID;

    public SceneObject ItemMallConfirmAnimation => itemMallConfirmAnimation;

    public List<string> Companion_Name { get; private set; } = [];
    public List<int> Companion_Grade { get; private set; } = [];
    public List<string> Companion_Color { get; private set; } = [];

    public override void Show()
    {
        base.Show();
        StartTask(AskCostumeStats());
    }

    public override void OnBack() => Screens.Close(Panel);

    public static ItemMallConfirmPurchaseScreen? Current => Screens.Find<ItemMallConfirmPurchaseScreen>(Panel);

    public ItemMallCardSlot[] Cards => cards;

    /// <summary>Turns the cards still face down, one after another.</summary>
    public void OnOpenAllButtonClick()
    {
        openAllButton.SetActive(false);
        StartTask(OpenAll());
    }

    IEnumerator OpenAll()
    {
        foreach (var card in cards)
        {
            if (!card.Owner.Active || card.petSlot.Active)
                continue;
            card.OnCardSlotClick();
            yield return Wait.Seconds(OpenAllPause);
        }
        ChangeAllButtonToConfireButton();
    }

    public void ChangeAllButtonToConfireButton()
    {
        openAllButton.SetActive(false);
        confirmButton.SetActive(true);
    }

    /// <summary>The end of a draw's presentation.</summary>
    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        confirmButton.SetActive(false);
        foreach (var card in cards)
            card.Owner.SetActive(false);
        OnBack();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
    }

    /// <summary>Puts the presentation back as the template has it.</summary>
    public void SetDefault()
    {
        ItemMallConfirmAnimation.SetActive(false);
        angelBackground.Play("Empty");
        angelBackground.Play("Angel bg", loop: true);
        midAngel.Owner.SetActive(false);
        circleAnimation.Play("Empty");
        circleAnimation.Owner.SetActive(true);
        singleDrawObj.SetActive(false);
        multipleDrawObj.SetActive(false);
        foreach (var card in cards)
        {
            card.Owner.SetActive(true);
            card.Clear();
        }
        confirmButton.SetActive(false);
        openAllButton.SetActive(false);
        singleDrawName.Text = "";
        singleDrawGradeContainer.Show(0);
        (Companion_Name, Companion_Grade, Companion_Color) = ([], [], []);
        if (singleDrawPetSpawner.Children is [var figure, ..])
            figure.DestroyNow();
    }

    /// <summary>Copies the slot's title, picture and price, and offers a count where one may be chosen.</summary>
    public void OpenFrom(ItemMallSlot slot)
    {
        Background.SetActive(true);
        headerText.Text = slot.slotLabelText.Text;
        slotID = slot.SlotID;
        var single = MallRules.IsSingleOnly(slotID) || MallRules.IsCompanionDraw(slotID);
        foreach (var button in (SceneObject[])[MinusButton.Owner, AddButton.Owner, MaxButton.Owner])
            button.SetActive(!single);
        (currencyIcon.Sprite, currencyIcon.Color) = (slot.slotCurrencyImage.Sprite, Color.White);
        (costumeCurrencyIcon.Sprite, costumeCurrencyIcon.Color) = (slot.slotCurrencyImage.Sprite, Color.White);
        (ItemIcon.Sprite, ItemIcon.Color) = (slot.slotIconImage.Sprite, Color.White);
        isGold = currencyIcon.Sprite == Icons.Gold;
        itemPrice.Text = costumeItemPrice.Text = slot.slotPriceText1.Text;
        ShowCostume(slot.CostumeName);
        var price = slot.slotPriceText1.Text.Split(' ')[0];
        nItemPrice = int.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out var unit) ? unit : 0;
        // What is sold one at a time starts at one; its count is still keyed as any other.
        Count.Show(MallRules.IsSingleOnly(slotID) ? 1 : Math.Min(nPurchaseCount, Count.Cap));
        countRow.SetActive(!MallRules.IsCompanionDraw(slotID));
        if (MallRules.IsCompanionDraw(slotID))
            ItemCount.Text = "";
    }

    bool isGold;

    /// <summary>A costume set is shown on the player dressed in it, other goods by their picture.</summary>
    void ShowCostume(string costume)
    {
        var dressed = costume is not "";
        Costume.SetActive(dressed);
        offerPicture.SetActive(!dressed);
        if (!dressed)
            return;
        costumeFigure.Data = HeroLook.SkeletonOf(GameInformation.CharacterPlayer);
        (HeroLook.Own with { UpperCostume = costume, LowerCostume = costume }).Dress(costumeFigure, withSword: false);
    }

    public void OnYesButtonClick()
    {
        PlayButtonSFX();
        if (MallRules.IsCompanionDraw(slotID))
        {
            CoroutineHandler.RunCoroutine(MallDraws.Companions(this));
            return;
        }
        if (slotID == MallRules.EquipmentDraw)
        {
            CoroutineHandler.RunCoroutine(MallDraws.Equipment(this));
            return;
        }
        if (ItemMallScreen.Current is not { } mall)
            return;
        if (ItemCount.Text is not "" && int.TryParse(ItemCount.Text, out var count))
            mall.nItemCount = count;
        mall.StartTask(ServerFunction.Shop.Buy(slotID, mall.nItemCount));
    }

    public void OnCancelButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void onAddClick()
    {
        PlayButtonSFX();
        Count.More();
        PrintTotal();
    }

    public void onMinusClick()
    {
        PlayButtonSFX();
        Count.Less();
        PrintTotal();
    }

    /// <summary>The cap, unasked: the server refuses what the purse does not cover and offers the purse's tab.</summary>
    public void onMaxButtonClick()
    {
        PlayButtonSFX();
        Count.Most();
        PrintTotal();
    }

    public void ItemImageClick()
    {
        PlayButtonSFX();
        InputCountText.Text = "0";
        PurchaseCountInputPanel.Owner.SetActive(true);
    }

    public void SetPriceToText(int num)
    {
        PlayButtonSFX();
        TradeKeypad.Type(InputCountText, num, Count.Cap);
    }

    public void DeletePriceToText()
    {
        PlayButtonSFX();
        TradeKeypad.Delete(InputCountText);
    }

    /// <summary>The count keyed, 0 included, which the server refuses.</summary>
    public void EnterPriceInputCalc()
    {
        PlayButtonSFX();
        Count.Show(TradeKeypad.Entered(InputCountText, 0));
        PrintTotal();
        PurchaseCountInputPanel.Owner.SetActive(false);
    }

    public void ClosePriceInputCalc()
    {
        PlayButtonSFX();
        PurchaseCountInputPanel.Owner.SetActive(false);
    }

    /// <summary>Writes a costume's bonus into the first empty line of its row: "+5% Attack".</summary>
    public void CheckBonusSlot(int counter, string bonusName, int bonusValue)
    {
        var row = costumeInnerBackground[counter];
        foreach (var place in (int[])[3, 4, 5, 6])
            if (row[place].Get<Label>() is { Text: "" } line)
            {
                line.Text = $"+{bonusValue}% {bonusName}";
                return;
            }
    }

    void PrintTotal()
    {
        var total = (long)nItemPrice * nPurchaseCount;
        // Kept: in Korean a total in gold says "골드", where " 다이아" after every total would call a price in gold
        // diamonds (fault: a plainly wrong result).
        itemPrice.Text = Localization.IsKorean ? $"{total} {(isGold ? "골드" : "다이아")}" : $"{total}";
    }

    IEnumerator AskCostumeStats()
    {
        while (costumeName.Text is "")
            yield return null;
        yield return ServerFunction.Shop.CostumeStats(costumeName.Text);
    }
}
