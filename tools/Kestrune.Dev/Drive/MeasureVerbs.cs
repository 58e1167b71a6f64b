using Kestrune.Desktop;

namespace Kestrune.Dev.Drive;

/// <summary>What <c>./dev bench</c> and the tests of loading and memory measure the running game with.</summary>
static class MeasureVerbs
{
    const int CrowdSeconds = 20;
    const int LongestRun = 300;
    const int ComparedFrames = 120;
    const int PlayedEvery = 10;
    const int PlaybacksAFrame = 5;

    // The bands that playback in bands takes turns at; the window draws in 16 on eight cores.
    static readonly int[] BandCounts = [1, 4, 8, 16, 32];
    const float TripFightSeconds = 8;

    // What each way of drawing that closeups compares is called in its figures, and the switch that takes it (on for the
    // first of the two, as each is by default).
    static readonly Dictionary<string, (string One, string Other, Action<bool> Switch)> Ways = new()
    {
        ["held"] = ("tiledMs", "smoothedInPlaceMs", on => Display.TilesHeldScales = on),
        ["kept"] = ("keptMs", "madeAgainMs", on => Display.KeepsScaleBefore = on),
        ["sprites"] = ("copiedMs", "smoothedMs", on => Display.CopiesScreenSprites = on),
        ["flat"] = ("filledMs", "smoothedMs", on => Display.FillsFlatParts = on),
        ["shaders"] = ("shadedMs", "imagesMs", on => Display.ShadesRigParts = on),
        ["corners"] = ("cutMs", "wholeMs", on => Display.CutsClearCorners = on),
        ["skipped"] = ("skippedMs", "takenMs", on => Display.SkipsPartsOffSurface = on),
        ["covered"] = ("leftOutMs", "drawnMs", on => Display.LeavesCoveredParts = on),
        ["found"] = ("behindSceneryMs", "beforeFrameMs", on => Display.FindsCoveredBehindScenery = on),
        ["rests"] = ("restingMs", "everyFrameMs", on => Display.RestsCovering = on),
        ["waits"] = ("blockingAtOnceMs", "spinningBrieflyMs", on => BandedRaster.BlocksAtOnce = on),
        ["bands"] = ("sizedMs", "fixedMs", on => BandedRaster.SizesBands = on),
        ["fewer"] = ("fewerMs", "aThreadMs", on => BandedRaster.FewerThanThreads = on),
        ["art"] = ("keptMs", "lookedUpMs", on => Rig.KeepsSlotArt = on),
        ["poses"] = ("sharedMs", "eachPosedMs", on => Rig.SharesPoses = on),
        ["widgets"] = ("keptMs", "askedMs", on => Canvas.KeepsWidgetParts = on),
        ["order"] = ("fromLastMs", "wholeMs", on => Display.SortsFromLast = on),
        ["rows"] = ("keptMs", "walkedMs", on => Display.KeepsTileRows = on),
        ["reckoned"] = ("reckonedMs", "askedMs", on => Rig.Reckons = on),
        ["places"] = ("keptMs", "askedMs", on => TreeSearch.KeepsComponentPlaces = on),
        ["repeats"] = ("sparedMs", "repeatedMs", on => Rig.SparesRepeats = on),
        ["fingers"] = ("skippedMs", "followedMs", on => KeyFinger.SkipsIdle = on),
        ["layouts"] = ("leftMs", "arrangedMs", on => Layout.SkipsUnchanged = on),
        ["figures"] = (
            "cutMs",
            "inHalvesMs",
            on => FramePieces.FigurePieces = on ? FramePieces.UsualFigurePieces : FramePieces.HalvedFigurePieces
        ),
        ["trusted"] = (
            "trustedMs",
            "testedMs",
            on =>
            {
                TreeSearch.TrustsKeptPlaces = on;
                World.CopiesAtOnce = on;
            }
        ),
    };

    // What compare calls its turns between frames played as the window plays them and stepped with their bands left.
    const string HandedWay = "handed";

    // Two seconds of the fight a turn, which holds a close-up or two.
    const int FramesATurn = 120;
    const int Turns = 12;

