/*
 * Plays a driven game with seeded random moves and prints a JSON report of what came of it. Each
 * turn looks at the screen first, for the features reached, the matches and a dead end, then lets
 * the monkey make one move, and then gathers faults and, where an audit is possible, lasting
 * differences. The monkey shares the reach and the seconds per scene with this loop, and chooses
 * its next moves by them.
 */
using System.Text.Json;

namespace Kestrune.Dev.Chance;

/// <summary>Lets the monkey loose on a veteran's game until its time is up or it has found something.</summary>
static class MonkeyCommand
{
    const float AuditPause = 1;

    static readonly JsonSerializerOptions ReportFormat = new(DriveCommand.Format) { WriteIndented = true };

    public static int Run(DriveOptions options, float minutes)
    {
        List<string> findings = [];
        // An exception caught here ends the run only at the loop's next test, so the rest of the
        // turn still plays out.
        Log.Escaped += exception => findings.Add(exception.ToString());
        using var driver = new Driver(options);
        var reach = new Reach();
        var matches = new MatchTally();
        var monkey = new Monkey(driver, new Random(options.Seed), reach);
        EntryVerbs.Enter(driver, "");
        // The end is set after the entry, which therefore uses up none of the minutes.
        var (watchdog, end, audits) = (new Watchdog(), Clock.RealTime + minutes * 60, 0);
        var secondsInScene = new SortedDictionary<string, float>();
        var otherLanguage = new SortedSet<string>();
        while (findings.Count == 0 && Clock.RealTime < end)
        {
            var controls = Sight.Controls.ToList();
            reach.Look(controls);
            otherLanguage.UnionWith(FlawVerbs.OtherLanguageOnShow());
            matches.Look();
            if (watchdog.Check(controls.Count > 0, Matches.Playing is not null) is { } deadEnd)
                findings.Add(deadEnd);
            // Read before the move, which may change the scene: a tap of 0.5 s that leads out of
            // the town counts 0.5 s for the town.
            var (scene, before) = (SceneLoader.ActiveName, Clock.RealTime);
            monkey.Move(controls, secondsInScene);
            secondsInScene[scene] = secondsInScene.GetValueOrDefault(scene) + Clock.RealTime - before;
            if (App.QuitRequested)
                findings.Add("The game ended by itself.");
            while (driver.ServerFaults.TryDequeue(out var fault))
                findings.Add($"The server failed: {fault}");
            if (!Audit.IsDue && !Audit.IsAtMailbox)
                continue;
            audits++;
            findings.AddRange(LastingDifferences(driver));
        }

        if (findings.Count > 0 && options.Data is not null)
            Display.Capture(Path.Combine(options.Data, "last.png"));
        var report = new
        {
            seed = options.Seed,
            minutes = Math.Round(minutes - (end - Clock.RealTime) / 60.0, 1),
            scenes = string.Join(", ", secondsInScene.Select(scene => $"{scene.Key} {scene.Value:0} s")),
            controls = monkey.ControlsTried,
            audits,
            reached = string.Join(", ", reach.Reached),
            missed = string.Join(", ", reach.Missed),
            matches = matches.Summary,
            seen = string.Join(' ', reach.Places),
            stops = reach.Stops,
            findings = findings.Distinct(),
            otherLanguage,
            trail = findings.Count > 0 ? monkey.Trail : [],
        };
        Console.WriteLine(JsonSerializer.Serialize(report, ReportFormat));
        return findings.Count == 0 ? 0 : 1;
    }

    /// <summary>A save may be a few frames behind the page that it belongs to.</summary>
    static List<string> LastingDifferences(Driver driver)
    {
        if (Audit.Differences(driver) is [])
            return [];
        // Only a difference costs this wait, and only the second look counts; if the game has
        // moved on from where it can be audited, the first is dropped.
        driver.Wait(AuditPause);
        return Audit.IsDue || Audit.IsAtMailbox ? Audit.Differences(driver) : [];
    }
}
