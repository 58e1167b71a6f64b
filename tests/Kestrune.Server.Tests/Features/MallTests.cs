using Drawn = Kestrune.Protocol.Scripts.Script.Shop.Draw;
using Offer = Kestrune.Protocol.Scripts.Script.Shop.Offer;
using Purchase = Kestrune.Protocol.Scripts.Script.Shop.Purchase;

namespace Kestrune.Server.Tests.Features;

public sealed class MallTests : ServerTest
{
    const int SmallGold = 4;
    const int LargeHpPotions = 20;
    const int LargeMpPotions = 21;
    const int LargeHpPotion = 102;
    const int SilverFragmentBox = 17;
    const int AttackBuff = 33;
    const int NameChanger = 23;
    const int FriendshipDraw = 45;
    const int CompanionDraw = 13;
    const int TenCompanions = 14;
    const int PartySet = 10;

    [Fact]
    public async Task The_catalogue_lists_every_offer_with_a_title_split_by_a_hash()
    {
        var player = await SignIn(SavedGame.Novice);

        var offers = (await player.Post(Script.Shop.ItemMallList))[Offer.List]!.AsArray();

        Assert.Equal(MallOfferRow.All.Count, offers.Count);
        Assert.All(offers, offer => Assert.Contains('#', (string)offer![Offer.Title]!));
        Assert.Contains(
            offers,
            offer => (int)offer![Offer.Type]! == (int)MallTab.Costume && (int)offer[Offer.BestValue]! == 1
        );
    }

