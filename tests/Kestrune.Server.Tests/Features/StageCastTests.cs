/*
 * Compares, stage by stage, the sorted monster names of StageCast and StagePlan, so order is
 * ignored but a missing or repeated name fails.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class StageCastTests
{
    [Fact]
    public void The_monsters_that_a_start_window_lists_are_those_of_the_waves()
    {
        for (var stage = 0; stage < Progression.StageCount; stage++)
            Assert.Equal(
                StageCast.Of(stage).Select(kind => kind.Name).Order(),
                StagePlan.Of(stage).Select(column => column.Stats.Kind.Name).Order()
            );
    }
}
