/*
 * Plays the lights of a normal upgrade through one shared instance. AnimationUpdate is the way in:
 * it gets the instance and starts a task on it that clears the animation names, waits a frame,
 * then shows and plays the lights with one sound. Until then the lights stay hidden, because the
 * first frame stops them.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>The lights of a normal upgrade: a card's flare over each material cell that was sent, and a glow on the piece.</summary>
public sealed class AccessoryNormalUpgradeAnimation : SingletonParent
{
    static AccessoryNormalUpgradeAnimation? instance;

    /// <summary>One over each material cell, in cell order.</summary>
    [Bound]
    public Rig[] MaterialSkeletonAnimation;

    [Bound]
    public Rig MainSkeletonAnimation;

    /// <summary>
    /// Reuses the stored instance while it still exists; otherwise finds or adds one and stores
    /// that.
    /// </summary>
    public static AccessoryNormalUpgradeAnimation Get =>
        instance.Exists() ? instance! : instance = FindOrAddByClassName<AccessoryNormalUpgradeAnimation>();

    [OnReset]
    static void Reset() => instance = null;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, so destroying an older instance leaves a
        // newer one registered.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnFirstFrame()
    {
        foreach (var light in Lights())
            Stop(light);
    }

    public static void AnimationUpdate(int MaterialCount) => Get.StartTask(Get.UpgradeAnimationStart(MaterialCount));

    IEnumerator UpgradeAnimationStart(int count)
    {
        // Caps the count at the rigs there are: 5 materials over 3 rigs light 3, and a missing
        // array gives 0.
        var cards = Math.Min(count, MaterialSkeletonAnimation?.Length ?? 0);
        for (var i = 0; i < cards; i++)
            MaterialSkeletonAnimation![i].AnimationName = "";
        if (MainSkeletonAnimation.Exists())
            MainSkeletonAnimation.AnimationName = "";
        // The cleared names stand for one frame before Play sets them again.
        yield return null;
        for (var i = 0; i < cards; i++)
            Play(MaterialSkeletonAnimation![i], "Card FX");
        SoundManager.Instance.PlaySFX("NormalUpgradeSound");
        if (MainSkeletonAnimation.Exists())
            Play(MainSkeletonAnimation, "animation");
    }

    IEnumerable<Rig> Lights()
    {
        foreach (var card in MaterialSkeletonAnimation ?? [])
            yield return card;
        if (MainSkeletonAnimation.Exists())
            yield return MainSkeletonAnimation;
    }

    static void Stop(Rig light)
    {
        light.AnimationName = "";
        light.Owner.SetActive(false);
    }

    static void Play(Rig light, string animation)
    {
        // Stop leaves the owner inactive, so it is switched on before the animation starts.
        light.Owner.SetActive(true);
        light.Play(animation);
    }
}
