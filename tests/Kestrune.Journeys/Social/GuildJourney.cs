/*
 * The tests take guilds through founding, joining, ranks, money, alliances and ranking, with one
 * client for each player. The helpers build the starting scenes on one another: QerraFounded
 * gathers two players and founds a guild through Found, and MasterAndMember and
 * TwoGuildsAndASearch go on from there. Each helper leaves its players on a certain screen, and
 * the test's first tap relies on it. A guild page shows what it fetched when it opened, so after a
 * change on another client the tests close it with Escape and open it again before they check it.
 */
using System.Runtime.CompilerServices;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Social;

/// <summary>Players found, join, run and leave guilds, each on a client of his own, with every mode opened.</summary>
public sealed class GuildJourney : PartyJourney
{
    const string AllModes = "--all-modes";
    const string Qerra = "Qerra";
    /// <summary>
    /// The text holds the guild's name, so it must change together with Qerra.
    /// </summary>
    const string Founded = "We have created a new guild of Qerra.";
    const string NoRight = "You do not have access to the feature.";

    /// <summary>
    /// The form sends the name as it was typed; the server's refusal says what is wrong with it, in the game's
    /// language, and the form stays for a better name.
    /// </summary>
    [Theory]
    [InlineData("en", "Qer ra!", "Special characters are not allowed.")]
    [InlineData("ko", "Qer ra!", "특수 문자는 사용할 수 없습니다.")]
    [InlineData("en", "Qe", "A guild's name has 3 to 9 letters, or 3 to 7 with Hangul.")]
    [InlineData("ko", "Qe", "길드 이름은 3~9자, 한글이 들어가면 3~7자입니다.")]
    public void A_name_the_server_refuses_is_told_why_and_the_form_stays_for_another(
        string language,
        string name,
        string told
    )
    {
        var ann = Meet([Start("veteran", $"{AllModes} --lang {language}")])[0];
        OpenNoGuild(ann);
        // "Qer ra!" has 7 characters, well within the allowed length, so its refusal can come from
        // the space and the mark alone; "Qe" has plain letters but is one short of 3.
        ann.Do("tap FoundGuildButton", "wait 0.5", "tap GuildNameField", $"type {name}", "tap CreateGuildButton");
        ann.Do("until panel DynamicErrorPanel", "wait 0.5", $"shot {Shot(ann, $"refused-{language}")}");
        Assert.Contains(told, ann.Look().Texts);
        ann.Do("tap OkayButton", "wait 0.5");
        Assert.Contains("CreateGuildButton", ann.Look().Controls);
        // The empty name shows that the refused request founded nothing.
        Assert.Equal("", ann.Get<string>("GameInformation.GuildNames"));
    }

    [Fact]
    public void A_founded_guild_takes_an_application_which_its_master_accepts_and_the_news_tells_of_it()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"], AllModes));
        var (annName, boName) = (NameOf(ann), NameOf(bo));

        OpenNoGuild(ann);
        ann.Do($"shot {Shot(ann, "recruiting")}");
        // LimitedJoin makes a newcomer wait for the master's consent; with Found's default,
        // FreeJoin, a sign-up is complete at once and there would be no applicant to accept.
        Found(ann, Qerra, "tap LimitedJoin");
        // The notice is one text with two lines, the guild's name above the message, so it is
        // matched as a whole.
        Assert.Contains($"{Qerra}\n{Founded}", ann.Look().Texts);
        ann.Do($"shot {Shot(ann, "founded")}", "tap OkayButton", "wait 1");
        Assert.Equal(GuildMaster, ann.Get<int>("GameInformation.GuildPoition"));
        // The join way is two lines: the word, then the way.
        Assert.Contains("join\nLimit", ann.Look().Texts);

        OpenNoGuild(bo);
        var recruiting = bo.Look().Texts;
        Assert.Contains(Qerra, recruiting);
        // One member of fifty: the founder is counted.
        Assert.Contains("1/50", recruiting);
        bo.Do($"tap {Qerra}/SignUp", "wait 1");
        Assert.Contains(bo.Look().Texts, text => text.EndsWith("I applied for a guild membership."));
        // The first notice must be closed before the second try, which has to be told apart from a
        // fresh application.
        bo.Do("tap OkayButton", $"tap {Qerra}/SignUp", "wait 1");
        Assert.Contains("I already applied for subscription.", bo.Look().Texts);
        bo.Do("tap OkayButton", "key Escape", "wait 0.5");

