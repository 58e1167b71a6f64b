namespace Kestrune.Game.Core.Constants;

/// <summary>Fixed values that several features share.</summary>
public static class ReadOnlyValue
{
    /// <summary>The tint of a selected tab.</summary>
    public static readonly Color Incolor = Color.White;

    /// <summary>The tint of a picture of something that the player has too little of.</summary>
    public static readonly Color TRANSLUCENT = Color.White with { A = 0.2f };

    /// <summary>The tint of the other tabs, and of a dimmed item.</summary>
    public static readonly Color Outcolor = Color.FromBytes(128, 128, 128);

    /// <summary>An accessory's ultimate upgrade chance in percent, by its current upgrade level.</summary>
    public static IReadOnlyList<float> AccessoryPercentage => AccessoryRules.UltimateChances;

    /// <summary>What an ultimate upgrade adds to the main option, by the current upgrade level.</summary>
    public static IReadOnlyList<int> AccessoryStat => AccessoryRules.UltimateGains;

    /// <summary>Selects the current kind of every server request. Only tests of the legacy kind clear it.</summary>
    public static bool LocalServer { get; set; } = true;

    [OnReset]
    static void Reset() => LocalServer = true;
}
