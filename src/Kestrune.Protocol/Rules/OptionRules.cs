namespace Kestrune.Protocol.Rules;

/// <summary>The option slots of a tier piece, counted from 1. The first open with its level, the rest for materials.</summary>
public static class OptionRules
{
    public const int FirstTierLevel = 75;
    public const int Slots = 5;
    public const int LevelSlots = 2;

    const int LevelsPerSlot = 5;

    public static int LevelThatOpens(int slot) => FirstTierLevel + (slot - 1) * LevelsPerSlot;
}

/// <summary>The result codes that only the option scripts give.</summary>
public enum OptionRefusal
{
    WrongInventoryType = -104,
    BelowTierLevel = -166,
    NoSlotOpen = -174,
    ChangeMaterialLack = -175,
    AlreadyOpen = -176,
    UnlockMaterialLack = -177,
    RerollMaterialLack = -178,
    LevelUpMaterialLack = -179,
    SlotNotOpen = -180,
}
