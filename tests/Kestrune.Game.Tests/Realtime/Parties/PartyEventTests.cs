using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime.Parties;

public sealed class PartyEventTests : PartyTest
{
    /// <summary>The player's figures go to the chat server in each event's own order, the member's key among them.</summary>
    [Theory]
    [InlineData("ACCEPT_PARTY", "partyid name gender level hp mp curhp curmp master place")]
    [InlineData("PASS_TOMYPARTY_STATS", "partyid name level hp mp curhp curmp gender master place")]
    public void The_players_figures_are_told_in_the_order_of_their_event(string eventName, string order)
    {
        Meet("Bo", party: "Ann Bo");
        (GameInformation.MaxHp, GameInformation.CurHp) = (1234.5f, 1000);

        var stats = PartyChatEvents.OwnStats(eventName);

        Assert.Equal(order, string.Join(' ', stats.Keys));
        Assert.Equal(
            ("Ann_Party", "1", "1234.5", "1000"),
            (stats["partyid"], stats["master"], stats["hp"], stats["curhp"])
        );
    }

    [Theory]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo Ann Cy", "Bo", "Cy", "Ann_Party")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo Cy Ann", "Bo", "Cy", "Cy_Party")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo Ann Cy", "Cy", "Bo", "Bo_Party")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo Ann", "Bo", "", "Bo_Party")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo Ann", "Di", "Bo", "Bo_Party")]
    [InlineData("LEFT_MEMBER", "Bo Ann Cy", "Bo", "Cy", "Ann_Party")]
    public void The_lead_passes_only_when_the_leader_goes(
        string report,
        string party,
        string name,
        string members,
        string id
    )
    {
        Meet("Cy", party);

        Report(report, new { name });

        // An heir's published id is the one that his members take on hearing of him, named after the leader he
        // records.
        Assert.Equal(
            (members, id, id, id == "Ann_Party"),
            (Members, PublishedId, PartyRules.IdOf(partyMasterName), Party.IsLeader)
        );
    }

    [Theory]
    [InlineData("ISMY_PARTYMEMBER_DC")]
    [InlineData("LEFT_MEMBER")]
    public void A_member_heir_whose_call_came_before_the_leaders_going_is_still_followed(string report)
    {
        Meet("Cy Di", "Bo Cy Ann Di");

        // The heir heard of the leader's going first, and his call is refused while the leader is still listed.
        Send("Cy", "PartyMasterChangeRPC", 1, 1, "Cy");
        Assert.Equal("Bo", partyMasterName);

        Report(report, new { name = "Bo" });
        Assert.Equal(("Cy", "Cy_Party", false), (partyMasterName, PartyID, Party.IsLeader));
    }

    [Theory]
    [InlineData(true, "Bo")]
    [InlineData(false, "")]
    public void The_last_member_going_ends_the_party_and_only_the_chat_servers_word_forgets_who_led(
        bool isReleased,
        string leader
    )
    {
        Meet("Bo", "Bo Ann");

        if (isReleased)
            Send("Bo", "ReleaseParty", "Bo");
        else
            Report("LEFT_MEMBER", new { name = "Bo" });

        Assert.Equal(("", E_PARTYMASTER.E_NONE, "", leader), (PublishedId, ePartyMaster, Members, partyMasterName));
    }

    [Theory]
    [InlineData("ISMY_PARTYMEMBER_DC", "Lobby", "Bo_Party", "Bo", 0, 1, 0, "Party was broken")]
    [InlineData("ISMY_PARTYMEMBER_DC", "WorldMap", "", "", 12, 3, 1, "")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Forest", "Bo_Party", "Bo", 12, 3, 1, "")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Mine", "Bo_Party", "Bo", 12, 3, 1, "")]
    [InlineData("LEFT_MEMBER", "Lobby", "", "", 0, 1, 0, "Party was broken")]
    [InlineData("LEFT_MEMBER", "WorldMap", "Bo_Party", "", 0, 1, 0, "Party was broken")]
    [InlineData("LEFT_MEMBER", "Forest", "Bo_Party", "", 0, 1, 0, "Party was broken")]
    [InlineData("LEFT_MEMBER", "Mine", "Bo_Party", "", 0, 1, 0, "Party was broken")]
    public void A_party_whose_last_member_goes_keeps_or_loses_its_id_and_leader_by_the_report_and_the_scene(
        string report,
        string scene,
        string id,
        string leader,
        int stage,
        int area,
        int joined,
        string told
    )
    {
        Meet("Bo", "Bo Ann");
        var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
        (StageAvailable, WorldMapNumber, nPartyCount, currentRoom, SceneName) = (12, 3, 2, "Elsewhere", scene);

        Report(report, new { name = "Bo" });

        // Outside town and the map the player, alone, leads a party whose recorded leader is still the one gone.
        var keeps = scene is not ("Lobby" or "WorldMap") && report == "ISMY_PARTYMEMBER_DC";
        var recorded = keeps ? Entry("Bo") : new PartyEntry("", 0, 0, 0, 0, 0, 0);
        Assert.Equal(
            (id, id, leader, recorded.Id, recorded.ViewId, keeps ? E_PARTYMASTER.E_MASTER : E_PARTYMASTER.E_NONE),
            (PartyID, PublishedId, partyMasterName, partyMasterID, partyMasterViewID, ePartyMaster)
        );
        Assert.Equal((joined, ""), (partyMyNumberCheck.Count, Members));
        Assert.Equal((stage, area), (StageAvailable, WorldMapNumber));
        // The map's leaving settles the count and the room itself; either break sets them here.
        if (told != "")
            Assert.Equal((0, Multiplayer.Room!.Name), (nPartyCount, currentRoom));
        Assert.Equal(told, banner.message.Text);
    }

    /// <summary>
    /// The heir's notice in the words of the report, in the game's language: one who left is told of in Korean as the
    /// notice writes it and in English by the language file, where written as it stood an English game told it in Hangul;
    /// one who dropped off the chat in English as the notice writes it and in Korean by the language file.
    /// </summary>
    [Theory]
    [InlineData("LEFT_MEMBER", false, "Bo has left the party.Ann is party master", false)]
    [InlineData("LEFT_MEMBER", true, "Bo 님이 파티를 떠났습니다.Ann님이 파티장입니다", false)]
    [InlineData("ISMY_PARTYMEMBER_DC", false, "Bo has left the party.Ann is party master", true)]
    [InlineData("ISMY_PARTYMEMBER_DC", true, "Bo 님이 파티를 떠났습니다.Ann님이 파티장입니다", true)]
    public void A_member_who_takes_over_tells_the_others_in_the_words_of_the_report(
        string report,
        bool isKorean,
        string notice,
        bool isGoneTold
    )
    {
        if (isKorean)
            SpeakKorean();
        Meet("Bo Cy", "Bo Ann Cy");

        Report(report, new { name = "Bo" });
        Exchange(2);

        var told = this["Cy"].Relayed.OfType<CallSent>().Single(call => call.Name == "PartyMessage");
        Assert.Equal(notice, RoomValues.Unpack(told.Arguments)![0]);
        Assert.Equal(isGoneTold, this["Bo"].Calls.Contains("OutParty"));
        // The takeover is said to the whole room, and kept for those who come into it later.
        var later = AddPeer("Di", "Channel1");
        Exchange(2);
        Assert.All(
            new[] { this["Bo"], this["Cy"], later },
            peer => Assert.Contains("PartyMasterChangeRPC", peer.Calls)
        );
    }

    [Theory]
    [InlineData("Bo", "Bo", "Bo_Party", "Cy", "Cy")]
    [InlineData("Cy", "Bo", "Bo_Party", "Bo Cy", "")]
    [InlineData("Bo", "Bo", "Di_Party", "Bo Cy", "")]
    [InlineData("Di", "Di", "Bo_Party", "Bo Cy", "")]
    public void A_member_who_says_he_left_is_heard_to_have_left_by_the_others_of_his_party(
        string sender,
        string name,
        string partyid,
        string members,
        string heardBy
    )
    {
        Meet("Bo Cy Di", "Bo Ann Cy");
        List<string> hearers = [];
        foreach (var peer in (string[])["Bo", "Cy", "Di"])
        {
            // Di claims the party too, but its leader lists only Ann and Cy.
            this[peer]
                .Client.SetPlayerProperties(
                    new() { ["PartyID"] = "Bo_Party", ["PartyMembers"] = peer == "Bo" ? "Ann,Cy" : "" }
                );
            this[peer].Chat.On(ChatEvents.LeftMember, _ => hearers.Add(peer));
        }
        Exchange(2);

        this[sender]
            .Chat.Emit(
                ChatEvents.LeaveParty,
                new Dictionary<string, string> { ["partyid"] = partyid, ["name"] = name }
            );
        Exchange(2);

        Assert.Equal((members, heardBy), (Members, string.Join(' ', hearers)));
        Assert.Equal(heardBy != "", Party.IsLeader);
    }

    [Theory]
    [InlineData("LEFT_MEMBER", "Ann Bo Cy", "", "Bo", "Bo Cy", E_PARTYMASTER.E_MASTER)]
    [InlineData("LEFT_MEMBER", "Bo Ann", "", "Bo", "Bo Cy", E_PARTYMASTER.E_NONE)]
    [InlineData("LEFT_MEMBER", "Ann Bo Cy", "Bo", "Cy", "", E_PARTYMASTER.E_NORMAL)]
    [InlineData("ISMY_PARTYMEMBER_DC", "Ann Bo Cy", "Bo", "Cy", "", E_PARTYMASTER.E_NORMAL)]
    public void The_first_of_those_who_joined_says_to_the_room_that_he_leads_when_a_member_goes(
        string report,
        string party,
        string heir,
        string gone,
        string hearers,
        E_PARTYMASTER role
    )
    {
        Meet("Bo Cy", party);
        if (heir != "")
        {
            Party.HandOver(heir);
            Exchange(2);
            foreach (var peer in (string[])["Bo", "Cy"])
                this[peer].Relayed.Clear();
        }

        Report(report, new { name = gone });
        Exchange(2);

        // A leader whose member goes says it again to everyone in the room, and so does one whom the last member leaves
        // alone before the party breaks; one who handed the lead on says nothing while his heir is in the party.
        var heard = ((string[])["Bo", "Cy"]).Where(peer => this[peer].Calls.Contains("PartyMasterChangeRPC"));
        Assert.Equal((hearers, role), (string.Join(' ', heard), ePartyMaster));
    }

    [Fact]
    public void Members_are_added_once_and_in_joining_order()
    {
        Meet("Bo", party: "Bo Ann");

        Report("NEW_PARTY_MEMBER", Member("Cy", "1,7,3001,3"));
        Report("NEW_PARTY_MEMBER", Member("Ann", "1,8,3001,3"));
        Report("PARTY", Member("Di", "0,9,4001,4"));
        Report("PARTY", Member("Twin", "0,9,4001,4"));
        // A key of two pieces stops the handler with nothing listed; the gender, level, HP and MP are listed as they
        // came.
        Report("PARTY", Member("Ed", "0,10"));
        Report("NEW_PARTY_MEMBER", Member("Ed", "01,10,2001,2", level: "12.5"));
        Assert.Equal(["Di", "Bo", "Ann", "Cy", "Ed"], partyMyNumberCheck);
        Assert.Equal(
            ("01", "12.5", "450", "80"),
            (partyMembersGender[^1], partyMembersLevel[^1], partyMembersHP[^1], partyMembersMP[^1])
        );
        Assert.Single(Escaped);
        Escaped.Clear();

        // The chat server's word is taken whole: only an account already listed is turned away, so a member under
        // a listed name or the player's own is listed again, and a fifth member after a fourth.
        Report("PARTY", Member("Cy", "0,13,5001,5"));
        Report("PARTY", Member("Ann", "0,11,5001,5"));
        Report("NEW_PARTY_MEMBER", Member("Ed", "1,12,6001,6"));
        Assert.Equal(["Ann", "Cy", "Di", "Bo", "Ann", "Cy", "Ed", "Ed"], partyMyNumberCheck);
        Assert.Equal("Bo Cy Di Ed Cy Ann Ed", Members);
        Assert.Equal(new PartyEntry("Cy", 3001, 1, 12, 450, 80, 7), Party.At(1));

        static object Member(string name, string gender, string level = "12") =>
            new
            {
                name,
                gender,
                level,
                hp = "450",
                mp = "80",
            };
    }

    [Theory]
    [InlineData("LEFT_MEMBER", "Cy", "Bo")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Cy", "Bo")]
    [InlineData("ISMY_PARTYMEMBER_DC", "Bo", "")]
    [InlineData("NEW_PARTY_MEMBER", "Di", "Bo Cy")]
    [InlineData("PARTY", "Di", "Bo Cy")]
    public void A_stages_party_panel_loses_a_gone_member_and_is_otherwise_left_as_it_was(
        string report,
        string name,
        string shown
    )
    {
        Meet("Bo Cy", "Bo Ann Cy");
        SceneName = Scenes.Forest;
        Screens.Show(ForestHUDScreen.Panel);
        var panel = ForestHUDScreen.Current!.partyPopUp;
        panel.SetActive(true);
        panel.DataUpdate();
        var before = Shown();
        if (name == "Bo")
            Report("ISMY_PARTYMEMBER_DC", new { name = "Cy" });

        Report(
            report,
            new
            {
                name,
                level = "4",
                hp = "90",
                mp = "30",
                gender = "1,44,44001,44",
            }
        );

        // A newcomer waits for the room's own comings and goings to redraw the panel; one gone is taken off it at
        // once, and the panel stays up even when nobody is left.
        Assert.NotEqual(before, Members);
        Assert.Equal((true, shown), (panel.Owner.Active, Shown()));

        string Shown() =>
            string.Join(' ', panel.partySlots.Where(slot => slot.Owner.Active).Select(slot => slot.PlayerName));
    }

    [Fact]
    public void Whereabouts_set_the_stage_and_the_entry_flags()
    {
        Meet("Bo", party: "Bo Ann Cy");

        Report(
            "PARTYMEMBER_LOC",
            new
            {
                name = "Cy",
                loc = "1",
                gender = "0",
                stage = 17,
            }
        );
        Assert.Equal(["-1", "17", "-1", "-1"], partyWorldMapMembersCurrentStage);
        // A stage below the first is recorded as any other, and a report of no stage from a stranger changes nothing.
        Report(
            "PARTYMEMBER_LOC",
            new
            {
                name = "Cy",
                loc = "2",
                gender = "0",
                stage = -3,
            }
        );
        Report(
            "PARTYMEMBER_LOC",
            new
            {
                name = "Di",
                loc = "1",
                gender = "0",
                stage = 4,
            }
        );
        Assert.Equal(["-1", "-3", "-1", "-1"], partyWorldMapMembersCurrentStage);

        Assert.Equal((false, false, true), State("Bo", 3));
        Assert.Equal((false, false, true), State("Cy", 1));
        Assert.Equal((false, true, false), State("Bo", -1));
        Assert.Equal((true, false, false), State("Cy", 2, "17+Glade-4+2"));
        Assert.Equal((17, "Glade", 2), (StageAvailable, currentRoom, WorldMapNumber));

        (bool, bool, bool) State(string name, int state, string stageNumber = "0")
        {
            Report(
                "ADVENTURE_MEMBER_STATE",
                new
                {
                    name,
                    state,
                    stageNumber,
                }
            );
            return (GameInformation.Entry, WaitEntry, EntryImpossible);
        }
    }

    /// <summary>
    /// The stage, the room and the area are the descriptor's first three pieces. One that has fewer, or no number where
    /// one goes, ends the reading where it fails: what was read stands, and the party's stage is not loaded. The room
    /// is the one the player is in until the descriptor names another (none in the table).
    /// </summary>
    [Theory]
    [InlineData("17+Glade-4+2", 17, "Glade", 2, true)]
    [InlineData("17+Glade-4+2+9", 17, "Glade", 2, true)]
    [InlineData("17+Glade", 17, "Glade", 1, false)]
    [InlineData("17+Glade-4+two", 17, "Glade", 1, false)]
    [InlineData("x+Glade-4+2", 5, "", 1, false)]
    public void A_member_who_went_in_is_followed_to_the_first_pieces_of_his_descriptor(
        string stageNumber,
        int stage,
        string room,
        int area,
        bool loads
    )
    {
        Meet("Bo", party: "Bo Ann");
        SceneName = Scenes.Lobby;
        (StageAvailable, LoadPartyStage) = (5, false);

        Report(
            "ADVENTURE_MEMBER_STATE",
            new
            {
                name = "Bo",
                state = 2,
                stageNumber,
            }
        );

        Assert.Equal(
            (stage, room == "" ? Multiplayer.Room?.Name : room, area, loads, true, !loads),
            (StageAvailable, currentRoom, WorldMapNumber, LoadPartyStage, GameInformation.Entry, Escaped.Count == 1)
        );
        Escaped.Clear();
    }

    /// <summary>An invitation whose numbers do not read says why, the inviter's view noted if it was read.</summary>
    [Theory]
    [InlineData("7", "x", 0, "Index was outside the bounds of the array.")]
    [InlineData("7,2001", "x", 2001, "The input string 'x' was not in a correct format.")]
    [InlineData("7,2001", "0", 2001, "The input string 'Bo_Party' was not in a correct format.")]
    public void An_invitation_that_does_not_read_says_why_in_the_message_dialog(
        string idnum,
        string chargen,
        int view,
        string said
    )
    {
        Meet("Bo");
        (SceneName, partyMasterViewID) = (Scenes.Lobby, 0);

        Report(
            "INVITE",
            new
            {
                name = "Bo",
                level = "9",
                idnum,
                chargen,
                partyID = "Bo_Party",
            }
        );

        Assert.Equal(
            (true, false, view),
            (Texts.Contains(said), Texts.Contains("Bo(Lvl.9) has invited you to a party"), partyMasterViewID)
        );
    }

    /// <summary>The inviter's level is only shown, as it came: it is read as no number.</summary>
    [Theory]
    [InlineData("07")]
    [InlineData("x")]
    public void An_invitation_shows_the_inviters_level_as_it_came(string level)
    {
        Meet("Bo");
        SceneName = Scenes.Lobby;

        Report(
            "INVITE",
            new
            {
                name = "Bo",
                level,
                idnum = "7,2001",
                chargen = "0",
                partyID = "12",
            }
        );

        Assert.Contains($"Bo(Lvl.{level}) has invited you to a party", Texts);
    }

    [Fact]
    public void An_invitation_that_came_to_nothing_is_explained()
    {
        Meet("Bo");
        Report("PLAYING_DUNGEON", new { name = "Bo" });
        Assert.Contains("Bo is playing.", Texts);
        LegacyPartyRequests.ErrorHandlingPartyInvite(JsonView.Parse("""["Nobody there"]"""));
        Assert.Contains("Nobody there", Texts);
    }

    [Theory]
    [InlineData("Lobby", true)]
    [InlineData("Forest", false)]
    public void An_invitation_is_not_shown_in_a_stage_and_notes_the_inviters_view_in_either(string scene, bool shown)
    {
        Meet("Bo");
        SceneName = scene;

        Report(
            "INVITE",
            new
            {
                name = "Bo",
                level = "9",
                idnum = "7,2001",
                chargen = "0",
                partyID = "12",
            }
        );

        Assert.Equal((shown, 2001), (Texts.Contains("Bo(Lvl.9) has invited you to a party"), partyMasterViewID));
        if (!shown)
            return;
        // Accepted, the inviter is listed without his level and with his account where his view goes, until his own
        // list of the party comes. The view noted stays, and the answer still reaches him by his name.
        Tap("Accept");
        Exchange(2);
        Assert.Equal(
            ("Bo", "0", 7, 7, 2001),
            (Members, partyMembersLevel[0], partyViewID[0], partyMasterID, partyMasterViewID)
        );
        Assert.Contains("PartyPushMember", this["Bo"].Calls);
    }
}
