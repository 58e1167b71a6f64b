namespace Kestrune.Game.Tests.Items.Grid;

public sealed class GridFillTests : ServedScreenTest
{
    [Fact]
    public void A_consumable_of_any_grade_stands_on_the_plain_frame_in_the_grid()
    {
        GameInformation.IsInventoryTutorialDone = GameInformation.IsUpgradeEquipmentTutorialDone = true;
        GameInformation.Consumables_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeItemsTab();
        bags.AddItem([
            new Item
            {
                itemID = 7,
                itemName = "Large HP Potion",
                itemGrade = ItemGrade.THREESTAR,
                itemCount = 4,
            },
        ]);
        bags.FirstLoadItem = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);

        grid.StartTask(grid.InitializeItemTab());
        Frames(2);

        var cell = grid.InventorySlotList[0];
        Assert.Equal(ItemArt.PlainFrame, cell.ItemCategorySprite.Sprite);
        Assert.Equal("x4", cell.itemCountLabel.Text);
    }

    /// <summary>The materials that a fill could not load are asked for again by a fill of their own.</summary>
    [Fact]
    public void Materials_that_a_fill_could_not_load_are_asked_for_again_until_they_come()
    {
        GameInformation.IsLobbyFirstTutorialDone = GameInformation.IsForestTutorialDones = true;
        GameInformation.IsLobbySecondTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        GameInformation.IsCompanionStrengthenTutorialDone = GameInformation.IsCompanionEquipTutorialDone = true;
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.IsAccountTutorialDone = GameInformation.IsSkillTutorialDone = true;
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadArmor = bags.FirstLoadWeapon = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':-10}}",
            "{'Inventory':{'retCode':-10}}",
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );

        grid.StartTask(grid.InitializeMaterialsTab());
        Frames(10);

        Assert.Equal(3, Server.CallsTo(Script.Inventory.Bags).Count());
        Assert.True(bags.FirstLoadMaterial && grid.IsMaterialsTabOpen);
    }
}
