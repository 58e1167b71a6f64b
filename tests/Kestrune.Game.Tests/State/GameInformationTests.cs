/*
 * Checks the rules kept by the static game state in GameInformation: what a reset restores, which
 * flags a scene change moves, how titles and the raid text are built, and which assignments are
 * refused or kept. The tests write the static members directly, call one operation and read the
 * members back. The last test covers the separate equipment store, which keeps its own count.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.State;

public class GameInformationTests : GameTest
{
    [Fact]
    public void The_reset_brings_back_first_values_even_after_changes_in_place()
    {
        (PlayerGold, UserUniqueID, isMining, BossTeamData, HitRate) = (5, "id", false, new(), 1);
        // The next three lines change objects in place, so a reset that only assigned the same
        // objects again would leave these values behind.
        ChannelPlayerCount[0] = 1;
        partyMembersName.Add("Ann");
        bundleVersion.Iconbundle = 3;

        App.Reset();

        Assert.Equal((0, "", true, null, 0), (PlayerGold, UserUniqueID, isMining, BossTeamData, HitRate));
        Assert.Equal([25, 50], ChannelPlayerCount);
        Assert.Empty(partyMembersName);
        Assert.Equal(0, GameInformation.iconBundleVersion);
    }

    /// <summary>
    /// ToLobby gives way to ToForest, while ToBoss is not among the flags cleared. The change also
    /// sets the forest type and ends the account loading state.
    /// </summary>
    [Fact]
    public void A_scene_change_has_one_target_but_leaves_the_boss_target()
    {
        (ToLobby, ToBoss, g_eAccountLoading) = (true, true, EBitAccountLoading.LOAD);
        GameInformation.ChangeToScene(EToScene.FOREST);
        Assert.Equal((false, true, true), (ToLobby, ToForest, ToBoss));
        Assert.Equal((ForestType.FOREST, EBitAccountLoading.NONE), (forestType, g_eAccountLoading));
    }

    /// <summary>
    /// Stages count from 0 with fifteen to an area: 14 is area 14 / 15 + 1 = 1, stage 14 % 15 + 1 =
    /// 15, and 15 opens area 2. In the daily dungeon the stage number decides the title, so 3000
    /// reads as the Chaos Gate even in that mode.
    /// </summary>
    [Theory]
    [InlineData(14, ForestType.FOREST, "Glade (1-15)")]
    [InlineData(15, ForestType.FOREST, "Glade (2-1)")]
    [InlineData(15, ForestType.DAILYDUNGEON, "Daily Dungeon")]
    [InlineData(3000, ForestType.DAILYDUNGEON, "Chaos Gate")]
    public void The_stage_title_names_area_and_stage(int stage, ForestType mode, string title)
    {
        (mapName, StageAvailable, forestType) = ("Glade", stage, mode);
        Assert.Equal(title, GameInformation.MapFullName);
    }

    [Fact]
    public void The_chaos_gate_title_reads_in_korean_as_the_daily_dungeon_s_does()
    {
        Device.Language = DeviceLanguage.Korean;
        PackedContent.MountAll();
        (StageAvailable, forestType) = (3000, ForestType.CHAOSGATE);
        Assert.Equal("카오스 게이트", GameInformation.MapFullName);
        (StageAvailable, forestType) = (15, ForestType.DAILYDUNGEON);
        Assert.Equal("요일 던전", GameInformation.MapFullName);
    }

    [Fact]
    public void Only_the_monster_lists_installed_for_a_table_are_emptied_before_the_next()
    {
        (MonsterName, MonsterNeedToKill) = (["Slime"], 4);
        GameInformation.InitMonsterInfoList();
        Assert.Equal(["Slime"], MonsterName);
        Assert.Equal(0, MonsterNeedToKill);

        GameInformation.PrepareMonsterInfoLists();
        // Holding the same list object shows that it is emptied in place and not just replaced.
        var held = MonsterName;
        held.Add("Bat");
        Monster_HP.Add(30);
        GameInformation.InitMonsterInfoList();
        Assert.Equal((0, 0), (held.Count, Monster_HP.Count));
    }

    [Fact]
    public void The_largest_int_leaves_the_gold_as_it_was()
    {
        PlayerGold = 70;
        PlayerGold = int.MaxValue;
        Assert.Equal(70, PlayerGold);
    }

    /// <summary>
    /// Each companion is written as name, grade number and strengthening level, closed by @. P2 has
    /// no level set and so ends in 0.
    /// </summary>
    [Fact]
    public void The_raid_text_lists_team_player_and_companions()
    {
        (FinalUsername, PlayerLevel, BossTeamData) = ("N", 12, new() { TitleName = "T" });
        teamMembers = [new() { name = "A" }, new() { name = "B" }];
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        team[0].PetItemData = new()
        {
            petName = "P1",
            petGrade = ItemGrade.THREESTAR,
            petStrengthenLevel = 5,
        };
        team[1].PetItemData = new() { petName = "P2", petGrade = ItemGrade.TWOSTAR };

        GameInformation.SetBossString(0);

        Assert.Equal("T,Argus,2,A-B/N+12+P1,3,5@P2,2,0@", BossTeamString);
    }

    /// <summary>
    /// The count goes by calls and not by filled slots: the same shirt put on again and again
    /// brings it to five, and taking off one piece leaves 4.
    /// </summary>
    [Fact]
    public void The_old_equipment_store_counts_at_most_five_pieces()
    {
        var store = EquipmentDataHandler.Instance;
        store.UnequipHelmArmor();
        for (var i = 0; i < 6; i++)
            store.EquipShirtArmor(10, 25);
        store.UnequipShortArmor();
        Assert.Equal((4, 10, 25), (store.NumberOfArmorEquipped, store.ShirtRequiredLevel, store.ShirtDefValue));
    }
}
