using static Kestrune.Protocol.Scripts.Script.Guilds;
using Legacy = Kestrune.Protocol.Scripts.Script.Guilds.Legacy;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The rules of the guild pages that need no page: times ago, rights, the sub-master cap, tiers.</summary>
public sealed class GuildRuleTests : GameTest
{
    static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0);

    [Theory]
    [InlineData(59, 0, "{0} minutes ago")]
    [InlineData(23 * 3600 + 59 * 60, 23, "{0} hours ago")]
    [InlineData(7 * 86400, 7, "{0} days ago")]
    [InlineData(8 * 86400, 1, "{0} weeks ago")]
    [InlineData(30 * 86400, 4, "{0} weeks ago")]
    [InlineData(31 * 86400, 1, "{0} months ago")]
    [InlineData(45 * 86400, 1, "{0} months ago")]
    [InlineData(61 * 86400, 2, "{0} months ago")]
    [InlineData(-5 * 60, -5, "{0} minutes ago")]
    [InlineData(-2 * 86400, -2880, "{0} minutes ago")]
    public void A_last_login_reads_in_the_largest_whole_unit(int secondsAgo, int count, string key)
    {
        var then = Now.AddSeconds(-secondsAgo);
        var expected = $"{Localization.Get("LastLogin")} : {string.Format(Localization.Get(key), count)}";
        Assert.Equal(expected, Guild_Instance.Ago(then, Now));
    }

    /// <summary>The news drops a date's fraction of a second; a member's time ago reads its seconds whole, and fails on one.</summary>
    [Fact]
    public void A_news_date_drops_its_fraction_of_a_second_and_a_members_date_fails_on_it()
    {
        Assert.Equal(new DateTime(2020, 5, 1, 10, 20, 30), Guild_Instance.ParseDate("2020-05-01 10:20:30.123"));
        Assert.Throws<IndexOutOfRangeException>(() => Guild_Instance.ParseDate("2020-05-01"));
        Assert.Throws<FormatException>(() => Guild_Instance.DateCalculation("2020-05-01 10:20:30.123"));
        Assert.StartsWith(Localization.Get("LastLogin"), Guild_Instance.DateCalculation("2020-05-01 10:20:30"));
    }

    [Theory]
    [InlineData("Online", "2020-01-01 00:00:00", "#00FF00FF")]
    [InlineData("Offline", "", "#FF0000FF")]
    [InlineData("Offline", " ", "#FF0000FF")]
    public void A_member_playing_shows_green_and_one_never_seen_red(string status, string date, string colour)
    {
        Assert.Contains(colour, MemberSlot.Record.LastLoginOf(status, date));
    }

    [Theory]
    [InlineData(GuildEvent.exile, 9, true)]
    [InlineData(GuildEvent.exile, 8, false)]
    [InlineData(GuildEvent.Guild_Delegation, 9, false)]
    [InlineData(GuildEvent.Guild_Delegation, 10, true)]
    [InlineData(GuildEvent.PublicSign_up, 9, true)]
    [InlineData(GuildEvent.FreeSign_upSign_up_Limited, 8, false)]
    [InlineData(GuildEvent.donate, 8, true)]
    public void Rights_start_at_a_lowest_position(GuildEvent action, int position, bool allowed)
    {
        Assert.Equal(allowed, GuildAuthority.Allows(action, position));
    }

    [Theory]
    [InlineData(2, 20, true)] // a tenth of 20
    [InlineData(1, 20, false)]
    [InlineData(9, 10, false)] // ten or fewer have no tenth rule
    [InlineData(3, 50, false)]
    [InlineData(4, 50, true)] // a full guild takes no more than three
    public void Sub_masters_are_capped_by_a_tenth_and_in_a_full_guild_by_three(int subMasters, int members, bool full)
    {
        Assert.Equal(full, GuildAuthority.SubMastersFull(subMasters, members, GuildLevel.MostMembers));
    }

    [Theory]
    [InlineData(1, "gold04")]
    [InlineData(10, "gold04")]
    [InlineData(11, "gold3")]
    [InlineData(19, "gold3")]
    [InlineData(20, "gold2")]
    [InlineData(27, "gold2")]
    [InlineData(28, "gold1")]
    public void The_reward_pile_grows_with_yesterdays_attendance(int attended, string pile)
    {
        Assert.Equal(pile, GuildRewardScreen.PileOf(attended));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(49, 6)]
    [InlineData(50, 7)]
    public void Attendance_pays_by_the_tier_of_the_day_before(int attended, int? tier)
    {
        Assert.Equal(tier, GuildAttendanceTier.Of(attended)?.Tier);
    }

    [Fact]
    public void The_guild_levels_unlock_the_five_buffs_in_order()
    {
        Assert.Equal(0, GuildLevel.BuffsAt(0));
        Assert.Equal(5, GuildLevel.BuffsAt(int.MaxValue));
        Assert.Equal(0.05f, GuildLevel.BonusOf("Gold", buffs: 2));
        Assert.Equal(0, GuildLevel.BonusOf("Attack", buffs: 4));
    }
}

