using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Harness;

/// <summary>What a client shows.</summary>
public sealed record View(string Scene, string[] Panels, string[] Texts, string[] Controls);

/// <summary>One player: a headless game in a child process, moved by the drive verbs.</summary>
public sealed class Client
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly Process process;
    readonly StringBuilder errors = new();

    internal Client(string folder, IEnumerable<string> options)
    {
        Folder = folder;
        var start = new ProcessStartInfo(
            "dotnet",
            [Programs.PathOf("Kestrune.Dev"), "drive", "--data", folder, .. options]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Between a driven frame and the replies it waits on, the runtime's pool threads spin for work before they
        // sleep. A run holds far more clients than cores, so that spinning only takes the processor from the others.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.BeginErrorReadLine();
    }

    /// <summary>Its data folder.</summary>
    public string Folder { get; }

    public bool IsRunning => !process.HasExited;

    /// <summary>Runs commands in turn; each must succeed.</summary>
    /// <returns>The last answer.</returns>
    public JsonNode Do(params string[] commands)
    {
        JsonNode answer = new JsonObject();
        foreach (var command in commands)
            if (!(bool)(answer = Try(command))["ok"]!)
                Assert.Fail($"{command}: {answer["error"]}\n{Evidence()}");
        return answer;
    }

    /// <summary>Runs a command that may fail.</summary>
    public JsonNode Try(string command)
    {
        process.StandardInput.WriteLine(command);
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (line is not null)
            return JsonNode.Parse(line)!;
        process.WaitForExit();
        throw new InvalidOperationException($"The client ended at \"{command}\": {errors}");
    }

    public View Look()
    {
        var answer = Do("look");
        string[] List(string key) => [.. answer[key]!.AsArray().Select(item => (string)item!)];
        return new View((string)answer["scene"]!, List("panels"), List("texts"), List("controls"));
    }

    /// <summary>A value of the game's state, such as "GameInformation.Gold".</summary>
    public T Get<T>(string path) => Do($"get {path}")["value"]!.GetValue<T>();

    /// <summary>Ends it a moment into a command, as a crash would.</summary>
    public void KillDuring(string command, TimeSpan after)
    {
        process.StandardInput.WriteLine(command);
        process.WaitForExit(after);
        Kill();
    }

    /// <summary>Ends it without warning.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Ends it in good order, and fails if an exception escapes on the way out.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.WaitForExit();
        Assert.DoesNotContain("exception", errors.ToString());
    }

    /// <summary>Leaves a screenshot beside the client's log.</summary>
    internal string Evidence()
    {
        Try($"shot {Path.Combine(Folder, "last.png")}");
        return $"{Try("look")}\nThe screenshot and log are in {Folder}";
    }
}
