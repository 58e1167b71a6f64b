namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>The versions of the bundles that the server offers now, which a scene fetches as it loads.</summary>
public sealed class BundleVersionList
{
    public string[] BundleVersion { get; private set; } = [];

    /// <summary>
    /// Ends with the first attempt. Unless told not to, a failed one starts the next at once on the host, with no
    /// pause and no limit, and whoever waited goes on without it.
    /// </summary>
    public IEnumerator LoadBundleVersion(Component host, bool retries = true)
    {
        var call = Web.Get(ServerURL.SERVER_CDN + WireNames.BundleVersionList);
        yield return call;
        if (call.Error is null)
            BundleVersion = call.Text.Split(',');
        else if (retries)
        {
            Log.Error(call.Error);
            host.StartTask(LoadBundleVersion(host));
        }
    }
}
