namespace Kestrune.Protocol.Rules;

/// <summary>What the work on gemstones costs and yields.</summary>
public static class GemRules
{
    public const string MoonStone = "Moon Stone";
    public const string SunStone = "Sun Stone";
    public const int MostUpgrades = 50;
    public const int CreationFragments = 100;
    public const int CreationSand = 10;

    /// <summary>The refusal of a creation for want of fragments or sand.</summary>
    public const int CreationMaterialLack = -67;

    const int FragmentsPerUpgrade = 4;
    const int FirstRemovalPrice = 20;
    const int RemovalPricePerSocket = 10;

    /// <summary>From the coarsest, each with the upgrade steps that it adds to a created gemstone's value.</summary>
    public static readonly (string Name, int Steps)[] Sands =
    [
        ("Unrefined Sand", 6),
        ("Greater Sand", 9),
        ("Illustrious Sand", 12),
    ];

    /// <summary>For the next upgrade; with none done, also for setting a gemstone.</summary>
    public static int Fragments(int upgrades, int first = SocketCostRow.BaseFragments) =>
        first + FragmentsPerUpgrade * upgrades;

    /// <summary>In gems, for a socket counted from 0.</summary>
    public static int RemovalPrice(int socketIndex) => FirstRemovalPrice + RemovalPricePerSocket * socketIndex;

    public static string FragmentOf(string gemstone) => $"{gemstone.Split(' ')[0]} Fragment";
}
