using static Kestrune.Game.Monsters.Reactions.KnockBackClips;

namespace Kestrune.Game.Monsters.Reactions;

/// <summary>What one step of the hero's combo throws.</summary>
/// <param name="Air">None leaves a monster in the air where it is.</param>
/// <param name="Resets">The fall's speed and strength are set even while its clip still plays.</param>
/// <param name="EvenHeld">A monster on the ground is thrown even while it falls from an earlier hit.</param>
/// <param name="AirStrength">The second bounce of the throw from the air.</param>
public sealed record SwordThrow(Clip Ground, Clip? Air, bool Resets = false, bool EvenHeld = false, int AirStrength = 0)
{
    /// <summary>While a clip of one of these names plays, the step throws nothing.</summary>
    public string[] Guards { get; init; } = Air is null ? [Ground.Name] : [Ground.Name, Air.Name];
}

/// <summary>Where the stages' knock-backs and the raid's differ.</summary>
public sealed record KnockBackRules
{
    public static readonly KnockBackRules Stage = new()
    {
        // The first step throws from the ground alone, and waits for a companion's throw from the air as well.
        Sword =
        [
            null,
            new(NormalAttackOneGround, null) { Guards = [NormalAttackOneGround.Name, NormalAttackOneAir.Name] },
        ],
        ListedBossesStand = true,
        MadnessRelifts = true,
    };

    /// <summary>Every step of the combo throws.</summary>
    public static readonly KnockBackRules Raid = new()
    {
        Sword =
        [
            null,
            new(NormalAttackOneGround, NormalAttackOneAir),
            new(NormalAttackTwoGround, NormalAttackTwoAir, Resets: true),
            new(NormalAttackThreeGround, NormalAttackThreeAir, Resets: true),
            new(NormalAttackFourGround, NormalAttackFourAir, EvenHeld: true, AirStrength: 1),
        ],
        // Kept: on the raid's field a body's height is where it stands in depth, so coming down to height 0 would carry
        // a monster thrown anywhere to the field's front edge as it falls (fault: a plainly wrong result).
        LandsWhereThrown = true,
        HasOwnSkillTable = true,
    };

    /// <summary>By the step of the combo from 1; 0 is the push of a monster that cannot be thrown.</summary>
    public required SwordThrow?[] Sword { get; init; }

    /// <summary>The stages' own bosses stand every throw that another client's hit asks for.</summary>
    public bool ListedBossesStand { get; init; }

    /// <summary>A flurry of "Madness" in the air puts the monster back into its fall.</summary>
    public bool MadnessRelifts { get; init; }

    /// <summary>It comes down to the height it was thrown from, not to its layer's ground.</summary>
    public bool LandsWhereThrown { get; init; }

    /// <summary>The skills throw by the raid's own table, whose finishers set their fall only as they throw.</summary>
    public bool HasOwnSkillTable { get; init; }

    public SwordThrow? OfCombo(int step) => step > 0 && step < Sword.Length ? Sword[step] : null;
}
