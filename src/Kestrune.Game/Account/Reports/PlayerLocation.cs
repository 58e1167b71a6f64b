namespace Kestrune.Game.Account.Reports;

/// <summary>Tells the server which scene the player is in: on entering a game scene, and every minute.</summary>
public sealed class PlayerLocation : Component
{
    const float RepeatSeconds = 60;

    StepTask? loop;

    public static PlayerLocation Instance =>
        World.Find<PlayerLocation>()
        ?? Workshop
            .Create(() => new SceneObject("(Instance) PlayerLocation").Add<PlayerLocation>())
            .Require<PlayerLocation>();

    public static IEnumerator SendLocation() =>
        Request
            .To(Script.Reports.ReportLocation)
            .With(Script.Reports.Field.Location, SceneLoader.ActiveName)
            .SucceedsWhen(code => code >= 0)
            .OnRefusal(_ => Log.Error("Error SendingLocation"));

    public void Init()
    {
        if (loop is not null)
            return;
        loop = StartTask(CheckTimeToSend());
        SceneLoader.Loaded += SceneManager_sceneLoaded;
    }

    protected override void OnCreated() => Owner.SurviveSceneLoads();

    protected override void OnDestroy() => SceneLoader.Loaded -= SceneManager_sceneLoaded;

    static IEnumerator CheckTimeToSend()
    {
        while (true)
        {
            yield return SendLocation();
            // A report ends a frame after its reply; only then does the minute begin.
            yield return null;
            yield return Wait.Seconds(RepeatSeconds);
        }
    }

    void SceneManager_sceneLoaded(string scene)
    {
        if (!SceneTraffic.IsGameScene(scene))
            return;
        loop?.Stop();
        loop = StartTask(CheckTimeToSend());
    }
}