    [Fact]
    public async Task Gems_buy_gold_and_a_count_of_potions_is_paid_for_each()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => (hero.Wallet.Gems, hero.Wallet.Gold) = (25, 1000));
        var held = Read(player, hero => hero.Bags.CountOf(LargeHpPotion));

        var gold = await player.Post(Script.Shop.Buy, Buying(player, SmallGold, 1));
        Assert.Equal((251_000, 0), ((int)gold[Purchase.Gold]!, (int)gold[Purchase.Gems]!));

        var potions = await player.Post(Script.Shop.Buy, Buying(player, LargeHpPotions, 3));
        Assert.Equal(251_000 - 3 * 450, (int)potions[Purchase.Gold]!);
        Assert.Equal(held + 30, Read(player, hero => hero.Bags.CountOf(LargeHpPotion)));
    }

    /// <summary>
    /// Potions bought by the ten for gold go back to the merchant's till at their own price, the sale skill's bonus and
    /// all: a pack that cost less than that would turn gold into more gold, as often as it was bought and sold.
    /// </summary>
    [Theory]
    [InlineData(LargeHpPotions)]
    [InlineData(LargeMpPotions)]
    public async Task A_pack_of_potions_bought_for_gold_sells_back_for_less_than_it_cost(int offer)
    {
        var player = await SignIn(SavedGame.Novice);
        var potion = GameTables.Item(MallOfferRow.Find(offer)!.Items[0].Of).Id;
        Change(
            player,
            hero =>
            {
                hero.Wallet.Gold = 100_000;
                hero.Skills.Levels[BagRules.SaleSkill] = GameTables.Skill(BagRules.SaleSkill).MaxLevel;
                hero.Bags.Items.RemoveAll(item => item.ItemId == potion);
            }
        );

        await player.Post(Script.Shop.Buy, Buying(player, offer, MallRules.MostAtOnce));
        var bought = Read(player, hero => hero.Bags.CountOf(potion));
        var sold = await player.Post(
            Script.Inventory.SellItems,
            Form((Script.Inventory.Field.Items, $"{potion}:{(int)ItemKind.Consumable + 1}:{bought}"))
        );

        Assert.Equal(10 * MallRules.MostAtOnce, bought);
        Assert.InRange((int)sold[Script.Inventory.Reply.Gold]!, 0, 100_000 - 1);
    }

    [Fact]
    public async Task A_buff_bought_is_held_and_named_in_the_reply()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 100);

        var reply = await player.Post(Script.Shop.Buy, Buying(player, AttackBuff, 1));

        Assert.Equal(3, (int)reply[Script.Buffs.Reply.Buff]![Script.Buffs.Reply.BuffId]!);
        Assert.Equal(90, Read(player, hero => hero.Wallet.Gems));
    }

    // A package shows no count buttons, and a count keyed for it is sold as any other.
    [Fact]
    public async Task Two_boxes_keyed_are_paid_for_and_given_both()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 30);
        var box = GameTables.FindItem("Silver Fragment Box")!.Id;
        var held = Read(player, hero => hero.Bags.CountOf(box));

        var reply = await player.Post(Script.Shop.Buy, Buying(player, SilverFragmentBox, 2));

        Assert.Equal((0, held + 2), ((int)reply[Purchase.Gems]!, Read(player, hero => hero.Bags.CountOf(box))));
    }

    [Fact]
    public async Task Three_costume_sets_bought_at_once_are_paid_for_and_given_whole()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 600);
        int[] pieces = [GameTables.FindItem("Party Shirt")!.Id, GameTables.FindItem("Party Pants")!.Id];

        var reply = await player.Post(Script.Shop.Buy, Buying(player, PartySet, 3));

        Assert.Equal(600 - 3 * 180, (int)reply[Purchase.Gems]!);
        Assert.Equal(
            [3, 3],
            Read(player, hero => pieces.Select(piece => hero.Bags.Items.Count(item => item.ItemId == piece)).ToArray())
        );
    }

    // Counts are 1 to 99; draws, names and friend points are not sold here.
    [Theory]
    [InlineData(LargeHpPotions, 100, eError.ClientDataError)]
    [InlineData(LargeHpPotions, 0, eError.ClientDataError)]
    [InlineData(NameChanger, 1, eError.ClientDataError)]
    [InlineData(FriendshipDraw, 1, eError.ClientDataError)]
    [InlineData(CompanionDraw, 1, eError.ClientDataError)]
    [InlineData(SmallGold, 2, eError.GemLack)]
    public async Task A_refused_purchase_changes_nothing(int offer, int count, eError code)
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => (hero.Wallet.Gems, hero.Wallet.Gold) = (30, 100_000));

        Assert.Equal(code, await player.CodeOf(Script.Shop.Buy, Buying(player, offer, count)));
        Assert.Equal((30, 100_000), Read(player, hero => (hero.Wallet.Gems, hero.Wallet.Gold)));
    }

    /// <summary>The game takes the purse of a shortage's reply as of a purchase, so the refusal states it unchanged.</summary>
    [Theory]
    [InlineData(SmallGold, eError.GemLack)]
    [InlineData(LargeHpPotions, eError.GoldLack)]
    public async Task A_purchase_short_of_gold_or_gems_states_the_purse_it_left(int offer, eError code)
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => (hero.Wallet.Gems, hero.Wallet.Gold) = (24, 449));

        var reply = await player.Post(Script.Shop.Buy, Buying(player, offer, 1));

        Assert.Equal(
            ((int)code, 449, 24, Read(player, hero => hero.Stamina.Amount)),
            (
                (int)reply[Script.Common.CodeKey]!,
                (int)reply[Purchase.Gold]!,
                (int)reply[Purchase.Gems]!,
                (int)reply[Purchase.Stamina]!
            )
        );
        Assert.Equal((24, 449), Read(player, hero => (hero.Wallet.Gems, hero.Wallet.Gold)));
    }

    [Fact]
    public async Task Ten_companions_are_drawn_into_the_bag_or_none_when_it_lacks_room_for_all()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 600);
        var held = Read(player, hero => hero.Bags.Used(ItemKind.Companion));

        var reply = await player.Post(Script.Shop.BuyCompanion, Drawing(player, TenCompanions));

        var names = ((string)reply[Drawn.Names]!).Split(',');
        Assert.Equal(10, names.Length);
        Assert.Equal(10, ((string)reply[Drawn.Grades]!).Split(',').Length);
        Assert.Equal((held + 10, 330), Read(player, hero => (hero.Bags.Used(ItemKind.Companion), hero.Wallet.Gems)));

        Change(player, hero => hero.Bags.Sizes[ItemKind.Companion] = hero.Bags.Used(ItemKind.Companion) + 9);
        Assert.Equal(
            eError.CompanionInventoryFull,
            await player.CodeOf(Script.Shop.BuyCompanion, Drawing(player, TenCompanions))
        );
        Assert.Equal(330, Read(player, hero => hero.Wallet.Gems));

        var one = await player.Post(Script.Shop.BuyCompanion, Drawing(player, CompanionDraw));
        Assert.NotNull(GameTables.FindItem((string)one[Drawn.Name]!));
        Assert.InRange((int)one[Drawn.Grade]!, 1, 6);
    }

    [Fact]
    public async Task The_equipment_draw_deals_five_cards_of_the_four_kinds_into_their_bags()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 50);

        var reply = await player.Post(Script.Shop.BuyEquipmentGacha, Drawing(player, MallRules.EquipmentDraw));

        var names = ((string)reply[Drawn.Names]!).Split(',');
        Assert.Equal(5, names.Length);
        Assert.All(
            ((string)reply[Drawn.Bags]!).Split(','),
            kind => Assert.Contains(kind, (string[])["1", "2", "5", "7"])
        );
        Assert.All(((string)reply[Drawn.Tiers]!).Split(','), tier => Assert.InRange(int.Parse(tier), 0, 3));
        Assert.Equal(0, (int)reply[Drawn.Gems]!);
        Assert.All(
            names,
            name =>
                Assert.True(
                    Read(player, hero => hero.Bags.Items.Exists(item => item.ItemId == GameTables.Item(name).Id))
                )
        );
    }

    [Fact]
    public async Task A_refused_equipment_draw_states_the_gems_it_left_and_deals_nothing()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gems = 49);
        var held = Read(player, hero => hero.Bags.Items.Count);

        var reply = await player.Post(Script.Shop.BuyEquipmentGacha, Drawing(player, MallRules.EquipmentDraw));

        Assert.Equal(((int)eError.GemLack, 49), ((int)reply[Script.Common.CodeKey]!, (int)reply[Drawn.Gems]!));
        Assert.Equal((49, held), (Read(player, hero => hero.Wallet.Gems), Read(player, hero => hero.Bags.Items.Count)));
    }

    [Fact]
    public void Every_draw_deals_from_goods_that_exist()
    {
        foreach (var line in MallDrawRow.All)
            Assert.All(line.Pool, name => Assert.NotNull(GameTables.FindItem(name)));
        foreach (var offer in MallOfferRow.All)
            Assert.All(offer.Items, item => Assert.NotNull(GameTables.FindItem(item.Of)));
    }

    static Dictionary<string, object> Buying(TestPlayer player, int offer, int count) =>
        Form(
            (Script.Shop.Field.CharacterName, "x"),
            (Script.Shop.Field.Product, offer),
            (Script.Shop.Field.Count, count),
            (Script.Common.Field.Encoded, CheckValues.Encode(player.LoginKey, offer + count))
        );

    static Dictionary<string, object> Drawing(TestPlayer player, int offer) =>
        Form(
            (Script.Common.Field.Account, player.AccountId),
            (Script.Shop.Field.ProductId, offer),
            (Script.Common.Field.Encoded, CheckValues.Encode(player.LoginKey, offer))
        );
}
