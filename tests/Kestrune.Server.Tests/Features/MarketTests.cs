using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Server.Tests.Features;

/// <summary>Listings that one character puts up and another buys, and what the mail then carries to each.</summary>
public sealed class MarketTests : ServerTest
{
    const int MediumHpPotion = 101;
    const int Fee3Days = 25000;

    public enum Wrong
    {
        Stardust,
        Missing,
        Worn,
        LastSword,
        StatedAsArmor,
        KeysAsMaterial,
        KeysPastTheKept,
        CheapPrice,
        NoFee,
    }

    [Fact]
    public async Task Six_of_seven_pieces_cost_84_and_the_mail_pays_the_good_and_the_takings_once()
    {
        var (seller, buyer) = (await Trader(), await Trader());
        Change(seller, hero => hero.Receive(GameTables.Item(MediumHpPotion), 7));
        var (sellerGold, held) = Read(seller, hero => (hero.Wallet.Gold, hero.Bags.CountOf(MediumHpPotion)));

        var added = await seller.Post(AddItem, Listing(seller, Kind.Consumable, MediumHpPotion, 100, 7));
        Assert.Equal(sellerGold - Fee3Days, (int)added[Reply.Gold]!);
        Assert.Equal(held - 7, Read(seller, hero => hero.Bags.CountOf(MediumHpPotion)));

        var id = (int)(await Listings(buyer)).Single()![Script.Market.Listing.Id]!;
        var buyerGold = Read(buyer, hero => hero.Wallet.Gold);
        var bought = await buyer.Post(BuyItem, Purchase(buyer, id, 6));
        Assert.Equal(buyerGold - 84, (int)bought[Reply.Gold]!);

        var left = (await Listings(buyer)).Single()!;
        Assert.Equal((1, 16), ((int)left[Script.Market.Listing.Count]!, (int)left[Script.Market.Listing.GoldPrice]!));
        var buyerHeld = Read(buyer, hero => hero.Bags.CountOf(MediumHpPotion));
        await ClaimAll(buyer, times: 2);
        await ClaimAll(seller, times: 2);
        Assert.Equal(buyerHeld + 6, Read(buyer, hero => hero.Bags.CountOf(MediumHpPotion)));
        Assert.Equal(sellerGold - Fee3Days + 84, Read(seller, hero => hero.Wallet.Gold));
    }

    [Theory]
    [InlineData(new[] { 7 }, new[] { 100 })] // the whole stack at the total asked, not seven times 14
    [InlineData(new[] { 6, 1 }, new[] { 84, 16 })] // six at 14 each, and the one left at what remains of the total
    public async Task Seven_pieces_at_a_hundred_cost_the_hundred_asked_and_the_seller_is_paid_it_all(
        int[] counts,
        int[] prices
    )
    {
        var (seller, buyer) = (await Trader(), await Trader());
        Change(seller, hero => hero.Receive(GameTables.Item(MediumHpPotion), 7));
        var sellerGold = Read(seller, hero => hero.Wallet.Gold);
        await seller.Post(AddItem, Listing(seller, Kind.Consumable, MediumHpPotion, 100, 7));

        var id = (int)(await Listings(buyer)).Single()![Script.Market.Listing.Id]!;
        var buyerGold = Read(buyer, hero => hero.Wallet.Gold);
        var paid = new List<int>();
        foreach (var count in counts)
        {
            var gold = (int)(await buyer.Post(BuyItem, Purchase(buyer, id, count)))[Reply.Gold]!;
            paid.Add(buyerGold - gold);
            buyerGold = gold;
        }

        Assert.Equal(prices, paid);
        Assert.Empty(await Listings(buyer));
        await ClaimAll(seller, times: 2 * counts.Length);
        Assert.Equal(sellerGold - Fee3Days + 100, Read(seller, hero => hero.Wallet.Gold));
    }

