namespace Kestrune.Game.Tests.Items.Grid;

public sealed class GridFillTests : ScreenTest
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
}
