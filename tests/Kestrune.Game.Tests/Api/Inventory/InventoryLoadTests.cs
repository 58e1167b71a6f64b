/*
 * Checks how the bag replies are written into the inventory stores: which kinds are requested, how
 * records take their places, and what remains when a load fails. Load wraps the given sections in
 * an accepted reply and runs the request, while the companion tests use their own script. The
 * stores and the unlocked counts are shared state, so a test that needs another size or a worn
 * item sets it before loading. The FirstLoad flags tell whether a kind was read to its end.
 */
namespace Kestrune.Game.Tests.Api.Inventory;

public class InventoryLoadTests : RequestTest
{
    /// <summary>
    /// Small bags let a third record overflow. Accessories get four places, so that one worn by a
    /// companion can take a place in the list as well.
    /// </summary>
    public InventoryLoadTests()
    {
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Armor_UnlockInventory_Count = 2;
        GameInformation.Consumables_UnlockInventory_Count = GameInformation.Material_UnlockInventory_Count = 2;
        GameInformation.Costum_UnlockInventory_Count = GameInformation.Companion_UnlockInventory_Count = 2;
        GameInformation.Accessory_UnlockInventory_Count = 4;
    }

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>
    /// The sections are pasted in as bare properties after the accepted 'Inventory' part, so
    /// callers pass them without outer braces and separate them with commas.
    /// </summary>
    void Load(InventoryKinds kinds, string sections)
    {
        Server.Reply(Script.Inventory.Bags, $"{{'Inventory':{{'retCode':1}},{sections}}}");
        Run(ServerFunction.Inventory.LoadInventoryData(kinds));
    }

    [Fact]
    public void A_refused_kind_stops_the_load_there()
    {
        // With no kind asked for, the request ends without calling the server.
        Run(ServerFunction.Inventory.LoadInventoryData(InventoryKinds.None));
        Assert.Empty(Server.Calls);

        Load(
            InventoryKinds.Weapons | InventoryKinds.Armor | InventoryKinds.Materials,
            "'WeaponInventory':{'retCode':1},'ArmorInventory':{'retCode':-2},'Material_Inventory':{'retCode':1}"
        );

        // The kinds are flags sent as one number, so the three together give 19.
        Assert.Equal("uuid=id1&inventoryType=19", Server.LastForm);
        // Armor is refused with -2 after the weapons were read. Materials come later and stay
        // unloaded although their own code is 1.
        Assert.Equal((true, false, false), (Store.FirstLoadWeapon, Store.FirstLoadArmor, Store.FirstLoadMaterial));
        Assert.Equal(["DBQueryError"], Server.Reports);
    }

    [Fact]
    public void Gear_gets_its_sockets_and_weapons_beyond_the_bag_are_left_out()
    {
        // Two weapons fit, so the third is dropped without failing the load. Gems are matched to
        // their piece by id, and OnSlot counts from one: OnSlot 2 lands in gems[1].
        Load(
            InventoryKinds.Weapons | InventoryKinds.Armor | InventoryKinds.Costumes,
            """
            'WeaponInventory':{'retCode':1,
              'WeaponInventoryData':[{'WeaponID':1,'Weapon':'Axe','Status':'EQUIPPED','AtkMin':3,'Cur_OpenSlot':2},{'WeaponID':2},{'WeaponID':3}],
              'WeaponGemstoneData':[{'Gemstone_WeaponID':1,'OnSlot':2,'BonusType_ID':3,'Rate':5.5,'Gemstone':'Ruby'}]},
            'ArmorInventory':{'retCode':1,
              'ArmorInventoryData':[{'ArmorID':4,'ArmorEquipmentType':'PANTS','Character_ID':2,'Defense':20}],
              'ArmorGemstoneData':[{'Gemstone_ArmorID':4,'OnSlot':1,'Gemstone_MaterialID':60}]},
            'ArmorCostumeInventory':{'retCode':1,
              'CostumeInventoryData':[{'ArmorID':6,'MaxSlot':3},{'ArmorID':6}],
              'CostumeInventoryBonusData':[{'ArmorID':6,'BonusValueType':3,'BonusValue':8},{'ArmorID':6,'BonusValueType':5,'BonusValue':9},{'ArmorID':6,'BonusValueType':1,'BonusValue':2.5}]}
            """
        );

        var weapon = Store.WeaponInventorySlot[0].WeaponItemData!;
        Assert.Equal([1, 2], Store.WeaponInventorySlot.Select(slot => slot.RecordId));
        Assert.Equal(
            ("Axe", ItemStatus.EQUIPPED, 3, 5.5f, "Ruby"),
            (weapon.itemName, weapon.itemStatus, weapon.attackMinValue, weapon.critRate, weapon.gems[1].gemstoneName)
        );
        // Two sockets are open and the second holds the ruby, so the first reads OPENED, the
        // second FULL and the third, not yet open, has an empty status.
        Assert.Equal(["OPENED", "FULL", ""], weapon.gems[..3].Select(socket => socket.gemstoneStatus));
        var armor = Store.ArmorInventorySlot[0].ArmorItemData!;
        Assert.Equal(
            (ArmorItem.ItemType.PANTS, GenderType.WOMAN, 60),
            (armor.itemType, armor.genderType, armor.gems[0].gemstoneID)
        );
        Assert.Equal(InventorySlot.SlotState.EMPTY, Store.ArmorInventorySlot[1].InventorySlotState);
        // Every costume of an id takes all its bonuses; a costume of the bag reads no sockets.
        var costumes = Store.ArmorCostumeInventorySlot.Select(slot => slot.ArmorItemData!).ToList();
        // The values are picked by BonusValueType: type 3 gives the health bonus of 8 and type 1
        // the damage bonus of 2.5, so the 9 of type 5 must not show up in either.
        Assert.Equal([8f, 8f], costumes.Select(costume => costume.hPBonus));
        Assert.Equal([2.5f, 2.5f], costumes.Select(costume => costume.DamageBonus));
        // The reply gives MaxSlot 3 for this costume, yet the count stays 0.
        Assert.Equal(0, costumes[0].maxGemstoneSlot);
        Assert.True(Store.FirstLoadArmorCostume);
    }

