using System.Text.Json.Serialization;

namespace Kestrune.Server.Domain;

[JsonDerivedType(typeof(OwnedGear), "gear")]
[JsonDerivedType(typeof(OwnedAccessory), "accessory")]
[JsonDerivedType(typeof(OwnedCompanion), "companion")]
[JsonDerivedType(typeof(ItemStack), "stack")]
public abstract class OwnedItem
{
    /// <summary>The inventory id.</summary>
    public int Id { get; init; }

    /// <summary>The id in the catalogue.</summary>
    public int ItemId { get; set; }

    public ItemKind Kind => GameTables.Item(ItemId).Kind;
    public string Name => GameTables.Item(ItemId).Name;

    /// <summary>Worn, in a team or in a potion slot.</summary>
    public abstract bool IsInUse { get; }
}

/// <summary>Potions or materials of one kind. A gem has a value of its own, so each lies alone.</summary>
public sealed class ItemStack : OwnedItem
{
    public int Count { get; set; }
    public bool IsInPotionSlot { get; set; }
    public float GemValue { get; set; }
    public int GemUpgrades { get; set; }

    public ItemRow Row => GameTables.Item(ItemId);
    public GemRow? Gem => GameTables.Gems.FirstOrDefault(gem => gem.Id == ItemId);
    public override bool IsInUse => IsInPotionSlot;

    internal static bool Stacks(ItemRow row) => row is ConsumableRow or MaterialRow { Type: not MaterialRow.GemType };

    internal static ItemStack MakeGem(int id, ItemRow row) =>
        new()
        {
            Id = id,
            ItemId = row.Id,
            Count = 1,
            GemValue = GameTables.Gems.First(gem => gem.Id == row.Id).Value,
        };
}
