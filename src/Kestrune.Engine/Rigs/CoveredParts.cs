namespace Kestrune.Engine.Rigs;

/// <summary>
/// Rig parts that opaque parts of figures drawn after them cover wholly, left out of the frame: in a crowd the monsters
/// stand over one another, and a part drawn and then covered costs as much as any. Before the frame is recorded the
/// world's figures are walked from the front of the drawing order to the back, each rig's parts from its last to its
/// first, on a grid of cells that the opaque insides of the parts walked so far fill; a part whose every cell is filled
/// is left out. A cell is filled only where each of its pixels is smoothed from opaque texels alone and laid over what
/// lies beneath, so the pixels are the same.
/// </summary>
static class CoveredParts
{
    // Device pixels a cell spans, across and down: smaller cells find more covered, and cost more to fill.
    const int Cell = 4;

    // Device pixels that a part is taken to reach beyond its corners, and that an opaque inside is taken to fall short
    // of its own: what Skia places may stand apart from what is reckoned here in the last places.
    const float Slack = 1;

    // A part covered in part is drawn within what may show of it if that spares this many pixels, and this share of
    // what it lies over: a clip costs its setting up in each band.
    const int LeastClipped = 1024;
    const float MostClippedShare = 0.75f;

    // From a 32nd down, the copies that a part is smoothed from are not known here (see ClearCorners.BlockAt).
    const int MostBlock = 32;

    /// <summary>How a rig's part lies under what is drawn after it, and where it was placed on the device then.</summary>
    public struct Part
    {
        public bool Covered;
        public SKRectI ShowsIn;
        public SKMatrix Placed;
    }

    // What the parts walked in a pass were found to be, rig after rig, each rig's from where it was given room: as many
    // as a field of 120 monsters and their companions walks, some 9,000 parts, with room to spare. A rig walked when
    // they are all taken is left uncovered, and its parts cover none behind it.
    const int UsualRoom = 16384;

    static Part[] found = [];
    static int taken;

    static bool[] filled = [];

    // The cells that the parts walked in a pass lie over, and those of them left out or clipped away.
    static long lying,
        spared;
    static int across,
        down;

    /// <summary>Counts the frames that parts were found covered in: a rig's finding holds for the one it was made in.</summary>
    public static int Pass { get; private set; }

    /// <summary>
    /// The share of what the parts walked in the last pass lie over that they were spared, left out or clipped away.
    /// </summary>
    public static float SparedShare { get; private set; }

    /// <summary>What the world was drawn through when the parts were found covered; other views draw every part.</summary>
    public static Matrix3x2 View { get; private set; }

    /// <summary>How many parts a pass can tell of, across all the rigs walked in it.</summary>
    internal static int Room { get; set; } = UsualRoom;

    [OnReset]
    static void Reset() => (Room, found, taken) = (UsualRoom, [], 0);

    /// <summary>Finds the covered parts of the world's rigs among <paramref name="entries"/>, drawn through the camera.</summary>
    public static void Find(List<DrawingOrder.Entry> entries, Camera camera, Matrix3x2 view, int width, int height)
    {
        Begin(view, width, height);
        for (var at = entries.Count - 1; at >= 0; at--)
            if (entries[at] is { OnScreen: false, Drawable: Rig { Host: null } rig } && camera.Sees(rig.Owner.Layer))
                rig.FindCovered(view);
        SparedShare = lying > 0 ? (float)spared / lying : 0;
    }

    /// <summary>Starts a walk of a frame's parts, from the front, through this view onto a surface of this size.</summary>
    public static void Begin(Matrix3x2 view, int width, int height)
    {
        (Pass, lying, spared, taken) = (Pass + 1, 0, 0, 0);
        View = view;
        if (found.Length != Room)
            found = new Part[Room];
        (across, down) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
        if (filled.Length < across * down)
            filled = new bool[across * down];
        filled.AsSpan(0, across * down).Clear();
    }

    /// <summary>
    /// Room for what a rig's parts are found to be in this pass, from where it begins among all the rigs' parts; -1 if
    /// there is none left, and then the rig draws all its parts.
    /// </summary>
    public static int Take(int parts)
    {
        if (taken + parts > found.Length)
            return -1;
        taken += parts;
        return taken - parts;
    }

    /// <summary>What the parts given room from <paramref name="at"/> were found to be in this pass.</summary>
    public static Span<Part> Found(int at, int parts) => found.AsSpan(at, parts);

    /// <summary>For a frame drawn with every part: what was found for the one before holds no more.</summary>
    public static void Forget() => Pass++;

    /// <summary>
    /// Whether a part placed so on the device, over an area of that many texels to a pixel at least, is covered by
    /// the parts walked before it, and, unless it is, where on the device it may show if that is enough less than where
    /// it lies; and, unless it is covered, fills the cells of its opaque inside if it is drawn opaque.
    /// </summary>
    /// <param name="inside">The part's opaque inside, in the area's units; empty if it has none or is not drawn opaque.</param>
    public static (bool Covered, SKRectI ShowsIn) Covers(SKMatrix toDevice, SKRect area, SKRect inside, int block)
    {
        var (covered, showsIn) = Uncovered(Bounds(Corners(toDevice, area)));
        if (!covered && !inside.IsEmpty && block < MostBlock)
            Fill(Corners(toDevice, inside));
        return (covered, showsIn);
    }