    /// <summary>
    /// <c>draw [window]</c>: from now on frames are drawn, in the real window or else into nothing. A window takes the
    /// textures to its device, where <c>shot</c> cannot use them.
    /// </summary>
    [Verb("draw")]
    static object Draw(Driver driver, string where)
    {
        SpareMemory.KeepLargeBlocksApart();
        if (where == "window")
        {
            var window = driver.Window = new GameWindow();
            driver.Draw = () => window.Show(Display.Draw);
        }
        else
        {
            var nothing = new SKNoDrawCanvas(Display.Width, Display.Height);
            driver.Draw = () => Display.Draw(nothing, Display.Width, Display.Height);
        }
        return new { gl = driver.Window?.UsesGl ?? false };
    }

    /// <summary><c>measure [MONSTERS]</c>: an open stage plays itself to its last kill, or for a while against a crowd.</summary>
    [Verb("measure")]
    static object Measure(Driver driver, string monsters)
    {
        if (!IsStageUnderWay())
            throw new DriveException(
                "No stage is under way to measure: it has ended, or none was entered. Enter one first: stage N"
            );
        var crowd = monsters == "" ? null : new Crowd(int.Parse(monsters));
        using var meter = new PictureMeter();
        GameInformation.isAutoPlay = true;
        // Frames were stepped unpaced up to now, so the first picture makes up for all of that time at once.
        driver.PlayToNextPicture();
        meter.StartTiming(driver.Window);
        Bench.AllocationSampler.TimingStarts();
        var end = Clock.RealTime + (crowd is null ? LongestRun : CrowdSeconds);
        while (Clock.RealTime < end && IsStageUnderWay())
        {
            crowd?.Sustain();
            driver.PlayToNextPicture();
            meter.CountPicture(driver.Window?.InputToPictureMs);
        }
        Bench.AllocationSampler.TimingEnds();
        var figures = meter.Figures();
        figures["monstersLeft"] = GameInformation.MonsterNeedToKill;
        figures["companions"] = BattleScene.Driver.ForestPetList.Count;
        return figures;
    }

    static bool IsStageUnderWay() =>
        BattleScene.HasDriver && GameInformation.MonsterNeedToKill > 0 && !BattleScene.Controls.IsDying;

    /// <summary>
    /// <c>linger</c>: in the window, a while in a hub as it is, with whoever walks there, and how long the room's
    /// server takes to answer meanwhile.
    /// </summary>
    [Verb("linger")]
    static object Linger(Driver driver, string _)
    {
        if (driver.Window is null)
            throw new DriveException("Say first: draw window");
        using var meter = new PictureMeter();
        driver.PlayToNextPicture();
        meter.StartTiming(driver.Window);
        using var echoes = new RoomEchoes();
        var end = Clock.RealTime + CrowdSeconds;
        while (Clock.RealTime < end)
        {
            driver.PlayToNextPicture();
            meter.CountPicture(driver.Window?.InputToPictureMs);
        }
        var figures = meter.Figures();
        figures["roomRoundTrip"] = echoes.Figures();
        figures["avatarsShown"] = World.FindAll<PhotonNetworkMovement>().Count(avatar => avatar.anim.IsVisible);
        figures["playersInRoom"] = Multiplayer.Players.Count;
        figures["heldFiguresMb"] = Math.Round(Rig.HeldBytes / 1e6, 1);
        return figures;
    }

