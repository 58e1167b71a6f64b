using System.Net;

namespace Kestrune.Game.Net;

/// <summary>A plain download or post, started at once and logged. It is never resent.</summary>
public sealed class WWW : IWaitable, IDisposable
{
    readonly HttpCall m_WWW;

    public WWW(string url)
        : this(new HttpCall(url)) { }

    /// <param name="requestId">The same for every resend of one operation, so that the server applies it once.</param>
    public WWW(string url, WWWForm form, string? requestId = null)
        : this(
            new HttpCall(url)
            {
                Form = form.m_WWWForm.Copy(),
                Headers = { [WireNames.OperationHeader] = requestId ?? WWWUtility.NewRequestId() },
            }
        ) { }

    public WWW(string url, byte[] postData, Dictionary<string, string>? headers = null)
        : this(new HttpCall(url) { Payload = postData, Headers = new(headers ?? []) }) { }

    WWW(HttpCall call)
    {
        Log.Info(call.Url);
        m_WWW = Web.Send(call);
    }

    public DateTime nowData { get; } = Clock.Now;
    public string url => m_WWW.Url;
    public bool isDone => m_WWW.IsDone;
    public string? error => m_WWW.Error;
    public string text => m_WWW.Text;
    public string data => text;
    public byte[] bytes => m_WWW.Bytes;
    public int size => bytes.Length;
    public float progress => m_WWW.Progress;
    public long bytesDownloaded => m_WWW.BytesDownloaded;
    public IReadOnlyDictionary<string, string>? responseHeaders => m_WWW.ResponseHeaders;

    bool IWaitable.IsDone => isDone;

    public static string EscapeURL(string text) => WebUtility.UrlEncode(text);

    public static string UnEscapeURL(string text) => WebUtility.UrlDecode(text);

    public HttpCall Get() => m_WWW;

    public void Dispose() => m_WWW.Abort();
}
