/*
 * Builds the market's requests and applies their replies to the player's purse and the open
 * screens. Each method returns a Request that carries its fields and handlers, so the screen work
 * happens only when the reply arrives. Registering, buying and repricing are signed; listing and
 * viewing are not. Handlers look their screens up at that moment, and most steps are skipped when
 * a screen is gone. A confirmation is closed last, because the success screen takes its item name
 * from it.
 */
using Kestrune.Game.Items.Market;
using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Game.Api.Market;

public sealed class renewMarket : Market_Instance
{
    /// <summary>
    /// The signed value is a sum of whole numbers and not joined text: market 1, item 20, kind 3
    /// and price 500 sign as 524.
    /// </summary>
    public override Request Add_Item(
        int item_inventory_ID,
        string gold_price,
        string dia_price,
        int duration_type,
        int market_type,
        int inventoryType,
        int Count
    )
    {
        // The parsed price goes into both the field and the signature, so the two agree even when
        // the text is no number and counts as 0.
        var priceG = int.TryParse(gold_price, out var price) ? price : 0;
        return Request
            .To(AddItem)
            .With(
                (Field.Market, market_type),
                (Field.InventoryId, item_inventory_ID),
                (Field.RegisteredKind, inventoryType),
                (Field.GoldPrice, priceG),
                (Field.GemPrice, 0),
                (Field.Count, Count),
                (Field.Duration, duration_type)
            )
            .Signed(market_type + item_inventory_ID + inventoryType + priceG)
            .Blocking()
            .OnCode(eError.MarketAddItemError2, () => Refused(ServerFunction.Error.MarketAddItemError2))
            .OnCode(eError.MarketAddItemError, () => Refused(ServerFunction.Error.MarketAddItemError))
            .OnCode(eError.GoldLack, () => Refused(ServerFunction.Error.GoldErrorPopup))
            .OnSuccess(reply =>
            {
                // The reply holds the new total, which replaces the purse's gold; nothing is
                // subtracted here. It is set before the currency displays are refreshed.
                PlayerGold = reply[Reply.Gold].Int;
                RefreshCurrencies();
                // RefreshCurrencies does not cover this screen, so it is refreshed on its own.
                Screens.Find<TradeToScreen>(TradeToScreen.Panel).IfExists()?.initializeCurrencies();
                // Read while the confirmation is still open; without that screen the success
                // window gets an empty name.
                var name = Screens.Find<TradeConfirmationScreen>(TradeConfirmationScreen.Panel).IfExists()?.ItemName;
                Screens
                    .Open<TradeRegisterSuccessScreen>(TradeRegisterSuccessScreen.Panel)
                    .IfExists()
                    ?.InitializeItemName(name ?? "");
                SoundManager.Instance.PlaySFX(AudioNames.TRADE_REGIST_SFX);
                Screens.Close(TradeConfirmationScreen.Panel);
            });
    }

