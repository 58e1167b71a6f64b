namespace Kestrune.Game.Companions.Roster;

/// <summary>A companion in its grade's frame, with its stars, strengthening and the marks of the screen it serves.</summary>
public sealed class CompanionCell : Component
{
    [Bound]
    public Image frame,
        icon,
        blackOverlay;

    [Bound]
    public StarRow stars;

    [Bound]
    public Label strengthen,
        nameLabel,
        equippedLabel,
        cancelLabel;

    /// <summary>"Max" in red at the most, nothing before the first level, else "+n" in white. A team's place reads
    /// "Max" only at exactly the most, and nothing only at level 0.</summary>
    public static (string Text, Color Color) StrengthenText(PetItem pet, bool exactMost = false) =>
        exactMost
            ? pet.petStrengthenLevel == pet.petMaxStrengthenLevel
                ? (MaxText, Color.Red)
                : pet.petStrengthenLevel == 0
                    ? ("", Color.White)
                    : ($"+{pet.petStrengthenLevel}", Color.White)
            : pet.petStrengthenLevel >= pet.petMaxStrengthenLevel
                ? (MaxText, Color.Red)
                : pet.petStrengthenLevel < 1
                    ? ("", Color.White)
                    : ($"+{pet.petStrengthenLevel}", Color.White);

    /// <summary>Kept as its key and translated as it is drawn, so that it is found by one name in every language.</summary>
    const string MaxText = "Max";

    /// <summary>Grades one to six, and one star for any other.</summary>
    public static int StarsOf(PetItem pet) =>
        pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR ? (int)pet.petGrade : 1;

    /// <param name="exactMost">Whether it reads "Max" only at exactly the most, as a team's place does.</param>
    public void Show(PetItem pet, bool exactMost = false)
    {
        frame.Sprite = ItemCell.FrameOf(StarsOf(pet));
        icon.Sprite = Art.Sprite(Bundle.PetIcon, pet.petName);
        icon.SetActive(true);
        stars.Show(StarsOf(pet));
        (strengthen.Text, strengthen.Color) = StrengthenText(pet, exactMost);
        strengthen.Translated = strengthen.Text == MaxText;
        nameLabel.Text = Localization.Get(pet.petName);
    }

    public void Clear()
    {
        (frame.Sprite, icon.Sprite, strengthen.Text, nameLabel.Text) = (Frames.Slot, null, "", "");
        icon.SetActive(false);
        stars.Show(0);
        HideMarks();
    }

    public void HideMarks()
    {
        equippedLabel.SetActive(false);
        cancelLabel.SetActive(false);
        blackOverlay.SetActive(false);
    }

    /// <summary>The overlay and the team mark, in the size that the mark's text needs.</summary>
    public void MarkEquipped(string? text, float size)
    {
        if (text is not null)
            (equippedLabel.Text, equippedLabel.FontSize) = (text, size);
        equippedLabel.SetActive(true);
        blackOverlay.SetActive(true);
    }

    /// <summary>Says what a growth screen has taken the companion for, in place of its team mark unless told not to.</summary>
    public void MarkPicked(string caption, bool hidesTeamMark = true)
    {
        if (hidesTeamMark)
            equippedLabel.SetActive(false);
        cancelLabel.Text = Localization.Get(caption);
        cancelLabel.SetActive(true);
        blackOverlay.SetActive(true);
    }

    /// <param name="named">Whether the name is written under the frame.</param>
    public static CompanionCell Build(float side, Action? onTap, bool named = true) =>
        Kit.Part<CompanionCell>(s =>
        {
            s.stars = Kit.Stars(most: 6, size: side / 6.2f).Pinned(Anchor.Bottom, 0, 4);
            s.blackOverlay = Ui.Fill("Shade", Palette.Scrim with { A = 0.45f }, 12).Stretched(2).Hidden();
            var face = Ui.Image("Frame", Frames.Slot)
                .Sized(side, side)
                .Holding(
                    s.icon = Kit.Icon(null, side * 0.78f).Named("Icon").Hidden(),
                    s.stars,
                    // In the frame's corner, as an item's level is, beside the portrait's head rather than over it.
                    s.strengthen = Kit.Label(Style.HudSmall).Named("Strengthen").Pinned(Anchor.TopLeft, 8, -4),
                    s.blackOverlay,
                    s.equippedLabel = Stamp("EquippedMark", Palette.Good),
                    s.cancelLabel = Stamp("PickedMark", Palette.Gold)
                );
            s.frame = face;
            s.nameLabel = Kit.Label(Style.Small).Named("PetName").Wide(side + 12);
            s.nameLabel.MinFontSize = 14;
            var cell = named
                ? Kit.Column(face, s.nameLabel).Spaced(2)
                : (SceneObject)face.Holding(s.nameLabel.Hidden());
            return onTap is null ? cell : cell.OnTap(onTap);
        });

    static Label Stamp(string name, Color color)
    {
        var stamp = Kit.Label("", Style.Hud with { Color = color })
            .Named(name)
            .Sized(0, 0)
            .Stretched(new Insets(4, 16));
        stamp.Wrap = true;
        stamp.MinFontSize = 14;
        return stamp.Hidden();
    }
}
