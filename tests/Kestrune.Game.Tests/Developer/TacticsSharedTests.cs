/*
 * Plays a companion's sound on one client and checks the call relayed to a second player, Bob, in
 * the same room.
 */
using Kestrune.Game.Tests.Realtime;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Developer;

/// <summary>What the tactics framework tells the other players of a companion, as another player hears it.</summary>
public sealed class TacticsSharedTests : OnlineTest
{
    [Fact]
    public void A_sound_is_sent_with_the_delay_that_its_receiver_takes()
    {
        Unreached.Open();
        var bob = AddPeer("Bob", "Field");
        Join("Field");
        PackedContent.MountAll();
        PracticeField.Open();
        Exchange(2);
        SceneName = BattleScene.Stage;
        var companion = Multiplayer.Spawn("GremlinForest", new Vector3(2, 1, 0)).Require<CompanionBehaviour>();
        companion.Enabled = false;
        var state = companion.Owner.Add<Pet_ControlEvent_State>();
        // The state is added by hand, so it is given its companion here, before PlaySFX is called.
        state.m_pPetControlEvent = companion;

        state.PlaySFX("GremlinAttack1");
        Until(() => Sent() is not null);

        // PlaySFX was given no delay, yet 0 is sent as the second argument, because the receiver
        // takes one.
        Assert.Equal(["GremlinAttack1", 0f], RoomValues.Unpack(Sent()!.Arguments)!);
        CallSent? Sent() => bob.Relayed.OfType<CallSent>().FirstOrDefault(call => call.Name == "PetPlaySFX");
    }
}
