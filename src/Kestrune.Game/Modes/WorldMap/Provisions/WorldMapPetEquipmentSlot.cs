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
        cell.Show(Art.Sprite(Bundle.PetIcon, pet.petName), (int)pet.petGrade, upgradeLevel: pet.petStrengthenLevel);
        // The team's places keep the plain frame whatever the grade; the stars tell it.
        cell.frame.Sprite = ItemArt.PlainFrame;
        var isAtMost = pet.petStrengthenLevel == pet.petMaxStrengthenLevel;
        cell.upgrade.Color = isAtMost ? Palette.Bad : Palette.Gold;
        if (isAtMost)
            cell.upgrade.Text = Localization.Get("MAX");

        var (name, tone) = Positions[Math.Clamp(pet.petPositionIndex, 1, Positions.Length) - 1];
        position.Restyle(name, tone);
    }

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
