namespace Kestrune.Game.Player.Control;

public enum LentBonus
{
    HpRegen,
    Mp,
    MpRegen,
    AttackDamage,
    AttackSpeed,
    CritDamage,
    CritRate,
    SkillBonusDamage,
    HitRate,
    Def,
    DodgeRate,
    ArmorPoints,
    ReturnDamage,
    Poison,
    Stun,
    Freeze,
}

/// <summary>The bonuses that companions have granted the player, each by the companion's place in the team.</summary>
[CopiedWithOwner]
public sealed class LentBonuses
{
    public static readonly LentBonus[] Kinds = Enum.GetValues<LentBonus>();

    readonly float[] amounts = new float[Kinds.Length * PetTeam.Size];
    readonly float[] durations = new float[Kinds.Length * PetTeam.Size];

    public Span<float> Amounts(LentBonus bonus) => amounts.AsSpan((int)bonus * PetTeam.Size, PetTeam.Size);

    /// <summary>The seconds left.</summary>
    public Span<float> Durations(LentBonus bonus) => durations.AsSpan((int)bonus * PetTeam.Size, PetTeam.Size);
}
