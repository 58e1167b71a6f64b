/*
 * Runs step tasks on one object that survives scene loads, made on first use.
 */
namespace Kestrune.Game.Core.Singletons;

/// <summary>The global task host. What runs on it outlives screens and scenes.</summary>
public sealed class CoroutineHandler : SingletonParent
{
    static CoroutineHandler? _instance;

    /// <summary>
    /// The new handler is not stored here: OnCreated records it, and a destroyed one is replaced at
    /// the next call.
    /// </summary>
    public static CoroutineHandler Instance =>
        _instance.Exists() ? _instance : new SceneObject(nameof(CoroutineHandler)).Add<CoroutineHandler>();

    public static StepTask RunCoroutine(IEnumerator steps) => Instance.InvokeStartCoroutine(steps);

    public static void StopRunCoroutine(StepTask? task) => task?.Stop();

    public StepTask InvokeStartCoroutine(IEnumerator steps) => StartTask(steps);

    protected override void OnCreated()
    {
        _instance = this;
        Owner.SurviveSceneLoads();
    }
}
