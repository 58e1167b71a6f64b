namespace Kestrune.Game.Api.Equipment;

/// <summary>Tells the server that items were put on or taken off. The caller makes its own change, whatever the reply.</summary>
public static class InventoryDataSave
{
    extension(ServerFunction)
    {
        /// <summary>The saves of what is worn, of the kind that the facade chooses.</summary>
        public static EquipmentSave_Instance EquipmentSave =>
            ServerFunction.GroupOf<EquipmentSave_Instance, renewEquipmentSave, OLDEquipmentSave>();
    }

    public enum Status
    {
        EQUIPPED,
        UNEQUIPPED,
    }

    public enum ItemType
    {
        Weapon,
        Armor,
        Item,
        Amulet,
        Ring1,
        Ring2,
    }

    /// <summary>The second item of a save that changes only one.</summary>
    public static readonly Entry Nothing = new(0, Status.UNEQUIPPED, ItemType.Item);

    /// <summary>The reply replaces the bag of the first item's kind.</summary>
    /// <param name="inventoryType">1 for weapons, 2 for armour, 5 for accessories.</param>
    public static IEnumerator InventorySave(int inventoryType, Entry first, Entry second)
    {
        var data =
            $"Item:{first.Id},{second.Id}+ItemStatus:{Word(first.Status)},{Word(second.Status)}+Type:{Word(first.Type)},{Word(second.Type)}";
        Log.Info(data);
        yield return ServerFunction.EquipmentSave.InventorySave(inventoryType, data, BagOf(first.Type));
    }

    public static IEnumerator InventoryCostumSave(int item_id, Status status)
    {
        var data = $"Armor:{item_id}+ArmorStatus:{Word(status)}";
        return ServerFunction.EquipmentSave.InventoryCostumSave(data);
    }

    static string Word<T>(T value)
        where T : struct, Enum => Enum.GetName(value) ?? "";

    static BagSection BagOf(ItemType type) =>
        type switch
        {
            ItemType.Weapon => BagSection.Weapons,
            ItemType.Armor => BagSection.Armor,
            ItemType.Item => BagSection.Consumables,
            _ => BagSection.Accessories,
        };

    public readonly record struct Entry(int Id, Status Status, ItemType Type);
}
