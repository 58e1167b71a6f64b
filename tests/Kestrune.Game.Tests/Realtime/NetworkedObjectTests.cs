/*
 * Checks what players in a room see of each other's networked objects: spawns, remote calls,
 * streamed values, a change of master, scene orders and stocked copies. The game plays as Ann, and
 * the peers Bo, Cy and Di act on the same server. What a peer sends takes effect for Ann during an
 * Exchange, while her own calls run on her objects at once. The Probe and Echo components at the
 * end note what reached them, and the tests read those notes.
 */
namespace Kestrune.Game.Tests.Realtime;

public sealed class NetworkedObjectTests : OnlineTest
{
    /// <summary>
    /// Frames enough for the new master's first stream of the monster to reach Cy.
    /// </summary>
    const int StreamFrames = 7;

    [Fact]
    public void A_call_runs_on_every_receiver_and_only_if_it_is_marked_fits_and_is_allowed()
    {
        // Ann is first in the room and so its master, which is why Bo's call to Masters is refused
        // below; Cy's call to Owners is refused because the object is Bo's.
        Join("Town");
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var view = bo.Spawn(Probe.Template);
        Exchange();

        // The whole number 3 is taken for the float. The calls after it fail in turn by order, by
        // count, by the missing mark and by an id that no object has.
        bo.Call(view, "Say", "widened", 3);
        bo.Call(view, "Say", 3, "swapped");
        bo.Call(view, "Say", "too few");
        bo.Call(view, "Unmarked");
        bo.Call(view + 1, "Say", "no such object", 1f);
        // Bytes that do not unpack into arguments: the call is dropped under its name, the last of
        // the four listed below.
        bo.Client.Send(new CallSent(view, "Say", [0xFF], CallSent.Others, Buffered: false));
        bo.Call(view, "Owners");
        bo.Call(view, "Masters");
        cy.Call(view, "Owners");
        Exchange();

        Assert.Equal(["Bo: widened 3", "Bo owns"], ProbeOf(view).Heard);
        // One call runs on every component of the object that has the method, so Echo hears it as
        // well.
        Assert.Equal(["widened"], ProbeOf(view).Require<Echo>().Heard);
        // What nothing takes is the sender's fault; a refused sender and a vanished object are not.
        Assert.Equal(["Say", "Say", "Unmarked", "Say"], Escaped.Cast<DroppedCallException>().Select(drop => drop.Call));
        Escaped.Clear();
    }

    [Fact]
    public void A_sender_rule_sees_the_arguments_as_the_receiver_takes_them()
    {
        Join("Town");
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var view = bo.Spawn(Probe.Template);
        Exchange();

        // Allowed, since the number left out counts as 1; the next call, with 2, is refused.
        bo.Call(view, "Named", "Bo");
        bo.Call(view, "Named", "Bo", 2);
        // Two senders' calls come in whichever order their sockets bring them.
        Exchange();
        cy.Call(view, "Named", "Bo");
        // The whole number 1 must reach the rule already widened, as its pattern asks for a float
        // and an int would not match.
        cy.Call(view, "Named", "Cy", 1);
        Exchange();

        Assert.Equal(["Bo named 1", "Cy named 1"], ProbeOf(view).Heard);
    }

    [Fact]
    public void Own_calls_run_at_once_and_reach_only_their_targets()
    {
        Join("Town");
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var probe = Multiplayer.Spawn(Probe.Template, Vector3.Zero).Require<Probe>();

        // Only Say needs a method here. The other names go to peers, which just note them, and Ann
        // is not among their targets.
        probe.Call("Say", To.All, "all", 1f);
        probe.Call("ToOthers", To.Others);
        probe.Call("ToBo", Multiplayer.FindPlayer("Bo"));
        probe.Call("ToNobody", Multiplayer.FindPlayer("Gone"));
        Assert.Equal(["Ann: all 1"], probe.Heard);
        Exchange();

        Assert.Equal(["Say", "ToOthers", "ToBo"], bo.Calls);
        Assert.Equal(["Say", "ToOthers"], cy.Calls);
    }