/// <summary>The guild requests against canned replies: what each passes on for the server's codes.</summary>
public sealed class GuildRequestTests : RequestTest
{
    [Theory]
    [InlineData(Joined, renewGuild.JoinedNow)]
    [InlineData(Applied, renewGuild.AppliedNow)]
    [InlineData(1, 1)] // shown as an error
    [InlineData(-77, renewGuild.InGuildAlready)]
    [InlineData(-78, renewGuild.AppliedBefore)]
    [InlineData(-79, renewGuild.LeftToday)]
    [InlineData(-5, -5)]
    public void A_join_passes_on_its_own_result_for_each_server_code(int code, int result)
    {
        Server.Reply(JoinGuild, $"{{'{JoinGuild.ReplyKey}':{{'retCode':{code}}}}}".Replace('\'', '"'));
        var passed = int.MinValue;
        Run(ServerFunction.Guild.JoinGuild(value => passed = value, "Qerra"));
        Assert.Equal(result, passed);
    }

    /// <summary>
    /// Either kind writes the fund's figures on the guild screen open when the load began, gone before the reply
    /// came, and calls back, with nothing thrown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fund_load_whose_guild_screen_went_before_the_reply_still_writes_on_it_and_calls_back(bool isCurrent)
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var main = Screens.Find<GuildScreenController>()!;
        Guild_Instance group = isCurrent ? new renewGuild() : new OLDGuild();
        var called = false;
        var load = CoroutineHandler.RunCoroutine(group.LoadFundData(() => called = true));
        Frames();
        main.Owner.DestroyNow();
        Assert.False(main.Exists());

        var reply = isCurrent
            ? $"{{'{GuildFund.ReplyKey}':{{'retCode':1,'Donate_Gold':5,'Divide_Gold':7}}}}".Replace('\'', '"')
            : "5,7";
        Server.CallsTo(isCurrent ? GuildFund : Legacy.GuildFund).Single().Answer(HttpAnswer.Of(reply));
        for (var frame = 0; frame < 600 && load.IsRunning; frame++)
            Frames();

