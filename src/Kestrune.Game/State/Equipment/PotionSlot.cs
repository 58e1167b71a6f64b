namespace Kestrune.Game.State.Equipment;

/// <summary>A place for a potion carried into battle.</summary>
public class PotionSlot : Component
{
    public enum SlotStatus
    {
        EMPTY,
        EQUIPPED,
        SIZE,
    }

    /// <summary>Where the potion is in the consumables bag.</summary>
    public int SlotIndex { get; set; }
    public SlotStatus PotionSlotStatus { get; set; }
    public Item ItemData { get; set; } = new();
}
