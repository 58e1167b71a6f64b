namespace Kestrune.Game.Boot.Loading;

/// <summary>What a pass through the loading scene does. It sits beside the driver.</summary>
public abstract class timerLoadingScreen_Base : Component
{
    const float MIN_LOADING_SPEED = 0.1f;
    const float MAX_LOADING_SPEED = 0.5f;
    const float CHANGECHANNEL_CHECKTIME = 1;

    public bool m_bLoaindgBarComplete { get; private set; }

    public abstract void Init(timerLoadingScreen driver);

    protected override void OnCreated()
    {
        ImageBundleManager.Instance.Reset();
        MemoryManager.Instance.UnloadUnusedAssets();
    }

    /// <summary>What the scene that the load leaves behind held may go as well.</summary>
    protected override void OnDestroy() => MemoryManager.Instance.UnloadUnusedAssets();

    /// <summary>
    /// The runner crosses the screen at his own pace, however fast the data comes. The bar and its percentage are the
    /// login's and the character load's to move, not his.
    /// </summary>
    protected IEnumerator CorLoadingG(timerLoadingScreen driver)
    {
        while (true)
        {
            if (driver.loadingG < 1)
                driver.loadingG += Dice.Range(MIN_LOADING_SPEED, MAX_LOADING_SPEED) * Clock.Delta;
            var runner = driver.Newloading.Owner.Box;
            runner.Offset = Maths.MoveTowards(
                runner.Offset,
                LoadingScene.RunnerPlace(driver.loadingG),
                LoadingScene.RunnerPace * Clock.Delta
            );
            // Done in the frame that the runner reaches the end, not the one after.
            if (runner.Offset.X >= LoadingScene.RunnerTo)
                break;
            yield return null;
        }
        m_bLoaindgBarComplete = true;
    }

    /// <summary>
    /// Sends a player who is left with neither a target nor a connection to another channel, by the channel change of
    /// the yes/no dialog that the screen stack lists without showing it, and so to that dialog's channel number.
    /// </summary>
    protected static IEnumerator CorChangeChannel(timerLoadingScreen driver)
    {
        while (LoadingFirstHandler.HasTarget || Multiplayer.IsConnected || driver.loadingG != 1)
            yield return Wait.Seconds(CHANGECHANNEL_CHECKTIME);
        var dialog = (DynamicYesNoConfirmationScreen)
            UIScreenManager.Instance.CreateGetActiveScreen(DynamicYesNoConfirmationScreen.Panel)!;
        dialog.ChangeChannel();
    }
}

public sealed class timerLoadingScreen_Normal : timerLoadingScreen_Base
{
    public override void Init(timerLoadingScreen driver)
    {
        StartTask(CorLoadingG(driver));
        StartTask(CorChangeChannel(driver));
        LoadingFirstHandler.Add(Owner).Init(driver);
        // Only a loader other than the town's leaves it pending; nothing waits for it then.
        if (GameInformation.g_eAccountLoading != GameInformation.EBitAccountLoading.LOAD)
            return;
        GameInformation.g_eAccountLoading = GameInformation.EBitAccountLoading.COMPLETE;
        StartTask(driver.AccountCharacterStatus());
    }
}

public static class timerLoadingScreenFactory
{
    /// <summary>Only tools set this: the game always loads with the normal core.</summary>
    public static bool UsesTutorialCore { get; set; }

    public static timerLoadingScreen_Base Create(timerLoadingScreen driver) =>
        UsesTutorialCore ? timerLoadingScreen_Tutorial.AddTo(driver) : driver.Owner.Add<timerLoadingScreen_Normal>();

    [OnReset]
    static void Reset() => UsesTutorialCore = false;
}
