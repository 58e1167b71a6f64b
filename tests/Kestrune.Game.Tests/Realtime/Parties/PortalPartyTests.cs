using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime.Parties;

/// <summary>The town's portal to the world map, walked into alone or with a party.</summary>
public sealed class PortalPartyTests : PartyTest
{
    const string Question = "Would you like to enter the adventure stage?";

    /// <summary>The player's own hero walks into the portal, armed.</summary>
    static void WalkIn()
    {
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        var portal = new SceneObject("Portal").Add<Portal_Normal>();
        var body = new SceneObject("Body") { Tag = TagNames.PLAYER_STRING };
        body.SetParent(MyPhotonView!.Owner, keepWorldPlace: false);
        portal.OnContactEnter(body.Add<CapsuleCollider>());
        Frames();
    }

    static bool IsLeavingTown =>
        SceneLoader.IsPending(Scenes.LoadingScreen) || SceneLoader.IsLoaded(Scenes.LoadingScreen);

    /// <summary>Each named player publishes that party's id as his own.</summary>
    void Claim(string id, params string[] names)
    {
        foreach (var name in names)
            this[name].Client.SetPlayerProperties(new() { ["PartyID"] = id });
        Exchange(2);
    }

    object?[] Sent(string member, string call) =>
        RoomValues.Unpack(this[member].Relayed.OfType<CallSent>().Last(sent => sent.Name == call).Arguments)!;

    [Theory]
    [InlineData("")]
    [InlineData("Ann Bo")]
    public void Each_walk_in_is_written_to_the_play_log_with_the_portals_kind(string party)
    {
        Meet("Bo", party);
        WalkIn();
        Assert.Contains("--------------GotoWorldMap--------------Portal_Normal", phpLogString);
    }

    /// <summary>A walk in while a lesson is still open also aims the tutorial's loading at the world map.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_walk_in_while_the_tutorial_runs_aims_its_loading_at_the_map(bool isLastLessonDone, bool isAimed)
    {
        Meet("Bo", "");
        ProgressRequests.MarkTutorialsDone();
        IsAccountTutorialDone = isLastLessonDone;
        timerLoadingScreen_Tutorial.ResetToSceneValue();

        WalkIn();

        var map = timerLoadingScreen_Tutorial.EToScene.WORLDMAP;
        Assert.Equal(isAimed, timerLoadingScreen_Tutorial.g_arrToScene[(int)map]);
    }

    /// <summary>The town's stamina count, hidden while the portal asks, shows again when the question lapses.</summary>
    [Fact]
    public void The_towns_stamina_count_shows_again_when_the_portals_question_lapses()
    {
        Meet("Bo", party: "Ann Bo");
        Claim("Ann_Party", "Bo");
        Screens.Show(LobbyHUDScreen.Panel);
        var count = new SceneObject("StaminaCount");
        new SceneObject(nameof(LobbyGenerator), new SceneObject("Stamina", count)).Add(
            new LobbyGenerator { staminaCanvas = count.Parent!, tradeListener = new SceneObject("Trade") }
        );
        Frames(3);

        WalkIn();
        Assert.Contains(Question, Texts);
        Assert.False(count.Active);
        // The town's own requests may be refused meanwhile, and their messages hide the count as well, so it is
        // looked at as the question goes.
        Until(() => !Texts.Contains(Question));

        Assert.True(count.Active);
    }

    [Fact]
    public void A_party_whose_last_member_joined_another_goes_on_as_the_player_alone_unasked()
    {
        Meet("Bo", party: "Ann Bo");
        Claim("Cy_Party", "Bo");

        WalkIn();
        Exchange();

        Assert.Equal(["OutParty"], this["Bo"].Calls);
        Assert.Equal(("", ""), (Members, PartyID));
        Assert.DoesNotContain(Question, Texts);
        Assert.True(IsLeavingTown);
    }

    [Fact]
    public void After_a_missing_member_is_deported_the_vote_asked_again_names_the_player_who_walked_in()
    {
        Meet("Bo", party: "Ann Bo Cy");
        Claim("Ann_Party", "Bo");
        WalkIn();
        Assert.Contains("Cy did not respond. Would you like to proceed after deportation?", Texts);

        Tap("Yes");
        Assert.Contains(Question, Texts);
        Tap("Yes");
        Exchange();

        Assert.Equal("Bo", Members);
        Assert.Equal(["Ann"], Sent("Bo", "PartyEnterWorldPlayer"));
    }

    [Fact]
    public void A_member_who_cannot_go_on_for_a_missing_one_is_not_taken_along_by_a_later_call_to_load()
    {
        Meet("Bo", party: "Bo Ann Cy");
        Claim("Bo_Party", "Bo");
        WalkIn();
        Assert.Contains(
            "A user without an answer exists and cannot proceed. You do not have permission to proceed.",
            Texts
        );

        Send("Bo", "LoadLoadingScene");

        Assert.False(PartyLoading || IsLeavingTown);
    }

    /// <summary>
    /// The portal's own question, taken over by a member's vote that the player says yes to, lets that vote take him
    /// along once its own time is up.
    /// </summary>
    [Fact]
    public void A_members_vote_said_yes_to_over_the_portals_question_still_takes_the_player_along()
    {
        Meet("Bo", party: "Ann Bo");
        Claim("Ann_Party", "Bo");
        WalkIn();
        Assert.Contains(Question, Texts);

        Send("Bo", "PartyEnterWorldPlayer", "Bo");
        Send("Bo", "LoadLevelConfirm");
        Tap("Yes");
        Seconds(7.5f);
        Send("Bo", "LoadLoadingScene");

        Assert.True(IsLeavingTown);
    }

    /// <summary>A leader's yes asks each member once, and sends no stage limit with the question.</summary>
    [Fact]
    public void A_leaders_yes_asks_each_member_once_and_nothing_more()
    {
        Meet("Bo Cy", party: "Ann Bo Cy");
        Claim("Ann_Party", "Bo", "Cy");
        WalkIn();

        Tap("Yes");
        Exchange();

        foreach (var member in new[] { "Bo", "Cy" })
            Assert.Equal(["PartyEnterWorldPlayer", "LoadLevelConfirm"], this[member].Calls);
    }
}
