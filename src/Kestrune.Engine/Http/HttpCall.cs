using System.Text;

namespace Kestrune.Engine.Http;

/// <summary>One request under way. A step task yields it, then reads <see cref="Error"/> and the reply.</summary>
#pragma warning disable CA1001 // A cancellation source with no timer holds nothing but memory, and Abort may come late.
public sealed class HttpCall(string url) : IWaitable
#pragma warning restore CA1001
{
    readonly CancellationTokenSource abort = new();
    HttpAnswer? answer;
    long bytesDownloaded;
    volatile float progress;

    public string Url => url;
    public HttpForm? Form { get; init; }
    public byte[]? Payload { get; init; }
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Turns true in a frame's network phase, never in the frame that sent the call.</summary>
    public bool IsDone => answer is not null;

    /// <summary>None after an answer with a success status.</summary>
    public string? Error => answer?.Error;
    public int Status => answer?.Status ?? HttpAnswer.NoStatus;
    public byte[] Bytes => answer?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Bytes);
    public IReadOnlyDictionary<string, string>? ResponseHeaders => answer?.Headers;

    /// <summary>From 0 to 1. It stays 0 until the end when the server does not state a length.</summary>
    public float Progress => IsDone ? 1 : progress;
    public long BytesDownloaded => answer?.Body.Length ?? Interlocked.Read(ref bytesDownloaded);

    internal CancellationToken Aborted => abort.Token;

    /// <summary>Ends the call now, with an error.</summary>
    public void Abort()
    {
        Finish(HttpAnswer.Failure("Aborted."));
        abort.Cancel();
    }

    /// <summary>Gives the call its answer in the next network phase. Safe on any thread.</summary>
    public void Answer(HttpAnswer result) => MainThread.Post(() => Finish(result));

    internal void ReportProgress(long received, long? total)
    {
        Interlocked.Exchange(ref bytesDownloaded, received);
        if (total > 0)
            progress = (float)received / total.Value;
    }

    void Finish(HttpAnswer result) => answer ??= result;
}
