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

public sealed class GoldExchangeTests : RequestTest
{
    // Why the window buys its packages: the balance report that would tell the server of an exchange names the
    // column it changed and not the amount.
    [Theory]
    [InlineData("PlayerGold", "1")]
    [InlineData("PlayerGem", "2")]
    public void A_balance_report_tells_the_column_and_no_amount(string column, string code)
    {
        (GameInformation.UserUniqueID, GameInformation.Gender) = ("id1", 0);
        Server.Reply(Script.Reports.ReportBalance, "{'updatePlayerInfo':{'retCode':0}}");

        Run(PlayerUpdateData.UpdatePlayerInformation(123_456, column));

        var form = Server.CallsTo(Script.Reports.ReportBalance).Single().Form!;
        Assert.Equal(code, form["value"]);
        Assert.DoesNotContain("123456", $"{form}");
    }
}
