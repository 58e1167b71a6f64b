namespace Kestrune.Engine.Drawing;

/// <summary>The textures that have pixels. The collector cannot see how large those are, so they are dropped by hand.</summary>
public static class TextureCache
{
    static readonly List<Texture> held = [];
    static bool isTrimDue;

    /// <summary>A texture has had to be decoded.</summary>
    public static event Action<Texture>? Decoded;

    /// <summary>Set by a host with a graphics device: moves pixels there, so that they are not held twice.</summary>
    public static Func<Texture, SKImage, SKImage>? Upload
    {
        get;
        set
        {
            Drop(_ => true);
            field = value;
        }
    }

    public static long Bytes => held.Sum(texture => texture.Bytes);

    /// <summary>What the pictures' own pixels take, without their copies: counted as they come and go.</summary>
    internal static long PixelBytes { get; private set; }

    /// <summary>Of <see cref="Bytes"/>, the copies at the window's scale, which come and go with the camera's standing still.</summary>
    public static long CopiedBytes => held.Sum(texture => texture.CopiedBytes);

    /// <summary>Counts the drawn frames.</summary>
    internal static int Frame { get; private set; }

    /// <summary>After the next drawn frame, drops whatever it has not shown and no <see cref="Preload"/> holds.</summary>
    public static void Trim() => isTrimDue = true;

    /// <summary>Whether this frame's end drops what it has not shown.</summary>
    internal static bool IsTrimDue => isTrimDue;

    internal static SKImage Admit(Texture texture, SKImage pixels)
    {
        lock (held)
        {
            held.Add(texture);
            PixelBytes += texture.PixelBytes;
        }
        Decoded?.Invoke(texture);
        return Upload?.Invoke(texture, pixels) ?? pixels;
    }

    internal static void BeginFrame()
    {
        if (isTrimDue)
            Preload.DecodeActive();
    }

    internal static void EndFrame()
    {
        if (isTrimDue)
        {
            Drop(static texture => texture.LastDrawn != Frame);
            ScaledTiles.Trim();
            SpareMemory.ReturnNative();
        }
        (isTrimDue, Frame) = (false, Frame + 1);
    }

    static void Drop(Predicate<Texture> which)
    {
        lock (held)
        {
            foreach (var texture in held.FindAll(which))
            {
                texture.DropPixels();
                PixelBytes -= texture.PixelBytes;
            }
            held.RemoveAll(which);
        }
    }

    [OnReset]
    static void Reset()
    {
        lock (held)
        {
            held.Clear();
            PixelBytes = 0;
        }
    }
}
