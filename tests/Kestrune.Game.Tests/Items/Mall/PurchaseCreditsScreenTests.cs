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

public sealed class GoldWindowTests : ServedScreenTest
{
    const string Catalogue =
        "{'itemMallDateList':{'retCode':1,'dataList':[{'ItemMall_ID':4,'ItemMall_TypeID':2,'Title':'250,000#Gold',"
        + "'Client_Icon':'gold','Currency_ID':2,'Amount':25,'isBestValue':0,'Description':'','Icon_BG':'mall-blue'}]}}";

    // The window's packages go through the mall's purchase, and both balances are the server's: gems taken and gold
    // added here with a balance report of each would tell the server neither amount, and the next load would bring
    // the old balances back.
    [Fact]
    public void A_package_is_bought_from_the_server_and_the_window_shows_its_balances()
    {
        OpenOverTheMall();
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':1,'gold':260000,'diamond':75,'stamina':10}}");

        Tap("GemButton1");
        Seconds(1);

        Assert.Equal(("4", "1"), Product(Server.CallsTo(Script.Shop.Buy).Single()));
        Assert.Empty(Server.CallsTo(Script.Reports.ReportBalance));
        var window = Window;
        Assert.Equal(
            (260_000, 75, "260,000", "75"),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, window.goldBalance.Text, window.gemBalance.Text)
        );
    }

    // A second opening shows the purse as it is now, not as the first opening or the last package left it.
    [Fact]
    public void A_second_opening_shows_the_balances_changed_while_the_window_was_closed()
    {
        OpenOverTheMall();
        Assert.Equal("10,000", Window.goldBalance.Text);
        PurchaseCredits_Button.CloseWindow();
        Frames(2);
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (1_260_000, 20);

        PurchaseCredits_Button.OpenWindow();
        Frames(2);

        Assert.Equal(("1,260,000", "20"), (Window.goldBalance.Text, Window.gemBalance.Text));
    }

    // The battle controls that the mall hid stay hidden while the window closes over it, and come back with the
    // mall's own closing.
    [Fact]
    public void The_battle_controls_come_back_with_the_mall_and_not_with_the_window_over_it()
    {
        var controls = new SceneObject(ScreenNames.CONTROLLER_SCREEN_STRING);
        OpenOverTheMall();
        Assert.False(controls.Active);

        PurchaseCredits_Button.CloseWindow();
        Frames(2);
        Assert.False(controls.Active);

        ItemMallScreen.Current!.OnBackButtonClick();
        Frames(2);
        Assert.True(controls.Active);
    }

    // The amount is followed by the label's own " Gold", which stays as it stands in Korean too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_package_reads_its_amount_and_the_labels_own_gold_in_either_language(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        OpenOverTheMall();

        var amount = Window.amounts[0];
        Assert.Equal(("250,000 Gold", "250,000 Gold"), (amount.Text, amount.ShownText));
    }

    static PurchaseCreditsScreen Window => Screens.Find<PurchaseCreditsScreen>()!;

    // The gold window opened from the mall's plus, over a catalogue of one package, with 10,000 gold and 100 gems.
    void OpenOverTheMall()
    {
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (10_000, 100);
        Server.Reply(Script.Shop.ItemMallList, Catalogue.Replace('\'', '"'));
        MallPrompts.OpenGoods();
        Seconds(1);
        PurchaseCredits_Button.OpenWindow();
        Frames(2);
    }

    static (string, string) Product(HttpCall call) =>
        ($"{call.Form![Script.Shop.Field.Product]}", $"{call.Form![Script.Shop.Field.Count]}");
}
