namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>
/// The end of a defence: who fought, the animated result, and the stage result's ways out (replay, next stage, the
/// world map and the village), with its shortcuts to the bag, skills and companions.
/// </summary>
public sealed partial class ChaosGateClearScreen : ActiveScreen, IResultShortcuts
{
    public const string Panel = "ChaosGateClearPanel";
    public const float MAX_TIMER = 10;

    /// <summary>The older reports of the team's gains, which no result sends.</summary>
    public readonly ChaosGateCompanionExperience companions = new();

    public float countdownTimer = MAX_TIMER;
    public bool isTimerActive;

    static ForestGenerator? Driver => GeneratorParent.forestGenerator;

    public override void Show()
    {
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        base.Show();
        Clock.TimeScale = 1;
        // The name, the level and the bar's share only: the portrait and the card's showing are the clear time's step,
        // which nothing starts here, so the card stays hidden.
        playerInformationContainer.PresentFigures();
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlaySFX(AudioNames.STAGE_CLEAR_SFX);
        // Kept: the result stays on the screens' canvas, at the battle's order, and gets no canvas of its own at 0.
        // There it would lie under the battle's joystick, auto-play switch and mini-map, which the fall leaves on the
        // field: they would draw over the result and take its taps (fault: a plainly wrong result).
    }

    // The stage result's steps, which nothing starts here.
    public IEnumerator ClearTimeAnim() => figures.ClearTimeAnim();

    public IEnumerator MaxComboAnim() => figures.MaxComboAnim();

    public IEnumerator GoldGain() => figures.GoldGain();

    public void OnReplayButtonClick()
    {
        PlayButtonSFX();
        Driver.IfExists()?.OnReplayAction();
    }

    public void OnClickReturnVillageButton()
    {
        PlayButtonSFX();
        Driver.IfExists()?.OnClickReturnVillageAction();
    }

    public void OnClickReturnWorldMapButton()
    {
        PlayButtonSFX();
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        Driver.IfExists()?.OnClickReturnWorldMapAction();
    }

    public void OnClickNextStageButton()
    {
        PlayButtonSFX();
        Driver.IfExists()?.OnClickNextStageAction();
    }

    /// <summary>Nothing counts it down: the shortcuts only set it back.</summary>
    public void StopCountdown()
    {
        (countdownTimer, isTimerActive) = (MAX_TIMER, false);
        countdownLabel.SetActive(false);
    }

    public void OffSparkle() => shortcuts.ShowBadges(false);

    protected override void OnUpdate() => figures.isClearTime = false;

    public void CloseNewAnimation() => shortcuts.ShowBadges(false);
}
