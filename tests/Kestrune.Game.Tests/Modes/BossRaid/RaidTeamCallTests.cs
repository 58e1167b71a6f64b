/*
 * Delivers room calls to Ann, the local player, from other clients, and checks how her raid team
 * changes and what she sends back. A test seats the others with Meet, marks masters through their
 * TeamState property, writes BossteamState and teamMembers, and lets Send carry a call from a
 * named player. Results are read from that shared static state, often through Team, from the open
 * screens, or from the calls relayed to another client. JoinBosTeam gives the usual start and
 * overwrites the team state, so a test makes its own changes to that state after it.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>Ann in a raid team that Bo masters, with Cy, beside Di, who masters a team of his own.</summary>
public sealed class RaidTeamCallTests : PartyTest
{
    /// <summary>
    /// Bo masters Ann's team, so his exile of Cy holds, while the same call from Cy, a plain
    /// member, or from Di, master of another team, changes nothing. When Ann herself is named, her
    /// list empties and her state becomes NO. A release names the member by id: Cy can give up 'C',
    /// her own, but not Bo's 'B'. A hand-over of mastery makes Ann the master when it comes from
    /// Bo, and is ignored from the other two.
    /// </summary>
    [Theory]
    [InlineData("Bo", "BossRaidExileMemeber", "Cy", "Ann Bo", TeamState.Normal)]
    [InlineData("Cy", "BossRaidExileMemeber", "Bo", "Ann Bo Cy", TeamState.Normal)]
    [InlineData("Di", "BossRaidExileMemeber", "Cy", "Ann Bo Cy", TeamState.Normal)]
    [InlineData("Bo", "BossRaidExileMemeber", "Ann", "", TeamState.NO)]
    [InlineData("Cy", "BossReleaseMemeber", 'C', "Ann Bo", TeamState.Normal)]
    [InlineData("Cy", "BossReleaseMemeber", 'B', "Ann Bo Cy", TeamState.Normal)]
    [InlineData("Bo", "BossTeamMaster", null, "Ann Bo Cy", TeamState.TeamMaster)]
    [InlineData("Cy", "BossTeamMaster", null, "Ann Bo Cy", TeamState.Normal)]
    [InlineData("Di", "BossTeamMaster", null, "Ann Bo Cy", TeamState.Normal)]
    public void A_raid_call_counts_only_from_one_who_may_send_it(
        string sender,
        string call,
        object? argument,
        string members,
        TeamState state
    )
    {
        JoinBosTeam();
        RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel);

        // A char stands for a member id and travels as its integer code, 'C' as 67; null sends the
        // call with no arguments at all.
        Send(
            sender,
            call,
            argument switch
            {
                char id => [(int)id],
                null => [],
                _ => [argument],
            }
        );

        Assert.Equal((members, state), (Team, BossteamState));
    }

    /// <summary>
    /// With the matching screen closed, Bo's exile of Cy is passed over, yet his exile of Ann still
    /// empties her team.
    /// </summary>
    [Theory]
    [InlineData(true, "Cy", "Ann Bo", TeamState.Normal)]
    [InlineData(false, "Cy", "Ann Bo Cy", TeamState.Normal)]
    [InlineData(false, "Ann", "", TeamState.NO)]
    public void An_exile_takes_another_member_out_only_in_the_open_matching_room(
        bool matching,
        string exiled,
        string members,
        TeamState state
    )
    {
        JoinBosTeam();
        if (matching)
            RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel);

        Send("Bo", "BossRaidExileMemeber", exiled);

        Assert.Equal((members, state), (Team, BossteamState));
    }

    /// <summary>Word that the master's line is unstable asks a member in the matching room whether to leave the team.</summary>
    [Fact]
    public void A_master_out_of_reach_has_the_matching_room_ask_whether_to_leave()
    {
        JoinBosTeam();
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;
        Frames(2);

        Send("Bo", "BossOutMaster");

        Assert.True(matching.Exists() && Screens.IsOpen(BossRaidMatchingScreen.Panel));
        Assert.True(Screens.Find<DynamicYesNoConfirmationScreen>()?.IsBossLeave);
        Assert.Contains(Texts, text => text.StartsWith("Would you like to leave the Boss Attack Party?"));
        Assert.Contains("The connection to the party master is unstable.", Texts);
        // The question alone changes nothing: until it is answered, the team and Ann's state stay
        // as they were.
        Assert.Equal(("Ann Bo Cy", TeamState.Normal), (Team, BossteamState));
    }

    [Fact]
    public void A_party_team_is_taken_as_its_leader_sent_it()
    {
        Meet("Bo Cy", "Bo Ann Cy");

        // Two members parted by a double slash, 66 and 67 being the codes of 'B' and 'C'. Ann is
        // not in the text and so not in the resulting team either: nothing adds the receiver to
        // the list she is sent.
        Send("Bo", "BossRaidClickRPC", "Bo,66,2,0,30//Cy,67,3,1,31");

        Assert.Equal(("Bo Cy", TeamState.Normal), (Team, BossteamState));
        Assert.True(Screens.IsOpen(BossRaidMatchingScreen.Panel));
    }

    /// <summary>
    /// Cy is on Ann's list already and is answered all the same. The last row has Ann as a plain
    /// member, so answering an application does not take a master.
    /// </summary>
    [Theory]
    [InlineData("Cy", TeamState.TeamMaster)]
    [InlineData("Di", TeamState.TeamMaster)]
    [InlineData("Di", TeamState.Normal)]
    public void Each_application_to_a_team_with_room_is_answered_with_an_invitation(string applicant, TeamState state)
    {
        Meet("Cy Di");
        (BossteamState, teamMembers) = (state, [new("Ann", 'A', 1, 0, 10), new("Cy", 'C', 3, 1, 31)]);
        BossTeamData = new() { TitleName = "Go" };

        Send(applicant, "BossPartyParticipation", applicant);

        var invitation = this[applicant]
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "BossInvitePlayer")
            .Select(call => RoomValues.Unpack(call.Arguments))
            .Single();
        // The first two arguments are the inviter's name and the member list, each member written
        // as name, id code and three numbers, with a slash between: id 'A' goes out as 65. Single
        // above also fails the test if the applicant is invited twice.
        Assert.Equal(["Ann", "Ann,65,1,0,10/Cy,67,3,1,31"], invitation![..2]);
    }

    /// <summary>Ann, just in Bo's team with Cy, hears of Cy again from Bo, then of Ed from Ed and again from Bo.</summary>
    [Fact]
    public void A_member_heard_of_twice_is_listed_once()
    {
        Meet("Bo Cy Ed");
        Master("Bo");
        (BossteamState, teamMembers) = (
            TeamState.Normal,
            [new("Ann", 'A', 1, 0, 10), new("Bo", 'B', 2, 0, 30), new("Cy", 'C', 3, 1, 31)]
        );

        // Cy is listed before the first call and Ed after the second, so the first and third calls
        // must add nothing, whoever sends them.
        Send("Bo", "BossinviteSuccess", "Cy", 67, 3, 1, 31);
        Send("Ed", "BossinviteSuccess", "Ed", 69, 5, 0, 20);
        Send("Bo", "BossinviteSuccess", "Ed", 69, 5, 0, 20);

        Assert.Equal("Ann Bo Cy Ed", Team);
    }

    /// <summary>Ann masters a team with Bo; Cy, invited later, tells Ann alone, and Ann tells each of the other.</summary>
    [Fact]
    public void A_master_passes_a_newcomers_word_on_so_that_each_member_knows_the_other()
    {
        Meet("Bo Cy");
        (BossteamState, teamMembers) = (TeamState.TeamMaster, [new("Ann", 'A', 1, 0, 10), new("Bo", 'B', 2, 0, 30)]);

        Send("Cy", "BossinviteSuccess", "Cy", 67, 3, 1, 31);

        // Collects whom a client was told about, from the first argument of each BossinviteSuccess
        // relayed to it. Distinct folds repeats, so this shows who was named and not how often.
        string Heard(string name) =>
            string.Join(
                ' ',
                this[name]
                    .Relayed.OfType<CallSent>()
                    .Where(call => call.Name == "BossinviteSuccess")
                    .Select(call => $"{RoomValues.Unpack(call.Arguments)![0]}")
                    .Distinct()
            );
        // Cy hears of Bo and Bo of Cy. Ann's own name reaches neither by this call.
        Assert.Equal(("Ann Bo Cy", "Bo", "Cy"), (Team, Heard("Cy"), Heard("Bo")));
    }

    /// <summary>
    /// Invited into a team that is whole already, or that lists her, Ann says yes and stays in the team she has.
    /// </summary>
    [Theory]
    [InlineData("Bo,66,2,0,30/Cy,67,3,1,31/Di,68,4,0,32/Ed,69,5,1,33/Fy,70,6,0,34")]
    [InlineData("Bo,66,2,0,30/Ann,65,1,0,10")]
    public void An_invitation_into_a_whole_team_or_one_that_lists_the_player_is_refused_on_yes(string members)
    {
        // The first row offers a team of five, which leaves no place for a sixth; the second
        // offers one of two in which Ann's name already stands.
        Meet("Bo Cy Di Ed Fy");
        Master("Bo");
        (BossteamState, teamMembers) = (TeamState.TeamMaster, [new("Ann", 'A', 1, 0, 10)]);
        BossTeamData = new() { TitleName = "Mine" };

        Send("Bo", "BossInvitePlayer", "Bo", members, "2,Theirs,0,0", "Theirs,Argus,1,Bo/Bo+30+", "{0}", "?");
        // Yes is tapped, so the refusal has to come from the check behind the button. The title is
        // compared too, because taking over the offered head without its members would also spoil
        // Ann's team.
        Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!.OnYesButtonClick();

        Assert.Equal(("Ann", "Mine", TeamState.TeamMaster), (Team, BossTeamData.TitleName, BossteamState));
    }

    [Fact]
    public void A_refused_or_dropped_invitation_leaves_the_players_own_team_as_it_was()
    {
        Meet("Bo");
        Master("Bo");
        (BossteamState, teamMembers) = (TeamState.TeamMaster, [new("Ann", 'A', 1, 0, 10)]);
        BossTeamData = new() { TitleName = "Mine" };

        // The offered team holds Bo alone, neither whole nor listing Ann, so here it is her No
        // that keeps her own team and title.
        Send("Bo", "BossInvitePlayer", "Bo", "Bo,66,2,0,30", "2,Theirs,0,0", "Theirs,Argus,1,Bo/Bo+30+", "{0}", "?");
        Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!.OnNoButtonClick();

        Assert.Equal(("Ann", "Mine", TeamState.TeamMaster), (Team, BossTeamData.TitleName, BossteamState));
    }

    /// <summary>
    /// The first line has {0} replaced by the inviter's name, which also reaches a title holding
    /// that mark: "{0} Hunt" comes out as "Bo Hunt". On "{Night}" or "}{" string.Format would
    /// throw, so such a line has to be shown unchanged. A second line, when there is one, follows
    /// after a line break and a space.
    /// </summary>
    [Theory]
    [InlineData("Dawn", "", "Join Dawn party?")]
    [InlineData("{0} Hunt", "", "Join Bo Hunt party?")]
    [InlineData("{Night}", "", "Join {Night} party?")]
    [InlineData("}{", "", "Join }{ party?")]
    [InlineData("Dawn", "Would you like to join?", "Join Dawn party?\n Would you like to join?")]
    public void An_invitation_fills_its_first_line_with_the_inviter_and_a_title_with_braces_stands_as_it_came(
        string title,
        string second,
        string shown
    )
    {
        Meet("Bo");
        Master("Bo");

        // As a master answers an application: the title already filled in, the second line empty.
        Send(
            "Bo",
            "BossInvitePlayer",
            "Bo",
            "Bo,66,2,0,30",
            $"2,{title},0,0",
            "T,Argus,1,Bo/Bo+30+",
            "Join " + title + " party?",
            second
        );

        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);
        Assert.Equal(shown, question?.MessageLabel.Text);
    }

    /// <summary>
    /// Two conditions must hold together: the sender is the master of Ann's own team, and her name
    /// is among those joined by plus signs. The second row fails on the name, the third on the
    /// sender's rank, and the fourth because Di, though a master, leads another team.
    /// </summary>
    [Theory]
    [InlineData("Bo", "Ann+Bo+Cy", true)]
    [InlineData("Bo", "Bo+Cy", false)]
    [InlineData("Cy", "Ann+Bo+Cy", false)]
    [InlineData("Di", "Ann+Di", false)]
    public void Only_the_teams_master_starts_its_raid_and_only_into_a_room_that_names_the_player(
        string sender,
        string room,
        bool starts
    )
    {
        JoinBosTeam();
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;

        // The flag is true while the room still takes taps and turns false once a start is
        // accepted, which is why its negation is compared with starts below.
        Assert.True(matching.ButtonClikcEvent);
        Send(sender, "BossRaidGameStart", room);

        Assert.Equal(starts, !matching.ButtonClikcEvent);
        // Enough frames to outlast the count-down. After it the room's text has become the match
        // code and the loading scene is active; without a start the code stays empty.
        Frames(60 * 4);
        Assert.Equal(starts ? room : "", BossMatchedCode);
        Assert.Equal(starts, SceneLoader.ActiveName == "LoadingScreen");
    }

    /// <summary>
    /// Kept: a member's ready marks her ready for the others and keeps her in the room with her team; the master's
    /// starts the count-down into the team's raid for all. Neither sets off alone into a plain stage.
    /// </summary>
    [Theory]
    [InlineData(TeamState.Normal, "BossRaidReady", "Ann", "")]
    [InlineData(TeamState.TeamMaster, "BossRaidGameStart", "Ann+Bo+Cy", "Ann+Bo+Cy")]
    public void Kept_the_rooms_ready_marks_a_member_and_starts_the_masters_team_together(
        TeamState state,
        string told,
        string argument,
        string room
    )
    {
        JoinBosTeam();
        BossteamState = state;
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;
        matching.PlayerAllInit();
        matching.SetPlayerView();
        // Remembered so that the check after the tap can show that no plain stage was chosen.
        var stage = StageAvailable;

        matching.OnReadyButtonClick();
        // The call must travel to the other clients before their relayed messages can be read.
        Exchange(2);

        foreach (var other in (string[])["Bo", "Cy"])
        {
            var call = this[other].Relayed.OfType<CallSent>().Last(call => call.Name == told);
            Assert.Equal([argument], RoomValues.Unpack(call.Arguments)!);
        }
        Assert.Equal((stage, "Ann Bo Cy"), (StageAvailable, Team));
        // Slot 0 is Ann's, as she stands first in teamMembers. Her ready mark lights for a member,
        // while a master's tap starts the raid instead.
        Assert.Equal(state == TeamState.Normal, matching.BossRaidInfoPlayer[0].ReadyImage.Active);
        Frames(60 * 4);
        Assert.Equal((room, room != ""), (BossMatchedCode, SceneLoader.ActiveName == "LoadingScreen"));
    }

    [Fact]
    public void A_master_who_leaves_for_the_raid_first_takes_no_member_out_of_the_count_down()
    {
        JoinBosTeam();
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;
        matching.PlayerAllInit();
        matching.SetPlayerView();
        // Opens the buttons on Bo's slot before the start, so that the count-down meets a slot in
        // that state.
        matching.BossRaidInfoPlayer[1].OnOpenButtonGroup();
        Send("Bo", "BossRaidGameStart", "Ann+Bo+Cy");

        // The count-down leaves an open member's buttons as they were, doing nothing.
        Assert.True(matching.BossRaidInfoPlayer[1].ButtonGroup.Active);
        this["Bo"].Client.Disconnect();
        // Ann's side learns of the departure some time after it happens. Without this wait, and
        // the frames after it, the checks below could pass before anything had a chance to react
        // to it.
        Until(() => Multiplayer.FindPlayer("Bo") is null);
        Frames(3);

        // Ann, a second behind her master, is still counting down with her team, and is told nothing.
        Assert.Equal((TeamState.Normal, "Ann Bo Cy"), (BossteamState, Team));
        Assert.DoesNotContain("The connection to the party master is unstable.", Texts);
        Frames(60 * 4);
        Assert.Equal(("Ann+Bo+Cy", "LoadingScreen"), (BossMatchedCode, SceneLoader.ActiveName));
    }

    [Fact]
    public void The_member_watch_keeps_where_the_last_member_stands_among_the_rooms_other_players()
    {
        JoinBosTeam();
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;

        // The index counts from zero and leaves Ann out, so the second of the others is 1.
        Frames(1);

        // Bo, Cy and Di are the others in the room, and Cy, the team's last, is the second of them.
        Assert.Equal((1, "Ann Bo Cy"), (matching.photonindex, Team));
    }

    [Fact]
    public void The_room_has_one_master_mark_which_stands_left_of_the_last_masters_slot_middle()
    {
        JoinBosTeam();
        // Bo is marked a master by JoinBosTeam already, so two members of the team now bear the
        // mark's condition. Cy, in slot 2, comes after Bo in slot 1 and must take the single mark.
        Master("Cy");
        var matching = RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)!;

        matching.PlayerAllInit();
        matching.SetPlayerView();

        var marks = matching.BossRaidInfoPlayer.Select(slot => slot.MasterMark.Owner).ToList();
        Assert.Equal([false, false, true, false, false], marks.Select(mark => mark.Active));
        Assert.Equal(new Vector3(-80, 0, 0), marks[2].LocalPosition);
        // The screen's own reference has to point at the mark that is showing, not at that of an
        // earlier slot.
        Assert.Same(matching.BossRaidInfoPlayer[2].MasterMark, matching.MasterImage);
    }

    /// <summary>
    /// A missing list reads as an empty string, the same as a list without members, so the rows
    /// that expect "" accept either.
    /// </summary>
    static string Team => string.Join(' ', (teamMembers ?? []).Select(member => member.Name));

    /// <summary>
    /// Sets up two masters on purpose: Bo, who leads Ann's team, and Di, who is in the room but not
    /// on the list. Ann's own id is set to 'A' to match her entry.
    /// </summary>
    void JoinBosTeam()
    {
        Meet("Bo Cy Di");
        Master("Bo");
        Master("Di");
        (BossteamState, UserIDRandNumber) = (TeamState.Normal, 'A');
        teamMembers = [new("Ann", 'A', 1, 0, 10), new("Bo", 'B', 2, 0, 30), new("Cy", 'C', 3, 1, 31)];
        BossTeamData = new() { TitleName = "Go" };
    }

    /// <summary>
    /// The other client writes the property itself, so the exchange has to carry it to Ann before a
    /// test relies on that player's rank.
    /// </summary>
    void Master(string name)
    {
        this[name].Client.SetPlayerProperties(new() { ["TeamState"] = 2 });
        Exchange(2);
    }
}
