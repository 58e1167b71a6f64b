/*
 * Drives the character deletion dialog and its chest icon, whose mouth opens and shuts on a clock.
 * The slot's name and the tutorial flags are shared static state, so each test sets what it needs
 * before it builds the dialog. From there it taps, answers the questions and lets seconds pass,
 * then checks the state, the mouth and the panels.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Account.Deletion;

public sealed class CharacterDeleteTests : ScreenTest
{
    /// <summary>
    /// The name must match in case: "wren" leaves the tutorials and the level alone, though the
    /// tutorial's start flag is already cleared by then. After "Wren" the tutorials and level are
    /// reset before the second question is answered, so declining it saves only the character.
    /// </summary>
    [Fact]
    public void The_right_name_forgets_the_tutorials_even_when_the_second_question_is_declined()
    {
        (CharacterPlayer, FemaleName) = (1, "Wren");
        (IsLobbyFirstTutorialDone, IsSkillTutorialDone, g_bTutorialStart, g_nPlayerLevel) = (true, true, true, 9);
        var delete = Workshop.Create(() => Character_Delete.Build().Owner).Require<Character_Delete>();
        var name = delete.Owner.GetInChildren<TextField>(includeInactive: true)!;

        name.Text = "wren";
        delete.onOkClick();
        Assert.Equal(
            (true, true, false, 9),
            (IsLobbyFirstTutorialDone, IsSkillTutorialDone, g_bTutorialStart, g_nPlayerLevel)
        );

        // The wrong-name notice is closed first, as a player would, before the name is typed
        // again.
        delete.onIDWrongOkClick();
        name.Text = "Wren";
        delete.onOkClick();
        delete.onAgainCancelClick();
        Assert.Equal((false, false, 0), (IsLobbyFirstTutorialDone, IsSkillTutorialDone, g_nPlayerLevel));
        Assert.Equal("Wren", FemaleName);
    }

    [Fact]
    public void The_mouth_opens_ten_seconds_and_closes_five_and_a_tap_opens_it_in_the_phase_that_runs()
    {
        (CharacterPlayer, FemaleName) = (1, "Wren");
        var delete = Workshop.Create(() => Character_Delete.Build().Owner).Require<Character_Delete>();
        var icon = delete.Owner.GetInChildren<DeleteIconClick>(includeInactive: true)!;
        Frames();
        Assert.True(icon.IsOpen);

        // The checks sit just either side of the limit: 9.9 seconds is still open, 10.1 is shut.
        Seconds(9.9f);
        Assert.True(icon.IsOpen);
        Seconds(0.2f);
        Assert.False(icon.IsOpen);

        // Two seconds into the closed phase a tap opens it, and the phase's clock runs on: ten seconds from the
        // phase's start, not from the tap, close it again.
        Seconds(2);
        delete.OnAnimationClick();
        Assert.True(icon.IsOpen);
        // 2.1 seconds of the phase had passed at the tap, so this makes 9.9 and the next 0.3 makes
        // 10.2.
        Seconds(7.8f);
        Assert.True(icon.IsOpen);
        Seconds(0.3f);
        Assert.False(icon.IsOpen);

        // The name's question stills it; the wrong-name notice does not.
        Seconds(5.1f);
        Assert.True(icon.IsOpen);
        delete.OnAnimationClick();
        // Longer than an open phase, so a clock still running would have shut the mouth.
        Seconds(12);
        Assert.True(icon.IsOpen);
        // No name has been typed, so this brings the wrong-name notice and the clock runs again.
        delete.onOkClick();
        Seconds(10.1f);
        Assert.False(icon.IsOpen);
    }

    [Fact]
    public void On_an_empty_slot_the_chest_stands_at_its_corner_and_a_tap_does_nothing_at_all()
    {
        (CharacterPlayer, FemaleName) = (1, "");
        var delete = Workshop.Create(() => Character_Delete.Build().Owner).Require<Character_Delete>();
        var icon = delete.Owner.GetInChildren<DeleteIconClick>(includeInactive: true)!;
        Frames();
        Seconds(10.1f);

        // Two taps, because on a filled slot the first can open a shut mouth and the next asks for
        // the name.
        delete.OnAnimationClick();
        delete.OnAnimationClick();
        Frames();

        Assert.True(icon.Owner.Active);
        Assert.Equal(new Vector3(515, -290, 0), icon.Owner.LocalPosition);
        Assert.False(icon.IsOpen);
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.IsPlaying);
        Assert.DoesNotContain(delete.Owner.Children, panel => panel != icon.Owner && panel.Active);
    }

    /// <summary>The plain icon starts shut for its open time; a tap, whichever way it turns the mouth, gives that time too.</summary>
    [Fact]
    public void The_plain_icons_first_phase_and_a_tapped_one_last_its_open_time()
    {
        (CharacterPlayer, FemaleName) = (1, "Wren");
        var icon = Workshop
            .Create(() =>
                Kit.Part<DeleteIconClick>(s =>
                {
                    // With 3 and 7 below, the mouth is shut until 3, open until 6, shut until 13,
                    // then open again: timeToIdle is the open time and timeToOpen the shut time,
                    // except that the first shut phase lasts only 3.
                    s.DeleteIconSkelAnimation = Ui.Box("Chest").Add(new Rig { Data = Art.Load<RigData>("DeleteIcon") });
                    (s.timeToIdle, s.timeToOpen) = (3, 7);
                    return s.DeleteIconSkelAnimation.Owner;
                }).Owner
            )
            .Require<DeleteIconClick>();

        // Each step: the seconds that pass, then whether the mouth is open.
        Steps(icon, (2.9f, false), (0.2f, true), (3, false), (6.8f, false), (0.3f, true));
        // Tapped while open, so it shuts at once, and for 3 seconds instead of the usual 7.
        icon.OnDeleteButtonClick();
        Steps(icon, (0, false), (2.9f, false), (0.2f, true));
    }

    /// <summary>
    /// Each step's seconds are added to those before it; a step of 0 reads the mouth as it stands.
    /// </summary>
    static void Steps(DeleteIconClick icon, params (float Seconds, bool Open)[] steps)
    {
        foreach (var (at, (seconds, open)) in steps.Index())
        {
            Seconds(seconds);
            Assert.True(open == icon.IsOpen, $"At step {at + 1} the mouth should be {(open ? "open" : "shut")}.");
        }
    }
}
