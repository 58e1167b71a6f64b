namespace Kestrune.Game.Items.Market;

/// <summary>
/// The listing's keypad keys the purchase's count while that is open, else the quantity chooser's, else the
/// listing's own price; enter and close look at the chooser first.
/// </summary>
partial class TradeToScreen
{
    static TradeConfirmPurchaseScreen? Purchase =>
        Screens.Find<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel);

    static TradeQuantityScreen? Chooser => Screens.Find<TradeQuantityScreen>(TradeQuantityScreen.Panel);

    /// <summary>The keypad, which the quantity chooser copies as it stands.</summary>
    public Image PriceKeypad => priceInputCalc;

    /// <param name="isDia">Keys the second price rather than the gold.</param>
    public void ShowPriceInputCalc(bool isDia)
    {
        inputCalcDiaIcon.SetActive(isDia);
        inputCalcGoldIcon.SetActive(!isDia);
        tempPriceInputField.Text = "0";
        priceInputCalc.SetActive(true);
    }

    public void SetPriceToText(int num)
    {
        if (OpenCount(chooserFirst: false) is { } keypad)
            keypad.Type(num);
        else
            TradeKeypad.Type(tempPriceInputField, num);
    }

    public void DeletePriceToText()
    {
        if (OpenCount(chooserFirst: false) is { } keypad)
            keypad.Delete();
        else
            TradeKeypad.Delete(tempPriceInputField);
    }

    /// <summary>The price entered; for a stack the second price shows the total for all its pieces.</summary>
    public void EnterPriceInputCalc()
    {
        if (OpenCount(chooserFirst: true) is { } keypad)
        {
            keypad.Enter();
            return;
        }
        var keyed = TradeKeypad.Entered(tempPriceInputField, 0);
        if (inputCalcDiaIcon.Owner.Active)
            itemPriceDiamond.Text = $"{keyed}";
        else
        {
            itemPriceGold.Text = $"{keyed}";
            var count = tradeSlot.ItemData?.itemCount ?? tradeSlot.MaterialItemData?.materialCount;
            itemPriceDiamond.Text = count is { } pieces ? $"{keyed * (long)pieces}" : "";
        }
        priceInputCalc.SetActive(false);
    }

    public void ClosePriceInputCalc()
    {
        if (OpenCount(chooserFirst: true) is { } keypad)
            keypad.Close();
        else
            priceInputCalc.SetActive(false);
    }

    static CountKeypad? OpenCount(bool chooserFirst)
    {
        if (chooserFirst && Chooser is { } first)
            return first.Keypad;
        if (Purchase is { } purchase)
            return purchase.Keypad;
        return Chooser is { } chooser ? chooser.Keypad : null;
    }
}
