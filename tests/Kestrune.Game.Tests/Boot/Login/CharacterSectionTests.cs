using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Boot.Login;

public sealed class CharacterSectionTests : ScreenTest
{
    static string Stars(int unlocked, IEnumerable<string> grades) =>
        $"{{'Stage_Clear_Stars':[{{'unlockStage':{unlocked}}}{string.Concat(grades.Select(grade => $",{{'starGrade':'{grade}'}}"))}]}}";

    [Fact]
    public void A_status_without_a_guild_leaves_none_of_the_last_characters_guild_behind()
    {
        (GuildNames, GuildPoition, GameInformation.GuildBuff) = ("Crows", 2, 5);
        new CharacterStatus().Read(CannedServer.Json("{'retCode':1,'charstat':1}"));
        Assert.Equal(("", 0, 0), (GuildNames, GuildPoition, GameInformation.GuildBuff));

        new CharacterStatus().Read(
            CannedServer.Json("{'retCode':1,'charstat':1,'guildName':'Owls','playerPosition':1,'guildBuffID':3}")
        );
        Assert.Equal(("Owls", 1, 3), (GuildNames, GuildPoition, GameInformation.GuildBuff));
    }

    /// <summary>
    /// A guild's level gives the bonuses of the levels up to it; a character without a guild has none, whatever the
    /// account's other character's guild gave.
    /// </summary>
    [Fact]
    public void A_guilds_bonuses_go_up_to_its_level_and_a_character_without_one_keeps_none_of_the_last()
    {
        GameInformation.GuildBuff = 5;
        GuildBonuses.GuildData();
        Assert.All([ExpBonus, GoldDropBonus, Fees, GuildDefenseBonus, GuildATK], bonus => Assert.True(bonus > 0));

        GameInformation.GuildBuff = 3;
        GuildBonuses.GuildData();
        Assert.True(Fees > 0);
        Assert.Equal((0f, 0f), (GuildDefenseBonus, GuildATK));

        GameInformation.GuildBuff = 5;
        GuildBonuses.GuildData();
        (ExpBonus, GoldDropBonus, GameInformation.GuildBuff) = (0, 0, 0);
        GuildBonuses.GuildData();
        Assert.Equal((0f, 0f, 0f), (Fees, GuildDefenseBonus, GuildATK));
    }

    [Theory]
    [InlineData(3, "3stars,1star,0star", 3, 4, true)]
    [InlineData(0, "3stars,1star,0star", 0, 0, true)]
    [InlineData(3, "2stars,THREESTAR,1star", 3, 3, true)]
    // A 166th stage fails the section; the 165 before it keep their stars.
    [InlineData(3, "*166", GameManager.MAX_STAGENUM, GameManager.MAX_STAGENUM * 3, false)]
    public void A_stage_counts_its_stars_by_their_words(int unlocked, string grades, int filled, int count, bool reads)
    {
        var words = grades.StartsWith('*') ? Enumerable.Repeat("3stars", int.Parse(grades[1..])) : grades.Split(',');
        var reply = CannedServer.Json(Stars(unlocked, words));

        var read = CharacterLoad.Guarded(" UnLock Stage ", PlayerSections.ReadStageStars, reply);

        Assert.Equal(
            (reads, GameManager.MAX_STAGENUM, filled, count),
            (read, StageStarCtr.Length, StageStarCtr.Count(stars => stars != ""), StageStarAcount)
        );
    }

    /// <summary>
    /// The account's other character had Bash at level 4 on the first and fourth positions; the next one's load fills
    /// only its second, and nothing of the other's skills is left, its levels to be loaded by the skills window.
    /// </summary>
    [Fact]
    public void The_next_characters_skills_keep_nothing_of_the_last_ones()
    {
        StaticGameData.GameStaticData();
        var store = SkillsDataHandler.Instance;
        var bash = store.Find(SkillIds.Bash)!;
        bash.skillLevel = 4;
        store.Equip(0, bash);
        store.Equip(3, bash);
        store.IsFirstLoadSkillsInventory = true;

        FreshCharacter.Reset();
        SkillSections.ReadBattleSkills(
            CannedServer.Json(
                "{'Equipped_Battle_Skills':[{'skill_name':'Sword Impact','skill_level':2,'skill_cooldown':6}],"
                    + "'Equipped_Skill_Status':{'Skill_Slot1':0,'Skill_Slot2':2,'Skill_Slot3':0,'Skill_Slot4':0}}"
            )
        );

        Assert.Equal(
            ["", "Sword Impact", "", "", "", "", "", ""],
            store.EquippedSkillsSlotList.Select(slot => slot.SkillItemData.skillName)
        );
        var (afresh, impact) = (store.Find(SkillIds.Bash)!, store.Find(SkillIds.SwordImpact)!);
        Assert.Equal(
            (0, SkillStatus.LOCKED, false),
            (afresh.skillLevel, afresh.skillStatus, store.IsFirstLoadSkillsInventory)
        );
        Assert.Equal((2, SkillStatus.EQUIPPED), (impact.skillLevel, impact.skillStatus));
    }

