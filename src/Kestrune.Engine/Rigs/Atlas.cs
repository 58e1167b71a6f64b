using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rigs;

/// <summary>Named regions of one texture. A region that is deliberately blank has no area.</summary>
public sealed class Atlas(string name, IReadOnlyList<Sprite> sprites) : IAsset<Atlas>
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    /// <summary>In the order they were drawn, which for a sprite sheet is the order of its frames.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? Find(string region) => byName.GetValueOrDefault(region);

    public static string Kind => "atlas";

    public static Atlas Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes) =>
        Read(name, new BinaryReader(new MemoryStream(bytes.ToArray())), bytes);

    public static void Write(BinaryWriter writer, byte[] image, IReadOnlyList<AtlasRegion> regions)
    {
        writer.Write(image.Length);
        writer.Write(image);
        writer.Write(regions.Count);
        foreach (var region in regions)
        {
            var ((name, area, origin, density), opaque) = (region, region.Opaque);
            writer.Write(name);
            foreach (var number in (float[])[area.Left, area.Top, area.Right, area.Bottom, origin.X, origin.Y, density])
                writer.Write(number);
            foreach (var edge in (int[])[opaque.Left, opaque.Top, opaque.Right, opaque.Bottom])
                writer.Write(edge);
        }
    }

    /// <param name="bytes">
    /// What <paramref name="reader"/> reads, from its start. The image is decoded from them, not from a copy of its own,
    /// so that what is not being decoded stays on disk.
    /// </param>
    internal static Atlas Read(string name, BinaryReader reader, ReadOnlyMemory<byte> bytes)
    {
        var (length, at) = (reader.ReadInt32(), (int)reader.BaseStream.Position);
        if (length < 0 || length > bytes.Length - at)
            throw new InvalidDataException($"The atlas {name} is cut short.");
        var image = bytes.Slice(at, length);
        reader.BaseStream.Position += length;
        var regions = new AtlasRegion[reader.ReadInt32()];
        for (var i = 0; i < regions.Length; i++)
            regions[i] = ReadRegion(reader);
        var (texture, isShared) = TextureOf(name, image, regions);
        var atlas = new Atlas(name, Array.ConvertAll(regions, region => region.Of(texture)));
        if (!isShared)
            texture.Asset = atlas;
        return atlas;
    }

    // Atlases read so far, by the length of their image, with the areas cut from it.
    static readonly Dictionary<
        int,
        List<(ReadOnlyMemory<byte> Image, SKRect[] Areas, WeakReference<Texture> Texture)>
    > read = [];

    /// <summary>
    /// Two figures may be packed into the same pixels, cut the same way, such as one pair of gloves in the man's atlas
    /// and in the woman's: they share one texture, decoded once, rather than each holding pixels of its own.
    /// </summary>
    static (Texture Texture, bool IsShared) TextureOf(string name, ReadOnlyMemory<byte> image, AtlasRegion[] regions)
    {
        var areas = Array.ConvertAll(regions, region => region.Area);
        lock (read)
        {
            if (!read.TryGetValue(image.Length, out var alike))
                read[image.Length] = alike = [];
            alike.RemoveAll(each => !each.Texture.TryGetTarget(out _));
            foreach (var (other, otherAreas, texture) in alike)
                if (
                    texture.TryGetTarget(out var shared)
                    && other.Span.SequenceEqual(image.Span)
                    && otherAreas.AsSpan().SequenceEqual(areas)
                )
                    return (shared, true);
            var made =
                Texture.FromEncoded(image) ?? throw new InvalidDataException($"The atlas {name} holds no image.");
            alike.Add((image, areas, new(made)));
            return (made, false);
        }
    }

    [OnReset]
    static void Reset()
    {
        lock (read)
            read.Clear();
    }

    static AtlasRegion ReadRegion(BinaryReader reader) =>
        new(
            reader.ReadString(),
            new SKRect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            reader.ReadSingle()
        )
        {
            Opaque = new SKRectI(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()),
        };

    /// <summary>
    /// The largest rectangle of opaque texels within an area of the image, or an empty one: what the opaque parts of
    /// rigs drawn over others cover (see <see cref="CoveredParts"/>), packed with each region.
    /// </summary>
    public static SKRectI OpaqueOf(SKImage image, SKRectI area)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint) || area.Width <= 0 || area.Height <= 0)
            return SKRectI.Empty;
        var opaque = pixmap.AlphaType == SKAlphaType.Opaque;
        ReadOnlySpan<uint> texels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / sizeof(uint);
        // Row by row, how many opaque texels stand in each column down to it, and the widest rectangle under them.
        var heights = new int[area.Width + 1];
        var rising = new Stack<int>();
        var (best, bestArea) = (SKRectI.Empty, 0L);
        for (var row = area.Top; row < area.Bottom; row++)
        {
            for (var column = 0; column < area.Width; column++)
                heights[column] =
                    opaque || texels[row * stride + area.Left + column] >> 24 == byte.MaxValue
                        ? heights[column] + 1
                        : 0;
            rising.Clear();
            for (var column = 0; column <= area.Width; column++)
            {
                while (rising.Count > 0 && heights[rising.Peek()] >= heights[column])
                {
                    var height = heights[rising.Pop()];
                    var left = rising.Count == 0 ? 0 : rising.Peek() + 1;
                    if ((long)height * (column - left) > bestArea)
                    {
                        bestArea = (long)height * (column - left);
                        best = new(area.Left + left, row + 1 - height, area.Left + column, row + 1);
                    }
                }
                rising.Push(column);
            }
        }
        return best;
    }
}

/// <param name="Origin">The drawing's origin, in texels from the area's upper left. It may lie outside.</param>
/// <param name="Density">Texels to a pixel of the drawing.</param>
public readonly record struct AtlasRegion(string Name, SKRect Area, Vector2 Origin, float Density)
{
    /// <summary>The largest rectangle of opaque texels within the area, in the atlas's texels; empty if there is none.</summary>
    public SKRectI Opaque { get; init; }

    internal Sprite Of(Texture texture) =>
        new(Name, texture, Area)
        {
            Pivot = Area.Width > 0 ? new Vector2(Origin.X / Area.Width, 1 - Origin.Y / Area.Height) : default,
            Density = Density,
            PixelsPerUnit = RigData.PixelsPerUnit,
            Opaque = Opaque,
        };
}
