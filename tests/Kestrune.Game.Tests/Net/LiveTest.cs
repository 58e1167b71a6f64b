/*
 * Gives each test its own LocalServer on a temporary data folder, seeded with one saved account,
 * and points the client at it. Tests drive coroutines through Finish and Step, which let socket
 * traffic settle before each frame. LogLines gathers what the client logs from the end of set-up
 * until disposal.
 */
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Net;

/// <summary>The client against the real server, over real sockets.</summary>
public abstract class LiveTest : GameTest, IAsyncLifetime
{
    protected const string DeviceSecret = "0123456789abcdef0123";
    /// <summary>
    /// Bounds the loop in Finish, so a coroutine that never ends fails the assertion instead of
    /// hanging the run.
    /// </summary>
    const int MostFrames = 600;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-transport");
    LocalServer server = null!;

    protected List<string> LogLines { get; } = [];

    public async Task InitializeAsync()
    {
        server = await LocalServer.StartAsync(new ServerOptions { DataFolder = folder.FullName });
        server.Seed(SavedGame.Veteran, DeviceSecret);
        ServerURL.WebRoot = server.Url;
        Log.Written += Note;
    }

    public async Task DisposeAsync()
    {
        Log.Written -= Note;
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    protected async Task WhileTheServerIsDown(Action meanwhile)
    {
        // The address is read before the server goes and is used again for the new one, so the
        // client's WebRoot stays valid. The same data folder keeps the seeded account.
        var address = server.Url;
        await server.DisposeAsync();
        try
        {
            meanwhile();
        }
        finally
        {
            server = await LocalServer.StartAsync(new ServerOptions { DataFolder = folder.FullName, Listen = address });
        }
    }

    protected static void SignIn()
    {
        var isSignedIn = false;
        Finish(ServerFunction.Login.CheckLogin(DeviceSecret, "Guest", "Guest", "", result => isSignedIn = result));
        Assert.True(isSignedIn);
    }

    protected static void Finish(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < MostFrames && task.IsRunning; frame++)
            Step(1);
        Assert.True(task.IsFinished);
    }

    protected static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Sockets answer in real time while frames pass as fast as the test steps them.
            Assert.True(Traffic.Settle(TimeSpan.FromSeconds(30)));
            Frames();
        }
    }

    void Note(LogKind kind, string line) => LogLines.Add(line);
}
