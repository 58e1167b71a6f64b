/*
 * Fills a scene object with an image, a skeleton or a sound from a bundle. AssetNodeManager adds
 * one of the three nodes and then calls Init, which turns the manager's bundle kind into an
 * address and a version and passes both to the subclass's Bind. Bind asks the shared loader for
 * the asset named in m_strName and gives it to the object's own component. FontAsset and DropAudio
 * stand apart from this path: one sets a label's font on its first frame, the other plays a sound
 * when called.
 */
using static Kestrune.Game.Boot.Nodes.AssetNodeManager;

namespace Kestrune.Game.Boot.Nodes;

/// <summary>Fetches the asset that its manager names, and gives it to its object.</summary>
public abstract class AssetNode : Component
{
    protected static AssetBundleLoader Loader => AssetBundleLoader.Instance;

    /// <summary>
    /// Kinds without a case in BundleOf, such as BUTTON and END, give null here and 0 from
    /// GetBundleVersion, so a Bind can be handed no address.
    /// </summary>
    public static string? GetBundleURL(EBundleKinds _eBundleKinds) =>
        BundleOf(_eBundleKinds) is { } bundle ? BundleAddresses.Of(bundle) : null;

    public static int GetBundleVersion(EBundleKinds _eBundleKinds) =>
        BundleOf(_eBundleKinds) is { } bundle ? BundleKinds.VersionOf(bundle) : 0;

    public void Init(AssetNodeManager manager) =>
        Bind(manager, GetBundleURL(manager.m_eBundleKinds), GetBundleVersion(manager.m_eBundleKinds));

    protected abstract void Bind(AssetNodeManager manager, string? url, int version);

    static string? BundleOf(EBundleKinds kind) =>
        kind switch
        {
            EBundleKinds.CHAOSGATE => Bundle.ChaosGate,
            EBundleKinds.FRIEND => Bundle.Friend,
            _ => null,
        };
}

public sealed class AssetNodeImage : AssetNode
{
    public enum EImageType
    {
        Image,
        SpriteRenderer,

        /// <summary>A whole texture, which an image shows as it does any sprite.</summary>
        RawImage,
        END,
    }

    protected override void Bind(AssetNodeManager manager, string? url, int version)
    {
        var sprite = Loader.GetAssetBundleSprite(url, version, manager.m_strName);
        if (manager.m_eImageType is EImageType.Image or EImageType.RawImage)
            Require<Image>().Tinted(Color.White).Sprite = sprite;
        else if (manager.m_eImageType == EImageType.SpriteRenderer)
            (Require<SpriteRenderer>().Sprite, Require<SpriteRenderer>().Color) = (sprite, Color.White);
        else
            Log.Info("m_eImageType is Fail!");
    }
}

public sealed class AssetNodeSkeleton : AssetNode
{
    protected override void Bind(AssetNodeManager manager, string? url, int version)
    {
        var rig = Require<Rig>();
        rig.Data = Loader.GetAssetBundleSkeletonDataAsset(url ?? "", version, manager.m_strName);
        (rig.SortingOrder, rig.Loop, rig.TimeScale) = (1, true, 1);
        // Skin 1 is taken where the skeleton has one; with no data or a single skin, the rig's
        // skin stays as it was.
        if (rig.Data?.Skins.ElementAtOrDefault(1) is { } second)
            rig.Skin = second;
    }
}

public sealed class AssetNodeSound : AssetNode
{
    public enum ESoundType
    {
        BGM,
        SFX,
        END,
    }

    protected override void Bind(AssetNodeManager manager, string? url, int version)
    {
        // BGM and SFX are treated alike; only END, the manager's default, leaves the player's clip
        // untouched.
        if (manager.m_eSoundType != ESoundType.END)
            Require<SoundPlayer>().Clip = Loader.GetAssetBundleAudioClip(url, version, manager.m_strName);
    }
}

/// <summary>Gives the label beside it a font by name. Fonts are built in, and differ only in weight.</summary>
public sealed class FontAsset : Component
{
    public string TextFontName = FontChanger.NOTO_SAN_CJKKR_Black;

    protected override void OnFirstFrame() =>
        Get<Label>()
            .IfExists()
            ?.Font = AssetBundleLoader.Instance.GetAssetBundleFont(
                AssetBundleLoader.textBundleURL,
                GameInformation.textBundleVersion,
                TextFontName
            );
}

/// <summary>For an animation's event to call.</summary>
public sealed class DropAudio : Component
{
    public void PlayStarEngraveAudio() => SoundManager.Instance.PlaySFX(AudioNames.STAR_ENGRAVED_SFX);
}
