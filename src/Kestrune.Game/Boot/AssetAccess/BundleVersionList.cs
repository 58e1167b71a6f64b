namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>The versions of the bundles that the server offers now, which a scene fetches as it loads.</summary>
public sealed class BundleVersionList
{
    const float RetrySeconds = 1;

    public string[] BundleVersion { get; private set; } = [];

    /// <summary>Ends with the first attempt. Unless told not to, further ones go on by themselves, on the host.</summary>
    public IEnumerator LoadBundleVersion(Component host, bool retries = true)
    {
        var call = Web.Get(ServerURL.SERVER_CDN + WireNames.BundleVersionList);
        yield return call;
        if (call.Error is null)
            BundleVersion = call.Text.Split(',');
        else if (retries)
            host.CallAfter(RetrySeconds, () => host.StartTask(LoadBundleVersion(host)));
    }
}