    /// <summary>
    /// The opaque inside of a sprite's area that no smoothing of it at this many texels to one reaches past, in the
    /// area's units: empty if it has none that wide.
    /// </summary>
    /// <param name="opaque">The largest rectangle of opaque texels in the sprite's source.</param>
    public static SKRect Inside(SKRect opaque, SKRect source, SKRect area, int block)
    {
        // A pixel's smoothing takes texels a texel of the copy it is smoothed from either way, and each of those
        // stands for a block of the sprite's texels, and more where the copy was halved from an odd size, whose
        // texels drift from the sprite's own: a block more, and two texels, hold in a crowd's every frame.
        var margin = 3 * block + 2;
        var (left, top, right, bottom) = (
            opaque.Left + margin,
            opaque.Top + margin,
            opaque.Right - margin,
            opaque.Bottom - margin
        );
        if (right <= left || bottom <= top)
            return SKRect.Empty;
        var (x, y) = (area.Width / source.Width, area.Height / source.Height);
        return new(
            area.Left + (left - source.Left) * x,
            area.Top + (top - source.Top) * y,
            area.Left + (right - source.Left) * x,
            area.Top + (bottom - source.Top) * y
        );
    }

    static (SKPoint, SKPoint, SKPoint, SKPoint) Corners(SKMatrix toDevice, SKRect area) =>
        (
            toDevice.MapPoint(area.Left, area.Top),
            toDevice.MapPoint(area.Right, area.Top),
            toDevice.MapPoint(area.Right, area.Bottom),
            toDevice.MapPoint(area.Left, area.Bottom)
        );

    static SKRect Bounds((SKPoint A, SKPoint B, SKPoint C, SKPoint D) corners)
    {
        var (a, b, c, d) = corners;
        return new(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) - Slack,
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) - Slack,
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) + Slack,
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + Slack
        );
    }

    // Whether every cell that the bounds touch on the surface is filled, and if not, the cells around those that are
    // not, where they are enough fewer: none is filled of bounds wholly off the surface.
    static (bool Covered, SKRectI ShowsIn) Uncovered(SKRect bounds)
    {
        if (!(bounds.Right > 0 && bounds.Bottom > 0 && bounds.Left < across * Cell && bounds.Top < down * Cell))
            return (false, SKRectI.Empty);
        var (left, right) = (Math.Max(0, (int)(bounds.Left / Cell)), Math.Min(across - 1, (int)(bounds.Right / Cell)));
        var (top, bottom) = (Math.Max(0, (int)(bounds.Top / Cell)), Math.Min(down - 1, (int)(bounds.Bottom / Cell)));
        var (first, last, least, most) = (-1, -1, int.MaxValue, -1);
        for (var row = top; row <= bottom; row++)
        {
            var cells = filled.AsSpan(row * across + left, right - left + 1);
            if (cells.IndexOf(false) is var open and >= 0)
                (first, last, least, most) = (
                    first < 0 ? row : first,
                    row,
                    Math.Min(least, left + open),
                    Math.Max(most, left + cells.LastIndexOf(false))
                );
        }
        var lies = (right - left + 1) * (bottom - top + 1);
        lying += lies;
        if (first < 0)
        {
            spared += lies;
            return (true, SKRectI.Empty);
        }
        var shows = (most - least + 1) * (last - first + 1);
        if ((lies - shows) * Cell * Cell < LeastClipped || shows > lies * MostClippedShare)
            return (false, SKRectI.Empty);
        spared += lies - shows;
        return (false, new(least * Cell, first * Cell, (most + 1) * Cell, (last + 1) * Cell));
    }

    // Fills the cells that lie wholly within the quadrilateral, which is convex, row by row.
    static void Fill((SKPoint A, SKPoint B, SKPoint C, SKPoint D) corners)
    {
        var (a, b, c, d) = corners;
        var (least, most) = (
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) + Slack,
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) - Slack
        );
        if (!(most > least))
            return;
        var (first, last) = (Math.Max(0, (int)MathF.Ceiling(least / Cell)), Math.Min(down, (int)(most / Cell)) - 1);
        // Upright, every row spans the same cells.
        var isUpright = a.Y == b.Y && b.X == c.X || a.X == b.X && b.Y == c.Y;
        var (left, right) = isUpright ? (MathF.Min(a.X, c.X), MathF.Max(a.X, c.X)) : Span(a, b, c, d, first * Cell);
        for (var row = first; row <= last; row++)
        {
            // Across a convex shape the left edge is furthest in at the top or the bottom of a row, and so is the right.
            var (topLeft, topRight) = (left, right);
            if (!isUpright)
                (left, right) = Span(a, b, c, d, (row + 1) * Cell);
            var (from, to) = (MathF.Max(topLeft, left) + Slack, MathF.Min(topRight, right) - Slack);
            var (start, end) = (Math.Max(0, (int)MathF.Ceiling(from / Cell)), Math.Min(across, (int)(to / Cell)));
            if (end > start)
                filled.AsSpan(row * across + start, end - start).Fill(true);
        }
    }

    // Where a row of pixels at this height enters the quadrilateral and leaves it, if it crosses it.
    static (float Left, float Right) Span(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float y)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        Cross(a, b, y, ref left, ref right);
        Cross(b, c, y, ref left, ref right);
        Cross(c, d, y, ref left, ref right);
        Cross(d, a, y, ref left, ref right);
        return (left, right);
    }

    static void Cross(SKPoint from, SKPoint to, float y, ref float left, ref float right)
    {
        if (from.Y == to.Y || (y < from.Y || y > to.Y) && (y < to.Y || y > from.Y))
            return;
        var x = from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
        (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
    }
}
