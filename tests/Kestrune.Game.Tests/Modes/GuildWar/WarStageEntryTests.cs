/*
 * Drives the party's vote on a stage from Ann's side, with Bo and Cy as simulated peers whose
 * calls reach the vote component on Bo's avatar. A test runs Meet first, since it joins the room,
 * forms the party of three and stores the view that Send, Vote and the asserts rely on. Send then
 * delivers a peer's call and Tap gives Ann's answer. The outcome is read from the vote's counts,
 * the open screens, the active scene and the calls relayed to the peers.
 */
using Kestrune.Game.Modes.GuildWar;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.GuildWar;

/// <summary>The party's vote on entering a stage as a war avatar takes it, counted by the answers each member tells.</summary>
public sealed class WarStageEntryTests : OnlineTest
{
    const string Room = "War";
    /// <summary>
    /// The name under which Build registers its template; Meet spawns it once for Ann and once for
    /// Bo.
    /// </summary>
    const string Avatar = "WarVotingAvatar";

    Peer bo = null!,
        cy = null!;

    /// <summary>
    /// The view of Bo's avatar, set by Meet and not usable before it.
    /// </summary>
    int view;

    GuildWarStageEntryCalls Vote => NetworkView.Find(view)!.Require<GuildWarStageEntryCalls>();

