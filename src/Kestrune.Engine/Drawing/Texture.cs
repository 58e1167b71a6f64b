namespace Kestrune.Engine.Drawing;

/// <summary>An image that is decoded when it is first drawn or preloaded. Sizes are known without decoding.</summary>
public sealed class Texture(int width, int height, Func<SKImage> decode)
{
    SKImage? image,
        decodedAhead;
    ScaledCopies? copies;
    ScaledTiles? tiles,
        mirroredTiles;
    Dictionary<SKRect, ScaledCopies>? partCopies;
    Dictionary<SKRect, SKColor?>? flatColours;
    Dictionary<SKRect, Rigs.ClearCorners.Depths>? clearCorners;
    Dictionary<SKRect, SKRect>? opaqueAreas;
    Dictionary<(SKRect Source, SKRect Area, int Block), SKPath?>? cutOutlines;
    Dictionary<(SKRect Source, SKRect Area, bool Plain), SKShader>? shaders;

    // A screen shows one sprite in several places, such as the frames of its buttons.
    const int ScreenPlaces = 8;

    public int Width => width;
    public int Height => height;

    /// <summary>What it was read as part of. That stays loaded, and shared, for as long as the texture is in use.</summary>
    public object? Asset { get; internal set; }

    /// <summary>For drawing now: <see cref="TextureCache"/> may drop it after the frame.</summary>
    public SKImage Image
    {
        get
        {
            LastDrawn = TextureCache.Frame;
            if (image is null)
                (image, decodedAhead) = (TextureCache.Admit(this, decodedAhead ?? Decode()), null);
            return image;
        }
    }

    internal int LastDrawn { get; set; }

    /// <summary>
    /// How many times its pixels have been dropped, and with them the shaders and outlines made of them: what is kept
    /// of them elsewhere holds while this stays the same.
    /// </summary>
    internal int Drops { get; private set; }

    /// <summary>Keeps its pixels for this frame, as drawing them would.</summary>
    internal void MarkDrawn() => LastDrawn = TextureCache.Frame;

    /// <summary>Known once it has been decoded, and only for a large one.</summary>
    internal Coverage? Coverage { get; private set; }

    internal bool HasPixels => image is not null;

    /// <summary>What its pixels take, with its copies at the window's scale.</summary>
    internal long Bytes => PixelBytes + CopiedBytes;

    /// <summary>What its own pixels take, decoded.</summary>
    internal long PixelBytes => (long)width * height * sizeof(int);

    internal long CopiedBytes
    {
        get
        {
            var bytes = (copies?.Bytes ?? 0) + (tiles?.Bytes ?? 0) + (mirroredTiles?.Bytes ?? 0);
            foreach (var part in partCopies?.Values ?? Enumerable.Empty<ScaledCopies>())
                bytes += part.Bytes;
            return bytes;
        }
    }

    /// <summary>Its copies at the window's scale, which go with its pixels.</summary>
    internal ScaledCopies Copies => copies ??= new();

    /// <summary>Copies at the window's scale of an area of it, such as a sprite cut from an atlas, which go with its pixels.</summary>
    internal ScaledCopies CopiesOf(SKRect area)
    {
        partCopies ??= [];
        if (!partCopies.TryGetValue(area, out var part))
            partCopies[area] = part = new(places: ScreenPlaces);
        return part;
    }

    /// <summary>The one opaque colour of every texel of an area of it, if it has one, found when first asked.</summary>
    internal SKColor? FlatColour(SKRect area)
    {
        flatColours ??= [];
        if (!flatColours.TryGetValue(area, out var colour))
            flatColours[area] = colour = Rigs.FlatInside.Of(Image, SKRectI.Round(area));
        return colour;
    }

