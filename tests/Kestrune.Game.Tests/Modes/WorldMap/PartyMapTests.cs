using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.WorldMap;

/// <summary>Ann is on the map with her party. Bo leads it, and Cy is the other member.</summary>
public sealed class PartyMapTests : OnlineTest
{
    const string Room = "Map";

    readonly CannedServer server;

    public PartyMapTests()
    {
        server = new CannedServer();
        (FinalUsername, SceneName, IsUpgradeEquipmentTutorialDone, IsForestTutorialDones) = (
            "Ann",
            "WorldMap",
            true,
            true
        );
        (StageAvailable, TempStageNumber, MaxStageAvailable) = (20, 20, 40);
        SceneLoader.Load("WorldMap");
        Frames(8);
    }

    static WorldMapStage Map => WorldMapStage.Instance!;

    /// <summary>
    /// The player's own object stands at the foot of the map, its notice in 30-pixel letters over none of the stages of
    /// any area.
    /// </summary>
    [Fact]
    public void The_players_own_notice_tells_in_30_pixel_letters_who_chooses_over_none_of_the_stages()
    {
        Meet();
        var own = MyPhotonView!.Owner;
        Seconds(0.5f);
        var notice = own.GetInChildren<Label>(includeInactive: true)!;
        Assert.Equal(
            ("tParty_waitchoice", 30f, Map.Owner.Parent, Vector3.One),
            (notice.Text, notice.FontSize, own.Parent, own.LocalScale)
        );

        for (var area = 1; area <= MapNames.Areas.Length; area++)
        {
            Map.SpeedCheckStage(area);
            Frames(2);
            var covered = notice.Owner.Parent!.ScreenRect;
            Assert.DoesNotContain(
                Map.buttons,
                stage => stage.Owner.ActiveInWorld && stage.Owner.ScreenRect.Overlaps(covered)
            );
        }
    }

    [Fact]
    public void Only_the_leader_moves_the_map()
    {
        var (bo, cy) = Meet();
        var (leaders, members) = (bo.Spawn(WorldMapPhoton.Template), cy.Spawn(WorldMapPhoton.Template));

        cy.Call(members, "MoveLeftWorldMap");
        cy.Call(members, "MoveWorldMapStage", 1);
        cy.Call(members, "WorldMapStageClick", 0);
        cy.Call(members, "PartyStageStartRPC");
        cy.Call(members, "PartyBackToLobbyRPC");
        Exchange(5);
        Assert.Equal(("WorldMap", 2, 20), (SceneLoader.ActiveName, Map.mapNumber, StageAvailable));
        Assert.False(Map.IsOpeningStage || Multiplayer.IsPaused);

        bo.Call(leaders, "MoveLeftWorldMap");
        Until(() => Map.mapNumber == 1);
    }

