/*
 * Lists a companion kind's skill effects as members of its record. Of yields the fixed thresholds
 * first, then looks up each effect of the row in Keys and yields its amount and its duration. The
 * names are those of the contract's Companion record, so the caller still has to apply the
 * spelling its reply needs.
 */
using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Replies;

/// <summary>The members for a companion's skill effects. Those it lacks are left out, and read as 0.</summary>
static class CompanionEffectKeys
{
    /// <summary>A heal is held back while the player has more than this share of the maximum.</summary>
    const float HealBelow = 0.9f;

    /// <summary>
    /// Every effect that a companion row uses must have an entry here. One without it makes Of
    /// throw a KeyNotFoundException, and since Of is an iterator, that happens while its result is
    /// read, not at the call.
    /// </summary>
    static readonly Dictionary<CompanionEffect, string> Keys = new()
    {
        [CompanionEffect.PlayerHeal] = Companion.PlayerHeal,
        [CompanionEffect.PlayerRegen] = Companion.PlayerRegen,
        [CompanionEffect.PlayerMana] = Companion.PlayerMana,
        [CompanionEffect.PlayerManaRegen] = Companion.PlayerManaRegen,
        [CompanionEffect.PlayerAttack] = Companion.PlayerAttack,
        [CompanionEffect.PlayerAttackSpeed] = Companion.PlayerAttackSpeed,
        [CompanionEffect.PlayerCritDamage] = Companion.PlayerCritDamage,
        [CompanionEffect.PlayerCritRate] = Companion.PlayerCritRate,
        [CompanionEffect.PlayerSkillDamage] = Companion.PlayerSkillDamage,
        [CompanionEffect.PlayerHitRate] = Companion.PlayerHitRate,
        [CompanionEffect.PlayerDefense] = Companion.PlayerDefense,
        [CompanionEffect.PlayerDodge] = Companion.PlayerDodge,
        [CompanionEffect.PlayerArmor] = Companion.PlayerArmor,
        [CompanionEffect.PlayerReflect] = Companion.PlayerReflect,
        [CompanionEffect.PlayerPoison] = Companion.PlayerPoison,
        [CompanionEffect.PlayerStun] = Companion.PlayerStun,
        [CompanionEffect.PlayerFreeze] = Companion.PlayerFreeze,
        [CompanionEffect.PlayerAbsorb] = Companion.PlayerAbsorb,
        [CompanionEffect.AllyHeal] = Companion.AllyHeal,
        [CompanionEffect.AllyAttack] = Companion.AllyAttack,
        [CompanionEffect.AllyDefense] = Companion.AllyDefense,
        [CompanionEffect.AllyCritRate] = Companion.AllyCritRate,
        [CompanionEffect.AllyCritDamage] = Companion.AllyCritDamage,
        [CompanionEffect.AllySpeed] = Companion.AllySpeed,
        [CompanionEffect.AllyAttackSpeed] = Companion.AllyAttackSpeed,
        [CompanionEffect.AllyReflect] = Companion.AllyReflect,
        [CompanionEffect.EnemyAttack] = Companion.EnemyAttack,
        [CompanionEffect.EnemyDefense] = Companion.EnemyDefense,
        [CompanionEffect.EnemyCritRate] = Companion.EnemyCritRate,
        [CompanionEffect.EnemyCritDamage] = Companion.EnemyCritDamage,
        [CompanionEffect.EnemySpeed] = Companion.EnemySpeed,
        [CompanionEffect.EnemyAttackSpeed] = Companion.EnemyAttackSpeed,
    };

    /// <summary>The thresholds, each effect and how long it lasts, in the companion record's own spelling.</summary>
    public static IEnumerable<KeyValuePair<string, object>> Of(CompanionRow kind)
    {
        // All four go out for every companion, even one that neither heals nor restores mana, and
        // all carry the same 0.9.
        foreach (
            var threshold in (string[])
                [Companion.HealBelow, Companion.RegenBelow, Companion.ManaBelow, Companion.ManaRegenBelow]
        )
            yield return new(threshold, HealBelow);
        // Each effect adds two members, so a kind with two effects yields 4 + 2 × 2 = 8 in all,
        // and one with none yields just the 4 thresholds.
        foreach (var (effect, amount) in kind.Effects)
        {
            yield return new(Keys[effect], amount);
            // The name for the duration is derived from the effect's own key, so the two stay
            // paired if a key changes. The row has one duration, which is repeated for each of its
            // effects.
            yield return new(Companion.SecondsOf(Keys[effect]), kind.Seconds);
        }
    }
}
