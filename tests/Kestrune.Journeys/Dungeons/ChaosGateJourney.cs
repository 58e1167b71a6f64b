namespace Kestrune.Journeys.Dungeons;

public sealed class ChaosGateJourney : Journey
{
    const string AllModes = "--all-modes";

    [Fact]
    public void Without_every_mode_open_the_gate_only_says_coming_soon()
    {
        var game = Start("veteran");
        game.Do("enter", "home", "tap Chaos", "until text Coming Soon!", "tap OK", "until gone DynamicErrorPanel");
        game.Do("wait 1");
        Assert.DoesNotContain("ChaosGateStartPanel", game.Look().Panels);
    }

    [Fact]
    public void A_veteran_defends_the_castle_is_graded_and_ranked_and_keeps_the_rewards()
    {
        var game = Start("veteran", AllModes);
        game.Do("enter", "home", "tap Chaos", "until panel ChaosGateStartPanel", "until text Free Start");
        var start = game.Look();
        Assert.Contains("X", start.Texts);
        // A week that nobody has played yet shows its ranking with no rows and no word of its own.
        Assert.DoesNotContain(start.Texts, text => text.StartsWith("LV ", StringComparison.Ordinal));

        game.Do("tap StartButton", "until 60 scene Forest", "wait 1");
        Assert.Equal(1000, game.Get<int>("ChaosGateCastle.m_nHP"));
        Assert.Equal("[a]100", game.Get<string>("ChaosGateCastle.m_pCastleAnimation.AnimationName"));
        game.Do("fight 25", "fall", "until panel ChaosGateClearPanel", "wait 6");
        var result = game.Look();
        var kills = game.Get<int>("ChaosGateData.m_nCurChaosKill");
        var points = game.Get<int>("ChaosGateData.m_nChaosGatePoint");
        Assert.InRange(kills, 5, 200);
        Assert.Contains($"{kills}", result.Texts);
        Assert.Contains(result.Texts, text => text.StartsWith("0 : 0 : ") || text.StartsWith("0 : 1 : "));

        game.Do("wait 6");
        // Each reward of the run has its icon in the row by then, which writes no count.
        var (templates, rewards) = (
            game.Get<int>("ChaosGateClearDia.m_arrRewards.Length"),
            game.Get<int>("ChaosGateData.m_listRewards.Count")
        );
        Assert.InRange(rewards, 1, 13);
        Assert.Equal(templates + rewards, game.Get<int>("ChaosGateClearDia.m_pContent.Children.Count"));
        Assert.DoesNotContain("1,500", game.Look().Texts);
        // The result's way to the village ends on the world map, as every way out of a stage does; the map leads home.
        game.Do("tap Lobby", "until 60 scene WorldMap", "until control Town");
        Assert.NotEqual(3000, game.Get<int>("GameInformation.StageAvailable"));
        game.Do("tap Town", "until 60 scene Lobby", "until panel LobbyHUDPanel", "audit");
        game = Restart(game, AllModes);
        game.Do("enter", "home", "tap Chaos", "until panel ChaosGateStartPanel", "until text Veteran1");
        var ranked = game.Look();
        Assert.Contains($"{points}", ranked.Texts);
        Assert.Contains("LV 80", ranked.Texts);
        Assert.Contains("Start", ranked.Texts);

        game.Do("tap StartButton", "until panel DynamicYesNoConfirmationPanel", "tap No", "wait 0.5");
        Assert.Contains("ChaosGateStartPanel", game.Look().Panels);
        game.Do("tap CloseButton", "tap Inventory", "until panel InventorySystemPanel", "audit");
    }

    [Fact]
    public void After_a_fall_the_gate_s_button_leads_to_its_forecourt_and_from_there_to_another_start_or_home()
    {
        var game = Start("veteran", AllModes);
        game.Do("enter", "home", "tap Chaos", "until panel ChaosGateStartPanel", "until text Free Start");
        game.Do("tap StartButton", "until 60 scene Forest", "wait 1", "fall", "until panel ChaosGateClearPanel");

        game.Do(
            "tap ChaosGateButton",
            "until 30 scene ChaosGate",
            "until panel ChaosGateStartPanel",
            "until text Start"
        );
        // The day's free defence is spent; closed, the start gives the player his own stage counters back.
        Assert.DoesNotContain("Free Start", game.Look().Texts);
        game.Do("tap CloseButton", "until gone ChaosGateStartPanel");
        Assert.NotEqual(3000, game.Get<int>("GameInformation.StageAvailable"));

        game.Do("tap EnterButton", "until panel ChaosGateStartPanel");
        game.Do("tap CloseButton", "until gone ChaosGateStartPanel", "tap Village", "until 60 scene Lobby");
        game.Do("until panel LobbyHUDPanel", "audit");
    }

    /// <summary>
    /// The result's replay and next stage end on the world map, as every way out of a stage does, aimed at the player's
    /// own stages again, not at the gate's number; in either language the buttons say what they do.
    /// </summary>
    [Theory]
    [InlineData("Replay", "en", "Replay")]
    [InlineData("Next Stage", "ko", "다음 스테이지")]
    public void The_results_replay_and_next_stage_lead_to_the_world_map(string exit, string language, string caption)
    {
        var game = Start("veteran", $"{AllModes} --lang {language}");
        game.Do("enter", "home");
        var furthest = game.Get<int>("GameInformation.MaxStageAvailable");
        game.Do("tap Chaos", "until panel ChaosGateStartPanel", "tap StartButton", "until 60 scene Forest");
        game.Do("wait 1", "fall", "until panel ChaosGateClearPanel", $"until text {caption}");

        game.Do($"tap {exit}", "until 60 scene WorldMap", "until control Town");
        Assert.Equal(
            (furthest, furthest),
            (game.Get<int>("GameInformation.StageAvailable"), game.Get<int>("GameInformation.MaxStageAvailable"))
        );
        game.Do("tap Town", "until 60 scene Lobby", "until panel LobbyHUDPanel", "audit");
    }

    /// <summary>The gate's battle opens under its title in the Korean game's own words, as a stage's does.</summary>
    [Fact]
    public void A_Korean_defence_of_the_gate_opens_under_its_Korean_title()
    {
        var game = Start("veteran", $"{AllModes} --lang ko");
        game.Do(
            "enter",
            "home",
            "tap Chaos",
            "until panel ChaosGateStartPanel",
            "tap StartButton",
            "until 60 scene Forest"
        );
        game.Do("until text 카오스 게이트");
        Assert.DoesNotContain("Chaos Gate", game.Look().Texts);
    }
}
