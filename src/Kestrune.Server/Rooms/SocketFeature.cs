using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestrune.Server.Rooms;

/// <summary>The rooms' and the chat's addresses. A socket lasts only as long as the sign-in that opened it.</summary>
sealed class SocketFeature : IServerFeature
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public void Register(IServiceCollection services) =>
        services.AddSingleton<IPlayerDirectory, PlayerDirectory>().AddSingleton<RoomHub>().AddSingleton<ChatHub>();

    public void Map(WebApplication app)
    {
        var rooms = app.Services.GetRequiredService<RoomHub>();
        var chat = app.Services.GetRequiredService<ChatHub>();
        app.MapGet(RoomProtocol.Path, http => ServeAsync(http, rooms.ServeAsync));
        app.MapGet(ChatRules.Path, http => ServeAsync(http, chat.ServeAsync));
    }

    static async Task ServeAsync(HttpContext http, Func<WebSocket, long, CancellationToken, Task> serve)
    {
        var signIns = http.RequestServices.GetRequiredService<SignIns>();
        if (!http.WebSockets.IsWebSocketRequest || signIns.AccountOf(http) is not { } account)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var superseded = new CancellationTokenSource();
        var lifetime = http.RequestServices.GetRequiredService<IHostApplicationLifetime>();
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(
            lifetime.ApplicationStopping,
            superseded.Token
        );
        signIns.Ended += EndIfOwn;
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext { KeepAliveInterval = Patience, KeepAliveTimeout = Patience }
            );
            await serve(socket, account, stop.Token);
        }
        finally
        {
            signIns.Ended -= EndIfOwn;
        }

        void EndIfOwn(long ended)
        {
            if (ended == account)
                _ = superseded.CancelAsync();
        }
    }
}
