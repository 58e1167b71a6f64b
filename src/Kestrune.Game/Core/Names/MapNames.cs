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
}
