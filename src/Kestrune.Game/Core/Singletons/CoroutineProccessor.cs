namespace Kestrune.Game.Core.Singletons;

/// <summary>Runs step tasks strictly one after another, across scene changes.</summary>
public sealed class CoroutineProccessor : SingletonParent
{
    static CoroutineProccessor? _instance;

    readonly Queue<IEnumerator> m_Coroutines = [];
    bool m_IsRunning;

    public static CoroutineProccessor Instance =>
        _instance.Exists() ? _instance : new SceneObject(nameof(CoroutineProccessor)).Add<CoroutineProccessor>();

    public void AddCoroutine(IEnumerator steps)
    {
        m_Coroutines.Enqueue(steps);
        if (!m_IsRunning)
            StartTask(RunQueue());
    }

    protected override void OnCreated()
    {
        _instance = this;
        Owner.SurviveSceneLoads();
    }

    IEnumerator RunQueue()
    {
        m_IsRunning = true;
        // Each is a task of its own, so that one that throws does not take the queue with it.
        while (m_Coroutines.TryDequeue(out var steps))
            yield return StartTask(steps);
        m_IsRunning = false;
    }
}
