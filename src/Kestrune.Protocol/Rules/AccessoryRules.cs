namespace Kestrune.Protocol.Rules;

/// <summary>What the accessory workshop takes and gives, the same for the screens that show it and the server.</summary>
public static class AccessoryRules
{
    /// <summary>Ores that one unique ore takes.</summary>
    public const int OresPerRefined = 100;

    /// <summary>The most of anything that one press of the workshop makes.</summary>
    public const int MostAtOnce = 10;

    /// <summary>Each ore that refines, beside what it refines into.</summary>
    public static readonly (string Ore, string Refined)[] Refining =
    [
        ("Iron Ore", "Unique Iron Ore"),
        ("Mithril", "Unique Mithril"),
        ("Orihalcon", "Unique orihalcon"),
    ];
}
