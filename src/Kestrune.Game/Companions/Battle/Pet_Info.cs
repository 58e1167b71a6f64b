namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion's numbers in battle. The rates are percentages.</summary>
public sealed class Pet_Info : Component
{
    public int petLevel,
        petStar,
        petAtkMin,
        petAtkMax,
        petDef;

    public float origPetHp,
        HitRate,
        CriticalRate,
        CriticalDamage,
        Defence,
        Dodge,
        DamageReflection;
}
