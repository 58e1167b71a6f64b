namespace Kestrune.Game.State.Stats;

/// <summary>The bonuses that tier options add to, without those options.</summary>
public sealed class StoredBonuses
{
    public float CriticalRateBonus;
    public float HitRate;
    public float SkillDamageBonus;
    public float StunBonus;
    public float FreezeBonus;
    public float PoisonBonus;
    public float DodgeBonus;
    public float HpRegenBonus;
    public float MpRegenBonus;
    public float ReturnDamage;
}
