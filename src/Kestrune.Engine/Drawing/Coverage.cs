using System.Runtime.InteropServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Where a large picture has any paint, strip by strip. Scenery is mostly clear, and without a graphics card a clear
/// pixel costs as much as any other.
/// </summary>
sealed class Coverage
{
    const int LeastTexels = 1 << 20;
    internal const int StripHeight = 20;
    const int CellWidth = 40;

    // A smoothed picture reaches this far past its last texel.
    const int Margin = 2;
    const uint Opaque = 0xFF000000;

    Coverage(Strip[] strips) => Strips = strips;

    /// <summary>From the top down.</summary>
    public Strip[] Strips { get; }

    /// <summary>None for a picture too small to be worth it.</summary>
    public static Coverage? Of(SKImage image)
    {
        if (image.Width * image.Height < LeastTexels)
            return null;
        using var pixels = image.PeekPixels();
        var tops = Enumerable.Range(0, (image.Height + StripHeight - 1) / StripHeight);
        return new([.. tops.Select(index => Survey(pixels, index * StripHeight))]);
    }

    public static bool IsSolid(ReadOnlySpan<Texture> inAnyOf, int strip)
    {
        foreach (var texture in inAnyOf)
            if (texture.Coverage?.Strips[strip].IsSolid == true)
                return true;
        return false;
    }

    static Strip Survey(SKPixmap pixels, int top)
    {
        List<SKRect> painted = [];
        var isSolid = true;
        for (var left = 0; left < pixels.Width; left += CellWidth)
        {
            var cell = SKRectI.Intersect(SKRectI.Create(left, top, CellWidth, StripHeight), pixels.Rect);
            var (hasPaint, hasGaps) = Look(
                pixels,
                SKRectI.Intersect(SKRectI.Inflate(cell, Margin, Margin), pixels.Rect)
            );
            isSolid &= !hasGaps;
            if (hasPaint && painted is [.., var last] && last.Right == left)
                painted[^1] = SKRect.Union(last, cell);
            else if (hasPaint)
                painted.Add(cell);
        }
        return new([.. painted], isSolid);
    }

    static (bool HasPaint, bool HasGaps) Look(SKPixmap pixels, SKRectI area)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (hasPaint, hasGaps) = (false, false);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = texels.Slice(y * pixels.Width + area.Left, area.Width);
            hasPaint = hasPaint || row.ContainsAnyExcept(0u);
            hasGaps = hasGaps || row.ContainsAnyExceptInRange(Opaque, uint.MaxValue);
        }
        return (hasPaint, hasGaps);
    }

    /// <param name="Painted">In texels.</param>
    /// <param name="IsSolid">Nothing shows through it, from edge to edge.</param>
    public readonly record struct Strip(SKRect[] Painted, bool IsSolid);
}
