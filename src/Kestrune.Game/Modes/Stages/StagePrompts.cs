namespace Kestrune.Game.Modes.Stages;

/// <summary>What the global dialogs do to a battle, its result and the stage start.</summary>
static class StagePrompts
{
    public static bool IsAloneInBattle =>
        SceneLoader.ActiveName == Scenes.Forest && !IsChangingGear && !Multiplayer.IsConnected;

    static bool IsChangingGear =>
        Screens.IsOpen(CompanionPVEEquipScreen.Panel) || Screens.IsOpen(EquipmentScreen.Panel);

    static DropSystemScreen? Result => Screens.Find<DropSystemScreen>(DropSystemScreen.Panel);

    public static void ResumeRewardSparkle()
    {
        if (!IsChangingGear && !Screens.IsOpen(SkillsScreen.Panel))
            Result.IfExists()?.OnSparkle();
    }

    public static void StopAutoRepeat()
    {
        GameInformation.isAutoRepeat = GameInformation.isAutoPlay = false;
        Result.IfExists()?.ShowButton();
    }

    public static void RestoreResultButtons() => Result.IfExists()?.buttonContainer.SetActive(true);

    /// <summary>A purchase turned down over the result gives back all its ways on: the buttons and the shortcuts.</summary>
    public static void RestoreResultWays()
    {
        if (Result.IfExists() is not { } result)
            return;
        result.buttonContainer.SetActive(true);
        result.shortcuts.SetActive(true);
    }

    public static void StartWithStardust(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.IsLeakStamina = false;
        Start(IStartWindow.Open);
        Start(Result.IfExists()?.Get<WorldMapStartScreen>());

        // The chaos gate's start goes on as the map's does.
        void Start(IStartWindow? window)
        {
            if (window is not Component shown || !shown.Exists())
                return;
            window.stamina = 1;
            window.StartChecking();
            dialog.OnBack();
        }
    }

    public static void EnterWorldMap()
    {
        GameInformation.ToWorldMap = true;
        Multiplayer.LeaveRoom();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    public static void StayOffWorldMap() => GameInformation.ToWorldMap = false;

    public static void Unpause() => GeneratorParent.forestGenerator.IfExists()?.IsPause = false;

    /// <summary>The battle goes on: time runs at full speed again and the controls return.</summary>
    public static void Resume() => GeneratorParent.Current.IfExists()?.Resume();

    /// <summary>
    /// Time runs again and the hero's steering returns: the control panel's first child and the stick. The panel
    /// itself stays as it stands, so one that the arena's menu or its result took away is not drawn again.
    /// </summary>
    public static void ResumeSteering()
    {
        if (GeneratorParent.Current.IfExists() is not { } driver)
            return;
        (Clock.TimeScale, driver.IsPause) = (1, false);
        driver.ShowControls(true);
    }

    /// <summary>As <see cref="Resume"/>, and the two auto-play switches work again.</summary>
    public static void ResumeFromPause()
    {
        Resume();
        GeneratorParent.Current.IfExists()?.EnableAutoPlayButtons(true);
    }
}
