/*
 * Builds a picture button whose parts share one object, with the caption below it, and looks them
 * up again whenever they are set. Build leaves the caption empty and the button without an action,
 * so Init must run before the button is of use.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>One dungeon of the select screen: its picture is the button, with its name across the foot.</summary>
public sealed class DungeonButton : Component
{
    public const float Side = 240;

    Image Picture => Require<Image>();
    Label Caption => Owner.GetInChildren<Label>().IfExists() ?? throw new InvalidOperationException("No caption.");
    Button Tap => Require<Button>();

    public static DungeonButton Build(string name)
    {
        // The extra 56 of height goes to the padding at the foot: 296 - 20 - 76 leaves 200, as 240
        // - 20 - 20 does across, so the picture's area stays square.
        var face = Ui.Image(name, null).Sized(Side, Side + 56);
        (face.Backdrop, face.Padding, face.KeepAspect) = (Frames.Slot, new Insets(20, 20, 20, 76), true);
        var caption = Kit.Label("", Style.Heading).Named("Text").Docked(Anchor.Bottom, 16);
        caption.Box.IgnoresLayout = true;
        var button = Ui.Button(face.Holding(caption));
        return button.Owner.Add<DungeonButton>();
    }

    public void Init(string spriteName, string dungeonName, Action action)
    {
        SetSprite(spriteName);
        SetText(dungeonName);
        SetOnClickEvent(action);
    }

    public void SetSprite(string spriteName) => Picture.Sprite = Art.Sprite(Bundle.Icon, spriteName);

    public void SetText(string dungeonName) => Caption.Text = Localization.Get(dungeonName);

    public void SetOnClickEvent(Action action) => Tap.Clicked.Listen(action);
}
