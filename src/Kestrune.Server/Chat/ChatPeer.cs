using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Kestrune.Server.Chat;

/// <summary>One chat socket, speaking Socket.IO over a WebSocket for a signed-in account.</summary>
/// <param name="heartbeat">How often it pings: a client that has not answered by the next ping is gone.</param>
/// <param name="time">The server's clock, which the pings keep to.</param>
public sealed class ChatPeer(SocketOwner owner, TimeSpan heartbeat, TimeProvider time)
{
    const int MaxPacketBytes = 8 * 1024;

    // A packet starts with its transport type and, inside a message, its Socket.IO type.
    const string Open = "0",
        Close = "1",
        Ping = "2",
        Pong = "3",
        Connect = "40",
        Disconnect = "41",
        Event = "42",
        Acknowledgement = "43";

    // Socket.IO's word for a disconnection by the server, after which a client does not come back by itself.
    readonly SocketPump pump = new(WebSocketMessageType.Text, MaxPacketBytes)
    {
        Farewell = Encoding.UTF8.GetBytes(Disconnect),
    };
    readonly string id = Guid.NewGuid().ToString("N");
    volatile bool isJoined;
    volatile bool hasAnswered = true;

    public SocketOwner Owner => owner;
    public long AccountId => owner.Account;

    /// <summary>The character it speaks as; null while the account has none in play.</summary>
    public string? Name { get; set; }

    /// <summary>Sends the client away for good, with the code and reason of the socket's close.</summary>
    public void End(WebSocketCloseStatus status, string reason) => pump.End(status, reason, dropsQueued: true);

    public void Emit(string name, object payload)
    {
        if (isJoined)
            Send(Event, new[] { name, payload });
    }

    /// <param name="handle">Takes an event's name and payload, and gives the acknowledgement, if any.</param>
    internal async Task RunAsync(WebSocket socket, Func<string, JsonElement, string?> handle, CancellationToken stop)
    {
        Send(
            Open,
            new
            {
                sid = id,
                upgrades = Array.Empty<string>(),
                pingInterval = (int)heartbeat.TotalMilliseconds,
                pingTimeout = (int)heartbeat.TotalMilliseconds,
                maxPayload = MaxPacketBytes,
            }
        );
        await using var pings = time.CreateTimer(_ => Beat(), null, heartbeat, heartbeat);
        await pump.RunAsync(socket, frame => Receive(Encoding.UTF8.GetString(frame.Span), handle), stop);
    }

    // A socket that still answers is not enough: the chat layer behind it must answer too.
    void Beat()
    {
        if (!hasAnswered)
            End(WebSocketCloseStatus.PolicyViolation, SocketEndings.Silent);
        hasAnswered = false;
        Send(Ping);
    }

    void Receive(string packet, Func<string, JsonElement, string?> handle)
    {
        if (packet == Pong)
            hasAnswered = true;
        else if (packet.StartsWith(Connect))
        {
            Send(Connect, new { sid = id });
            isJoined = true;
        }
        else if (packet is Close or Disconnect)
            pump.Close();
        else if (isJoined && packet.StartsWith(Event))
            ReceiveEvent(packet[Event.Length..], handle);
    }

    void ReceiveEvent(string body, Func<string, JsonElement, string?> handle)
    {
        var answerId = string.Concat(body.TakeWhile(char.IsAsciiDigit));
        if (Parse(body[answerId.Length..]) is not [{ ValueKind: JsonValueKind.String } name, .. var payload])
            return;
        if (handle(name.GetString()!, payload.FirstOrDefault()) is { } answer && answerId != "")
            Send(Acknowledgement + answerId, new[] { answer });
    }

    static JsonElement[]? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement[]>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void Send(string type, object? data = null) =>
        pump.Send(Encoding.UTF8.GetBytes(data is null ? type : type + JsonSerializer.Serialize(data)));
}
