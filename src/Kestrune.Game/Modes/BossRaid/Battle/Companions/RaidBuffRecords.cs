namespace Kestrune.Game.Modes.BossRaid.Battle.Companions;

/// <summary>
/// What other companions' skills have given a raid companion, by the giver's place in the team, and for how long. Only
/// its owner keeps them. No skill gives anything in the raid, so they stay empty; the monsters read the share of a blow
/// that it returns.
/// </summary>
public sealed class RaidBuffRecords
{
    /// <summary>For a companion that another client runs, or one made before it knew its owner.</summary>
    public static readonly RaidBuffRecords None = new();

    /// <summary>One kind of buff, by the giver's place: how much it gives and for how many seconds more.</summary>
    public sealed class Given
    {
        public readonly float[] Amount = new float[PetTeam.Size],
            Duration = new float[PetTeam.Size];
    }

    public readonly Given tempPetAdditionalAttackToCompanion = new(),
        tempPetAdditionalDefToCompanion = new(),
        tempPetAdditionalCritRateToCompanion = new(),
        tempPetAdditionalCritDamageToCompanion = new(),
        tempPetAdditionalReturnDamageToCompanion = new(),
        tempPetAdditionalMovementSpeedToCompanion = new(),
        tempPetAdditionalAttackSpeedToCompanion = new();

    /// <summary>By the giver's place: its buff is due at the next touch.</summary>
    public readonly bool[] isPetWillBuffCompanion = new bool[PetTeam.Size];
}
