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

    /// <summary>Queues replies for the script whose address ends so. Single quotes stand for double ones; none is a network error.</summary>
    public CannedServer Reply(string script, params string?[] replies)
    {
        answers.TryAdd(script, []);
        foreach (var reply in replies)
            answers[script].Enqueue(reply is null ? HttpAnswer.Unreachable : HttpAnswer.Of(reply.Replace('\'', '"')));
        return this;
    }

    /// <summary>Queues replies for a script of the contract.</summary>
    public CannedServer Reply(Script script, params string?[] replies) => Reply("/" + script.Path, replies);

    public static JsonView Json(string text) => JsonView.Parse(text.Replace('\'', '"'));

    void Receive(HttpCall call)
    {
        if (call.Url.EndsWith(Script.Reports.ReportError.Path))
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
            answers
                .FirstOrDefault(entry =>
                    (call.Url.EndsWith(entry.Key) || call.Url.Split('?')[0].EndsWith(entry.Key))
                    && entry.Value.Count > 0
                )
                .Value is
            { } queue
        )
            call.Answer(given[operation ?? ""] = queue.Dequeue());
    }
}
