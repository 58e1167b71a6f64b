using System.Net;
using System.Text.Json.Nodes;
using Kestrune.Engine.Platform;
using Kestrune.Protocol.Requests;
using Kestrune.Protocol.Scripts;
using Kestrune.Server.Tests.Support;

namespace Kestrune.Journeys.Harness;

/// <summary>
/// A player who runs a changed client: signed in as any game signs in, it then speaks the room and chat sockets by
/// hand, beside the real clients of a journey.
/// </summary>
public sealed class HostilePeer : IAsyncDisposable
{
    readonly string server;
    readonly CookieContainer cookies;

    HostilePeer(string server, CookieContainer cookies, string name, HostileSocket rooms, HostileSocket chat) =>
        (this.server, this.cookies, Name, Rooms, Chat) = (server, cookies, name, rooms, chat);

    /// <summary>Its character's.</summary>
    public string Name { get; }

    public HostileSocket Rooms { get; }
    public HostileSocket Chat { get; }

    /// <summary>Signs in with the device id in the folder, which a client's <c>seed</c> gave a character.</summary>
    public static async Task<HostilePeer> SignIn(string server, string folder, string save = "Novice")
    {
        var cookies = new CookieContainer();
        using var http = new HttpClient(new SocketsHttpHandler { CookieContainer = cookies, UseProxy = false });
        var form = new Dictionary<string, string>
        {
            [Script.Login.Field.DeviceId] = File.ReadAllText(Path.Combine(folder, Device.IdFileName)).Trim(),
        };
        using var answer = await http.PostAsync(
            new Uri(new Uri(server), WireNames.ScriptFolder + Script.Login.LogIn.Path),
            new FormUrlEncodedContent(form)
        );
        var login = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        var account = (long)login[Script.Login.LogIn.ReplyKey!]![Script.Login.Reply.AccountId]!;

        // A seeded character is named by its save and its account.
        var name = $"{save}{account}";
        var chat = await HostileSocket.Chat(server, cookies, answersPings: true);
        await chat.Emit(ChatEvents.SignIn, new { name });
        await chat.Until(socket => socket.Texts.Any(text => text.Contains(ChatEvents.SignedIn)));
        return new(server, cookies, name, await HostileSocket.Rooms(server, cookies), chat);
    }

    /// <summary>One more room socket on the same sign-in.</summary>
    public Task<HostileSocket> OpenRooms() => HostileSocket.Rooms(server, cookies);

    public async ValueTask DisposeAsync()
    {
        await Rooms.DisposeAsync();
        await Chat.DisposeAsync();
    }
}
