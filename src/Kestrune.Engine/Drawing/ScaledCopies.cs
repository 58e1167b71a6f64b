namespace Kestrune.Engine.Drawing;

/// <summary>
/// Copies of a picture at the scale that the window shows it, each placed at the fraction of a pixel where the window
/// shows it, so that it is smoothed once rather than in every frame and then drawn on whole pixels. A copy is a pixel
/// wider and taller than the picture at that scale, to hold what the fraction pushes over, and serves every place within
/// a 32nd of a pixel of its own. None is made until the same scale and place have been asked for a while, since a camera
/// that zooms or glides asks for new ones each frame, and none much larger than the picture itself.
/// </summary>
/// <param name="places">How many fractions of a pixel it keeps copies for.</param>
sealed class ScaledCopies(int places = ScaledCopies.LayerPlaces)
{
    // A copy is made of a place asked for in this many frames, and of one at a time in a frame.
    const int SteadyFrames = 30;
    const long MostScaledTexels = 2;

    // A layer's tiles stand a fraction of a pixel apart from each other: two places serve them.
    public const int LayerPlaces = 2;

    // An edge then stands a 32nd of a pixel from where it belongs at most, which moves a shade at the hardest edge.
    const float Tolerance = 1 / 32f;

    static int lastScaled = -1;

    readonly Copy?[] made = new Copy?[places];
    readonly Asked[] asked = new Asked[places];

    public sealed class Copy(SKImage image, (int, int) size, Vector2 shift, Vector2 scale)
    {
        public SKImage Image => image;
        public (int, int) Size => size;

        /// <summary>The fraction of a pixel that it was placed at.</summary>
        public Vector2 Shift => shift;

        /// <summary>The scale that it was made at.</summary>
        public Vector2 Scale => scale;
        public int LastUsed { get; set; }
    }

    record struct Asked((int, int) Size, Vector2 Shift, int Frames, int LastFrame);

    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var copy in made)
                if (copy is not null)
                    bytes += (long)copy.Size.Item1 * copy.Size.Item2 * sizeof(int);
            return bytes;
        }
    }

    /// <summary>The copy to draw at <paramref name="whole"/> for a picture shown at this scale and place, if any.</summary>
    public Copy? For(SKImage source, Vector2 scale, Vector2 at, out Vector2 whole) =>
        For(source, SKRect.Create(source.Width, source.Height), scale, at, out whole);

    /// <summary>The copy to draw at <paramref name="whole"/> for this area of a picture, shown at this scale with its upper left at this place, if any.</summary>
    public Copy? For(SKImage source, SKRect area, Vector2 scale, Vector2 at, out Vector2 whole)
    {
        var size = ((int)MathF.Ceiling(area.Width * scale.X) + 1, (int)MathF.Ceiling(area.Height * scale.Y) + 1);
        foreach (var copy in made)
            if (copy is not null && copy.Size == size && IsNear(at, copy.Shift, out whole))
            {
                copy.LastUsed = TextureCache.Frame;
                return copy;
            }
        whole = default;
        if ((long)size.Item1 * size.Item2 > MostScaledTexels * area.Width * area.Height)
            return null;

        var place = -1;
        for (var each = 0; each < asked.Length && place < 0; each++)
            if (asked[each].Size == size && IsNear(at, asked[each].Shift, out _))
                place = each;
        if (place < 0)
        {
            place = 0;
            for (var each = 1; each < asked.Length; each++)
                if (asked[each].LastFrame < asked[place].LastFrame)
                    place = each;
            asked[place] = new(size, at - new Vector2(MathF.Floor(at.X), MathF.Floor(at.Y)), 0, -1);
        }
        if (asked[place].LastFrame != TextureCache.Frame)
            asked[place] = asked[place] with { Frames = asked[place].Frames + 1, LastFrame = TextureCache.Frame };
        if (asked[place].Frames < SteadyFrames || lastScaled == TextureCache.Frame || source.IsTextureBacked)
            return null;

        var slot = 0;
        for (var each = 0; each < made.Length && made[slot] is not null; each++)
            if (made[each] is not { } other || other.LastUsed < made[slot]!.LastUsed)
                slot = each;
        // More places than copies that are all in use take turns at none, rather than at being made anew each frame.
        if (made[slot] is { } oldest && oldest.LastUsed >= TextureCache.Frame - 1)
            return null;
        lastScaled = TextureCache.Frame;
        made[slot]?.Image.Dispose();
        var shift = asked[place].Shift;
        using var pixels = new SKBitmap(
            new SKImageInfo(size.Item1, size.Item2, source.ColorType, source.AlphaType, source.ColorSpace)
        );
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(shift.X, shift.Y);
            canvas.Scale(scale.X, scale.Y);
            canvas.DrawImage(source, area, SKRect.Create(area.Width, area.Height), DrawContext.Sampling);
        }
        pixels.SetImmutable();
        var fresh = made[slot] = new Copy(SKImage.FromBitmap(pixels), size, shift, scale)
        {
            LastUsed = TextureCache.Frame,
        };
        IsNear(at, shift, out whole);
        return fresh;
    }

    public void Drop()
    {
        for (var slot = 0; slot < made.Length; slot++)
        {
            made[slot]?.Image.Dispose();
            (made[slot], asked[slot]) = (null, default);
        }
    }

    static bool IsNear(Vector2 at, Vector2 shift, out Vector2 whole)
    {
        whole = new Vector2(MathF.Round(at.X - shift.X), MathF.Round(at.Y - shift.Y));
        var off = at - shift - whole;
        return Math.Abs(off.X) <= Tolerance && Math.Abs(off.Y) <= Tolerance;
    }
}
