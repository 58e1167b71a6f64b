namespace Kestrune.Game.Modes.Arena;

/// <summary>The arena's own texts, which several screens show; each is a key of the language table.</summary>
public static class ArenaStrings
{
    /// <summary>With companions, alone, three against three.</summary>
    public static readonly string[] ArenaMatchType = ["1vs1 Team fight", "1vs1 Single fight", "3vs3 Team fight"];

    public static readonly string[] BannerString = ["1vs1\nTeam fight", "1vs1\nSingle fight", "3vs3\nTeam fight"];

    public static readonly string[] BannerDescString = ["PVP with\n4 companions", "PVP\n(1 vs 1)", "PVP\n(3 vs 3)"];

    /// <summary>While it searches, and once it has found.</summary>
    public static readonly string[] ArenaMatchingString = ["Matching", "Matching Done"];
}
