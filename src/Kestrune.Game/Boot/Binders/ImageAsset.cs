/*
 * Finds the bundle through one of two enum kinds, one for sprites and one for rigs, and adjusts
 * the asset's name before asking for it. Sprites come through the loader's cache, while rigs are
 * read from the bundle by the inherited Load.
 */
namespace Kestrune.Game.Boot.Binders;

/// <summary>The binder that screens and scene objects carry.</summary>
public sealed class ImageAsset : AssetBinder
{
    const string SharedGatheringSprite = "character_MP";

    public ImageBundle imageBundle;
    public SkeletonDataAssetBundle skeletonDataAssetBundle;

    /// <summary>
    /// A kind without a bundle gives a null address here and version 0 below.
    /// </summary>
    public string? GetImageURL() => imageBundle.BundleName() is { } bundle ? BundleAddresses.Of(bundle) : null;

    public int GetImageVersion() => imageBundle.BundleName() is { } bundle ? BundleKinds.VersionOf(bundle) : 0;

    public string? SkeletonURLGet() =>
        skeletonDataAssetBundle.BundleName() is { } bundle ? BundleAddresses.Of(bundle) : null;

    public int SkeletonVersionGet() =>
        skeletonDataAssetBundle.BundleName() is { } bundle ? BundleKinds.VersionOf(bundle) : 0;

    protected override void BindSprite()
    {
        // The bundle holds pictures for both gathering places, told apart by the prefix; only
        // "character_MP" goes without one. SpriteName itself is changed, so a second run would add
        // the prefix twice.
        if (imageBundle == ImageBundle.mine && SpriteName != SharedGatheringSprite)
            SpriteName = GatheringPrefix + SpriteName;
        Show(Loader.GetAssetBundleSprite(GetImageURL(), GetImageVersion(), SpriteName));
    }

    protected override void BindRig(Rig rig)
    {
        // "[Normal] Idle" becomes "[Normal] Idle1". This must come before Play, which gets the
        // name as it then stands.
        if (animationName is "[Battle] Idle" or "[Character Select] Idle" or "[Normal] Idle")
            animationName += "1";
        SkeletondataAssetName = CurrentRigName(SkeletondataAssetName);
        if (!Load(rig, SkeletonURLGet(), SkeletonVersionGet(), SkeletondataAssetName))
            return;
        if (animationName.Length > 0)
            rig.Play(animationName, animationLoop);
        // Inside a screen a rig is drawn in the order of the tree.
        if (!rig.Host.Exists())
            rig.SortingOrder = animationOrderInLayer;
    }

    /// <summary>
    /// The battle names match anywhere within the name, the card name only as a whole. Other names
    /// pass unchanged.
    /// </summary>
    static string CurrentRigName(string name) =>
        name.Contains(SkeletonNames.Male_Battle) ? SkeletonNames.Male_All
        : name.Contains(SkeletonNames.Female_Battle) ? SkeletonNames.Female_All
        : name == "GachaSummoningCards" ? "SummoningCards"
        : name;
}
