namespace Kestrune.Protocol.Tables;

/// <summary>The kinds of battle that the shared battle code serves. The stages, the chaos gate and the daily dungeon share one scene.</summary>
public enum BattleMode
{
    Stage,
    ChaosGate,
    DailyDungeon,
    BossRaid,
    Arena,
    GuildWar,
}

/// <summary>Whether the slash of a ground hit sounds as a hit, beside the swish that every one makes.</summary>
public enum SlashSound
{
    /// <summary>When a monster stands within its reach ahead.</summary>
    InReach,
    Always,
    Never,
}

/// <summary>Where the effect of a skill, and a cannon's shot, comes from at each cast.</summary>
public enum SkillEffectSource
{
    /// <summary>An idle one of its name in the battle's pool, else one made and kept there.</summary>
    IdleInPool,

    /// <summary>
    /// The pool's first of its name, whether or not it still plays, else one made and left out of the pool, which
    /// takes it only when the player's fall puts every effect away; a shot so found is taken out of the pool.
    /// </summary>
    NamedInPool,

    /// <summary>One made at every cast, hidden once it has played.</summary>
    Made,
}

/// <summary>What a fighter's change of armour puts on again, over what its spawn dressed it in.</summary>
public enum ArmourChange
{
    /// <summary>Nothing: the battle leaves the fighter as its spawn dressed it.</summary>
    None,

    /// <summary>The five parts of gear, the sword among them; the hair and face stay as they are.</summary>
    Gear,

    /// <summary>The gear, then the hair and the face.</summary>
    GearAndHead,
}

/// <summary>
/// The numbers by which one kind of battle differs from the others: the code that all of them share reads them through
/// the battle being fought. The ground combo's lists have one entry for each of its four hits, in seconds.
/// </summary>
public sealed record BattleModeRow
{
    public const int ComboHits = 4;

    public static IReadOnlyList<BattleModeRow> All { get; } = CsvTable.Read<BattleModeRow>("battle-modes");

    public BattleMode Mode { get; init; }

    /// <summary>How long each hit lasts before the next may follow, for a male fighter.</summary>
    public float[] ComboTimes { get; init; } = [];

    /// <summary>For a female fighter, where hers differ.</summary>
    public float[]? FemaleComboTimes { get; init; }

    /// <summary>How long the fighter then stays in the pose when no hit follows.</summary>
    public float[] ComboHolds { get; init; } = [];

    /// <summary>As <see cref="ComboHolds"/>, under automatic play.</summary>
    public float[] AutoComboHolds { get; init; } = [];

    /// <summary>
    /// When the combo starts again from its first hit, counted from each hit. None: the hit's time by the length of
    /// its animation (<see cref="ComboLengths"/>, else the rig's) by <see cref="ResetStretch"/>, and the finisher's own
    /// time.
    /// </summary>
    public float[]? ComboResets { get; init; }

    /// <summary>The lengths of the first three hits' animations by which their reset is reckoned, where not the rig's.</summary>
    public float[]? ComboLengths { get; init; }

    public const float ResetStretch = 1.5f;

    /// <summary>A combo whose reset time has run out is forgotten two frames later, not in the frame it runs out.</summary>
    public bool ComboForgottenLate { get; init; }

    /// <summary>
    /// Under automatic play a ground hit that no other follows leaves the fighter attacking, for the play to strike
    /// again; where not, as in the arena, which plays nothing by itself, it ends in the idle as without.
    /// </summary>
    public bool AutoPlayKeepsAttacking { get; init; } = true;

    /// <summary>The speed of each hit's animation on the fighter's own client.</summary>
    public float[] ComboSpeeds { get; init; } = [];

    /// <summary>The last share of a hit's time, in which a press chains the next.</summary>
    public float ComboWindow { get; init; }

    /// <summary>Each hit but the finisher steps forward as the window opens, not as the hit begins.</summary>
    public bool LungesAtWindow { get; init; }

