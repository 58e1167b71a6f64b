namespace Kestrune.Game.Items.Detail;

/// <summary>The arrows that say whether the item shown beats the one worn in its place.</summary>
public static class ItemComparison
{
    const int ComparedBonuses = 4;

    static Outfit Worn => EquipmentDataHandlerVer2.Instance.Worn;

    extension(ItemDetailWindowScreen window)
    {
        public void CompareWithWorn(EquipmentItem piece)
        {
            var arrow = piece is WeaponItem ? window.weaponArrowList[0] : window.armorArrowList[0];
            // With nothing to compare against, a weapon's arrow shows as it stands and an armour piece's not at all.
            if (!EquipmentScreen.Current.Exists())
                arrow.SetActive(piece is WeaponItem);
            else
                Point(arrow, piece);
        }

        public void WeaponBonusStatComparer(int i, string bonusName, float bonusStat) =>
            CompareBonus(window.weaponArrowList[i], Worn.Weapon, bonusName, bonusStat);

        public void ShirtBonusStatComparer(int i, string bonusName, float bonusStat) =>
            CompareBonus(window.armorArrowList[i], Worn.Shirt, bonusName, bonusStat);

        public void PantsBonusStatComparer(int i, string bonusName, float bonusStat) =>
            CompareBonus(window.armorArrowList[i], Worn.Pants, bonusName, bonusStat);

        public void GauntletBonusStatComparer(int i, string bonusName, float bonusStat) =>
            CompareBonus(window.armorArrowList[i], Worn.Gauntlet, bonusName, bonusStat);

        public void ShoesBonusStatComparer(int i, string bonusName, float bonusStat) =>
            CompareBonus(window.armorArrowList[i], Worn.Shoes, bonusName, bonusStat);
    }

    /// <summary>Points an arrow by how the piece's main figure compares with the one worn in its place.</summary>
    public static void Point(Image arrow, EquipmentItem piece)
    {
        if (PlaceOf(piece) is not { } place)
            Point(arrow, 0);
        else
            Point(
                arrow,
                place.EquipSlotStatus == EquipmentSlot.SlotStatus.EQUIPPED ? MainStat(piece) - MainStat(place.Piece) : 1
            );
    }

    /// <summary>The worn piece in the place of this one, or none when nothing is worn there.</summary>
    public static EquipmentItem? WornAgainst(EquipmentItem piece) =>
        PlaceOf(piece) is { EquipSlotStatus: EquipmentSlot.SlotStatus.EQUIPPED } place ? place.Piece : null;

    static EquipmentSlot? PlaceOf(EquipmentItem piece) =>
        piece.Place == EquipmentSlot.EquipType.EMPTY ? null : Worn[piece.Place];

    static int MainStat(EquipmentItem piece) =>
        piece is WeaponItem weapon ? weapon.attackMinValue : ((ArmorItem)piece).defValue;

    static void CompareBonus(Image arrow, EquipmentSlot worn, string name, float stat) =>
        Point(
            arrow,
            worn.Piece.bonuses.Take(ComparedBonuses).FirstOrDefault(bonus => bonus.name == name) is { } own
                ? stat - own.stat
                : 1
        );

    static void Point(Image arrow, float advantage)
    {
        arrow.SetActive(advantage != 0);
        arrow.Sprite = Art.Sprite(Bundle.Extras, advantage < 0 ? "RedArrow" : "GreenArrow");
    }
}
