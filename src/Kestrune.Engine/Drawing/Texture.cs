namespace Kestrune.Engine.Drawing;

/// <summary>An image that is decoded when it is first drawn or preloaded. Sizes are known without decoding.</summary>
public sealed class Texture(int width, int height, Func<SKImage> decode)
{
    // A copy is made of a picture asked for at one size for this many frames, and of one at a time in a frame.
    const int SteadyFrames = 30;
    const long MostScaledTexels = 2;

    static int lastScaled = -1;

    SKImage? image,
        decodedAhead,
        scaled;
    (int, int) wantedSize;
    int sameSizeAsked;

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

    /// <summary>Known once it has been decoded, and only for a large one.</summary>
    internal Coverage? Coverage { get; private set; }

    internal bool HasPixels => image is not null;

    /// <summary>What its pixels take, with a copy at the window's scale.</summary>
    internal long Bytes =>
        ((long)width * height + (scaled is null ? 0 : (long)scaled.Width * scaled.Height)) * sizeof(int);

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
        image?.Dispose();
        scaled?.Dispose();
        (image, scaled, wantedSize, sameSizeAsked) = (null, null, default, 0);
    }

    /// <summary>
    /// A copy of the picture at the size that the window shows it, so that it is smoothed once rather than in every
    /// frame. None until the same size has been asked for a while, since a camera that zooms asks for a new one each
    /// frame, and none of a size much larger than the picture itself.
    /// </summary>
    internal SKImage? ScaledBy(float across, float down)
    {
        var size = ((int)MathF.Round(Width * across), (int)MathF.Round(Height * down));
        if (scaled is { } made && (made.Width, made.Height) == size)
            return made;
        if (size.Item1 < 1 || size.Item2 < 1 || (long)size.Item1 * size.Item2 > MostScaledTexels * Width * Height)
            return null;
        sameSizeAsked = size == wantedSize ? sameSizeAsked + 1 : 1;
        wantedSize = size;
        if (
            sameSizeAsked < SteadyFrames
            || lastScaled == TextureCache.Frame
            || Image is not { IsTextureBacked: false } source
        )
            return null;
        lastScaled = TextureCache.Frame;
        scaled?.Dispose();
        using var pixels = new SKBitmap(
            new SKImageInfo(size.Item1, size.Item2, source.ColorType, source.AlphaType, source.ColorSpace)
        );
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Scale((float)size.Item1 / Width, (float)size.Item2 / Height);
            canvas.DrawImage(source, 0, 0, DrawContext.Sampling);
        }
        pixels.SetImmutable();
        return scaled = SKImage.FromBitmap(pixels);
    }

    SKImage Decode()
    {
        var pixels = decode();
        if (Asset is Picture)
            Coverage ??= Coverage.Of(pixels);
        return pixels;
    }
}
