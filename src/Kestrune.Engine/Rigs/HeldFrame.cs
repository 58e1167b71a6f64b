using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rigs;

/// <summary>
/// One pose of a rig drawn into pixels of its own ahead of a frame's bands, smoothed as the rig would be, and blitted on
/// whole pixels of the window, following the rig as it moves. A part that adds light goes in a layer of its own that adds
/// to what lies beneath, except in a plain rig, whose every part goes in one layer: its light is added to its own figure,
/// and laid over what lies beneath, which costs one blit in place of one for each glow.
/// </summary>
sealed class HeldFrame(bool roomy) : IDrawnAhead, IDisposable
{
    // On whole pixels at the scale they were drawn, nothing needs smoothing.
    static readonly SKSamplingOptions Whole = new(SKFilterMode.Nearest);
    static readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };

    // The poses of several rigs are drawn ahead at once, each on a thread of its own.
    [ThreadStatic]
    static SKPaint? drawing;

    static long heldBytes;

    readonly List<Part> parts = [];
    readonly List<Layer> layers = [];
    int layerCount;
    Vector2 anchor;
    SKSamplingOptions sampling;
    int askedIn = -1,
        drawnFor = -2;

    /// <summary>What the pixels of every pose held take, those that a recorded frame still blits among them.</summary>
    public static long HeldBytes => Interlocked.Read(ref heldBytes);

    /// <summary>How many poses have been taken, by every rig.</summary>
    internal static int Taken { get; private set; }

    /// <summary>Whether its pixels hold its pose, or will once the frame being recorded is drawn.</summary>
    public bool IsReady => askedIn == DrawnAhead.Recording || drawnFor == askedIn;

    /// <summary>Whether all of the pose was in the window when it was taken, so that its pixels hold all of it.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>A picture of one part, placed on the window's pixels.</summary>
    /// <param name="Adds">Whether it adds light to what lies beneath.</param>
    internal readonly record struct Part(
        SKImage Image,
        SKRect Source,
        SKRect Area,
        SKMatrix Place,
        SKColor Color,
        SKColorFilter? Filter,
        bool Adds
    );

    /// <summary>Has it taken again before it is shown.</summary>
    public void Drop() => (askedIn, drawnFor) = (-1, -2);

    /// <summary>
    /// Takes the rig's pose as it stands, or at that time of its loop's round, to be drawn ahead of the bands of the
    /// frame being recorded.
    /// </summary>
    public void Pose(Rig rig, DrawContext context, Matrix3x2 toDevice, float? loopTime = null)
    {
        (askedIn, Taken) = (DrawnAhead.Recording, Taken + 1);
        (anchor, sampling) = (new Vector2(toDevice.M31, toDevice.M32), rig.Smoothing);
        parts.Clear();
        if (loopTime is { } time)
            rig.TakePartsAt(time, context, toDevice, parts);
        else
            rig.TakeParts(context, toDevice, parts);

        // A part that adds light to what lies beneath goes in a layer of its own that adds to it, which is as small as
        // the part; the parts between them share layers. A plain rig's parts all share one.
        var (clip, isShown, isPlain) = (context.Canvas.DeviceClipBounds, false, rig.IsPlain);
        (layerCount, IsWhole) = (0, true);
        for (int first = 0, end; first < parts.Count; first = end)
        {
            var (adds, bounds) = (parts[first].Adds && !isPlain, parts[first].Place.MapRect(parts[first].Area));
            for (end = first + 1; end < parts.Count && !adds && (isPlain || !parts[end].Adds); end++)
                bounds.Union(parts[end].Place.MapRect(parts[end].Area));
            if (layerCount == layers.Count)
                layers.Add(new Layer());
            var shows = layers[layerCount++].Take(first, end, adds, bounds, clip, roomy);
            (isShown, IsWhole) = (isShown | shows, IsWhole & shows);
        }
        if (isShown)
            DrawnAhead.Ask(this);
        else
            drawnFor = askedIn;
    }

    /// <summary>Blits the pose where the rig stands now, moved by whole pixels from where it was taken.</summary>
    public void Blit(DrawContext context, Matrix3x2 toDevice)
    {
        var moved = new Vector2(toDevice.M31, toDevice.M32) - anchor;
        var (across, down) = (MathF.Round(moved.X), MathF.Round(moved.Y));
        var canvas = context.Canvas;
        canvas.SetMatrix(SKMatrix.Identity);
        for (var i = 0; i < layerCount; i++)
            if (layers[i] is { IsShown: true } layer)
            {
                // Only what the pose covers, since the pixels have room to spare. Clipped rather than cut out, a whole
                // image on whole pixels is copied straight from its rows, where a part of one is sampled.
                var (used, at) = (layer.Used, new SKPoint(layer.Origin.X + across, layer.Origin.Y + down));
                canvas.Save();
                canvas.ClipRect(SKRect.Create(at.X, at.Y, used.Width, used.Height));
                canvas.DrawImage(layer.Image, at.X, at.Y, Whole, layer.Adds ? adding : null);
                canvas.Restore();
            }
    }

    public void DrawAhead()
    {
        var paint = drawing ??= new SKPaint();
        var toPixels = SKMatrix.Identity;
        for (var i = 0; i < layerCount; i++)
        {
            var layer = layers[i];
            if (!layer.IsShown)
                continue;
            var canvas = layer.Canvas;
            // Only what the pose covers is blitted, so only that need be cleared.
            canvas.SetMatrix(SKMatrix.Identity);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(layer.Used.Width, layer.Used.Height));
            canvas.Clear(SKColors.Transparent);
            canvas.Restore();
            (toPixels.TransX, toPixels.TransY) = (-layer.Origin.X, -layer.Origin.Y);
            for (var p = layer.First; p < layer.End; p++)
            {
                var part = parts[p];
                (paint.Color, paint.ColorFilter) = (part.Color, part.Filter);
                paint.BlendMode = part.Adds ? SKBlendMode.Plus : SKBlendMode.SrcOver;
                canvas.SetMatrix(SKMatrix.Concat(toPixels, part.Place));
                canvas.DrawImage(part.Image, part.Source, part.Area, sampling, paint);
            }
        }
        paint.ColorFilter = null;
        drawnFor = askedIn;
    }

    /// <summary>A frame being played may still blit the pixels, so they go when its picture lets go of them.</summary>
    public void Dispose()
    {
        foreach (var layer in layers)
            layer.Dispose();
        layers.Clear();
        (layerCount, askedIn, drawnFor) = (0, -1, -2);
    }

    /// <summary>A run of parts that are drawn alike, with pixels of its own.</summary>
    sealed class Layer : IDisposable
    {
        // Pixels of a pose held and taken again are made with room to spare, so that a figure whose outline changes as
        // it walks seldom needs new ones.
        const int Step = 8;
        const float Room = 1.25f;

        // A smoothed edge reaches half a pixel beyond a part.
        const int Margin = 1;

        // What the pixels take is counted until the last picture that blits them lets go.
        static readonly SKImageRasterReleaseDelegate release = static (pixels, bytes) =>
        {
            Marshal.FreeHGlobal(pixels);
            Interlocked.Add(ref heldBytes, -(long)bytes!);
        };

        SKSurface? surface;

        public int First { get; private set; }
        public int End { get; private set; }
        public bool Adds { get; private set; }
        public bool IsShown { get; private set; }
        public SKPointI Origin { get; private set; }
        public SKSizeI Used { get; private set; }
        public SKImage? Image { get; private set; }
        public SKCanvas Canvas => surface!.Canvas;

        /// <returns>Whether any of it is in the window.</returns>
        public bool Take(int first, int end, bool adds, SKRect bounds, SKRectI clip, bool roomy)
        {
            var shown = SKRectI.Ceiling(bounds, outwards: true);
            shown.Inflate(Margin, Margin);
            (First, End, Adds, IsShown) = (first, end, adds, !bounds.IsEmpty && shown.IntersectsWith(clip));
            if (IsShown)
            {
                (Origin, Used) = (shown.Location, shown.Size);
                Fit(shown.Width, shown.Height, roomy);
            }
            return IsShown;
        }

        public void Dispose()
        {
            surface?.Dispose();
            Image?.Dispose();
            (surface, Image) = (null, null);
        }

        void Fit(int width, int height, bool roomy)
        {
            if (Image is not null && Image.Width >= width && Image.Height >= height)
                return;
            (width, height) = (Math.Max(width, Image?.Width ?? 0), Math.Max(height, Image?.Height ?? 0));
            Dispose();
            var size = roomy
                ? new SKImageInfo(Roomy(width), Roomy(height), SKColorType.Bgra8888, SKAlphaType.Premul)
                : new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            // The pixels belong to the image, so that a recorded frame that still blits them keeps them.
            var pixels = Marshal.AllocHGlobal(size.BytesSize);
            Interlocked.Add(ref heldBytes, size.BytesSize);
            using var pixmap = new SKPixmap(size, pixels, size.RowBytes);
            Image = SKImage.FromPixels(pixmap, release, (long)size.BytesSize);
            surface = SKSurface.Create(size, pixels, size.RowBytes);
        }

        static int Roomy(int length) => ((int)(length * Room) + Step - 1) / Step * Step;
    }
}
