using System.Buffers.Binary;

namespace Kestrune.Journeys.Desktop;

/// <summary>An X server, of the game's size unless told, whose picture can be read and whose pointer can be moved.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly int Width,
        Height;
    readonly RunningProgram server;
    readonly string frameFile;

    public VirtualScreen(string folder, int width = 1280, int height = 720)
    {
        (Width, Height) = (width, height);
        // Kept as it is when its last program leaves: a desktop starting over then could drop a program reaching it.
        server = new RunningProgram(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder]
        );
        Variable = ("DISPLAY", $":{server.ReadLine()}");
        frameFile = Path.Combine(folder, "Xvfb_screen0");
        // A desktop is handed out only once a program can reach it and it is of the size asked for.
        var answer = "";
        if (!RunningProgram.Until(() => (answer = Ask("getdisplaygeometry").Trim()) == $"{Width} {Height}"))
            Assert.Fail($"The screen {Variable.Item2} answered \"{answer}\"; it said: {server.Kill()}");
    }

    /// <summary>What sends a program to this screen.</summary>
    public (string, string?) Variable { get; }

    public void Do(string command)
    {
        using var tool = new RunningProgram("xdotool", command.Split(' '), Variable);
        Assert.Equal(0, tool.End().Code);
    }

    /// <summary>What the pointer tool answers, whether or not it succeeded.</summary>
    public string Ask(string command)
    {
        using var tool = new RunningProgram("xdotool", command.Split(' '), Variable);
        var answer = tool.ReadAll();
        tool.End();
        return answer;
    }

    public SKBitmap Picture()
    {
        // The file is a window dump: a header, a colour table and then the pixels.
        const int ColourCountAt = 76;
        const int ColourSize = 12;
        var dump = File.ReadAllBytes(frameFile).AsSpan();
        var start =
            BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump[ColourCountAt..]) * ColourSize;
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.Slice(start, picture.ByteCount).CopyTo(picture.GetPixelSpan());
        return picture;
    }

    /// <summary>Whether the desktop still runs, or what it said as it ended: for a failure's message.</summary>
    public string State() =>
        server.HasEnded ? $"The desktop had ended: {server.End().Errors}" : "The desktop still ran.";

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
    }
}
