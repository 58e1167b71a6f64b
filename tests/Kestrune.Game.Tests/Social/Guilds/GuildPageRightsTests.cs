using static Kestrune.Protocol.Scripts.Script.Guilds;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;
using Status = Kestrune.Game.Social.Guilds.GuildDataScreen.eGuildStatus;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The information tab's buttons are there for every position, and refuse what the position may not do.</summary>
public sealed class GuildPageRightsTests : ServedScreenTest
{
    const string NoRight = "You do not have access to the feature.";

    static GuildDataScreen Page(int position, Status status)
    {
        (GameInformation.GuildNames, GameInformation.GuildPoition) = ("Qerra", position);
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(2);
        var page = Screens.Find<GuildScreenController>()!.m_DataScreen;
        (page.m_GuildName, page.m_GuildStatus) = (status == Status.MyGuild ? "Qerra" : "Vessa", status);
        page.SetText();
        Frames(2);
        return page;
    }

    static string? Message() => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;

    [Theory]
    [InlineData(GuildAuthority.Member, "ManagementEvent", NoRight, false)]
    [InlineData(GuildAuthority.Member, "JoinWayButton", NoRight, false)]
    [InlineData(GuildAuthority.Member, "SaveIntroduction", NoRight, false)]
    [InlineData(GuildAuthority.SubMaster, "ManagementEvent", null, false)]
    [InlineData(GuildAuthority.SubMaster, "JoinWayButton", null, true)]
    public void A_members_buttons_stay_and_a_position_that_may_not_is_told_so(
        int position,
        string button,
        string? message,
        bool sends
    )
    {
        var page = Page(position, Status.MyGuild);

        Tap(page.Owner.FindDeep(button)!);

        Assert.Equal(message, Message());
        Assert.Equal(sends, Server.CallsTo(ModifyGuild).Any());
        Assert.Equal(message is null && button == "ManagementEvent", page.detailContent.g_GuildEventObejct[1].Active);
    }

    /// <summary>The mode chosen lights its button and label white; the other two are greyed to the dimmed grey.</summary>
    [Theory]
    [InlineData("ManagementEvent", "ExileButton")]
    [InlineData("IntroductionEvent", "DelegationButton")]
    [InlineData("AppointmentButton", "AppointmentButton")]
    [InlineData("DelegationButton", "DelegationButton")]
    public void The_chosen_mode_is_lit_and_the_other_two_are_greyed(string last, string lit)
    {
        var page = Page(GuildAuthority.Master, Status.MyGuild);
        Tap(page.Owner.FindDeep("ManagementEvent")!);
        Frames();

        Tap(page.Owner.FindDeep(last)!);
        Frames();

        var detail = page.detailContent;
        foreach (var button in new[] { detail.DelegationButton, detail.AppointmentButton, detail.ExileButton })
        {
            var colour = button.Owner.Name == lit ? Color.White : ReadOnlyValue.Outcolor;
            Assert.Equal((colour, colour), (button.Image.Color, button.Caption.Color));
        }
    }

    /// <summary>A master who handed the guild on and taps the management tab again is refused, and nothing changes.</summary>
    [Fact]
    public void A_refused_management_tab_leaves_the_page_and_its_lit_tab_as_they_were()
    {
        var page = Page(GuildAuthority.Master, Status.MyGuild);
        Tap(page.Owner.FindDeep("ManagementEvent")!);
        Frames();
        GameInformation.GuildPoition = GuildAuthority.Member;

        Tap(page.Owner.FindDeep("ManagementEvent")!);
        Frames();

        Assert.Equal(NoRight, Message());
        Assert.Equal(1, page.detailContent.events.Selected);
        Assert.True(page.detailContent.g_GuildEventObejct[1].Active);
    }

    // The mail button hides the management page's pointer, and the mailbox's back button gives it back.
    [Fact]
    public void The_mailbox_opened_over_the_management_page_gives_its_pointer_back_on_closing()
    {
        var page = Page(GuildAuthority.SubMaster, Status.MyGuild);
        Tap(page.Owner.FindDeep("ManagementEvent")!);
        page.detailContent.SlotAnim.SetActive(true);

        Screens.Find<GuildScreenController>()!.OnMailButtonClick();
        Frames(2);
        Assert.False(page.detailContent.SlotAnim.Active);

        Screens.Find<MailScreen>(MailScreen.Panel)!.OnBackButtonClick();
        Frames(2);
        Assert.Equal((false, true), (Screens.IsOpen(MailScreen.Panel), page.detailContent.SlotAnim.Active));
    }

