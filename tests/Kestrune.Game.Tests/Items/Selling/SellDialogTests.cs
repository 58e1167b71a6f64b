/*
 * Runs the selling of bag items through the real screens against canned server replies: the single
 * sale dialog first, then the grid's bulk panel for selling and dismantling. The constructor fills
 * the bags and opens the inventory, and the tests count on its places: sword 31 (upgraded), 32
 * (plain) and 33 (worn) in weapon cells 0 to 2, stacks 41 and 42 in material cells 0 and 1. A sale
 * test queues the reply, taps the button and calls AwaitSale, in that order, then checks the form
 * sent, the gold and the panels. Bags, screens and player data are shared through static members.
 */
namespace Kestrune.Game.Tests.Items.Selling;

public sealed class SellDialogTests : ServedScreenTest
{
    /// <summary>
    /// A granted sale. Its Gold is the player's new balance and not the price of what was sold, so
    /// tests can tell the two apart: a sword costs 300, yet the purse reads 2000.
    /// </summary>
    const string Sold = "{'Sell_Items':{'retCode':1,'Gold':2000}}";

    /// <summary>
    /// xUnit builds the class anew for each test case, so this setup runs before each one, theory
    /// rows included.
    /// </summary>
    public SellDialogTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID, GameInformation.SceneName) = (true, "id1", "Lobby");
        GameInformation.IsInventoryTutorialDone = GameInformation.IsUpgradeEquipmentTutorialDone = true;
        (GameInformation.Weapon_UnlockInventory_Count, GameInformation.Material_UnlockInventory_Count) = (16, 16);
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.InitializeMaterialTab();
        bags.AddItem([Sword(31, upgrade: 2, gem: "Ruby"), Sword(32), Sword(33, worn: true)]);
        bags.AddItem([Stack(41, 5), Stack(42, 7)]);
        // Marks these bags as loaded, so that opening a tab asks the server for nothing. The tests
        // that list the bag requests rely on this: what they find comes from the sale or the
        // dismantling alone.
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        Screens.Show(InventorySystemScreen.Panel);
        Seconds(0.5f);
    }

    static InventorySystemScreen Grid => InventorySystemScreen.Current!;

    static SceneObject Dialog => Screens.Find<InventoryMultipleSellScreen>()!.Owner;

    static string Text(string name) => Dialog.FindDeep(name)!.Get<Label>()!.ShownText;

    /// <summary>
    /// The price is 300 whatever the upgrade or gem, so totals below are multiples of 300. A worn
    /// sword is EQUIPPED, which keeps it from being offered as the next piece to sell.
    /// </summary>
    static WeaponItem Sword(int id, int upgrade = 0, string gem = "", bool worn = false)
    {
        var sword = new WeaponItem
        {
            itemID = id,
            itemName = "Knight Sword",
            itemPrice = 300,
            itemUpgradeLevel = upgrade,
            itemStatus = worn ? ItemStatus.EQUIPPED : ItemStatus.UNEQUIPPED,
        };
        sword.gems[0].gemstoneName = gem;
        return sword;
    }

    /// <summary>A cell holding a piece to wear, outside the bag.</summary>
    static InventorySlot Garment(int id, string name) =>
        new()
        {
            ArmorItemData = new ArmorItem
            {
                itemID = id,
                itemName = name,
                itemPrice = 100,
            },
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    static MaterialItem Stack(int id, int count) =>
        new()
        {
            itemID = id,
            materialName = "Iron Ore",
            materialCount = count,
            materialSellPrice = 50,
        };

    /// <summary>
    /// Points the grid at a cell and then opens the dialog on it. The cell must be set first, since
    /// the dialog is told of its item by no other way; it need not lie in a bag, as the costume's
    /// cell shows.
    /// </summary>
    static void Offer(IReadOnlyList<InventorySlot> cells, int index)
    {
        Grid.CurrentSlot = cells[index];
        Screens.Show(InventoryMultipleSellScreen.Panel);
        Frames(2);
    }

    /// <summary>
    /// Waits until the server has one more call than at the start, then 0.6 seconds for the reply
    /// to take effect. Call it straight after the tap: a call already counted by then would not end
    /// the wait. With no call it gives up after 1200 frames without failing, so the asserts that
    /// follow must notice. Any call ends it, so it serves dismantling too.
    /// </summary>
    void AwaitSale()
    {
        var before = Server.Calls.Count;
        for (var frame = 0; frame < 1200 && Server.Calls.Count == before; frame++)
            Frames();
        Seconds(0.6f);
    }

    [Fact]
    public void A_stack_counts_round_both_ways_and_the_question_follows_the_total()
    {
        Grid.OnMaterialTabButtonClick();
        Seconds(0.3f);
        Offer(InventoryDataHandler.Instance.MaterialInventorySlot, 1);
        // Gives the sounds a pool to play from, so that the missing tap sound below is not merely
        // due to there being no players.
        MemoryPool_Sound.Instance.Create(8);
        Seconds(2);
        Tap("PlusButton");
        // The count starts at 1, so one step up gives 2, and 2 at 50 each is 100.
        Assert.Equal(("2", "Sell this item for 100G?"), (Text("ChosenCount"), Text("Question")));
        // The count steps without a tap of its own.
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
        // From 2 the first tap goes to 1 and the second wraps round to the whole stack of 7,
        // priced 7 x 50 = 350. One step up from 7 then wraps to 1.
        Tap("MinusButton");
        Tap("MinusButton");
        Assert.Equal(("7", "Sell this item for 350G?"), (Text("ChosenCount"), Text("Question")));
        Tap("PlusButton");
        Assert.Equal("1", Text("ChosenCount"));
    }

    [Fact]
    public void A_piece_sells_alone_says_first_what_its_upgrade_would_lose_and_the_next_one_opens()
    {
        var swords = InventoryDataHandler.Instance.WeaponInventorySlot;
        Offer(swords, 0);
        // A piece to wear is sold singly, so the dialog offers no way to change the count.
        Assert.False(Dialog.FindDeep("PlusButton")!.ActiveInWorld);
        // Sword 31 also bears a Ruby, but the warning speaks of the upgrade only.
        Assert.Equal("Weapon is already upgraded.\nSell this item for 300G?", Text("Question"));

        Server.Reply(Script.Inventory.SellItems, Sold);
        Tap("YesButton");
        AwaitSale();
        // An entry reads id:kind:count. Here it is sword 31, kind 1 for a weapon, one piece; a
        // material stack goes as kind 5.
        Assert.Contains("data=31:1:1", Server.LastForm);
        Assert.Equal(2000, GameInformation.PlayerGold);
        // The grid has moved on to the cell after the one sold, and the item window is open on the
        // way to the next sale.
        Assert.Equal(32, Grid.CurrentSlot!.WeaponItemData!.itemID);
        Assert.Contains(ItemDetailWindowScreen.Panel, Panels);
    }

    /// <summary>
    /// After a sale the grid draws the tab of the kind sold, whichever tab was open: a costume is sold as armour, so the
    /// armour's tab is drawn after it.
    /// </summary>
    [Theory]
    [InlineData("sword", InventoryDataHandler.InventoryType.WEAPON)]
    [InlineData("costume", InventoryDataHandler.InventoryType.ARMOR)]
    [InlineData("potion", InventoryDataHandler.InventoryType.CONSUMABLE)]
    public void A_sale_draws_the_tab_of_the_kind_sold(string sold, InventoryDataHandler.InventoryType drawn)
    {
        var bags = InventoryDataHandler.Instance;
        GameInformation.Consumables_UnlockInventory_Count = 16;
        bags.InitializeItemsTab();
        bags.AddItem([
            new Item
            {
                itemID = 7,
                itemName = "Small HP Potion",
                itemCount = 3,
                itemPrice = 10,
                itemStatus = Item.ItemStatus.UNEQUIPPED,
            },
        ]);
        bags.FirstLoadItem = true;
        // Opens a tab other than the one expected at the end: weapons for the potion, items for
        // the sword and the costume. Otherwise the last assert could pass with no tab drawn by the
        // sale.
        Grid.StartTask(sold == "potion" ? Grid.InitializeWeaponTab() : Grid.InitializeItemTab());
        Frames(3);
        Assert.NotEqual(drawn, Grid.OpenKind);
        var costume = Garment(61, "Festival Robe");
        // The sword is taken from cell 1, the plain one. The costume's list holds a single cell
        // and the potion is the first item of its bag, so both use index 0.
        Offer(
            sold switch
            {
                "sword" => bags.WeaponInventorySlot,
                "costume" => [costume],
                _ => bags.ItemInventorySlot,
            },
            sold == "sword" ? 1 : 0
        );

        Server.Reply(Script.Inventory.SellItems, Sold);
        Tap("YesButton");
        AwaitSale();

        Assert.Equal(drawn, Grid.OpenKind);
    }

    /// <summary>
    /// Cell 1 is the last that can be sold, because the only sword after it is worn. Going back
    /// from the dialog looks for the next piece, finds none, and closes the item window instead of
    /// opening it again; no sale is needed for this.
    /// </summary>
    [Fact]
    public void Past_the_last_piece_that_can_be_sold_the_item_window_closes()
    {
        var swords = InventoryDataHandler.Instance.WeaponInventorySlot;
        Offer(swords, 1);
        Screens.Show(ItemDetailWindowScreen.Panel);
        Frames(2);
        Screens.Find<InventoryMultipleSellScreen>()!.OnBack();
        Frames(2);

        Assert.DoesNotContain(ItemDetailWindowScreen.Panel, Panels);
    }

    /// <summary>The dialog stands at its own depth, and its cancel brings the town's stamina countdown back.</summary>
    [Fact]
    public void A_cancelled_sale_brings_the_towns_stamina_countdown_back()
    {
        Screens.Show(LobbyHUDScreen.Panel);
        Frames(3);
        // Stand-alone objects take the place of the town's stamina display. The countdown is a
        // child of it, so the test can tell whether the child or the whole display is switched.
        var stamina = new SceneObject("Stamina");
        var countdown = new SceneObject("Countdown");
        countdown.SetParent(stamina, keepWorldPlace: false);
        new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = new SceneObject("Trade") }
        );
        Screens.Show(InventorySystemScreen.Panel);
        Seconds(0.5f);
        Screens.Close(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);

        Offer(InventoryDataHandler.Instance.WeaponInventorySlot, 1);
        // Active is the countdown's own flag, so false means that the dialog turned off the
        // countdown itself and not just its parent.
        Assert.Equal((false, new Vector3(0, 0, -402)), (countdown.Active, Dialog.LocalPosition));
        Tap("NoButton");

        Assert.DoesNotContain(InventoryMultipleSellScreen.Panel, Panels);
        Assert.True(countdown.Active);
    }

    [Fact]
    public void In_Korean_the_total_comes_first_as_a_plain_whole_number()
    {
        SpeakKorean();
        var swords = InventoryDataHandler.Instance.WeaponInventorySlot;
        // Four digits are needed to show that the number is not grouped: the question must hold
        // 1250G and not 1,250G.
        swords[1].WeaponItemData!.itemPrice = 1250;
        Offer(swords, 1);
        // The English question puts the amount after the words, as in "Sell this item for 100G?";
        // the Korean one puts it before them. The English words are the key of the translation.
        Assert.Equal($"1250G{Localization.Get("Sell this item for")}?", Text("Question"));
    }

    /// <summary>
    /// The item window's sell hands over to the bag's bulk panel and closes while the bag is open. With the bag gone, it
    /// opens the single sale dialog on what the window shows, its picture, frame, level, name and lit stars, and stays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_item_windows_sell_opens_the_bulk_panel_with_the_bag_and_the_dialog_without_it(bool bagOpen)
    {
        var sword = InventoryDataHandler.Instance.WeaponInventorySlot[1];
        // Four stars give the dialog a number of lit stars to match, checked as 4 at the end.
        sword.WeaponItemData!.itemGrade = ItemGrade.FOURSTAR;
        Grid.CurrentSlot = sword;
        Grid.ShowItemDetailWindow();
        Frames(2);
        // Found before the bag may close, so that its labels can still be compared with the
        // dialog's.
        var window = Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!;
        if (!bagOpen)
            Screens.Close(InventorySystemScreen.Panel);

        Tap("SellButton");

        // Exists() comes first because the grid may be gone once the bag is closed; the bulk panel
        // is then not read at all.
        Assert.Equal(
            (bagOpen, bagOpen, !bagOpen),
            (
                Grid.Exists() && Grid.InventoryBundleSellScreen.Owner.Active,
                !Screens.IsOpen(ItemDetailWindowScreen.Panel),
                Screens.IsOpen(InventoryMultipleSellScreen.Panel)
            )
        );
        if (bagOpen)
            return;
        var dialog = Screens.Find<InventoryMultipleSellScreen>()!;
        Assert.Equal(
            (window.itemNameLabel.Text, window.itemRequiredLevelLabel.Text, window.itemIconSprite.Sprite),
            (dialog.ItemName.Text, dialog.ItemRequiredLevel.Text, dialog.ItemImage.Sprite)
        );
        Assert.Equal((window.itemCategorySprite.Sprite, 4), (dialog.ItemCategory.Sprite, dialog.GradeContainer.Lit()));
        // Two empty labels would also be equal, so this makes sure that the comparison above had a
        // level text to compare.
        Assert.NotEqual("", dialog.ItemRequiredLevel.Text);
    }

    /// <summary>
    /// A cell picked is ticked but not dimmed until the grid fills again; taken out again from the panel, its cell in the
    /// grid is shown plain and unticked.
    /// </summary>
    [Fact]
    public void A_cell_picked_is_ticked_at_once_and_dimmed_by_the_next_fill()
    {
        Grid.ShowBundleSellScreen(isSell: true);
        // Index 1 is sword 32, the cell whose object is named Slot2, as the names count from 1.
        var (cell, mark) = (Grid.InventorySlotList[1], Grid.ItemCheckerGroup[1]);

        Tap("Slot2");
        Assert.Equal(
            (true, 1f, "300"),
            (mark.Active, cell.ItemSprite.Color.A, Grid.InventoryBundleSellScreen.sell_amount_text.Text)
        );
        Grid.StartTask(Grid.InitializeWeaponTab());
        Frames(3);
        // The cell is looked up in the list again instead of through the earlier variable, so the
        // check holds even if the fill put another cell there.
        Assert.Equal((true, 0.5f), (mark.Active, Grid.InventorySlotList[1].ItemSprite.Color.A));

        Seconds(0.5f);
        // Pick1 is the first entry in the panel's own selection. Tapping it must also clear the
        // grid's mark and dimming without a new fill, and bring the total from 300 back to 0.
        Tap("Pick1");
        Assert.Equal(
            (false, 1f, "0"),
            (
                mark.Active,
                Grid.InventorySlotList[1].ItemSprite.Color.A,
                Grid.InventoryBundleSellScreen.sell_amount_text.Text
            )
        );
    }

    /// <summary>
    /// An entry of the selection is a place of one bag: two stacks of one material at two places are two entries, a sword
    /// and a stack at the same place are two as well, and a second tap takes out only its own.
    /// </summary>
    [Fact]
    public void The_selection_tells_entries_apart_by_their_place_and_kind()
    {
        // Both cells hold the same material and count and differ only in SlotIndex, so only their
        // place can tell them apart.
        static InventorySlot Ore(int place) =>
            new()
            {
                MaterialItemData = Stack(41, 5),
                SlotIndex = place,
                InventorySlotState = InventorySlot.SlotState.FULL,
            };
        var (first, second) = (Ore(0), Ore(1));
        Grid.ShowBundleSellScreen(isSell: true);
        var panel = Grid.InventoryBundleSellScreen;

        // RegisterItem is a toggle: a cell not yet chosen is added at the end, a chosen one is
        // taken out. Ore at 0, ore at 1 and the sword at 0 cover same item with different place,
        // and same place with different kind.
        panel.RegisterItem(first);
        panel.RegisterItem(second);
        panel.RegisterItem(InventoryDataHandler.Instance.WeaponInventorySlot[0]);
        Assert.Equal(
            [
                (InventoryDataHandler.InventoryType.MATERIAL, 0),
                (InventoryDataHandler.InventoryType.MATERIAL, 1),
                (InventoryDataHandler.InventoryType.WEAPON, 0),
            ],
            panel.Entries.Select(entry => (entry.Kind, entry.SlotIndex))
        );

        // Only the ore at place 0 goes. Matching by item would have hit the ore at 1, and matching
        // by place alone the sword at 0.
        panel.RegisterItem(first);
        Assert.Equal(
            [(InventoryDataHandler.InventoryType.MATERIAL, 1), (InventoryDataHandler.InventoryType.WEAPON, 0)],
            panel.Entries.Select(entry => (entry.Kind, entry.SlotIndex))
        );
    }

    /// <summary>
    /// Closed, the bulk panel shows the back panel again and brings it in front of the grid's page, which the back
    /// panel's own placement puts back at the grid's second place by the next frame.
    /// </summary>
    [Fact]
    public void Closing_the_bulk_panel_brings_the_back_panel_back_to_the_front()
    {
        Screens.Show(BackScreen.Panel);
        Frames(2);
        var back = Screens.Find(BackScreen.Panel)!.Owner;
        // The starting state that the end is measured against: the back panel is a child of the
        // grid at index 1, its second place.
        Assert.Equal((Grid.Owner, 1), (back.Parent, back.SiblingIndex));
        Grid.ShowBundleSellScreen(isSell: true);
        Frames(2);
        Assert.False(back.Active);

        Grid.CloseBundleSellScreen();

        // Checked with no frame in between, because the very next frame moves the panel from the
        // last place, in front, back to index 1.
        Assert.Equal((true, Grid.Owner.Children.Count - 1), (back.Active, back.SiblingIndex));
        Frames();
        Assert.Equal(1, back.SiblingIndex);
    }

    /// <summary>Opened from a stack, the panel hides its dismantle tab in either mode; from a piece the tab stays.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Opened_from_a_stack_the_bulk_panel_hides_its_dismantle_tab_in_either_mode(bool fromStack, bool isSell)
    {
        var bags = InventoryDataHandler.Instance;
        // Set before the panel opens, since it is the grid's current cell at opening that decides
        // whether the dismantle tab shows.
        Grid.CurrentSlot = fromStack ? bags.MaterialInventorySlot[0] : bags.WeaponInventorySlot[0];

        Grid.ShowBundleSellScreen(isSell);
        var panel = Grid.InventoryBundleSellScreen;

        // Hiding the tab does not change the mode: a stack opened with isSell false still shows
        // the dismantle amount and not the sale amount.
        Assert.Equal(
            (!fromStack, isSell, !isSell),
            (panel.Tab_dismantle_button.Owner.Active, panel.sell_amount.Active, panel.dismantle_amount.Active)
        );
    }

    /// <summary>
    /// The refused reply carries Gold 2000 as well, so the second row proves that the balance is
    /// taken by the return code and not just because the field is there.
    /// </summary>
    [Theory]
    [InlineData(Sold, true)]
    [InlineData("{'Sell_Items':{'retCode':-10,'Gold':2000}}", false)]
    public void A_bulk_sale_tells_that_it_sold_only_once_the_server_has_sold(string reply, bool isSold)
    {
        var swords = InventoryDataHandler.Instance.WeaponInventorySlot;
        Grid.ShowBundleSellScreen(isSell: true);
        var panel = Grid.InventoryBundleSellScreen;
        panel.RegisterItem(swords[0]);
        panel.RegisterItem(swords[1]);
        Assert.Equal("600", panel.sell_amount_text.Text);

        Server.Reply(Script.Inventory.SellItems, reply);
        Tap("SellAll");
        AwaitSale();

        // The whole selection goes in one request, its entries joined by @ in the order they were
        // picked. Single() fails if a request were sent per piece.
        Assert.EndsWith("data=31:1:1@32:1:1", $"{Server.CallsTo(Script.Inventory.SellItems).Single().Form}");
        Assert.Equal(isSold, panel.resultOfSell.ActiveInWorld);
        // In the town the result draws in order 2, over every screen.
        Assert.Equal(2, panel.resultOfSell.Get<Canvas>()!.SortingOrder);
        // The amount told is the panel's own total, 2 x 300 = 600, and not the 2000 of the reply.
        Assert.Equal(isSold ? "Sales amount : 600Gold" : "", panel.ValueOfSellText.Text);
        Assert.Equal(isSold ? 2000 : 0, GameInformation.PlayerGold);
    }

    /// <summary>A sale of which no entry counts one or more was priced at nothing, and tells of no result.</summary>
    [Theory]
    [InlineData(0, false, "", "0")]
    [InlineData(1, true, "Sales amount : 50Gold", "0")]
    public void A_bulk_sale_in_which_nothing_was_priced_tells_of_no_result(
        int count,
        bool isTold,
        string amount,
        string total
    )
    {
        var stack = InventoryDataHandler.Instance.MaterialInventorySlot[0];
        // Set before the stack is registered, so that the entry is priced and sent with this
        // count: 1 gives 1 x 50 = 50, 0 gives nothing.
        stack.MaterialItemData!.materialCount = count;
        Grid.ShowBundleSellScreen(isSell: true);
        var panel = Grid.InventoryBundleSellScreen;
        panel.RegisterItem(stack);

        Server.Reply(Script.Inventory.SellItems, Sold);
        Tap("SellAll");
        AwaitSale();

        Assert.EndsWith($"data=41:5:{count}", $"{Server.CallsTo(Script.Inventory.SellItems).Single().Form}");
        // The server grants the sale in both rows, so a missing result can only come from the
        // count of 0.
        Assert.Equal((isTold, amount), (panel.resultOfSell.ActiveInWorld, panel.ValueOfSellText.Text));
        // After the sale the total stands at 0 in the priced row too, where it was 50 before.
        Assert.Equal(total, panel.sell_amount_text.Text);
    }

    /// <summary>
    /// Each kind sold is loaded again and drawn in its tab, weapons before armour, so the grid ends on the last; costumes
    /// are sold as armour, and their bag is loaded again with it.
    /// </summary>
    [Fact]
    public void A_bulk_sale_draws_each_kind_sold_in_its_tab_in_turn()
    {
        var bags = InventoryDataHandler.Instance;
        // Starts as loaded, so that finding it false at the end shows that the sale cleared it.
        bags.FirstLoadArmorCostume = true;
        var shirt = Garment(51, "Knight Shirt");
        Grid.ShowBundleSellScreen(isSell: true);
        var panel = Grid.InventoryBundleSellScreen;
        // The armour is picked first on purpose: weapons are still loaded first, so the order
        // cannot come from the selection.
        panel.RegisterItem(shirt);
        panel.RegisterItem(bags.WeaponInventorySlot[0]);
        // The two bag replies are given out in turn, weapons and then armour, and so must stand in
        // the order of the loads.
        Server
            .Reply(Script.Inventory.SellItems, Sold)
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}",
                "{'Inventory':{'retCode':1},'ArmorInventory':{'retCode':1,'ArmorInventoryData':[]}}"
            );

        Tap("SellAll");
        AwaitSale();
        Frames(10);

        // The bags asked for are 1, the weapons, and then 2, the armour. No third request is made
        // for costumes here; their cleared flag is what calls for a new load.
        Assert.Equal(["1", "2"], Server.CallsTo(Script.Inventory.Bags).Select(call => call.Form!["inventoryType"]));
        Assert.Equal((InventoryDataHandler.InventoryType.ARMOR, false), (Grid.OpenKind, bags.FirstLoadArmorCostume));
        Assert.True(panel.resultOfSell.ActiveInWorld);
    }

    /// <summary>
    /// A kind that gives no fragments is neither loaded again nor shown; a refused dismantling leaves the button off
    /// until the panel opens again.
    /// </summary>
    [Theory]
    [InlineData("{'Dismantle_Item':{'retCode':1,'weapon_fragment_count':3,'armor_fragment_count':0}}", true)]
    [InlineData("{'Dismantle_Item':{'retCode':-10}}", false)]
    public void A_dismantling_shows_and_reloads_only_the_kinds_that_gave_fragments(string reply, bool isDone)
    {
        var bags = InventoryDataHandler.Instance;
        Grid.ShowBundleSellScreen(isSell: false);
        var panel = Grid.InventoryBundleSellScreen;
        panel.RegisterItem(bags.WeaponInventorySlot[1]);
        // A weapon and an armour piece go in together, while the granted reply gives 3 weapon
        // fragments and 0 for armour, so only the weapons' bag may be asked for and shown.
        panel.RegisterItem(
            new InventorySlot
            {
                ArmorItemData = new ArmorItem { itemID = 51, itemName = "Knight Shirt" },
                InventorySlotState = InventorySlot.SlotState.FULL,
            }
        );
        Server
            .Reply(Script.Inventory.DismantleItems, reply)
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}"
            );

        Tap("DismantleAll");
        AwaitSale();
        Frames(10);

        Assert.Equal(
            isDone ? ["1"] : [],
            Server.CallsTo(Script.Inventory.Bags).Select(call => call.Form!["inventoryType"])
        );
        // The last two are false in both rows: armour gave nothing either way, and the button
        // stays off after a granted dismantling as after a refused one.
        Assert.Equal(
            (isDone, isDone, false, false),
            (
                panel.resultOfDismantle.ActiveInWorld,
                panel.dismantleOutputWeapon.Owner.ActiveInWorld,
                panel.dismantleOutputArmor.Owner.ActiveInWorld,
                panel.dismantle_button.Interactable
            )
        );
    }

    /// <summary>
    /// Calls the formatting alone, with no panel or sale. 12500 shows that large amounts get no
    /// thousands separator.
    /// </summary>
    [Theory]
    [InlineData(840, "Sales amount : 840Gold")]
    [InlineData(12500, "Sales amount : 12500Gold")]
    public void A_bulk_sale_tells_its_amount_as_a_plain_whole_number_with_the_currency_after_it(
        int amount,
        string text
    ) => Assert.Equal(text, BulkDeals.SaleAmountText(amount));
}
