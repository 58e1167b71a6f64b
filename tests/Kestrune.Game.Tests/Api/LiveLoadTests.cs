/*
 * Signs in to the server, runs the game's own load requests to their end and inspects what they
 * left in the shared handlers. The first two tests reach the same record by different loads and
 * compare the copies, so a field that one reader misses shows up as a difference. The last checks
 * that the dictionary load fills its tables with usable rows. The handlers are singletons filled
 * by the loads, so they can be read only after Finish.
 */
namespace Kestrune.Game.Tests.Api;

/// <summary>The readers and the server must agree on every spelling of a record.</summary>
public class LiveLoadTests : LiveTest
{
    [Fact]
    public void Worn_gear_reads_the_same_as_in_the_bag()
    {
        SignIn();
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Armor_UnlockInventory_Count = 99;

        Finish(ServerFunction.EquipmentItemRest());
        Finish(ServerFunction.Inventory.LoadInventoryData(InventoryKinds.Weapons | InventoryKinds.Armor));

        var (worn, store) = (EquipmentDataHandlerVer2.Instance.Worn, InventoryDataHandler.Instance);
        // Exactly one weapon in the bag must be marked as equipped: Single throws on none or on
        // two, before any comparison.
        var weapon = store
            .WeaponInventorySlot.Select(slot => slot.WeaponItemData!)
            .Single(item => item.itemStatus == ItemStatus.EQUIPPED);
        var shirt = store.ArmorInventorySlot.Single(slot => slot.RecordId == worn.Shirt.Piece.itemID).ArmorItemData!;
        // Equivalent compares the public members, so the status that marks the bag's copy as
        // equipped must go first; the worn copy is expected to hold EMPTY.
        weapon.itemStatus = ItemStatus.EMPTY;
        // The worn load leaves its gems' names and upgrades to the character load.
        foreach (var gem in weapon.gems)
            (gem.gemstoneName, gem.gemstoneUpgradeValue) = ("", 0);
        Assert.Equivalent(weapon, worn.Weapon.WeaponItemData);
        // Two records that both failed to read would match at zero, so the compared figures must
        // also be positive.
        Assert.True(weapon.attackMaxValue > 0 && shirt.defValue > 0);
        Assert.Equal((ArmorItem.ItemType.SHIRT, shirt.defValue), (shirt.itemType, worn.Shirt.Armor.defValue));
    }

    [Fact]
    public void A_companion_reads_the_same_from_all_three_replies()
    {
        SignIn();
        GameInformation.Companion_UnlockInventory_Count = 99;
        // The callback of the character load fills this one, so it has nothing to compare until
        // that request is finished.
        var fromLoad = new PetItem();

        Finish(ServerFunction.Inventory.LoadCompanionInventoryData());
        Finish(ServerFunction.ServerLoadCompanionEquipmentData());
        Finish(
            ServerFunction.Character_Basic_Info(
                info =>
                    CompanionReader.Read(fromLoad, info[Script.Character.Load.Team][0], CompanionKeys.CharacterLoad),
                GameInformation.UserIDRandNumber,
                GameInformation.CharacterPlayer
            )
        );

        var fromTeam = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[0].PetItemData;
        var fromBag = PetInventoryDataHandler.Instance.GetCompanion(fromTeam.itemID)!.PetItemData;
        Assert.True(fromTeam.petMaxHP > 0);
        Assert.Empty(Differences(fromTeam, fromLoad));
        // The bag does not carry how far a companion roams.
        Assert.Empty(
            Differences(fromTeam, fromBag)
                .Except(["petMovementDistance", "petMinusMovementDistance", "petDistanceToPlayer"])
        );

        // Names the public fields whose values differ: petMaxHP at 120 in one and 100 in the other
        // yields "petMaxHP". Properties are not looked at, and neither are fields of type
        // AccessoryItem or those whose names start with petEquipStatus.
        static IEnumerable<string> Differences(PetItem a, PetItem b) =>
            typeof(PetItem)
                .GetFields()
                .Where(field => field.FieldType != typeof(AccessoryItem) && !field.Name.StartsWith("petEquipStatus"))
                .Where(field => !Equals(field.GetValue(a), field.GetValue(b)))
                .Select(field => field.Name);
    }

    [Fact]
    public void The_served_dictionary_fills_every_table_the_game_reads()
    {
        SignIn();
        var tables = GameDictionary.Instance;
        Finish(tables.LoadAllData());

        Assert.True(tables.IsLoadedAll);
        IList[] lists =
        [
            tables.equipmentInfoList,
            tables.collectionInfoList,
            tables.companionInfoList,
            tables.companionSkillInfoList,
            tables.companionEvolveInfoList,
            tables.attendanceCompInfoList,
            tables.stageDropCompInfoList,
            tables.equipmentReforgeList,
            tables.optionMaterialList,
        ];
        Assert.All(lists, Assert.NotEmpty);
        Assert.Contains(
            tables.companionInfoList,
            kind =>
                kind is { Companion_Name: not "", Skill_Name: not "", Skill_Desc: not "", Navigation_ID: > 0 }
                && kind.HP_Max > kind.HP_Min
                && kind.MaxStrengthen_UpgradeLevel > 0
        );
        Assert.Contains(tables.companionInfoList, kind => kind.Companion_KindID == 1);
        Assert.Contains(tables.optionMaterialList, cost => cost is { materialID: > 0, materialNeedCount: > 0 });
        Assert.Contains(
            tables.equipmentSmeltingMaterialDic.Values.SelectMany(step => step),
            need => need is { equipmentID: > 0, equipmentName: not "", count: > 0 }
        );
        Assert.NotEmpty(tables.MaterialProcessingInfo.categories);
        var dungeon = GameTables.DailyDungeons[0];
        // A day without a row gives null through the ?. operator, which fails as a wrong name
        // instead of throwing.
        Assert.Equal(dungeon.Monster, tables.dailyDungeonInfo.GetInfo(dungeon.Day, 1, 0)?.monsterName);
        Assert.NotEqual("", BuffManager.Instance.NewBuff(GameTables.Buffs[0].Id).IconSpriteName);
    }
}
