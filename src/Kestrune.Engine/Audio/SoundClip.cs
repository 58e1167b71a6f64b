namespace Kestrune.Engine.Audio;

/// <summary>A mono sound. Its length is known at once; its samples are decoded when it is first heard.</summary>
public sealed class SoundClip(string name, int sampleCount, Func<short[]> decode) : IAsset<SoundClip>
{
    public const int SampleRate = 32000;

    readonly Lazy<short[]> samples = new(decode);

    public static string Kind => "sound";

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => (float)sampleCount / SampleRate;

    public short[] Samples => samples.Value;

    public static SoundClip Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes) =>
        new(name, SoundCodec.SampleCount(bytes.Span), () => SoundCodec.Decode(bytes.Span));
}
