/*
 * Declares the command line of the developer tools and hands the parsed values to the command
 * classes. Main puts the commands together, parses the arguments and returns the result as the
 * exit code. Drive, Monkey, Sweep and Gallery each build one command with its options and action;
 * options used by several commands are shared static objects, whose values are read from the parse
 * result and not from the option. Drive alone adds checks on how its options combine.
 */
using System.CommandLine;
using Kestrune.Packer.Pipeline;

namespace Kestrune.Dev;

static class Program
{
    /// <summary>
    /// Another language is turned down as a parse error, before a command runs.
    /// </summary>
    static readonly Option<string> Language = new Option<string>("--lang")
    {
        DefaultValueFactory = _ => "en",
    }.AcceptOnlyFromAmong("en", "ko");
    /// <summary>
    /// The default is an empty text and not null, so the commands can read it as a required value,
    /// and LintCommand takes it to mean everything.
    /// </summary>
    static readonly Option<string> Only = new("--only")
    {
        Description = "Only what has this in its name",
        DefaultValueFactory = _ => "",
    };
    static readonly Option<string> Data = new("--data") { Description = "The data folder; a temporary one if absent" };
    static readonly Option<int> Seed = new("--seed") { DefaultValueFactory = _ => 1 };

    static int Main(string[] arguments)
    {
        // Templates are found in loaded assemblies, and nothing has touched the game's yet.
        _ = typeof(GameClient).Assembly;
        var pack = new Command("pack", "Pack the content");
        pack.SetAction(_ => Console.WriteLine(ContentPacker.Pack()));
        var lint = new Command("lint", "Check every template, scene and text") { Only };
        // The number that Run returns becomes the exit code, so faults make the process end with
        // 1.
        lint.SetAction(given => LintCommand.Run(given.GetRequiredValue(Only)));
        var bench = new Command("bench", "Measure, and print the figures as JSON") { Only };
        bench.SetAction(given => BenchCommand.Run(given.GetRequiredValue(Only)));
        return new RootCommand("Kestrune's developer tools")
        {
            Drive(),
            Gallery(),
            lint,
            bench,
            Monkey(),
            Sweep(),
            pack,
        }
            .Parse(arguments)
            .Invoke();
    }

