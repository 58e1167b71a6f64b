/*
 * Copies one row of a server reply into a PetItem, whichever reply the row came from. Read pairs
 * the row with that reply's RecordKeys, and the private methods then ask for members by the keys
 * of Companion, which RecordRow turns into the reply's own spelling; a key with no other spelling
 * is used as it stands. The methods share no state but the record they fill. The movement speed
 * and the skill flags can keep what the record held before, while the other members are
 * overwritten, so reading into a used record may not give the same result as reading into a new
 * one.
 */
using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>Fills a companion record from a row of any reply; <see cref="CompanionKeys"/> has the spellings.</summary>
public static class CompanionReader
{
    /// <summary>
    /// The top of the star range that ReadStats accepts; a higher index found by GradeOf would
    /// become grade 0.
    /// </summary>
    const int HighestGrade = 6;

    /// <param name="wholeExperience">The battle experience, gathered and needed, counts in whole points: 12.9 is 12.</param>
    public static void Read(PetItem pet, JsonView source, RecordKeys keys, bool wholeExperience = false)
    {
        // Nothing is read yet: the row only holds the reply and the spelling, and each lookup
        // below translates its key when asked.
        var row = keys.Over(source);
        // Must run before the whole-point step below, since it writes the same two experience
        // members with their fractions and would otherwise undo the cut.
        ReadStats(pet, row);
        if (wholeExperience)
            (pet.pveCurrentEXP, pet.pveRequiredEXP) = (
                row[Companion.Experience].Int,
                row[Companion.RequiredExperience].Int
            );
        ReadMovement(pet, row);
        ReadSkill(pet, row);
        ReadEffectsOnPlayer(pet, row);
        ReadEffectsOnEnemies(pet, row);
        ReadEffectsOnCompanions(pet, row);
    }

    /// <summary>
    /// Fills the identity, grade, battle figures and both kinds of experience. It can be called on
    /// a record already in use, but doing so also refills its current health.
    /// </summary>
    static void ReadStats(PetItem pet, RecordRow row)
    {
        // GradeOf finds the position of the grade word in the list of star words and gives -1 when
        // the word isn't there.
        var stars = EquipmentReader.GradeOf(row[Companion.Grade]);
        // Keeps 1 to 6 and turns the rest into 0, so that -1 is never cast to a grade. "THREESTAR"
        // gives 3 and stays 3; an unknown word gives -1 and becomes 0.
        pet.petGrade = (PetGrade)(stars is > 0 and <= HighestGrade ? stars : 0);
        // Any number but 0 counts as premium, unlike the skill flags in ReadSkill, which need
        // exactly 1.
        pet.premiumCompanion = row[Companion.Premium].Int != 0;
        // The row's one health figure sets both the maximum and the current value, so a companion
        // is at full health after every read.
        pet.petCurHP = pet.petMaxHP = row[Companion.Hp].Int;
        pet.petName = row[Companion.Name].Text;
        pet.petPrice = row[Companion.Price].Int;
        pet.itemID = row[Companion.Id].Int;
        pet.petAttackMin = row[Companion.AttackMin].Int;
        pet.petAttackMax = row[Companion.AttackMax].Int;
        pet.petDefense = row[Companion.Defense].Int;
        pet.petCritRate = row[Companion.CritRate].Float;
        pet.petLevel = row[Companion.Level].Int;
        // Read as fractions here; Read replaces this pair with whole numbers when its caller asks
        // for wholeExperience.
        pet.pveCurrentEXP = row[Companion.Experience].Float;
        pet.pveRequiredEXP = row[Companion.RequiredExperience].Float;
        pet.petLoyalty = row[Companion.Loyalty].Int;
        pet.petStrengthenLevel = row[Companion.StrengthenLevel].Int;
        // The strengthening experience keeps its fractions even when wholeExperience is set, as
        // that switch touches the battle pair alone.
        pet.strengthenCurrentEXP = row[Companion.StrengthenExperience].Float;
        pet.strengthenRequiredEXP = row[Companion.RequiredStrengthenExperience].Float;
        pet.strengthenEXPGiven = row[Companion.FodderExperience].Float;
        pet.petMaxStrengthenLevel = row[Companion.MaxStrengthenLevel].Int;
        pet.petType = row[Companion.Role].Text;
    }

