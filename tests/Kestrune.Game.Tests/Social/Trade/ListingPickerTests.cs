/*
 * Taps bag cells beside the market listing and checks what its single slot then holds, or which
 * refusal is shown. Tap runs the listing's TakeFromGrid on a cell built by Sword or Material,
 * while Own fills the real inventory, which decides whether a weapon is the last one.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Social.Trade;

/// <summary>Taps in the bag beside the market listing, whose one slot takes an item or gives it back.</summary>
public sealed class ListingPickerTests : ScreenTest
{
    readonly TradeToScreen listing;

    public ListingPickerTests()
    {
        listing = Screens.Open<TradeToScreen>(TradeToScreen.Panel)!;
        Weapon_UnlockInventory_Count = 8;
        InventoryDataHandler.Instance.InitializeWeaponTab();
    }

    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    /// <summary>
    /// Ids start at 40, so the sword of index 0 is the 40 the tests look for in the slot.
    /// </summary>
    static InventorySlot Sword(int index, bool worn = false) =>
        new()
        {
            WeaponItemData = new WeaponItem
            {
                itemName = "Leather Sword",
                itemID = 40 + index,
                attackMinValue = 11,
                attackMaxValue = 14,
                itemStatus = worn ? ItemStatus.EQUIPPED : ItemStatus.UNEQUIPPED,
            },
            SlotIndex = index,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    static InventorySlot Material(string name, int count, int index = 3) =>
        new()
        {
            MaterialItemData = new MaterialItem { materialName = name, materialCount = count },
            SlotIndex = index,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    /// <summary>
    /// A count of 0 is a plain tap; a higher one stands for the amount chosen in the quantity
    /// window.
    /// </summary>
    void Tap(InventorySlot cell, int count = 0)
    {
        CoroutineHandler.RunCoroutine(listing.TakeFromGrid(cell, count));
        Frames(3);
    }

    void Own(int swords) =>
        InventoryDataHandler.Instance.AddItem(Enumerable.Range(0, swords).Select(i => Sword(i).WeaponItemData!));

    /// <summary>
    /// Keys are judged by PlayerStamina, not by the cell's count: 900 in the cell are refused at a
    /// stamina of 500, while 501 is enough in the counted test below.
    /// </summary>
    [Theory]
    [InlineData("Stardust", 3, 900, "Stardust cannot be listed.")]
    [InlineData("Key", 900, 500, "Only more than 500 keys can be registered.")]
    public void The_listing_refuses_what_may_not_be_listed(string material, int count, int stamina, string refusal)
    {
        PlayerStamina = stamina;

        Tap(Material(material, count));

        Assert.Equal(refusal, Message);
        Assert.False(listing.TradeSlot.IsFull);
    }

    [Theory]
    [InlineData(1, false, "You can't trade your last weapon")]
    [InlineData(2, true, "Cannot trade equipped item")]
    [InlineData(2, false, "")]
    public void A_weapon_is_listed_unless_worn_or_the_last(int swords, bool worn, string refusal)
    {
        Own(swords);

        Tap(Sword(0, worn));

        Assert.Equal(refusal, Message);
        Assert.Equal(refusal == "", listing.TradeSlot.IsFull);
        Assert.Equal(refusal == "" ? 40 : 0, listing.TradeSlot.WeaponItemData?.itemID ?? 0);
    }

    [Fact]
    public void A_counted_item_asks_how_many_then_lists_a_copy_with_that_count_and_a_second_tap_takes_it_back()
    {
        PlayerStamina = 501;
        var keys = Material("Key", 501);

        Tap(keys);
        Assert.Contains(TradeQuantityScreen.Panel, Panels);
        Assert.False(listing.TradeSlot.IsFull);

        // The count is given while the quantity window is open; it is closed before the next plain
        // tap.
        Tap(keys, count: 1);
        Assert.Equal(1, listing.TradeSlot.MaterialItemData?.materialCount);
        // The listing holds its own copy, so setting its count to 1 leaves the bag's stack at 501.
        Assert.Equal(501, keys.MaterialItemData!.materialCount);

        Screens.Close(TradeQuantityScreen.Panel);
        Tap(keys);
        Assert.False(listing.TradeSlot.IsFull);
        // An emptied slot goes back to index -1, pointing at no bag cell.
        Assert.Equal(-1, listing.TradeSlot.SlotIndex);
    }

    [Fact]
    public void With_an_item_listed_the_only_weapon_takes_its_place()
    {
        // One sword alone would be refused as the last weapon; with the ore already listed, the
        // same tap swaps it in without a message.
        Own(1);
        PlayerStamina = 900;
        Screens.Show(TradeQuantityScreen.Panel);
        Tap(Material("Iron Ore", 9), count: 4);
        Screens.Close(TradeQuantityScreen.Panel);

        Tap(Sword(0));

        Assert.Equal(("", 40), (Message, listing.TradeSlot.WeaponItemData?.itemID ?? 0));
        Assert.Null(listing.TradeSlot.MaterialItemData);
    }
}