    public SlashSound SlashHit { get; init; }

    /// <summary>The numbers of the cries from which each hit draws one, both ends counted.</summary>
    public int[]? CriesFrom { get; init; }
    public int[]? CriesTo { get; init; }

    /// <summary>How many times as fast the monsters' and companions' shots fly as they are made.</summary>
    public float ShotSpeed { get; init; } = 1;

    /// <summary>The time scale while the last monster or the hero falls; 0 for none.</summary>
    public float DeathSlowMotion { get; init; }

    /// <summary>
    /// A monster's blow on a companion meets the companion's dodge, its bonus defence and its own reflection; where
    /// not, only its defence and the reflection lent to it. The companion is known by this tag, where not by any tag
    /// that begins "Pet" but "PetDamage".
    /// </summary>
    public bool CompanionGuards { get; init; } = true;
    public string CompanionTag { get; init; } = "";

    /// <summary>A companion's skill hurts the monster that its shot or its area meets.</summary>
    public bool CompanionSkillShotsHurt { get; init; } = true;

    /// <summary>The size that every floating number grows to, and its scale; 0 for the size that each is shown at.</summary>
    public int NumberSize { get; init; }
    public float NumberScale { get; init; } = 1;

    /// <summary>The battle controls show the potion buttons.</summary>
    public bool HasPotions { get; init; } = true;

    /// <summary>
    /// A swing of a player who is not the room's master tells the other clients to mark what his sword may hurt; where
    /// not, it tells no one.
    /// </summary>
    public bool SwingsToldToOthers { get; init; } = true;

    /// <summary>Sword Impact drives the caster on though no monster is left: the foes are players.</summary>
    public bool LungesWithoutFoes { get; init; }

    /// <summary>Charge's push ends with its release; where not, it holds until the skill ends.</summary>
    public bool ChargeEndsAtRelease { get; init; }

    /// <summary>
    /// Charge's dash clip carries the caster; where not, the mode's controller pushes him on its own while the charge lasts.
    /// </summary>
    public bool ChargeDashCarries { get; init; } = true;

    /// <summary>A skill shakes the camera and brings it back to its resting place; where not, the mode's own rule keeps it.</summary>
    public bool SkillsMoveCamera { get; init; } = true;

    /// <summary>A male caster's cry for a skill where it is that of another skill, each as "skill=cry".</summary>
    public string[] MaleSkillCries { get; init; } = [];

    /// <summary>
    /// The skills whose cry is drawn at even odds from the two of the caster's gender: a man's Bash and Sword Impact, a
    /// woman's Bash and Raging Force.
    /// </summary>
    public string[] DrawnSkillCries { get; init; } = [];

    /// <summary>
    /// The banner's figure of a great skill faces as the main camera does, which the battle never turns, so it faces
    /// right whichever way the caster does; where not, the camera first takes the turn of the caster's camera parent,
    /// so the figure faces the caster's way.
    /// </summary>
    public bool CutInTurnsWithCamera { get; init; }

    /// <summary>A skill holds the caster's companions still until it lets the monsters go.</summary>
    public bool SkillsHoldCompanions { get; init; } = true;

    /// <summary>The other clients repeat a skill's animation on the caster's copy until the caster's next one.</summary>
    public bool SkillsLoopOnCopies { get; init; }

    /// <summary>A skill's effect is shown on the caster's copy on the other clients too; where not, only on his own.</summary>
    public bool SkillEffectsShownToOthers { get; init; } = true;

    /// <summary>
    /// A button that turns to its partner shows the partner's running wait taken by the weapon's factor once more, and a
    /// back skill with no partner its own wait so taken; where not, the waits show as they run.
    /// </summary>
    public bool WaitsTakenTwice { get; init; } = true;

    /// <summary>A swing's cry is named with a break before its number ("0_Attack_1"); where not, straight on ("0_Attack1").</summary>
    public bool NumbersCriesApart { get; init; } = true;

