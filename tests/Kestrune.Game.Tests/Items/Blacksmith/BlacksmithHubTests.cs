using Kestrune.Game.Items.Blacksmith.Hub;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class BlacksmithHubTests : ServedScreenTest
{
    [Fact]
    public void The_counter_gets_its_own_back_button_at_its_place_and_size_and_it_leaves_the_counter()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);

        var back = hub.Owner.FindDeep("Back Button")!;
        Assert.Equal((-565f, 318f), (back.LocalPosition.X, back.LocalPosition.Y));
        Assert.Equal(new Vector2(101, 66), back.Box.Size);
        Tap(back);
        Frames(5);
        Assert.DoesNotContain(BlacksmithScreen.Panel, Panels);
    }
}
