using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Replies;

/// <summary>The members for a companion's skill effects. Those it lacks are left out, and read as 0.</summary>
static class CompanionEffectKeys
{
    /// <summary>A heal is held back while the player has more than this share of the maximum.</summary>
    const float HealBelow = 0.9f;

    static readonly Dictionary<CompanionEffect, (string Short, string Long)> Keys = new()
    {
        [CompanionEffect.PlayerHeal] = (ShortCompanion.PlayerHeal, Companion.PlayerHeal),
        [CompanionEffect.PlayerRegen] = (ShortCompanion.PlayerRegen, Companion.PlayerRegen),
        [CompanionEffect.PlayerMana] = (ShortCompanion.PlayerMana, Companion.PlayerMana),
        [CompanionEffect.PlayerManaRegen] = (ShortCompanion.PlayerManaRegen, Companion.PlayerManaRegen),
        [CompanionEffect.PlayerAttack] = (ShortCompanion.PlayerAttack, Companion.PlayerAttack),
        [CompanionEffect.PlayerAttackSpeed] = (ShortCompanion.PlayerAttackSpeed, Companion.PlayerAttackSpeed),
        [CompanionEffect.PlayerCritDamage] = (ShortCompanion.PlayerCritDamage, Companion.PlayerCritDamage),
        [CompanionEffect.PlayerCritRate] = (ShortCompanion.PlayerCritRate, Companion.PlayerCritRate),
        [CompanionEffect.PlayerSkillDamage] = (ShortCompanion.PlayerSkillDamage, Companion.PlayerSkillDamage),
        [CompanionEffect.PlayerHitRate] = (Companion.PlayerHitRate, Companion.PlayerHitRate),
        [CompanionEffect.PlayerDefense] = (Companion.PlayerDefense, Companion.PlayerDefense),
        [CompanionEffect.PlayerDodge] = (Companion.PlayerDodge, Companion.PlayerDodge),
        [CompanionEffect.PlayerArmor] = (Companion.PlayerArmor, Companion.PlayerArmor),
        [CompanionEffect.PlayerReflect] = (Companion.PlayerReflect, Companion.PlayerReflect),
        [CompanionEffect.PlayerPoison] = (Companion.PlayerPoison, Companion.PlayerPoison),
        [CompanionEffect.PlayerStun] = (Companion.PlayerStun, Companion.PlayerStun),
        [CompanionEffect.PlayerFreeze] = (Companion.PlayerFreeze, Companion.PlayerFreeze),
        [CompanionEffect.PlayerAbsorb] = (Companion.PlayerAbsorb, Companion.PlayerAbsorb),
        [CompanionEffect.AllyHeal] = (Companion.AllyHeal, Companion.AllyHeal),
        [CompanionEffect.AllyAttack] = (Companion.AllyAttack, Companion.AllyAttack),
        [CompanionEffect.AllyDefense] = (ShortCompanion.AllyDefense, Companion.AllyDefense),
        [CompanionEffect.AllyCritRate] = (ShortCompanion.AllyCritRate, Companion.AllyCritRate),
        [CompanionEffect.AllyCritDamage] = (ShortCompanion.AllyCritDamage, Companion.AllyCritDamage),
        [CompanionEffect.AllySpeed] = (ShortCompanion.AllySpeed, Companion.AllySpeed),
        [CompanionEffect.AllyAttackSpeed] = (ShortCompanion.AllyAttackSpeed, Companion.AllyAttackSpeed),
        [CompanionEffect.AllyReflect] = (Companion.AllyReflect, Companion.AllyReflect),
        [CompanionEffect.EnemyAttack] = (Companion.EnemyAttack, Companion.EnemyAttack),
        [CompanionEffect.EnemyDefense] = (Companion.EnemyDefense, Companion.EnemyDefense),
        [CompanionEffect.EnemyCritRate] = (Companion.EnemyCritRate, Companion.EnemyCritRate),
        [CompanionEffect.EnemyCritDamage] = (Companion.EnemyCritDamage, Companion.EnemyCritDamage),
        [CompanionEffect.EnemySpeed] = (Companion.EnemySpeed, Companion.EnemySpeed),
        [CompanionEffect.EnemyAttackSpeed] = (Companion.EnemyAttackSpeed, Companion.EnemyAttackSpeed),
    };

    /// <summary>As the character load and the companion bag spell them.</summary>
    public static Dictionary<string, float> Short(CompanionRow kind) =>
        Members(
            kind,
            keys => keys.Short,
            [
                ShortCompanion.HealBelow,
                ShortCompanion.RegenBelow,
                ShortCompanion.ManaBelow,
                ShortCompanion.ManaRegenBelow,
            ]
        );

    /// <summary>As the team loads spell them.</summary>
    public static Dictionary<string, float> Long(CompanionRow kind) =>
        Members(
            kind,
            keys => keys.Long,
            [Companion.HealBelow, Companion.RegenBelow, Companion.ManaBelow, Companion.ManaRegenBelow]
        );

    static Dictionary<string, float> Members(
        CompanionRow kind,
        Func<(string Short, string Long), string> spell,
        string[] thresholds
    )
    {
        var members = thresholds.ToDictionary(key => key, _ => HealBelow);
        foreach (var (effect, amount) in kind.Effects)
        {
            members[spell(Keys[effect])] = amount;
            members[Companion.SecondsOf(Keys[effect].Long)] = kind.Seconds;
        }
        return members;
    }
}