    [Fact]
    public async Task A_sword_goes_to_its_buyer_as_it_was_and_a_second_buyer_hears_it_is_sold()
    {
        var (seller, first, second) = (await Trader(), await Trader(), await Trader());
        var sword = Spare(
            seller,
            gear => (gear.UpgradeLevel, gear.Gems) = (3, [new(77, GameTables.Gems[0].Id, 1, 9, 2)])
        );
        await seller.Post(AddItem, Listing(seller, Kind.Weapon, sword, 5000));
        var listing = (await Listings(first)).Single()!;
        Assert.Equal(
            (3, Script.Market.ListedKind.Weapon),
            ((int)listing[Script.Market.Listing.UpgradeLevel]!, (int)listing[Script.Market.Listing.Type]!)
        );
        var id = (int)listing[Script.Market.Listing.Id]!;
        var view = await first.Post(ViewItem, Form((Field.MarketId, id)));
        Assert.Equal(("9", 3), ((string)view[View.GemValues]!, (int)view[View.UpgradeLevel]!));

        Assert.Equal(eError.ClientDataError, await seller.CodeOf(BuyItem, Purchase(seller, id, 1)));
        await first.Post(BuyItem, Purchase(first, id, 1));
        Assert.Equal(eError.SoldItem, await second.CodeOf(BuyItem, Purchase(second, id, 1)));
        Assert.Empty(await Listings(second));

        await ClaimAll(first, times: 1);
        var arrived = Read(first, hero => hero.Bags.Get<OwnedGear>(sword));
        Assert.Equal((3, 1), (arrived.UpgradeLevel, arrived.Gems.Count));
        Assert.False(Read(seller, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
    }

    [Fact]
    public async Task An_unsold_listing_comes_home_by_mail_when_its_time_is_up()
    {
        var (seller, buyer) = (await Trader(), await Trader());
        var sword = Spare(seller, _ => { });
        await seller.Post(AddItem, Listing(seller, Kind.Weapon, sword, 5000, duration: 1));
        var id = (int)(await Listings(buyer)).Single()![Script.Market.Listing.Id]!;

        Clock.Advance(TimeSpan.FromMinutes(30).TotalSeconds);

        Assert.Equal(eError.SoldItem, await buyer.CodeOf(BuyItem, Purchase(buyer, id, 1)));
        await ClaimAll(seller, times: 1);
        Assert.True(Read(seller, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
    }

    [Theory]
    [InlineData(Wrong.Stardust, eError.MarketAddItemError)]
    [InlineData(Wrong.Missing, eError.MarketAddItemError2)]
    [InlineData(Wrong.Worn, eError.MarketAddItemError2)]
    [InlineData(Wrong.LastSword, eError.MarketAddItemError2)]
    [InlineData(Wrong.StatedAsArmor, eError.MarketAddItemError2)]
    [InlineData(Wrong.KeysAsMaterial, eError.MarketAddItemError2)]
    [InlineData(Wrong.KeysPastTheKept, eError.MarketAddItemError2)]
    [InlineData(Wrong.CheapPrice, eError.TradeGoldMin)]
    [InlineData(Wrong.NoFee, eError.GoldLack)]
    public async Task A_refused_registration_takes_nothing(Wrong wrong, eError code)
    {
        var player = await Trader();
        var spare = Spare(player, _ => { });
        Change(
            player,
            hero =>
            {
                hero.Receive(GameTables.Item(StageDrops.Stardust), 3);
                hero.Receive(GameTables.Item(TradeRules.Key), 1);
                hero.Stamina.Add(100);
                if (wrong == Wrong.NoFee)
                    hero.Wallet.Gold = Fee3Days - 1;
                if (wrong == Wrong.LastSword)
                    hero.Bags.Items.RemoveAll(item => item.Kind == ItemKind.Weapon && item.Id != spare);
            }
        );
        var worn = Read(
            player,
            hero => hero.Bags.WornGear.FirstOrDefault(gear => gear.Kind == ItemKind.Weapon)?.Id ?? 0
        );
        var stardust = Read(player, hero => hero.Bags.StackOf(GameTables.Item(StageDrops.Stardust).Id)!.Id);
        var keys = Read(player, hero => hero.Bags.StackOf(GameTables.Item(TradeRules.Key).Id)!.Id);
        var stamina = Read(player, hero => hero.Stamina.Amount);
        var form = wrong switch
        {
            Wrong.Stardust => Listing(player, Kind.Material, stardust, 500, 3),
            Wrong.Missing => Listing(player, Kind.Weapon, 999_999, 500),
            Wrong.Worn => Listing(player, Kind.Weapon, worn, 500),
            Wrong.StatedAsArmor => Listing(player, Kind.Armor, spare, 500),
            Wrong.KeysAsMaterial => Listing(player, Kind.Material, keys, 500, 10),
            Wrong.KeysPastTheKept => Listing(player, Kind.Keys, keys, 500, stamina - TradeRules.KeysKept + 1),
            Wrong.CheapPrice => Listing(player, Kind.Weapon, spare, MarketRules.LeastGold - 1),
            _ => Listing(player, Kind.Weapon, spare, 500),
        };
        var before = Read(player, hero => (hero.Wallet.Gold, hero.Bags.Items.Count, hero.Stamina.Amount));

        Assert.Equal(code, await player.CodeOf(AddItem, form));
        Assert.Equal(before, Read(player, hero => (hero.Wallet.Gold, hero.Bags.Items.Count, hero.Stamina.Amount)));
        Assert.Empty(await Listings(player));
    }

    [Fact]
    public async Task Keys_are_listed_as_stamina_beyond_the_kept_500_and_bought_as_stamina()
    {
        var (seller, buyer) = (await Trader(), await Trader());
        Change(seller, hero => (hero.Stamina.Amount, _) = (650, hero.Receive(GameTables.Item(TradeRules.Key), 1)));
        var keys = Read(seller, hero => hero.Bags.StackOf(GameTables.Item(TradeRules.Key).Id)!.Id);

        await seller.Post(AddItem, Listing(seller, Kind.Keys, keys, 1000, 150));
        var listing = (await Listings(buyer)).Single()!;
        Assert.Equal(Script.Market.ListedKind.Material, (int)listing[Script.Market.Listing.Type]!);
        Assert.Equal(500, Read(seller, hero => hero.Stamina.Amount));

        var stamina = Read(buyer, hero => hero.Stamina.Amount);
        await buyer.Post(BuyItem, Purchase(buyer, (int)listing[Script.Market.Listing.Id]!, 150));
        await ClaimAll(buyer, times: 1);
        Assert.Equal(stamina + 150, Read(buyer, hero => hero.Stamina.Amount));
    }

    /// <summary>A novice with the gold for a few fees.</summary>
    async Task<TestPlayer> Trader()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gold = 100_000);
        return player;
    }

    int Spare(TestPlayer player, Action<OwnedGear> change)
    {
        var id = 0;
        Change(
            player,
            hero =>
            {
                var sword = (OwnedGear)hero.Receive(GameTables.Item("Leather Sword"));
                change(sword);
                id = sword.Id;
            }
        );
        return id;
    }

    static Dictionary<string, object> Listing(
        TestPlayer player,
        int kind,
        int id,
        int price,
        int count = 1,
        int duration = MarketRules.LongestDuration
    )
    {
        var form = Form(
            (Field.Market, 1),
            (Field.InventoryId, id),
            (Field.RegisteredKind, kind),
            (Field.GoldPrice, price),
            (Field.GemPrice, 0),
            (Field.Count, count),
            (Field.Duration, duration)
        );
        form[Script.Common.Field.Encoded] = CheckValues.Encode(player.LoginKey, 1 + id + kind + price);
        return form;
    }

    internal static Dictionary<string, object> Purchase(TestPlayer player, int id, int count)
    {
        var form = Form((Field.MarketId, id), (Field.Currency, Currency.Gold), (Field.Count, count));
        form[Script.Common.Field.Encoded] = CheckValues.Encode(player.LoginKey, id + Currency.Gold);
        return form;
    }

    internal static async Task<JsonArray> Listings(TestPlayer player) =>
        (await player.Post(ListItems, Form((Field.MarketType, 1), (Field.InventoryType, 0))))[
            Reply.Listings
        ]!.AsArray();

    /// <summary>Claims everything waiting, twice over: the second claim must pay nothing more.</summary>
    static async Task ClaimAll(TestPlayer player, int times)
    {
        await player.Post(Script.Mail.LoadMail);
        for (var claim = 0; claim < times; claim++)
            await player.CodeOf(Script.Mail.ClaimAllMail);
    }
}
