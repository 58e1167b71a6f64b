using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Kestrune.Server.Chat;

/// <summary>One chat socket, speaking Socket.IO over a WebSocket for a signed-in account.</summary>
public sealed class ChatPeer(long accountId)
{
    const int MaxPacketBytes = 8 * 1024;
    const int PingMilliseconds = 25_000;
    const int PingTimeoutMilliseconds = 20_000;

    // A packet starts with its transport type and, inside a message, its Socket.IO type.
    const string Open = "0",
        Close = "1",
        Ping = "2",
        Connect = "40",
        Disconnect = "41",
        Event = "42",
        Acknowledgement = "43";

    readonly SocketPump pump = new(WebSocketMessageType.Text, MaxPacketBytes);
    readonly string id = Guid.NewGuid().ToString("N");
    volatile bool isJoined;

    public long AccountId => accountId;

    /// <summary>The character it speaks as; null while the account has none in play.</summary>
    public string? Name { get; set; }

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
                pingInterval = PingMilliseconds,
                pingTimeout = PingTimeoutMilliseconds,
                maxPayload = MaxPacketBytes,
            }
        );
        await using var pings = new Timer(_ => Send(Ping), null, PingMilliseconds, PingMilliseconds);
        await pump.RunAsync(socket, frame => Receive(Encoding.UTF8.GetString(frame.Span), handle), stop);
    }

    void Receive(string packet, Func<string, JsonElement, string?> handle)
    {
        if (packet.StartsWith(Connect))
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
