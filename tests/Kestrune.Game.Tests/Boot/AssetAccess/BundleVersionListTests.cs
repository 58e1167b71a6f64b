/*
 * Checks how the bundle version list is fetched when the server fails, with and without retries.
 * The waiter's coroutine ends after the first attempt either way, while any retries go on in the
 * background and fill BundleVersion later.
 */
namespace Kestrune.Game.Tests.Boot.AssetAccess;

public sealed class BundleVersionListTests : RequestTest
{
    sealed class Host : Component;

    static string Address => ServerURL.SERVER_CDN + WireNames.BundleVersionList;

    [Fact]
    public void A_failed_fetch_starts_the_next_at_once_and_its_waiter_goes_on_without_it()
    {
        // Each null is a failed fetch, so three failures and one success make the four calls
        // counted below.
        Server.ReplyAt(Address, null, null, null, "3,14");
        var host = new SceneObject("Driver").Add(new Host());
        var list = new BundleVersionList();

        Run(list.LoadBundleVersion(host), mostFrames: 2);
        Assert.Empty(list.BundleVersion);

        // No pause between the attempts: four of them within a few frames, far short of a second.
        Frames(6);
        Assert.Equal(4, Server.Calls.Count(call => call.Url == Address));
        Assert.Equal(["3", "14"], list.BundleVersion);
    }

    [Fact]
    public void A_fetch_told_not_to_retry_tries_once()
    {
        Server.ReplyAt(Address, null, "3,14");
        var list = new BundleVersionList();

        Run(list.LoadBundleVersion(new SceneObject("Town").Add(new Host()), retries: false), mostFrames: 2);
        // A good reply is still queued, so a late retry within these two seconds would show in
        // both checks.
        Seconds(2);

        Assert.Single(Server.Calls);
        Assert.Empty(list.BundleVersion);
    }
}
