/*
 * Sends one call and turns its outcome, good or bad, into an HttpAnswer for Web.Carry to hand
 * back. Run composes the request, waits for the headers, then has Download read the body in chunks
 * and report progress to the call. One cancellation source spans both steps, so an abort or a long
 * silence ends either.
 */
using System.Net;

namespace Kestrune.Engine.Http;

/// <summary>Carries one call over the network, off the main thread.</summary>
static class HttpExchange
{
    const int ChunkBytes = 64 * 1024;

    // Counted from the last sign of life, so a long download is never cut short.
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(30);

    static readonly HttpClient Client = new(
        new SocketsHttpHandler { CookieContainer = Web.Cookies, Proxy = new LoopbackBypass(HttpClient.DefaultProxy) }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<HttpAnswer> Run(HttpCall call)
    {
        // Fires on the call's abort or on silence, whichever comes first. The first time window
        // covers connecting, sending and waiting for the headers.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(call.Aborted);
        patience.CancelAfter(SilenceLimit);
        try
        {
            using var request = Compose(call);
            // Returning at the headers leaves the body to Download, which can then report progress
            // and renew the time limit with each chunk.
            using var response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                patience.Token
            );
            var body = await Download(response.Content, call, patience);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new HttpAnswer(status, body, error) { Headers = HeadersOf(response) };
        }
        catch (OperationCanceledException)
        {
            // An abort lands here too, but HttpCall.Abort has already set its answer and Finish
            // keeps the first, so the call still reads "Aborted."
            return HttpAnswer.Failure("The server stopped answering.");
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the call has to end: a task and perhaps a driven clock wait for it.
            return HttpAnswer.Failure(failure.Message);
        }
    }

    static HttpRequestMessage Compose(HttpCall call)
    {
        // A form wins over a payload, and either one, even empty, makes the call a POST.
        var content = call.Form?.ToContent() ?? (call.Payload is { } bytes ? new ByteArrayContent(bytes) : null);
        var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, call.Url)
        {
            Content = content,
        };
        foreach (var (name, value) in call.Headers)
        {
            // Request headers refuse content headers such as Content-Type, so those go on the
            // body; without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    static async Task<byte[]> Download(HttpContent content, HttpCall call, CancellationTokenSource patience)
    {
        await using var source = await content.ReadAsStreamAsync(patience.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            call.ReportProgress(body.Length, content.Headers.ContentLength);
            patience.CancelAfter(SilenceLimit);
        }
        return body.ToArray();
    }

    /// <summary>
    /// Lookups ignore case, and a header's several values are joined: a and b give "a,b".
    /// </summary>
    static Dictionary<string, string> HeadersOf(HttpResponseMessage response) =>
        response
            .Headers.Concat(response.Content.Headers)
            .ToDictionary(
                header => header.Key,
                header => string.Join(',', header.Value),
                StringComparer.OrdinalIgnoreCase
            );

    /// <summary>The system's proxy cannot reach a server on this machine.</summary>
    sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