    /// <summary>
    /// The leader's area is drawn whatever it is: the areas past the named ones by their number. Kept: one outside the
    /// fifteen is drawn as the nearest of them.
    /// </summary>
    [Theory]
    [InlineData(12, 12, "12")]
    [InlineData(15, 15, "15")]
    [InlineData(0, 1, "Forbidden Forest")]
    [InlineData(16, 15, "15")]
    public void The_leaders_area_is_drawn_as_it_comes_but_outside_the_fifteen(int area, int drawn, string name)
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);

        bo.Call(leaders, "MoveWorldMapStage", area);
        Exchange(5);
        Assert.Equal(
            (drawn, name, $"Map{drawn}", $"{drawn} - 15"),
            (Map.mapNumber, Map.mapName.Text, map, Map.buttons[14].number.Text)
        );
    }

    /// <summary>The leader's position is counted from the first stage of the area shown, even past its last.</summary>
    [Theory]
    [InlineData(-1, 14)]
    [InlineData(15, 30)]
    public void The_leaders_position_is_counted_from_the_areas_first_stage_even_past_its_ends(int position, int stage)
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);

        bo.Call(leaders, "WorldMapStageClick", position);
        Exchange(5);
        Assert.True(Map.IsOpeningStage);
        Assert.Contains(
            $"{Script.Stages.Field.Stage}={stage + 1}",
            $"{server.CallsTo(Script.Stages.DropPreview).Single().Form}"
        );
    }

    /// <summary>
    /// A position that makes no stage of the game is asked of the server all the same; its refusal is told, and the
    /// window that then opens can be closed.
    /// </summary>
    [Fact]
    public void The_leaders_position_before_the_first_stage_is_refused_by_the_server_and_its_window_closes()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        server.Reply(Script.Stages.DropPreview, "{'dropPreview':{'retCode':-1}}");

        bo.Call(leaders, "WorldMapStageClick", -16);
        Exchange(5);
        Until(() => !Map.IsOpeningStage);

        Assert.Contains($"{Script.Stages.Field.Stage}=0", $"{server.CallsTo(Script.Stages.DropPreview).Single().Form}");
        Assert.Equal(-1, StageAvailable);
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        Screens.Find<WorldMapStartScreen>()!.OnBack();
        Frames(2);
        Assert.False(Screens.IsOpen(WorldMapStartScreen.Panel));
    }

    [Fact]
    public void The_leaders_look_puts_his_parts_on_the_marker_with_no_skin_composed_for_it()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        var hero = Map.marker.hero;
        // The player's own marker, alone on the map, wore a skin composed of his costumes.
        Assert.DoesNotContain(hero.Skin, hero.Data!.Skins);

        bo.Call(leaders, "WorldMapStageIntantiatePlayer", 0, "", "", "", "", "", "", "");
        Exchange(5);

        // The skeleton is the leader's gender's, with a skin of its own, the parts put on it and none composed anew.
        Assert.Equal(SkeletonNames.Male_All, hero.Data?.Name);
        Assert.Contains(hero.Skin, hero.Data!.Skins);
    }

    [Fact]
    public void The_leaders_count_is_written_as_it_comes()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        var window = Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel)!;

        bo.Call(leaders, "PartyStartCountDownRPC", 12);
        Exchange(5);
        Assert.Equal("The party sets out in 12...", window.PartyText.Text);
    }

    [Fact]
    public void The_leaders_stage_is_asked_for_though_this_map_shows_it_locked()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);

        // The party has come as far as position 5.
        bo.Call(leaders, "WorldMapStageClick", 6);
        Exchange(5);
        Assert.True(Map.IsOpeningStage || StageAvailable == 21);
    }

    /// <summary>In the party, which has come only as far as position 5, Ann's map opens every stage she has reached.</summary>
    [Fact]
    public void A_party_sees_open_the_stages_that_the_player_has_reached()
    {
        Meet();
        Map.SpeedCheckStage(2);
        Assert.Equal(20, TempStageNumber);
        Assert.Equal((true, true), (Map.buttons[6].IsOpen, Map.buttons[14].IsOpen));

        Map.SpeedCheckStage(3);
        Assert.Equal((true, false), (Map.buttons[10].IsOpen, Map.buttons[11].IsOpen));
    }

    [Fact]
    public void The_box_over_a_stage_grows_with_its_members()
    {
        var box = Map.buttons[3].party;
        (string?, int) Shown() => (box.partyBoxBg.Sprite?.Name, box.partyIcons.Count(icon => icon.Owner.ActiveInWorld));

        foreach (var (gender, name) in ((string, string)[])[("0", "A"), ("1", "B"), ("1", "B"), ("1", "C")])
            box.AddPlayerToStage(gender, name);
        Assert.Equal(("party boxbig upper right", 3), Shown());
        box.RemovePlayerFromStage("A");
        Assert.Equal(("party boxsmall upper right", 2), Shown());
        Assert.Equal("FemaleIcon", box.partyIcons[0].Sprite?.Name);
        box.RefreshLists();
        Assert.False(box.Owner.Active);
    }

    /// <summary>
    /// Every name is listed, however many the icons, and drawn only on the map: one more stays listed once another goes.
    /// </summary>
    [Fact]
    public void A_stage_lists_every_member_added_and_draws_them_only_on_the_map()
    {
        var box = Map.buttons[3].party;
        int Shown() => box.partyIcons.Count(icon => icon.Owner.ActiveInWorld);

        SceneName = "Lobby";
        box.AddPlayerToStage("0", "A");
        Assert.Equal((true, 0), (box.Owner.Active, Shown()));

        SceneName = "WorldMap";
        foreach (var name in new[] { "B", "C", "D", "E" })
            box.AddPlayerToStage("1", name);
        box.RemovePlayerFromStage("B");
        Assert.Equal(box.partyIcons.Length, Shown());
    }

    /// <summary>The leader's way back leaves the town its mark only when the map is the scene entered.</summary>
    [Theory]
    [InlineData("WorldMap", true)]
    [InlineData("Lobby", false)]
    public void A_leaders_way_back_to_town_marks_the_party_for_the_town_only_from_the_map(string scene, bool marked)
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        (SceneName, partyTransData, PartyLoading) = (scene, false, false);

        bo.Call(leaders, "PartyBackToLobbyRPC");
        Exchange(3);

        Assert.Equal((marked, true), (partyTransData, ToLobby));
    }

    [Fact]
    public void A_leaders_back_calls_the_choice_off_only_until_the_party_sets_out()
    {
        var (bo, _) = Meet();
        (ePartyMaster, IsInventoryTutorialDone) = (E_PARTYMASTER.E_MASTER, true);
        (IsCompanionEquipTutorialDone, IsCompanionStrengthenTutorialDone) = (true, true);
        var window = Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel)!;
        ToForest = true;
        window.OnBackButtonClick();
        Exchange(3);
        Assert.DoesNotContain(nameof(WorldMapPhoton.PartyReturnToWorldMapRPC), bo.Calls);

        ToForest = false;
        window.OnBackButtonClick();
        Exchange(3);
        Assert.Contains(nameof(WorldMapPhoton.PartyReturnToWorldMapRPC), bo.Calls);
    }

    /// <summary>
    /// Kept: the leader's way back closes a member's open start window. Left open, it could be left only by setting out,
    /// since a member's back is the leader's to give.
    /// </summary>
    [Fact]
    public void Kept_the_leaders_way_back_closes_the_members_start_window()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel);

        bo.Call(leaders, "PartyReturnToWorldMapRPC");
        Exchange(5);

        Assert.False(Screens.IsOpen(WorldMapStartScreen.Panel));
    }

    [Fact]
    public void A_members_start_holds_the_room_from_the_leaders_word_while_his_window_is_still_opening()
    {
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);
        // The stage's loot is not answered yet, so this member's start window is still to open.
        bo.Call(leaders, "WorldMapStageClick", 0);
        Exchange(3);
        Assert.True(Map.IsOpeningStage);

        bo.Call(leaders, "PartyStageStartRPC");
        Exchange(3);
        // What the quickest member sends from the stage waits for the stage, not the map that is being left.
        Assert.True(Multiplayer.IsPaused);
        Assert.Empty(server.CallsTo(Script.Stages.StartStage));
    }

    /// <summary>
    /// Kept: Ann's connection drops while Bo counts the party down, her start window open, and her game finds the
    /// party's room again. She pays for nothing and waits for his count as before.
    /// </summary>
    [Fact]
    public void Kept_a_member_back_in_the_partys_room_during_the_count_pays_for_nothing_and_goes_nowhere()
    {
        Meet();
        Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel);
        Multiplayer.LeaveRoom();
        Until(() => Multiplayer.InLobby);

        Multiplayer.JoinOrCreateRoom(Room, new(SceneRooms.PartyCap));
        Until(() => Multiplayer.InRoom);
        Seconds(1);

        Assert.Empty(server.CallsTo(Script.Stages.StartStage));
        Assert.Equal(("WorldMap", true), (SceneLoader.ActiveName, Screens.IsOpen(WorldMapStartScreen.Panel)));
    }

    /// <summary>
    /// Kept: Ann, on her way to the stage, finds the stage's room from the map. She makes no object of the map there, and
    /// its messages wait for the stage.
    /// </summary>
    [Fact]
    public void Kept_a_player_who_finds_the_stages_room_from_the_map_leaves_no_map_object_there_and_holds_its_messages()
    {
        var (bo, _) = Meet();
        Multiplayer.LeaveRoom();
        Until(() => Multiplayer.InLobby);
        bo.Client.LeaveRoom();
        bo.Client.Request(JoinMode.JoinOrCreate, "Stage", new(SceneRooms.PartyCap));
        Exchange(2);
        bo.Relayed.Clear();

        (ToForest, Multiplayer.IsPaused) = (true, true);
        Multiplayer.JoinOrCreateRoom("Stage", new(SceneRooms.PartyCap));
        Until(() => Multiplayer.InRoom);
        Seconds(1);

        Assert.Equal((true, false), (Multiplayer.IsPaused, MyPhotonView.Exists()));
        Assert.Empty(bo.Relayed.OfType<ObjectSpawned>());
    }

    /// <summary>
    /// Kept: a stage the leader picks for the party carries no story. Ann had tapped a stage alone before, whose story
    /// she has not seen; kept from then, its key would play that other stage's story to her alone as the party sets
    /// out, and count it as seen.
    /// </summary>
    [Fact]
    public void Kept_a_stage_picked_for_the_party_carries_no_story_from_a_stage_tapped_alone_before()
    {
        (StoryGenerator.Area, StoryGenerator.Number, StoryGenerator.Timing) = (2, 1, 0);
        StoryData.StoryPlayings = [new StoryPlaying(2, 1, 0, classJob: CharacterPlayer)];
        PlayerSaveData.playerSaveData.isStoryPlaying = [];
        Assert.True(StoryData.Contains());
        var (bo, _) = Meet();
        var leaders = bo.Spawn(WorldMapPhoton.Template);

        bo.Call(leaders, "WorldMapStageClick", 0);
        Exchange(3);

        Assert.False(StoryData.Contains());
    }

    [Theory]
    [InlineData(E_PARTYMASTER.E_NORMAL, 1)]
    [InlineData(E_PARTYMASTER.E_MASTER, 2)]
    public void Going_back_to_town_tells_the_others_once_and_a_leader_once_for_each_member(
        E_PARTYMASTER role,
        int times
    )
    {
        var (bo, _) = Meet();
        ePartyMaster = role;
        var members = partyMembersName.Count;

        Screens.Find<WorldMapHUDScreen>(WorldMapHUDScreen.Panel)!.BackToPartyInLobby();
        Exchange(3);

        Assert.Equal(2, members);
        Assert.Equal(times, bo.Calls.Count(call => call == nameof(PartyCalls.ReleaseParty)));
        Assert.Equal(role == E_PARTYMASTER.E_MASTER, Party.HasMembers);
    }

    (Peer Bo, Peer Cy) Meet()
    {
        var peers = (AddPeer("Bo", Room), AddPeer("Cy", Room));
        Party.Adopt([.. ((string[])["Bo", "Ann", "Cy"]).Select(name => new PartyEntry(name, 0, 0, 1, 1, 1, 0))]);
        Map.SpeedCheckStage(2);
        Join(Room);
        Until(() => MyPhotonView.Exists() && !Multiplayer.IsPaused);
        return peers;
    }
}
