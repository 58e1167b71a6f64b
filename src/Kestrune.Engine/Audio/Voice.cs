namespace Kestrune.Engine.Audio;

/// <summary>A clip as it is being heard. The game adjusts it and the sound device's thread reads it.</summary>
sealed class Voice(SoundClip clip, float startSeconds, float gain, float pitch, bool loops)
{
    // Volume glides over some milliseconds, since a jump would click.
    const float GlidePerFrame = 1f / (0.012f * Mixer.SampleRate);

    double position = (double)startSeconds * SoundClip.SampleRate;
    float heardGain = startSeconds > 0 ? 0 : gain;
    volatile bool isFading;

    public void Adjust(float newGain, float newPitch, bool nowLoops) =>
        (gain, pitch, loops) = (newGain, newPitch, nowLoops);

    public void FadeOut() => isFading = true;

    /// <returns>False once it has ended.</returns>
    public bool AddTo(Span<float> stereo)
    {
        var samples = clip.Samples;
        var stride = Math.Max(0, pitch) * (double)SoundClip.SampleRate / Mixer.SampleRate;
        var goal = isFading ? 0 : gain;
        for (var i = 0; i + 1 < stereo.Length; i += Mixer.Channels, position += stride)
        {
            if (position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }
            heardGain += Math.Clamp(goal - heardGain, -GlidePerFrame, GlidePerFrame);
            var value = SampleAt(samples, position) * heardGain / short.MaxValue;
            stereo[i] += value;
            stereo[i + 1] += value;
        }
        return !isFading || heardGain > 0;
    }

    /// <summary>On a cubic curve through the four nearest samples; a straight line would add a faint hiss.</summary>
    static float SampleAt(short[] samples, double position)
    {
        var (index, count) = ((int)position, samples.Length);
        var t = (float)(position - index);
        float a = samples[(index + count - 1) % count],
            b = samples[index],
            c = samples[(index + 1) % count],
            d = samples[(index + 2) % count];
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
