namespace Kestrune.Engine.Audio;

/// <summary>A clip as it is being heard. The game adjusts it and the sound device's thread reads it.</summary>
sealed class Voice(SoundClip clip, float startSeconds, float gain, float pitch, bool loops)
{
    // Volume glides over some milliseconds, since a jump would click.
    const float GlidePerFrame = 1f / (0.012f * Mixer.SampleRate);

    // The four samples around the place being heard, which lies between the second and the third.
    float a,
        b,
        c,
        d;

    // How far past the second that place is, in samples. At first the clip's start is three samples away.
    double lead = (double)startSeconds * SoundClip.SampleRate + 3;
    SoundCodec.Reader reader;
    float heardGain = startSeconds > 0 ? 0 : gain;
    volatile bool isFading;

    public void Adjust(float newGain, float newPitch, bool nowLoops) =>
        (gain, pitch, loops) = (newGain, newPitch, nowLoops);

    public void FadeOut() => isFading = true;

    /// <returns>False once it has ended.</returns>
    public bool AddTo(Span<float> stereo)
    {
        var packed = clip.Packed.Span;
        var stride = Math.Max(0, pitch) * (double)SoundClip.SampleRate / Mixer.SampleRate;
        var goal = isFading ? 0 : gain;
        for (var i = 0; i + 1 < stereo.Length; i += Mixer.Channels, lead += stride)
        {
            for (; lead >= 1; lead--)
            {
                if (reader.Taken == clip.SampleCount)
                {
                    if (!loops || clip.SampleCount == 0)
                        return false;
                    reader = default;
                }
                (a, b, c, d) = (b, c, d, reader.Next(packed));
            }
            heardGain += Math.Clamp(goal - heardGain, -GlidePerFrame, GlidePerFrame);
            var value = SampleAt((float)lead) * heardGain / short.MaxValue;
            stereo[i] += value;
            stereo[i + 1] += value;
        }
        return !isFading || heardGain > 0;
    }

    /// <summary>On a cubic curve through the four nearest samples; a straight line would add a faint hiss.</summary>
    float SampleAt(float t) => b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
