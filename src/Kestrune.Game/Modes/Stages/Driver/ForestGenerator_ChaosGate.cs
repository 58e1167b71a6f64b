namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>The defence of the castle: the waves come round and round until it or the hero falls.</summary>
public sealed class ForestGenerator_ChaosGate(ForestGenerator driver) : ForestGenerator_Base(driver)
{
    public const float CHAOSGATE_MONSTERSPAWN_TIME = 1;
    public const int CHAOSGATE_MAX_MONSTER = 30;

    const string ResultPanel = ChaosGateClearScreen.Panel;

    static ChaosGateData Gate => ChaosGateData.Instance;

    public override void Init()
    {
        base.Init();
        Gate.ChangeBitGameState(ChaosGateData.EGameState.PLAY);
        m_pForestGenerator.StartTask(Cor_UpdateChaosGate(m_pForestGenerator));
    }

    public override void UpdateEndTime()
    {
        base.UpdateEndTime();
        if (GameInformation.IsEndTime)
            HandOver(ShowResult);
    }

    public override void GameOver()
    {
        // Kept: the run's watch stops at the hero's fall as at the castle's. Left running, the result's time would
        // count on through its own reveal, some seconds past the end of the run (fault: a plainly wrong result).
        Gate.m_pStopWatch.Stop();
        Gate.StartTask(Gate.Cor_LoadChaosGatePoint());
        Screens.Show(ResultPanel);
        m_pForestGenerator.panelController.SetActive(false);
        Gate.ChangeBitGameState(ChaosGateData.EGameState.GAMEOVER);
        base.GameOver();
    }

    public override void SlowMotionWhenDying() => m_pForestGenerator.StartSlowMotion();

    public override void AddEventPoint(int _nPoint)
    {
        // Kept: companions fight on after the fall, but the result has been sent: its kills, waves and points stay as
        // sent, where counting on showed a result the server never had (fault: a plainly wrong result).
        if (Gate.m_eGateState != ChaosGateData.EGameState.PLAY)
            return;
        Gate.m_nChaosGatePoint += _nPoint;
        Gate.m_nCurChaosKill++;
    }

    /// <summary>
    /// After a fall the game over has sent the result. A run still in play has beaten every monster, and its result
    /// counts all the same.
    /// </summary>
    // Kept: a run that ends by killing the last monster it was counted reports its points, as a fall does. Shown
    // alone, the result would stand over a run that the server never heard of, its points out of the week's ranking
    // (fault: lost data).
    static void ShowResult()
    {
        if (Gate.m_eGateState == ChaosGateData.EGameState.PLAY)
        {
            Gate.ChangeBitGameState(ChaosGateData.EGameState.GAMEOVER);
            Gate.m_pStopWatch.Stop();
            Gate.StartTask(Gate.Cor_LoadChaosGatePoint());
        }
        Screens.Show(ResultPanel);
        ForestHUDScreen.Current.IfExists()?.SetActive(false);
    }

    static IEnumerator Cor_UpdateChaosGate(ForestGenerator driver)
    {
        while (Gate.m_eGateState == ChaosGateData.EGameState.PLAY)
        {
            yield return Wait.Seconds(CHAOSGATE_MONSTERSPAWN_TIME);
            if (driver.AllEnemyPool.Count >= CHAOSGATE_MAX_MONSTER)
                continue;
            driver.Waves.SpawnCurrent();
            // Only the last wave is followed by the first. A wave that an emptied field started may have taken the
            // position past the last; the stream ignores the position, so it only counts on.
            var next = driver.m_wavePositionCount + 1;
            Gate.m_nCurWave = driver.m_wavePositionCount = next == GameInformation.TotalWave ? 0 : next;
        }
    }
}
