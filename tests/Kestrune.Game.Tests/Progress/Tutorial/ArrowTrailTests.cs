namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The arrows on the town's road to the portal, which lies to the left of where the hero arrives.</summary>
public sealed class ArrowTrailTests : ScreenTest
{
    SceneObject hero = null!;

    ArrowTutorialScreen Lay(float heroX)
    {
        GameInformation.CharacterPlayer = 0;
        hero = new SceneObject("Hero") { Tag = TagNames.PLAYER_STRING, Position = new(heroX, 0, 0) };
        var trail = TemplateRegistry.Find(GuideLayers.ArrowsTemplate)!.Instantiate().Require<ArrowTutorialScreen>();
        Frames(2);
        return trail;
    }

    /// <summary>
    /// An arrow stays while the hero is a whole unit or more short of it on the way to the portal, and shows again
    /// when he walks back; the first arrow's x is the offset's origin.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void An_arrow_goes_out_once_the_hero_is_less_than_a_unit_short_of_it(float shortOfIt, bool shown)
    {
        var trail = Lay(heroX: 100);
        var first = trail.arrow[0];
        Assert.All(trail.arrow, arrow => Assert.True(arrow.Active));
        // The trail is laid towards the portal, on the left.
        Assert.True(trail.arrow[^1].Position.X < first.Position.X);

        hero.Position = new(first.Position.X + shortOfIt, 0, 0);
        Frames();
        Assert.Equal(shown, first.Active);
        Assert.True(trail.arrow[^1].Active);

        hero.Position = new(100, 0, 0);
        Frames();
        Assert.True(first.Active);
    }

    [Fact]
    public void The_four_groups_light_their_first_arrows_together_after_a_second_then_run_on_without_a_pause()
    {
        var trail = Lay(heroX: 100);
        Sprite? Shown(int index) => trail.arrow[index].Require<SpriteRenderer>().Sprite;

        Seconds(0.9f);
        Assert.All(Enumerable.Range(0, 24), index => Assert.Same(trail.orange, Shown(index)));
        Seconds(0.13f);
        Assert.Equal(
            [0, 6, 12, 18],
            Enumerable.Range(0, 24).Where(index => ReferenceEquals(Shown(index), trail.yellow))
        );
        // Six arrows of 0.06 s each, and the group begins again at once.
        Seconds(0.36f);
        Assert.Equal(
            [0, 6, 12, 18],
            Enumerable.Range(0, 24).Where(index => ReferenceEquals(Shown(index), trail.yellow))
        );
    }
}
