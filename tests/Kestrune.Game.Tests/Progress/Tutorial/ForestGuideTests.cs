using Kestrune.Game.Tests.Core.Navigation;

namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The guide's lines in the first battle.</summary>
public sealed class ForestGuideTests : BattleTest
{
    static TutorialScreen OpenLine(int line)
    {
        Screens.Show(TutorialScreen.Panel);
        var guide = Screens.Find<TutorialScreen>(TutorialScreen.Panel)!;
        // As a guided hit does: the line is set once the guide is open.
        guide.forestCounterDialogue = line;
        Frames();
        return guide;
    }

    /// <summary>
    /// Each Next on the lines about the bars brings the hand to its bar, also one pressed before the line began to be
    /// typed, and draws it above the guide; Next on the HP line puts it away before the last line.
    /// </summary>
    [Theory]
    [InlineData(2, GuideLines.ForestD)]
    [InlineData(3, GuideLines.ForestE)]
    public void A_next_before_a_bars_line_is_typed_points_at_that_bar_and_shows_the_line_whole(int line, string hint)
    {
        var guide = OpenLine(line);
        Assert.False(Screens.IsOpen(HandTutorialScreen.Panel));

        guide.OnNextButtonClick();
        Frames();
        Assert.Equal((true, hint), (Screens.IsOpen(HandTutorialScreen.Panel), HandTutorialScreen.Current!.Message));
        Assert.Equal(GuideLines.Forest[line], guide.Line);
        // The hand opened after the line, so it and its message are drawn above the guide and its shade.
        Assert.True(
            HandTutorialScreen.Current.Owner.Require<Canvas>().SortingOrder > guide.Owner.Require<Canvas>().SortingOrder
        );

        guide.OnNextButtonClick();
        Frames();
        Assert.Equal((line + 1, line == 2), (guide.forestCounterDialogue, Screens.IsOpen(HandTutorialScreen.Panel)));
    }

    /// <summary>The hand on the bars, drawn above the guide with its shade off, lets the guide's Next take taps.</summary>
    [Fact]
    public void The_guides_next_takes_taps_through_the_hand_on_the_bars()
    {
        var guide = OpenLine(2);
        var next = guide.Owner.FindDeep("Next")!;
        Seconds(2);
        Assert.Equal(GuideLines.ForestD, HandTutorialScreen.Current!.Message);

        Tap(next);
        Seconds(2);
        Assert.Equal((3, GuideLines.ForestE), (guide.forestCounterDialogue, HandTutorialScreen.Current!.Message));

        Tap(next);
        Assert.Equal((4, false), (guide.forestCounterDialogue, Screens.IsOpen(HandTutorialScreen.Panel)));
    }

    /// <summary>
    /// A skip lets the battle go as any other, the line as it was; under auto-play it leaves the joystick away at once,
    /// else it brings it back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_lets_the_monsters_and_the_hero_go_and_leaves_the_joystick_away_under_auto_play(bool auto)
    {
        GameInformation.isAutoPlay = auto;
        var guide = OpenLine(1);
        Seconds(1);
        Assert.True(Hero.isGuideTutorialOpen);

        guide.OnSkipButtonClick();
        Assert.Equal(!auto, UGUIjoystick.Get.joystick.Active);
        Frames();
        Assert.Equal(
            (false, false, 1, true),
            (
                Screens.IsOpen(TutorialScreen.Panel),
                Hero.isGuideTutorialOpen,
                guide.forestCounterDialogue,
                Driver.miniMap.Active
            )
        );
    }

    /// <summary>
    /// The battle's controls stand on a canvas of their own over the screens, so the hand lifts itself over them: at
    /// the first hint only Auto takes a tap, and at the strike's and the skill's the hand is seen on what it presses.
    /// </summary>
    [Fact]
    public void The_first_battles_hand_stands_over_the_battle_controls()
    {
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.ForestFirstPosition();
        Frames(2);
        var auto = World.Find("AutoPlayOnButton")!;
        Assert.True(HitTest.Reaches(auto, auto.ScreenRect.Center));
        foreach (var covered in new[] { "AttackButton", "Skill1", "HpPotion" })
            Assert.False(HitTest.Reaches(World.Find(covered)!, World.Find(covered)!.ScreenRect.Center), covered);

        var pointer = hand.Owner.FindDeep("HandPointer")!;
        foreach (
            var (step, pressed) in new (Action, string)[]
            {
                (hand.ForestSecondPosition, "AttackButton"),
                (hand.ForestThirdPosition, "Skill1"),
            }
        )
        {
            step();
            Frames(2);
            Assert.True(LayeringTests.DrawnAt(pointer) > LayeringTests.DrawnAt(World.Find(pressed)!), pressed);
            // On the button it presses, wherever this screen has put it.
            Assert.True(pointer.ScreenRect.Overlaps(World.Find(pressed)!.ScreenRect), pressed);
        }
    }

    /// <summary>
    /// In battle the hand gives way while the hero's pad is held any way, for a jump or a crouch as for a run, and comes
    /// back once it is let go; while the hand waits for the first strike the pad leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(0f, 1f, true)]
    public void The_hand_gives_way_while_the_heros_pad_is_held_any_way(float x, float y, bool waitsForStrike)
    {
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.canAttack = waitsForStrike;
        Assert.Equal((true, waitsForStrike, true), HandFinger.AroundALean(hand, new Vector2(x, y), () => Frames(2)));
    }
}