        Assert.True(called);
        Assert.Equal((5, 7), (main.m_DataScreen.m_MyAllDonatedGold, main.m_DataScreen.m_ActivityFeeGold));
        Assert.Empty(Escaped);
        Assert.Empty(Server.Reports);
    }

    /// <summary>
    /// Either kind asks the guild that the open guild page shows as its task starts, not as the task is made; with no
    /// guild page open, the task fails before anything is sent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_alliance_asks_the_guild_shown_as_its_task_starts(bool isCurrent)
    {
        Guild_Instance group = isCurrent ? new renewGuild() : new OLDGuild();
        var script = isCurrent ? AskAlliance : Legacy.AskAlliance;
        Run(group.OtherGuildAlliance());
        Assert.Empty(Server.CallsTo(script));
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is InvalidOperationException));

        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var page = Screens.Find<GuildScreenController>()!.m_DataScreen;
        page.m_GuildName = "Vessa";
        Server.Reply(script, isCurrent ? $"{{'{AskAlliance.ReplyKey}':{{'retCode':1}}}}" : "2");

        var ask = group.OtherGuildAlliance();
        page.m_GuildName = "Orrin";
        Run(ask);

        Assert.Contains($"{Field.OtherGuild}=Orrin", $"{Server.CallsTo(script).Single().Form}");
    }

    /// <summary>Only a code the answer does not know is reported; no right and a request gone reach the row alone.</summary>
    [Theory]
    [InlineData(1, 1, renewGuild.AllianceDone, 0)]
    [InlineData(1, 2, renewGuild.AllianceSettled, 0)]
    [InlineData(-97, 1, renewGuild.AllianceSettled, 0)]
    [InlineData(-88, 1, renewGuild.AllianceNoRight, 0)]
    [InlineData(-88, 2, renewGuild.AllianceNoRight, 0)]
    [InlineData(-89, 1, int.MinValue, 1)]
    public void An_alliance_answer_passes_done_settled_or_no_right_and_reports_only_an_unknown_code(
        int code,
        int answer,
        int result,
        int reports
    )
    {
        Server.Reply(AnswerAlliance, $"{{'{AnswerAlliance.ReplyKey}':{{'retCode':{code}}}}}".Replace('\'', '"'));
        var passed = int.MinValue;
        Run(ServerFunction.Guild.Guild_Alliance(answer, "Vessa", value => passed = value));
        Assert.Equal(result, passed);
        Assert.Equal(reports, Server.Reports.Count);
    }

    /// <summary>A sub-option that the row gives no kind or no amount for is made of 0s, as a ring's option.</summary>
    [Fact]
    public void An_inspected_companions_sub_option_reads_a_missing_kind_or_amount_as_0()
    {
        var place = new SceneObject("Place").Add<PetEquipmentSlot>();
        var ring =
            "{'InventoryAccessoryNum':2,'AccessoryName':'Band','Default_Type':1,'Default_Amount':2,'SubOption_Count':3,"
            + "'Option1_Type':5,'Option2_Amount':3,'Rank':0,'UpgradeLevel':0}";
        Server.Reply(
            CompanionAccessories,
            $"{{'{CompanionAccessories.ReplyKey}':{{'retCode':1,'inventoryAccessoryInfo':[{ring}]}}}}".Replace(
                '\'',
                '"'
            )
        );

        Run(ServerFunction.Guild.OrherCompanionData(place, 7, 0));

        Assert.Equal(
            [
                (AccessoryItem.ItemOptions.DEF, 0f),
                (AccessoryItem.ItemOptions.None, 3f),
                (AccessoryItem.ItemOptions.None, 0f),
            ],
            place.PetItemData.Ring1Data!.SubOptions.Select(option => (option.OptionKinds, option.Value))
        );
    }

    /// <summary>
    /// Only a companion's accessories loaded close the busy panel: a refusal leaves open one that another request
    /// holds.
    /// </summary>
    [Fact]
    public void Only_an_inspected_companions_accessories_loaded_close_the_busy_panel()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        var place = new SceneObject("Place").Add<PetEquipmentSlot>();
        var other = new object();
        BusyPanel.Hold(other);
        Server.Reply(
            CompanionAccessories,
            $"{{'{CompanionAccessories.ReplyKey}':{{'retCode':-1}}}}".Replace('\'', '"'),
            $"{{'{CompanionAccessories.ReplyKey}':{{'retCode':1,'inventoryAccessoryInfo':[]}}}}".Replace('\'', '"')
        );

        Run(ServerFunction.Guild.OrherCompanionData(place, 7, 0));
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));

        Run(ServerFunction.Guild.OrherCompanionData(place, 7, 0));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// A member whose date cannot be read ends the list's filling: the rows before him stay in the reply's order, his
    /// own blank, the small loading mark up, and the failure is reported.
    /// </summary>
    [Fact]
    public void A_member_list_ends_at_a_date_it_cannot_read_with_the_rows_before_it_unsorted()
    {
        static string Member(string name, int position, string date) =>
            $"{{'Guild_PlayerCharacterName':'{name}','Guild_Player_Position':{position},'PlayerStatus':'Offline',"
            + $"'Guild_Player_Active_Date':'{date}','Guild_Player_Level':30}}";
        var members = string.Join(
            ',',
            Member("Bora", 8, "2020-05-01 10:20:30"),
            Member("Cyan", 10, "2020-05-01 10:20:30.5"),
            Member("Dana", 9, "2020-05-01 10:20:30")
        );
        Server.Reply(
            MemberList,
            $"{{'{MemberList.ReplyKey}':{{'retCode':1,'PlayerList':[{members}]}}}}".Replace('\'', '"')
        );
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;

        // The page asks for its members as it opens.
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(10);

        var main = Screens.Find<GuildScreenController>()!;
        var slots = main.m_DataScreen.memberSlots;
        Assert.Equal(["Bora", "Cyan"], slots.Select(slot => slot.m_PlayerName));
        Assert.Equal(["Bora", "Cyan"], slots[0].Owner.Parent!.Children.Select(row => row.Name));
        Assert.StartsWith(Localization.Get("LastLogin"), slots[0].m_LastLoginLabe.Text);
        Assert.Equal("", slots[1].m_LastLoginLabe.Text);
        Assert.True(main.m_SmallLoadingWindow.Active);
        Assert.Single(Server.Reports);
    }

    /// <summary>With no guild screen open when it began, the fund's load fails: reported, its callback not called.</summary>
    [Fact]
    public void A_fund_load_with_no_guild_screen_open_fails_without_its_callback()
    {
        Server.Reply(
            GuildFund,
            $"{{'{GuildFund.ReplyKey}':{{'retCode':1,'Donate_Gold':5,'Divide_Gold':7}}}}".Replace('\'', '"')
        );
        var called = false;
        Run(ServerFunction.Guild.LoadFundData(() => called = true));
        Assert.False(called);
        Assert.Single(Server.Reports);
    }

    /// <summary>
    /// The attendance claim and the player search let a reply that cannot be read, or a reader that fails on it, end
    /// the request: nothing is reported, and the failure leaves the task as any other does.
    /// </summary>
    [Theory]
    [InlineData(false, "<html>busy</html>", false)]
    [InlineData(false, "{'reward_attendance_guild':{'retCode':1}}", true)]
    [InlineData(false, "{'reward_attendance_guild':{'retCode':-99}}", true)]
    [InlineData(true, "{'searchGuildPlayer':{'retCode':1}}", true)]
    public void An_attendance_claim_or_a_player_search_that_fails_in_its_reading_is_not_reported(
        bool searches,
        string reply,
        bool readerFails
    )
    {
        var script = searches ? PlayerSearch : AttendanceReward;
        Server.Reply(script, reply.Replace('\'', '"'));
        void Read(string text)
        {
            if (readerFails)
                throw new InvalidOperationException("reader");
        }

        var task = CoroutineHandler.RunCoroutine(
            searches ? ServerFunction.Guild.LoadInfomation(Read) : ServerFunction.Guild.GuildCompensation(Read)
        );
        Frames(30);

        Assert.True(task.IsFinished);
        Assert.Empty(Server.Reports);
        Assert.Equal(
            1,
            Escaped.RemoveAll(failure => failure is InvalidOperationException or System.Text.Json.JsonException)
        );
    }

    [Fact]
    public void A_donation_states_the_fund_seen_and_the_amount_and_signs_their_sum()
    {
        GameInformation.GuildNames = "Qerra";
        Server.Reply(Donate, $"{{'{Donate.ReplyKey}':{{'retCode':0}}}}".Replace('\'', '"'));
        bool? done = null;
        Run(ServerFunction.Guild.DonatePHP(ok => done = ok, 12000, 500));
        Assert.False(done);
        var form = Server.LastForm;
        Assert.Contains($"{Field.Fund}=12000", form);
        Assert.Contains($"{Field.Amount}=500", form);
        Assert.Contains($"encodeClient={CEncryption.createEncode(CEncryption.EncryptionKey, 12500)}", form);
    }

    [Fact]
    public void A_refused_guild_record_calls_nothing_and_a_recruiting_list_reaches_its_reader_whatever_its_code()
    {
        Server.Reply(GuildInformation, $"{{'{GuildInformation.ReplyKey}':{{'retCode':0}}}}".Replace('\'', '"'));
        var called = false;
        Run(ServerFunction.Guild.GuildData("Qerra", _ => called = true));
        Assert.False(called);

        var refused = $"{{'{RecruitingGuilds.ReplyKey}':{{'retCode':-1}}}}".Replace('\'', '"');
        Server.Reply(RecruitingGuilds, refused);
        string? text = null;
        Run(ServerFunction.Guild.RandomGuildData(reply => text = reply));
        Assert.Equal(refused, text);
    }

    /// <summary>The recruiting list and the player search hand their reply on unread: one post, no report.</summary>
    [Theory]
    [InlineData(false, "<html>busy</html>")]
    [InlineData(true, "<html>busy</html>")]
    [InlineData(true, "")]
    public void The_recruiting_list_and_the_player_search_hand_over_a_reply_that_is_not_json(
        bool searches,
        string reply
    )
    {
        var script = searches ? PlayerSearch : RecruitingGuilds;
        Server.Reply(script, reply);
        string? text = null;
        Run(
            searches
                ? ServerFunction.Guild.LoadInfomation(passed => text = passed)
                : ServerFunction.Guild.RandomGuildData(passed => text = passed)
        );
        Assert.Equal(reply, text);
        Assert.Single(Server.CallsTo(script));
        Assert.Empty(Server.Reports);
    }
}

