namespace Kestrune.Server.Rooms;

/// <summary>One connection to the room server. Its nickname and properties go with it from room to room.</summary>
sealed class RoomPeer(long accountId)
{
    public long AccountId { get; } = accountId;
    public RoomWire Wire { get; } = new(RoomProtocol.MaxMessageBytes);
    public Dictionary<string, byte[]> Properties { get; } = [];
    public string Nickname { get; set; } = "";
    public bool IsGreeted { get; set; }
    public HostedRoom? Room { get; set; }

    /// <summary>The player's number in its room.</summary>
    public int Id { get; set; }

    public PlayerSummary Summary => new(Id, Nickname, Properties);
}
