using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kestrune.Dev.Drive;

/// <summary>A driven client in a process of its own, since one process is one player.</summary>
static class ChildClient
{
    /// <returns>An answer to each command, and one more if the client ended badly.</returns>
    public static JsonObject[] Run(string[] options, IEnumerable<string> commands)
    {
        using var client = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(ChildClient).Assembly.Location, "drive", .. options])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        client.StandardInput.Write(string.Join('\n', commands));
        client.StandardInput.Close();
        var lines = client.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        client.WaitForExit();

        var answers = Array.ConvertAll(lines, line => JsonNode.Parse(line)!.AsObject());
        return client.ExitCode == 0
            ? answers
            :
            [
                .. answers,
                new JsonObject { ["ok"] = false, ["error"] = $"The client ended with code {client.ExitCode}." },
            ];
    }

    /// <summary>The first failure, or else the last answer.</summary>
    public static JsonObject Outcome(JsonObject[] answers) =>
        Array.Find(answers, answer => !(bool)answer["ok"]!) ?? answers[^1];
}
