/*
 * Holds shared message texts that double as lookup keys: the message dialog passes what it is
 * given through Localization.Get. Some are whole English sentences, others just repeat their
 * constant's name.
 */
namespace Kestrune.Game.Core.Messages;

/// <summary>Message keys that several features show.</summary>
public static class DynamicErrorNames
{
    /// <summary>
    /// Unlike the next two texts, this one names no number of spaces.
    /// </summary>
    public const string LESS_THAN_FOUR_SPACES_INVENTORY = "Insufficient inventory space.";
    public const string LESS_THAN_FOUR_SPACES_COMPANION =
        "Your companion inventory has less than 4 spaces left. Please free up space to make room for new companions.";
    public const string LESS_THAN_FOUR_SPACES_INVENTORY_AND_COMPANION =
        "Your companion and equipment inventory has less than 4 spaces left. Please free up space to make room for new companions.";
    public const string NO_SPACE_INVENTORY = "Inventory is full. Rewards cannot be received.";
    public const string NO_SPACE_COMPANION = "Companion Inventory is full. Reward Companion cannot be received.";
    public const string INSUFFICIENT_MATERIAL = "Insufficient material.";
    public const string INSUFFICIENT_GOLD = "Insufficient gold.";
    /// <summary>
    /// From here on nameof makes the value equal the identifier, so renaming a constant also
    /// changes the key that is looked up.
    /// </summary>
    public const string NO_SPACE_WEAPON_INVENTORY = nameof(NO_SPACE_WEAPON_INVENTORY);
    public const string NO_SPACE_ARMOR_INVENTORY = nameof(NO_SPACE_ARMOR_INVENTORY);
    public const string NO_SPACE_CONSUMABLE_INVENTORY = nameof(NO_SPACE_CONSUMABLE_INVENTORY);
    /// <summary>
    /// The spelling is part of the key, as it is in NO_SPACE_COSTUM_INVENTORY.
    /// </summary>
    public const string NO_SPACE_MARTERIAL_INVENTORY = nameof(NO_SPACE_MARTERIAL_INVENTORY);
    public const string NO_SPACE_COMPANION_INVENTORY = nameof(NO_SPACE_COMPANION_INVENTORY);
    public const string NO_SPACE_ACCESSORY_INVENTORY = nameof(NO_SPACE_ACCESSORY_INVENTORY);
    public const string NO_SPACE_COSTUM_INVENTORY = nameof(NO_SPACE_COSTUM_INVENTORY);
}
