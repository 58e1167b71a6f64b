namespace Kestrune.Dev.Chance;

/// <summary>Tells when a player would be stuck.</summary>
sealed class Watchdog
{
    const float LongestBusy = 40;
    const float LongestWithoutControls = 60;
    const float LongestOnOneScreen = 360;

    /// <summary>Of game time: the monkey sets out for town after a minute away, so a far longer stay means that no way
    /// led there, even while chat and questions kept changing what was shown.</summary>
    const float LongestFromTown = 600;

    float idleAt = Clock.RealTime,
        operableAt = Clock.RealTime,
        changedAt = Clock.RealTime,
        homeAt = Clock.RealTime,
        lastCheck = Clock.RealTime,
        played;
    string view = "";

    /// <summary>What the last check saw. A road of taps to a feature is walked between two checks, so a busy panel or
    /// a bare screen is timed from the first check that saw it, not from before the road.</summary>
    bool wasBusy,
        wasOperable = true;

    /// <param name="isPlaying">A match goes on: its field shows the same panels throughout, and it keeps the monkey
    /// from town for as long as it lasts, up to the longest that the monkey stays for.</param>
    public string? Check(bool hasControls, bool isPlaying)
    {
        var (now, seen) = (Clock.RealTime, Sight.Summary);
        var isBusy = World.Find<LoadingWindowScreen>().Exists();
        if (!isBusy || !wasBusy)
            idleAt = now;
        if (hasControls || wasOperable)
            operableAt = now;
        (wasBusy, wasOperable) = (isBusy, hasControls);
        if (seen != view || isPlaying)
            (view, changedAt) = (seen, now);
        if (isPlaying)
            played += now - lastCheck;
        lastCheck = now;
        if (Audit.IsDue)
            (homeAt, played) = (now, 0);
        return now - idleAt > LongestBusy ? $"The busy panel never closed, in {view}."
            : now - operableAt > LongestWithoutControls ? $"Nothing could be tapped, in {view}."
            : now - changedAt > LongestOnOneScreen ? $"Nothing led out of {view}."
            : now - homeAt - Math.Min(played, Monkey.LongestMatch) > LongestFromTown
                ? $"No way led back to town from {view}."
            : null;
    }
}
