/*
 * Drives the party code as other players in the room would and checks what it leaves behind in the
 * player's own state, on screen and at the other players. The player is Ann, and the other names
 * are peers. A test starts with Meet, which puts peers in the room and lists a party in joining
 * order with its leader first, so "Bo Ann Cy" gives members "Bo Cy" and the published id
 * "Bo_Party". Send then delivers a named call from a peer, while Exchange, Frames and Seconds let
 * traffic and time pass before the asserts. Much of the state read is static, through the using of
 * GameInformation, so the arranging has to follow Meet and precede the call under test.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime.Parties;

public sealed class PartyCallTests : PartyTest
{
    /// <summary>
    /// Ann's own entry in a party list: her name, then seven numbers, the last being her index in
    /// the party. It has to be const because the attribute rows below build their strings from it,
    /// and attribute arguments must be compile-time constants.
    /// </summary>
    const string Ann = "Ann,1,0,1,1,1,1,1";

    /// <summary>
    /// Bo leads Ann and Cy, and Di is in the room without being in the party. The leader may remove
    /// anyone, a member only himself: Cy releasing Cy leaves "Bo", but Cy releasing Bo changes
    /// nothing. A list is taken from the leader alone, and one with an unreadable number or a short
    /// entry is dropped whole, leaving the old members.
    /// </summary>
    [Theory]
    [InlineData("Bo", "ReleaseParty", "Cy", "Bo")]
    [InlineData("Cy", "ReleaseParty", "Cy", "Bo")]
    [InlineData("Cy", "ReleaseParty", "Bo", "Bo Cy")]
    [InlineData("Di", "ReleaseParty", "Cy", "Bo Cy")]
    [InlineData("Bo", "PaytyFired", null, "")]
    [InlineData("Cy", "PaytyFired", null, "Bo Cy")]
    [InlineData("Bo", "OutParty", null, "")]
    [InlineData("Cy", "OutParty", null, "Bo")]
    [InlineData("Di", "OutParty", null, "Bo Cy")]
    [InlineData("Cy", "PartyMasterAssignmentRPC", null, "Bo Cy")]
    [InlineData("Bo", "PartyData", $"Bo,1,0,1,1,1,1,0@{Ann}@Di,1,0,1,1,1,1,2", "Bo Di")]
    [InlineData("Di", "PartyData", $"Di,1,0,1,1,1,1,0@{Ann}", "Bo Cy")]
    [InlineData("Bo", "PartyData", $"Bo,1,0,x,1,1,1,0@{Ann}", "Bo Cy")]
    [InlineData("Bo", "PartyData", $"Bo,1,0@{Ann}", "Bo Cy")]
    public void A_call_counts_only_from_one_who_may_send_it(string sender, string call, string? text, string members)
    {
        Meet("Bo Cy Di", party: "Bo Ann Cy");

        Send(sender, call, text is null ? [] : [text]);

        // Where the members are gone the published id must be empty as well, so a party that ends
        // cannot leave its id behind for others to see.
        Assert.Equal((members, members == "" ? "" : "Bo_Party", false), (Members, PublishedId, Party.IsLeader));
    }

    [Fact]
    public void A_new_town_shows_the_party_again_with_each_member_at_the_level_of_the_party_list()
    {
        Meet("Bo Cy", party: "Bo Ann Cy");
        // Bo has levelled up since the list was sent; the slot shows the list's level, through the presence checks too.
        this["Bo"].Client.SetPlayerProperties(new() { [GameInfoProperties.LevelProperty] = 14 });
        // Delivers Bo's new level before the HUD opens, so that a slot reading the property would
        // show 14 and not the list's 10.
        Exchange(2);

        Screens.Show(LobbyHUDScreen.Panel);
        Frames(3);

        // The HUD's own show leaves the view as it is; the town's driver brings it up at its first frame.
        var view = LobbyHUDScreen.Current!.m_PartyView;
        Assert.False(view.Owner.Active);
        new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = new SceneObject("Stamina"), tradeListener = new SceneObject("Trade") }
        );
        Frames(3);
        Assert.True(view.Owner.Active);
        string[] Rows() =>
            [
                .. view
                    .partySlots.Where(slot => slot.Owner.Active)
                    .Select(slot => $"{slot.PlayerName} {slot.LevelText.Text}"),
            ];
        Assert.Equal(["Bo 10", "Cy 10"], Rows());
        // Presence checks come about every 61 frames, so 62 frames take in at least one, which
        // must not replace the list's levels either.
        Frames(62);
        Assert.Equal(["Bo 10", "Cy 10"], Rows());
    }

    [Fact]
    public void The_leaders_list_keeps_the_party_id_that_joining_gave()
    {
        Meet("Bo Cy Di", party: "Bo Ann Cy");
        // An id that does not follow the leader's name shows up any code that works it out again:
        // a rebuilt one would read "Bo_Party".
        PartyID = "42";

        Send("Bo", "PartyData", $"Bo,1,0,1,1,1,1,0@{Ann}@Di,1,0,1,1,1,1,2");

        Assert.Equal(("Bo Di", "42"), (Members, PartyID));
    }

    /// <summary>The player's index is the last field of his own entry, wherever the entry stands.</summary>
    [Fact]
    public void The_leaders_list_gives_the_player_the_index_of_his_own_entry()
    {
        // Ann's entry stands third but carries index 3, where its zero-based position would give
        // 2, so counting entries fails here.
        Meet("Bo Cy Di", party: "Bo Ann Cy");

        Send("Bo", "PartyData", "Bo,1,0,1,1,1,1,0@Di,1,0,1,1,1,1,1@Ann,1,0,1,1,1,1,3");

        Assert.Equal(("Bo Di", 3), (Members, MyPartyIndex));
    }

    /// <summary>
    /// The sender must lead and the one named must be in the party. Bo naming Cy moves the id to
    /// "Cy_Party", Bo naming the outsider Di does nothing, and a member naming himself does nothing
    /// while another leads, even where that other is Ann.
    /// </summary>
    [Theory]
    [InlineData("Bo Ann Cy", "Bo", "Cy", "Cy_Party")]
    [InlineData("Bo Ann Cy", "Bo", "Di", "Bo_Party")]
    [InlineData("Bo Ann Cy", "Cy", "Cy", "Bo_Party")]
    [InlineData("Bo Cy Ann", "Cy", "Cy", "Bo_Party")]
    [InlineData("Bo Ann Cy", "Di", "Di", "Bo_Party")]
    [InlineData("Bo Ann Cy", "Cy", "Di", "Bo_Party")]
    [InlineData("Ann Bo Cy", "Cy", "Cy", "Ann_Party")]
    public void Only_the_leader_can_name_a_member_as_leader(string party, string sender, string named, string id)
    {
        Meet("Bo Cy Di", party);

        Send(sender, "PartyMasterChangeRPC", 1, 1, named);

        Assert.Equal(id, PublishedId);
    }

    /// <summary>
    /// The change of leader itself is taken in all these scenes; the scene decides just the banner
    /// and the partyTransData flag. Forest shows the two to be separate, as it tells of the leader
    /// without setting the flag.
    /// </summary>
    [Theory]
    [InlineData("Lobby", "Cy became the party leader.", true)]
    [InlineData("Mine", "Cy became the party leader.", true)]
    [InlineData("Forest", "Cy became the party leader.", false)]
    [InlineData("WorldMap", "", false)]
    [InlineData("ArenaLobby", "", false)]
    [InlineData("Zerud Ezaz2", "", false)]
    public void A_new_leader_is_told_of_in_town_and_in_a_stage_and_only_noted_elsewhere(
        string scene,
        string told,
        bool owesRecord
    )
    {
        Meet("Bo Cy", "Bo Ann Cy");
        var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
        (SceneName, partyTransData) = (scene, false);

        Send("Bo", "PartyMasterChangeRPC", 1, 1, "Cy");
        // Cy leads by now, so his own call passes the sender rule too, and the name, id and
        // message must come out the same after it.
        Send("Cy", "PartyMasterChangeRPC", 1, 1, "Cy");

        Assert.Equal(("Cy", "Cy_Party"), (partyMasterName, PublishedId));
        Assert.Equal((told, owesRecord), (banner.message.Text, partyTransData));
    }

    /// <summary>
    /// Once Bo is gone the lead belongs to the earliest joiner left. In the first row that is Cy,
    /// so Di's claim fails and Cy's holds; in the second it is Ann, who leads herself and refuses
    /// both.
    /// </summary>
    [Theory]
    [InlineData("Bo Cy Ann Di", "Cy_Party")]
    [InlineData("Bo Ann Cy Di", "Ann_Party")]
    public void A_leader_who_leaves_is_followed_by_the_first_to_have_joined(string party, string id)
    {
        Meet("Bo Cy Di", party);
        Send("Bo", "ReleaseParty", "Bo");
        // Di claims before Cy on purpose: a rule that believed the first claimant would end with
        // "Di_Party".
        Send("Di", "PartyMasterChangeRPC", 1, 1, "Di");
        Send("Cy", "PartyMasterChangeRPC", 1, 1, "Cy");
        Assert.Equal((id, id == "Ann_Party"), (PublishedId, Party.IsLeader));
    }

    /// <summary>
    /// The name must be the sender's own, or there is no answer at all. A player without an
    /// invitation, a party of five and an Ann who does not lead are answered with OutParty. Bo
    /// joining when already listed is sent the list again and is not added twice.
    /// </summary>
    [Theory]
    [InlineData("", true, "Bo", "Bo", "PartyData")]
    [InlineData("", false, "Bo", "", "OutParty")]
    [InlineData("", true, "Cy", "", null)]
    [InlineData("Ann A B C D", true, "Bo", "A B C D", "OutParty")]
    [InlineData("A Ann", true, "Bo", "A", "OutParty")]
    [InlineData("Ann Bo", true, "Bo", "Bo", "PartyData")]
    public void Only_an_invited_player_joins_and_only_while_there_is_room(
        string party,
        bool invited,
        string name,
        string members,
        string? answer
    )
    {
        Meet("Bo", party);
        if (invited)
            Invitations.Send("Bo");

        Send("Bo", "PartyPushMember", name, 2001, 0, 18, 450, 280, 888);

        // Inviting Bo puts a PartyInvite among his calls, so it is passed over to find the answer,
        // which is null if none came.
        Assert.Equal((members, answer), (Members, this["Bo"].Calls.FirstOrDefault(call => call != "PartyInvite")));
    }

    [Fact]
    public void An_invitation_is_void_when_refused_by_option_and_one_replaced_or_whose_sender_has_gone_tells_nobody()
    {
        Meet("Bo Cy");
        PlayerSaveData.playerSaveData.PartyNoApply = true;
        Send("Bo", "PartyInvite", "Bo", 1, 0, 5);
        Assert.Null(PartyListener.Get.partyPopUp.Inviter);

        PlayerSaveData.playerSaveData.PartyNoApply = false;
        Send("Bo", "PartyInvite", "Bo", 1, 0, 5);
        Send("Cy", "PartyInvite", "Cy", 1, 0, 7);
        Assert.Contains("Cy(7)has invited you to a party", Texts);

        // The card stays for the player to answer, though its inviter has gone.
        this["Cy"].Client.Sever();
        // Waits until the player's side has seen Cy go; without this the card's staying up would
        // prove nothing.
        Until(() => Party.FindOther("Cy") is null);
        var card = PartyListener.Get.partyPopUp;
        Assert.Equal((true, "Cy"), (card.Owner.Active, card.Inviter?.Name));
        Seconds(6);
        Exchange(2);
        Assert.Equal((false, null), (card.Owner.Active, card.Inviter));
        // The single PartyInvite Bo heard is Cy's, sent to the room. No PartyNo stands beside it,
        // though Bo's own invitation was replaced unanswered.
        Assert.Equal(["PartyInvite"], this["Bo"].Calls);
    }

    /// <summary>The first invitation takes its card into the town's HUD, at its place from the HUD's middle, for good.</summary>
    [Theory]
    [InlineData("Lobby", true)]
    [InlineData("Mine", false)]
    public void An_invitation_card_is_taken_into_the_towns_hud_at_its_place(string scene, bool taken)
    {
        Meet("Bo Cy");
        SceneName = scene;
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        var card = PartyListener.Get.partyPopUp.Owner;
        // A scale other than one makes the reset visible when the HUD takes the card in.
        card.LocalScale = new Vector3(2);

        // The second round checks that a later invitation finds the card still in its place and
        // does not move it again.
        foreach (var inviter in (string[])["Bo", "Cy"])
        {
            Send(inviter, "PartyInvite", inviter, 1, 0, 5);
            // Past the card's pop.
            Seconds(0.5f);
            Assert.Equal(
                (taken, taken),
                (
                    card.Parent == hud.Owner,
                    (card.LocalScale, card.LocalPosition) == (Vector3.One, new Vector3(320, 191, 212))
                )
            );
        }
        // The card's x of 320 counts from the HUD's middle at 640, so its centre lies at 960 on
        // the screen.
        if (taken)
            Assert.Equal(640 + 320, card.ScreenRect.Center.X, 0.01f);
        Assert.Contains("Cy(5)has invited you to a party", Texts);
    }

    [Fact]
    public void A_new_invitation_fades_in_its_own_time_and_only_its_inviter_hears_once_that_there_was_no_answer()
    {
        Meet("Bo Cy");
        Send("Bo", "PartyInvite", "Bo", 1, 0, 5);
        Seconds(3);
        Send("Cy", "PartyInvite", "Cy", 1, 0, 7);

        // This is 5.5 seconds after Cy's invitation but 8.5 after Bo's, so a card still running on
        // Bo's time would be gone. One second later Cy's own time is up too.
        Seconds(5.5f);
        Assert.True(PartyListener.Get.partyPopUp.Owner.Active);
        Seconds(1);
        Exchange(2);
        Assert.False(PartyListener.Get.partyPopUp.Owner.Active);
        Assert.Equal(["PartyNo"], this["Cy"].Calls.Where(call => call != "PartyInvite"));
        Assert.Equal(["PartyInvite"], this["Bo"].Calls);
    }

    [Fact]
    public void An_invitation_accepted_over_the_room_names_the_leader_by_his_view_and_leaves_the_noted_view_until_his_list_comes()
    {
        Meet("Bo");
        Send("Bo", "PartyInvite", "Bo", 2001, 0, 5);
        Frames(1);

        Tap("Accept");
        Exchange(1);

        // The view 2001 goes into the leader's id and the first member's view, while
        // partyMasterViewID keeps its 0 until the leader's list arrives.
        Assert.Equal(
            ("Bo_Party", "Bo", 2001, 0, 2001),
            (PartyID, partyMasterName, partyMasterID, partyMasterViewID, partyViewID[0])
        );
    }

    [Fact]
    public void Accepting_while_in_a_party_leaves_it_first_and_its_members_are_told()
    {
        Meet("Bo Cy", "Ann Bo");
        Send("Cy", "PartyInvite", "Cy", 2002, 0, 7);
        Frames(1);

        Tap("Accept");
        Exchange(2);

        Assert.Equal(("Cy_Party", "Cy"), (PartyID, Members));
        Assert.Contains("ReleaseParty", this["Bo"].Calls);
    }

    [Fact]
    public void Accepting_an_inviter_who_is_not_in_town_makes_a_member_and_tells_no_one()
    {
        Meet("Bo");
        // Cy has no peer to send the call, so the invitation is put straight to the listener.
        PartyListener.Get.SetPartyInvite("Cy invites", Entry("Cy"));
        Frames(1);

        Tap("Accept");
        Exchange(2);

        Assert.Equal(("Cy_Party", "Cy", false), (PartyID, partyMasterName, PartyListener.Get.partyPopUp.Owner.Active));
        Assert.Empty(this["Bo"].Calls);
    }

    [Fact]
    public void Later_members_move_up_with_their_stages_and_a_leaving_leader_hands_over()
    {
        Meet("Bo Cy Di", party: "Ann Bo Cy Di Ed");
        (partyStageAvail, partyWorldMapMembersCurrentStage) = ([5, 7, 9, 11], ["1", "2", "3", "4"]);

        Send("Bo", "ReleaseParty", "Bo");
        // The arrays run parallel to the members without Ann. Bo's 5 and "1" drop out, the rest
        // move up one, and the freed last place takes 0 in one array and "-1" in the other.
        Assert.Equal([7, 9, 11, 0], partyStageAvail);
        Assert.Equal(["2", "3", "4", "-1"], partyWorldMapMembersCurrentStage);

        PartyListener.LeaveParty();
        Exchange();
        // The first call skipped is Bo's ReleaseParty, which the others heard too. Cy, next in
        // joining order, must be given the lead before he hears that Ann has left; Di hears just
        // the leaving.
        Assert.Equal(["PartyMasterAssignmentRPC", "ReleaseParty"], this["Cy"].Calls.Skip(1));
        Assert.Equal(["ReleaseParty"], this["Di"].Calls.Skip(1));
    }

    /// <summary>
    /// With two others left behind the leader's name stays on record; with one it is cleared,
    /// whether or not Ann led. The joining order and partyTransData outlast the leaving in all
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("Bo Ann Cy", "Bo")]
    [InlineData("Ann Bo Cy", "Ann")]
    [InlineData("Bo Ann", "")]
    [InlineData("Ann Bo", "")]
    public void Leaving_keeps_who_led_unless_fewer_than_two_others_were_left(string party, string leader)
    {
        Meet("Bo Cy", party);
        partyTransData = true;

        PartyListener.LeaveParty();
        Exchange();

        Assert.Equal(("", E_PARTYMASTER.E_NONE, "", ""), (PartyID, ePartyMaster, Members, PublishedId));
        Assert.Equal((leader, true), (partyMasterName, partyTransData));
        Assert.Equal(party.Split(' '), partyMyNumberCheck);
        Assert.All(
            party.Split(' ').Where(name => name != "Ann"),
            name => Assert.Contains("ReleaseParty", this[name].Calls)
        );
    }

    [Fact]
    public void The_next_party_after_leaving_has_its_first_member_on_no_stage_of_the_world_map()
    {
        Meet("Bo Cy", party: "Bo Ann Cy");
        // Leaves stages behind from the old party: without a reset, Cy as first member of the new
        // one would appear on stage "7".
        partyWorldMapMembersCurrentStage = ["7", "9", "-1", "-1"];
        PartyListener.LeaveParty();

        Party.TakeLead();
        Party.Add(Entry("Cy"), this["Cy"].Id);

        Assert.Equal(["-1", "-1", "-1", "-1"], partyWorldMapMembersCurrentStage);
    }

    [Fact]
    public void A_leader_who_hands_over_names_the_heir_to_the_others_and_then_obeys_the_heir()
    {
        Meet("Bo Cy", party: "Ann Bo Cy");
        Party.HandOver("Cy");
        Exchange();
        Assert.Equal(["PartyMasterChangeRPC"], this["Bo"].Calls);
        Assert.Equal(["PartyMasterAssignmentRPC"], this["Cy"].Calls);

        // Cy's removal of Bo counts only if Ann now takes him for the leader, so this proves that
        // the hand-over holds on her side as well.
        Send("Cy", "ReleaseParty", "Bo");
        Assert.Equal(("Cy", "Cy_Party", false), (Members, PublishedId, Party.IsLeader));
    }

    [Fact]
    public void Handing_the_lead_on_and_being_handed_it_free_the_own_avatar_to_follow_the_party()
    {
        Meet("Bo Cy", party: "Ann Bo Cy");
        var own = MyPhotonView!.Owner.Require<StageEntryCalls>();

        own.Entry = true;
        Party.HandOver("Cy");
        Assert.False(own.Entry);

        // Set again so that the second clearing, on being handed the lead, is proved apart from
        // the first.
        own.Entry = true;
        Send("Cy", "PartyMasterAssignmentRPC");
        Assert.Equal((false, true), (own.Entry, Party.IsLeader));
    }

    [Fact]
    public void A_hand_over_to_a_member_who_is_not_in_the_room_is_refused_and_the_leader_still_leads()
    {
        // Bo is listed but has no peer in the room, which is what makes the hand-over fail.
        Meet("Cy", party: "Ann Bo Cy");
        PartyPrompts.AskToHandOver("Bo");
        Tap("Yes");
        Exchange();

        Assert.Contains("Please try again later.", Texts);
        Assert.True(Party.IsLeader);
        Assert.Empty(this["Cy"].Calls);
    }

    [Fact]
    public void In_town_an_absent_member_is_kept_and_one_of_another_party_is_dropped()
    {
        Meet("Bo", party: "Ann Bo Cy");
        var view = ShownPartyView();

        // One check comes per 61 frames, so this is 20 of them, and Bo, who has not published
        // Ann's id, is still kept. The 62 frames below bring the 21st, which drops him; the absent
        // Cy is merely shown as loading.
        Frames(61 * 20);
        Assert.Equal(("Bo Cy", "Loading"), (Members, view.partySlots[1].NameText.Text));
        Frames(62);
        Exchange();

        Assert.Equal("Cy", Members);
        Assert.Equal(["OutParty"], this["Bo"].Calls);
    }

    /// <summary>
    /// A member who comes back to the town under another party's id is only lettered white again: his slot keeps what
    /// it showed, "Loading" in yellow, until a check finds him under the player's party again, and then shows him whole.
    /// </summary>
    [Fact]
    public void A_member_back_under_another_partys_id_keeps_his_slot_as_it_was_until_he_matches()
    {
        Meet("Bo", party: "Ann Bo Cy");
        var view = ShownPartyView();
        var slot = view.partySlots[1];
        (string, Color, string, float, float) Shown() =>
            (slot.NameText.Text, slot.NameText.Color, slot.LevelText.Text, slot.hp_bar.Fill, slot.mp_bar.Fill);

        Assert.Equal(Color.White, slot.NameText.Color);
        Frames(61);
        Assert.Equal(("Loading", Color.Yellow, "", 0f, 0f), Shown());

        var cy = AddPeer("Cy", "Channel1");
        cy.Client.SetPlayerProperties(new() { ["PartyID"] = "Di_Party" });
        Exchange(2);
        Frames(61);
        Assert.Equal(("Loading", Color.White, "", 0f, 0f), Shown());

        cy.Client.SetPlayerProperties(new() { ["PartyID"] = "Ann_Party" });
        Exchange(2);
        Frames(61);
        Assert.Equal(("Cy", Color.White, "10", 1f, 1f), Shown());
    }

    /// <summary>A party folded away in the HUD checks on nobody until it is unfolded again.</summary>
    [Fact]
    public void A_folded_party_checks_on_nobody_until_it_is_unfolded()
    {
        Meet("Bo", party: "Ann Bo");
        var view = ShownPartyView();
        this["Bo"].Client.SetPlayerProperties(new() { ["PartyID"] = "Cy_Party" });
        Exchange(2);

        view.OnPartyLeftViewButtonClick();
        // 22 rounds are more than the 21 that would drop Bo were the view unfolded, as the same
        // wait below shows.
        Frames(61 * 22);
        Exchange();
        Assert.Equal(("Bo", 0), (Members, this["Bo"].Calls.Count()));

        view.OnPartyLeftViewButtonClick();
        Frames(61 * 22);
        Exchange();
        Assert.Equal("", Members);
        Assert.Equal(["OutParty"], this["Bo"].Calls);
    }

    [Fact]
    public void A_member_under_another_partys_id_is_dropped_at_the_21st_such_check_however_often_he_matched_between()
    {
        Meet("Bo", party: "Ann Bo");
        var view = ShownPartyView();

        void Publish(string id)
        {
            this["Bo"].Client.SetPlayerProperties(new() { ["PartyID"] = id });
            Exchange(2);
        }

        Publish("Cy_Party");
        Frames(61 * 10);
        Publish("Ann_Party");
        Frames(61);
        Publish("Cy_Party");
        // Ten mismatches, one match and ten more make 20, so Bo is still in. The next check is the
        // 21st mismatch: a match in between does not start the count again.
        Frames(61 * 10);
        Assert.Equal("Bo", Members);

        Frames(61);
        Exchange();
        Assert.Equal("", Members);
        Assert.Equal(["OutParty"], this["Bo"].Calls);
    }

    [Fact]
    public void A_redraw_leaves_a_hurt_members_bar_and_a_member_moved_up_a_slot_starts_its_allowance_anew()
    {
        Meet("Bo Cy", party: "Ann Bo Cy");
        var view = ShownPartyView();
        view.partySlots[0].HpFillAmount(0.25f);
        view.DataUpdate();
        Assert.Equal(0.25f, view.partySlots[0].hp_bar.Fill);

        this["Cy"].Client.SetPlayerProperties(new() { ["PartyID"] = "Ann_Party" });
        Exchange(2);
        // Bo gathers 15 mismatches in the first slot while Cy matches in the second. Cy then moves
        // up and mismatches six times; had the slot kept Bo's count, 15 + 6 = 21 would have
        // dropped him.
        Frames(61 * 15);
        Party.Remove("Bo");
        view.DataUpdate();
        this["Cy"].Client.SetPlayerProperties(new() { ["PartyID"] = "Di_Party" });
        Exchange(2);
        Frames(61 * 6);
        Exchange();

        Assert.Equal("Cy", Members);
        Assert.Empty(this["Cy"].Calls);
    }

    [Fact]
    public void Dropping_the_last_member_lets_others_invite_the_player_again()
    {
        Meet("Bo", party: "Ann Bo");
        var view = ShownPartyView();
        Frames(61 * 21 + 1);
        Exchange();
        // Read through Bo's client, since it is the id other players see that must be empty, not
        // just Ann's own record.
        Assert.Equal(
            "",
            this["Bo"].Client.Room!.Players.Single(player => player.Nickname == "Ann").Properties.Text("PartyID")
        );
    }

    /// <summary>
    /// The first row is sound and makes the team, Ann first. The others are refused: a field that
    /// is no number, an inviter not marked as master, an inviter's name that is not the sender's,
    /// five members, and Ann already among the members.
    /// </summary>
    [Theory]
    [InlineData("Bo", true, "Bo,7,2,0,30/Cy,8,3,1,31", "Ann Bo Cy")]
    [InlineData("Bo", true, "Bo,7,2,0,30/Cy,8,x,1,31", null)]
    [InlineData("Bo", false, "Bo,7,2,0,30", null)]
    [InlineData("Di", true, "Di,7,2,0,30", null)]
    [InlineData("Bo", true, "Bo,7,2,0,30/Cy,8,3,1,31/Ed,9,4,0,32/Fa,10,5,1,33/Gu,11,6,0,34", null)]
    [InlineData("Bo", true, "Bo,7,2,0,30/Ann,8,3,1,31", null)]
    public void A_raid_invitation_is_checked_before_anything_changes(
        string inviter,
        bool isMaster,
        string members,
        string? team
    )
    {
        Meet("Bo Cy");
        this["Bo"]
            .Client.SetPlayerProperties(
                new() { ["TeamState"] = isMaster ? 2 : 1, ["BossTeamString"] = "Go,Argus,1,Bo/Bo+30+" }
            );
        // The inviter's published team state has to arrive before his call, as the invitation is
        // checked against it.
        Exchange(2);

        Send("Bo", "BossInvitePlayer", inviter, members, "1,Go,0,0", "Go,Argus,1,Bo/Bo+30+", "{0} invites", "Join?");
        // The dialog may be absent when the invitation was refused, hence the null-conditional
        // call.
        Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)?.OnYesButtonClick();
        Exchange();

        Assert.Equal(team, teamMembers is null ? null : string.Join(' ', teamMembers.Select(member => member.Name)));
        // A refusal must leave no half-made team: no members, state NO, no answer to Bo and no
        // team data.
        Assert.Equal(team is null ? TeamState.NO : TeamState.Normal, BossteamState);
        Assert.Equal(team is not null, this["Bo"].Calls.Contains("BossinviteSuccess"));
        Assert.Equal(team is null ? null : "Go", BossTeamData?.TitleName);
    }
}
