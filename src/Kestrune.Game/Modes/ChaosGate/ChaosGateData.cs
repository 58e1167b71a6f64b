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

    /// <summary>Passes through the spawn sequence, from 1; later monsters are faster and later elites stronger.</summary>
    public int m_nCycleLevel = 1;

    /// <summary>The bonus monster's event, which nothing switches on yet.</summary>
    public bool m_bLuluSpawn;

    public int m_nReachWave,
        m_nRewardGoldLulu,
        m_nRewardLulu,
        m_nLuluSpawnCount;

    public static ChaosGateData Instance => Shared.Of<ChaosGateData>();

    /// <summary>Each run starts at the first pass, with no points, no bonus and the event off.</summary>
    public void StartRun()
    {
        (m_nChaosGatePoint, m_nCurChaosKill, m_nCurWave, m_nCycleLevel, m_bLuluSpawn) = (0, 0, 0, 1, false);
        (m_nReachWave, m_nRewardGoldLulu, m_nRewardLulu, m_nLuluSpawnCount) = (0, 0, 0, 0);
    }

    public static bool IsDownloadRank { get; set; }

    public IEnumerator Cor_LoadChaosGatePoint()
    {
        NotBuilt.Yet("chaos-gate points", quiet: true);
        yield break;
    }

    [OnReset]
    static void Reset() => IsDownloadRank = false;
}