    [Fact]
    public void A_call_may_end_with_its_objects_id_and_one_to_the_others_makes_little_but_its_message()
    {
        const int Calls = 100;
        Join("Town");
        var bo = AddPeer("Bo", "Town");
        var probe = Multiplayer.Spawn(Probe.Template, Vector3.Zero).Require<Probe>();

        // The id is added as the last argument, and Say takes it as its number.
        probe.CallWithId("Say", To.All, "tagged");
        Assert.Equal([$"Ann: tagged {probe.View.Id}"], probe.Heard);
        Exchange();
        var told = Assert.Single(bo.Relayed.OfType<CallSent>());
        Assert.Equal(["tagged", probe.View.Id], RoomValues.Unpack(told.Arguments)!);

        // The same message packed by hand, to know how many bytes one call cannot do without.
        var message = CallSent.Pack(probe.View.Id, "Say", RoomValues.Pack("tagged", probe.View.Id), 0, false);
        // Counts this thread's allocations only, so the work of the socket and the server on other
        // threads stays out of it. The calls go to the others because a run on Ann's own probe
        // would add its text to the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Calls; i++)
            probe.CallWithId("Say", To.Others, "tagged");
        // The message's array, and now and then a block of the socket's queue: once a stream, a writer and copies.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Calls, message.Length, message.Length + 64);
        Exchange();
    }

    [Fact]
    public void When_the_master_is_cut_off_mid_stream_its_avatar_goes_and_the_next_master_carries_on()
    {
        // The order of joining matters: Bo is first and so master, Ann is next in line, and Cy is
        // there to see what she sends.
        var bo = AddPeer("Bo", "Stage");
        Join("Stage");
        var cy = AddPeer("Cy", "Stage");
        // A peer's second spawn is given another serial, so that the two objects get different
        // ids. The monster belongs to the room and outlasts Bo; the avatar does not.
        var (avatar, monster) = (bo.Spawn(Probe.Template), bo.Spawn(Probe.Template, forRoom: true, serial: 2));
        bo.CallBuffered(monster, "Masters");
        bo.Stream(monster, 40, 1.5f, 2.5f);
        Exchange();
        Assert.Equal([1.5f, 2.5f], ProbeOf(monster).Bars);

        bo.Client.Sever();
        Until(() => Multiplayer.IsMaster);
        // Bo's own stream is forgotten here, so the first one found afterwards is Ann's.
        cy.Relayed.Clear();
        Exchange(StreamFrames);

        Assert.False(NetworkView.Find(avatar).Exists());
        // The others hear of the new master before they hear that the old one has gone.
        Assert.Equal(["master Ann", "-Bo"], cy.Reports[^2..]);
        Assert.Equal("disconnected", bo.Reports[^1]);
        var update = cy.Relayed.OfType<StreamSent>().First();
        // The values start after two leading bytes. Ann sends on the 40, 1.5 and 2.5 that she last
        // got from Bo.
        Assert.Equal([40, 1.5f, 2.5f], RoomValues.Unpack(update.Values[sizeof(ushort)..])!);
        // The buffered call is still handed to a newcomer, but now under Ann's id, as its first
        // sender has left.
        Assert.Equal(Multiplayer.LocalPlayer.Id, AddPeer("Di", "Stage").Relayed.OfType<CallSent>().Single().Sender);
    }

    [Fact]
    public void A_paused_queue_keeps_everything_in_order_and_a_delayed_one_is_late()
    {
        Join("Town");
        var bo = AddPeer("Bo", "Town");
        Multiplayer.IsPaused = true;
        var view = bo.Spawn(Probe.Template);
        bo.Call(view, "Say", "one", 1f);
        bo.Call(view, "Say", "two", 2f);
        Exchange(3);
        // Even the spawn waits while the queue is paused, so the calls cannot overtake the object
        // they are meant for.
        Assert.False(NetworkView.Find(view).Exists());

        Multiplayer.IsPaused = false;
        Exchange();
        Assert.Equal(["Bo: one 1", "Bo: two 2"], ProbeOf(view).Heard);

        // With a delay of nine frames the value is still missing after the ninth exchange and
        // arrives with the tenth.
        Multiplayer.Client.DelayFrames = 9;
        bo.Stream(view, 7);
        Exchange(9);
        Assert.Equal(0, ProbeOf(view).Hp);
        Exchange();
        Assert.Equal(7, ProbeOf(view).Hp);
    }

