namespace Kestrune.Game.Core.Names;

/// <summary>The areas in map order, then the chaos gate.</summary>
public static class MapNames
{
    public const string FORBIDDEN_FOREST_STRING = "Forbidden Forest";
    public const string MOUNTAIN_PATH_STRING = "Mountain Path";
    public const string FIERY_PIT_STRING = "Fiery Pit";
    public const string RUINS_STRING = "Ruins";
    public const string CRYSTAL_CAVE_STRING = "Crystal Cave";
    public const string ENCHANTED_FOREST_STRING = "Enchanted Forest";
    public const string TOTEM_ISLAND_STRING = "Totem Island";
    public const string DARK_FOREST_STRING = "Dark Forest";
    public const string FLAMBERGS_TOMB__STRING = "Flamberg's Tomb";
    public const string FROZEN_GROUND = "Frozen ground";
    public const string LONGPASSAGE = "A long passage";
    public const string CHAOS_GATE_STRING = "Chaos Gate";

    public static readonly string[] Areas =
    [
        FORBIDDEN_FOREST_STRING,
        MOUNTAIN_PATH_STRING,
        FIERY_PIT_STRING,
        RUINS_STRING,
        CRYSTAL_CAVE_STRING,
        ENCHANTED_FOREST_STRING,
        TOTEM_ISLAND_STRING,
        DARK_FOREST_STRING,
        FLAMBERGS_TOMB__STRING,
        FROZEN_GROUND,
        LONGPASSAGE,
    ];

    /// <summary>The key of an area's name, counted from 1: the areas past the named ones go by their number.</summary>
    public static string Key(int area) => area <= Areas.Length ? Areas[area - 1] : $"{area}";

    /// <summary>Makes this area, counted from 1, the one that a stage takes its name, scenery and music from.</summary>
    public static void Choose(int area)
    {
        GameInformation.englishMapName = Key(area);
        (GameInformation.mapName, GameInformation.map) = (Localization.Get(Key(area)), $"Map{area}");
    }
}
