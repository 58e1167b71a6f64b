/*
 * Plays the life of a party across several running games at once: invitations, leadership,
 * dismissal, chat, and members leaving or going offline. Each test gathers its players in town,
 * the first hosting the server, then drives them by taps and keys and checks screen texts and
 * GameInformation values. Sees polls until a text comes up, while MembersOf reads the list as it
 * stands, so a change made from another player's game needs a wait before it. Steps build on the
 * party left by those before them, so their order matters.
 */
namespace Kestrune.Journeys.Parties;

public sealed class MembershipJourney : PartyJourney
{
    [Fact]
    public void An_invitation_is_declined_ignored_and_accepted()
    {
        var players = Gather(["veteran", "novice", "novice"]);
        var (ann, bo, cy) = (players[0], players[1], players[2]);

        Invite(ann, bo);
        Sees(ann, $"You invited {NameOf(bo)} to the party.");
        // The card stands in the town's HUD, 320 right of its middle and 191 above it.
        Assert.Equal((320f, 191f), PlaceOf(bo, "PartyListener.partyPopUp.Owner"));
        bo.Do("tap Decline");
        Sees(ann, $"{NameOf(bo)} has declined the invitation.");

        Invite(ann, bo);
        // Bo leaves the card alone this time; seven seconds give it room to expire, after which it
        // must be gone from his screen.
        Sees(ann, $"{NameOf(bo)} has no response.", seconds: 7);
        Assert.DoesNotContain("Accept", bo.Look().Controls);

        // Neither the refusal nor the silence bars a later invitation. With two in the party both
        // see 15%; with Cy as the third, 30% and 10%.
        FormParty(ann, bo);
        Assert.All([ann, bo], player => Sees(player, "15%"));
        FormParty(ann, cy);
        foreach (var player in players)
        {
            Sees(player, "30%");
            Sees(player, "10%");
            // The list leaves out the player himself and keeps the order of joining: Ann has Bo
            // and Cy, Bo has Ann and Cy, Cy has Ann and Bo.
            Assert.Equal(players.Where(other => other != player).Select(NameOf), MembersOf(player));
        }

        Touch(bo, cy);
        Sees(bo, "in a party");
        Sees(bo, "Cannot block");
        Assert.DoesNotContain("Invite to Party", bo.Look().Controls);

        // The whisper only switches the HUD's chat toggle on and closes the popup; the chat opens by its own button.
        bo.Do("tap Whisper", $"shot {Path.Combine(bo.Folder, "whisper.png")}");
        Assert.DoesNotContain("LobbyPlayerPanel", bo.Look().Panels);
        Assert.True(bo.Get<bool>("LobbyHUDScreen.ChatToggleButton.IsOn"));
        Assert.Equal((0, true), (bo.Get<int>("GameInformation.FullChattingView"), bo.Get<bool>("ChatUI.hideChatUI")));
        bo.Do("tap ChatButton", "type Well met", "key Enter", "key Enter");
        Sees(cy, $"{NameOf(bo)}: Well met");

        // The tab stands at the left edge while the party is folded away, and beside it, turned over, while it shows.
        Assert.Equal(((-357.4f, 109f), 180f), (PlaceOf(ann, Tab), ann.Get<float>($"{Tab}.LocalAngles.Z")));
        ann.Do("tap PartyTab");
        Assert.DoesNotContain("30%", ann.Look().Texts);
        Assert.Equal(((-601f, 109f), 0f), (PlaceOf(ann, Tab), ann.Get<float>($"{Tab}.LocalAngles.Z")));
        ann.Do("tap PartyTab");
        Sees(ann, "30%");
    }

    const string Tab = "PartyView.PartyViewButton";

    /// <summary>
    /// The tests compare both coordinates exactly, with no tolerance, so the item must be at rest
    /// when it is read.
    /// </summary>
    static (float, float) PlaceOf(Client player, string item) =>
        (player.Get<float>($"{item}.LocalPosition.X"), player.Get<float>($"{item}.LocalPosition.Y"));

