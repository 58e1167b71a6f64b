namespace Kestrune.Game.Api.Equipment;

/// <summary>Tells the server what the character has put on or taken off.</summary>
public abstract class EquipmentSave_Instance
{
    /// <summary>The back panel's save of the worn pieces, then of the costume if there is one.</summary>
    public abstract IEnumerator SaveOutfit(OutfitSave outfit, string data, string? costumeData);

    /// <summary>The back panel's save of the costume.</summary>
    public abstract IEnumerator SaveCostume(OutfitSave outfit, string data);

    /// <summary>Saves two items at once; the current kind's reply replaces the bag of the first one's kind.</summary>
    internal abstract IEnumerator InventorySave(int inventoryType, string data, BagSection bag);

    public abstract IEnumerator InventoryCostumSave(string data);

    /// <summary>A refusal for a full bag is noted for the item's detail window; 0 stands for a reply without a code.</summary>
    protected static void NoteFullBag(int code) =>
        ItemDetailWindowScreen.g_bInventoryFull =
            (eError)code is eError.WeaponInventoryFull or eError.ArmorInventoryFull or eError.AccessoryInventoryLack;
}
