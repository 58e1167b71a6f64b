using SkiaSharp;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// A guild's emblem as every guild reply carries it, and the one rule by which rows and screens draw it: a built-in
/// number, a picture in Base64, or nothing.
/// </summary>
public readonly record struct GuildEmblem(string Text, int Width, int Height, int Format)
{
    /// <summary>What the founding sends for a built-in emblem.</summary>
    public const int BuiltInSize = 256;
    public const int BuiltInFormat = 5;

    static readonly string[] BuiltIn = ["0", "1", "2", "3", "4"];

    /// <summary>The numbers that the guild lists take for built-in, and so read no picture size for.</summary>
    static readonly string[] ListedBuiltIn = [.. BuiltIn, "5"];

    public static Sprite? SpriteOf(int number) => Art.Sprite(Bundle.Ui2, $"Emblem_{number}");

    /// <summary>Reads it from a guild row. A built-in emblem of the lists keeps no picture size.</summary>
    public static GuildEmblem Of(JsonView row)
    {
        var text = row[Script.Records.Guild.Emblem].Text;
        return ListedBuiltIn.Contains(text)
            ? new(text, 0, 0, 0)
            : new(
                text,
                row[Script.Records.Guild.EmblemWidth].Int,
                row[Script.Records.Guild.EmblemHeight].Int,
                row[Script.Records.Guild.EmblemFormat].Int
            );
    }

    public void Draw(Image emblem, Image? background)
    {
        if (string.IsNullOrEmpty(Text) || Text == "null")
        {
            emblem.Color = Color.Clear;
            return;
        }
        emblem.Color = Color.White;
        if (BuiltIn.Contains(Text))
        {
            background.IfExists()?.SetActive(true);
            emblem.Sprite = SpriteOf(int.Parse(Text, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (Picture() is { } picture)
        {
            emblem.Sprite = picture;
            return;
        }
        background.IfExists()?.SetActive(true);
        emblem.Sprite = SpriteOf(0);
    }

    /// <summary>
    /// The picture: the claimed width and height of it from its lower left, where the decoded image holds that much;
    /// none when the text is no image or the image is smaller than it claims.
    /// </summary>
    Sprite? Picture()
    {
        try
        {
            return
                Texture.FromEncoded(Convert.FromBase64String(Text)) is { } texture
                && Width > 0
                && Height > 0
                && Width <= texture.Width
                && Height <= texture.Height
                ? new Sprite("GuildEmblem", texture, SKRect.Create(0, texture.Height - Height, Width, Height))
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