    /// <summary>
    /// Null while no question is open, which is how the tests tell that it has closed.
    /// </summary>
    static DynamicYesNoConfirmationScreen? Question =>
        Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);

    /// <summary>
    /// The first number of SetCount counts answers of both kinds and the second the refusals. Cy
    /// tells 2 and 0, so Ann's yes makes 3 answers of a party of 3 with no refusal, and the party
    /// leaves.
    /// </summary>
    [Fact]
    public void A_yes_that_completes_the_count_tells_it_and_takes_the_party_to_the_map()
    {
        Meet();
        ChangeStageAvail = 12;
        Send(bo, "LoadLevelConfirm");
        Assert.Equal("Enter the adventure stage?", Question!.MessageLabel.Text);
        Send(cy, "SetCount", 2, 0, 30, "", false);

        Tap("Yes");
        Exchange(2);

        // The stage told is Ann's own 12, not the 30 that Cy told.
        Assert.All([bo, cy], member => Assert.Equal([3, 0, 12, "", true], Told(member, "SetCount")));
        Assert.All([bo, cy], member => Assert.Contains("LoadLoadingScene", member.Calls));
        Assert.Equal((Scenes.LoadingScreen, "World Map"), (SceneLoader.ActiveName, Character_Location));
        Assert.True(bLobbyToWorldWithParty);
    }

    /// <summary>The question and the wait read in the game's language: Korean as the vote writes them, English by the language file.</summary>
    [Theory]
    [InlineData(false, "Enter the adventure stage?", "Waiting for the others' choice")]
    [InlineData(true, "모험스테이지에 입장하시겠습니까?", "선택 대기중")]
    public void A_yes_short_of_the_count_waits_and_the_question_closes_after_10_s_with_the_counts_kept(
        bool isKorean,
        string asked,
        string waiting
    )
    {
        if (isKorean)
            SpeakKorean();
        Meet();
        Send(bo, "LoadLevelConfirm");
        Assert.Equal(asked, Question!.MessageLabel.Text);
        Tap("Yes");
        Exchange(2);
        Assert.Equal(waiting, Question!.MessageLabel.Text);
        // With both buttons hidden, the waiting player cannot answer a second time.
        Assert.False(Question.yesButton.Owner.Active || Question.noButton.Owner.Active);

        (nConfirmCount, nNoCount) = (4, 1);
        // 9.5 s is short of the 10 s limit, and the further 0.7 s passes it.
        Seconds(9.5f);
        Assert.NotNull(Question);
        Seconds(0.7f);
        Assert.Null(Question);
        // These two were set to 4 and 1 by hand above, so the zeros come from the closing of the
        // question.
        Assert.Equal((0, 0), (nConfirmCount, nNoCount));
        Assert.Equal("", SceneLoader.ActiveName);
        // The avatar's counts go on into the next question.
        Send(bo, "LoadLevelConfirm");
        Tap("Yes");
        // One yes before the reset and one after it make 2; a count cleared with the question
        // would read 1.
        Assert.Equal(2, Vote.nConfirmcount);
    }

    /// <summary>Who refused is named before the refusal, in the game's language.</summary>
    [Theory]
    [InlineData(false, ",Ann refused to enter the adventure stage.")]
    [InlineData(true, ",Ann 님이 모험입장을 거부하셨습니다.")]
    public void An_unanswered_question_is_a_no_after_7_s_and_the_last_answer_calls_it_off_naming_who_refused(
        bool isKorean,
        string refusal
    )
    {
        if (isKorean)
            SpeakKorean();
        Meet();
        Send(bo, "LoadLevelConfirm");
        Send(cy, "SetCount", 2, 1, 0, ",Cy", false);
        // The name in Cy's call is appended to the text that the vote already holds, leading comma
        // and all.
        Assert.Equal("Player,Cy", Vote.strNoName);

        // Nothing is tapped, so passing the 7 s limit is what answers.
        Seconds(7.2f);
        Exchange(2);

        Assert.Null(Question);
        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.MessageLabel.Text);
        // Cy told 2 answers with 1 refusal; Ann's silence adds one to both, giving 3 and 2, and
        // the full count ends the vote.
        Assert.Equal([3, 2, ChangeStageAvail, ",Ann", true], Told(bo, "SetCount"));
        Assert.All([bo, cy], member => Assert.Equal(["ResetAndLobby", "RefuseRPC"], Ending(member)));
        Assert.Equal("", Vote.strNoName);
    }

    /// <summary>
    /// The third answer completes the count at 3 with 1 refusal, so the stage is not entered.
    /// RefuseRPC is not sent, as Ann's own answer was a yes, and no message opens.
    /// </summary>
    [Fact]
    public void A_yes_that_completes_a_count_with_a_no_calls_it_off_without_a_word()
    {
        Meet();
        Send(bo, "LoadLevelConfirm");
        Send(cy, "SetCount", 2, 1, 0, ",Cy", false);
        Tap("Yes");
        Exchange(2);

        Assert.Null(Question);
        Assert.Null(Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel));
        Assert.All([bo, cy], member => Assert.Equal(["ResetAndLobby"], Ending(member)));
        Assert.Equal("", SceneLoader.ActiveName);
    }

    /// <summary>The stage to enter by the one a member has cleared, against the player's own.</summary>
    [Theory]
    [InlineData(10, 5, 12, 10)]
    [InlineData(10, 10, 10, 10)]
    [InlineData(10, 5, 3, 3)]
    [InlineData(10, 5, 8, 5)]
    [InlineData(10, 0, 7, 7)]
    public void A_count_sets_the_stage_to_enter(int own, int before, int cleared, int entered)
    {
        // With an own stage of 10, a cleared 12 or 10 gives 10. A cleared 3 is below the earlier 5
        // and replaces it, while 8 is above it and leaves 5. An earlier 0 counts as not yet set,
        // so 7 is taken.
        Meet();
        (ChangeStageAvail, TempStageNumber) = (own, before);
        Send(cy, "SetCount", 1, 0, cleared, "", true);
        Assert.Equal((entered, 1), (TempStageNumber, Vote.nConfirmcount));
    }

    /// <summary>The question goes with the avatar that asked it, which held its 10 s reset.</summary>
    [Fact]
    public void A_waiting_question_goes_when_the_asker_leaves()
    {
        Meet();
        Send(bo, "LoadLevelConfirm");
        Tap("Yes");
        // The tapped yes has left the question waiting, and far less than 10 s pass here, so its
        // closing comes from Bo's leaving.
        bo.Client.LeaveRoom();
        Exchange(3);
        Assert.Null(Question);
    }

    /// <summary>
    /// The call comes three times: before a question, during an unanswered one and after a yes. The
    /// first two must leave the scene alone.
    /// </summary>
    [Fact]
    public void Only_a_player_who_said_yes_is_taken_to_the_map()
    {
        Meet();
        Send(bo, "LoadLoadingScene");
        Send(bo, "LoadLevelConfirm");
        Send(bo, "LoadLoadingScene");
        Assert.Equal("", SceneLoader.ActiveName);
        Tap("Yes");
        Send(bo, "LoadLoadingScene");
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }

    /// <summary>
    /// Add returns the component, so Owner steps back to the object each time.
    /// </summary>
    [Template(Avatar), Networked]
    static SceneObject Build() => new SceneObject().Add<NetworkView>().Owner.Add<GuildWarStageEntryCalls>().Owner;

    /// <summary>Ann's party of three in the war's room; Bo asks, and his avatar carries the vote.</summary>
    void Meet()
    {
        (bo, cy) = (AddPeer("Bo", Room), AddPeer("Cy", Room));
        // Set before the room is joined; a refusal is told under this name.
        FinalUsername = "Ann";
        Join(Room);
        // Three entries make the third answer the one that completes a count.
        Party.Adopt([.. ((string[])["Bo", "Ann", "Cy"]).Select(name => new PartyEntry(name, 0, 0, 1, 1, 1, 0))]);
        ePartyMaster = E_PARTYMASTER.E_MASTER;
        MyPhotonView = Multiplayer.Spawn(Avatar, default).Require<NetworkView>();
        view = bo.Spawn(Avatar);
        // Brings Bo's avatar into Ann's game, without which Vote would find no view.
        Exchange();
    }

    /// <summary>
    /// Takes the latest call of that name relayed to the member; Last throws if there was none, so
    /// a call never sent fails the test here.
    /// </summary>
    static object?[] Told(Peer member, string call) =>
        RoomValues.Unpack(member.Relayed.OfType<CallSent>().Last(sent => sent.Name == call).Arguments)!;

    /// <summary>
    /// Keeps the order of arrival, so the tests also hold ResetAndLobby to come before RefuseRPC.
    /// </summary>
    static IEnumerable<string> Ending(Peer member) =>
        member.Calls.Where(call => call is "ResetAndLobby" or "RefuseRPC" or "LoadLoadingScene");

    /// <summary>
    /// Exchanges after the call, so that it has arrived before the next line reads its effect.
    /// </summary>
    void Send(Peer from, string call, params object[] arguments)
    {
        from.Call(view, call, arguments);
        Exchange(2);
    }
}
