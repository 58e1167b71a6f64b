using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Support;

/// <summary>Gives each test a real server on a free port, and fails the test if the server's code throws.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    readonly ConcurrentQueue<Exception> faults = [];
    readonly List<TestPlayer> players = [];
    LocalServer? server;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("kestrune-").FullName;
    protected TestClock Clock { get; } = new();
    protected LocalServer Server => server ?? throw new InvalidOperationException("The server has not started.");

    protected ServerOptions Options =>
        new()
        {
            DataFolder = Path.Combine(Folder, "data"),
            ContentFolder = Path.Combine(Folder, "content"),
            Time = Clock,
            Seed = 1,
        };

    public virtual Task InitializeAsync() => Restart(Options);

    public async Task DisposeAsync()
    {
        players.ForEach(player => player.Dispose());
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected async Task Restart(ServerOptions options)
    {
        if (server is not null)
            await server.DisposeAsync();
        server = await LocalServer.StartAsync(options);
        server.Services.GetRequiredService<ServerLog>().Faulted += faults.Enqueue;
    }

    /// <summary>What the guild page sends to found a guild of that name, free to join, with the first emblem.</summary>
    protected static Dictionary<string, object> Founding(string guild) =>
        Form(
            (Script.Guilds.Field.GuildName, guild),
            (Script.Guilds.Field.Emblem, "0"),
            (Script.Guilds.Field.Width, 256),
            (Script.Guilds.Field.Height, 256),
            (Script.Guilds.Field.Format, 5),
            (Script.Guilds.Field.JoinWay, Script.Guilds.FreeJoin),
            (Script.Guilds.Field.FoundingIntroduction, "Welcome")
        );

    /// <summary>A form in the contract's field names: <c>Form((Script.Stages.Field.Stage, 3))</c>.</summary>
    protected static Dictionary<string, object> Form(params (string Name, object Value)[] fields) =>
        fields.ToDictionary(field => field.Name, field => field.Value);

    /// <summary>A legacy form: the player's account and first character, signed with the loading pass code, then the fields.</summary>
    protected static Dictionary<string, object> LegacyForm(
        TestPlayer player,
        params (string Name, object Value)[] fields
    )
    {
        var form = Form(
            (Script.Common.Field.Account, player.AccountId),
            (Script.Common.Field.Character, 0),
            (Script.Common.Field.Codec, CheckValues.Codec(WireSettings.LoadingPassCode, player.AccountId, 0))
        );
        foreach (var (name, value) in fields)
            form[name] = value;
        return form;
    }

    /// <summary>A client that has not signed in.</summary>
    protected TestPlayer Visitor(string? secret = null, IPAddress? from = null)
    {
        players.Add(
            new TestPlayer(Server.Url, secret ?? Guid.NewGuid().ToString("N")) { From = from ?? IPAddress.Loopback }
        );
        return players[^1];
    }

    /// <summary>A signed-in client of a new account, which has a character if a saved game is named.</summary>
    protected async Task<TestPlayer> SignIn(SavedGame? save = null)
    {
        var player = Visitor();
        if (save is { } game)
            Server.Seed(game, player.Secret);
        await player.SignIn();
        return player;
    }

    protected void Change(TestPlayer player, Action<Character> change) =>
        Server.Services.GetRequiredService<Database>().Write(store => change(InPlay(store, player)));

    protected T Read<T>(TestPlayer player, Func<Character, T> read) =>
        Server.Services.GetRequiredService<Database>().Read(store => read(InPlay(store, player)));

    static Character InPlay(Store store, TestPlayer player) =>
        store.Characters.Find(player.AccountId, store.Accounts.Find(player.AccountId)!.Slot)!;
}
