namespace Kestrune.Engine.Drawing;

/// <summary>Draws the frame: the 1280x720 screen, letterboxed into a surface of any size.</summary>
public static class Display
{
    public const int Width = 1280;
    public const int Height = 720;

    public static readonly Rect Screen = new(0, 0, Width, Height);

    /// <summary>A desktop screen's dots per inch, where the window says nothing else.</summary>
    public const float StandardDpi = 96;

    /// <summary>Screen pixels to an inch, as the window shows the screen.</summary>
    public static float Dpi { get; set; } = StandardDpi;

    // A screen's edge this near the surface's stands on it.
    const float EdgeTolerance = 0.01f;

    // A camera whose size changes by more than this share at once, as one closing in for a close-up does, shows a frame
    // unlike the one before.
    const float JumpedSize = 0.05f;

    static readonly DrawContext context = new();
    static (Camera? Camera, float Size) shownLast;

    /// <summary>
    /// Draws every rig in full and every picture smoothed in place, as a screenshot wants it: what the faster ways of
    /// drawing are compared with.
    /// </summary>
    public static bool Exact { get; set; }

    /// <summary>
    /// Large pictures that stand upright at one scale for a while are drawn from copies at the window's scale, smoothed
    /// once and blitted on whole pixels: for a scene that has memory to spare for the copies, as a battle has not.
    /// </summary>
    public static bool ScalesPictures { get; set; }

    /// <summary>
    /// Large pictures that stand upright stand on whole pixels, and once shown at one scale for a while are drawn from
    /// tiles at the window's scale, smoothed once and blitted: for a scene whose camera glides, as a battle's does, and
    /// which has no memory to spare for whole copies.
    /// </summary>
    public static bool TilesPictures { get; set; }

    /// <summary>Whether <see cref="TilesPictures"/> is heeded: off, for comparing the two ways of drawing scenery.</summary>
    public static bool MayTile { get; set; } = true;

    /// <summary>
    /// Whether a scale that the camera holds only for a moment, as it does closing in for a skill, is tiled as well, in
    /// place of the scale before: off, for comparing the two, such a scale is smoothed in place.
    /// </summary>
    public static bool TilesHeldScales { get; set; } = true;

    /// <summary>
    /// Whether the tiles of the scale shown before are kept, so that a camera coming back from a close-up, or closing in
    /// again, blits them at once: off, for comparing the two, they are handed on and made again.
    /// </summary>
    public static bool KeepsScaleBefore { get; set; } = true;

    /// <summary>
    /// Whether a screen's sprites that stand upright at one scale and place for a while are blitted from copies at the
    /// window's scale: off, for comparing the two, they are smoothed in place every frame.
    /// </summary>
    public static bool CopiesScreenSprites { get; set; } = true;

    /// <summary>
    /// Whether a large rig part of one colour, drawn upright and enlarged, has its inside filled and only its edges
    /// smoothed: off, for comparing the two, it is smoothed whole.
    /// </summary>
    public static bool FillsFlatParts { get; set; } = true;

    /// <summary>
    /// Whether a rig's parts are drawn on the processor from a shader made once for each sprite rather than as images,
    /// which Skia sets up anew for every drawing in every band: off, for comparing the two, and with a graphics card.
    /// The pixels are the same.
    /// </summary>
    public static bool ShadesRigParts { get; set; } = true;

    /// <summary>
    /// Whether a rig's parts that lie wholly off the surface are left out of the frame's commands, rather than taken
    /// down and then passed over by every band: off, for comparing the two.
    /// </summary>
    public static bool SkipsPartsOffSurface { get; set; } = true;

    /// <summary>
    /// Whether a rig's turned part whose sprite is clear in its corners is drawn with them cut off, rather than over its
    /// whole rectangle: off, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool CutsClearCorners { get; set; } = true;

    /// <summary>
    /// Whether the world's rig parts that opaque parts drawn after them cover wholly are left out of the frame (see
    /// <see cref="Rigs.CoveredParts"/>): off, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool LeavesCoveredParts { get; set; } = true;

    /// <summary>
    /// Whether the covered parts are found once the frame's leading scenery is handed to the bands, which draw it
    /// meanwhile, rather than before the frame is recorded: off, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool FindsCoveredBehindScenery { get; set; } = true;

    /// <summary>
    /// Whether finding the covered parts rests for a while after a frame in which it spared little: off, for comparing
    /// that with finding them in every frame. The pixels are the same.
    /// </summary>
    public static bool RestsCovering { get; set; } = true;

    /// <summary>
    /// Whether the drawing order is sorted from the order of the frame before, as it seldom changes (see
    /// <see cref="DrawingOrder"/>): off, for comparing that with sorting it whole in every frame. The order is the same.
    /// </summary>
    public static bool SortsFromLast { get; set; } = true;

