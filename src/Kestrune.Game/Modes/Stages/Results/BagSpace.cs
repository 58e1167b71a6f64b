/*
 * Turns the four free-slot counts into at most one message. The arms are tried from top to bottom,
 * so a full bag outranks one that is nearly full, and the joint companion and equipment message
 * must come before the single ones that would otherwise match first.
 */
namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The free places in the bags after a chest.</summary>
public readonly record struct BagSpace(int Weapon, int Armor, int Companion, int Material)
{
    /// <summary>
    /// The comparison is strict: 3 free places warn, 4 do not. With Weapon 3, Armor 9, Companion 2
    /// and Material 5 the joint message wins.
    /// </summary>
    const int Little = 4;
    const string NoMaterialSpace = "NO_SPACE_MARTERIAL_INVENTORY";

    /// <summary>The most pressing warning, if any.</summary>
    public string? Warning =>
        this switch
        {
            { Weapon: 0 } or { Armor: 0 } => "Inventory is full. Rewards cannot be received.",
            { Companion: 0 } => "Companion Inventory is full. Reward Companion cannot be received.",
            { Material: 0 } => NoMaterialSpace,
            ({ Weapon: < Little } or { Armor: < Little }) and { Companion: < Little } =>
                "Your companion and equipment inventory has less than 4 spaces left. Please free up space to make room for new companions.",
            { Armor: < Little } => "NO_SPACE_ARMOR_INVENTORY",
            { Weapon: < Little } => "NO_SPACE_WEAPON_INVENTORY",
            { Companion: < Little } =>
                "Your companion inventory has less than 4 spaces left. Please free up space to make room for new companions.",
            { Material: < Little } => NoMaterialSpace,
            _ => null,
        };
}
