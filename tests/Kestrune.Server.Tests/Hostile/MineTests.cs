using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client in the mine, who asks for the way in before every find.</summary>
public sealed class MineTests : ServerTest
{
    [Fact]
    public async Task A_level_check_before_each_find_neither_refills_the_mp_nor_lets_a_find_come_sooner()
    {
        var miner = await SignIn(SavedGame.Veteran);
        await using var socket = await Stand(miner, "MineChannel1");
        var full = (int)(await miner.Post(CheckLevel, Check(jungle: 0)))[Reply.Mp]!;
        var finds = 0;
        for (var call = 0; call < 40; call++)
        {
            // The jungle's check in between, and the mine's again: neither starts a fresh visit.
            await miner.Post(CheckLevel, Check(jungle: call % 2));
            var reply = await miner.Post(CheckLevel, Check(jungle: 0));
            Assert.Equal(full - finds * MiningRules.MpPerFind, (int)reply[Reply.Mp]!);
            if (await miner.CodeOf(MiningResource) == eError.Success)
                finds++;
            Clock.Advance(0.5);
        }
        // Twenty seconds give five finds at the pace of one every four seconds.
        Assert.Equal(5, finds);

        // Spent MP is gone until the miner has waited long enough, check or no check.
        Change(
            miner,
            hero =>
                (hero.State<MineVisit>().Mp, hero.State<MineVisit>().CountedAt) = (
                    MiningRules.MpPerFind - 1,
                    Clock.GetUtcNow()
                )
        );
        Assert.Equal(MiningRules.MpPerFind - 1, (int)(await miner.Post(CheckLevel, Check(jungle: 0)))[Reply.Mp]!);
        Clock.Advance(MiningRules.SecondsPerFind);
        Assert.Equal(eError.ClientDataError, await miner.CodeOf(MiningResource));
        Clock.Advance(MineVisit.RecoveryTime.TotalSeconds);
        Assert.Equal(full, (int)(await miner.Post(CheckLevel, Check(jungle: 0)))[Reply.Mp]!);
        Assert.Equal(eError.Success, await miner.CodeOf(MiningResource));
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
