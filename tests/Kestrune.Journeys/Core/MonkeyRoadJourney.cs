namespace Kestrune.Journeys.Core;

public sealed class MonkeyRoadJourney : Journey
{
    /// <summary>Roads whose feature shows its last mark only past the first page, where random taps may never go.</summary>
    [Fact]
    public void The_monkeys_roads_go_on_to_a_stage_a_cleared_dungeon_and_the_merchants_and_the_malls_purchases()
    {
        var game = Start("veteran", "--all-modes");
        game.Do("enter", "home");
        foreach (var feature in new[] { "stages", "daily dungeon", "merchant", "mall" })
            game.Do($"road {feature}", "home");
    }
}
