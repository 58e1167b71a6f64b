/*
 * Checks how the bags are loaded from the server: which kinds are asked for, when a kind counts as
 * loaded, and how fresh records meet what the player already wears or carries. Each test sets the
 * load flags or unlocked counts, queues a scripted reply, runs a load coroutine and reads the
 * shared data handlers. Those handlers are singletons, so the state a test needs is set before its
 * load runs.
 */
namespace Kestrune.Game.Tests.Items.Inventory;

public class BagLoadTests : RequestTest
{
    static readonly Script Script = Script.Inventory.Bags;

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;

    [Fact]
    public void Only_stale_kinds_are_asked_for()
    {
        Server.Reply(Script, "{}");
        // Armour and material are left stale, and both go out in one request as the single form
        // value 18. The empty reply is followed by setting their flags by hand, so the second load
        // has nothing to ask and the count of calls stays at one.
        Bags.FirstLoadWeapon = Bags.FirstLoadAccessory = Bags.FirstLoadItem = Bags.FirstLoadArmorCostume = true;
        Run(Bags.LoadInventoryData());
        Bags.FirstLoadArmor = Bags.FirstLoadMaterial = true;
        Run(Bags.LoadInventoryData());
        Assert.Equal("18", Assert.Single(Server.Calls).Form!["inventoryType"]);
    }

    /// <summary>
    /// Kept: armour and costumes count as loaded only once a reload has filled them, and not whenever it ends: refused,
    /// or dropped behind another load of the bag, it leaves them to be asked for again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Armor_and_costumes_count_as_loaded_only_after_a_success(int code)
    {
        // Only the outer code varies; the armour and costume sections report success both times.
        // With -1 both flags must therefore stay false, which shows that the outer code decides.
        var reply =
            $$"""{"Inventory":{"retCode":{{code}} },"ArmorInventory":{"retCode":1},"ArmorCostumeInventory":{"retCode":1} }""";
        Server.Reply(Script, reply, reply);
        Run(Bags.InventoryReload(InventoryDataHandler.InventoryType.ARMOR));
        Run(Bags.InventoryReload(InventoryDataHandler.InventoryType.COSTUME));
        Assert.Equal((code > 0, code > 0), (Bags.FirstLoadArmor, Bags.FirstLoadArmorCostume));
    }

    [Fact]
    public void A_costume_reload_dropped_behind_another_load_of_the_bag_leaves_the_costumes_to_be_asked_for()
    {
        // This load is started but not waited for. Two frames let its request go out, so the
        // costume reload meets a bag that is still loading and sends no request of its own.
        var weapons = CoroutineHandler.RunCoroutine(Bags.LoadWeaponInventoryData());
        Frames(2);

        Run(Bags.InventoryReload(InventoryDataHandler.InventoryType.COSTUME));

        Assert.Single(Server.Calls);
        Assert.False(Bags.FirstLoadArmorCostume);
        // The unfinished load is stopped here so that it does not run on past the test.
        CoroutineHandler.StopRunCoroutine(weapons);
    }

    [Fact]
    public void An_evolved_companion_takes_the_first_free_place_of_the_team()
    {
        GameInformation.Companion_UnlockInventory_Count = 3;
        var team = PetPVEEquipmentDataHandler.Instance;
        // Old holds the first place under ID 5, the same ID as Ash in the reply. Pip, with ID 4,
        // takes the second place, and Ash is not added beside Old.
        team.Join(new() { itemID = 5, petName = "Old" });
        Server.Reply(
            Script.Inventory.CompanionBag,
            """
            {"Companion_Inventory":{"retCode":1,"CompanionInventoryData":[
              {"Companion":"Pip","CompanionID":4,"Grade":"ONESTAR"},{"Companion":"Ash","CompanionID":5,"Grade":"SIXSTAR"}]}}
            """
        );

        Run(PetInventoryDataHandler.Instance.LoadCompanionInventoryData(isEquippedFromEvolving: true));

        Assert.Equal(["Old", "Pip", "", ""], team.PetEquipSlotList.Select(slot => slot.PetItemData.petName));
    }

    [Fact]
    public void A_carried_potion_is_its_stack_as_a_reload_of_the_bag_brings_it()
    {
        GameInformation.Consumables_UnlockInventory_Count = 4;
        Bags.InitializeItemsTab();
        // The potion is carried with a count of 10 before the bag holds it. The reload lists it
        // second, as unequipped and with 35, so the slot must find its stack by more than
        // position.
        var slot = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        slot.Carry(
            new Item
            {
                itemID = 100,
                itemCount = 10,
                effectType = Item.EffectType.HPREGEN,
            }
        );
        // Bought at the merchant: the bag is stale and comes back with more.
        Server.Reply(
            Script,
            """
            {"Inventory":{"retCode":1},"ItemsInventory":{"retCode":1,"ItemsInventoryData":[
              {"Item":"Small MP Potion","ItemID":110,"Count":4,"EffectType":"MPREGEN","Status":"UNEQUIPPED"},
              {"Item":"Small HP Potion","ItemID":100,"Count":35,"EffectType":"HPREGEN","Status":"UNEQUIPPED"}]}}
            """
        );

        Run(Bags.InventoryReload(InventoryDataHandler.InventoryType.CONSUMABLE));

        var cell = Bags.ItemInventorySlot[slot.SlotIndex];
        Assert.Equal(
            (100, 35, Item.ItemStatus.EQUIPPED),
            (cell.ItemData!.itemID, slot.ItemData.itemCount, cell.ItemData.itemStatus)
        );
        // One shared record, not two equal ones, so a count changed through the slot is also
        // changed in the bag.
        Assert.Same(cell.ItemData, slot.ItemData);
    }
}
