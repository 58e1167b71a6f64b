/*
 * Checks the bags' own bookkeeping without any server: filling and rebuilding cells, sorting, the
 * wording of accessory options and the price of a socket. A bag's unlocked count has to be set
 * before its tab is initialized, because that count decides how many cells there are to fill. The
 * tests share the singleton handler, and the small factories at the end build records that differ
 * only in what a test compares.
 */
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Tests.Items.Inventory;

public class BagTests : GameTest
{
    static InventoryDataHandler Bags => InventoryDataHandler.Instance;

    [Fact]
    public void Records_fill_the_free_cells_and_the_rest_are_dropped()
    {
        // Three cells: 9 takes the first, 4 and 6 the other two, and 8 is dropped without an
        // error. The full flag turns true only with the second call.
        GameInformation.Weapon_UnlockInventory_Count = 3;
        Bags.InitializeWeaponTab();
        Bags.AddItem(Weapons(9));
        Assert.False(Bags.isWeaponInventoryFull);

        Bags.AddItem(Weapons(4, 6, 8));
        Assert.True(Bags.isWeaponInventoryFull);
        Assert.Equal([9, 4, 6], Bags.WeaponInventorySlot.Select(cell => cell.RecordId));

        // Initializing again empties the names of all four cells, but only the added one, index 3,
        // is locked; the three used before stay unlocked.
        GameInformation.Weapon_UnlockInventory_Count = 4;
        Bags.InitializeWeaponTab();
        Assert.Equal(
            [3],
            Bags.WeaponInventorySlot.Where(cell => cell.InventorySlotState == InventorySlot.SlotState.LOCKED)
                .Select(cell => cell.SlotIndex)
        );
        Assert.All(Bags.WeaponInventorySlot, cell => Assert.Equal("", cell.RecordName));
    }

    /// <summary>The consumables are made anew each time, every cell locked until a load empties or fills it.</summary>
    [Fact]
    public void The_consumables_are_rebuilt_as_new_locked_cells_with_empty_records()
    {
        GameInformation.Consumables_UnlockInventory_Count = 2;
        Bags.InitializeItemsTab();
        Bags.AddItem([new Item { itemID = 7, itemName = "Small HP Potion" }]);
        var before = Bags.ItemInventorySlot[0];

        GameInformation.Consumables_UnlockInventory_Count = 3;
        Bags.InitializeItemsTab();
        Assert.NotSame(before, Bags.ItemInventorySlot[0]);
        Assert.Equal(
            [
                (0, InventorySlot.SlotState.LOCKED),
                (1, InventorySlot.SlotState.LOCKED),
                (2, InventorySlot.SlotState.LOCKED),
            ],
            Bags.ItemInventorySlot.Select(cell => (cell.SlotIndex, cell.InventorySlotState))
        );
        Assert.All(Bags.ItemInventorySlot, cell => Assert.Equal((0, ""), (cell.RecordId, cell.RecordName)));
    }

