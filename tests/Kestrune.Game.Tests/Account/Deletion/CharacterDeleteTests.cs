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
}