        // The applicants are a tab within the news, so NewsTab has to be opened first.
        ann.Do("tap NewsTab", "wait 1", "tap JoinRequestsTab", "wait 1", $"shot {Shot(ann, "applicants")}");
        ann.Do($"tap {boName}/Accept", "wait 1");
        Assert.Contains($"{boName} has successfully signed up.", ann.Look().Texts);
        ann.Do("tap OkayButton", "tap GuildNewsTab", "wait 1", $"shot {Shot(ann, "news")}");
        Assert.Contains($"{boName} has joined the guild.", ann.Look().Texts);

        // The master comes first, and a member who plays shows so in green.
        ann.Do("key Escape", "wait 0.5");
        OpenGuild(ann);
        // Both checks use this one reading. The order of the texts stands for the order of the
        // rows, and so shows who is listed first.
        var members = ann.Look().Texts;
        Assert.True(Array.IndexOf(members, annName) < Array.IndexOf(members, boName));
        Assert.Equal(2, members.Count(text => text == "Online"));

        // The applicant's own page opens once the town asks what became of his application.
        OpenGuild(bo);
        Assert.Contains(Qerra, bo.Look().Texts);
        Assert.Equal(Qerra, bo.Get<string>("GameInformation.GuildNames"));
    }

    /// <summary>
    /// The master looks at a member's team from the guild page; its back returns to the page, and the page's back to
    /// the town, where the master's own team is hers again.
    /// </summary>
    [Fact]
    public void A_members_team_seen_from_the_guild_page_gives_way_to_the_masters_own_on_the_way_back()
    {
        var (ann, bo) = MasterAndMember();
        var boName = NameOf(bo);

        ann.Do(
            $"tap {boName}/MemberAction",
            "until panel EquipmentPanel",
            "wait 1",
            $"shot {Shot(ann, "members-team")}"
        );
        Assert.Contains(boName, ann.Look().Texts);

        ann.Do("key Escape", "wait 1");
        // The whole list of panels is compared, so the test also fails if the equipment panel
        // stays open beneath the guild page. Each Escape must take off one layer.
        Assert.Equal(["LobbyHUDPanel", "GuildPanel"], ann.Look().Panels);
        ann.Do("key Escape", "wait 1");
        Assert.Equal(["LobbyHUDPanel"], ann.Look().Panels);
        Assert.False(ann.Get<bool>("LobbyHUDScreen.Current.otherPlayerInfoClicked"));
    }

    [Fact]
    public void The_master_appoints_demotes_and_expels_and_a_leaver_waits_a_day()
    {
        var (ann, bo) = MasterAndMember();
        var boName = NameOf(bo);
        // Management turns the button in each member's row into the tool for the chosen action;
        // the master's own row is tried first and refused.
        ann.Do("tap ManagementEvent", "wait 0.5", $"tap {NameOf(ann)}/MemberAction", "wait 0.5");
        Assert.Contains("You can not kick yourself out.", ann.Look().Texts);
        // The action is chosen first and the member second; the question that follows takes effect
        // with GuildYesButton.
        ann.Do("tap OkayButton", "tap AppointmentButton", $"tap {boName}/MemberAction", "wait 0.5");
        ann.Do($"shot {Shot(ann, "question")}", "tap GuildYesButton", "wait 1");
        Assert.Contains(ann.Look().Texts, text => text.Contains(boName) && text.Contains("subordinate guild master"));
        ann.Do("tap OkayButton");
        // Bo still has the page from his joining open. He closes and reopens it so that his client
        // learns the new rank, 9, before it is read.
        bo.Do("key Escape", "wait 0.5");
        OpenGuild(bo);
        Assert.Equal(GuildSubMaster, bo.Get<int>("GameInformation.GuildPoition"));
        bo.Do("key Escape", "wait 0.5");
        // On a member of rank 9 the exile only takes the rank away, down to 8. The same action
        // used again on rank 8 expels him, and ExileButton stays chosen, so it is not tapped a
        // second time.
        ann.Do("tap ExileButton", $"tap {boName}/MemberAction", "wait 0.5", "tap GuildYesButton", "wait 1");

        // The expelled player, on the guild's page in the same town, is told and leaves it.
        OpenGuild(bo);
        Assert.Equal(GuildMember, bo.Get<int>("GameInformation.GuildPoition"));
        ann.Do($"tap {boName}/MemberAction", "wait 0.5", "tap GuildYesButton");
        // Bo's client gets no command here: it has to leave the page by itself within 5 seconds.
        UntilTogether(bo, view => !view.Panels.Contains("GuildPanel"), seconds: 5);
        Assert.Contains(ann.Look().Texts, text => text.EndsWith("is being kicked out."));
        Assert.Contains(bo.Look().Texts, text => text.Contains("It's been kicked out."));
        Assert.Equal("", bo.Get<string>("GameInformation.GuildNames"));
        ann.Do("tap OkayButton");

        // Joining again at once is allowed after an expulsion; a leaver waits a day.
        OpenNoGuild(bo);
        // The guild is free to join, so one run of commands can sign up and leave again. The
        // sign-up that follows is the one that must be refused.
        bo.Do($"tap {Qerra}/SignUp", "wait 1", "tap OkayButton", "wait 1", "tap LeaveButton", "tap GuildYesButton");
        bo.Do("wait 1.5");
        Assert.Contains("I left the guild.", bo.Look().Texts);
        Assert.Contains("NoGuildPanel", bo.Look().Panels);
        bo.Do("tap OkayButton", "wait 1", $"tap {Qerra}/SignUp", "wait 1");
        Assert.Contains("24 hours after leaving the guild did not go.", bo.Look().Texts);
    }

    [Fact]
    public void Donations_fill_the_fund_which_only_the_master_shares_and_attendance_pays_once_a_day()
    {
        var players = Gather(["veteran", "veteran", "veteran"], AllModes);
        var (ann, bo, cy) = (players[0], players[1], players[2]);
        OpenNoGuild(ann);
        Found(ann, Qerra);
        ann.Do("tap OkayButton", "wait 1");
        // The cast gives the bracketed list a type, which foreach needs.
        foreach (var member in (Client[])[bo, cy])
        {
            OpenNoGuild(member);
            member.Do($"tap {Qerra}/SignUp", "wait 1", "tap OkayButton", "wait 1");
        }
        // Ann's page dates from before the two joined, so it is opened afresh.
        ann.Do("key Escape", "wait 0.5");
        OpenGuild(ann);

        // Read after the founding, so that the sums below hold nothing but the gift and the share.
        var purse = ann.Get<int>("GameInformation.PlayerGold");
        ann.Do("tap GuildActionButton", "until panel GuildFundDonate", "wait 1", "tap DonationField", "type 1000");
        ann.Do($"shot {Shot(ann, "donate")}", "tap DonateButton", "wait 1");
        Assert.Contains("Donation succeeded.", ann.Look().Texts);
        Assert.Equal(purse - 1000, ann.Get<int>("GameInformation.PlayerGold"));
        // Naught is sent as any amount is, and the server, which takes no empty gift, refuses it.
        ann.Do("tap OkayButton", "tap DonationField", "type 0", "tap DonateButton", "wait 1");
        Assert.Contains("Error", ann.Look().Texts);
        Assert.DoesNotContain("Donation succeeded.", ann.Look().Texts);
        Assert.Equal(purse - 1000, ann.Get<int>("GameInformation.PlayerGold"));
        ann.Do("tap OkayButton", "key Escape", "wait 0.5");

        ann.Do("tap FundButton", "until panel GuildFundDistribution", "wait 0.5", "tap DistributionField", "type 1000");
        // 1000 gold among three members is 333 each, rounded down.
        Assert.Contains("333 gold", ann.Look().Texts);
        ann.Do($"shot {Shot(ann, "distribute")}", "tap DistributeButton", "wait 1");
        Assert.Contains("I have successfully distributed the guild funds.", ann.Look().Texts);
        // The master gave 1000 and gets 333 back as one of the three, so she ends 667 below the
        // start.
        Assert.Equal(purse - 1000 + 333, ann.Get<int>("GameInformation.PlayerGold"));
        ann.Do("tap OkayButton", "key Escape", "wait 0.5");
        // The shares add up to 999, yet the fund shows 0: the odd coin does not stay in it.
        Assert.Contains("0 Gold", ann.Look().Texts);

        // Bo is a plain member; he may open his guild's page, but the fund's button answers him
        // with a refusal.
        bo.Do("key Escape", "wait 0.5");
        OpenGuild(bo);
        bo.Do("tap FundButton", "wait 0.5");
        Assert.Contains(NoRight, bo.Look().Texts);

        // The guild was founded in this test, so yesterday had no attendance. That answer still
        // uses up today's claim, as the second tap shows.
        ann.Do("tap AttendanceButton", "wait 1");
        Assert.Contains("There are no attendance yesterday.", ann.Look().Texts);
        ann.Do("tap OkayButton", "tap AttendanceButton", "wait 1");
        Assert.Contains("You already received attendance compensation.", ann.Look().Texts);
    }

    [Fact]
    public void An_alliance_asked_of_a_searched_guild_is_concluded_listed_and_ended()
    {
        var (ann, bo) = TwoGuildsAndASearch();
        Assert.Contains("Alliance application", ann.Look().Texts);
        // GuildActionButton depends on whose page is open: on another guild's page it applies for
        // an alliance, on the player's own it opens the donation.
        ann.Do($"shot {Shot(ann, "searched")}", "tap GuildActionButton", "wait 1");
        Assert.Contains("You have completed your guild alliance.", ann.Look().Texts);
        ann.Do("tap OkayButton", "key Escape", "wait 1");
        Assert.Contains(Qerra, ann.Look().Texts);

        bo.Do("tap NewsTab", "wait 1", "tap AllianceRequestsTab", "wait 1.5", $"shot {Shot(bo, "requests")}");
        // The alliance comes into being here, when Bo accepts; Ann's earlier notice spoke of her
        // application.
        bo.Do($"tap {Qerra}/Accept", "wait 1");
        Assert.Contains("The guild alliance was concluded.", bo.Look().Texts);
        bo.Do("tap OkayButton");

        // Ann reopens her page after Bo's consent, so that the list of allies is fetched with
        // Vessa in it.
        ann.Do("key Escape", "wait 0.5");
        OpenGuild(ann);
        ann.Do("tap ContentsTab", "wait 0.5", "tap AllianceGuildsTab", "wait 1", $"shot {Shot(ann, "allies")}");
        Assert.Contains("Vessa", ann.Look().Texts);
        ann.Do("tap Vessa/ReleaseAlly", "wait 0.5", "tap Yes", "wait 1.5");
        Assert.Contains("We have removed the guild alliance.", ann.Look().Texts);
        ann.Do("tap OkayButton", "wait 0.5");
        Assert.DoesNotContain("Vessa", ann.Look().Texts);
    }

    /// <summary>
    /// On another guild's page the tabs stay shut but for the ranking, whose rows open a guild's page in their turn;
    /// the way back returns to the player's own guild before it leaves.
    /// </summary>
    [Theory]
    [InlineData("en", "Alliance application", "Guild news", "donate")]
    [InlineData("ko", "동맹 신청", "길드 소식", "기부")]
    public void Another_guilds_page_opens_only_its_ranking_whose_rows_lead_on_and_back_returns_home(
        string language,
        string alliance,
        string news,
        string donate
    )
    {
        // Bo is not used by name, but he has to be there as the founder of Vessa, whose page Ann
        // is now on.
        var (ann, _) = TwoGuildsAndASearch($"--lang {language}");
        // The tap must change nothing: the button still offers an alliance and no news caption
        // appears.
        ann.Do("tap NewsTab", "wait 0.5");
        Assert.Contains(alliance, ann.Look().Texts);
        Assert.DoesNotContain(news, ann.Look().Texts);

        ann.Do("tap RankingTab", "wait 1.5", $"shot {Shot(ann, $"others-ranking-{language}")}");
        // Her own guild is reached through the ranking, and the donation caption proves whose page
        // it is. The way then leads to Vessa once more, so that the first Escape has a foreign
        // page to come back from.
        ann.Do($"tap {Qerra}", "wait 1.5");
        Assert.Contains(donate, ann.Look().Texts);
        ann.Do("tap RankingTab", "wait 1", "tap Vessa", "wait 1.5");
        Assert.Contains(alliance, ann.Look().Texts);

        ann.Do("key Escape", "wait 1.5", $"shot {Shot(ann, $"home-again-{language}")}");
        Assert.Contains("GuildPanel", ann.Look().Panels);
        Assert.Contains(donate, ann.Look().Texts);
        ann.Do("key Escape", "wait 1");
        Assert.DoesNotContain("GuildPanel", ann.Look().Panels);
    }

    /// <summary>
    /// The values that the client holds as GuildPoition; a higher number is a higher rank, from
    /// member 8 to master 10.
    /// </summary>
    const int GuildMaster = 10;
    const int GuildMember = 8;
    const int GuildSubMaster = 9;

    static (Client, Client) Pair(Client[] players) => (players[0], players[1]);

    /// <summary>Ann and Bo in town, and Ann has founded Qerra.</summary>
    (Client Ann, Client Bo) QerraFounded(string test, string options = "")
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"], $"{AllModes} {options}", test));
        // Founding starts from the page for players without a guild, and afterwards Ann is left on
        // her new guild's page with the notice closed.
        OpenNoGuild(ann);
        Found(ann, Qerra);
        ann.Do("tap OkayButton", "wait 1");
        return (ann, bo);
    }

    /// <summary>Ann founds Qerra, which Bo joins at once, and Ann opens her guild's page anew to see him there.</summary>
    (Client Ann, Client Bo) MasterAndMember([CallerMemberName] string test = "")
    {
        // CallerMemberName filled in the name of the test that called this helper. It has to be
        // handed on by hand, because further down the direct caller would be a helper and not the
        // test.
        var (ann, bo) = QerraFounded(test);

        OpenNoGuild(bo);
        bo.Do($"tap {Qerra}/SignUp", "wait 1");
        // Found used FreeJoin, so the sign-up is complete without the master.
        Assert.Contains("Your guild subscription is complete.", bo.Look().Texts);
        bo.Do("tap OkayButton", "wait 1");

        ann.Do("key Escape", "wait 0.5");
        OpenGuild(ann);
        return (ann, bo);
    }

    /// <summary>Ann founds Qerra and Bo Vessa, and Ann looks Vessa up by name.</summary>
    (Client Ann, Client Bo) TwoGuildsAndASearch(string options = "", [CallerMemberName] string test = "")
    {
        var (ann, bo) = QerraFounded(test, options);
        OpenNoGuild(bo);
        Found(bo, "Vessa");
        bo.Do("tap OkayButton", "wait 1");
        // The search field is on Ann's own guild page, where QerraFounded left her; the search
        // ends on Vessa's page.
        ann.Do("tap GuildSearchField", "type Vessa", "tap GuildSearchButton", "wait 1.5");
        return (ann, bo);
    }

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    /// <summary>
    /// The same button in the town leads here or to the guild's page, depending on membership.
    /// Waiting for the wrong panel would not end well, so the caller must know which state the
    /// player is in, and the town must be in front.
    /// </summary>
    static void OpenNoGuild(Client player) => player.Do("tap Guild", "until panel NoGuildPanel", "wait 1");

    static void OpenGuild(Client player) => player.Do("tap Guild", "until panel GuildPanel", "wait 1.5");

    /// <summary>
    /// Expects the page without a guild to be open. The joinWay argument is a whole command and not
    /// just a name. On return the guild page is open with the founding notice still over it, which
    /// the caller has to close with OkayButton.
    /// </summary>
    static void Found(Client player, string name, string joinWay = "tap FreeJoin")
    {
        player.Do("tap FoundGuildButton", "wait 0.5", "tap PickEmblem", "wait 0.3", "tap Emblem2", "tap EmblemOk");
        player.Do("tap GuildNameField", $"type {name}", "tap IntroductionField", "type Welcome", joinWay);
        player.Do("tap CreateGuildButton", "until panel GuildPanel", "wait 1.5");
    }
}
