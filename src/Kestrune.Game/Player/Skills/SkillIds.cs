/*
 * Gives the skill code its numeric ids and pairs the sixteen combat ids with the text keys the
 * server uses. The ids are constants because PassiveBonuses and SkillsItem match on them in
 * patterns, which accept only compile-time values. They are not positions: 3 and 5 are skipped, so
 * a skill is found by comparing ids, as SkillsDataHandler.Find does, not by indexing a list.
 */
namespace Kestrune.Game.Player.Skills;

public static class SkillIds
{
    public const int Bash = 1;
    public const int SwordImpact = 2;
    public const int Sprint = 4;
    public const int Charge = 6;
    public const int RagingForce = 7;
    public const int PhysicalTraining = 8;
    public const int SwordCannon = 9;
    public const int ShockWave = 10;
    public const int HpRecovery = 11;
    public const int EnergyBurst = 12;
    public const int VitalityBoost = 13;
    public const int Berserk = 14;
    public const int UnlimitedBlades = 15;
    public const int FatalSlash = 16;
    public const int ImpenetrableDefense = 17;
    public const int Madness = 18;
    /// <summary>
    /// This id and the two after it have no entry in ServerKeys.
    /// </summary>
    public const int FirstProduction = 101;
    public const int GatheringMastery = 107;
    public const int GoldEarnings = 108;

    /// <summary>The key under which the server reports each combat skill.</summary>
    public static readonly IReadOnlyList<(int Id, string Key)> ServerKeys =
    [
        (Bash, "Bash"),
        (SwordImpact, "Sword_Impact"),
        (Sprint, "Sprint"),
        (Charge, "Charge"),
        (RagingForce, "Raging_Force"),
        (PhysicalTraining, "Physical_Training"),
        (SwordCannon, "Sword_Cannon"),
        (ShockWave, "Shock_Wave"),
        (HpRecovery, "HP_Recovery"),
        (EnergyBurst, "Energy_Burst"),
        (VitalityBoost, "Vitality_Boost"),
        (Berserk, "Berserk"),
        (UnlimitedBlades, "Unlimited_Blades"),
        (FatalSlash, "Fatal_Slash"),
        (ImpenetrableDefense, "Impenetrable_Defense"),
        (Madness, "Madness"),
    ];
}
