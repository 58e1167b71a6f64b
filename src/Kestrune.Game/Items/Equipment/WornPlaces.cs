using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>What differs between the places of an outfit, so that one flow serves them all.</summary>
public static class WornPlaces
{
    extension(EquipmentItem piece)
    {
        public EquipType Place =>
            piece switch
            {
                WeaponItem => EquipType.WEAPON,
                ArmorItem { itemType: ArmorItem.ItemType.SHIRT } => EquipType.SHIRT,
                ArmorItem { itemType: ArmorItem.ItemType.PANTS } => EquipType.PANTS,
                ArmorItem { itemType: ArmorItem.ItemType.GAUNTLET } => EquipType.GAUNTLET,
                ArmorItem { itemType: ArmorItem.ItemType.SHOES } => EquipType.SHOES,
                _ => EquipType.EMPTY,
            };
    }

    extension(EquipmentSlot slot)
    {
        public InventoryType Bag =>
            slot.IsForAccessory ? InventoryType.ACCESSORY
            : slot.EquipTypeGetSet == EquipType.WEAPON ? InventoryType.WEAPON
            : InventoryType.ARMOR;

        /// <summary>Saves a change of this place, in which the item that it holds comes off.</summary>
        /// <param name="arrivingId">What goes on instead, if anything.</param>
        public IEnumerator SaveChange(int? arrivingId)
        {
            var (inventoryType, type) = slot.EquipTypeGetSet switch
            {
                EquipType.WEAPON => (1, InventoryDataSave.ItemType.Weapon),
                EquipType.NECKLACE => (5, InventoryDataSave.ItemType.Amulet),
                EquipType.RING1 => (5, InventoryDataSave.ItemType.Ring1),
                EquipType.RING2 => (5, InventoryDataSave.ItemType.Ring2),
                _ => (2, InventoryDataSave.ItemType.Armor),
            };
            return InventoryDataSave.InventorySave(
                inventoryType,
                new(slot.RecordId, InventoryDataSave.Status.UNEQUIPPED, type),
                arrivingId is { } id ? new(id, InventoryDataSave.Status.EQUIPPED, type) : InventoryDataSave.Nothing
            );
        }

        /// <summary>Puts the cell's item in this place of the worn set, or with no cell empties it. The stats follow.</summary>
        /// <param name="marksLeaving">Whether the record that leaves is marked unworn, or left to the bag's reload.</param>
        public void Wear(InventorySlot? cell, bool marksLeaving = true)
        {
            var stats = new GameStatsInfo();
            slot.Leave(stats);
            slot.Arrive(cell, stats, marksLeaving);
        }

        /// <summary>The first half of a change: what is worn here leaves the bonus totals.</summary>
        public void Leave(GameStatsInfo stats)
        {
            if (slot.IsEquipped && slot.IsForAccessory)
                stats.TakeOff(slot.Accessory);
            else if (slot.IsEquipped)
                stats.TakeOff(slot.Piece);
        }

        /// <summary>The second half: the cell's item takes the place, or none does, and the stats are counted anew.</summary>
        public void Arrive(InventorySlot? cell, GameStatsInfo stats, bool marksLeaving = true)
        {
            slot.Hold(cell, marksLeaving);
            if (slot.IsEquipped && slot.IsForAccessory)
                stats.PutOn(slot.Accessory);
            else if (slot.IsEquipped)
                stats.PutOn(slot.Piece);
            // Kept against counting the stats before the worn pieces' tier options: that would show the stats with
            // the options of the piece just taken off and without those of the one put on (fault: a plainly wrong
            // result).
            TierOptionDataHandler.Instance.LoadActiveOption();
            stats.UpdateStatsInfo();
        }

        /// <summary>Changes the record and the status, and no stat.</summary>
        public void Hold(InventorySlot? cell, bool marksLeaving = true)
        {
            if (marksLeaving)
                Mark(slot, isWorn: false);
            (slot.EquipSlotStatus, slot.SlotIndex) = cell is { } held
                ? (SlotStatus.EQUIPPED, held.SlotIndex)
                : (SlotStatus.EMPTY, 0);
            var records = cell is { } given ? given : new InventorySlot();
            if (slot.IsForAccessory)
                slot.Accessory = records.AccessoryItemData ?? new();
            else if (slot.EquipTypeGetSet == EquipType.WEAPON)
                slot.WeaponItemData = records.WeaponItemData ?? new();
            else
                slot.Armor = records.ArmorItemData ?? new();
            if (slot.IsEquipped)
                Mark(slot, isWorn: true);
        }

        /// <summary>A bare cell that refers to what is worn here.</summary>
        public InventorySlot AsCell()
        {
            Mark(slot, isWorn: true);
            var cell = new InventorySlot
            {
                SlotIndex = slot.SlotIndex,
                InventorySlotState = InventorySlot.SlotState.FULL,
            };
            if (slot.IsForAccessory)
                cell.AccessoryItemData = slot.Accessory;
            else if (slot.EquipTypeGetSet == EquipType.WEAPON)
                cell.WeaponItemData = slot.WeaponItemData;
            else
                (cell.ArmorItemData = slot.Armor).itemType = Enum.Parse<ArmorItem.ItemType>($"{slot.EquipTypeGetSet}");
            return cell;
        }
    }

    static void Mark(EquipmentSlot slot, bool isWorn)
    {
        if (slot.IsForAccessory)
            slot.Accessory.Status = isWorn ? AccessoryItem.ItemStatus.EQUIPPED : AccessoryItem.ItemStatus.UNEQUIPPED;
        else
            slot.Piece.itemStatus = isWorn ? ItemStatus.EQUIPPED : ItemStatus.UNEQUIPPED;
    }
}
