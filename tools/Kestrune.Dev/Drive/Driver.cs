using System.Collections.Concurrent;
using Kestrune.Desktop;
using Kestrune.Packer.Pipeline;
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;
using Kestrune.Server.Scripts.Events;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Dev.Drive;

sealed record DriveOptions(
    string? Data = null,
    string? Server = null,
    string Save = "fresh",
    int Seed = 1,
    string Language = "en",
    bool AllModes = false,
    string? Maintenance = null,
    int OldestBuild = WireSettings.BuildVersion,
    bool Events = false,
    WindowSize Size = default
)
{
    /// <summary>The window that a picture is drawn for when its command names no size.</summary>
    public WindowSize Size { get; init; } = Size == default ? WindowSize.Screen : Size;
}

/// <summary>A headless client, with its own server unless it is given one. Its clock waits for the network.</summary>
sealed class Driver : IDisposable
{
    public const float UsualBound = 60;

    // Every call and socket that a frame waits on ends by itself once its peer falls silent, so this bounds only a
    // server that keeps its sockets open and never answers. A loaded machine short of memory can stall every process
    // for a minute; a journey's own patience with a command is longer still.
    static readonly TimeSpan NetworkPatience = TimeSpan.FromMinutes(4);
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FrameRate);

    readonly DirectoryInfo? temporary;
    DrivenTime time;
    DriveOptions options;

    /// <summary>The window that a picture is drawn for when its command names no size.</summary>
    public WindowSize Size => options.Size;
    readonly LogFile log;
    ServerHost? host;

    public Driver(DriveOptions options)
    {
        temporary = options.Data is null ? Directory.CreateTempSubdirectory("kestrune-") : null;
        DataFolder.Open(options.Data ?? temporary!.FullName);
        (this.options, time, log) = (options, new DrivenTime(), new LogFile());
        Launch(options.Save);
    }

    public LocalServer Server => host?.Server ?? throw new DriveException("This client has no server of its own.");

    /// <summary>Exceptions in its own server's scripts, which the client sees only as refusals.</summary>
    public ConcurrentQueue<Exception> ServerFaults { get; } = new();

    /// <summary>Off for a test of stalls or delay.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>Draws each frame that is stepped; none for undrawn frames.</summary>
    public Action? Draw { get; set; }

    public GameWindow? Window { get; set; }

    /// <summary>Keeps the frames stepped to the wall clock; with none they are stepped as fast as they can be.</summary>
    public Pacing? Pace { get; set; }

    /// <summary>Gives the guest of a data folder a saved game on this server.</summary>
    public void Seed(string save, string folder)
    {
        if (!Enum.TryParse<SavedGame>(save, ignoreCase: true, out var game))
            return;
        var own = DataFolder.Root;
        DataFolder.Open(folder);
        var secret = Device.Id;
        DataFolder.Open(own);
        Server.Seed(game, secret);
    }

    public void Step(int frames = 1)
    {
        for (; frames > 0 && !App.QuitRequested; frames--)
        {
            if (Pace is { } pace)
            {
                // A window may play several frames that are due at once, as its own loop does.
                var played = pace.Play(Window, Draw);
                time.Advance(FrameLength * played);
                frames -= played - 1;
                continue;
            }
            if (WaitsForNetwork && !Traffic.Settle(NetworkPatience))
                throw new DriveException("The server did not answer.");
            time.Advance(FrameLength);
            Bench.FrameGarbage.Step(Draw);
        }
    }

    /// <summary>Plays on to the next picture: in a window by the wall clock, as for a player, and else by one frame.</summary>
    public void PlayToNextPicture()
    {
        if (Window is null)
        {
            Step();
            return;
        }
        int frames;
        // A window plays at the wall clock's pace, as for a player, and between its frames there is nothing to do.
#pragma warning disable RS0030
        while ((frames = Bench.FrameGarbage.PlayDueFrames(Window)) == 0)
            Thread.Sleep(1);
#pragma warning restore RS0030
        time.Advance(FrameLength * frames);
    }

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Clock.FrameRate));

    /// <summary>Lets the date move on without playing the frames.</summary>
    public void Skip(TimeSpan span) => time.Advance(span);

    public void Until(Func<bool> condition, string what, float seconds = UsualBound)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > seconds * Clock.FrameRate)
                throw new DriveException($"Gave up waiting for {what} after {seconds} s, in {Sight.Summary}.");
            Step();
        }
    }

    /// <summary>Begins again as on a new device with a new server. Only the downloads and the logs are kept.</summary>
    public void StartAnew(string save)
    {
        Leave();
        Launch(save);
    }

    /// <summary>Closes the game, and its server if it has one, and empties the data folder but for the downloads and the logs.</summary>
    public void Leave()
    {
        Close();
        host = null;
        App.Reset();
        foreach (
            var file in Directory
                .GetFiles(DataFolder.Root)
                .Where(file => !file.EndsWith(".log") && !file.EndsWith(".lock"))
        )
            File.Delete(file);
    }

    /// <summary>
    /// After <see cref="Leave"/>, a first start on another's server, its date the wall clock's again as in a new
    /// process, on whatever that server has seeded into the data folder meanwhile.
    /// </summary>
    public void Join(string server)
    {
        (options, time) = (options with { Server = server }, new DrivenTime());
        Launch(options.Save);
    }

    public void Dispose()
    {
        Close();
        Window?.Dispose();
        time.Save();
        log.Dispose();
        temporary?.Delete(recursive: true);
    }

    void Launch(string save)
    {
        var content = ContentPacker.Pack();
        Clock.Calendar = time;
        Dice.Seed(options.Seed);
        if (options.Server is null)
        {
            host = Host(content, listen: null);
            Seed(save, DataFolder.Root);
        }
        GameClient.Start(new ClientOptions(options.Server ?? Server.Url, options.Language, options.AllModes));
    }

    /// <summary>
    /// Stops its own server and starts it again on the same address and data, as one that was killed and brought back:
    /// all that it held only in memory (rooms, parties, the chat) is gone, and the clients find their way back. The game
    /// plays on for <paramref name="downSeconds"/> while there is no server.
    /// </summary>
    public void RestartServer(float downSeconds = 0)
    {
        StopServer();
        Wait(downSeconds);
        StartServer();
    }

    /// <summary>Its own server stops, as one that was killed, and stays down until <see cref="StartServer"/>.</summary>
    public void StopServer()
    {
        if (host is null)
            throw new DriveException("This client has no server of its own.");
        downPort ??= new Uri(Server.Url).Port;
        host.Dispose();
        host = null;
    }

    /// <summary>Its own server, stopped, comes back on the same address and data.</summary>
    public void StartServer()
    {
        if (downPort is not { } port)
            throw new DriveException("This client's server is not down.");
        host = Host(ContentPacker.Pack(), listen: $"127.0.0.1:{port}");
        downPort = null;
    }

    /// <summary>The port of its own server while that is down.</summary>
    int? downPort;

    ServerHost Host(string content, string? listen)
    {
        var started = new ServerHost(
            new ServerOptions
            {
                DataFolder = DataFolder.Root,
                ContentFolder = content,
                Time = time,
                Seed = options.Seed,
                Maintenance = options.Maintenance,
                OldestBuild = options.OldestBuild,
                Events = options.Events ? EventSettings.Local : EventSettings.None,
                Listen = listen,
            }
        );
        started.Server.Services.GetRequiredService<ServerLog>().Faulted += ServerFaults.Enqueue;
        return started;
    }

    void Close()
    {
        App.Shutdown();
        Traffic.Settle(ServerHost.FarewellPatience);
        host?.Dispose();
    }
}
