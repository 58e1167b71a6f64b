namespace Kestrune.Journeys.Tutorial;

public sealed class TutorialJourney : Journey
{
    const string QuitQuestion = "Do you wish to end this tutorial?";

    [Fact]
    public void Settings_end_the_tutorial_in_town_and_a_later_start_finds_it_done()
    {
        var game = Start();
        game.Do("enter", "wait 1");
        Assert.False(game.State<bool>("IsLobbyFirstTutorialDone"));
        Assert.Equal(0, game.State<int>("IsTutorialSkip"));

        game.Do("tap SettingsButton", $"until text {QuitQuestion}");
        Assert.Contains(game.Look().Texts, text => text.Contains("you will not receive the tutorial compensation"));
        game.Do("tap Yes", "until scene LoadingScreen", "until scene Lobby", "wait 1");
        Assert.Equal("Channel1", game.State<string>("currentChannel"));
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
        Assert.Equal(1, game.State<int>("IsTutorialSkip"));
        game.Do("tap SettingsButton", "until panel SettingsPanel", "key Escape", "until gone SettingsPanel");

        game = Restart(game);
        game.Do("enter", "wait 1");
        Assert.True(game.State<bool>("IsSkillTutorialDone") && game.State<bool>("IsAccountTutorialDone"));
        game.Do("tap SettingsButton", "until panel SettingsPanel");
    }

    [Fact]
    public void The_pause_button_skips_the_tutorial_in_battle_without_the_runs_gold()
    {
        var game = Start();
        game.Do("enter", "wait 1", "tap World Map", "until control Stage0", "wait 0.5");
        Assert.Equal(["Stage0"], game.Look().Controls);
        game.Do("tap Stage0", "until panel WorldMapStartPanel", "wait 1", "tap MpPotionSlot", "wait 1");
        game.Do("tap RowButton", "wait 1", "tap Done", "wait 1");
        var gold = game.State<int>("PlayerGold");
        game.Do("tap Start", "until scene Story", "wait 0.5", "tap Skip", "wait 0.5", "tap Yes", "until scene Forest");
        game.Do("until control AutoPlayOnButton", "wait 1");
        Assert.Contains("Tap to start Auto-Play", game.Look().Texts);
        game.Do("tap AutoPlayOnButton", "until control PauseButton", "wait 2");

        game.Do("tap PauseButton", "until text Do you wish to skip the tutorial?", "tap Yes");
        game.Do("until scene LoadingScreen", "until scene Lobby", "wait 1");
        Assert.Equal(gold, game.State<int>("PlayerGold"));
        Assert.True(game.State<bool>("IsForestTutorialDones"));
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
    }
}
