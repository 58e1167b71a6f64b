namespace Kestrune.Engine.Audio;

/// <summary>A mono sound. It is played straight from its packed bytes, so it takes no memory and no time to load.</summary>
public sealed class SoundClip(string name, ReadOnlyMemory<byte> packed) : IAsset<SoundClip>
{
    public const int SampleRate = 32000;

    public static string Kind => "sound";

    public string Name => name;
    public ReadOnlyMemory<byte> Packed => packed;
    public int SampleCount { get; } = SoundCodec.SampleCount(packed.Span);

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Decoded anew each time.</summary>
    public short[] Samples => SoundCodec.Decode(packed.Span);

    public static SoundClip Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes) => new(name, bytes);
}
