using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Gemstones;

/// <summary>A kind of gemstone on offer for a socket. One that the piece holds already is offered for an upgrade.</summary>
public sealed class AddGemStoneSlot : Component
{
    [Bound]
    Image gemstoneSprite;

    [Bound]
    Label gemstoneNameLabel,
        gemstoneDesc,
        fragmentAmount;

    [Bound]
    GemStatLine stat;

    [Bound]
    Button gemstoneAddButton,
        gemstoneUpgradeButton,
        gemstoneSelectButton;

    string gemstoneFragmentName = "";
    bool hasEnough;

    /// <summary>The socket that it would fill, from 0.</summary>
    public int GemStoneIndex { get; private set; }

    /// <summary>The catalogue id of the gemstone.</summary>
    public int ItemID { get; private set; }

    /// <summary>The catalogue id of its fragment; 0 when none is held.</summary>
    public int GemstoneFragmentID { get; private set; }

    /// <summary>The id of the piece's own gem of this kind; 0 when it has none.</summary>
    public int GemStoneID { get; private set; }

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;

    public static AddGemStoneSlot Build() =>
        Kit.Part<AddGemStoneSlot>(s =>
            Kit.Card(
                Kit.Slot(s.gemstoneSprite = Kit.Icon(), 64),
                Kit.Column(
                        s.gemstoneNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                        Kit.Row(s.gemstoneDesc = Kit.Label(Style.Muted), s.stat = GemStatLine.Build())
                            .Spaced(8)
                            .Aligned(Anchor.Left)
                    )
                    .Spaced(0),
                s.fragmentAmount = Kit.Amount(),
                s.gemstoneAddButton = Kit.SmallButton("Add", s.OnAddGemstoneButtonClick, Tone.Green).AtLeast(128, 0),
                s.gemstoneUpgradeButton = Kit.SmallButton("Upgrade", s.OnUpgradeGemstoneButtonClick).AtLeast(128, 0),
                // The list keeps it hidden.
                s.gemstoneSelectButton = Kit.SmallButton("Select", s.OnSelectGemstoneButtonClick)
                    .AtLeast(128, 0)
                    .Hidden()
            )
        );

    /// <param name="row">Its row in the table of gems.</param>
    public void Show(EquipmentItem piece, int slotIndex, int row)
    {
        var name = Bags.AvailableGemStones[row];
        var own = Array.Find(piece.gems, gem => gem.gemstoneName == name);
        gemstoneFragmentName = GemRules.FragmentOf(name);
        (GemStoneIndex, ItemID, GemStoneID) = (
            slotIndex,
            int.Parse(Bags.AvailableGemStonesID[row]),
            own?.gemstoneID ?? 0
        );
        GemstoneFragmentID = Held(gemstoneFragmentName).FirstOrDefault()?.material_EquipmentID ?? 0;

        gemstoneSprite.Sprite = GemTexts.Picture(gemstoneFragmentName);
        gemstoneNameLabel.Text = Localization.Get(gemstoneFragmentName);
        gemstoneDesc.Text = own is null ? DescribeNew(row) : GemTexts.GetStatAttribute(own.gemstoneAttrbID);
        hasEnough = fragmentAmount.ShowStock(
            Bags.FullMaterialCount(gemstoneFragmentName),
            Bags.GetFragmentValueV3(own?.gemstoneUpgradeValue ?? 0)
        );
        gemstoneSelectButton.SetActive(false);
        gemstoneAddButton.SetActive(own is null);
        gemstoneUpgradeButton.SetActive(own is not null);
        stat.SetActive(own is not null);
        if (own is not null)
            stat.Show(own);
    }

    static IEnumerable<MaterialItem> Held(string name) =>
        InventoryType
            .MATERIAL.Cells.Where(cell => cell.IsFull && cell.RecordName == name)
            .Select(cell => cell.MaterialItemData!);

    /// <summary>The bonus of a new gem of the kind, as the table gives it; the server sets a gem of that bonus.</summary>
    static string DescribeNew(int row) =>
        $"{Localization.Get(Bags.AvailableGemstoneDesc[row])} + {GemTexts.Percent(float.Parse(Bags.AvailableGemStoneStatValue[row]))}";

    // Both buttons act only on a piece open in the grid, and hide the model before the message or the ways as well as
    // before the question. Neither makes a sound of its own.
    void OnAddGemstoneButtonClick()
    {
        if (!GemStoneSlot.ItemOpen)
            return;
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        if (hasEnough)
            Ask("Are you sure to add this fragment?").IsAddGemstone = true;
        else
            Dialogs.Message(GemTexts.NotEnough);
    }

    /// <summary>Adds the gemstone as the add button does, asking with no look at the fragments held or the model.</summary>
    public void OnSelectGemstoneButtonClick() =>
        Ask(Dialogs.Ask("Are you sure to add this gemstone?")!).IsAddGemstone = true;

    void OnUpgradeGemstoneButtonClick()
    {
        if (!GemStoneSlot.ItemOpen)
            return;
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        if (!hasEnough)
        {
            RequirementNavScreen.Open().InitializeGemStoneRequirementNavValues(gemstoneFragmentName);
            return;
        }
        var dialog = Ask("Do you wish to upgrade this gemstone?");
        dialog.IsUpgradeGemstone = dialog.IsFromAddSelect = true;
    }

    DynamicYesNoConfirmationScreen Ask(string question) => Ask(GemstonePrompts.Ask(question));

    DynamicYesNoConfirmationScreen Ask(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.InitializeAddGemStoneValues(this);
        return dialog;
    }
}
