/*
 * Exercises the town's raid information, team creation, team list and invitation screens. A test
 * first sets the party state or a canned reply, then opens the screen, steps frames where it needs
 * time to fill, and reads labels, sprites and the static team state. The information screen is
 * opened with Show and looked up some frames later, since it waits for the server's record, while
 * the others are had from Open and driven directly through their handlers.
 */
using System.Text;
using Kestrune.Protocol.Rooms;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The town's raid screens, each on its own.</summary>
public sealed class RaidTownScreenTests : ScreenTest
{
    /// <summary>
    /// Without a party both buttons work. A party's master can create a team but not look for one,
    /// and an ordinary member can do neither.
    /// </summary>
    [Theory]
    [InlineData(E_PARTYMASTER.E_NONE, "", true, true, "button-blue", "button-gold")]
    [InlineData(E_PARTYMASTER.E_MASTER, "Bo", false, true, "companion position button gray", "green 07")]
    [InlineData(
        E_PARTYMASTER.E_NORMAL,
        "Bo",
        false,
        false,
        "companion position button gray",
        "companion position button gray"
    )]
    public void The_info_screen_shows_the_record_crosswise_and_lets_only_a_partys_leader_create(
        E_PARTYMASTER role,
        string member,
        bool finds,
        bool creates,
        string findFace,
        string createFace
    )
    {
        // Of the two numbers after the boss's name the first, 120, is shown as armor and the
        // second, 45, as attack.
        new CannedServer().Reply(Script.BossRaid.RaidBest, "0@Spirit Reaver+120+45");
        (ePartyMaster, PartyID) = (role, member == "" ? "" : "Ann_Party");
        if (member != "")
            (partyMembersName, partyMembersLevel) = ([member], ["30"]);

        // The screen joins the stack once the record has come.
        RaidScreens.Show(BossRaidInfoScreen.Panel);
        Frames(5);
        var info = Screens.Find<BossRaidInfoScreen>(BossRaidInfoScreen.Panel)!;

        Assert.Equal("Recommended attack: 45\nRecommended armor: 120", info.BossInfoText.Text);
        // The hero counts as one, so a party with one other member reads 2 of 5.
        Assert.Equal($"Participants: {(member == "" ? 1 : 2)} / 5", info.PlayerCountText.Text);
        Assert.Equal((findFace, createFace), (info.Buttons[0].Image.Sprite?.Name, info.Buttons[1].Image.Sprite?.Name));

        // A grey button is tapped to no end.
        info.Buttons[0].Clicked.Raise();
        Frames(2);
        Assert.Equal(finds, Screens.IsOpen(BossTeamList.Panel));
        info.Buttons[1].Clicked.Raise();
        Frames(2);
        Assert.Equal(creates, Screens.IsOpen(BossRaidCreateTeamView.Panel));
    }

    [Fact]
    public void An_empty_record_ends_the_request_and_leaves_the_info_screen_unshown()
    {
        // An empty reply keeps the screen from opening at all, unlike a reply that has text but no
        // usable record, which opens it with blank values.
        new CannedServer().Reply(Script.BossRaid.RaidBest, "");
        RaidScreens.Show(BossRaidInfoScreen.Panel);
        Frames(5);
        Assert.False(Screens.IsOpen(BossRaidInfoScreen.Panel));
    }

    /// <summary>
    /// The values stay blank when the record is missing, names another boss, or has a word where a
    /// number belongs. A separator left at the end does no harm.
    /// </summary>
    [Theory]
    [InlineData("1", "")]
    [InlineData("0@Flamberg+120+45", "")]
    [InlineData("0@Spirit Reaver+many+45", "")]
    [InlineData("0@Spirit Reaver+120+45@", "Recommended attack: 45\nRecommended armor: 120")]
    public void A_reply_without_the_bosss_record_shows_the_info_screen_without_values(string reply, string record)
    {
        new CannedServer().Reply(Script.BossRaid.RaidBest, reply);
        RaidScreens.Show(BossRaidInfoScreen.Panel);
        Frames(5);
        var info = Screens.Find<BossRaidInfoScreen>(BossRaidInfoScreen.Panel)!;
        Assert.Equal((true, record), (Screens.IsOpen(BossRaidInfoScreen.Panel), info.BossInfoText.Text));

        info.OnBack();
        Frames(2);
        Assert.False(Screens.Find<BossRaidInfoScreen>(BossRaidInfoScreen.Panel).Exists());
    }

