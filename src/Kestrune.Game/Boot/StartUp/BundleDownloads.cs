namespace Kestrune.Game.Boot.StartUp;

/// <summary>Fetches the boot's bundles, from the cache or the server, and registers them with the loader.</summary>
public sealed class BundleDownloads(BootStatus status)
{
    const int StallNoticeSeconds = 10;
    const int StallLimitSeconds = 25;

    readonly Queue<BundleListing> BundleDataQue = new(BundleCatalog.Boot.Skip(1));
    int iBundleDownCount;
    float timer;
    bool ResetCaching;

    static int Total => BundleCatalog.Boot.Count;

    /// <summary>One worker below API level 21, two at 21, three from 22.</summary>
    public static int WorkersFor(int apiLevel) =>
        apiLevel switch
        {
            < 21 => 1,
            21 => 2,
            _ => 3,
        };

    /// <summary>Everything after the language bundle, several at a time.</summary>
    public IEnumerator FetchTheRest(Component host, int workers)
    {
        foreach (var worker in Enumerable.Range(0, workers).Select(_ => host.StartTask(BundleDown())).ToList())
            yield return worker;
    }

    /// <summary>One bundle, tried until it arrives.</summary>
    public IEnumerator DonwnloadAndAssets(BundleListing listing)
    {
        var (url, version) = (BundleAddresses.Of(listing.Name), BundleKinds.VersionOf(listing.Name));
        while (AssetBundleLoader.Instance.FindBundle(url, version) is null)
        {
            using var request = new BundleRequest(url, version);
            if (!request.IsDone)
                yield return iBundleDownCount == 0 && !ResetCaching ? WatchForStall(request) : request;
            if (!request.IsDone)
                continue;
            if (request.Bundle is { } bundle)
                AssetBundleLoader.Instance.Register(url, version, bundle);
            else
                LogFailure(request, url);
        }
        iBundleDownCount++;
    }

    IEnumerator BundleDown()
    {
        while (BundleDataQue.TryDequeue(out var listing))
        {
            yield return DonwnloadAndAssets(listing);
            status.ShowProgress(iBundleDownCount, Total);
            yield return null;
        }
    }

    /// <summary>Ends with the request, or gives it up and empties the cache when it makes no progress.</summary>
    IEnumerator WatchForStall(BundleRequest request)
    {
        while (!request.IsDone)
        {
            if (request.Progress <= 0)
            {
                timer += Clock.Delta;
                if (timer > StallNoticeSeconds)
                    status.Say(BootTexts.Stalled, StallLimitSeconds - (int)timer);
                if (timer > StallLimitSeconds)
                {
                    ResetCaching = true;
                    BundleCache.Clear();
                    yield break;
                }
            }
            yield return null;
        }
    }

    static void LogFailure(BundleRequest request, string url) =>
        Log.Warn(
            request.IsNetworkError ? "NetworkError !! ReDownload"
            : request.Error is null ? "NULL : is Download No Error And AssetBundle is NULL"
            : $"DownloadError !! ReDownload\nErrorString: {request.Error}, Bundle: {url}"
        );
}
