namespace Kestrune.Game.Boot.Binders;

/// <summary>
/// A binder that picks one frame of a sliced picture. Its picture kinds up to the boss map's point at the game server's
/// folder of image bundles (the loading pictures at the content root), and its rigs up to the guild war's at the rig
/// bundles; any other kind uses the address set up here.
/// </summary>
public sealed class ImageAssetArray : AssetBinder
{
    public ImageBundle imageBundle;
    public string assetURL = "";
    public int assetVersion;
    public int ArrayNumber;
    public SkeletonDataAssetBundle skeletonDataAssetBundle;

    /// <summary>Their controllers start the first animation themselves.</summary>
    bool IsOnBattlePlayer => Owner.Parent.IfExists()?.Name is "PlayerMaleForest(Clone)" or "PlayerFemaleForest(Clone)";

    protected override void BindSprite()
    {
        if (imageBundle <= ImageBundle.Bossmap && imageBundle.BundleName() is { } bundle)
            (assetURL, assetVersion) = (AddressOf(bundle), BundleKinds.VersionOf(bundle));
        if (imageBundle == ImageBundle.mine)
            SpriteName = GatheringPrefix + SpriteName;
        if (
            Loader.GetAssetBundleSpriteArray(assetURL, assetVersion, SpriteName)?.ElementAtOrDefault(ArrayNumber) is
            { } frame
        )
            Show(frame);
    }

    static string AddressOf(string bundle) =>
        bundle == Bundle.Loading
            ? BundleAddresses.Of(bundle)
            : ServerURL.SERVER_URL + "AssetBundles/NewVer3/" + BundleCatalog.Get(bundle).Path.Split('/')[^1];

    protected override void BindRig(Rig rig)
    {
        if (
            skeletonDataAssetBundle <= SkeletonDataAssetBundle.Guild
            && skeletonDataAssetBundle.BundleName() is { } bundle
        )
            (assetURL, assetVersion) = (BundleAddresses.Of(bundle), BundleKinds.VersionOf(bundle));
        if (!Load(rig, assetURL, assetVersion, SkeletondataAssetName))
            return;
        if (rig.Data?.Skins is [_, var second, ..])
            rig.Skin = second;
        rig.SortingOrder = animationOrderInLayer;
        if (animationName.Length > 0 && !IsOnBattlePlayer)
            rig.Play(animationName, animationLoop);
    }
}