    /// <summary>
    /// A piece bought on the market keeps its options, and nothing but the bag's load brings them: without them its
    /// detail would show none and, once worn, the hero would fight without them until the next sign-in.
    /// </summary>
    [Fact]
    public void A_bag_load_brings_a_bought_pieces_options_and_keeps_the_worn_ones_counted()
    {
        EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData = new() { itemID = 1 };
        // The text goes straight to the parser here, so its single quotes are turned into double
        // ones first.
        TierOptionDataHandler.Instance.Refill(JsonView.Parse($"[{Option(1, 0.2f)}]".Replace('\'', '"')));

        Load(
            InventoryKinds.Weapons,
            $"'WeaponInventory':{{'retCode':1,'WeaponInventoryData':[{{'WeaponID':1,'Status':'EQUIPPED'}},{{'WeaponID':9}}],"
                + $"'Equipment_Options':[{Option(1, 0.2f)},{Option(9, 0.35f)}]}}"
        );

        // Weapon 9 had no option before the load, so its 0.35 can have come from the reply's
        // Equipment_Options alone.
        Assert.Equal(
            [0.35f],
            TierOptionDataHandler.Instance.GetOption(TierOption.Weapon, 9)!.Lines.Select(line => line.Value)
        );
        // The active total counts what is worn: it stays at 0.2 for weapon 1 and does not rise to
        // 0.55 when the unworn weapon's option is loaded.
        Assert.Equal(0.2f, TierOptionDataHandler.Instance.GetActiveOption(TierStat.Attack));
    }

    static string Option(int id, float amount) =>
        $"{{'ItemType':{TierOption.Weapon},'InventoryID':{id},'Additional_Option_Count':1,"
        + $"'Options':[{{'Option_Kind':{TierStat.Attack.Kind},'Option_Type':{TierStat.Attack.Type},'Option_Amount':{amount},'Option_Level':1,'Option_No':1}}]}}";

    /// <summary>Two places for each kind but the accessories' four; the failing element is the last.</summary>
    public static TheoryData<InventoryKinds, string, string> LongerLists =>
        new()
        {
            {
                InventoryKinds.Consumables,
                "'ItemsInventory':{'retCode':1,'ItemsInventoryData':[{'ItemID':1,'Item':'a'},{'ItemID':2,'Item':'b'},{'ItemID':3}]}",
                "a b"
            },
            {
                InventoryKinds.Materials,
                "'Material_Inventory':{'retCode':1,'MaterialInventoryData':[{'Material':'a'},{'Material':'b'},{'Material':'Stardust','Count':4}]}",
                "a b"
            },
            {
                InventoryKinds.Costumes,
                "'ArmorCostumeInventory':{'retCode':1,'CostumeInventoryData':[{'Armor':'a'},{'Armor':'b'},{'Armor':'c'}]}",
                "a b"
            },
            // A companion's accessory takes its place in the list, though the bag does not show it.
            {
                InventoryKinds.Accessories,
                "'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[{'Equipment_Name':'b','Accessory_Type':2},"
                    + "{'Equipment_Name':'pet','Status':'CEQUIPPED'},{'Equipment_Name':'a','Accessory_Type':1},"
                    + "{'Equipment_Name':'c'},{'Equipment_Name':'d'}]}",
                "b  a c"
            },
            // Weapons beyond the bag are left out, but a gem of one of them has no piece to go into.
            {
                InventoryKinds.Weapons,
                "'WeaponInventory':{'retCode':1,'WeaponInventoryData':[{'WeaponID':1,'Weapon':'a'},{'WeaponID':2,'Weapon':'b'},"
                    + "{'WeaponID':3}],'WeaponGemstoneData':[{'Gemstone_WeaponID':3,'OnSlot':1}]}",
                "a b"
            },
        };

