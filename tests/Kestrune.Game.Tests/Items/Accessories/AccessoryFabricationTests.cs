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
        Carrying.HoldMaterials(Stack(1, first, 150), Stack(2, first, 100), Stack(3, last, 7)).FirstLoadMaterial = true;
    }

    const string NoMaterials = "{\"Inventory\":{\"retCode\":1},\"Material_Inventory\":{\"retCode\":1}}";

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

    /// <summary>As it starts, the count reads 1 on its own well, the making button "1 Times" under the ranks' order.</summary>
    [Fact]
    public void It_starts_at_one_on_the_counts_well_under_the_ranks_order()
    {
        var count = screen.ProductionMultiCountText;
        Assert.Equal(
            ("1", "1 Times", "( Rank : Legendary > Unique > Rare > Normal )", "inner bg3"),
            (
                count.Text,
                screen.MultiMakingButtonText.Text,
                screen.ExplanationText_2.Text,
                count.Owner.Parent!.Require<Image>().Sprite?.Name
            )
        );
    }

    /// <summary>
    /// The rows are painted under the busy panel, a frame after each material held: a material with no record is 0 in
    /// pure red (1, 0, 0, 1), one that none is needed of shows its first stack in pure green (0, 1, 0, 1), and the rest
    /// the sum of their stacks, whatever their cells' state.
    /// </summary>
    [Fact]
    public void The_rows_are_painted_under_the_busy_panel_a_frame_after_each_material_held()
    {
        var second = AccessoryFabrication.material_data[1];
        second.itemCount = 0;
        InventoryDataHandler.Instance.AddItem([Stack(4, second, 0)]);
        // A stack held back for a trade is counted all the same.
        InventoryDataHandler
            .Instance.MaterialInventorySlot.First(cell => cell.MaterialItemData?.itemID == 2)
            .InventorySlotState = InventorySlot.SlotState.OCCUPIED;
        Frames(2);
        var rows = () => screen.MaterialCount.Select(label => (label.Text, Hue(label.Color)));

        screen.StartTask(screen.OnMaterialCountSetting(0));

        Assert.Contains(LoadingWindowScreen.Panel3, Panels);
        Assert.Equal([("250/10", "green"), ("", Hue(Palette.Text))], rows().Take(2));
        Frames(1);
        Assert.Equal([("0/0", "green"), ("", Hue(Palette.Text))], rows().Skip(1).Take(2));
        Frames(1);
        Assert.Equal([("250/10", "green"), ("0/0", "green"), ("0/3", "red"), ("7/1", "green")], rows());
        Assert.Contains(LoadingWindowScreen.Panel3, Panels);
        Frames(1);
        Assert.DoesNotContain(LoadingWindowScreen.Panel3, Panels);
    }

    [Fact]
    public void Materials_not_loaded_are_loaded_under_the_busy_panel_before_they_are_checked()
    {
        InventoryDataHandler.Instance.FirstLoadMaterial = false;
        Server.Reply(MakeAccessories, "{'MakingAccessory':{'retCode':-22,'Gold':50000}}");

        screen.OnCreateButtonClick();
        Frames(2);
        Assert.Contains(LoadingWindowScreen.Panel2, Panels);
        Assert.Empty(Server.CallsTo(MakeAccessories));

        Server.CallsTo(Script.Inventory.Bags).Single().Answer(HttpAnswer.Of(NoMaterials));
        Frames(10);
        // The first rank asks for no material in the bag: the server judges the counts.
        Assert.Single(Server.CallsTo(MakeAccessories));
        Assert.Equal("Insufficient material.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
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

    /// <summary>
    /// A refusal whose code has no message of its own, such as the server's word that its records failed it, is no
    /// result: no card shows and the stacks keep the counts that the server kept, where read as a result its missing
    /// figures would empty them.
    /// </summary>
    [Fact]
    public void A_refusal_of_another_code_shows_no_card_and_leaves_the_stacks()
    {
        Server.Reply(MakeAccessories, "{'MakingAccessory':{'retCode':-2}}");
        screen.OnCreateButtonClick();
        Frames(10);

        Assert.Equal(
            (false, 150, 7),
            (
                screen.CreateSuccessPopUp.Owner.Active,
                InventoryDataHandler.Instance.MaterialInventorySlot[0].MaterialItemData!.materialCount,
                InventoryDataHandler.Instance.MaterialInventorySlot[2].MaterialItemData!.materialCount
            )
        );
    }

    /// <summary>
    /// A result paints the rows from the counts it carries, then has the picker beside the screen load the materials
    /// and the accessories again, one after the other; the top bar's gold shows the new figure only once both loads
    /// are through, and the town's with it (the town's labels are also drawn again when the busy panel over them
    /// closes).
    /// </summary>
    [Fact]
    public void A_result_shows_the_new_gold_once_the_picker_beside_has_loaded_both_bags_again()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        // The load that the screen asked for on its first frame comes back empty; then one stack of each material is
        // held, as the server keeps them.
        Server.CallsTo(Script.Inventory.Bags).Single().Answer(HttpAnswer.Of(NoMaterials));
        Frames(2);
        var store = InventoryDataHandler.Instance;
        store.InitializeMaterialTab();
        store.AddItem([
            Stack(1, AccessoryFabrication.material_data[0], 150),
            Stack(3, AccessoryFabrication.material_data[3], 7),
        ]);
        store.FirstLoadWeapon = store.FirstLoadArmor = store.FirstLoadAccessory = true;
        Server
            .Reply(Script.Mail.CheckMail, "{'Check_Mail':{'Check':1}}")
            .Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1}}");
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        Screens.Show(InventorySystemScreen.Panel);
        var screen = Screens.Open<AccessoryFabrication>(AccessoryFabrication.Panel)!;
        Frames(2);
        Assert.All(
            [LobbyHUDScreen.Panel, BackScreen.Panel, InventorySystemScreen.Panel, AccessoryFabrication.Panel],
            panel => Assert.Contains(panel, Panels)
        );
        Assert.Equal(("50,000", "50,000"), (hud.goldValueLabel.Text, back.goldValueLabel.Text));
        Server.Reply(
            MakeAccessories,
            "{'MakingAccessory':{'retCode':1,'ItemCount':1,'ItemName':['Iron Ring'],'ItemRank':[0],"
                + "'Material1_Count':140,'Material2_Count':0,'Material3_Count':0,'Material4_Count':6,'Gold':47000}}"
        );
        var before = Server.Calls.Count;

        screen.OnCreateButtonClick();
        Frames(10);

        // The rows show what the reply left, the bags wait for the server, and the gold is the player's already.
        Assert.Equal(
            [("140/10", "green"), ("0/1", "red"), ("0/3", "red"), ("6/1", "green")],
            screen.MaterialCount.Select(label => (label.Text, Hue(label.Color)))
        );
        Assert.Equal(47_000, GameInformation.PlayerGold);
        var loads = Server.Calls.Skip(before).Where(call => CannedServer.IsTo(call, Script.Inventory.Bags)).ToList();
        Assert.Equal(
            [$"{(int)InventoryKinds.Materials}"],
            loads.Select(call => call.Form![Script.Inventory.Field.Bag])
        );
        Assert.Equal("50,000", back.goldValueLabel.Text);

        loads[0].Answer(HttpAnswer.Of(NoMaterials));
        Frames(10);
        var accessories = Server.CallsTo(Script.Inventory.Bags).Last();
        Assert.Equal($"{(int)InventoryKinds.Accessories}", accessories.Form![Script.Inventory.Field.Bag]);
        Assert.Equal("50,000", back.goldValueLabel.Text);

        accessories.Answer(HttpAnswer.Of("{\"Inventory\":{\"retCode\":1},\"Accessory_Inventory\":{\"retCode\":1}}"));
        Seconds(1);
        Assert.Equal(("47,000", "47,000"), (hud.goldValueLabel.Text, back.goldValueLabel.Text));
    }

    /// <summary>
    /// Back from a workshop shows the town's HUD, the smith, the bag and the bar again in that order, though all four
    /// are open, and the town's purse stands over the bar, as the bar left it when it opened over the bag.
    /// </summary>
    [Fact]
    public void Back_shows_the_hud_the_smith_the_bag_and_the_bar_in_that_order_with_the_purse_over_them()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        Server.CallsTo(Script.Inventory.Bags).Single().Answer(HttpAnswer.Of(NoMaterials));
        Frames(2);
        var store = InventoryDataHandler.Instance;
        store.FirstLoadWeapon = store.FirstLoadArmor = store.FirstLoadAccessory = true;
        Server
            .Reply(Script.Mail.CheckMail, "{'Check_Mail':{'Check':1}}")
            .Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1}}");
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        Frames(2);
        // The town's own busy panel would hold every screen brought forward under itself.
        Screens.Back(LoadingWindowScreen.Panel);
        var purse = hud.PlayerCurrencyContainer;
        // The HUD and the bag brought forward out of their order, so that the order seen after is the back's own.
        Screens.Show(LobbyHUDScreen.Panel, InventorySystemScreen.Panel);
        var screen = Screens.Open<AccessoryFabrication>(AccessoryFabrication.Panel)!;
        Frames(2);

        screen.OnBack();
        Frames(2);

        // The bar sits inside the bag, so the bag's place is the bar's too.
        string[] order = [LobbyHUDScreen.Panel, BlacksmithScreen.Panel, InventorySystemScreen.Panel];
        var places = order.Select(panel => Screens.Find(panel)!.Owner.SiblingIndex).ToArray();
        Assert.Equal(places.Order(), places);
        Assert.Equal(InventorySystemScreen.Panel, Screens.Find(BackScreen.Panel)!.Owner.Parent!.Name);
        Assert.True(purse.SiblingIndex > places[2], "the bag and the bar in it cover the town's purse");
    }

    /// <summary>
    /// The item window's sale or dismantling opens the screen's own overlay in place of its view, always to sell, and
    /// the bag's own stays hidden; a tapped cell goes to the screen's overlay. Its close brings the view back and the
    /// bar that the bag hid for it.
    /// </summary>
    [Fact]
    public void Selling_beside_the_fabrication_takes_its_own_overlay_in_place_of_its_view()
    {
        Server.CallsTo(Script.Inventory.Bags).Single().Answer(HttpAnswer.Of(NoMaterials));
        Frames(2);
        var bar = Screens.Open<BackScreen>(BackScreen.Panel)!;
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        var grid = InventorySystemScreen.Current!;
        var own = screen.InventoryBundleSellScreen;
        Assert.NotSame(grid.InventoryBundleSellScreen, own);
        Assert.Equal(screen.Owner, own.Owner.Parent);
        Assert.False(own.Owner.Active);

        grid.ShowBundleSellScreen(isSell: false);

        Assert.Equal(
            (true, false, false),
            (own.Owner.Active, screen.Owner[0].Active, grid.InventoryBundleSellScreen.Owner.Active)
        );
        Assert.Equal((true, false), (own.sell_amount.Active, own.dismantle_amount.Active));
        Assert.False(bar.Owner.Active);
        // Two accessories at two places of the bag: the selection tells its entries apart by place.
        var ring = new InventorySlot
        {
            SlotIndex = 4,
            InventorySlotState = InventorySlot.SlotState.FULL,
            AccessoryItemData = new AccessoryItem
            {
                InventoryID = 5,
                ItemName = "Iron Ring",
                Status = AccessoryItem.ItemStatus.UNEQUIPPED,
            },
        };
        own.RegisterItem(ring);
        Assert.Equal(5, own.InventorySlotList[0].AccessoryItemData?.InventoryID);
        // Beside the fabrication the sell tab puts a sale's result away.
        own.resultOfSell.SetActive(true);
        own.OnSellTabClick();
        Assert.False(own.resultOfSell.Active);
        // The dismantle tab is refused with its message, and nothing else changes: the result shown stays.
        own.resultOfSell.SetActive(true);
        own.SetActiveTabs(isSell: false);
        Assert.Equal("You cannot break down an accessory.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.Equal(
            (true, true, false),
            (own.resultOfSell.Active, own.sell_amount.Active, own.dismantle_amount.Active)
        );

        // A tap in the grid puts the item in the overlay and goes on to the fabrication, which shows its details.
        Screens.Close(DynamicErrorScreen.Panel);
        var necklace = new InventorySlot
        {
            SlotIndex = 5,
            InventorySlotState = InventorySlot.SlotState.FULL,
            AccessoryItemData = new AccessoryItem { InventoryID = 6, ItemName = "Iron Necklace" },
        };
        CoroutineHandler.RunCoroutine(necklace.LoadData(0));
        Frames(2);
        Assert.Equal(
            (6, true),
            (own.InventorySlotList[1].AccessoryItemData?.InventoryID, Screens.IsOpen(ItemDetailWindowScreen.Panel))
        );
        Screens.Close(ItemDetailWindowScreen.Panel);

        screen.CloseBundleSellScreen();

        Assert.Equal((false, true, true), (own.Owner.Active, screen.Owner[0].Active, bar.Owner.Active));
    }
}