/// <summary>The older kind of the guild requests, against plain-text replies.</summary>
public sealed class LegacyGuildTests : RequestTest
{
    static readonly OLDGuild Guild = new();

    /// <summary>
    /// A load whose post is lost starts again as a run apart and its own run ends there, before the new one is
    /// answered; the new one alone hands the reply on.
    /// </summary>
    [Fact]
    public void A_lost_load_ends_its_run_and_a_new_run_hands_the_reply_on()
    {
        Server.Reply(Legacy.GuildInformation, [null]);
        List<string?> handed = [];
        var ended = false;
        IEnumerator Watched()
        {
            yield return Guild.GuildData("Hawks", handed.Add);
            ended = true;
        }

        CoroutineHandler.RunCoroutine(Watched());
        Frames(3);
        var posts = Server.CallsTo(Legacy.GuildInformation).ToList();
        Assert.Equal(2, posts.Count);
        Assert.True(ended && !posts[1].IsDone);
        Assert.Empty(handed);

        posts[1].Answer(HttpAnswer.Of("Hawks@x"));
        Frames(2);
        Assert.Equal(["Hawks@x"], handed);
    }

    /// <summary>Kept: a change of the guild whose post is lost is sent again as the same operation, waited for, so
    /// that a server that had carried it out answers as it did and carries it out once.</summary>
    [Theory]
    [InlineData("donation")]
    [InlineData("expulsion")]
    public void A_lost_change_is_sent_again_as_the_same_operation(string change)
    {
        var script = change == "donation" ? Legacy.Donate : Legacy.ExpelMember;
        Server.Reply(script, null, "0");
        List<bool> told = [];

        Run(change == "donation" ? Guild.DonatePHP(told.Add, 1000, 100) : Guild.ExitPlayer(21, 1, told.Add));

        var posts = Server.CallsTo(script).ToList();
        Assert.Equal(2, posts.Count);
        Assert.Equal(posts[0].Headers[WireNames.OperationHeader], posts[1].Headers[WireNames.OperationHeader]);
        Assert.Equal([true], told);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("-2", false)]
    [InlineData("1", null)]
    [InlineData("", null)]
    [InlineData("0+1", null)]
    [InlineData("-2+1", null)]
    public void An_expulsion_answers_only_for_its_two_texts(string reply, bool? expected)
    {
        Server.Reply(Legacy.ExpelMember, reply);
        bool? passed = null;
        Run(Guild.ExitPlayer(7, 0, ok => passed = ok));
        Assert.Equal(expected, passed);
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("abc", null)]
    public void A_join_passes_the_servers_own_number_and_nothing_for_other_text(string reply, int? expected)
    {
        Server.Reply(Legacy.JoinGuild, reply);
        int? passed = null;
        Run(Guild.JoinGuild(code => passed = code, "Qerra"));
        Assert.Equal(expected, passed);
    }

