using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Takes back what companions have lent the hero, when it runs out or the hero dies.</summary>
public static class LentBonusUpkeep
{
    /// <param name="hero">The fighter whose lent bonuses wear.</param>
    /// <param name="inArena">
    /// The arena's fighter wears the shield once a frame, and a fall takes the shield's time with it; a stage's hero
    /// wears it in each of the team's places.
    /// </param>
    public static void Run(PhotonControl hero, bool inArena = false)
    {
        var isDead = CurHp <= 0;
        foreach (var bonus in LentBonuses.Kinds)
        {
            // Mana is given once and for all.
            if (bonus == LentBonus.Mp)
                continue;
            if (isDead)
            {
                TotalOf(bonus) = 0;
                hero.lent.Durations(bonus).Clear();
            }
            CountDown(hero.lent.Amounts(bonus), hero.lent.Durations(bonus), ref TotalOf(bonus));
        }
        // The shield is one for the whole team. On a stage it is counted down in the round of each of the team's
        // places, so that it wears four times as fast as a bonus lent from one place; in the arena once a frame.
        var shieldEnds = isDead;
        if (isDead && inArena)
            hero.tempPetAdditionalAbsorbDamageToPlayerDuration = 0;
        for (var place = 0; place < (inArena ? 1 : PetTeam.Size); place++)
            shieldEnds |= RunsOut(ref hero.tempPetAdditionalAbsorbDamageToPlayerDuration);
        if (shieldEnds)
            (hero.tempPetAdditionalAbsorbDamageToPlayer, hero.absorbDamageCompanion) = (0, null);
    }

    /// <summary>The sum of a timed bonus that is in force.</summary>
    public static ref float TotalOf(LentBonus bonus)
    {
        switch (bonus)
        {
            case LentBonus.HpRegen:
                return ref PetAdditionalHpRegenToPlayer;
            case LentBonus.MpRegen:
                return ref PetAdditionalMpRegenToPlayer;
            case LentBonus.AttackDamage:
                return ref PetAdditionalAttackDamageToPlayer;
            case LentBonus.AttackSpeed:
                return ref PetAdditionalAttackSpeedToPlayer;
            case LentBonus.CritDamage:
                return ref PetAdditionalCritDamageToPlayer;
            case LentBonus.CritRate:
                return ref PetAdditionalCritRateToPlayer;
            case LentBonus.SkillBonusDamage:
                return ref PetAdditionalSkillBonusDamageToPlayer;
            case LentBonus.HitRate:
                return ref PetAdditionalHitRateToPlayer;
            case LentBonus.Def:
                return ref PetAdditionalDefToPlayer;
            case LentBonus.DodgeRate:
                return ref PetAdditionalDodgeRateToPlayer;
            case LentBonus.ArmorPoints:
                return ref PetAdditionalArmorPointsToPlayer;
            case LentBonus.ReturnDamage:
                return ref PetAdditionalReturnDamageToPlayer;
            case LentBonus.Poison:
                return ref PetAdditionalPoisonToPlayer;
            case LentBonus.Stun:
                return ref PetAdditionalStunToPlayer;
            case LentBonus.Freeze:
                return ref PetAdditionalFreezeToPlayer;

            default:
                throw new ArgumentOutOfRangeException(nameof(bonus), bonus, "It has no duration.");
        }
    }

    static void CountDown(Span<float> amounts, Span<float> durations, ref float total)
    {
        for (var slot = 0; slot < durations.Length; slot++)
            if (RunsOut(ref durations[slot]))
                (total, amounts[slot]) = (total - amounts[slot], 0);
    }

    static bool RunsOut(ref float seconds) => seconds > 0 && (seconds -= Clock.Delta) <= 0;
}