    /// <summary>The weapon's options change what a skill costs and how long it cools; where not, its own figures hold.</summary>
    public bool SkillsTakeWeaponOptions { get; init; } = true;

    /// <summary>How far before its caster a skill's effect stands, as its child.</summary>
    public float SkillEffectDepth { get; init; } = -1;

    /// <summary>The order in which a skill's effect is drawn among the battle's figures.</summary>
    public int SkillEffectOrder { get; init; } = 1;

    /// <summary>What a skill's effect is named, and a cannon's shot: {0} the skill, {1} the caster's name.</summary>
    public string SkillEffectName { get; init; } = "{0} Skill";
    public string CannonName { get; init; } = "SwordCannon";

    public SkillEffectSource SkillEffectsFrom { get; init; }

    /// <summary>
    /// The depth at which a cannon's shot stands in the world; where none, its caster's. The raid's and the war's
    /// fields are measured in the pixels that their figures are given in, so these stand as given there.
    /// </summary>
    public float? CannonDepth { get; init; }

    /// <summary>The size of a cannon's shot; where none, its caster's.</summary>
    public float[]? CannonScale { get; init; }

    /// <summary>What the fighter's change of armour puts on, the shirt first.</summary>
    public ArmourChange ArmourChange { get; init; } = ArmourChange.GearAndHead;

    /// <summary>
    /// The change of armour then composes the skin of the costumes that the fighter's look names; where not, the parts
    /// go on the skin there is, which keeps the costume that the spawn composed.
    /// </summary>
    public bool ArmourComposesSkin { get; init; }

    /// <summary>
    /// Another player's copy, dressed from the names its owner published, has the skin composed of the costumes that
    /// its stream names, before its sword goes on; where not, its parts go on the skin there is.
    /// </summary>
    public bool CopyComposesSkin { get; init; }

    /// <summary>
    /// Beside holding the fighter and letting him cut it short or chain another, a skill keeps his fighting state: it
    /// marks Charge's dash and Tornado Slash's whirl, notes where a charge began, drops a jump waiting to be made,
    /// names itself and its strength to the monsters it strikes and counts the kills made by it; its end, and an attack
    /// that cuts it short, clear the dash's mark and lift a knock-down. Where not, it keeps only the hold.
    /// </summary>
    public bool SkillsKeepHeroState { get; init; } = true;

    /// <summary>
    /// Where a skill keeps the fighter's state, its end lifts a knock-down as an attack that cuts it short does; where
    /// not, its end leaves a knock-down as it was.
    /// </summary>
    public bool SkillEndLiftsKnockDown { get; init; } = true;

    /// <summary>
    /// Sword Impact steps the caster on a fifth of the field's own units each frame of its dash, whatever the field is
    /// measured in, past its edge if it comes to that; where not, it is the caster's lunge of a fifth of the stages' unit.
    /// </summary>
    public bool ImpactStepsOnField { get; init; }

    /// <summary>
    /// A skill's cry that is named for the caster's gender writes that name to the log; a man's cry of another skill
    /// (<see cref="MaleSkillCries"/>) is played as it stands, unlogged. Where not, no cry is logged.
    /// </summary>
    public bool SkillCriesLogged { get; init; } = true;

    /// <summary>None where the skill's own cry is the one.</summary>
    public string? MaleCryFor(string skill)
    {
        foreach (var pair in MaleSkillCries)
            if (
                pair.Length > skill.Length
                && pair[skill.Length] == '='
                && pair.StartsWith(skill, StringComparison.Ordinal)
            )
                return pair[(skill.Length + 1)..];
        return null;
    }

    public float ComboTime(int hit, int gender) =>
        (gender == 1 && FemaleComboTimes is { } female ? female : ComboTimes)[hit - 1];

    public static BattleModeRow Of(BattleMode mode)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Mode == mode)
                return All[i];
        throw new InvalidDataException($"battle-modes has no row for {mode}.");
    }
}
