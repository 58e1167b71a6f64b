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

    /// <summary>A form is small and goes out in one piece.</summary>
    public float uploadProgress => isDone || bytesDownloaded > 0 ? 1 : 0;

    // The reply, read as one of the game's own kinds of asset.
    public Texture? texture => Texture.FromEncoded(bytes);
    public AssetBundle? assetBundle => AssetBundle.Open(FileName, bytes);
    public SoundClip? audioClip => size == 0 ? null : SoundClip.Read(AssetLibrary.BuiltIn, FileName, bytes);

    string FileName => url[(url.LastIndexOf('/') + 1)..];

    bool IWaitable.IsDone => isDone;

    public static string EscapeURL(string text) => WebUtility.UrlEncode(text);

    public static string UnEscapeURL(string text) => WebUtility.UrlDecode(text);

    /// <summary>Every bundle carries its own digest, so there is no hash or checksum to give.</summary>
    public static BundleRequest LoadFromCacheOrDownload(string url, int version) => new(url, version);

    public HttpCall Get() => m_WWW;

    public void Dispose() => m_WWW.Abort();
}
