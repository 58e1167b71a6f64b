namespace Kestrune.Server.Replies;

/// <summary>The members for a companion's skill effects. Those it lacks are left out, and read as 0.</summary>
static class CompanionEffectKeys
{
    /// <summary>A heal is held back while the player has more than this share of the maximum.</summary>
    const float HealBelow = 0.9f;

    static readonly Dictionary<CompanionEffect, (string Short, string Long)> Keys = new()
    {
        [CompanionEffect.PlayerHeal] = ("Heal_HP", "Heal_HP_Skill_val"),
        [CompanionEffect.PlayerRegen] = ("Regen_HP", "HP_Regen_Skill_val"),
        [CompanionEffect.PlayerMana] = ("Heal_MP", "Heal_MP_Skill_val"),
        [CompanionEffect.PlayerManaRegen] = ("Regen_MP", "MP_Regen_Skill_val"),
        [CompanionEffect.PlayerAttack] = ("Plus_Dmg", "Plus_AttackDamage"),
        [CompanionEffect.PlayerAttackSpeed] = ("Plus_Aspd", "Plus_ASPD"),
        [CompanionEffect.PlayerCritDamage] = ("Plus_CritD", "Plus_CritDamage"),
        [CompanionEffect.PlayerCritRate] = ("Plus_CritR", "Plus_CritRate"),
        [CompanionEffect.PlayerSkillDamage] = ("Plus_SkillDmge", "Plus_SkillDamage"),
        [CompanionEffect.PlayerHitRate] = ("Plus_HitRate", "Plus_HitRate"),
        [CompanionEffect.PlayerDefense] = ("Plus_Def", "Plus_Def"),
        [CompanionEffect.PlayerDodge] = ("Plus_Dodge", "Plus_Dodge"),
        [CompanionEffect.PlayerArmor] = ("Plus_ArmorPoints", "Plus_ArmorPoints"),
        [CompanionEffect.PlayerReflect] = ("Plus_Reflect", "Plus_Reflect"),
        [CompanionEffect.PlayerPoison] = ("Plus_PoisonDamage", "Plus_PoisonDamage"),
        [CompanionEffect.PlayerStun] = ("Plust_Stun", "Plust_Stun"),
        [CompanionEffect.PlayerFreeze] = ("Plus_Freeze", "Plus_Freeze"),
        [CompanionEffect.PlayerAbsorb] = ("Pet_Absorb_Player_TakenDamage", "Pet_Absorb_Player_TakenDamage"),
        [CompanionEffect.AllyHeal] = ("Pet_Heal", "Pet_Heal"),
        [CompanionEffect.AllyAttack] = ("Pet_Plus_AttackDamage", "Pet_Plus_AttackDamage"),
        [CompanionEffect.AllyDefense] = ("Pet_Def", "Pet_Plus_Def"),
        [CompanionEffect.AllyCritRate] = ("Pet_CritRate", "Pet_Plus_CritRate"),
        [CompanionEffect.AllyCritDamage] = ("Pet_CritDamage", "Pet_Plus_CritDamage"),
        [CompanionEffect.AllySpeed] = ("Pet_MS", "Pet_Plus_MS"),
        [CompanionEffect.AllyAttackSpeed] = ("Pet_ASPD", "Pet_Plus_ASPD"),
        [CompanionEffect.AllyReflect] = ("Pet_Plus_Reflect", "Pet_Plus_Reflect"),
        [CompanionEffect.EnemyAttack] = ("Monster_MinusAttackDamage", "Monster_MinusAttackDamage"),
        [CompanionEffect.EnemyDefense] = ("Monster_MinusDef", "Monster_MinusDef"),
        [CompanionEffect.EnemyCritRate] = ("Monster_MinusCritRate", "Monster_MinusCritRate"),
        [CompanionEffect.EnemyCritDamage] = ("Monster_MinusCritDamage", "Monster_MinusCritDamage"),
        [CompanionEffect.EnemySpeed] = ("Monster_MinusMS", "Monster_MinusMS"),
        [CompanionEffect.EnemyAttackSpeed] = ("Monster_MinusASPD", "Monster_MinusASPD"),
    };

    /// <summary>As the character load and the companion bag spell them.</summary>
    public static Dictionary<string, float> Short(CompanionRow kind) =>
        Members(kind, keys => keys.Short, ["Heal_HP_Req", "Regen_HP_Req", "Heal_MP_Req", "Regen_MP_Req"]);

    /// <summary>As the team loads spell them.</summary>
    public static Dictionary<string, float> Long(CompanionRow kind) =>
        Members(
            kind,
            keys => keys.Long,
            ["HP_RequiredPercent", "HP_Regen_RequiredPercent", "MP_RequiredPercent", "MP_Regen_RequiredPercent"]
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
            members[Keys[effect].Long.Replace("_val", "") + "_duration"] = kind.Seconds;
        }
        return members;
    }
}
