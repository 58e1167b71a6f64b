namespace Kestrune.Game.Tests.Items;

static class Carrying
{
    /// <summary>Puts <paramref name="potion"/> in the slot as the stack that the hero carries.</summary>
    public static PotionSlot Carry(this PotionSlot slot, Item potion)
    {
        (slot.PotionSlotStatus, slot.ItemData) = (PotionSlot.SlotStatus.EQUIPPED, potion);
        return slot;
    }

    /// <summary>A material bag of eight places, emptied and then holding these stacks.</summary>
    public static InventoryDataHandler HoldMaterials(params IEnumerable<MaterialItem> stacks)
    {
        GameInformation.Material_UnlockInventory_Count = 8;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeMaterialTab();
        bags.AddItem(stacks);
        return bags;
    }

    /// <summary>
    /// Fills the material bag with two stacks of <paramref name="material"/>, the second held back for a trade.
    /// </summary>
    public static void HoldWithOneHeldBack(string material, int inFull, int heldBack)
    {
        var bags = HoldMaterials(
            new MaterialItem
            {
                itemID = 1,
                materialName = material,
                materialCount = inFull,
            },
            new MaterialItem
            {
                itemID = 2,
                materialName = material,
                materialCount = heldBack,
            }
        );
        bags.MaterialInventorySlot.First(cell => cell.MaterialItemData?.itemID == 2).InventorySlotState = InventorySlot
            .SlotState
            .OCCUPIED;
    }
}
