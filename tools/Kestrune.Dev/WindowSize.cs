using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrune.Dev;

/// <summary>The size in pixels of the window that pictures are drawn for, written WIDTHxHEIGHT.</summary>
readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Screen = new(Display.Width, Display.Height);

    // Below this nothing can be read, and a screen larger than this would only fill the disk.
    const int Least = 160,
        Most = 8192;

    public override string ToString() => $"{Width}x{Height}";

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        if (text.Split('x', 'X') is not [var width, var height])
            return false;
        if (!int.TryParse(width, out var w) || !int.TryParse(height, out var h))
            return false;
        if (w is < Least or > Most || h is < Least or > Most)
            return false;
        size = new(w, h);
        return true;
    }

    /// <summary>A <c>--size</c> option, such as <c>--size 1920x1080</c>.</summary>
    public static Option<WindowSize> Option(WindowSize usual) =>
        new("--size")
        {
            Description = "The window's size in pixels, WIDTHxHEIGHT",
            DefaultValueFactory = _ => usual,
            CustomParser = Parse,
        };

    static WindowSize Parse(ArgumentResult given)
    {
        var text = given.Tokens.Count == 1 ? given.Tokens[0].Value : "";
        if (TryParse(text, out var size))
            return size;
        given.AddError($"\"{text}\" is not a window size such as 1920x1080, from {Least} to {Most} pixels a side.");
        return Screen;
    }
}
