namespace Kestrune.Game.State.Equipment;

/// <summary>What the player wears and carries, and what an inspected player wears. Every slot exists from the start.</summary>
public sealed class EquipmentDataHandlerVer2
{
    public static EquipmentDataHandlerVer2 Instance { get; private set; } = new();

    public Outfit Worn { get; private set; } = new();
    public Outfit Costume { get; private set; } = new();
    public Outfit Other { get; private set; } = new();

    /// <summary>The HP potion.</summary>
    public PotionSlot PotionSlotOne { get; private set; } = new();

    /// <summary>The MP potion.</summary>
    public PotionSlot PotionSlotTwo { get; private set; } = new();

    public EquipmentSlot WeaponSlot => Worn.Weapon;
    public EquipmentSlot ShirtSlot => Worn.Shirt;
    public EquipmentSlot PantsSlot => Worn.Pants;
    public EquipmentSlot GauntletSlot => Worn.Gauntlet;
    public EquipmentSlot HelmSlot => Worn.Helm;
    public EquipmentSlot ShoesSlot => Worn.Shoes;
    public EquipmentSlot NecklaceSlot => Worn.Necklace;
    public EquipmentSlot Ring1Slot => Worn.Ring1;
    public EquipmentSlot Ring2Slot => Worn.Ring2;

    public EquipmentSlot WeaponCostumeSlot => Costume.Weapon;
    public EquipmentSlot ShirtCostumeSlot => Costume.Shirt;
    public EquipmentSlot PantsCostumeSlot => Costume.Pants;
    public EquipmentSlot GauntletCostumeSlot => Costume.Gauntlet;
    public EquipmentSlot HelmCostumeSlot => Costume.Helm;
    public EquipmentSlot ShoesCostumeSlot => Costume.Shoes;

    public EquipmentSlot OtherWeaponSlot => Other.Weapon;
    public EquipmentSlot OtherShirtSlot => Other.Shirt;
    public EquipmentSlot OtherPantsSlot => Other.Pants;
    public EquipmentSlot OtherGauntletSlot => Other.Gauntlet;
    public EquipmentSlot OtherHelmSlot => Other.Helm;
    public EquipmentSlot OtherShoesSlot => Other.Shoes;
    public EquipmentSlot OtherNecklaceSlot => Other.Necklace;
    public EquipmentSlot OtherRing1Slot => Other.Ring1;
    public EquipmentSlot OtherRing2Slot => Other.Ring2;

    /// <summary>
    /// Counts potions that the bag gained into the carried stack of their kind at once: the bag loads again only when
    /// next shown, and a save before that would report the older count and lose them.
    /// </summary>
    public void CountIn(Func<Item, bool> isKind, int count)
    {
        foreach (var slot in (PotionSlot[])[PotionSlotOne, PotionSlotTwo])
            if (slot.PotionSlotStatus == PotionSlot.SlotStatus.EQUIPPED && isKind(slot.ItemData))
                slot.ItemData.itemCount += count;
    }

    public void TakeEverythingOff() => (Worn, Costume, PotionSlotOne, PotionSlotTwo) = (new(), new(), new(), new());

    public void ResetOtherPlayerEquipmentHandlers() => Other = new();

    public float GetItemHitRate() => Worn.HitRate;

    [OnReset]
    static void Reset() => Instance = new();
}
