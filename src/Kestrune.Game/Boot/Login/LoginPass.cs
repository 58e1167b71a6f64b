using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>
/// Everything that is fetched once per login. Its steps run as tasks of the host, whose <c>Error</c> stops them; the
/// pass that waits for a stopped step never goes on.
/// </summary>
public sealed class LoginPass(ILoginHost host, LoginRules? rules = null)
{
    const float BeforeTimeIn = 0.75f;
    const float BeforeTown = 0.875f;

    timerLoadingScreen Driver => host.Driver;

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
            yield return host.StartTask(GiveUpOnceRead(status));
            yield break;
        }

        FreshCharacter.Reset();
        GuildBonuses.GuildData();
        CountLostPostsAfresh();
        yield return host.StartTask(LoginRequests.ProcessAttendanceComp(host));
        CountLostPostsAfresh();
        yield return host.StartTask(new CharacterLoad(host).CharacterInitData());
        new GameStatsInfo().UpdateStatsInfo();
        isAlreadyAchievement = false;
        if (LoginRules.Current.ReportsProgress)
            Driver.ShowProgress(BeforeTimeIn);
        CountLostPostsAfresh();
        if (!DatabaseChecker.Instance.HasGivenUp)
            yield return host.StartTask(LoginRequests.TimeIn_Online(host));
        timerLoadingScreen.FromCharSelToLobby = true;
        (CurMap, SceneName) = (timerLoadingScreen.Stage[0], Scenes.Lobby);
        var loadsTheTown = LoginRules.Current.LoadsTheTown;
        // Other readers of a character, such as an opponent's, read by the normal rules.
        LoginRules.Current = LoginRules.Normal;
        if (!loadsTheTown)
            yield break;
        Driver.Owner.SurviveSceneLoads();
        Driver.ShowProgress(BeforeTown);
        MemoryManager.Instance.SceneLoad(SceneName);
    }

    /// <summary>
    /// A new character's refused rows say why in their message, which going back at once would take away with the
    /// loading scene unseen; it is read first. The giving up stops this step, so the pass ends with it.
    /// </summary>
    IEnumerator GiveUpOnceRead(CharacterStatus status)
    {
        yield return Dialogs.UntilRead();
        var (doit, message) = status.Unreadable ?? (nameof(Driver.AccountCharacterStatus), $"status {status.Value}");
        host.ErrorPush(doit, message);
    }

    void CountLostPostsAfresh()
    {
        if (LoginRules.Current.CountsLostPostsByStep)
            host.iCount = 0;
    }
}