    /// <summary>
    /// <c>compare MONSTERS [WAY]</c>: in the window, frames of a fight with a crowd against Skia's share of them, both
    /// played as the window plays a frame with time to spare (<see cref="GameWindow.PlayFrame"/>). With one of the ways
    /// that <c>closeups</c> compares, frames take turns, one by one, with it and without: <c>figures</c>, for one,
    /// records the world's figures in up to four pieces, the first an eighth of them, and in halves
    /// (<see cref="FramePieces.FigurePieces"/>); <c>handed</c> takes turns playing them so and stepping them bare, which
    /// leaves every frame's bands to the band threads. Ways that lay the bands' rows out take turns of a second. Each
    /// way's figures are named as the way's are, without <c>Ms</c>.
    /// </summary>
    [Verb("compare")]
    static object Compare(Driver driver, string words)
    {
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var (monsters, way) = words.Split(' ') switch
        {
            [var count] => (count, ""),
            [var count, var named] when Ways.ContainsKey(named) || named == HandedWay => (count, named),
            _ => throw new DriveException($"Say: compare MONSTERS [{string.Join('|', Ways.Keys)}|{HandedWay}]"),
        };
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        // As the window plays a frame with time to spare, its bands shared with the main thread; else stepped bare, timed
        // from no input read, which leaves every frame's bands to the band threads until the frame is awaited.
        var asWindow = true;
        Action step = () => GameLoop.Step(driver.Draw);
        void Frame()
        {
            crowd.Sustain();
            if (asWindow)
                window.PlayFrame(step);
            else
                step();
            window.Finish();
        }
        void PlayBack(SKPicture commands)
        {
            void Show() => window.Show((canvas, _, _) => DrawingRatio.PlayBack(commands, canvas));
            if (asWindow)
                window.PlayFrame(Show);
            else
                Show();
            window.Finish();
        }
        if (way == "")
            return DrawingRatio.Of(ComparedFrames, Frame, PlayBack);
        var (oneName, otherName, setWay) =
            way == HandedWay ? ("asWindowMs", "leftToBandsMs", on => asWindow = on) : Ways[way];
        // A frame's bands follow the frame before's, how many and where their rows lie, which stay while their costs stay
        // even: so ways that hand them over or lay them out take turns of a second, each frame following one of its way.
        var framesATurn = way is HandedWay or "bands" or "fewer" ? FramesATurn / 2 : 1;
        var (one, other) = DrawingRatio.InTurns(ComparedFrames, setWay, Frame, PlayBack, framesATurn);
        return new Dictionary<string, object> { [oneName[..^2]] = one, [otherName[..^2]] = other };
    }

