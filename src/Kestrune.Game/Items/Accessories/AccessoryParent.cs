namespace Kestrune.Game.Items.Accessories;

/// <summary>What the accessory screens have in common.</summary>
public abstract class AccessoryParent : ActiveScreen
{
    /// <summary>The range of the bag that the grid shows.</summary>
    public static int SlotMin,
        SlotMax;

    [OnReset]
    static void Reset() => SlotMin = SlotMax = 0;
}
