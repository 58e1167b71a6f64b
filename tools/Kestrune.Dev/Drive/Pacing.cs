using Kestrune.Dev.Bench;

namespace Kestrune.Dev.Drive;

/// <summary>
/// Keeps the frames that a driver steps to the wall clock, as a player's game plays them, and counts each one shown.
/// A window that falls behind plays the frames that are already due undrawn, as its own loop does, and draws the one
/// that catches up.
/// </summary>
sealed class Pacing(PictureMeter meter)
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FrameRate);

    readonly long started = WallTime.Now;
    long frames;

    /// <summary>What the own hero lost before each frame made it whole again, which tells that the fight was fought.</summary>
    public float Restored { get; private set; }

    /// <summary>Waits until the next frame is due, and says whether a window should draw it.</summary>
    public bool NextFrame()
    {
        frames++;
        var early = FrameLength * frames - WallTime.Since(started);
        // Between two frames a player's game has nothing to do either.
#pragma warning disable RS0030
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
#pragma warning restore RS0030
        return early > -FrameLength;
    }

    /// <param name="shown">Whether the frame was drawn in a window, or played headless, where every frame counts.</param>
    public void Stepped(bool shown)
    {
        // The window's input is the driver's, never polled, so there is no time from input to picture to tell.
        if (shown)
            meter.CountPicture(inputToPictureMs: null);
        // The scene lasts its measured seconds as the crowd's does: the own hero stands, whatever strikes it.
        if (GameInformation.CurHp <= 0)
            return;
        Restored += GameInformation.MaxHp - GameInformation.CurHp;
        GameInformation.CurHp = GameInformation.MaxHp;
    }
}

static class PacedVerbs
{
    /// <summary>
    /// <c>paced SECONDS COMMAND</c>: gives the command again and again for so many seconds of the wall clock, its frames
    /// kept to a player's pace without waiting for the network, the own hero kept standing. Tells how evenly the frames
    /// came, in the window if there is one, and how long the room's server took to answer meanwhile.
    /// </summary>
    [Verb("paced")]
    static object Paced(Driver driver, string line)
    {
        if (line.Split(' ', 2) is not [var seconds, var command])
            throw new DriveException("Say: paced SECONDS COMMAND");
        var span = TimeSpan.FromSeconds(double.Parse(seconds));
        var waited = driver.WaitsForNetwork;
        using var meter = new PictureMeter();
        using var echoes = new RoomEchoes();
        var pace = new Pacing(meter);
        (driver.Pace, driver.WaitsForNetwork) = (pace, false);
        meter.StartTiming();
        try
        {
            for (var start = WallTime.Now; WallTime.Since(start) < span; )
                if (DriveCommand.Perform(driver, command) is var answer && !(bool)answer["ok"]!)
                    throw new DriveException($"{command}: {answer["error"]}");
        }
        finally
        {
            (driver.Pace, driver.WaitsForNetwork) = (null, waited);
        }
        var figures = meter.Figures();
        figures["roomRoundTrip"] = echoes.Figures();
        figures["room"] = Multiplayer.Room is { } room ? room.Name : "";
        figures["playersInRoom"] = Multiplayer.Players.Count;
        figures["hpRestored"] = Maths.RoundToInt(pace.Restored);
        return figures;
    }
}
