/*
 * Lets the player step through hair and face numbers that live in the chosen character slot, not
 * in this panel. An arrow's click carries its direction to OnHiarChange or OnFaceChange, which
 * pass Step a reference to the slot's own field. Step changes that number, rewrites both labels
 * and restyles the figure. ViewSet must be called after another slot is chosen, or the panel keeps
 * the earlier slot's labels and visibility.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>Chooses hair and face while the slot is empty. The choice shows on the figure at once.</summary>
public sealed class CustomizingScreen : Component
{
    const int StyleCount = 3;

    [Bound]
    Label m_HairLabel,
        m_FaceLabel;

    public enum ArrowDirection
    {
        Left,
        Right,
    }

    public static CustomizingScreen Build() =>
        Kit.Part<CustomizingScreen>(s =>
            Kit.Window(
                    "Appearance",
                    Kit.Heading("tCharSelect_hair"),
                    Chooser("Hair", s.m_HairLabel = Kit.Label(Style.Strong), s.OnHiarChange),
                    Kit.Heading("tCharSelect_face"),
                    Chooser("Face", s.m_FaceLabel = Kit.Label(Style.Strong), s.OnFaceChange)
                )
                .Spaced(12)
                .Wide(SelectionScene.PanelWidth)
        );

    /// <summary>
    /// Wraps past the last style: 0, 1, 2, then 0 again. A number above the range also goes to 0.
    /// </summary>
    public static int Plus(int style) => style >= StyleCount - 1 ? 0 : style + 1;

    /// <summary>
    /// Wraps below the first style: 0 goes to 2, as does a negative number.
    /// </summary>
    public static int Minus(int style) => style < 1 ? StyleCount - 1 : style - 1;

    public void ViewSet()
    {
        SetActive(CharacterSlot.Chosen.IsEmpty);
        Initalized();
    }

    public void Initalized()
    {
        // Styles count from 0 but are shown from 1, so Hair 0 reads as number 1.
        m_HairLabel.Text = Localization.Format("Basic Hair {0}", CharacterSlot.Chosen.Hair + 1);
        m_FaceLabel.Text = Localization.Format("Basic Face {0}", CharacterSlot.Chosen.Face + 1);
    }

    public void HideCustomScreen() => SetActive(false);

    public void OnHiarChange(ArrowDirection direction) => Step(ref CharacterSlot.Chosen.Hair, direction);

    public void OnFaceChange(ArrowDirection direction) => Step(ref CharacterSlot.Chosen.Face, direction);

    static ListLayout Chooser(string part, Label label, Action<ArrowDirection> onChange)
    {
        return Kit.Row(
                Arrow($"Previous{part}", Icons.Left, ArrowDirection.Left),
                Kit.Inset(label.FillWidth()).Padded(8),
                Arrow($"Next{part}", Icons.Right, ArrowDirection.Right)
            )
            .Spaced(8);

        Button Arrow(string name, Sprite icon, ArrowDirection direction)
        {
            // The button is made without an action because its click has to hand onChange a
            // direction.
            var arrow = Kit.IconButton(icon, null, Tone.Blue, 52).Named(name);
            arrow.Clicked.Bind(onChange, direction);
            return arrow;
        }
    }

    void Step(ref int style, ArrowDirection direction)
    {
        style = direction == ArrowDirection.Right ? Plus(style) : Minus(style);
        Initalized();
        // Without a generator the slot and the labels still change, and only the figure is
        // skipped.
        Character_Generator.CharGen.IfExists()?.Restyle(CharacterSlot.Chosen);
    }
}
