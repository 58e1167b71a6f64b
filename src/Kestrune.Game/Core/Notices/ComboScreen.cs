namespace Kestrune.Game.Core.Notices;

/// <summary>The count of blows landed in a row.</summary>
public sealed class ComboScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMBO_SCREEN_STRING;

    const float FadeSeconds = 1.5f;

    [Bound]
    Image comboBackground;

    [Bound]
    Label combo;

    public Image ComboBackground
    {
        get => comboBackground;
        set => comboBackground = value;
    }

    public Label Combo
    {
        get => combo;
        set => combo = value;
    }

    // Closed as each run of blows lapses and opened by the first blow of the next, some seven times a stage.
    public override bool IsKeptWhenClosed => true;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<ComboScreen>(s =>
            [
                s.comboBackground = Kit.Picture(Frames.Combo).Pinned(Anchor.Right, -96, 96),
                s.combo = Kit.Label(Style.Huge with { Color = Palette.Text })
                    .Sized(152, 80)
                    .Pinned(Anchor.Right, -116, 96),
            ]
        );

    /// <summary>Shows the count and lets it fade. It comes with every blow, so an open screen is used as it is.</summary>
    public static void Flash(int count)
    {
        if ((Screens.Find<ComboScreen>(Panel) ?? Screens.Open<ComboScreen>(Panel)) is not { } screen)
            return;
        screen.combo.Text = Counts.Of(count);
        Fade(screen.comboBackground);
        Fade(screen.combo);
    }

    static void Fade(Graphic part)
    {
        part.FadeTo(1, 0);
        part.FadeTo(0, FadeSeconds);
    }
}
