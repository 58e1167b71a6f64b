using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestrune.Server.Rooms;

/// <summary>
/// The rooms' and the chat's addresses. A socket speaks for the sign-in that opened it, and every exception that ends
/// one is logged.
/// </summary>
sealed class SocketFeature : IServerFeature
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public void Register(IServiceCollection services) =>
        services
            .AddSingleton<IPlayerDirectory, PlayerDirectory>()
            .AddSingleton<PartyRoll>()
            .AddSingleton<ArenaMatchBook>()
            .AddSingleton<RoomHub>()
            .AddSingleton<ChatHub>();

    public void Map(WebApplication app)
    {
        var (rooms, chat) = (app.Services.GetRequiredService<RoomHub>(), app.Services.GetRequiredService<ChatHub>());
        app.MapGet(RoomProtocol.Path, http => ServeAsync(http, rooms.ServeAsync));
        app.Map(
            ChatRules.Path,
            http =>
                http.WebSockets.IsWebSocketRequest
                    ? ServeAsync(http, chat.ServeAsync)
                    : ChatTransports.RefuseAsync(http)
        );
    }

    static async Task ServeAsync(HttpContext http, Func<WebSocket, SocketOwner, CancellationToken, Task> serve)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }
        if (await AccountOfAsync(http) is not { } account)
            return;
        var signIn = Secrets.Hash(http.Request.Cookies[SignIns.CookieName]!);

        var stopping = http.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext { KeepAliveInterval = Patience, KeepAliveTimeout = Patience }
            );
            await serve(socket, new(account, signIn), stopping);
        }
        catch (Exception fault) when (fault is not (OperationCanceledException or WebSocketException or IOException))
        {
            // The socket has been closed with the code of a server's error by then.
            http.RequestServices.GetRequiredService<ServerLog>().Fault(http.Request.Path, fault);
        }
    }

    /// <summary>
    /// The account whose cookie opened the socket, or none with the status set. A cookie that opened no account in this
    /// run is a visitor's, as it is for the scripts: limited for its address, and looked up in the visitors' one turn.
    /// </summary>
    static async Task<long?> AccountOfAsync(HttpContext http)
    {
        var signIns = http.RequestServices.GetRequiredService<SignIns>();
        if (signIns.IsKnown(http.Request.Cookies[SignIns.CookieName]))
            return Known(http, signIns.AccountOf(http));

        var visitors = http.RequestServices.GetRequiredService<VisitorLimits>();
        if (!visitors.MayVisit(http) || !await visitors.WaitTurn(http, http.RequestAborted))
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return null;
        }
        try
        {
            return Known(http, signIns.AccountOf(http));
        }
        finally
        {
            visitors.EndTurn();
        }
    }

    static long? Known(HttpContext http, long? account)
    {
        if (account is null)
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
        return account;
    }
}

/// <summary>
/// Whose a socket is: the account, and the sign-in whose cookie opened it. An account signed in again elsewhere keeps
/// the sockets of its earlier sign-in, whose game hears of it at its next request.
/// </summary>
public readonly record struct SocketOwner(long Account, string SignIn);
