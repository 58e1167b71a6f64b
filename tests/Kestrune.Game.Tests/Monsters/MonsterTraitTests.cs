/*
 * Pins the values that game code looks up by a monster's name or row to literals written out here:
 * sound delays, freezing moves, boss hooks, traits, first-attack lists, heights, listed names and
 * bullet lists. Several tests walk Kinds and compare complete results, so a kind that gains an
 * entry fails as surely as one that loses it. The others ask about chosen names one at a time. A
 * deliberate change to a monster therefore needs its literal here changed with it.
 */
namespace Kestrune.Game.Tests.Monsters;

/// <summary>What sets single monsters and bosses apart comes from their rows, and must stay what it was.</summary>
public class MonsterTraitTests
{
    /// <summary>
    /// Joins the summoned kinds to the rest, so that a test walking this list covers both.
    /// </summary>
    static IEnumerable<MonsterKind> Kinds => MonsterKind.All.Concat(MonsterKind.Summoned);

    [Fact]
    public void Sounds_wait_for_their_moves_as_they_always_have()
    {
        // Only kinds that differ from a plain new() are listed. Keys must match a kind's name
        // exactly, blanks and case included, as in "popoco" and "Hell hound".
        var expected = new Dictionary<string, SoundTiming>
        {
            ["Jotun"] = new(Skill1: 0.3f, Attack1Start: 0.6f),
            ["Cardice"] = new(0.25f, 0.25f),
            ["Dirus"] = new(Attack2: 0.4f, Attack1Start: 0.4f),
            ["Akhlut"] = new(0.4f, Attack2Start: 0.4f),
            ["Luit"] = new(0.2f, Skill1: 0.3f),
            ["Mirka"] = new(0.2f, 0.2f, Skill1: 0.8f),
            ["Eigos"] = new(0.2f, 0.3f, Skill1: 0.4f),
            ["Sangoma"] = new(Skill1: 0.28f),
            ["Titan"] = new(0.8f, 0.9f, 1.2f),
            ["Hell hound"] = new(Skill2: 0.5f),
            ["Desto"] = new(0.8f, 1, Skill1: 0.7f, Skill2: 1),
            ["Reaper"] = new(0.8f, 0.8f),
            ["Vidizadiz"] = new(1.5f, Skill1: 3),
            ["popoco"] = new(1, Skill1: 1.2f),
            ["King Flamberg"] = new(1, Skill1: 2.5f, Skill2: 0.8f, Skill3: 1.5f),
            ["Kutum"] = new(Skill1: 0.8f),
            ["Tren"] = new(1, 1.2f),
        };
        // A kind not listed above must get the plain timing. The name sits in both tuples so that
        // a failure tells which kind broke.
        foreach (var kind in Kinds)
            Assert.Equal(
                (kind.Name, expected.GetValueOrDefault(kind.Name, new())),
                (kind.Name, SoundTiming.For(kind.Name))
            );
    }

    /// <summary>
    /// Monster and move must both match: the Snow Lady's Attack1 does not freeze, nor does Desto's
    /// Skill.
    /// </summary>
    [Theory]
    [InlineData("SnowLady", "Skill", true)]
    [InlineData("SnowLady", "Skill1", true)]
    [InlineData("SnowLady", "Attack1", false)]
    [InlineData("Desto", "Skill", false)]
    [InlineData("", "", false)]
    public void Only_the_snow_ladys_skill_freezes(string monster, string animation, bool freezes) =>
        Assert.Equal(freezes, BossMove.IsFreezing(monster, animation));

    [Fact]
    public void Each_boss_and_summon_keeps_its_hook()
    {
        // Maps a kind's name to its hook's key, and the two may differ: Desto's is "Destro". Kinds
        // may share one, as Malika and AntSummon do.
        Dictionary<string, string> expected = new()
        {
            ["Titan"] = "Titan",
            ["Hell hound"] = "HellHound",
            ["hound"] = "HellHound",
            ["Malika"] = "Malika",
            ["AntSummon"] = "Malika",
            ["popoco"] = "Popoco",
            ["King Flamberg"] = "KingFlamberg",
            ["SnowLady"] = "SnowLady",
            ["Kutum"] = "Kutum",
            ["Desto"] = "Destro",
            ["Reaper"] = "Reaper",
            ["Vidizadiz"] = "Vidizadiz",
            ["Tren"] = "Tren",
        };
        // HookOf answers a kind that has no hook with an empty string, so those drop out here.
        var hooks = Kinds
            .Select(kind => (kind.Name, Hook: EnemyControlEvent_StageBossHandler.HookOf(kind.Name)))
            .Where(kind => kind.Hook != "");
        // Compares both ways, whatever the order: a missing hook fails, and so does an unexpected
        // one.
        Assert.Equal(expected, hooks.ToDictionary());
        // A key from HookOf must also be found in Hooks; the second argument names the one that is
        // not.
        Assert.All(
            expected.Values,
            hook => Assert.True(EnemyControlEvent_StageBossHandler.Hooks.ContainsKey(hook), hook)
        );
    }

