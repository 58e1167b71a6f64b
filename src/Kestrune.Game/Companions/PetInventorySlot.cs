namespace Kestrune.Game.Companions;

/// <summary>A place in the companion bag.</summary>
public class PetInventorySlot : Component
{
    public enum SlotState
    {
        EMPTY,
        FULL,
        LOCKED,
        SIZE,
    }

    public SlotState PetSlotState { get; set; }
    public int SlotIndex { get; set; }
    public PetItem PetItemData { get; set; } = new();
    public int PetID { get; private set; }

    public void InitializePetItemData(PetItem pet)
    {
        PetItemData = pet;
        InitializePetID();
    }

    public void InitializePetID() => PetID = PetItemData.itemID;
}
