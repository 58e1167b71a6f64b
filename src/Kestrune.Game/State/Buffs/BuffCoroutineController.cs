namespace Kestrune.Game.State.Buffs;

/// <summary>The countdown and the reports to the server. Both run on real time, and on across scenes.</summary>
/// <param name="elapse">Given the seconds since the last tick.</param>
sealed class BuffCoroutineController(Action<float> elapse)
{
    const float TickSeconds = 1;
    const float SyncSeconds = 30;

    StepTask? countdown;
    StepTask? sync;

    public static void SendUpdate() => CoroutineHandler.RunCoroutine(BuffServerFunction.UpdateBuffTime());

    public void SetRunning(bool running)
    {
        if (running == (countdown is not null))
            return;
        if (running)
        {
            countdown = CoroutineHandler.RunCoroutine(BuffDurationTimer());
            sync = CoroutineHandler.RunCoroutine(Synchronise());
            return;
        }
        countdown?.Stop();
        sync?.Stop();
        countdown = sync = null;
        SendUpdate();
    }

    public IEnumerator BuffDurationFrameTimer() => CountDown(Wait.EndOfFrame);

    IEnumerator BuffDurationTimer() => CountDown(Wait.RealSeconds(TickSeconds));

    IEnumerator CountDown(Wait tick)
    {
        while (true)
        {
            var since = Clock.RealTime;
            yield return tick;
            elapse(Clock.RealTime - since);
        }
    }

    static IEnumerator Synchronise()
    {
        while (true)
        {
            SendUpdate();
            yield return Wait.RealSeconds(SyncSeconds);
        }
    }
}
