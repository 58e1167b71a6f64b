namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class MaterialProcessingTests : ScreenTest
{
    /// <summary>The count goes only where the wording has "0회": the English question names none.</summary>
    [Theory]
    [InlineData(false, 2, 3, "Do you want to create 0 times?")]
    [InlineData(false, 0, 12, "Do you want to create 0 times?")]
    [InlineData(true, 2, 3, "<color=#00FF00FF>3회</color> 제작하시겠습니까?")]
    [InlineData(true, 1, 10, "<color=#00FF00FF>10회</color> 제작하시겠습니까?")]
    public void The_processing_question_takes_the_count_where_the_wording_has_its_place(
        bool isKorean,
        int kind,
        int count,
        string question
    )
    {
        if (isKorean)
            SpeakKorean();
        Assert.Equal(question, MaterialProcessing.Question(kind, count));
    }
}