    /// <summary>
    /// Kept: the load puts Sword Impact on the second position; levelled up in the skills window afterwards, the skill
    /// that the position holds, and the battle fights with, has the new level's cooldown, cost and damage at once.
    /// </summary>
    [Fact]
    public void Kept_a_skill_levelled_up_after_the_load_fights_at_its_new_figures()
    {
        StaticGameData.GameStaticData();
        var store = SkillsDataHandler.Instance;
        SkillSections.ReadBattleSkills(
            CannedServer.Json(
                "{'Equipped_Battle_Skills':[{'skill_name':'Sword Impact','skill_level':2,'skill_multiplier':1.2,"
                    + "'skill_cooldown':6,'skill_mpCost':20}],'Equipped_Skill_Status':{'Skill_Slot1':0,'Skill_Slot2':2}}"
            )
        );

        // What the level-up and its new values do to the skill that the window shows.
        var impact = store.Find(SkillIds.SwordImpact)!;
        (impact.skillLevel, impact.currentSkillCooldown, impact.currentSkillMPCost) = (3, 5, 24);
        impact.currentSkillDamageMultiplier = 1.4f;

        var held = store.EquippedSkillsSlotList[1].SkillItemData;
        Assert.Equal(
            ("Sword Impact", 3, 5f, 24, 1.4f),
            (
                held.skillName,
                held.skillLevel,
                held.currentSkillCooldown,
                held.currentSkillMPCost,
                held.currentSkillDamageMultiplier
            )
        );
    }

    /// <summary>
    /// The account's other character wore a sword and a necklace; the next one's load lists only a shirt, and fills no
    /// other place, so the places are emptied before it.
    /// </summary>
    /// <summary>
    /// What is worn, read again after a gem's change, takes its grade from the star words alone, every other word none,
    /// seven stars among them, and keeps its own level.
    /// </summary>
    [Theory]
    [InlineData("FIVESTAR", 5)]
    [InlineData("SIXSTAR", 6)]
    [InlineData("SEVENSTAR", 0)]
    [InlineData("NONE", 0)]
    [InlineData("GOLDEN", 0)]
    public void The_worn_read_again_grades_by_star_words_and_keeps_its_level(string word, int grade)
    {
        PlayerLevel = 80;
        var weapon = EquipmentDataHandlerVer2.Instance.WeaponSlot;
        weapon.WeaponItemData = new WeaponItem { itemLevel = 12 };

        CharacterLoad.ReadOutfitAgain(
            CannedServer.Json(
                "{'Equipped_Items':[{'EquipmentType':'WEAPON','InventoryID':5,'Equipment_Name':'Blade',"
                    + $"'Star_Grade':'{word}','Required_Level':1,'Equipment_Level':40,'Current_OpenGemstoneSlot':2}}]}}"
            )
        );

        Assert.Equal(
            ((ItemGrade)grade, 12, "Blade", EquipmentSlot.SlotStatus.EQUIPPED, ServerFunction.openSlot),
            (
                weapon.WeaponItemData.itemGrade,
                weapon.WeaponItemData.itemLevel,
                weapon.WeaponItemData.itemName,
                weapon.EquipSlotStatus,
                weapon.WeaponItemData.gems[1].gemstoneStatus
            )
        );
    }

