using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Chat;

/// <summary>
/// The chat speaks Socket.IO over WebSocket alone, as the game does. Any other request at its address, such as a
/// stock client's first long-polling one, is answered as a server of that one transport answers it, whoever asks:
/// with 400 and the Engine.IO error that says why, rather than a status that would read as a sign-in fault.
/// </summary>
static class ChatTransports
{
    const string WebSocketTransport = "websocket";

    // Engine.IO's codes and words for the errors of a handshake.
    const int UnknownTransport = 0;
    const int BadHandshakeMethod = 2;
    const int BadRequest = 3;

    static readonly Dictionary<int, string> Messages = new()
    {
        [UnknownTransport] = "Transport unknown",
        [BadHandshakeMethod] = "Bad handshake method",
        [BadRequest] = "Bad request",
    };

    public static Task RefuseAsync(HttpContext http)
    {
        var code =
            http.Request.Query["transport"] != WebSocketTransport ? UnknownTransport
            : !HttpMethods.IsGet(http.Request.Method) ? BadHandshakeMethod
            : BadRequest;
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        return http.Response.WriteAsJsonAsync(new { code, message = Messages[code] });
    }
}
