namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Which stack of the material bag fills a token, stone or shield requirement: its place in the bag, its item id and
/// its kind of material, all -1 for none. It draws nothing; the requirement view beside it does.
/// </summary>
public abstract class SmithRequirementSlot : Component
{
    public abstract bool IsFilled { get; }

    /// <summary>Where the stack is in the material bag.</summary>
    public int SlotIndex { get; set; } = -1;
    public int ItemID { get; set; } = -1;

    /// <summary>The kind of material, which is what the fusion form names.</summary>
    public int EquipmentID { get; set; } = -1;

    protected void Forget() => (SlotIndex, ItemID, EquipmentID) = (-1, -1, -1);

    protected void Remember(MaterialItem stack, int slotIndex) =>
        (SlotIndex, ItemID, EquipmentID) = (slotIndex, stack.itemID, stack.material_EquipmentID);
}

public abstract class MarterialItemSlot : SmithRequirementSlot;

public abstract class TokenSlotAbstract : MarterialItemSlot;

/// <summary>The level-up token or, in its place, the fusion stone.</summary>
public sealed class LevelUpTokenSlot : TokenSlotAbstract
{
    public enum LevelUPToken
    {
        EMPTY,
        BRONZE,
        SILVER,
        GOLD,
        SIZE,
    }

    public enum eFusionStoneType
    {
        EMPTY,
        SHARD,
        STONE,
        REINFORCE,
        TRANSCENDENTAL,
        ULTIMATE,
        SIZE,
    }

    /// <summary>The fusion stones' kinds of material, from the Shard to the Ultimate stone.</summary>
    public static readonly int[] FusionStoneIDs = SmithChances.FusionStones;

    public LevelUPToken LvlUPTokenType { get; set; }
    public eFusionStoneType FusionStoneType { get; set; }

    public override bool IsFilled => LvlUPTokenType != LevelUPToken.EMPTY || FusionStoneType != eFusionStoneType.EMPTY;

    public void ResetLevelUpToken()
    {
        (LvlUPTokenType, FusionStoneType) = (LevelUPToken.EMPTY, eFusionStoneType.EMPTY);
        Forget();
    }

    /// <summary>The stone's kind from its material; any other material leaves the kind as it was.</summary>
    public void SetStoneType(MaterialItem materialItem)
    {
        var kind = SmithChances.StoneKind(materialItem.material_EquipmentID);
        if (kind > 0)
            FusionStoneType = (eFusionStoneType)kind;
    }

    /// <summary>Whether a kind of material is one of the fusion stones.</summary>
    public static bool CheckFusionStone(int itemID) => Array.IndexOf(FusionStoneIDs, itemID) >= 0;

    public void Hold(MaterialItem stack, int slotIndex)
    {
        Remember(stack, slotIndex);
        SetStoneType(stack);
    }
}

public sealed class RankUpTokenSlot : TokenSlotAbstract
{
    public enum RankUPTokenType
    {
        EMPTY,
        BRONZE,
        SILVER,
        GOLD,
        SIZE,
    }

    public RankUPTokenType RnkUPTokenType { get; set; }

    public override bool IsFilled => RnkUPTokenType != RankUPTokenType.EMPTY;

    public void ResetRankUpToken()
    {
        RnkUPTokenType = RankUPTokenType.EMPTY;
        Forget();
    }

    public void Hold(MaterialItem stack, int slotIndex, RankUPTokenType kind)
    {
        Remember(stack, slotIndex);
        RnkUPTokenType = kind;
    }
}

/// <summary>The shield that keeps the piece's twin, or the fusion's stone, when the work fails.</summary>
public sealed class ShieldSlot : SmithRequirementSlot
{
    public enum ShieldStatus
    {
        EMPTY,
        FULL,
        SIZE,
    }

    public ShieldStatus ShldStatus { get; set; }

    public override bool IsFilled => ShldStatus == ShieldStatus.FULL;

    public void ResetShield()
    {
        ShldStatus = ShieldStatus.EMPTY;
        Forget();
    }

    public void Hold(MaterialItem stack, int slotIndex)
    {
        Remember(stack, slotIndex);
        ShldStatus = ShieldStatus.FULL;
    }
}

/// <summary>A fusion stone by its own kinds; nothing in the game fills one yet, and it offers only its record.</summary>
public sealed class FusionStoneSlot : MarterialItemSlot
{
    public enum eFusionStoneType
    {
        EMPTY,
        Shard,
        Stone,
        Reinforced,
        Transcendental,
        Ultimate,
        SIZE,
    }

    public eFusionStoneType FusionStoneType { get; set; }

    public override bool IsFilled => FusionStoneType != eFusionStoneType.EMPTY;

    public void ResetFusionStone()
    {
        FusionStoneType = eFusionStoneType.EMPTY;
        Forget();
    }
}
