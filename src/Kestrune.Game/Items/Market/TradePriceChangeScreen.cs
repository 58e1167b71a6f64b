using Currency = Kestrune.Protocol.Scripts.Script.Market.Currency;

namespace Kestrune.Game.Items.Market;

/// <summary>
/// A new price for one of the player's own listings. No control of the market opens it: it is reached by opening
/// it by name and giving it the listing's row and currency.
/// </summary>
public sealed class TradePriceChangeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_PRICE_CHANGE_SCREEN_STRING;
    public const string GOLD_ICON_STRING = "Gold";
    public const string GEM_ICON_STRING = "Gem";
    public const string NoPrice = "Please enter the new item price.";

    [Bound]
    Image currencySprite;

    [Bound]
    Label currentPriceValueLabel,
        itemPriceValueLabel;

    TradeSlot? tradeSlot;
    int priceType;

    public int NewAmount { get; private set; }

    public string CurrencyIcon { get; private set; } = "";

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradePriceChangeScreen>(
            "Price",
            s =>
            {
                s.itemPriceValueLabel = Kit.Label("", Style.Number).Named("NewPrice");
                s.itemPriceValueLabel.Translated = false;
                return
                [
                    Kit.Inset(
                        Kit.Stat(
                            "Current",
                            Kit.Row(
                                    s.currencySprite = Kit.Icon(Icons.Gold, 28),
                                    s.currentPriceValueLabel = Kit.Amount().Named("CurrentPrice")
                                )
                                .Spaced(6)
                        ),
                        Kit.Stat("New", s.itemPriceValueLabel)
                    ),
                    Kit.Row(
                        Kit.MainButton("Confirm", s.OnConfirmButtonClick).Named("ConfirmPrice"),
                        Kit.Button("Cancel", s.OnBackButtonClick).Named("Cancel").OnBackKey()
                    ),
                ];
            }
        );

    public void InitializeValues(TradeSlot slot, int currency)
    {
        (tradeSlot, priceType) = (slot, currency);
        if (currency == Currency.Gems)
            (CurrencyIcon, currencySprite.Sprite, currencySprite.Color, currentPriceValueLabel.Text) = (
                GEM_ICON_STRING,
                Icons.Gem,
                Color.White,
                $"{slot.ItemPriceDiamond}"
            );
        else if (currency == Currency.Gold)
            (CurrencyIcon, currencySprite.Sprite, currentPriceValueLabel.Text) = (
                GOLD_ICON_STRING,
                Icons.Gold,
                $"{slot.ItemPriceGold}"
            );
    }

    /// <summary>The new price as the player keys it. Kept: only digits are kept, as a price field takes them; a letter
    /// left in would make the confirm's reading of the number throw (fault: a crash).</summary>
    public void SetNewPrice(string digits) =>
        itemPriceValueLabel.Text = new string([.. digits.Where(char.IsAsciiDigit)]);

    void OnConfirmButtonClick()
    {
        if (itemPriceValueLabel.Text == "")
        {
            Dialogs.Message(NoPrice);
            return;
        }
        // Kept: digits past a whole number's reach send nothing, where reading them would throw (fault: a crash).
        if (tradeSlot.IfExists() is not { } slot || !int.TryParse(itemPriceValueLabel.Text, out var amount))
            return;
        NewAmount = amount;
        StartTask(Change(slot, amount));
    }

    IEnumerator Change(TradeSlot slot, int amount)
    {
        yield return ServerFunction.Market.Edit_Price(slot.TradeID, priceType, amount, slot.SlotIndex);
    }

    void OnBackButtonClick() => OnBack();

    public override void OnBack() => Screens.Close(Panel);
}
