using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Realtime;

/// <summary>The game, signed in as "Ann", and any number of peers against a real server.</summary>
public abstract class OnlineTest : ScreenTest, IAsyncLifetime
{
    const int MostFrames = 600;
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-online");
    readonly List<Peer> peers = [];

    protected LocalServer Server { get; private set; } = null!;
    protected Uri Address => new(Server.Url);
    protected long Account { get; private set; }

    public async Task InitializeAsync()
    {
        Server = await LocalServer.StartAsync(Configure(new ServerOptions { DataFolder = folder.FullName }));
        Multiplayer.Server = ChatSocket.Server = Address;
        ServerURL.WebRoot = Server.Url;
        (Account, var cookies) = Server.SignInStandIn("Ann", Guild);
        Web.Cookies.Add(cookies.GetAllCookies());
    }

    protected virtual ServerOptions Configure(ServerOptions options) => options;

    /// <summary>The guild that the game's player and every peer belong to; none unless a test's rooms ask for one.</summary>
    protected virtual string? Guild => null;

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    /// <summary>A peer in the lobby, or in a room if one is named.</summary>
    protected Peer AddPeer(string name, string? room = null, int maxPlayers = 0)
    {
        var (account, cookies) = Server.SignInStandIn(name, Guild);
        var peer = new Peer(name, account, Address, cookies);
        peers.Add(peer);
        Until(() => peer.Client.IsConnected && peer.Chat.IsConnected);
        if (room is not null)
            peer.Client.Request(JoinMode.JoinOrCreate, room, new(maxPlayers));
        Exchange();
        return peer;
    }

    protected void Join(string room)
    {
        Multiplayer.Nickname = "Ann";
        Multiplayer.Connect();
        Until(() => Multiplayer.InLobby);
        Multiplayer.JoinOrCreateRoom(room, new());
        Exchange();
    }

    /// <summary>Steps everyone, each time after all that anyone has sent has arrived.</summary>
    protected void Exchange(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The first round takes each sender's words to the server, the second collects what they caused.
            for (var round = 0; round < 2; round++)
            {
                Assert.True(Traffic.Settle(Patience));
                EchoTicket[] echoes =
                [
                    .. peers.SelectMany(peer => new[] { peer.Client.RoundTrip(), peer.Chat.RoundTrip() }),
                ];
                Assert.All(echoes, echo => Assert.True(echo.Wait(Patience)));
            }
            foreach (var peer in peers)
            {
                peer.Client.Deliver();
                peer.Chat.Deliver();
            }
            Frames();
        }
    }

    /// <summary>
    /// Exchanges until the condition holds, asking it once a round: a condition may send, and once it holds what it
    /// sends may find the socket it asked about closed.
    /// </summary>
    protected void Until(Func<bool> condition)
    {
        var met = condition();
        for (var frame = 0; frame < MostFrames && !met; frame++)
        {
            Exchange();
            met = condition();
        }
        Assert.True(met);
    }
}
