/*
 * Asks for duel opponents and reports results as the device does, through replies in delimited
 * text. Blocks splits a reply into blocks and groups; a further split by Reply.Value gives one
 * entry per opponent or companion, at the same place in each group of a block. The tests set up
 * heroes through Change, then compare these columns with the saved heroes or the game tables. For
 * results, a list must be fetched before one is reported, and the clock moved on before a win.
 */
using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Duels;

namespace Kestrune.Server.Tests.Features;

/// <summary>The duels fought on the device: four opponents of the server's choosing, and a result it scores itself.</summary>
public sealed class DuelTests : ServerTest
{
    /// <summary>
    /// The form claims a high reputation and class whatever the hero has. The standings expected
    /// below start from the hero's own, so a server that took the claim would fail them.
    /// </summary>
    static object Result(TestPlayer player, string result, string mode) =>
        LegacyForm(
            player,
            (Field.CurrentReputation, 9999),
            (Field.CurrentClass, "Diamond"),
            (Field.Result, result),
            (Field.Mode, mode)
        );

    /// <summary>
    /// The first index is the block and the second the group, so [0][0] holds the opponents' names,
    /// still joined by Reply.Value.
    /// </summary>
    static string[][] Blocks(string reply) => [.. reply.Split(Reply.Block).Select(block => block.Split(Reply.Group))];

    [Fact]
    public async Task Each_kind_lists_four_others_in_groups_at_their_places_with_whole_teams_where_companions_fight()
    {
        var player = await SignIn(SavedGame.Veteran);
        var loner = await SignIn(SavedGame.Novice);
        var lonerName = Read(loner, hero => hero.Name);

        var solo = Blocks(await player.PostForText(OneVsOne, LegacyForm(player)));
        Assert.Equal([11, 11], solo.Select(block => block.Length));
        var names = solo[0][0].Split(Reply.Value);
        Assert.Equal(4, names.Length);
        Assert.Contains(lonerName, names);
        // The second group holds account ids, and the caller must not meet himself.
        Assert.DoesNotContain($"{player.AccountId}", solo[0][1].Split(Reply.Value));

        var team = Blocks(await player.PostForText(TeamBattle, LegacyForm(player)));
        Assert.Equal([11, 11, 15], team.Select(block => block.Length));
        // The novice has no whole team, so he is offered for the solo duel but not where
        // companions fight.
        Assert.DoesNotContain(lonerName, team[0][0].Split(Reply.Value));
        var ids = team[2][2].Split(Reply.Value);
        // Four opponents with four companions each make 16, and no companion may appear twice.
        Assert.Equal(16, ids.Length);
        Assert.Equal(16, ids.Distinct().Count());
        Assert.All(team[2], group => Assert.Equal(16, group.Split(Reply.Value).Length));

        var brawl = Blocks(await player.PostForText(CompanionBrawl, LegacyForm(player)));
        Assert.Equal([5, 15], brawl.Select(block => block.Length));
        // The brawl offers the same four names in the same order as the team battle.
        Assert.Equal(team[0][0], brawl[0][0]);
    }

