namespace Kestrune.Journeys.Battle;

[Lengthy]
public sealed class BossJourney : Journey
{
    const int StagesPerArea = 15;

    [Theory]
    [InlineData(1, "Tren")]
    [InlineData(2, "Desto")]
    [InlineData(3, "Hell hound")]
    [InlineData(4, "Kutum")]
    [InlineData(5, "Vidizadiz")]
    [InlineData(6, "Popoco")]
    [InlineData(7, "Titan")]
    [InlineData(8, "Reaper")]
    [InlineData(9, "King Flamberg")]
    [InlineData(10, "Snow Lady")]
    [InlineData(11, "Malika")]
    public void Auto_play_beats_the_boss_with_what_the_road_there_has_given(int area, string boss)
    {
        var (game, stage) = (Start("novice"), area * StagesPerArea);
        game.Do($"career {stage}", "enter", $"stage {stage}", "tap AutoPlayOnButton");
        game.Do("until 160 panel BossBannerPanel", $"until 1 text {boss}");
        game.Do("until 160 panel StageClearPanel");
        Assert.Equal(0, game.Get<int>("ForestGenerator.Summon.Count"));
    }
}