    /// <summary>
    /// Names are split at commas and both sides sorted, so the order of the rows does not matter
    /// but the exact set does.
    /// </summary>
    [Theory]
    [InlineData(MonsterTrait.Burns, "Hell hound")]
    [InlineData(MonsterTrait.Drains, "AntSummon")]
    [InlineData(MonsterTrait.AirAttack, "Anura")]
    [InlineData(MonsterTrait.EndOfFrame, "Aegrus")]
    [InlineData(MonsterTrait.Bursts, "AntSummon")]
    [InlineData(MonsterTrait.ChargingPos, "Sangoma,Stine,Advantea,Terakkno")]
    public void Each_trait_is_had_by_those_that_always_had_it(MonsterTrait trait, string names) =>
        Assert.Equal(names.Split(',').Order(), Kinds.Where(kind => kind.Has(trait)).Select(kind => kind.Name).Order());

    /// <summary>The lists name bodies as they are named, a two-word kind's without its blank.</summary>
    [Fact]
    public void The_kinds_that_always_take_their_first_attack_are_named_as_their_bodies_are()
    {
        const string Bosses = "Vidizadiz,Kutum,popoco,King Flamberg,Hell hound,hound";
        // Nine names: three ordinary kinds, then the same six that make up the boss list.
        Assert.Equal(("GoldenStinger,Amantia2,Naga," + Bosses).Split(','), MonsterNames.AttackSolo);
        Assert.Equal(Bosses.Split(','), MonsterNames.BossAttackSolo);
        // The first argument is the superset, so a listed name that no kind bears fails here.
        Assert.Subset(Kinds.Select(kind => kind.Name).ToHashSet(), MonsterNames.AttackSolo);
    }

    /// <summary>
    /// A companion that bears a wild kind's name stands as tall as that kind's row says; one named otherwise, as the
    /// baby troll and the vicious herb are beside their wild kinds' bodies, stands at the usual 2.7.
    /// </summary>
    [Theory]
    [InlineData("Baby Troll", "BabyTroll", 2.7f, 3)]
    [InlineData("Vicious Herb", "ViciousHerb", 2.7f, 2.6f)]
    [InlineData("Slugoom", "Slugoom", 2, 2)]
    [InlineData("Snapper", "Snapper", 2.4f, 2.4f)]
    public void A_companion_stands_as_tall_as_the_wild_kind_of_its_name_and_else_at_the_usual_height(
        string companion,
        string wild,
        float companionHeight,
        float wildHeight
    ) =>
        Assert.Equal(
            (companionHeight, wildHeight),
            (
                CompanionTemplates.HeightOf(GameTables.Companions.First(row => row.Name == companion)),
                MonsterKind.Find(wild)!.Height
            )
        );

    /// <summary>
    /// A blank goes before each inner capital, so DevilToadBoss gains two, while King Flamberg,
    /// already spaced, gains none.
    /// </summary>
    [Theory]
    [InlineData("BabyTroll", "Baby Troll")]
    [InlineData("King Flamberg", "King Flamberg")]
    [InlineData("SnowLady", "SnowLady")]
    [InlineData("DevilToadBoss", "Devil Toad Boss")]
    public void A_monster_is_listed_with_its_words_spaced_but_the_snow_lady_as_she_is(string name, string listed) =>
        Assert.Equal(listed, MonsterKind.TableNameOf(name));

    [Fact]
    public void The_shooters_of_the_last_areas_are_those_whose_bullets_end_with_their_frames() =>
        Assert.Equal(
            ["Advantea", "Canibrus", "Glanel", "Sangoma", "Stine", "Terakkno"],
            MonsterNames.NewMonsterBullet.Order()
        );
}