    [Fact]
    public void A_party_is_led_talked_in_and_left()
    {
        var players = Gather(["veteran", "novice", "novice", "novice"]);
        var (ann, bo, cy, di) = (players[0], players[1], players[2], players[3]);
        FormParty(ann, bo, cy, di);

        // Bo does not lead, so his try at a dismissal ends in an error panel and removes nobody.
        bo.Do("tap PartyMembers", "tap Member2/Dismiss", "until 1 panel DynamicErrorPanel", "tap OkayButton");
        // Ann's rows number the others in the order they joined, from Bo as Member1, so Member3 is
        // Di.
        ann.Do("tap PartyMembers", "tap Member3/Dismiss", $"shot {Path.Combine(ann.Folder, "dismiss.png")}");
        ann.Do("tap Yes", $"shot {Path.Combine(ann.Folder, "dismissed.png")}", "tap OkayButton");
        UntilTogether(di, view => view.Panels.Contains("DynamicErrorPanel"), seconds: 2);
        di.Do("tap OkayButton");
        Assert.Empty(MembersOf(di));
        Assert.Equal([NameOf(ann), NameOf(bo)], MembersOf(cy));
        Sees(ann, "Party (3/5)");
        ann.Do($"shot {Path.Combine(ann.Folder, "management.png")}");

        ann.Do("tap Member1/Make Leader", "tap Yes");
        Sees(cy, $"{NameOf(bo)} became the party leader.");
        WaitTogether(1);
        // Ann has handed over the lead, so her dismissal is refused in turn and her list still
        // holds Bo and Cy.
        ann.Do("tap Member2/Dismiss", "until 1 panel DynamicErrorPanel", "tap OkayButton");
        Assert.Equal(2, MembersOf(ann).Length);

        ann.Do("tap CloseButton");
        bo.Do("tap CloseButton");
        cy.Do("key Enter", "tap Party", "type Just us", "key Enter", "key Enter");
        WaitTogether(1);
        // In the order of gathering: Ann, Bo and the sender Cy show the line, and the dismissed Di
        // does not. The match is on part of a text because a chat line also carries its sender's
        // name.
        Assert.Equal(
            [true, true, true, false],
            players.Select(player => player.Look().Texts.Any(text => text.Contains("Just us")))
        );

        // Built before Bo's game is killed, since NameOf asks the running client. The two
        // sentences come as one text, with no space between them.
        var takeover = $"{NameOf(bo)} has left the party.{NameOf(ann)} is party master";
        bo.Kill();
        Sees(ann, takeover, seconds: 5);
        ann.Do($"shot {Path.Combine(ann.Folder, "takeover.png")}");
        UntilTogether(cy, _ => cy.Get<string>("GameInformation.PartyID") == $"{NameOf(ann)}_Party", seconds: 5);
        Assert.Equal([NameOf(cy)], MembersOf(ann));

        ann.Do("tap PartyMembers", "tap Leave Party", "tap Yes");
        WaitTogether(1);
        // Ann's leaving a party of two ends it for Cy as well, so both lists are empty.
        Assert.All([ann, cy], player => Assert.Empty(MembersOf(player)));
        Assert.DoesNotContain("Partymanagement", ann.Look().Panels);
        FormParty(cy, ann);

        // A party broken in town by its last member's going offline keeps its id and who led it until Ann leaves it.
        var cyName = NameOf(cy);
        cy.Kill();
        Sees(ann, "Party was broken", seconds: 5);
        Assert.Equal(
            ($"{cyName}_Party", cyName, 0),
            (
                ann.Get<string>("GameInformation.PartyID"),
                ann.Get<string>("GameInformation.partyMasterName"),
                ann.Get<int>("GameInformation.partyMasterID")
            )
        );
        ann.Do("tap ChannelButton");
        Sees(ann, "If you leave the lobby, you will leave the party.Are you sure you want to move?");
        ann.Do($"shot {Path.Combine(ann.Folder, "broken.png")}", "tap Yes", "until panel ChannelSelectPanel");
        Assert.Equal("", ann.Get<string>("GameInformation.PartyID"));
    }

    /// <summary>A line typed on the party tab before there is a party goes to nobody, and the party's later lines are heard.</summary>
    [Fact]
    public void A_line_to_the_party_before_one_is_formed_leaves_its_later_lines_heard()
    {
        var players = Gather(["veteran", "novice"]);
        var (ann, bo) = (players[0], players[1]);
        ann.Do("tap ChatButton", "tap Party", "type alone", "key Enter", "key Enter");
        Assert.Equal("", ann.Get<string>("ChatUI.chatUi.Send.partyCode"));

        FormParty(ann, bo);
        ann.Do("tap ChatButton", "tap Party", "type together", "key Enter", "key Enter");
        Sees(bo, $"{NameOf(ann)}: together");
        // Looked for only once the later line has arrived, so that the earlier one has had its
        // time to show.
        Assert.DoesNotContain($"{NameOf(ann)}: alone", bo.Look().Texts);
    }

    /// <summary>
    /// Reads the count, then each name by its index, in separate requests; a count of zero gives an
    /// empty array.
    /// </summary>
    static string[] MembersOf(Client player) =>
        [
            .. Enumerable
                .Range(0, player.Get<int>("GameInformation.partyMembersName.Count"))
                .Select(index => player.Get<string>($"GameInformation.partyMembersName.{index}")),
        ];

    /// <summary>
    /// Matches a whole text, not a part of one, and fails if it has not come up within the given
    /// seconds. The text is also handed on as the name of what was awaited.
    /// </summary>
    void Sees(Client player, string text, float seconds = 2) =>
        UntilTogether(player, view => view.Texts.Contains(text), seconds, text);
}
