namespace Kestrune.Engine.Rooms;

/// <summary>The room this client is in. Only its master can rename or close it.</summary>
public sealed class Room : RoomInfo
{
    readonly RoomClient client;
    readonly List<RoomPlayer> players = [];

    internal Room(RoomClient client, RoomJoined joined)
        : base(joined.Room)
    {
        this.client = client;
        client.LocalPlayer.Id = joined.PlayerId;
        foreach (var player in joined.Players)
            Add(player.Id == joined.PlayerId ? client.LocalPlayer : new RoomPlayer().Take(player));
    }

    /// <summary>Everyone, the local player included, in order of arrival.</summary>
    public ReadOnlyList<RoomPlayer> Players => new(players);

    public RoomPlayer Master => players[0];

    public RoomPlayer? FindPlayer(int id)
    {
        foreach (var player in players)
            if (player.Id == id)
                return player;
        return null;
    }

    // Asked every frame in the war, so it makes nothing: no predicate to capture the name.
    public RoomPlayer? FindPlayer(string nickname)
    {
        foreach (var player in players)
            if (player.Nickname == nickname)
                return player;
        return null;
    }

    public void Rename(string name) => Request(new RoomChanged(name, IsOpen, IsVisible));

    /// <summary>Takes it off the list and lets nobody else in.</summary>
    public void Close() => Request(new RoomChanged(Name, IsOpen: false, IsVisible: false));

    /// <summary>Adds or replaces these properties, for everyone.</summary>
    public void SetProperties(RoomProperties changes)
    {
        var packed = changes.Pack();
        Properties.Merge(packed);
        client.Send(new RoomPropertiesChanged(packed));
    }

    internal void Take(RoomChanged change) => (Name, IsOpen, IsVisible) = change;

    internal RoomPlayer Add(RoomPlayer player)
    {
        players.Add(player);
        PlayerCount = players.Count;
        return player;
    }

    internal void Remove(RoomPlayer player)
    {
        players.Remove(player);
        PlayerCount = players.Count;
    }

    void Request(RoomChanged change)
    {
        if (!Master.IsLocal)
            return;
        Take(change);
        client.Send(change);
    }
}
