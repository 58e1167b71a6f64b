/*
 * Keeps the required level and defence of five armour pieces, a count of pieces worn, and weapon
 * figures that callers set directly. The public equip and unequip methods each pass their own
 * field to one of two private helpers, which overwrite the piece and move the count together.
 * Nothing here checks the required level against the player's.
 */
namespace Kestrune.Game.State.Legacy;

/// <summary>The store of worn equipment that came before <see cref="EquipmentDataHandlerVer2"/>: numbers only.</summary>
public sealed class EquipmentDataHandler
{
    const int ArmorPieces = 5;

    /// <summary>
    /// A value type, so a piece that was never equipped reads as level 0 and defence 0 and needs no
    /// null check.
    /// </summary>
    readonly record struct Piece(int RequiredLevel, int Defense);

    Piece shirt,
        gauntlet,
        shorts,
        shoes,
        helm;

    public static EquipmentDataHandler Instance { get; private set; } = new();

    public int ShirtDefValue => shirt.Defense;
    public int ShirtRequiredLevel => shirt.RequiredLevel;
    public int GauntletDefValue => gauntlet.Defense;
    public int GauntletRequiredLevel => gauntlet.RequiredLevel;
    public int ShortsDefValue => shorts.Defense;
    public int ShortsRequiredLevel => shorts.RequiredLevel;
    public int ShoesDefValue => shoes.Defense;
    public int ShoesRequiredLevel => shoes.RequiredLevel;
    public int HelmDefValue => helm.Defense;
    public int HelmRequiredLevel => helm.RequiredLevel;
    /// <summary>
    /// Stays between 0 and 5, and changes only through Equip and Unequip; the weapon setters do not
    /// affect it.
    /// </summary>
    public int NumberOfArmorEquipped { get; private set; }

    public int WeaponMinAttackValue { get; set; }
    public int WeaponMaxAttackValue { get; set; }
    public int WeaponRequiredLevel { get; set; }
    public int WeaponPlusLevel { get; set; }
    public float TotalHPMultiplier { get; set; }
    public float TotalMPMultiplier { get; set; }

    public void EquipShirtArmor(int requiredLevel, int defense) => Equip(out shirt, requiredLevel, defense);

    public void EquipGauntletArmor(int requiredLevel, int defense) => Equip(out gauntlet, requiredLevel, defense);

    public void EquipShortsArmor(int requiredLevel, int defense) => Equip(out shorts, requiredLevel, defense);

    public void EquipShoesArmor(int requiredLevel, int defense) => Equip(out shoes, requiredLevel, defense);

    public void EquipHelmArmor(int requiredLevel, int defense) => Equip(out helm, requiredLevel, defense);

    public void UnequipShirtArmor() => Unequip(out shirt);

    public void UnequipGauntletArmor() => Unequip(out gauntlet);

    public void UnequipShortArmor() => Unequip(out shorts);

    public void UnequipShoesArmor() => Unequip(out shoes);

    public void UnequipHelmArmor() => Unequip(out helm);

    /// <summary>
    /// The out parameter makes the write land in the caller's field; passed by value, only a copy
    /// would change.
    /// </summary>
    void Equip(out Piece piece, int requiredLevel, int defense)
    {
        piece = new(requiredLevel, defense);
        // At 5 the sum is 6 and is cut back to 5, though the piece itself is still replaced.
        NumberOfArmorEquipped = Math.Min(NumberOfArmorEquipped + 1, ArmorPieces);
    }

    void Unequip(out Piece piece)
    {
        piece = default;
        // At 0 the result would be -1 and is raised to 0.
        NumberOfArmorEquipped = Math.Max(NumberOfArmorEquipped - 1, 0);
    }

    [OnReset]
    static void Reset() => Instance = new();
}
