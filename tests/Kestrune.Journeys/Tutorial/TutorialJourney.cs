namespace Kestrune.Journeys.Tutorial;

public sealed class TutorialJourney : Journey
{
    const string QuitQuestion = "Do you wish to end this tutorial?";
    const string Welcome = "welcome!, you must be the new recruit, ";

    [Fact]
    public void The_guide_greets_a_new_character_and_the_hand_leads_to_the_first_battle()
    {
        var game = Start();
        game.Do("enter", "until text Guide [Maya]", "wait 0.1");
        var typed = Line(game);
        Assert.StartsWith("Hi", typed);
        game.Do("tap Next");
        var name = game.State<string>("FinalUsername");
        Assert.StartsWith($"Hi {name} {Welcome}", Line(game));
        Assert.True(Line(game).Length > typed.Length);
        Assert.EndsWith("village.", Line(game));

        game.Do("tap Next", "wait 3");
        Assert.EndsWith("Follow me!", Line(game));
        Assert.Contains("Close", game.Look().Texts);
        game.Do("tap Next", "wait 1.5");
        Assert.Equal(["HandTutorialPanel", "LobbyHUDPanel"], game.Look().Panels.Order());
        Assert.Equal(24, game.Do("tree ArrowTutorialPanel(Clone)")["tree"]!.AsArray().Count - 1);
        Assert.DoesNotContain("Inventory", game.Look().Controls);

        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0", "wait 0.5");
        Assert.Equal(["Stage0"], game.Look().Controls);
        Assert.Contains("Let's go adventure! Choice the stage", game.Look().Texts);
        Departure(game);
        Assert.Contains("Tap to start Auto-Play", game.Look().Texts);
        Assert.True(game.State<bool>("IsLobbyFirstTutorialDone"));
    }

    [Fact]
    public void Settings_end_the_tutorial_in_town_and_a_later_start_finds_it_done()
    {
        var game = Start();
        game.Do("enter", "until text Guide [Maya]", "tap Skip", "wait 1");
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
    public void The_first_battle_is_guided_hit_by_hit_and_its_cards_pay_once_in_town()
    {
        var game = Start();
        WalkToMap(game);
        Departure(game);
        game.Do("tap AutoPlayOnButton", "until 30 panel TutorialPanel", "wait 3");
        Assert.Equal(GuideLine(0), Line(game));
        var frozen = game.Get<bool>("EnemyControlEvent.isGuideTutorialOpen");
        Assert.True(frozen);

        foreach (
            var (hint, control, line) in new[]
            {
                ("Tap to Strike once", "AttackButton", 1),
                ("Tap to use skill", "Skill1", 2),
            }
        )
        {
            game.Do("tap Next", "wait 0.3");
            Assert.Contains(hint, game.Look().Texts);
            game.Do($"tap {control}", "until 10 panel TutorialPanel", "wait 2.5");
            Assert.Equal(GuideLine(line), Line(game));
        }
        Assert.Contains("Check your MP", game.Look().Texts);
        game.Do("tap Next", "wait 2.5");
        Assert.Contains("Check your HP", game.Look().Texts);
        game.Do("tap Next", "wait 2.5");
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
        game.Do("tap Next", "wait 0.5");
        Assert.False(game.Get<bool>("EnemyControlEvent.isGuideTutorialOpen"));

        game.Do("tap AutoPlayOnButton", "until 120 panel DropSystemPanel", "until control Lobby", "wait 0.5");
        Assert.Equal(["Lobby"], game.Look().Controls);
        Assert.Contains("Tap to return to Lobby", game.Look().Texts);
        var gold = game.State<int>("PlayerGold");
        game.Do("tap Lobby", "until scene Lobby", "until panel TutorialRewardPanel", "wait 0.1");
        Assert.False(game.Get<bool>("TutorialRewardScreen.CanTake"));
        game.Do("wait 1.5");
        Assert.Contains("50000", game.Look().Texts);
        Assert.Contains("25", game.Look().Texts);
        Assert.True(game.Get<bool>("TutorialRewardScreen.CanTake"));
        game.Do("tap OK", "until panel TutorialPanel", "until text makes you stronger.");
        Assert.Equal(gold + 50_000, game.State<int>("PlayerGold"));
        Assert.Equal("Let's visit the Blacksmith. Upgraded gear makes you stronger.", Line(game));
        game.Do("audit");
    }

    [Fact]
    public void The_pause_button_skips_the_tutorial_in_battle_without_the_runs_gold()
    {
        var game = Start();
        WalkToMap(game);
        var gold = game.State<int>("PlayerGold");
        Departure(game);
        game.Do(
            "tap AutoPlayOnButton",
            "until 30 panel TutorialPanel",
            "wait 0.5",
            "tap Skip",
            "until control PauseButton"
        );

        game.Do("tap PauseButton", "until text Do you wish to skip the tutorial?", "tap Yes");
        game.Do("until scene LoadingScreen", "until scene Lobby", "wait 1");
        Assert.Equal(gold, game.State<int>("PlayerGold"));
        Assert.True(game.State<bool>("IsForestTutorialDones"));
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
    }

    /// <summary>Past the guide, and along the arrows through the portal.</summary>
    static void WalkToMap(Client game)
    {
        game.Do("enter", "until text Guide [Maya]", "tap Skip", "wait 1");
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0", "wait 0.5");
    }

    /// <summary>From the map's first stage, by the hand's steps, to the first battle's first hint.</summary>
    static void Departure(Client game)
    {
        game.Do("tap Stage0", "until panel WorldMapStartPanel", "wait 1");
        Assert.Contains("You forgot to equip a potion. Let's equip a potion", game.Look().Texts);
        game.Do("tap MpPotionSlot", "wait 1");
        Assert.Contains("Equip the MP Potion", game.Look().Texts);
        game.Do("tap RowButton", "wait 1");
        Assert.Contains("Tap to Close button", game.Look().Texts);
        game.Do("tap Done", "wait 1");
        Assert.Contains("Tap to start button and playing the adventure", game.Look().Texts);
        game.Do("tap Start", "until scene Story", "wait 0.5", "tap Skip", "wait 0.5", "tap Yes", "until scene Forest");
        game.Do("until control AutoPlayOnButton", "wait 1");
    }

    static string Line(Client game) => game.Get<string>("TutorialScreen.Line");

    static string GuideLine(int line) =>
        new[]
        {
            "Spirits usually fight on group, you must eliminate them fast before the rest of them shows up.",
            "Remember, You can use your skills to deal more damage.",
            "Skills uses Mana. Keep an eye on your MP.",
        }[line];
}
