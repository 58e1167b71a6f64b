/*
 * Exercises the merchant's goods lists and purchases by posting to the server's shop scripts as a
 * signed-in player. Each test signs in a novice, shapes the hero directly through Change, posts,
 * and then compares the reply with the hero's own record through Read. Purchases go through the
 * Buying helper, which supplies the two form fields. Because the amounts held before a purchase
 * are read after the shaping and before the post, the order of those steps matters in each
 * purchase test.
 */
using Good = Kestrune.Protocol.Scripts.Script.Shop.Good;

namespace Kestrune.Server.Tests.Features;

public sealed class MerchantTests : ServerTest
{
    const int SmallHpPotion = 100;
    const int ArtisansPotion = 104;
    const int BronzeLevelUpToken = 320;

    // The merchant's page shows no more than six goods, and each of the player's takes the place of its place in the list.
    [Fact]
    public async Task The_lists_carry_six_goods_for_the_player_ahead_of_any_other_users_and_the_tokens_their_ids()
    {
        var player = await SignIn(SavedGame.Novice);

        var potions = (await player.Post(Script.Shop.MerchantConsumables))[Good.Potions]!.AsArray();
        var tokens = (await player.Post(Script.Shop.MerchantTokens))[Good.Tokens]!.AsArray();

        Assert.Equal(MerchantGoodRow.Of(MerchantList.Consumables).Count(), potions.Count);
        // The pattern has seven entries, so the consumables table must hold exactly seven rows:
        // six of the player's, then one of another user. A row added to the table fails here until
        // the pattern grows with it.
        Assert.Equal(
            [.. Enumerable.Repeat(true, 6), false],
            potions.Select(entry => (string)entry![Good.User]! == MerchantGoodRow.Player)
        );
        Assert.Equal(6, tokens.Count);
        Assert.Contains(
            potions,
            entry => (int)entry![Good.PotionId]! == SmallHpPotion && (string)entry[Good.EffectType]! == "HPREGEN"
        );
        Assert.Contains(
            tokens,
            entry =>
                (int)entry![Good.TokenId]! == BronzeLevelUpToken && (string)entry[Good.Name]! == "Bronze Level Up Token"
        );
    }

    [Fact]
    public async Task A_purchase_charges_the_discounted_total_and_fills_the_bag()
    {
        var player = await SignIn(SavedGame.Novice);
        // Level 5 is also the last argument to Total below; the two must change together, or the
        // expected price uses another discount.
        Change(player, hero => hero.Skills.Levels[MerchantRules.DiscountSkill] = 5);
        var (gold, held) = Read(player, hero => (hero.Wallet.Gold, hero.Bags.CountOf(SmallHpPotion)));
        var price = MerchantGoodRow.All.First(good => good.Item == SmallHpPotion).Price;

        var reply = await player.Post(Script.Shop.BuyPotions, Buying(SmallHpPotion, 3));

        Assert.Equal(gold - MerchantRules.Total(price, 3, 5), (int)reply[Script.Shop.Reply.Gold]!);
        Assert.Equal(held + 3, Read(player, hero => hero.Bags.CountOf(SmallHpPotion)));
    }

    // A good is bought only from its own list, by the player, 1 to 25 at a time, and paid for.
    [Theory]
    [InlineData(nameof(Script.Shop.BuyPotions), SmallHpPotion, 26, 10_000, eError.ClientDataError)]
    [InlineData(nameof(Script.Shop.BuyPotions), SmallHpPotion, 0, 10_000, eError.ClientDataError)]
    [InlineData(nameof(Script.Shop.BuyPotions), BronzeLevelUpToken, 1, 10_000, eError.ClientDataError)]
    [InlineData(nameof(Script.Shop.BuyMaterials), SmallHpPotion, 1, 10_000, eError.ClientDataError)]
    [InlineData(nameof(Script.Shop.BuyPotions), ArtisansPotion, 1, 10_000, eError.ClientDataError)]
    [InlineData(nameof(Script.Shop.BuyMaterials), BronzeLevelUpToken, 1, 99, eError.GoldLack)]
    public async Task A_refused_purchase_changes_nothing(string script, int id, int count, int gold, eError code)
    {
        // Counts 26 and 0 lie just outside the range of 1 to 25, and 99 gold must stay below the
        // token's price for the last row to hold.
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Wallet.Gold = gold);
        var held = Read(player, hero => hero.Bags.CountOf(id));

        Assert.Equal(code, await player.CodeOf(Script.Of(script), Buying(id, count)));
        Assert.Equal((gold, held), Read(player, hero => (hero.Wallet.Gold, hero.Bags.CountOf(id))));
    }

    [Fact]
    public async Task A_good_without_room_is_refused_with_its_bags_code_and_costs_nothing()
    {
        var player = await SignIn(SavedGame.Novice);
        // A size equal to what is used leaves no free place, so a token the hero doesn't hold yet
        // cannot enter. The final count of 0 also relies on the novice starting without one.
        Change(player, hero => hero.Bags.Sizes[ItemKind.Material] = hero.Bags.Used(ItemKind.Material));
        var gold = Read(player, hero => hero.Wallet.Gold);

        Assert.Equal(
            eError.MaterialInventoryFull,
            await player.CodeOf(Script.Shop.BuyMaterials, Buying(BronzeLevelUpToken, 1))
        );
        Assert.Equal((gold, 0), Read(player, hero => (hero.Wallet.Gold, hero.Bags.CountOf(BronzeLevelUpToken))));
    }

    static Dictionary<string, object> Buying(int id, int count) =>
        Form((Script.Shop.Field.Id, id), (Script.Shop.Field.Count, count));
}
