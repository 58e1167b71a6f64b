/*
 * Opens the guide's dialogue over a lesson's screen and checks which line it types, what takes
 * over when it closes and how deep its shade lies. The tutorial flags in GameInformation steer the
 * guide, so each test that needs one sets it before opening any screen. The lesson's screen is
 * shown first and the guide over it, then frames are run so that its timed start can play out.
 */
namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The guide's dialogue over a lesson's screen.</summary>
public sealed class GuideTests : ScreenTest
{
    /// <summary>
    /// Looked up afresh at each use, so it holds a guide only while the panel is open.
    /// </summary>
    static TutorialScreen Guide => Screens.Find<TutorialScreen>(TutorialScreen.Panel)!;

    static TutorialScreen OpenOverUpgrade()
    {
        StaticGameData.GameStaticData();
        Screens.Show(BlacksmithUpgradeEquipmentScreen.Panel);
        Screens.Show(TutorialScreen.Panel);
        Frames(5);
        return Guide;
    }

    [Fact]
    public void Over_the_upgrade_before_it_is_done_the_box_types_nothing_then_Next_shows_the_line_and_hands_over_to_the_back()
    {
        var guide = OpenOverUpgrade();
        Assert.Equal("", guide.Line);

        // No frame runs between this call and the check, so Next must put up the whole line at
        // once and leave the guide open; only the second Next closes it.
        guide.OnNextButtonClick();
        Assert.Equal(GuideLines.Upgrade, guide.Line);
        Assert.Contains(TutorialScreen.Panel, Panels);

        guide.OnNextButtonClick();
        Frames();
        Assert.DoesNotContain(TutorialScreen.Panel, Panels);
        Assert.True(HandTutorialScreen.Current!.canBack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_over_the_upgrade_points_at_the_start_until_it_is_done_and_then_leaves_the_player_at_the_smith(
        bool upgraded
    )
    {
        (GameInformation.IsUpgradeEquipmentTutorialDone, GameInformation.IsInventoryTutorialDone) = (
            upgraded,
            upgraded
        );
        var guide = OpenOverUpgrade();

        guide.OnSkipButtonClick();
        Frames();

        Assert.DoesNotContain(TutorialScreen.Panel, Panels);
        // The hand is expected only while the upgrade is still to be done: with both flags set,
        // the skip must leave no hand at all.
        Assert.Equal(!upgraded, HandTutorialScreen.Current.Exists());
        if (!upgraded)
            Assert.True(HandTutorialScreen.Current!.canStart);
    }

    /// <summary>Over the bag the guide waits 0.05 s, three frames, before it hides the hero's figure and types.</summary>
    [Fact]
    public void Over_the_bag_the_figure_goes_and_the_line_begins_three_frames_after_the_opening()
    {
        StaticGameData.GameStaticData();
        var equipment = Screens.Open<EquipmentScreen>(EquipmentScreen.Panel)!;
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        Frames(2);
        // Switched on by hand, so that finding it off later can only come from a change after this
        // point.
        equipment.SpawnPlayer.SetActive(true);

        Screens.Show(TutorialScreen.Panel);
        // Two frames fall short of the three-frame wait; the two run below make four, just past
        // it.
        Frames(2);
        Assert.Equal((true, ""), (equipment.SpawnPlayer.Active, Guide.Line));

        Assert.NotEqual(5, Guide.Owner.LocalPosition.Z);

        Frames(2);
        Assert.False(equipment.SpawnPlayer.Active);
        Assert.NotEqual("", Guide.Line);
        Assert.Equal(5, Guide.Owner.LocalPosition.Z);
    }

    /// <summary>
    /// Over the advance and the skills the shade steps back to depth 5 as the guide opens; over the upgrade only once
    /// it is done and the bag is not, when a line is typed.
    /// </summary>
    [Theory]
    [InlineData(BlacksmithAdvanceScreen.Panel, false, 5f)]
    [InlineData(SkillsScreen.Panel, false, 5f)]
    [InlineData(BlacksmithUpgradeEquipmentScreen.Panel, true, 5f)]
    [InlineData(BlacksmithUpgradeEquipmentScreen.Panel, false, 0f)]
    public void Over_a_lessons_screen_the_shade_steps_back(string lesson, bool upgraded, float depth)
    {
        StaticGameData.GameStaticData();
        GameInformation.IsUpgradeEquipmentTutorialDone = upgraded;
        Screens.Show(lesson);
        Screens.Show(TutorialScreen.Panel);
        Frames(5);

        Assert.Equal(depth, Guide.Owner.LocalPosition.Z);
    }
}
