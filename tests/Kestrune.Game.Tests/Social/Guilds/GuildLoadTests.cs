using static Kestrune.Protocol.Scripts.Script.Guilds;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>How the guild pages load guilds' records, one request at a time.</summary>
public sealed class GuildLoadTests : ServedScreenTest
{
    static string Record(string name, params string[] allies) =>
        $"{{'{GuildInformation.ReplyKey}':{{'retCode':1,'{Reply.Guild}':{{'{Row.Name}':'{name}','{Row.Rank}':2}},"
        + $"'{Reply.AllianceNames}':[{string.Join(",", allies.Select(ally => $"'{ally}'"))}]}}}}";

    [Fact]
    public void A_guild_load_started_while_another_waits_is_dropped_and_only_the_first_reply_holds()
    {
        List<string> heard = [];
        Server.Reply(GuildInformation, Record("Qerra"), Record("Vessa"));
        CoroutineHandler.RunCoroutine(ServerFunction.Guild.GuildData("Qerra", _ => heard.Add("Qerra")));
        CoroutineHandler.RunCoroutine(ServerFunction.Guild.GuildData("Vessa", _ => heard.Add("Vessa")));
        Seconds(2);

        Assert.Equal(["Qerra"], heard);
        Assert.Single(Server.CallsTo(GuildInformation));
    }