    [Theory]
    [MemberData(nameof(LongerLists))]
    public void A_list_longer_than_the_bag_fails_the_load_with_what_fits_written(
        InventoryKinds kind,
        string section,
        string written
    )
    {
        Load(kind, section);

        Assert.Single(Server.Reports);
        // For accessories the expected text "b  a c" has two spaces, because the companion's
        // accessory holds the second place with an empty name. The order is still that of the
        // reply, as the failure comes before the sorting.
        Assert.Equal(written, string.Join(' ', Names(kind)));
        Assert.False(
            kind switch
            {
                InventoryKinds.Consumables => Store.FirstLoadItem,
                InventoryKinds.Materials => Store.FirstLoadMaterial,
                InventoryKinds.Costumes => Store.FirstLoadArmorCostume,
                InventoryKinds.Accessories => Store.FirstLoadAccessory,
                _ => Store.FirstLoadWeapon,
            }
        );
        // This matters for the materials row: its Stardust stack is the third record, so the load
        // fails before the count of 4 reaches the currency.
        Assert.Equal(0, GameInformation.PlayerStardust);
    }

    /// <summary>
    /// Gives the names in place order, so that a gap or a wrong order shows in the joined text.
    /// </summary>
    static IEnumerable<string> Names(InventoryKinds kind) =>
        kind switch
        {
            InventoryKinds.Accessories => Store.AccessoryItemsSlot.Select(item => item.ItemName),
            InventoryKinds.Consumables => Store.ItemInventorySlot.Select(cell => cell.RecordName),
            InventoryKinds.Materials => Store.MaterialInventorySlot.Select(cell => cell.RecordName),
            InventoryKinds.Costumes => Store.ArmorCostumeInventorySlot.Select(cell => cell.RecordName),
            _ => Store.WeaponInventorySlot.Select(cell => cell.RecordName),
        };

    [Fact]
    public void Stacks_carry_the_currencies()
    {
        // The potion slot has to be filled before the load, because a consumable's status comes
        // from there: item 2 matches it and becomes EQUIPPED, while item 1 stays EMPTY.
        var potion = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        (potion.PotionSlotStatus, potion.ItemData.itemID) = (PotionSlot.SlotStatus.EQUIPPED, 2);

        Load(
            InventoryKinds.Consumables | InventoryKinds.Materials,
            """
            'ItemsInventory':{'retCode':1,'Gold':1500,'Dia':20,'STA':30,'ItemsInventoryData':[{'ItemID':1,'EffectType':'REVIVEREGEN'},{'ItemID':2,'EffectType':'SPECIAL'}]},
            'Material_Inventory':{'retCode':1,'MaterialInventoryData':[{'Material':'Stardust','Count':40},{'Material_TypeID':21,'Count':7}]}
            """
        );

        // Gold, gems and stamina come from the consumables' section, whereas stardust is the count
        // of the material stack with that name.
        Assert.Equal(
            (1500, 20, 30, 40),
            (
                GameInformation.PlayerGold,
                GameInformation.PlayerGem,
                GameInformation.PlayerStamina,
                GameInformation.PlayerStardust
            )
        );
        Assert.Equal(
            [Item.ItemStatus.EMPTY, Item.ItemStatus.EQUIPPED],
            Store.ItemInventorySlot.Select(slot => slot.ItemData!.itemStatus)
        );
        // Of the effects, a consumable takes only those the bag names: empty, health, mana and special.
        Assert.Equal(
            [Item.EffectType.EMPTY, Item.EffectType.SPECIAL],
            Store.ItemInventorySlot.Select(slot => slot.ItemData!.effectType)
        );
        // The stack with type id 21 ends up with a count of 1 although the reply says 7; the
        // Stardust stack keeps its 40.
        Assert.Equal([40, 1], Store.MaterialInventorySlot.Select(slot => slot.MaterialItemData!.materialCount));
        Assert.True(Store.FirstLoadItem && Store.FirstLoadMaterial);
    }

