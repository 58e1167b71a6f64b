namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryGivingOptionsTests : ScreenTest
{
    [Fact]
    public void The_gold_that_the_server_spent_is_the_players_though_the_page_closes_during_the_light()
    {
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 100_000);
        StaticGameData.GameStaticData();
        GameInformation.Accessory_UnlockInventory_Count = 16;
        InventoryDataHandler.Instance.InitializeAccessoryTab();
        server.Reply(
            Script.Accessories.GiveOptions,
            "{'GivingOptionsAccessories':{'retCode':1,'Accessory_Type':1,'Gold':56000,'Option_Count':1,"
                + "'SubOption_Count':3,'Option1_Type':5,'Option1_Amount':5}}"
        );
        var screen = Screens.Open<AccessoryGivingOptions>(AccessoryGivingOptions.Panel)!;
        Frames();
        (screen.ItemData, screen.ScrollID) = (new AccessoryItem { InventoryID = 7, ItemName = "Iron Ring" }, 5);

        screen.OnReclamation();
        Seconds(0.5f);
        Screens.Close(AccessoryGivingOptions.Panel);
        Seconds(3);

        Assert.Equal(56_000, GameInformation.PlayerGold);
    }
}
