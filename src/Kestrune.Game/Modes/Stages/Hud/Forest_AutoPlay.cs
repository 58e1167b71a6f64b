namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>The switch of automatic play. It has a button for each way, and shows one at a time.</summary>
public sealed class Forest_AutoPlay : Component
{
    [Bound]
    public SceneObject autoPlayOnButton,
        autoPlayOffButton;

    /// <summary>The stage has opened, and the chat is not in front.</summary>
    public static bool TakesInput =>
        GeneratorParent.forestGenerator.IfExists() is { entranceComplete: true } && ChatUI.IsAside;

    static HandTutorialScreen? Hand =>
        GameInformation.IsForestTutorialDones ? null : Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel);

    public static Forest_AutoPlay Build() =>
        Kit.Part<Forest_AutoPlay>(s =>
            SwitchFaces.Pair(
                s.autoPlayOnButton = SwitchFaces
                    .Off(Icons.Auto, "Auto", s.AutoPlayOn)
                    .Named("AutoPlayOnButton")
                    .OnKeys(Key.T),
                s.autoPlayOffButton = SwitchFaces
                    .On(Icons.Auto, "Auto", s.AutoPlayOff)
                    .Named("AutoPlayOffButton")
                    .OnKeys(Key.T)
            )
        );

    /// <summary>Shows the button that fits the setting, and notes a run that is played automatically.</summary>
    public static void Mirror(GeneratorParent driver)
    {
        var isOn = GameInformation.isAutoPlay;
        driver.autoPlayButtonOn.SetActive(!isOn);
        driver.autoPlayButtonOff.SetActive(isOn);
        if (isOn)
            (driver.didUseAuto, AchievementNotification.achievementNotification.countNotUseAutoPlay) = (true, 0);
    }

    public void AutoPlayOn()
    {
        if (!TakesInput || Hand is { canAttack: true } or { canSkill: true })
            return;
        if (Hand is { } hand)
            hand.SetActive(false);
        else
            UGUIjoystick.Disable();
        Switch(isOn: true);
        PlayerController.playerController.IfExists()?.randomToAttackAgainAutoPlay = true;
    }

    public void AutoPlayOff()
    {
        if (!TakesInput)
            return;
        if (Hand is { } hand)
            hand.SetActive(true);
        else
            UGUIjoystick.Enable();
        Switch(isOn: false);
        if (PlayerControlEvent.playerBehaviourEvent == PlayerBehaviourEvent.Attack)
            PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Idle;
    }

    static void Switch(bool isOn)
    {
        GameInformation.isAutoPlay = isOn;
        Mirror(BattleScene.Driver);
        PlayerController.playerController.IfExists()?.isReadyAttackAutoPlay = isOn;
        BattleScene.Driver.Controllerjoystick.SetActive(!isOn);
    }
}

/// <summary>The two looks of a switch on the battle's edge: slate while it is off, gold while it is on.</summary>
static class SwitchFaces
{
    const float Size = 64;

    public static SceneObject Pair(SceneObject off, SceneObject on) => Kit.Area(Size, Size, off, on.Hidden());

    public static Button Off(Sprite icon, string caption, Action onClick) =>
        Kit.HudButton(icon, caption, onClick, Size);

    public static Button On(Sprite icon, string caption, Action onClick)
    {
        var button = Off(icon, caption, onClick);
        button.Image.Backdrop = Tone.Gold.RoundFace;
        return button;
    }
}
