namespace Kestrune.Game.Tests.Net;

/// <summary>Takes the network's place. A call to a script with no answer left waits, for the test to answer.</summary>
public sealed class CannedServer
{
    readonly Dictionary<string, Queue<HttpAnswer>> answers = [];

    // By operation: like the real server, it gives a resend the first reply again.
    readonly Dictionary<string, HttpAnswer> given = [];

    public CannedServer() => Web.StandIn = Receive;

    /// <summary>Every call but the error reports and the resends of what it has answered.</summary>
    public List<HttpCall> Calls { get; } = [];

    /// <summary>The messages of the error reports.</summary>
    public List<string> Reports { get; } = [];

    public string LastForm => $"{Calls[^1].Form}";

    /// <summary>Stands for the answer of a server that turns a post away in a rush.</summary>
    public const string TurnedAway = "503";

    /// <summary>
    /// Queues replies for a script of the contract, answered to a call of its whole address whatever the query.
    /// Single quotes stand for double ones; none is a network error, and <see cref="TurnedAway"/> an error status.
    /// </summary>
    public CannedServer Reply(Script script, params string?[] replies) => Queue(script.Path, replies);

    /// <summary>Queues replies for an address that no script names, such as the bundles' list, matched whole.</summary>
    public CannedServer ReplyAt(string address, params string?[] replies) => Queue(address, replies);

    /// <summary>The calls made to a script, the resends of what it has answered left out.</summary>
    public IEnumerable<HttpCall> CallsTo(Script script) => Calls.Where(call => IsTo(call, script));

    public static bool IsTo(HttpCall call, Script script) => ScriptOf(call) == script.Path;

    static string AddressOf(HttpCall call) => call.Url.Split('?')[0];

    /// <summary>The script's path below the script folder, or the whole address of a call outside it.</summary>
    public static string ScriptOf(HttpCall call) =>
        AddressOf(call) is var address && address.StartsWith(ServerURL.SERVER_URL, StringComparison.Ordinal)
            ? address[ServerURL.SERVER_URL.Length..]
            : address;

    CannedServer Queue(string address, string?[] replies)
    {
        answers.TryAdd(address, []);
        foreach (var reply in replies)
            answers[address]
                .Enqueue(
                    reply switch
                    {
                        null => HttpAnswer.Unreachable,
                        TurnedAway => new HttpAnswer(WWWUtility.TurnedAwayStatus, [], "HTTP 503 Service Unavailable"),
                        _ => HttpAnswer.Of(reply.Replace('\'', '"')),
                    }
                );
        return this;
    }

    public static JsonView Json(string text) => JsonView.Parse(text.Replace('\'', '"'));

    void Receive(HttpCall call)
    {
        if (IsTo(call, Script.Reports.ReportError))
        {
            Reports.Add(call.Form![Script.Reports.Field.Error]!);
            call.Answer(HttpAnswer.Of(""));
            return;
        }
        var operation = call.Headers.GetValueOrDefault(WireNames.OperationHeader);
        if (operation is not null && given.GetValueOrDefault(operation) is { Error: null } first)
        {
            call.Answer(first);
            return;
        }
        Calls.Add(call);
        if (
            (answers.GetValueOrDefault(ScriptOf(call)) ?? answers.GetValueOrDefault(AddressOf(call))) is
            { Count: > 0 } queue
        )
            call.Answer(given[operation ?? ""] = queue.Dequeue());
    }
}
