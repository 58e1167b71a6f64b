namespace Kestrune.Game.Tests.Account.Title;

public sealed class AgreementTests : ScreenTest
{
    [Theory]
    [InlineData(false, 21)]
    // The Korean line is shorter and keeps the body's size.
    [InlineData(true, 22)]
    public void The_acceptance_line_is_lettered_at_21_in_every_language_but_korean(bool isKorean, float size)
    {
        if (isKorean)
            SpeakKorean();
        var agreement = TemplateRegistry.Get(nameof(Agreement)).Instantiate().Require<Agreement>();
        Frames(1);

        Assert.Equal(
            (size, "agree_terms_of_use_text"),
            (agreement.AcceptanceLabel.FontSize, agreement.AcceptanceLabel.Text)
        );
    }
}
