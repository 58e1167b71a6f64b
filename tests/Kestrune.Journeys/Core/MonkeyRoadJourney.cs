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

    /// <summary>A hero in no guild finds no war on the guilds' page and founds one on his way; once in it, his road
    /// to the war goes by his guild's own page.</summary>
    [Fact]
    public void The_monkeys_road_to_the_guild_war_takes_a_hero_in_no_guild_by_founding_one()
    {
        var game = Start("veteran", "--all-modes");
        game.Do("enter", "home");
        foreach (var _ in new[] { "in no guild", "in his own guild" })
            game.Do("road guild war", "home");
    }
}
