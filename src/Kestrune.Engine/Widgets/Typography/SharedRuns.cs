namespace Kestrune.Engine.Widgets.Typography;

/// <summary>
/// The glyph runs of texts of one line in one style, shared by every text block that shows the same: a cool-down's
/// seconds or a count changes its label many times a second, and would otherwise make a new run each time. A shared run
/// is never disposed by its blocks. The table forgets its runs when it is full, and the collector frees those that no
/// block holds any longer; a recorded frame keeps what it draws by itself.
/// </summary>
static class SharedRuns
{
    const int Most = 2048;

    // Made at its full size, so that it never grows in a fight.
    static readonly Dictionary<Key, SKTextBlob> runs = new(Most);

    public static SKTextBlob? Find(in Key key) => runs.GetValueOrDefault(key);

    public static void Keep(in Key key, SKTextBlob run)
    {
        if (runs.Count == Most)
            runs.Clear();
        runs[key] = run;
    }

    /// <param name="Scale">The run's style's, against the block's font size.</param>
    /// <param name="Pen">Where the run starts.</param>
    public readonly record struct Key(string Text, bool RichText, bool Bold, float FontSize, float Scale, Vector2 Pen);
}
