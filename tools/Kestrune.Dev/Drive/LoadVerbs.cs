using Kestrune.Dev.Bench;

namespace Kestrune.Dev.Drive;

static class LoadVerbs
{
    static PictureMeter? watching;

    /// <summary>
    /// <c>loads start|stop</c>: at the stop, what was read from the bundles or decoded since the start, as the benches
    /// count it in a battle.
    /// </summary>
    [Verb("loads")]
    static object Loads(Driver _, string what)
    {
        if (what == "start")
        {
            watching?.Dispose();
            watching = new PictureMeter();
            return new { };
        }
        var meter = watching ?? throw new DriveException("Say first: loads start");
        (watching, var loaded) = (null, meter.Loaded);
        meter.Dispose();
        return new { loaded };
    }
}
