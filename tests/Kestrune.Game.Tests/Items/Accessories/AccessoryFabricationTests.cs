using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryFabricationTests : ServedScreenTest
{
    readonly AccessoryFabrication screen;

    public AccessoryFabricationTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 50_000);
        screen = Screens.Open<AccessoryFabrication>(AccessoryFabrication.Panel)!;
        Frames();
        // Two stacks of the rank's first material, and one of its last.
        var (first, last) = (AccessoryFabrication.material_data[0], AccessoryFabrication.material_data[3]);
        GameInformation.Material_UnlockInventory_Count = 8;
        var store = InventoryDataHandler.Instance;
        store.InitializeMaterialTab();
        store.AddItem([Stack(1, first, 150), Stack(2, first, 100), Stack(3, last, 7)]);
        store.FirstLoadMaterial = true;
    }

    static MaterialItem Stack(int id, Item material, int count) =>
        new()
        {
            itemID = id,
            materialName = material.itemName,
            material_EquipmentID = material.itemID,
            materialCount = count,
        };

    [Fact]
    public void Each_count_sent_is_the_first_stack_s_and_a_refusal_s_gold_is_the_player_s()
    {
        Server.Reply(MakeAccessories, "{'MakingAccessory':{'retCode':-16,'Gold':777}}");
        AccessoryFabrication.ProductionCount = 3;
        screen.OnCreateButtonClick();
        Frames(10);

        var form = Server.LastForm;
        var (first, last) = (AccessoryFabrication.material_data[0], AccessoryFabrication.material_data[3]);
        Assert.Contains(
            $"materialID_4={last.itemID}&materialcount_4=30&materialID_1={first.itemID}&materialcount_1=150",
            form
        );
        Assert.EndsWith($"materialID_4={last.itemID}&materialcount_4=7", form);
        Assert.Equal(
            (777, "Insufficient gold."),
            (GameInformation.PlayerGold, Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText)
        );
    }

    [Fact]
    public void A_refusal_without_gold_reads_as_none()
    {
        Server.Reply(MakeAccessories, "{'MakingAccessory':{'retCode':-22}}");
        screen.OnCreateButtonClick();
        Frames(10);

        Assert.Equal(
            (0, "Insufficient material."),
            (GameInformation.PlayerGold, Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText)
        );
    }
}