    [Fact]
    public void Accessories_are_sorted_and_those_on_companions_are_left_out()
    {
        // Replaces the constructor's four places and has to come before Load, so that the five
        // records fit and some places stay free.
        GameInformation.Accessory_UnlockInventory_Count = 6;
        Load(
            InventoryKinds.Accessories,
            """
            'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[
              {'Equipment_Name':'d','Accessory_Type':2,'Rank':0},{'Equipment_Name':'pet','Status':'CEQUIPPED'},
              {'Equipment_Name':'c','Accessory_Type':1,'Rank':1},{'Equipment_Name':'b','Accessory_Type':1,'Rank':3},
              {'Equipment_Name':'a','Accessory_Type':2,'Status':'EQUIPPED'}]}
            """
        );

        Assert.Empty(Server.Reports);
        // The worn "a" comes first despite its type 2, then type 1 before type 2, with rank 3
        // ahead of rank 1. The slot indexes follow the sorted order, and the last two places have
        // no name because the companion's accessory was taken out.
        Assert.Equal(
            ["a0", "b1", "c2", "d3", "4", "5"],
            Store.AccessoryItemsSlot.Select(item => item.ItemName + item.SlotIndex)
        );
        Assert.Equal(InventoryCell.SlotState.LOCKED, Store.AccessoryItemsSlot[4].slotState);
        Assert.Equal(20, Store.AccessoryItemsSlot[1].itemMaxUpgradeLevel);
        Assert.True(Store.FirstLoadAccessory);
    }

    [Fact]
    public void Companions_beyond_the_bag_are_left_out_and_those_kept_are_tied_to_the_team()
    {
        // The team is filled before the load with records of its own, so the test can see whether
        // they are tied to the records that the bag loads.
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        team[0].PetItemData = new() { itemID = 2, petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED };
        team[1].PetItemData = new() { itemID = 1, petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED };
        Server.Reply(
            Script.Inventory.CompanionBag,
            """
            {'Companion_Inventory':{'retCode':1,
              'CompanionInventoryData':[{'CompanionID':1,'Grade':'SEVENSTAR','CurExp':12.9,'ReqExp':40.5},{'CompanionID':2,'Grade':'ONESTAR','StatusPvM':'EQUIPPED'},{'CompanionID':3}],
              'CompanionAccessoryData':[[{'CompanionID':2,'InventoryAccessoryNum':2,'AccessoryName':'Bell'}]]}}
            """
        );

        Assert.True(Run(ServerFunction.Inventory.LoadCompanionInventoryData()).Succeeded);

        var pets = PetInventoryDataHandler.Instance.PetInventorySlotList.ConvertAll(slot => slot.PetItemData);
        // Two places keep companions 1 and 2 and drop 3. Companion 2 then stands first, though it
        // comes later in the reply and has the lower grade.
        Assert.Equal([2, 1], pets.Select(pet => pet.itemID));
        // Bag and team share one object, so a change made through either is seen through the
        // other.
        Assert.Same(pets[0], team[0].PetItemData);
        // Accessory number 2 lands in Ring1Data. Companion 1 has no StatusPvM in the reply, so its
        // EQUIPPED status comes from its place in the team.
        Assert.Equal(
            ("Bell", PetItem.PetEquipStatusPVE.EQUIPPED, PetItem.PetEquipStatusPVE.EQUIPPED),
            (pets[0].Ring1Data?.ItemName, pets[0].petEquipStatusPVE, pets[1].petEquipStatusPVE)
        );
        // The bag counts the battle experience in whole points.
        Assert.Equal((12f, 40f), (pets[1].pveCurrentEXP, pets[1].pveRequiredEXP));
    }

    /// <summary>
    /// The rows break one link at a time: an accessory of companion 3, which does not fit in the
    /// bag, an accessory number of 4, a SubOption_Count of 4, and a team member who is not in the
    /// bag. In the last row the accessory itself is valid.
    /// </summary>
    [Theory]
    [InlineData("{'CompanionID':3,'InventoryAccessoryNum':1}", 1)]
    [InlineData("{'CompanionID':2,'InventoryAccessoryNum':4}", 1)]
    [InlineData("{'CompanionID':2,'InventoryAccessoryNum':1,'SubOption_Count':4}", 1)]
    [InlineData("{'CompanionID':2,'InventoryAccessoryNum':1}", 3)]
    public void A_link_to_no_companion_of_the_bag_or_to_no_place_fails_the_load(string accessory, int teamMember)
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        team[1].PetItemData = new() { itemID = teamMember, petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED };
        Server.Reply(
            Script.Inventory.CompanionBag,
            "{'Companion_Inventory':{'retCode':1,'CompanionInventoryData':[{'CompanionID':1},{'CompanionID':2},{'CompanionID':3}],"
                + $"'CompanionAccessoryData':[[{accessory}]]}}}}"
        );

        Assert.False(Run(ServerFunction.Inventory.LoadCompanionInventoryData()).Succeeded);

        Assert.Single(Server.Reports);
        // The flag stays false although the bag was partly filled, so the data is not marked as
        // loaded.
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
        // The companions are written before the links are checked, so the two that fit remain,
        // still in the order of the reply.
        Assert.Equal(
            [1, 2],
            PetInventoryDataHandler.Instance.PetInventorySlotList.Select(slot => slot.PetItemData.itemID)
        );
    }
}
