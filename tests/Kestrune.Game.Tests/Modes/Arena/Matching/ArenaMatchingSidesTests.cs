using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Modes.Arena.Matching;

/// <summary>The sides that the master sends as matching ends, and the word that matching is done.</summary>
public sealed class ArenaMatchingSidesTests : OnlineTest
{
    [Fact]
    public void A_player_who_came_before_the_masters_room_object_is_sent_on_a_side()
    {
        PackedContent.MountAll();
        Join("ArenaSidesRoom");
        // Bo comes in while the master has no room object yet to hear it.
        AddPeer("Bo", "ArenaSidesRoom");
        Exchange(2);
        Choose(eMatchKind.is1vs1);

        Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel);
        Exchange(10);

        Assert.Equal(["Ann"], ArenaHandler.roomBluePlayer.Select(player => player.Nickname));
        Assert.Equal(["Bo"], ArenaHandler.roomRedPlayer.Select(player => player.Nickname));
        Assert.Equal((eTeam.Blue, 0), (m_eTeam, posIndex));
    }

    [Fact]
    public void A_room_filled_before_the_masters_room_object_is_there_is_closed_with_word_to_the_other_player()
    {
        PackedContent.MountAll();
        Multiplayer.Nickname = "Ann";
        Multiplayer.Connect();
        Until(() => Multiplayer.InLobby);
        var bo = AddPeer("Bo");
        Choose(eMatchKind.is1vs1);

        // Ann's search makes a room, and Bo takes its other seat before Ann's room object comes.
        Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel);
        Until(() => Multiplayer.InRoom);
        bo.Client.Request(JoinMode.Join, Multiplayer.Room!.Name, new());
        Exchange(90);

        Assert.Contains(nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone), bo.Calls);
        Assert.Contains(nameof(PhotonNetworkMovement_ArenaLobby.SendTeam), bo.Calls);
    }
}
