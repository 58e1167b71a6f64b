/*
 * Checks how a player moves between the war's channels. Enter picks side and home channel from the
 * button, Cross moves through a portal, Leave goes back to town, and StartOf turns the current and
 * previous channel into a place to stand. They share static state, so each test begins by setting
 * it, mostly through Enter.
 */
using static Kestrune.Game.Modes.GuildWar.TestStaticData;
using static Kestrune.Game.State.GameInformation;
using eTeam = Kestrune.Game.Modes.GuildWar.TestStaticData.eTeam;

namespace Kestrune.Game.Tests.Modes.GuildWar;

public sealed class WarTravelTests : GameTest
{
    [Theory]
    [InlineData(0, eTeam.blue, Team1Channel, -1506, true)]
    [InlineData(1, eTeam.Green, Team2Channel, 295.5f, false)]
    public void A_side_enters_at_its_own_edge_of_its_home_channel(
        int button,
        eTeam side,
        string home,
        float x,
        bool right
    )
    {
        WarTravel.Enter(button);
        var start = StartOf(channelToConnect, prevToChannel);
        Assert.Equal(
            (side, home, true, x, right),
            (m_eTeam, channelToConnect, ToGuildWar, start?.Place.X, start?.FacesRight)
        );
    }

    /// <summary>The avatar is made away from the field, by side, and only its first frame puts it at its channel's start.</summary>
    [Theory]
    [InlineData(eTeam.blue, -1650)]
    [InlineData(eTeam.Green, 360)]
    [InlineData(eTeam.none, 360)]
    public void The_own_avatar_is_made_at_its_sides_height_above_the_spawner(eTeam side, float height)
    {
        (m_eTeam, channelToConnect, prevToChannel) = (side, Team1Channel, FromLobby);
        // X and Z differ from zero so that the assert shows them kept, with Y alone replaced.
        var spawner = new Vector3(-12, 4, 10.9f);
        Assert.Equal(spawner with { Y = height }, AvatarPlaces.Start(Scenes.GuildWar, spawner));
    }

    /// <summary>
    /// Crossing right from Team1Channel leads to the centre. Coming back, the centre is the
    /// previous channel, so the start is the right edge, next to the portal just used.
    /// </summary>
    [Fact]
    public void Out_through_the_right_portal_and_back_through_the_left_leads_to_the_right_start()
    {
        WarTravel.Enter(0);
        Assert.True(WarTravel.Cross(isLeft: false));
        Assert.Equal((CenterChannel, Team1Channel), (channelToConnect, prevToChannel));
        Assert.True(WarTravel.Cross(isLeft: true));
        Assert.Equal((Team1Channel, g_RightStart), (channelToConnect, StartOf(channelToConnect, prevToChannel)?.Place));
    }

    /// <summary>
    /// Button 1 puts the player in Team2Channel, which has nothing to its right, so Cross returns
    /// false. Button 7 stands for no side and changes nothing.
    /// </summary>
    [Fact]
    public void The_outer_edges_lead_nowhere_and_another_button_keeps_the_side()
    {
        WarTravel.Enter(1);
        Assert.False(WarTravel.Cross(isLeft: false));
        WarTravel.Enter(7);
        Assert.Equal((eTeam.Green, Team2Channel), (m_eTeam, channelToConnect));
        // A previous channel that does not border this one has no start.
        Assert.Null(StartOf(Team1Channel, "Channel3"));
    }

    /// <summary>
    /// The side stays blue after leaving; the channel and the lobby flag are what change.
    /// </summary>
    [Fact]
    public void Leaving_goes_back_to_the_towns_first_channel()
    {
        WarTravel.Enter(0);
        WarTravel.Leave();
        Assert.Equal((WarTravel.TownChannel, true, 0, eTeam.blue), (channelToConnect, ToLobby, ChannelNumber, m_eTeam));
    }
}
