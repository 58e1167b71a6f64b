/*
 * Plays two peers in one room and checks whose lobby calls change the local arena state. Whoever
 * is in the room first is its master, so the order of Join and AddPeer decides each test: the
 * local player leads in the first, Bo in the second. Exchange then carries the spawns and calls
 * between the peers before the static state is read.
 */
using Kestrune.Game.Tests.Realtime;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Arena;

/// <summary>Matching's calls are taken from the room's master alone, and an avatar's from its owner alone.</summary>
public sealed class ArenaCallTests : OnlineTest
{
    const string Room = "ArenaCallRoom";

    [Fact]
    public void Only_the_masters_word_ends_matching_or_seats_bots()
    {
        Join(Room);
        GameInformation.MyPhotonView = Multiplayer
            .Spawn(PhotonNetworkMovement_ArenaLobby.Template, default)
            .Require<NetworkView>();
        var bo = AddPeer("Bo", Room);
        var view = bo.Spawn(PhotonNetworkMovement_ArenaLobby.Template);
        Exchange(2);

        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone));
        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.MatchingAI));
        bo.Call(
            view,
            nameof(PhotonNetworkMovement_ArenaLobby.SendTeam),
            new[] { new PlayerNumber(bo.Id) },
            Array.Empty<PlayerNumber>()
        );
        Exchange(2);

        // Bo's calls are sent on his own avatar, yet he is no master, so the state keeps its
        // starting values.
        Assert.Equal((false, 0, eTeam.none), (ArenaHandler.MatchingDone, ArenaHandler.isUser, m_eTeam));
    }

    [Fact]
    public void The_masters_teams_seat_the_player_and_its_end_of_matching_is_taken()
    {
        var bo = AddPeer("Bo", Room);
        var view = bo.Spawn(PhotonNetworkMovement_ArenaLobby.Template);
        Join(Room);
        Exchange(2);

        // The first array is the blue team and the second the red, so the local player, alone in
        // the second, gets Red and index 0.
        bo.Call(
            view,
            nameof(PhotonNetworkMovement_ArenaLobby.SendTeam),
            new[] { new PlayerNumber(bo.Id) },
            new[] { new PlayerNumber(Multiplayer.LocalPlayer.Id) }
        );
        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone));
        Exchange(2);

        Assert.Equal((true, eTeam.Red, 0), (ArenaHandler.MatchingDone, m_eTeam, posIndex));
        Assert.Equal(["Bo"], ArenaHandler.roomBluePlayer.Select(player => player.Nickname));
    }
}
