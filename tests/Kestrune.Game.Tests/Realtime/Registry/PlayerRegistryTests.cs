/*
 * Registers players with the shared pool under both hub settings and checks which entries remain
 * and whether the other player's silhouette shows.
 */
namespace Kestrune.Game.Tests.Realtime.Registry;

public sealed class PlayerRegistryTests : ScreenTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Silhouettes_stand_in_for_other_players_only_in_a_hub(bool isHub)
    {
        GameInformation.ToProduction = isHub;
        var (other, own) = (new SceneObject(), new SceneObject().Add<NetworkView>());
        PhotonPoolMng.Instance.Add("Bo", new RoomPlayer(), other, isPlayer: true);
        PhotonPoolMng.Instance.Add("Bo", new RoomPlayer(), new SceneObject(), isPlayer: true);
        PhotonPoolMng.Instance.Add("Ann", Multiplayer.LocalPlayer, own, isPlayer: true);

        PhotonPoolMng.SetHide = false;

        // Three adds leave one entry: the second Bo does not replace the first, and the local
        // player is not kept.
        Assert.Same(other, Assert.Single(PhotonPoolMng.Instance.Entries).m_GameObject);
        Assert.Equal(isHub, other["silhouette"].Active);
    }
}
