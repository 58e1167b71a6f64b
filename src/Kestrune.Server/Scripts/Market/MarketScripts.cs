using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Server.Scripts.Market;

/// <summary>
/// The players' market. A registered good leaves its seller's bags with the fee of its duration; a purchase is
/// paid at once and the good and the takings travel by mail. Prices, counts and fees are the server's.
/// </summary>
static class MarketScripts
{
    /// <summary>The one market that the game has.</summary>
    const int TheMarket = 1;

    [Script(nameof(ListItems))]
    static object List(Character character, int market_type)
    {
        Refusal.Unless(market_type == TheMarket);
        MarketBook.ReturnExpired(character.Store);
        var now = character.Store.Now.ToUnixTimeSeconds();
        return new Dictionary<string, object>
        {
            [Reply.Listings] = MarketBook
                .OpenIn(character.Store, market_type)
                .Select(listing => new Dictionary<string, object>
                {
                    [Listing.Id] = listing.Id,
                    // Keys are always shown as such, whatever piece of stamina they stand for.
                    [Listing.Name] = listing.Row.Name,
                    [Listing.Stars] = listing.Stars,
                    [Listing.GoldPrice] = listing.Gold,
                    [Listing.GemPrice] = listing.Gems,
                    [Listing.Expiration] = Math.Max(0, listing.Expires - now),
                    [Listing.UpgradeLevel] = listing.UpgradeLevel,
                    [Listing.Count] = listing.Count,
                    [Listing.IsOwn] = listing.Seller == character.Id ? 1 : 0,
                    [Listing.Type] = Goods.ListedKindOf(listing),
                })
                .ToList(),
        };
    }

    [Script(nameof(ViewItem))]
    static object View(Character character, int market_id) =>
        MarketViews.Of(MarketBook.Find(character.Store, market_id) ?? throw new Refusal(eError.SoldItem));

    [Script(nameof(AddItem))]
    static object Add(
        ScriptCall call,
        Character character,
        int market,
        int inventoryID,
        int inventoryType,
        int priceG,
        int count,
        int dur_type
    )
    {
        call.CheckSum(market + inventoryID + inventoryType + priceG);
        Refusal.Unless(market == TheMarket && MarketRules.IsDuration(dur_type));
        var item = Goods.Listable(character, inventoryType, inventoryID);
        Refusal.Unless(priceG >= MarketRules.LeastGold, eError.TradeGoldMin);
        var pieces = ItemStack.Stacks(GameTables.Item(item.ItemId)) ? count : 1;
        Refusal.Unless(pieces >= 1 && pieces <= Goods.MostOf(character, item), eError.MarketAddItemError2);
        var (_, fee, length) = MarketRules.Durations[dur_type - 1];
        character.Wallet.Spend(gold: fee);
        var now = character.Store.Now;
        var isPiece = item is not ItemStack stack || !ItemStack.Stacks(stack.Row);
        MarketBook.Add(
            character.Store,
            new MarketListing
            {
                Seller = character.Id,
                Market = market,
                Kind = inventoryType,
                ItemId = item.ItemId,
                Good = isPiece ? MarketBook.Hold(item) : null,
                Stars = Goods.StarsOf(item),
                UpgradeLevel = Goods.UpgradeOf(item),
                Count = pieces,
                Gold = priceG,
                Listed = now.ToUnixTimeSeconds(),
                Expires = (now + length).ToUnixTimeSeconds(),
            }
        );
        Goods.Take(character, item, pieces);
        return new Dictionary<string, object> { [Reply.Gold] = character.Wallet.Gold };
    }

    /// <summary>Each listing is sold once: a buyer of more pieces than remain, or of one gone, is told it is sold.</summary>
    [Script(nameof(BuyItem))]
    static object Buy(ScriptCall call, Character character, int market_id, int currency, int count)
    {
        call.CheckSum(market_id + currency);
        MarketBook.ReturnExpired(character.Store);
        var listing = MarketBook.Find(character.Store, market_id) ?? throw new Refusal(eError.SoldItem);
        Refusal.Unless(listing.Seller != character.Id);
        var total = currency switch
        {
            Currency.Gold => (int)listing.Gold,
            Currency.Gems => (int)listing.Gems,
            _ => 0,
        };
        Refusal.Unless(total > 0);
        var pieces = (int)listing.Count;
        var bought = listing.IsStack ? count : 1;
        Refusal.Unless(bought >= 1);
        Refusal.Unless(bought <= pieces, eError.SoldItem);
        var price = MarketRules.PriceOf(total, pieces, bought);
        var isGold = currency == Currency.Gold;
        character.Wallet.Spend(gold: isGold ? price : 0, gems: isGold ? 0 : price);

        var (name, unit) = (listing.Row.Name, isGold ? "Gold" : "Diamond");
        MarketNotices.Purchased(character, name, price, unit, Goods.Of(listing, bought));
        if (character.Store.Characters.Find(listing.Seller) is { } seller)
            MarketNotices.Sold(seller, name, price, unit, Since(listing, character.Store.Now));
        if (bought == pieces)
            listing.State = MarketListing.Gone;
        else
        {
            listing.Count -= bought;
            listing.Gold -= isGold ? price : 0;
            listing.Gems -= isGold ? 0 : price;
            // Pieces that cost less than a coin each may use the price up before the stack: the rest is not given
            // away, but goes home.
            if (listing is { Gold: 0, Gems: 0 })
                MarketBook.SendHome(character.Store, listing);
        }
        MarketBook.Save(character.Store, listing);
        return new Dictionary<string, object>
        {
            [Reply.Gold] = character.Wallet.Gold,
            [Reply.Gems] = character.Wallet.Gems,
        };
    }

    /// <summary>How long the listing stood, as the seller's mail words it.</summary>
    static string Since(MarketListing listing, DateTimeOffset now)
    {
        var stood = now - DateTimeOffset.FromUnixTimeSeconds(listing.Listed);
        return stood.TotalHours < 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)stood.TotalMinutes} Minutes")
            : string.Create(CultureInfo.InvariantCulture, $"{(int)stood.TotalHours} Hours");
    }
}
