/*
 * Drives the market's purchase, item view and price change screens against canned server replies,
 * then checks labels, open panels and recorded calls. A test builds a bare TradeSlot with Listing
 * or Potions, and Purchase opens the confirm screen on it. Buttons are then pressed by object name
 * with Tap, and frames or seconds are let pass before the result is read. A canned reply has to be
 * registered before the tap or coroutine that asks for it. The player's gold, gems and id are
 * static state, set by the constructor and read by the screens under test.
 */
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Game.Tests.Items.Market;

/// <summary>A listing viewed in full and bought, its price changed, before a canned server.</summary>
public sealed class MarketPurchaseTests : ServedScreenTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a test that spends or changes the static gold
    /// does not leak into the next one.
    /// </summary>
    public MarketPurchaseTests()
    {
        GameInformation.UserUniqueID = "id1";
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (100, 0);
    }

    /// <summary>
    /// Empty when no error screen is open, so a missing message fails as a text mismatch and not as
    /// a null reference.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    static string Text(string name) => World.Find(name)!.Require<Label>().Text;

    /// <summary>
    /// The fill action runs after the id and gold price are set, so it can add a gem price or the
    /// record of one kind of goods. Which record it fills decides what kind of listing the screens
    /// see.
    /// </summary>
    static TradeSlot Listing(int gold, Action<TradeSlot> fill)
    {
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        (slot.TradeID, slot.ItemPriceGold) = (12, gold);
        fill(slot);
        return slot;
    }

    static TradeConfirmPurchaseScreen Purchase(TradeSlot listing)
    {
        var purchase = Screens.Open<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel)!;
        purchase.InitializeValues(listing);
        Frames(2);
        return purchase;
    }

    /// <summary>
    /// The gold is the price of the whole stack, not of one potion.
    /// </summary>
    static TradeSlot Potions(int count, int gold) =>
        Listing(gold, slot => slot.ItemData = new Item { itemName = "Small HP Potion", itemCount = count });

    /// <summary>
    /// A part of the stack costs the whole-number unit price times the count: 100 / 7 gives 14, and
    /// 6 × 14 = 84. The full stack costs the listed 100, not 7 × 14 = 98. The first plus comes at
    /// the full count and must change neither count nor price.
    /// </summary>
    [Fact]
    public void Kept_seven_at_a_hundred_open_at_100_six_cost_84_and_all_seven_100_again_after_a_plus()
    {
        // Gives the silence check at the end some sound players to look through; with none in the
        // world it would pass without proving anything.
        MemoryPool_Sound.Instance.Create(8);
        var purchase = Purchase(Potions(7, 100));
        var seen = new List<(int, string)> { (purchase.ItemCount, Text("PurchaseGold")) };
        Tap("PurchasePlus");
        seen.Add((purchase.ItemCount, Text("PurchaseGold")));
        Tap("PurchaseMinus");
        seen.Add((purchase.ItemCount, Text("PurchaseGold")));
        Tap("PurchasePlus");
        seen.Add((purchase.ItemCount, Text("PurchaseGold")));

        Assert.Equal([(7, "100"), (7, "100"), (6, "84"), (7, "100")], seen);
        Assert.False(World.Find("BuyWithGems").Exists());
        // The count's buttons are silent.
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
    }

    /// <summary>
    /// Three of 150 potions at 100 gold come to 3 × 100 / 150 = 2. Cutting the unit price to a
    /// whole number first, as with seven potions, would make it 0 here. The gem price stays at the
    /// listing's 30 whatever the count.
    /// </summary>
    [Fact]
    public void A_keyed_count_of_a_cheap_stack_shows_its_share_in_gold_as_the_server_charges_and_leaves_the_gems()
    {
        var purchase = Purchase(
            Listing(
                100,
                slot =>
                {
                    slot.ItemPriceDiamond = 30;
                    slot.ItemData = new Item { itemName = "Small HP Potion", itemCount = 150 };
                }
            )
        );

        Tap("PurchaseSlot");
        purchase.SetPriceToText(3);
        purchase.OnKeyEnter();
        Frames(2);

        Assert.Equal((3, "2", "30"), (purchase.ItemCount, Text("PurchaseGold"), Text("PurchaseGems")));
    }

    [Fact]
    public void The_count_is_keyed_on_a_copy_of_the_listing_forms_keypad_and_each_tap_makes_another()
    {
        var purchase = Purchase(Potions(7, 100));
        Tap("PurchaseSlot");
        Frames(2);

        // The keypad copy is added to the purchase screen as its last child.
        var pad = purchase.Owner.Children[^1];
        Assert.Equal(
            ("GoldKeypad(Clone)", new Vector2(0, -55), Vector3.One, "0"),
            (pad.Name, pad.Box.Offset, pad.LocalScale, pad.FindDeep("Printer")!.Require<Label>().Text)
        );
        // The form is listed for its keys to reach, and not shown.
        Assert.False(Screens.Find<TradeToScreen>(TradeToScreen.Panel)!.Owner.ActiveInWorld);
        // Nine is more than the seven listed, so the printer shows 7 instead.
        Tap("Key9");
        Assert.Equal("7", pad.FindDeep("Printer")!.Require<Label>().Text);
        // The 7 has to be deleted first, or the 4 would be typed after it. Four potions then cost
        // 4 × 14 = 56.
        Tap("KeyDelete");
        Tap("Key4");
        Tap("KeyEnter");
        Frames(2);
        Assert.Equal((4, "56", false), (purchase.ItemCount, Text("PurchaseGold"), pad.ActiveInWorld));

        Tap("PurchaseSlot");
        Frames(2);
        // The first copy stays among the children, hidden, so the second in the list is the new
        // one, and it starts again from 0.
        var pads = purchase.Owner.Children.Where(child => child.Name == "GoldKeypad(Clone)").ToList();
        Assert.Equal([false, true], pads.Select(copy => copy.ActiveInWorld));
        Assert.Equal("0", pads[1].FindDeep("Printer")!.Require<Label>().Text);

        // Left by back, the purchase leaves the form listed; asked for, the form still shows.
        purchase.OnBack();
        Frames(2);
        Screens.Show(TradeToScreen.Panel);
        Frames(2);
        Assert.True(Screens.Find<TradeToScreen>(TradeToScreen.Panel)!.Owner.ActiveInWorld);
    }

    /// <summary>
    /// A weapon is not a stack: tapping its picture must leave no enter key in the world, and the
    /// price stays the full 500.
    /// </summary>
    [Fact]
    public void A_single_goods_picture_brings_no_keypad_and_its_count_stays_one()
    {
        var purchase = Purchase(
            Listing(500, slot => slot.WeaponItemData = new WeaponItem { itemName = "Leather Sword" })
        );

        Tap("PurchaseSlot");
        Frames(2);

        Assert.False(World.Find("KeyEnter").Exists());
        Assert.Equal((1, "500"), (purchase.ItemCount, Text("PurchaseGold")));
    }

    /// <summary>
    /// Gold equal to the price is enough. One less sends nothing and puts the question over the
    /// purchase, which stays open beneath it.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void Gold_enough_for_the_shown_price_buys_and_less_asks_about_more(int gold, bool isSent)
    {
        GameInformation.PlayerGold = gold;
        Server.Reply(BuyItem, "{'buyItem':{'retCode':1,'Gold':0}}");
        Purchase(Potions(7, 100));

        Tap("BuyWithGold");
        Seconds(2);

        Assert.Equal(isSent, Server.Calls.Count == 1);
        Assert.Equal(
            isSent
                ? [TradePurchaseSuccessScreen.Panel]
                : [DynamicYesNoConfirmationScreen.Panel, TradeConfirmPurchaseScreen.Panel],
            Panels
        );
        // The gold comes from the reply's 0, and the purchase also raises the mail counter.
        if (isSent)
            Assert.Equal((0, 1), (GameInformation.PlayerGold, GameInformation.MailCounter));
    }

    /// <summary>Named max at its known maximum, in pure red, and else in white.</summary>
    [Theory]
    [InlineData(10, 10, "Leather Sword(Max)", "red")]
    [InlineData(0, 10, "Leather Sword", "white")]
    [InlineData(3, 10, "Leather Sword+3", "white")]
    public void Gear_is_named_max_only_at_its_known_maximum(int level, int maximum, string name, string hue)
    {
        Purchase(
            Listing(
                500,
                slot =>
                    slot.WeaponItemData = new WeaponItem
                    {
                        itemName = "Leather Sword",
                        itemUpgradeLevel = level,
                        itemMaxUpgradeLevel = maximum,
                    }
            )
        );

        Assert.Equal((name, hue), (Text("PurchaseName"), Hue(World.Find("PurchaseName")!.Require<Label>().Color)));
    }

    /// <summary>
    /// No level or maximum is set here, so a bare comparison of the two could find them equal and
    /// add the suffix.
    /// </summary>
    [Fact]
    public void An_accessory_whose_maximum_is_unknown_is_not_named_max()
    {
        Purchase(Listing(500, slot => slot.AccessoryItemData = new AccessoryItem { ItemName = "Ruby Ring" }));

        Assert.Equal("Ruby Ring", Text("PurchaseName"));
    }

    [Fact]
    public void A_sword_viewed_in_full_fills_its_listed_sockets_and_a_kind_unknown_opens_nothing()
    {
        // The plus-joined lists run in parallel: Topaz and 4.5 are second in theirs, and the
        // second entry of gem_Slot is 3, so they land at index 2. The two replies serve the two
        // Item_View calls in turn.
        Server.Reply(
            ViewItem,
            "{'itemList':{'retCode':1,'inventory_type':1,'name':'Leather Sword','cur_SlotCount':3,'max_Count':4,"
                + "'gem_name':'Ruby+Topaz','gem_desc':'1+2','gem_val':'9+4.5','gem_Slot':'1+3','atk_max':14}}",
            "{'itemList':{'retCode':1,'inventory_type':6}}"
        );
        // The row showed a companion before, and keeps that record.
        var slot = Listing(500, row => row.PetItemData = new PetItem());

        // The third socket's gem is the lists' second, with the second socket left empty.
        Run(ServerFunction.Market.Item_View(slot, isBuyView: false));
        var gems = slot.WeaponItemData!.gems;
        Assert.Equal(["Ruby", "", "Topaz"], gems[..3].Select(gem => gem.gemstoneName));
        Assert.Equal(4.5f, gems[2].gemstoneAttrbStat);
        // The status follows cur_SlotCount and not the gems: the second socket is FULL without a
        // gem, and the fourth is LOCKED although max_Count is 4.
        Assert.Equal(["FULL", "FULL", "FULL", "LOCKED", "LOCKED", "LOCKED"], gems.Select(gem => gem.gemstoneStatus));
        Assert.Contains(TradeItemInfoScreen.Panel, Panels);
        Screens.Close(TradeItemInfoScreen.Panel);

        Run(ServerFunction.Market.Item_View(Listing(500, _ => { }), isBuyView: true));
        Assert.DoesNotContain(TradeConfirmPurchaseScreen.Panel, Panels);
    }

    [Fact]
    public void A_listing_sold_to_another_closes_the_purchase()
    {
        // The refusal carries no gold, so the player's 100 must stand.
        Server.Reply(BuyItem, "{'buyItem':{'retCode':-120}}");
        Purchase(Potions(7, 100));

        Tap("BuyWithGold");
        Seconds(2);

        Assert.Equal("This item has already been sold.", Message);
        Assert.DoesNotContain(TradeConfirmPurchaseScreen.Panel, Panels);
        Assert.Equal(100, GameInformation.PlayerGold);
    }

    [Fact]
    public void A_new_price_is_asked_for_and_only_sent_with_digits()
    {
        Server.Reply(EditPrice, "{'editPrice':{'retCode':1,'Amount':12345}}");
        var change = Screens.Open<TradePriceChangeScreen>(TradePriceChangeScreen.Panel)!;
        var slot = Listing(500, listing => listing.ItemPriceDiamond = 40);
        // With gems as the currency the current price is the slot's 40, not its 500 gold.
        change.InitializeValues(slot, Currency.Gems);
        Assert.Equal(("Gem", "40"), (change.CurrencyIcon, Text("CurrentPrice")));

        Tap("ConfirmPrice");
        Assert.Equal(TradePriceChangeScreen.NoPrice, Message);
        Assert.Empty(Server.Calls);
        Tap("OkayButton");

        // This is above 2,147,483,647, the largest int, and must not reach the server.
        change.SetNewPrice("99999999999");
        Tap("ConfirmPrice");
        Assert.Empty(Server.Calls);

        // The letter is dropped and the digits on both sides are joined, giving 12345.
        change.SetNewPrice("12a345");
        Tap("ConfirmPrice");
        Seconds(2);
        Assert.Contains($"{Field.Amount}=12345", Server.LastForm);
        Assert.Equal("You have successfully changed the item price.", Message);
    }

    [Fact]
    public void Listing_a_companion_from_the_chooser_is_not_ready()
    {
        Screens.Show(TradeRegisterSelectionScreen.Panel);
        Frames(2);

        Tap("RegisterCompanion");

        Assert.Equal(TradeRegisterSelectionScreen.NotReady, Message);
    }

    /// <summary>
    /// Steps a coroutine to its end, or for at most 300 frames so that a stuck one cannot hang the
    /// run. Running out of frames is not reported here; the caller's assertions have to show it.
    /// </summary>
    static T Run<T>(T steps)
        where T : IEnumerator
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < 300 && task.IsRunning; frame++)
            Frames();
        return steps;
    }
}
