/*
 * Records each request and then answers it with whatever Reply is at that moment, so a test may
 * change Reply midway; Run starts a coroutine and plays ten frames without checking that it ended.
 */
namespace Kestrune.Game.Tests.State;

/// <summary>Answers every request at once with <see cref="Reply"/>.</summary>
public abstract class CannedReplyTest : GameTest
{
    protected CannedReplyTest() =>
        Web.StandIn = call =>
        {
            calls.Add(call);
            call.Answer(HttpAnswer.Of(Reply(call)));
        };

    readonly List<HttpCall> calls = [];

    protected Func<HttpCall, string> Reply { get; set; } = _ => "{}";

    protected List<HttpCall> Sent(string script) => calls.FindAll(call => call.Url.Contains(script));

    protected static void Run(IEnumerator task)
    {
        CoroutineHandler.RunCoroutine(task);
        Frames(10);
    }
}
