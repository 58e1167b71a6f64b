using System.Diagnostics;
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
        string[] arguments = [typeof(SweepCommand).Assembly.Location, "drive", "--save", "novice", "--seed", $"{seed}"];
        using var client = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true }
        )!;
        client.StandardInput.Write($"career {stage}\nenter\nstage {stage}\nautoplay\n");
        client.StandardInput.Close();
        var lines = client.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        client.WaitForExit();

        var answers = Array.ConvertAll(lines, line => JsonNode.Parse(line)!.AsObject());
        var outcome =
            client.ExitCode == 0
                ? answers[^1]
                : Array.Find(answers, answer => !(bool)answer["ok"]!)
                    ?? new JsonObject { ["ok"] = false, ["error"] = $"The client ended with code {client.ExitCode}." };
        outcome.Insert(0, "stage", stage);
        return outcome;
    }
}
