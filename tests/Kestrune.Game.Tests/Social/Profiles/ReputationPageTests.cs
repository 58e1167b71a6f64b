/*
 * Watches the reputation page beside a chat hub whose socket is marked connected by hand. The
 * constructor sets the gold, stamina and hub before showing the page, which reads them as it
 * opens; the tests then let time pass or press Back.
 */
namespace Kestrune.Game.Tests.Social.Profiles;

/// <summary>The reputation page that nothing opens, with its watch over the chat socket.</summary>
public sealed class ReputationPageTests : ScreenTest
{
    readonly ChatUI hub;

    public ReputationPageTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (900, 5, 60);
        hub = ChatUI.Create();
        hub.isSocketConnected = true;
        Screens.Show(OtherPlayerLeaderboardScreen.Panel);
        Frames();
    }

    /// <summary>
    /// Closing the busy panel after 3 seconds ends the watch, so the flag still stands at 6.
    /// Closing it after 6 is too late: the watch acted at five and the flag has dropped.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void A_socket_silent_for_five_seconds_is_connected_again_once(float closedAfter, bool isLeftAlone)
    {
        Assert.Equal(("900", "5/60"), (Page.goldValueLabel.Text, Page.staminaValueLabel.Text));
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.Equal("toprep", Page.rank_info["ranktype"]);

        Seconds(closedAfter);
        Screens.Close(LoadingWindowScreen.Panel2);
        Seconds(3);
        Assert.Equal(isLeftAlone, hub.isSocketConnected);
    }

    [Fact]
    public void Back_shows_the_towns_hud_again_and_leaves_every_screen()
    {
        var town = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        // Hidden first, so that its return can only come from Back.
        town.hudContainer.SetActive(false);
        Screens.Show(OtherPlayerLeaderboardScreen.Panel);
        Frames();
        Page.OnBackButtonClick();
        Frames(2);
        Assert.True(town.hudContainer.Owner.Active);
        Assert.False(Screens.IsOpen(OtherPlayerLeaderboardScreen.Panel));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    static OtherPlayerLeaderboardScreen Page => OtherPlayerLeaderboardScreen.Current!;
}
