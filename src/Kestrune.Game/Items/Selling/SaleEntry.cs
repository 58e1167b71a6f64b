/*
 * Reduces a bag cell to the few values that selling and dismantling need, so that gear, stacks,
 * accessories and companions can be handled alike. Of builds an entry from the first of the cell's
 * records that passes its name test, in the order weapon, armor, consumable, material, accessory.
 * Total adds price times count as long, takes a negative count as 0, and leaves the skill bonus to
 * BagRules. RemoveFromStore changes the client's shared inventory in place, and the kind decides
 * how it finds the cell.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Selling;

/// <summary>One item, or part of a stack, that is to be sold or dismantled.</summary>
public sealed record SaleEntry(InventoryType Kind, int Id, int Count, int Price, int SlotIndex)
{
    /// <summary>The kind as requests number it.</summary>
    public int Code =>
        Kind switch
        {
            InventoryType.WEAPON => 1,
            InventoryType.ARMOR => 2,
            InventoryType.COMPANION => 3,
            InventoryType.CONSUMABLE => 4,
            InventoryType.MATERIAL => 5,
            _ => 6,
        };

    public bool IsGear => Kind is InventoryType.WEAPON or InventoryType.ARMOR;

    /// <summary>All that a cell holds; none for an empty cell.</summary>
    public static SaleEntry? Of(InventorySlot cell) =>
        cell switch
        {
            { WeaponItemData: { itemName: not "" } weapon } => new(
                InventoryType.WEAPON,
                weapon.itemID,
                1,
                weapon.itemPrice,
                cell.SlotIndex
            ),
            { ArmorItemData: { itemName: not "" } armor } => new(
                InventoryType.ARMOR,
                armor.itemID,
                1,
                armor.itemPrice,
                cell.SlotIndex
            ),
            { ItemData: { itemName: not "" } item } => new(
                InventoryType.CONSUMABLE,
                item.itemID,
                item.itemCount,
                item.itemPrice,
                cell.SlotIndex
            ),
            { MaterialItemData: { materialName: not "" } stack } => new(
                InventoryType.MATERIAL,
                stack.itemID,
                stack.materialCount,
                stack.materialSellPrice,
                cell.SlotIndex
            ),
            { AccessoryItemData: { ItemName: not "" } accessory } => new(
                InventoryType.ACCESSORY,
                accessory.InventoryID,
                1,
                accessory.Sell_Price,
                cell.SlotIndex
            ),
            _ => null,
        };

    /// <summary>What the entries fetch, with the bonus of the player's skill.</summary>
    public static int Total(IEnumerable<SaleEntry> entries) =>
        BagRules.SaleTotal(
            entries.Sum(entry => (long)entry.Price * Math.Max(entry.Count, 0)),
            SkillsDataHandler
                .Instance.ProductionSkillsSlotList.Select(slot => slot.SkillItemData)
                .FirstOrDefault(skill => skill.skillID == BagRules.SaleSkill)
                ?.skillLevel
                ?? 0
        );

    /// <summary>Takes it out of the client's own bag.</summary>
    public void RemoveFromStore()
    {
        // An accessory is found by its position and only marked empty, a companion by item id in a
        // list of its own, and the other kinds by the first cell with this record id. An index out
        // of range or an id without a match leaves the bag as it was.
        if (Kind == InventoryType.ACCESSORY)
            Instance.AccessoryItemsSlot.ElementAtOrDefault(SlotIndex)?.Status = AccessoryItem.ItemStatus.EMPTY;
        else if (Kind == InventoryType.COMPANION)
            RemoveCompanion();
        else if (Kind.Cells.FirstOrDefault(cell => cell.RecordId == Id) is { } cell)
            RemoveFrom(cell);
    }

    void RemoveCompanion()
    {
        if (
            PetInventoryDataHandler.Instance.PetInventorySlotList.Find(slot => slot.PetItemData.itemID == Id) is
            { } slot
        )
        {
            // Its id goes too, or the bag would still answer for the sold companion.
            slot.InitializePetItemData(new PetItem());
            // The slot keeps its state apart from its record, so replacing the record alone would
            // leave the old state standing.
            slot.PetSlotState = PetInventorySlot.SlotState.EMPTY;
        }
    }

    void RemoveFrom(InventorySlot cell)
    {
        // The stack cases subtract inside their guards, so the count drops even when the case is
        // not taken. Taking 3 from 10 leaves 7, the guard fails and default returns with the cell
        // still in use; taking 3 from 3 leaves 0, so the record is replaced and the cell is
        // emptied below.
        switch (Kind)
        {
            case InventoryType.WEAPON:
                cell.WeaponItemData = new();
                break;
            case InventoryType.ARMOR:
                cell.ArmorItemData = new();
                break;
            case InventoryType.CONSUMABLE when (cell.ItemData!.itemCount -= Count) < 1:
                cell.ItemData = new();
                break;
            case InventoryType.MATERIAL when (cell.MaterialItemData!.materialCount -= Count) < 1:
                cell.MaterialItemData = new();
                break;
            default:
                return;
        }
        // Reached only after a record was replaced: for gear at once, for a stack when fewer than
        // 1 is left.
        cell.InventorySlotState = InventorySlot.SlotState.EMPTY;
    }
}
