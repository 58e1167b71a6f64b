namespace Kestrune.Journeys.Faults;

/// <summary>Every script of the server: how a player reaches it, or why no player does.</summary>
static class ScriptTable
{
    public const string Town = "enter; home";

    const string Title = "title; tap TapToStart";
    const string SignIn = "tap GuestLogin";
    const string Selection = "signin";
    const string Play = "tap StartButton";
    const string Naming = $"{Selection}; tap RightArrow; tap NextHair; {Play}; type Robin";
    const string Settings = $"{Town}; tap SettingsButton";
    const string Bag = $"{Town}; tap Inventory; wait 1";
    const string BlessedPotion = $"{Bag}; tap ChangeTab; wait 0.5; tap Slot11; wait 0.5";
    const string Boxes = $"{Bag}; tap ChangeTab; wait 0.5; tap SecondTab; wait 0.5; tap NextPage; wait 0.5";
    const string Sword = $"{Bag}; tap WEAPONSlot; wait 1";
    const string Shoes = $"{Bag}; tap SHOESSlot; wait 1";
    const string Skills = $"{Town}; tap Skills; until panel SkillsPanel; wait 1";
    const string Map = $"{Town}; tap World Map; until control Areas; wait 1; tap Areas; tap Area1; wait 1";
    const string Departure = $"{Map}; tap Stage1; until control Start; wait 0.5";
    const string Battle = $"{Town}; stage 2";