    /// <summary>
    /// Whether each scenery tile keeps the rows of it that are drawn while the same strips of its picture are hidden,
    /// rather than walking the strips in every frame: off, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool KeepsTileRows { get; set; } = true;

    /// <summary>
    /// Whether the frame drawn last shows the world through another camera than the one before, or at a size unlike
    /// its own a frame ago, as a close-up's first frame does: what the frames before took to draw tells nothing of it.
    /// </summary>
    public static bool Jumped { get; private set; }

    // As many as a crowded field draws, so that the lists do not grow in a fight as its monsters and effects come on.
    const int MostDrawablesExpected = 2048;

    static readonly List<Drawable> sorted = new(MostDrawablesExpected);
    static readonly List<DrawingOrder.Entry> entries = new(MostDrawablesExpected);

    [OnReset]
    static void Reset()
    {
        (shownLast, Jumped) = (default, false);
        (ScalesPictures, TilesPictures, TilesHeldScales, KeepsScaleBefore, CopiesScreenSprites, FillsFlatParts) = (
            false,
            false,
            true,
            true,
            true,
            true
        );
        (
            ShadesRigParts,
            SkipsPartsOffSurface,
            CutsClearCorners,
            SortsFromLast,
            KeepsTileRows,
            LeavesCoveredParts,
            FindsCoveredBehindScenery,
            RestsCovering,
            coverRests
        ) = (true, true, true, true, true, true, true, true, 0);
    }

    /// <summary>From screen pixels, y up, to the pixels of a surface, y down.</summary>
    public static Matrix3x2 Letterbox(Vector2 surface)
    {
        var scale = Math.Min(surface.X / Width, surface.Y / Height);
        return Matrix3x2.CreateTranslation(-Screen.Center)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(surface / 2);
    }

    /// <summary>
    /// What is drawn for itself rather than by a host, back to front: by order, then world before screen, beneath before
    /// the rest, far before near, old before new. Hit-testing walks the same list backwards. It is valid until the next call.
    /// </summary>
    public static ReadOnlyList<Drawable> Sorted()
    {
        DrawingOrder.Sort(entries);
        sorted.Clear();
        foreach (var entry in entries)
            sorted.Add(entry.Drawable);
        return new(sorted);
    }

    public static void Draw(SKCanvas canvas, int width, int height)
    {
        TextureCache.BeginFrame();
        var camera = Camera.Main;
        var size = camera?.Size ?? 0;
        Jumped =
            !ReferenceEquals(camera, shownLast.Camera)
            || MathF.Abs(size - shownLast.Size) > JumpedSize * shownLast.Size;
        shownLast = (camera, size);
        var background = camera?.Background ?? Color.Black;
        context.Canvas = canvas;
        context.ScreenView = Letterbox(new Vector2(width, height));
        // An opaque background that fills the surface paints every pixel that clearing would.
        if (background.ToSkia().Alpha < byte.MaxValue || !IsFilledByScreen(width, height))
            canvas.Clear(SKColors.Black);
        var saved = Frame(Screen, background);
        DrawingOrder.Sort(entries);
        // Until they are found again, what was found for the frame before holds no more.
        Rigs.CoveredParts.Forget();
        coveredFound = camera is null || !LeavesCoveredParts || Exact || RestsCovering && coverRests > 0;
        coverRests = Math.Max(0, coverRests - 1);
        surfaceSize = (width, height);
        DrawThrough(camera, withScreen: true);
        // The canvas of the frame's last piece, which starts as the first did.
        context.Canvas.RestoreToCount(saved);
        TextureCache.EndFrame();
    }

    // Without bars at the sides or above and below.
    static bool IsFilledByScreen(int width, int height)
    {
        var scale = Math.Min((float)width / Width, (float)height / Height);
        return MathF.Abs(Width * scale - width) < EdgeTolerance && MathF.Abs(Height * scale - height) < EdgeTolerance;
    }

    /// <summary>Draws the frame with <see cref="Exact"/> set.</summary>
    public static void DrawExactly(SKCanvas canvas, int width, int height)
    {
        Exact = true;
        try
        {
            Draw(canvas, width, height);
        }
        finally
        {
            Exact = false;
        }
    }

    /// <summary>The frame as a PNG, drawn without any display.</summary>
    public static void Capture(string file, int width = Width, int height = Height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    internal static void DrawInset(Camera camera)
    {
        var saved = Frame(camera.Viewport, camera.Background);
        Placed.TurnView(camera.Unturning);
        try
        {
            DrawThrough(camera, withScreen: false);
        }
        finally
        {
            Placed.TurnView(Matrix4x4.Identity);
        }
        context.Canvas.RestoreToCount(saved);
    }

    static int Frame(Rect area, Color background)
    {
        var saved = ClipTo(area);
        context.Canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);
        return saved;
    }

