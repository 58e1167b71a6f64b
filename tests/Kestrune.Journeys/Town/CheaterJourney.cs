using Kestrune.Server.Tests.Support;

namespace Kestrune.Journeys.Town;

/// <summary>A cheater on the sockets of a town channel, first in it, beside the players there and one who comes after it.</summary>
public sealed class CheaterJourney : Journey
{
    const string Channel = "Channel1";
    const string Vein = "found a vein of gold: all to channel 9!";

    [Fact]
    public async Task A_cheater_in_a_channel_spoils_nothing_for_its_players_and_is_the_one_cut_off()
    {
        var ann = Start("novice");
        var folder = Programs.FreshFolder($"{nameof(CheaterJourney)}.Eve");
        await using var eve = await HostilePeer.SignIn((string)ann.Do($"seed novice {folder}")["server"]!, folder);

        // First in the channel, it shuts, hides and renames it, which would keep the town from whoever comes next and
        // stop the trades there, since trades are made only in a town channel under its own name.
        await eve.Rooms.Send(
            new Hello(RoomProtocol.Version),
            new JoinRequest(JoinMode.JoinOrCreate, Room() with { IsOpen = false, IsVisible = false }),
            new RoomChanged("Lair", false, false)
        );
        await eve.Rooms.Until(socket => socket.Messages.OfType<RoomChanged>().Any());
        ann.Do("enter", "walk 6");
        Assert.Equal(
            (Channel, 2),
            (ann.Get<string>("Multiplayer.Room.Name"), ann.Get<int>("Multiplayer.Players.Count"))
        );

        // In the channel it stuffs itself beyond what a welcome can carry, and orders everyone to the selection; then
        // it does so again on a second socket of the same sign-in, as a flood of such sockets would.
        await Stuff(eve.Rooms, eve.Name);
        await using var second = await eve.OpenRooms();
        await Stuff(second, eve.Name);
        await eve.Rooms.UntilEnded();

        // On the chat it speaks as the mine's system, which only a granted find may do, then floods the channel.
        Task Say(string sender, string text) =>
            eve.Chat.Emit(
                ChatEvents.SendGeneral,
                new
                {
                    name = sender,
                    msg = text,
                    ch = Channel,
                }
            );
        await Say(ChatRules.MineSender, $"{eve.Name} {Vein}");
        await Say(eve.Name, "Hello all");
        UntilTogether(ann, view => view.Texts.Contains($"{eve.Name}: Hello all"), seconds: 2);
        Assert.DoesNotContain(ann.Look().Texts, text => text.Contains(Vein));
        // The server may cut the flood off between two lines, before this side has read its close: a line that can no
        // longer be sent ends the flood, and the close's reason is held below.
        try
        {
            for (var line = 0; line < 200 && !eve.Chat.HasEnded; line++)
                await Say(eve.Name, $"Buy gold {line}");
        }
        catch (System.Net.WebSockets.WebSocketException) { }
        await eve.Chat.UntilEnded();

        var bo = Start("novice");
        bo.Do("enter", "walk 10");
        WaitTogether(5);
        var (annName, boName) = (NameOf(ann), NameOf(bo));
        Assert.All(new[] { ann, bo }, player => Assert.Equal("Lobby", player.Look().Scene));
        Assert.NotNull(bo.Do("avatars")["avatars"]![annName]);
        Assert.NotNull(ann.Do("avatars")["avatars"]![boName]);

        bo.Do("tap Macro1");
        UntilTogether(ann, view => view.Texts.Contains($"{boName}: Hello!"), seconds: 2);
        Assert.Equal(System.Net.WebSockets.WebSocketCloseStatus.PolicyViolation, eve.Chat.CloseStatus);
    }

    static async Task Stuff(HostileSocket rooms, string name)
    {
        if (!rooms.Messages.OfType<RoomJoined>().Any())
            await rooms.Send(new Hello(RoomProtocol.Version), new JoinRequest(JoinMode.JoinOrCreate, Room()));
        await rooms.Until(socket => socket.Messages.OfType<RoomJoined>().Any());
        await rooms.Send(
            new PlayerChanged(new(0, name, Stuffing())),
            new RoomPropertiesChanged(Stuffing()),
            new SceneOrdered("CharacterSelect")
        );
    }

    static string NameOf(Client player) => player.Get<string>("GameInformation.FinalUsername");

    static RoomSummary Room() => new(Channel, 0, 50, true, true, []);

    static Dictionary<string, byte[]> Stuffing() =>
        Enumerable.Range(0, 16).ToDictionary(index => $"Stuffing{index}", _ => RoomValues.Pack(new string('x', 4000)));
}