    /// <summary>
    /// An empty figure reads as 0; with no guild screen open when the load began, nothing is written and the callback
    /// is not called.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_older_fund_load_writes_its_figures_on_the_open_guild_screen_alone(bool pageOpen, bool called)
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        if (pageOpen)
            GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        Server.Reply(Legacy.GuildFund, ",250");
        var passed = false;

        Run(Guild.LoadFundData(() => passed = true));

        Assert.Equal(called, passed);
        if (Screens.Find<GuildScreenController>() is { } main)
            Assert.Equal((0, 250), (main.m_DataScreen.m_MyAllDonatedGold, main.m_DataScreen.m_ActivityFeeGold));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    public void A_donation_succeeds_only_on_naught(string reply, bool expected)
    {
        Server.Reply(Legacy.Donate, reply);
        bool? passed = null;
        Run(Guild.DonatePHP(ok => passed = ok, 100, 10));
        Assert.Equal(expected, passed);
    }

    /// <summary>
    /// A fund of 1,000 shared by three: each of the four whole answers does its own, and any other nothing more, one
    /// that only begins with one of them too.
    /// </summary>
    [Theory]
    [InlineData("0", 700, 5100, "I have successfully distributed the guild funds.")]
    [InlineData("3", 1000, 5000, "There is not enough guild funds.")]
    [InlineData("4", 1000, 5000, "You do not have access to the feature.")]
    [InlineData("-1", 1000, 5000, "Error")]
    [InlineData("1", 1000, 5000, null)]
    [InlineData("0+1", 1000, 5000, null)]
    [InlineData("3+1", 1000, 5000, null)]
    [InlineData("4+1", 1000, 5000, null)]
    [InlineData("-1+1", 1000, 5000, null)]
    public void A_fund_divisions_answer_does_what_it_says_and_another_does_nothing_more(
        string reply,
        int fund,
        int purse,
        string? message
    )
    {
        var record = OpenFundOf(1000, 3, 5000);
        GuildEntry.ShowPage(DistributionScreen.Panel);
        Frames();
        var screen = Screens.Find<DistributionScreen>()!;
        Server.Reply(LegacyDivideFund, reply);
        screen.m_GuildDistributionInputGold.Text = "300";
        screen.OnDistributionButtonClick();
        Frames(5);

        Assert.Single(Server.CallsTo(LegacyDivideFund));
        Assert.Equal((fund, purse), (record.m_Gold, GameInformation.PlayerGold));
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
    }

