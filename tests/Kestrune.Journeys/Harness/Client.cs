using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Harness;

/// <summary>What a client shows.</summary>
public sealed record View(string Scene, string[] Panels, string[] Texts, string[] Controls);

/// <summary>One player: a headless game in a child process, moved by the drive verbs.</summary>
public sealed class Client
{
    readonly DriveProcess process;
    bool isClosed;

    /// <summary>A game started as a new process would start it, in one that another player has left if there is one.</summary>
    internal Client(string folder, IEnumerable<string> options)
    {
        Folder = folder;
        process = DriveProcess.Start(["--data", folder, .. options]);
    }

    /// <summary>Its data folder.</summary>
    public string Folder { get; }

    public bool IsRunning => !isClosed && process.IsRunning;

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
        Assert.False(isClosed, $"\"{command}\" was sent to a closed client.");
        return process.Ask(command);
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
        Assert.False(isClosed, $"\"{command}\" was sent to a closed client.");
        process.Send(command);
        process.WaitForExit(after);
        Kill();
    }

    /// <summary>Ends it without warning.</summary>
    public void Kill()
    {
        if (isClosed)
            return;
        isClosed = true;
        process.Kill();
    }

    /// <summary>Ends the game in good order, and fails if an exception escapes on the way out.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;
        isClosed = true;
        var (closed, errors) = process.Release();
        Assert.True((bool)closed["ok"]!, $"Closing: {closed["error"]}");
        Assert.DoesNotContain("exception", errors);
    }

    /// <summary>Leaves a screenshot beside the client's log.</summary>
    internal string Evidence()
    {
        Try($"shot {Path.Combine(Folder, "last.png")}");
        return $"{Try("look")}\nThe screenshot and log are in {Folder}";
    }
}
