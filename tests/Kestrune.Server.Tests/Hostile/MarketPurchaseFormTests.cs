using static Kestrune.Protocol.Scripts.Script.Market;
using static Kestrune.Server.Tests.Features.MarketTests;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// A buyer whose form names a currency the listing asks nothing in, or a count the stack cannot give: the listing
/// stays on the market whole, and the buyer keeps his purse.
/// </summary>
public sealed class MarketPurchaseFormTests : ServerTest
{
    const int MediumHpPotion = 101;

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
        var (seller, buyer) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        Change(seller, hero => (hero.Wallet.Gold, _) = (100_000, hero.Receive(GameTables.Item(MediumHpPotion), 7)));
        Change(buyer, hero => (hero.Wallet.Gold, hero.Wallet.Gems) = (100_000, 1000));
        var listed = Form(
            (Field.Market, 1),
            (Field.InventoryId, MediumHpPotion),
            (Field.RegisteredKind, Kind.Consumable),
            (Field.GoldPrice, 700),
            (Field.GemPrice, 0),
            (Field.Count, 7),
            (Field.Duration, MarketRules.LongestDuration)
        );
        listed[Script.Common.Field.Encoded] = CheckValues.Encode(
            seller.LoginKey,
            1 + MediumHpPotion + Kind.Consumable + 700
        );
        await seller.Post(AddItem, listed);
        var id = (int)(await Listings(buyer)).Single()![Listing.Id]!;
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
}
