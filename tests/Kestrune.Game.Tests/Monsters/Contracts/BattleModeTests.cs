/*
 * Holds the combat numbers of each battle mode a second time, written out by hand, and compares
 * them with the game's own table. The expected rows feed one theory that walks through the columns
 * by reflection, with helpers that compare and print values by content. The other tests check the
 * table's shape, how the current mode is told from scene and run, which cries a caster may give,
 * and the reset times that follow from the arena's numbers. A deliberate change to a mode's rules
 * has to be made in both places.
 */
using System.Reflection;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Monsters.Contracts;

public sealed class BattleModeTests : GameTest
{
    /// <summary>The engine's target frame rate, from which the stages and the arena time a hit.</summary>
    const float FrameRate = 60;

    /// <summary>
    /// Turns the first hits' frame figures into seconds and adds a fixed last hit of 1.05 s, which
    /// is not scaled. For the stage, 60 * 0.5 * 0.019 = 0.57, then 0.48 and 0.54, so three figures
    /// give the four times of a combo.
    /// </summary>
    static float[] Hits(params float[] frames) => [.. frames.Select(frame => FrameRate * 0.5f * frame), 1.05f];

    // Each mode's combo as its controller gives it, and the rest as the monsters', bullets' and numbers' rules give it.
    static readonly BattleModeRow Stage = new()
    {
        ComboTimes = Hits(0.019f, 0.016f, 0.018f),
        FemaleComboTimes = Hits(0.02f, 0.016f, 0.015f),
        ComboHolds = [0.175f, 0.475f, 0, 0],
        AutoComboHolds = [0, 0, 0, 0],
        ComboSpeeds = [1, 1, 1, 1],
        ComboWindow = 0.25f,
        SlashHit = SlashSound.InReach,
        CriesFrom = [1, 1, 7, 10],
        CriesTo = [6, 6, 9, 12],
        DeathSlowMotion = 0.13f,
    };

