namespace Kestrune.Game.Items.Inventory;

/// <summary>The picture of an item, and the frame of its grade.</summary>
public static class ItemArt
{
    const string Plain = "NORMAL";

    public static Sprite? PlainFrame => Art.Sprite(Bundle.InnerBackground, Plain);

    public static Sprite? Icon(string name) => Art.Sprite(Bundle.Icon, name);

    public static Sprite? Frame(EquipmentItem piece) => GradeFrame((int)piece.itemGrade);

    public static Sprite? Frame(Item item) =>
        item.itemGrade is >= ItemGrade.ONESTAR and <= ItemGrade.SIXSTAR ? GradeFrame((int)item.itemGrade) : PlainFrame;

    public static Sprite? Frame(AccessoryItem accessory) =>
        Icon(HasGradeFrame(accessory) ? accessory.Grade.ToString() : Plain);

    /// <summary>Normal to Legendary have a frame of their own.</summary>
    public static bool HasGradeFrame(AccessoryItem accessory) =>
        accessory.Grade is >= AccessoryItem.AccessoryGrade.Normal and <= AccessoryItem.AccessoryGrade.Legendary;

    public static Sprite? Picture(Item item) => Art.Sprite(Bundle.Item, item.itemName);

    public static Sprite? Picture(AccessoryItem accessory) => Art.Sprite(Bundle.Item, accessory.ItemName);

    public static Sprite? Picture(MaterialItem material) => Art.Sprite(Bundle.Material, material.materialName);

    /// <summary>Armour is shown as the player's character wears it, or else as the other one does.</summary>
    public static Sprite? Picture(EquipmentItem piece) => Picture(piece, GameInformation.CharacterPlayer);

    /// <param name="gender">Whose look armour has: 0 a man's, anything else a woman's.</param>
    public static Sprite? Picture(EquipmentItem piece, int gender)
    {
        if (piece.equipType == EquipmentItem.EquipmentType.Weapon)
            return Art.Sprite(Bundle.Weapon, piece.itemName);
        var (own, other) =
            gender == 0 ? (Bundle.MaleArmor, Bundle.FemaleArmor) : (Bundle.FemaleArmor, Bundle.MaleArmor);
        return AssetLibrary.Find(own)?.Load<Picture>(piece.itemName)?.Frames[0] ?? Art.Sprite(other, piece.itemName);
    }

    static Sprite? GradeFrame(int grade) => Art.Sprite(Bundle.InnerBackground, ItemString.itemBackground[grade]);
}