    /// <summary>A plain member who presses to divide is told he may not, and nothing is sent.</summary>
    [Fact]
    public void A_plain_member_pressing_to_divide_is_told_he_has_no_access()
    {
        var record = OpenFundOf(1000, 3, 5000);
        record.memberSlots.Single().m_Position = GuildAuthority.Member;
        GuildEntry.ShowPage(DistributionScreen.Panel);
        Frames();
        var screen = Screens.Find<DistributionScreen>()!;
        screen.m_GuildDistributionInputGold.Text = "300";
        screen.OnDistributionButtonClick();
        Frames(5);

        Assert.Empty(Server.CallsTo(LegacyDivideFund));
        Assert.Equal("You do not have access to the feature.", Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
    }

    /// <summary>
    /// A lost post is sent again as the same operation, which a server that had divided answers as it did the first
    /// time; its answer alone moves the gold and is told, with the loading panel closed.
    /// </summary>
    [Fact]
    public void A_lost_division_is_sent_again_as_the_same_operation_and_divides_once()
    {
        var record = OpenFundOf(1000, 3, 5000);
        GuildEntry.ShowPage(DistributionScreen.Panel);
        Frames();
        var screen = Screens.Find<DistributionScreen>()!;
        Server.Reply(LegacyDivideFund, null, "0");
        screen.m_GuildDistributionInputGold.Text = "300";
        screen.OnDistributionButtonClick();
        Frames(5);

        var posts = Server.CallsTo(LegacyDivideFund).ToList();
        Assert.Equal(2, posts.Count);
        Assert.Equal(posts[0].Headers[WireNames.OperationHeader], posts[1].Headers[WireNames.OperationHeader]);
        Assert.All(posts, post => Assert.Contains($"{Field.Fund}=700&{Field.Amount}=100&", $"{post.Form}"));
        Assert.Equal((700, 5100), (record.m_Gold, GameInformation.PlayerGold));
        Assert.Equal(
            "I have successfully distributed the guild funds.",
            Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text
        );
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// Naught is a whole amount: either panel sends it, and the server's answer is told; a field without a number
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "0", "Error")]
    [InlineData(true, "0", "There is not enough guild funds.")]
    [InlineData(false, "", null)]
    [InlineData(true, "", null)]
    public void An_amount_of_naught_goes_to_the_server_from_either_fund_panel(
        bool divides,
        string typed,
        string? message
    )
    {
        var record = OpenFundOf(1000, 3, 5000);
        GuildEntry.ShowPage(divides ? DistributionScreen.Panel : DonateScreen.Panel);
        Frames();
        Server
            .Reply(GuildFund, $"{{'{GuildFund.ReplyKey}':{{'retCode':1}}}}")
            .Reply(LegacyDivideFund, "3")
            .Reply(Donate, $"{{'{Donate.ReplyKey}':{{'retCode':-1}}}}");
        Frames(2);
        if (divides)
        {
            var panel = Screens.Find<DistributionScreen>()!;
            panel.m_GuildDistributionInputGold.Text = typed;
            panel.OnDistributionButtonClick();
        }
        else
        {
            var panel = Screens.Find<DonateScreen>()!;
            panel.m_DonaeFundInputField.Text = typed;
            panel.OnDonateButtonClick();
        }
        Frames(5);

        var sent = Server.CallsTo(divides ? LegacyDivideFund : Donate);
        Assert.Equal(typed == "" ? 0 : 1, sent.Count());
        if (typed != "")
            Assert.Contains($"{Field.Fund}=1000&{Field.Amount}=0&", $"{sent.Single().Form}");
        Assert.Equal((1000, 5000), (record.m_Gold, GameInformation.PlayerGold));
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
    }

    /// <summary>
    /// The share per member as the amount is typed: a whole share through the language's gold line, and 0 through the
    /// same line for an amount that is no number or below one, so that the Korean page reads no English.
    /// </summary>
    [Theory]
    [InlineData(false, "300", "100 gold")]
    [InlineData(false, "0", "0 gold")]
    [InlineData(false, "abc", "0 gold")]
    [InlineData(false, "", "0 gold")]
    [InlineData(true, "300", "100 골드")]
    [InlineData(true, "0", "0 골드")]
    [InlineData(true, "abc", "0 골드")]
    public void A_share_reads_its_gold_in_the_pages_own_language(bool isKorean, string typed, string shown)
    {
        if (isKorean)
            Device.Language = DeviceLanguage.Korean;
        OpenFundOf(1000, 3, 5000);
        GuildEntry.ShowPage(DistributionScreen.Panel);
        Frames();
        var panel = Screens.Find<DistributionScreen>()!;

        panel.m_GuildDistributionInputGold.Text = typed;
        panel.Renewal();

        Assert.Equal(shown, panel.m_OnePaymentsPerPersonText.Text);
    }

