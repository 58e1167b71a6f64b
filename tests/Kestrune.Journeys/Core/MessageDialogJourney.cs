/*
 * A veteran taps Arena in town, and the message that answers must keep the town's controls out of
 * reach until its button is tapped.
 */
namespace Kestrune.Journeys.Core;

public sealed class MessageDialogJourney : Journey
{
    [Fact]
    public void A_message_covers_all_else_until_a_tap_dismisses_it()
    {
        var player = Start("veteran");
        player.Do("enter", "home", "tap Arena");
        player.Do("until text Coming Soon!", "until control OK");
        // Fails if a town control is still listed beside the button.
        var button = Assert.Single(player.Look().Controls);

        player.Do($"tap {button}", "until gone DynamicErrorPanel");
        // Then the town's own controls answer again.
        Assert.Contains("Arena", player.Look().Controls);
    }
}
