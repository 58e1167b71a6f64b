using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The founding form, worked by taps: what it sends, what the player is told of a refused name, and its ways out.</summary>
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

    /// <summary>
    /// The name goes as it was typed, whatever it holds, and the server's refusal tells what is wrong with it in the
    /// game's language; the form stays for another try.
    /// </summary>
    [Theory]
    [InlineData("가나다라마바사아", eError.GuildNameLength, false, Length)]
    [InlineData("가나다라마바사아", eError.GuildNameLength, true, "길드 이름은 3~9자, 한글이 들어가면 3~7자입니다.")]
    [InlineData("Qer ra!", eError.GuildNameLetters, false, "Special characters are not allowed.")]
    [InlineData("Qer ra!", eError.GuildNameLetters, true, "특수 문자는 사용할 수 없습니다.")]
    [InlineData("MySystem", eError.GuildNameWord, false, "This name can not be used.")]
    [InlineData("MySystem", eError.GuildNameWord, true, "사용할 수 없는 이름입니다.")]
    public void A_name_goes_as_typed_and_the_servers_refusal_tells_why(
        string name,
        eError refusal,
        bool korean,
        string told
    )
    {
        if (korean)
            SpeakKorean();
        Server.Reply(FoundGuild, $"{{'{FoundGuild.ReplyKey}':{{'retCode':{(int)refusal}}}}}");
        Form.m_GuildNameField.Text = name;
        Tap("CreateGuildButton");
        Seconds(0.5f);
        Assert.Equal(name, Server.CallsTo(FoundGuild).Single().Form![Field.GuildName]);
        Assert.Equal(told, Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text);
        Assert.True(Form.CreateDataWindow.ActiveInWorld);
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

    /// <summary>The recruiting view puts the emblem picker away with the founding, which opens again without it.</summary>
    [Fact]
    public void The_recruiting_view_puts_the_emblem_picker_away()
    {
        var page = NoGuildScreen.Get!;
        Tap("PickEmblem");

        page.SetStart();

        Assert.False(Form.EmblemWindow.Active);
        Assert.False(page.CreateGuildGroup.Active);
        Tap("FoundGuildButton");
        Assert.True(page.CreateGuildGroup.Active);
        Assert.False(Form.EmblemWindow.Active);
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

    /// <summary>
    /// An emblem the form was not shown to goes as the first built-in one at 256 by 256 in the 32-bit format; a
    /// picture of the device's own goes as its file's bytes in Base64 with the picture's size.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_emblem_goes_as_its_number_or_as_the_pictures_file_with_its_size(bool ownPicture)
    {
        Frames();
        var expected = ("0", "256", "256", "5");
        var path = Path.Combine(Path.GetTempPath(), $"emblem-{Guid.NewGuid():N}.png");
        if (ownPicture)
        {
            using var bitmap = new SkiaSharp.SKBitmap(6, 4);
            using var encoded = SkiaSharp.SKImage.FromBitmap(bitmap).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, encoded.ToArray());
            (Form.m_GuildTexture, Form.m_TexturePath, Form.BasicEmblem) = (
                Texture.FromEncoded(encoded.ToArray()),
                path,
                CreateGuild.CustomEmblem
            );
            expected = (Convert.ToBase64String(encoded.ToArray()), "6", "4", "5");
        }
        Server.Reply(FoundGuild, $"{{'{FoundGuild.ReplyKey}':{{'retCode':{(int)eError.GuildNameWord}}}}}");
        Form.m_GuildNameField.Text = "Qerra";

        Tap("CreateGuildButton");
        Seconds(0.5f);
        File.Delete(path);

        var form = Server.CallsTo(FoundGuild).Single().Form!;
        Assert.Equal(expected, (form[Field.Emblem], form[Field.Width], form[Field.Height], form[Field.Format]));
    }

    static readonly Color Grey = Color.FromBytes(128, 128, 128);
}
