namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>One place of the team, with the button that moves its companion through the formation.</summary>
public sealed class WorldMapPetEquipmentSlot : Component
{
    static readonly (string Name, Tone Tone)[] Positions =
    [
        ("Front 1", Tone.Red),
        ("Front 2", Tone.Gold),
        ("Back 1", Tone.Green),
        ("Back 2", Tone.Blue),
    ];

    public int slotIndex;

    [Bound]
    public ItemCell cell;

    [Bound]
    public Button position;

    [Bound]
    SceneObject plus;

    public static WorldMapPetEquipmentSlot Build(int index, Action onTap) =>
        Kit.Part<WorldMapPetEquipmentSlot>(s =>
        {
            s.slotIndex = index;
            s.cell = Kit.Cell(onTap, 112).Named($"Ally{index}").Holding(s.plus = Kit.Icon(Icons.Plus, 40));
            s.position = Kit.SmallButton(Positions[0].Name, s.OnPositionButtonClick)
                .Named($"Position{index}")
                .Wide(116);
            return Kit.Area(120, 168, s.cell.Pinned(Anchor.Top), s.position.Pinned(Anchor.Bottom));
        });

    public void Draw()
    {
        var place = StageTeam.Places[slotIndex];
        var (pet, isTaken) = (place.PetItemData, place.IsTaken);
        plus.SetActive(!isTaken);
        position.SetActive(isTaken);
        if (!isTaken)
        {
            cell.Clear();
            return;
        }
        cell.Show(Art.Sprite(Bundle.PetIcon, pet.petName), (int)pet.petGrade);
        // The team's places keep the plain frame whatever the grade; the stars tell it.
        cell.frame.Sprite = ItemArt.PlainFrame;
        ShowStrengthening(cell.upgrade, pet.petStrengthenLevel, pet.petMaxStrengthenLevel);
        ShowPosition(position, pet.petPositionIndex);
    }

    /// <summary>
    /// "+3" below the most, in the colour the label already has; "MAX" in red at the most. Any other level leaves
    /// the label as the redraw emptied it.
    /// </summary>
    public static void ShowStrengthening(Label label, int level, int most)
    {
        if (level > 0 && level < most)
            label.Text = $"+{level}";
        else if (level == most)
            (label.Text, label.Color) = (Localization.Get("MAX"), Color.Red);
    }

    /// <summary>
    /// A position from 1 to 4 gives the button its colour and name; any other leaves it as it was, its image only
    /// tinted white.
    /// </summary>
    public static void ShowPosition(Button button, int place)
    {
        if (place is >= 1 and <= PetTeam.Size)
        {
            var (name, tone) = Positions[place - 1];
            button.Restyle(name, tone);
        }
        button.Image.Color = Color.White;
    }

    /// <summary>
    /// Kept: after a move the button reads the position's one name, "Front 1" or "Back 2", as before it. Joined from
    /// "Front" or "Back" and the number, the Korean would read "뒤로 2", "Back" being the word of every back button
    /// (fault: a plainly wrong result).
    /// </summary>
    void OnPositionButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        StageTeam.MoveOn(StageTeam.Places[slotIndex].PetItemData);
        Draw();
    }
}

static class ButtonFaces
{
    /// <summary>Gives a small button another caption and colour.</summary>
    public static void Restyle(this Button button, string caption, Tone tone)
    {
        (button.Image.Sprite, button.Caption.Text) = (tone.Face, Localization.Get(caption));
        (tone.Lettering with { Size = button.Caption.FontSize }).Apply(button.Caption);
    }
}
