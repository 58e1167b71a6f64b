using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kestrune.Game.Net;
using Kestrune.Server.Accounts;

namespace Kestrune.Dev.Bench;

/// <summary>Posts forms from one loopback address, with no cookie jar: a signed-in one sends its own cookie.</summary>
sealed class BenchVisitor(string url, IPAddress from) : IDisposable
{
    readonly HttpClient http = new(
        new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = false,
            ConnectCallback = (context, cancel) => ConnectAsync(from, context, cancel),
        }
    );
    string cookie = "";
    string loginId = "";

    public string DeviceId { get; } = NewDeviceId();

    public static string NewDeviceId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>What a request that the server turned away in a rush, with an error status, counts as.</summary>
    public const eError TurnedAway = (eError)int.MinValue;

    public async Task SignIn()
    {
        var (reply, setCookie) = await Post(
            Script.Login.LogIn,
            new() { [Script.Login.Field.DeviceId] = DeviceId },
            cookie: ""
        );
        loginId = (string)reply![Script.Login.Reply.LoginId]!;
        cookie = setCookie.Split(';')[0];
    }

    /// <summary>
    /// Counts the login and signs in, then loads the character list, each asked again as the game does, a second after
    /// the server turned it away. Gives how many times it was turned away, and the first refusal.
    /// </summary>
    public async Task<(int TurnedAway, eError Code)> SignInAsTheGameDoes()
    {
        var turnedAway = 0;
        var device = new Dictionary<string, string> { [Script.Login.Field.DeviceId] = DeviceId };
        foreach (var script in new[] { Script.Login.CountLogin, Script.Login.LogIn, Script.Roster.CharacterList })
        {
            while (true)
            {
                var (reply, setCookie) = await Post(script, new(device), cookie);
                if (reply is not null)
                {
                    if ((eError)(int)reply[Script.Common.CodeKey]! is not eError.Success and var code)
                        return (turnedAway, code);
                    if (script == Script.Login.LogIn)
                        (loginId, cookie) = ((string)reply[Script.Login.Reply.LoginId]!, setCookie.Split(';')[0]);
                    break;
                }
                turnedAway++;
                await Task.Delay(TimeSpan.FromSeconds(WWWUtility.ResendPause));
            }
        }
        return (turnedAway, eError.Success);
    }

    public Task<eError> CodeOf(Script script) => CodeOf(script, [], cookie);

    /// <summary>A signed-in player's count of logins, a small change to the account.</summary>
    public Task<eError> CountLogin() =>
        CodeOf(Script.Login.CountLogin, new() { [Script.Login.Field.DeviceId] = DeviceId }, cookie);

    /// <summary>A fresh device's sign-in, which would open an account.</summary>
    public Task<eError> SignInAnew() =>
        CodeOf(Script.Login.LogIn, new() { [Script.Login.Field.DeviceId] = NewDeviceId() }, cookie: "");

    /// <summary>A request under a cookie that no sign-in gave.</summary>
    public Task<eError> Forge() =>
        CodeOf(Script.Roster.CharacterList, [], $"{SignIns.CookieName}=forged{NewDeviceId()}");

    async Task<eError> CodeOf(Script script, Dictionary<string, string> fields, string cookie)
    {
        var (reply, _) = await Post(script, fields, cookie);
        return reply is null ? TurnedAway : (eError)(int)reply[Script.Common.CodeKey]!;
    }

    /// <summary>The reply's keyed object, or none if the server turned the request away.</summary>
    async Task<(JsonNode? Reply, string SetCookie)> Post(
        Script script,
        Dictionary<string, string> fields,
        string cookie
    )
    {
        fields[Script.Common.Field.LoginId] = loginId;
        using var request = new HttpRequestMessage(HttpMethod.Post, url + WireNames.ScriptFolder + script.Path)
        {
            Content = new FormUrlEncodedContent(fields),
        };
        request.Headers.Add(WireNames.OperationHeader, Guid.NewGuid().ToString());
        if (cookie != "")
            request.Headers.Add("Cookie", cookie);
        using var response = await http.SendAsync(request);
        if ((int)response.StatusCode == WWWUtility.TurnedAwayStatus)
            return (null, "");
        var text = await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        var setCookie = response.Headers.TryGetValues("Set-Cookie", out var set) ? set.First() : "";
        return (JsonNode.Parse(text)!.AsObject().Last().Value!, setCookie);
    }

    public void Dispose() => http.Dispose();

    static async ValueTask<Stream> ConnectAsync(
        IPAddress from,
        SocketsHttpConnectionContext context,
        CancellationToken cancel
    )
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
