namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>
/// Plays the defence's result: the grade at once, the figures after five seconds, and the reward box at nine,
/// by which time the server has said what the run earned.
/// </summary>
public sealed class ChaosGateClearPanel : Component
{
    public const int WAVE_NUM = ChaosGateRules.KillsPerWave;
    public const string EMPTY = "empty";

    const float BoxDelay = 9;

    public enum EClearPanelItem
    {
        PLAYER_INFO,
        SCORE,
        SCORE_LIGHT,
        BOX,
        LIGHT,
        END,
    }

    [Bound]
    public SceneObject m_pPlayerInfo,
        m_pScore,
        m_pScoreLight,
        m_pBox,
        m_pLight;

    /// <summary>Time, kills, waves, points and gold, in that order.</summary>
    [Bound]
    public ChaosResultRow[] rows;

    /// <summary>Parts that no result shows; their nodes are kept beside the others.</summary>
    public SceneObject? m_pClearBG,
        m_pBG,
        m_pRewardsText,
        m_pKey;

    public readonly ChaosGateClearPanelNode[] m_arrPanel = new ChaosGateClearPanelNode[(int)EClearPanelItem.END];

    static ChaosGateData Gate => ChaosGateData.Instance;

    public static int GetReachWave() =>
        ChaosGateRules.ReachWave(Gate.m_nCurChaosKill, Gate.m_nRewardLulu + Gate.m_nRewardGoldLulu);

    public static string GetScore() => ChaosGateRules.Grade(GetReachWave());

    public static string GetRewardsNum() => Gate.m_listRewards.Count == 0 ? EMPTY : $"{Gate.m_listRewards.Count}";

    public IEnumerator CorInit()
    {
        yield return null;
        m_arrPanel[(int)EClearPanelItem.SCORE].RunSpine(GetScore());
        yield return null;
        StartTask(CorRunSpine());
    }

    public IEnumerator CorRunSpine()
    {
        yield return Wait.Seconds(BoxDelay);
        m_arrPanel[(int)EClearPanelItem.BOX].RunSpine(GetRewardsNum());
        m_arrPanel[(int)EClearPanelItem.LIGHT].RunSpine(GetRewardsNum());
    }

    protected override void OnFirstFrame()
    {
        m_arrPanel[(int)EClearPanelItem.PLAYER_INFO] = new ChaosGateClearPanelNode_PlayerInfo();
        m_arrPanel[(int)EClearPanelItem.SCORE] = new ChaosGateClearPanelNode_Score();
        m_arrPanel[(int)EClearPanelItem.SCORE_LIGHT] = new ChaosGateClearPanelNode_ScoreLight();
        m_arrPanel[(int)EClearPanelItem.BOX] = new ChaosGateClearPanelNode_Box();
        m_arrPanel[(int)EClearPanelItem.LIGHT] = new ChaosGateClearPanelNode_Light();
        foreach (var node in m_arrPanel)
            node.Init(this);
        StartTask(CorInit());
    }
}

/// <summary>A figure of the result: its value, its caption and, for the gold, its coin.</summary>
public sealed class ChaosResultRow : Component
{
    [Bound]
    Label value;

    [Bound]
    SceneObject[] parts;

    public static ChaosResultRow Build(string caption, Sprite icon, string name) =>
        Kit.Part<ChaosResultRow>(s =>
        {
            s.value = Kit.Amount("").Named("Value");
            var row = Kit.Stat(caption, s.value, icon).Named(name);
            s.parts = [.. row.Owner.Children];
            return row;
        });

    public void Hide()
    {
        foreach (var part in parts)
            part.SetActive(false);
    }

    public void Show(string text)
    {
        foreach (var part in parts)
            part.SetActive(true);
        value.Text = text;
    }
}
