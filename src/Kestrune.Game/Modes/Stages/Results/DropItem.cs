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
        var bags = InventoryDataHandler.Instance;
        switch (assetType)
        {
            case DropKind.Weapon:
                bags.FirstLoadWeapon = false;
                break;
            case DropKind.Armor:
                bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
                break;
            case DropKind.Companion:
                PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
                break;
            case DropKind.Consumable:
                bags.FirstLoadItem = false;
                break;
            case DropKind.Material:
                bags.FirstLoadMaterial = false;
                break;
        }
    }
}
