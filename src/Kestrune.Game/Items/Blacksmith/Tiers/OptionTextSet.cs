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

    const float IconSide = 32;

    public static readonly Color alpha0 = new(1, 1, 1, 0),
        alpha1 = new(1, 1, 1, 1);

    /// <summary>The marks by state; a plain row has none.</summary>
    public static Sprite?[] iconSprite =>
        [null, Art.Sprite(Bundle.Blacksmith, "New"), Art.Sprite(Bundle.Blacksmith, "Up")];

    public static OptionTextSet Build(out SceneObject row, int index)
    {
        var set = new OptionTextSet(
            Kit.Icon(size: IconSide),
            Kit.Label(Style.Strong).Aligned(Anchor.Left),
            Kit.Label(Style.Muted),
            Kit.Label(Style.Strong)
        );
        row = Kit.Card(set.icon, set.levelText.Wide(120), set.nameText.FillWidth(), set.valueText.Wide(96))
            .Named($"Option{index + 1}");
        return set;
    }

    public void Paint(State state)
    {
        (icon.Sprite, icon.Color) = (iconSprite[(int)state], state == State.Plain ? alpha0 : alpha1);
        var color = state switch
        {
            State.New => Palette.Good,
            State.Rises => Palette.Bad,
            _ => Palette.Text,
        };
        nameText.Color = levelText.Color = valueText.Color = color;
    }

    /// <summary>An empty slot: no mark, no name, no amount.</summary>
    public void Empty()
    {
        Paint(State.Plain);
        (nameText.Text, levelText.Text, valueText.Text) = ("", Localization.Get("Empty Slot"), "");
    }

    public void Show(TierOptionLine option)
    {
        (nameText.Text, levelText.Text) = (Localization.Get(option.Name), $"Lv.{option.Level}");
        valueText.Text = Percent(option.Value);
    }

    /// <summary>An option's amount, a fraction, as a rise in percent: 0.05 reads "+5%".</summary>
    public static string Percent(float fraction) => $"+{MathF.Round(fraction * 100, 2)}%";
}
