/*
 * Checks that a roll up to one can give exactly 0 and exactly 1, using a random source that
 * answers with the ends of its range.
 */
using Kestrune.Engine.Timing;

namespace Kestrune.Engine.Tests.Timing;

public class DiceTests
{
    /// <summary>Always gives the highest or the lowest whole number it may.</summary>
    sealed class EdgeSource(bool top) : Random
    {
        /// <summary>
        /// The upper bound is exclusive, so the highest answer is one below it.
        /// </summary>
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_roll_up_to_one_reaches_both_of_its_ends(bool top, float end)
    {
        var was = Dice.Use(new EdgeSource(top));
        try
        {
            Assert.Equal(end, Dice.ValueToOne);
        }
        finally
        {
            // Puts the earlier source back even when the assertion fails.
            Dice.Use(was);
        }
    }
}
