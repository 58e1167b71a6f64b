using System.Text.Json.Nodes;
using Kestrune.Packer.Pipeline;

namespace Kestrune.Dev.Sweep;

/// <summary>Auto-plays stages, each in a client of its own, with the character that the road there would have made.</summary>
static class SweepCommand
{
    /// <summary>Prints a JSON line for each stage, in order, and then a summary.</summary>
    public static int Run(int from, int to, int seed)
    {
        ContentPacker.Pack();
        var runs = Enumerable
            .Range(from, to - from + 1)
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            // Each stage's line as soon as those before it are in, rather than in batches minutes apart.
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(stage => Play(stage, seed));
        List<int> failed = [];
        foreach (var run in runs)
        {
            Console.WriteLine(run.ToJsonString(DriveCommand.Format));
            if (!(bool)run["ok"]!)
                failed.Add((int)run["stage"]!);
        }
        Console.WriteLine($$"""{"played":{{to - from + 1}},"failed":[{{string.Join(',', failed)}}]}""");
        return failed.Count > 0 ? 1 : 0;
    }

    /// <returns>The first failure, or else the run's figures.</returns>
    static JsonObject Play(int stage, int seed)
    {
        var outcome = ChildClient.Outcome(
            ChildClient.Run(
                ["--save", "novice", "--seed", $"{seed}"],
                [$"career {stage}", "enter", $"stage {stage}", "autoplay"]
            )
        );
        outcome.Insert(0, "stage", stage);
        return outcome;
    }
}
