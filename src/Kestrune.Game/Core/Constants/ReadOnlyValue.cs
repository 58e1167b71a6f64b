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

    /// <summary>An accessory upgrade's chance in percent, by its current upgrade level.</summary>
    public static readonly IReadOnlyList<float> AccessoryPercentage =
    [
        60,
        50,
        45,
        40,
        35,
        30,
        25,
        20,
        15,
        10,
        8,
        5,
        3,
        1,
        0.6f,
        0.3f,
        0.2f,
        0.1f,
        0.05f,
        0.02f,
    ];

    /// <summary>What an upgrade adds to the main option, by the current upgrade level.</summary>
    public static readonly IReadOnlyList<int> AccessoryStat =
    [
        10,
        10,
        10,
        10,
        15,
        15,
        15,
        15,
        20,
        30,
        30,
        40,
        50,
        60,
        70,
        80,
        90,
        100,
        120,
        150,
    ];

    /// <summary>The experience an accessory gives as material: Normal, Rare, Unique, Legendary.</summary>
    public static readonly IReadOnlyList<int> AccessoryEXP = [100, 300, 2000, 10000];

    /// <summary>The experience that fills an accessory: Normal, Rare, Unique.</summary>
    public static readonly IReadOnlyList<int> AccessoryMaxEXP = [2500, 30000, 150000];

    /// <summary>The gold price of one accessory fabrication, by difficulty.</summary>
    public static readonly IReadOnlyList<int> GoldSell = [3000, 5000, 8000];

    /// <summary>Selects the current kind of every server request. Only tests of the legacy kind clear it.</summary>
    public static bool LocalServer { get; set; } = true;

    [OnReset]
    static void Reset() => LocalServer = true;
}
