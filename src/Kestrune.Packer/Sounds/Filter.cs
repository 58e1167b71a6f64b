namespace Kestrune.Packer.Sounds;

/// <summary>A two-pole filter that stays stable while its frequency moves.</summary>
struct Filter
{
    const float HighestShare = 0.45f;

    float tuning,
        damping,
        band,
        low;

    /// <param name="sharpness">About 0.7 for a plain slope; higher rings.</param>
    public void Tune(float hertz, float sharpness) =>
        (tuning, damping) = (MathF.Tan(MathF.PI * Math.Min(hertz / SoundClip.SampleRate, HighestShare)), 1 / sharpness);

    public (float Low, float Band) Pass(float sample)
    {
        var newBand = (band + tuning * (sample - low)) / (1 + tuning * (tuning + damping));
        var newLow = low + tuning * newBand;
        (band, low) = (2 * newBand - band, 2 * newLow - low);
        return (newLow, newBand * damping);
    }
}
