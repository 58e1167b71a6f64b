using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Replaces the accessory bag from its section of a reply: worn ones first, then by type and grade.</summary>
static class AccessoryBag
{
    public static void Fill(InventoryDataHandler store, JsonView section)
    {
        store.InitializeAccessoryTab();
        var places = store.AccessoryItems_Array;
        var sorted = section[Script.Inventory.Section.AccessoryRows]
            .Where(row => row[Rows.Accessory.Status].Text != Script.Common.CompanionEquipped)
            .Take(places.Length)
            .Select(Read)
            .Where(accessory => accessory.ItemName != "")
            .OrderByDescending(accessory => accessory.Status == AccessoryItem.ItemStatus.EQUIPPED)
            .ThenBy(accessory => accessory.AccessoryType)
            .ThenByDescending(accessory => accessory.Grade)
            .ToList();

        InventorySystemScreen.accessoryItems.Clear();
        InventorySystemScreen.accessoryItems.AddRange(sorted);
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = sorted.ElementAtOrDefault(i) ?? new() { slotState = InventoryCell.SlotState.LOCKED };
            places[i].SlotIndex = i;
        }
        store.FirstLoadAccessory = true;
    }

    static AccessoryItem Read(JsonView row)
    {
        var accessory = AccessoryReader.Read(row, AccessoryReader.Bag);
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
