using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>The loading screen stays up over the stage, whose driver takes it down when all is ready.</summary>
public sealed class LoadingFirst_Forest : LoadingFirst
{
    protected override string GameSceneName => Scenes.Forest;

    protected override void Prepare()
    {
        Announce(CharStatus.BATTLE);
        (ToForest, CurMap) = (false, timerLoadingScreen.Stage[1]);
        ResetCaches();
    }

    protected override IEnumerator CorLoadData()
    {
        yield return LoadTeamIfStale();
        yield return InitializeData.Instance.LoadSpawnMonsterDetails(StageAvailable);
    }

    // Kept against keeping it as the loader starts: a scene loaded while the data are fetched, such as the time-out's
    // selection, or the loading scene again for a stage whose table cannot be read, would have the loading screen
    // stay over it for good (fault: a plainly wrong result, a player stuck with no way on).
    protected override void LoadTarget()
    {
        if (!InitializeData.Instance.HasMonsterTable)
        {
            SceneLoader.Load(Scenes.LoadingScreen);
            return;
        }
        Owner.SurviveSceneLoads();
        base.LoadTarget();
    }
}

public sealed class LoadingFirst_Boss : LoadingFirst
{
    protected override string GameSceneName => Scenes.ForestBoss;

    /// <summary>The chat stays as it was.</summary>
    // Kept against leaving the scene's and the map's names as they were: the boss, its companions and the duel's
    // fighters act only on the battle map, so a raid or a duel begun from the town could never be fought to its end
    // (fault: a plainly wrong result), and a duel's start, which has left the town's room, would take the town for its
    // scene.
    protected override void Prepare() =>
        (MacroString.status, ToBoss, SceneName, CurMap) = (
            CharStatus.BATTLE,
            false,
            GameSceneName,
            timerLoadingScreen.Stage[1]
        );

    /// <summary>The raid's driver runs the bar out over the field, and takes it down.</summary>
    // Kept against leaving the loading screen to end with its scene: the raid's driver begins its count-down and first
    // wave only from the loading screen it finds, so the raid would never start (fault: a plainly wrong result, a team
    // stuck on a field with no way on).
    protected override void LoadTarget()
    {
        Owner.SurviveSceneLoads();
        base.LoadTarget();
    }
}

/// <summary>Loads at once, without waiting for the runner.</summary>
public sealed class LoadingFirst_GuildWar : LoadingFirst
{
    protected override string GameSceneName => TestStaticData.GuildWar_SceneName;

    public override void Init(timerLoadingScreen driver)
    {
        Prepare();
        LoadTarget();
    }

    protected override void Prepare()
    {
        (ToGuildWar, SceneName) = (false, GameSceneName);
        ResetCaches();
    }
}

public sealed class LoadingFirst_ArenaField : LoadingFirst
{
    const int ComputerOpponent = 1;
    const float RoomPause = 0.1f;

    bool hasGivenUp;

    protected override string GameSceneName => ArenaStaticData.Arena_Field_Scense;

    protected override void Prepare()
    {
        Announce(CharStatus.BATTLE);
        ArenaStaticData.ToArenaField = false;
        ResetCaches();
    }

    /// <summary>A connection already given up stops the way to the field; one lost on the way does not.</summary>
    protected override IEnumerator CorLoadData()
    {
        if (hasGivenUp = DatabaseChecker.Instance.HasGivenUp)
            yield break;
        ResetCaches();
        yield return Wait.Seconds(RoomPause);
    }

    /// <summary>It keeps the loading screen only now, so that a scene loaded first, such as the time-out's, goes without it.</summary>
    // Kept against keeping it before the wait: the loading screen would stay over that scene, and its taps, for good
    // (fault: a plainly wrong result, a player stuck with no way on).
    protected override void LoadTarget()
    {
        if (hasGivenUp)
            return;
        Owner.SurviveSceneLoads();
        if (ArenaHandler.isUser == ComputerOpponent && !ArenaStaticData.is3VS3)
            base.LoadTarget();
        else
            Multiplayer.LoadScene(GameSceneName);
    }
}
