namespace Kestrune.Journeys.Core;

public sealed class MessageDialogJourney : Journey
{
    [Fact]
    public void A_message_covers_all_else_until_a_tap_dismisses_it()
    {
        var player = Start();
        player.Do("title", "tap TapToStart", "tap SocialLogin");
        player.Do("until text Not available at this time", "until control OK");
        var button = Assert.Single(player.Look().Controls);

        player.Do($"tap {button}", "until gone DynamicErrorPanel");
        Assert.Empty(player.Look().Panels);
    }
}
