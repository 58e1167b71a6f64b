using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kestrune.Dev.Bench;

/// <summary>The whole game, with its server, in its window: each run is a process of its own.</summary>
static class GameBench
{
    const int CrowdSize = 30;
    const int LargeCrowdSize = 120;
    const int CrowdStage = 100;
    const int LastStage = 165;
    const int Trips = 30;
    const int Starts = 5;

    static readonly int[] TripStages = [1, 40, 100];
    static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A veteran and four companions against a crowd, with skills firing: its first 20 seconds, then 20 more, once the
    /// field has made what it keeps (what its first blows and drawings leave, rigs' caches).
    /// </summary>
    [Benchmark("game: crowd")]
    static object Crowd()
    {
        var answers = Play(
            $"stage {CrowdStage}",
            $"measure {CrowdSize}",
            $"measure {CrowdSize}",
            $"compare {CrowdSize}"
        );
        return new
        {
            battle = answers[^3],
            again = answers[^2],
            drawing = answers[^1],
        };
    }

    /// <summary>
    /// The crowd's frames against their commands played bare, in turns with the world's figures recorded in up to four
    /// pieces and in halves.
    /// </summary>
    [Benchmark("game: crowd's frame, figures cut")]
    static object FiguresCut() =>
        Play($"stage {CrowdStage}", $"measure {CrowdSize}", $"compare {CrowdSize} figures")[^1];

    /// <summary>
    /// The crowd's frames against their commands played bare, in turns with band threads that have nothing to draw
    /// spinning briefly before they block and blocking at once.
    /// </summary>
    [Benchmark("game: waits of the crowd's frame")]
    static object Waits()
    {
        var answers = Play($"stage {CrowdStage}", $"measure {CrowdSize}", $"compare {CrowdSize} waits");
        return answers[^1];
    }

    /// <summary>
    /// The crowd's frames against their commands played bare, in turns played as the window plays them, their bands
    /// shared with the main thread, and stepped with their bands left to the band threads.
    /// </summary>
    [Benchmark("game: hand-over of the crowd's frame")]
    static object HandedOver() =>
        Play($"stage {CrowdStage}", $"measure {CrowdSize}", $"compare {CrowdSize} handed")[^1];

    /// <summary>
    /// The crowd's frames against their commands played bare, in turns with the rigs' covered parts found once the
    /// scenery is handed to the bands and before the frame is recorded; left out or drawn; and found resting after a
    /// frame that spared little, or in every frame.
    /// </summary>
    [Benchmark("game: covered parts of the crowd's frame")]
    static object CoveredParts()
    {
        var answers = Play(
            $"stage {CrowdStage}",
            $"measure {CrowdSize}",
            $"compare {CrowdSize} found",
            $"compare {CrowdSize} covered",
            $"compare {CrowdSize} rests"
        );
        return new
        {
            found = answers[^3],
            covered = answers[^2],
            rests = answers[^1],
        };
    }

    /// <summary>A frame of the crowd's drawing commands played back on one thread: Skia's routines alone.</summary>
    [Benchmark("game: commands of the crowd")]
    static object CrowdsCommands() => Play($"stage {CrowdStage}", $"playback {CrowdSize}")[^1];

    /// <summary>The crowd's drawing commands played back on one thread in more bands and fewer: what their set-up costs.</summary>
    [Benchmark("game: bands of the crowd")]
    static object CrowdsBands() => Play($"stage {CrowdStage}", $"playback {CrowdSize} bands")[^1];

    /// <summary>The crowd's frames recorded in pieces and whole and drawn in bands on one thread: what the pieces' set-up costs.</summary>
    [Benchmark("game: pieces of the crowd")]
    static object CrowdsPieces() => Play($"stage {CrowdStage}", $"pieces {CrowdSize}")[^1];

    /// <summary>The crowd's drawing commands on one thread and on several at once: what working beside others costs.</summary>
    [Benchmark("game: crowd together")]
    static object CrowdTogether() => Play($"stage {CrowdStage}", $"together {CrowdSize}")[^1];

