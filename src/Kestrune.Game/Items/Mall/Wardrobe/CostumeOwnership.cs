using static Kestrune.Game.Items.Mall.Wardrobe.CostumStore;

namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>What the player owns of a costume: the pieces in the costume bag and those worn.</summary>
public static class CostumeOwnership
{
    /// <param name="costume">A costume's skin name, such as "Campus".</param>
    /// <param name="piece">"Shirt" or "Pants" for one piece; none for the whole set.</param>
    public static FunctionError isCostum(string costume, string? piece)
    {
        if (piece is not null)
            return Owns($"{costume} {piece}") ? FunctionError.existence : FunctionError.NoPart;
        return (Owns($"{costume} Shirt"), Owns($"{costume} Pants")) switch
        {
            (true, true) => FunctionError.existence,
            (false, false) => FunctionError.NoPart,
            _ => FunctionError.Another_already_exists,
        };
    }

    static bool Owns(string name)
    {
        var bag = InventoryDataHandler.Instance.ArmorCostumeInventorySlot;
        if (bag.Any(cell => cell.ArmorItemData?.itemName == name))
            return true;
        var worn = EquipmentDataHandlerVer2.Instance;
        return worn.ShirtCostumeSlot.ShirtItemData?.itemName == name
            || worn.PantsCostumeSlot.PantsItemData?.itemName == name;
    }
}
