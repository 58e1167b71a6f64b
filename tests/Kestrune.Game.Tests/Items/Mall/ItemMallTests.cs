/*
 * Drives the item mall against scripted server replies: reading its catalogue, choosing tabs,
 * confirming a purchase and turning over the cards of a draw. The usual path scripts the catalogue
 * with Server.Reply, opens the mall through MallPrompts and lets time pass before touching a tile,
 * because the lists exist only once the reply is read. OpenConfirmation, FirstPotionsAtThirty and
 * DealtCards wrap that path up to a dialog, a tile or a dealt hand. A purchase's own reply must be
 * scripted before MallYes is tapped. The purse and the bags' loaded flags are shared game state,
 * so tests set them before the step that reads them.
 */
namespace Kestrune.Game.Tests.Items.Mall;

public sealed class ItemMallTests : ServedScreenTest
{
    /// <summary>
    /// The test framework builds the class anew for each test, so each starts from 10,000 gold and
    /// 100 gems. A test that needs another purse overwrites it before opening the dialog, and the
    /// refused draw relies on the 100 set here.
    /// </summary>
    public ItemMallTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.UserUniqueID = "id1";
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (10_000, 100);
    }

    /// <summary>
    /// Writes one catalogue row with single quotes, which Catalogue later turns into double ones,
    /// so a title or description must not hold an apostrophe. The amount is written in the
    /// invariant culture because a decimal comma would break the JSON: 2.5 has to stay 2.5 on any
    /// machine.
    /// </summary>
    static string Entry(
        int id,
        int type,
        string title,
        int currency,
        double amount,
        int best = 0,
        string description = "Description"
    ) =>
        $"{{'ItemMall_ID':{id},'ItemMall_TypeID':{type},'Title':'{title}','Client_Icon':'gold','Currency_ID':{currency},"
        + $"'Amount':{amount.ToString(System.Globalization.CultureInfo.InvariantCulture)},'isBestValue':{best},'Description':'{description}','Icon_BG':'mall-blue'}}";

    /// <summary>
    /// Wraps the rows in a successful reply. The quotes are swapped over the joined text as the
    /// last step, so the result is plain JSON that ItemMallCatalogue.Read can take directly as well
    /// as a reply to be served.
    /// </summary>
    static string Catalogue(params string[] entries) =>
        $"{{'itemMallDateList':{{'retCode':1,'dataList':[{string.Join(',', entries)}]}}}}".Replace('\'', '"');

    /// <summary>
    /// Each row is an edge case: a free offer, a price shown as a range, a currency 0 outside the
    /// table, a best value of a type without a tab, and a fractional price. Their order matters.
    /// The expansion in currency 2 comes just before the potions, which take over its currency, and
    /// it also makes the expansion slot 0 and the potions slot 1 of the consumables, the positions
    /// that other tests rely on.
    /// </summary>
    static readonly string Sample = Catalogue(
        Entry(1, 1, "#Stamina", 2, 0, best: 1),
        Entry(19, 7, "#Inventory Expansion", 2, 50, best: 1),
        Entry(20, 7, "10#Large HP Potion", 0, 250),
        Entry(9, 3, "#Lost", 1, 5, best: 1, description: "A kind that no tab shows"),
        Entry(4, 2, "250,000#Gold", 1, 2.5)
    );

    [Fact]
    public void Each_tab_gets_its_entries_and_recommended_gets_copies_priced_plainly()
    {
        var catalogue = ItemMallCatalogue.Read(Sample);

        var stamina = catalogue[MallTab.Stamina].Single();
        var (expansion, potions) = (catalogue[MallTab.Consumables][0], catalogue[MallTab.Consumables][1]);
        // A title is split at its hash: "10#Large HP Potion" gives 10 as its first part, while
        // "#Stamina" leaves the first part empty and puts the name in the second. An amount of 0
        // is shown as Free.
        Assert.Equal(("Free", "", "Stamina"), (stamina.SlotCurrencyLabel, stamina.SlotTitle1, stamina.SlotTitle2));
        Assert.Equal("50 ~ 200", expansion.SlotCurrencyLabel);
        // A currency outside the table keeps the one read before it.
        Assert.Equal(("Diamond", "10", ""), (potions.SlotCurrencyIcon, potions.SlotTitle1, potions.SlotDescription));
        Assert.Equal("2.5", catalogue[MallTab.Gold].Single().SlotCurrencyLabel);

        // Ids 1, 19 and 9 are marked as best value, which makes three. RecommendedShown drops id
        // 9, whose type has no tab, and leaves two copies. These carry the bare amount, 0 instead
        // of Free and 50 instead of the range, and an item type of -1.
        Assert.Equal(3, catalogue.Recommended.Length);
        var shown = catalogue.RecommendedShown();
        Assert.Equal(
            [("0", 1, -1), ("50", 19, -1)],
            shown.Select(data => (data.SlotCurrencyLabel, data.SlotId, data.itemType))
        );
    }

    // A description stands inside its tile, however many lines it takes, so that the parchment's edges and corner
    // marks stay off the tile's border, in either language.
    [Theory]
    [InlineData("en", "The item you wish to purchase is not yet available.")]
    [InlineData("ko", "구매하려는 아이템은 아직 판매하지 않습니다.")]
    public void The_name_changer_is_not_sold_and_says_so_in_the_players_language(string language, string message)
    {
        if (language == "ko")
            SpeakKorean();
        Server.Reply(Script.Shop.ItemMallList, Catalogue(Entry(23, 7, "#Name Changer", 2, 100)));
        MallPrompts.OpenGoods();
        Seconds(1);
        var mall = ItemMallScreen.Current!;
        mall.OnConsumablesButtonClick();

        // The tap has to end in a message and not in the purchase dialog, so both are checked
        // below: the error's text, and that the confirmation panel is not among the open ones.
        mall.ScrollPanel.Content.Owner[0].Require<ItemMallSlot>().OnSlotButtonClick();
        Frames(2);

        Assert.Equal(message, Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.MessageLabel.Text);
        Assert.DoesNotContain(ItemMallConfirmPurchaseScreen.Panel, Panels);
    }

    [Theory]
    [InlineData("en", "Costume outfit bonus")]
    [InlineData("ko", "착용하면 능력치가 오릅니다")]
    public void An_offers_description_stands_inside_its_tile(string language, string text)
    {
        if (language == "ko")
            SpeakKorean();
        // The tile is built alone on a canvas, without a mall or a server. The offer read from the
        // sample is given the test's text before Show draws it, and two frames pass before
        // anything is measured.
        var slot = ItemMallSlot.Build();
        Ui.Canvas("Mall", 0, slot.Owner);
        var offer = ItemMallCatalogue.Read(Sample)[MallTab.Consumables][0];
        offer.SlotDescription = text;
        slot.Show(offer);
        Frames(2);

        var (tile, plate) = (slot.background.Owner.ScreenRect, slot.description.Owner.ScreenRect);
        // A hidden plate or one without width could meet the margins below while showing nothing,
        // so this is ruled out first. The plate must then keep at least 12 units from the tile's
        // left and right edges.
        Assert.True(plate.Width > 0 && slot.description.Owner.ActiveInWorld);
        Assert.True(
            plate.Left >= tile.Left + 12 && plate.Right <= tile.Right - 12,
            $"the description {plate} on a tile {tile}"
        );
    }

    [Fact]
    public void A_title_without_a_hash_fails_the_read()
    {
        // The hash is needed even when nothing stands before it. "#Stamina" can be read, while
        // "Stamina" throws out of Read, so one bad title costs the whole catalogue and not just
        // its own row.
        Assert.ThrowsAny<Exception>(() => ItemMallCatalogue.Read(Catalogue(Entry(1, 1, "Stamina", 2, 10))));
    }

    [Fact]
    public void The_mall_opens_on_the_tab_asked_for_once_the_catalogue_is_read()
    {
        Server.Reply(Script.Shop.ItemMallList, Sample);
        MallPrompts.OpenResources(MallPrompts.GoldFirst);
        Seconds(1);

        var mall = ItemMallScreen.Current!;
        Assert.True(mall.isInitData);
        Assert.Equal("Gold", mall.OpenTitle);
        // The sample's one row of type 2 is the first tile of the gold tab, and the two parts of
        // its title, "250,000" and "Gold", are joined by a space on the label.
        Assert.Equal("250,000 Gold", mall.ScrollPanel.Content.Owner[0].Require<ItemMallSlot>().slotLabelText.Text);
    }

    /// <summary>
    /// The ticket opens the consumables with the grid at a local height of 610; a grid too short for that is drawn
    /// back to its end, a longer one stays there.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(6, true)]
    public void The_ticket_opens_the_consumables_with_the_grid_at_a_height_of_610(int goods, bool drawnBack)
    {
        // The rows share type 7, so they all stand in the consumables. Nine make a grid long
        // enough to rest at 610, while six make one that the panel has to draw back.
        var entries = Enumerable.Range(0, goods).Select(i => Entry(20 + i, 7, $"{i + 1}#Large HP Potion", 0, 250));
        Server.Reply(Script.Shop.ItemMallList, Catalogue([.. entries]));
        MallPrompts.OpenResources(MallPrompts.GoldFirst);
        Seconds(1);
        var mall = ItemMallScreen.Current!;
        var grid = mall.ScrollPanel.Content.Owner;

        // The steps are run without a frame passing, so the height of 610 can be read before the
        // scroll panel gets its chance to draw a short grid back. The second that follows gives it
        // that chance.
        RunAtOnce(mall.SetTargetData(ItemMallScreen.DailyDungeonTicket));
        Assert.Equal(("Consumables", new Vector3(0, 610, 0)), (mall.OpenTitle, grid.LocalPosition));
        Seconds(1);
        if (drawnBack)
            Assert.Equal(0, mall.ScrollPanel.Progress.Y, 3);
        else
            Assert.Equal(610, grid.LocalPosition.Y, 1);
    }

    /// <summary>
    /// Runs a coroutine to its end within one call, with a stack in place of the scheduler. A
    /// yielded IEnumerator is pushed and finished before the one that yielded it goes on. Any other
    /// yielded value, such as a wait, is ignored, so no game time passes. Steps that wait for
    /// something only a later frame can bring would therefore loop here without end.
    /// </summary>
    static void RunAtOnce(IEnumerator steps)
    {
        var running = new Stack<IEnumerator>([steps]);
        while (running.TryPeek(out var top))
            if (!top.MoveNext())
                running.Pop();
            else if (top.Current is IEnumerator inner)
                running.Push(inner);
    }

    [Fact]
    public void A_group_tab_shows_its_own_tabs_and_leaves_the_shelf_until_one_is_chosen()
    {
        Server.Reply(Script.Shop.ItemMallList, Sample);
        MallPrompts.OpenResources(MallPrompts.GoldFirst);
        Seconds(1);

        var mall = ItemMallScreen.Current!;
        // A group button swaps which container of tabs is active and nothing more. OpenTitle is
        // checked after each switch because it names the tab whose goods are on the shelf, and
        // that must stay Gold both ways.
        mall.OnMiscellaneousButtonClick();
        Assert.Equal(
            (false, true, "Gold"),
            (mall.resourcesTabContainer.Active, mall.miscellaneousTabContainer.Active, mall.OpenTitle)
        );
        mall.OnResourcesButtonClick();
        Assert.Equal(
            (true, false, "Gold"),
            (mall.resourcesTabContainer.Active, mall.miscellaneousTabContainer.Active, mall.OpenTitle)
        );
    }

    [Fact]
    public void The_companion_figure_beneath_hides_while_the_mall_is_open_and_comes_back_when_it_closes()
    {
        Server.Reply(Script.Shop.ItemMallList, Sample);
        var detail = Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel)!;
        // The figure is switched on by hand before the mall opens, so that finding it off shows
        // the mall hid it, and finding it on again at the end shows that closing restored it.
        detail.PetSpawner.SetActive(true);
        MallPrompts.OpenGoods();
        Seconds(1);
        Assert.False(detail.PetSpawner.Active);

        ItemMallScreen.Current!.OnBackButtonClick();
        Seconds(1);

        Assert.DoesNotContain(ItemMallScreen.Panel, Panels);
        Assert.True(detail.PetSpawner.Active);
    }

    /// <summary>In a stage the screens stand at 1 while the mall is open, and at the stage's 5 again once it closes.</summary>
    [Fact]
    public void In_a_stage_the_screens_stand_at_1_while_the_mall_is_open_and_at_5_once_it_closes()
    {
        PracticeField.Open();
        Server.Reply(Script.Shop.ItemMallList, Sample);
        MallPrompts.OpenGoods();
        Seconds(1);
        // The order belongs to the canvas of the mall's parent, not to the mall itself. It is kept
        // in a local while the mall is open, so it can be read again after Current has closed.
        var screens = ItemMallScreen.Current!.Owner.Parent!.Get<Canvas>()!;
        Assert.Equal(1, screens.SortingOrder);

        ItemMallScreen.Current!.OnBackButtonClick();
        Seconds(1);

        Assert.Equal(5, screens.SortingOrder);
    }

    /// <summary>
    /// In a stage the battle's chat button stays in sight over the mall, so the offers end above its row; in the town,
    /// where the mall covers the chat, they reach the page's foot. The tabs beside them reach it in both, so that all
    /// nine goods tabs fit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_stage_the_mall_s_offers_end_above_the_battle_s_chat_button_and_elsewhere_at_the_page_s_foot(
        bool inStage
    )
    {
        if (inStage)
            PracticeField.Open();
        // The scene's name is set and the chat button put in its place before the mall opens, so
        // that the mall is laid out for that scene and the button's rectangle is there to compare
        // with.
        GameInformation.SceneName = inStage ? Scenes.Forest : Scenes.Lobby;
        TemplateRegistry.Get(ChattingManager.Template).Instantiate();
        ChattingManager.Get!.InitPosChatButton("");
        Server.Reply(Script.Shop.ItemMallList, Sample);
        MallPrompts.OpenGoods();
        Seconds(1);

        var window = ItemMallScreen.Current!.Owner.FindDeep("MainWindow")!;
        var (shelf, tabs) = (window.FindDeep("Shelf")!.ScreenRect, window.Children[0].ScreenRect);
        var button = ChattingManager.Get.ChatButton.ScreenRect;
        // Heights grow upwards, so a shelf whose bottom lies above the button's top does not
        // overlap it. In the town the shelf may run on down to the page's margin.
        if (inStage)
            Assert.True(
                shelf.Bottom > button.Top,
                $"the offers reach down to {shelf.Bottom}, the button up to {button.Top}"
            );
        else
            Assert.Equal(KitScreens.Margin, shelf.Bottom, 1);
        Assert.Equal(KitScreens.Margin, tabs.Bottom, 1);
        // The tabs go down to the margin in both scenes, past the height of the button, so they
        // have to clear it sideways instead.
        Assert.True(tabs.Right < button.Left, $"the tabs reach across to {tabs.Right}, the button from {button.Left}");
    }

    /// <summary>The request's end takes the busy panel down, so the empty mall can still be left.</summary>
    [Fact]
    public void A_refused_catalogue_makes_no_lists_and_what_waits_for_them_waits_on()
    {
        Server.Reply(Script.Shop.ItemMallList, "{'itemMallDateList':{'retCode':-1}}");
        MallPrompts.OpenGoods();
        var mall = ItemMallScreen.Current!;
        // This wait ends only when the lists are there, and a refused reply does not make them, so
        // it is still running after two seconds. It is started as a real coroutine because
        // RunAtOnce could spin for ever on it.
        var wait = CoroutineHandler.RunCoroutine(mall.SetTargetData(ItemMallScreen.DailyDungeonTicket));
        Seconds(2);

        Assert.True(wait.IsRunning);
        Assert.Equal([DynamicErrorScreen.Panel, ItemMallScreen.Panel], Panels);
        Assert.False(mall.isInitData);
        Assert.Empty(mall.staminaData);
    }

    [Fact]
    public void The_welcome_page_closed_while_it_loads_the_bags_leaves_no_loading_panel()
    {
        Server.Reply(Script.Shop.ItemMallList, Sample);
        // The flag for materials is not set here, so the welcome page still has to ask for the
        // bags, and that request is on its way when the button is pressed.
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadItem, bags.FirstLoadArmorCostume, bags.FirstLoadAccessory) = (true, true, true);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Screens.Show(ShopWelcomeScreen.Panel, BackScreen.Panel);

        // As the way to a missing material does, which goes straight on to the mall's goods.
        Frames(2);
        Screens.Find<ShopWelcomeScreen>()!.OnMiscellaneousButtonClick();
        Frames(2);
        // The bags are answered only after the page has been left for the mall, which is the order
        // under test. The answer then arrives for a page that is gone, and the loading panel must
        // come down all the same.
        Server
            .Calls.Last(call => CannedServer.IsTo(call, Script.Inventory.Bags))
            .Answer(HttpAnswer.Of("{\"Inventory\":{\"retCode\":1},\"Material_Inventory\":{\"retCode\":1}}"));
        Seconds(2);

        Assert.Contains(ItemMallScreen.Panel, Panels);
        Assert.DoesNotContain(LoadingWindowScreen.Panel3, Panels);
    }

    /// <summary>Each door's Enter button stands wholly inside its card, in either language: it once straddled the card's foot.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shops_doors_hold_their_enter_buttons(bool korean)
    {
        if (korean)
            SpeakKorean();
        // With these bags marked as loaded the page need not fetch them, so it can be measured two
        // frames after it is shown, without a scripted reply.
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadMaterial, bags.FirstLoadItem, bags.FirstLoadArmorCostume, bags.FirstLoadAccessory) = (
            true,
            true,
            true,
            true
        );
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Screens.Show(ShopWelcomeScreen.Panel, BackScreen.Panel);
        Frames(2);

        // These are object names that World.Find looks up, each card with the door that belongs
        // inside it. Their spelling has to match the built page exactly, or there is nothing to
        // measure.
        foreach (
            var (card, door) in new[] { ("ResourcesSprite", "ResourcesDoor"), ("MiscellanousSprite", "GoodsDoor") }
        )
        {
            var (outer, button) = (World.Find(card)!.ScreenRect, World.Find(door)!.ScreenRect);
            Assert.True(
                button.Left >= outer.Left
                    && button.Right <= outer.Right
                    && button.Bottom >= outer.Bottom
                    && button.Top <= outer.Top,
                $"{door} at {button} outside {card} at {outer}"
            );
        }
    }

    [Fact]
    public void The_count_stays_within_1_and_99_by_buttons_and_the_keys_take_what_they_show()
    {
        GameInformation.PlayerGem = 10_000;
        var dialog = OpenConfirmation("Consumables", slot: 1);
        // The count starts at 1, so one step down has to leave it there, with the minus button out
        // of use.
        Tap("MinusButton");
        Assert.Equal(1, dialog.nPurchaseCount);
        Assert.False(dialog.MinusButton.Interactable);
        Tap("MaxButton");
        Tap("AddButton");
        // A step up after Max stays at 99. At 250 each that makes 24,750, more than the 10,000
        // gems held, so the limit is a fixed count and not what the purse can pay.
        Assert.Equal((99, "24750"), (dialog.nPurchaseCount, PriceText(dialog)));

        // The click begins a new entry, so the first digit gives 1 and not 991. Digits are
        // appended and cut to 99 at each key: 1, 12, then 125 becomes 99, and so does 995.
        // EnterPriceInputCalc then takes the typed number as the count.
        dialog.ItemImageClick();
        var typed = new List<string>();
        foreach (var digit in (int[])[1, 2, 5, 5])
        {
            dialog.SetPriceToText(digit);
            typed.Add(Typed(dialog));
        }
        Assert.Equal(["1", "12", "99", "99"], typed);
        dialog.EnterPriceInputCalc();
        Assert.Equal((99, "24750"), (dialog.nPurchaseCount, PriceText(dialog)));

        // A lone digit deleted leaves 0, and 0 is the count taken: the server refuses it.
        dialog.ItemImageClick();
        dialog.SetPriceToText(4);
        dialog.DeletePriceToText();
        Assert.Equal("0", Typed(dialog));
        dialog.EnterPriceInputCalc();
        Assert.Equal((0, "0"), (dialog.nPurchaseCount, PriceText(dialog)));
    }

    [Fact]
    public void Steps_up_leave_the_purse_to_the_server_and_keys_send_no_more_than_it_sells()
    {
        GameInformation.PlayerGem = 600;
        var dialog = OpenConfirmation("Consumables", slot: 1);
        Tap("AddButton");
        Tap("AddButton");
        // Three potions at 250 cost 750 while 600 gems are held. The dialog neither stops the
        // steps nor lowers the count, so a purchase that is too dear goes out and is judged by the
        // server.
        Assert.Equal((3, "750"), (dialog.nPurchaseCount, PriceText(dialog)));

        dialog.ItemImageClick();
        // Ten nines would make 9,999,999,999, which does not fit in a 32-bit integer. Because the
        // entry is cut to 99 at each key, the number does not grow that far, and 99 is what the
        // form carries.
        foreach (var digit in (int[])[9, 9, 9, 9, 9, 9, 9, 9, 9, 9])
            dialog.SetPriceToText(digit);
        dialog.EnterPriceInputCalc();
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':1,'gold':10000,'diamond':9975250,'stamina':10}}");
        Tap("MallYes");
        Seconds(1);
        Assert.Contains("count=99", Server.LastForm);
    }

    [Theory]
    [InlineData(false, 2, "90")]
    [InlineData(true, 2, "90 다이아")]
    // A price in gold keeps its own word rather than be called diamonds.
    [InlineData(true, 1, "90 골드")]
    public void Three_at_thirty_show_ninety_and_in_korean_the_currency_after_it(
        bool isKorean,
        int currency,
        string total
    )
    {
        FirstPotionsAtThirty(isKorean, currency).OnSlotButtonClick();
        Frames(2);
        var dialog = Screens.Find<ItemMallConfirmPurchaseScreen>()!;
        // Two steps up from 1 make 3, and 3 times 30 is 90. The word after the total is chosen by
        // the currency's id, 2 for diamonds and 1 for gold, and is added only in Korean.
        dialog.onAddClick();
        dialog.onAddClick();

        Assert.Equal((3, total), (dialog.nPurchaseCount, PriceText(dialog)));
    }

    [Fact]
    public void An_offer_in_friend_points_shows_its_bare_label_on_the_second_line_and_is_not_bought_here()
    {
        Server.Reply(Script.Shop.ItemMallList, Catalogue(Entry(45, 5, "#Friendship Draw", 3, 200)));
        MallPrompts.OpenGoods();
        Seconds(1);
        var mall = ItemMallScreen.Current!;
        mall.OnCompanionButtonClick();
        var slot = mall.ScrollPanel.Content.Owner[0].Require<ItemMallSlot>();

        // A tile has two price lines. For currency 3 the first is switched off and the second
        // holds the amount alone, so the text is read from slotPriceText2, while prices in
        // currencies 1 and 2 are read from slotPriceText1.
        Assert.Equal(
            (false, true, "200"),
            (slot.priceLine1.Owner.Active, slot.priceLine2.Owner.Active, slot.slotPriceText2.Text)
        );
        slot.OnSlotButtonClick();
        Frames(2);
        Assert.DoesNotContain(ItemMallConfirmPurchaseScreen.Panel, Panels);
    }

    [Theory]
    [InlineData(false, 1, "30")]
    [InlineData(true, 1, "30 골드")]
    [InlineData(true, 2, "30 다이아")]
    public void A_price_that_names_its_currency_stands_right_of_its_coin_at_their_own_places(
        bool isKorean,
        int currency,
        string price
    )
    {
        var slot = FirstPotionsAtThirty(isKorean, currency);
        var (text, coin) = (slot.slotPriceText1.Box, slot.slotCurrencyImage.Box);

        // In Korean the text and the coin leave the automatic layout and stand at fixed offsets,
        // 20 and -65, which puts the coin 85 to the left. In English the layout places both, so
        // only their order is checked.
        Assert.Equal((price, isKorean, isKorean), (slot.slotPriceText1.Text, text.IgnoresLayout, coin.IgnoresLayout));
        if (isKorean)
            Assert.Equal((new Vector2(20, -7.5f), new Vector2(-65, -7.5f)), (text.Offset, coin.Offset));
        else
            Assert.True(coin.Owner.LocalPosition.X < text.Owner.LocalPosition.X);
    }

    // The consumables' shelf of a mall that sells one offer of potions at 30 in the given currency.
    ItemMallSlot FirstPotionsAtThirty(bool isKorean, int currency)
    {
        // The language has to be set before the tiles are drawn, since it decides both the wording
        // of the price and whether the layout places it.
        if (isKorean)
            SpeakKorean();
        Server.Reply(Script.Shop.ItemMallList, Catalogue(Entry(20, 7, "10#Large HP Potion", currency, 30)));
        MallPrompts.OpenGoods();
        Seconds(1);
        var mall = ItemMallScreen.Current!;
        mall.OnConsumablesButtonClick();
        Frames(1);
        return mall.ScrollPanel.Content.Owner[0].Require<ItemMallSlot>();
    }

    [Fact]
    public void A_package_offers_no_count()
    {
        Server.Reply(Script.Shop.ItemMallList, Catalogue(Entry(17, 6, "#Silver Fragment Box", 2, 15)));
        MallPrompts.OpenGoods();
        Seconds(1);
        Tap("Fragments");
        Tap("Button0");
        Frames(2);

        var dialog = Screens.Find<ItemMallConfirmPurchaseScreen>()!;
        // Without the add button the count stays at its starting 1, so the price equals the amount
        // of 15. Keying 5 below raises it to 75, which shows that the price still follows the
        // count.
        Assert.False(dialog.AddButton.Owner.Active);
        Assert.Equal("15", PriceText(dialog));

        Assert.Equal(1, dialog.nPurchaseCount);

        // The count can still be tapped and keyed, up to 99 as for any good.
        dialog.ItemImageClick();
        dialog.SetPriceToText(5);
        dialog.EnterPriceInputCalc();
        Assert.Equal((5, "75"), (dialog.nPurchaseCount, PriceText(dialog)));
    }

    [Fact]
    public void A_costume_set_is_tried_on_the_player_and_bought_by_the_count_as_other_goods_are()
    {
        GameInformation.PlayerGem = 1_000;
        // The icon is swapped while the row still has its single quotes. Once Catalogue has made
        // them double, the pattern would match nothing and the set would keep the gold icon.
        var set = Entry(10, 4, "#Party Set", 2, 180, best: 1).Replace("'gold'", "'Party Shirt'");
        Server.Reply(Script.Shop.ItemMallList, Catalogue(set));
        MallPrompts.OpenGoods();
        Seconds(1);
        Tap("Button0");
        Frames(2);
        var dialog = Screens.Find<ItemMallConfirmPurchaseScreen>()!;
        Assert.True(dialog.Costume.Active);

        Tap("AddButton");
        Tap("AddButton");
        Assert.Equal((3, "540"), (dialog.nPurchaseCount, PriceText(dialog)));
        // Three sets at 180 cost 540, and the reply states the 460 that are left of 1,000. The
        // count of 3 shows that a costume set, unlike a package, keeps its add button.
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':1,'gold':10000,'diamond':460,'stamina':10}}");
        Tap("MallYes");
        Seconds(1);

        Assert.Contains("count=3", Server.LastForm);
        Assert.Equal(460, GameInformation.PlayerGem);
    }

    [Fact]
    public void A_count_is_sent_and_the_reply_sets_the_purse()
    {
        GameInformation.PlayerGem = 1_000;
        var dialog = OpenConfirmation("Consumables", slot: 1);
        // The bag is marked as loaded beforehand, since otherwise the last check, that the
        // purchase made it stale, could pass without the purchase doing anything.
        InventoryDataHandler.Instance.FirstLoadItem = true;
        Tap("AddButton");
        Tap("AddButton");
        // The tile prices the potions in diamonds, yet this reply lowers the gold from 10,000 to
        // 9250. A client that worked out the purse for itself would not arrive at that number, so
        // it must come from the reply.
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':1,'gold':9250,'diamond':100,'stamina':10}}");
        Tap("MallYes");
        Seconds(1);

        Assert.Contains("count=3", Server.LastForm);
        Assert.Equal(9250, GameInformation.PlayerGold);
        Assert.DoesNotContain(ItemMallConfirmPurchaseScreen.Panel, Panels);
        Assert.True(dialog.AddButton.Owner.Active);
        // The potions bought are in their bag on the server, so the bag loads again to show them.
        Assert.False(InventoryDataHandler.InventoryType.CONSUMABLE.IsLoaded);
    }

    // The open mall shows the resources' tabs and keeps its shelf until one is chosen; only a mall opened anew starts
    // on the gold, which the order set says.
    [Fact]
    public void A_gold_shortage_shows_the_resources_of_the_open_mall_and_leaves_its_shelf()
    {
        OpenConfirmation("Consumables", slot: 1);
        // Code -16 refuses the purchase for want of gold and raises a prompt. That prompt's button
        // is named Yes and the purchase dialog's MallYes, so the two taps below reach different
        // dialogs.
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':-16,'gold':10000,'diamond':100,'stamina':10}}");
        Tap("MallYes");
        Seconds(1);
        Tap("Yes");
        Frames(3);

        var mall = ItemMallScreen.Current!;
        Assert.Equal(
            (true, false, "Consumables", true, MallPrompts.GoldFirst),
            (
                mall.resourcesTabContainer.Active,
                mall.miscellaneousTabContainer.Active,
                mall.OpenTitle,
                mall.isResourcesClick,
                mall.resourcesOrderBy
            )
        );
        Assert.Equal(10_000, GameInformation.PlayerGold);
    }

    /// <summary>
    /// Companion draws are of type 5 and the equipment draw is of type 13, so they stand on
    /// separate tabs. On Companions slot 0 is the single draw and slot 1 the ten draws; on
    /// Equipments slot 0 is the equipment draw.
    /// </summary>
    static readonly string Draws = Catalogue(
        Entry(13, 5, "#Companion Draw", 2, 30),
        Entry(14, 5, "#10 Companion Draws", 2, 270),
        Entry(42, 13, "#Equipment Draw", 2, 50)
    );

    /// <summary>
    /// Paired by position with a list of ten grades. Tribal Warrior at index 8 is the long name
    /// whose letters have to shrink, compared with Malus at index 0.
    /// </summary>
    const string TenNames = "Malus,Gremlin,Treant,Seeker,Agni,Nekobo,Pyromancer,Treant,Tribal Warrior,Malus";

    // The draw bought and answered with these companions, its cards dealt.
    ItemMallConfirmPurchaseScreen DealtCards(string names, string grades)
    {
        // Names and grades are comma lists matched by position, and Dia is the purse after the
        // draw. The reply is in place before the purchase, and the four seconds after it leave
        // time for the deal. The offer bought is the one of ten draws whatever the number of
        // names, so a caller can deal fewer cards.
        Server.Reply(
            Script.Shop.BuyCompanion,
            $"{{'buyCompanion':{{'retCode':1,'dispName':'{names}','dispGrade':'{grades}','Dia':70}}}}"
        );
        var dialog = OpenConfirmation("Companions", slot: 1, Draws);
        Tap("MallYes");
        Seconds(4);
        return dialog;
    }

    // Turned by hand, the tenth card brings the confirm button; a shorter spread keeps its open-all button.
    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void The_tenth_card_turned_brings_the_confirm_button(int dealt, bool isConfirmed)
    {
        var dialog = DealtCards(
            string.Join(',', Enumerable.Repeat("Malus", dealt)),
            string.Join(',', Enumerable.Repeat("1", dealt))
        );
        // Only cards that were dealt are turned. With three of three turned the buttons still do
        // not change, because the switch depends on reaching ten and not on running out of cards.
        foreach (var card in dialog.Cards.Take(dealt))
            card.OnCardSlotClick();

        Assert.Equal((isConfirmed, !isConfirmed), (dialog.confirmButton.Active, dialog.openAllButton.Active));
    }

    // A card tapped whose face has not shown yet still takes its turn of open all's pace, as one not yet turned does.
    [Fact]
    public void Open_all_gives_a_card_still_turning_its_own_pause_before_the_next()
    {
        var dialog = DealtCards(TenNames, "1,1,1,1,1,1,1,1,1,1");
        dialog.Cards[0].OnCardSlotClick();

        // The tapped card is counted at once, which makes 1. Open all then spends its first pause
        // on that same card, so the count is still 1 after 0.2 seconds, and the second card has
        // turned by 0.5 seconds.
        dialog.OnOpenAllButtonClick();
        Seconds(0.2f);
        Assert.Equal(1, ItemMallConfirmPurchaseScreen.openCardCount);
        Seconds(0.3f);
        Assert.Equal(2, ItemMallConfirmPurchaseScreen.openCardCount);
    }

    [Fact]
    public void A_card_turns_once_and_open_all_turns_the_rest_before_confirm()
    {
        var dialog = DealtCards(TenNames, "4,1,3,2,6,2,2,3,2,4");

        Assert.Equal(70, GameInformation.PlayerGem);
        Assert.True(dialog.openAllButton.Active);
        var cards = dialog.Cards;
        // Index 4 holds the grade 6 in the list above, which lights six stars and picks the
        // LEGENDARY sprite.
        Assert.Equal(6, cards[4].companionGradeContainer.stars.Count(star => star.Owner.Active));
        Assert.Equal("LEGENDARY", cards[4].companionCategory.Sprite?.Name);
        // Card 0 is tapped twice, so four taps must count as three turned cards. The half second
        // afterwards lets them finish, so that open all does not pause for them.
        foreach (var card in (int[])[0, 0, 1, 2])
            cards[card].OnCardSlotClick();
        Assert.Equal(3, ItemMallConfirmPurchaseScreen.openCardCount);
        Seconds(0.5f);

        Tap("OpenAll");
        Seconds(0.5f);
        // Open all passes the three finished cards and turns two more in its first half second,
        // from 3 to 5. The confirm button must not appear until the count reaches ten.
        Assert.Equal(5, ItemMallConfirmPurchaseScreen.openCardCount);
        Assert.False(dialog.confirmButton.Active);
        Seconds(3);
        Assert.Equal(
            (10, true, false),
            (ItemMallConfirmPurchaseScreen.openCardCount, dialog.confirmButton.Active, dialog.openAllButton.Active)
        );
        Assert.All(cards, card => Assert.True(card.petSlot.Active));
        // Each name stands on its plate, a long one made smaller to stay within it.
        Assert.All(
            cards,
            card =>
                Assert.Equal(
                    ("PetNameHolder", "PeticonFrame", false),
                    (card.nameFrame.Sprite?.Name, card.iconFrame.Sprite?.Name, card.companionName.Overflows)
                )
        );
        Assert.True(cards[8].companionName.ShownFontSize < cards[0].companionName.ShownFontSize);
        // Its letters keep off the plate's brass ends and rims: the plate's art has its parchment from 8 to 108 of its
        // 116 across and from 6 to 25 of its 31 down, and the name's box, larger than the plate and beside its middle,
        // gives up what lies outside it.
        Assert.All(
            cards,
            card =>
            {
                var (name, plate) = (card.companionName, card.nameFrame.Owner.Box);
                // A box's offset is its middle, so each edge lies half the size away from it, and
                // the name's edges are then drawn in by the padding. With the plate at (2.1, -34)
                // and 116 by 31 in size, its left edge is -55.9 and its top -18.5. The letters
                // must therefore stay between -47.9 and 52.1 across and between -43.5 and -24.5 in
                // height.
                var (at, size, pad) = (name.Owner.Box.Offset, name.Owner.Box.Size, name.Padding);
                var (left, right) = (at.X - size.X / 2 + pad.Left, at.X + size.X / 2 - pad.Right);
                var (bottom, top) = (at.Y - size.Y / 2 + pad.Bottom, at.Y + size.Y / 2 - pad.Top);
                var (plateLeft, plateTop) = (plate.Offset.X - plate.Size.X / 2, plate.Offset.Y + plate.Size.Y / 2);
                Assert.True(
                    left >= plateLeft + 8 && right <= plateLeft + 108 && top <= plateTop - 6 && bottom >= plateTop - 25,
                    $"the name's letters from {left} to {right} and {bottom} to {top} on a plate from {plateLeft} and {plateTop}"
                );
                // The bounds above leave at most 19 units of height, from 6 to 25 down the plate,
                // so a font larger than the padded box would stick out even on a single line.
                Assert.True(name.ShownFontSize <= top - bottom, $"letters of {name.ShownFontSize} in {top - bottom}");
            }
        );
        // The face by its places from the card's origin: the grade marks over the picture and its rim, the name on its
        // plate below.
        var first = cards[0];
        // Each pair is an offset and a size, in the order of the parts listed below: name,
        // picture, rim, grade marks and plate. Picture and rim share one offset, which centres the
        // rim. The grade marks are measured by their container's parent, not by the container
        // itself.
        Assert.Equal(
            new (Vector2, Vector2)[]
            {
                (new Vector2(-0.03f, -31.6f), new Vector2(100.9f, 49.9f)),
                (new(0.9f, 38.3f), new(96.2f, 96.2f)),
                (new(0.9f, 38.3f), new(109.7f, 104.7f)),
                (new(0, 101.4f), new(64.6f, 36.9f)),
                (new(2.1f, -34), new(116, 31)),
            },
            new[]
            {
                first.companionName.Owner,
                first.companionIcon.Owner,
                first.iconFrame.Owner,
                first.companionGradeContainer.Owner.Parent!,
                first.nameFrame.Owner,
            }
                .Select(part => (part.Box.Offset, part.Box.Size))
                .ToArray()
        );
        // The card turns at its own scale, across and up, and its art at that scale fills its card and stays on it.
        var rig = first.cardAnimation;
        Assert.Equal(new Vector3(177.411f, 181.443f, 1), rig.Owner.LocalScale);
        // The bounds are in the rig's own units, so they are multiplied by its scale before they
        // are compared with the card. The art may not pass the card's size and must fill more than
        // nine tenths of it both ways.
        var (drawn, side) = (rig.LocalBounds.Size * new Vector2(177.411f, 181.443f), first.Owner.Box.Size);
        Assert.True(
            drawn.X <= side.X && drawn.Y <= side.Y && drawn.X > side.X * 0.9f && drawn.Y > side.Y * 0.9f,
            $"the card's art {drawn} on a card of {side}"
        );

        Tap("ConfirmDraw");
        Assert.DoesNotContain(ItemMallConfirmPurchaseScreen.Panel, Panels);
    }

    /// <summary>The mall opens over the page whose purse led there, and a draw redraws that page's purse too.</summary>
    [Fact]
    public void A_draw_redraws_the_purse_of_the_page_beneath_the_mall()
    {
        GameInformation.PlayerGem = 100;
        Server.Reply(
            Script.Shop.BuyCompanion,
            "{'buyCompanion':{'retCode':1,'dispName':'Malus,Gremlin','dispGrade':'1,2','Dia':70}}"
        );
        Screens.Show(SkillsScreen.Panel);
        var dialog = OpenConfirmation("Companions", slot: 1, Draws);
        var page = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!.Owner.GetAllInChildren<Label>();
        // This shows that the page beneath has drawn the old purse. Without it, the absence of 100
        // after the draw would prove nothing, since the label might not have been there at all.
        Assert.Contains(page, label => label.Text == "100");

        Tap("MallYes");
        Seconds(4);

        Assert.True(dialog.openAllButton.Active);
        Assert.Equal((true, false), (page.Any(label => label.Text == "70"), page.Any(label => label.Text == "100")));
    }

    [Fact]
    public void A_refused_draw_shows_nothing_and_keeps_the_gems()
    {
        // The refusal states no Dia. A successful companion draw without one sets the gems to 0,
        // so the 100 still held at the end show that a refused reply is not read for the purse.
        Server.Reply(Script.Shop.BuyCompanion, "{'buyCompanion':{'retCode':-40}}");
        var dialog = OpenConfirmation("Companions", slot: 0, Draws);
        Tap("MallYes");
        Seconds(2);

        Assert.Empty(dialog.Companion_Name);
        Assert.False(dialog.ItemMallConfirmAnimation.Active);
        Assert.Equal(100, GameInformation.PlayerGem);
        Assert.Contains("Companion slots are full.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
    }

    /// <summary>
    /// Four comma lists matched by position describe five cards. Index 1, for instance, is the
    /// Knight Shirt with grade 3, inventory type 2 and tier info 1. A card added to one list needs
    /// its entry in the other three.
    /// </summary>
    const string FiveGoods =
        "{'buyEquipmentGacha':{'retCode':1,'dispName':'Iron Sword,Knight Shirt,Transcendental Fusion Stone,Iron Ring,"
        + "Iron Sword','dispGrade':'1,3,1,2,1','dispInventoryType':'1,2,5,7,1','dispTierInfo':'3,1,3,2,0',"
        + "'Dia':50}}";

    [Fact]
    public void Equipment_cards_idle_in_their_tier_and_the_button_opens_all_then_closes()
    {
        Server.Reply(Script.Shop.BuyEquipmentGacha, FiveGoods);
        var dialog = OpenConfirmation("Equipments", slot: 0, Draws);
        // The sound pool is set up before the purchase so that the sounds it starts have players
        // in the world, which the count below looks through by the name of their clip.
        MemoryPool_Sound.Instance.Create(8);
        Tap("MallYes");
        Seconds(0.3f);
        // Started by the draw and again by the presentation's first frame.
        Assert.Equal(2, World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.ADVANCING_SFX));
        Seconds(4);

        var presentation = dialog.itemMallBuyEquipment;
        var cards = presentation.cards;
        // Card 1 has tier info 1 and grade 3 in the reply, and shows the Tier1 idle, the Gold skin
        // and three stars. Card 0 has tier info 3 and grade 1, and shows the plain idle in Bronze.
        Assert.Equal(("Tier1 idle", "Gold"), (cards[1].graphic.AnimationName, cards[1].graphic.Skin?.Name));
        Assert.Equal(("idle", "Bronze"), (cards[0].graphic.AnimationName, cards[0].graphic.Skin?.Name));
        Assert.Equal(3, cards[1].starObject.stars.Count(star => star.Owner.Active));
        Assert.False(InventoryDataHandler.Instance.FirstLoadMaterial);

        // The second tap on the same card must not count. With one card open the button still
        // reads Open All: its first tap opens the rest and changes the text to OK, and only the
        // next one closes the dialog.
        presentation.OnClickCard(2);
        presentation.OnClickCard(2);
        Assert.Equal((1, "Open All"), (presentation.cardCount, presentation.okButtonText.Text));
        Tap("DrawOk");
        Assert.Equal((true, "OK"), (presentation.allOpen, presentation.okButtonText.Text));
        Assert.All(cards, card => Assert.True(card.isOpen));
        // A long name takes two lines inside its card, the others one.
        Assert.All(cards, card => Assert.False(card.itemNameText.Overflows));
        Assert.Equal([1, 1, 2, 1, 1], cards.Select(card => card.itemNameText.LineCount));
        Tap("DrawOk");
        Assert.DoesNotContain(ItemMallConfirmPurchaseScreen.Panel, Panels);
    }

    [Fact]
    public void A_korean_players_equipment_cards_name_their_pieces_in_korean()
    {
        // The reply is the same English one as in the other test, so the Korean names can only
        // come from the client's own translation of each piece's name.
        SpeakKorean();
        Server.Reply(Script.Shop.BuyEquipmentGacha, FiveGoods);
        var dialog = OpenConfirmation("Equipments", slot: 0, Draws);
        Tap("MallYes");
        Seconds(4);

        Assert.Equal(
            ["무쇠 검", "기사 상의", "초월 합성 석", "무쇠 반지", "무쇠 검"],
            dialog.itemMallBuyEquipment.cards.Select(card => card.itemNameText.Text)
        );
    }

    [Fact]
    public void The_fifth_equipment_card_opened_brings_ok_and_a_shorter_deal_keeps_open_all()
    {
        Server.Reply(
            Script.Shop.BuyEquipmentGacha,
            "{'buyEquipmentGacha':{'retCode':1,'dispName':'Iron Sword,Iron Sword,Iron Sword',"
                + "'dispGrade':'1,1,1','dispInventoryType':'1,1,1','dispTierInfo':'0,0,0','Dia':50}}"
        );
        var presentation = OpenConfirmation("Equipments", slot: 0, Draws).itemMallBuyEquipment;
        Tap("MallYes");
        Seconds(4);
        // The three cards dealt are all opened, yet allOpen stays false and the text stays Open
        // All, because the number of cards dealt is not what the presentation compares its count
        // with.
        foreach (var card in (int[])[0, 1, 2])
            presentation.OnClickCard(card);

        Assert.Equal(
            (3, false, "Open All"),
            (presentation.cardCount, presentation.allOpen, presentation.okButtonText.Text)
        );
    }

    [Fact]
    public void A_bonus_fills_the_first_empty_line_of_its_row()
    {
        var dialog = OpenConfirmation("Consumables", slot: 1);
        var row = new SceneObject("Row");
        // Seven lines are made, blank except for index 3. The bonus is expected at index 4
        // although 0 to 2 are blank as well, so the search for a free line does not begin at the
        // row's first ones.
        for (var line = 0; line < 7; line++)
            row.With(new SceneObject($"Line{line}").Add(new Label { Text = line == 3 ? "+1% HP" : "" }).Owner);
        dialog.costumeInnerBackground.With(row);

        dialog.CheckBonusSlot(0, "Attack", 5);

        Assert.Equal("+5% Attack", row[4].Require<Label>().Text);
    }

    [Theory]
    [InlineData("Shield", "Consumables")]
    [InlineData("Bronze Level Up Token", "Tokens")]
    public void The_way_in_from_another_screen_opens_the_tab_of_its_good(string good, string tab)
    {
        Server.Reply(Script.Shop.ItemMallList, Sample);
        (InventoryDataHandler.Instance.FirstLoadMaterial, InventoryDataHandler.Instance.FirstLoadItem) = (true, true);
        (InventoryDataHandler.Instance.FirstLoadArmorCostume, InventoryDataHandler.Instance.FirstLoadAccessory) = (
            true,
            true
        );
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        // The way in is started two frames before the welcome page is shown, so it has to wait for
        // that page and then pass through it to the mall. It must have ended within the second
        // that follows.
        var way = CoroutineHandler.RunCoroutine(Delegater.ShowItemMallToken(good));
        Frames(2);
        Screens.Show(ShopWelcomeScreen.Panel);
        Seconds(1);

        Assert.False(way.IsRunning);
        // The tab follows from the name of the good alone: the sample catalogue offers neither a
        // shield nor a token, and the right tab opens all the same.
        Assert.Equal(tab, ItemMallScreen.Current!.OpenTitle);
        // With every bag the mall needs already loaded, the entry loads none: the catalogue is the only call.
        Assert.Single(Server.Calls);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void Costume_stats_send_the_name_and_close_their_loading_panel(int code, bool refused)
    {
        Server.Reply(Script.Shop.CostumeStats, $"{{'getCostumeStats':{{'retCode':{code}}}}}");
        var ask = CoroutineHandler.RunCoroutine(ServerFunction.Shop.CostumeStats("Party Shirt"));
        Seconds(1);

        Assert.False(ask.IsRunning);
        // The name holds a space, so the check stops before it and does not depend on how the form
        // encodes it. Either code must end the request and take its loading panel down.
        Assert.Contains("costumeName=Party", Server.LastForm);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.Equal(refused, Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    [Fact]
    public void A_package_line_is_numbered_by_the_last_digit_of_its_name()
    {
        // The number is taken from the object's name, so renaming a line in the tree changes which
        // reward it stands for.
        Assert.Equal(3, new SceneObject("PackageLine3").Add<LevelUpPackageLine>().RewardIndex);
    }

    /// <summary>
    /// Opens the mall on its goods, chooses a tab by the name of its button and taps the tile at
    /// the given slot, counted from 0; without a catalogue the sample is served. An offer that
    /// opens no purchase dialog would give the caller null here, so it suits only goods that can be
    /// bought.
    /// </summary>
    ItemMallConfirmPurchaseScreen OpenConfirmation(string tab, int slot, string? catalogue = null)
    {
        Server.Reply(Script.Shop.ItemMallList, catalogue ?? Sample);
        MallPrompts.OpenGoods();
        Seconds(1);
        Tap(tab);
        Tap($"Button{slot}");
        Frames(2);
        return Screens.Find<ItemMallConfirmPurchaseScreen>()!;
    }

    /// <summary>
    /// The label is found by its object's name. First throws when the dialog has none of that name,
    /// so a renamed label fails here and is not mistaken for an empty price.
    /// </summary>
    static string PriceText(ItemMallConfirmPurchaseScreen dialog) =>
        dialog.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "Amount").Text;

    /// <summary>
    /// Reads what the keys have typed so far, which is kept in a label apart from the price and can
    /// differ from the count until the entry is taken.
    /// </summary>
    static string Typed(ItemMallConfirmPurchaseScreen dialog) =>
        dialog.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "Printer").Text;
}
