namespace Kestrune.Game.Tests.Items;

static class Carrying
{
    /// <summary>Puts <paramref name="potion"/> in the slot as the stack that the hero carries.</summary>
    public static PotionSlot Carry(this PotionSlot slot, Item potion)
    {
        (slot.PotionSlotStatus, slot.ItemData) = (PotionSlot.SlotStatus.EQUIPPED, potion);
        return slot;
    }
}
