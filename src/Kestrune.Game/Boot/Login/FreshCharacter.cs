using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Empties the stores, so that nothing of the account's other character is left in the next one.</summary>
public static class FreshCharacter
{
    public static void Reset()
    {
        GameInformation.ResetStatBonus();
        // Kept: the worn places are emptied at every pass, where they would be reused as they stand. The load fills
        // only the places its reply lists, so the next character would show, wear and count the last one's pieces in
        // the rest (fault: corrupted data).
        EquipmentDataHandlerVer2.Instance.TakeEverythingOff();
        TierOptionDataHandler.Instance.Clear();
        InventoryDataHandler.Instance.Clear();
        PetInventoryDataHandler.Instance.Clear();
        PetPVEEquipmentDataHandler.Instance.Disband();
        PetPVPEquipmentDataHandler.Instance.Disband();
        SkillsDataHandler.Instance.Forget();
        if (LoginRules.Current.ClearsBuffs)
            BuffManager.Instance.Clear(updateBuffTime: false);
        isChatOn = false;
    }

    /// <summary>Sizes the bags, once their unlocked counts are known.</summary>
    public static void InitializeInventoryData()
    {
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.InitializeArmorTab();
        bags.InitializeItemsTab();
        bags.InitializeJewelsTab();
        bags.InitializeMaterialTab();
        bags.InitializeAccessoryTab();
        if (LoginRules.Current.SizesCompanionsFirst)
            PetInventoryDataHandler.Instance.InitializePetInventorySlot();
        bags.InitializeArmorCostume();
        if (!LoginRules.Current.SizesCompanionsFirst)
            PetInventoryDataHandler.Instance.InitializePetInventorySlot();
    }
}

/// <summary>The guild's limits, and what its level gives each member.</summary>
public static class GuildBonuses
{
    /// <summary>The table is read by position, not by name.</summary>
    // Kept against leaving the five bonuses as they stand without a guild: the fees and the guild's defence and attack,
    // which the stat reset leaves, would carry over from the account's other character's guild (fault: corrupted data).
    public static void GuildData()
    {
        var table = StaticGameData.Json("GuildData");
        (g_GuildAllianceMaxCount, g_GuildMemberMaxCount) = (table[0].Int, table[1].Int);
        (ExpBonus, GoldDropBonus, Fees) = (ValueOf(level: 1), ValueOf(level: 2), ValueOf(level: 3));
        (GuildDefenseBonus, GuildATK) = (ValueOf(level: 4), ValueOf(level: 5));

        float ValueOf(int level) => level <= GameInformation.GuildBuff ? table[2][level - 1][1].Float : 0;
    }
}
