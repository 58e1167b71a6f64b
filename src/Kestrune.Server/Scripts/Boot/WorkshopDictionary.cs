/*
 * Lays out the smelting, recipe, reforging and option cost tables for the dictionary. Smelting and
 * option costs are stored as ranges, which Steps spreads into one entry per step or level, while
 * the recipes are split over three lists.
 */
namespace Kestrune.Server.Scripts.Boot;

/// <summary>The dictionary's tables about the blacksmith's work.</summary>
static class WorkshopDictionary
{
    public static object Tables() =>
        new
        {
            Equipment_Smelting = Smelting(),
            Equipment_Processing = Recipes(),
            Equipment_Reforge_Info = GameTables.Reforge.Select(row => new
            {
                Equipment_Type = row.Piece,
                row.Day,
                row.Multiplier,
            }),
            Option_Material = OptionCosts(),
        };

    /// <summary>
    /// A row for steps 3 to 5 becomes three entries, each with the count that CountAt gives for its
    /// own step, as the need can differ within a row.
    /// </summary>
    static IEnumerable<object> Smelting() =>
        from row in GameTables.Smelting
        from step in Steps(row.FirstStep, row.LastStep)
        select new
        {
            Equipment_Type = row.Gear,
            Upgrade_type = row.Process,
            Upgrade_Time = step,
            Item_position = row.Position,
            Item_Index = GameTables.Item(row.Material).Id,
            Equipment_Name = row.Material,
            Item_Need_Count = row.CountAt(step),
            Item_Star_Color = row.Frame,
        };

    /// <summary>
    /// The three lists share Make_No and Exchange_ID, by which a recipe's needs, product and
    /// description are matched.
    /// </summary>
    static object Recipes() =>
        new
        {
            Equipment_NeedList = from recipe in GameTables.Recipes
            from need in recipe.Needs
            select new
            {
                // One entry per material, so a recipe with three needs fills three. The cast to
                // int drops any fraction of the amount.
                Make_No = recipe.Category,
                Exchange_ID = recipe.Id,
                Need_Equipment_ID = GameTables.Item(need.Of).Id,
                Need_Equipment_Name = need.Of,
                Need_Equipment_ItemCount = (int)need.Value,
            },
            Equipment_MakeList = GameTables.Recipes.Select(recipe => new
            {
                Make_No = recipe.Category,
                Exchange_ID = recipe.Id,
                Make_Equipment_ID = GameTables.Item(recipe.Makes).Id,
                Make_Equipment_Name = recipe.Makes,
                Make_ItemCount = recipe.Count,
            }),
            Equipment_Explanation = GameTables.Recipes.Select(recipe => new
            {
                Make_No = recipe.Category,
                Exchange_ID = recipe.Id,
                Explanation = GameTables.Item(recipe.Makes).Description,
                Equipment_Grade = recipe.Grade,
            }),
        };

    /// <summary>
    /// Spread like the smelting rows, with levels in place of steps.
    /// </summary>
    static IEnumerable<object> OptionCosts() =>
        from row in GameTables.OptionCosts
        from level in Steps(row.FirstLevel, row.LastLevel)
        select new
        {
            Equipment_ID = GameTables.Item(row.Material).Id,
            Equipment_Name = row.Material,
            Need_Count = row.CountAt(level),
            Option_Process = row.Process,
            Option_Time = level,
        };

    /// <summary>
    /// Both ends count, hence the + 1: 3 to 5 gives 3, 4 and 5, and equal ends give one. A last one
    /// less than the first gives none; a lower one makes Range throw.
    /// </summary>
    static IEnumerable<int> Steps(int first, int last) => Enumerable.Range(first, last - first + 1);
}
