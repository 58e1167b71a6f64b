using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Net;

/// <summary>The transport against the real server, over real sockets.</summary>
public sealed class LiveTransportTests : GameTest, IAsyncLifetime
{
    const string DeviceSecret = "0123456789abcdef0123";
    const int MostFrames = 600;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-transport");
    readonly List<string> log = [];
    LocalServer server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalServer.StartAsync(new ServerOptions { DataFolder = folder.FullName });
        server.Seed(Kestrune.Server.Accounts.SavedGame.Novice, DeviceSecret);
        ServerURL.WebRoot = server.Url;
        Log.Written += Note;
    }

    public async Task DisposeAsync()
    {
        Log.Written -= Note;
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void SignInAndRenewalKeepTheirSecretsOutOfTheLog()
    {
        SignIn();
        var firstId = GameInformation.UserUniqueID;

        Finish(WWWUtility.UUIDChange());

        Assert.NotEqual(firstId, GameInformation.UserUniqueID);
        Assert.Contains(log, line => line.Contains("Kestrune_Account_ID"));
        foreach (var secret in new[] { DeviceSecret, firstId, GameInformation.UserUniqueID, CEncryption.EncryptionKey })
            Assert.DoesNotContain(log, line => line.Contains(secret));
    }

    [Fact]
    public async Task WithTheServerDownAnActionIsResentAndCompletesOnce()
    {
        SignIn();
        var (address, logins) = (server.Url, GameInformation.loginCount);
        await server.DisposeAsync();

        var action = CoroutineHandler.RunCoroutine(ServerFunction.Login.IncreaseDualLoginCount(DeviceSecret));
        Step(Clock.FrameRate / 2);
        Finish(ServerFunction.Login.IncreaseDualLoginCount(DeviceSecret));
        Step(Clock.FrameRate * 3);
        Assert.Equal(3, log.Count(line => line.StartsWith("ErrorPHP")));

        server = await LocalServer.StartAsync(new ServerOptions { DataFolder = folder.FullName, Listen = address });
        Step(Clock.FrameRate * 3);
        Assert.True(action.IsFinished);
        Assert.Equal(logins + 1, GameInformation.loginCount);
    }

    static void SignIn()
    {
        var isSignedIn = false;
        Finish(ServerFunction.Login.CheckLogin(DeviceSecret, "Guest", "Guest", "", result => isSignedIn = result));
        Assert.True(isSignedIn);
    }

    static void Finish(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < MostFrames && task.IsRunning; frame++)
            Step(1);
        Assert.True(task.IsFinished);
    }

    static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Assert.True(Traffic.Settle(TimeSpan.FromSeconds(30)));
            Frames();
        }
    }

    void Note(LogKind kind, string line) => log.Add(line);
}
