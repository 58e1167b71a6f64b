namespace Kestrune.Game.Companions;

/// <summary>One of a team's four places.</summary>
public class PetEquipmentSlot : Component
{
    public enum SlotStatus
    {
        EMPTY,
        EQUIPPED,
        SIZE,
    }

    public SlotStatus PetEquipmentSlotStatus { get; set; }

    /// <summary>Where the member is in the companion bag, or -1.</summary>
    public int SlotIndex { get; set; }

    /// <summary>This place's number in its team.</summary>
    public int MySlotIndex { get; set; }
    public PetItem PetItemData { get; set; } = new();
}