    /// <summary>Four times the crowd, in the same two spans.</summary>
    [Benchmark("game: large crowd")]
    static object LargeCrowd()
    {
        var answers = Play($"stage {CrowdStage}", $"measure {LargeCrowdSize}", $"measure {LargeCrowdSize}");
        return new { battle = answers[^2], again = answers[^1] };
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with the main thread sharing out the
    /// frame's time with the band threads and drawing bands until none is left to start.
    /// </summary>
    [Benchmark("game: hand-over")]
    static object HandOver()
    {
        return HandOverTurns("");
    }

    // The crowd and then four times the crowd taking turns at the wall clock's pace, the way of handing over named.
    static object HandOverTurns(string way)
    {
        var answers = Play($"stage {CrowdStage}", $"handover {CrowdSize}{way}", $"handover {LargeCrowdSize}{way}");
        return new { crowd = answers[^2], large = answers[^1] };
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with the main thread helping with the
    /// bands after a picture shown late until late in the frame and until none is left to start.
    /// </summary>
    [Benchmark("game: hand-over, after a late picture")]
    static object HandOverAfterLate()
    {
        return HandOverTurns(" late");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with each frame drawn in as few bands
    /// as its cost allows and in as many as the window's raster was made for.
    /// </summary>
    [Benchmark("game: hand-over, bands sized")]
    static object HandOverBandsSized()
    {
        return HandOverTurns(" bands");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with a dear frame's bands left to the
    /// band threads while the next is played and with every frame's shared out.
    /// </summary>
    [Benchmark("game: hand-over, dear frames left")]
    static object HandOverDearFramesLeft()
    {
        return HandOverTurns(" leaves");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with a frame left to the band threads
    /// drawn in whole rounds for them and in as many bands as with the main thread's help.
    /// </summary>
    [Benchmark("game: hand-over, rounds for the band threads")]
    static object HandOverRounds()
    {
        return HandOverTurns(" rounds");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with each frame drawn in pieces as it
    /// is recorded and recorded whole before its bands start.
    /// </summary>
    [Benchmark("game: hand-over, in pieces")]
    static object HandOverInPieces()
    {
        return HandOverTurns(" pieces");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with a band thread that has nothing to
    /// draw spinning briefly and long before it blocks.
    /// </summary>
    [Benchmark("game: hand-over, band threads spinning")]
    static object HandOverSpins()
    {
        return HandOverTurns(" spins");
    }

    /// <summary>
    /// The crowd and then four times the crowd at the wall clock's pace, in turns with a band thread that has nothing to
    /// draw blocking at once and spinning briefly before it blocks.
    /// </summary>
    [Benchmark("game: hand-over, band threads blocking")]
    static object HandOverBlocks()
    {
        return HandOverTurns(" blocks");
    }

    /// <summary>The crowd's frames drawn in turns with the camera's close-ups tiled and smoothed in place.</summary>
    [Benchmark("game: close-ups")]
    static object CloseUps() => Play($"stage {CrowdStage}", $"closeups {CrowdSize}")[^1];

    /// <summary>The crowd's frames drawn in turns with the tiles of the scale before a close-up kept and made again.</summary>
    [Benchmark("game: close-ups, the scale before kept")]
    static object ScaleBeforeKept() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} kept")[^1];

    /// <summary>The crowd's frames drawn in turns with the screen's sprites blitted from copies and smoothed in place.</summary>
    [Benchmark("game: close-ups, the screen's sprites copied")]
    static object ScreenSpritesCopied() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} sprites")[^1];

    /// <summary>The crowd's frames drawn in turns with large rig parts of one colour filled inside and smoothed whole.</summary>
    [Benchmark("game: close-ups, flat parts filled")]
    static object FlatPartsFilled() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} flat")[^1];

    /// <summary>The crowd's frames drawn in turns with rig parts filled by their shaders and drawn as images.</summary>
    [Benchmark("game: close-ups, parts shaded")]
    static object PartsShaded() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} shaders")[^1];

