using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Everything that is fetched once per login. It runs on the driver, whose <c>Error</c> ends it.</summary>
public sealed class LoginPass(timerLoadingScreen driver, LoginRules? rules = null)
{
    const float BeforeTimeIn = 0.75f;
    const float BeforeTown = 0.875f;

    public IEnumerator Run()
    {
        LoginRules.Current = rules ?? LoginRules.Normal;
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        var status = new CharacterStatus();
        yield return status.Ask();
        if (status is { Value: CharacterStatus.RowsMissing, Unreadable: null })
            yield return status.AddNew_DATA_To_TABLES();
        // Kept against ending the pass on any other status: the loader would then open the town with no character
        // loaded (fault: a plainly wrong result), so the pass gives up and goes back to the selection, as a failed load
        // does.
        if (status.Value != CharacterStatus.Ready || status.Unreadable is not null)
        {
            // A new character's refused rows say why in their message, which going back at once would take away with
            // the loading scene unseen; it is read first.
            yield return Dialogs.UntilRead();
            var (doit, message) =
                status.Unreadable ?? (nameof(driver.AccountCharacterStatus), $"status {status.Value}");
            driver.ErrorPush(doit, message);
            yield break;
        }

        FreshCharacter.Reset();
        GuildBonuses.GuildData();
        CountLostPostsAfresh();
        yield return LoginRequests.ProcessAttendanceComp(driver);
        CountLostPostsAfresh();
        if (!driver.HasFailed)
            yield return new CharacterLoad(driver).CharacterInitData();
        if (driver.HasFailed)
            yield break;
        new GameStatsInfo().UpdateStatsInfo();
        isAlreadyAchievement = false;
        if (LoginRules.Current.ReportsProgress)
            driver.ShowProgress(BeforeTimeIn);
        CountLostPostsAfresh();
        if (!DatabaseChecker.Instance.HasGivenUp)
            yield return LoginRequests.TimeIn_Online(driver);
        timerLoadingScreen.FromCharSelToLobby = true;
        (CurMap, SceneName) = (timerLoadingScreen.Stage[0], Scenes.Lobby);
        var loadsTheTown = LoginRules.Current.LoadsTheTown;
        // Other readers of a character, such as an opponent's, read by the normal rules.
        LoginRules.Current = LoginRules.Normal;
        if (!loadsTheTown || driver.HasFailed)
            yield break;
        driver.Owner.SurviveSceneLoads();
        driver.ShowProgress(BeforeTown);
        MemoryManager.Instance.SceneLoad(SceneName);
    }

    void CountLostPostsAfresh()
    {
        if (LoginRules.Current.CountsLostPostsByStep)
            driver.iCount = 0;
    }
}