    /// <summary>
    /// Fills the speeds, reaches and distances, both for battle and for the lobby.
    /// </summary>
    static void ReadMovement(PetItem pet, RecordRow row)
    {
        // An empty speed leaves the record's earlier speed in place instead of overwriting it.
        // With 3.5 held, a row with an empty text keeps 3.5, and a row with "4" sets 4.
        if (row[Companion.Speed] is { Text: not "" } speed)
            pet.petMovementSpeed = speed.Float;
        // From here on there is no such check: each member takes what the row gives, even when the
        // reply has no such key.
        pet.petAttack1Distance = row[Companion.FirstAttackReach].Float;
        pet.petAttack2Distance = row[Companion.SecondAttackReach].Float;
        pet.petSkillDistance = row[Companion.SkillReach].Float;
        pet.petPositionIndex = row[Companion.StartingPoint].Int;
        pet.petMovementDistance = row[Companion.Range].Float;
        pet.petMinusMovementDistance = row[Companion.Overlap].Float;
        pet.petMovementSpeedTimeScale = row[Companion.SpeedScale].Float;
        pet.petAttackSpeedTimeScale = row[Companion.AttackSpeedScale].Float;
        pet.petDistanceToPlayer = row[Companion.Offset].Float;
        pet.PetMovementSpeedLobby = row[Companion.TownSpeed].Float;
        pet.PetMovementSpeedTimescaleLobby = row[Companion.TownSpeedScale].Float;
    }

    /// <summary>
    /// Fills the skill's name, timing and damage, and then the flags that say whom it touches and
    /// how it behaves.
    /// </summary>
    static void ReadSkill(PetItem pet, RecordRow row)
    {
        pet.petSkillName = row[Companion.Skill].Text;
        pet.petSkillTime = row[Companion.Cooldown].Float;
        pet.petSkillDamageMultiplier = row[Companion.SkillDamage].Float;
        // These six flags are only ever switched on. A 1 sets the flag, while 0, 2 or a missing
        // member leaves it as it was, so a flag already true stays true after a row that says 0.
        pet.skillBuffIncludeItself |= row[Companion.BuffsItself].Int == 1;
        pet.skillBuffIncludeCompanion |= row[Companion.BuffsCompanions].Int == 1;
        pet.skillBuffIncludePlayer |= row[Companion.BuffsCharacter].Int == 1;
        pet.skillDebuff |= row[Companion.HindersMonsters].Int == 1;
        pet.isBulletSkillFollowPosition |= row[Companion.SkillFollows].Int == 1;
        pet.isSkillAOEOnAndOff |= row[Companion.AreaRebuffs].Int == 1;
    }

