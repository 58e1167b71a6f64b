namespace Kestrune.Game.Items.Blacksmith.Tiers;

/// <summary>One option row of a tier piece: its mark, name, level and amount.</summary>
public readonly record struct OptionTextSet(Image icon, Label nameText, Label levelText, Label valueText)
{
    /// <summary>A plain or empty row, a new option, or an option that rises.</summary>
    public enum State
    {
        Plain,
        New,
        Rises,
    }

    const float IconSide = 26;

    public static readonly Color alpha0 = new(1, 1, 1, 0),
        alpha1 = new(1, 1, 1, 1);

    /// <summary>The marks by state; a plain row has none.</summary>
    public static Sprite?[] iconSprite =>
        [null, Art.Sprite(Bundle.Blacksmith, "New"), Art.Sprite(Bundle.Blacksmith, "Up")];

    public static OptionTextSet Build(out SceneObject row, int index)
    {
        var set = new OptionTextSet(
            Kit.Icon(size: IconSide),
            Kit.Label(Style.Small).Aligned(Anchor.Left),
            Kit.Label(Style.Small),
            Kit.Label(Style.Small)
        );
        // A thin card: five of them fit under the piece with the price still in view.
        var card = Ui.Image($"Option{index + 1}", Frames.Card);
        Kit.Arrange(
            card,
            Axis.Horizontal,
            new Insets(12, 3, 12, 5),
            [set.icon.Owner, set.levelText.Wide(88).Owner, set.nameText.Owner, set.valueText.Wide(88).Owner]
        );
        row = card.Spaced(8).FillWidth().Owner;
        return set;
    }

    public void Paint(State state)
    {
        (icon.Sprite, icon.Color) = (iconSprite[(int)state], state == State.Plain ? alpha0 : alpha1);
        var color = state switch
        {
            State.New => Color.Green,
            State.Rises => Color.Red,
            _ => Color.White,
        };
        nameText.Color = levelText.Color = valueText.Color = color;
    }

    /// <summary>The card that holds the row.</summary>
    public SceneObject Row => icon.Owner.Parent!;

    /// <summary>An empty slot: no mark, no name, no amount.</summary>
    public void Empty()
    {
        Paint(State.Plain);
        (nameText.Text, levelText.Text, valueText.Text) = ("", Localization.Get("Empty Slot"), "");
    }

    /// <summary>
    /// An option: its name, its level and its amount. Kept: the name the server stores passes through the language
    /// file; as it stands, a Korean game showed every option in English, though the file holds its Korean name
    /// (fault: a plainly wrong result).
    /// </summary>
    public void Show(TierOptionLine option)
    {
        (nameText.Text, levelText.Text) = (Localization.Get(option.Name), $"{option.Level}");
        valueText.Text = Percent(option.Value);
    }

    /// <summary>An option's amount, a fraction, as a rise in percent in the general form: 0.05 reads "+5%".</summary>
    public static string Percent(float fraction) => $"+{FloatText.General(fraction * 100)}%";
}
