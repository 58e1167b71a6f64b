using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Account.Deletion;

public sealed class CharacterDeleteTests : ScreenTest
{
    [Fact]
    public void The_right_name_forgets_the_tutorials_even_when_the_second_question_is_declined()
    {
        (CharacterPlayer, FemaleName) = (1, "Wren");
        (IsLobbyFirstTutorialDone, IsSkillTutorialDone, g_bTutorialStart) = (true, true, true);
        var delete = Workshop.Create(() => Character_Delete.Build().Owner).Require<Character_Delete>();
        var name = delete.Owner.GetInChildren<TextField>(includeInactive: true)!;

        name.Text = "wren";
        delete.onOkClick();
        Assert.Equal((true, true, false), (IsLobbyFirstTutorialDone, IsSkillTutorialDone, g_bTutorialStart));

        delete.onIDWrongOkClick();
        name.Text = "Wren";
        delete.onOkClick();
        delete.onAgainCancelClick();
        Assert.Equal((false, false), (IsLobbyFirstTutorialDone, IsSkillTutorialDone));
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

        Seconds(9.9f);
        Assert.True(icon.IsOpen);
        Seconds(0.2f);
        Assert.False(icon.IsOpen);

        // Two seconds into the closed phase a tap opens it, and the phase's clock runs on: ten seconds from the
        // phase's start, not from the tap, close it again.
        Seconds(2);
        delete.OnAnimationClick();
        Assert.True(icon.IsOpen);
        Seconds(7.8f);
        Assert.True(icon.IsOpen);
        Seconds(0.3f);
        Assert.False(icon.IsOpen);

        // The name's question stills it; the wrong-name notice does not.
        Seconds(5.1f);
        Assert.True(icon.IsOpen);
        delete.OnAnimationClick();
        Seconds(12);
        Assert.True(icon.IsOpen);
        delete.onOkClick();
        Seconds(10.1f);
        Assert.False(icon.IsOpen);
    }
}
