using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.Tests.Social.Profiles;

/// <summary>The other player's equipment window, which nothing opens, with the older kind of its loads.</summary>
public sealed class OtherEquipmentWindowTests : ServedScreenTest
{
    // A sword of grade 3 at upgrade 7, a shirt of 20, and a helm that is never shown.
    const string Gear =
        "WEAPON,SHIRT,HELM@11,12,13@Iron Sword,Iron Shirt,Iron Helm@THREESTAR,ONESTAR,ONESTAR@40,0,0@50,0,0@0,20,9"
        + "@7,0,0@9,9,9@10,10,10@0,0,0@0,0,0@0,0,0@100,100,100";

    public OtherEquipmentWindowTests()
    {
        StaticGameData.GameStaticData();
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (false, "id1");
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.Target = new OtherPlayer(ViewId: 0, Id: 41, Gender: 1, "Rin", Level: 10);
        var row = "{'STR':10,'INT':20,'VIT':5,'DEX':0,'AGI':1,'CRIT_DMG':1.5,'PlayerLevel':10}";
        Server.Reply(
            Script.Character.InfoAndStats,
            $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Info.Rows}':[{row}]}}}}"
        );
    }

    static OtherPlayerEquipmentScreen Window => OtherPlayerEquipmentScreen.Current!;

    void Open(string equipment, string skills)
    {
        Server.Reply(Script.Character.LegacyEquippedItems, equipment);
        Server.Reply(Script.Skills.LegacyEquippedSkills, skills);
        Screens.Show(OtherPlayerEquipmentScreen.Panel);
        Seconds(1);
    }

    [Fact]
    public void The_older_loads_dress_the_female_model_put_each_gem_in_its_socket_and_add_the_placed_skills()
    {
        // The critical gem in the shirt still sets the sword's rate; a hit gem sets the shirt's hit rate too.
        Open($"1:1:0:0+{Gear}+2,2,2@3,2,15@0.05,0.02,0.1@501,502,503@1,2,6", "1:1+x+8,13,14-12.9,30,5-0,0,0");

        var other = EquipmentDataHandlerVer2.Instance.Other;
        Assert.Equal(
            (40, 50, 0.05f),
            (
                other.Weapon.WeaponItemData.attackMinValue,
                other.Weapon.WeaponItemData.attackMaxValue,
                other.Weapon.WeaponItemData.critRate
            )
        );
        Assert.Equal(
            (0.02f, "FULL", 502),
            (other.Shirt.Armor.hitRate, other.Shirt.Armor.gems[1].gemstoneStatus, other.Shirt.Armor.gems[1].gemstoneID)
        );
        Assert.Equal((0.02f, 0.1f), (otherPlayerHitRate, otherPlayerHpBonus));
        Assert.Equal(
            [true, true, false, false, false, false],
            Window.EquipmentSlotList.Select(slot => slot.IsEquipped)
        );
        Assert.True(Window.swordsmanFemale.Owner.Active);
        Assert.False(Window.swordsmanMale.Owner.Active);

        // 10 strength and the sword's 40-50, the whole 12 of the skill, and 30 more HP.
        Assert.Equal(("Rin\tLvl. 10", "62 ~ 72"), (Window.PlayerNameLevelLabel.Text, Window.attackValueLabel.Text));
        Assert.Equal(30, otherPlayerSkillAdditionalHP);
        Assert.Equal($"{StatFormulas.Round(otherPlayerMaxHp)}", Window.hpValueLabel.Text);
    }

    /// <summary>An equipment reply cut off before a flag, or before the gems its flag promises, throws out of its
    /// reading, the model left undressed; the pieces read before stay.</summary>
    [Theory]
    [InlineData("1+" + Gear, false)]
    [InlineData("1:1:0+" + Gear, false)]
    [InlineData("1:1:0:0+" + Gear, true)]
    public void An_equipment_reply_cut_off_throws_out_of_its_reading(string equipment, bool isWorn)
    {
        Open(equipment, "1:1+x+8-12.9-0");

        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
        Assert.Equal(
            isWorn,
            EquipmentDataHandlerVer2.Instance.Other.Weapon.EquipSlotStatus == EquipmentSlot.SlotStatus.EQUIPPED
        );
        Assert.False(Window.swordsmanFemale.Owner.Active);
    }

    /// <summary>A skills reply cut off before its flag or its lists throws out of its reading, adding nothing.</summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1:1+x")]
    public void A_skills_reply_cut_off_throws_out_of_its_reading(string skills)
    {
        Open($"1:1:0:0+{Gear}+2,2,2@3,2,15@0.05,0.02,0.1@501,502,503@1,2,6", skills);

        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
        Assert.Equal(0, otherPlayerSkillAdditionalHP);
    }

    [Theory]
    [InlineData("2")]
    [InlineData("1:0:0:0+WEAPON@11@Iron Sword@ONESTAR@40@50@0@0@9@10@0@0@0@100+3@3@0.5@501@1")]
    public void Nothing_to_show_leaves_the_slots_empty_and_no_gem_flag_reads_no_gems(string equipment)
    {
        Open(equipment, "2");
        Assert.Equal(equipment != "2", Window.WeaponSlot.IsEquipped);
        Assert.Equal(0, EquipmentDataHandlerVer2.Instance.Other.Weapon.WeaponItemData.critRate);
    }

    /// <summary>Only the whole "2" leaves the model undressed; one that begins with it dresses the basic pieces.</summary>
    [Theory]
    [InlineData("2", false)]
    [InlineData("2:0:0:0+1", true)]
    public void Nothing_to_show_is_known_by_the_whole_answer(string equipment, bool isDressed)
    {
        Open(equipment, "2");
        Assert.Equal(isDressed, GameInformation.OtherSwordAtlas?.Name == HeroLook.BasicSword);
        Assert.False(Window.WeaponSlot.IsEquipped);
    }

    [Fact]
    public void A_second_player_brings_only_his_own_bonuses()
    {
        Open($"1:1:0:0+{Gear}+2@15@0.1@503@6", "2");
        Screens.Close(OtherPlayerEquipmentScreen.Panel);
        Frames();
        Open($"1:0:0:0+{Gear}", "2");
        Assert.Equal(0, otherPlayerHpBonus);
    }
}
