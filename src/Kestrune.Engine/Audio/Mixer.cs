using System.Collections.Concurrent;

namespace Kestrune.Engine.Audio;

/// <summary>Adds up what the sound players play. Until a device first asks for samples, it does no work.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Above this level, loud moments are rounded off instead of clipping.
    const float Knee = 0.7f;

    static readonly ConcurrentQueue<Voice> started = new();
    static readonly List<Voice> voices = [];
    static volatile bool isHeard;

    public static float MasterVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next left and right samples in turn. Call it from any one thread.</summary>
    public static void Fill(Span<float> stereo)
    {
        isHeard = true;
        stereo.Clear();
        while (started.TryDequeue(out var voice))
            voices.Add(voice);
        for (var i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].AddTo(stereo))
                voices.RemoveAt(i);
        foreach (ref var sample in stereo)
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
    }

    internal static Voice? Start(SoundClip clip, float seconds, float gain, float pitch, bool loops)
    {
        if (!isHeard)
            return null;
        var voice = new Voice(clip, seconds, gain, pitch, loops);
        started.Enqueue(voice);
        return voice;
    }

    [OnReset]
    static void Reset()
    {
        (isHeard, MasterVolume) = (false, 1);
        started.Clear();
        voices.Clear();
    }
}
