using System.Runtime.InteropServices;

namespace Kestrune.Engine.Assets;

/// <summary>How a packed image is used as a sprite; the members mean what those of <see cref="Sprite"/> do.</summary>
public readonly record struct SpriteLayout()
{
    public float Density { get; init; } = 1;
    public float PixelsPerUnit { get; init; } = 100;
    public Vector2 Pivot { get; init; } = new(0.5f);
    public Border Border { get; init; }

    /// <summary>The number of equal frames that lie side by side in the image.</summary>
    public int Frames { get; init; } = 1;
}

/// <summary>A packed image and the sprites cut from it. The pixels are decoded on first use.</summary>
public sealed class Picture : IAsset<Picture>
{
    Picture(string name, Texture texture, SpriteLayout layout)
    {
        texture.Asset = this;
        Whole = new Sprite(name, texture)
        {
            Density = layout.Density,
            PixelsPerUnit = layout.PixelsPerUnit,
            Pivot = layout.Pivot,
            Border = layout.Border,
        };
        Frames = layout.Frames == 1 ? [Whole] : [.. Enumerable.Range(0, layout.Frames).Select(Frame)];

        Sprite Frame(int index)
        {
            var width = (float)texture.Width / layout.Frames;
            return Whole with
            {
                Name = $"{name}_{index}",
                Source = SKRect.Create(index * width, 0, width, texture.Height),
            };
        }
    }

    public static string Kind => "picture";

    public Sprite Whole { get; }
    public IReadOnlyList<Sprite> Frames { get; }

    /// <param name="encoded">A PNG or WebP file.</param>
    public static byte[] Write(int width, int height, SpriteLayout layout, ReadOnlySpan<byte> encoded) =>
        [.. MemoryMarshal.AsBytes([new Header(width, height, layout)]), .. encoded];

    public static Picture Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes)
    {
        var header = MemoryMarshal.Read<Header>(bytes.Span);
        var encoded = bytes[Marshal.SizeOf<Header>()..];
        var texture = new Texture(header.Width, header.Height, () => Texture.Decode(encoded.Span));
        return new Picture(name, texture, header.Layout);
    }

    readonly record struct Header(int Width, int Height, SpriteLayout Layout);
}
