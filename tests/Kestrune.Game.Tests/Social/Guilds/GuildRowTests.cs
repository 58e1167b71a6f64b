/*
 * Plays the guild screens against canned server replies and checks what the rows, tabs and
 * messages then show. Typically a test sets the player's guild in the static GameInformation,
 * queues a reply with Server.Reply, opens a page through GuildEntry.ShowPage, then taps or calls a
 * handler. Frames and Seconds let the started coroutines run, so they have to come between an
 * action and its asserts. A reply must be queued before the request meant to take it, and several
 * for one script are taken in turn. The lit tab and the visible page are separate state, so the
 * tab tests check both TabBar.Selected and the Active flag of a screen's owner.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;
using Member = Kestrune.Protocol.Scripts.Script.Records.GuildMember;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>A guild row of the lists, worked by taps.</summary>
public sealed class GuildRowTests : ServedScreenTest
{
    /// <summary>
    /// The caption follows the guild's join way, 1 giving "Join" and 0 giving "Apply". The second
    /// case also puts the player in a guild already, and the row must still offer its button.
    /// </summary>
    [Theory]
    [InlineData("", 1, "Join")]
    [InlineData("Vessa", 0, "Apply")]
    public void Every_row_offers_its_sign_up_and_the_server_refuses_a_member(
        string ownGuild,
        int joinWay,
        string caption
    )
    {
        GameInformation.GuildNames = ownGuild;
        // Single quotes stand in for JSON's double quotes until Replace swaps them, so no value in
        // the text may hold an apostrophe. Doubled braces are literal braces in an interpolated
        // string.
        var guild =
            $"{{'{Row.Name}':'Qerra','{Row.Rank}':1,'{Row.Master}':'Ann','{Row.Members}':3,"
            + $"'{Row.Introduction}':'Hi','{Row.JoinWay}':{joinWay},'{Row.Emblem}':'0'}}";
        // Queued before the page opens, because the page asks for its recruiting list as it opens;
        // the single guild in it is why Single() can pick the row below.
        Server.Reply(
            RecruitingGuilds,
            $"{{'{RecruitingGuilds.ReplyKey}':{{'retCode':1,'randomGuildList':[{guild}]}}}}".Replace('\'', '"')
        );
        // The refusal is the server's alone: -77 is the code for a player who is in a guild
        // already, and the message asserted at the end comes from it, even in the case where the
        // player has no guild.
        Server.Reply(JoinGuild, $"{{'{JoinGuild.ReplyKey}':{{'retCode':-77}}}}".Replace('\'', '"'));
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Seconds(1);
        var row = NoGuildScreen.Get!.m_RandomSlots.Single();
        Assert.True(row.signUp.Owner.ActiveInWorld);
        Assert.Equal(caption, row.ButtonLabel.Text);
        Tap(row.signUp.Owner);
        Seconds(1);
        Assert.Equal(
            "already has a guild.",
            Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_appointment_or_expulsion_passes_false_and_tells_the_master_nothing(bool expels)
    {
        // The script chosen here must match the request started below, or the canned refusal would
        // wait for a call that is not made.
        var script = expels ? ExpelMember : ChangePosition;
        Server.Reply(script, $"{{'{script.ReplyKey}':{{'retCode':-88}}}}".Replace('\'', '"'));
        // Starts as null so that a callback that was not called can be told from one that passed
        // false: Assert.False fails on null.
        bool? passed = null;

        CoroutineHandler.RunCoroutine(
            expels
                ? ServerFunction.Guild.ExitPlayer(7, 0, ok => passed = ok)
                : ServerFunction.Guild.SetDelegationAndAppointment(2, 7, 0, ok => passed = ok)
        );
        Seconds(1);

        Assert.False(passed);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
    }

    /// <summary>Joining at once names the guild and the member's position, and leaves a pending application's flag,
    /// which the next visit to the guild asks the server about.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guild_joined_at_once_is_the_players_with_the_application_flag_left_as_it_was(bool applied)
    {
        // Run with both values, since with one alone a join that overwrote the flag with that same
        // value would go unnoticed.
        GameInformation.GuildMemeberApply = applied;

        // Hands in the result a join request passes on for an immediate join, so no server reply
        // is needed here.
        GuildJoining.Answer("Qerra", renewGuild.JoinedNow);
        Frames();

        Assert.Equal(("Qerra", GuildAuthority.Member), (GameInformation.GuildNames, GameInformation.GuildPoition));
        Assert.Equal(applied, GameInformation.GuildMemeberApply);
        Assert.Equal("Your guild subscription is complete.", Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Assert.True(Screens.IsOpen(GuildScreenController.Panel));
    }

    /// <summary>Both refusals reach the row alone, neither reported; only the row's own line is shown.</summary>
    [Theory]
    [InlineData(-88, true, "You do not have access to the feature.")]
    [InlineData(-97, false, null)]
    public void A_refused_alliance_answer_reaches_the_row_and_is_not_reported(int code, bool rowStays, string? message)
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var news = Screens.Find<GuildScreenController>()!.m_NewsScreen;
        // The row is built by hand and added to the news list, so the test needs no list of
        // alliance requests from the server. Its GuildName has to be set before the answer is
        // pressed.
        var row = AllianceGuildSlot.Build();
        row.GuildName = "Vessa";
        news.m_AllianceSlots.Add(row);
        // The two codes part here: -88 means no right, so the row stays and the message shows,
        // while -97 counts as settled, so the row leaves the list without a word.
        Server.Reply(AnswerAlliance, $"{{'{AnswerAlliance.ReplyKey}':{{'retCode':{code}}}}}".Replace('\'', '"'));

        row.OnAcceptButtonClick();
        Seconds(1);

        // An unknown code such as -89 would be reported, so an empty list shows that both codes
        // are handled as known answers.
        Assert.Empty(Server.Reports);
        Assert.Equal(rowStays, news.m_AllianceSlots.Contains(row));
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        // Counts the open panels because Find would be satisfied by one of two; a refusal told
        // twice has to fail.
        Assert.Equal(message is null ? 0 : 1, Panels.Count(panel => panel == DynamicErrorScreen.Panel));
    }

    /// <summary>A row answered and hidden that a later list fills with another applicant is shown again.</summary>
    [Fact]
    public void An_answered_applicants_row_refilled_by_a_later_list_shows_the_new_applicant()
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var news = Screens.Find<GuildScreenController>()!.m_NewsScreen;
        // Both lists carry the same account and character and differ in the name alone, so the
        // label shows which reply filled the row.
        string List(string name) =>
            $"{{'{Applicants.ReplyKey}':{{'retCode':1,'{Reply.Applicants}':[{{'{Member.Account}':7,'{Member.Character}':0,"
            + $"'{Member.Name}':'{name}','{Member.ApplicantLevel}':12}}]}}}}";
        // Taken in turn: the first load below gets Mina, the second gets Jun.
        Server.Reply(Applicants, List("Mina"), List("Jun"));
        CoroutineHandler.RunCoroutine(ServerFunction.Guild.SingUpData(news));
        Seconds(1);
        var row = news.m_singupSlots.Single();
        // Answering the applicant hides the row.
        row.Owner.SetActive(false);

        CoroutineHandler.RunCoroutine(ServerFunction.Guild.SingUpData(news));
        Seconds(1);

        // The same row object must be used again. As it was hidden, the refill itself has to
        // switch it back on, or the new applicant would be in the list but out of sight.
        Assert.Same(row, news.m_singupSlots.Single());
        Assert.True(row.Owner.Active);
        Assert.Equal("Jun", row.PlayerNameLabel.Text);
    }

    /// <summary>
    /// A ranking row tapped on the guild page lights the information tab at once; the page itself turns to the
    /// information only when the guild's record comes, so a refused record leaves the ranking in view.
    /// </summary>
    [Fact]
    public void A_ranking_row_on_the_guild_page_lights_the_information_tab_and_the_record_turns_the_page()
    {
        GameInformation.GuildNames = "Qerra";
        Server.Reply(
            GuildRanking,
            $"{{'{GuildRanking.ReplyKey}':{{'retCode':1,'{Reply.Ranking}':[{{'{Row.Name}':'Vessa','{Row.Rank}':1}}]}}}}".Replace(
                '\'',
                '"'
            )
        );
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        Tap(main.Owner.FindDeep("RankingTab")!);
        Seconds(1);
        // Queued only now, after the page has opened and made its own request for the guild's
        // record, so that the refusal meets the request the row's tap sends.
        Server.Reply(GuildInformation, $"{{'{GuildInformation.ReplyKey}':{{'retCode':-1}}}}".Replace('\'', '"'));

        Tap(main.m_RankingScreen.m_GuildRankingSlots.Single().Owner);
        Seconds(1);

        Assert.True(GuildScreenController.g_TabButtonActive);
        // Tab 0 is the information tab. It is lit although the record was refused, while the next
        // two asserts show that the ranking stays in view and the information page stays hidden.
        Assert.Equal(0, main.Owner.GetAllInChildren<TabBar>(includeInactive: true).First().Selected);
        Assert.True(main.m_RankingScreen.Owner.Active);
        Assert.False(main.m_DataScreen.Owner.Active);
    }

    /// <summary>
    /// A guild, its master and an applicant named like words of the game show their names, not those words'
    /// translations, from the frame their rows start.
    /// </summary>
    [Fact]
    public void Names_like_words_of_the_game_show_as_named_in_the_rows_they_fill()
    {
        // In English a translated word could read the same as its key and hide the mistake; in
        // Korean a looked-up "Ranking" or "Guild" would show as other text.
        SpeakKorean();
        GameInformation.GuildNames = "";
        var guild =
            $"{{'{Row.Name}':'Ranking','{Row.Rank}':1,'{Row.Master}':'Information','{Row.Members}':3,"
            + $"'{Row.Introduction}':'Guild','{Row.JoinWay}':1,'{Row.Emblem}':'0'}}";
        Server.Reply(
            RecruitingGuilds,
            $"{{'{RecruitingGuilds.ReplyKey}':{{'retCode':1,'randomGuildList':[{guild}]}}}}".Replace('\'', '"')
        );
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Seconds(1);
        var row = NoGuildScreen.Get!.m_RandomSlots.Single();
        Assert.Equal(
            ("Ranking", "Information", "Guild"),
            (row.m_GuildNameLabel.Text, row.m_GuildMasterLabel.Text, row.m_GuildIntroductionLabel.Text)
        );

        (GameInformation.GuildNames, GameInformation.GuildPoition) = ("Qerra", GuildAuthority.Master);
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var main = Screens.Find<GuildScreenController>()!;
        // The master's position is given in two places, in GameInformation above and in the
        // player's own row of the member list here.
        GuildPageFixtures.ListOwnRow(main, GuildAuthority.Master);
        Tap(main.Owner.FindDeep("NewsTab")!);
        Frames(2);
        Server.Reply(
            Applicants,
            $"{{'{Applicants.ReplyKey}':{{'retCode':1,'{Reply.Applicants}':[{{'{Member.Account}':7,'{Member.Character}':0,"
                + $"'{Member.Name}':'Guild','{Member.ApplicantLevel}':12}}]}}}}"
        );
        // Opens the applicants' view and loads its list, so the reply has to be queued before this
        // call.
        main.m_NewsScreen.OnButtonClick(1);
        Seconds(1);
        var applicant = main.m_NewsScreen.m_singupSlots.Single();
        Assert.True(applicant.Owner.ActiveInWorld);
        Assert.Equal("Guild", applicant.PlayerNameLabel.Text);
    }

    /// <summary>Back from another guild's ranking tab turns to the player's own information, its tab lit with it.</summary>
    [Fact]
    public void Back_from_another_guilds_ranking_tab_lights_the_information_tab_with_its_page()
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        (main.m_DataScreen.m_GuildName, GuildScreenController.g_TabButtonActive) = ("Vessa", true);
        // The shown name now differs from the player's own guild and the flag is set, which puts
        // the page in the state of showing another guild without a lookup.
        Tap(main.Owner.FindDeep("RankingTab")!);
        Frames();

        main.OnBack();
        Frames();

        // Both are checked because the tab and the page can part: a page turned back under a lit
        // ranking tab would pass the second assert alone.
        Assert.Equal(0, main.Owner.GetAllInChildren<TabBar>(includeInactive: true).First().Selected);
        Assert.True(main.m_DataScreen.Owner.Active);
    }

    /// <summary>
    /// While another guild looked up by name shows, the information, news and contents tabs do nothing, not even
    /// light, and the ranking tab opens.
    /// </summary>
    [Theory]
    [InlineData("NewsTab", 0)]
    [InlineData("ContentsTab", 0)]
    [InlineData("RankingTab", 3)]
    public void On_another_guild_looked_up_by_name_only_the_ranking_tab_opens(string tab, int shown)
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        (main.m_DataScreen.m_GuildName, GuildScreenController.g_TabButtonActive) = ("Vessa", true);

        Tap(main.Owner.FindDeep(tab)!);
        Frames();

        // Index 0 is the information tab and 3 the ranking tab. A tab that does nothing leaves 0
        // lit, so the news and contents cases expect the information page still active.
        Assert.Equal(shown, main.Owner.GetAllInChildren<TabBar>(includeInactive: true).First().Selected);
        Assert.True((shown == 0 ? main.m_DataScreen.Owner : main.m_RankingScreen.Owner).Active);
    }

    /// <summary>The contents tab's two views: each button opens its own view once, and a second tap changes nothing.</summary>
    [Theory]
    [InlineData(new[] { "GuildContentsTab" }, 0)]
    [InlineData(new[] { "AllianceGuildsTab" }, 1)]
    [InlineData(new[] { "AllianceGuildsTab", "AllianceGuildsTab" }, 1)]
    [InlineData(new[] { "AllianceGuildsTab", "GuildContentsTab", "GuildContentsTab" }, 0)]
    public void A_contents_view_button_opens_its_view_and_a_second_tap_changes_nothing(string[] taps, int shown)
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        Tap(main.Owner.FindDeep("ContentsTab")!);
        Frames();
        var contents = main.m_GuildContentsScreen;

        // Frames run after each tap so that one is handled before the next. The repeated taps
        // catch a button that toggles: Alliance, Contents, Contents must end at 0, where a toggle
        // would end at 1.
        foreach (var tap in taps)
        {
            Tap(contents.Owner.FindDeep(tap)!);
            Frames();
        }

        // The search starts at the contents screen, so it finds the inner bar of the two views and
        // not the page's main tabs.
        Assert.Equal(shown, contents.Owner.GetAllInChildren<TabBar>(includeInactive: true).First().Selected);
        Assert.Equal((shown == 0, shown == 1), (contents.m_ContentsGroup.Active, contents.m_AllianceGuildGroup.Active));
    }

    /// <summary>An ally opened from the contents tab shows on the information tab, that tab lit with it.</summary>
    [Fact]
    public void An_ally_opened_from_the_contents_tab_shows_on_the_information_tab_lit_with_it()
    {
        GameInformation.GuildNames = "Qerra";
        string Record(string name) =>
            $"{{'{GuildInformation.ReplyKey}':{{'retCode':1,'{Reply.Guild}':{{'{Row.Name}':'{name}','{Row.Rank}':2}}}}}}".Replace(
                '\'',
                '"'
            );
        // The page's own load as it opens takes Qerra's record, and opening the ally takes
        // Vessa's; with the order swapped, the last name shown would be the player's own guild.
        Server.Reply(GuildInformation, Record("Qerra"), Record("Vessa"));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        Tap(main.Owner.FindDeep("ContentsTab")!);
        Frames();
        Tap(main.Owner.FindDeep("AllianceGuildsTab")!);
        Frames();

        // Calls the opening step directly instead of tapping. The list must already hold a slot at
        // this point, though the test queues no list of allies.
        GuildRankingSlot.OpenOnGuildPage("Vessa", main.m_GuildContentsScreen.m_AllianceSlotList[0]);
        Seconds(1);

        Assert.Equal("Vessa", main.m_DataScreen.m_GuildName);
        Assert.Equal(0, main.Owner.GetAllInChildren<TabBar>(includeInactive: true).First().Selected);
        Assert.True(main.m_DataScreen.Owner.Active);
    }
}
