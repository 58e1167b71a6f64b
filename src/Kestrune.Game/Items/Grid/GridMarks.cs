using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Grid;

/// <summary>Marks the cells whose items an open picker already holds.</summary>
static class GridMarks
{
    const string Main = "Main Material";
    const string Material = "Material";
    const string Selected = "Selected";

    /// <summary>What a face-to-face trade's fill of gear or items leaves the third tab coloured.</summary>
    static readonly Color ShutThirdTab = new(0.2f, 0.2f, 0.2f, 1);

    public static void Apply(InventorySystemScreen grid, InventoryType kind)
    {
        var marks = kind switch
        {
            InventoryType.WEAPON or InventoryType.ARMOR => SmithGear(kind),
            InventoryType.MATERIAL => SmithMaterials()
                .Where(slot => slot.IsFilled)
                .Select(slot => (slot.SlotIndex, Material)),
            _ => [],
        };
        foreach (var (index, caption) in marks.Concat(Offers(kind)))
            grid.InventorySlotList.ElementAtOrDefault(index - grid.FirstIndex).IfExists()?.Mark(caption);
        if (!GridNeighbours.Trade.Exists() || kind is InventoryType.COSTUME or InventoryType.ACCESSORY)
            return;
        grid.ThirdTabButton.Interactable = false;
        if (kind == InventoryType.MATERIAL)
            return;
        // The grey is the whole of its look: the shade of a shut tab would take it nearly to black.
        grid.ThirdTabButton.Image.Color = ShutThirdTab;
        grid.ThirdTabButton.DisabledTint = Color.White;
    }

    static IEnumerable<(int, string)> SmithGear(InventoryType kind)
    {
        if (GridNeighbours.Advance is { } advance)
            return
            [
                .. Held([advance.UpgradeSlotItem], kind, Main),
                .. Held([advance.MaterialSlotItem], kind, Material),
            ];
        if (GridNeighbours.Upgrade is { } upgrade)
            return UpgradeGear(upgrade, kind);
        return GridNeighbours.Fusion is { } fusion ? Held([fusion.UpgradeSlotItem], kind, Main) : [];
    }

    static IEnumerable<(int, string)> UpgradeGear(BlacksmithUpgradeEquipmentScreen upgrade, InventoryType kind)
    {
        var main = upgrade.UpgradeSlotItem;
        if (main.Holds(kind) && main.Piece is { } piece)
        {
            if (piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel)
            {
                upgrade.InitializeDefaultWindow();
                Screens.Close(BlacksmithUpgradeEquipmentScreen.Panel);
                EquipmentScreen.Current.IfExists()?.ShowPlayer();
                return [];
            }
            // An upgrade uses up items, so the piece may have moved in its bag: a weapon takes the place of the last
            // entry of its id, an armour piece that has a place the first.
            var places = kind.Cells.Where(entry => entry.RecordId == piece.itemID).Select(entry => entry.SlotIndex);
            if (kind == InventoryType.WEAPON)
                main.SlotIndex = places.LastOrDefault(-1);
            else if (main.SlotIndex != -1)
                main.SlotIndex = places.FirstOrDefault(-1);
        }
        return [.. Held([main], kind, Main), .. Held(upgrade.MaterialSlotList, kind, Material)];
    }

    static IEnumerable<SmithRequirementSlot> SmithMaterials()
    {
        if (GridNeighbours.Fusion is { UpgradeSlotItem.IsFull: true } fusion)
            return [fusion.RankUpTokenRequirement, fusion.LevelUpTokenRequirement, fusion.ShieldRequirement];
        return GridNeighbours.Advance is { UpgradeSlotItem.IsFull: true } advance ? [advance.ShieldRequirement] : [];
    }

    static IEnumerable<(int, string)> Offers(InventoryType kind)
    {
        TradeSlot[] slots =
        [
            .. (
                kind != InventoryType.COSTUME && GridNeighbours.Listing is { } listing
                    ? (TradeSlot[])[listing.TradeSlot]
                    : []
            ),
            .. GridNeighbours.Trade.IfExists()?.TradeSlots ?? [],
        ];
        return slots.Where(slot => slot.IsFull && slot.Holds(kind)).Select(slot => (slot.SlotIndex, Selected));
    }

    static IEnumerable<(int, string)> Held(IEnumerable<InventorySlot> slots, InventoryType kind, string caption) =>
        slots.Where(slot => slot.IsFull && slot.Holds(kind)).Select(slot => (slot.SlotIndex, caption));
}
