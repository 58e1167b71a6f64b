/*
 * Holds a companion's figures as plain mutable fields and works out the stats that depend on worn
 * accessories. Other code fills the fields. MaxHP, AttackMax, Defense and the other computed
 * properties then add the options of the amulet and the two rings through GetOptionValue on each
 * read. Nothing is cached, so a changed field or accessory counts from the next read and no
 * refresh call is needed. Since holders share the object, a write made through one of them shows
 * in the others.
 */
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Companions;

/// <summary>One companion. The bag, the teams and the screens share the same object. A new record is the empty one.</summary>
public sealed class PetItem
{
    /// <summary>
    /// PetInventorySlot tests only for EQUIPPED when it labels a companion or handles a tap, so
    /// EMPTY and UNEQUIPPED act alike there.
    /// </summary>
    public enum PetEquipStatusPVE
    {
        EMPTY,
        UNEQUIPPED,
        EQUIPPED,
        /// <summary>
        /// Stays last, so that its value, 3, equals the number of real states before it.
        /// </summary>
        SIZE,
    }

    /// <summary>
    /// A type of its own, so the compiler rejects a PVE status where the duel team's is meant.
    /// </summary>
    public enum PetEquipStatusPVP
    {
        EMPTY,
        UNEQUIPPED,
        EQUIPPED,
        SIZE,
    }

    /// <summary>
    /// An empty name marks a free place: isInventoryFull compares it with "", so a null here would
    /// count as a companion.
    /// </summary>
    public string petName = "";
    public string petType = "";
    /// <summary>
    /// Teams find and remove members by this id, not by reference, which still works when a team
    /// place holds a deep copy. PetInventorySlot copies it into PetID, which GetCompanion searches,
    /// so a change here needs InitializePetID on the slot.
    /// </summary>
    public int itemID;
    public int petPrice;
    public int petLevel;
    public int petLoyalty;
    /// <summary>
    /// SortPetDataHandler orders the bag by this enum's numeric value, highest first, so reordering
    /// PetGrade would reorder the bag.
    /// </summary>
    public PetGrade petGrade;
    public bool premiumCompanion;
    public float pveCurrentEXP;
    public float pveRequiredEXP;

    // Teams. The positions are 1 and 2 in front, 3 and 4 behind.
    public PetEquipStatusPVE petEquipStatusPVE = PetEquipStatusPVE.UNEQUIPPED;
    /// <summary>
    /// Independent of the PVE status: one companion can be in both teams at once.
    /// </summary>
    public PetEquipStatusPVP petEquipStatusPVP = PetEquipStatusPVP.UNEQUIPPED;
    /// <summary>
    /// Counts from 1, unlike SlotIndex, and is separate from the member's place number in the team.
    /// </summary>
    public int petPositionIndex = 1;

    // Stats before accessories.
    public int petCurHP;
    public int petMaxHP;
    public int petDefense;
    public int petAttackMin;
    public int petAttackMax;
    public float petAttackSpeed;
    public float petCritRate;
    public float petCritDamageMultiplier;
    /// <summary>
    /// The base of CritDamage; changing petCritDamageMultiplier alone leaves that property as it
    /// was.
    /// </summary>
    public float petCritDamageUpgradeMultiplier;
    /// <summary>
    /// Null means nothing is worn there and adds 0 to every option.
    /// </summary>
    public AccessoryItem? AmuletData;
    public AccessoryItem? Ring1Data;
    public AccessoryItem? Ring2Data;

    // Strengthening, and the stats that its next level gives.
    public int petStrengthenLevel;
    public int petMaxStrengthenLevel;
    public float strengthenCurrentEXP;
    public float strengthenRequiredEXP;
    public float strengthenEXPGiven;
    public int petNextMaxHP;
    public int petNextDefense;
    public int petNextAttackMin;
    public int petNextAttackMax;

    // Movement and reach.
    public float petMovementSpeed;
    public float petMovementSpeedTimeScale;
    public float petAttackSpeedTimeScale;
    public float petDistanceToPlayer;
    public float petMovementDistance;
    public float petMinusMovementDistance;
    public float petAttack1Distance;
    public float petAttack2Distance;
    public float petSkillDistance;
    public float PetMovementSpeedLobby;
    public float PetMovementSpeedTimescaleLobby;

    // The skill.
    public string petSkillName = "";
    public float petSkillTime;
    public float petSkillDamageMultiplier;
    public bool skillBuffIncludeItself;
    public bool skillBuffIncludeCompanion;
    public bool skillBuffIncludePlayer;
    public bool skillDebuff;
    public bool isBulletSkillFollowPosition;
    public bool isSkillAOEOnAndOff;

    // A heal fires when the player's HP or MP is at or below this fraction of the maximum.
    public float PetHpRequiredToPlayer;
    public float PetHpRegenRequiredToPlayer;
    public float PetMpRequiredToPlayer;
    public float PetMpRegenRequiredToPlayer;

