/*
 * Lays out one fragment card: an icon, a name, an amount and a Craft button. Build creates the
 * widgets and stores them in the bound fields. The figures and the output name are plain
 * properties that redraw nothing, so whoever sets them must also write the labels.
 */
namespace Kestrune.Game.Items.Views;

/// <summary>A kind of fragment from which a gem can be created.</summary>
public sealed class FragmentSlot : Component
{
    [Bound]
    public Image FragmentSprite;

    [Bound]
    public Label FragmentNameLabel,
        FragmentCapLabel;

    [Bound]
    public Button FragmentCreateButton;

    public int FragmentIndex { get; set; }
    public int FragmentID { get; set; }
    public int FragmentCurrentValue { get; set; }
    public int FragmentRequiredValue { get; set; }

    /// <summary>The name of the gem.</summary>
    public string FragmentOutput { get; set; } = "";

    public static FragmentSlot Build() =>
        Kit.Part<FragmentSlot>(s =>
            Kit.Card(
                Kit.Slot(s.FragmentSprite = Kit.Icon(), 64),
                s.FragmentNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                s.FragmentCapLabel = Kit.Amount(),
                s.FragmentCreateButton = Kit.SmallButton("Craft", tone: Tone.Green)
            )
        );
}
