/*
 * Holds a single static flag that Reset turns back to false.
 */
namespace Kestrune.Game.Modes.Chaos;

/// <summary>The chaos gate's ranking.</summary>
public static class ChaosGateData
{
    public static bool IsDownloadRank { get; set; }

    [OnReset]
    static void Reset() => IsDownloadRank = false;
}
