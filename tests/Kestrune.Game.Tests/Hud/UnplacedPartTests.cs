/*
 * Checks small components by building them by hand: each test makes bare scene objects, wires them
 * to the component's fields, then runs frames or calls OnClick directly and reads the outcome.
 */
namespace Kestrune.Game.Tests.Hud;

/// <summary>Components of the town and the settings that no layout carries.</summary>
public sealed class UnplacedPartTests : ScreenTest
{
    [Fact]
    public void ALabelFollowsSidewaysAndANoticeGoesWithItsButton()
    {
        var (hero, notice, button) = (new SceneObject("Hero"), new SceneObject("Notice"), new SceneObject("Button"));
        var label = new SceneObject("Label") { Position = new(0, 3, 7) }.Add(new StatusScreen { m_followTrans = hero });
        new SceneObject("Watcher").Add(new UiGenerator { craftNoticeWindow = notice, craftButtonOn = button });
        Frames();
        Assert.True(notice.Active);

        hero.Position = new(5, 1, 1);
        // The button itself is not switched off, only the window made with it, and the notice must
        // go all the same.
        new SceneObject("Window", button).SetActive(false);
        Frames(3);

        // X is the hero's 5 and Y the label's own 3, while Z becomes 0, neither the label's 7 nor
        // the hero's 1.
        Assert.Equal((new Vector3(5, 3, 0), false), (label.Position, notice.Active));
    }

    [Fact]
    public void TheQualityWrapsAtBothEnds()
    {
        var (left, right, label) = (
            new SceneObject("Left"),
            new SceneObject("Right"),
            new SceneObject("Label").Add<WorldText>()
        );
        // Each step adds a new component to the arrow it clicks, so the quality reached has to
        // outlast any one of them.
        string Step(SceneObject arrow)
        {
            arrow
                .Add(
                    new Settings_Arrow
                    {
                        leftArrow = left,
                        rightArrow = right,
                        label = label,
                    }
                )
                .OnClick();
            return label.Text;
        }

        // The steps run from left to right, each from where the last ended: right from High wraps
        // to Low, then goes on to Normal.
        Assert.Equal(["High", "Low", "Normal"], [Step(left), Step(right), Step(right)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOlderNoticeQuitsUnlessTheChoiceWasTakenBack(bool isTakenBack)
    {
        var (yes, no) = (new SceneObject("Yes"), new SceneObject("No"));
        // This static flag is what the two buttons share, as neither component is given a
        // reference to the other.
        GameInformation.isExitSelect = true;
        if (isTakenBack)
            no.Add(
                    new Notice_No
                    {
                        noticeNo = no,
                        noticeWindow = new("Notice"),
                        settingWindow = new("Settings"),
                    }
                )
                .OnClick();

        yes.Add(new Notice_Yes { yesButton = yes }).OnClick();
        Frames(5);

        Assert.Equal(!isTakenBack, App.QuitRequested);
    }
}
