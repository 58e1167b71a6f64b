/*
 * Checks the blacksmith's upgrade script, which spends gear as material to raise a main piece's
 * level. The tests take same-named pieces out of the signed-in hero's bag with Pair, build the
 * request with Form and post it. They then compare the parallel arrays of the reply, unpacked by
 * Numbers, with the hero's state as read back afterwards. In those arrays an entry stands for one
 * attempt, except that the gold list also begins with the balance before the first.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Features;

public sealed class UpgradeTests : VeteranTest
{
    static readonly Script Upgrade = Script.Blacksmith.UpgradeEquipment;

    [Fact]
    public async Task Each_material_is_one_attempt_charged_at_the_shown_price_and_spent_whatever_the_roll()
    {
        // Two pieces of one name serve as main and sure material, so the first attempt has a known
        // outcome and only the second depends on the roll.
        var (main, twin) = Pair("Platinum Sword");
        var leather = Pair("Leather Sword").First;
        // Fixed attack values make the later figures exact: 101 to 202 becomes 107 to 214 after
        // one level.
        Change(
            Player,
            hero =>
                (hero.Bags.Get<OwnedGear>(main.Id).AttackMin, hero.Bags.Get<OwnedGear>(main.Id).AttackMax) = (101, 202)
        );
        var (gold, attack) = (Read(Player, hero => hero.Wallet.Gold), 202);
        var discount = Read(Player, hero => hero.Skills.Levels[SmithPrices.DiscountSkill]);
        // The price depends on the level the piece has when the attempt is made. The first attempt
        // is sure to hold, so the second is charged at level 1 and not at 0.
        var first = SmithPrices.Upgrade(main.Level, 0, main.Grade, discount);
        var second = SmithPrices.Upgrade(main.Level, 1, main.Grade, discount);

        var reply = await Player.Post(Upgrade, Form(1, main.Id, twin.Id, leather.Id));

        Assert.Equal(1, (int)reply["retCode"]!);
        // A twin is sure to hold; the Leather sword, two grades and many levels below, may not.
        Assert.Equal([1f, 0.16f], Numbers<float>(reply, "disp_chance"));
        // The list holds one more balance than there were attempts. Both prices are gone whichever
        // way the second roll went.
        Assert.Equal([gold, gold - first, gold - first - second], Numbers<int>(reply, "disp_curGold"));
        Assert.Equal([1, 1], Numbers<int>(reply, "disp_isOk"));
        // Zero is the value for an attempt that held, which is also how the expected level is
        // worked out below.
        Assert.Equal(0, Numbers<int>(reply, "SuccOrFail")[0]);
        var upgraded = UpgradeFormulas.UpgradedAttackMax(attack, 1);
        // The base value is the one before each attempt, so the second entry already contains the
        // first gain: 202, then 214.
        Assert.Equal([attack, upgraded], Numbers<int>(reply, "disp_base_atkmax"));
        Assert.Equal(upgraded, Numbers<int>(reply, "disp_up_atkmax")[0]);
        // The lower end grows by the same figure as the upper, as the screen previews it.
        Assert.Equal((107, 214), (Numbers<int>(reply, "disp_up_atkmin")[0], upgraded));
        Assert.Equal(gold - first - second, Read(Player, hero => hero.Wallet.Gold));
        Assert.False(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id || item.Id == leather.Id)));
        // The second roll is left to chance, so the expected level comes from the reply: 2 if it
        // held, 1 if it did not. Both outcomes must pass.
        var held = Numbers<int>(reply, "SuccOrFail")[1] == 0 ? 2 : 1;
        Assert.Equal(
            (held, held == 2 ? UpgradeFormulas.UpgradedAttackMax(107, 2) : 107),
            Read(
                Player,
                hero => (hero.Bags.Get<OwnedGear>(main.Id).UpgradeLevel, hero.Bags.Get<OwnedGear>(main.Id).AttackMin)
            )
        );
        // The values after each attempt are the piece's own after it, held or not, so the last are what it now has:
        // a worn weapon takes them up as soon as the reply is read.
        Assert.Equal(
            Read(
                Player,
                hero => (hero.Bags.Get<OwnedGear>(main.Id).AttackMin, hero.Bags.Get<OwnedGear>(main.Id).AttackMax)
            ),
            (Numbers<int>(reply, "disp_up_atkmin")[^1], Numbers<int>(reply, "disp_up_atkmax")[^1])
        );
        // After a failed second attempt the value before and the value after must agree, here 214
        // and 214.
        if (held == 1)
            Assert.Equal(Numbers<int>(reply, "disp_base_atkmax")[1], Numbers<int>(reply, "disp_up_atkmax")[1]);
    }

    [Fact]
    public async Task A_short_purse_skips_the_attempt_and_spends_nothing()
    {
        var (main, twin) = Pair("Platinum Sword");
        // Ten gold is less than the price, so the attempt is skipped. The request is still
        // answered with full arrays: isOk is 0 and the balance reads 10 before and 10 after.
        Change(Player, hero => hero.Wallet.Gold = 10);

        var reply = await Player.Post(Upgrade, Form(1, main.Id, twin.Id));

        Assert.Equal([0], Numbers<int>(reply, "disp_isOk"));
        Assert.Equal([10, 10], Numbers<int>(reply, "disp_curGold"));
        Assert.Equal(Numbers<int>(reply, "disp_base_atkmax"), Numbers<int>(reply, "disp_up_atkmax"));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
        Assert.Equal(0, Read(Player, hero => hero.Bags.Get<OwnedGear>(main.Id).UpgradeLevel));
    }

    [Fact]
    public async Task Worn_foreign_mismatched_and_tier_pieces_are_refused()
    {
        var (main, twin) = Pair("Platinum Sword");
        var worn = Read(Player, hero => hero.Bags.WornGear.First(gear => gear.Kind == ItemKind.Weapon));
        var shirt = Pair("Platinum Shirt").First;
        var spare = Pair("Bulwark Sword").First;
        // In order: a worn piece as material, the main piece as its own material, a shirt for a
        // sword, one material in two places, no material, the wrong inventory type, a worn main
        // piece, and an id the hero does not hold.
        Dictionary<string, int>[] forms =
        [
            Form(1, main.Id, worn.Id),
            Form(1, main.Id, main.Id),
            Form(1, main.Id, shirt.Id),
            Form(1, main.Id, twin.Id, twin.Id),
            Form(1, main.Id),
            Form(2, main.Id, twin.Id),
            Form(1, worn.Id, spare.Id),
            Form(1, main.Id, 999_999),
        ];
        var gold = Read(Player, hero => hero.Wallet.Gold);

        // Only the lack of success is checked, so a refusal may change its error code without
        // breaking this test.
        foreach (var form in forms)
            Assert.NotEqual(eError.Success, await Player.CodeOf(Upgrade, form));

        // Compared once after all the forms, so a charge or a lost twin in any one of them shows
        // here.
        Assert.Equal(gold, Read(Player, hero => hero.Wallet.Gold));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
    }

    (OwnedGear First, OwnedGear Second) Pair(string name)
    {
        // The list is built inside the read, so no query over the hero's bag runs after the read
        // has ended. The hero must hold at least two pieces of the name, or the indexing below
        // throws.
        var pieces = Read(
            Player,
            hero => hero.Bags.Items.OfType<OwnedGear>().Where(gear => gear.Name == name).ToList()
        );
        return (pieces[0], pieces[1]);
    }

    // Every place is sent, 0 where it is empty.
    static Dictionary<string, int> Form(int kind, int main, params int[] materials)
    {
        var form = new Dictionary<string, int> { ["inventoryType"] = kind, ["main"] = main };
        // Places count from 1 while the array counts from 0: with two materials, mat1 and mat2
        // carry ids and the later places 0. Materials beyond the last place would be dropped
        // without an error.
        for (var place = 1; place <= Script.Blacksmith.Field.Materials; place++)
            form[$"mat{place}"] = place <= materials.Length ? materials[place - 1] : 0;
        return form;
    }

    /// <summary>
    /// A missing key or a null entry throws here, so a reply without the expected array fails the
    /// test instead of passing as empty.
    /// </summary>
    static T[] Numbers<T>(JsonNode reply, string key) =>
        [.. reply[key]!.AsArray().Select(entry => entry!.GetValue<T>())];
}