    /// <summary>The guild page of a master whose guild holds the fund given, among the members given.</summary>
    GuildDataScreen OpenFundOf(int fund, int members, int purse)
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        (GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer, GameInformation.GuildNames) = (
            8,
            1,
            "Qerra"
        );
        Server.Reply(Legacy.MemberList, $"8@1@Cyan@{GuildAuthority.Master}@1@2020-05-01 10:20:30@1@41@0");
        Run(Guild.GetGuildPlayerData("Qerra"));
        var record = Screens.Find<GuildScreenController>()!.m_DataScreen;
        (record.m_Gold, record.m_PeopleCount, GameInformation.PlayerGold) = (fund, members, purse);
        return record;
    }

    /// <summary>A member not playing has his date read whatever it holds: an empty one ends the list there.</summary>
    [Fact]
    public void An_older_member_list_reads_an_empty_date_and_ends_there()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        Server.Reply(
            Legacy.MemberList,
            "7,8,9@0,1,0@Bora,Cyan,Dana@8,10,9@1,0,1@2020-05-01 10:20:30,,2020-05-01 10:20:30@1,1,1@30,41,50@0,0,0"
        );

        Run(Guild.GetGuildPlayerData("Qerra"));

        var main = Screens.Find<GuildScreenController>()!;
        Assert.Equal(["Bora", "Cyan"], main.m_DataScreen.memberSlots.Select(slot => slot.m_PlayerName));
        Assert.Equal("", main.m_DataScreen.memberSlots[1].m_LastLogin);
        Assert.True(main.m_SmallLoadingWindow.Active);
    }

    /// <summary>The join way is the word "join" over the way's own name, each looked up as it stands.</summary>
    [Theory]
    [InlineData(DeviceLanguage.English, GuildDataScreen.eJoinCondition.Free, "join\nFree")]
    [InlineData(DeviceLanguage.English, GuildDataScreen.eJoinCondition.Limit, "join\nLimit")]
    [InlineData(DeviceLanguage.Korean, GuildDataScreen.eJoinCondition.Free, "가입\n무료")]
    [InlineData(DeviceLanguage.Korean, GuildDataScreen.eJoinCondition.Limit, "가입\n승인 가입")]
    public void The_information_tab_names_the_join_way_by_its_own_name(
        DeviceLanguage language,
        GuildDataScreen.eJoinCondition way,
        string shown
    )
    {
        Device.Language = language;
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        var record = Screens.Find<GuildScreenController>()!.m_DataScreen;
        record.m_JoinCondition = way;
        record.SetText();
        Assert.Equal(shown, record.m_GuildJoinConditionLabel.ShownText);
    }

    /// <summary>Nine columns, one member an entry: the highest position is listed first, and the player's own sets his.</summary>
    [Fact]
    public void The_member_list_reads_each_column_into_its_members_slot()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        (GameInformation.FinalUsername, GameInformation.GuildNames) = ("Cyan", "Qerra");
        Server.Reply(
            Legacy.MemberList,
            "7,8@0,1@Bora,Cyan@1,2@1,0@2020-05-01 10:20:30,2020-05-02 11:00:00@1,1@30,41@0,1"
        );

        Run(Guild.GetGuildPlayerData("Qerra"));

        var slots = Screens.Find<GuildScreenController>()!.m_DataScreen.memberSlots;
        Assert.Equal(
            [(8, 1, "Cyan", 2, 41), (7, 0, "Bora", 1, 30)],
            slots.Select(slot =>
                (slot.m_PlayerID, slot.m_Gender, slot.m_PlayerName, slot.m_Position, slot.m_PlayerLevel)
            )
        );
        Assert.Equal(2, GameInformation.GuildPoition);
    }

    [Theory]
    [InlineData("Bora,Cyan@2,5", new[] { "Bora", "Cyan" }, new[] { 2, 5 })]
    [InlineData("Bora@x", new[] { "Bora" }, new int[0])]
    [InlineData("@", null, null)]
    [InlineData("", null, null)]
    public void The_alliance_requests_come_as_names_and_ranks_and_an_empty_list_as_nothing(
        string reply,
        string[]? names,
        int[]? ranks
    )
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames();
        Assert.NotNull(Screens.Find<GuildScreenController>());
        Server.Reply(Legacy.AllianceRequests, reply);
        var spinner = new SceneObject("Spinner");
        (List<string>, List<int>)? passed = null;
        Run(Guild.AllianceData(spinner, (guilds, levels) => passed = (guilds, levels)));
        Assert.Equal(names, passed?.Item1);
        Assert.Equal(ranks, passed?.Item2);
        Assert.False(spinner.Active);
    }

    [Fact]
    public void An_inspected_companions_older_accessories_take_their_kind_from_their_place()
    {
        var place = new SceneObject("Place").Add<PetEquipmentSlot>();
        Server.Reply(
            Legacy.CompanionAccessories,
            "head+a@b@c@d@1,2,5@Charm,Band,Odd@1,1,1@2,2,2@0,0,0@@@@@@@0,1,0@0,0,0"
        );

        Run(Guild.OrherCompanionData(place, 7, 0));

        // An amulet is a companion's necklace and a ring a companion's ring, numbered as the bag and the tables
        // number them, each worn.
        var pet = place.PetItemData;
        Assert.Equal(
            [
                ((int)AccessoryKind.CompanionNecklace, "Charm", AccessoryItem.ItemStatus.EQUIPPED),
                ((int)AccessoryKind.CompanionRing, "Band", AccessoryItem.ItemStatus.EQUIPPED),
            ],
            new[] { pet.AmuletData!, pet.Ring1Data! }.Select(worn => (worn.AccessoryType, worn.ItemName, worn.Status))
        );
        Assert.Null(pet.Ring2Data);
    }

    [Fact]
    public void An_inspected_companions_accessories_take_their_kind_from_their_place_whatever_the_row_says()
    {
        var place = new SceneObject("Place").Add<PetEquipmentSlot>();
        // A ring that the record already holds and the reply does not name stays as it was.
        var held = new AccessoryItem { ItemName = "Held" };
        place.PetItemData.Ring1Data = held;
        static string Row(int at, string name, int type) =>
            $"{{'InventoryAccessoryNum':{at},'AccessoryName':'{name}','Accessory_Type':{type},'Default_Type':1,"
            + "'Default_Amount':2,'SubOption_Count':1,'Option1_Type':5,'Option1_Amount':3,'Rank':1,'UpgradeLevel':4,"
            + "'InventoryAccessoryID':9,'Current_EXP':30,'Required_Accessory_Level':12}";
        var rows = string.Join(',', Row(1, "Charm", 1), Row(3, "Band", 2), Row(5, "Odd", 3));
        Server.Reply(
            CompanionAccessories,
            $"{{'{CompanionAccessories.ReplyKey}':{{'retCode':1,'inventoryAccessoryInfo':[{rows}]}}}}".Replace(
                '\'',
                '"'
            )
        );

        Run(ServerFunction.Guild.OrherCompanionData(place, 7, 0));

        var pet = place.PetItemData;
        Assert.Equal(
            [
                (4, "Charm", AccessoryItem.ItemOptions.DEF, AccessoryItem.ItemStatus.EQUIPPED),
                (3, "Band", AccessoryItem.ItemOptions.DEF, AccessoryItem.ItemStatus.EQUIPPED),
            ],
            new[] { pet.AmuletData!, pet.Ring2Data! }.Select(worn =>
                (worn.AccessoryType, worn.ItemName, worn.SubOptions[0].OptionKinds, worn.Status)
            )
        );
        Assert.Same(held, pet.Ring1Data);
        Assert.Equal(AccessoryItem.ItemStatus.UNEQUIPPED, held.Status);
        // Only what the inspection shows is read: the grade with its cap and the upgrade level, not the ids, the
        // experience or the level.
        var charm = pet.AmuletData!;
        Assert.Equal(
            (AccessoryItem.AccessoryGrade.Rare, 10, 4, 0, 0, 0),
            (
                charm.Grade,
                charm.itemMaxUpgradeLevel,
                charm.ItemUpgradeLevel,
                charm.InventoryID,
                charm.ItemUpgradeExp,
                charm.RequiredLevel
            )
        );
    }

    [Fact]
    public void An_empty_guild_record_reaches_its_caller_as_none()
    {
        Server.Reply(Legacy.GuildInformation, "");
        var passed = "unset";
        Run(Guild.GuildData("Qerra", text => passed = text));
        Assert.Null(passed);
    }

    [Fact]
    public void The_founding_sends_the_founders_name_before_its_check_value_and_shows_an_unknown_text_as_it_stands()
    {
        Server.Reply(Legacy.FoundGuild, "7");
        Run(Guild.CreateGuildPHP("Qerra", 1, "Hi", "3", 256, 256, 5));
        var form = Server.LastForm;
        Assert.True(form.IndexOf(Field.FounderName) < form.IndexOf(Script.Common.Field.Codec));
        Assert.Equal("7", Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text);
        Assert.Equal("", GameInformation.GuildNames);
    }
}

/// <summary>The member grid that no page opens.</summary>
public sealed class GuildManageScreenTests : ScreenTest
{
    [Fact]
    public void The_grid_makes_a_place_for_each_of_a_hundred_members_from_the_one_it_holds()
    {
        GuildEntry.ShowPage(GuildManageScreen.Panel);
        var screen = Screens.Find<GuildManageScreen>(GuildManageScreen.Panel)!;
        Assert.Equal(100, screen.info_members_slots.Length);
        Assert.All(screen.info_members_slots, slot => Assert.True(slot.Active));
        Assert.Equal(100, screen.info_members_slot_root.Children.Count);

        // With fewer members than places, every place is kept and those beyond the count are hidden.
        screen.guild_members_num = 40;
        screen.Init();
        Assert.Equal(100, screen.info_members_slots.Length);
        Assert.Equal(40, screen.info_members_slots.Count(slot => slot.Active));
    }
}
