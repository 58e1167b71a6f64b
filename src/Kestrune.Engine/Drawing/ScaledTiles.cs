using System.Runtime.InteropServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// A large picture at the scale that the window shows it, in square tiles that are smoothed once, ahead of a frame's
/// bands, as they come into view, blitted on whole pixels while they stay in it, and handed on to other pictures a while
/// after they leave it; those of the scale shown before are kept, for a camera that comes back to it from a close-up.
/// The picture stands on whole pixels of the window however it is drawn, so that its tiles and the
/// picture smoothed in place agree; a camera that glides moves it by whole pixels. Until the picture has been shown at
/// one scale for a while, and where a tile is not made yet, it is smoothed in place.
/// </summary>
sealed class ScaledTiles
{
    public const int Size = 256;

    // A camera that zooms asks for a new scale each frame; tiles are made for one that it keeps.
    const int SteadyFrames = 30;

    // A camera that closes in for a skill holds its scale for a second or two, and then comes back: both are tiled
    // once they are held this long, and the tiles of the one before are kept for the camera's coming back to it. One
    // that creeps out of a close-up asks for a new scale each frame, which is never tiled.
    const int HeldFrames = 3;

    // Unless scales held briefly are left smoothed in place (see Display.TilesHeldScales): then the tiles stay for the
    // scale that the camera comes back to, until another has been held this long or the window changes its size.
    const int RescaleFrames = 600;

    // Tiles made in one frame, by all pictures: a field coming into view at once is tiled over a few frames.
    const int MostMadeAFrame = 16;

    // Frames shown at the tiles' scale that a tile out of view is kept for, since a camera that turns back soon shows it
    // again.
    const int UnusedFrames = 120;

    // Tiles handed on rather than freed, for what comes into view next and for the scale that the camera holds next, and
    // kept for the scale that it left: as many as a window's scenery takes at one scale and a close-up's, so that
    // closing in and coming back makes none anew (with 128, a crowd's field still made 13-19 in its first 20 seconds).
    // Spare ones go when a scene is left that is followed by none that tiles.
    const int MostSpare = 192;

    // Of a window of 1280x720, the tiles that a picture can show at once: six columns of four, for a fraction over.
    const int TilesAcrossAWindow = 24;

    // Pictures held beyond this, with Skia's smaller copies of them and the rest of the game, leave no room for the
    // tiles of a second scale (a window's scenery, some 16 MB) under the 400 MB that a battle keeps to: a crowd's
    // field, its rigs and skills stay under it and keep their close-ups' tiles, the last boss's go over it.
    internal static long MostPixelsForTwoScales { get; set; } = DefaultMostPixelsForTwoScales;

    const long DefaultMostPixelsForTwoScales = 104_000_000;

    // Rows that a tile is drawn in, one for each run of strips that nothing hides: a tile spans some thirteen strips of
    // its picture at a battle's scale, and scenery hides whole runs of them.
    const int MostRows = 8;

    static readonly SKSamplingOptions Whole = new(SKFilterMode.Nearest);
    static readonly Stack<Tile> spare = new(MostSpare);
    static int madeFrame = -1,
        madeInFrame;

    // Whether the spare tiles have been made for the scene, behind its loading screen.
    static bool isStocked;

    // Tiles that every picture keeps for the scale that it left: they take the place of spare ones.
    static int keptCount;

    readonly List<(int, int)> gone = [];

    // The rows of a tile walked for this frame, which the tile keeps once it is made.
    static readonly List<SKRectI> walked = new(MostRows);
    Tiling current = new(),
        kept = new();
    (Vector2 Scale, int Frames, int LastFrame) asked;

