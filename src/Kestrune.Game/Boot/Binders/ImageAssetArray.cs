namespace Kestrune.Game.Boot.Binders;

/// <summary>
/// A binder that picks one frame of a sliced picture. It knows the bundles of the kinds up to the boss map's, and the
/// rigs' up to the guild war's; any other kind uses the address set up here.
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
            (assetURL, assetVersion) = (BundleAddresses.Of(bundle), BundleKinds.VersionOf(bundle));
        if (imageBundle == ImageBundle.mine)
            SpriteName = GatheringPrefix + SpriteName;
        if (
            Loader.GetAssetBundleSpriteArray(assetURL, assetVersion, SpriteName)?.ElementAtOrDefault(ArrayNumber) is
            { } frame
        )
            Show(frame);
    }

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
