namespace Kestrune.Game.Core.Fitting;

/// <summary>Something that is set up when it starts and then runs once a frame.</summary>
public abstract class Abstract_Base : Component
{
    public abstract void Init();

    public abstract void Run();

    protected override void OnFirstFrame() => Init();

    protected override void OnUpdate() => Run();
}

/// <summary>Logs each change of scene. Canvases need nothing from it: they are letterboxed alike in every scene.</summary>
public sealed class Resolutioner : Abstract_Base
{
    string gameSceneName_previous = "";

    public static void SetObj() => new SceneObject(nameof(Resolutioner)).Add<Resolutioner>().Owner.SurviveSceneLoads();

    public override void Init() => gameSceneName_previous = "";

    public override void Run()
    {
        var current = SceneLoader.ActiveName;
        if (current.Length == 0 || current == gameSceneName_previous)
            return;
        DebugLogHandler.Log($"{gameSceneName_previous} 씬에서 {current} 으로 씬 변경");
        gameSceneName_previous = current;
    }
}
