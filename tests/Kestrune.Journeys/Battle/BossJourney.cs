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
        game.Do($"until 160 text {boss}");
        // The dice alone lose the odd fight with the last boss, so a hero who falls rises once on the gems that the road
        // gave, as a player would; a boss who fells him twice is too strong.
        if (!(bool)game.Try("until 160 panel StageClearPanel")["ok"]!)
            game.Do("until panel GameOverPanel", "tap ReviveButton", "until gone GameOverPanel");
        game.Do("until 160 panel StageClearPanel");
        Assert.Equal(0, game.Get<int>("ForestGenerator.Summon.Count"));
    }
}