    [Fact]
    public void An_event_button_opens_the_introduction_to_typing_whatever_the_position()
    {
        var page = Page(GuildAuthority.Member, Status.MyGuild);
        Assert.False(page.detailContent.m_inputField.Interactable);

        Tap(page.Owner.FindDeep("IntroductionEvent")!);

        Assert.True(page.detailContent.m_inputField.Interactable);
    }

    /// <summary>
    /// The member list fills the rows alone: an introduction being typed stays as it is, and open to typing, whatever
    /// position the list gives the player.
    /// </summary>
    [Fact]
    public void A_member_list_arriving_leaves_the_introduction_being_typed_alone()
    {
        static string List(string members) => $"{{'{MemberList.ReplyKey}':{{'retCode':1,'PlayerList':[{members}]}}}}";
        GameInformation.FinalUsername = "Cyan";
        // The page's own load finds nobody; the next one names the player a plain member.
        Server.Reply(
            MemberList,
            List(""),
            List(
                "{'Guild_PlayerCharacterName':'Cyan','Guild_Player_Position':8,'PlayerStatus':'Online','Guild_Player_Level':30}"
            )
        );
        var page = Page(GuildAuthority.Master, Status.MyGuild);
        page.detailContent.m_inputField.Text = "Hunters welcome";

        Run(ServerFunction.Guild.GetGuildPlayerData("Qerra"));

        Assert.Equal(GuildAuthority.Member, GameInformation.GuildPoition);
        Assert.Equal(
            ("Hunters welcome", true),
            (page.detailContent.m_inputField.Text, page.detailContent.m_inputField.Interactable)
        );
    }

    /// <summary>The search sends the field's text as typed, a trailing blank too; an empty field sends nothing.</summary>
    [Theory]
    [InlineData("Vessa ", "Vessa ")]
    [InlineData("", null)]
    public void A_search_looks_up_the_name_as_typed(string typed, string? sent)
    {
        // The page's own load is answered first, so that the search is not dropped behind it.
        Server.Reply(GuildInformation, $"{{'{GuildInformation.ReplyKey}':{{'retCode':-1}}}}");
        Page(GuildAuthority.Member, Status.MyGuild);
        var before = Server.CallsTo(GuildInformation).Count();
        Screens.Find<GuildScreenController>()!.m_inputField.Text = typed;

        Tap("GuildSearchButton");
        Frames(2);

        var asked = Server.CallsTo(GuildInformation).Skip(before).Select(call => call.Form![Field.GuildName]);
        Assert.Equal(sent is null ? [] : [sent], asked);
    }

    /// <summary>
    /// The own guild's record lights its buffs on the page, though it came after the page first showed (kept); the
    /// player's own buff level stays as he signed in.
    /// </summary>
    [Fact]
    public void The_own_guilds_record_shows_its_buffs_and_leaves_the_players_buff_level_alone()
    {
        (GameInformation.GuildNames, GameInformation.GuildBuff) = ("Qerra", 1);
        Server.Reply(
            GuildInformation,
            $"{{'{GuildInformation.ReplyKey}':{{'retCode':1,'{Reply.Guild}':{{'{Row.Name}':'Qerra','{Row.Buffs}':4}}}}}}"
        );
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(4);

        var page = Screens.Find<GuildScreenController>()!.m_DataScreen;
        Assert.Equal((Status.MyGuild, 4, 1), (page.m_GuildStatus, page.m_BuffID, GameInformation.GuildBuff));
        Assert.Equal(
            [true, true, true, true, false],
            page.buffs.m_BuffForgrounds.Select(light => light.Color == Color.White)
        );
    }

    /// <summary>Kept: the join way and the attendance claim are the player's own guild's, never the shown one's.</summary>
    [Fact]
    public void On_another_guilds_page_the_join_way_sends_nothing_attendance_is_not_offered_and_the_fund_refuses()
    {
        var page = Page(GuildAuthority.Master, Status.OtherGuild);
        page.m_JoinCondition = GuildDataScreen.eJoinCondition.Free;

        Tap(page.Owner.FindDeep("JoinWayButton")!);
        Assert.Empty(Server.CallsTo(ModifyGuild));
        Assert.Equal(GuildDataScreen.eJoinCondition.Free, page.m_JoinCondition);
        Assert.False(page.GuildAttendanceButtonImage.Owner.ActiveInWorld);

        Tap(page.Owner.FindDeep("FundButton")!);
        Assert.Equal(NoRight, Message());
    }
}
