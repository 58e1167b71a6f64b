using System.Globalization;

namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// The chaos gate's ranking, and the state of its run. It lives with its scene: each battle starts with no rewards
/// and no loads, and the town's holds the rankings that the start screen shows.
/// </summary>
public sealed class ChaosGateData : Singleton<ChaosGateData>
{
    public enum EGameState
    {
        NONE = 0,
        PLAY = 1,
        GAMEOVER = 2,
        ALL = int.MaxValue,
    }

    /// <summary>What has come from the server; the ranks count as loaded when all but the wave's gems have.</summary>
    public enum EDataLoading
    {
        MY_RANK,
        TOTAL_RANK,
        WAVE_REWARD_DIA,
        POINT,
    }

    public enum EPlayerData
    {
        ID,
        RANKING,
        POINT,
        LEVEL,
    }

    /// <summary>Numbered as the server names them; the result screen has an icon for each.</summary>
    public enum ERewardType
    {
        Life_Fragment = 1,
        Gold,
        Stardust,
        Fragment_Box,
        Shield,
        Evolution_Stone,
        Companion_Summons,
        Dia,
        DiaPocket,
        DiaBox,
        LevelUp_Token,
        RankUp_Token,
        Accessory_Summons,
    }

    public sealed record tagPlayerData(string strID, string strRanking, string strPoint, string strLevel);

    public readonly record struct tagRewardsInfo(int nID, string strName, int nNum);

    const char InfoSeparator = '@';
    const string EventOn = "true";

    public int m_nChaosGatePoint,
        m_nCurWave,
        m_nCurChaosKill,
        m_nRewardLulu,
        m_nRewardGoldLulu,
        m_nReachWave;

    /// <summary>Passes through the spawn sequence, from 1; later monsters are faster and later elites stronger.</summary>
    public int m_nCycleLevel = 1;

    public int m_nLuluSpawnCount;

    /// <summary>The bonus monster's event, which the server never switches on.</summary>
    public bool m_bLuluSpawn;

    public float m_fTime;
    public tagPlayerData m_tPlayerData = new("", "", "", "");

    /// <summary>In the order that the server ranks them; none until loaded.</summary>
    public tagPlayerData[]? m_arrTotalPlayerData;

    public readonly bool[] m_arrDataLoading = new bool[Enum.GetValues<EDataLoading>().Length];
    public readonly RunWatch m_pStopWatch = new();

    /// <summary>Appended to by each result, never emptied: a new battle brings a new store.</summary>
    public readonly List<tagRewardsInfo> m_listRewards = [];

    public EGameState m_eGateState;

    /// <summary>Both rankings are in. The result's flag is the battle's alone, so the town never sees it set.</summary>
    public bool IsDownloadRank =>
        m_arrDataLoading[(int)EDataLoading.MY_RANK]
        && m_arrDataLoading[(int)EDataLoading.TOTAL_RANK]
        && m_arrDataLoading[(int)EDataLoading.POINT];

    /// <summary>Both rankings are in, which is all the start screen shows.</summary>
    public bool HasRankings =>
        m_arrDataLoading[(int)EDataLoading.MY_RANK] && m_arrDataLoading[(int)EDataLoading.TOTAL_RANK];

    /// <summary>Each run starts at the first pass, with no points, no bonus and the event off.</summary>
    public void Init()
    {
        (m_nChaosGatePoint, m_nCurWave, m_nCurChaosKill, m_nRewardLulu, m_nRewardGoldLulu) = (0, 0, 0, 0, 0);
        (m_nReachWave, m_nLuluSpawnCount, m_bLuluSpawn, m_fTime, m_nCycleLevel) = (0, 0, false, 0, 1);
        m_eGateState = EGameState.PLAY;
    }

    public void ChangeBitGameState(EGameState _eGameState) => m_eGateState = _eGameState;

    /// <summary>Reads "flag@ids@names@counts"; an empty list after the flag adds no reward.</summary>
    public void InitInfoData(string _strData)
    {
        var parts = _strData.Split(InfoSeparator);
        m_bLuluSpawn = parts[0] == EventOn;
        if (parts.Length < 2 || parts[1] == "")
            return;
        var lists = parts.Skip(1).Where(part => part != "").Select(part => part.Split(',')).ToList();
        for (var k = 0; k < lists[0].Length; k++)
            m_listRewards.Add(new(Number(lists[0][k]), lists[1][k], Number(lists[2][k])));

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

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
}

/// <summary>The run's time on the real clock, which the server's check of the waves also counts in.</summary>
public sealed class RunWatch
{
    float started,
        stopped;
    bool isRunning;

    public long ElapsedMilliseconds => (long)(((isRunning ? Clock.RealTime : stopped) - started) * 1000);

    public void Start() => (started, isRunning) = (Clock.RealTime, true);

    public void Stop()
    {
        if (isRunning)
            (stopped, isRunning) = (Clock.RealTime, false);
    }
}
