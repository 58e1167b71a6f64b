using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client in the mine, who asks for the way in before every find.</summary>
public sealed class MineTests : ServerTest
{
    [Fact]
    public async Task A_level_check_before_each_find_fills_the_mp_as_the_way_out_does_but_lets_no_find_come_sooner()
    {
        var miner = await SignIn(SavedGame.Veteran);
        await using var socket = await Stand(miner, "MineChannel1");
        var full = (int)(await miner.Post(CheckLevel, Check(jungle: 0)))[Reply.Mp]!;
        var finds = 0;
        for (var call = 0; call < 40; call++)
        {
            // The jungle's check in between, and the mine's again: each starts with full MP, the pause kept.
            await miner.Post(CheckLevel, Check(jungle: call % 2));
            var reply = await miner.Post(CheckLevel, Check(jungle: 0));
            Assert.Equal(full, (int)reply[Reply.Mp]!);
            if (await miner.CodeOf(MiningResource) == eError.Success)
                finds++;
            Clock.Advance(0.5);
        }
        // Twenty seconds give five finds at the pace of one every four seconds.
        Assert.Equal(5, finds);
    }

    static Dictionary<string, object> Check(int jungle) => Form((Field.IsJungle, jungle), (Field.PlayerLevel, 80));

    async Task<HostileSocket> Stand(TestPlayer player, string room)
    {
        var socket = await HostileSocket.Rooms(Server.Url, player.Cookies);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, 20, true, true, []))
        );
        await socket.Until(heard => heard.Messages.OfType<RoomJoined>().Any());
        return socket;
    }
}