    static int ClipTo(Rect area)
    {
        var saved = context.Canvas.Save();
        context.View = context.ScreenView;
        context.Place(Matrix3x2.Identity);
        context.Canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
        return saved;
    }

    static void DrawThrough(Camera? camera, bool withScreen)
    {
        var worldView = (camera?.ToScreen() ?? default) * context.ScreenView;
        var cutCount = withScreen ? FindCuts() : 0;
        for (int at = 0, cut = 0; at < entries.Count; at++)
        {
            var entry = entries[at];
            if (cut < cutCount && at == cuts[cut])
            {
                cut++;
                CutHere();
            }
            if (withScreen && !coveredFound && at == coverAt)
            {
                coveredFound = true;
                Rigs.CoveredParts.Find(entries, camera!, worldView, surfaceSize.Width, surfaceSize.Height);
                if (RestsCovering && Rigs.CoveredParts.SparedShare < LeastCoveredShare)
                    coverRests = FramesCoverRests;
            }
            if (entry.OnScreen ? !withScreen : camera is null || !camera.Sees(entry.Drawable.Owner.Layer))
                continue;
            context.View = entry.OnScreen ? context.ScreenView : worldView;
            context.Alpha = 1;
            Log.Guard(static drawable => DrawOne(drawable), entry.Drawable);
        }
    }

    // The next piece is recorded on a canvas of its own, which starts as a new one does.
    static void CutHere()
    {
        if (FramePieces.Cut() is not { } next)
            return;
        context.Canvas = next;
        ClipTo(Screen);
    }

    // Where the frame being recorded is cut, in the order of its entries.
    static readonly int[] cuts = new int[FramePieces.Most];

    // Where the world's rigs' covered parts are found in the frame being recorded: once its leading scenery is handed to
    // the bands, if no rig comes before it, so that they draw that while the rigs are walked; and whether they are.
    static int coverAt,
        coverRests;
    static bool coveredFound;

    // Finding the covered parts costs the main thread as much as what the figures lie over, and spares the bands what is
    // covered: in a crowd of 30 a few hundredths of it, which does not pay; in one of 120 a tenth to a third. After a
    // frame that spared less, the next are drawn with every part for half a second, then it is tried again.
    const float LeastCoveredShare = 0.05f;
    const int FramesCoverRests = 30;
    static (int Width, int Height) surfaceSize;

    // Where a frame recorded for bands is cut: after the scenery that it begins with, the field's large pictures, which
    // cost the bands much and their recording little; in the world's figures, dear both ways, if they are many, each
    // piece as large as those before it together; and before the screen's widgets over the world, much to record and
    // little to draw. None where a piece would be empty. Tells how many cuts it found.
    static int FindCuts()
    {
        coverAt = 0;
        if (!FramePieces.IsOpen)
            return 0;
        var (sceneryEnd, screenStart, sawScenery, firstRig) = (-1, entries.Count, false, entries.Count);
        for (var at = 0; at < entries.Count; at++)
        {
            var isScenery = entries[at] is { OnScreen: false, Drawable: SpriteRenderer { IsPicture: true } };
            if (sceneryEnd < 0 && (sawScenery |= isScenery) && !isScenery)
                sceneryEnd = at;
            if (!entries[at].OnScreen)
                screenStart = at + 1;
            if (firstRig == entries.Count && entries[at].Drawable is Rigs.Rig)
                firstRig = at;
        }
        coverAt = FindsCoveredBehindScenery && sceneryEnd >= 0 && firstRig >= sceneryEnd ? sceneryEnd : 0;
        var count = 0;
        if (sceneryEnd >= 0)
            cuts[count++] = sceneryEnd;
        var (first, last) = (Math.Max(0, sceneryEnd), screenStart > sceneryEnd ? screenStart : entries.Count);
        var pieces = Math.Min(FramePieces.FigurePieces, FramePieces.Most - 2);
        while (pieces > 1 && (last - first) >> (pieces - 1) < FramePieces.FewestFigures)
            pieces--;
        for (var halved = pieces - 1; halved >= 1; halved--)
            cuts[count++] = first + ((last - first) >> halved);
        if (screenStart > sceneryEnd)
            cuts[count++] = screenStart;
        return count;
    }

    static void DrawOne(Drawable drawable)
    {
        if (drawable.Host is { } host)
            host.DrawDetached(drawable, context);
        else
            drawable.Draw(context);
    }
}
