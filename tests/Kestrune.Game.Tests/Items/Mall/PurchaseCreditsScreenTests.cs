using Kestrune.Game.Items.Mall;

namespace Kestrune.Game.Tests.Items.Mall;

public sealed class PurchaseCreditsScreenTests
{
    // Whole numbers with group separators, exact however large the purse.
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234, "1,234")]
    [InlineData(16_777_217, "16,777,217")]
    [InlineData(123_456_789, "123,456,789")]
    [InlineData(2_147_483_647, "2,147,483,647")]
    public void A_balance_reads_whole_with_thousands_separators(int amount, string text) =>
        Assert.Equal(text, PurchaseCreditsScreen.InThousands(amount));
}
