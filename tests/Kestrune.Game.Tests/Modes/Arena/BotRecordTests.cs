/*
 * Checks the opponent's stat record on its own, then the loading of a whole bot from a server
 * reply. The stat tests fill an OtherGameStatsInfo, mostly through Totalled, and compare its
 * totals with worked figures. The loading tests queue a reply on Server, drive AIPlayerData.Load
 * to its end with Run, and read the outcome from the bot's slots, its AIStatInfo and its
 * aiArenaData. The player's own figures live in the static GameInformation and the skills in a
 * shared table, so several tests also check that a bot's values have not leaked into either.
 */
namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>A bot's record: its figures by the player's own rules over its own values, and its load.</summary>
public sealed class BotRecordTests : ServedScreenTest
{
    public BotRecordTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.UserUniqueID = "id1";
    }

    /// <summary>A load takes a frame a section, and a refusal a pause before it is asked again.</summary>
    static OtherGameStatsInfo Totalled(Action<OtherGameStatsInfo> set, WeaponItem? weapon = null)
    {
        // The caller's values go in before UpdateStatsInfo, because the totals are worked out
        // there and a later change would not show in them. Without a weapon given, a blank one is
        // used, and the other four pieces are blank in every case.
        var record = new OtherGameStatsInfo();
        record.InitializeSkillData();
        set(record);
        record.UpdateStatsInfo(weapon ?? new(), new(), new(), new(), new());
        return record;
    }

    [Fact]
    public void An_empty_record_has_the_least_hp_and_mp_no_attack_and_a_defence_of_one()
    {
        // The 5 extra HP does not appear in the expected 100, which is therefore a floor under the
        // total and not a base to which bonuses are added.
        var record = Totalled(record => record.SkillAdditionalHP = 5);
        Assert.Equal((100f, 100f, 27f, 27f), (record.MaxHp, record.CurHp, record.MaxMp, record.CurMp));
        Assert.Equal((0, 0, 0f, 1), (record.AttackMin, record.AttackMax, record.ArmorPoints, record.Defense));
    }

    [Theory]
    [InlineData(0.025f, 2)] // 2.5 rounds to the even 2
    [InlineData(0.035f, 4)] // 3.5 rounds to the even 4
    public void The_accessory_share_of_attack_is_taken_of_the_maximum_and_rounded_to_even(float share, int gain)
    {
        // With a maximum of 100, a share of 0.035 is 3.5 and rounds to 4, so 50 and 100 become 54
        // and 104. A share of the minimum would be 1.75 and give only 2, which is how the test
        // tells the two apart.
        var record = Totalled(
            record => record.AccessoryATK = share,
            new WeaponItem { attackMinValue = 50, attackMaxValue = 100 }
        );
        Assert.Equal((50 + gain, 100 + gain), (record.AttackMin, record.AttackMax));
    }

    [Fact]
    public void Only_the_first_attack_gem_of_the_weapon_adds_its_share_to_both_attacks()
    {
        var weapon = new WeaponItem { attackMinValue = 100, attackMaxValue = 120 };
        // Both sockets get the same attack gem, so a second one that counted would show. The
        // expected gain is 11, a tenth of 110, the midpoint of 100 and 120, and it is added once
        // to each end.
        foreach (var socket in weapon.gems.Take(2))
            (socket.gemstoneAttrbID, socket.gemstoneAttrbStat) = (1, 0.1f);
        var record = Totalled(_ => { }, weapon);
        Assert.Equal((111, 131), (record.AttackMin, record.AttackMax));
    }

    /// <summary>The two records differ only in where gems 1 and 2 go.</summary>
    [Theory]
    [InlineData(1, 0f, 0.3f)]
    [InlineData(2, 0.3f, 0f)]
    [InlineData(9, 0f, 0f)]
    public void Gems_of_attack_and_hit_rate_go_to_different_places_for_an_opponent_and_the_player(
        int gem,
        float opponentHitRate,
        float playerCostumeShare
    )
    {
        var opponent = new OtherGameStatsInfo();
        opponent.AddGemstoneBonus(gem, 0.3f);
        // The player's version writes to the static GameInformation, while the opponent's writes
        // to its own instance. Gem 1 reaches only the player's costume share, gem 2 only the
        // opponent's hit rate, and gem 9 neither.
        new GameStatsInfo().AddGemstoneBonus(gem, 0.3f);
        Assert.Equal(opponentHitRate, opponent.HitRate);
        Assert.Equal(playerCostumeShare, GameInformation.CostumeAtkBonus);
        Assert.Equal(0, GameInformation.Stored.HitRate);
    }

    [Fact]
    public void Named_bonuses_and_options_follow_the_players_rules_on_the_opponents_own_values()
    {
        var record = new OtherGameStatsInfo();
        record.AdditionalBonuses("AGI", 2.7f);
        record.AdditionalBonuses("HP", 0);
        record.AdditionalBonuses("agi", 5);
        record.AccessoryBonuses(AccessoryItem.ItemOptions.ATK, 5, plus: true);
        record.AccessoryBonuses(AccessoryItem.ItemOptions.Dodge, 10, plus: false);
        // The 2.7 loses its fraction and becomes 2, and the lower-case "agi" is not recognised, or
        // its 5 would have changed that 2. Dodge stays at 0 because its option was given with plus
        // false.
        Assert.Equal((2f, 0f, 0f), (record.AgilityBonus, record.HpBonus, record.Dodge));
        Assert.Equal(0.05f, record.AccessoryATK, 4);
        Assert.Equal((0f, 0f), (GameInformation.AgilityBonus, GameInformation.AccessoryATK));
    }

    [Fact]
    public void Lists_handed_out_are_copies_whose_entries_are_the_records_own()
    {
        var record = new OtherGameStatsInfo();
        record.InitializeSkillData();
        // Clearing the list empties only the copy handed out, so the next read still counts four
        // places. The skill entry changed below is shared with the record, so that change does
        // stick.
        record.PetEquipSlotList.Clear();
        record.AllSkillsSlotList[0].SkillItemData.passiveEffectRate = 9;
        Assert.Equal(4, record.PetEquipSlotList.Count);
        Assert.Equal(8, record.EquippedSkillsSlotList.Count);
        Assert.Equal(9, record.AllSkillsSlotList[0].SkillItemData.passiveEffectRate);
        Assert.NotEqual(9, SkillsDataHandler.Instance.AllSkillsSlotList[0].SkillItemData.passiveEffectRate);
    }

    /// <summary>
    /// At level 30 the sword's requirement of 20 is met and the mail's 90 is not. Only the second
    /// skill slot is filled, while the single battle skill stands first in its list, so the load
    /// cannot simply match the two by position.
    /// </summary>
    const string Character = """
        {'Character_Basic_Info':{'retCode':1,
            'Character_Basic_Stat':{'Char_STR':10,'Char_VIT':20,'Char_INT':5,'Char_LEVEL':30},
            'Equipped_Items':[
                {'EquipmentType':'WEAPON','Equipment_Name':'Iron Sword','Attack_Min':40,'Attack_Max':60,'Required_Level':20},
                {'EquipmentType':'SHIRT','Equipment_Name':'Dragon Mail','Defense':500,'Required_Level':90}
            ],
            'EquippedCharacter_Style':{'Hair_Style':2,'Face_Style':1},
            'Equipped_Skill_Status':{'Skill_Slot1':0,'Skill_Slot2':5},
            'Equipped_Battle_Skills':[{'skill_name':'Bash','skill_level':2,'skill_multiplier':1.5,'skill_mpCost':10,'skill_cooldown':4}],
            'Passive_Battle_Skills':[{'skill_id':8,'skill_passiveEffectValue':7.9}]
        }}
        """;

    [Fact]
    public void A_character_loads_as_the_sign_in_reads_it_with_a_piece_above_its_level_dropped_but_dressed_as_basic()
    {
        Server.Reply(Script.Character.BasicInfo, Character);
        var bot = new AIPlayerData();

        Run(bot.Load(randomId: 12, gender: 1));

        var stats = bot.AIStatInfo;
        Assert.Equal((30, 1, 2, 1), (stats.PlayerLevel, stats.CharacterPlayer, stats.FemaleHair, stats.FemaleFace));
        // Both attack figures are the sword's 40 and 60 with the same 17 added.
        Assert.Equal(
            ("Iron Sword", 57, 77),
            (bot.WeaponSlot.WeaponItemData.itemName, stats.AttackMin, stats.AttackMax)
        );
        Assert.Equal(
            (EquipmentSlot.SlotStatus.EMPTY, ""),
            (bot.ShirtSlot.EquipSlotStatus, bot.ShirtSlot.Armor.itemName)
        );
        // The dropped mail's 500 must not count, which leaves the least defence of 1.
        Assert.Equal(1, stats.Defense);

        // The filled place takes the first record, with the skill's id and method from the skills' table.
        var bash = SkillsDataHandler.Instance.FindCombatSkill("Bash")!;
        // Index 1 is Skill_Slot2, the one place with a non-zero value in the reply.
        var place = stats.EquippedSkillsSlotList[1];
        Assert.Equal(
            (SkillsSlot.SlotState.FULL, "Bash", 2),
            (place.SkillSlotState, place.SkillItemData.skillName, place.SkillItemData.skillLevel)
        );
        Assert.Equal(SkillsSlot.SlotState.EMPTY, stats.EquippedSkillsSlotList[0].SkillSlotState);
        var record = bot.aiArenaData;
        Assert.Equal(8, record.EquipSkills.Length);
        Assert.Equal(
            (bash.skillID, bash.skillAttackMethod, 1.5f),
            (
                record.EquipSkills[1].Skill_Id,
                record.EquipSkills[1].SkillAttackMethod,
                record.EquipSkills[1].SkillMultiplierUsed
            )
        );
        Assert.Equal((stats.MaxHp, 0f, 0f, 0f), (record.Hp, record.MaxHp, record.CriticalRate, record.CriticalDamage));
        // The bot's level 2 must stay on its own copy of the skill; writing it into the shared
        // table would change Bash for everyone who looks it up.
        Assert.NotEqual(2, bash.skillLevel);
        Assert.Contains("idnum=12&chargen=1", Server.LastForm);
    }

    [Fact]
    public void A_bot_dresses_in_what_it_keeps_and_in_basic_pieces_where_it_has_none()
    {
        Server.Reply(Script.Character.BasicInfo, Character);
        var bot = new AIPlayerData();
        Run(bot.Load(12, 1));

        // The load has to come first: hair 2 and face 1 are taken from the reply, and the shirt
        // slot left empty by the dropped mail is what brings in the basic shirt.
        bot.InitAtlas();

        Assert.Equal("FemaleNormalHair 2", bot.HairAtlas?.Name);
        Assert.Equal("FemaleNormalFace 1", bot.FaceAtlas?.Name);
        Assert.Equal("femaleBasicShirt", bot.ShirtAtlas?.Name);
    }

    [Fact]
    public void A_character_that_the_server_keeps_refusing_is_given_up_after_a_few_tries()
    {
        // The good reply waits behind three refusals. Three calls and a level still at 0 show that
        // the load gave up before reaching it.
        Server.Reply(Script.Character.BasicInfo, "{}", "{}", "{}", Character);
        var bot = new AIPlayerData();

        Run(bot.Load(12, 0));

        Assert.True(bot.LoadFailed);
        Assert.Equal(3, Server.Calls.Count);
        Assert.Equal(0, bot.AIStatInfo.PlayerLevel);
    }
}
