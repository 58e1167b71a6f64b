/*
 * Builds each component by hand on bare scene objects, wires its fields, then runs frames or
 * clicks it and reads the outcome. The tests share no fields, but several set static game state
 * first, which the component under test then reads.
 */
namespace Kestrune.Game.Tests.Lobby;

/// <summary>Components of the town and the settings that no layout carries.</summary>
public sealed class UnplacedPartTests : ScreenTest
{
    [Fact]
    public void A_label_follows_sideways_and_a_notice_goes_with_its_button()
    {
        var (hero, notice, button) = (new SceneObject("Hero"), new SceneObject("Notice"), new SceneObject("Button"));
        var label = new SceneObject("Label") { Position = new(0, 3, 7) }.Add(new StatusScreen { m_followTrans = hero });
        new SceneObject("Watcher").Add(new UiGenerator { craftNoticeWindow = notice, craftButtonOn = button });
        Frames();
        Assert.True(notice.Active);

        hero.Position = new(5, 1, 1);
        // The button goes off through the window holding it, not by its own switch, and the notice
        // must still follow.
        new SceneObject("Window", button).SetActive(false);
        Frames(3);

        // Only X comes from the hero: the label starts at (0, 3, 7), the hero moves to (5, 1, 1),
        // and the label ends at (5, 3, 0), with its own height and Z at zero.
        Assert.Equal((new Vector3(5, 3, 0), false), (label.Position, notice.Active));
    }

    [Fact]
    public void The_rungs_of_a_ladder_are_drawn_anew_and_never_meet()
    {
        var ladder = new LadderRidingView { Col_Parent = Ui.Box("Rungs") };
        for (var round = 0; round < 10; round++)
        {
            ladder.SetColLine();
            Frames();

            var rungs = ladder.arLadder;
            // One child for each true cell, so rungs left over from an earlier round would break
            // the count.
            Assert.Equal(rungs.Cast<bool>().Count(isRung => isRung), ladder.Col_Parent.Children.Count);
            Assert.NotEmpty(ladder.Col_Parent.Children);
            // Poles 0 to 3 are each compared with the next one, so no row has rungs in two
            // neighbouring gaps.
            for (var row = 0; row < 5; row++)
                Assert.DoesNotContain(Enumerable.Range(0, 4), pole => rungs[pole, row] && rungs[pole + 1, row]);
        }
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Push_messages_are_heard_once_the_client_is_usable(bool usable, bool repairable, bool atOnce, bool later)
    {
        (PushTopics.IsAvailable, PushTopics.RepairClient) = (usable, Repair);
        var push = FireBasePush.Instance;

        // The token comes before the one-second repair ends and the message after it. A repaired
        // client therefore has the message but no token, as in the second case.
        PushTopics.DeliverToken("token");
        Seconds(2);
        PushTopics.Deliver(new("Town", "Hello", "Come back", new Dictionary<string, string>()));

        Assert.Equal((atOnce, later), (push.HasToken, push.LastMessage?.Data["body"] == "Come back"));

        IEnumerator Repair()
        {
            yield return Wait.Seconds(1);
            PushTopics.IsAvailable = repairable;
        }
    }

    [Fact]
    public void The_quality_wraps_at_both_ends()
    {
        var (left, right, label) = (
            new SceneObject("Left"),
            new SceneObject("Right"),
            new SceneObject("Label").Add<WorldText>()
        );
        // Each step adds a new arrow component, so the level has to outlast the component that
        // changed it. Left gives High, then right wraps to Low and moves on to Normal.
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

        Assert.Equal(["High", "Low", "Normal"], [Step(left), Step(right), Step(right)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_older_notice_quits_unless_the_choice_was_taken_back(bool isTakenBack)
    {
        var (yes, no) = (new SceneObject("Yes"), new SceneObject("No"));
        // Yes quits only while this choice stands, so No has to be clicked before it.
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
