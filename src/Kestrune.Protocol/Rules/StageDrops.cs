namespace Kestrune.Protocol.Rules;

/// <summary>Where something can be had, as the static tables number it.</summary>
public enum AcquisitionKind
{
    None,
    Stage,
    Blacksmith,
    Merchant,
    ItemMall,
    Companion,
    Inventory,
    Skills,
    Arena,
    Friends,
}

/// <summary>The materials that a stage's chest can hold. Stages are counted from 0.</summary>
public static class StageDrops
{
    public const string Stardust = "Stardust";

    const int FragmentKinds = 2;

    static readonly string[] ItemBoxes = ["Weapon Box", "Armor Box", "Potion Box"];

    public static ItemRow[] Materials(int stage) =>
        [.. GameTables.StageAreas[StageRules.Area(stage) - 1].Materials.Select(GameTables.Item)];

    public static ItemRow[] Fragments(int stage) =>
        StageRules.Area(stage) == 1
            ? []
            :
            [
                .. Enumerable
                    .Range(stage * FragmentKinds, FragmentKinds)
                    .Select(index => GameTables.Gems[index % GameTables.Gems.Count].Fragment),
            ];

    // Never a battle potion: the clear that follows states the client's count of those, which would undo the gift.
    public static ItemRow[] Rarities(int stage) =>
        StageRules.EndsArea(stage)
            ? [.. GameTables.Consumables.Where(potion => potion.Use == ConsumableUse.Special), .. Boxes(stage)]
            : [GameTables.Item(Stardust)];

    /// <summary>The first stage of each area that drops the item.</summary>
    public static IEnumerable<int> Sources(ItemRow item) =>
        Enumerable
            .Range(0, Progression.StageCount)
            .Where(stage =>
                Materials(stage).Concat(Fragments(stage)).Concat(Rarities(stage)).Any(drop => drop.Id == item.Id)
            )
            .DistinctBy(StageRules.Area);

    static IEnumerable<ItemRow> Boxes(int stage) =>
        [
            GameTables.Item(BoxRules.FragmentBoxes[stage * BoxRules.FragmentBoxes.Length / Progression.StageCount]),
            .. ItemBoxes.Select(GameTables.Item),
        ];
}
