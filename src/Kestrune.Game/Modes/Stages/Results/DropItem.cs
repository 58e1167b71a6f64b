using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Modes.Stages.Results;

public enum DropKind
{
    Weapon = 1,
    Armor,
    Companion,
    Consumable,
    Material,
    Currency,
}

/// <summary>One thing out of a stage's chest.</summary>
/// <param name="requiredLevel">For what has no grade, the count or the amount.</param>
public sealed record DropItem(string dropName, ItemGrade dropGrade, int requiredLevel, DropKind assetType)
{
    public bool IsGraded => assetType is DropKind.Weapon or DropKind.Armor or DropKind.Companion;

    public int Stars =>
        !IsGraded ? 0
        : dropGrade is >= ItemGrade.ONESTAR and <= ItemGrade.SIXSTAR ? (int)dropGrade
        : 1;

    public Sprite? Icon => IconBundle is { } bundle ? Art.Sprite(bundle, dropName) : null;

    string? IconBundle =>
        assetType switch
        {
            DropKind.Weapon => Bundle.Weapon,
            DropKind.Armor => GameInformation.CharacterPlayer == 0 ? Bundle.MaleArmor : Bundle.FemaleArmor,
            DropKind.Companion => Bundle.PetIcon,
            DropKind.Consumable => Bundle.Item,
            DropKind.Material => Bundle.Material,
            DropKind.Currency => Bundle.Currency,
            _ => null,
        };

    /// <summary>Has the bag that it went into loaded afresh at its next opening.</summary>
    public void MarkBagStale()
    {
        foreach (var bag in Bags)
            bag.MarkStale();
    }

    // Costumes drop as armour, so both of their pages are read again.
    InventoryType[] Bags =>
        assetType switch
        {
            DropKind.Weapon => [InventoryType.WEAPON],
            DropKind.Armor => [InventoryType.ARMOR, InventoryType.COSTUME],
            DropKind.Companion => [InventoryType.COMPANION],
            DropKind.Consumable => [InventoryType.CONSUMABLE],
            DropKind.Material => [InventoryType.MATERIAL],
            _ => [],
        };
}
