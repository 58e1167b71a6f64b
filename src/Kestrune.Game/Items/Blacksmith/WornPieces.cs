namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The worn places that the smith's results are written back into.</summary>
public static class WornPieces
{
    static EquipmentDataHandlerVer2 Worn => EquipmentDataHandlerVer2.Instance;

    /// <summary>The worn place of a piece: the weapon's, or the armour's by its kind; none for another kind.</summary>
    public static EquipmentSlot? PlaceOf(EquipmentItem piece) =>
        piece.Place is EquipmentSlot.EquipType.EMPTY ? null : Worn.Worn[piece.Place];

    /// <summary>The kind of the worn piece of armour with this inventory id, gloves first; none if none is worn.</summary>
    public static ArmorItem.ItemType? KindOf(int itemID)
    {
        foreach (
            var (place, kind) in (ReadOnlySpan<(EquipmentSlot, ArmorItem.ItemType)>)
                [
                    (Worn.GauntletSlot, ArmorItem.ItemType.GAUNTLET),
                    (Worn.ShirtSlot, ArmorItem.ItemType.SHIRT),
                    (Worn.PantsSlot, ArmorItem.ItemType.PANTS),
                    (Worn.ShoesSlot, ArmorItem.ItemType.SHOES),
                ]
        )
            if (place.Armor is { } worn && worn.itemID == itemID)
                return kind;
        return null;
    }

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

    /// <summary>
    /// Draws the avatar in the piece: its atlas becomes the worn part's, and the avatar puts that part on alone, its
    /// other parts and its costume left as they are.
    /// </summary>
    public static void Dress(EquipmentItem piece)
    {
        var loader = AssetBundleLoader.Instance;
        if (piece is WeaponItem)
            GameInformation.SwordAtlas = loader.GetAssetBundleAtlasAsset(
                AssetBundleLoader.swordAtlasAssetBundleURL,
                GameInformation.swordAtlasAssetBundleVersion,
                piece.itemName
            );
        else if (piece is ArmorItem armor)
        {
            var female = GameInformation.CharacterPlayer != 0;
            var atlas = loader.GetAssetBundleAtlasAsset(
                female ? AssetBundleLoader.femaleAtlasAssetBundleURL : AssetBundleLoader.maleAtlasAssetBundleURL,
                female ? GameInformation.femaleAtlasAssetBundleVersion : GameInformation.maleAtlasAssetBundleVersion,
                piece.itemName
            );
            AtlasChoice.SetOwnGarment(armor.Place, atlas);
        }
        if (World.FindTagged(TagNames.PLAYER_STRING) is { } avatar)
            HeroLook.Own.DressPlace(avatar.GetInChildren<Rig>(), piece.Place);
    }
}
