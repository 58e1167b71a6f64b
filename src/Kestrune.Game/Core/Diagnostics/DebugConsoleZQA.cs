/*
 * The last 20 messages wait in a queue and are copied onto a fixed column of labels. Init makes
 * those labels, so text appended earlier is kept but appears only with the next Append after it.
 */
namespace Kestrune.Game.Core.Diagnostics;

/// <summary>The latest log lines, drawn over the game.</summary>
public sealed class DebugConsoleZQA : Component
{
    /// <summary>As a share of the screen's height.</summary>
    public const float LINE_SPACE = 0.04f;

    public const int FONT_SIZE = 20;

    const int MostLines = 20;
    const int SortingOrder = 1000;

    readonly Queue<string> messages = [];
    Label[] lines = [];

    public void Init()
    {
        // On a display 720 high each row sits 28.8 below the one before.
        lines = Kit.Many(
            MostLines,
            row =>
                Kit.Label(Style.Hud with { Size = FONT_SIZE })
                    .Pinned(Anchor.TopLeft, 8, -row * LINE_SPACE * Display.Height)
        );
        Owner.With(Ui.Canvas("Console", SortingOrder, [.. lines]));
    }

    public void Append(string text)
    {
        messages.Enqueue(text);
        if (messages.Count > MostLines)
            messages.Dequeue();
        // Zip stops at the shorter side, so labels without a message stay untouched; the oldest
        // message is on top.
        foreach (var (line, message) in lines.Zip(messages))
            line.Text = message;
    }
}
