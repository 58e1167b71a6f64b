namespace Kestrune.Game.Lobby.Avatars;

/// <summary>
/// Words over a head, their tags drawn. What a player says stands over his own head alone, so no tag in it can pass for
/// the game's words or another's; his game strips the tags he types in any case.
/// </summary>
public sealed class SpeechBubble : Component
{
    const float WidestLine = 260;
    const float Depth = -9;

    /// <summary>The padding of a face of a given size, which leaves its words the rest.</summary>
    static readonly Insets SizedPadding = new(8, 6);

    const float SmallestWords = 16;

    // How far the face stands above the tail's tip, and how far in from a sized face's left edge the tail hangs.
    const float TailBelowFace = 13;
    const float TailInset = 28;

    [Bound]
    Label words;

    [Bound]
    Image face;

    [Bound]
    Image tail;

    public string Text => words.Text;

    public Label Words => words;

    /// <param name="height">Of the tip of its tail.</param>
    public static SpeechBubble Create(float height, bool takesTaps = false)
    {
        var words = Kit.Label(Style.Ink with { Size = 20, Bold = true });
        (words.Translated, words.Wrap) = (false, true);
        var tail = Ui.Image("Tail", Art.Sprite("bubble-tail")).Pinned(Anchor.Bottom);
        var face = Kit.Bubble(words);
        var root = Ui.Box("Bubble", face.Pinned(Anchor.Bottom, 0, TailBelowFace), tail).Sized(0, 0).Hidden();
        root.LocalPosition = new Vector3(0, height, Depth);
        root.LocalScale = new Vector3(1 / NamePlates.PixelsPerUnit);
        root.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = takesTaps });
        return root.Add(
            new SpeechBubble
            {
                words = words,
                face = face,
                tail = tail,
            }
        );
    }

    /// <summary>
    /// Says it in a face of this size whose middle is at this place over its speaker, the tail hanging from its lower
    /// left towards the speaker; the words shrink to fit.
    /// </summary>
    public void Say(string text, Vector2 size, Vector2 place)
    {
        SetActive(true);
        Owner.LocalPosition = new Vector3(place, Owner.LocalPosition.Z);
        face.Pinned(Anchor.Center);
        tail.Pinned(Anchor.Bottom, TailInset - size.X / 2, -size.Y / 2 - TailBelowFace);
        face.Require<ListLayout>().Padding = SizedPadding;
        words.MinFontSize = SmallestWords;
        words.Text = text;
        words.Sized(size.X - SizedPadding.Total.X, size.Y - SizedPadding.Total.Y);
    }

    public Vector2 FaceSize => face.Box.Size;

    public void Say(string text)
    {
        SetActive(true);
        face.Pinned(Anchor.Bottom, 0, TailBelowFace);
        tail.Pinned(Anchor.Bottom);
        if (words.Text == text)
            return;
        words.Text = text;
        words.Wide(Math.Min(MathF.Ceiling(words.PreferredWidth) + 2, WidestLine));
    }
}

/// <summary>Names over heads.</summary>
public static class NamePlates
{
    /// <summary>At the hubs' camera size.</summary>
    public const float PixelsPerUnit = 60;

    /// <summary>A name over a head, which stays at its height however many stand close by.</summary>
    public static WorldText Create(string name, float height)
    {
        var tag = new SceneObject("Name") { LocalPosition = new Vector3(0, height, -7) };
        return tag.Add(
            new WorldText
            {
                Text = name,
                FontSize = 20,
                PixelsPerUnit = PixelsPerUnit,
                RichText = false,
                Color = Palette.Text,
                Outline = Style.Hud.Outline,
            }
        );
    }
}
