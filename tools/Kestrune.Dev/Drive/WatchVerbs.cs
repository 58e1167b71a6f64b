namespace Kestrune.Dev.Drive;

/// <summary>Letting time pass, and looking at the result.</summary>
static class WatchVerbs
{
    [Verb("wait")]
    static void Pass(Driver driver, string seconds) => driver.Wait(float.Parse(seconds));

    /// <summary><c>until [SECONDS] scene|panel|text|control|gone X</c>; "gone" is for a panel or an object.</summary>
    [Verb("until")]
    public static void Until(Driver driver, string line)
    {
        var words = line.Split(' ');
        var bounded = float.TryParse(words[0], out var seconds);
        words = bounded ? words[1..] : words;
        var name = string.Join(' ', words.Skip(1));
        Func<bool> condition = words.FirstOrDefault() switch
        {
            "scene" => () => SceneLoader.IsLoaded(name),
            "panel" => () => Sight.Panels.Contains(name),
            "text" => () => Sight.Texts.Any(text => text.Contains(name)),
            "control" => () => Sight.Reach(name) is not null,
            "gone" => () => !World.Find(name).Exists() && !World.Find(name + Template.CopySuffix).Exists(),
            _ => throw new DriveException("Say: until [SECONDS] scene|panel|text|control|gone X"),
        };
        driver.Until(condition, $"{words[0]} \"{name}\"", bounded ? seconds : Driver.UsualBound);
    }

    [Verb("look")]
    static object Look(Driver driver, string _) =>
        new
        {
            scene = SceneLoader.ActiveName,
            panels = Sight.Panels,
            texts = Sight.Texts,
            controls = Sight.Controls.Select(control => control.Name),
            quit = App.QuitRequested,
        };

    /// <summary>
    /// <c>shot FILE [WIDTH HEIGHT]</c>: as the window of that size would show it, or of the size that the drive was
    /// started with.
    /// </summary>
    [Verb("shot")]
    static void Shot(Driver driver, string line)
    {
        if (line.Split(' ') is [var file, var width, var height])
            Display.Capture(file, int.Parse(width), int.Parse(height));
        else
            Display.Capture(line, driver.Size.Width, driver.Size.Height);
    }

    /// <summary>
    /// <c>likeness [FILE]</c>: the frame as it stands, drawn in bands as a window without a graphics card draws it, against
    /// the same frame drawn exactly on one thread: the share of pixels that differ by more than a shade, and by how much.
    /// The frame drawn in bands goes to FILE as a PNG, if one is named.
    /// </summary>
    [Verb("likeness")]
    static object Likeness(Driver _, string file)
    {
        const int Shade = 8;

        var (width, height) = (Display.Width, Display.Height);
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var exact = new SKBitmap(format);
        using var banded = new SKBitmap(format);
        using (var canvas = new SKCanvas(exact))
            Display.DrawExactly(canvas, width, height);
        using (var raster = new BandedRaster(Environment.ProcessorCount * 2))
            raster.Draw(
                canvas => Display.Draw(canvas, width, height),
                banded.GetPixels(),
                width,
                height,
                banded.RowBytes
            );

        if (file.Length > 0)
        {
            using var png = banded.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.AsSpan());
        }

        var (differing, largest, total) = (0, 0, 0L);
        var a = exact.GetPixelSpan();
        var b = banded.GetPixelSpan();
        for (var pixel = 0; pixel < a.Length; pixel += sizeof(int))
        {
            var most = 0;
            for (var channel = pixel; channel < pixel + sizeof(int); channel++)
                most = Math.Max(most, Math.Abs(a[channel] - b[channel]));
            (differing, largest, total) = (differing + (most > Shade ? 1 : 0), Math.Max(largest, most), total + most);
        }
        var pixels = width * height;
        return new
        {
            differingShare = Math.Round((double)differing / pixels, 4),
            largestDifference = largest,
            meanDifference = Math.Round((double)total / pixels, 3),
        };
    }

    /// <summary><c>skip SECONDS</c>: the date moves on, for the server too, but no frame is played.</summary>
    [Verb("skip")]
    static void Skip(Driver driver, string seconds) => driver.Skip(TimeSpan.FromSeconds(double.Parse(seconds)));

    /// <summary>
    /// <c>reboot [SECONDS]</c>: the client's own server stops and starts again on its address, as after a kill; the game
    /// plays on so many seconds without it first.
    /// </summary>
    [Verb("reboot")]
    static void Reboot(Driver driver, string seconds) => driver.RestartServer(seconds == "" ? 0 : float.Parse(seconds));

    /// <summary><c>down</c>: the client's own server stops, as after a kill, until <c>up</c>.</summary>
    [Verb("down")]
    static void Down(Driver driver, string _) => driver.StopServer();

    /// <summary><c>up</c>: the client's own server, stopped by <c>down</c>, comes back on its address.</summary>
    [Verb("up")]
    static void Up(Driver driver, string _) => driver.StartServer();

    /// <summary><c>seed SAVE DIR</c>: readies another player's data folder for joining this client's server.</summary>
    [Verb("seed")]
    static object Seed(Driver driver, string line)
    {
        if (line.Split(' ', 2) is not [var save, var folder])
            throw new DriveException("Say: seed SAVE DIR");
        driver.Seed(save, folder);
        return new { server = driver.Server.Url };
    }
}
