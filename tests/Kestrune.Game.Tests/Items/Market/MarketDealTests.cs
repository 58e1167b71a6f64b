/*
 * Takes goods through a sale on the market: into the form, priced on the keypad, confirmed and
 * sent to a canned server, with the refusals on the way. Form opens the listing window; List fills
 * its slot, keys a price and taps StartListing, after which a confirmation window or the error
 * text in Message tells the outcome. A server reply has to be queued before ConfirmListing is
 * tapped. Gold and stamina are static state in GameInformation. The form's keys serve two windows,
 * since an open quantity chooser receives them in place of the price.
 */
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Game.Tests.Items.Market;

/// <summary>The market's form, its confirmation and the purchase, before a canned server.</summary>
public sealed class MarketDealTests : ServedScreenTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so balances changed by one case are set back
    /// before the next. Later figures start from these: 250 keys off 900 stamina leave 650, and a
    /// fee of 20000 off 100000 gold leaves 80000.
    /// </summary>
    public MarketDealTests()
    {
        GameInformation.UserUniqueID = "id1";
        (GameInformation.PlayerGold, GameInformation.PlayerStamina) = (100_000, 900);
    }

    /// <summary>
    /// Gives the fallback text instead of null when no error window is open, and tests compare with
    /// that to show that nothing was refused.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    static TradeToScreen Form() => Screens.Open<TradeToScreen>(TradeToScreen.Panel)!;

    /// <summary>
    /// The callback sets the goods alone, so the slot is marked FULL here before the form is used.
    /// The price is that of one piece and is keyed digit by digit. A duration chosen before this
    /// call survives it, and the tests that pick one rely on that.
    /// </summary>
    static void List(TradeToScreen form, Action<TradeSlot> fill, string price)
    {
        var slot = form.TradeSlot;
        fill(slot);
        slot.TradeSlotState = TradeSlot.SlotState.FULL;
        form.SelectedPanel();
        form.ShowPriceInputCalc(false);
        foreach (var digit in price)
            form.SetPriceToText(digit - '0');
        form.EnterPriceInputCalc();
        Tap("StartListing");
    }

    /// <summary>
    /// Keys are listed as a material under the name in TradeRules.Key. Their count comes one for
    /// one out of the player's stamina once the listing is confirmed.
    /// </summary>
    static void Keys(TradeSlot slot, int count) =>
        slot.MaterialItemData = new MaterialItem
        {
            materialName = TradeRules.Key,
            materialCount = count,
            itemID = 9,
        };

    /// <summary>A good without stats or slots has its prices raised into their place; a reset takes them back.</summary>
    [Theory]
    [InlineData("weapon", 0, "Gold", "", "")]
    [InlineData("companion", 110, "Gold", "", "")]
    [InlineData("consumable", 110, "tMarket_eagold", "tMarket_totalgold", ":")]
    [InlineData("material", 110, "tMarket_eagold", "tMarket_totalgold", ":")]
    public void The_price_block_rises_by_110_for_a_good_without_stats(
        string good,
        float rise,
        string each,
        string total,
        string colon
    )
    {
        var form = Form();
        form.SelectedPanel();
        var slot = form.TradeSlot;
        switch (good)
        {
            case "weapon":
                slot.WeaponItemData = new WeaponItem { itemName = "Leather Sword" };
                break;
            case "companion":
                slot.PetItemData = new PetItem { petName = "Pochi" };
                break;
            case "consumable":
                slot.ItemData = new Item { itemName = "Small HP Potion" };
                break;
            default:
                slot.MaterialItemData = new MaterialItem { materialName = "Iron Ore", materialCount = 3 };
                break;
        }
        form.ResetItemText();
        form.SetItemTextTransform(slot);
        Frames();

        var block = form.Owner.FindDeep("CommonField")!;
        Assert.Equal(new Vector3(0, rise, 0), block.LocalPosition);
        // Height and captions are separate matters: a companion raises the block but keeps the
        // plain Gold caption, while a consumable or a material also changes to a price for one and
        // a total.
        string[] captions =
        [
            .. new[] { "GoldLabel", "DiamondLabel", "Colon5" }.Select(name =>
                block.FindDeep(name)!.Require<Label>().Text
            ),
        ];
        Assert.Equal([Localization.Get(each), total.Length > 0 ? Localization.Get(total) : "", colon], captions);
        // Raised, the block covers the place of the stats above it.
        if (rise > 0)
            Assert.Equal(form.Owner.FindDeep("StatsBlock")!.ScreenRect.Top, block.Parent!.ScreenRect.Top + rise, 1);

        // The block has to return to zero, or the prices of a weapon shown next would cover its
        // stats.
        form.ResetItemText();
        Assert.Equal(Vector3.Zero, block.LocalPosition);
    }

    /// <summary>
    /// At 50000000 apiece, 40 pieces come to 2000000000, which is accepted. A hundred come to
    /// 5000000000, more than a 32-bit integer holds, and are refused. A null in handed means that
    /// no confirmation window opens.
    /// </summary>
    [Theory]
    [InlineData(40, "2000000000")]
    [InlineData(100, null)]
    public void A_stack_is_listed_at_its_total_unless_that_passes_the_largest_price(int pieces, string? handed)
    {
        var form = Form();
        List(form, slot => slot.ItemData = new Item { itemName = "Small HP Potion", itemCount = pieces }, "50000000");

        var confirmation = Screens.Find<TradeConfirmationScreen>(TradeConfirmationScreen.Panel);
        Assert.Equal(handed is null ? TradeToScreen.OverLimit : "", Message);
        Assert.Equal(handed, confirmation is null ? null : World.Find("ConfirmPrice")!.Require<Label>().Text);
    }

    [Fact]
    public void The_form_asks_for_a_good_and_a_price_and_keys_no_tenth_digit()
    {
        var form = Form();
        form.SelectedPanel();
        Tap("StartListing");
        Assert.Equal(TradeToScreen.NothingPicked, Message);
        // The first message is closed so that the next reading of Message finds the second one and
        // not a leftover.
        Tap("OkayButton");

        form.TradeSlot.WeaponItemData = new WeaponItem { itemName = "Leather Sword" };
        form.TradeSlot.TradeSlotState = TradeSlot.SlotState.FULL;
        Tap("StartListing");
        Assert.Equal(TradeToScreen.NoPrice, Message);

        // Two seconds give the sounds of the taps above time to end, so that they are not taken
        // for a sound of the keypad.
        MemoryPool_Sound.Instance.Create(8);
        Seconds(2);
        form.ShowPriceInputCalc(false);
        // The keypad comes up without a sound of its own.
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
        for (var digit = 0; digit < 10; digit++)
            form.SetPriceToText(9);
        form.EnterPriceInputCalc();
        Assert.Equal("999999999", World.Find("ListingPrice")!.Require<Label>().Text);
    }

    /// <summary>
    /// The text "a week" matches no duration, so the fee stays at the 25000 the form starts with,
    /// while "1 day" brings it to 15000.
    /// </summary>
    [Theory]
    [InlineData("1 day", "15000")]
    [InlineData("a week", "25000")]
    public void The_fee_follows_the_duration_and_an_unknown_one_leaves_it(string caption, string fee)
    {
        var form = Form();
        form.SelectedPanel();
        form.OnDurationValueChange(caption);

        Assert.Equal(fee, World.Find("ListingFee")!.Require<Label>().Text);
    }

    /// <summary>
    /// One accepted listing and two refusals with different codes end alike: 900 less 250 is 650,
    /// and a refusal does not pay the keys back.
    /// </summary>
    [Theory]
    [InlineData(1, 650)]
    [InlineData(-73, 650)]
    [InlineData(-16, 650)]
    public void Keys_leave_the_stamina_at_the_confirmation_and_a_refusal_keeps_them_gone(int code, int stamina)
    {
        Server.Reply(AddItem, $"{{'addItem':{{'retCode':{code},'Gold':75000}}}}");
        var form = Form();
        List(form, slot => Keys(slot, 250), "100");
        Tap("ConfirmListing");
        // Read before any time is let run, which ties the loss of the keys to the tap and not to
        // the server's answer.
        Assert.Equal(650, GameInformation.PlayerStamina);
        Seconds(2);

        Assert.Contains($"{Field.RegisteredKind}={Kind.Keys}", Server.LastForm);
        Assert.Contains($"{Field.Count}=250", Server.LastForm);
        // A price of 100 for each of 250 keys makes 25000. The ampersand ends the value, so that a
        // longer number such as 250000 would not match.
        Assert.Contains($"{Field.GoldPrice}=25000&", Server.LastForm);
        Assert.Equal(stamina, GameInformation.PlayerStamina);
        Assert.DoesNotContain(TradeConfirmationScreen.Panel, Panels);
        Assert.Equal(code > 0, Panels.Contains(TradeRegisterSuccessScreen.Panel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_registration_names_its_duration_in_either_language_and_after_ok_the_form_starts_over(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        Server.Reply(AddItem, "{'addItem':{'retCode':1,'Gold':80000}}");
        var form = Form();
        form.SelectedPanel();
        // Choice 3 is two days at a fee of 20000. The server gets it as 4, the index plus one, so
        // the number sent does not depend on the language of the captions.
        World.Find("ListingDuration")!.Require<DropDown>().Selected = 3;
        Assert.Equal("20000", World.Find("ListingFee")!.Require<Label>().Text);
        form.SetItemNameLabel("Leather Sword");
        List(form, slot => slot.WeaponItemData = new WeaponItem { itemName = "Leather Sword", itemID = 41 }, "900");
        Tap("ConfirmListing");
        Seconds(2);
        Assert.Contains($"{Field.Duration}=4", Server.LastForm);
        Assert.Equal(80000, GameInformation.PlayerGold);

        Tap("OkayButton");
        Seconds(1);

        // The slot, the prices and the duration start over; the face and the name of what was listed stay.
        Assert.False(form.TradeSlot.IsFull);
        var name = World.Find("ListingName")!.Require<Label>();
        Assert.True(name.Owner.ActiveInWorld);
        Assert.Equal(Localization.Get("Leather Sword"), name.Text);
        // The 25000 belongs to the starting duration; had choice 3 been kept, the fee would still
        // read 20000.
        Assert.Equal(
            ("", "25000"),
            (World.Find("ListingPrice")!.Require<Label>().Text, World.Find("ListingFee")!.Require<Label>().Text)
        );
    }

    // The rule is looked up as one sentence, with the duration in the player's words inside it.
    [Theory]
    [InlineData(false, 0, "You cannot remove the item from the market list until 30 mins has ended.")]
    [InlineData(false, 4, "You cannot remove the item from the market list until 3 days has ended.")]
    [InlineData(true, 0, "30분이 끝날 때까지 거래소에서 아이템을 내릴 수 없습니다.")]
    [InlineData(true, 1, "1시간이 끝날 때까지 거래소에서 아이템을 내릴 수 없습니다.")]
    [InlineData(true, 2, "1일이 끝날 때까지 거래소에서 아이템을 내릴 수 없습니다.")]
    [InlineData(true, 3, "2일이 끝날 때까지 거래소에서 아이템을 내릴 수 없습니다.")]
    [InlineData(true, 4, "3일이 끝날 때까지 거래소에서 아이템을 내릴 수 없습니다.")]
    public void The_rule_is_one_sentence_of_the_players_language_naming_the_chosen_duration(
        bool isKorean,
        int duration,
        string rule
    )
    {
        if (isKorean)
            SpeakKorean();
        var form = Form();
        form.SelectedPanel();
        // Choices count from 0 for 30 minutes to 4 for three days. List does not reset the choice,
        // so it reaches the confirmation.
        World.Find("ListingDuration")!.Require<DropDown>().Selected = duration;

        List(form, slot => slot.WeaponItemData = new WeaponItem { itemName = "Leather Sword", itemID = 41 }, "900");

        Assert.Equal(rule, World.Find("ConfirmRule")!.Require<Label>().ShownText);
    }

    [Fact]
    public void The_counter_puts_its_count_of_the_picked_stack_into_the_form_and_without_the_merchant_only_sounds()
    {
        Screens.Show(InventorySystemScreen.Panel);
        var form = Form();
        Frames(2);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot
        {
            ItemData = new Item { itemName = "Small HP Potion", itemCount = 5 },
            InventorySlotState = InventorySlot.SlotState.FULL,
            SlotIndex = 2,
        };
        Screens.Open<TradeItemCounterScreen>(TradeItemCounterScreen.Panel);
        Frames(2);
        Tap("AddButton");
        Tap("CounterOkay");
        Assert.False(form.TradeSlot.IsFull);

        var counter = Screens.Find<TradeItemCounterScreen>(TradeItemCounterScreen.Panel)!;
        // The tap on CounterOkay left the slot empty above. Running the okay action directly as a
        // coroutine reaches the part that fills the form.
        CoroutineHandler.RunCoroutine(counter.OnOkayAction());
        Frames(5);

        // The first 2 is the count after one tap on AddButton, out of the 5 in the stack; the
        // second is the index of the inventory slot. They are equal by chance and come from
        // different settings.
        Assert.Equal((2, 2), (form.TradeSlot.ItemData?.itemCount, form.TradeSlot.SlotIndex));
        Assert.Equal("Small HP Potion", World.Find("ListingName")!.Require<Label>().Text);
    }

    [Fact]
    public void A_companion_in_the_team_is_refused_and_another_is_listed_and_taken_back_by_a_second_tap()
    {
        var form = Form();
        var (member, spare) = (
            new PetItem
            {
                petName = "Mia",
                itemID = 3,
                petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED,
            },
            new PetItem
            {
                petName = "Grann",
                itemID = 4,
                petStrengthenLevel = 2,
            }
        );

        CompanionListing.Pick(form, member, 0);
        Assert.Equal((TradeCompanionInfoScreen.Equipped, false), (Message, form.TradeSlot.IsFull));
        Tap("OkayButton");

        CompanionListing.Pick(form, spare, 1);
        Assert.Equal((4, 1), (form.TradeSlot.PetItemData?.itemID, form.TradeSlot.SlotIndex));
        // The form holds another object with the same itemID, so setting a field on the listed
        // companion leaves the player's own as it was.
        Assert.NotSame(spare, form.TradeSlot.PetItemData);
        Assert.True(World.Find("StartListing").Exists());

        // Picking the same companion again works as a toggle: the slot empties and StartListing
        // goes away with it.
        CompanionListing.Pick(form, spare, 1);
        Assert.False(form.TradeSlot.IsFull);
        Assert.False(World.Find("StartListing").Exists());
    }

    /// <summary>
    /// The first row is refused for the premium flag and the second for the amulet's name, and the
    /// slot stays empty in both.
    /// </summary>
    [Theory]
    [InlineData(true, "", CompanionListing.Premium)]
    [InlineData(false, "Silver Amulet", CompanionListing.Dressed)]
    public void A_premium_or_dressed_companion_is_refused_with_its_own_text(bool premium, string amulet, string refusal)
    {
        var form = Form();
        var pet = new PetItem
        {
            petName = "Mia",
            itemID = 3,
            premiumCompanion = premium,
            AmuletData = new() { ItemName = amulet },
        };

        CompanionListing.Pick(form, pet, 0);

        Assert.Equal((refusal, false), (Message, form.TradeSlot.IsFull));
    }

    [Fact]
    public void A_listed_companion_reads_selected_in_the_grid_until_it_is_taken_back()
    {
        GameInformation.Companion_UnlockInventory_Count = 9;
        Kestrune.Game.Tests.Companions.OwnedCompanions.Own(
            new PetItem { petName = "Mia", itemID = 3 },
            new PetItem { petName = "Grann", itemID = 4 }
        );
        Form();
        Tap("ListCompanion");
        Seconds(1);
        // Looked up before the tap and kept, so that one and the same label is seen to turn on
        // with the first tap and off with the second.
        var mark = World.Find("PetSlot2")!.FindDeep("PickedMark")!.Get<Label>()!;

        Tap("PetSlot2");
        Assert.Equal(("Selected", true), (mark.ShownText, mark.Owner.ActiveInWorld));
        Assert.False(World.Find("PetSlot1")!.FindDeep("PickedMark")!.ActiveInWorld);

        Seconds(1);
        Tap("PetSlot2");
        Assert.False(mark.Owner.ActiveInWorld);
    }

    // The chooser's keypad is a copy of the listing's, as that stands, in the chooser's window, 55 below the window's
    // middle, and shows 0 to begin with; its keys call the listing, which hands them to the chooser.
    [Fact]
    public void The_choosers_keypad_is_the_listings_copied_into_its_window_below_the_middle()
    {
        var form = Form();
        // Opening the keypad for gems and closing it leaves its gem icon on. The copy made later
        // shows that icon too, which proves that it takes over the keypad's present state.
        form.ShowPriceInputCalc(isDia: true);
        form.ClosePriceInputCalc();
        var chooser = Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel)!;
        chooser.InitializeValues(new Item { itemName = "Small HP Potion", itemCount = 20 }, null);
        Frames(2);
        Tap("Quantity");
        Frames(2);

        // The copy is added as the window's last child, hence the index from the end.
        var pad = chooser.Owner.FindDeep("TradeWindow")!.Children[^1];
        Assert.Equal(
            ("GoldKeypad(Clone)", new Vector2(0, -55), Vector3.One, "0"),
            (pad.Name, pad.Box.Offset, pad.LocalScale, pad.FindDeep("Printer")!.Require<Label>().Text)
        );
        var window = pad.Parent!.ScreenRect.Center;
        Assert.InRange(Vector2.Distance(window + new Vector2(0, -55), pad.ScreenRect.Center), 0, 0.5f);
        Assert.InRange(Vector2.Distance(Display.Screen.Center, window), 0, 0.5f);
        // It covers the count, so that no tap brings a second one while it is open.
        var quantity = World.Find("Quantity")!;
        Assert.StartsWith(pad.Path, HitTest.At(quantity.ScreenRect.Center)?.Path ?? "");
        Assert.True(pad.FindDeep("GemIcon")!.ActiveInWorld);

        Tap("Key1");
        Tap("Key2");
        Assert.Equal("12", pad.FindDeep("Printer")!.Require<Label>().Text);
        Tap("KeyEnter");
        Assert.Equal((12, "12", false), (chooser.Quantity, quantity.Require<Label>().Text, pad.ActiveInWorld));
        // The listing's own display still reads 0, so keys typed for the chooser leave no price
        // behind in the form.
        Assert.Equal("0", form.PriceKeypad.Owner.FindDeep("Printer")!.Require<Label>().Text);
    }

    [Fact]
    public void The_forms_keys_go_to_an_open_quantity_chooser_and_stop_at_its_maximum()
    {
        var form = Form();
        var chooser = Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel)!;
        chooser.InitializeValues(new Item { itemName = "Small HP Potion", itemCount = 20 }, null);
        Frames(2);
        Tap("Quantity");
        form.ShowPriceInputCalc(false);

        // The keys 4 and 5 would make 45, but the stack holds 20, so the quantity stops there
        // instead of being refused.
        form.SetPriceToText(4);
        form.SetPriceToText(5);
        form.EnterPriceInputCalc();

        Assert.Equal(20, chooser.Quantity);
        Assert.Equal("", form.TradeSlot.ItemData?.itemName ?? "");
    }
}
