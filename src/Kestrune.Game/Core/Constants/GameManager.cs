namespace Kestrune.Game.Core.Constants;

/// <summary>The game's limits, the click cool-down, and a few questions about the player.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int MAX_LEVEL = 150;

    /// <summary>Stages per map.</summary>
    public const int MAX_STAGE = 15;
    public const int MAX_OLDMAP = 9;
    public const int MAX_MAP = 15;
    public const int MAX_STAGENUM = 165;

    // Mode identifiers.
    public const int FOREST = 1000;
    public const int CHAOSGATE = 3000;

    public const float CLICK_COOLTIME = 0.1f;

    const float UsualCoolTime = -1;
    const float CoolTimeTick = 0.05f;

    /// <summary>What is left of the click cool-down. Presses count only while it is 0.</summary>
    public static float g_fClickCoolTime { get; private set; }

    /// <summary>
    /// Starts a countdown. Asked again while one runs, it keeps what is left but starts a second countdown beside the
    /// first: the two count down together, and the one that ticks after the other has ended it starts 0.1 afresh.
    /// </summary>
    public void ClickCoolTime(float seconds = UsualCoolTime)
    {
        if (g_fClickCoolTime == 0)
            g_fClickCoolTime = seconds == UsualCoolTime ? CLICK_COOLTIME : seconds;
        StartTask(waitThenCallback(CoolTimeTick, CountDown, GoesOn));
    }

    /// <summary>Waits and calls the action, over and over, for as long as the test holds; with no test, for ever.</summary>
    public IEnumerator waitThenCallback(float seconds, Action action, Func<bool>? goesOn = null)
    {
        while (goesOn?.Invoke() ?? true)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void OffLoadingWindowScreen1() => BusyPanel.Close(LoadingWindowScreen.Panel);

    public void OffLoadingWindowScreen2() => BusyPanel.Close();

    /// <summary>True until every tutorial has been done.</summary>
    public bool IsTutorial() =>
        !(
            GameInformation.IsLobbyFirstTutorialDone
            && GameInformation.IsForestTutorialDones
            && GameInformation.IsLobbySecondTutorialDone
            && GameInformation.IsUpgradeEquipmentTutorialDone
            && GameInformation.IsInventoryTutorialDone
            && GameInformation.IsCompanionEquipTutorialDone
            && GameInformation.IsCompanionStrengthenTutorialDone
            && GameInformation.isCompanionEvolveTutorialDone
            && GameInformation.IsSkillTutorialDone
            && GameInformation.IsAccountTutorialDone
        );

    public bool IsLevelUp() => GameInformation.PlayerLevel != MAX_LEVEL;

    /// <summary>The level by which to index the experience table, which has no entry for the last.</summary>
    public int GetPlayerLevel() => IsLevelUp() ? GameInformation.PlayerLevel : MAX_LEVEL - 1;

    public Vector3 GetPlayerPosition() =>
        PlayerControllerParent.GetController().IfExists()?.Owner.Parent.IfExists()?.Position ?? default;

    protected override void OnCreated() => Owner.SurviveSceneLoads();

    // Each tick takes off one frame's time, so the usual cool-down really lasts about 0.3 s.
    static void CountDown()
    {
        if (g_fClickCoolTime > 0)
            g_fClickCoolTime -= Clock.Delta;
        else
            g_fClickCoolTime = CLICK_COOLTIME;
    }

    static bool GoesOn()
    {
        if (g_fClickCoolTime > 0)
            return true;
        g_fClickCoolTime = 0;
        return false;
    }

    [OnReset]
    static void Reset() => g_fClickCoolTime = 0;
}
