namespace Kestrune.Game.Tests.Items.Rewards;

public sealed class ObtainScreenTests : ScreenTest
{
    [Fact]
    public void Only_the_first_place_writes_X_before_a_counted_amount()
    {
        ObtainScreen.OpenObtainScreen(
            new(new RewardPlace(RewardType.CONSUMABLES, "Small HP Potion", "5"), new(RewardType.MATERIAL, "Thyme", "3"))
        );
        Frames(2);
        string[] texts = [.. World.FindAll<Label>().Select(label => label.Text)];
        Assert.Contains("X 5", texts);
        Assert.Contains("3", texts);
        Assert.DoesNotContain("X 3", texts);
    }
}