    [Fact]
    public void While_a_party_member_is_outside_the_room_the_info_screen_fills_again_and_asks_for_the_record_each_frame()
    {
        // A request goes out each frame while Bo is missing from the room, so enough replies are
        // queued for the whole run.
        var server = new CannedServer().Reply(
            Script.BossRaid.RaidBest,
            [.. Enumerable.Repeat("0@Spirit Reaver+120+45", 30)]
        );
        (ePartyMaster, PartyID, partyMembersName, partyMembersLevel) = (
            E_PARTYMASTER.E_MASTER,
            "Ann_Party",
            ["Bo"],
            ["30"]
        );
        RaidScreens.Show(BossRaidInfoScreen.Panel);
        Frames(5);
        var info = Screens.Find<BossRaidInfoScreen>(BossRaidInfoScreen.Panel)!;
        int Asked() => server.CallsTo(Script.BossRaid.RaidBest).Count();

        var asked = Asked();
        Frames(10);
        // Ten frames bring ten more requests. The index is -1 because Bo is not found among the
        // room's players.
        Assert.Equal((asked + 10, -1), (Asked(), info.photonindex));
        Assert.Equal("Recommended attack: 45\nRecommended armor: 120", info.BossInfoText.Text);
        Assert.Equal("Participants: 2 / 5", info.PlayerCountText.Text);

        // Out of the party, the screen is filled once more, without the one who has gone, and then stands.
        (PartyID, partyMembersName) = ("", []);
        asked = Asked();
        Frames(10);
        // One request more over ten frames: the screen fills a last time, now counting the hero
        // alone, and then stops asking.
        Assert.Equal((asked + 1, "Participants: 1 / 5"), (Asked(), info.PlayerCountText.Text));
    }

    /// <summary>
    /// Two numbers come from the typed level. The least level is held between 0 and 150, so 200
    /// gives 150 and -5 gives 0, while the team's setting keeps 200 and -5 as typed; an empty box
    /// gives 0 for both. An empty title gets the stock sentence. Slash and comma are dropped from a
    /// title, so "A+B/C-D,E@" becomes "A+BC-DE@", while plus, hyphen, at sign and outer spaces
    /// remain.
    /// </summary>
    [Theory]
    [InlineData("200", "", 150, 200, "Let's help Raid eagerly.")]
    [InlineData("7", "A+B/C-D,E@", 7, 7, "A+BC-DE@")]
    [InlineData("-5", " Dawn  ", 0, -5, " Dawn  ")]
    [InlineData("", "Dawn", 0, 0, "Dawn")]
    public void A_new_team_keeps_its_typed_level_and_its_title_as_typed_but_for_what_parts_its_head(
        string level,
        string title,
        int least,
        int setting,
        string shown
    )
    {
        (FinalUsername, PlayerLevel) = ("Ann", 40);
        var creation = RaidScreens.Open<BossRaidCreateTeamView>(BossRaidCreateTeamView.Panel)!;
        Frames(2);
        (creation.Levelinput.Text, creation.TitleNameinput.Text) = (level, title);
        creation.OnLevelChechk(level);

        creation.OnCreateTeamButtonClick();

        Assert.Equal(least, creation.m_MinLevel);
        Assert.Equal(
            (setting, shown, TeamState.TeamMaster),
            (BossTeamData!.LevelSetting, BossTeamData.TitleName, BossteamState)
        );
        // Commas part the fields of the head and a slash ends it, which is why a title may hold
        // neither.
        Assert.StartsWith($"{shown},Argus,1,Ann/Ann+40+", BossTeamString);
    }

    /// <summary>
    /// The letters take one, three and four bytes in UTF-8, and the last is also two chars long in
    /// a C# string. A limit counted in bytes therefore falls at a different length for each.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("가")]
    [InlineData("😀")]
    public void A_title_longer_than_the_team_s_property_holds_is_cut_to_what_it_holds_and_the_team_is_published(
        string letter
    )
    {
        (FinalUsername, PlayerLevel) = ("Ann", 40);
        // The number of letters that would fill the limit by themselves, and a hundred more, so
        // the title is too long whatever else the property holds.
        var count = RoomProtocol.MaxPropertyBytes / Encoding.UTF8.GetByteCount(letter) + 100;
        var typed = string.Concat(Enumerable.Repeat(letter, count));
        var creation = RaidScreens.Open<BossRaidCreateTeamView>(BossRaidCreateTeamView.Panel)!;
        Frames(2);
        creation.TitleNameinput.Text = typed;

        creation.OnCreateTeamButtonClick();

        var title = BossTeamData!.TitleName;
        // Each property is packed as the room protocol packs values, so that AreProperties can
        // judge the published set by its size in bytes.
        var published = GameInfoProperties.playerProps.ToDictionary(
            entry => entry.Key,
            entry => RoomValues.Pack([entry.Value])
        );
        Assert.True(RoomProtocol.AreProperties(published));
        Assert.StartsWith($"{title},Argus,1,Ann/Ann+40+", BossTeamString);
        // Whole letters, as many as fit: one more would not.
        Assert.Equal(typed[..title.Length], title);
        // An emoji is a surrogate pair, so an odd length would mean that the cut had split one.
        Assert.Equal(0, title.Length % letter.Length);
        // The whole packed text counts toward the limit, not the title alone. If one more letter
        // still fitted, the title would have been cut too short.
        var oneMore = RoomValues.Pack(BossTeamString).Length + Encoding.UTF8.GetByteCount(letter);
        Assert.True(oneMore > RoomProtocol.MaxPropertyBytes, $"{oneMore}");
    }

