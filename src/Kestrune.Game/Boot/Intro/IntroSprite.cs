namespace Kestrune.Game.Boot.Intro;

/// <summary>A frame animation of the intro, such as the dust of a fall, from a sprite array of the intro's bundle.</summary>
public sealed class IntroSprite : Component
{
    const float FrameTime = 0.1f;

    /// <summary>The last frames of an array were never meant to show.</summary>
    const int UnshownFrames = 5;

    public string SpriteName = "";
    public bool AnimationLoop;
    public Sprite[] sprites = [];

    SpriteRenderer? spriteRenderer;

    protected override void OnCreated()
    {
        Unreached.Enter(nameof(IntroSprite));
        spriteRenderer = Get<SpriteRenderer>();
        sprites =
            AssetBundleLoader.Instance.GetAssetBundleSpriteArray(
                BundleAddresses.Of(Bundle.Intro),
                GameInformation.IntroSceneBundleVersion,
                SpriteName
            ) ?? [];
    }

    protected override void OnEnabled() => StartTask(AnimationTest());

    IEnumerator AnimationTest()
    {
        if (sprites.Length == 0 || !spriteRenderer.Exists())
            yield break;
        var i = 0;
        while (true)
        {
            if (!Owner.Active)
            {
                Owner.SetActive(false);
                yield break;
            }
            spriteRenderer.Sprite = sprites[i++];
            if (i < sprites.Length - UnshownFrames)
                yield return Wait.Seconds(FrameTime);
            else if (AnimationLoop)
            {
                i = 0;
                yield return Wait.EndOfFrame;
                yield return Wait.Seconds(FrameTime);
            }
            else
            {
                Owner.SetActive(false);
                yield break;
            }
        }
    }
}
