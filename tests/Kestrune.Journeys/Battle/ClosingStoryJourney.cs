namespace Kestrune.Journeys.Battle;

/// <summary>The story that follows the last stage of an area, told over the battle it ends.</summary>
public sealed class ClosingStoryJourney : Journey
{
    /// <summary>
    /// Skipped after a question, it gives way to the stage's full result over the battle, as one played to its end
    /// does; it counts as seen, so the stage cleared again goes to its result at once. The question and the result
    /// read in the player's language.
    /// </summary>
    [Theory]
    [InlineData("en", "Skip the story?", "Forbidden Forest - 15", "Enemies Defeated")]
    [InlineData("ko", "스토리를 건너뛸까요?", "금지된 숲 - 15", "처치한 적")]
    public void A_closing_story_skipped_gives_way_to_the_stages_result_and_is_not_told_again(
        string language,
        string question,
        string stage,
        string defeated
    )
    {
        var game = Start("veteran", $"--seed 1 --lang {language}");
        EnterPastNotices(game);
        var furthest = game.State<int>("MaxStageAvailable");

        ClearTheAreasLastStage(game);
        game.Do("until 300 control Skip");
        Assert.Equal(("Forest", 1), (game.Look().Scene, game.Count("", "StoryManager")));
        game.Do("tap Skip", "wait 0.3", $"shot {Shot(game, $"asked-{language}")}");
        Assert.Equal(["Yes", "No"], game.Look().Controls);
        Assert.Contains(question, game.Look().Texts);
        game.Do(
            "tap Yes",
            "until 60 panel StageClearPanel",
            "until 60 control Lobby",
            $"shot {Shot(game, $"result-{language}")}"
        );
        var result = game.Look();
        Assert.Equal(("Forest", 0), (result.Scene, game.Count("", "StoryManager")));
        Assert.Contains(stage, result.Texts);
        Assert.Contains(defeated, result.Texts);

        game.Do("until 60 scene Lobby", "until panel LobbyHUDPanel", "wait 1");
        ClearTheAreasLastStage(game);
        game.Do("until 300 panel StageClearPanel", "until 60 control Lobby");
        Assert.Equal(0, game.Count("", "StoryManager"));
        Assert.Equal(furthest, game.State<int>("MaxStageAvailable"));
        game.Do("audit");
    }

    /// <summary>From town by the map into the first area's last stage, played automatically.</summary>
    static void ClearTheAreasLastStage(Client game)
    {
        game.Do("tap World Map", "until control Stage0", "wait 1", "tap Areas", "tap Area1", "tap Stage14");
        game.Do("until control Start", "wait 0.5", "tap Start", "until scene Forest", "until control AttackButton");
        if (game.Look().Controls.Contains("AutoPlayOnButton"))
            game.Do("tap AutoPlayOnButton");
    }

    static string Shot(Client game, string name) => Path.Combine(game.Folder, $"{name}.png");
}
