namespace Kestrune.Game.State.Buffs;

/// <summary>The countdown and the reports to the server. Both run on real time, and on across scenes.</summary>
/// <param name="elapse">Given the seconds since the last tick.</param>
sealed class BuffCoroutineController(Action<float> elapse)
{
    const float TickSeconds = 1;
    const float SyncSeconds = 30;

    bool onTimerPerSecond;
    bool onServerChecker;

    // When the last tick of any countdown ran, so that two countdowns alive at once do not count a second twice.
    float realtime;

    public static void SendUpdate() => CoroutineHandler.RunCoroutine(BuffServerFunction.UpdateBuffTime());

    /// <summary>
    /// Told whether a countdown that the server keeps is held. A loop switched off ends at its next check, so the
    /// countdown ticks once more after the wait it is in.
    /// </summary>
    public void SetRunning(bool running)
    {
        OnTimerPerSecond = running;
        OnServerChecker = running;
    }

    /// <summary>The countdown by frames, which nothing starts; it runs while the countdown of seconds is on.</summary>
    public IEnumerator BuffDurationFrameTimer() => CountDown(Wait.EndOfFrame);

    bool OnTimerPerSecond
    {
        set
        {
            var wasOn = onTimerPerSecond;
            onTimerPerSecond = value;
            if (!wasOn && value)
                CoroutineHandler.RunCoroutine(BuffDurationTimer());
        }
    }

    bool OnServerChecker
    {
        set
        {
            var wasOn = onServerChecker;
            onServerChecker = value;
            if (!wasOn && value)
                CoroutineHandler.RunCoroutine(Synchronise());
            else if (wasOn && !value)
                SendUpdate();
        }
    }

    IEnumerator BuffDurationTimer() => CountDown(Wait.RealSeconds(TickSeconds));

    IEnumerator CountDown(Wait tick)
    {
        realtime = Clock.RealTime;
        while (onTimerPerSecond)
        {
            yield return tick;
            var now = Clock.RealTime;
            var elapsed = now - realtime;
            realtime = now;
            elapse(elapsed);
        }
    }

    IEnumerator Synchronise()
    {
        while (onServerChecker)
        {
            SendUpdate();
            yield return Wait.RealSeconds(SyncSeconds);
        }
    }
}
