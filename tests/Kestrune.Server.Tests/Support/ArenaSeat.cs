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

    /// <summary>Leaves the matching room for the field's, named after the room and its master, as the game goes.</summary>
    public async Task EnterField(ArenaSeat master)
    {
        await Leave();
        var joined = Socket.Messages.OfType<RoomJoined>().Count();
        var field = ArenaRules.FieldOf(master.Room, master.Account.AccountId);
        await Socket.Send(new JoinRequest(JoinMode.JoinOrCreate, new(field, 0, 6, IsOpen: true, IsVisible: false, [])));
        await Socket.Until(heard => heard.Messages.OfType<RoomJoined>().Count() > joined);
    }

    public async Task Leave()
    {
        Assert.False(Socket.HasEnded, $"ended: {Socket.CloseStatus}");
        await Socket.Send(new ExitRoom());
        await Heard();
    }

    /// <summary>The line is cut: the socket ends with no word of leaving, and the server has seen it go.</summary>
    public async Task Drop(ArenaSeat other)
    {
        var left = other.Socket.Messages.OfType<PlayerLeft>().Count();
        await Socket.DisposeAsync();
        await other.Socket.Until(heard => heard.Messages.OfType<PlayerLeft>().Count() > left);
    }

    /// <summary>The fighter's own client tells the field of its fall, as the game does when its health is gone.</summary>
    public async Task Fall()
    {
        await Socket.Send(
            new CallSent(1, ArenaRules.Calls.HpFill, RoomValues.Pack(1, 0f), CallSent.Others, Buffered: true),
            new CallSent(1, ArenaRules.Calls.Dying, RoomValues.Pack(true, 1), CallSent.Others, Buffered: false)
        );
        await Heard();
    }

    /// <summary>Waits until the server has handled what the seat sent before.</summary>
    public async Task Heard()
    {
        var echoes = Socket.Messages.OfType<RoomEcho>().Count();
        await Socket.Send(new RoomEcho());
        await Socket.Until(heard => heard.Messages.OfType<RoomEcho>().Count() > echoes);
    }
}