    // The skill's effects on the player, with their seconds.
    public float PetAdditionalHpToPlayer;
    /// <summary>
    /// None of the computed properties below reads these effect fields; they combine base stats and
    /// accessories only.
    /// </summary>
    public float PetAdditionalMpToPlayer;
    public float PetAdditionalHpRegenToPlayer;
    public float PetAdditionalHpRegenToPlayerDuration;
    public float PetAdditionalMpRegenToPlayer;
    public float PetAdditionalMpRegenToPlayerDuration;
    public float PetAdditionalAttackDamageToPlayer;
    public float PetAdditionalAttackDamageToPlayerDuration;
    public float PetAdditionalAttackSpeedToPlayer;
    public float PetAdditionalAttackSpeedToPlayerDuration;
    public float PetAdditionalCritDamageToPlayer;
    public float PetAdditionalCritDamageToPlayerDuration;
    public float PetAdditionalCritRateToPlayer;
    public float PetAdditionalCritRateToPlayerDuration;
    public float PetAdditionalSkillBonusDamageToPlayer;
    public float PetAdditionalSkillBonusDamageToPlayerDuration;
    public float PetAdditionalHitRateToPlayer;
    public float PetAdditionalHitRateToPlayerDuration;
    public float PetAdditionalDefToPlayer;
    public float PetAdditionalDefToPlayerDuration;
    public float PetAdditionalDodgeRateToPlayer;
    public float PetAdditionalDodgeRateToPlayerDuration;
    public float PetAdditionalArmorPointsToPlayer;
    public float PetAdditionalArmorPointsToPlayerDuration;
    public float PetAdditionalReturnDamageToPlayer;
    public float PetAdditionalReturnDamageToPlayerDuration;
    public float PetAdditionalPoisonToPlayer;
    public float PetAdditionalPoisonToPlayerDuration;
    public float PetAdditionalStunToPlayer;
    public float PetAdditionalStunToPlayerDuration;
    public float PetAdditionalFreezeToPlayer;
    public float PetAdditionalFreezeToPlayerDuration;
    public float PetAdditionalAbsorbDamageToPlayer;
    public float PetAdditionalAbsorbDamageToPlayerDuration;

    // On the other companions.
    public float PetAdditionalHpToCompanion;
    public float PetAdditionalDefToCompanion;
    public float PetAdditionalDefToCompanionDuration;
    public float PetAdditionalCritRateToCompanion;
    public float PetAdditionalCritRateToCompanionDuration;
    public float PetAdditionalCritDamageToCompanion;
    public float PetAdditionalCritDamageToCompanionDuration;
    public float PetAdditionalMovementSpeedToCompanion;
    public float PetAdditionalMovementSpeedToCompanionDuration;
    public float PetAdditionalAttackSpeedToCompanion;
    public float PetAdditionalAttackSpeedToCompanionDuration;
    public float PetAdditionalAttackToCompanion;
    public float PetAdditionalAttackToCompanionDuration;
    public float PetAdditionalReturnDamageToCompanion;
    public float PetAdditionalReturnDamageToCompanionDuration;

    // On enemies.
    public float PetSubtractHpToEnemy;
    public float PetSubtractDefToEnemy;
    public float PetSubtractDefToEnemyDuration;
    public float PetSubtractCritRateToEnemy;
    public float PetSubtractCritRateToEnemyDuration;
    public float PetSubtractCritDamageToEnemy;
    public float PetSubtractCritDamageToEnemyDuration;
    public float PetSubtractMovementSpeedToEnemy;
    public float PetSubtractMovementSpeedToEnemyDuration;
    public float PetSubtractAttackSpeedToEnemy;
    public float PetSubtractAttackSpeedToEnemyDuration;
    public float PetSubtractAttackToEnemy;
    public float PetSubtractAttackToEnemyDuration;

    public int MaxHP => WithPercentOption(petMaxHP, ItemOptions.HP);
    /// <summary>
    /// Both attack bounds grow by the same rounded percentage, so with a bonus of zero or more the
    /// minimum cannot pass the maximum unless the base values already do.
    /// </summary>
    public int AttackMax => WithPercentOption(petAttackMax, ItemOptions.ATK);
    public int AttackMin => WithPercentOption(petAttackMin, ItemOptions.ATK);
    /// <summary>
    /// The option counts as points here, not percent: petDefense 200 with DEF options totalling
    /// 12.4 gives 212.
    /// </summary>
    public int Defense => petDefense + Round(GetOptionValue(ItemOptions.DEF));
    /// <summary>
    /// Added unrounded and without a cap, so fractions of the option survive.
    /// </summary>
    public float CritRate => petCritRate + GetOptionValue(ItemOptions.Critical);
    public float CritDamage => petCritDamageUpgradeMultiplier + GetOptionValue(ItemOptions.CriticalATK);
    /// <summary>
    /// The record has no base for this one, so it is 0 without accessories.
    /// </summary>
    public float HitRate => GetOptionValue(ItemOptions.HitRate);
    public float SkillDamage => GetOptionValue(ItemOptions.SkillATK);
    public float Dodge => GetOptionValue(ItemOptions.Dodge);
    public float ReturnDamage => GetOptionValue(ItemOptions.DamageReflex);

    /// <summary>The sum of one option over the three accessories.</summary>
    public float GetOptionValue(ItemOptions option) =>
        (AmuletData?.OptionValue(option) ?? 0)
        + (Ring1Data?.OptionValue(option) ?? 0)
        + (Ring2Data?.OptionValue(option) ?? 0);

    /// <summary>
    /// Rounds twice: the summed option to a whole percent, then the bonus to whole points. A base
    /// of 1250 with options totalling 7.6 takes 8 percent, a bonus of 100, and gives 1350; a total
    /// of 0.4 adds nothing.
    /// </summary>
    int WithPercentOption(int value, ItemOptions option) =>
        value + Round(value * 0.01f * Round(GetOptionValue(option)));

    /// <summary>
    /// MathF.Round sends a half to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The cast
    /// alone would cut 2.9 down to 2.
    /// </summary>
    static int Round(float value) => (int)MathF.Round(value);
}
