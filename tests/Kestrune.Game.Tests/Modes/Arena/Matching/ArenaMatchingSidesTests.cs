using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Modes.Arena.Matching;

/// <summary>The sides that the master sends as matching ends.</summary>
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
}
