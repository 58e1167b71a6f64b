namespace Kestrune.Game.Tests.Lobby.Avatars;

public sealed class HubAvatarTests : OnlineTest
{
    [Fact]
    public void A_blocking_player_can_take_away_no_avatar_but_their_own()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var (bo, cy) = (AddPeer("Bo", "Channel1"), AddPeer("Cy", "Channel1"));
        var (bos, cys) = (bo.Spawn("PlayerMaleLobby"), cy.Spawn("PlayerFemaleLobby"));
        Exchange(2);

        bo.Call(bos, "RemoveMyPlayer", cys, 7);
        bo.Call(cys, "RemoveMyPlayer", cys, 7);
        Exchange(2);
        Assert.Equal(["Bo", "Cy"], Present());

        bo.Call(bos, "RemoveMyPlayer", bos, 7);
        Exchange(2);
        Assert.Equal(["Cy"], Present());
        Assert.Contains("7", GameInformation.blockedPlayersList);

        static IEnumerable<string> Present() =>
            World.FindAll<PhotonNetworkMovement>().Select(avatar => avatar.playerName).Order();
    }

    [Fact]
    public void Another_players_walk_through_the_world_maps_portal_leaves_this_players_trip_alone()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        var portal = new SceneObject("Portal").Add<Portal_Normal>();

        var body = World.FindAll<PhotonNetworkMovement>().Single(other => other.playerName == "Bo").anim.Owner;
        portal.OnContactEnter(body.Require<CapsuleCollider>());

        Assert.Equal((true, false), (GameInformation.ToLobby, GameInformation.ToWorldMap));
    }
}
