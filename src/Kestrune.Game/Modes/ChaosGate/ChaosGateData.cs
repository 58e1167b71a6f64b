namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>The chaos gate's ranking, and the state of its run.</summary>
public sealed class ChaosGateData
{
    public enum EGateState
    {
        NONE,
        PLAY,
        GAMEOVER,
    }

    public EGateState m_eGateState;
    public int m_nChaosGatePoint,
        m_nCurChaosKill,
        m_nCurWave;

    public static ChaosGateData Instance => Shared.Of<ChaosGateData>();
    public static bool IsDownloadRank { get; set; }

    public IEnumerator Cor_LoadChaosGatePoint()
    {
        NotBuilt.Yet("chaos-gate points", quiet: true);
        yield break;
    }

    [OnReset]
    static void Reset() => IsDownloadRank = false;
}
