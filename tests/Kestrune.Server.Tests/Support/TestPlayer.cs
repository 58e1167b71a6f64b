/*
 * Plays one client of the server over real HTTP. Both overloads of PostForText end in the one that
 * takes a script path, which builds the form, sends it and throws on a failure status; Post parses
 * that text, and CodeOf reads the code out of what Post gives. SignIn stores the ids from the
 * login reply, and later posts send the login id along. Until it has run, AccountId is 0 and
 * LoginId is empty unless a test sets it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Support;

/// <summary>Posts forms as the game does, with a cookie jar and the current login id.</summary>
public sealed class TestPlayer(string url, string secret) : IDisposable
{
    public CookieContainer Cookies { get; } = new();
    /// <summary>
    /// Made on first use and then kept, so the posts share one cookie jar and one pool of
    /// connections. By then the initialisers have set From, which ConnectAsync reads for each new
    /// connection.
    /// </summary>
    public HttpClient Http =>
        field ??= new HttpClient(
            new SocketsHttpHandler
            {
                CookieContainer = Cookies,
                UseProxy = false,
                ConnectCallback = ConnectAsync,
            }
        );

    /// <summary>The loopback address it speaks from, so that one test can play many hosts.</summary>
    public IPAddress From { get; init; } = IPAddress.Loopback;
    public string Url { get; set; } = url;
    public string Secret => secret;
    public long AccountId { get; private set; }
    public string LoginId { get; set; } = "";
    public string LoginKey { get; private set; } = "";

    public async Task SignIn()
    {
        var login = await Post(
            Script.Login.LogIn,
            new Dictionary<string, string> { [Script.Login.Field.DeviceId] = secret }
        );
        AccountId = (long)login[Script.Login.Reply.AccountId]!;
        LoginId = (string)login[Script.Login.Reply.LoginId]!;
        LoginKey = (string)login[Script.Login.Reply.LoginKey]!;
    }

    /// <summary>The keyed object of the reply; members beside it are reached through its parent.</summary>
    public Task<JsonNode> Post(Script script, object? fields = null, string? operation = null) =>
        Post(script.Path, fields, operation);

    public Task<eError> CodeOf(Script script, object? fields = null) => CodeOf(script.Path, fields);

    public Task<string> PostForText(Script script, object? fields = null, string? operation = null) =>
        PostForText(script.Path, fields, operation);

    /// <summary>
    /// Takes the value of the last member of the root object: {"a":1,"b":{"c":2}} gives {"c":2}. An
    /// empty object throws.
    /// </summary>
    public async Task<JsonNode> Post(string script, object? fields = null, string? operation = null) =>
        JsonNode.Parse(await PostForText(script, fields, operation))!.AsObject().Last().Value!;

    /// <summary>
    /// Read as a number first, since JsonNode has no conversion to the enum.
    /// </summary>
    public async Task<eError> CodeOf(string script, object? fields = null) =>
        (eError)(int)(await Post(script, fields))[Script.Common.CodeKey]!;

    public async Task<string> PostForText(string script, object? fields = null, string? operation = null)
    {
        // Goes in first, so that a field of the same name replaces it and a test can send another
        // login id.
        var form = new Dictionary<string, string> { [Script.Common.Field.LoginId] = LoginId };
        foreach (var (name, value) in ScriptReply.Merge(fields ?? new { }))
            form[name] = $"{value}";

        using var request = new HttpRequestMessage(HttpMethod.Post, Url + WireNames.ScriptFolder + script);
        request.Content = new FormUrlEncodedContent(form);
        // A fresh id makes each post a new operation; a test that passes its own can send the same
        // one twice.
        request.Headers.Add(WireNames.OperationHeader, operation ?? Guid.NewGuid().ToString());
        using var response = await Http.SendAsync(request);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    /// <summary>The status of the answer, which is not read: a visitor turned away in a rush has 503.</summary>
    public async Task<HttpStatusCode> StatusOf(Script script, object? fields = null)
    {
        try
        {
            await PostForText(script.Path, fields);
            return HttpStatusCode.OK;
        }
        catch (HttpRequestException refused) when (refused.StatusCode is { } status)
        {
            // Only an answer has a status. A failed connection has none, so the filter lets that
            // exception through to the test.
            return status;
        }
    }

    public void Dispose() => Http.Dispose();

    async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(From.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // Must come before connecting, as it sets the address the server sees. Port 0 lets the
            // system pick a free one.
            socket.Bind(new IPEndPoint(From, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // The stream owns the socket only once it is made, so a failure before that must close
            // it here.
            socket.Dispose();
            throw;
        }
    }
}
