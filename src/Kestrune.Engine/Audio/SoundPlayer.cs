namespace Kestrune.Engine.Audio;

/// <summary>
/// Plays one clip at a time, until it ends or the player is disabled. Its position follows the game's real time,
/// so logic sees the same with or without a sound device.
/// </summary>
public sealed class SoundPlayer : Component
{
    [NotCopied]
    Voice? voice;

    [NotCopied]
    float delayLeft;

    [NotCopied]
    float position;

    public SoundClip? Clip { get; set; }
    public bool Loops { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>For music, which has a volume setting of its own.</summary>
    public bool IgnoresMasterVolume { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>True during the delay too.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float Time
    {
        get => position;
        set
        {
            position = Math.Max(0, value);
            if (voice is not null)
                Sound();
        }
    }

    float Gain => Volume * (IgnoresMasterVolume ? 1 : Mixer.MasterVolume);

    public void Play(float delay = 0)
    {
        if (IsPlaying)
            Stop();
        IsPlaying = Clip is not null && IsLive;
        delayLeft = delay;
        if (IsPlaying && delay <= 0)
            Sound();
    }

    public void Stop()
    {
        voice?.FadeOut();
        (voice, IsPlaying, position) = (null, false, 0);
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;
        if (Clip is null)
            Stop();
        else if (delayLeft <= 0)
            Advance(Clip.Length);
        else if ((delayLeft -= Clock.RealDelta) <= 0)
            Sound();
    }

    void Advance(float length)
    {
        voice?.Adjust(Gain, Pitch, Loops);
        position += Clock.RealDelta * Pitch;
        if (position < length)
            return;
        if (Loops)
            position %= length;
        else
            // The device runs a little behind the game, so the voice is left to end by itself.
            (voice, IsPlaying, position) = (null, false, 0);
    }

    void Sound()
    {
        voice?.FadeOut();
        voice = Clip is null ? null : Mixer.Start(Clip, position, Gain, Pitch, Loops);
    }
}