    public override Request Buy_Item(int marketID, int currency, int Count) =>
        Request
            .To(BuyItem)
            .With((Field.MarketId, marketID), (Field.Currency, currency), (Field.Count, Count))
            .Signed(marketID + currency)
            .Blocking()
            .OnCode(eError.SoldItem, ServerFunction.Error.SoldItem)
            .OnCode(eError.GemLack, ServerFunction.Error.DiamondErrorPopup)
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnSuccess(reply =>
            {
                // A total is taken only when the reply has a number for it. A missing one would
                // read 0 and wipe the gold or gems that this purchase did not touch.
                if (reply[Reply.Gold] is { IsNumber: true } gold)
                    PlayerGold = gold.Int;
                if (reply[Reply.Gems] is { IsNumber: true } gems)
                    PlayerGem = gems.Int;
                RefreshCurrencies();
                Screens.Find<TradeScreen>(TradeScreen.Panel).IfExists()?.OnResetTradeItem();
                // Looked up before the success window opens and closed only at the end, since both
                // the item's name and its slot come from it.
                var purchase = Screens.Find<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel);
                if (Screens.Open<TradePurchaseSuccessScreen>(TradePurchaseSuccessScreen.Panel) is { } bought)
                {
                    var slot = purchase.IfExists()?.tradeSlotPurchase;
                    // The second argument tells the translation whether the good is an accessory,
                    // judged by the slot holding an accessory record.
                    bought.itemNameLabel.Text = InventoryDataHandler.Instance.TranslateItemName(
                        purchase.IfExists()?.ItemName ?? "",
                        slot.IfExists()?.AccessoryItemData is not null
                    );
                    // Without a slot the window still opens with its name, but its other values
                    // are not filled.
                    if (slot.IfExists() is { } held)
                        bought.InitializeValues(held);
                }
                // Assigned and not added to, so several purchases in a row still leave it at 1.
                MailCounter = 1;
                Screens.Close(TradeConfirmPurchaseScreen.Panel);
            });

    public override Request Edit_Price(int marketID, int currencyType, int newAmount, int slotIndex) =>
        Request
            .To(EditPrice)
            .With((Field.MarketId, marketID), (Field.Currency, currencyType), (Field.Amount, newAmount))
            .Signed(currencyType + marketID + newAmount)
            .Blocking()
            .OnSuccess(reply =>
            {
                // The row shows the amount that the reply confirms, not the one that was asked
                // for.
                var amount = reply[Reply.Amount].Int;
                // An index outside the list finds no row, so only the row's update is skipped; the
                // message and the closing still follow. A currency that is neither gold nor gems
                // changes no row either.
                if (
                    Screens.Find<TradeScreen>(TradeScreen.Panel) is { } market
                    && market.TradeSlots.ElementAtOrDefault(slotIndex) is { } row
                )
                {
                    if (currencyType == Currency.Gold)
                        row.UpdatePriceGold(amount);
                    else if (currencyType == Currency.Gems)
                        row.UpdatePriceDiamond(amount);
                }
                Dialogs.Message("You have successfully changed the item price.");
                Screens.Close(TradePriceChangeScreen.Panel);
            });

    public override Request Item_List(
        int inventory_type,
        int market_id,
        Action<Dictionary<string, string[]>> callback
    ) =>
        Request
            .To(ListItems)
            .With((Field.MarketType, market_id), (Field.InventoryType, inventory_type))
            .Blocking()
            .OnSuccess(reply =>
            {
                var listings = reply[Reply.Listings];
                // Turns rows into columns: three listings give ten arrays of three, and one index
                // means the same listing in each of them. An empty list still gives every column,
                // with no entries. Column names have to stay unique, or building the dictionary
                // throws.
                var columns = MarketColumns.All.ToDictionary(
                    column => column.Column,
                    column => listings.Select(listing => listing[column.Key].Text).ToArray()
                );
                callback(columns);
            });

    public override Request Item_View(TradeSlot tradeSlot, bool isBuyView) =>
        Request
            .To(ViewItem)
            .With(Field.MarketId, tradeSlot.TradeID)
            .Blocking()
            .OnSuccess(reply =>
            {
                // The slot is filled first because the windows below are initialized from it. A
                // kind that Fill does not know opens no window.
                if (!MarketViews.Fill(tradeSlot, reply))
                    return;
                if (isBuyView)
                    Screens
                        .Open<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel)
                        .IfExists()
                        ?.InitializeValues(tradeSlot);
                // A row that showed a companion before keeps that record, so the window follows the kind viewed.
                else if (reply[View.InventoryType].Int == Kind.Companion)
                {
                    if (Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel) is { } companion)
                    {
                        // The companion's window is filled before its trade button is hidden, as
                        // this view only shows the good.
                        companion.InitializeValues(tradeSlot);
                        companion.HideTradeButton();
                    }
                }
                else
                    Screens
                        .Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)
                        .IfExists()
                        ?.InitializeValues(tradeSlot);
            });

    /// <summary>A refusal that closes the confirmation once it is told.</summary>
    static void Refused(Action tell)
    {
        // Add_Item routes its three refusal codes through here, each with its own message. The
        // sound is the one that a successful registration plays.
        tell();
        SoundManager.Instance.PlaySFX(AudioNames.TRADE_REGIST_SFX);
        Screens.Close(TradeConfirmationScreen.Panel);
    }

    /// <summary>
    /// Callers store the new totals first. Either screen may be missing, and the other is still
    /// refreshed.
    /// </summary>
    static void RefreshCurrencies()
    {
        Screens.Find<LobbyHUDScreen>(LobbyHUDScreen.Panel).IfExists()?.InitializeHUDLabels();
        Screens.Find<TradeScreen>(TradeScreen.Panel).IfExists()?.initializeCurrencies();
    }
}
