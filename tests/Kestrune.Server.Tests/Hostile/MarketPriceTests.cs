using static Kestrune.Protocol.Scripts.Script.Market;
using static Kestrune.Server.Tests.Features.MarketTests;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// A buyer who takes a cheap stack a piece at a time, where a piece's share rounded down is nothing, or whose form names
/// a currency the listing asks nothing in, or a count its stack cannot give.
/// </summary>
public sealed class MarketPriceTests : ServerTest
{
    const int MediumHpPotion = 101;

    [Fact]
    public async Task No_piece_of_a_cheap_stack_goes_for_nothing_and_the_seller_gets_what_the_buyer_pays()
    {
        var (seller, buyer) = (await Trader(), await Trader());
        var id = await ListPotions(seller, buyer, 150, MarketRules.LeastGold);
        var sellerGold = Read(seller, hero => hero.Wallet.Gold);

        // A hundred gold for a hundred and fifty: one costs one, and the next 148 the 99 left.
        var gold = Read(buyer, hero => hero.Wallet.Gold);
        Assert.Equal(gold - 1, (int)(await buyer.Post(BuyItem, Purchase(buyer, id, 1)))[Reply.Gold]!);
        Assert.Equal(
            (149, MarketRules.LeastGold - 1),
            (
                (int)(await Listings(buyer)).Single()![Listing.Count]!,
                (int)(await Listings(buyer)).Single()![Listing.GoldPrice]!
            )
        );
        Assert.Equal(gold - 100, (int)(await buyer.Post(BuyItem, Purchase(buyer, id, 148)))[Reply.Gold]!);

        // The price is used up with a piece still listed: it goes home rather than to the next buyer for nothing.
        Assert.Empty(await Listings(buyer));
        Assert.Equal(eError.SoldItem, await buyer.CodeOf(BuyItem, Purchase(buyer, id, 1)));
        var held = Read(seller, hero => hero.Bags.CountOf(MediumHpPotion));
        await seller.Post(Script.Mail.LoadMail);
        await seller.CodeOf(Script.Mail.ClaimAllMail);
        Assert.Equal(sellerGold + 100, Read(seller, hero => hero.Wallet.Gold));
        Assert.Equal(held + 1, Read(seller, hero => hero.Bags.CountOf(MediumHpPotion)));
    }

    [Theory]
    [InlineData(100, 7, 6, 84)] // a coin and more a piece: the piece's price rounded down, times the count
    [InlineData(100, 7, 7, 100)] // the whole stack at the total its seller asked
    [InlineData(100, 150, 1, 1)]
    [InlineData(100, 150, 3, 2)]
    [InlineData(100, 150, 150, 100)]
    public void A_part_of_a_stack_costs_its_pieces_price_and_at_least_a_coin(
        int total,
        int pieces,
        int count,
        int price
    ) => Assert.Equal(price, MarketRules.PriceOf(total, pieces, count));

    [Theory]
    [InlineData(Currency.Gems, 3, eError.ClientDataError)] // a gold listing has no gem price: nothing is not its price
    [InlineData(0, 3, eError.ClientDataError)]
    [InlineData(3, 3, eError.ClientDataError)]
    [InlineData(Currency.Gold, 0, eError.ClientDataError)]
    [InlineData(Currency.Gold, -4, eError.ClientDataError)]
    [InlineData(Currency.Gold, 8, eError.SoldItem)] // more pieces than the stack holds
    public async Task A_purchase_in_a_currency_or_count_that_the_listing_lacks_takes_nothing(
        int currency,
        int count,
        eError code
    )
    {
        var (seller, buyer) = (await Trader(), await Trader());
        Change(buyer, hero => hero.Wallet.Gems = 1000);
        var id = await ListPotions(seller, buyer, 7, 700);
        var held = Read(buyer, hero => hero.Bags.CountOf(MediumHpPotion));

        var spoiled = Form((Field.MarketId, id), (Field.Currency, currency), (Field.Count, count));
        spoiled[Script.Common.Field.Encoded] = CheckValues.Encode(buyer.LoginKey, id + currency);
        Assert.Equal(code, await buyer.CodeOf(BuyItem, spoiled));

        Assert.Equal((100_000, 1000), Read(buyer, hero => (hero.Wallet.Gold, hero.Wallet.Gems)));
        var left = (await Listings(buyer)).Single()!;
        Assert.Equal((7, 700), ((int)left[Listing.Count]!, (int)left[Listing.GoldPrice]!));
        await buyer.Post(Script.Mail.LoadMail);
        await buyer.CodeOf(Script.Mail.ClaimAllMail);
        Assert.Equal(held, Read(buyer, hero => hero.Bags.CountOf(MediumHpPotion)));
    }

    /// <summary>The seller lists that many potions of his own at the price; the id is the one the buyer sees.</summary>
    async Task<int> ListPotions(TestPlayer seller, TestPlayer buyer, int count, int price)
    {
        Change(seller, hero => hero.Receive(GameTables.Item(MediumHpPotion), count));
        var listed = Form(
            (Field.Market, 1),
            (Field.InventoryId, MediumHpPotion),
            (Field.RegisteredKind, Kind.Consumable),
            (Field.GoldPrice, price),
            (Field.GemPrice, 0),
            (Field.Count, count),
            (Field.Duration, MarketRules.LongestDuration)
        );
        listed[Script.Common.Field.Encoded] = CheckValues.Encode(
            seller.LoginKey,
            1 + MediumHpPotion + Kind.Consumable + price
        );
        await seller.Post(AddItem, listed);
        return (int)(await Listings(buyer)).Single()![Listing.Id]!;
    }

    async Task<TestPlayer> Trader()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gold = 100_000);
        return player;
    }
}
