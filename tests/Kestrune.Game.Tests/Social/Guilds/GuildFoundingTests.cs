using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The founding form, worked by taps: what it tells of a name before the server is asked, and its ways out.</summary>
public sealed class GuildFoundingTests : ServedScreenTest
{
    const string Length = "A guild's name has 3 to 9 letters, or 3 to 7 with Hangul.";

    public GuildFoundingTests()
    {
        Server.Reply(RecruitingGuilds, $"{{'{RecruitingGuilds.ReplyKey}':{{'retCode':1,'randomGuildList':[]}}}}");
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Seconds(1);
        Tap("FoundGuildButton");
    }

    static CreateGuild Form => NoGuildScreen.Get!.creation;

    [Theory]
    [InlineData("Qerra", null)]
    [InlineData("Qerra1234", null)]
    [InlineData("가나다라마바사", null)]
    [InlineData("가나다라마바사아", Length)] // eight letters with Hangul are one too many
    [InlineData("가나다라마바사아자", Length)]
    [InlineData("Qerra12345", Length)]
    [InlineData("Qe", Length)]
    [InlineData("", Length)]
    [InlineData("Qer ra", "Special characters are not allowed.")]
    [InlineData("가나다라마바사아!", "Special characters are not allowed.")]
    [InlineData("MySystem", "This name can not be used.")]
    public void The_form_tells_why_a_name_would_be_refused_exactly_when_the_server_would_refuse_it(
        string name,
        string? fault
    )
    {
        Assert.Equal(fault, CreateGuild.FaultOf(name));
        Assert.Equal(fault is null, CharacterNames.IsAllowed(name));
    }

    [Fact]
    public void A_hangul_name_too_long_is_explained_in_korean_and_never_sent()
    {
        SpeakKorean();
        var asked = Server.Calls.Count;
        Form.m_GuildNameField.Text = "가나다라마바사아";
        Tap("CreateGuildButton");
        Assert.Equal(asked, Server.Calls.Count);
        Assert.Equal(
            "길드 이름은 3~9자, 한글이 들어가면 3~7자입니다.",
            Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text
        );
    }

    [Fact]
    public void The_close_button_leaves_the_emblems_for_the_form_and_the_form_for_the_recruiting_guilds()
    {
        Tap("PickEmblem");
        Tap("Emblem3");
        Tap(Form.EmblemWindow.FindDeep("CloseButton")!);
        Assert.True(Form.CreateDataWindow.ActiveInWorld);
        Assert.Equal(0, Form.BasicEmblem); // closing is not confirming
        Tap(Form.CreateDataWindow.FindDeep("CloseButton")!);
        Assert.True(NoGuildScreen.Get!.BaseGuildGroup.ActiveInWorld);
        Assert.False(Form.Owner.ActiveInWorld);
        Assert.Equal([NoGuildScreen.Panel], Panels);
    }

    [Fact]
    public void The_picked_emblems_frame_is_white_and_the_others_a_middle_grey_and_the_caption_waits_for_ok()
    {
        Tap("PickEmblem");
        Tap("Emblem3");
        Assert.Equal(
            [Grey, Grey, Grey, Color.White, Grey],
            Form.EmblemWhiteGrounds.Select(frame => frame.Color).ToArray()
        );
        Assert.Equal(0, Form.BasicEmblem);
        Tap("EmblemOk");
        Assert.Equal((3, "Guild image 3"), (Form.BasicEmblem, Form.m_ImageName.Text));
    }

    static readonly Color Grey = Color.FromBytes(128, 128, 128);
}
