/*
 * Measures the packed sound clips against fixed limits for loudness, peak, pitch and clean edges
 * or loops, and checks that the sounds named in AudioNames can be loaded. Music and Effects split
 * the mounted clips by name, and Samples scales each clip to the range of -1 to 1 before it is
 * measured. Check then reports the clip, the measure and the limits it broke.
 */
namespace Kestrune.Game.Tests.Content;

public sealed class SoundQualityTests : PackedTest
{
    const int Rate = SoundClip.SampleRate;

    // The intro's two pieces live in its own bundle.
    static IEnumerable<SoundClip> Music =>
        AssetLibrary
            .Get(Bundle.Music)
            .LoadAll<SoundClip>()
            .Concat(AssetLibrary.Get(Bundle.Intro).LoadAll<SoundClip>().Where(clip => clip.Name.Contains("BGM")));

    /// <summary>
    /// ExceptBy also drops repeated names: of two clips with one name in different bundles, only
    /// the first is measured.
    /// </summary>
    static IEnumerable<SoundClip> Effects =>
        AssetLibrary
            .Mounted.SelectMany(bundle => bundle.LoadAll<SoundClip>())
            .ExceptBy(Music.Select(clip => clip.Name), clip => clip.Name);

    [Fact]
    public void Every_named_sound_is_in_the_bundle_it_is_played_from() =>
        Assert.All(
            typeof(AudioNames).GetFields(),
            name =>
            {
                // The constant's own name, not its value, decides the bundle.
                var bundle = AssetLibrary.Get(name.Name.Contains("BGM") ? Bundle.Music : Bundle.Sounds);
                Assert.NotNull(bundle.Load<SoundClip>((string)name.GetValue(null)!));
            }
        );

    [Fact]
    public void Effects_are_level_and_neither_clip_nor_click() =>
        Assert.All(
            Effects,
            clip =>
            {
                var samples = Samples(clip);
                // A last chunk shorter than a tenth of a second is still divided by the full
                // length, so a brief tail does not count as louder than it is.
                var loudest = samples.Chunk(Rate / 10).Max(part => Decibels(part, Rate / 10));
                Check(clip, "loudest tenth", loudest, -27, -14);
                Check(clip, "peak", samples.Max(Math.Abs), 0.05, 0.85);
                Check(clip, "edges", Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])), 0, 0.003);
                Check(clip, "pitch centre", PitchCentre(samples), 60, 4000);
            }
        );

    [Fact]
    public void Music_is_level_and_loops_without_a_seam() =>
        Assert.All(
            Music,
            clip =>
            {
                var samples = Samples(clip);
                // Leaving off the first letter matches "Ambience" and "ambience" alike; such
                // pieces may be quieter.
                Check(clip, "level", Decibels(samples, samples.Length), clip.Name.EndsWith("mbience") ? -34 : -26, -21);
                Check(clip, "peak", samples.Max(Math.Abs), 0.05, 0.85);
                Check(clip, "pitch centre", PitchCentre(samples), 100, 2500);
                // The wave bends no more across the join than it does just before and after it.
                double[] join = [.. samples[^200..], .. samples[..200]];
                // Each bend is the second difference of three neighbouring samples. The join lies
                // between samples 199 and 200, so only bends 198 and 199 reach across it.
                var bends = join.Skip(2).Select((next, i) => Math.Abs(next - 2 * join[i + 1] + join[i])).ToArray();
                Check(clip, "seam", bends[198..200].Max(), 0, 1.5 * Math.Max(bends[..198].Max(), bends[200..].Max()));
            }
        );

    /// <summary>
    /// Both limits are allowed values. NaN fails both comparisons, so a silent clip, whose pitch
    /// centre is 0/0, is reported too.
    /// </summary>
    static void Check(SoundClip clip, string measure, double value, double low, double high) =>
        Assert.True(
            value >= low && value <= high,
            $"{clip.Name}: {measure} is {value:G3}, outside {low:G3} to {high:G3}"
        );

    static double[] Samples(SoundClip clip) => Array.ConvertAll(clip.Samples, sample => sample / 32767.0);

    /// <summary>
    /// Ten times the logarithm of the mean square: a root mean square of 0.1 gives -20, and silence
    /// gives minus infinity.
    /// </summary>
    static double Decibels(double[] samples, int length) =>
        10 * Math.Log10(samples.Sum(sample => sample * sample) / length);

    /// <summary>The frequency of the sine wave that changes as fast as the sound does: high means harsh.</summary>
    static double PitchCentre(double[] samples)
    {
        // For a sine of frequency f this sum over the sum of squares is about 4 sin²(πf/Rate),
        // which the next line solves for f. A ratio of 2, for instance, gives a quarter of Rate.
        var change = samples.Skip(1).Select((next, i) => Math.Pow(next - samples[i], 2)).Sum();
        return Math.Asin(Math.Sqrt(change / samples.Sum(sample => sample * sample)) / 2) * Rate / Math.PI;
    }
}
