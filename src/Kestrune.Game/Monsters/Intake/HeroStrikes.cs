/*
 * Works out whether the local hero's blow is critical or misses, and how much it deals, from the
 * hero's and weapon's stats as they stand at each call. A sword hit is tested for a miss only
 * after its critical roll fails; a skill hit goes straight to its damage, with neither test. Both
 * damages are at least 1, and no state is kept here: the combo lives in the battle's driver.
 */
namespace Kestrune.Game.Monsters.Intake;

/// <summary>What the local hero's sword and skills do to any monster.</summary>
public static class HeroStrikes
{
    const float ComboSeconds = 1.5f;
    const int MissPercentPerLevel = 5;
    const float MostMisses = 0.8f;

    static WeaponItem Weapon => EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData;

    public static bool IsCritical(float roll) =>
        roll
        <= GameFormulas.Instance.PlayerCritRate(GameInformation.Dexterity, Weapon.critRate)
            + GameInformation.PetAdditionalCritRateToPlayer;

    /// <summary>Only a monster above the weapon's level can be missed.</summary>
    public static bool Misses(int monsterLevel) => MissesAbove(monsterLevel - Weapon.itemLevel);

    /// <summary>A stage boss is measured against the level the weapon asks of its wearer, not the weapon's own.</summary>
    public static bool MissesBoss(int bossLevel) => MissesAbove(bossLevel - Weapon.requiredLevel);

    static bool MissesAbove(int gap)
    {
        // A gap of 3 gives 0.15 and 16 or more gives 0.8; below 1, the -1 lies under any roll
        // unless bonuses are negative.
        var miss = gap < 1 ? -1 : Math.Min(gap * MissPercentPerLevel / 100f, MostMisses);
        var accuracy = Dice.Range(0.01f, 1) + EquipmentDataHandlerVer2.Instance.GetItemHitRate();
        return accuracy <= miss - GameInformation.HitRate - GameInformation.PetAdditionalHitRateToPlayer;
    }

    public static int SwordDamage(int defense, bool frozen, bool critical)
    {
        var attack = RollAttack();
        if (frozen)
            defense -= Maths.RoundToInt(GameInformation.FreezeEffect * defense);
        // A critical swaps one companion share for the other, and the share joins the attack
        // before defence is taken off.
        var lent = critical
            ? GameInformation.PetAdditionalCritDamageToPlayer
            : GameInformation.PetAdditionalAttackDamageToPlayer;
        return Math.Max(
            1,
            GameFormulas.Instance.PlayerTotalDamage(attack + Maths.RoundToInt(lent * attack), defense, critical)
        );
    }

    public static int SkillDamage(int defense, float multiplier, int attackMethod)
    {
        var formulas = GameFormulas.Instance;
        var damage = formulas.SkillDamage(
            formulas.PlayerTotalDamage(RollAttack(), defense, false),
            multiplier,
            attackMethod
        );
        // Both bonuses are shares of the same damage, so they add up without compounding: 100 with
        // 0.25 and 0.5 gives 175.
        var own = (int)(GameInformation.SkillDamageBonus * damage);
        return Math.Max(
            1,
            damage + own + Maths.RoundToInt(GameInformation.PetAdditionalSkillBonusDamageToPlayer * damage)
        );
    }

    public static void CountCombo()
    {
        var driver = BattleScene.Driver;
        driver.AttackComboTimer = ComboSeconds;
        driver.AttackCombo++;
        driver.TotalAttackCombo();
    }

    static int RollAttack() => Dice.Range(GameInformation.AttackMin, GameInformation.AttackMax);
}
