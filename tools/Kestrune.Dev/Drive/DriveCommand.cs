using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Dev.Drive;

/// <summary>Reads one command a line and answers one JSON line each.</summary>
static class DriveCommand
{
    public static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    static readonly Lazy<Dictionary<string, MethodInfo>> Verbs = new(() =>
        Discovery.Methods<VerbAttribute>().ToDictionary(found => found.Mark.Name, found => found.Method)
    );

    /// <summary>Carries out one line, as if it had been read.</summary>
    public static JsonObject Perform(Driver driver, string line) => Answer(driver, Verbs.Value, line.Trim());

    public static int Run(DriveOptions options, TextReader commands, TextWriter answers)
    {
        var verbs = Verbs.Value;
        var escaped = new Queue<Exception>();
        var failed = false;
        Log.Escaped += escaped.Enqueue;
        using (var driver = new Driver(options))
        {
            while (commands.ReadLine() is { } line)
            {
                if (line.Trim() is "" or ['#', ..])
                    continue;
                var answer = Answer(driver, verbs, line.Trim());
                if (escaped.Count > 0)
                    answer = Failure($"An exception escaped: {escaped.Peek()}");
                else if (driver.ServerFaults.TryPeek(out var fault))
                    answer = Failure($"The server failed: {fault}");
                escaped.Clear();
                driver.ServerFaults.Clear();
                failed |= !(bool)answer["ok"]!;
                answers.WriteLine(answer.ToJsonString(Format));
            }
        }
        foreach (var exception in escaped)
            Console.Error.WriteLine($"An exception escaped at shutdown: {exception}");
        return failed || escaped.Count > 0 ? 1 : 0;
    }

    static JsonObject Answer(Driver driver, Dictionary<string, MethodInfo> verbs, string line)
    {
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (!verbs.TryGetValue(words[0], out var verb))
            return Failure($"No verb \"{words[0]}\". There are: {string.Join(", ", verbs.Keys.Order())}.");
        Log.Info($"> {line}");
        try
        {
            var result = verb.Invoke(
                null,
                BindingFlags.DoNotWrapExceptions,
                null,
                [driver, words.ElementAtOrDefault(1) ?? ""],
                null
            );
            var answer = JsonSerializer.SerializeToNode(result, Format)?.AsObject() ?? [];
            answer.Insert(0, "ok", true);
            return answer;
        }
        catch (Exception exception)
        {
            return Failure(exception is DriveException or FormatException ? exception.Message : exception.ToString());
        }
    }

    static JsonObject Failure(string error) => new() { ["ok"] = false, ["error"] = error };
}
