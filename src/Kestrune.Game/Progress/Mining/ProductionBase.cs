namespace Kestrune.Game.Progress.Mining;

/// <summary>A place in the mining scene that yields materials.</summary>
public class ProductionBase : Component
{
    /// <summary>Tells all gathering under way to stop.</summary>
    public static bool g_bStopProceeding;

    [OnReset]
    static void Reset() => g_bStopProceeding = false;
}
