/*
 * Checks that CompanionFigureText.General writes a float with at most seven significant digits.
 */
namespace Kestrune.Game.Tests.Companions.Figures;

public sealed class CompanionFigureTextTests
{
    /// <summary>
    /// The sums carry float error past the seventh digit, which must not show; 12.345678f has eight
    /// digits, so it rounds to 12.34568.
    /// </summary>
    public static TheoryData<float, string> Figures =>
        new()
        {
            { 125, "125" },
            { 0.5f, "0.5" },
            { 1.1f * 3, "3.3" },
            { 5.1f + 0.3f, "5.4" },
            { 12.345678f, "12.34568" },
        };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_reads_in_the_general_format_of_at_most_seven_digits(float value, string text) =>
        Assert.Equal(text, CompanionFigureText.General(value));
}
