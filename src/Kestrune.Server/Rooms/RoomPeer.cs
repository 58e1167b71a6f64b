using System.Net.WebSockets;
using Kestrune.Server.Scripts.Arena;

namespace Kestrune.Server.Rooms;

/// <summary>One connection to the room server. Its nickname and properties go with it from room to room.</summary>
/// <param name="allowance">What the server passes on for it.</param>
/// <param name="patience">What it may send beyond that, and be refused, before it is cut off.</param>
sealed class RoomPeer(SocketOwner owner, Allowance allowance, Allowance patience)
{
    public SocketOwner Owner { get; } = owner;
    public long AccountId => Owner.Account;

    /// <summary>Tells this connection from the account's later ones, also across restarts of the server.</summary>
    public string Connection { get; } = Guid.NewGuid().ToString("N");
    public RoomWire Wire { get; } = new(RoomProtocol.MaxMessageBytes);
    public Dictionary<string, byte[]> Properties { get; } = [];
    public string Nickname { get; set; } = "";
    public bool IsGreeted { get; set; }
    public HostedRoom? Room { get; set; }

    /// <summary>The guild war of the character, as the server knew it at the peer's last request to join a room.</summary>
    public string? War { get; set; }

    /// <summary>The fighter that the player's arena figures, as the server holds them, stand for.</summary>
    public ArenaFighter? Fighter { get; set; }

    /// <summary>The hardest blow that the player's character lands on a raid's boss, as the server reckons it.</summary>
    public int StrongestBlow { get; set; }

    /// <summary>The returns of damage that the player may still tell, for each striker by its number in the room.</summary>
    public Dictionary<int, Allowance> Returns { get; } = [];

    /// <summary>The player's number in its room.</summary>
    public int Id { get; set; }

    public PlayerSummary Summary => new(Id, Nickname, Properties);

    /// <summary>Whether the server passes this message on. Beyond its allowance a sender is refused, and then cut.</summary>
    public bool MaySend(RoomMessage message)
    {
        // An echo goes back to the sender alone.
        if (message is RoomEcho || allowance.Take(CostOf(message)))
            return true;
        if (!patience.Take(CostOf(message)))
            Wire.End(WebSocketCloseStatus.PolicyViolation, SocketEndings.TooFast);
        return false;
    }

    // In bytes, near enough: what the receivers will have to take.
    static int CostOf(RoomMessage message) =>
        message switch
        {
            CallSent call => call.Name.Length + call.Arguments.Length,
            StreamSent stream => stream.Values.Length,
            PlayerChanged change => RoomProtocol.SizeOf(change.Player.Properties),
            RoomPropertiesChanged change => RoomProtocol.SizeOf(change.Properties),
            _ => 0,
        } + EnvelopeBytes;

    const int EnvelopeBytes = 32;
}
