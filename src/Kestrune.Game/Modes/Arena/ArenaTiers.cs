namespace Kestrune.Game.Modes.Arena;

/// <summary>The five tiers of a rating, each with three steps, "3" the lowest.</summary>
public static class ArenaTiers
{
    sealed record Tier(int From, string Sprite, string Name, int FirstStep, int SecondStep);

    // Highest first; each holds the ratings from its own up to the next one's.
    static readonly Tier[] All =
    [
        new(4500, "DIAMOND", "Diamond", 500, 1000),
        new(3000, "PLATINUM", "Platinum", 500, 1000),
        new(2000, "GOLD", "Gold", 400, 800),
        new(1500, "SILVER", "Silver", 200, 400),
        new(1000, "BRONZE", "Bronze", 200, 400),
    ];

    /// <summary>The language table's key of a tier's shown name: its display word itself.</summary>
    public static string Key(string tier) => tier;

    static Tier Of(int rating) => Array.Find(All, tier => rating >= tier.From) ?? All[^1];

    /// <param name="isForBundle">The tier icon's sprite name, rather than the shown name.</param>
    public static string Text(int rating, bool isForBundle) =>
        isForBundle ? Of(rating).Sprite : Localization.Get(Of(rating).Name);

    public static string Number(int rating)
    {
        var tier = Of(rating);
        var above = rating - tier.From;
        return above < tier.FirstStep ? "3"
            : above < tier.SecondStep ? "2"
            : "1";
    }

    /// <summary>The name and the step, as the lobby and the rankings show them.</summary>
    public static string Label(int rating) => $"{Text(rating, isForBundle: false)} {Number(rating)}";
}
