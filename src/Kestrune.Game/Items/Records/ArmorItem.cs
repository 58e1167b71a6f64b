/*
 * Adds defence, gender and bonus figures to the shared equipment record.
 */
namespace Kestrune.Game.Items.Records;

/// <summary>A piece of armour or of a costume.</summary>
public sealed class ArmorItem : EquipmentItem
{
    public enum ItemType
    {
        EMPTY,
        SHIRT,
        PANTS,
        GAUNTLET,
        SHOES,
        SIZE,
    }

    public ItemType itemType;
    public GenderType genderType;
    public int defValue;
    public int nextDefValue;
    public float DamageBonus;
    public float DefenseBonus;
    public float hPBonus;
    public float mPBonus;

    /// <summary>
    /// Weapon is the zero value of EquipmentType, so without this a new piece would count as a
    /// weapon.
    /// </summary>
    public ArmorItem() => equipType = EquipmentType.Armor;
}