    /// <summary>The crowd's frames drawn in turns with rig parts' clear corners cut off and drawn whole.</summary>
    [Benchmark("game: close-ups, clear corners cut")]
    static object ClearCornersCut() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} corners")[^1];

    /// <summary>The crowd's frames drawn in turns in as few bands as their cost allows and in as many as ever.</summary>
    [Benchmark("game: close-ups, bands sized")]
    static object BandsSized() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} bands")[^1];

    /// <summary>The crowd's frames drawn in turns with each rig slot keeping what it draws its sprite with and looking it up.</summary>
    [Benchmark("game: close-ups, parts' art kept")]
    static object PartsArtKept() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} art")[^1];

    /// <summary>The large crowd's frames drawn in turns with rigs at one moment of one animation sharing a pose and each posed.</summary>
    [Benchmark("game: close-ups, poses shared, of 120")]
    static object PosesShared() => Play($"stage {CrowdStage}", $"closeups {LargeCrowdSize} poses")[^1];

    /// <summary>The crowd's frames drawn in turns with what each widget asks of its components kept and asked anew.</summary>
    [Benchmark("game: close-ups, widgets' parts kept")]
    static object WidgetPartsKept() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} widgets")[^1];

    /// <summary>The crowd's frames drawn in turns with the drawing order sorted from the frame before's and whole.</summary>
    [Benchmark("game: close-ups, order from the last")]
    static object OrderFromLast() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} order")[^1];

    /// <summary>The crowd's frames drawn in turns with each scenery tile keeping the rows of it drawn and walking its strips.</summary>
    [Benchmark("game: close-ups, tiles' rows kept")]
    static object TileRowsKept() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} rows")[^1];

    /// <summary>
    /// The crowd's frames drawn in turns with rigs working out where their parts lie, setting only the matrices that
    /// differ, and asking Skia for every part.
    /// </summary>
    [Benchmark("game: close-ups, parts reckoned")]
    static object PartsReckoned() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} reckoned")[^1];

    /// <summary>
    /// The crowd's frames drawn in turns with rigs keeping what they worked out already, a pose that stands still and
    /// the places of their bones' parts, and working it out again.
    /// </summary>
    [Benchmark("game: close-ups, repeats spared")]
    static object RepeatsSpared() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} repeats")[^1];

    /// <summary>The crowd's frames drawn in turns in fewer bands than threads where their cost allows and in one a thread.</summary>
    [Benchmark("game: close-ups, fewer bands")]
    static object FewerBands() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} fewer")[^1];

    /// <summary>The large crowd's frames drawn in turns in as few bands as their cost allows and in as many as ever.</summary>
    [Benchmark("game: close-ups, bands sized, of 120")]
    static object BandsSizedOfLarge() => Play($"stage {CrowdStage}", $"closeups {LargeCrowdSize} bands")[^1];

    /// <summary>The large crowd's frames drawn in turns with rig parts off the surface left out and taken down.</summary>
    [Benchmark("game: close-ups, parts off the surface skipped")]
    static object PartsOffSurfaceSkipped() => Play($"stage {CrowdStage}", $"closeups {LargeCrowdSize} skipped")[^1];

    /// <summary>The crowd's frames drawn in turns with rig parts that opaque ones drawn after them cover left out and drawn.</summary>
    [Benchmark("game: close-ups, covered parts left out")]
    static object CoveredPartsLeftOut() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} covered")[^1];

    /// <summary>The large crowd's frames drawn in turns with rig parts that opaque ones drawn after them cover left out and drawn.</summary>
    [Benchmark("game: close-ups, covered parts left out, of 120")]
    static object CoveredPartsLeftOutOfLarge() => Play($"stage {CrowdStage}", $"closeups {LargeCrowdSize} covered")[^1];

    /// <summary>The crowd's frames played in turns with where each object's components of a class stand kept and asked anew.</summary>
    [Benchmark("game: close-ups, component places kept")]
    static object ComponentPlacesKept() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} places")[^1];

    /// <summary>The crowd's frames played in turns with the keys' fingers looked for only while they could act and every frame.</summary>
    [Benchmark("game: close-ups, idle key fingers skipped")]
    static object IdleKeyFingersSkipped() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} fingers")[^1];

    /// <summary>The crowd's frames played in turns with the layouts left while nothing that they read changes and arranged.</summary>
    [Benchmark("game: close-ups, unchanged layouts left")]
    static object UnchangedLayoutsLeft() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} layouts")[^1];

    /// <summary>
    /// The crowd's frames played in turns with the component at an object's kept place and what a search of the world
    /// finds taken as of the class asked for, and tested again.
    /// </summary>
    [Benchmark("game: close-ups, kept finds trusted")]
    static object KeptFindsTrusted() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} trusted")[^1];

    /// <summary>The crowd's frames played in turns with the world's figures recorded in up to four pieces and in halves.</summary>
    [Benchmark("game: close-ups, figures cut")]
    static object CloseUpsFiguresCut() => Play($"stage {CrowdStage}", $"closeups {CrowdSize} figures")[^1];

    /// <summary>Four times the crowd's frames played in turns with the world's figures in up to four pieces and in halves.</summary>
    [Benchmark("game: close-ups, figures cut, of 120")]
    static object CloseUpsFiguresCutOf120() => Play($"stage {CrowdStage}", $"closeups {LargeCrowdSize} figures")[^1];

    /// <summary>The last stage as it is, from its first wave to its boss's fall.</summary>
    [Benchmark("game: stage")]
    static object Stage() => Play($"stage {LastStage}", "measure")[^1];

    /// <summary>The crowd drawn into nothing: the game's own share of time and memory, without the graphics driver's.</summary>
    [Benchmark("game: crowd, no window")]
    static object CrowdWithoutWindow() =>
        WithPlayersData(data => Drive(data, ["draw", "enter", $"stage {CrowdStage}", $"measure {CrowdSize}"])[^1]);

    /// <summary>What is held in town after each round of the same three stages.</summary>
    [Benchmark("game: trips")]
    static object RoundTrips() =>
        Play([.. Enumerable.Range(0, Trips).Select(trip => $"trip {TripStages[trip % TripStages.Length]}")])
            .Select((answer, index) => (Trip: index + 1, answer))
            .Where(each => each.Trip % TripStages.Length == 0)
            .ToDictionary(each => $"after {each.Trip}", each => each.answer);

    /// <summary>From typing <c>./play</c> to the character selection's being loaded, once it has been played before.</summary>
    [Benchmark("game: start")]
    static object Start() =>
        WithPlayersData(data =>
        {
            TimeStart(data);
            var seconds = Enumerable.Range(0, Starts).Select(_ => TimeStart(data)).Order().ToArray();
            return new
            {
                medianSeconds = seconds[Starts / 2],
                seconds,
                Machine.LoadAverage,
            };
        });

    static JsonObject[] Play(params string[] commands) =>
        WithPlayersData(data => Drive(data, ["draw window", "enter", .. commands])[^commands.Length..]);

    /// <summary>A data folder that has seen a first start, with its downloads and its comic.</summary>
    static T WithPlayersData<T>(Func<string, T> measure)
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-bench");
        try
        {
            Drive(folder.FullName, ["signin"]);
            return measure(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static JsonObject[] Drive(string data, string[] commands)
    {
        var answers = ChildClient.Run(["--data", data, "--save", "veteran"], commands);
        if (ChildClient.Outcome(answers)["error"] is { } error)
            throw new DriveException($"{error}");
        Array.ForEach(answers, answer => answer.Remove("ok"));
        return answers;
    }

    static double TimeStart(string data)
    {
        var (play, log) = (
            Path.GetFullPath("../../play", AssetLibrary.ContentFolder),
            Path.Combine(data, "client.log")
        );
        File.Delete(log);
        var start = WallTime.Now;
        using var game = Process.Start(play, ["--data", data]);
        try
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains("the scene CharacterSelect"))
                if (game.WaitForExit(5) || WallTime.Since(start) > StartPatience)
                    throw new DriveException("The game did not reach the character selection.");
            return Math.Round(WallTime.Since(start).TotalSeconds, 2);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
