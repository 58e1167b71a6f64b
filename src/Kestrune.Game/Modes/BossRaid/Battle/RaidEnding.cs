using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// How the raid ends for this client: a fallen hero may pay to rise, and a won or lost raid is told to the server
/// before its screen, over which the player learns if the server did not count it.
/// </summary>
public sealed class RaidEnding(BossGenerator driver)
{
    const float ResultDelay = 2.5f;
    const float ReviveGraceSeconds = 1;

    /// <summary>The own hero's dying has played out.</summary>
    public void GameOver() => Screens.Show(GameOverScreen.Panel);

    /// <summary>
    /// The hero rises at once while the server is asked for the price; its answer sets the gems, and a refusal, told in
    /// its dialog, leaves the hero risen.
    /// </summary>
    public void Revive()
    {
        driver.StartTask(Pay());
        Risen();
    }

    public void ShowEndScreen() => End(cleared: true);

    public void ShowFailedScreen() => End(cleared: false);

    void End(bool cleared)
    {
        if (driver.isGameEnd)
            return;
        driver.isGameEnd = true;
        driver.panelController.SetActive(false);
        UGUIjoystick.Disable();
        driver.bossInfo.SetActive(false);
        driver.teamInfo.SetActive(false);
        driver.StartTask(cleared ? ShowStageClear() : ShowStageFail());
    }

    /// <summary>The boss beaten: after a pause the report, then the clear screen.</summary>
    public IEnumerator ShowStageClear() => ShowResult(RaidOutcome.Cleared, BossClearScreen.Panel);

    /// <summary>The team fallen: after a pause the report, then the failure screen.</summary>
    public IEnumerator ShowStageFail() => ShowResult(RaidOutcome.Failed, BossFailedScreen.Panel);

    /// <summary>Leaves the room and tells the server how the raid ended, again at once until it gets through.</summary>
    /// <param name="BattleResult"><see cref="RaidOutcome.Cleared"/> or <see cref="RaidOutcome.Failed"/>.</param>
    public IEnumerator BossRaidEndBattle(int BattleResult)
    {
        Multiplayer.Disconnect();
        var report = RaidReport.BossRaidEndBattle(BattleResult);
        yield return report;
        reply = report.Text;
    }

    string? reply;

    IEnumerator ShowResult(int battleResult, string panel)
    {
        yield return Wait.Seconds(ResultDelay);
        // Kept: a fallen member's dialog goes as the report does, where it would stay up under the result: a rise
        // bought while the report is sent, again and again on a line that is down, would take its price for a raid
        // that is over (fault: a plainly wrong result).
        Screens.Close(GameOverScreen.Panel);
        yield return BossRaidEndBattle(battleResult);
        Screens.Show(panel);
        // Kept: a report that the server did not count is told over the result, whose box would otherwise read as
        // given, though the server gave none (fault: a failure reported as success).
        if (!RaidReport.IsCounted(reply))
            Dialogs.Message(RaidReport.Uncounted);
    }

    IEnumerator Pay()
    {
        yield return ServerFunction.Forest.Revive().Blocking();
    }

    void Risen()
    {
        if (PlayerControllerBoss.playerControllerBoss.IfExists() is { } hero)
            hero.Rise(driver);
        driver.StartTask(ReviveDelay());
        driver.Vitals.Refill();
        ForestHUDScreen.Restore();
        ForestHUDScreen.Current.IfExists()?.DrawPurse();
        Screens.Close(GameOverScreen.Panel);
    }

    IEnumerator ReviveDelay()
    {
        driver.isDelayReviveDone = false;
        yield return Wait.Seconds(ReviveGraceSeconds);
        driver.isDelayReviveDone = true;
    }
}
