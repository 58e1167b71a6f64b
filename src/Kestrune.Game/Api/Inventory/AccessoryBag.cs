/*
 * Rebuilds the accessory store in two passes. Fill first reads each row into the place of its
 * index, then sorts the named records, empties the store again and writes them back from the
 * front. The sorted list also goes to InventorySystemScreen, which then shares its record objects
 * with the store.
 */
using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Replaces the accessory bag from its section of a reply: worn ones first, then by type and grade.</summary>
static class AccessoryBag
{
    public static void Fill(InventoryDataHandler store, JsonView section)
    {
        var places = Emptied(store);
        foreach (var (row, place) in section[Script.Inventory.Section.AccessoryRows].Select((row, i) => (row, i)))
        {
            // Checked before the write, and for companions' rows too, since they use up a place:
            // with 50 places, the row at index 50 counts as 51 and fails the load.
            BagSection.FailBeyond(places.Length, place + 1);
            // A companion's accessory keeps its place in the list, and shows with the companion instead.
            if (row[Rows.Accessory.Status].Text != Script.Common.CompanionEquipped)
                places[place] = Read(row, place);
        }

        var sorted = places
            .Where(accessory => accessory.ItemName != "")
            .OrderByDescending(accessory => accessory.Status == AccessoryItem.ItemStatus.EQUIPPED)
            .ThenBy(accessory => accessory.AccessoryType)
            .ThenByDescending(accessory => accessory.Grade)
            .ToList();
        InventorySystemScreen.accessoryItems.Clear();
        InventorySystemScreen.accessoryItems.AddRange(sorted);

        // New places are needed because the sorted records move forward. If row 0 is a companion's
        // and only row 2 is worn, row 2 lands in place 0 and row 1 in place 1.
        store.DropAccessories();
        store.InitializeAccessoryTab();
        places = store.AccessoryItems_Array;
        for (var i = 0; i < places.Length; i++)
        {
            if (i < sorted.Count)
                places[i] = sorted[i];
            places[i].SlotIndex = i;
        }
        store.FirstLoadAccessory = true;
    }

    /// <summary>A new record for every place, each free.</summary>
    static AccessoryItem[] Emptied(InventoryDataHandler store)
    {
        store.DropAccessories();
        store.InitializeAccessoryTab();
        foreach (var place in store.AccessoryItems_Array)
            place.slotState = InventoryCell.SlotState.EMPTY;
        return store.AccessoryItems_Array;
    }

    static AccessoryItem Read(JsonView row, int place)
    {
        var accessory = AccessoryReader.Read(row, AccessoryReader.Bag);
        accessory.SlotIndex = place;
        // Anything but the equipped word becomes EMPTY, which here means not worn.
        accessory.Status =
            row[Rows.Accessory.Status].Text == Script.Common.Equipped
                ? AccessoryItem.ItemStatus.EQUIPPED
                : AccessoryItem.ItemStatus.EMPTY;
        accessory.Itemsprite = AssetBundleLoader.Instance.GetAssetBundleSprite(
            AssetBundleLoader.itemItemBundleURL,
            GameInformation.itemItemBundleVersion,
            accessory.ItemName
        );
        return accessory;
    }
}
