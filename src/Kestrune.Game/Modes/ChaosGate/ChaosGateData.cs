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

    /// <summary>What has come from the server; the ranks count as loaded when all but the wave's gems have.</summary>
    public enum EDataLoading
    {
        MY_RANK,
        TOTAL_RANK,
        WAVE_REWARD_DIA,
        POINT,
    }

    public sealed record tagPlayerData(string strID, string strRanking, string strPoint, string strLevel);

    public readonly record struct tagRewardsInfo(int nID, string strName, int nNum);

    public EGateState m_eGateState;
    public tagPlayerData m_tPlayerData = new("", "", "", "");
    public tagPlayerData[] m_arrTotalPlayerData = [];
    public readonly List<tagRewardsInfo> m_listRewards = [];
    public readonly bool[] m_arrDataLoading = new bool[Enum.GetValues<EDataLoading>().Length];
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

    /// <summary>Reports the ended defence, and keeps its rewards and the next start's price.</summary>
    public IEnumerator Cor_LoadChaosGatePoint()
    {
        yield return ServerFunction.ChaosGate.ChaosGateClear();
    }

    public IEnumerator Cor_LoadChaosGateMyRanking()
    {
        yield return ServerFunction.ChaosGate.ChaosMyRanking();
    }

    public IEnumerator Cor_LoadChaosGateTotalRanking()
    {
        yield return ServerFunction.ChaosGate.ChaosRanking();
    }

    [OnReset]
    static void Reset() => IsDownloadRank = false;
}