    [Fact]
    public void A_peer_cannot_build_an_unmarked_template_or_break_a_reader()
    {
        Join("Town");
        var bo = AddPeer("Bo", "Town");
        var (unmarked, view) = (bo.Spawn("LocalProbe"), bo.Spawn(Probe.Template, serial: 2));
        // The good value goes first: Hp still at 5 shows that neither a wrong type nor unreadable
        // bytes changed it or stopped the game.
        bo.Stream(view, 5);
        bo.Stream(view, "not a number");
        bo.Client.Send(new StreamSent(view, [0xFF]));
        Exchange();

        Assert.False(NetworkView.Find(unmarked).Exists());
        Assert.Equal(5, ProbeOf(view).Hp);
    }

    [Fact]
    public void After_a_lost_connection_the_own_object_lasts_until_the_room_is_joined_again()
    {
        var bo = AddPeer("Bo", "Town");
        var theirs = bo.Spawn(Probe.Template);
        Join("Town");
        var mine = Multiplayer.Spawn(Probe.Template, Vector3.Zero);

        Multiplayer.Client.Sever();
        // Bo's count of 1 shows that the server too has let Ann go, so the join below is a new one
        // and not a meeting with her old self.
        Until(() => !Multiplayer.IsConnected && bo.Client.Room!.PlayerCount == 1);
        Assert.True(mine.Exists());
        Assert.False(NetworkView.Find(theirs).Exists());

        Join("Town");
        Assert.False(mine.Exists());
        Assert.True(NetworkView.Find(theirs).Exists());
    }

    [Fact]
    public void The_masters_scene_is_loaded_before_its_next_spawn_arrives()
    {
        var bo = AddPeer("Bo", "Match");
        Join("Match");

        // Order and spawn are sent back to back. Were the spawn handled first, its object would be
        // lost when the scene changes.
        bo.Client.Send(new SceneOrdered("ProbeScene"));
        var view = bo.Spawn(Probe.Template);
        Exchange(2);

        Assert.Equal("ProbeScene", SceneLoader.ActiveName);
        Assert.True(NetworkView.Find(view).Exists());
    }

    [Fact]
    public void The_game_follows_a_master_only_where_its_own_flow_goes()
    {
        var bo = AddPeer("Bo", "Match");
        Join("Match");
        // This call makes the difference from the test above: after it, a master's order is
        // followed only where SceneRooms.Follows allows it.
        SceneRooms.Dial();

        bo.Client.Send(new SceneOrdered("ProbeScene"));
        Exchange(2);

        Assert.NotEqual("ProbeScene", SceneLoader.ActiveName);
        Assert.False(SceneRooms.Follows("Lobby", "ArenaField"));
        Assert.True(SceneRooms.Follows("ArenaLobby", "ArenaField"));
    }

