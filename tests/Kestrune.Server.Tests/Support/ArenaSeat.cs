namespace Kestrune.Server.Tests.Support;

/// <summary>A signed-in player seated in an arena matching room, with its room socket.</summary>
public sealed record ArenaSeat(TestPlayer Account, HostileSocket Socket, string Room)
{
    /// <summary>Seats the hero in a room of that kind, making the room or joining it, once the server has seated it.</summary>
    public static async Task<ArenaSeat> Take(
        TestPlayer account,
        string hero,
        string kind,
        bool create,
        string room,
        int seats
    )
    {
        var socket = await HostileSocket.Rooms(account.Url, account.Cookies);
        Dictionary<string, byte[]> properties = new() { [ArenaMatch.KindProperty] = RoomValues.Pack(kind) };
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new PlayerChanged(new(0, hero, [])),
            new JoinRequest(create ? JoinMode.Create : JoinMode.Join, new(room, 0, seats, true, true, properties))
        );
        await socket.Until(heard => heard.Messages.OfType<RoomJoined>().Any());
        return new(account, socket, room);
    }

    /// <summary>Waits until the seat hears of a change to its room.</summary>
    public Task Traffic() => Socket.Until(heard => heard.Messages.OfType<RoomChanged>().Any());
}
