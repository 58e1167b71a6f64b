/*
 * Runs the monkey command of Kestrune.Dev as a process of its own, with the seed, language,
 * minutes and modes of each case, and judges it by its exit code and by what its data folder holds
 * afterwards.
 */
namespace Kestrune.Journeys.Core;

public sealed class MonkeyJourney
{
    [Theory]
    [InlineData(1, "en", 2, false)]
    [InlineData(2, "en", 2, false)]
    // Every mode, in Korean: a notice that the chat's Send puts up in a stage covers the chat's own close button.
    [InlineData(9126, "ko", 9, true)]
    public void Random_taps_find_no_exception_dead_end_or_lost_belonging(
        int seed,
        string language,
        int minutes,
        bool allModes
    )
    {
        // The seed in the name gives each case its own folder.
        var folder = Programs.FreshFolder($"{nameof(MonkeyJourney)}.{seed}");
        WarmBundles.Into(folder);
        using var monkey = new RunningProgram(
            "dotnet",
            [
                Programs.PathOf("Kestrune.Dev"),
                "monkey",
                "--seed",
                $"{seed}",
                "--lang",
                language,
                "--minutes",
                $"{minutes}",
                "--data",
                folder,
                .. allModes ? ["--all-modes"] : Array.Empty<string>(),
            ]
        );
        // Read before the exit code is checked, so that a failure can show the output.
        var report = monkey.ReadAll();
        Assert.True(monkey.End().Code == 0, report);
        Secrets.AssertUnlogged(Secrets.InFolder(folder), [folder]);
    }
}