    /// <summary>How far into each corner an area of it is clear, found when first asked.</summary>
    internal Rigs.ClearCorners.Depths ClearCornersOf(SKRect area)
    {
        clearCorners ??= [];
        if (!clearCorners.TryGetValue(area, out var depths))
            clearCorners[area] = depths = Rigs.ClearCorners.Of(Image, SKRectI.Round(area));
        return depths;
    }

    /// <summary>The largest rectangle of opaque texels within an area of it, or an empty one, found when first asked.</summary>
    internal SKRect OpaqueOf(SKRect area)
    {
        opaqueAreas ??= [];
        if (!opaqueAreas.TryGetValue(area, out var opaque))
            opaqueAreas[area] = opaque = Rigs.Atlas.OpaqueOf(Image, SKRectI.Round(area));
        return opaque;
    }

    /// <summary>
    /// The outline of an area that a sprite cut from it fills, with the corners cut off where the sprite is clear, for
    /// a part smoothed from copies of this many texels to one; none if no corner is clear enough. Kept with its pixels.
    /// </summary>
    internal SKPath? CornersCutOf(SKRect source, SKRect area, int block)
    {
        cutOutlines ??= [];
        var key = (source, area, block);
        if (!cutOutlines.TryGetValue(key, out var outline))
            cutOutlines[key] = outline = Rigs.ClearCorners.Outline(ClearCornersOf(source), source, area, block);
        return outline;
    }

    /// <summary>
    /// A shader that fills an area with a sprite cut from it, as drawing the sprite's source over the area would: made
    /// when first asked, and kept with its pixels. <paramref name="plain"/> samples it unsmoothed.
    /// </summary>
    internal SKShader ShaderOf(SKRect source, SKRect area, bool plain)
    {
        shaders ??= [];
        var key = (source, area, plain);
        if (!shaders.TryGetValue(key, out var shader))
            shaders[key] = shader = Image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                plain ? Rig.PlainSampling : Rig.Sampling,
                RectToRect(source, area)
            );
        else
            LastDrawn = TextureCache.Frame;
        return shader;
    }

    /// <summary>What Skia places a source rectangle over a target with, worked out as Skia works it out.</summary>
    internal static SKMatrix RectToRect(SKRect source, SKRect target)
    {
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        return SKMatrix.CreateScaleTranslation(
            scaleX,
            scaleY,
            target.Left - scaleX * source.Left,
            target.Top - scaleY * source.Top
        );
    }

    /// <summary>Its tiles at the window's scale, shown as it is or mirrored, which go with its pixels.</summary>
    internal ScaledTiles Tiles(bool mirrored) => mirrored ? mirroredTiles ??= new() : tiles ??= new();

    /// <summary>From the bytes of a PNG, JPEG or WebP file; none if they are no image.</summary>
    public static Texture? FromEncoded(ReadOnlyMemory<byte> bytes)
    {
        var info = SKBitmap.DecodeBounds(bytes.Span);
        return info.IsEmpty ? null : new Texture(info.Width, info.Height, () => Decode(bytes.Span));
    }

    public static SKImage Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var pixels = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height));
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>The slow half of <see cref="Image"/>, which another thread may do while the main one waits.</summary>
    internal void DecodeAhead() => decodedAhead ??= Decode();

    internal void DropPixels()
    {
        Drops++;
        foreach (var shader in shaders?.Values ?? Enumerable.Empty<SKShader>())
            shader.Dispose();
        shaders?.Clear();
        foreach (var outline in cutOutlines?.Values ?? Enumerable.Empty<SKPath?>())
            outline?.Dispose();
        cutOutlines?.Clear();
        image?.Dispose();
        image = null;
        copies?.Drop();
        foreach (var part in partCopies?.Values ?? Enumerable.Empty<ScaledCopies>())
            part.Drop();
        tiles?.Drop();
        mirroredTiles?.Drop();
    }

    SKImage Decode()
    {
        var pixels = decode();
        if (Asset is Picture)
            Coverage ??= Coverage.Of(pixels);
        return pixels;
    }
}
