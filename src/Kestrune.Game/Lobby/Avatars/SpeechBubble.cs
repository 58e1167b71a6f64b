namespace Kestrune.Game.Lobby.Avatars;

/// <summary>Words over a head. They are shown as they are, whatever tags they hold.</summary>
public sealed class SpeechBubble : Component
{
    const float WidestLine = 260;
    const float Depth = -9;

    [Bound]
    Label words;

    public string Text => words.Text;

    public Label Words => words;

    /// <param name="height">Of the tip of its tail.</param>
    public static SpeechBubble Create(float height, bool takesTaps = false)
    {
        var words = Kit.Label(Style.Ink with { Size = 20, Bold = true });
        (words.RichText, words.Translated, words.Wrap) = (false, false, true);
        var tail = Ui.Image("Tail", Art.Sprite("bubble-tail")).Pinned(Anchor.Bottom);
        var face = Kit.Bubble(words);
        var root = Ui.Box("Bubble", face.Pinned(Anchor.Bottom, 0, 13), tail).Sized(0, 0).Hidden();
        root.LocalPosition = new Vector3(0, height, Depth);
        root.LocalScale = new Vector3(1 / NamePlates.PixelsPerUnit);
        root.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = takesTaps });
        root.Add(new NameTag { Face = face });
        return root.Add(new SpeechBubble { words = words });
    }

    public void Say(string text)
    {
        SetActive(true);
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

    /// <summary>A name that makes way for the others near it.</summary>
    public static WorldText Create(string name, float height)
    {
        var tag = new SceneObject("Name") { LocalPosition = new Vector3(0, height, -7) };
        tag.Add<NameTag>();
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