    [Fact]
    public void Sorting_puts_worn_and_better_things_first_and_empty_cells_last()
    {
        // Five cells for each bag leave empty places after the records, so the sort has something
        // to push to the end.
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Accessory_UnlockInventory_Count = 5;
        Bags.InitializeWeaponTab();
        Bags.InitializeAccessoryTab();
        // A record with ID 0 counts as an empty place, so it must end up behind 9 although it was
        // added before 4.
        Bags.AddItem(Weapons(9, 0, 4));
        Bags.AddItem([
            Accessory(1, 2, AccessoryGrade.Unique),
            Accessory(2, 1, AccessoryGrade.Normal),
            Accessory(3, 1, AccessoryGrade.Rare),
            Accessory(4, 4, AccessoryGrade.Normal),
        ]);
        // The lookup goes by ItemId, which is 100 more than the InventoryID, so this equips
        // accessory 4.
        Bags.GetAccessory(104)!.Status = AccessoryItem.ItemStatus.EQUIPPED;

        var logged = new List<string>();
        void Note(LogKind _, string line) => logged.Add(line);
        Log.Written += Note;
        // The handler is taken off even if a sort throws, since the log would otherwise keep
        // writing into this test's list.
        try
        {
            Bags.SortingData(InventoryDataHandler.InventoryType.WEAPON);
            Bags.SortingData(InventoryDataHandler.InventoryType.ACCESSORY);
            Bags.SortingData(InventoryDataHandler.InventoryType.COMPANION);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal([4, 9, 0, 0, 0], Bags.WeaponInventorySlot.Select(cell => cell.RecordId));
        // Worn comes first, so 4 leads despite its type 4. Type then goes before grade: 3 and 2
        // share type 1 and are split by Rare over Normal, while the Unique 1 follows them because
        // its type is 2.
        Assert.Equal([4, 3, 2, 1, 0], Bags.AccessoryItemsSlot.Select(entry => entry.InventoryID));
        // Each sort logs every place's record id and index, before and after; the companions only say so.
        Assert.Equal(
            [
                .. new[] { "9 0", "0 1", "4 2", "0 3", "0 4", "4 0", "9 1", "0 2", "0 3", "0 4" },
                .. new[] { "1 0", "2 0", "3 0", "4 0", "0 4", "4 0", "3 1", "2 2", "1 3", "0 4" },
                "The COMPANION bag is not sorted here.",
            ],
            logged
        );
    }

    /// <summary>
    /// Option 5 is defence for type 4 but stun for type 2, and ID 0 gives an empty name. The value
    /// 12.9 is cut to 12, not rounded, and the percent sign depends on the option. The spaces
    /// differ between types and are compared exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Critical Probability  <color=#00FF00FF>12%</color> UP.")]
    [InlineData(3, 2, "Critical Probability <color=#00FF00FF>12%</color>UP.")]
    [InlineData(4, 5, "Defense <color=#00FF00FF>12</color> UP.")]
    [InlineData(2, 5, "Stun probability  <color=#00FF00FF>12%</color> UP.")]
    [InlineData(1, 0, "  <color=#00FF00FF>12%</color> UP.")]
    public void A_sub_option_id_means_what_its_wearer_makes_of_it(int type, int optionId, string text)
    {
        var option = new AccessoryOption(optionId, 12.9f, type, MainOption: false);
        Assert.Equal(
            text,
            new AccessoryItem { AccessoryType = type }.SubOptionContents(option.OptionKinds, option.Value, false)
        );
    }

    /// <summary>
    /// The five tables are parallel: one index gives a row's grade, socket and three costs.
    /// </summary>
    [Fact]
    public void A_socket_without_a_row_costs_nothing()
    {
        (Bags.UnlockGemstoneStarGrade, Bags.UnlockGemstoneEquipmentSlot) = (["3", "3"], [1, 2]);
        (Bags.UnlockGemstoneMoonstoneRequired, Bags.UnlockGemstoneSunstoneRequired, Bags.UnlockGemstoneGoldRequired) = (
            ["1", "2"],
            ["3", "4"],
            ["5", "6"]
        );
        // Grade 3 with socket 2 matches index 1, which gives 2 moonstones, 4 sunstones and 6 gold,
        // in that order.
        Assert.Equal((2, 4, 6), Bags.SocketUnlockCost(3, 2));
        Assert.Equal((0, 0, 0), Bags.SocketUnlockCost(4, 2));
    }

    static WeaponItem[] Weapons(params int[] ids) =>
        [.. ids.Select(id => new WeaponItem { itemID = id, itemName = "Sword" })];

    /// <summary>
    /// ItemId is kept apart from InventoryID, so a lookup by the wrong one of the two would find
    /// nothing.
    /// </summary>
    static AccessoryItem Accessory(int id, int type, AccessoryGrade grade) =>
        new()
        {
            InventoryID = id,
            ItemId = 100 + id,
            AccessoryType = type,
            Grade = grade,
        };
}
