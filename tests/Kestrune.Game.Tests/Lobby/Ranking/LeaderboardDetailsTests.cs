/*
 * Drives the details popup by its screen name and button names, and reads the address last handed
 * to the link opener instead of a browser. The stored link decides which page the info button
 * opens.
 */
namespace Kestrune.Game.Tests.Lobby.Ranking;

/// <summary>The event ranking's details popup, which nothing in the game opens.</summary>
public sealed class LeaderboardDetailsTests : ScreenTest
{
    static LeaderboardDetailsScreen Details => Screens.Find<LeaderboardDetailsScreen>(LeaderboardDetailsScreen.Panel)!;

    [Fact]
    public void The_popup_shows_its_figures_opens_the_set_page_and_closes_by_its_button()
    {
        const string Page = "https://example.org/ranking";
        // Stored before the tap, as the expected address comes from this setting.
        SettingsStore.Set("LeaderboardInfoLink", Page);
        Screens.Show(LeaderboardDetailsScreen.Panel);
        Details.InitializeData("1500 PHP", "2400");
        Assert.Equal(("1500 PHP", "2400"), (Details.phpText.Text, Details.pointsText.Text));

        Tap("TapForInfoButton");
        Assert.Equal(Page, LinkOpener.LastOpened);

        Tap("TapToCloseButton");
        Assert.False(Screens.IsOpen(LeaderboardDetailsScreen.Panel));
    }

    [Fact]
    public void With_no_page_set_the_info_button_opens_the_servers_own()
    {
        // No link is stored here, so the button must fall back to the server's web root.
        Screens.Show(LeaderboardDetailsScreen.Panel);
        Tap("TapForInfoButton");
        Assert.Equal(ServerURL.WebRoot, LinkOpener.LastOpened);
    }
}
