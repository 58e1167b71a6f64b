namespace Kestrune.Engine.Rooms;

/// <summary>How a room is set up, should a request create it.</summary>
/// <param name="MaxPlayers">0 for no cap.</param>
public sealed record RoomOptions(int MaxPlayers = 0, bool IsVisible = true, RoomProperties? Properties = null);

/// <summary>A room as the lobby lists it.</summary>
public class RoomInfo
{
    public RoomInfo(string name, int playerCount, int maxPlayers) =>
        (Name, PlayerCount, MaxPlayers) = (name, playerCount, maxPlayers);

    internal RoomInfo(RoomSummary summary)
        : this(summary.Name, summary.PlayerCount, summary.MaxPlayers)
    {
        (IsOpen, IsVisible) = (summary.IsOpen, summary.IsVisible);
        Properties.Merge(summary.Properties);
    }

    public string Name { get; private protected set; }
    public int PlayerCount { get; private protected set; }
    public int MaxPlayers { get; }
    public bool IsOpen { get; private protected set; } = true;
    public bool IsVisible { get; private protected set; } = true;
    public bool IsFull => MaxPlayers > 0 && PlayerCount >= MaxPlayers;
    public RoomProperties Properties { get; } = [];
}