    [Fact]
    public async Task An_opponent_brings_the_hp_mp_and_critical_damage_that_his_worn_things_give_him()
    {
        var player = await SignIn(SavedGame.Veteran);
        var other = await SignIn(SavedGame.Veteran);
        Change(
            other,
            hero =>
            {
                // Gems and options go first, so that the bonuses the saved game came with do not
                // blur the figures checked below.
                foreach (var gear in hero.Bags.WornGear)
                    (gear.Gems, gear.Options) = ([], []);
                var piece = hero.Bags.WornGear.ToDictionary(gear => gear.Row.Piece);
                Socket(piece[GearPiece.Shirt], "Emerald Gemstone");
                Socket(piece[GearPiece.Weapon], "Spinel Gemstone");
                // Takes the first necklace held, worn or not; setting its place below is what puts
                // it on.
                var necklace = hero
                    .Bags.Items.OfType<OwnedAccessory>()
                    .First(held => held.Row.Type == AccessoryKind.Necklace);
                (necklace.MainOption, necklace.SubOptions, necklace.Place) = (
                    new(3, 8),
                    [new(3, 4)],
                    AccessoryPlace.Neck
                );
            }
        );
        var (name, level, vitality, intelligence, maxHp, maxMp) = Read(
            other,
            hero =>
                (
                    hero.Name,
                    hero.Profile.Level,
                    hero.Profile.Attributes.Vitality,
                    hero.Profile.Attributes.Intelligence,
                    hero.MaxHp,
                    hero.MaxMp
                )
        );

        var solo = Blocks(await player.PostForText(OneVsOne, LegacyForm(player)));
        // The opponent's place among the names is his column in the second block's groups too.
        // Were he not listed, the index would be -1 and reading the bonus would throw.
        var column = Array.IndexOf(solo[0][0].Split(Reply.Value), name);
        float Bonus(int group) => float.Parse(solo[1][group].Split(Reply.Value)[column], CultureInfo.InvariantCulture);
        // Level, attribute and the bonus sent must together come to the maximum that the server
        // holds for the hero; otherwise he would fight with other HP than his own.
        Assert.Equal(maxHp, StatFormulas.Hp(level, vitality, Bonus(0)));
        Assert.Equal(maxMp, StatFormulas.Mp(level, intelligence, Bonus(1)));
        // The weapon's gem and the necklace's sub-option of critical damage.
        Assert.Equal(0.05f + 0.04f, Bonus(5), 1e-6f);
        // Without this the equalities could also hold for an opponent with no bonus at all.
        Assert.True(maxHp > StatFormulas.Hp(level, vitality, 0) && Bonus(1) > 0, "The opponent wore no bonus.");
    }

    /// <summary>
    /// The first argument is built from the gear's id so that gems in different pieces do not
    /// clash: gear 12 gives 120, then 121. This holds for up to ten gems a piece. The third counts
    /// from 1.
    /// </summary>
    static void Socket(OwnedGear gear, string name)
    {
        var gem = GameTables.Gems.First(gem => gem.Name == name);
        gear.Gems.Add(new SocketedGem(gear.Id * 10 + gear.Gems.Count, gem.Id, gear.Gems.Count + 1, gem.Value, 0));
    }

    [Fact]
    public async Task The_house_opponents_wear_the_best_whole_set_their_level_allows_and_their_teams_grow_with_them()
    {
        var player = await SignIn(SavedGame.Veteran);
        // No player has a whole arena team besides the caller, so the team battle's four are all of the house.
        var team = Blocks(await player.PostForText(TeamBattle, LegacyForm(player)));
        int[] Values(string group) => [.. group.Split(Reply.Value).Select(int.Parse)];
        var (levels, attacks, defences) = (Values(team[0][3]), Values(team[1][9]), Values(team[1][10]));
        foreach (var (level, (attack, defence)) in levels.Zip(attacks.Zip(defences)))
        {
            // The highest set of exactly five pieces that is not above the opponent's level: with
            // sets at 10, 20 and 30, level 25 gets the one at 20.
            var set = GameTables
                .GearSets.Where(set => set.Pieces.Length == 5 && set.Level <= level)
                .MaxBy(set => set.Level)!;
            // These are lower bounds, since an opponent's figures may hold more than his set
            // gives. Attack is checked against one piece and defence against the other four.
            Assert.True(attack >= set.Attack, $"level {level}: attack {attack} under the {set.Set} sword's");
            Assert.True(defence >= 4 * set.Defense, $"level {level}: defence {defence} under the {set.Set} armour's");
        }
        var teamLevels = Values(team[2][9]);
        // A companion may lag behind, but not below half the lowest opponent's level, rounded
        // down: 35 allows 17.
        Assert.All(
            teamLevels,
            level => Assert.True(level >= levels.Min() / 2, $"A house companion stood at level {level}.")
        );
    }

