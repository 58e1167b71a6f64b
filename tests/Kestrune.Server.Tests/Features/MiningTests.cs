using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Server.Tests.Features;

/// <summary>The mine and the jungle: the server decides who may gather, each find, its MP and the skill's rise.</summary>
public sealed class MiningTests : ServerTest
{
    const int Veteran = 80;

    [Fact]
    public async Task The_way_in_rests_on_the_servers_record_of_the_level_not_the_forms()
    {
        var novice = await SignIn(SavedGame.Novice);
        Assert.Equal(eError.MinLevelError_10, await novice.CodeOf(CheckLevel, Check(jungle: 0, level: 99)));

        var veteran = await SignIn(SavedGame.Veteran);
        var reply = await veteran.Post(CheckLevel, Check(jungle: 0, level: 1));
        var most = StatFormulas.Mp(Veteran, Progression.AttributesAt(Veteran).Intelligence, bonus: 0);
        Assert.Equal(
            (most, most, MiningRules.MpPerFind),
            ((int)reply[Reply.MaxMp]!, (int)reply[Reply.Mp]!, (int)reply[Reply.MpConsumption]!)
        );
    }

    [Fact]
    public async Task A_find_needs_the_check_the_looks_channel_the_pause_and_the_mp()
    {
        var miner = await Enter("MineChannel1");
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));

        await miner.Account.Post(CheckLevel, Check(jungle: 0));
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(GatheringResource));
        Assert.Equal(eError.Success, await miner.Account.CodeOf(MiningResource));
        Clock.Advance(MiningRules.SecondsPerFind - 1);
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));
        Clock.Advance(1);
        Assert.Equal(eError.Success, await miner.Account.CodeOf(MiningResource));

        Change(miner.Account, hero => hero.State<MineVisit>().Mp = MiningRules.MpPerFind - 1);
        Clock.Advance(MiningRules.SecondsPerFind);
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));

        // A town channel is no mine, whatever the check said.
        var stroller = await Enter("Channel1");
        await stroller.Account.Post(CheckLevel, Check(jungle: 0));
        Assert.Equal(eError.ClientDataError, await stroller.Account.CodeOf(MiningResource));
    }

    [Theory]
    [InlineData(false, "MineChannel2", new[] { 0, 357, 358, 359, 360, MiningRules.Key, MiningRules.KeyPackage })]
    [InlineData(true, "JungleChannel2", new[] { 0, 361, 362, MiningRules.Key, MiningRules.KeyPackage })]
    public async Task Finds_cost_mp_come_from_the_looks_table_and_reach_the_bag(bool jungle, string room, int[] kinds)
    {
        var miner = await Enter(room);
        var start = (int)(await miner.Account.Post(CheckLevel, Check(jungle ? 1 : 0)))[Reply.Mp]!;
        var (found, count) = (new List<int>(), Read(miner.Account, hero => hero.Skills.Proficiency));
        for (var i = 0; i < 30; i++)
        {
            var reply = await miner.Account.Post(jungle ? GatheringResource : MiningResource);
            found.Add((int)reply[Reply.Data]!);
            Assert.Equal(start - MiningRules.MpPerFind * (i + 1), (int)reply[Reply.Mp]!);
            Clock.Advance(MiningRules.SecondsPerFind);
        }

        Assert.All(found, find => Assert.Contains(find, kinds));
        Assert.Equal(count + found.Count(find => find != 0), Read(miner.Account, hero => hero.Skills.Proficiency));
        foreach (var material in found.Where(find => find > MiningRules.KeyPackage).Distinct())
            Assert.True(
                Read(miner.Account, hero => hero.Bags.CountOf(material)) >= found.Count(find => find == material)
            );
    }

    [Fact]
    public async Task The_gathering_skill_rises_on_the_find_that_makes_its_count_and_the_skills_screen_reads_it()
    {
        var miner = await Enter("MineChannel1");
        Change(
            miner.Account,
            hero =>
                (hero.Skills.Levels[SkillRow.MasteryId], hero.Skills.Proficiency) = (1, MiningRules.CountToRise(1) - 1)
        );
        await miner.Account.Post(CheckLevel, Check(jungle: 0));
        var count = 0;
        while (count < MiningRules.CountToRise(1))
        {
            count = (int)(await miner.Account.Post(MiningResource))[Reply.MineCount]!;
            Clock.Advance(MiningRules.SecondsPerFind);
        }

        Assert.Equal(2, Read(miner.Account, hero => hero.Skills.LevelOf(GameTables.Skill(SkillRow.MasteryId))));
        var values = await miner.Account.Post(
            Script.Skills.SkillValues,
            Form((Script.Skills.Field.Id, SkillRow.MasteryId), (Script.Skills.Field.Level, 2))
        );
        var row = values[Script.Skills.Reply.Levels]![0]!;
        Assert.Equal(
            (MiningRules.CountToRise(2), count),
            ((int)row[Script.Skills.Reply.ProductionEffect]!, (int)row[Script.Skills.Reply.Proficiency]!)
        );
    }

    [Fact]
    public async Task An_mp_potion_is_taken_once_gives_by_its_kind_and_is_refused_at_full_mp_or_without_one()
    {
        var miner = await Enter("MineChannel1");
        var most = (int)(await miner.Account.Post(CheckLevel, Check(jungle: 0)))[Reply.MaxMp]!;
        var potion = GameTables.Item("Superlative Potion(MP)").Id;
        var held = Read(miner.Account, hero => hero.Bags.CountOf(potion));
        Assert.Equal(eError.MpPotionRefused, await miner.Account.CodeOf(UseMpPotion, Form((Field.Slot, 2))));

        Change(miner.Account, hero => hero.State<MineVisit>().Mp = 10);
        var reply = await miner.Account.Post(UseMpPotion, Form((Field.Slot, 2)));
        Assert.Equal(
            (10 + MiningRules.PotionMp("Superlative Potion(MP)", most), held - 1),
            ((int)reply[Reply.Mp]!, (int)reply[Reply.PotionCount]!)
        );
        Assert.Equal(held - 1, Read(miner.Account, hero => hero.Bags.CountOf(potion)));

        Change(
            miner.Account,
            hero =>
            {
                foreach (var stack in hero.Bags.All<ItemStack>(ItemKind.Consumable))
                    stack.IsInPotionSlot = false;
            }
        );
        Assert.Equal(eError.MpPotionRefused, await miner.Account.CodeOf(UseMpPotion, Form((Field.Slot, 2))));
    }

    sealed record Miner(TestPlayer Account, HostileSocket Socket);

    static Dictionary<string, object> Check(int jungle, int level = Veteran) =>
        Form((Field.IsJungle, jungle), (Field.PlayerLevel, level));

    /// <summary>A veteran standing in a room, as the room service sees it.</summary>
    async Task<Miner> Enter(string room)
    {
        var account = await SignIn(SavedGame.Veteran);
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, 20, true, true, []))
        );
        await socket.Until(socket => socket.Messages.OfType<RoomJoined>().Any());
        return new(account, socket);
    }
}
