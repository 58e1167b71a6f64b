namespace Kestrune.Journeys.Desktop;

/// <summary>A frame drawn the fast way, in bands with the short cuts that they take, looks as it does drawn exactly.</summary>
public sealed class PictureJourney : Journey
{
    // Where a band's edge cuts a shape its smoothing may differ by a shade; a band out of place or a part left out
    // differs far more.
    const double MostDiffering = 0.002;
    const double MostMeanDifference = 0.1;

    [Fact]
    public void The_town_a_screen_and_a_battle_look_the_same_drawn_either_way()
    {
        var player = Start("veteran");
        player.Do("enter", "tap OkayButton", "greeted");
        var neighbour = Start("veteran");
        neighbour.Do("enter", "tap OkayButton", "greeted");
        UntilTogether(player, _ => player.Do("avatars")["avatars"]!.AsObject().Count == 2);
        player.Do("walk 4");
        Alike(player, "the town");
        // Drawn for a while as it stands, the town's scenery is drawn from copies at the window's scale.
        player.Do("draw", "wait 2");
        Alike(player, "the town drawn from copies");

        player.Do("tap Skills", "until panel SkillsPanel", "wait 1");
        Alike(player, "a screen");
        neighbour.Close();

        player.Do("stage 40", "tap AutoPlayOnButton", "wait 6");
        Alike(player, "a battle");
    }

    [Fact]
    public void The_raids_clearing_scaled_up_and_drawn_from_tiles_looks_the_same_drawn_either_way()
    {
        var player = Start("veteran");
        // Drawn for a while at one scale, the clearing is blitted from tiles at the window's scale as the camera glides.
        player.Do("enter", "tap OkayButton", "greeted", "raid", "draw", "raidfight 1", "raidfight 1");
        Alike(player, "the raid");
    }

    static void Alike(Client player, string what)
    {
        var likeness = player.Do("likeness");
        var (share, mean) = ((double)likeness["differingShare"]!, (double)likeness["meanDifference"]!);
        Assert.True(share < MostDiffering && mean < MostMeanDifference, $"In {what}: {likeness.ToJsonString()}");
    }
}
