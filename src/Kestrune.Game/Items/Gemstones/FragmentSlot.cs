namespace Kestrune.Game.Items.Gemstones;

/// <summary>A kind of fragment from which a gem can be created.</summary>
public sealed class FragmentSlot : Component
{
    [Bound]
    Image FragmentSprite;

    [Bound]
    Label FragmentNameLabel,
        FragmentCapLabel;

    [Bound]
    Button FragmentCreateButton;

    public int FragmentID { get; private set; }
    public string FragmentName { get; private set; } = "";
    public int FragmentCurrentValue => InventoryDataHandler.Instance.FullMaterialCount(FragmentName);

    /// <summary>The name of the gem.</summary>
    public string FragmentOutput { get; private set; } = "";

    public static FragmentSlot Build() =>
        Kit.Part<FragmentSlot>(s =>
            Kit.Card(
                Kit.Slot(s.FragmentSprite = Kit.Icon(), 64),
                s.FragmentNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                s.FragmentCapLabel = Kit.Amount(),
                s.FragmentCreateButton = Kit.SmallButton("Craft", s.OnCreateGemstoneButtonClick, Tone.Green)
            )
        );

    /// <param name="row">Its row in the tables of gems and of fragments.</param>
    public void Show(int row)
    {
        var tables = InventoryDataHandler.Instance;
        (FragmentOutput, FragmentName) = (tables.AvailableGemStones[row], tables.AvailableGemStoneFragments[row]);
        FragmentID = int.Parse(tables.AvailableGemStoneFragmentsID[row]);
        // Kept: the name is shown word by word in the game's language, as the bag shows it; the row keeps the table's
        // name for the creation. Shown as the table writes it, the Korean game listed its fragments in English (fault:
        // a plainly wrong result).
        (FragmentSprite.Sprite, FragmentNameLabel.Text) = (
            GemTexts.Picture(FragmentName),
            ItemNames.Translate(FragmentName, isUniliteral: false)
        );
        FragmentCreateButton.Interactable = FragmentCapLabel.ShowStock(
            FragmentCurrentValue,
            GemRules.CreationFragments
        );
    }

    void OnCreateGemstoneButtonClick() =>
        Screens.Open<GemStoneCreationScreen>(GemStoneCreationScreen.Panel).IfExists()?.InitializeFragmentValues(this);
}