    [Fact]
    public void A_stocked_copy_comes_to_life_as_a_spawn_with_its_id_and_the_spawns_past_the_stock_are_built()
    {
        Join("Town");
        var bo = AddPeer("Bo", "Town");
        Multiplayer.Stock(Probe.Template, 2);
        var stock = World.Roots.Where(root => root.Name.StartsWith(Probe.Template, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, stock.Length);
        // In stock the copies are built, but their OnCreated has not run.
        Assert.All(stock, copy => Assert.Equal(0, copy.Require<Echo>().Created));

        var own = Multiplayer.SpawnForRoom(Probe.Template, Vector3.One);
        // Ann's own spawn took one of the two copies and Bo's first takes the other, so his second
        // has to be built.
        var (heard, beyond) = (bo.Spawn(Probe.Template), bo.Spawn(Probe.Template, serial: 2));
        Exchange();
        bo.Call(heard, "Say", "stocked", 1);
        Exchange();

        // The stock is used from its end: the last copy went to Ann's spawn, the first to Bo's.
        Assert.Equal(stock.Reverse(), [own, NetworkView.Find(heard)!.Owner]);
        Assert.Equal((Vector3.One, true), (own.Position, own.ActiveInWorld));
        Assert.DoesNotContain(NetworkView.Find(beyond)!.Owner, stock);
        // Its hooks ran once, as it came to life, and saw the id that the spawn gave it.
        Assert.Equal(
            [(1, own.Require<NetworkView>().Id), (1, heard)],
            stock
                .Reverse()
                .Select(copy => copy.Require<Echo>() is var echo ? (echo.Created, echo.IdOnCreated) : default)
        );
        Assert.Equal(["Bo: stocked 1"], ProbeOf(heard).Heard);
    }

    [Fact]
    public void A_stock_that_no_spawn_took_goes_with_the_room()
    {
        Join("Town");
        Multiplayer.Stock(Probe.Template, 1);
        var copy = World.Roots.Single(root => root.Name.StartsWith(Probe.Template, StringComparison.Ordinal));

        Multiplayer.LeaveRoom();
        Until(() => Multiplayer.InLobby);

        Assert.False(copy.Exists());
    }

    [Fact]
    public void Offline_mode_gives_a_room_of_one()
    {
        // Offline counts as connected at once, without a call to Connect.
        Multiplayer.IsOffline = true;
        Assert.True(Multiplayer.IsConnected);
        Multiplayer.JoinOrCreateRoom("Field", new());
        Frames();

        var probe = Multiplayer.SpawnForRoom(Probe.Template, Vector3.Zero).Require<Probe>();
        // Alone in the room Ann is its master, so the call runs on her own probe at once, with no
        // exchange.
        probe.Call("Masters", To.Master);

        Assert.True(Multiplayer.IsMaster && probe.IsMine);
        Assert.Single(probe.Heard);
    }

    /// <summary>
    /// Only for objects that must exist, as a missing one throws here; absence is checked through
    /// NetworkView.Find.
    /// </summary>
    static Probe ProbeOf(int view) => NetworkView.Find(view)!.Require<Probe>();

    [Scene("ProbeScene")]
    static SceneObject[] BuildScene() => [];

    sealed class Probe : NetworkComponent, IStreamed
    {
        public const string Template = "NetworkedProbe";

        public int Hp;
        public List<float> Bars { get; } = [];
        public List<string> Heard { get; } = [];

        public void OnStream(RoomStream stream)
        {
            stream.Sync(ref Hp);
            // No count is written: a reader takes whatever follows Hp as bars and adds them to
            // those it has, so a stream of 7 alone adds none.
            if (stream.IsWriting)
                Bars.ForEach(stream.Write);
            while (stream.HasMore)
                Bars.Add(stream.Read<float>());
        }

        /// <summary>
        /// Being public does not make it callable from afar: without the RemoteCall mark a peer's
        /// call is dropped.
        /// </summary>
        public void Unmarked() => Heard.Add("unmarked");

        /// <summary>
        /// Builds the same object as LocalProbe; the Networked mark alone decides that a peer may
        /// spawn it.
        /// </summary>
        [Template(Template), Networked]
        static SceneObject BuildNetworked() => Build();

        [Template("LocalProbe")]
        static SceneObject Build() => new SceneObject().Add<NetworkView>().Owner.Add<Probe>().Owner.Add<Echo>();

        [RemoteCall]
        void Say(string text, float number) => Heard.Add($"{Sender.Nickname}: {text} {number}");

        [RemoteCall<FromOwner>]
        void Owners() => Heard.Add($"{Sender.Nickname} owns");

        [RemoteCall<FromMaster>]
        void Masters() => Heard.Add($"{Sender.Nickname} leads");

        [RemoteCall<NamesItselfOnce>]
        void Named(string name, float times = 1) => Heard.Add($"{name} named {times}");
    }

    // The number is taken widened, and when it is left out, as its default.
    sealed class NamesItselfOnce : ISenderRule
    {
        /// <summary>
        /// Matches exactly two arguments, so it relies on the default being filled in before the
        /// rule is asked.
        /// </summary>
        public static bool Allows(IncomingCall call) =>
            call.Arguments is [string name, 1f] && name == call.Sender.Nickname;
    }

    sealed class Echo : Component
    {
        public List<string> Heard { get; } = [];
        public int Created;
        public int IdOnCreated;

        /// <summary>
        /// Counts the runs, to show that a stocked copy comes to life once, and notes whether the
        /// id was already set by then.
        /// </summary>
        protected override void OnCreated() => (Created, IdOnCreated) = (Created + 1, Owner.Require<NetworkView>().Id);

        [RemoteCall]
        void Say(string text, float number) => Heard.Add(text);
    }
}
