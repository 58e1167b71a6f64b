/*
 * Checks selling a companion from its detail window: the price asked, the look of the item in the
 * question, and what an accepted or a refused reply leaves behind. The constructor fills a bag
 * with two companions and opens the detail beside the grid; each test then taps through the sale
 * and reads the shared stores and the open screens. Where a sale is confirmed, the canned reply
 * must be set before the tap on "YesButton", and AwaitReply must run before the results are read.
 */
namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionSaleTests : ServedScreenTest
{
    public CompanionSaleTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        GameInformation.PlayerGold = 1000;
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        // Ids are 11 and 12, and only the first companion wears an amulet, so only its sale price
        // includes an accessory.
        foreach (var (index, slot) in store.PetInventorySlotList.Take(2).Index())
        {
            slot.InitializePetItemData(
                new PetItem
                {
                    itemID = 11 + index,
                    petName = "Varmint",
                    petGrade = ItemGrade.ONESTAR,
                    petPrice = 400,
                    petMaxStrengthenLevel = 5,
                    AmuletData = index == 0 ? new AccessoryItem { ItemName = "Amulet", Sell_Price = 100 } : null,
                }
            );
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }
        // With the bag marked as loaded, opening the grid sends no load of its own, which would
        // otherwise count as the call AwaitReply waits for.
        store.IsFirstLoadPetInventory = store.IsFirstEquipLoadPetInventory = true;
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
    }

    static string Question => World.Find("Question")!.Get<Label>()!.ShownText;

    [Fact]
    public void A_companion_is_offered_with_what_it_wears_and_leaves_the_bag_once_sold()
    {
        // Starts true so that the false asserted at the end can only come from the sale.
        InventoryDataHandler.Instance.FirstLoadAccessory = true;
        Server.Reply(Script.Inventory.SellItems, "{'Sell_Items':{'retCode':1,'Gold':1500}}");
        Tap("SellButton");
        // No cell was tapped, so the first companion is on offer: 400 for itself plus 100 for its
        // amulet.
        Assert.Equal("Sell this item for 500G?", Question);

        Tap("YesButton");
        AwaitReply();
        Assert.Contains("data=11:3:1", Server.LastForm);
        // The reply's Gold replaces the balance and is not added to it: 1000 becomes 1500, not
        // 2500.
        Assert.Equal(1500, GameInformation.PlayerGold);
        Assert.Null(PetInventoryDataHandler.Instance.GetCompanion(11));
        Assert.False(Screens.IsOpen(InventoryMultipleSellScreen.Panel));
        // Its amulet went with it, so the accessories are loaded again.
        Assert.False(InventoryDataHandler.Instance.FirstLoadAccessory);
    }

    /// <summary>The question shows the companion in its grade's frame with as many stars as the detail shows; a grade
    /// of no frame of its own, none or above the sixth, is drawn as the first, in "NORMAL" with one star.</summary>
    [Theory]
    [InlineData(ItemGrade.EMPTY, "NORMAL", 1)]
    [InlineData(ItemGrade.ONESTAR, "NORMAL", 1)]
    [InlineData(ItemGrade.FOURSTAR, "RARE", 4)]
    [InlineData(ItemGrade.SIXSTAR, "LEGENDARY", 6)]
    [InlineData(ItemGrade.SEVENSTAR, "NORMAL", 1)]
    public void The_companion_for_sale_stands_in_its_grades_frame(ItemGrade grade, string frame, int stars)
    {
        // The list counts from 0 and the cells' names from 1, so index 1 is "PetSlot2". The grade
        // is set before the tap that selects the companion.
        PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petGrade = grade;
        Tap("PetSlot2");
        Seconds(0.2f);
        Tap("SellButton");

        var cell = Screens.Find<InventoryMultipleSellScreen>()!.Owner.GetInChildren<ItemCell>()!;
        Assert.Equal((frame, stars), (cell.frame.Sprite?.Name, cell.stars.Lit()));
    }

    [Fact]
    public void A_refused_sale_keeps_the_companion_and_the_dialog()
    {
        Server.Reply(Script.Inventory.SellItems, "{'Sell_Items':{'retCode':-1}}");
        Tap("SellButton");
        Tap("YesButton");
        AwaitReply();
        Assert.Equal(1000, GameInformation.PlayerGold);
        Assert.NotNull(PetInventoryDataHandler.Instance.GetCompanion(11));
        Assert.True(Screens.IsOpen(InventoryMultipleSellScreen.Panel));
    }

    // The canned server answers on its own thread.
    void AwaitReply()
    {
        // Stops at the first recorded call, so it suits one request per test; the cap of 1200
        // frames lets a request that never comes end in a failed assertion instead of a hang.
        for (var frame = 0; frame < 1200 && Server.Calls.Count == 0; frame++)
            Frames();
        // The call is recorded before its answer has been handled, so a few more frames run.
        Seconds(0.2f);
    }
}