    public static readonly ScriptRow[] Rows =
    [
        // From the start to the selection.
        new("Game_Initial_Data", ""),
        new("renew_IncreaseDualLoginCount", Title, SignIn) { IsExpendable = true },
        new("renew_PlayerLogin", Title, SignIn),
        new("renew_Equipment", Title, SignIn),
        new("renew_UpdatePlayerTotalPlayTime", Title, SignIn) { IsExpendable = true },
        new("renew_MaleUsername", Naming, "tap CreateButton"),
        new("renew_Add_New_Character_Shape", Naming, "tap CreateButton"),
        new("renew_DeleteChar", $"{Selection}; tap DeleteButton; type Veteran1; tap OK", "tap ConfirmDelete"),
        // Into the town.
        new("renew_UpdatePlayerStatusOnline", Selection, Play) { IsExpendable = true },
        new("renew_ChangeCharacter", Naming, "tap CreateButton"),
        new("renew_Check_Story", Selection, Play),
        new("renew_GetGameCompDictionary", Selection, Play),
        new("renew_Update_PlayerChannel", Selection, Play) { IsExpendable = true },
        new("renew_LoadPlayerCharacterStatus", Selection, Play),
        new("renew_ProcessAttendanceComp", Selection, Play),
        new("renew_Character_Basic_Info", Selection, Play),
        new("renew_Inventory", Selection, Play),
        new("renew_Companion_Inventory", Selection, Play),
        new("renew_Initial_Characters_Data", Selection, Play),
        new("renew_PlayerStatus_Online_TimeIn", Selection, Play) { IsExpendable = true },
        new("OnlinePlayTime_Check", Selection, Play) { IsExpendable = true },
        new("Check_UserMail", Selection, Play) { IsExpendable = true },
        // In town.
        new("ChangeUUID", Town) { IsExpendable = true },
        new("renew_update_character_stamina", Town, "set PlayerStamina 1; set CurrentStaminaTimer 9999"),
        new("Unlock_Check", Town, "tap Chaos"),
        new("renew_Touch_Character", Town, "wait 2; touch Novice2")
        {
            Neighbour = "enter; walk 17; wait 1",
            IsExpendable = true,
        },
        new("PlayerChannel_Status", Town, "tap ChannelButton") { IsExpendable = true },
        new("Character_PointsAndReward", Settings, "tap Wallet") { IsExpendable = true },
        new("UpdateBuffRemainTime", Settings, "tap Character Select") { IsExpendable = true },
        new("renew_UpdatePlayerStatusOffline", Settings, "tap Character Select") { IsExpendable = true },
        // The bag.
        new("renew_Sell_InventoryItems", $"{Bag}; tap Slot8; wait 0.5; tap SellButton; wait 0.5", "tap SellAll"),
        new(
            "renew_Dismantle_InventoryItems",
            $"{Bag}; tap Slot8; wait 0.5; tap SellButton; wait 0.5; tap Dismantle; wait 0.5; tap Slot5; wait 0.5",
            "tap DismantleAll"
        ),
        new("renew_ItemMall_ExpandInventory", $"{Bag}; tap Expand; tap ExpandStuff; tap ConfirmExpansion", "tap Yes"),
        new("renew_UseBlessedPotion", BlessedPotion, "tap Use"),
        new("renew_BlessedPotionPlayerInfo", BlessedPotion, "tap Use"),
        new("renew_Character_Claim_RandomFragReward", $"{Boxes}; tap Slot11; wait 0.5", "tap Open")
        {
            Shows = "ObtainPanel",
        },
        new(
            "renew_Character_Claim_SelectFragReward",
            $"{Boxes}; tap Slot13; wait 0.5; tap Open; tap Reward2",
            "tap Claim"
        )
        {
            Shows = "ObtainPanel",
        },
        new("OpenItemBox", $"{Boxes}; tap Slot14; wait 0.5", "tap Open"),
        new("renew_Saving_Player_Equipment_Inventory_Real_Status", $"{Bag}; tap Slot5; wait 0.5", "tap Equip"),
        new(
            "renew_Saving_Player_Equipment_Inventory_Status_Costume",
            $"{Bag}; tap CostumeToggle; wait 1; tap Slot1; wait 0.5",
            "tap Equip"
        ),
        new("renew_AddOptionEquipment", $"{Shoes}; tap Option3", "tap Yes"),
        new("renew_GetGivingOptionsEquipment", $"{Shoes}; tap Option1; tap Option Change", "tap Yes"),
        new("renew_GetChangeOptionsValueEquipment", $"{Shoes}; tap Option1; tap Option Value Reroll", "tap Yes"),
        new("renew_GetLevelupOptionsEquipment", $"{Shoes}; tap Option1; tap Option LevelUp", "tap Yes"),
        // Gems.
        new(
            "renew_Unlock_Equipment_GemstoneSlot",
            $"{Bag}; tap Slot9; wait 0.5; tap Socket1/Tile/Row/Unlock",
            "tap Yes"
        ),
        new(
            "renew_Insert_Gemstone",
            $"{Shoes}; tap Fragment2; wait 0.5; tap Add Gemstone; wait 0.5; tap Add",
            "tap Yes"
        ),
        new(
            "renew_Upgrade_Gemstone",
            $"{Sword}; tap Fragment2; wait 0.5; tap Add Gemstone; tap Ruby Gemstone/Upgrade",
            "tap Yes"
        ),
        new("renew_Remove_Gemstone", $"{Sword}; tap Fragment1; wait 0.5; tap RemoveGemstone", "tap Yes"),
        new(
            "renew_Create_Gemstone",
            $"{Sword}; tap Create Gemstone; tap Garnet Fragment/Craft; tap Select Sand; tap Illustrious Sand",
            "tap Create"
        ),
        // Skills.
        new("renew_Skill_BaseData", Town, "tap Skills") { Shows = "SkillsPanel" },
        new("renew_Skills_Stats", Skills, "tap Charge"),
        new("renew_SavePlayer_Skills_Level", $"{Skills}; tap Charge; tap ConfirmButton", "tap YesButton"),
        new(
            "renew_SavePlayer_MakeSkills_Level",
            $"{Skills}; tap Production Skills; wait 1; tap Gold Finder; tap ConfirmButton",
            "tap YesButton"
        ),
        new(
            "renew_PassiveStatInfo",
            $"{Skills}; drag Sword Cannon 0 400; wait 2; tap Vitality Boost; tap ConfirmButton",
            "tap YesButton"
        ),
        new("renew_SavePlayer_Skills_UnEquip", $"{Skills}; tap Raging Force; tap EquipButton", "tap BackButton"),
        new("renew_SavePlayer_ResetSkills", $"{Skills}; tap ResetButton", "tap YesButton"),
        new(
            "renew_skills_MakeEquipped",
            $"{Skills}; tap Bash; tap ConfirmButton; tap YesButton; wait 1; tap ResetButton",
            "tap YesButton"
        ),
        // The map.
        new("renew_DropPreview", Map, "tap Stage1"),
        new(
            "renew_Saving_Player_Companion_Inventory_Status",
            $"{Departure}; tap Ally0; wait 0.5; tap Unsummon",
            "tap Done"
        ),
        new(
            "renew_Update_PotionStatus",
            $"{Departure}; tap HpPotionSlot; wait 0.5; tap Unequip; tap Equip",
            "tap Done"
        ),
        new("renew_Character_UseStamina", Departure, "tap Start"),
        new("renew_midSpawn_Monster", Departure, "tap Start"),
        new("Load_Qerra_Story", $"{Map}; tap Stage0; until control Start; wait 0.5", "tap Start"),
        // A stage.
        new("renew_GetUsePotion", $"{Battle}; set CurMp 1", "tap MpPotion") { IsExpendable = true },
        new("renew_Revive", $"{Town}; stage 160; fall; set Defense 99999", "tap ReviveButton"),
        new("renew_DropZone", Battle, "fight 4") { Shows = "DropSystemPanel" },
        new("renew_StageClear_Achievements", Battle, "fight 4"),
    ];

    /// <summary>The scripts that have no row, each with the reason.</summary>
    public static readonly Dictionary<string, string> Excused = new()
    {
        ["GamePlayerErrorStatus"] = "Posted once, and nothing waits for it. Most refusals here cause it.",
        ["Play_Log"] = "No scene carries the component that posts it.",
        ["renew_GetTotalAttendance"] = "No screen asks for it yet.",
        ["renew_UpdatePlayerInformation"] = "Only the legacy kind's resend leads to it.",
        ["renew_Player_Levelup"] = "A stage's clear brings the new level's figures itself.",
        ["renew_Equipped_Items"] = "The character load brings the player's own, and nobody can be inspected yet.",
        ["renew_Ally_Equipped"] = "The character load brings the team, and no companion screen opens yet.",
        ["renew_Saving_Companion_Equipment_Inventory_Status"] = "No screen gives a companion an accessory yet.",
    };
}
