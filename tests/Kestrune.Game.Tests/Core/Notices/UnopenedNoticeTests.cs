/*
 * Opens the gold popup or the title inspection directly and looks for the expected words among its
 * labels, with and without Korean switched on.
 */
namespace Kestrune.Game.Tests.Core.Notices;

/// <summary>The notices that no road opens, their words written in Korean for every language.</summary>
public sealed class UnopenedNoticeTests : ScreenTest
{
    [Theory]
    [InlineData("gold", false, "You have obtained '1,000 Gold'.")]
    [InlineData("gold", true, "'1,000 골드'를(을) 획득 하셨습니다.")]
    [InlineData("trial", false, "This is not the closed beta period.")]
    [InlineData("trial", true, "CBT 기간이 아닙니다.")]
    public void A_notice_reads_in_the_games_language(string notice, bool korean, string shown)
    {
        // The language has to be set before the notice is made and its texts are filled in.
        if (korean)
            SpeakKorean();
        SceneObject owner;
        if (notice == "gold")
            owner = Screens.Open<StarRewordPopup>(StarRewordPopup.Panel)!.Owner;
        else
        {
            var inspection = TitleInspection.Create();
            inspection.InitText();
            owner = inspection.Owner;
        }
        Frames(2);

        // Inactive labels count too, so this proves the words, not that they are visible.
        Assert.Contains(shown, owner.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text));
    }
}
