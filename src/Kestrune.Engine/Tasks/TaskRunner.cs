namespace Kestrune.Engine.Tasks;

/// <summary>Resumes waiting step tasks, in the order in which they were started.</summary>
static class TaskRunner
{
    // As many as a crowded field's monsters, companions and effects run at once, so that the list does not grow in a
    // fight as they first come on.
    const int MostTasksExpected = 2048;

    static readonly List<StepTask> tasks = new(MostTasksExpected);

    public static void Start(StepTask task)
    {
        tasks.Add(task);
        task.Advance();
    }

    public static void Resume(WaitPhase phase)
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
            if (tasks[i] is { IsRunning: true } task && task.IsDue(phase))
                task.Advance();
        if (phase == WaitPhase.EndOfFrame)
            LetGoOfEnded();
    }

    static void LetGoOfEnded()
    {
        var kept = 0;
        for (var i = 0; i < tasks.Count; i++)
            if (tasks[i].IsRunning)
                tasks[kept++] = tasks[i];
            else
                tasks[i].Release();
        tasks.RemoveRange(kept, tasks.Count - kept);
    }
}
