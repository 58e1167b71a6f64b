/*
 * Plays through the trade window and its pop-ups as a player would, offline, and checks what is
 * shown, offered or refused. Open brings up both halves of the window and returns the player's
 * own; tests then tap controls by name or drive a window's step routine with Run. Other tests need
 * no trade window and draw a lone TradeSlot, or fill the item and companion pop-ups through Shown,
 * ShownFor and OfferGrann. Bags, panels, gold and the trade listener are static state, so a test
 * sets what it needs before opening the screen that reads it.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Social.Trade;

public sealed class TradeWindowTests : ScreenTest
{
    /// <summary>
    /// Runs before each case. The 120 gold is the limit that the keypad rows count on unless they
    /// bring their own.
    /// </summary>
    public TradeWindowTests()
    {
        Multiplayer.IsOffline = true;
        PlayerGold = 120;
    }

    /// <summary>
    /// Shows the partner's half and the player's together, then taps the hint away so that later
    /// taps reach the window. Tests that call Screens.Show themselves leave the hint up.
    /// </summary>
    static MyPlayerTradeScreen Open()
    {
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        Frames(2);
        // The opening hint lets go at a tap.
        Tap("Hint");
        return Screens.Find<MyPlayerTradeScreen>()!;
    }

    /// <summary>
    /// Zeros in front are dropped, so "0 0 5" reads 5. The keys 1 2 5 make 125, more than the 120
    /// held, and the amount is cut to 120. Deleting the only digit leaves 0, not an empty text.
    /// </summary>
    [Theory]
    [InlineData("5 0", "50")]
    [InlineData("0 0 5", "5")]
    [InlineData("1 2 5", "120")]
    [InlineData("7 -", "0")]
    [InlineData("4 2 -", "4")]
    // The purse is the only limit: a tenth digit counts where the market's keypad would ignore it.
    [InlineData("1 2 3 4 5 6 7 8 9 0", "1234567890", 2_000_000_000)]
    public void The_keypad_shows_what_was_keyed_up_to_the_gold_held(string keys, string shown, int gold = 120)
    {
        // Set before the window opens, in place of the constructor's 120, so the last row's ten
        // digits stay under the limit.
        PlayerGold = gold;
        var own = Open();
        Tap("GoldButton");
        // A "-" in the row stands for the delete key; the other marks are digits and name their
        // own key, as 5 does Key5.
        foreach (var key in keys.Split(' '))
            Tap(key == "-" ? "KeyDelete" : $"Key{key}");
        Tap("KeyEnter");

        Assert.Equal(shown, own.GoldInputField);
    }

    /// <summary>The notice that a trade was asked for runs its own time out over the window that opens.</summary>
    [Fact]
    public void The_notice_that_a_trade_was_asked_for_runs_on_as_the_window_opens()
    {
        var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
        TopNotificationManager.Announce("I asked for a deal.");
        // The notice is a second old and still live before the window opens, so if it were gone
        // afterwards, the opening would be to blame.
        Seconds(1);
        Assert.True(banner.message.IsLive);

        Open();
        Assert.True(banner.message.IsLive);
    }

    /// <summary>
    /// Only the player's own trade panel is closed here; the loading panel is never closed by the
    /// test, so its going shows that the trade window takes it along.
    /// </summary>
    [Fact]
    public void The_trade_window_takes_the_checks_loading_panel_with_it_when_it_goes()
    {
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        Frames(2);
        Screens.Show(LoadingWindowScreen.Panel2);
        Frames(1);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));

        Screens.Close(MyPlayerTradeScreen.Panel);
        Frames(1);

        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// DoneButton works as a toggle: after the first tap GoldButton builds no keypad, and after the
    /// second it does again. The keypad is looked for in the world by name, so null means it was
    /// not opened.
    /// </summary>
    [Fact]
    public void Gold_can_change_only_while_the_offer_is_registered()
    {
        Open();
        Tap("DoneButton");
        Tap("GoldButton");
        Assert.Null(World.Find("GoldKeypad"));

        Tap("DoneButton");
        Tap("GoldButton");
        Assert.NotNull(World.Find("GoldKeypad"));
    }

    /// <summary>
    /// Taps find a slot by its object's name, as "Slot1" does in the sound test, so the first slot
    /// must be Slot1 and not Slot0.
    /// </summary>
    [Fact]
    public void The_own_item_slots_are_named_by_their_place_counted_from_one()
    {
        var own = Open();

        Assert.Equal(
            Enumerable.Range(1, TradeWindow.ItemSlotCount).Select(place => $"Slot{place}"),
            own.TradeSlots.Select(slot => slot.Owner.Name)
        );
    }

    [Fact]
    public void The_windows_own_controls_make_no_tap_sound()
    {
        Open();
        // The sound players are made before the taps, so that a tap sound, if one were asked for,
        // could show up among them.
        MemoryPool_Sound.Instance.Create(8);
        // The order matters: GoldButton opens the keypad that KeyEnter belongs to, and ExitButton
        // comes last because it leaves the window. The check runs after each tap, so a short sound
        // is not missed.
        foreach (
            var control in (string[])
                ["GoldButton", "KeyEnter", "Slot1", "DoneButton", "TradeButton", "TradeButton", "ExitButton"]
        )
        {
            Tap(control);
            Assert.DoesNotContain(
                World.FindAll<SoundPlayer>(),
                player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
            );
        }
    }

    [Theory]
    [InlineData(false, "CloseButton")]
    [InlineData(true, "CloseCompanion")]
    public void The_offer_pop_ups_close_without_a_tap_sound(bool companion, string close)
    {
        // Only the companion branch uses this slot; for the sword, Shown makes and fills a slot of
        // its own.
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        if (companion)
        {
            slot.PetItemData = new PetItem { petName = "Grann", petGrade = ItemGrade.ONESTAR };
            Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel)!.InitializeValues(slot);
        }
        else
            Shown(Sword(30, 3));
        Frames(1);
        // Made only once the pop-up is up, so the closing tap is the one action whose sound can be
        // found here.
        MemoryPool_Sound.Instance.Create(8);

        Tap(close);

        Assert.False(Screens.IsOpen(companion ? TradeCompanionInfoScreen.Panel : TradeItemInfoScreen.Panel));
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
    }

    [Fact]
    public void An_empty_slot_packs_the_list_and_keeps_each_items_place_in_its_bag()
    {
        var slots = Kit.Many(5, i => Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60)));
        // Pairs the five slots with 1, none, 2, none, 3, so full and empty slots alternate. A null
        // leaves its slot as it was made, and each item remembers ten times its id as its place in
        // the bag.
        foreach (var (slot, id) in slots.Zip((int?[])[1, null, 2, null, 3]))
            if (id is { } index)
                (slot.TradeSlotState, slot.ItemData, slot.SlotIndex) = (
                    TradeSlot.SlotState.FULL,
                    new Item
                    {
                        itemID = index,
                        itemName = $"Potion{index}",
                        itemCount = index,
                    },
                    index * 10
                );

        TradeSlotLists.Compact(slots);

        // Compacting moves an item's SlotIndex along with the item: item 2 goes from the third
        // slot to the second and still reads 20. The slots left empty at the end hold no item and
        // read -1.
        Assert.Equal(
            ["1:10", "2:20", "3:30", "-:-1", "-:-1"],
            slots.Select(slot => $"{slot.ItemData?.itemID.ToString() ?? "-"}:{slot.SlotIndex}")
        );
    }

    [Fact]
    public void The_exchange_lists_items_in_slot_order_and_then_companions()
    {
        // Two item slots and one companion slot are filled by hand, one for each kind of good that
        // the lists must tell apart.
        var own = Open();
        (own.TradeSlots[0].TradeSlotState, own.TradeSlots[0].ItemData) = (
            TradeSlot.SlotState.FULL,
            new Item { itemID = 512, itemCount = 7 }
        );
        (own.TradeSlots[1].TradeSlotState, own.TradeSlots[1].WeaponItemData) = (
            TradeSlot.SlotState.FULL,
            new WeaponItem { itemID = 88 }
        );
        (own.PetTradeSlots[0].TradeSlotState, own.PetTradeSlots[0].PetItemData) = (
            TradeSlot.SlotState.FULL,
            new PetItem { itemID = 9 }
        );

        // The three texts run side by side, one entry for each good: its kind, its id and its
        // count. The stack is kind 4, id 512, count 7; the sword is kind 1 and the companion kind
        // 3, and each of those counts as 1.
        Assert.Equal(new TradeOffers.Lists("4@1@3", "512@88@9", "7@1@1"), TradeOffers.Of(own));
        // With no trade window there is nothing to list, and the result is three empty texts, not
        // an error.
        Assert.Equal(new TradeOffers.Lists("", "", ""), TradeOffers.Of(null));
    }

    /// <summary>The seconds follow the line's word and colon straight on, in either language.</summary>
    [Theory]
    [InlineData(false, "Are you sure to finalize the trade ?\nCountdown:")]
    [InlineData(true, "거래를 확정하시겠습니까?\n남은 시간:")]
    public void The_countdown_shows_one_line_at_a_time_and_declines_at_its_end(bool isKorean, string counting)
    {
        // The language is switched before the window opens, so the question is built in it from
        // the start.
        if (isKorean)
            SpeakKorean();
        Open();
        // The question is not opened by the test. It appears within two frames once the listener
        // holds both sides as ready.
        TradeListener.Get.IsMyTradeReady = TradeListener.Get.IsOtherTraderReady = true;
        Frames(2);
        var question = Screens.Find<TradePlayerResponseScreen>()!;
        Assert.Equal(counting + "10", question.MessageLabel.Text);

        // A little over a second, so the count has surely passed from 10 to 9 but not yet to 8.
        Seconds(1.05f);
        Assert.Equal(counting + "9", question.MessageLabel.Text);

        // With the 1.05 seconds before, 10.55 have gone by, which is past the ten that the count
        // allows.
        Seconds(9.5f);
        Assert.DoesNotContain(TradePlayerResponseScreen.Panel, Panels);
        // Running out works as a refusal: the panel is gone and the player's own readiness is
        // withdrawn, so nothing is left standing as ready to settle.
        Assert.False(TradeListener.Get.IsMyTradeReady || TradeListener.Get.IsGoodForTradingToDB);
    }

    /// <summary>
    /// The server's answer for each kind of good, told apart by inventory_type: 1 for the sword, 4
    /// for a stack, 3 for a companion. Any name other than "sword" and "potions" gets the
    /// companion's.
    /// </summary>
    static string Described(string good) =>
        good switch
        {
            "sword" => "{'view_tradeItem':{'retCode':1,'inventory_type':1,'name':'Leather Sword','grade':1}}",
            "potions" =>
                "{'view_tradeItem':{'retCode':1,'inventory_type':4,'name':'Small HP Potion','count':5,'desc':'Heals'}}",
            _ => "{'view_tradeItem':{'retCode':1,'inventory_type':3,'name':'Grann','grade':2}}",
        };

    /// <summary>
    /// A good goes into the offer at once and stays there whatever the server says of it: a refusal is told by its code,
    /// and the partner never sees that good. The companion's pop-up waits for the server's description, and closes on it.
    /// </summary>
    [Theory]
    [InlineData("sword", true)]
    [InlineData("sword", false)]
    [InlineData("potions", true)]
    [InlineData("potions", false)]
    [InlineData("companion", true)]
    [InlineData("companion", false)]
    public void A_good_offered_stays_in_the_offer_whatever_the_server_says_of_it(string good, bool described)
    {
        var own = Open();
        // The answer is set before anything is offered, since offering is what asks the server.
        new CannedServer().Reply(
            Script.Trade.ViewTradeItem,
            described ? Described(good) : "{'view_tradeItem':{'retCode':-27}}"
        );
        // The number of open cells is set before InitializeWeaponTab, which prepares the tab that
        // the swords are then added to.
        Weapon_UnlockInventory_Count = 8;
        InventoryDataHandler.Instance.InitializeWeaponTab();
        // Two swords of one name with ids 40 and 41. Expecting id 40 below shows that the offer
        // holds the very sword picked, which the name alone could not tell.
        var swords = Enumerable.Range(0, 2).Select(i => new WeaponItem { itemName = "Leather Sword", itemID = 40 + i });
        InventoryDataHandler.Instance.AddItem(swords);
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        var potions = new Item
        {
            itemName = "Small HP Potion",
            itemID = 7,
            itemCount = 5,
        };
        var grid = InventorySystemScreen.Current!;

        if (good == "sword")
        {
            grid.CurrentSlot = new()
            {
                WeaponItemData = InventoryDataHandler.Instance.WeaponInventorySlot[0].WeaponItemData,
            };
            // TradeItem is a step routine, so it is driven to its end here instead of by a tap on
            // the button.
            Run(Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!.TradeItem());
        }
        else if (good == "potions")
        {
            grid.CurrentSlot = new() { ItemData = potions, InventorySlotState = InventorySlot.SlotState.FULL };
            Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel)!.InitializeValues(potions, null);
            Frames(1);
            // The chooser starts at 1, so one tap on plus makes the offer two potions.
            Tap("AddButton");
            Tap("QuantityTrade");
        }
        else
            OfferGrann();
        Frames(6);

        var offered = good == "companion" ? own.PetTradeSlots[0] : own.TradeSlots[0];
        // Checked the same way for an accepted and a refused good: both must lie in the first slot
        // of their kind, with their own id and name.
        Assert.True(offered.IsFull);
        Assert.Equal(
            good switch
            {
                "sword" => (40, "Leather Sword"),
                "potions" => (7, "Small HP Potion"),
                _ => (9, "Grann"),
            },
            offered.Record
        );
        // Two of the five potions moved into the offer and three stayed, and the bag's own item is
        // the one counted down.
        if (good == "potions")
            Assert.Equal((2, 3), (offered.ItemData!.itemCount, potions.itemCount));
        // Only a companion that the server refused keeps its pop-up open; a described companion
        // closes it, and the other goods never opened it.
        Assert.Equal(good == "companion" && !described, Screens.IsOpen(TradeCompanionInfoScreen.Panel));
    }

    /// <summary>
    /// While trading, a fill of gear or items leaves the third tab shut and showing a plain dark grey, not that grey
    /// shaded further as a shut tab is; the materials' only shut it; the accessories' and the costumes', whose own tab
    /// it is, leave its colour.
    /// </summary>
    [Theory]
    [InlineData(InventoryDataHandler.InventoryType.WEAPON, true)]
    [InlineData(InventoryDataHandler.InventoryType.ARMOR, true)]
    [InlineData(InventoryDataHandler.InventoryType.CONSUMABLE, true)]
    [InlineData(InventoryDataHandler.InventoryType.MATERIAL, false)]
    [InlineData(InventoryDataHandler.InventoryType.ACCESSORY, false)]
    [InlineData(InventoryDataHandler.InventoryType.COSTUME, false)]
    public void A_fill_while_trading_shuts_the_third_tab_and_shows_it_plain_grey_after_gear_and_items(
        InventoryDataHandler.InventoryType kind,
        bool darkened
    )
    {
        // The trade window must be open before the bag is filled, because the third tab is shut
        // only while trading.
        Open();
        var bags = InventoryDataHandler.Instance;
        // The load flags of the six kinds are set alike, so no row differs from another by what
        // its tab has loaded.
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadItem = true;
        bags.FirstLoadMaterial = bags.FirstLoadAccessory = bags.FirstLoadArmorCostume = true;
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        var grid = InventorySystemScreen.Current!;
        // The grid's first fill, of weapons, has just coloured it: as it was before that.
        (grid.ThirdTabButton.Image.Color, grid.ThirdTabButton.DisabledTint) = (Color.White, Control.DimmedWhenDisabled);

        // The fill is started as the grid's own task and given three frames, so it runs as it does
        // in play. Costume takes the last arm.
        grid.StartTask(
            kind switch
            {
                InventoryDataHandler.InventoryType.WEAPON => grid.InitializeWeaponTab(),
                InventoryDataHandler.InventoryType.ARMOR => grid.InitializeArmorTab(),
                InventoryDataHandler.InventoryType.CONSUMABLE => grid.InitializeItemTab(),
                InventoryDataHandler.InventoryType.MATERIAL => grid.InitializeMaterialsTab(),
                InventoryDataHandler.InventoryType.ACCESSORY => grid.InitializeAccessoryTab(),
                _ => grid.InitializeArmorCostume(),
            }
        );
        Frames(3);

        // What the player sees of the shut tab: its image's colour under the tab's shade for a button out of use.
        var tab = grid.ThirdTabButton;
        Assert.False(tab.Interactable);
        // Shade and colour multiply. A darkened tab gives exactly 0.2 grey only if its shade was
        // set to white, while an untouched one is white times the usual shade, which is that shade
        // itself.
        Assert.Equal(
            darkened ? new Color(0.2f, 0.2f, 0.2f, 1) : Control.DimmedWhenDisabled,
            tab.Image.Color * tab.DisabledTint
        );
    }

    /// <summary>
    /// Nothing sets the shut tab's colour back while the trade lasts, but the grid goes with the trade, so the bag
    /// opened after it is a new one, its third tab as the layout has it.
    /// </summary>
    [Fact]
    public void The_bag_opened_after_a_trade_shows_its_third_tab_as_ever()
    {
        var own = Open();
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadItem = true;
        bags.FirstLoadMaterial = bags.FirstLoadAccessory = bags.FirstLoadArmorCostume = true;
        Screens.Show(InventorySystemScreen.Panel);
        Frames(3);
        var shut = InventorySystemScreen.Current!.ThirdTabButton;
        // Proves first that the trade really did shut and darken the tab; without this the check
        // after the trade could pass with nothing to undo.
        Assert.Equal((false, new Color(0.2f, 0.2f, 0.2f, 1)), (shut.Interactable, shut.Image.Color));

        // Leaves through the handler of the exit button, so the grid goes the way it does for a
        // player, and two frames let it go.
        own.OnExitTradeButtonClick();
        Frames(2);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(3);

        // Read from Current again, because the reference held in "shut" belongs to the grid that
        // went with the trade.
        var tab = InventorySystemScreen.Current!.ThirdTabButton;
        Assert.Equal(
            (true, Color.White, Control.DimmedWhenDisabled),
            (tab.Interactable, tab.Image.Color, tab.DisabledTint)
        );
    }

    /// <summary>
    /// The word must be the one for worn goods even when the offer has no room, so the row with a
    /// full list shows that being worn is judged before room is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_worn_stack_is_refused_with_its_word_and_the_count_closes(bool listFull)
    {
        var own = Open();
        // The slots are filled with materials, not potions, so the last check can look for
        // ItemData alone and not trip over these.
        if (listFull)
            foreach (var slot in own.TradeSlots)
                (slot.TradeSlotState, slot.MaterialItemData) = (TradeSlot.SlotState.FULL, new MaterialItem());
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        var potions = new Item
        {
            itemName = "Small HP Potion",
            itemCount = 5,
            itemStatus = Item.ItemStatus.EQUIPPED,
        };
        InventorySystemScreen.Current!.CurrentSlot = new()
        {
            ItemData = potions,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };
        Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel)!.InitializeValues(potions, null);
        Frames(1);

        // No plus or minus is tapped, so the chooser's starting count is what gets refused.
        Tap("QuantityTrade");
        Frames(2);

        Assert.Equal(TradeItemInfoScreen.Equipped, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText);
        Assert.DoesNotContain(TradeQuantityScreen.Panel, Panels);
        Assert.DoesNotContain(own.TradeSlots, slot => slot.ItemData is not null);
    }

    /// <summary>
    /// Makes a filled bag cell with a material, an armour piece or neither. The state is FULL in
    /// each case, so it is the cell's content alone that a refusal can turn on.
    /// </summary>
    static InventorySlot Cell(string? material = null, int count = 0, bool armor = false) =>
        new()
        {
            MaterialItemData = material is null
                ? null
                : new MaterialItem { materialName = material, materialCount = count },
            ArmorItemData = armor ? new ArmorItem { itemName = "Leather Armor", itemID = 9 } : null,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    /// <summary>
    /// Five hundred keys exactly are still refused, since the count must be above 500. The two
    /// material rows give both traders gender 0, so a refusal there cannot come from gender; the
    /// armour row sets 0 against 1.
    /// </summary>
    [Theory]
    [InlineData("Stardust", 3, false, 0, "Stardust cannot be traded.")]
    [InlineData("Key", 500, false, 0, "Only more than 500 keys can be registered.")]
    [InlineData(null, 0, true, 1, "You can not trade armor with a character with a different gender")]
    public void The_bag_refuses_what_may_not_be_traded_with_its_own_words(
        string? material,
        int count,
        bool armor,
        int partnerGender,
        string refusal
    )
    {
        var own = Open();
        (CharacterPlayer, otherTraderGender) = (0, partnerGender);

        // Feeds the cell to the window as a tap in the bag would. Each refusal must come before
        // the quantity chooser is opened.
        Run(own.TakeFromGrid(Cell(material, count, armor), 0));
        Frames(2);

        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText);
        Assert.DoesNotContain(TradeQuantityScreen.Panel, Panels);
    }

    /// <summary>A stack offered is changed in the first slot that holds a good of its name and id, wherever it came from.</summary>
    [Fact]
    public void A_second_stack_tapped_again_opens_the_first_slot_of_its_good()
    {
        var own = Open();
        // Both slots hold the same good by name and id and differ only in the bag place, 2 and 5,
        // which also serves as the count.
        foreach (var (slot, place) in own.TradeSlots.Zip((int[])[2, 5]))
            (slot.TradeSlotState, slot.SlotIndex, slot.MaterialItemData) = (
                TradeSlot.SlotState.FULL,
                place,
                new MaterialItem
                {
                    materialName = "Iron Ore",
                    itemID = 7,
                    materialCount = place,
                }
            );
        // The tapped cell is the one from place 5, which the second trade slot came from. The
        // first slot is chosen all the same, so the search goes by name and id and not by
        // SlotIndex.
        var cell = Cell("Iron Ore", 5);
        (cell.SlotIndex, cell.MaterialItemData!.itemID) = (5, 7);

        Run(own.TakeFromGrid(cell, 0));
        Frames(2);

        Assert.Same(own.TradeSlots[0], own.CurrentTradeSlot);
        Assert.Contains(TradeQuantityScreen.Panel, Panels);
    }

    [Fact]
    public void Keys_offer_all_but_five_hundred_and_armor_goes_between_one_gender()
    {
        // Both traders have gender 1, the one thing that the armour at the end needs to be let
        // through.
        var own = Open();
        (CharacterPlayer, otherTraderGender) = (1, 1);

        Run(own.TakeFromGrid(Cell("Key", 650), 0));
        Frames(2);
        // Of 650 keys 500 must stay, so the chooser offers at most 150.
        Assert.Contains("(150)", World.FindAll<Label>().Select(label => label.ShownText));

        // The keys' chooser is closed before the armour is tried, so the second half starts with
        // no chooser up.
        Screens.Close(TradeQuantityScreen.Panel);
        Run(own.TakeFromGrid(Cell(armor: true), 0));
        Frames(2);
        Assert.Null(Screens.Find<DynamicErrorScreen>());
    }

    /// <summary>
    /// Of 500 keys none may be offered, so the most is 0 while the least stays 1. Plus is held to
    /// the most and minus to the least, which makes plus go down to 0 and minus come back to 1.
    /// </summary>
    [Fact]
    public void A_chooser_whose_most_is_none_goes_down_to_it_by_plus_and_back_to_one_by_minus()
    {
        var chooser = Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel)!;
        chooser.InitializeValues(null, new MaterialItem { materialName = "Key", materialCount = 500 });
        string Shown() => World.FindAll<Label>().First(label => label.Owner.Name == "Quantity").Text;

        Tap("AddButton");
        Assert.Equal("0", Shown());
        Tap("MinusButton");
        Assert.Equal("1", Shown());
    }

    [Fact]
    public void The_counter_counts_between_one_and_what_is_owned()
    {
        // The counter takes its stack from the bag's current cell, so the bag is opened and the
        // cell set before the counter.
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot
        {
            ItemData = new Item { itemName = "Small HP Potion", itemCount = 3 },
            InventorySlotState = InventorySlot.SlotState.FULL,
        };
        var counter = Screens.Open<TradeItemCounterScreen>(TradeItemCounterScreen.Panel)!;
        Frames(2);
        var seen = new List<int> { counter.Quantity };
        // Four taps either way go further than the range: from 1 they would reach 5 but stop at
        // the 3 owned, and from 3 they would reach -1 but stop at 1.
        for (var tap = 0; tap < 4; tap++)
            Tap("AddButton");
        seen.Add(counter.Quantity);
        for (var tap = 0; tap < 4; tap++)
            Tap("MinusButton");
        seen.Add(counter.Quantity);

        Assert.Equal([1, 3, 1], seen);
    }

    /// <summary>The sub-options' "증가" stands in Korean as written; the English game reads its own word.</summary>
    [Theory]
    [InlineData(false, "DEF + <color=#00FF00FF>3</color> up", "Critical + <color=#00FF00FF>2.5%</color> up")]
    [InlineData(true, " + <color=#00FF00FF>3</color> 증가", " + <color=#00FF00FF>2.5%</color> 증가")]
    public void A_listed_accessory_shows_its_grade_level_and_options(bool isKorean, string flat, string percent)
    {
        if (isKorean)
            SpeakKorean();
        var ring = new AccessoryItem(
            AccessoryItem.ItemStatus.UNEQUIPPED,
            AccessoryItem.AccessoryGrade.Rare,
            "Ruby Ring",
            null
        )
        {
            AccessoryType = 3,
            ItemUpgradeLevel = 10,
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = 5 },
        };
        // The grade is set before the level because the ring's maximum is read straight after it.
        // Setting the level to that maximum is what makes the "(MAX)" below hold whatever the
        // maximum is.
        ring.SetGrade(AccessoryItem.AccessoryGrade.Rare);
        ring.ItemUpgradeLevel = ring.itemMaxUpgradeLevel;
        // One option of each form: DEF is written as the bare number 3, Critical as 2.5 with a
        // percent sign.
        ring.SubOptions =
        [
            new() { OptionKinds = AccessoryItem.ItemOptions.DEF, Value = 3 },
            new() { OptionKinds = AccessoryItem.ItemOptions.Critical, Value = 2.5f },
        ];
        var shown = ShownFor(ring);

        if (!isKorean)
        {
            Assert.Contains("Ruby Ring [Rare]", shown);
            Assert.Contains("ATK + 5%", shown);
            Assert.Contains("Companion", shown);
        }
        Assert.Contains("(MAX)", shown);
        // Only the end of the text is compared, since in the Korean row an option's name stands in
        // front of it and is not spelled out in the expected text.
        Assert.Contains(shown, text => text.EndsWith(flat, StringComparison.Ordinal));
        Assert.Contains(shown, text => text.EndsWith(percent, StringComparison.Ordinal));
        if (!isKorean)
            Assert.DoesNotContain(shown, text => text.Any(Kestrune.Protocol.Tables.CharacterNames.IsHangul));
        // The main option is written without a colour, so just the two sub-options carry the tag.
        Assert.Equal(2, shown.Count(text => text.Contains("<color")));
    }

    /// <summary>Empty at 0, else "+" and the level, and "(MAX)" whenever the level is the most, 0 of 0 too.</summary>
    [Theory]
    [InlineData(AccessoryItem.AccessoryGrade.Rare, 3, "+3")]
    [InlineData(AccessoryItem.AccessoryGrade.Rare, 0, "")]
    [InlineData(AccessoryItem.AccessoryGrade.Rare, 10, "(MAX)")]
    [InlineData(AccessoryItem.AccessoryGrade.None, 0, "(MAX)")]
    public void A_listed_accessorys_level_reads_as_its_most_allows(
        AccessoryItem.AccessoryGrade grade,
        int level,
        string upgrade
    )
    {
        var ring = new AccessoryItem(AccessoryItem.ItemStatus.UNEQUIPPED, grade, "Ruby Ring", null);
        // The maximum comes with the grade: the rows have 10 for Rare and 0 for None. That is why
        // level 0 reads as nothing on a Rare ring and as "(MAX)" on one without a grade.
        ring.SetGrade(grade);
        ring.ItemUpgradeLevel = level;
        // Keeps only texts that could be a level, "(MAX)" or one starting with "+". A level that
        // reads as nothing therefore gives an empty list.
        var levels = ShownFor(ring).Where(text => text is "(MAX)" || text.StartsWith('+')).ToArray();

        Assert.Equal(upgrade == "" ? [] : [upgrade], levels);
    }

    /// <summary>
    /// Opens the pop-up on the accessory by the listed route and returns the visible texts of the
    /// whole world, not only the pop-up's, so a test should have no other screen open when it
    /// asserts that a text is missing.
    /// </summary>
    static List<string> ShownFor(AccessoryItem accessory)
    {
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        (slot.AccessoryItemData, slot.TradeSlotState) = (accessory, TradeSlot.SlotState.FULL);
        Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!.InitializeValues(slot);
        Frames(2);
        return [.. World.FindAll<Label>().Where(label => label.Owner.ActiveInWorld).Select(label => label.Text)];
    }

    [Theory]
    [InlineData(0, 10, 1, "", false, false)]
    [InlineData(3, 10, 1, "+3", true, false)]
    [InlineData(10, 10, 3, "Max", true, true)]
    public void A_slot_draws_an_accessorys_upgrade_and_its_companion_mark(
        int level,
        int maximum,
        int type,
        string upgrade,
        bool upgradeShown,
        bool companion
    )
    {
        // The type decides the companion mark: 3 is a companion's ring, 1 is not. The maximum is
        // set by hand here, so no grade has to supply it.
        var ring = RubyRing(type);
        (ring.ItemUpgradeLevel, ring.itemMaxUpgradeLevel) = (level, maximum);
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        (slot.AccessoryItemData, slot.TradeSlotState) = (ring, TradeSlot.SlotState.FULL);

        // The default drawing clears the cell and the second call draws the accessory over it, so
        // the two must run in this order.
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();

        // With neither the bag nor the purchase question open, no word is made; the cell's own mark stays hidden.
        Assert.Equal(
            (upgrade, upgradeShown, false, false, false),
            (
                slot.upgradeLevelLabel.Text,
                slot.upgradeLevelLabel.Owner.Active,
                slot.CompanionText!.Active,
                slot.companiontext.Exists(),
                slot.requiredLevelLabel.Owner.Active
            )
        );
        Assert.Equal(companion, ring.IsForCompanion);
        // The colour matters only when a level is shown: red for "Max" at 10 of 10, white for
        // "+3".
        if (upgradeShown)
            Assert.Equal(upgrade == "Max" ? Color.Red : Color.White, slot.upgradeLevelLabel.Color);
    }

    /// <summary>A rare ring; of a type above 2, a companion's.</summary>
    static AccessoryItem RubyRing(int type) =>
        new(AccessoryItem.ItemStatus.UNEQUIPPED, AccessoryItem.AccessoryGrade.Rare, "Ruby Ring", null)
        {
            AccessoryType = type,
        };

    /// <summary>
    /// A companion's accessory is marked with a red "Companion", made the first time it is needed: beside the slot while
    /// the bag is open, on the question's own slot while the market asks about a purchase. Another piece drawn after it
    /// hides the word.
    /// </summary>
    [Theory]
    [InlineData(InventorySystemScreen.Panel, -39, 48)]
    [InlineData(TradeConfirmPurchaseScreen.Panel, 0, -8)]
    public void A_companions_accessory_is_marked_in_red_where_the_bag_or_the_purchase_question_is_open(
        string open,
        float x,
        float y
    )
    {
        Screens.Show(open);
        Frames(1);
        // With the purchase question open its own slot is used; Find gives null when it is the bag
        // that is open, and a loose slot takes its place.
        var slot =
            Screens.Find<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel)?.tradeSlotPurchase
            ?? Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        // Draws a ring of the given type into the same slot each time, clearing the data and the
        // look first so that nothing of the ring before it carries over.
        TradeSlot Draw(int type)
        {
            var ring = RubyRing(type);
            slot.ResetData();
            slot.InitializeDefaultTradeSlot();
            (slot.AccessoryItemData, slot.TradeSlotState) = (ring, TradeSlot.SlotState.FULL);
            slot.InitializeTradeSlot();
            return slot;
        }

        var word = Draw(type: 3).companiontext!;
        Assert.Equal(
            ("Companion", Color.Red, slot.Owner, new Vector3(x, y, 0), true),
            (word.Text, word.Color, word.Owner.Parent, word.Owner.LocalPosition, word.Owner.Active)
        );
        // The cell's own mark stays hidden even now; the red word is a separate label added under
        // the slot.
        Assert.False(slot.CompanionText!.Active);
        // A ring of type 1 only hides the word. Drawing a companion's ring again must show the
        // very same label, so redrawing a slot does not pile up new ones.
        Draw(type: 1);
        Assert.False(word.Owner.Active);
        Assert.Same(word, Draw(type: 3).companiontext);
        Assert.True(word.Owner.Active);
    }

    [Fact]
    public void A_slot_is_made_with_its_gold_price_unwritten()
    {
        var slot = Kit.Part<TradeSlot>(s =>
        {
            // The label is handed over while the slot is being built, with "2000" in it, so
            // reading "" afterwards shows that the making of the slot wiped it.
            s.ItemPriceGoldLabel = Kit.Label("2000");
            return InventorySystemScreen.Face(s, 60).Holding(s.ItemPriceGoldLabel.Owner).Owner;
        });

        Assert.Equal("", slot.ItemPriceGoldLabel!.Text);
    }

    [Fact]
    public void A_cleared_slot_empties_its_name_and_keeps_it_shown()
    {
        var slot = Kit.Part<TradeSlot>(s =>
        {
            s.itemNameLabel = Kit.Label("");
            return InventorySystemScreen.Face(s, 60).Holding(s.itemNameLabel.Owner).Owner;
        });
        slot.itemNameLabel!.Text = "Ruby Ring";

        // Clearing blanks the text but leaves the label's object active, so the next name needs
        // only to be written and not switched on.
        slot.InitializeDefaultTradeSlot();

        Assert.Equal(("", true), (slot.itemNameLabel.Text, slot.itemNameLabel.Owner.Active));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_listings_rank_shows_as_many_stars(int rank)
    {
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        slot.InitializeDefaultTradeSlot();
        // The rank is set after the cell is cleared and before InitializeRank reads it. A rank of
        // 0 must light no star at all.
        slot.ItemRank = rank;

        slot.InitializeRank();

        Assert.Equal(rank, slot.itemGradeSpriteList.Count(star => star.Owner.Active));
    }

    /// <summary>A stack in a trade cell reads its bare count, none too few to show, where the bag writes "x" before it.</summary>
    [Theory]
    [InlineData(false, 5, "5")]
    [InlineData(true, 0, "0")]
    public void A_slots_stack_reads_its_bare_count(bool material, int count, string shown)
    {
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        if (material)
            slot.MaterialItemData = new MaterialItem { materialName = "Moon Stone", materialCount = count };
        else
            slot.ItemData = new Item { itemName = "Small HP Potion", itemCount = count };
        // The cell is marked as filled before it is drawn, so a count of 0 is still the count of a
        // stack and reads "0", not nothing.
        slot.TradeSlotState = TradeSlot.SlotState.FULL;

        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();

        Assert.Equal(
            (shown, Color.White, true),
            (slot.itemCountLabel.Text, slot.itemCountLabel.Color, slot.itemCountLabel.Owner.Active)
        );
        // Clearing the data and redrawing the default look must blank the count as well, or an
        // emptied cell would go on showing the old stack's number.
        slot.ResetData();
        slot.InitializeDefaultTradeSlot();
        Assert.Equal("", slot.itemCountLabel.Text);
    }

    /// <summary>A listing's countdown writes its first line once the clock passes the next whole second after the slot
    /// first ran, and then whole hours: 26 hours less that second read a day and an hour.</summary>
    [Fact]
    public void A_listings_countdown_first_writes_at_the_next_whole_second()
    {
        // Puts the clock in the middle of a second, so the slot starts near 1.5 and the next whole
        // second, 2, is still about half a second off.
        Seconds(1.5f);
        var slot = Kit.Part<TradeSlot>(s =>
        {
            s.ItemExpirationLabel = Kit.Label("");
            return InventorySystemScreen.Face(s, 60).Holding(s.ItemExpirationLabel.Owner).Owner;
        });
        Frames(1);

        slot.InitializeTimerCountdown(26 * 3600);
        // One frame does not reach the whole second, so the label must still be blank.
        Frames(1);
        Assert.Equal("", slot.ItemExpirationLabel!.Text);

        // Takes the clock past 2. By then 26 hours less a second are left, 25 hours and some
        // minutes, which in whole hours is 1 day and 1 hour.
        Seconds(0.6f);
        Assert.Equal(Localization.Format("{0}day {1}time", 1, 1), slot.ItemExpirationLabel.Text);
    }

    /// <summary>
    /// Sockets: the first open, the second locked, the others blank until a test changes them. The
    /// grade lies above six stars on purpose, for the test of unlock costs, and the level decides
    /// whether the piece counts as a tier piece.
    /// </summary>
    static WeaponItem Sword(int level, int upgrade, int maximum = 10) =>
        new()
        {
            itemName = "Leather Sword",
            itemLevel = level,
            requiredLevel = 25,
            itemUpgradeLevel = upgrade,
            itemMaxUpgradeLevel = maximum,
            itemGrade = ItemGrade.SEVENSTAR,
            attackMinValue = 100,
            attackMaxValue = 120,
            maxGemstoneSlot = 3,
            gems =
            [
                new() { gemstoneStatus = "OPENED" },
                new() { gemstoneStatus = "LOCKED" },
                new(),
                new(),
                new(),
                new(),
            ],
        };

    /// <summary>
    /// Shows the sword by the listed route, from a trade slot of its own, so it needs no open bag.
    /// The bag's route is OnTheBagsCell followed by SetUpWindow.
    /// </summary>
    static TradeItemInfoScreen Shown(WeaponItem sword)
    {
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        (slot.WeaponItemData, slot.TradeSlotState) = (sword, TradeSlot.SlotState.FULL);
        var screen = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!;
        screen.InitializeValues(slot);
        Frames(2);
        return screen;
    }

    /// <summary>
    /// Makes the sword the bag's current cell. The bag must be open already, since Current is
    /// written to without a check.
    /// </summary>
    static void OnTheBagsCell(WeaponItem sword) =>
        InventorySystemScreen.Current!.CurrentSlot = new()
        {
            WeaponItemData = sword,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    /// <summary>
    /// With false it does nothing, so a test can run the same steps with and without a trade.
    /// Unlike Open, it leaves the opening hint up.
    /// </summary>
    static void Trade(bool trading)
    {
        if (trading)
            Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
    }

    /// <summary>
    /// Reads hidden labels too, so finding a text here shows that it was written, not that it can
    /// be seen.
    /// </summary>
    static string[] Texts(SceneObject under) =>
        [.. under.GetAllInChildren<Label>(includeInactive: true).Select(l => l.Text)];

    [Theory]
    [InlineData(80, 10, "Lvl. 80", "Max", "(MAX)")]
    [InlineData(30, 3, "Lvl. 30", "+3", "(10)")]
    [InlineData(30, 0, "Lvl. 30", "", "(10)")]
    // Past its most, the upgrade is not written at all.
    [InlineData(30, 12, "Lvl. 30", "", "(10)")]
    public void A_piece_offered_reads_its_level_as_lvl_whatever_its_tier_and_beside_its_name_its_most(
        int level,
        int upgrade,
        string levelText,
        string upgradeText,
        string most
    )
    {
        // Level 80 reads "Lvl. 80" like level 30, with no tier. At 10 of 10 the two upgrade labels
        // read "Max" and "(MAX)", at 3 of 10 "+3" and "(10)".
        var screen = Shown(Sword(level, upgrade));
        string Of(string name) => World.FindAll<Label>().First(label => label.Owner.Name == name).Text;

        var texts = Texts(screen.Owner);
        Assert.Contains(levelText, texts);
        Assert.Contains("ELV 25", texts);
        Assert.Contains("100~120", texts);
        Assert.Equal(most, Of("MaxUpgrade"));
        Assert.Equal(upgradeText, Of("UpgradeLevel"));
    }

    [Theory]
    [InlineData(80, 3, "Tier 2", "", "")]
    [InlineData(75, 3, "Tier 1", "", "")]
    [InlineData(30, 3, "LV 30", "ELv 25", "+3")]
    public void A_piece_in_the_bag_reads_its_tier_from_75_and_else_its_plain_levels(
        int level,
        int upgrade,
        string levelText,
        string wear,
        string upgradeText
    )
    {
        // Opened first on a level 30 piece without upgrades and then rewritten for the piece under
        // test, so a "+3" can only have come from SetReqLvAndTier.
        var screen = Shown(Sword(30, 0));
        screen.SetReqLvAndTier(Sword(level, upgrade));
        var texts = Texts(screen.Owner);

        Assert.Contains(levelText, texts);
        // An empty expectation means that the text must be missing: a tier piece, 75 and 80 here,
        // shows neither "ELv 25" nor "+3", though its required level and upgrade are the same as
        // the plain one's.
        Assert.Equal(wear != "", texts.Contains("ELv 25"));
        Assert.Equal(upgradeText != "", texts.Contains("+3"));
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(75, true)]
    [InlineData(74, false)]
    public void A_tier_piece_from_the_bag_shows_the_detail_panel_in_place_of_its_sockets_and_a_listed_one_never(
        int level,
        bool detailed
    )
    {
        Screens.Show(InventorySystemScreen.Panel);
        var sword = Sword(level, 3);
        // The bag's route: the sword is put on the current cell first, because SetUpWindow is
        // given no piece and works from that cell.
        OnTheBagsCell(sword);
        var screen = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!;
        screen.SetUpWindow();
        Frames(1);

        // Level 75 already counts as a tier piece and 74 does not. Panel and sockets take each
        // other's place, so exactly one of them is visible.
        Assert.Equal(detailed, screen.m_equipmentDetail.Owner.ActiveInWorld);
        Assert.Equal(!detailed, screen.GetGemStoneSlots()[0].Owner.ActiveInWorld);
        if (detailed)
        {
            Assert.Same(sword, screen.m_equipmentDetail.m_selectEquip);
            // The open socket chosen on the panel shows its add button, which acts on nothing here, though the bag
            // is open on the very piece.
            screen.m_equipmentDetail.OnShowSelectSlot(0);
            Frames(1);
            OnTheBagsCell(sword);
            // Single also checks that the open socket shows one button and no more; a second
            // active one would throw.
            var add = screen
                .m_equipmentDetail.m_selectSlot.Owner.GetAllInChildren<Button>()
                .Single(button => button.Owner.ActiveInWorld);
            Tap(add.Owner);
            Assert.False(Screens.IsOpen(AddGemstoneSelectScreen.Panel));
        }

        // The same sword from a trade slot keeps its sockets and never gets the panel, at 80 and
        // 75 just as at 74.
        var listed = Shown(Sword(level, 3));
        Assert.False(listed.m_equipmentDetail.Owner.ActiveInWorld);
        Assert.True(listed.GetGemStoneSlots()[0].Owner.ActiveInWorld);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tier_pieces_chosen_locked_or_full_socket_shows_its_unlock_or_upgrade_in_a_trade_too_and_starts_nothing(
        bool trading
    )
    {
        Trade(trading);
        Screens.Show(InventorySystemScreen.Panel);
        var sword = Sword(80, 3);
        // Fills the third socket, so the sword has one locked socket at index 1 and one full at
        // index 2 for the loop below.
        sword.gems[2] = new() { gemstoneStatus = "FULL", gemstoneName = "Ruby Gemstone" };
        // The bag is open on the very piece, so only the panel's own idleness keeps a press from starting work.
        OnTheBagsCell(sword);
        var screen = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!;
        screen.SetUpWindow();
        Frames(1);
        // The open panels are noted before the taps, so a press that opened or closed a screen
        // would show as a difference.
        var panels = Panels;

        foreach (var (socket, caption) in (ReadOnlySpan<(int, string)>)[(1, "Unlock"), (2, "Upgrade")])
        {
            screen.m_equipmentDetail.OnShowSelectSlot(socket);
            Frames(1);
            var button = screen
                .m_equipmentDetail.m_selectSlot.Owner.GetAllInChildren<Button>()
                .Single(button => button.Owner.ActiveInWorld && Texts(button.Owner).Contains(caption));
            // The button is live to the eye and can be tapped, so it is not a disabled state that
            // keeps the press from doing anything.
            Assert.True(button.Interactable, caption);
            Tap(button.Owner);
            Frames(1);
            Assert.Equal(panels, Panels);
        }
    }

    /// <summary>The pop-up names a gem's kind by the language file, and knows one kind more than the bag's window: 18, "X".</summary>
    [Theory]
    [InlineData(18, "X")]
    [InlineData(17, "RETURN DMG")]
    public void An_offered_pieces_gem_is_named_by_its_kind_up_to_eighteen(int kind, string named)
    {
        var sword = Sword(30, 0);
        sword.gems[0] = new()
        {
            gemstoneStatus = "FULL",
            gemstoneName = "Ruby Gemstone",
            gemstoneAttrbID = kind,
            gemstoneAttrbStat = 0.05f,
        };
        var socket = Shown(sword).GetGemStoneSlots()[0];

        // The expected name goes through the language file like the shown one, so the test holds
        // in whichever language is set.
        Assert.Contains(Localization.Get(named), Texts(socket.Owner));
    }

    [Fact]
    public void An_offered_pieces_second_locked_socket_hides_its_costs_and_a_grade_past_six_costs_the_first_figures()
    {
        var sword = Sword(30, 0);
        sword.maxGemstoneSlot = 3;
        sword.gems[2].gemstoneStatus = "LOCKED";
        var sockets = Shown(sword).GetGemStoneSlots();

        // The first locked socket, at index 1, shows its costs, 2000 and 0/10 with no materials
        // owned. The locked one after it shows three question marks instead, and only gets figures
        // when it is next in turn.
        Assert.Contains("2000", Texts(sockets[1].Owner));
        Assert.Contains("0/10", Texts(sockets[1].Owner));
        Assert.Equal(3, Texts(sockets[2].Owner).Count(text => text == "?"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offered_pieces_open_socket_shows_its_add_button_and_a_locked_one_its_unlock_only_outside_a_trade(
        bool trading
    )
    {
        Trade(trading);
        var sword = Sword(30, 0);
        sword.gems[2].gemstoneStatus = "LOCKED";
        Screens.Show(InventorySystemScreen.Panel);
        var sockets = Shown(sword).GetGemStoneSlots();
        // The bag is open on the very piece, as it is beside a trade, so only the pop-up keeps its buttons idle.
        OnTheBagsCell(sword);
        // Asks for an active button that carries the caption, so a socket whose button is hidden
        // counts as not offering it.
        bool Shows(int socket, string caption) =>
            sockets[socket]
                .Owner.GetAllInChildren<Button>()
                .Any(button => button.Owner.ActiveInWorld && Texts(button.Owner).Contains(caption));

        Assert.True(Shows(0, "Add Gemstone"));
        // During a trade neither locked socket offers its unlock, though the open one keeps its
        // add button; outside a trade both locked ones offer it, even the one whose costs are
        // hidden.
        Assert.Equal(!trading, Shows(1, "Unlock"));
        Assert.Equal(!trading, Shows(2, "Unlock"));
        Assert.Equal(3, Texts(sockets[2].Owner).Count(text => text == "?"));

        // The pop-up only describes the piece, which may be the partner's: its add button opens nothing.
        Tap(sockets[0].Owner.GetAllInChildren<Button>().First(button => button.Owner.ActiveInWorld).Owner);
        Frames(1);
        Assert.False(Screens.IsOpen(AddGemstoneSelectScreen.Panel));
    }

    /// <summary>Opens the pop-up on a two-star companion of the bag's third place and taps its trade button.</summary>
    static void OfferGrann()
    {
        var pet = new PetItem
        {
            itemID = 9,
            petName = "Grann",
            petGrade = ItemGrade.TWOSTAR,
        };
        // Places count from zero here, so 2 is the third. The tap only begins the offer; callers
        // run some frames afterwards to let the server's answer come in.
        Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel)!.InitializeLobbyTradeWindow(pet, 2);
        Frames(1);
        Tap("OfferCompanion");
    }

    /// <summary>
    /// A companion whose check is still out lies in the offer already: the trade button tapped again takes it back out
    /// and closes the pop-up, asking the server nothing more.
    /// </summary>
    [Fact]
    public void A_companion_offered_and_tapped_to_trade_again_before_its_check_ends_is_taken_back()
    {
        var own = Open();
        // A reply of another kind leaves the pop-up open, as a check still out does.
        var server = new CannedServer().Reply(
            Script.Trade.ViewTradeItem,
            "{'view_tradeItem':{'retCode':1,'inventory_type':4,'name':'Grann','count':1}}"
        );
        OfferGrann();
        Frames(6);
        // The pop-up must still be open here, since the second tap is on its own trade button.
        Assert.True(Screens.IsOpen(TradeCompanionInfoScreen.Panel));

        Tap("OfferCompanion");
        Frames(2);

        Assert.All(own.PetTradeSlots, slot => Assert.False(slot.IsFull));
        Assert.False(Screens.IsOpen(TradeCompanionInfoScreen.Panel));
        // Two taps and one call: taking the companion back is settled without the server.
        Assert.Single(server.CallsTo(Script.Trade.ViewTradeItem));
    }

    [Fact]
    public void Take_out_closes_the_companion_pop_up_even_when_its_slot_holds_nothing()
    {
        Open();
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        var popup = Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel)!;
        // The slot was never given a companion, so the button is shown by hand; the pop-up must
        // close even with nothing to take out.
        popup.InitializeValues(slot);
        popup.ShowRemoveButton();
        Frames(1);

        Tap("RemoveCompanion");

        Assert.False(Screens.IsOpen(TradeCompanionInfoScreen.Panel));
    }

    /// <summary>The pop-up stands the companion's own breathing figure in its holder, one at a time, drawn over it.</summary>
    [Fact]
    public void A_companion_shown_stands_as_its_figure_in_the_holder()
    {
        var screen = Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel)!;
        // The companion is shown twice, by the bag's route and then from a trade slot. Both put a
        // figure in the same holder, so the single child found below shows that the first one was
        // replaced.
        screen.InitializeLobbyTradeWindow(new PetItem { petName = "Sabretooth", petGrade = ItemGrade.TWOSTAR }, 0);
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        slot.PetItemData = new PetItem { petName = "Sabretooth", petGrade = ItemGrade.TWOSTAR };
        screen.InitializeValues(slot);
        Frames(1);

        var figure = Assert.Single(screen.PetSpawner.Children);
        Assert.Equal("SabretoothInventory" + Template.CopySuffix, figure.Name);
        Assert.Equal(1, figure.Require<Rig>().SortingOrder);
        Assert.True(figure.ActiveInWorld);
    }

    [Theory]
    [InlineData(0, 0, 10, 1, "")]
    [InlineData(7, 10, 10, 1, "Max")]
    [InlineData(6, 3, 10, 6, "+3")]
    [InlineData(4, 0, 0, 4, "Max")]
    public void A_companion_shown_lights_one_star_outside_its_grades_and_reads_max_at_its_most(
        int grade,
        int level,
        int most,
        int stars,
        string strengthen
    )
    {
        // Grades 0 and 7 lie outside one to six stars and light a single star, while 6 lights six.
        // A level of 0 of 0 reads "Max", as 10 of 10 does, and 0 of 10 reads nothing.
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        slot.PetItemData = new PetItem
        {
            petName = "Grann",
            petGrade = (ItemGrade)grade,
            petStrengthenLevel = level,
            petMaxStrengthenLevel = most,
            petCritRate = 12.9f,
            petAttackMin = 40,
            petAttackMax = 55,
        };
        var screen = Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel)!;
        screen.InitializeValues(slot);
        Frames(1);
        var texts = Texts(screen.Owner);

        Assert.Equal(stars, screen.Owner.GetAllInChildren<StarRow>().Single().stars.Count(star => star.Owner.Active));
        // The rate of 12.9 is cut to whole percent, not rounded, so it reads 12 and not 13.
        Assert.Contains("12%", texts);
        Assert.Contains("40 - 55", texts);
        Assert.Contains("Attack an enemy with 180% Damage.", texts);
        Assert.Equal(strengthen, World.FindAll<Label>().First(label => label.Owner.Name == "Strengthen").Text);
    }

    /// <summary>
    /// Steps a routine to its end at once, with no frames in between and with whatever it yields
    /// ignored. A routine that waits for something only a later frame can change would loop here
    /// forever.
    /// </summary>
    static void Run(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }
}
