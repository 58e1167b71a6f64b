namespace Kestrune.Journeys.Desktop;

/// <summary>The program that a player starts, with its real window, held against what a headless client shows.</summary>
public sealed class WindowJourney : Journey
{
    const int BlockSize = 6;
    const double Alike = 10;

    [Theory]
    [InlineData("gl")]
    [InlineData("processor")]
    public void A_click_ticks_the_terms_at_any_window_size_and_the_game_closes_cleanly(string drawing)
    {
        var model = Start();
        model.Do("until control SkipComic", "tap SkipComic", "until control TermsToggle", "wait 2");
        using var unticked = Shot(model, "unticked");
        model.Do("tap TermsToggle", "wait 1");
        using var ticked = Shot(model, "ticked");
        var box = CentreOfChange(unticked, ticked);
        Assert.True(Difference(unticked, box, ticked, box, 1) > 2 * Alike);
        model.Close();

        using var screen = new VirtualScreen(model.Folder);
        using var game = RunningProgram.Play(
            ["--data", model.Folder, "--lang", "en"],
            screen.Variable,
            ("KESTRUNE_DRAWING", "gl"),
            ("SDL_OPENGL_LIBRARY", drawing == "gl" ? null : "absent")
        );
        Await(unticked, box, 1);
        screen.Do($"mousemove {box.X} {box.Y} click 1");
        Await(ticked, box, 1);

        // Half as wide, but as high as before: the picture is halved, between two bars.
        var halved = new SKPointI(box.X / 2, 180 + box.Y / 2);
        screen.Do("search --name Kestrune windowsize --sync 640 720");
        Await(ticked, halved, 2);
        screen.Do($"mousemove {halved.X} {halved.Y} click 1");
        Await(unticked, halved, 2);

        Assert.Equal(0, game.Terminate().Code);
        var log = File.ReadAllText(Path.Combine(model.Folder, "client.log"));
        Assert.Equal(drawing != "gl", log.Contains("no usable GL, so frames are drawn on the processor"));

        void Await(SKBitmap expected, SKPointI at, int shrink) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        using var seen = screen.Picture();
                        return Difference(expected, box, seen, at, shrink) < Alike;
                    },
                    RunningProgram.Patience
                )
            );
    }

    [Fact]
    public void On_a_desktop_with_less_room_than_the_screen_the_window_opens_whole_and_of_the_screens_shape()
    {
        var folder = Programs.FreshFolder(
            nameof(On_a_desktop_with_less_room_than_the_screen_the_window_opens_whole_and_of_the_screens_shape)
        );
        using var screen = new VirtualScreen(folder, 1024, 600);
        using var game = RunningProgram.Play(["--data", folder, "--lang", "en"], screen.Variable);
        // The game logs its first line once its window is open; only then does the pointer tool come and go, as on a
        // player's desktop, where other programs start while the game holds its window.
        var log = Path.Combine(folder, "client.log");
        RunningProgram.Until(() => game.HasEnded || File.Exists(log) && new FileInfo(log).Length > 0);
        var geometry = "";
        // Asked until the window is of the shape wanted, or the game has ended without it.
        RunningProgram.Until(() =>
            game.HasEnded
            || (geometry = screen.Ask("search --name Kestrune getwindowgeometry")).Contains("Geometry: 1024x576")
        );
        if (!geometry.Contains("Geometry: 1024x576"))
            Assert.Fail(
                $"The window: {geometry}\nThe game, ended then, had said: {game.Kill()}\n{LogOf(folder)}\n{screen.State()}"
            );
        Assert.Equal(0, game.Terminate().Code);
    }

    [Fact]
    public void What_stops_the_start_is_said_in_one_sentence()
    {
        var folder = Programs.FreshFolder(nameof(What_stops_the_start_is_said_in_one_sentence));
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        Refuses("needs a display", "--data", folder);
        Refuses(file, "--data", Path.Combine(file, "below"));
        Refuses("is not a server address", "--data", folder, "--server", "nowhere");

        using var first = RunningProgram.Serve(folder);
        first.ReadAddress();
        Refuses("already", "--data", folder);

        static void Refuses(string reason, params string[] arguments)
        {
            using var game = RunningProgram.Play(arguments, ("DISPLAY", null), ("WAYLAND_DISPLAY", null));
            var (code, errors) = game.End();
            Assert.Equal(1, code);
            // Lines that tell how far the start has got may come first; the reason is the last, and alone.
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains(reason, lines[^1]);
            Assert.All(lines[..^1], line => Assert.EndsWith("...", line));
        }
    }

    [Fact]
    [Downloads]
    public void A_server_run_alone_keeps_its_players_and_their_downloads_over_a_change_of_port()
    {
        var folder = Programs.FreshFolder(
            nameof(A_server_run_alone_keeps_its_players_and_their_downloads_over_a_change_of_port)
        );
        Client? player = null;
        var visits = new List<(int Account, DateTime Downloaded)>();
        while (visits.Count < 2)
        {
            using var server = RunningProgram.Serve(folder);
            var join = $"--server {server.ReadAddress()}";
            player = player is null ? Start(options: join) : Restart(player, join);
            player.Do("signin");
            var bundles = Directory.GetFiles(Path.Combine(player.Folder, "bundles"), "*", SearchOption.AllDirectories);
            visits.Add((player.Get<int>("GameInformation.UserIDRandNumber"), bundles.Max(File.GetLastWriteTimeUtc)));
            player.Close();
            Assert.Equal((0, ""), server.Terminate());
        }
        Assert.Equal(visits[0], visits[1]);
    }

    /// <summary>What the game wrote to its log in a folder, for a failure's message.</summary>
    static string LogOf(string folder)
    {
        var log = Path.Combine(folder, "client.log");
        return File.Exists(log) ? $"Its log:\n{File.ReadAllText(log)}" : "It wrote no log.";
    }

    static SKBitmap Shot(Client client, string name)
    {
        var file = Path.Combine(client.Folder, $"{name}.png");
        client.Do($"shot {file}");
        return SKBitmap.Decode(file);
    }

    /// <summary>The middle of the tick: of the patches in the panel's lower left, the one that changed most.</summary>
    static SKPointI CentreOfChange(SKBitmap before, SKBitmap after) =>
        (from x in Enumerable.Range(28, 10) from y in Enumerable.Range(50, 30) select new SKPointI(x * 8, y * 8)).MaxBy(
            point => Difference(before, point, after, point, 1)
        );

    /// <summary>How far a patch and its picture made smaller differ in green, from 0 to 255, block by block.</summary>
    static double Difference(SKBitmap model, SKPointI modelAt, SKBitmap seen, SKPointI seenAt, int shrink) =>
        Blocks(model, modelAt, BlockSize)
            .Zip(Blocks(seen, seenAt, BlockSize / shrink), (a, b) => Math.Abs(a - b))
            .Average();

    static IEnumerable<double> Blocks(SKBitmap picture, SKPointI centre, int size) =>
        from block in Square(4)
        select Square(size)
            .Average(pixel =>
                picture
                    .GetPixel(centre.X + (block.X - 2) * size + pixel.X, centre.Y + (block.Y - 2) * size + pixel.Y)
                    .Green
            );

    static IEnumerable<SKPointI> Square(int side) =>
        Enumerable.Range(0, side * side).Select(index => new SKPointI(index % side, index / side));
}
