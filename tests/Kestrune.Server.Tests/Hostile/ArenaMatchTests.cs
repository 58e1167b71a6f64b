using Kestrune.Server.Rooms;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>Changed clients in the arena's matching rooms, who report wins for matches that the server never made.</summary>
public sealed class ArenaMatchTests : ServerTest
{
    [Fact]
    public async Task A_room_closed_short_at_once_or_reopened_makes_no_match_and_its_bots_come_only_after_the_wait()
    {
        var eve = await Seat("1VS1", create: true);
        await Close(eve);
        Assert.Equal(eError.ClientDataError, await eve.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Assert.Equal(eError.ClientDataError, await Win(eve));

        // Opened again and closed after the wait: still the room whose match began, so no bots and no win.
        await eve.Socket.Send(new RoomChanged(eve.Room, IsOpen: true, IsVisible: true));
        Clock.Advance(10);
        await Close(eve);
        Assert.Equal(eError.ClientDataError, await eve.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Assert.Equal(eError.ClientDataError, await Win(eve));
        Assert.Equal(0, Read(eve.Account, hero => hero.State<ArenaRecord>().Wins[0]));
    }

    [Fact]
    public async Task A_bot_match_is_one_use_however_often_its_bots_are_asked_for()
    {
        var eve = await Seat("1VS1", create: true);
        Clock.Advance(6);
        await Close(eve);
        // A bot match of another kind is none of this room's.
        Assert.Equal(eError.ClientDataError, await eve.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 2))));
        for (var ask = 0; ask < 3; ask++)
            Assert.Equal(eError.Success, await eve.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Clock.Advance(Fight);
        Assert.Equal(eError.Success, await Win(eve));
        Assert.Equal(eError.Success, await eve.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Assert.Equal(eError.ClientDataError, await Win(eve));
        Assert.Equal(1, Read(eve.Account, hero => hero.State<ArenaRecord>().Wins[0]));

        // Nor does a full room's match, once begun, take bots beside it.
        var (master, joiner) = (await Seat("1VS1", create: true, room: "full"), await Seat("1VS1", false, "full"));
        Clock.Advance(6);
        await Close(master);
        await joiner.Traffic();
        Assert.Equal(eError.ClientDataError, await master.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
    }

    [Fact]
    public async Task A_master_asking_for_bots_before_its_close_is_heard_closes_its_room_and_gets_them_once()
    {
        var master = await Seat("1VS1", create: true, room: "early");
        Clock.Advance(6);
        Assert.Equal(eError.Success, await master.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        // The room is closed to a player who comes now, and the close that the master sent after is the same match.
        var late = await SignIn(SavedGame.Veteran);
        var socket = await HostileSocket.Rooms(Server.Url, late.Cookies);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new PlayerChanged(new(0, Read(late, hero => hero.Name), [])),
            new JoinRequest(JoinMode.Join, new("early", 0, 2, true, true, []))
        );
        await socket.Until(heard => heard.Messages.OfType<JoinRefused>().Any());
        await master.Socket.Send(new RoomChanged(master.Room, IsOpen: false, IsVisible: false));
        Assert.Equal(eError.Success, await master.Account.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Clock.Advance(Fight);
        Assert.Equal(eError.Success, await Win(master));
        Assert.Equal(eError.ClientDataError, await Win(master));
    }

    /// <summary>Longer than any fight between veterans can be at the least.</summary>
    const double Fight = 30;

    static Task<eError> Win(ArenaSeat seat) =>
        seat.Account.CodeOf(ArenaClear, Form((Field.Judgement, 1), (Field.Kind, 0)));

    static async Task Close(ArenaSeat seat)
    {
        var heard = seat.Socket.Messages.OfType<RoomChanged>().Count();
        await seat.Socket.Send(new RoomChanged(seat.Room, IsOpen: false, IsVisible: false));
        await seat.Socket.Until(socket => socket.Messages.OfType<RoomChanged>().Count() > heard);
    }

    /// <summary>A seat in a room of that kind; the hostile one is made for one.</summary>
    async Task<ArenaSeat> Seat(string kind, bool create, string room = "alone")
    {
        var account = await SignIn(SavedGame.Veteran);
        var seats = room == "alone" ? 1 : ArenaMatch.SeatsOf(kind);
        return await ArenaSeat.Take(account, Read(account, hero => hero.Name), kind, create, room, seats);
    }
}
