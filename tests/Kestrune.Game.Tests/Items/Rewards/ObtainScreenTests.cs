/*
 * Opens the obtain screen with two or three reward places and reads back the labels and places
 * that are active. The screen is given its rewards in one call, and two frames pass before
 * anything is read.
 */
namespace Kestrune.Game.Tests.Items.Rewards;

public sealed class ObtainScreenTests : ScreenTest
{
    [Fact]
    public void Only_the_first_place_writes_X_before_a_counted_amount_over_a_shade_of_black_at_100()
    {
        ObtainScreen.OpenObtainScreen(
            new(new RewardPlace(RewardType.CONSUMABLES, "Small HP Potion", "5"), new(RewardType.MATERIAL, "Thyme", "3"))
        );
        Frames(2);
        var shade = Screens.Find<ObtainScreen>()!.Owner.Require<Image>().Color;
        // The alpha is 100 / 255.
        Assert.Equal(new Color(0, 0, 0, 0.39215687f), shade);
        // Labels are gathered from the whole world, so "3" must match one label's full text and "X
        // 3" must match none.
        string[] texts = [.. World.FindAll<Label>().Select(label => label.Text)];
        Assert.Contains("X 5", texts);
        Assert.Contains("3", texts);
        Assert.DoesNotContain("X 3", texts);
    }

    // A place is shown only after full ones: an empty second place leaves the third unshown, and an empty first
    // place is shown all the same.
    [Theory]
    [InlineData(RewardType.GOLD, RewardType.GEM, RewardType.STAMINA, "500|5|3")]
    [InlineData(RewardType.GOLD, RewardType.GEM, RewardType.EMPTY, "500|5")]
    [InlineData(RewardType.GOLD, RewardType.EMPTY, RewardType.STAMINA, "500")]
    [InlineData(RewardType.EMPTY, RewardType.GEM, RewardType.STAMINA, "X 500")]
    public void The_places_shown_follow_the_full_ones_from_the_first(
        RewardType first,
        RewardType second,
        RewardType third,
        string amounts
    )
    {
        ObtainScreen.OpenObtainScreen(
            new(new RewardPlace(first, "Gold", "500"), new(second, "Gem", "5"), new(third, "Stamina", "3"))
        );
        Frames(2);
        // Hidden places stay in the world and are filtered out. The last active label of a place
        // is its amount, and the first place writes "X 500" when it is empty.
        var shown = World
            .FindAll<RewardView>()
            .Where(place => place.Owner.ActiveInWorld)
            .Select(place => place.Owner.GetAllInChildren<Label>().Last(label => label.Owner.ActiveInWorld).Text);
        Assert.Equal(amounts, string.Join("|", shown));
    }
}