    /// <summary>
    /// Rows built from Stage inherit its columns and name just their differences, so an edit to
    /// Stage also moves the chaos gate, the daily dungeon and the arena. The boss raid and the
    /// guild war start from the defaults of BattleModeRow instead, and a column they leave out is
    /// expected to hold its default.
    /// </summary>
    public static TheoryData<BattleMode, BattleModeRow> Rules =>
        new()
        {
            { BattleMode.Stage, Stage },
            { BattleMode.ChaosGate, Stage with { Mode = BattleMode.ChaosGate } },
            { BattleMode.DailyDungeon, Stage with { Mode = BattleMode.DailyDungeon } },
            {
                BattleMode.BossRaid,
                new()
                {
                    ComboTimes = [0.425f, 0.425f, 0.75f, 1.05f],
                    ComboHolds = [0.175f, 0.475f, 0.325f, 0],
                    AutoComboHolds = [0, 0, 0, 0],
                    ComboResets = [0.6f, 0.7f, 0.925f, 1.05f],
                    ComboSpeeds = [1.5f, 1.5f, 1.5f, 1.5f],
                    ComboWindow = 0.5f,
                    SlashHit = SlashSound.Never,
                    CompanionGuards = false,
                    CompanionTag = "PetObject",
                    NumberSize = 30,
                    NumberScale = 0.6f,
                    SkillsMoveCamera = false,
                    CannonScale = [16.11f, 17, 17],
                    ArmourChange = ArmourChange.Gear,
                    SkillEndLiftsKnockDown = false,
                    ImpactStepsOnField = true,
                }
            },
            {
                BattleMode.Arena,
                Stage with
                {
                    FemaleComboTimes = null,
                    ComboLengths = [1.057f, 0.913f, 1],
                    AutoComboHolds = [0.175f, 0.475f, 0, 0],
                    SlashHit = SlashSound.Never,
                    DeathSlowMotion = 0,
                    CompanionSkillShotsHurt = false,
                    HasPotions = false,
                    LungesWithoutFoes = true,
                    ChargeEndsAtRelease = true,
                    ChargeDashCarries = false,
                    MaleSkillCries = ["Tornado Slash=Sword Cannon"],
                    WaitsTakenTwice = false,
                    SkillEffectDepth = 0,
                    SkillEffectName = "{0}_{1}",
                    CannonName = "SwordCannon_{1}",
                    SkillEffectsFrom = SkillEffectSource.NamedInPool,
                    ArmourComposesSkin = true,
                    CopyComposesSkin = true,
                    ComboForgottenLate = true,
                    AutoPlayKeepsAttacking = false,
                    SwingsToldToOthers = false,
                }
            },
            {
                BattleMode.GuildWar,
                new()
                {
                    ComboTimes = [0.425f, 0.425f, 0.5f, 1.05f],
                    ComboHolds = [0.175f, 0.475f, 0, 0],
                    AutoComboHolds = [0, 0, 0, 0],
                    ComboResets = [0.6f, 0.7f, 0.8f, 1.05f],
                    ComboSpeeds = [1.5f, 1.5f, 2, 1.5f],
                    ComboWindow = 0.25f,
                    LungesAtWindow = true,
                    SlashHit = SlashSound.Always,
                    CriesFrom = [1, 1, 3, 4],
                    CriesTo = [1, 1, 3, 4],
                    ShotSpeed = 10,
                    LungesWithoutFoes = true,
                    SkillsMoveCamera = false,
                    MaleSkillCries = ["Tornado Slash=Sword Cannon"],
                    DrawnSkillCries = ["Bash", "Charge"],
                    SkillsHoldCompanions = false,
                    SkillsLoopOnCopies = true,
                    SkillEffectsShownToOthers = false,
                    NumbersCriesApart = false,
                    SkillsTakeWeaponOptions = false,
                    SkillEffectOrder = 4,
                    SkillEffectsFrom = SkillEffectSource.Made,
                    CannonDepth = 10.8f,
                    ArmourChange = ArmourChange.None,
                    SkillsKeepHeroState = false,
                    SkillCriesLogged = false,
                    CutInTurnsWithCamera = true,
                    ComboForgottenLate = true,
                    SwingsToldToOthers = false,
                    ImpactStepsOnField = true,
                }
            },
        };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_mode_fights_by_the_numbers_of_its_own_rules(BattleMode mode, BattleModeRow rules)
    {
        var row = BattleModeRow.Of(mode);
        // Going through the public properties means that a newly added column is compared at once,
        // with its default expected until a row above says otherwise. Mode is passed over because
        // several of the expected rows leave it unset.
        foreach (var column in typeof(BattleModeRow).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (column.Name != nameof(BattleModeRow.Mode))
                Assert.True(
                    Same(column.GetValue(rules), column.GetValue(row)),
                    $"{mode}.{column.Name}: {Show(column.GetValue(row))}, where its rules give {Show(column.GetValue(rules))}"
                );
    }

    [Fact]
    public void Every_mode_has_one_row()
    {
        // Compares the sequence, so the table must list its modes in the enum's order, with none
        // missing and none twice.
        Assert.Equal(Enum.GetValues<BattleMode>(), BattleModeRow.All.Select(row => row.Mode));
        // These four columns are indexed by hit, so each needs a value for every hit of the combo.
        // ComboLengths is not among them: the arena gives three lengths for its four hits.
        Assert.All(
            BattleModeRow.All,
            row =>
                Assert.All(
                    (float[][])[row.ComboTimes, row.ComboHolds, row.AutoComboHolds, row.ComboSpeeds],
                    hits => Assert.Equal(BattleModeRow.ComboHits, hits.Length)
                )
        );
    }

    /// <summary>
    /// The forest scene alone needs the kind of run to tell its three modes apart; each of the
    /// other scenes appears here with a single mode.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest, ForestType.FOREST, BattleMode.Stage)]
    [InlineData(Scenes.Forest, ForestType.CHAOSGATE, BattleMode.ChaosGate)]
    [InlineData(Scenes.Forest, ForestType.DAILYDUNGEON, BattleMode.DailyDungeon)]
    [InlineData(Scenes.ForestBoss, ForestType.FOREST, BattleMode.BossRaid)]
    [InlineData(Scenes.ArenaField, ForestType.NONE, BattleMode.Arena)]
    [InlineData(Scenes.GuildWar, ForestType.NONE, BattleMode.GuildWar)]
    public void The_mode_is_told_by_the_scene_and_the_kind_of_run(string scene, ForestType run, BattleMode mode)
    {
        (SceneName, forestType) = (scene, run);
        Assert.Equal(mode, BattleModes.Current);
    }

    /// <summary>Each cry a caster of that gender (0 a man) may give for the skill, its drawn ones all given in time.</summary>
    [Theory]
    [InlineData(BattleMode.Arena, "Tornado Slash", 0, "Sword Cannon")]
    [InlineData(BattleMode.Arena, "Tornado Slash", 1, "Tornado Slash")]
    [InlineData(BattleMode.Arena, "Sword Cannon", 0, "Sword Cannon")]
    [InlineData(BattleMode.Stage, "Tornado Slash", 0, "Tornado Slash")]
    [InlineData(BattleMode.Stage, "Bash", 0, "Bash")]
    [InlineData(BattleMode.Stage, "Sword Impact", 0, "Sword Impact")]
    [InlineData(BattleMode.Stage, "Sword Impact", 1, "Bash", "Raging Force")]
    [InlineData(BattleMode.GuildWar, "Tornado Slash", 0, "Sword Cannon")]
    [InlineData(BattleMode.GuildWar, "Bash", 0, "Bash", "Sword Impact")]
    [InlineData(BattleMode.GuildWar, "Charge", 0, "Bash", "Sword Impact")]
    [InlineData(BattleMode.GuildWar, "Charge", 1, "Bash", "Raging Force")]
    [InlineData(BattleMode.GuildWar, "Sword Impact", 0, "Sword Impact")]
    [InlineData(BattleMode.GuildWar, "Sword Impact", 1, "Bash", "Raging Force")]
    [InlineData(BattleMode.GuildWar, "Madness", 1, "Madness")]
    public void A_caster_cries_as_the_battle_and_the_gender_say(
        BattleMode mode,
        string skill,
        int gender,
        params string[] cries
    )
    {
        var rules = BattleModeRow.Of(mode);
        // Repeats the choice 200 times and keeps the distinct cries. With two equally likely
        // cries, the chance of missing one is next to nothing, while a cry that does not belong
        // fails as soon as it is drawn once.
        var given = Enumerable.Range(0, 200).Select(_ => SkillPlan.CryFor(skill, gender, rules)).ToHashSet();
        // Both sides are sorted, since the set's order depends on which cry came first.
        Assert.Equal(cries.Order(), given.Order());
    }

    /// <summary>The arena's resets are its hits' times by fixed lengths, some 0.904, 0.657 and 0.81 s.</summary>
    [Fact]
    public void The_arena_resets_its_combo_after_the_times_its_rules_work_out()
    {
        var arena = BattleModeRow.Of(BattleMode.Arena);
        // Each length is paired with the hit at the same index, so the fourth hit, having no
        // length, gets no reset. The first works out as 0.57 * 1.057 = 0.602, and the expected
        // 0.904 is that stretched by one and a half; likewise 0.54 * 1 gives 0.81.
        var resets = arena.ComboLengths!.Select(
            (length, hit) => arena.ComboTimes[hit] * length * BattleModeRow.ResetStretch
        );
        Assert.Equal([0.904f, 0.657f, 0.81f], resets.Select(reset => MathF.Round(reset, 3)));
    }

    /// <summary>
    /// Arrays need their own cases because Equals would compare them by reference and call two
    /// equal lists different. Lengths are compared before Zip, which stops at the shorter list and
    /// would let [1, 2] pass for [1, 2, 3]. A null on one side falls through to Equals and fails,
    /// while two nulls match, as for the arena's FemaleComboTimes.
    /// </summary>
    static bool Same(object? expected, object? actual) =>
        (expected, actual) switch
        {
            (float[] a, float[] b) => a.Length == b.Length && a.Zip(b).All(pair => Close(pair.First, pair.Second)),
            (int[] a, int[] b) => a.SequenceEqual(b),
            (string[] a, string[] b) => a.SequenceEqual(b),
            (float a, float b) => Close(a, b),
            _ => Equals(expected, actual),
        };

    /// <summary>
    /// Leaves room for float rounding, since times such as 0.57 are products here and may be
    /// written or worked out differently in the table.
    /// </summary>
    static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-5f;

    /// <summary>
    /// Spells out lists for the failure message, where ToString on an array would give just its
    /// type's name.
    /// </summary>
    static string Show(object? value) =>
        value switch
        {
            null => "none",
            float[] list => string.Join(";", list),
            int[] list => string.Join(";", list),
            string[] list => string.Join(";", list),
            _ => value.ToString() ?? "",
        };
}
