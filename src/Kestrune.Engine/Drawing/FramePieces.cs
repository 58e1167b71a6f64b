namespace Kestrune.Engine.Drawing;

/// <summary>
/// Where a frame recorded for bands is cut into pieces, in its drawing order, so that the bands draw the first while
/// the rest is being recorded: best what costs the bands much and its recording little, as a field's scenery, first.
/// </summary>
public static class FramePieces
{
    /// <summary>How many pieces a frame is recorded in at most.</summary>
    internal const int Most = 8;

    internal interface ICutter
    {
        bool CanCut { get; }

        /// <summary>Ends the piece being recorded, and tells the canvas that records the next.</summary>
        SKCanvas Cut();
    }

    static ICutter? cutter;

    /// <summary>Whether the frame being recorded may be cut.</summary>
    internal static bool IsOpen => cutter is not null;

    /// <summary>Whether frames recorded for bands are cut into pieces, for comparing that with recording them whole.</summary>
    public static bool CutsFrames { get; set; } = true;

    /// <summary>
    /// How many pieces the world's figures are recorded in at most, so that the bands draw the first while the rest are
    /// being recorded: they cost the bands the most, and their recording too. Each piece holds as many figures as those
    /// before it together, so the first comes soon and the larger are recorded while the bands draw it. One keeps them
    /// in one piece; two cuts them in halves; four, as the window does, the first an eighth of them.
    /// </summary>
    public static int FigurePieces { get; set; } = UsualFigurePieces;

    /// <summary>
    /// What <see cref="FigurePieces"/> is unless set otherwise: the bands done with the scenery have the first eighth of
    /// the figures soon, rather than their first half late. Played as the window plays them, the crowd's frames came
    /// nearer their commands so than in halves in every turn taken, for no more processor time.
    /// </summary>
    public const int UsualFigurePieces = 4;

    /// <summary>The figures in halves, for comparing.</summary>
    public const int HalvedFigurePieces = 2;

    /// <summary>How many drawings a piece of the figures holds at the least, for it to be worth its set-up.</summary>
    internal const int FewestFigures = 4;

    /// <summary>
    /// Ends the piece of the frame being recorded, which its bands may now draw, and tells the canvas that records the
    /// next: it starts as a new canvas does, its matrix and clip unset. None where the frame is not cut.
    /// </summary>
    internal static SKCanvas? Cut() => cutter is { CanCut: true } open ? open.Cut() : null;

    internal static void Open(ICutter recording) => cutter = CutsFrames ? recording : null;

    internal static void Close() => cutter = null;

    [OnReset]
    static void Reset() => (cutter, CutsFrames, FigurePieces) = (null, true, UsualFigurePieces);
}
