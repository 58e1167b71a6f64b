namespace Kestrune.Packer.Sounds;

/// <summary>The notes of one sound, and their mastering. In a loop, what rings past the end carries on at the start.</summary>
/// <param name="loopSeconds">0 for a sound that plays once.</param>
sealed class Take(float loopSeconds)
{
    const int Rate = SoundClip.SampleRate;
    const float HighestPeak = 0.8f;
    const float Inaudible = 0.002f;
    const float RoomTailSeconds = 1.5f;
    const int FadeSamples = Rate / 100;
    const int LoudnessWindow = Rate / 10;
    const float SoftenAbove = 7000;
    const float RumbleBelow = 30;

    readonly List<(int Start, float[] Note, float Gain)> notes = [];

    bool Loops => loopSeconds > 0;

    public void Add(float seconds, float[] note, float gain) => notes.Add(((int)(seconds * Rate), note, gain));

    /// <param name="room">How much reverberation is mixed in.</param>
    /// <param name="decibels">The level of its loudest tenth of a second, or of the whole of a loop.</param>
    public float[] Master(float room, float decibels)
    {
        var samples = Mix();
        AddRoom(samples, room);
        Level(samples, MathF.Pow(10, decibels / 20));
        return Loops ? samples : Trim(samples);
    }

    float[] Mix()
    {
        var length = Loops
            ? loopSeconds * Rate
            : notes.Max(each => each.Start + each.Note.Length) + RoomTailSeconds * Rate;
        var samples = new float[(int)length];
        foreach (var (start, note, gain) in notes)
            for (var i = 0; i < note.Length; i++)
                samples[(start + i) % samples.Length] += note[i] * gain;
        return samples;
    }

    void AddRoom(float[] samples, float room)
    {
        var reverb = new Reverb();
        Filter treble = new(),
            rumble = new();
        treble.Tune(SoftenAbove, sharpness: 0.7f);
        rumble.Tune(RumbleBelow, sharpness: 0.5f);
        // A loop's end goes through first, so that its start rings as it will on every later round.
        if (Loops)
            foreach (var sample in samples)
                Process(sample);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);

        float Process(float sample)
        {
            var soft = treble.Pass(sample + room * reverb.Pass(sample)).Low;
            var (low, band) = rumble.Pass(soft);
            return soft - low - band;
        }
    }

    void Level(float[] samples, float goal)
    {
        var window = Loops ? samples.Length : LoudnessWindow;
        var loudness = samples.Chunk(window).Max(part => MathF.Sqrt(part.Sum(sample => sample * sample) / window));
        if (loudness == 0)
            throw new FormatException("The sound is silent.");
        var gain = Math.Min(goal / loudness, HighestPeak / samples.Max(Math.Abs));
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }

    static float[] Trim(float[] samples)
    {
        var end = Math.Min(
            samples.Length,
            Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + FadeSamples
        );
        for (var i = 0; i < Math.Min(FadeSamples, end); i++)
            samples[end - 1 - i] *= (float)i / FadeSamples;
        return samples[..end];
    }
}
