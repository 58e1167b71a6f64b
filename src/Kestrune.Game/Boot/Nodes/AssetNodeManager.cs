namespace Kestrune.Game.Boot.Nodes;

/// <summary>When created, adds the node of its kind, which fills the object from the chaos gate's or the friends' bundle.</summary>
public sealed class AssetNodeManager : Singleton<AssetNodeManager>
{
    public enum EAssetKinds
    {
        IMAGE,
        SKELETON,
        SOUND,
        END,
    }

    public enum EBundleKinds
    {
        CHAOSGATE,
        FRIEND,
        BUTTON,
        END,
    }

    public EAssetKinds m_eAssetKinds = EAssetKinds.END;
    public EBundleKinds m_eBundleKinds = EBundleKinds.END;
    public AssetNodeImage.EImageType m_eImageType = AssetNodeImage.EImageType.END;
    public AssetNodeSound.ESoundType m_eSoundType = AssetNodeSound.ESoundType.END;
    public string m_strName = "";

    /// <summary>Only the button bundle's sprites are handed out.</summary>
    public static Sprite? GetSprite(EBundleKinds _eBundleKinds, string _strAssetName) =>
        _eBundleKinds == EBundleKinds.BUTTON ? Art.Sprite(Bundle.Button, _strAssetName) : null;

    protected override void OnCreated()
    {
        AssetNode? node = m_eAssetKinds switch
        {
            EAssetKinds.IMAGE => Owner.Add<AssetNodeImage>(),
            EAssetKinds.SKELETON => Owner.Add<AssetNodeSkeleton>(),
            EAssetKinds.SOUND => Owner.Add<AssetNodeSound>(),
            _ => null,
        };
        if (node.Exists())
            node.Init(this);
        else
            Log.Info("m_eAssetKinds is Fail!");
    }
}
