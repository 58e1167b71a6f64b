namespace Kestrune.Engine.Assets;

/// <summary>Fetches one version of a bundle, from the cache if it is there. A step task yields it.</summary>
public sealed class BundleRequest : IWaitable, IDisposable
{
    readonly string name;
    readonly int version;
    readonly HttpCall? download;
    AssetBundle? bundle;
    bool isUnpacked;

    public BundleRequest(string url, int version)
    {
        (name, this.version) = (url[(url.LastIndexOf('/') + 1)..], version);
        bundle = BundleCache.Read(name, version);
        if (bundle is null)
            download = Web.Get(url);
    }

    public bool IsDone => download?.IsDone ?? true;
    public float Progress => download?.Progress ?? 1;
    public string? Error => download?.Error;

    /// <summary>The server was not reached at all.</summary>
    public bool IsNetworkError => download is { Error: not null, Status: HttpAnswer.NoStatus };

    /// <summary>None until it is done, after an error, and when what arrived is no bundle.</summary>
    public AssetBundle? Bundle
    {
        get
        {
            if (!isUnpacked && download is { IsDone: true, Error: null })
                Unpack(download.Bytes);
            return bundle;
        }
    }

    public void Dispose()
    {
        if (download is { IsDone: false })
            download.Abort();
    }

    void Unpack(byte[] file)
    {
        isUnpacked = true;
        bundle = AssetBundle.Open(name, file);
        if (bundle is null)
            return;
        BundleCache.Keep(name, version, file);
        // The copy on disk costs no memory.
        bundle = BundleCache.Read(name, version) ?? bundle;
    }
}
