using static Kestrune.Protocol.Scripts.Script.Guilds;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The news tab's three lists as a master sees them, and the small indicator over them.</summary>
public sealed class GuildNewsPageTests : ServedScreenTest
{
    GuildNewsScreen NewsTab()
    {
        (GameInformation.GuildNames, GameInformation.GuildPoition) = ("Qerra", GuildAuthority.Master);
        Server.Reply(
            GuildInformation,
            $"{{'{GuildInformation.ReplyKey}':{{'retCode':1,'{Reply.Guild}':{{'{Row.Name}':'Qerra','{Row.Rank}':2}}}}}}"
        );
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(2);
        var main = Screens.Find<GuildScreenController>()!;
        GuildPageFixtures.ListOwnRow(main, GuildAuthority.Master);
        Tap(main.Owner.FindDeep("NewsTab")!);
        Frames(2);
        return main.m_NewsScreen;
    }

    /// <summary>An empty list is only its frame: no row, and no line of text standing in for one.</summary>
    [Theory]
    [InlineData(0, "guildNotice", "arrGuildNoticeLists")]
    [InlineData(1, "getGuildLimit", "Limit_PlayerLists")]
    [InlineData(2, "requestGuildAlliance", "Alliance_info")]
    public void An_empty_list_shows_no_row_and_no_note(int tab, string replyKey, string listKey)
    {
        Server.Reply(
            new[] { GuildNews, Applicants, AllianceRequests }[tab],
            $"{{'{replyKey}':{{'retCode':1,'{listKey}':[]}}}}"
        );
        var news = NewsTab();

        news.OnButtonClick(tab);
        Seconds(1);

        var page = new[] { news.GuildNews, news.GuildSingUp, news.GuildAllianceApplication }[tab];
        Assert.True(page.ActiveInWorld);
        Assert.Empty(news.ContentParents[tab].Content.Owner.Children);
        Assert.DoesNotContain(page.GetAllInChildren<Label>(includeInactive: true), label => label.Text != "");
        Assert.False(news.SmallLoadingWindow.Active);
    }

    /// <summary>The indicator is the request's: it is down once the list has come, while each row's emblem loads.</summary>
    [Fact]
    public void The_alliance_requests_indicator_is_not_shown_again_while_the_rows_emblems_load()
    {
        Server.Reply(
            AllianceRequests,
            "{'requestGuildAlliance':{'retCode':1,'Alliance_info':[{'Alliance_Name':'Vessa','Alliance_Rank':3}]}}"
        );
        var news = NewsTab();

        news.OnButtonClick(2);
        Seconds(1);

        // The emblem's record is asked for and not yet answered.
        Assert.Single(Server.CallsTo(GuildInformation), call => call.Form![Field.GuildName] == "Vessa");
        Assert.Equal("Vessa", Assert.Single(news.m_AllianceSlots).GuildName);
        Assert.False(news.SmallLoadingWindow.Active);
    }

    /// <summary>
    /// A refused list adds no row and leaves its indicator up; the next switch of sub-tab takes it down.
    /// </summary>
    [Fact]
    public void A_refused_alliance_request_list_adds_no_row_and_keeps_the_indicator_until_the_sub_tab_changes()
    {
        Server.Reply(AllianceRequests, "{'requestGuildAlliance':{'retCode':-1}}");
        Server.Reply(Applicants, "{'getGuildLimit':{'retCode':1,'Limit_PlayerLists':[]}}");
        var news = NewsTab();

        news.OnButtonClick(2);
        Seconds(1);

        Assert.Empty(news.m_AllianceSlots);
        Assert.True(news.SmallLoadingWindow.Active);

        news.OnButtonClick(1);
        Seconds(1);

        Assert.False(news.SmallLoadingWindow.Active);
    }
}
