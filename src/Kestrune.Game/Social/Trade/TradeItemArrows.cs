using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The pop-up's arrow beside a piece's main figure, against what is worn in its place: a weapon by its lower attack, an
/// armour piece by its defence. A piece offered and a piece picked in the bag read it each their own way.
/// </summary>
public static class TradeItemArrows
{
    /// <summary>A piece in a trade slot or a listing: a weapon with nothing worn keeps the arrow as it stands.</summary>
    public static void CompareListed(Image arrow, EquipmentItem piece)
    {
        arrow.SetActive(true);
        arrow.Color = Color.White;
        if (piece.Place == EquipType.EMPTY)
            return;
        if (ItemComparison.WornAgainst(piece) is { } worn)
            Point(arrow, piece, worn);
        else if (piece is ArmorItem)
            arrow.Sprite = Sprite(Better);
    }

    /// <summary>
    /// A piece picked in the bag: a weapon is compared always, nothing worn counting as beaten; an armour piece only
    /// while the outfit is open, its arrow unseen otherwise. False for an armour piece of no place while the outfit is
    /// open, with which the pop-up's drawing stops.
    /// </summary>
    public static bool ComparePicked(Image arrow, EquipmentItem piece)
    {
        arrow.SetActive(true);
        if (piece is WeaponItem)
        {
            arrow.Color = Color.White;
            if (ItemComparison.WornAgainst(piece) is { } worn)
                Point(arrow, piece, worn);
            else
                arrow.Sprite = Sprite(Better);
            return true;
        }
        arrow.Color = Color.Clear;
        if (!EquipmentScreen.Current.Exists())
            return true;
        if (piece.Place == EquipType.EMPTY)
            return false;
        if (ItemComparison.WornAgainst(piece) is { } wornPiece)
            Point(arrow, piece, wornPiece);
        return true;
    }

    const string Better = "GreenArrow";
    const string Worse = "RedArrow";

    /// <summary>Green and white when better, red and white when worse, unseen when level.</summary>
    static void Point(Image arrow, EquipmentItem piece, EquipmentItem worn)
    {
        var advantage = MainStat(piece) - MainStat(worn);
        if (advantage == 0)
        {
            arrow.Alpha = 0;
            return;
        }
        (arrow.Sprite, arrow.Color) = (Sprite(advantage > 0 ? Better : Worse), Color.White);
    }

    static int MainStat(EquipmentItem piece) =>
        piece is WeaponItem weapon ? weapon.attackMinValue : ((ArmorItem)piece).defValue;

    static Sprite? Sprite(string name) => Art.Sprite(Bundle.Extras, name);
}
