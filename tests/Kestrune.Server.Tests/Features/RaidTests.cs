/*
 * Tests raid rooms over sockets and the raid's scripts over posts. Enter signs in a novice and
 * opens a socket that has announced its name but joined no room; Join then asks for a room, with
 * or without the raid's kind. Refusals gather in each socket's messages and are checked at the end
 * in the order they came, so moving a request changes the expected lists. Open and Signed serve
 * the script that opens the raid box.
 */
using Kestrune.Server.Tests.Support;
using static Kestrune.Protocol.Scripts.Script.BossRaid;
using static Kestrune.Server.Tests.Support.RoomPlayer;

namespace Kestrune.Server.Tests.Features;

/// <summary>The raid's room, kept to its team, and its scripts beside the end's.</summary>
public sealed class RaidTests : ServerTest
{
    [Fact]
    public async Task A_raid_room_admits_only_the_team_its_name_lists_and_is_never_found_at_random()
    {
        var (ann, bo, eve) = (await Enter(), await Enter(), await Enter());
        var room = RaidRules.RoomName([ann.Name, bo.Name]);

        // Eve asks before the room exists, so the name alone must keep her from creating it.
        // Settle separates the steps because messages sent on different sockets have no fixed
        // order between them.
        await eve.Socket.Send(Join(room, raid: true));
        await ann.Socket.Send(Join(room, raid: true));
        await Settle(eve, ann);
        await eve.Socket.Send(new JoinRequest(JoinMode.Random, new("", 0, 0, true, true, RaidKind())));
        await eve.Socket.Send(Join(room, raid: false));
        // Its team comes in however it asks, by the name alone as the game does.
        await bo.Socket.Send(Join(room, raid: false));
        await Settle(eve, bo);
        // A room of another kind is no way in either: the team that asks for a raid room by its name is refused.
        await eve.Socket.Send(Join(RaidRules.RoomName([ann.Name, eve.Name]), raid: false));
        await Settle(eve, bo);
        // Eve's last request adds no refusal to her list: she is in a plain room that bears a raid
        // name. Ann leaves her own room and asks for that name as a raid, and is refused because
        // the room standing there is of another kind.
        await ann.Socket.Send(new ExitRoom());
        await Settle(ann);
        await ann.Socket.Send(Join(RaidRules.RoomName([ann.Name, eve.Name]), raid: true));
        await Settle(ann);

        Assert.Equal(
            [JoinRefusal.Closed, JoinRefusal.NoMatch, JoinRefusal.Closed],
            eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)
        );
        Assert.Empty(bo.Socket.Messages.OfType<JoinRefused>());
        Assert.Equal(
            [room, room],
            new[] { ann, bo }.Select(player => player.Socket.Messages.OfType<RoomJoined>().First().Room.Name)
        );
        Assert.Equal([JoinRefusal.Closed], ann.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason));
    }

    [Fact]
    public async Task A_raid_rooms_master_can_neither_rename_it_for_another_team_nor_unmake_its_kind()
    {
        var (ann, eve) = (await Enter(), await Enter());
        var room = RaidRules.RoomName([ann.Name]);
        await ann.Socket.Send(Join(room, raid: true));
        await Settle(ann);
        // Ann created the room and so is its master. She tries to add Eve to the name and to
        // replace the raid's kind with an ordinary one.
        await ann.Socket.Send(
            new RoomChanged(RaidRules.RoomName([ann.Name, eve.Name]), IsOpen: true, IsVisible: true),
            new RoomPropertiesChanged(new() { [RaidRules.RoomTypeProperty] = RoomValues.Pack("Channel") })
        );
        await Settle(ann);

        await eve.Socket.Send(Join(room, raid: true), Join(room, raid: false));
        // This random request sets no conditions on the room's properties, so it would find Ann's
        // room if the change of kind had taken effect.
        await eve.Socket.Send(new JoinRequest(JoinMode.Random, new("", 0, 0, true, true, [])));
        await Settle(eve);
        // Ann is answered with the room's old name, and the change of kind brings no message at
        // all.
        Assert.Equal([room], ann.Socket.Messages.OfType<RoomChanged>().Select(change => change.Name));
        Assert.Empty(ann.Socket.Messages.OfType<RoomPropertiesChanged>());
        Assert.Equal(
            [JoinRefusal.Closed, JoinRefusal.Closed, JoinRefusal.NoMatch],
            eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)
        );
    }

    /// <summary>
    /// A name over the limit, with a repeat or with an empty part lists nobody, not even those
    /// spelled right in it. Members match as whole names, so "AB" isn't found in "A+B".
    /// </summary>
    [Theory]
    [InlineData("A+B+C+D+E", "E", true)]
    [InlineData("A+B+C+D+E+F", "A", false)]
    [InlineData("A+A", "A", false)]
    [InlineData("A++B", "B", false)]
    [InlineData("A+B", "AB", false)]
    public void A_raid_room_name_lists_up_to_five_different_members(string room, string name, bool isListed) =>
        Assert.Equal(isListed, RaidRules.Lists(room, name));

    [Fact]
    public async Task The_best_record_names_armor_before_attack_and_the_raid_box_opens_only_as_itself()
    {
        var player = await SignIn(SavedGame.Novice);
        Assert.Equal(
            $"0@Spirit Reaver+{RaidScripts.RecommendedArmor}+{RaidScripts.RecommendedAttack}",
            await player.PostForText(RaidBest, Signed(player))
        );

        Change(
            player,
            hero =>
            {
                hero.Receive(GameTables.Item(BoxRules.RaidBox));
                hero.Receive(GameTables.Item(BoxRules.FragmentBoxes[0]));
            }
        );
        // Ids belong to the hero's stacks, not to the kinds of box, so they can be read only after
        // both boxes are received.
        var (box, other) = Read(
            player,
            hero => (hero.Bags.StackOf(BoxRules.RaidBox)!.Id, hero.Bags.StackOf(BoxRules.FragmentBoxes[0])!.Id)
        );
        // The kind says raid box but the id is the fragment box's stack. The two must agree, and
        // the refusal leaves the raid box unopened for the next step.
        Assert.Equal("1", await Open(player, BoxRules.RaidBox, other));

        var opened = await Open(player, BoxRules.RaidBox, box);
        Assert.StartsWith("0+", opened);
        Assert.Equal(0, Read(player, hero => hero.Bags.CountOf(BoxRules.RaidBox)));
        // Cutting at "+" and dropping the leading "0" leaves one find a part: "0+X,3+Y,1" gives
        // "X,3" and "Y,1". The pattern demands a name and a count of at least 1.
        foreach (var found in opened.Split('+')[1..])
            Assert.Matches(@"^[^,+]+,[1-9][0-9]*$", found);
        Assert.Equal("1", await Open(player, BoxRules.RaidBox, box));
    }

    /// <summary>The bag's claim opens the raid's box as it opens the other boxes: its finds come with the materials.</summary>
    [Fact]
    public async Task The_raid_box_opens_from_the_bag_as_an_item_box()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Receive(GameTables.Item(BoxRules.RaidBox)));
        var box = Read(player, hero => hero.Bags.StackOf(BoxRules.RaidBox)!.Id);
        // Counted before opening, because the novice may already hold some and only the gain
        // proves the find reached the bag.
        var moon = Read(player, hero => hero.Bags.CountOf(GameTables.Item("Moon Stone").Id));

        var reply = await player.Post(
            Script.Rewards.OpenItemBox,
            new Dictionary<string, object> { [Script.Rewards.Field.Material] = box }
        );
        Assert.True((int)reply[Script.Common.CodeKey]! > 0);
        Assert.Equal(0, Read(player, hero => hero.Bags.CountOf(BoxRules.RaidBox)));
        Assert.True(Read(player, hero => hero.Bags.CountOf(GameTables.Item("Moon Stone").Id)) > moon);
        Assert.Contains("Moon Stone", reply[Script.Rewards.Reply.Materials]!.ToJsonString());
        // The first opening used the box up, so the same id no longer opens anything.
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(
                Script.Rewards.OpenItemBox,
                new Dictionary<string, object> { [Script.Rewards.Field.Material] = box }
            )
        );
    }

    static Task<string> Open(TestPlayer player, int kind, long item)
    {
        var form = Signed(player);
        (form[Field.Box], form[Field.Item]) = (kind, item);
        return player.PostForText(RaidFragments, form);
    }

    static Dictionary<string, object> Signed(TestPlayer player) => LegacyForm(player);

    /// <summary>
    /// The name comes from the server's record because room names are built from it. The accounts
    /// must differ in name, since a raid name with a repeat lists nobody.
    /// </summary>
    async Task<RoomPlayer> Enter()
    {
        var account = await SignIn(SavedGame.Novice);
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        var name = Read(account, hero => hero.Name);
        await socket.Send(new Hello(RoomProtocol.Version), new PlayerChanged(new(0, name, [])));
        return new(account, socket, name);
    }

    static Dictionary<string, byte[]> RaidKind() =>
        new() { [RaidRules.RoomTypeProperty] = RoomValues.Pack(RaidRules.RoomType) };

    /// <summary>
    /// Without the raid's kind the properties are empty, which leaves the name as the only sign of
    /// a raid.
    /// </summary>
    static JoinRequest Join(string room, bool raid) =>
        new(JoinMode.JoinOrCreate, new(room, 0, RaidRules.MostMembers, true, true, raid ? RaidKind() : []));
}
