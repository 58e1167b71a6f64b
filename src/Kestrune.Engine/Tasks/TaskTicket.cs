namespace Kestrune.Engine.Tasks;

/// <summary>One run of a task that nobody holds, which the engine uses again once that run has ended.</summary>
public readonly struct TaskTicket
{
    readonly StepTask? task;
    readonly int run;

    internal TaskTicket(StepTask task, int run) => (this.task, this.run) = (task, run);

    public bool IsRunning => task is { IsRunning: true } && task.Run == run;

    public void Stop()
    {
        if (IsRunning)
            task!.Stop();
    }
}
