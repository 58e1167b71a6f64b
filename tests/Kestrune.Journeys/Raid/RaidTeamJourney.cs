/*
 * Plays raid teams through several game clients at once, driving each by scripted taps and reading
 * back its texts, panels and values. Tests gather players, let a master create a team, bring
 * others in by application, invitation or party, and then compare what each client holds. Info
 * opens the raid panel for Create and Apply, and Sees waits for a message. A team must be created
 * before anyone applies, since applicants find it by its title in the list. The last two tests
 * play a raid alone, to check how its gold is counted or refused.
 */
using System.Text.RegularExpressions;
using Kestrune.Journeys.Parties;
using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Raid;

/// <summary>Raid teams gathered in town: made, found, applied to, invited into, exiled from, left and started.</summary>
public sealed class RaidTeamJourney : PartyJourney
{
    /// <summary>
    /// Create types this title and the applicants wait for it and tap it in the list, so both sides
    /// must use the same text.
    /// </summary>
    const string Title = "Moonlit Hunt";

    /// <summary>
    /// The master goes twice, in two ways: by leaving, which hands the team to the next member, and
    /// by being killed, which ends it for the guest.
    /// </summary>
    [Fact]
    public void A_team_is_made_found_joined_exiled_left_and_outlives_its_master_only_while_he_is_there()
    {
        // The order of saves matters: the second player is the novice whom the level limit of 20
        // turns away, while the veterans pass it.
        var players = Gather(["veteran", "novice", "veteran", "veteran"]);
        var (ann, bo, cy, di) = (players[0], players[1], players[2], players[3]);

        Create(ann, least: 20);
        Assert.Contains("Participants: 1 / 5", Info(bo).Texts);
        // Bo still stands on the raid panel that Info opened, so the search starts from there
        // without opening it again.
        bo.Do("tap Find a Team", $"until text {Title}");
        Assert.Contains("Argus", bo.Look().Texts);
        bo.Do($"tap {Title}", "tap ApplyButton");
        Sees(bo, "The level condition is not correct.");
        bo.Do("tap OkayButton");

        Apply(cy);
        Assert.Contains("1 / 5", cy.Look().Texts);
        // The slot is the number of members already in: with ann and cy there, di takes slot 2.
        Invite(ann, di, slot: 2);
        foreach (var player in (Client[])[ann, cy, di])
            Assert.Equal(3, TeamSize(player));

        // From a member the button only sets a mark that the master sees; from the master, as in
        // the next test, it starts the countdown.
        cy.Do("tap ReadyButton");
        UntilTogether(ann, view => view.Texts.Contains("Ready"), seconds: 2, "the ready mark");
        cy.Do("tap PlayerSlot1", "tap ButtonGroup/ExileButton");
        Sees(cy, "You have not power");
        cy.Do("tap OkayButton");

        // The master's tap on di's slot succeeds where the member's try was refused, and the team
        // falls from three to two on both remaining clients.
        ann.Do("tap PlayerSlot2", "tap ButtonGroup/ExileButton");
        Sees(ann, $"You have banned {NameOf(di)}.");
        ann.Do("tap OkayButton");
        WaitTogether(1);
        Assert.DoesNotContain("BossRaidMatchingPanel", di.Look().Panels);
        Assert.Equal((2, 2), (TeamSize(ann), TeamSize(cy)));

        ann.Do("tap CloseButton");
        Sees(ann, "Would you like to leave the Boss Attack Party?");
        ann.Do("tap Yes");
        WaitTogether(1);
        Assert.Equal("TeamMaster", cy.Get<string>("GameInformation.BossteamState"));
        Assert.Equal("NO", ann.Get<string>("GameInformation.BossteamState"));

        // Cy is alone after ann has left, so the first free slot is 1. Di, exiled before, may be
        // invited again.
        Invite(cy, di, slot: 1);
        // Unlike ann's leaving, a kill gives the client no chance to hand the team over, so di
        // ends with no team instead of becoming its master.
        cy.Kill();
        Sees(di, "The connection to the party master is unstable.", seconds: 5);
        Assert.Equal("NO", di.Get<string>("GameInformation.BossteamState"));
    }

