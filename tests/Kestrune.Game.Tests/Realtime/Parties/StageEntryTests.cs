using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime.Parties;

/// <summary>What a party's vote, its stage limit and its result do with silent, vanished and lying peers.</summary>
public sealed class StageEntryTests : OnlineTest
{
    const string Room = "Town";
    const string Avatar = "VotingAvatar";

    Peer bo = null!,
        cy = null!,
        stranger = null!;

    int view;

    static bool IsAsked => Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_yes_is_not_left_waiting_for_ever(bool proposerVanishes)
    {
        Meet("Bo", "Ann", "Cy");
        Send(stranger, "LoadLevelConfirm");
        Send(bo, "LoadLoadingScene");
        Assert.Equal((false, ""), (IsAsked, SceneLoader.ActiveName));

        Send(bo, "LoadLevelConfirm");
        Tap("Yes");
        Seconds(9);
        Assert.True(IsAsked && PartyLoading);
        if (proposerVanishes)
        {
            bo.Client.LeaveRoom();
            Exchange(3);
        }
        else
            Seconds(1.5f);
        Assert.False(IsAsked || PartyLoading);
    }

    /// <summary>The town's stamina count, hidden while the party is asked, shows again as the wait after a yes runs out.</summary>
    [Fact]
    public void The_towns_stamina_count_shows_again_when_the_wait_after_a_yes_runs_out()
    {
        Meet("Bo", "Ann", "Cy");
        PackedContent.MountAll();
        Screens.Show(LobbyHUDScreen.Panel);
        var count = new SceneObject("StaminaCount");
        new SceneObject(nameof(LobbyGenerator), new SceneObject("Stamina", count)).Add(
            new LobbyGenerator { staminaCanvas = count.Parent!, tradeListener = new SceneObject("Trade") }
        );
        Frames(3);

        Send(bo, "LoadLevelConfirm");
        Assert.False(count.Active);
        // Said by the button itself: the town's own requests, which this player has not signed in for, may keep their
        // busy panel over it.
        Screens.Find<DynamicYesNoConfirmationScreen>()!.yesButton.Clicked.Raise();
        Seconds(9);
        Assert.True(IsAsked);
        // Their refusals' messages hide the count as well, so it is looked at as the question goes.
        Until(() => !IsAsked);

        Assert.True(count.Active);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_yes_follows_the_party_unless_the_own_avatar_holds_it_back(bool heldBack, bool answers, bool follows)
    {
        Meet("Bo", "Ann", "Cy");
        MyPhotonView!.Owner.Require<StageEntryCalls>().Entry = heldBack;

        Send(bo, "PartyEnterWorldPlayer", "Bo");
        Send(bo, "LoadLevelConfirm");
        // Unanswered, the asker's call to move off takes nobody along.
        if (answers)
            Tap("Yes");
        // Nor does a member's who did not ask.
        Send(cy, "LoadLoadingScene");
        Assert.Equal("", SceneLoader.ActiveName);
        Send(bo, "LoadLoadingScene");

        Assert.Equal(follows, SceneLoader.ActiveName != "");
    }

    /// <summary>A member names himself alone as the one who asks the party to the map.</summary>
    [Fact]
    public void Only_the_asker_names_himself_as_asking()
    {
        Meet("Bo", "Ann", "Cy");
        EnterPartyWorldName = "";

        Send(cy, "PartyEnterWorldPlayer", "Bo");
        Send(stranger, "PartyEnterWorldPlayer", "Dee");
        Assert.Equal("", EnterPartyWorldName);
        Send(bo, "PartyEnterWorldPlayer", "Bo");
        Assert.Equal("Bo", EnterPartyWorldName);
    }

    /// <summary>
    /// A yes takes the buttons away and counts the answers each second, the asker counted, behind a run of one to three
    /// dots; the leader who answers tells nobody the stage limit again.
    /// </summary>
    [Fact]
    public void A_yes_waits_counting_the_answers_and_tells_no_limit()
    {
        Meet("Bo", "Ann", "Cy");
        Party.TakeLead();
        Send(bo, "LoadLevelConfirm");
        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Tap("Yes");
        Exchange(2);

        List<string> shown = [question.MessageLabel.Text];
        Send(cy, "IncreaseCount");
        for (var second = 0; second < 3; second++)
        {
            Seconds(1);
            shown.Add(question.MessageLabel.Text);
        }
        Assert.Equal(
            [
                "Waiting for selection.\n2/3",
                "Waiting for selection..\n3/3",
                "Waiting for selection...\n3/3",
                "Waiting for selection.\n3/3",
            ],
            shown
        );
        Assert.False(question.yesButton.Owner.Active || question.noButton.Owner.Active);
        Assert.DoesNotContain("SetStageToPartyMember", cy.Calls);
    }

    /// <summary>
    /// A question keeps the answers that came in before it, and a no puts every count of the vote back to 0, the shared
    /// ones too.
    /// </summary>
    [Fact]
    public void A_question_keeps_the_answers_before_it_and_a_no_clears_every_count()
    {
        Meet("Bo", "Ann", "Cy");
        Send(cy, "IncreaseCount");
        Send(bo, "LoadLevelConfirm");
        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Tap("Yes");
        Exchange(2);
        Assert.Equal("Waiting for selection.\n3/3", question.MessageLabel.Text);

        Send(bo, "LoadLevelConfirm");
        (GameInformation.nConfirmCount, GameInformation.nNoCount) = (2, 1);
        Tap("No");
        var vote = NetworkView.Find(view)!.Require<StageEntryCalls>();
        Assert.Equal(
            (0, 0, 0, 0),
            (vote.nConfirmcount, vote.nNoCount, GameInformation.nConfirmCount, GameInformation.nNoCount)
        );
    }

    /// <summary>A member's call to reset the vote closes the yes or no on show, the party's question or another.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_from_a_member_closes_whatever_yes_or_no_is_on_show(bool isTheQuestion)
    {
        Meet("Bo", "Ann", "Cy");
        if (isTheQuestion)
            Send(bo, "LoadLevelConfirm");
        else
            QuitQuestion.Ask();
        Exchange(2);
        Assert.True(IsAsked);

        Send(cy, "ResetAndLobby");
        Assert.False(IsAsked || PartyLoading);
    }

    /// <summary>
    /// The asker's party moves off once exactly as many yes answers as it has members are in, not past them, whether
    /// or not the asker still counts the move as under way.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    public void The_asker_moves_off_at_a_yes_from_every_member(int answers, bool underWay, bool movesOff)
    {
        Meet("Ann", "Bo", "Cy");
        PartyLoading = underWay;
        var own = MyPhotonView!.Id;
        bo.Call(own, "SetCount", answers, 0, 0, "", 0);
        bo.Call(own, "PartyGoWorld");
        Exchange(3);

        Assert.Equal(movesOff, SceneLoader.ActiveName != "");
        Assert.Equal(movesOff, cy.Calls.Contains("LoadLoadingScene"));
    }

    [Fact]
    public void A_count_with_a_decline_calls_the_move_off_naming_the_asker_here_and_the_decliners_to_the_members()
    {
        Meet("Ann", "Bo", "Cy");
        var own = MyPhotonView!.Id;
        PartyLoading = true;
        bo.Call(own, "SetCount", 2, 1, 0, "Cy", 0);
        bo.Call(own, "PartyGoWorld");
        Exchange(3);

        Assert.Contains("Ann declined adventure.", World.FindAll<Label>().Select(label => label.ShownText));
        Assert.Equal(("", false), (SceneLoader.ActiveName, PartyLoading));
        var told = cy.Relayed.OfType<CallSent>().Last(call => call.Name == "RefuseRPC");
        Assert.Equal("Cy", RoomValues.Unpack(told.Arguments)![0]);
    }

    [Fact]
    public void Counts_are_taken_from_members_and_their_stages_from_the_leader()
    {
        Meet("Bo", "Ann", "Cy");
        Send(cy, "SetCount", 1, 1, 0, "Cy", 0);
        Send(bo, "SetCount", 0, 2, 0, "Bo", 1);
        Send(stranger, "SetCount", 9, 9, 0, "Dee", 0);
        var vote = NetworkView.Find(view)!.Require<StageEntryCalls>();
        Assert.Equal((0, 2, "Cy,Bo"), (vote.nConfirmcount, vote.nNoCount, vote.strNoName));

        Send(bo, "PartymemberStage", (object)new[] { 12, 999, 3, 4, 5 });
        Send(cy, "PartymemberStage", (object)new[] { 1, 1 });
        Assert.Equal([12, 164, 0, 0], partyStageAvail);
    }

    [Fact]
    public void The_leader_sets_the_limit_by_what_members_say_of_themselves()
    {
        Meet("Ann", "Bo", "Cy");
        Party.TakeLead();
        StageAvailable = 30;

        Report(bo, "Bo", 12);
        Report(cy, "Cy", 25);
        Report(cy, "Bo", 2);
        Report(stranger, "Dee", 2);
        Send(cy, "SendingMyPartyInfo", "{");
        Send(cy, "SetStageToPartyMember", 99);

        Assert.Equal(12, TempStageNumber);
        Assert.Equal(2, cy.Calls.Count(call => call == "SetStageToPartyMember"));
    }

    [Fact]
    public void A_leader_back_in_town_tells_the_limit_again_from_how_far_he_has_come()
    {
        // The members came first, and their records reached him before his avatar had set down the stage just played.
        SceneName = "Lobby";
        Meet("Ann", "Bo", "Cy");
        Party.TakeLead();
        (StageAvailable, ChangeStageAvail) = (14, 15);
        Report(bo, "Bo", 16);
        Report(cy, "Cy", 15);

        MyPhotonView = Multiplayer.Spawn("PlayerMaleLobby", default).Require<NetworkView>();
        Exchange(2);

        Assert.All([bo, cy], member => Assert.Equal(15, LastLimitHeardBy(member)));
        Assert.Equal(15, TempStageNumber);
    }

    [Theory]
    [InlineData(3, 42, 42)]
    [InlineData(3, -7, -7)]
    [InlineData(-1, 42, 0)]
    [InlineData(165, 42, 0)]
    public void Only_the_master_ends_a_stage_and_only_a_real_one_keeps_its_time(int stage, int time, int kept)
    {
        Meet("Cy", "Ann", "Bo");
        (ClearTime, MonsterNeedToKill) = (new int[165], 5);

        Send(cy, "PartyStageClear", stage, time);
        Send(bo, "ReturnToWorldMapRPC", "Elsewhere");
        Assert.Equal((5, ""), (MonsterNeedToKill, currentBossRoom));

        Send(bo, "PartyStageClear", stage, time);
        Assert.Equal((0, kept), (MonsterNeedToKill, ClearTime.Sum()));
    }

    /// <summary>
    /// Kept: the stage's room keeps its name when the master leads the way to the map. Renamed to the map's, it would
    /// be the room that Cy, quicker back at the map, asks for, while Bo, whose chest came late, still stands in it.
    /// </summary>
    [Fact]
    public void Kept_the_masters_way_to_the_map_leaves_the_stages_room_its_name_and_a_slower_member_out_of_the_maps()
    {
        const string map = "PartyRoom:Channel1Ann_Party";
        const string stage = map + "-Green Forest";
        (FinalUsername, currentChannel, PartyID) = ("Ann", "Channel1", "Ann_Party");
        var (bo, cy) = (AddPeer("Bo"), AddPeer("Cy"));
        foreach (var member in new[] { bo, cy })
            member.Client.SetPlayerProperties(new() { [PartyRules.IdProperty] = PartyID });
        Party.Adopt([new PartyEntry("Bo", 0, 0, 1, 1, 1, 0), new PartyEntry("Cy", 0, 0, 1, 1, 1, 0)]);
        (IsForestTutorialDones, ePartyMaster) = (true, E_PARTYMASTER.E_MASTER);
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        Multiplayer.Nickname = FinalUsername;
        Multiplayer.Connect();
        Until(() => Multiplayer.InLobby);
        GameInfoProperties.SetProperties();
        Multiplayer.JoinOrCreateRoom(stage, new(SceneRooms.PartyCap));
        Exchange();
        foreach (var member in new[] { bo, cy })
            member.Client.Request(JoinMode.Join, stage, new(SceneRooms.PartyCap));
        Exchange();
        MyPhotonView = Multiplayer.Spawn(Avatar, default).Require<NetworkView>();
        Exchange();
        Assert.Equal(3, Multiplayer.Players.Count);

        DropExits.ChooseWorldMap();
        Exchange(2);
        Assert.Contains(nameof(ResultCalls.ReturnToWorldMapRPC), bo.Calls);
        Assert.Equal(stage, bo.Client.Room!.Name);

        cy.Client.LeaveRoom();
        Until(() => cy.Client.State == RoomState.InLobby);
        cy.Reports.Clear();
        cy.Client.Request(JoinMode.JoinOrCreate, map, new(SceneRooms.PartyCap));
        Until(() => cy.Client.State == RoomState.InRoom);
        Assert.Equal(map, cy.Client.Room!.Name);
        Assert.Equal(["joined"], cy.Reports);
        Assert.Single(cy.Client.Room.Players);
    }

    [Fact]
    public void A_plainly_shared_companion_jumps_when_far_and_glides_when_near()
    {
        Meet("Bo", "Ann");
        IsUpgradeEquipmentTutorialDone = true;
        var (id, post) = (bo.Spawn(nameof(SharedCompanion), serial: 2), new SceneObject("Post"));
        Exchange();
        var copy = NetworkView.Find(id)!.Owner;

        bo.Stream(id, new Vector3(4, 0, 0), Quaternion.Identity, "", true, "Nowhere");
        Exchange();
        Assert.InRange(copy.LocalPosition.X, 0.1f, 1);

        post.Position = new Vector3(50, 0, 0);
        // Its turn comes as the four figures of a rotation.
        bo.Stream(id, new Vector3(2, 0, 0), Maths.Turn(new Vector3(0, 0, 90)), "", true, "Post");
        Exchange();
        Assert.Equal((52, true), (copy.Position.X, copy.Require<Rig>().FlipX));
        Assert.Equal(90, copy.LocalAngles.Z, 0.01f);
    }

    [Template(Avatar), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject().Add<NetworkView>().Owner;
        root.Add<StageEntryCalls>();
        root.Add<StageLimitCalls>();
        return root.Add<ResultCalls>();
    }

    [Template(nameof(SharedCompanion)), Networked]
    static SceneObject SharedCompanion() =>
        new SceneObject().Add<NetworkView>().Owner.Add<Rig>().Owner.Add<PhotonNetworkCompanionForestMovement>();

    /// <summary>Bo is the room's master, and the calls travel by his avatar.</summary>
    void Meet(params string[] party)
    {
        (bo, cy, stranger) = (AddPeer("Bo", Room), AddPeer("Cy", Room), AddPeer("Dee", Room));
        FinalUsername = "Ann";
        Join(Room);
        Party.Adopt([.. party.Select(name => new PartyEntry(name, 0, 0, 1, 1, 1, 0))]);
        MyPhotonView = Multiplayer.Spawn(Avatar, default).Require<NetworkView>();
        view = bo.Spawn(Avatar);
        Exchange();
    }

    void Report(Peer from, string name, int stage) =>
        Send(
            from,
            "SendingMyPartyInfo",
            $$"""{"member_Name":"{{name}}","member_Level":7,"member_AvailStage":{{stage}}}"""
        );

    static int LastLimitHeardBy(Peer member) =>
        Convert.ToInt32(
            RoomValues.Unpack(
                member.Relayed.OfType<CallSent>().Last(call => call.Name == "SetStageToPartyMember").Arguments
            )![0]
        );

    void Send(Peer from, string call, params object[] arguments)
    {
        from.Call(view, call, arguments);
        Exchange(2);
    }
}
