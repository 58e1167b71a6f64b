namespace Kestrune.Game.Tests.Social.Profiles;

/// <summary>The reputation page's watch, with a chat server that lets the socket connect again.</summary>
public sealed class ReputationWatchTests : HubTest
{
    [Fact]
    public void A_reconnect_that_connects_starts_the_ranking_anew_under_the_busy_panel_and_tries_no_more()
    {
        // Bundles are known by address, and the server has only now been given one.
        PackedContent.MountAll();
        EnterHub();
        var hub = ChatUI.chatUi!;
        Until(() => hub.isSocketConnected);
        Screens.Show(OtherPlayerLeaderboardScreen.Panel);
        Exchange();

        var drops = 0;
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            var wasConnected = hub.isSocketConnected;
            Exchange();
            if (wasConnected && !hub.isSocketConnected)
                drops++;
        }

        Assert.Equal((1, true), (drops, hub.isSocketConnected));
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
