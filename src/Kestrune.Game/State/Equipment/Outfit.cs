/*
 * Groups one slot per wearable kind, each created with its matching EquipType and never replaced
 * within the outfit. EquipmentDataHandlerVer2 clears a set by putting a new Outfit in its place,
 * so a slot reference kept from before then points at the old set. Slots are reached by property
 * or, through the indexer, by kind.
 */
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.State.Equipment;

/// <summary>One slot of every kind: what the player wears, the costume over it, or what an inspected player wears.</summary>
public sealed class Outfit
{
    public EquipmentSlot Weapon { get; } = new(EquipType.WEAPON);
    public EquipmentSlot Shirt { get; } = new(EquipType.SHIRT);
    public EquipmentSlot Pants { get; } = new(EquipType.PANTS);
    public EquipmentSlot Gauntlet { get; } = new(EquipType.GAUNTLET);
    public EquipmentSlot Helm { get; } = new(EquipType.HELM);
    public EquipmentSlot Shoes { get; } = new(EquipType.SHOES);
    public EquipmentSlot Necklace { get; } = new(EquipType.NECKLACE);
    public EquipmentSlot Ring1 { get; } = new(EquipType.RING1);
    public EquipmentSlot Ring2 { get; } = new(EquipType.RING2);

    /// <summary>
    /// EMPTY and SIZE are enum members without a slot, so they throw.
    /// </summary>
    public EquipmentSlot this[EquipType kind] =>
        kind switch
        {
            EquipType.WEAPON => Weapon,
            EquipType.SHIRT => Shirt,
            EquipType.PANTS => Pants,
            EquipType.GAUNTLET => Gauntlet,
            EquipType.HELM => Helm,
            EquipType.SHOES => Shoes,
            EquipType.NECKLACE => Necklace,
            EquipType.RING1 => Ring1,
            EquipType.RING2 => Ring2,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Nothing of this kind is worn."),
        };

    /// <summary>
    /// Accessories are left out: Piece throws for a necklace or ring slot.
    /// </summary>
    public float HitRate =>
        Weapon.Piece.hitRate
        + Shirt.Piece.hitRate
        + Pants.Piece.hitRate
        + Gauntlet.Piece.hitRate
        + Helm.Piece.hitRate
        + Shoes.Piece.hitRate;
}
