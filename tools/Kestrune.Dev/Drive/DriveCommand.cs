using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Dev.Faults;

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

    /// <summary>
    /// Plays the commands, one answer each. <c>end</c> closes the game as the end of the commands would and
    /// leaves the process waiting; <c>again ARGUMENTS</c>, the drive's arguments as a JSON array, starts a game in it
    /// as a new process would. The journeys hand one process from player to player, since a new one spends most of
    /// its way to the town compiling and loading what the one before had ready.
    /// </summary>
    /// <param name="reopen">The options of the drive's arguments.</param>
    /// <exception cref="DriveException">From <paramref name="reopen"/>, for arguments that do not fit.</exception>
    public static int Run(
        DriveOptions options,
        Func<string[], DriveOptions> reopen,
        TextReader commands,
        TextWriter answers
    )
    {
        var verbs = Verbs.Value;
        var escaped = new Queue<Exception>();
        var failed = false;
        // What a spoiled reply's reading was said to throw ends its task alone, as the game has it, and fails nothing.
        Log.Escaped += exception =>
        {
            if (!FaultVerbs.Excuses(exception))
                escaped.Enqueue(exception);
        };
        Driver? driver = new(options);
        try
        {
            while (commands.ReadLine() is { } line)
            {
                line = line.Trim();
                if (line is "" or ['#', ..])
                    continue;
                var answer = line.Split(' ', 2) switch
                {
                    [End] => Ended(ref driver, escaped),
                    [Again, var arguments] => Started(ref driver, escaped, reopen, arguments),
                    _ when driver is null => Failure($"Nothing is running: \"{Again} ARGUMENTS\" starts a game."),
                    _ => Answer(driver, verbs, line),
                };
                if (escaped.Count > 0)
                    answer = Failure($"An exception escaped: {escaped.Peek()}");
                else if (driver?.ServerFaults.TryPeek(out var fault) == true)
                    answer = Failure($"The server failed: {fault}");
                escaped.Clear();
                driver?.ServerFaults.Clear();
                failed |= !(bool)answer["ok"]!;
                answers.WriteLine(answer.ToJsonString(Format));
            }
        }
        finally
        {
            driver?.Dispose();
        }
        foreach (var exception in escaped)
            Console.Error.WriteLine($"An exception escaped at shutdown: {exception}");
        return failed || escaped.Count > 0 ? 1 : 0;
    }

    const string End = "end";
    const string Again = "again";

    /// <summary>Closes the game as the process's end would, and tells what escaped meanwhile.</summary>
    static JsonObject Ended(ref Driver? driver, Queue<Exception> escaped)
    {
        if (driver is null)
            return Failure("Nothing is running.");
        // A window's device is the process's own, and it is not opened twice.
        var spent = driver.Window is not null;
        driver.Dispose();
        driver = null;
        App.Reset();
        if (escaped.Count > 0)
            return Failure($"An exception escaped at shutdown: {escaped.Dequeue()}");
        return new JsonObject { ["ok"] = true, ["spent"] = spent };
    }

    static JsonObject Started(
        ref Driver? driver,
        Queue<Exception> escaped,
        Func<string[], DriveOptions> reopen,
        string arguments
    )
    {
        if (driver is not null && Ended(ref driver, escaped) is { } closed && !(bool)closed["ok"]!)
            return closed;
        try
        {
            driver = new Driver(reopen(JsonSerializer.Deserialize<string[]>(arguments) ?? []));
            return new JsonObject { ["ok"] = true };
        }
        catch (Exception exception)
        {
            return Failure(exception is DriveException or JsonException ? exception.Message : exception.ToString());
        }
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
