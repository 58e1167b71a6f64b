namespace Kestrune.Engine.Rooms;

public sealed class RoomPlayer
{
    /// <summary>The player's number in the room, from 1 in order of arrival.</summary>
    public int Id { get; internal set; }

    public string Nickname { get; internal set; } = "";
    public RoomProperties Properties { get; } = [];
    public bool IsLocal { get; internal init; }

    public override string ToString() => $"{Nickname} (#{Id})";

    internal RoomPlayer Take(PlayerSummary summary)
    {
        (Id, Nickname) = (summary.Id, summary.Nickname);
        Properties.Merge(summary.Properties);
        return this;
    }
}
