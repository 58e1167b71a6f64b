using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>What a room's battle watches for in every frame: a second sign-in of the account, and the back key.</summary>
public static class BattleWatch
{
    const float DualLoginSeconds = 1;

    /// <summary>
    /// Another sign-in stops the fight for good, with its message shown each frame; until then the check is started
    /// every second. It asks the server nothing itself: a second sign-in reaches the game as any request's refusal.
    /// </summary>
    public static void DualLogin(GeneratorParent driver, ref float lastCheck)
    {
        if (isDualLogin)
        {
            (isDuplicateAccount, driver.IsPause) = (true, true);
            ChatHUDPanel.Get.IfExists()?.ChattingViewStatus = ChatHUDPanel.AfterDuplicateLogin;
            driver.ShowControls(false);
            Dialogs.Message("Duplicate login detected. \n Please restart again.");
        }
        else if (Clock.Time > lastCheck + DualLoginSeconds)
        {
            lastCheck = Clock.Time;
            driver.StartTask(AccountLogin.Instance.CheckDualLogin());
        }
    }

    /// <summary>The back key asks whether to quit, and a second press takes the question back.</summary>
    public static void BackKey(GeneratorParent driver)
    {
        if (!Keyboard.BackPressed || SceneLoader.ActiveName == Scenes.LoadingScreen)
            return;
        if (Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel))
        {
            Screens.Close(DynamicYesNoConfirmationScreen.Panel);
            (Clock.TimeScale, driver.IsPause) = (1, false);
            driver.ShowControls(true);
            return;
        }
        (Clock.TimeScale, driver.IsPause) = (0, true);
        driver.ShowControls(false);
        QuitQuestion.Ask();
    }
}
