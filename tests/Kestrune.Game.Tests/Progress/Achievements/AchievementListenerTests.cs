/*
 * Queues two names on a fresh listener with the lobby HUD open, then steps frames and time to
 * check that the pop-up shows them one by one.
 */
using Kestrune.Game.Progress.Achievements;

namespace Kestrune.Game.Tests.Progress.Achievements;

/// <summary>The pop-up over the town that names finished achievements one after another.</summary>
public sealed class AchievementListenerTests : ScreenTest
{
    [Fact]
    public void Every_name_of_a_batch_shows_in_its_turn_though_the_pop_up_has_moved_to_the_hud()
    {
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        var listener = TemplateRegistry.Find("AchievementListener")!.Instantiate().Require<AchievementListener>();
        string Shown() => listener.achievementPopUp[2].Get<Label>()!.Text;

        listener.CodeFromDB.AddRange(["Slayer", "Walker"]);
        Frames(2);
        Assert.Equal("Slayer", Shown());
        Assert.Same(LobbyHUDScreen.Current!.Owner, listener.achievementPopUp.Parent);
        // The pop-up now hangs under the HUD's owner, so the listener keeps no child.
        Assert.Empty(listener.Owner.Children);

        // Just over five seconds ends the first name's turn.
        Seconds(5.1f);
        Assert.Equal("Walker", Shown());
        Assert.True(listener.achievementPopUp.ActiveInWorld);
    }
}
