/*
 * Binds one asset to the object that carries the binder, as part of the object's creation.
 * OnCreated picks the sort of asset and hands sprites and rigs to the subclass, which works out
 * the bundle and then comes back to Show or Load to fill the component. Sounds are handled here
 * from start to end. The names and options have to be set before OnCreated runs, since nothing
 * here binds again later.
 */
namespace Kestrune.Game.Boot.Binders;

/// <summary>
/// Gives its object a sprite, a rig or a sound from a bundle, once, when it is created. The first of the three whose
/// name is set is bound.
/// </summary>
public abstract class AssetBinder : Component
{
    public enum AudioBundle
    {
        Bgm,
        Sfx,
    }

    public string animationName = "";
    public bool animationLoop;
    public float animationTimeScale = 1;
    public int animationOrderInLayer = 1;
    /// <summary>
    /// Unset, this is Bgm, the enum's first member, so the clip is sought in the music bundle.
    /// </summary>
    public AudioBundle audioBundle;
    public string audioClipName = "";

    public string SpriteName { get; set; } = "";
    public string SkeletondataAssetName { get; set; } = "";

    protected static AssetBundleLoader Loader => AssetBundleLoader.Instance;
    /// <summary>
    /// The trailing space is part of the asset's name: "Ore" becomes "Jungle Ore" or "Mine Ore".
    /// </summary>
    protected static string GatheringPrefix => ProductionManager.Jungle ? "Jungle " : "Mine ";

    protected override void OnCreated()
    {
        if (SpriteName.Length > 0)
            BindSprite();
        else if (SkeletondataAssetName.Length > 0)
        {
            // An object without a rig component is left alone, and a sound name it may also have
            // isn't tried.
            if (Get<Rig>() is var rig && rig.Exists())
                BindRig(rig);
        }
        else if (audioClipName.Length > 0)
            BindSound();
    }

    protected abstract void BindSprite();

    protected abstract void BindRig(Rig rig);

    /// <summary>
    /// An image takes precedence over a sprite renderer. A null sprite is assigned too, replacing
    /// the earlier picture, and the colour becomes white in either case.
    /// </summary>
    protected void Show(Sprite? sprite)
    {
        if (Get<Image>() is var image && image.Exists())
            (image.Sprite, image.Color) = (sprite, Color.White);
        else if (Get<SpriteRenderer>() is var renderer && renderer.Exists())
            (renderer.Sprite, renderer.Color) = (sprite, Color.White);
    }

    /// <returns>False if there is no such rig, or no such bundle.</returns>
    protected bool Load(Rig rig, string? url, int version, string name)
    {
        // FindBundle gives null where GetBundle would throw, so a missing bundle and a missing rig
        // end alike, with the component untouched.
        if (Loader.FindBundle(url, version)?.Load<RigData>(name) is not { } data)
            return false;
        (rig.Data, rig.Loop, rig.TimeScale) = (data, animationLoop, animationTimeScale);
        return true;
    }

    void BindSound()
    {
        if (Get<SoundPlayer>() is var player && player.Exists())
        {
            var bundle = audioBundle == AudioBundle.Sfx ? Bundle.Sounds : Bundle.Music;
            player.Clip = Loader.GetAssetBundleAudioClip(
                BundleAddresses.Of(bundle),
                BundleKinds.VersionOf(bundle),
                audioClipName
            );
        }
    }
}
