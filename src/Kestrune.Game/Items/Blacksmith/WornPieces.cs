namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The worn places that the smith's results are written back into.</summary>
public static class WornPieces
{
    static EquipmentDataHandlerVer2 Worn => EquipmentDataHandlerVer2.Instance;

    /// <summary>The worn place of a piece: the weapon's, or the armour's by its kind; none for another kind.</summary>
    public static EquipmentSlot? PlaceOf(EquipmentItem piece) =>
        piece switch
        {
            WeaponItem => Worn.WeaponSlot,
            ArmorItem { itemType: ArmorItem.ItemType.SHIRT } => Worn.ShirtSlot,
            ArmorItem { itemType: ArmorItem.ItemType.GAUNTLET } => Worn.GauntletSlot,
            ArmorItem { itemType: ArmorItem.ItemType.PANTS } => Worn.PantsSlot,
            ArmorItem { itemType: ArmorItem.ItemType.SHOES } => Worn.ShoesSlot,
            _ => null,
        };

    /// <summary>Puts a copy of the piece in its worn place.</summary>
    public static void Replace(EquipmentItem piece)
    {
        if (PlaceOf(piece) is not { } place)
            return;
        if (piece is WeaponItem weapon)
            place.WeaponItemData = ObjectCloner.Clone(weapon);
        else
            place.Armor = ObjectCloner.Clone((ArmorItem)piece);
    }
}
