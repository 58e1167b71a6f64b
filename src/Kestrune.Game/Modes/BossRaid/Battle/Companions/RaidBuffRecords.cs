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

    public readonly float[] tempPetAdditionalAttackToCompanion = new float[PetTeam.Size],
        tempPetAdditionalDefToCompanion = new float[PetTeam.Size],
        tempPetAdditionalCritRateToCompanion = new float[PetTeam.Size],
        tempPetAdditionalCritDamageToCompanion = new float[PetTeam.Size],
        tempPetAdditionalReturnDamageToCompanion = new float[PetTeam.Size],
        tempPetAdditionalMovementSpeedToCompanion = new float[PetTeam.Size],
        tempPetAdditionalAttackSpeedToCompanion = new float[PetTeam.Size];

    public readonly float[] tempPetAdditionalAttackToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalDefToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalCritRateToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalCritDamageToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalReturnDamageToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalMovementSpeedToCompanionDuration = new float[PetTeam.Size],
        tempPetAdditionalAttackSpeedToCompanionDuration = new float[PetTeam.Size];

    /// <summary>By the giver's place: its buff is due at the next touch.</summary>
    public readonly bool[] isPetWillBuffCompanion = new bool[PetTeam.Size];
}
