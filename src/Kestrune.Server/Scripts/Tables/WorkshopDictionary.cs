/*
 * Projects the blacksmith's tables into four sections: smelting, recipes, reforging and option
 * costs. Smelting and option costs are stored as ranges of steps or levels, and Steps unfolds them
 * so that the client gets one row per step. Materials, needs and products are named by text in the
 * source rows and sent with the id looked up by that name. Most sections are lazy, so a lookup
 * runs when the reply is enumerated, not when Tables returns.
 */
using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Server.Scripts.Tables;

/// <summary>The dictionary's tables about the blacksmith's work.</summary>
static class WorkshopDictionary
{
    public static object Tables() =>
        new Dictionary<string, object>
        {
            [Table.Section.Smelting] = Smelting(),
            [Table.Section.Recipes] = Recipes(),
            [Table.Section.Reforging] = GameTables.Reforge.Select(row => new Dictionary<string, object>
            {
                [Table.Reforge.Piece] = row.Piece,
                [Table.Reforge.Day] = row.Day,
                [Table.Reforge.Multiplier] = row.Multiplier,
            }),
            [Table.Section.OptionCosts] = OptionCosts(),
        };

    /// <summary>
    /// A row covering steps 1 to 3 becomes three rows that differ only in the step and in the
    /// count, which CountAt works out for that step.
    /// </summary>
    static IEnumerable<object> Smelting() =>
        from row in GameTables.Smelting
        from step in Steps(row.FirstStep, row.LastStep)
        select (object)
            new Dictionary<string, object>
            {
                [Table.Smelting.Gear] = row.Gear,
                [Table.Smelting.Process] = row.Process,
                [Table.Smelting.Step] = step,
                [Table.Smelting.Position] = row.Position,
                [Table.Smelting.MaterialId] = GameTables.Item(row.Material).Id,
                [Table.Row.ItemName] = row.Material,
                [Table.Smelting.Count] = row.CountAt(step),
                [Table.Smelting.Frame] = row.Frame,
            };

    /// <summary>
    /// Three tables joined by category and id together. A recipe has one row in Makes and one in
    /// Explanations, but as many in Needs as it has ingredients.
    /// </summary>
    static object Recipes() =>
        new Dictionary<string, object>
        {
            [Table.Recipe.Needs] =
                from recipe in GameTables.Recipes
                from need in recipe.Needs
                select new Dictionary<string, object>
                {
                    // Category and id are repeated on every ingredient row, since the client has
                    // only these to tell which recipe it belongs to.
                    [Table.Recipe.Category] = recipe.Category,
                    [Table.Recipe.Id] = recipe.Id,
                    [Table.Recipe.NeedId] = GameTables.Item(need.Of).Id,
                    [Table.Recipe.NeedName] = need.Of,
                    [Table.Recipe.NeedCount] = (int)need.Value,
                },
            [Table.Recipe.Makes] = GameTables.Recipes.Select(recipe => new Dictionary<string, object>
            {
                [Table.Recipe.Category] = recipe.Category,
                [Table.Recipe.Id] = recipe.Id,
                [Table.Recipe.MakeId] = GameTables.Item(recipe.Makes).Id,
                [Table.Recipe.MakeName] = recipe.Makes,
                [Table.Recipe.MakeCount] = recipe.Count,
            }),
            [Table.Recipe.Explanations] = GameTables.Recipes.Select(recipe => new Dictionary<string, object>
            {
                [Table.Recipe.Category] = recipe.Category,
                [Table.Recipe.Id] = recipe.Id,
                [Table.Recipe.Explanation] = GameTables.Item(recipe.Makes).Description,
                [Table.Recipe.Grade] = recipe.Grade,
            }),
        };

    /// <summary>
    /// Unfolds like Smelting, by level: a row for levels 4 to 6 gives three rows with the same
    /// material and process, each with its own count.
    /// </summary>
    static IEnumerable<object> OptionCosts() =>
        from row in GameTables.OptionCosts
        from level in Steps(row.FirstLevel, row.LastLevel)
        select (object)
            new Dictionary<string, object>
            {
                [Table.Row.ItemId] = GameTables.Item(row.Material).Id,
                [Table.Row.ItemName] = row.Material,
                [Table.OptionCost.Count] = row.CountAt(level),
                [Table.OptionCost.Process] = row.Process,
                [Table.OptionCost.Level] = level,
            };

    /// <summary>
    /// Both ends are included, hence the + 1: 3 to 5 gives Range(3, 3), so 3, 4, 5. Equal ends give
    /// one number, and a last that is one below the first gives none; anything lower makes Range
    /// throw.
    /// </summary>
    static IEnumerable<int> Steps(int first, int last) => Enumerable.Range(first, last - first + 1);
}
