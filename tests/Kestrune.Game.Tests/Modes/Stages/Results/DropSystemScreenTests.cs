namespace Kestrune.Game.Tests.Modes.Stages.Results;

public sealed class DropSystemScreenTests : ScreenTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_partys_countdown_reads_the_same_in_either_language(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.PartyCountDownNumber(7);
        Assert.Equal("7초 뒤, 로비로 이동합니다", screen.PartyText.Text);
    }
}
