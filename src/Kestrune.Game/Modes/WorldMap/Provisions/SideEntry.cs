/*
 * Turns the player's companions, bag items and friends into rows of one shape, which the side
 * window pages through and each row draws and acts on by its kind. The two list methods are lazy
 * queries over the client's stores, and the window copies their result when it opens a list. A row
 * is thus a snapshot: after a successful click its taken-along flag is flipped by hand to match
 * the store.
 */
namespace Kestrune.Game.Modes.WorldMap.Provisions;

public enum SideList
{
    Companions,
    Potions,
    Friends,
}

/// <summary>One line of the side window.</summary>
public sealed record SideEntry(SideList Kind, int Id, string Name, string Detail, Sprite? Picture)
{
    /// <summary>The companion is in the team, or the potion in its slot.</summary>
    public bool IsTakenAlong { get; set; }

    /// <summary>
    /// Stays 0 for potions and friends, as only companions set it.
    /// </summary>
    public int Grade { get; init; }

    /// <summary>A friend's character.</summary>
    public string Gender { get; init; } = "";

    public static IEnumerable<SideEntry> Companions() =>
        from slot in PetInventoryDataHandler.Instance.PetInventorySlotList
        where slot.PetSlotState == PetInventorySlot.SlotState.FULL
        let pet = slot.PetItemData
        select new SideEntry(
            SideList.Companions,
            pet.itemID,
            Localization.Get(pet.petName),
            Localization.Get(pet.petType.Contains("Support") ? "Support" : pet.petType),
            Art.Sprite(Bundle.PetIcon, pet.petName)
        )
        {
            IsTakenAlong = pet.petEquipStatusPVE == PetItem.PetEquipStatusPVE.EQUIPPED,
            Grade = (int)pet.petGrade,
        };

    /// <summary>
    /// The pattern drops full slots without an item as well as special ones. Other kinds stay
    /// listed, though QuickPotions.Equip refuses whatever restores neither health nor mana.
    /// </summary>
    public static IEnumerable<SideEntry> Potions() =>
        from slot in InventoryDataHandler.Instance.ItemInventorySlot
        where slot.InventorySlotState == InventorySlot.SlotState.FULL
        let item = slot.ItemData
        where item is { effectType: not Item.EffectType.SPECIAL }
        select new SideEntry(
            SideList.Potions,
            item.itemID,
            Localization.Get(item.itemName),
            $"x{item.itemCount}",
            ItemArt.Picture(item)
        )
        {
            IsTakenAlong = item.itemStatus == Item.ItemStatus.EQUIPPED,
        };

    /// <summary>
    /// The gender picks the picture and is kept for the party invitation.
    /// </summary>
    public static SideEntry Friend(int id, string name, string level, string gender) =>
        new(SideList.Friends, id, name, $"{Localization.Get("Lvl.")} {level}", Art.Sprite(Bundle.Extras, gender))
        {
            Gender = gender,
        };
}
