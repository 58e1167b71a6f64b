/*
 * Checks how another player's avatar in the guild war behaves on this client: how its stream
 * settles whether it is foe or teammate, and which remote calls it takes. Each test runs Enter
 * first, which sets the scene up as a blue player's with two peers in the room, then Avatar, which
 * has a peer spawn the template and hands back the local copy with its view id. What the peers
 * send afterwards is delivered by Exchange, so the assertions on it come after one.
 */
using Kestrune.Game.Tests.Realtime;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.GuildWar;

/// <summary>Bo's and Eve's avatars in the war as Ann, of the blue side, sees them.</summary>
public sealed class WarAvatarCallTests : OnlineTest
{
    const string Room = TestStaticData.CenterChannel;
    const string Template = "PlayerMaleGuild";

    Peer bo = null!,
        eve = null!;

    void Enter()
    {
        (bo, eve) = (AddPeer("Bo", Room), AddPeer("Eve", Room));
        Join(Room);
        PackedContent.MountAll();
        Exchange(2);
        (SceneName, TestStaticData.m_eTeam) = (TestStaticData.GuildWar_SceneName, TestStaticData.eTeam.blue);
        // The foes' list is read through the static EnemuData.g_enemuData, which the tests take to
        // be set, so the scene needs this component.
        new SceneObject("EnemuData").Add<EnemuData>();
    }

    PhotonNetworkMovement_Guild Avatar(Peer owner, out int id)
    {
        // The peer makes the spawn, and only the exchange brings it here; without it Find would
        // have no view to return.
        id = owner.Spawn(Template);
        Exchange(2);
        return NetworkView.Find(id)!.Require<PhotonNetworkMovement_Guild>();
    }

    /// <summary>The fifteen values of an avatar's stream, in their order.</summary>
    static object?[] Standing(TestStaticData.eTeam team, string name, float hp) =>
        [(int)team, new Vector3(10, -17, 0), true, hp, 50f, 900f, 100f, 40, 60, 30, 5f, 12, name, 7, 0];

    [Theory]
    [InlineData(TestStaticData.eTeam.Green, true)]
    [InlineData(TestStaticData.eTeam.blue, false)]
    public void A_copy_is_a_foe_only_once_its_stream_names_the_other_side_and_a_teammate_joins_the_roster(
        TestStaticData.eTeam team,
        bool isFoe
    )
    {
        Enter();
        var copy = Avatar(bo, out var id);
        Frames();
        // Before any stream CheckTeam is false, yet the name already has the health colour, which
        // a foe keeps and a teammate loses.
        Assert.Equal((false, true), (copy.CheckTeam(), copy.playerNameTextMeshWhite.Color == Palette.Health));

        bo.Stream(id, Standing(team, "Bo", 800));
        Exchange(2);
        // Seen from blue, Green gives true three times and blue false three times; 800 and 12 come
        // from Standing whichever the side.
        Assert.Equal(
            (isFoe, isFoe, isFoe, 800f, 12),
            (
                copy.CheckTeam(),
                EnemuData.g_enemuData!.m_EnemyTransform.Contains(copy.Owner),
                copy.playerNameTextMeshWhite.Color == Palette.Health,
                copy.m_HP,
                copy.m_Def
            )
        );
        Assert.Equal(isFoe ? [] : ["Bo"], TestStaticData.g_Team_1.Select(mate => mate.NickName));

        // A teammate is listed once: afterwards only its HP and MP follow.
        bo.Stream(id, Standing(team, "Bo", 700));
        Exchange(2);
        Assert.Equal(isFoe ? 0 : 1, TestStaticData.g_Team_1.Count);
        // For a foe the roster is empty and this passes without checking anything, so the count
        // above carries that case.
        Assert.All(TestStaticData.g_Team_1, mate => Assert.Equal((700f, 900f), (mate.Hp, mate.MaxHp)));
    }

    [Fact]
    public void An_avatars_calls_are_taken_from_its_owner_alone_and_only_for_its_own_view()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        var other = Avatar(eve, out var evesId);
        const string Combo = "[Attack] Basic Combo 1";

        // Two calls that must change nothing: Eve sends to Bo's view, which she does not own, then
        // Bo sends to his own view but names Eve's id in the last argument.
        eve.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, id);
        bo.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, evesId);
        Exchange(2);
        Assert.NotEqual(Combo, copy.anim.AnimationName);
        Assert.NotEqual(Combo, other.anim.AnimationName);

        // The same call with owner and id in agreement is taken, so the sender and the id alone
        // made the difference above.
        bo.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, id);
        Exchange(2);
        Assert.Equal(Combo, copy.anim.AnimationName);
    }

    [Fact]
    public void A_trade_or_party_call_that_reaches_a_war_avatar_is_taken_and_a_block_keeps_the_avatar()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        bo.Call(id, nameof(GuildWarTradeCalls.SendTradeActivity), "Sword for sale");
        bo.Call(id, nameof(PartyCalls.PartyMessage), "Hello");
        bo.Call(id, nameof(PhotonNetworkMovement_Guild.RemoveMyPlayer), id, 7);
        Exchange(2);
        Assert.True(copy.Exists());
        Assert.Contains("7", blockedPlayersList);
    }
}
