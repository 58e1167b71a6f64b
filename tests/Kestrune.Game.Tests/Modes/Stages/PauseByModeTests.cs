using Kestrune.Game.Tests.Modes.BossRaid;
using Kestrune.Game.Tests.Player.Battle;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>What the pause menu stops and gives back, battle by battle.</summary>
public sealed class PauseByModeTests : ScreenTest
{
    const int MostFrames = 600;

    /// <summary>
    /// A stage's auto-play switches stop answering under the menu and answer again at its resume; the raid's and the
    /// arena's are left as they stand both ways; the war, whose own button stops them, has them back at the resume.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest, false, true)]
    [InlineData(Scenes.ForestBoss, true, false)]
    [InlineData(Scenes.ArenaField, true, false)]
    [InlineData(Scenes.GuildWar, false, true)]
    public void The_auto_play_switches_stop_and_answer_again_only_where_the_battle_gives_them_back(
        string scene,
        bool answersUnderTheMenu,
        bool answersOnceResumedFromStopped
    )
    {
        var driver = Open(scene);
        driver.EnableAutoPlayButtons(true);

        Tap("PauseButton");
        Assert.True(Screens.IsOpen(PauseScreen.Panel), string.Join(",", Panels));
        Assert.Equal((answersUnderTheMenu, answersUnderTheMenu), Answers(driver));

        // Whatever else has stopped them, the resume alone decides whether they answer again.
        driver.EnableAutoPlayButtons(false);
        Tap("Resume");
        Assert.Equal((false, 1, false), (Screens.IsOpen(PauseScreen.Panel), Clock.TimeScale, driver.IsPause));
        Assert.Equal((answersOnceResumedFromStopped, answersOnceResumedFromStopped), Answers(driver));
    }

    /// <summary>The arena's menu takes the whole control panel away with the stick, and its resume brings both back.</summary>
    [Fact]
    public void The_arena_menu_hides_the_whole_control_panel_and_its_resume_shows_it_again()
    {
        var driver = (ArenaGenerator)Open(Scenes.ArenaField);

        Tap("PauseButton");
        Assert.Equal((false, false), (driver.panelController.Active, driver.Controllerjoystick.Active));

        Tap("Resume");
        Assert.Equal(
            (true, true, true),
            (driver.panelController.Active, driver.panelController[0].Active, driver.Controllerjoystick.Active)
        );
    }

    /// <summary>
    /// No to the quit question gives the arena's steering back, the panel's first child and the stick, and leaves the
    /// control panel as it stands: one that the match's end took away is not drawn again over the result.
    /// </summary>
    [Fact]
    public void No_to_quitting_the_arena_gives_the_steering_back_and_leaves_a_control_panel_taken_away()
    {
        var driver = (ArenaGenerator)Open(Scenes.ArenaField);
        driver.HideUI();
        driver.panelController[0].SetActive(false);
        (Clock.TimeScale, driver.IsPause) = (0, true);

        QuitQuestion.Ask();
        Tap("No");

        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.Equal(
            (false, true, true, 1f, false),
            (
                driver.panelController.Active,
                driver.panelController[0].Active,
                driver.Controllerjoystick.Active,
                Clock.TimeScale,
                driver.IsPause
            )
        );
    }

    /// <summary>The battle's field, with every lesson done that would put the tutorial's question in the menu's place.</summary>
    static GeneratorParent Open(string scene)
    {
        PackedContent.MountAll();
        IsLobbyFirstTutorialDone = IsLobbySecondTutorialDone = IsForestTutorialDones = true;
        IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = IsSkillTutorialDone = true;
        if (scene != Scenes.ForestBoss)
            ControlsOverFieldTests.Open(scene);
        else
        {
            // A raid fought alone, with no room to lose and wait for again under the menu.
            Multiplayer.IsOffline = true;
            RaidBattleTests.Open();
            for (var frame = 0; frame < MostFrames && Screens.IsOpen(PhotonNetworkingManager.WaitingPanel); frame++)
                Frames();
        }
        return World.Find<GeneratorParent>() ?? throw new InvalidOperationException($"The {scene} did not open.");
    }

    static (bool, bool) Answers(GeneratorParent driver) =>
        (driver.AutoPlayButtonOn.Require<Button>().Enabled, driver.AutoPlayButtonOff.Require<Button>().Enabled);
}
