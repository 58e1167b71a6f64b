namespace Kestrune.Packer.Sounds;

enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A band of noise around the pitch.</summary>
    Noise,
}

/// <summary>One oscillator of an instrument, with its filter and its envelope. Times are in seconds.</summary>
sealed class Layer
{
    const int Rate = SoundClip.SampleRate;
    const int SamplesPerControlStep = 16;
    const float VibratoRate = 5.5f;
    const float PlainSlope = 0.7f;

    // Partials above this would be shrill, and soon fold back as false notes.
    const float HighestPitch = 9000;

    readonly Wave wave;
    readonly Glide ratio,
        brightness;
    readonly float gain,
        attack,
        decay,
        sharpness,
        formant,
        vibrato,
        flutter;

    public Layer(RecipeLine line)
    {
        line.Allow("ratio bright gain attack decay release q formant vibrato flutter");
        wave = line.Choice<Wave>(line.Word(0));
        ratio = line.Read(() => Glide.Parse(line.Option("ratio") ?? "1"));
        brightness = line.Read(() => Glide.Parse(line.Option("bright") ?? "4"));
        gain = line.Number("gain", 1);
        attack = line.Number("attack", 0.004f);
        decay = line.Number("decay", float.PositiveInfinity);
        Release = line.Number("release", 0.06f);
        sharpness = line.Number("q", 1.5f);
        formant = line.Number("formant", 0);
        vibrato = line.Number("vibrato", 0);
        flutter = line.Number("flutter", 0);
    }

    public float Release { get; }

    /// <param name="held">How long the note lasts before its release.</param>
    public void AddTo(float[] note, Glide pitch, float held)
    {
        var count = Math.Min(note.Length, (int)((held + Release) * Rate));
        // Seeded by the note, so that packing gives the same bytes every time.
        var noise = new Random((int)(pitch.At(0) * ratio.At(0)));
        var filter = new Filter();
        float phase = 0,
            stride = 0;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / Rate;
            if (i % SamplesPerControlStep == 0)
            {
                var hertz =
                    pitch.At(time / held)
                    * ratio.At(time / held)
                    * (1 + vibrato * MathF.Sin(MathF.Tau * VibratoRate * time));
                if (hertz > HighestPitch && wave != Wave.Noise)
                    return;
                stride = hertz / Rate;
                Tune(ref filter, hertz, time / held);
            }
            phase = (phase + stride) % 1;
            note[i] += Sample(ref filter, phase, stride, noise) * Envelope(time, held);
        }
    }

    void Tune(ref Filter filter, float hertz, float progress)
    {
        if (wave == Wave.Noise || formant > 0)
            filter.Tune(formant > 0 ? formant : hertz, sharpness);
        else
            filter.Tune(hertz * brightness.At(progress), PlainSlope);
    }

    float Sample(ref Filter filter, float phase, float stride, Random noise)
    {
        if (wave == Wave.Sine)
            return MathF.Sin(MathF.Tau * phase);
        var (low, band) = filter.Pass(
            wave switch
            {
                Wave.Triangle => 4 * Math.Abs(phase - 0.5f) - 1,
                Wave.Square => Saw(phase, stride) - Saw((phase + 0.5f) % 1, stride),
                Wave.Saw => Saw(phase, stride),
                // A narrow band holds less of the noise, which is made up for here.
                _ => (noise.NextSingle() - 0.5f) * MathF.Sqrt(sharpness / stride),
            }
        );
        return wave == Wave.Noise || formant > 0 ? band : low;
    }

    /// <summary>With its jump rounded over two samples, against aliasing.</summary>
    static float Saw(float phase, float stride) =>
        2 * phase
        - 1
        + (
            phase < stride ? MathF.Pow(1 - phase / stride, 2)
            : phase > 1 - stride ? -MathF.Pow(1 + (phase - 1) / stride, 2)
            : 0
        );

    float Envelope(float time, float held) =>
        gain
        * Ease(time / attack)
        * Ease((held + Release - time) / Release)
        * MathF.Exp(-time / decay)
        * (flutter > 0 ? 0.65f + 0.35f * MathF.Sin(MathF.Tau * flutter * time) : 1);

    static float Ease(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
