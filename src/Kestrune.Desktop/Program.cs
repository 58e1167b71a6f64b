/*
 * Parses the command line and runs either the game or a lone server, and turns the expected
 * failures into one line on the terminal and exit code 1. The root command leads to Play, which
 * starts a server in this process unless given one to join, then opens the window and runs it
 * until the game quits. The serve command leads to Serve, which holds the main thread until a stop
 * signal comes. Both open the data folder before packing the content, and rely on using
 * declarations to take things down in reverse order.
 */
using System.CommandLine;
using Kestrune.Game.Boot;
using Kestrune.Packer.Pipeline;
using Kestrune.Server.Hosting;
using Kestrune.Server.Scripts.Events;

namespace Kestrune.Desktop;

static class Program
{
    const string DefaultListen = "127.0.0.1:7350";

    static int Main(string[] arguments)
    {
        SpareMemory.KeepLargeBlocksApart();
        // Recursive lets the option be given after "serve" too, so both commands read the same
        // one.
        var data = new Option<string>("--data")
        {
            Description = "Where saves, settings and downloads are kept",
            DefaultValueFactory = _ => DataFolder.DefaultRoot,
            Recursive = true,
        };
        var server = new Option<string>("--server") { Description = "Join this server instead of starting one" };
        var language = new Option<string>("--lang")
        {
            Description = "The language, if not the system's",
        }.AcceptOnlyFromAmong("en", "ko");
        var allModes = new Option<bool>("--all-modes")
        {
            Description = "Open the modes whose buttons say \"Coming Soon!\"",
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The address and port to serve on",
            DefaultValueFactory = _ => DefaultListen,
        };

        var serve = new Command("serve", "Run the server alone, for several players") { listen };
        serve.SetAction(given => Serve(given.GetRequiredValue(data), given.GetRequiredValue(listen)));
        var play = new RootCommand("Kestrune") { data, server, language, allModes, serve };
        play.SetAction(given =>
            Play(
                given.GetRequiredValue(data),
                given.GetValue(server),
                given.GetValue(language),
                given.GetValue(allModes)
            )
        );

        try
        {
            // The library's own handler is switched off so that exceptions thrown by the actions
            // reach the catch below; other types than those it names still end the process as
            // unhandled.
            return play.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure)
            when (failure is StartException or DataFolderException or ContentException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static void Play(string data, string? serverUrl, string? language, bool allModes)
    {
        // The scheme is checked as well because "localhost:7350" parses as an absolute address
        // whose scheme is "localhost".
        if (
            serverUrl is not null
            && !(Uri.TryCreate(serverUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        )
            throw new StartException($"\"{serverUrl}\" is not a server address such as http://{DefaultListen}.");
        // Taken from the start: a stop asked for while the game is still starting is played as the first frame's.
        using var signals = new StopSignals(() => MainThread.Post(App.Quit));
        DataFolder.Open(data);
        ContentPacker.Report = Console.Error.WriteLine;
        var content = ContentPacker.Pack();
        Console.Error.WriteLine("Opening the window...");
        // Runs beside the opening of the server and the window, and must be over before
        // GameClient.Start.
        var preparing = Task.Run(GameClient.Prepare);
        try
        {
            // Null when joining another server, which using allows; the address passed to
            // GameClient.Start then comes from serverUrl, so host is read only where it was made.
            using var host = serverUrl is null
                ? new ServerHost(
                    new ServerOptions
                    {
                        DataFolder = data,
                        ContentFolder = content,
                        Events = EventSettings.Local,
                    }
                )
                : null;
            using var log = new LogFile();
            // If no display is found this throws StartException: the log and the host are
            // disposed, the finally block waits for the preparation, and Main prints the message.
            using var window = new GameWindow();
            // Nothing plays before the first frame, so waiting here holds none up.
#pragma warning disable RS0030
            preparing.Wait();
#pragma warning restore RS0030
            LinkOpener.UsesDesktop = true;
            GameClient.Start(new ClientOptions(serverUrl ?? host!.Server.Url, language, allModes));
            window.Run();
            // Comes before the using declarations unwind, so a server in this process is still up
            // while the last traffic settles.
            App.Shutdown();
            Traffic.Settle(ServerHost.FarewellPatience);
        }
        finally
        {
            // A start that fails must not end the process while the preparation is still inside the drawing
            // library, whose clean-up at exit would pull its fonts from under it.
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
        }
    }

    static void Serve(string data, string listen)
    {
        DataFolder.Open(data);
        ContentPacker.Report = Console.Error.WriteLine;
        using var host = new ServerHost(
            new ServerOptions
            {
                DataFolder = data,
                ContentFolder = ContentPacker.Pack(),
                Listen = listen,
                Events = EventSettings.Local,
            }
        );
        using var stop = new ManualResetEventSlim();
        // Declared after the event, so the handlers are unregistered before the event that they
        // set is disposed.
        using var signals = new StopSignals(stop.Set);
        Console.WriteLine($"Serving. Players join with: ./play --server {host.Server.Url}");
        stop.Wait();
    }
}

/// <summary>The game cannot start. The message is one sentence for the player.</summary>
sealed class StartException(string message) : Exception(message);
