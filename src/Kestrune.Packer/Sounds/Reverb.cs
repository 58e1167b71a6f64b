namespace Kestrune.Packer.Sounds;

/// <summary>A small warm hall: delay lines of unrelated lengths that feed one another.</summary>
sealed class Reverb
{
    const float Feedback = 0.8f;
    const float Brightness = 0.55f;

    static readonly int[] Lengths = [613, 811, 1009, 1201, 1427, 1619, 1871, 2083];

    readonly float[][] lines = [.. Lengths.Select(length => new float[length])];
    readonly float[] heard = new float[Lengths.Length];
    int time;

    public float Pass(float sample)
    {
        float sum = 0,
            echo = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            heard[i] += Brightness * (lines[i][time % Lengths[i]] - heard[i]);
            sum += heard[i];
            echo += i % 2 == 0 ? heard[i] : -heard[i];
        }
        // Reflecting about the mean spreads each echo over all lines and adds no energy.
        for (var i = 0; i < lines.Length; i++)
            lines[i][time % Lengths[i]] = sample + Feedback * (heard[(i + 1) % lines.Length] - 2 * sum / lines.Length);
        time++;
        return echo / MathF.Sqrt(lines.Length);
    }
}
