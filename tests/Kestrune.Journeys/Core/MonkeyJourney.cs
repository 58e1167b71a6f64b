namespace Kestrune.Journeys.Core;

public sealed class MonkeyJourney
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_taps_find_no_exception_dead_end_or_lost_belonging(int seed)
    {
        var folder = Programs.FreshFolder($"{nameof(MonkeyJourney)}.{seed}");
        WarmBundles.Into(folder);
        using var monkey = new RunningProgram(
            "dotnet",
            [Programs.PathOf("Kestrune.Dev"), "monkey", "--seed", $"{seed}", "--minutes", "2", "--data", folder]
        );
        var report = monkey.ReadAll();
        Assert.True(monkey.End().Code == 0, report);
        Secrets.AssertUnlogged(Secrets.InFolder(folder), [folder]);
    }
}
