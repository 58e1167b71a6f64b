namespace Kestrune.Engine.Widgets.Typography;

/// <summary>
/// The glyph runs of texts of one line in one style, shared by every text block that shows the same: a cool-down's
/// seconds or a count changes its label many times a second, and would otherwise make a new run each time. The table
/// and every block that shows a run hold a reference of their own to it. The table lets go of its runs when it is full,
/// and a run is freed once no block holds it either; a recorded frame keeps what it draws by itself.
/// </summary>
static class SharedRuns
{
    const int Most = 2048;

    // Made at its full size, so that it never grows in a fight.
    static readonly Dictionary<Key, nint> runs = new(Most);

    /// <summary>A reference of the caller's own to the run kept for this key, or 0.</summary>
    public static nint Find(in Key key) => runs.TryGetValue(key, out var run) ? GlyphRuns.Share(run) : 0;

    /// <summary>Keeps the run for the key, with a reference of the table's own.</summary>
    public static void Keep(in Key key, nint run)
    {
        if (runs.Count == Most)
        {
            foreach (var kept in runs.Values)
                GlyphRuns.Release(kept);
            runs.Clear();
        }
        if (runs.Remove(key, out var old))
            GlyphRuns.Release(old);
        runs[key] = GlyphRuns.Share(run);
    }

    /// <param name="Scale">The run's style's, against the block's font size.</param>
    /// <param name="Pen">Where the run starts.</param>
    public readonly record struct Key(
        string Text,
        bool RichText,
        Typeface Face,
        float FontSize,
        float Scale,
        Vector2 Pen
    );
}
