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
        foreach (var (region, area, origin, density) in regions)
        {
            writer.Write(region);
            foreach (var number in (float[])[area.Left, area.Top, area.Right, area.Bottom, origin.X, origin.Y, density])
                writer.Write(number);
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
    /// Two figures may be packed into the same pixels, cut the same way, such as two bosses' warnings: they share one
    /// texture, decoded once, rather than each holding pixels of its own.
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
        );
}

/// <param name="Origin">The drawing's origin, in texels from the area's upper left. It may lie outside.</param>
/// <param name="Density">Texels to a pixel of the drawing.</param>
public readonly record struct AtlasRegion(string Name, SKRect Area, Vector2 Origin, float Density)
{
    internal Sprite Of(Texture texture) =>
        new(Name, texture, Area)
        {
            Pivot = Area.Width > 0 ? new Vector2(Origin.X / Area.Width, 1 - Origin.Y / Area.Height) : default,
            Density = Density,
            PixelsPerUnit = RigData.PixelsPerUnit,
        };
}