    [Fact]
    public void A_team_whose_party_member_is_below_its_least_level_is_not_made()
    {
        (ePartyMaster, PartyID, partyMembersName, partyMembersLevel) = (
            E_PARTYMASTER.E_MASTER,
            "Ann_Party",
            ["Bo"],
            ["9"]
        );
        var creation = RaidScreens.Open<BossRaidCreateTeamView>(BossRaidCreateTeamView.Panel)!;
        Frames(2);
        // The least level becomes 10 and Bo stands at 9, one short, so creation must stop with a
        // message and leave the state at NO.
        creation.OnLevelChechk("10");

        creation.OnCreateTeamButtonClick();

        Assert.Equal(TeamState.NO, BossteamState);
        Assert.Contains("The condition of the party member is not correct.", Texts);
    }

    [Fact]
    public void A_member_row_shows_its_companions_grades_and_upgrades_and_an_application_waits_two_seconds()
    {
        var list = RaidScreens.Open<BossTeamList>(BossTeamList.Panel)!;
        // Each companion is written as name, grade and upgrade, closed by an at sign. Grade 6 with
        // upgrade 5 shows LEGENDARY and a red MAX; grade 1 with upgrade 2 shows NORMAL and a white
        // "+ 2".
        list.SetData("Bo", 30, "Slime,6,5@Wolf,1,2@", 0);
        var cells = list.bossTeaminfos[0].CompanionIcon;
        Assert.Equal("LV : 30", list.bossTeaminfos[0].LevelText.Text);
        Assert.Equal(
            (("MAX", "red"), ("+ 2", "white")),
            (
                (cells[0].UpgradeText.Text, Hue(cells[0].UpgradeText.Color)),
                (cells[1].UpgradeText.Text, Hue(cells[1].UpgradeText.Color))
            )
        );
        Assert.Equal(
            ("LEGENDARY", "NORMAL"),
            (cells[0].GradeBackgroun.Sprite?.Name, cells[1].GradeBackgroun.Sprite?.Name)
        );

        list.OnParticipationButtonClick();
        // The second tap falls within the wait, so it brings the message instead of another
        // application.
        list.OnParticipationButtonClick();
        Assert.Contains("I have already sent an application. Please try again in a few minutes.", Texts);
        Seconds(2.1f);
        Assert.True(list.ButtonClick_Possible);
    }

    [Fact]
    public void A_team_chosen_after_another_shows_only_its_own_companions_stars_and_upgrades()
    {
        var list = RaidScreens.Open<BossTeamList>(BossTeamList.Panel)!;
        var slot = new BossTeamSlot();
        // Fills two cells first. The next team has one companion, so the second cell must be
        // emptied and the first must lose the higher grade's stars.
        list.ShowMemberView("Bo+30+Slime,6,5@Wolf,6,5@", "Bo", slot);

        list.ShowMemberView("Cy+31+Wolf,1,2@", "Cy", slot);

        var cells = list.bossTeaminfos[0].CompanionIcon;
        Assert.Equal(
            (1, "+ 2", 0, ""),
            (
                cells[0].Stars.Count(star => star.Owner.Active),
                cells[0].UpgradeText.Text,
                cells[1].Stars.Count(star => star.Owner.Active),
                cells[1].UpgradeText.Text
            )
        );
    }

    [Fact]
    public void The_invitations_friends_tab_lists_nobody_and_says_nothing_of_it()
    {
        var invite = RaidScreens.Open<BossInviteScreen>(BossInviteScreen.Panel)!;

        invite.OnFriendTabButtonClick();

        Assert.All(invite.bossInvitePlayers, row => Assert.False(row.Owner.Active));
        // Labels in hidden rows still exist, so those not active in the world are left out. The
        // three that remain are the screen's own captions, with no notice among them.
        var shown = invite.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInWorld);
        Assert.Equal(["Lobby", "Friends", "Invite"], shown.Select(label => label.ShownText));
    }

    /// <summary>
    /// Searches the labels of the whole world, so a message is found whichever screen shows it.
    /// </summary>
    static string[] Texts => [.. World.FindAll<Label>().Select(label => label.ShownText)];
}