    /// <summary>
    /// <c>playback MONSTERS [bands]</c>: in the window, a fight with a crowd, whose drawing commands of every tenth frame,
    /// 12 in all, are each played back five times on this thread alone into pixels of its own: what Skia's routines make
    /// of them, without bands, logic or the machine's other threads. It tells the median and the least milliseconds a
    /// playback. With <c>bands</c>, the commands are recorded with their bounding boxes, as the window records them, and
    /// each playback is made in even bands of 1, 4, 8, 16 and 32 in turns: a drawing that spans several bands is set up
    /// again in each, so what more bands take than one is their set-up.
    /// </summary>
    [Verb("playback")]
    static object PlayBackAlone(Driver driver, string words)
    {
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var (monsters, inBands) = words.Split(' ') is [var count, "bands"] ? (count, true) : (words, false);
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        using var pixels = SKSurface.Create(
            new SKImageInfo(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        // None: played back as recorded, unclipped.
        int[] bandCounts = inBands ? BandCounts : [0];
        var times = Array.ConvertAll(bandCounts, _ => new List<double>());
        var commandsAFrame = 0;
        foreach (var commands in SampledFrames(driver, window, crowd, withBoxes: inBands))
        {
            commandsAFrame = commands.ApproximateOperationCount;
            void Play(int bands)
            {
                pixels.Canvas.Clear();
                if (bands == 0)
                    commands.Playback(pixels.Canvas);
                else
                    PlayInBands(commands, pixels.Canvas, bands);
                pixels.Flush();
            }
            Play(bandCounts[0]);
            // Each way in turn, each round starting with the next, so that none is always first.
            for (var each = 0; each < PlaybacksAFrame; each++)
            for (var turn = 0; turn < bandCounts.Length; turn++)
            {
                var way = (turn + each) % bandCounts.Length;
                times[way].Add(DrawingRatio.Milliseconds(() => Play(bandCounts[way])));
            }
        }
        Array.ForEach(times, each => each.Sort());
        Dictionary<string, object> Figures(List<double> playbacks) =>
            new()
            {
                ["medianMs"] = Math.Round(playbacks[playbacks.Count / 2], 2),
                ["leastMs"] = Math.Round(playbacks[0], 2),
            };
        var figures = inBands
            ? new Dictionary<string, object> { ["commandsAFrame"] = commandsAFrame }
            : Figures(times[0]);
        for (var way = 0; inBands && way < bandCounts.Length; way++)
            figures[$"bands{bandCounts[way]}"] = Figures(times[way]);
        figures["loadAverage"] = Machine.LoadAverage;
        return figures;
    }

    /// <summary>
    /// Plays the crowd's next 120 frames, and hands out the drawing commands of every tenth as the window would be
    /// given them, each disposed of once the next is asked for.
    /// </summary>
    internal static IEnumerable<SKPicture> SampledFrames(Driver driver, GameWindow window, Crowd crowd, bool withBoxes)
    {
        for (var frame = 1; frame <= ComparedFrames; frame++)
        {
            crowd.Sustain();
            GameLoop.Step(driver.Draw);
            window.Finish();
            if (frame % PlayedEvery != 0)
                continue;
            using var commands = DrawingRatio.Record(withBoxes);
            yield return commands;
        }
    }

    static void PlayInBands(SKPicture commands, SKCanvas canvas, int bands)
    {
        var rows = (Display.Height + bands - 1) / bands;
        for (var band = 0; band < bands; band++)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, band * rows, Display.Width, rows));
            canvas.DrawPicture(commands);
            canvas.Restore();
        }
    }

    /// <summary>
    /// <c>closeups MONSTERS [kept|sprites|flat|shaders|skipped|covered|corners|bands|art|poses|widgets|order|rows|reckoned|places|repeats|fingers|layouts|trusted|figures]</c>: in the window, unpaced frames of a fight with a crowd, drawn in
    /// turns two ways: with the scales that the camera holds for a skill tiled and smoothed in place; or (<c>kept</c>)
    /// with the tiles of the scale before kept for the camera's coming back and made again; or (<c>sprites</c>) with the
    /// screen's sprites blitted from copies and smoothed in place; or (<c>flat</c>) with large rig parts of one colour
    /// filled inside and smoothed whole; or (<c>shaders</c>) with rig parts filled by shaders made once and drawn as
    /// images; or (<c>skipped</c>) with rig parts that lie off the surface left out of the frame's commands and taken
    /// down; or (<c>covered</c>) with the world's rig parts that opaque parts drawn after them cover wholly left out
    /// and drawn; or (<c>corners</c>) with rig parts' clear corners cut off and drawn whole; or (<c>bands</c>) with each
    /// frame drawn in as few bands as its cost allows and in as many as the window's raster was made for; or (<c>art</c>)
    /// with each rig slot keeping what it draws its sprite with and looking it up for every part; or (<c>poses</c>) with
    /// rigs at the same moment of the same animation sharing one pose and each posed; or (<c>widgets</c>) with what
    /// drawing each widget asks of its components kept until they change and asked every frame; or (<c>order</c>) with
    /// the drawing order sorted from the frame before's and whole; or (<c>rows</c>) with each scenery tile keeping the
    /// rows of it that are drawn and walking its picture's strips for them; or (<c>reckoned</c>) with rigs working out
    /// where their parts lie and setting only the matrices that differ and asking Skia; or (<c>places</c>) with where the
    /// first component of each class asked for stands kept on each object and each component asked in turn; or
    /// (<c>repeats</c>) with rigs keeping a pose that stands still, the part matrices of its bones and the place of the
    /// parts on one bone, and working each out again; or (<c>fingers</c>) with the keys' fingers looked for only while
    /// a key is held or a finger down, and every frame; or (<c>layouts</c>) with the layouts left as they stand while
    /// nothing that they read changes and arranged every frame; or (<c>figures</c>) with the world's figures recorded in
    /// up to four pieces and in halves; or (<c>trusted</c>) with what a kept place holds and what a search
    /// of the world finds taken as of the class asked for, and tested again. It tells processor time a frame over all threads, on the main
    /// thread, and of that in the game's step and in taking the frame's commands down, each way.
    /// The two take turns, so that a busy machine slows both.
    /// </summary>
    [Verb("closeups")]
    static object CloseUps(Driver driver, string words)
    {
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var (monsters, way) = words.Split(' ') is [var count, var named] ? (count, named) : (words, "held");
        var names = Ways.TryGetValue(way, out var known)
            ? known
            : throw new DriveException($"No way of drawing: {way}");
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        var (spent, spentHere, recording, playing) = (new double[2], new double[2], new double[2], new double[2]);
        // Tiles are made over several frames, and the bands' rows settle over a few, so those ways take turns of seconds;
        // the rest take turns frame by frame, since the fight's skills come round every few seconds and long turns would
        // catch them unevenly.
        var framesATurn = way is "held" or "kept" or "bands" or "fewer" ? FramesATurn : 1;
        var turns = 2 * Turns * FramesATurn / framesATurn;
        for (var turn = 0; turn < turns; turn++)
        {
            // One way, the other, the other, the one: any drift, and a physics step that comes in five frames of six,
            // weigh on both alike.
            var first = turn % 4 is 0 or 3;
            names.Switch(first);
            var (start, startHere, recorded) = (
                Environment.CpuUsage.TotalTime,
                Bench.Machine.ThreadMs,
                window.Phases[FramePhase.Recording]
            );
            for (var frame = 0; frame < framesATurn; frame++)
            {
                crowd.Sustain();
                var (stepStart, drawingBefore) = (Bench.Machine.ThreadMs, DrawingMs(window.Phases));
                GameLoop.Step(driver.Draw);
                playing[first ? 0 : 1] +=
                    Bench.Machine.ThreadMs - stepStart - (DrawingMs(window.Phases) - drawingBefore);
                window.Finish();
            }
            spent[first ? 0 : 1] += (Environment.CpuUsage.TotalTime - start).TotalMilliseconds;
            spentHere[first ? 0 : 1] += Bench.Machine.ThreadMs - startHere;
            recording[first ? 0 : 1] += window.Phases[FramePhase.Recording] - recorded;
        }
        foreach (var each in Ways.Values)
            each.Switch(true);
        var (one, other) = (
            Math.Round(spent[0] / (Turns * FramesATurn), 2),
            Math.Round(spent[1] / (Turns * FramesATurn), 2)
        );
        var load = Machine.LoadAverage;
        return new Dictionary<string, object>
        {
            [names.One] = one,
            [names.Other] = other,
            // The main thread's share, the same way.
            ["mainThread"] = new Dictionary<string, double>
            {
                [names.One] = Math.Round(spentHere[0] / (Turns * FramesATurn), 2),
                [names.Other] = Math.Round(spentHere[1] / (Turns * FramesATurn), 2),
            },
            // Of that, the game's step without the drawing inside it: logic, contacts, animation, components.
            ["playing"] = new Dictionary<string, double>
            {
                [names.One] = Math.Round(playing[0] / (Turns * FramesATurn), 3),
                [names.Other] = Math.Round(playing[1] / (Turns * FramesATurn), 3),
            },
            // Of that, taking the frame's commands down.
            ["recording"] = new Dictionary<string, double>
            {
                [names.One] = Math.Round(recording[0] / (Turns * FramesATurn), 3),
                [names.Other] = Math.Round(recording[1] / (Turns * FramesATurn), 3),
            },
            ["loadAverage"] = load,
        };
    }

    // The main thread's time in the window's phases of drawing a frame, which a step's own playing leaves out.
    static double DrawingMs(MainThreadPhases phases) =>
        phases[FramePhase.Showing]
        + phases[FramePhase.Recording]
        + phases[FramePhase.AwaitingFrameBefore]
        + phases[FramePhase.Drawing];

    /// <summary>
    /// <c>handover MONSTERS</c>: in the window, a fight with a crowd played at the wall clock's pace, in turns of two
    /// seconds with the main thread sharing out the frame's time with the band threads and drawing bands until none is
    /// left to start (<see cref="Handover.HelpsWhole"/>). It tells each way's pictures a second, frames
    /// over 33 ms, processor time a picture on the main thread and over all threads, input to picture, and the share
    /// of pictures shown late. <c>handover MONSTERS late</c> has the two ways both share out the frame's time, and
    /// after a late picture help with the next until late in the frame or to the last band
    /// (<see cref="Handover.HelpsAfterLate"/>); <c>handover MONSTERS bands</c> has each frame drawn in as few bands as its
    /// cost allows or in as many as the window's raster was made for (<see cref="BandedRaster.SizesBands"/>);
    /// <c>handover MONSTERS leaves</c> has a dear frame's bands left to the band threads while the next is played, or
    /// every frame's shared out (<see cref="Handover.LeavesDearFrames"/>). The two take turns, so that a busy machine
    /// slows both. <c>handover MONSTERS rounds</c> has a frame left to the band threads drawn in whole rounds for them
    /// or in as many bands as with the main thread's help (<see cref="BandedRaster.RoundsForCrew"/>);
    /// <c>handover MONSTERS pieces</c> has each frame drawn in pieces as it is recorded or recorded whole before its bands
    /// start (<see cref="FramePieces.CutsFrames"/>); <c>handover MONSTERS spins</c> has a band thread with nothing to draw spin briefly or long before it blocks
    /// (<see cref="BandedRaster.SpinsLong"/>), and <c>blocks</c> not at all or briefly (<see cref="BandedRaster.BlocksAtOnce"/>). Each way tells its threads' processor time and how often they
    /// blocked, a picture.
    /// </summary>
    [Verb("handover")]
    static object HandOver(Driver driver, string words)
    {
        var (monsters, way) = words.Split(' ') switch
        {
            [var count] => (count, ""),
            [var count, var named] when named != "" && HandOverWays.ContainsKey(named) => (count, named),
            _ => throw new DriveException(
                $"Say: handover MONSTERS [{string.Join('|', HandOverWays.Keys.Where(name => name != ""))}]"
            ),
        };
        var (one, other, setWay) = HandOverWays[way];
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        var ways = new[] { new HandedOver(), new HandedOver() };
        var (waited, helpedAfterLate, left) = (Handover.HelpsWhole, Handover.HelpsAfterLate, Handover.LeavesDearFrames);
        try
        {
            for (var turn = 0; turn < 2 * Turns && IsStageUnderWay(); turn++)
            {
                // One way, the other, the other, the one, as the close-ups take turns.
                var first = turn % 4 is 0 or 3;
                setWay(first);
                driver.PlayToNextPicture();
                var (wall, own, all) = (WallTime.Now, Machine.ThreadMs, Environment.CpuUsage.TotalTime);
                var phasesBefore = HandedOver.Spent(window.Phases);
                var (threadsBefore, wakesBefore, bandsBefore) = (
                    ThreadTimes.Now(),
                    ThreadTimes.Wakes(),
                    BandedRaster.DrawingTicks
                );
                for (var picture = 0; picture < FramesATurn && IsStageUnderWay(); picture++)
                {
                    crowd.Sustain();
                    driver.PlayToNextPicture();
                    (ways[first ? 0 : 1]).Count(ref wall, ref own, window.InputToPictureMs);
                }
                ways[first ? 0 : 1].AddPhases(phasesBefore, HandedOver.Spent(window.Phases));
                ways[first ? 0 : 1].AllThreadsMs += (Environment.CpuUsage.TotalTime - all).TotalMilliseconds;
                ways[first ? 0 : 1].AddThreads(threadsBefore, wakesBefore, bandsBefore);
            }
        }
        finally
        {
            (Handover.HelpsWhole, Handover.HelpsAfterLate, Handover.LeavesDearFrames) = (waited, helpedAfterLate, left);
            (BandedRaster.SizesBands, BandedRaster.RoundsForCrew) = (true, true);
            (FramePieces.CutsFrames, BandedRaster.SpinsLong, BandedRaster.BlocksAtOnce) = (true, false, true);
        }
        return new Dictionary<string, object>
        {
            [one] = ways[0].Figures(),
            [other] = ways[1].Figures(),
            ["loadAverage"] = Machine.LoadAverage,
        };
    }

    // The ways that `handover` takes turns with, by the word that names them ("" for none): each way's figures' names,
    // and what sets the one way or else the other.
    static readonly Dictionary<string, (string One, string Other, Action<bool> Switch)> HandOverWays = new()
    {
        [""] = ("sharesTime", "helpsWhole", first => Handover.HelpsWhole = !first),
        ["late"] = (
            "untilLateAfterLate",
            "helpsAfterLate",
            first => (Handover.HelpsWhole, Handover.HelpsAfterLate) = (false, !first)
        ),
        ["bands"] = ("bandsSized", "bandsFixed", first => BandedRaster.SizesBands = first),
        ["leaves"] = ("leavesDearFrames", "sharesEvery", first => Handover.LeavesDearFrames = first),
        ["rounds"] = ("roundsForBandThreads", "unrounded", first => BandedRaster.RoundsForCrew = first),
        ["pieces"] = ("inPieces", "recordedWhole", first => FramePieces.CutsFrames = first),
        ["spins"] = (
            "spinsBriefly",
            "spinsLong",
            first => (BandedRaster.BlocksAtOnce, BandedRaster.SpinsLong) = (false, !first)
        ),
        ["blocks"] = ("blocksAtOnce", "spinsBriefly", first => BandedRaster.BlocksAtOnce = first),
    };

    /// <summary>The pictures of one way of handing a frame's bands over.</summary>
    sealed class HandedOver
    {
        static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

        readonly List<double> walls = [];
        readonly List<double> latencies = [];
        readonly double[] phases = new double[Phases.Length];
        readonly Dictionary<string, double> threads = [];
        readonly Dictionary<string, long> wakes = [];
        long bandsDrawingTicks;
        double ownMs;

        public static double[] Spent(MainThreadPhases phases) => Array.ConvertAll(Phases, phase => phases[phase]);

        public void AddPhases(double[] before, double[] after)
        {
            for (var phase = 0; phase < phases.Length; phase++)
                phases[phase] += after[phase] - before[phase];
        }

        public double AllThreadsMs { get; set; }

        // Each thread's processor time, how often it blocked and the bands' own drawing by the wall clock, since then.
        public void AddThreads(
            Dictionary<string, double> before,
            Dictionary<string, long> wakesBefore,
            long bandsBefore
        )
        {
            foreach (var (name, ms) in ThreadTimes.Now())
                threads[name] = threads.GetValueOrDefault(name) + ms - before.GetValueOrDefault(name);
            foreach (var (name, count) in ThreadTimes.Wakes())
                wakes[name] = wakes.GetValueOrDefault(name) + count - wakesBefore.GetValueOrDefault(name);
            bandsDrawingTicks += BandedRaster.DrawingTicks - bandsBefore;
        }

        public void Count(ref long wall, ref double own, double inputToPictureMs)
        {
            var (now, ownNow) = (WallTime.Now, Machine.ThreadMs);
            walls.Add(WallTime.Between(wall, now).TotalMilliseconds);
            latencies.Add(inputToPictureMs);
            ownMs += ownNow - own;
            (wall, own) = (now, ownNow);
        }

        public object Figures()
        {
            var sorted = latencies.Order().ToArray();
            return new
            {
                pictures = walls.Count,
                framesPerSecond = Math.Round(1000 / walls.Average(), 1),
                over33Ms = walls.Count(wall => wall > 33),
                lateShare = Math.Round((double)latencies.Count(Handover.IsLate) / latencies.Count, 3),
                longestMs = Math.Round(walls.Max(), 1),
                mainThreadMs = Math.Round(ownMs / walls.Count, 2),
                mainThreadPhases = Array.ConvertAll(phases, spent => Math.Round(spent / walls.Count, 2)),
                allThreadsMs = Math.Round(AllThreadsMs / walls.Count, 1),
                threadsMs = threads
                    .Where(each => each.Value > 0)
                    .OrderByDescending(each => each.Value)
                    .ToDictionary(each => each.Key, each => Math.Round(each.Value / walls.Count, 2)),
                bandsDrawingMs = Math.Round(WallTime.Between(0, bandsDrawingTicks).TotalMilliseconds / walls.Count, 2),
                wakesAPicture = wakes
                    .Where(each => each.Value > 0)
                    .OrderByDescending(each => each.Value)
                    .ToDictionary(each => each.Key, each => Math.Round((double)each.Value / walls.Count, 1)),
                inputToPictureMs = new
                {
                    medianMs = Math.Round(sorted[sorted.Length / 2], 1),
                    p99Ms = Math.Round(sorted[sorted.Length * 99 / 100], 1),
                },
            };
        }
    }

    /// <summary><c>trip N</c>: from town into stage N, a short fight and back. Tells what the client then holds.</summary>
    [Verb("trip")]
    static object Trip(Driver driver, string stage)
    {
        // Long enough for the stamina to come back.
        driver.Skip(TimeSpan.FromHours(1));
        Holdings.FollowScene();
        StageVerbs.Stage(driver, stage);
        Holdings.FollowScene();
        GameInformation.isAutoPlay = true;
        driver.Wait(TripFightSeconds);
        BattleExit.LeaveRoom();
        BattleExit.ToTown();
        driver.Until(() => SceneLoader.IsLoaded(Scenes.Lobby) && Multiplayer.InRoom, "the town");
        driver.Wait(2);
        return Holdings.Now();
    }
}