    [Fact]
    public async Task A_result_counts_only_for_a_kind_that_was_offered_and_the_server_keeps_its_own_standing()
    {
        var player = await SignIn(SavedGame.Veteran);
        // No list has been fetched yet, so even a well-formed win is not taken.
        Assert.Equal(
            Reply.NotTaken,
            await player.PostForText(SaveResult, Result(player, DuelRules.Win, DuelRules.Solo))
        );

        // Only the solo duel is offered here. The team battle result and the unknown word are
        // refused, and the offer survives both, since the win below counts on it.
        await player.PostForText(OneVsOne, LegacyForm(player));
        Assert.Equal(
            Reply.NotTaken,
            await player.PostForText(SaveResult, Result(player, DuelRules.Win, DuelRules.TeamBattle))
        );
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Result(player, "DRAW", DuelRules.Solo)));
        // A win is reported only after the clock has moved on by a fight's length; the losses
        // below are taken without waiting.
        Clock.Advance(Fight);
        // The reply gives the new reputation, the class and the size of the change.
        Assert.Equal(
            "25,Bronze,25",
            await player.PostForText(SaveResult, Result(player, DuelRules.Win, DuelRules.Solo))
        );
        await player.PostForText(OneVsOne, LegacyForm(player));
        Assert.Equal(
            "10,Bronze,15",
            await player.PostForText(SaveResult, Result(player, DuelRules.Loss, DuelRules.Solo))
        );
        await player.PostForText(OneVsOne, LegacyForm(player));
        // Reputation stops at zero: a loss of 15 from 10 leaves 0, and the reply gives the 10
        // really lost.
        Assert.Equal(
            "0,Bronze,10",
            await player.PostForText(SaveResult, Result(player, DuelRules.Loss, DuelRules.Solo))
        );

        // 190 and the 25 for a win make 215, which crosses into the next class; the class is then
        // read back from the saved profile as well.
        Change(player, hero => hero.Profile.Reputation = 190);
        await player.PostForText(OneVsOne, LegacyForm(player));
        Clock.Advance(Fight);
        Assert.Equal(
            "215,Silver,25",
            await player.PostForText(SaveResult, Result(player, DuelRules.Win, DuelRules.Solo))
        );
        Assert.Equal((215, "Silver"), Read(player, hero => (hero.Profile.Reputation, hero.Profile.ClassRank)));

        await player.PostForText(OneVsOne, LegacyForm(player));
        // LegacyForm returns a dictionary typed as object, so the cast lets the test replace the
        // check value and leave the rest as it was.
        var forged = LegacyForm(player, (Field.Result, DuelRules.Win), (Field.Mode, DuelRules.Solo));
        ((Dictionary<string, object>)forged)["codec"] = "0";
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, forged));
    }

    /// <summary>Longer than a veteran's fight with any opponent can be at the least.</summary>
    const double Fight = 30;

    [Fact]
    public async Task Opponents_lie_nearest_the_callers_reputation()
    {
        var player = await SignIn(SavedGame.Veteran);
        var others = new List<TestPlayer>();
        // The novices stand at 0, 100, 200, 300 and 400, and the caller at 390. The distances are
        // 390, 290, 190, 90 and 10, so the first is left out of the four and the last heads the
        // list.
        for (var i = 0; i < 5; i++)
            others.Add(await SignIn(SavedGame.Novice));
        foreach (var (place, other) in others.Index())
            Change(other, hero => hero.Profile.Reputation = place * 100);
        Change(player, hero => hero.Profile.Reputation = 390);

        var names = Blocks(await player.PostForText(OneVsOne, LegacyForm(player)))[0][0].Split(Reply.Value);
        Assert.DoesNotContain(Read(others[0], hero => hero.Name), names);
        Assert.Equal(Read(others[4], hero => hero.Name), names[0]);
    }
}
