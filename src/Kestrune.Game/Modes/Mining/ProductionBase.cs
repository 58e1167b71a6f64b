namespace Kestrune.Game.Modes.Mining;

/// <summary>A place in the mining scene that yields materials.</summary>
public class ProductionBase : Component
{
    /// <summary>Tells all gathering under way to stop.</summary>
    public static bool g_bStopProceeding;

    /// <summary>The gauge's ring, and the picture of what it will yield.</summary>
    public Image? background,
        item;
    public bool isPlaying,
        bStopProceeding,
        m_bPhotonView;

    public void OnAnimationPlay() => NotBuilt.Yet("gathering gauge", quiet: true);

    public void OnAnimationStop() => NotBuilt.Yet("gathering gauge", quiet: true);

    public void AmountLerp(float amount) => NotBuilt.Yet("gathering gauge", quiet: true);

    /// <summary>Enters it in the mine's registry, as the player's own or under another miner's name.</summary>
    public void Register(RoomPlayer miner) => NotBuilt.Yet("the mine's players", quiet: true);

    [OnReset]
    static void Reset() => g_bStopProceeding = false;
}
