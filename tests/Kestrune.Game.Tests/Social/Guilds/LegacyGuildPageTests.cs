/*
 * Checks that the guild coroutines and screens read plain-text answers correctly, with "@" between
 * fields, "," between rows inside a column, and "$" before the allies. Each test first queues an
 * answer for a Legacy request, then opens a page, taps a control or runs a coroutine, lets a
 * second pass, and compares the screen's fields, the open panels or GameInformation. Most tests
 * start from OwnPage, so their unchanged values come from the Hawks record. GameInformation and
 * the open screens are shared state, which is why the setup has to come before the action that
 * reads it.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;
using Condition = Kestrune.Game.Social.Guilds.GuildDataScreen.eJoinCondition;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The guild pages over the older kind of the guild requests, which answer in plain text.</summary>
public sealed class LegacyGuildPageTests : ServedScreenTest
{
    /// <summary>
    /// OwnPage gives this as the answer to the member list request; no assertion here looks at its
    /// fields.
    /// </summary>
    const string Member = "8@1@Cyan@10@1@2020-05-01 10:20:30@1@41@Online";

    // Name, emblem and its size and format, master, gold, members, points, experience, wins, losses, draws,
    // introduction, buffs, level, join rule, yesterday's and today's attendance, war and siege, rank; then the allies.
    const string Hawks = "Hawks@0@0@0@0@Rin@1200@7@55@9@4@2@1@Well met@2@3@0@5@6@1@2@4$Owls@Crows";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the flag is set before every one, theory
    /// rows included.
    /// </summary>
    public LegacyGuildPageTests() => ReadOnlyValue.LocalServer = false;

    /// <summary>Runs a request to its end; the news waits a little before it posts.</summary>
    static void Run(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        // The finish check below depends on this wait: a coroutine still running after it fails
        // here, not later in a less clear assertion.
        Seconds(1);
        Assert.True(task.IsFinished);
    }

    /// <summary>
    /// Gives null when no error screen is open, so a null expected message in the theories means
    /// that no dialog may appear.
    /// </summary>
    static string? Message() => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;

    /// <summary>
    /// Opens the player's own guild page and returns its data screen. Name, position and both
    /// answers must be in place before ShowPage, because loading the page uses them. Tests that
    /// need other answers queue them after this returns.
    /// </summary>
    GuildDataScreen OwnPage(int position = GuildAuthority.Member)
    {
        (GameInformation.GuildNames, GameInformation.GuildPoition) = ("Hawks", position);
        Server.Reply(Legacy.GuildInformation, Hawks);
        Server.Reply(Legacy.MemberList, Member);
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        return Screens.Find<GuildScreenController>()!.m_DataScreen;
    }

    /// <summary>
    /// Every number in the record that is checked sits at a fixed place, so one skipped or added
    /// field would shift all those after it. Counting from zero, the master is field 5, behind the
    /// four emblem fields, and the rank is field 21, the last before the dollar.
    /// </summary>
    [Fact]
    public void The_record_is_read_field_by_field_and_the_allies_after_the_dollar()
    {
        var page = OwnPage();

        Assert.Equal(
            ("Hawks", "Rin", 1200, 7, 55, 9),
            (page.m_GuildName, page.m_MasterName, page.m_Gold, page.m_PeopleCount, page.m_GuildPoint, page.m_GuildEXP)
        );
        Assert.Equal(
            (4, 2, 1, "Well met", 2, 3),
            (page.m_Wins, page.m_Lose, page.m_Draw, page.m_GuildIntroduce, page.m_BuffID, page.m_Level)
        );
        // The flags are translated, not copied: join rule 0 becomes Limit, war 1 reads as false
        // and siege 2 as true.
        Assert.Equal(
            (Condition.Limit, 5, 6, false, true, 4),
            (
                page.m_JoinCondition,
                page.m_Yesterday_attendanceCount,
                page.m_attendanceCount,
                page.Wars_Status,
                page.Siege_Status,
                page.m_GuildRanking
            )
        );
        Assert.Equal(["Owls", "Crows"], page.m_GuildAllianceNames);
        // The labels are checked as well as the fields, since a record could be parsed and still
        // not be shown.
        Assert.Equal(("Hawks", "Rin"), (page.m_GuildNameLabel.Text, page.m_GuildMasterLabel.Text));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Fact]
    public void The_allies_records_are_read_from_the_same_text_on_the_contents_tab()
    {
        OwnPage();
        var main = Screens.Find<GuildScreenController>()!;
        // Queued after OwnPage because the own record and the allies' records answer the same
        // request. The two texts are used in turn, Owls first, and neither has a "$" part. For
        // Owls, field 8 gives 70 points, fields 10 to 12 give 5 wins, 1 loss and 2 draws, and the
        // last gives rank 2.
        Server.Reply(
            Legacy.GuildInformation,
            "Owls@0@0@0@0@Bo@0@3@70@0@5@1@2@Hoo@0@1@1@0@0@1@1@2",
            "Crows@0@0@0@0@Cy@0@3@40@0@1@6@0@Caw@0@1@1@0@0@1@1@5"
        );

        main.OnTabButtonClick(2);
        Seconds(1);

        Assert.Equal(
            [("Owls", 70, 2, 5, 1, 2), ("Crows", 40, 5, 1, 6, 0)],
            main.m_GuildContentsScreen.m_AllianceSlotList.Take(2)
                .Select(row =>
                    (
                        row.m_GuildName,
                        row.m_GuildPoint,
                        row.m_GuildRanking,
                        row.m_WinCount,
                        row.m_LoseCount,
                        row.m_DrawCount
                    )
                )
        );
    }

    [Fact]
    public void The_recruiting_list_is_read_column_by_column_with_each_guilds_join_rule()
    {
        // Each "@" part is a whole column, and a guild is put together from the same position in
        // each: position 0 gives rank 1, Hawks, Rin, 7 members and "Hi". The last column is the
        // join rule, where 1 labels the button "Join" and 0 labels it "Apply".
        Server.Reply(Legacy.RecruitingGuilds, "1,2@Hawks,Owls@x,y@Rin,Bo@7,3@Hi,Yo@0,1@0,0@0,0@0,0@1,0");
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Seconds(1);

        var rows = NoGuildScreen.Get!.m_RandomSlots;
        Assert.Equal(
            [("Hawks", 1, "Rin", 7, "Hi", "Join"), ("Owls", 2, "Bo", 3, "Yo", "Apply")],
            rows.Select(row =>
                (
                    row.m_GuildName,
                    row.m_RankingNumber,
                    row.m_GuildMaster,
                    row.m_GuildMemberCount,
                    row.m_GuildIntroduction,
                    row.ButtonLabel.Text
                )
            )
        );
    }

    [Fact]
    public void The_ranking_is_read_column_by_column_and_takes_the_busy_panel_down()
    {
        OwnPage();
        var main = Screens.Find<GuildScreenController>()!;
        // Same columns as the recruiting list but without the final join rule, so the reader must
        // manage with one part fewer.
        Server.Reply(Legacy.GuildRanking, "1,2@Hawks,Owls@x,y@Rin,Bo@7,3@Hi,Yo@0,1@0,0@0,0@0,0");

        Tap(main.Owner.FindDeep("RankingTab")!);
        Seconds(1);

        Assert.Equal(
            [("Hawks", 1, "Rin", 7, "Hi"), ("Owls", 2, "Bo", 3, "Yo")],
            main.m_RankingScreen.m_GuildRankingSlots.Select(row =>
                (
                    row.m_GuildName,
                    row.m_RankingNumber,
                    row.m_GuildMaster,
                    row.m_GuildMemberCount,
                    row.m_GuildIntroduction
                )
            )
        );
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Fact]
    public void The_news_is_read_column_by_column_and_a_two_only_puts_the_spinner_away()
    {
        OwnPage();
        var news = Screens.Find<GuildScreenController>()!.m_NewsScreen;
        // Two answers for two runs: the first fills two rows, the second is the bare "2". The last
        // column, ",", still splits into two entries, one for each row.
        Server.Reply(Legacy.GuildNews, "0,1@2020-05-02 10:20:30,2020-05-01 09:00:00@Bo,Cy@,", "2");

        Run(ServerFunction.Guild.NewsData(news));
        Assert.Equal(["Bo", "Cy"], news.m_newsSlots.Select(row => row.m_PlayerName));

        // Switched on by hand so that the final check proves the "2" answer turned it off. The
        // names are compared again because that answer must leave the earlier rows standing.
        news.SmallLoadingWindow.SetActive(true);
        Run(ServerFunction.Guild.NewsData(news));
        Assert.Equal(["Bo", "Cy"], news.m_newsSlots.Select(row => row.m_PlayerName));
        Assert.False(news.SmallLoadingWindow.Active);
    }

    /// <summary>Leaving: "0" leaves, "1" is an unstable connection, an empty answer an error, and others nothing.</summary>
    [Theory]
    [InlineData("0", "I left the guild.", "")]
    [InlineData("1", "The connection to the server is unstable. please try again.", "Hawks")]
    [InlineData("", "Error", "Hawks")]
    [InlineData("4", null, "Hawks")]
    public void Leaving_tells_by_its_answer(string reply, string? message, string guildAfter)
    {
        OwnPage();
        Server.Reply(Legacy.LeaveGuild, reply);

        Run(ServerFunction.Guild.GuildLeave("Hawks"));

        Assert.Equal(message, Message());
        // OwnPage set the name to Hawks, so the three failing answers must leave it untouched.
        Assert.Equal(guildAfter, GameInformation.GuildNames);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>An applicant's answer: "0" done, "-2" refused, each said of the applicant by name; others say nothing.</summary>
    [Theory]
    [InlineData("0", Accept, "Bo has successfully signed up.")]
    [InlineData("-2", Accept, "Bo already has a guild.")]
    [InlineData("0", 2, "Bo s rejection was successful.")]
    [InlineData("-2", 2, "Bo error")]
    [InlineData("1", Accept, null)]
    public void An_applicants_answer_is_told_by_name(string reply, int answer, string? message)
    {
        Server.Reply(Legacy.AnswerApplicant, reply);

        // Runs without a guild page open; the name in the message comes from the last argument,
        // not from the server's answer.
        Run(ServerFunction.Guild.Accept_And_Refuse(answer, 7, 1, "Bo"));

        Assert.Equal(message, Message());
    }

    /// <summary>The claim's answer: a refusal's number, or the guild's points, the stamina and the gold as they now stand.</summary>
    [Theory]
    [InlineData("2", "You already received attendance compensation.", false, 55, 20, 1000)]
    [InlineData("5", "There are no attendance yesterday.", false, 55, 20, 1000)]
    [InlineData("3", null, false, 55, 20, 1000)]
    [InlineData("x+65+25+1300", null, true, 65, 25, 1300)]
    [InlineData("x+55+25+1300", "There are no attendance yesterday.", false, 55, 25, 1300)]
    public void The_attendance_claim_reads_its_plain_answer(
        string reply,
        string? message,
        bool rewarded,
        int points,
        int stamina,
        int gold
    )
    {
        (GameInformation.PlayerGold, GameInformation.PlayerStamina) = (1000, 20);
        // Gold and stamina are set above, while the starting 55 points come from the Hawks record.
        // In "x+65+25+1300" the points rise from 55 to 65, so the reward screen opens. In
        // "x+55+25+1300" they stay at 55, so the no-attendance message appears instead, yet
        // stamina 25 and gold 1300 are still taken over.
        var page = OwnPage();
        Server.Reply(Legacy.AttendanceReward, reply);

        Screens.Find<GuildScreenController>()!.OnAttendanceCompensationButtonClick();
        Seconds(1);

        Assert.Equal(message, Message());
        Assert.Equal(rewarded, Screens.IsOpen(GuildRewardScreen.Panel));
        Assert.Equal(
            (points, stamina, gold),
            (page.m_GuildPoint, GameInformation.PlayerStamina, GameInformation.PlayerGold)
        );
    }

    /// <summary>The older kind says a change was made with 0; anything else is a refusal.</summary>
    [Theory]
    [InlineData("0", "Rally at dawn", null)]
    [InlineData("1", "Well met", "Please try again later.")]
    public void A_changed_introduction_holds_on_the_older_kinds_zero(string reply, string shown, string? message)
    {
        var page = OwnPage(GuildAuthority.Master);
        Server.Reply(Legacy.ModifyGuild, reply);

        page.detailContent.m_inputField.Text = "Rally at dawn";
        Tap(page.Owner.FindDeep("SaveIntroduction")!);
        Seconds(1);

        // On a refusal the page keeps "Well met" from the loaded record, although the input field
        // already holds the new text.
        Assert.Equal(shown, page.m_GuildIntroduce);
        Assert.Equal(message, Message());
    }

    /// <summary>An alliance's answer or release reaches its caller while the busy panel still stands over the page.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_alliance_answer_is_handed_on_under_the_busy_panel_which_then_goes(bool answers)
    {
        OwnPage(GuildAuthority.Master);
        Server.Reply(answers ? Legacy.AnswerAlliance : Legacy.EndAlliance, "0");
        // Starts as null so that a callback that never runs fails the check below, just as one
        // that runs after the panel has closed does.
        bool? busyThen = null;
        void Heard(int code) => busyThen = Screens.IsOpen(LoadingWindowScreen.Panel2);

        CoroutineHandler.RunCoroutine(
            answers
                ? ServerFunction.Guild.Guild_Alliance(1, "Owls", Heard)
                : ServerFunction.Guild.ReleaseAlliance("Owls", Heard)
        );
        Seconds(1);

        Assert.True(busyThen);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