    /// <summary>
    /// Builds the drive command. Its options fall into two groups: those that shape a server
    /// started by the drive, which the validator refuses together with --server, and those that
    /// hold either way, such as the data folder, seed, language and window size.
    /// </summary>
    static Command Drive()
    {
        var server = new Option<string>("--server") { Description = "Join this server instead of starting one" };
        var save = new Option<string>("--save") { DefaultValueFactory = _ => "fresh" }.AcceptOnlyFromAmong(
            "fresh",
            "novice",
            "veteran"
        );
        var allModes = new Option<bool>("--all-modes");
        var maintenance = new Option<string>("--maintenance") { Description = "Its server shows this notice: A@B@C" };
        var oldestBuild = new Option<int>("--oldest-build") { Description = "Its server turns older clients away" };
        var events = new Option<bool>("--events") { Description = "Its server runs its events" };
        var size = WindowSize.Option(WindowSize.Screen);
        var drive = new Command("drive", "Play headless: one command a line, one JSON answer each")
        {
            Data,
            server,
            save,
            Seed,
            Language,
            allModes,
            maintenance,
            oldestBuild,
            events,
            size,
        };
        // What makes a server of its own cannot reach one that another process runs.
        drive.Validators.Add(given =>
        {
            // Without --server the drive starts its own, and every combination is allowed.
            if (given.GetValue(server) is null)
                return;
            // The default save is "fresh", so its value alone tells whether another was asked for;
            // "fresh" passes even when it is written out.
            if (given.GetValue(save) is { } seeded && seeded != "fresh")
                given.AddError(
                    $"--save {seeded} seeds only a server of the drive's own: with --server, have that server's first "
                        + $"client give the data folder its game (\"seed {seeded} FOLDER\"), then join with --data FOLDER."
                );
            // A result exists also where a default filled it in, and is then marked implicit.
            // Asking for an explicit one reports just what the user typed, so --events is refused
            // even as "--events false".
            foreach (var own in (Option[])[maintenance, oldestBuild, events])
                if (given.GetResult(own) is { Implicit: false })
                    given.AddError(
                        $"{own.Name} sets up a server of the drive's own, and so does not go with --server."
                    );
        });
        // Turns a parse result into options. The arguments go by position, so their order must
        // follow that of DriveOptions. The first run and Reopen both use it.
        DriveOptions Read(ParseResult given) =>
            new(
                given.GetValue(Data),
                given.GetValue(server),
                given.GetRequiredValue(save),
                given.GetValue(Seed),
                given.GetRequiredValue(Language),
                given.GetValue(allModes),
                given.GetValue(maintenance),
                given.GetValue(oldestBuild),
                given.GetValue(events),
                given.GetValue(size)
            );
        // Lets a running drive take new arguments. They go through the same command, so the
        // validator above applies again; errors are joined into one exception instead of being
        // printed by the parser.
        DriveOptions Reopen(string[] arguments)
        {
            var again = drive.Parse(arguments);
            return again.Errors is []
                ? Read(again)
                : throw new DriveException(string.Join(" ", again.Errors.Select(error => error.Message)));
        }
        // Commands come from standard input and answers go to standard output; Run gets both as
        // arguments, along with the way to reopen.
        drive.SetAction(given => DriveCommand.Run(Read(given), Reopen, Console.In, Console.Out));
        return drive;
    }

    static Command Monkey()
    {
        var minutes = new Option<float>("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 5 };
        // An option separate from the one in Drive, though it has the same name.
        var allModes = new Option<bool>("--all-modes") { Description = "Opens the modes that say \"Coming Soon!\"" };
        var monkey = new Command("monkey", "Tap at random, and report exceptions and dead ends")
        {
            Data,
            Seed,
            Language,
            minutes,
            allModes,
        };
        // The monkey uses the drive's options with the save fixed to "veteran"; what is not named
        // here keeps the default of DriveOptions.
        monkey.SetAction(given =>
            MonkeyCommand.Run(
                new DriveOptions(
                    given.GetValue(Data),
                    Save: "veteran",
                    Seed: given.GetValue(Seed),
                    Language: given.GetRequiredValue(Language),
                    AllModes: given.GetValue(allModes)
                ),
                given.GetValue(minutes)
            )
        );
        return monkey;
    }

    static Command Sweep()
    {
        var from = new Option<int>("--from") { DefaultValueFactory = _ => 1 };
        // The default reaches to the last stage, so a sweep without arguments starts at 1 and
        // covers them all.
        var to = new Option<int>("--to") { DefaultValueFactory = _ => Progression.StageCount };
        var sweep = new Command("sweep", "Auto-play stages, each with a character fit for it") { from, to, Seed };
        sweep.SetAction(given => SweepCommand.Run(given.GetValue(from), given.GetValue(to), given.GetValue(Seed)));
        return sweep;
    }

    static Command Gallery()
    {
        var folder = new Argument<string>("DIR");
        // Larger than the screen, so that small figures on a sheet can be judged.
        var size = WindowSize.Option(new(Display.Width * 3 / 2, Display.Height * 3 / 2));
        var gallery = new Command("gallery", "Write a picture of every screen, scene and rig")
        {
            folder,
            Only,
            Language,
            size,
        };
        // The folder has no default, so parsing fails without it and the action can require it.
        gallery.SetAction(given =>
            GalleryCommand.Run(
                given.GetRequiredValue(folder),
                given.GetRequiredValue(Only),
                given.GetRequiredValue(Language),
                given.GetValue(size)
            )
        );
        return gallery;
    }
}
