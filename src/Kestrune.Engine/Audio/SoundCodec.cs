namespace Kestrune.Engine.Audio;

/// <summary>
/// Stores a sample in one byte: as its distance from the line through the two before it, in steps that each
/// short block chooses for itself. Soft sounds lose next to nothing.
/// </summary>
public static class SoundCodec
{
    const int BlockLength = 64;

    // What is left of a byte's range is room for the rounding of the two samples before.
    const float LargestCode = 124;

    public static int SampleCount(ReadOnlySpan<byte> bytes) => BitConverter.ToInt32(bytes);

    /// <param name="samples">From -1 to 1.</param>
    public static byte[] Encode(float[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(samples.Length);
        var line = new Predictor();
        foreach (var block in samples.Select(sample => sample * short.MaxValue).Chunk(BlockLength))
        {
            var step = StepFor(block, line);
            writer.Write(step);
            foreach (var sample in block)
            {
                var code = (sbyte)Math.Clamp(MathF.Round((sample - line.Next) / step), sbyte.MinValue, sbyte.MaxValue);
                writer.Write(code);
                line.Follow(line.Next + code * step);
            }
        }
        return stream.ToArray();
    }

    public static short[] Decode(ReadOnlySpan<byte> bytes)
    {
        var samples = new short[SampleCount(bytes)];
        var reader = new Reader();
        foreach (ref var sample in samples.AsSpan())
            sample = reader.Next(bytes);
        return samples;
    }

    static ushort StepFor(float[] block, Predictor line)
    {
        var largest = 1f;
        foreach (var sample in block)
        {
            largest = Math.Max(largest, Math.Abs(sample - line.Next));
            line.Follow((int)sample);
        }
        return (ushort)MathF.Ceiling(largest / LargestCode);
    }

    /// <summary>Reads a sound's samples one after the other, from its first.</summary>
    internal struct Reader
    {
        Predictor line;
        int step;

        public int Taken { get; private set; }

        public short Next(ReadOnlySpan<byte> bytes)
        {
            var at = sizeof(int) + (Taken / BlockLength + 1) * sizeof(ushort) + Taken;
            if (Taken++ % BlockLength == 0)
                step = BitConverter.ToUInt16(bytes[(at - sizeof(ushort))..]);
            var sample = line.Next + (sbyte)bytes[at] * step;
            line.Follow(sample);
            return (short)Math.Clamp(sample, short.MinValue, short.MaxValue);
        }
    }

    struct Predictor
    {
        int last,
            beforeLast;

        public readonly int Next => 2 * last - beforeLast;

        public void Follow(int sample) => (beforeLast, last) = (last, sample);
    }
}
