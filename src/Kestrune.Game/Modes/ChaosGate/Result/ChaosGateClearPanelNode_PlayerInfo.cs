namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>The run's figures: time, kills, waves and points appear together a little over five seconds in.</summary>
public sealed class ChaosGateClearPanelNode_PlayerInfo : ChaosGateClearPanelNode
{
    public const int DELTATIME_DIVIDE = 1000;
    public const int TIME_DIVIDE = 60;
    public const int TIME_COUNT = 5;

    /// <summary>How long a row waits before it shows.</summary>
    const float ShowAfter = 5;

    const int SecondsPerHour = 3600;

    public enum EShowText
    {
        TIME,
        KILL,
        WAVE,
        POINT,
        GOLD,
    }

    public record struct tagTime(float sec, float min, float hour);

    public readonly float[] m_arrTimeCount = new float[TIME_COUNT];
    public tagTime m_tTime;

    public SceneObject? m_pPlayerInfo;

    public override void Init(ChaosGateClearPanel _pClearPanel)
    {
        base.Init(_pClearPanel);
        m_pPlayerInfo = _pClearPanel.m_pPlayerInfo;
        CalTime();
        var host = GameManager.Instance;
        host.StartTask(CorTimer());
        host.StartTask(CorKill());
        host.StartTask(CorWave());
        host.StartTask(CorPoint());
        host.StartTask(CorGold());
    }

    /// <summary>Splits the run's whole seconds into hours, minutes and seconds.</summary>
    public void CalTime()
    {
        var seconds = Gate.m_pStopWatch.ElapsedMilliseconds / DELTATIME_DIVIDE;
        m_tTime = new(seconds % TIME_DIVIDE, seconds / TIME_DIVIDE % TIME_DIVIDE, seconds / SecondsPerHour);
    }

    /// <summary>"1 : 2 : 5", whole numbers without leading zeros.</summary>
    public string TimeText => $"{(int)m_tTime.hour} : {(int)m_tTime.min} : {(int)m_tTime.sec}";

    public IEnumerator CorTimer() => CorRow(EShowText.TIME, () => TimeText);

    public IEnumerator CorKill() => CorRow(EShowText.KILL, () => $"{Gate.m_nCurChaosKill}");

    public IEnumerator CorWave() => CorRow(EShowText.WAVE, () => $"{Gate.m_nReachWave}");

    public IEnumerator CorPoint() => CorRow(EShowText.POINT, () => $"{Gate.m_nChaosGatePoint}");

    /// <summary>The run earns no gold of its own, so its row stays hidden.</summary>
    public IEnumerator CorGold()
    {
        Row(EShowText.GOLD)?.Hide();
        yield break;
    }

    /// <summary>Hides a row, counts its wait and then shows it with the value that the run holds at that moment.</summary>
    IEnumerator CorRow(EShowText row, Func<string> value)
    {
        var index = (int)row;
        if (m_arrTimeCount[index] == 0)
            Row(row)?.Hide();
        while (m_arrTimeCount[index] <= ShowAfter)
        {
            m_arrTimeCount[index] += Clock.Delta;
            yield return null;
        }
        m_arrTimeCount[index] = 0;
        // The panel may be gone by now, with its scene.
        if (Row(row) is { } shown)
            shown.Show(value());
    }

    ChaosResultRow? Row(EShowText row) => m_pClearPanel.IfExists()?.rows.ElementAtOrDefault((int)row).IfExists();
}
