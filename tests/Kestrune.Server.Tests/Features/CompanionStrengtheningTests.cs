/*
 * Strengthens a companion through the blacksmith's upgrade script and compares the reply's
 * columns, with one entry per attempt, with the saved hero before and after. Own picks companions
 * outside the team, Form lays out the main one and its materials, and Numbers reads a column of
 * the reply. Prices, shares and fragment counts are taken from CompanionGrowth, so the tests check
 * how attempts follow on from each other rather than the figures themselves. Since later attempts
 * may go either way, the first test builds its expectations from the outcomes that the reply
 * reports.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Features;

public sealed class CompanionStrengtheningTests : VeteranTest
{
    static readonly Script Upgrade = Script.Blacksmith.UpgradeEquipment;

    [Fact]
    public async Task Each_material_is_an_attempt_at_its_grades_chance_and_a_failure_leaves_fragments()
    {
        var (orc, treant, troll, slug) = (Own("Cave Orc"), Own("Treant"), Own("Baby Troll"), Own("Slugoom"));
        var ring = Read(Player, hero => hero.Bags.All<OwnedAccessory>(ItemKind.Accessory).First().Id);
        // The ring goes on the troll, which is about to be spent, so that the last assertion can
        // show it taken off when its wearer is gone.
        Change(
            Player,
            hero =>
                (hero.Bags.Get<OwnedAccessory>(ring).CompanionId, hero.Bags.Get<OwnedAccessory>(ring).Place) = (
                    troll,
                    AccessoryPlace.FirstRing
                )
        );
        var (gold, fragments) = (Read(Player, hero => hero.Wallet.Gold), Fragments());
        var crit = Read(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).CritRate);
        // Indexed by the strengthen level at which an attempt starts. Three attempts start at
        // level 2 at the highest, so the gold check does not reach the fourth price.
        int[] prices = [.. Enumerable.Range(0, 4).Select(level => CompanionGrowth.StrengthenPrice(3, level))];

        var reply = await Player.Post(Upgrade, Form(orc, treant, troll, slug));

        Assert.Equal(1, (int)reply["retCode"]!);
        // The chances follow the order of the materials. The first is certain, which is why its
        // outcome can be asserted below while the other two are left open.
        Assert.Equal([100, 50, 25], Numbers(reply, "disp_chance"));
        // A 1 here means that the attempt was made, not that it succeeded; SuccOrFail tells that,
        // with 0 for success.
        Assert.Equal([1, 1, 1], Numbers(reply, "disp_isOk"));
        var outcomes = Numbers(reply, "SuccOrFail");
        Assert.Equal(0, outcomes[0]);
        // An attempt starts at the level given by the successes before it. Outcomes 0, 1, 0 give
        // levels 0, 1, 1, so the third attempt costs the same as the second.
        var levels = outcomes.Select((outcome, i) => outcomes.Take(i).Count(o => o == 0)).ToArray();
        // Four balances for three attempts: the purse before the first, then after each one. A
        // failed attempt is charged like a successful one.
        Assert.Equal(
            [
                gold,
                gold - prices[0],
                gold - prices[0] - prices[levels[1]],
                gold - prices[0] - prices[levels[1]] - prices[levels[2]],
            ],
            Numbers(reply, "disp_curGold")
        );
        Assert.Equal(4, Numbers(reply, "disp_price").Length);
        // A success gives what the screen previews: its role's shares of the figures, the lower attack as it was.
        var shares = CompanionGrowth.StrengthenShares(((CompanionRow)GameTables.Item("Cave Orc")).Role.ToString())!;
        // The first entry of each column belongs to the certain attempt from level 0, so its gain
        // can be compared on any run.
        var (hp, defense) = (Numbers(reply, "disp_base_hp"), Numbers(reply, "disp_base_def"));
        var (min, max) = (Numbers(reply, "disp_base_atkmin"), Numbers(reply, "disp_base_atkmax"));
        Assert.Equal(
            (
                hp[0] + CompanionGrowth.StrengthenGain(hp[0], shares.Value.Hp),
                defense[0] + CompanionGrowth.StrengthenGain(defense[0], shares.Value.Defense),
                min[0],
                max[0] + CompanionGrowth.StrengthenGain(max[0], shares.Value.AttackMax)
            ),
            (
                Numbers(reply, "disp_up_hp")[0],
                Numbers(reply, "disp_up_def")[0],
                Numbers(reply, "disp_up_atkmin")[0],
                Numbers(reply, "disp_up_atkmax")[0]
            )
        );
        var successes = outcomes.Count(outcome => outcome == 0);
        Assert.Equal(successes, Read(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).StrengthenLevel));
        // Each success adds the hundredth of the critical rate that the preview shows, fraction and all; the
        // attempts give it whole.
        var grown = crit;
        // The growth compounds in float steps because the comparison below is exact; multiplying
        // once by a power could differ in the last bit.
        for (var step = 0; step < successes; step++)
            grown += grown * 0.01f;
        Assert.Equal(grown, Read(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).CritRate));
        // A rate of zero would satisfy the equality above without any growth, so the rate must
        // have moved.
        Assert.NotEqual(crit, grown);
        // The reply carries whole numbers, so both rates lose their fraction in the cast.
        Assert.Equal(
            ((int)crit, (int)(crit + crit * 0.01f)),
            (Numbers(reply, "disp_base_critrate")[0], Numbers(reply, "disp_up_critrate")[0])
        );
        // Each failure leaves one lot of fragments: one success in three attempts leaves two lots.
        Assert.Equal(fragments + CompanionGrowth.FailFragments * (3 - successes), Fragments());
        Assert.False(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == treant || item.Id == troll)));
        Assert.Equal(AccessoryPlace.None, Read(Player, hero => hero.Bags.Get<OwnedAccessory>(ring).Place));
    }

    [Fact]
    public async Task The_maximum_and_a_short_purse_stop_attempts_without_spending_their_material()
    {
        var (orc, twin, other) = (Own("Cave Orc"), Own("Treant"), Own("Baby Troll"));
        var most = Read(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).MaxStrengthenLevel);
        // One below the maximum, so the certain first attempt fills the level and the second has
        // nowhere to go.
        Change(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).StrengthenLevel = most - 1);

        var full = await Player.Post(Upgrade, Form(orc, twin, other));

        // The 2 marks an attempt stopped by the maximum, as against the 0 below for one stopped by
        // lack of gold.
        Assert.Equal([1, 2], Numbers(full, "disp_isOk"));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == other)));

        var (slug, fodder) = (Own("Slugoom"), Own("Varmint"));
        // Exactly the price of one attempt from level 0. The first takes the whole purse whether
        // it succeeds or not, and the second finds it empty.
        Change(Player, hero => hero.Wallet.Gold = CompanionGrowth.StrengthenPrice(3, 0));
        Change(Player, hero => hero.Bags.Get<OwnedCompanion>(orc).StrengthenLevel = 0);
        var shortPurse = await Player.Post(Upgrade, Form(orc, other, slug));
        Assert.Equal([1, 0], Numbers(shortPurse, "disp_isOk"));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == slug)));
        // With no gold for even the first attempt the whole request is refused, instead of
        // answering with a 0 for that attempt.
        Assert.Equal(eError.GoldLack, await Player.CodeOf(Upgrade, Form(orc, fodder)));
    }

    [Fact]
    public async Task Members_the_main_repeats_and_foreign_companions_are_refused()
    {
        var (orc, twin) = (Own("Cave Orc"), Own("Treant"));
        var member = Read(Player, hero => hero.Bags.Team.First().Id);
        // In order: a team member as material, the main as its own material, one material twice,
        // no material, an unknown material and an unknown main.
        Dictionary<string, int>[] forms =
        [
            Form(orc, member),
            Form(orc, orc),
            Form(orc, twin, twin),
            Form(orc),
            Form(orc, 999_999),
            Form(999_999, twin),
        ];
        var gold = Read(Player, hero => hero.Wallet.Gold);

        foreach (var form in forms)
            Assert.NotEqual(eError.Success, await Player.CodeOf(Upgrade, form));

        Assert.Equal(gold, Read(Player, hero => hero.Wallet.Gold));
        // The twin is a valid material in the form that repeats it, so this shows that nothing is
        // spent before the repeat is noticed.
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin)));
    }

    /// <summary>
    /// The same name gives the same companion until it is spent, so a test that needs several must
    /// use different names. It throws when none is free.
    /// </summary>
    int Own(string name) =>
        Read(Player, hero => hero.Bags.Companions.First(pet => pet.Name == name && pet.TeamSlot is null).Id);

    int Fragments() => Read(Player, hero => hero.Bags.CountOf(GameTables.Item(CompanionGrowth.LifeFragment).Id));

    /// <summary>
    /// Sends each material place, with 0 for an empty one: materials 7 and 9 become mat1 = 7, mat2
    /// = 9 and 0 for the rest. Materials beyond the last place would be dropped silently.
    /// </summary>
    static Dictionary<string, int> Form(int main, params int[] materials)
    {
        var form = new Dictionary<string, int> { ["inventoryType"] = CompanionGrowth.InventoryType, ["main"] = main };
        for (var place = 1; place <= Script.Blacksmith.Field.Materials; place++)
            form[$"mat{place}"] = place <= materials.Length ? materials[place - 1] : 0;
        return form;
    }

    static int[] Numbers(JsonNode reply, string key) =>
        [.. reply[key]!.AsArray().Select(entry => entry!.GetValue<int>())];
}
