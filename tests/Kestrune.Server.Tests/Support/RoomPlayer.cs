namespace Kestrune.Server.Tests.Support;

/// <summary>A signed-in player with its room socket, as the room tests play one.</summary>
public sealed record RoomPlayer(TestPlayer Account, HostileSocket Socket, string Name)
{
    /// <summary>The player's party, as its client publishes it: the party's id and, for its master, the members.</summary>
    public PlayerChanged InParty(string party, string members) =>
        new(
            new(
                0,
                Name,
                new()
                {
                    [PartyRules.IdProperty] = RoomValues.Pack(party),
                    [PartyRules.MembersProperty] = RoomValues.Pack(members),
                }
            )
        );

    /// <summary>Waits until the server has answered all that each has sent: it echoes in order.</summary>
    public static async Task Settle(params RoomPlayer[] players)
    {
        foreach (var player in players)
        {
            var echoes = player.Socket.Messages.OfType<RoomEcho>().Count();
            await player.Socket.Send(new RoomEcho());
            await player.Socket.Until(socket => socket.Messages.OfType<RoomEcho>().Count() > echoes);
        }
    }
}
