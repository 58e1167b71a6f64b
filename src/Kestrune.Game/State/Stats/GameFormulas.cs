/*
 * Computes attributes, attack, defence, damage, miss chances and upgrade results from the
 * arguments alone, apart from a few GameInformation values and the random rolls. Much of it passes
 * straight on to StatFormulas or UpgradeFormulas, so a change to those rules belongs there. The
 * instance keeps no state between calls, which lets the player's own totals and an inspected
 * player's share it.
 */
using static Kestrune.Protocol.Rules.StatFormulas;

namespace Kestrune.Game.State.Stats;

/// <summary>The game's arithmetic. What the server computes too is in <see cref="StatFormulas"/> and <see cref="UpgradeFormulas"/>.</summary>
public sealed class GameFormulas
{
    /// <summary>
    /// The attribute numbers that FirstGemStat is asked for; OtherPlayerGameStatsInfo leaves the
    /// same two out of its running gem bonuses.
    /// </summary>
    const int AttackGem = 1;
    const int ArmorPointsGem = 9;
    const int MostPetStars = 6;
    const int StrengthenLevels = 10;

    // The miss bands: the lowest monster level of each, and the range its chance is drawn from.
    static readonly int[] monsterLevelMissChance = [1, 22, 32, 53, 63, 73];
    /// <summary>
    /// Both range arrays are indexed by the band that MissBand returns, so they must stay as long
    /// as monsterLevelMissChance and in the same order.
    /// </summary>
    static readonly float[] missChanceMinRange = [0, 0.1f, 0.3f, 0.5f, 0.7f, 0.9f];
    static readonly float[] missChanceMaxRange = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1];

    public static GameFormulas Instance { get; } = new();

    public int PlayerVit(int value, int bonus) => value + bonus;

    public int PlayerInt(int value, int bonus) => value + bonus;

    public int PlayerStr(int value, int bonus) => value + bonus;

    public int PlayerDex(int value, int bonus) => value + bonus;

    public float PlayerAgi(float value, float bonus) => value + bonus;

    public float PlayerCritDamage(float value, float bonus) => value + bonus;

    public int PlayerHP(int playerLvl, int playerVit, float bonusHp) => Hp(playerLvl, playerVit, bonusHp);

    public int PlayerMP(int playerLvl, int playerInt, float bonusMp) => Mp(playerLvl, playerInt, bonusMp);

    public float PlayerHpRegen(int playerVit) => Regeneration(playerVit);

    public float PlayerMpRegen(int playerInt) => Regeneration(playerInt);

    public float PlayerDodgeDamage(float agi) => DodgeChance(agi);

    public float PlayerCritRate(float playerDex, float bonusCrit) => CriticalChance(playerDex, bonusCrit);

    /// <summary>
    /// Half of strength plus the bonus, rounded once at the end: strength 40 with a bonus of 6
    /// gives 26.
    /// </summary>
    public int PlayerBaseDefense(float playerStr, float bonusDef) => Round(playerStr * 0.5f + bonusDef);

    public int PlayerTotalArmorDef(int shirtDef, int pantsDef, int gauntletDef, int shoesDef, int helmDef) =>
        shirtDef + pantsDef + gauntletDef + shoesDef + helmDef;

    public int PlayerTotalDefense(int totalArmorDef) => Defense(totalArmorDef);

    /// <param name="armorPointsValue">The value to take the bonus of; 0 for the piece's own.</param>
    public int armorPointsGemstoneBonus(ArmorItem armorItem, int armorPointsValue = 0) =>
        Ceiling(
            armorItem.FirstGemStat(ArmorPointsGem) * (armorPointsValue != 0 ? armorPointsValue : armorItem.defValue)
        );

    /// <param name="weaponValue">The value to take the bonus of; 0 for the weapon's own.</param>
    public int WeaponGemstoneBonusAttack(WeaponItem weaponItem, int weaponValue = 0)
    {
        // The value is a minimum and maximum added together, and halving it below gives their
        // mean, so a caller's weaponValue must be such a sum too. For attack 100 to 140 and a gem
        // stat of 0.25, the sum is 240, the mean 120 and the bonus 30.
        var value = weaponValue != 0 ? weaponValue : weaponItem.attackMinValue + weaponItem.attackMaxValue;
        return Round(weaponItem.FirstGemStat(AttackGem) * (value * 0.5f));
    }

    public float PlayerDefPercentageSameOrLowerLevel(int playerTotalDef, int monsterLevel, float bonusPlayerDefPerc) =>
        DefenseShare(playerTotalDef, monsterLevel) + bonusPlayerDefPerc;

    public float PlayerDefPercentageHigherLevel(int playerTotalDef, int monsterLevel, float bonusPlayerDefPerc) =>
        DefenseShare(playerTotalDef, monsterLevel)
        - (monsterLevel - GameInformation.ArmorHighestLevel) / 40
        + bonusPlayerDefPerc;

    public int PlayerMinATK(int currentSTR, int weaponATK_MIN) => Attack(currentSTR, weaponATK_MIN);

    public int PlayerMaxATK(int currentSTR, int weaponATK_MAX) => Attack(currentSTR, weaponATK_MAX);

    public int PlayerTotalDamage(int playerAttack, int monsterDef, bool isCritical)
    {
        // The floor of 1 comes before the critical multiplier, so a critical hit on a monster with
        // more defence than the attack still multiplies 1.
        var damage = Math.Max(playerAttack - monsterDef, 1);
        return isCritical ? Round(damage * GameInformation.CriticalDamage) : damage;
    }

    /// <summary>
    /// Method 1 adds the skill's share to the full hit, and method 2 deals the share alone. A hit
    /// of 200 at 0.5 gives 300 by the first and 100 by the second; any other method gives 0.
    /// </summary>
    public int SkillDamage(int totalDamage, float skillDamagePercentage, int skillAttackMethod) =>
        skillAttackMethod switch
        {
            1 => Round(totalDamage * skillDamagePercentage + totalDamage),
            2 => Round(totalDamage * skillDamagePercentage),
            _ => 0,
        };

    /// <summary>Can be 0 or less. Only whole hundreds of levels between the two count.</summary>
    public float ArenaPvPDamage(int dealer_ATK, int receiver_DEF, int dealer_Level, int receiver_Level)
    {
        // The level gap is divided as whole numbers, so 99 levels change nothing. With 300 attack,
        // 100 defence and levels 250 against 40, plain is 200 and 210 / 100 is 2, which gives 600.
        var plain = dealer_ATK - receiver_DEF;
        float damage = plain + plain * ((dealer_Level - receiver_Level) / 100);
        Log.Info($"dealer_Level : {dealer_Level}");
        Log.Info($"receiver_Level : {receiver_Level}");
        Log.Info($"dealer_ATK : {dealer_ATK}");
        Log.Info($"receiver_DEF : {receiver_DEF}");
        Log.Info($"totalDMG : {damage}");
        return damage;
    }

    /// <summary>Can be 0 or less.</summary>
    public int PetTotalDamage(int petAttack, int monsterDef) => petAttack - monsterDef;

    public int TotalMonsterDamage(int monsterAttack, int playerDef) => Math.Max(monsterAttack - playerDef, 1);

    /// <summary>Whether a companion's hit misses. Each star beyond the first moves it one band down.</summary>
    public bool MissChanceDamagePetToMonster(int petStar, int monsterLevel)
    {
        // A level 55 monster is in band 3, so a companion with 2 stars uses band 2 and misses when
        // the roll is at most a number drawn from 0.3 to 0.4. In band 0 that number is 0, below
        // the lowest roll, so the hit lands.
        var band = MissBand(monsterLevel) - (petStar - 1);
        var roll = Dice.Range(0.01f, 1.01f);
        if (petStar is < 1 or > MostPetStars || band < 0)
            return false;
        // The star check above keeps the index within the arrays: with at least 1 star the band
        // cannot rise past the last one, and a negative band has already returned.
        return roll <= Dice.Range(missChanceMinRange[band], missChanceMaxRange[band]);
    }

    /// <summary>
    /// The minimum is derived from a maximum, not from the old minimum; WeaponAdvanceAttackMin uses
    /// the same rule.
    /// </summary>
    public int WeaponUpgradeAttackMin(int currentAtkMax) => UpgradeFormulas.AttackMin(currentAtkMax);

    public int WeaponUpgradeAttackMax(int currentAtkMax, int upgradeLevel) =>
        UpgradeFormulas.UpgradedAttackMax(currentAtkMax, upgradeLevel);

    public int ArmorUpgradeDef(int armorDef) => UpgradeFormulas.UpgradedDefense(armorDef);

    public int WeaponAdvanceAttackMin(int advanceAtkMax) => UpgradeFormulas.AttackMin(advanceAtkMax);

    public int WeaponAdvanceAttackMax(int currentAtkMax) => UpgradeFormulas.AdvancedAttackMax(currentAtkMax);

    public int ArmorAdvanceDef(int currentDef) => UpgradeFormulas.AdvancedDefense(currentDef);

    /// <summary>The grade number of a name such as "TWOSTAR"; 0 for an unknown one.</summary>
    public int StarConversion(string starName) => Math.Max(Array.IndexOf(ItemString.starGrade, starName), 0);

    /// <summary>
    /// The chance depends on the grade gap alone here, whereas the overload for items passes the
    /// level gap as well. An unknown star name counts as grade 0.
    /// </summary>
    public float EquipmentChanceUpgradePercentage(string upgradeStar, string materialStar) =>
        UpgradeFormulas.Chance(StarConversion(upgradeStar) - StarConversion(materialStar));

    public float EquipmentChanceUpgradePercentage(EquipmentItem upgradeItem, EquipmentItem materialItem) =>
        UpgradeFormulas.Chance(
            upgradeItem.itemGrade - materialItem.itemGrade,
            upgradeItem.itemLevel - materialItem.itemLevel
        );

    /// <summary>
    /// Returns the strengthened value itself, not the gain. The level check is the first arm, so a
    /// level outside 0 to 9 gives 0 whatever the stat. An attack of 200 becomes about 216 at level
    /// 0 and 220 at levels 1 to 9, while an Hp of 200 becomes about 204.
    /// </summary>
    public float StrengthenStats(int upgradeLevel, float value, string stat) =>
        stat switch
        {
            _ when upgradeLevel is < 0 or >= StrengthenLevels => 0,
            "AttackMin" or "AttackMax" or "Def" => (upgradeLevel == 0 ? 1.08f : 1.1f) * value,
            "Hp" or "Other" => 1.02f * value,
            _ => 0,
        };

    /// <summary>
    /// The cast keeps the division from being cut to a whole number. Defence 220 against level 20
    /// gives 220 / (220 + 220) + 0.03, or 0.53; the share grows with defence and shrinks as the
    /// monster's level rises.
    /// </summary>
    static float DefenseShare(int defense, int monsterLevel) => (float)defense / (defense + 11 * monsterLevel) + 0.03f;

    /// <summary>
    /// Searches from the highest band down, so the first threshold reached is the right one: level
    /// 40 fails 73, 63 and 53, then passes 32 and gets band 2.
    /// </summary>
    static int MissBand(int monsterLevel)
    {
        for (var band = monsterLevelMissChance.Length - 1; band >= 0; band--)
            if (monsterLevel >= monsterLevelMissChance[band])
                return band;
        // Reached for levels below 1, which get the top band.
        return monsterLevelMissChance.Length - 1;
    }
}
