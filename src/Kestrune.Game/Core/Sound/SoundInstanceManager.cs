namespace Kestrune.Game.Core.Sound;

/// <summary>A free-standing sound object, which hands itself back when its sound is over.</summary>
public sealed class SoundInstanceManager : SingletonParent
{
    const float ReturnMargin = 0.3f;

    // Seconds until it is handed back; none while it is not to be. Counted in its updates rather than by a task,
    // since every blow plays sounds.
    float returnIn;

    public SoundPlayer Player => Require<SoundPlayer>();

    /// <param name="delay">When negative, it plays at once and is never handed back.</param>
    /// <param name="time">How long it is needed; when negative, the clip's length decides.</param>
    public void Play(SoundClip? clip, bool loop = false, float delay = 0, float pitch = 1, float time = -1)
    {
        if (clip is null)
        {
            SoundManager.Instance.StoreAudioObject(this);
            return;
        }
        if (Player.IgnoresMasterVolume && Player.Clip == clip)
            return;
        (Player.Clip, Player.Loops, Player.Pitch) = (clip, loop, pitch);
        Player.Play(delay);
        if (loop)
            Owner.SurviveSceneLoads();
        else if (delay >= 0)
            returnIn = time < 0 ? (clip.Length + delay) * 2 : 2 * delay + time + ReturnMargin;
    }

    /// <summary>It is not to be handed back when its sound is over.</summary>
    public void KeepUntilDestroyed() => returnIn = 0;

    public void Stop()
    {
        Player.Stop();
        if (Player.Loops)
            DestroyObject();
    }

    public void DestroyObject()
    {
        Player.Clip = null;
        Owner.Destroy();
    }

    protected override void OnUpdate()
    {
        if (returnIn <= 0 || (returnIn -= Clock.Delta) > 0)
            return;
        returnIn = 0;
        SoundManager.Instance.StoreAudioObject(this);
    }

    // Put away, it is handed back already.
    protected override void OnDisabled() => returnIn = 0;
}
