using static Kestrune.Game.Items.Records.AccessoryItem;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class WornAccessoryTests : GameTest
{
    static Outfit Worn => EquipmentDataHandlerVer2.Instance.Worn;

    static AccessoryItem Ring(int id, float critical) =>
        new()
        {
            InventoryID = id,
            ItemId = 600,
            ItemName = "Iron Ring",
            AccessoryType = 1,
            Grade = AccessoryGrade.Unique,
            Status = AccessoryItem.ItemStatus.EQUIPPED,
            MainOption = new() { OptionKinds = ItemOptions.ATK, Value = 6 },
            SubOptions = [new() { OptionKinds = ItemOptions.Critical, Value = critical }],
        };

    [Fact]
    public void A_change_reaches_the_bag_and_the_worn_ring_of_its_own_id_and_moves_the_players_totals()
    {
        // Two rings of one kind: the second changes, found by its inventory id rather than by its kind.
        Worn.Ring1.Accessory = Ring(11, critical: 5);
        Worn.Ring2.Accessory = Ring(12, critical: 7);
        var bags = InventoryDataHandler.Instance;
        GameInformation.Accessory_UnlockInventory_Count = 16;
        bags.InitializeAccessoryTab();
        foreach (var entry in bags.AccessoryItems_Array)
            entry.slotState = InventoryCell.SlotState.EMPTY;
        bags.AddItem([Ring(11, critical: 5), Ring(12, critical: 7)]);
        var stats = new GameStatsInfo();
        stats.PutOn(Worn.Ring1.Accessory);
        stats.PutOn(Worn.Ring2.Accessory);
        var before = GameInformation.Stored.CriticalRateBonus;

        WornAccessories.Rewrite(
            12,
            record => record.SubOptions = [new() { OptionKinds = ItemOptions.Critical, Value = 20 }]
        );

        Assert.Equal((5f, 20f), (Worn.Ring1.Accessory.SubOptions[0].Value, Worn.Ring2.Accessory.SubOptions[0].Value));
        Assert.Equal(20f, bags.AccessoryItems_Array.First(entry => entry.InventoryID == 12).SubOptions[0].Value);
        Assert.Equal(before + 0.13f, GameInformation.Stored.CriticalRateBonus, 4);
    }

    [Fact]
    public void A_change_reaches_the_companions_ring_of_its_own_id_and_leaves_the_players_totals()
    {
        // A companion with two rings of one kind: the second changes, and what a companion wears counts for no player.
        GameInformation.Companion_UnlockInventory_Count = 9;
        Own(new PetItem { itemID = 5, petName = "Varmint" });
        var pet = PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData;
        (pet.Ring1Data, pet.Ring2Data) = (CompanionRing(21, critical: 5), CompanionRing(22, critical: 7));
        var before = GameInformation.Stored.CriticalRateBonus;

        var changed = WornAccessories.Rewrite(
            22,
            record => record.SubOptions = [new() { OptionKinds = ItemOptions.Critical, Value = 20 }]
        );

        Assert.Same(pet.Ring2Data, changed);
        Assert.Equal((5f, 20f), (pet.Ring1Data.SubOptions[0].Value, pet.Ring2Data.SubOptions[0].Value));
        Assert.Equal(before, GameInformation.Stored.CriticalRateBonus);
    }

    static AccessoryItem CompanionRing(int id, float critical)
    {
        var ring = Ring(id, critical);
        (ring.ItemId, ring.ItemName, ring.AccessoryType) = (700, "Iron Companion Ring", 3);
        ring.Status = AccessoryItem.ItemStatus.CEQUIPPED;
        return ring;
    }

    /// <summary>
    /// The character load counts worn options in whole points and takes the row's level for the upgrade cap, the grade
    /// standing as given; the bag keeps the fractions and works the cap out from the grade.
    /// </summary>
    [Fact]
    public void The_character_load_counts_worn_options_in_whole_points_and_the_bag_keeps_their_fractions()
    {
        const string Row = """
            {"InventoryAccessoryNum":2,"InventoryAccessoryID":31,"Accessory_Type":1,"Rank":2,"Default_Type":0,
             "Default_Amount":12.9,"SubOption_Count":1,"Option1_Type":2,"Option1_Amount":7.5,
             "Required_Accessory_Level":12}
            """;
        var load = JsonView.Parse($$"""{"{{Script.Character.Load.Accessories}}":[{{Row}}]}""");

        ItemSections.ReadAccessories(load);
        var bag = AccessoryReader.Read(JsonView.Parse(Row), AccessoryReader.Bag);

        var worn = Worn.Ring1.Accessory;
        Assert.Equal((12f, 7f), (worn.MainOption.Value, worn.SubOptions[0].Value));
        Assert.Equal((12.9f, 7.5f), (bag.MainOption.Value, bag.SubOptions[0].Value));
        Assert.Equal((12, 0, AccessoryGrade.Unique), (worn.itemMaxUpgradeLevel, worn.RequiredLevel, worn.Grade));
        Assert.Equal(15, bag.itemMaxUpgradeLevel);
    }

    /// <summary>
    /// A row that names no type reads its options by type 0, in every reply. Only the bag leaves a sub-option it lacks
    /// the amount of empty; the others read the missing amount as 0. The character load counts in whole points.
    /// </summary>
    [Theory]
    [InlineData("bag", 7.5f, ItemOptions.None)]
    [InlineData("companion bag", 7.5f, ItemOptions.ATK)]
    [InlineData("character load", 7f, ItemOptions.ATK)]
    public void A_row_of_no_type_reads_its_options_by_type_0(string reading, float first, ItemOptions blank)
    {
        var row = JsonView.Parse(
            """
            {"InventoryAccessoryNum":2,"Rank":1,"Default_Type":1,"Default_Amount":4,"SubOption_Count":2,
             "Option1_Type":2,"Option1_Amount":7.5,"Option2_Type":3}
            """
        );
        var rows = reading switch
        {
            "bag" => AccessoryReader.Bag,
            "companion bag" => AccessoryReader.Worn,
            _ => AccessoryReader.Loaded,
        };

        var accessory = AccessoryReader.Read(row, rows);

        Assert.Equal(0, accessory.AccessoryType);
        Assert.Equal((ItemOptions.DEF, 4f), (accessory.MainOption.OptionKinds, accessory.MainOption.Value));
        Assert.Equal((ItemOptions.ATK, first), (accessory.SubOptions[0].OptionKinds, accessory.SubOptions[0].Value));
        Assert.Equal((blank, 0f), (accessory.SubOptions[1].OptionKinds, accessory.SubOptions[1].Value));
    }

    /// <summary>
    /// An inspected player's own accessory reads every sub-option that its count names by the character's options,
    /// an amount that the row lacks as 0.
    /// </summary>
    [Fact]
    public void An_inspected_accessory_reads_a_sub_option_without_its_amount_as_0()
    {
        var row = JsonView.Parse(
            """
            {"InventoryAccessoryNum":2,"Rank":1,"Default_Type":1,"Default_Amount":4,"SubOption_Count":2,
             "Option1_Type":2,"Option1_Amount":7.5,"Option2_Type":3}
            """
        );

        var accessory = AccessoryReader.ReadSearched(row);

        Assert.Equal(
            (AccessoryOption.CharacterOptions[1], 7.5f, AccessoryOption.CharacterOptions[2], 0f),
            (
                accessory.SubOptions[0].OptionKinds,
                accessory.SubOptions[0].Value,
                accessory.SubOptions[1].OptionKinds,
                accessory.SubOptions[1].Value
            )
        );
    }
}
