using Kestrune.Desktop;
using Kestrune.Dev.Bench;

namespace Kestrune.Dev.Drive;

/// <summary>
/// Keeps the frames that a driver steps to the wall clock, as a player's game plays them, and counts each one shown. A
/// window plays by its own loop, which steps the frames that are due and draws the last of them.
/// </summary>
sealed class Pacing(PictureMeter meter)
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FrameRate);

    readonly long started = WallTime.Now;
    long frames;

    /// <summary>What the own hero lost before each picture made it whole again, which tells that the fight was fought.</summary>
    public float Restored { get; private set; }

    /// <summary>Plays on to the next picture, or headless to the next frame, and says how many frames that was.</summary>
    public int Play(GameWindow? window, Action? draw)
    {
        int played;
        // Between two frames a player's game has nothing to do either.
#pragma warning disable RS0030
        if (window is null)
        {
            var early = FrameLength * ++frames - WallTime.Since(started);
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
            FrameGarbage.Step(draw);
            played = 1;
        }
        else
            while ((played = FrameGarbage.PlayDueFrames(window)) == 0)
                Thread.Sleep(1);
#pragma warning restore RS0030
        meter.CountPicture(window?.InputToPictureMs);
        // The scene lasts its measured seconds as the crowd's does: the own hero stands, whatever strikes it.
        if (GameInformation.CurHp > 0)
        {
            Restored += GameInformation.MaxHp - GameInformation.CurHp;
            GameInformation.CurHp = GameInformation.MaxHp;
        }
        return played;
    }
}

static class PacedVerbs
{
    /// <summary>
    /// <c>paced SECONDS [after SECONDS] COMMAND</c>: gives the command again and again for so many seconds of the wall clock, its frames
    /// kept to a player's pace without waiting for the network, the own hero kept standing. Tells how evenly the frames
    /// came, as pictures in the window if there is one, and how long the room's server took to answer meanwhile. After
    /// so many seconds of settling, what its frames make from then on is told as well.
    /// </summary>
    [Verb("paced")]
    static object Paced(Driver driver, string line)
    {
        var settling = TimeSpan.Zero;
        if (line.Split(' ', 4) is [var whole, "after", var settled, var rest])
            (line, settling) = ($"{whole} {rest}", TimeSpan.FromSeconds(double.Parse(settled)));
        if (line.Split(' ', 2) is not [var seconds, var command])
            throw new DriveException("Say: paced SECONDS [after SECONDS] COMMAND");
        var span = TimeSpan.FromSeconds(double.Parse(seconds));
        var waited = driver.WaitsForNetwork;
        using var meter = new PictureMeter();
        using var echoes = new RoomEchoes();
        var pace = new Pacing(meter);
        // Frames were stepped unpaced up to now, so a window's first picture makes up for all of that time at once.
        driver.PlayToNextPicture();
        (driver.Pace, driver.WaitsForNetwork) = (pace, false);
        meter.StartTiming(driver.Window);
        try
        {
            for (var start = WallTime.Now; WallTime.Since(start) < span; )
            {
                if (settling > TimeSpan.Zero && WallTime.Since(start) >= settling)
                    meter.Settle();
                if (DriveCommand.Perform(driver, command) is var answer && !(bool)answer["ok"]!)
                    throw new DriveException($"{command}: {answer["error"]}");
            }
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