    /// <summary>
    /// The reload after a gem's change reads the weapon, armour, accessories and gems again, and not the costumes: the
    /// worn costume stays as it was and its bonus, which the reset takes off with the rest, is not given back.
    /// </summary>
    [Fact]
    public void The_worn_read_again_leaves_the_costumes_unread()
    {
        HpBonus = 50;
        var shirt = EquipmentDataHandlerVer2.Instance.Costume.Shirt;
        shirt.Armor.itemName = "Cloak";
        CharacterLoad.ReadOutfitAgain(
            CannedServer.Json(
                "{'Equipped_Costume_Items':[{'EquipmentType':'SHIRT','InventoryID':8,'Equipment_Name':'Robe'}],"
                    + "'Equipped_Costume_BonusStat_Items':[{'InventoryID':8,'BonusValueType':3,'BonusValue':50}]}"
            )
        );
        Assert.Equal((0f, "Cloak"), (HpBonus, shirt.Armor.itemName));
    }

    /// <summary>
    /// A section that fails is logged by its label and the failure's message under the reload's rules, and with the
    /// failure's whole account under the load's.
    /// </summary>
    [Theory]
    [InlineData(true, "Equipped_Gemstons bad gem")]
    [InlineData(false, "Equipped_Gemstons System.FormatException: bad gem")]
    public void A_failing_section_is_logged_by_its_message_under_the_reloads_rules(bool isReload, string logged)
    {
        var errors = new List<string>();
        void Note(LogKind kind, string line)
        {
            if (kind == LogKind.Error)
                errors.Add(line);
        }
        Log.Written += Note;
        try
        {
            CharacterLoad.Guarded(
                "Equipped_Gemstons ",
                _ => throw new FormatException("bad gem"),
                CannedServer.Json("{}"),
                isReload ? LoginRules.Reload : LoginRules.Normal
            );
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.StartsWith(logged, Assert.Single(errors));
        Assert.Equal(isReload, errors[0] == logged);
    }

    [Fact]
    public void The_next_character_wears_nothing_of_the_last_ones()
    {
        PlayerLevel = 10;
        var worn = EquipmentDataHandlerVer2.Instance;
        worn.WeaponSlot.WeaponItemData = new WeaponItem { itemName = "Flame Sword", itemID = 7 };
        worn.NecklaceSlot.Accessory = new AccessoryItem { ItemName = "Ruby Necklace", ItemId = 9 };
        worn.WeaponSlot.EquipSlotStatus = worn.NecklaceSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;

        FreshCharacter.Reset();
        var reply = CannedServer.Json(
            "{'Equipped_Items':[{'EquipmentType':'SHIRT','InventoryID':3,'Equipment_Name':'Iron Shirt','Required_Level':1}],"
                + "'EquippedItems_Accessory':[]}"
        );
        ItemSections.ReadEquipment(reply);
        ItemSections.ReadAccessories(reply);

        Assert.Equal(
            (EquipmentSlot.SlotStatus.EMPTY, "", EquipmentSlot.SlotStatus.EMPTY, ""),
            (
                worn.WeaponSlot.EquipSlotStatus,
                worn.WeaponSlot.WeaponItemData.itemName,
                worn.NecklaceSlot.EquipSlotStatus,
                worn.NecklaceSlot.Accessory.ItemName
            )
        );
        Assert.Equal(
            (EquipmentSlot.SlotStatus.EQUIPPED, "Iron Shirt"),
            (worn.ShirtSlot.EquipSlotStatus, worn.ShirtSlot.Armor.itemName)
        );
    }

    [Fact]
    public void Only_the_production_skills_own_members_are_read_and_a_bad_one_stops_the_rest()
    {
        int LevelOf(int id) =>
            SkillsDataHandler
                .Instance.ProductionSkillsSlotList.Single(slot => slot.SkillItemData.skillID == id)
                .SkillItemData.skillLevel;

        StaticGameData.ProductionSkillData();
        SkillSections.ReadProductionSkills(
            CannedServer.Json("{'Make_Skills':{'Extra':'101,4','Mine':'107,3','Discount':'104,2'}}")
        );
        Assert.Equal((0, 2, 3), (LevelOf(101), LevelOf(104), LevelOf(107)));

        var stops = CannedServer.Json("{'Make_Skills':{'Portion_Rebate':'42','Get_Gold':'108,5'}}");
        Assert.False(CharacterLoad.Guarded("Production Skill ", SkillSections.ReadProductionSkills, stops));
        Assert.Equal(0, LevelOf(108));
    }
}
