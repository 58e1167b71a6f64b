namespace Kestrune.Desktop;

/// <summary>
/// How the main thread shares a frame's bands with the threads kept for drawing them. It helps with them until it has
/// spent a share of the frame's time on the frame, playing, recording and drawing, and leaves the rest to the band
/// threads; it draws those that none of them has taken up late in the frame, as on a machine too busy to wake them.
/// After a frame that took longer than a frame's time to show, it helps with the next until it would have to draw those
/// left anyway: drawing to the last band then kept a crowd of 120 behind time, the main thread busy with bands. A frame
/// too dear for that share it leaves to the band threads whole, and plays the next beside them.
/// </summary>
public static class Handover
{
    // The logic and recording of a crowd of 120 take about a third of a frame on the main thread, and its share of the
    // bands about as much again: past that point the band threads, which have all of the frame's time, draw the rest.
    const double HelpsForFrames = 0.6;

    // By when the bands left to their threads are all drawn in a crowd of 120.
    const double LateFrames = 0.8;

    // The crowd's bands take some 3 ms a frame on every thread at once, those of 120 some 9.5: so dear, they are left to
    // their threads beside the next frame's playing and recording, which drawing a frame as it is recorded would hold up.
    const double RecordedWholeFrames = 0.4;

    /// <summary>
    /// "whole" has the main thread draw bands of every frame until none is left to start, for comparing that with
    /// sharing out the frame's time.
    /// </summary>
    public static bool HelpsWhole { get; set; } = Environment.GetEnvironmentVariable("KESTRUNE_HANDOVER") == "whole";

    /// <summary>
    /// "late" has the main thread draw a frame after one shown late to the last band, for comparing that with helping
    /// until late in the frame.
    /// </summary>
    public static bool HelpsAfterLate { get; set; } = Environment.GetEnvironmentVariable("KESTRUNE_HANDOVER") == "late";

    /// <summary>
    /// "shares" has the main thread help with the bands of every frame, for comparing that with leaving a dear frame's
    /// to the band threads while it plays the next.
    /// </summary>
    public static bool LeavesDearFrames { get; set; } =
        Environment.GetEnvironmentVariable("KESTRUNE_HANDOVER") != "shares";

    /// <summary>
    /// Whether the main thread leaves all the bands of a frame that took it <paramref name="played"/> to play and record
    /// to the band threads, and goes on to the next frame beside them: when drawing it on every thread at once
    /// (<paramref name="drawnAtOnce"/>, as the frame before took) would take the frame past the main thread's share of
    /// the frame's time. The helping would then be past its share too, and keep the main thread behind time: a crowd of
    /// 120 takes some 6 ms to play and record, and its bands some 10 ms on the seven band threads alone. Both are
    /// ticks of <see cref="FramePacer.Now"/>.
    /// </summary>
    public static bool LeavesBands(long played, long drawnAtOnce) =>
        LeavesDearFrames
        && !HelpsWhole
        && played + drawnAtOnce > HelpsForFrames * FramePacer.Frequency / Clock.FrameRate;

    /// <summary>
    /// Whether the next frame is recorded whole before its bands start, rather than drawn piece by piece as it is
    /// recorded: after a frame whose bands took <paramref name="drawnAtOnce"/> (ticks of <see cref="FramePacer.Now"/>) on
    /// every thread at once, past a share of the frame's time.
    /// </summary>
    public static bool RecordsWhole(long drawnAtOnce) =>
        drawnAtOnce > RecordedWholeFrames * FramePacer.Frequency / Clock.FrameRate;

    /// <summary>Whether a frame shown <paramref name="shownAfterMs"/> after its input was read was late.</summary>
    public static bool IsLate(double shownAfterMs) => shownAfterMs > 1000.0 / Clock.FrameRate;

    /// <summary>How long after its input was read the main thread draws what the band threads have not taken up.</summary>
    public static TimeSpan Late => TimeSpan.FromSeconds(LateFrames / Clock.FrameRate);

    /// <summary>
    /// Until when the main thread helps to draw a frame that took it <paramref name="played"/> (ticks of
    /// <see cref="FramePacer.Now"/>) to play and record, after one that took <paramref name="shownAfterMs"/> from its
    /// input to be shown. Waiting for the frame before to be drawn is not counted.
    /// </summary>
    public static long HelpsUntil(long played, double shownAfterMs) =>
        HelpsWhole || HelpsAfterLate && IsLate(shownAfterMs)
            ? long.MaxValue
            : FramePacer.Now
                + (long)((IsLate(shownAfterMs) ? LateFrames : HelpsForFrames) * FramePacer.Frequency / Clock.FrameRate)
                - played;
}
