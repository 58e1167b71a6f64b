namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>How a guild's emblem is drawn from the text that every guild record carries.</summary>
public sealed class GuildEmblemTests : ScreenTest
{
    static readonly string Picture = Png(6, 4);

    static string Png(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var encoded = SkiaSharp.SKImage.FromBitmap(bitmap).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return Convert.ToBase64String(encoded.ToArray());
    }

    /// <summary>
    /// Nothing is drawn for no emblem; a built-in number shows its emblem on its background; a picture shows the size
    /// it claims from its lower left, the background as it was; anything else falls back to the first emblem.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, null, false, false)]
    [InlineData("null", 0, 0, null, false, false)]
    [InlineData("3", 256, 256, "Emblem_3", true, true)]
    [InlineData("5", 0, 0, "Emblem_0", true, true)]
    [InlineData("picture", 6, 4, "GuildEmblem 0 0 6 4", false, true)]
    [InlineData("picture", 4, 2, "GuildEmblem 0 2 4 2", false, true)]
    [InlineData("picture", 8, 4, "Emblem_0", true, true)]
    [InlineData("picture", 0, 0, "Emblem_0", true, true)]
    [InlineData("AAAA", 4, 4, "Emblem_0", true, true)]
    public void An_emblem_is_drawn_from_its_text_and_claimed_size(
        string text,
        int width,
        int height,
        string? shown,
        bool backgroundShown,
        bool visible
    )
    {
        var (emblem, background) = (Ui.Image("Emblem"), Ui.Image("EmblemBackground"));
        background.SetActive(false);

        new GuildEmblem(text == "picture" ? Picture : text, width, height, GuildEmblem.BuiltInFormat).Draw(
            emblem,
            background
        );

        Assert.Equal(visible ? Color.White : Color.Clear, emblem.Color);
        var sprite = emblem.Sprite;
        Assert.Equal(
            shown,
            sprite is null ? null
                : sprite.Name == "GuildEmblem"
                    ? $"{sprite.Name} {sprite.Source.Left} {sprite.Source.Top} {sprite.Source.Width} {sprite.Source.Height}"
                : sprite.Name
        );
        Assert.Equal(backgroundShown, background.Owner.Active);
    }
}