    /// <summary>
    /// The busy panel goes with the reply of the load that was sent, refused or not: a search dropped while that load
    /// waits leaves it up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_busy_panel_stands_until_the_sent_load_is_answered_whatever_is_dropped_meanwhile(bool refused)
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(3);
        var main = Screens.Find<GuildScreenController>()!;
        main.m_DataScreen.m_GuildName = "Before";
        main.m_inputField.Text = "Vessa";
        main.OnSearchButtonClick();
        Frames(3);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));

        var reply = refused ? $"{{'{GuildInformation.ReplyKey}':{{'retCode':-1}}}}" : Record("Qerra");
        Server.CallsTo(GuildInformation).Single().Answer(HttpAnswer.Of(reply.Replace('\'', '"')));
        Frames(3);

        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.Equal(refused ? "Before" : "Qerra", main.m_DataScreen.m_GuildName);
    }

    [Fact]
    public void The_own_record_brings_the_allies_names_and_the_contents_tab_loads_them_when_it_first_shows()
    {
        GameInformation.GuildNames = "Qerra";
        Server.Reply(GuildInformation, Record("Qerra", "Vessa"));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        Assert.Equal(["Vessa"], main.m_DataScreen.m_GuildAllianceNames);
        Assert.Single(Server.CallsTo(GuildInformation));

        Server.Reply(GuildInformation, Record("Vessa"));
        main.OnTabButtonClick(2);
        Seconds(1);

        Assert.Equal(2, Server.CallsTo(GuildInformation).Count());
        Assert.Equal("Vessa", main.m_GuildContentsScreen.m_AllianceSlotList[0].m_GuildName);
    }

    /// <summary>
    /// A player without a guild who looks one up sees it on the guild page, opened under the busy panel, as no guild
    /// of his: the introduction's event page, and no allies taken from the record.
    /// </summary>
    [Fact]
    public void A_guild_looked_up_without_a_guild_shows_as_none_of_his_on_the_introduction_with_no_allies()
    {
        GameInformation.GuildNames = "";
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Frames(3);
        var noGuild = NoGuildScreen.Get!;
        noGuild.m_inputField.Text = "Qerra";

        noGuild.OnSearchButtonClick();
        Frames(3);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Server.CallsTo(GuildInformation).Single().Answer(HttpAnswer.Of(Record("Qerra", "Vessa").Replace('\'', '"')));
        Frames(3);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));

        var page = Screens.Find<GuildScreenController>()!.m_DataScreen;
        Assert.Equal(("Qerra", GuildDataScreen.eGuildStatus.NoGuild), (page.m_GuildName, page.m_GuildStatus));
        Assert.True(page.detailContent.g_GuildEventObejct[0].Active);
        Assert.False(page.detailContent.g_GuildEventObejct[1].Active);
        Assert.Empty(page.m_GuildAllianceNames);
        Assert.Equal("", noGuild.m_inputField.Text);
    }

    /// <summary>A join way other than 1 and 0 leaves the one the page showed before.</summary>
    [Theory]
    [InlineData(1, GuildDataScreen.eJoinCondition.Free)]
    [InlineData(0, GuildDataScreen.eJoinCondition.Limit)]
    [InlineData(2, GuildDataScreen.eJoinCondition.Limit)]
    public void A_records_join_way_sets_free_or_limited_and_any_other_leaves_it(
        int joinWay,
        GuildDataScreen.eJoinCondition shown
    )
    {
        GameInformation.GuildNames = "Qerra";
        string WithJoinWay(int way) =>
            Record("Qerra").Replace($"'{Row.Rank}':2", $"'{Row.Rank}':2,'{Row.JoinWay}':{way}");
        Server.Reply(GuildInformation, WithJoinWay(0), WithJoinWay(joinWay));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;

        main.m_inputField.Text = "Qerra";
        main.OnSearchButtonClick();
        Seconds(1);

        Assert.Equal(2, Server.CallsTo(GuildInformation).Count());
        Assert.Equal(shown, main.m_DataScreen.m_JoinCondition);
    }

    /// <summary>
    /// The purse's plus buttons tap, and only once the town's first lesson is done open the mall on its resources:
    /// gold first, gems first, or the stamina that a new mall shows.
    /// </summary>
    [Theory]
    [InlineData("gold", false, -1)]
    [InlineData("gems", false, -1)]
    [InlineData("gold", true, MallPrompts.GoldFirst)]
    [InlineData("gems", true, MallPrompts.GemsFirst)]
    [InlineData("stamina", true, 0)]
    public void The_purses_plus_buttons_tap_and_after_the_first_lesson_open_the_malls_resources(
        string button,
        bool lessonDone,
        int orderBy
    )
    {
        GameInformation.GuildNames = "Qerra";
        GameInformation.IsLobbyFirstTutorialDone = lessonDone;
        Server.Reply(GuildInformation, Record("Qerra"));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        MemoryPool_Sound.Instance.Create(8);

        Action press = button switch
        {
            "gold" => main.OnGoldPlusButtonClick,
            "gems" => main.OnGemPlusButtonClick,
            _ => main.OnStaminaPlusButtonClick,
        };
        press();
        Frames(2);

        Assert.Equal(1, World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX));
        var mall = Screens.Find<ItemMallScreen>();
        Assert.Equal(lessonDone, mall.Exists());
        if (lessonDone)
            Assert.Equal((true, orderBy), (mall!.isResourcesClick, mall.resourcesOrderBy));
    }

    /// <summary>
    /// After a member was inspected, each back of the guild page first gives the player's own team back to the town,
    /// until the page shows again: the first closes what lies over the page, the second the page.
    /// </summary>
    [Fact]
    public void After_an_inspection_each_back_gives_the_own_team_back_until_the_page_shows_again()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
        GameInformation.GuildNames = "Qerra";
        Server.Reply(GuildInformation, Record("Qerra"));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;
        main.CompanionInfo = true;
        var team = $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'craftingEvoStone_Data':[]}}}}";
        Server.Reply(Script.Character.CompanionTeam, team, team);
        GuildEntry.ShowPage(GuildGuide.Panel);
        Frames(2);

        (hud.otherPlayerInfoClicked, hud.otherPlayerPetClicked) = (true, true);
        main.OnBack();
        Seconds(1);
        Assert.False(hud.otherPlayerInfoClicked || hud.otherPlayerPetClicked);
        Assert.Single(Server.CallsTo(Script.Character.CompanionTeam));
        Assert.False(Screens.IsOpen(GuildGuide.Panel));
        Assert.True(Screens.IsOpen(GuildScreenController.Panel));

        main.OnBack();
        Seconds(1);
        Assert.Equal(2, Server.CallsTo(Script.Character.CompanionTeam).Count());
        Assert.False(Screens.IsOpen(GuildScreenController.Panel));
    }

    /// <summary>The purse's three figures as they stand: whole numbers with no separators, and stamina with no limit.</summary>
    [Fact]
    public void The_guild_pages_purse_shows_gold_gems_and_stamina_as_plain_whole_numbers()
    {
        GameInformation.GuildNames = "Qerra";
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (1234567, 4321);
        (GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (57, 60);
        Server.Reply(GuildInformation, Record("Qerra"));
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Seconds(1);
        var main = Screens.Find<GuildScreenController>()!;

        Assert.Equal(
            ("1234567", "4321", "57"),
            (main.m_GoldLabel.Text, main.m_GemLabel.Text, main.m_StaminaLabel.Text)
        );
        var pill = main.m_StaminaLabel.Owner.GetInParents<Image>()!;
        Assert.Equal(
            ["57"],
            pill.Owner.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")
        );
    }
}