    /// <summary>What the tiles' painted rows take: their other pages are never touched.</summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var tile in current.Tiles.Values)
                bytes += tile.Bytes;
            foreach (var tile in kept.Tiles.Values)
                bytes += tile.Bytes;
            return bytes;
        }
    }

    /// <summary>The tiles of the scale shown and of the one kept.</summary>
    internal int Count => current.Tiles.Count + kept.Tiles.Count;

    /// <summary>What the tiles are made at, or NaN before any are.</summary>
    internal Vector2 Scale => current.Scale;

    /// <summary>What the tiles kept for the scale shown before are made at, or NaN if none are kept.</summary>
    internal Vector2 KeptScale => kept.Scale;

    /// <summary>
    /// Makes as many spare tiles as a window's scenery takes at one scale, once a scene, behind its loading screen: a
    /// field's first scales and close-ups then take them rather than making their own, and their wrappers, mid-fight.
    /// Their pixels are not touched until a tile is drawn.
    /// </summary>
    internal static void Stock()
    {
        if (isStocked)
            return;
        isStocked = true;
        while (spare.Count + keptCount < MostSpare)
            spare.Push(new Tile());
    }

    /// <summary>For a new scene: the spare tiles serve it if it tiles its pictures too, and go if it does not.</summary>
    internal static void Trim()
    {
        isStocked = false;
        if (!Display.TilesPictures)
            FreeSpare();
    }

    /// <summary>Frees the tiles that were handed on and not taken up: for a scene that is left.</summary>
    internal static void FreeSpare()
    {
        while (spare.TryPop(out var tile))
            tile.Dispose();
    }

    /// <summary>
    /// Draws what <paramref name="coverage"/> paints of the picture, placed by <paramref name="toDevice"/>, which scales
    /// it without turning it and stands it on whole pixels.
    /// </summary>
    /// <param name="drawn">
    /// The scale of the whole window, whose change makes the tiles' scale change for good; and whether it may be drawn
    /// from tiles, or only smoothed in place.
    /// </param>
    public void Draw(
        SKCanvas canvas,
        SKImage image,
        Coverage coverage,
        SKMatrix toDevice,
        SKPaint ink,
        ReadOnlySpan<Texture> hiddenBy,
        (float Window, bool Tiled) drawn
    )
    {
        var scale = new Vector2(toDevice.ScaleX, toDevice.ScaleY);
        if (!drawn.Tiled || image.IsTextureBacked || !IsSteady(scale, drawn.Window))
        {
            canvas.SetMatrix(toDevice);
            for (var strip = 0; strip < coverage.Strips.Length; strip++)
                if (!Coverage.IsSolid(hiddenBy, strip))
                    foreach (var part in coverage.Strips[strip].Painted)
                        canvas.DrawImage(image, part, part, DrawContext.Sampling, ink);
            return;
        }
        Sweep();

        // Tiles are laid from the picture's top left corner as the window shows it, in pixels from where it stands.
        var origin = new SKPoint(toDevice.TransX, toDevice.TransY);
        var shape = SKMatrix.CreateScale(toDevice.ScaleX, toDevice.ScaleY);
        var bounds = shape.MapRect(SKRect.Create(image.Width, image.Height));
        var corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        SKRect view = canvas.DeviceClipBounds;
        view.Offset(-origin.X, -origin.Y);
        view = SKRect.Intersect(view, bounds);
        if (view.IsEmpty)
            return;
        var toPicture = shape.Invert();
        var (first, last) = (Cell(view.Left, view.Top, corner), Cell(view.Right - 1, view.Bottom - 1, corner));
        for (var row = first.Y; row <= last.Y; row++)
        for (var column = first.X; column <= last.X; column++)
        {
            var area = SKRectI.Create(corner.X + column * Size, corner.Y + row * Size, Size, Size);
            var source = SKRect.Intersect(toPicture.MapRect(area), SKRect.Create(image.Width, image.Height));
            DrawTile(canvas, image, coverage, hiddenBy, (column, row), area, source, (origin, shape, toDevice), ink);
        }
    }

    /// <summary>Hands the tiles on, as the picture's pixels go.</summary>
    public void Drop()
    {
        Forget(kept);
        Forget(current);
    }

    void DrawTile(
        SKCanvas canvas,
        SKImage image,
        Coverage coverage,
        ReadOnlySpan<Texture> hiddenBy,
        (int, int) key,
        SKRectI area,
        SKRect source,
        (SKPoint Origin, SKMatrix Shape, SKMatrix ToDevice) place,
        SKPaint ink
    )
    {
        var hidden = Display.KeepsTileRows ? Hidden(coverage, hiddenBy, source) : null;
        var made = hidden is null ? null : current.Tiles.GetValueOrDefault(key);
        if (made is null && hidden is { } strips && current.Blank.TryGetValue(key, out var blank) && blank == strips)
            return;
        var isKept = made is not null && made.HasRowsFor(hidden);
        var shown = isKept ? made!.Rows : WalkRows(coverage, hiddenBy, area, source, place.Shape);
        if (shown.IsEmpty)
        {
            // Nothing of it is shown, and no tile is made for it: that too is kept while the same strips are hidden.
            if (hidden is { } none)
                current.Blank[key] = none;
            return;
        }
        var tile = TileFor(key, image, (area, source, coverage), place.Shape);
        if (!isKept && tile is not null && hidden is not null)
            tile.KeepRows(shown, hidden);
        foreach (var row in shown)
        {
            var at = SKRect.Create(place.Origin.X + row.Left, place.Origin.Y + row.Top, row.Width, row.Height);
            if (tile is not null)
            {
                // Blitted whole, and clipped to what is shown of it, a tile is copied straight into the pixels; a part
                // of it would be copied through a row of its own first.
                canvas.SetMatrix(SKMatrix.Identity);
                var corner = new SKPoint(place.Origin.X + area.Left, place.Origin.Y + area.Top);
                if (row == area)
                    canvas.DrawImage(tile.Image, corner.X, corner.Y, Whole, ink);
                else
                {
                    canvas.Save();
                    canvas.ClipRect(at);
                    canvas.DrawImage(tile.Image, corner.X, corner.Y, Whole, ink);
                    canvas.Restore();
                }
            }
            else
            {
                canvas.SetMatrix(place.ToDevice);
                var part = place.Shape.Invert().MapRect(SKRect.Create(row.Left, row.Top, row.Width, row.Height));
                canvas.DrawImage(image, part, part, DrawContext.Sampling, ink);
            }
        }
    }

    /// <summary>
    /// The window's pixels of a tile's area that are drawn, a row for each run of strips that nothing hides, found by a
    /// walk of the strips. It is valid until the next call.
    /// </summary>
    static ReadOnlySpan<SKRectI> WalkRows(
        Coverage coverage,
        ReadOnlySpan<Texture> hiddenBy,
        SKRectI area,
        SKRect source,
        SKMatrix shape
    )
    {
        walked.Clear();
        var (top, bottom) = StripsOf(coverage, source);
        for (var strip = top; strip <= bottom; strip++)
        {
            // Strips that are not hidden are drawn together, over what any of them paints across the tile.
            var painted = SKRect.Empty;
            for (; strip <= bottom && !Coverage.IsSolid(hiddenBy, strip); strip++)
                painted = WithStrip(painted, coverage.Strips[strip], source);
            if (Shown(painted, source, shape, area) is { IsEmpty: false } row)
                walked.Add(row);
        }
        return CollectionsMarshal.AsSpan(walked);
    }

    // Of the strips across a tile's source, a bit for each that is hidden; or, past as many as bits, none to keep by.
    static ulong? Hidden(Coverage coverage, ReadOnlySpan<Texture> hiddenBy, SKRect source)
    {
        var (top, bottom) = StripsOf(coverage, source);
        if (bottom - top >= sizeof(ulong) * 8)
            return null;
        var hidden = 0UL;
        for (var strip = top; strip <= bottom; strip++)
            if (Coverage.IsSolid(hiddenBy, strip))
                hidden |= 1UL << (strip - top);
        return hidden;
    }

    /// <summary>The tile, if it is drawn or will be before this frame's bands.</summary>
    Tile? TileFor((int, int) key, SKImage image, (SKRectI Area, SKRect Source, Coverage Coverage) at, SKMatrix shape)
    {
        var area = at.Area;
        if (current.Tiles.TryGetValue(key, out var tile))
        {
            tile.LastUsed = current.Frames;
            // Else it was asked for in a frame that was never played.
            if (!tile.IsReady)
                tile.Ask();
            return tile;
        }
        if (madeFrame != TextureCache.Frame)
            (madeFrame, madeInFrame) = (TextureCache.Frame, 0);
        if (madeInFrame == MostMadeAFrame)
            return null;
        madeInFrame++;
        tile = spare.Count > 0 ? spare.Pop() : new Tile();
        tile.Take(
            image,
            SKMatrix.Concat(SKMatrix.CreateTranslation(-area.Left, -area.Top), shape),
            Painted(at.Coverage, at.Source, area, shape)
        );
        tile.LastUsed = current.Frames;
        current.Tiles[key] = tile;
        tile.Ask();
        return tile;
    }

    /// <summary>
    /// Of a tile, the pixels that its picture paints, in any strip, hidden or not: all that is ever blitted of it. The
    /// rest it leaves untouched, so that pages of the tile that only clear texels would fill are not taken up.
    /// </summary>
    static SKRectI Painted(Coverage coverage, SKRect source, SKRectI area, SKMatrix shape)
    {
        var (top, bottom) = StripsOf(coverage, source);
        var painted = SKRect.Empty;
        for (var strip = top; strip <= bottom; strip++)
            painted = WithStrip(painted, coverage.Strips[strip], source);
        var shown = Shown(painted, source, shape, area);
        shown.Offset(-area.Left, -area.Top);
        return shown;
    }

    static (int Top, int Bottom) StripsOf(Coverage coverage, SKRect source) =>
        (
            Math.Max(0, (int)(source.Top / Coverage.StripHeight)),
            Math.Min(coverage.Strips.Length - 1, (int)((source.Bottom - 1) / Coverage.StripHeight))
        );

    // What is painted so far, and what the strip paints across the source.
    static SKRect WithStrip(SKRect painted, Coverage.Strip strip, SKRect source)
    {
        foreach (var part in strip.Painted)
            if (part.Right > source.Left && part.Left < source.Right)
                painted = painted.IsEmpty ? part : SKRect.Union(painted, part);
        return painted;
    }

    // The window's pixels of a tile's area that show what is painted of the source.
    static SKRectI Shown(SKRect painted, SKRect source, SKMatrix shape, SKRectI area)
    {
        painted = SKRect.Intersect(painted, source);
        return painted.IsEmpty
            ? SKRectI.Empty
            : SKRectI.Intersect(SKRectI.Ceiling(shape.MapRect(painted), outwards: true), area);
    }

    bool IsSteady(Vector2 scale, float window)
    {
        if (scale != current.Scale)
        {
            if (Display.KeepsScaleBefore && kept.Scale == scale && kept.Window == window)
                Swap();
            else
            {
                if (asked.Scale != scale)
                    asked = (scale, 0, -1);
                if (asked.LastFrame != TextureCache.Frame)
                    asked = asked with { Frames = asked.Frames + 1, LastFrame = TextureCache.Frame };
                var needed =
                    float.IsNaN(current.Scale.X) || window != current.Window ? SteadyFrames
                    : Display.TilesHeldScales ? HeldFrames
                    : RescaleFrames;
                if (asked.Frames < needed)
                    return false;
                Forget(kept);
                if (Display.KeepsScaleBefore && window == current.Window && HasRoomForTwoScales)
                    Swap();
                else
                    Forget(current);
                (current.Scale, current.Window) = (scale, window);
            }
        }
        if (current.LastShown != TextureCache.Frame)
            (current.LastShown, current.Frames) = (TextureCache.Frame, current.Frames + 1);
        return true;
    }

    /// <summary>Whether the tiles of the scale left may be kept beside those of the scale shown.</summary>
    static bool HasRoomForTwoScales => TextureCache.PixelBytes <= MostPixelsForTwoScales;

    // The scale shown and the one kept change places, as the camera comes back to the kept one or leaves the shown one.
    void Swap()
    {
        keptCount += current.Tiles.Count - kept.Tiles.Count;
        (current, kept) = (kept, current);
    }

    void Forget(Tiling tiling)
    {
        if (tiling == kept)
            keptCount -= kept.Tiles.Count;
        foreach (var tile in tiling.Tiles.Values)
            HandOn(tile);
        tiling.Tiles.Clear();
        tiling.Blank.Clear();
        tiling.Scale = new(float.NaN);
    }

    void Sweep()
    {
        if (current.Frames - current.LastSwept < SteadyFrames)
            return;
        current.LastSwept = current.Frames;
        foreach (var (key, tile) in current.Tiles)
            if (current.Frames - tile.LastUsed > UnusedFrames)
                gone.Add(key);
        foreach (var key in gone)
        {
            HandOn(current.Tiles[key]);
            current.Tiles.Remove(key);
        }
        gone.Clear();
    }

    static SKPointI Cell(float x, float y, SKPointI corner) =>
        new((int)MathF.Floor((x - corner.X) / Size), (int)MathF.Floor((y - corner.Y) / Size));

    static void HandOn(Tile tile)
    {
        tile.Release();
        if (spare.Count + keptCount < MostSpare)
        {
            // Its pixels are cleared before it is drawn again, so a spare one holds no memory until then.
            tile.GiveBackPixels();
            spare.Push(tile);
        }
        else
            tile.Dispose();
    }

    [OnReset]
    static void Reset()
    {
        FreeSpare();
        (keptCount, isStocked, MostPixelsForTwoScales) = (0, false, DefaultMostPixelsForTwoScales);
    }

    /// <summary>The tiles of one scale, and how long it has been current.</summary>
    sealed class Tiling
    {
        // As many as a picture that spans the window shows at once, so that the table does not grow as they come.
        public readonly Dictionary<(int Column, int Row), Tile> Tiles = new(TilesAcrossAWindow);

        // Squares of the picture of which nothing is shown, with the strips hidden when that was found.
        public readonly Dictionary<(int Column, int Row), ulong> Blank = new(TilesAcrossAWindow);
        public Vector2 Scale = new(float.NaN);
        public float Window;
        public int Frames,
            LastShown = -1,
            LastSwept;
    }

    /// <summary>Pixels of a square of the picture, which a frame's bands blit once the drawing ahead has filled them.</summary>
    sealed class Tile : IDrawnAhead, IDisposable
    {
        readonly SKSurface surface;
        readonly SKCanvas canvas;
        readonly nint pixels;
        SKImage? source;
        SKMatrix toTile;
        SKRectI painted;
        int askedIn = -1,
            drawnFor = -2;

        // What is drawn of it while the same strips of its source are hidden: these do not change while it shows one
        // square of the picture at one scale, and what hides them seldom does.
        SKRectI[] rows = new SKRectI[MostRows];
        int rowCount;
        ulong? rowsHidden;

        public Tile()
        {
            var size = new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul);
            // The pixels belong to the image, so that a recorded frame that still blits them keeps them.
            pixels = Marshal.AllocHGlobal(size.BytesSize);
            using var pixmap = new SKPixmap(size, pixels, size.RowBytes);
            Image = SKImage.FromPixels(pixmap, static (pixels, _) => Marshal.FreeHGlobal(pixels));
            surface = SKSurface.Create(size, pixels, size.RowBytes);
            // Its wrapper is made with the tile, which may be behind a loading screen, not when it is first drawn.
            canvas = surface.Canvas;
        }

        public SKImage Image { get; }
        public int LastUsed { get; set; }

        public long Bytes => (long)painted.Height * Size * sizeof(int);

        /// <summary>Drawn, or asked for by the frame being recorded, whose drawing ahead comes before its bands.</summary>
        public bool IsReady => drawnFor == askedIn || (askedIn == DrawnAhead.Recording && DrawnAhead.IsOpen);

        /// <param name="painted">What of the tile is ever blitted, which alone is drawn.</param>
        public void Take(SKImage picture, SKMatrix place, SKRectI painted) =>
            (source, toTile, this.painted, drawnFor, rowsHidden) = (picture, place, painted, -2, null);

        /// <summary>What is drawn of it, for the strips hidden when they were kept.</summary>
        public ReadOnlySpan<SKRectI> Rows => rows.AsSpan(0, rowCount);

        /// <summary>Whether <see cref="Rows"/> were kept with these strips hidden; never if they were too many to tell.</summary>
        public bool HasRowsFor(ulong? hidden) => rowsHidden is not null && rowsHidden == hidden;

        public void KeepRows(ReadOnlySpan<SKRectI> shown, ulong? hidden)
        {
            if (rows.Length < shown.Length)
                rows = new SKRectI[Math.Max(shown.Length, 2 * rows.Length)];
            shown.CopyTo(rows);
            (rowCount, rowsHidden) = (shown.Length, hidden);
        }

        /// <summary>Has it drawn ahead of the bands of the frame being recorded, or at once in a frame drawn otherwise.</summary>
        public void Ask()
        {
            askedIn = DrawnAhead.Recording;
            if (DrawnAhead.IsOpen)
                DrawnAhead.Ask(this);
            else
                DrawAhead();
        }

        public void DrawAhead()
        {
            if (source is null)
                return;
            canvas.Save();
            canvas.ClipRect(painted);
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(toTile);
            canvas.DrawImage(source, 0, 0, DrawContext.Sampling);
            canvas.Restore();
            canvas.Flush();
            drawnFor = askedIn;
        }

        public void Release() => (source, askedIn, drawnFor, rowsHidden) = (null, -1, -2, null);

        public void GiveBackPixels() => SpareMemory.GiveBack(pixels, Size * Size * sizeof(int));

        public void Dispose()
        {
            surface.Dispose();
            Image.Dispose();
        }
    }
}
