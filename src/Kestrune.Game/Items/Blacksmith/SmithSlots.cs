namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The piece that the smith works on.</summary>
public sealed class UpgradeSlot : InventorySlot;

/// <summary>A piece that the work uses up.</summary>
public sealed class MaterialSlot : InventorySlot;

/// <summary>A place for a token, a stone or a shield.</summary>
public class SmithRequirementSlot : Component
{
    public bool IsFilled { get; set; }

    /// <summary>Where the material is in its bag.</summary>
    public int SlotIndex { get; set; }
}

public sealed class LevelUpTokenSlot : SmithRequirementSlot
{
    public static readonly int[] FusionStoneIDs = [682, 683, 684, 685, 686];
}
