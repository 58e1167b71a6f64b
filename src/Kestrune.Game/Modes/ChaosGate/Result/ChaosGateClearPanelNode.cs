namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>One animated part of the defence's result.</summary>
public class ChaosGateClearPanelNode
{
    protected ChaosGateClearPanel? m_pClearPanel;
    protected Rig? m_pSpineSkeleton;

    protected static ChaosGateData Gate => ChaosGateData.Instance;

    public virtual void Init(ChaosGateClearPanel _pClearPanel) => m_pClearPanel = _pClearPanel;

    /// <summary>Replaces whatever its picture plays, once.</summary>
    public void RunSpine(string _strName) => m_pSpineSkeleton.IfExists()?.Play(_strName);

    /// <summary>The picture stands on the part's first child.</summary>
    protected void TakeSkeleton(SceneObject part) => m_pSpineSkeleton = part[0].Get<Rig>();
}

/// <summary>The grade, played when the panel starts.</summary>
public sealed class ChaosGateClearPanelNode_Score : ChaosGateClearPanelNode
{
    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        TakeSkeleton(_pClearPanel.m_pScore);
    }
}

/// <summary>The light behind the grade: its intro, then its loop for good.</summary>
public sealed class ChaosGateClearPanelNode_ScoreLight : ChaosGateClearPanelNode
{
    public const string LOOP = "Light Loop";

    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        TakeSkeleton(_pClearPanel.m_pScoreLight);
        CUtil.Instance.StartTask(CorUpdate());
    }

    public IEnumerator CorUpdate()
    {
        while (m_pSpineSkeleton.IfExists() is { } light && !light.Current.IsComplete)
            yield return null;
        m_pSpineSkeleton.IfExists()?.Play(LOOP, loop: true);
    }
}

/// <summary>The reward box, opened by the number of rewards or found empty.</summary>
public sealed class ChaosGateClearPanelNode_Box : ChaosGateClearPanelNode
{
    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        TakeSkeleton(_pClearPanel.m_pBox);
    }
}

/// <summary>The box's light.</summary>
public sealed class ChaosGateClearPanelNode_Light : ChaosGateClearPanelNode
{
    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        TakeSkeleton(_pClearPanel.m_pLight);
    }
}

/// <summary>The background's count of the waves reached. No result shows it.</summary>
public sealed class ChaosGateClearPanelNode_ClearBG : ChaosGateClearPanelNode
{
    public SceneObject? m_pClearBG;

    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        m_pClearBG = _pClearPanel.m_pClearBG;
        m_pClearBG.IfExists()?[1].Get<Label>()?.Text = $"{Gate.m_nReachWave}";
    }
}

/// <summary>The stamina left, out of a hundred. No result shows it.</summary>
public sealed class ChaosGateClearPanelNode_Key : ChaosGateClearPanelNode
{
    const string OutOf = "/100";

    public SceneObject? m_pKey;

    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        m_pKey = _pClearPanel.m_pKey;
        m_pKey.IfExists()?[1].Get<Label>()?.Text = $"{GameInformation.PlayerStamina}{OutOf}";
    }
}

/// <summary>The panel's background, which does nothing of its own.</summary>
public sealed class ChaosGateClearPanelNode_BG : ChaosGateClearPanelNode;

/// <summary>The rewards' caption, which does nothing of its own.</summary>
public sealed class ChaosGateClearPanelNode_RewardsText : ChaosGateClearPanelNode;