    /// <summary>
    /// Fills what the companion's skill does for the player. Amounts and durations are stored as
    /// sent, with no scaling or range check.
    /// </summary>
    static void ReadEffectsOnPlayer(PetItem pet, RecordRow row)
    {
        pet.PetAdditionalHpToPlayer = row[Companion.PlayerHeal].Float;
        pet.PetAdditionalHpRegenToPlayer = row[Companion.PlayerRegen].Float;
        // SecondsOf derives the duration's key from the effect's key, and the result goes through
        // the spelling by itself. A reply that spells the effect differently therefore needs its
        // own entry for the duration if that differs too.
        pet.PetAdditionalHpRegenToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerRegen)].Float;
        // The two health thresholds are members of their own, apart from the amounts above, and
        // have no duration; the mana pair below follows the same pattern.
        pet.PetHpRequiredToPlayer = row[Companion.HealBelow].Float;
        pet.PetHpRegenRequiredToPlayer = row[Companion.RegenBelow].Float;
        pet.PetAdditionalMpToPlayer = row[Companion.PlayerMana].Float;
        pet.PetAdditionalMpRegenToPlayer = row[Companion.PlayerManaRegen].Float;
        pet.PetAdditionalMpRegenToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerManaRegen)].Float;
        pet.PetMpRequiredToPlayer = row[Companion.ManaBelow].Float;
        pet.PetMpRegenRequiredToPlayer = row[Companion.ManaRegenBelow].Float;
        pet.PetAdditionalAttackDamageToPlayer = row[Companion.PlayerAttack].Float;
        pet.PetAdditionalAttackDamageToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerAttack)].Float;
        pet.PetAdditionalAttackSpeedToPlayer = row[Companion.PlayerAttackSpeed].Float;
        pet.PetAdditionalAttackSpeedToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerAttackSpeed)].Float;
        pet.PetAdditionalCritDamageToPlayer = row[Companion.PlayerCritDamage].Float;
        pet.PetAdditionalCritDamageToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerCritDamage)].Float;
        pet.PetAdditionalCritRateToPlayer = row[Companion.PlayerCritRate].Float;
        pet.PetAdditionalCritRateToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerCritRate)].Float;
        pet.PetAdditionalHitRateToPlayer = row[Companion.PlayerHitRate].Float;
        pet.PetAdditionalHitRateToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerHitRate)].Float;
        pet.PetAdditionalDefToPlayer = row[Companion.PlayerDefense].Float;
        pet.PetAdditionalDefToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerDefense)].Float;
        pet.PetAdditionalDodgeRateToPlayer = row[Companion.PlayerDodge].Float;
        pet.PetAdditionalDodgeRateToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerDodge)].Float;
        pet.PetAdditionalArmorPointsToPlayer = row[Companion.PlayerArmor].Float;
        pet.PetAdditionalArmorPointsToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerArmor)].Float;
        pet.PetAdditionalReturnDamageToPlayer = row[Companion.PlayerReflect].Float;
        pet.PetAdditionalReturnDamageToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerReflect)].Float;
        pet.PetAdditionalPoisonToPlayer = row[Companion.PlayerPoison].Float;
        pet.PetAdditionalPoisonToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerPoison)].Float;
        pet.PetAdditionalStunToPlayer = row[Companion.PlayerStun].Float;
        pet.PetAdditionalStunToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerStun)].Float;
        pet.PetAdditionalFreezeToPlayer = row[Companion.PlayerFreeze].Float;
        pet.PetAdditionalFreezeToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerFreeze)].Float;
        pet.PetAdditionalAbsorbDamageToPlayer = row[Companion.PlayerAbsorb].Float;
        pet.PetAdditionalAbsorbDamageToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerAbsorb)].Float;
        pet.PetAdditionalSkillBonusDamageToPlayer = row[Companion.PlayerSkillDamage].Float;
        pet.PetAdditionalSkillBonusDamageToPlayerDuration = row[Companion.SecondsOf(Companion.PlayerSkillDamage)].Float;
    }

    /// <summary>
    /// Fills what the skill takes from enemies, each amount followed by its duration.
    /// </summary>
    static void ReadEffectsOnEnemies(PetItem pet, RecordRow row)
    {
        // The amounts go in with the sign the reply gave them; nothing is negated here although
        // the members are named as subtractions, so code that applies them must settle the
        // direction.
        pet.PetSubtractDefToEnemy = row[Companion.EnemyDefense].Float;
        pet.PetSubtractDefToEnemyDuration = row[Companion.SecondsOf(Companion.EnemyDefense)].Float;
        pet.PetSubtractCritRateToEnemy = row[Companion.EnemyCritRate].Float;
        pet.PetSubtractCritRateToEnemyDuration = row[Companion.SecondsOf(Companion.EnemyCritRate)].Float;
        pet.PetSubtractCritDamageToEnemy = row[Companion.EnemyCritDamage].Float;
        pet.PetSubtractCritDamageToEnemyDuration = row[Companion.SecondsOf(Companion.EnemyCritDamage)].Float;
        pet.PetSubtractMovementSpeedToEnemy = row[Companion.EnemySpeed].Float;
        pet.PetSubtractMovementSpeedToEnemyDuration = row[Companion.SecondsOf(Companion.EnemySpeed)].Float;
        pet.PetSubtractAttackSpeedToEnemy = row[Companion.EnemyAttackSpeed].Float;
        pet.PetSubtractAttackSpeedToEnemyDuration = row[Companion.SecondsOf(Companion.EnemyAttackSpeed)].Float;
        pet.PetSubtractAttackToEnemy = row[Companion.EnemyAttack].Float;
        pet.PetSubtractAttackToEnemyDuration = row[Companion.SecondsOf(Companion.EnemyAttack)].Float;
    }

    /// <summary>
    /// Fills what the skill does for companions, in the same pairs of amount and duration.
    /// </summary>
    static void ReadEffectsOnCompanions(PetItem pet, RecordRow row)
    {
        // The heal is the one effect here read without a duration.
        pet.PetAdditionalHpToCompanion = row[Companion.AllyHeal].Float;
        pet.PetAdditionalDefToCompanion = row[Companion.AllyDefense].Float;
        pet.PetAdditionalDefToCompanionDuration = row[Companion.SecondsOf(Companion.AllyDefense)].Float;
        pet.PetAdditionalCritRateToCompanion = row[Companion.AllyCritRate].Float;
        pet.PetAdditionalCritRateToCompanionDuration = row[Companion.SecondsOf(Companion.AllyCritRate)].Float;
        pet.PetAdditionalCritDamageToCompanion = row[Companion.AllyCritDamage].Float;
        pet.PetAdditionalCritDamageToCompanionDuration = row[Companion.SecondsOf(Companion.AllyCritDamage)].Float;
        pet.PetAdditionalMovementSpeedToCompanion = row[Companion.AllySpeed].Float;
        pet.PetAdditionalMovementSpeedToCompanionDuration = row[Companion.SecondsOf(Companion.AllySpeed)].Float;
        pet.PetAdditionalAttackSpeedToCompanion = row[Companion.AllyAttackSpeed].Float;
        pet.PetAdditionalAttackSpeedToCompanionDuration = row[Companion.SecondsOf(Companion.AllyAttackSpeed)].Float;
        pet.PetAdditionalAttackToCompanion = row[Companion.AllyAttack].Float;
        pet.PetAdditionalAttackToCompanionDuration = row[Companion.SecondsOf(Companion.AllyAttack)].Float;
        pet.PetAdditionalReturnDamageToCompanion = row[Companion.AllyReflect].Float;
        pet.PetAdditionalReturnDamageToCompanionDuration = row[Companion.SecondsOf(Companion.AllyReflect)].Float;
    }
}