    [Fact]
    public async Task Five_players_gather_through_a_slow_room_and_start_the_raid_together_and_no_sixth_gets_in()
    {
        var players = Gather(["veteran", "veteran", "veteran", "veteran", "veteran"]);
        // The delay is set on each client before the team exists, so gathering, countdown and
        // entry all run under it.
        foreach (var player in players)
            player.Do("delay 150");
        var ann = players[0];

        Create(ann);
        // Each Apply returns only when the player is in the matching panel, so the players join
        // strictly in list order, on which the room's name below depends.
        foreach (var player in players[1..])
            Apply(player);
        WaitTogether(1);
        foreach (var player in players)
            Assert.Equal(players.Length, TeamSize(player));

        ann.Do("tap ReadyButton");
        foreach (var player in players)
            Sees(player, "Start in 3 seconds");
        // The room is named after its members in the order they joined, with plus signs between:
        // A, B and C would give "A+B+C".
        var room = string.Join('+', players.Select(NameOf));
        UntilTogether(ann, view => view.Scene == "ForestBoss", seconds: 20, "the raid's scene");
        foreach (var player in players)
        {
            UntilTogether(player, view => view.Scene == "ForestBoss", seconds: 20, "the raid's scene");
            Assert.Equal(room, player.Get<string>("GameInformation.currentBossRoom"));
            // The scene can show before the room has filled, so the client's own room state is
            // polled until it counts all five.
            UntilTogether(
                player,
                _ =>
                    player.Get<bool>("Multiplayer.InRoom")
                    && player.Get<int>("Multiplayer.Players.Count") == players.Length,
                seconds: 10,
                "the whole team in the raid's room"
            );
            Assert.Equal(room, player.Get<string>("Multiplayer.Room.Name"));
            // Entering must not yet credit any gold; the raid has not been won.
            Assert.Equal(0, player.Get<int>("GameInformation.BossGetGold"));
        }

        // A sixth, on a changed client, asks for the raid's room by its name, as a raid and as a room of any kind.
        var folder = Programs.FreshFolder($"{nameof(RaidTeamJourney)}.Eve");
        // The seed command prepares a veteran's save in the folder and answers with the server's
        // address, which the sixth player signs in with.
        var server = (string)ann.Do($"seed veteran {folder}")["server"]!;
        await using var eve = await HostilePeer.SignIn(server, folder, save: "Veteran");
        await eve.Rooms.Send(new Hello(RoomProtocol.Version), new PlayerChanged(new(0, eve.Name, [])));
        // JoinOrCreate would open a room if none had that name, so a refusal shows that the raid's
        // room still holds it. The empty list stands for a request with no room properties.
        foreach (var kind in (Dictionary<string, byte[]>[])[RaidKind(), []])
            await eve.Rooms.Send(new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, 5, true, true, kind)));
        // Both refusals must have arrived before they are read; otherwise the check of their
        // reasons could pass on one alone.
        await eve.Rooms.Until(socket => socket.Messages.OfType<JoinRefused>().Count() == 2);
        Assert.All(
            eve.Rooms.Messages.OfType<JoinRefused>(),
            refusal => Assert.Equal(JoinRefusal.Closed, refusal.Reason)
        );
        Assert.Equal(players.Length, ann.Get<int>("Multiplayer.Players.Count"));
    }

    /// <summary>
    /// Two players who apply at once are each invited with the team as it then stood, the master's party and no other
    /// applicant: each must still come to know the other, as the master and the party do.
    /// </summary>
    [Fact]
    public void A_party_and_two_who_applied_together_see_one_and_the_same_team()
    {
        var players = Gather(["veteran", "veteran", "veteran", "veteran", "veteran"]);
        // The party is the first three players and the applicants the last two, which together
        // fill the team of five.
        var (ann, applicants) = (players[0], players[3..]);
        FormParty(ann, players[1], players[2]);
        Create(ann);
        WaitTogether(1);
        // Apply is not used here, because it would bring the first applicant in before the second
        // had asked. Applying, waiting for the invitation and accepting run as three separate
        // loops, so both invitations are out before either is accepted.
        foreach (var player in applicants)
        {
            Info(player);
            player.Do("tap Find a Team", $"until text {Title}", $"tap {Title}", "tap ApplyButton");
        }
        foreach (var player in applicants)
            UntilTogether(player, view => view.Controls.Contains("Yes"), seconds: 3, "the invitation");
        foreach (var player in applicants)
            player.Do("tap Yes", "until panel BossRaidMatchingPanel");
        WaitTogether(2);

        var names = players.Select(NameOf).ToArray();
        // Size alone could hide a wrong member, so each client must also show all five names.
        foreach (var player in players)
        {
            Assert.Equal(players.Length, TeamSize(player));
            var shown = player.Look().Texts;
            Assert.All(names, name => Assert.Contains(name, shown));
        }
    }

    /// <summary>
    /// A party's leader takes the party into the raid: over the field the loading bar counts the raid's own hundred up
    /// to its end, the field lists the team as the raid does and shows the party's own panel beside it, and a win pays
    /// every member of the party.
    /// </summary>
    [Fact]
    public void A_party_goes_into_its_raid_by_the_raids_own_count_to_a_field_with_its_team_and_its_party()
    {
        var (ann, bo) = Gather(["veteran", "veteran"]) is [var first, var second] ? (first, second) : default;
        FormParty(ann, bo);
        Create(ann);
        WaitTogether(1);
        ann.Do("tap ReadyButton");
        List<int> shown = [];
        // The condition does two jobs: at each look it records the percentage shown, and it tells
        // when loading is over. Figures count only in the raid's scene, as the loading scene
        // before it is not the raid's own count; "Loading 37%" adds 37.
        UntilTogether(
            ann,
            view =>
            {
                foreach (var text in view.Texts)
                    if (
                        view.Scene == "ForestBoss"
                        && Regex.Match(text, @"^Loading (\d+)%$") is { Success: true } loading
                    )
                        shown.Add(int.Parse(loading.Groups[1].Value));
                // The scene is part of the test because the town shows no loading text either and
                // would end the wait at the first look.
                return view.Scene == "ForestBoss" && !view.Texts.Any(text => text.StartsWith("Loading"));
            },
            seconds: 30,
            "the raid's field",
            // The count's last figure shows for two frames only, and the loading scene before it ends when its own
            // runner, whose pace is the dice's, has crossed: looked at each frame, it is seen whatever the pace.
            slice: Frame
        );
        Assert.Contains(100, shown);
        // The count may stand still but not fall: 40, 40, 100 equals its sorted self, while 40,
        // 100, 60 does not.
        Assert.Equal(shown.Order(), shown);

        WaitTogether(3);
        var field = ann.Look();
        Assert.Contains(NameOf(bo), field.Texts);
        Assert.Contains("PartyMembers", field.Controls);
        // The anchors demand a bare percentage such as "85%", so a left-over "Loading 100%" would
        // not satisfy it.
        Assert.Contains(field.Texts, text => Regex.IsMatch(text, @"^\d+%$"));
        ann.Do($"shot {Path.Combine(ann.Folder, "field")}.png");

        // The party came in as the leader's team, so the win pays each of them.
        ann.Do("raidwin");
        foreach (var player in (Client[])[ann, bo])
        {
            UntilTogether(player, view => view.Panels.Contains("BossClearPanel"), seconds: 20, "the clear");
            // The panel appears before its figures are checked, and the whole text must read
            // 20000, so the reward is given time to show.
            WaitTogether(3.5f);
            Assert.Contains("20000", player.Look().Texts);
        }
    }

    /// <summary>
    /// The one property that marks a room as a raid, packed as room values are sent.
    /// </summary>
    static Dictionary<string, byte[]> RaidKind() =>
        new() { [RaidRules.RoomTypeProperty] = RoomValues.Pack(RaidRules.RoomType) };

    [Fact]
    public void A_won_raid_shows_its_gold_and_box_and_they_are_the_players_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "home");
        // Gold is read before the raid, so the check after re-entering measures the gain alone:
        // 500 before must be 20500 after.
        var gold = game.Get<int>("GameInformation.PlayerGold");

        game.Do("raid", "raidwin", "until panel BossClearPanel", "wait 4");
        Assert.Contains("20000", game.Look().Texts);
        Assert.True(game.Get<bool>("BossClearScreen.Slot2.Owner.Active"));
        game.Do("until scene Lobby", "audit");

        game = Reentered(game);
        Assert.Equal(gold + 20000, game.Get<int>("GameInformation.PlayerGold"));
    }

    [Fact]
    public void A_raid_whose_report_is_turned_away_shows_no_gold_and_its_box_under_the_word_that_it_was_not_counted()
    {
        var game = Start("veteran");
        game.Do("enter", "home");
        var gold = game.Get<int>("GameInformation.PlayerGold");

        // The refusal is set up before the win, because the win is what sends the report.
        game.Do("raid", "spoil refusal BossRaidEndBattle", "raidwin", "until panel BossClearPanel", "wait 4");
        var view = game.Look();
        Assert.Contains("The raid's result could not be counted.", view.Texts);
        Assert.Equal(
            (0, true),
            (game.Get<int>("GameInformation.BossGetGold"), game.Get<bool>("BossClearScreen.Slot2.Owner.Active"))
        );
        // The message has to be dismissed before the lobby comes, a step the counted win does not
        // need.
        game.Do("tap OK", "until scene Lobby", "audit");
        Assert.Equal(gold, game.Get<int>("GameInformation.PlayerGold"));
    }

    /// <summary>
    /// Needs a player in town, where the raid button is, and returns the view once the panel is
    /// open.
    /// </summary>
    static View Info(Client player)
    {
        player.Do("tap Raid", "until panel BossRaidInfoPanel");
        return player.Look();
    }

    /// <summary>
    /// A least level of 0 leaves the level field untouched. On return the matching panel is open,
    /// so others can look for the team.
    /// </summary>
    static void Create(Client master, int least = 0)
    {
        Info(master);
        master.Do("tap Create a Room", "tap TitleInput", $"type {Title}");
        if (least > 0)
            master.Do("tap LevelInput", $"type {least}");
        master.Do("tap CreateButton", "until panel BossRaidMatchingPanel");
    }

    /// <summary>
    /// An application is answered by an invitation, which the applicant must still accept; only
    /// then does the matching panel open.
    /// </summary>
    void Apply(Client player)
    {
        Info(player);
        player.Do("tap Find a Team", $"until text {Title}", $"tap {Title}", "tap ApplyButton");
        UntilTogether(player, view => view.Controls.Contains("Yes"), seconds: 3, "the invitation");
        player.Do("tap Yes", "until panel BossRaidMatchingPanel");
    }

    /// <summary>
    /// The slot must be a free one, counted from the master's own 0. The closing second lets the
    /// other members learn of the guest before a test compares sizes.
    /// </summary>
    void Invite(Client master, Client guest, int slot)
    {
        master.Do($"tap PlayerSlot{slot}", "until panel BossInvitePanel", $"tap {NameOf(guest)}/Invite");
        Sees(guest, $"{NameOf(master)} has invited you to a boss raid party.", seconds: 3);
        guest.Do("tap Yes", "until panel BossRaidMatchingPanel");
        WaitTogether(1);
    }

    /// <summary>
    /// Read from the player's own client, so comparing it across players shows whether they agree
    /// on the team.
    /// </summary>
    static int TeamSize(Client player) => player.Get<int>("GameInformation.teamMembers.Count");

    /// <summary>A question's two lines are one text.</summary>
    void Sees(Client player, string text, float seconds = 2) =>
        UntilTogether(player, view => view.Texts.Any(shown => shown.Contains(text)), seconds, text);
}
