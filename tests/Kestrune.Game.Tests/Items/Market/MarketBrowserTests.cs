/*
 * Plays a market list from a canned server into the trade window and checks what the slots then
 * show. Listing writes one listing as JSON text; Open queues a reply made of them, shows the panel
 * and lets three seconds run. The reply has to be queued first, because the window asks for its
 * list as it opens. The tests then tap by name or call the screen directly, and read TradeSlots,
 * where idle slots stay in place and are told apart by an inactive owner.
 */
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Game.Tests.Items.Market;

/// <summary>The market's list as the guide opens it: its tabs, prices, own listings and the listings that ran out.</summary>
public sealed class MarketBrowserTests : ServedScreenTest
{
    public MarketBrowserTests()
    {
        GameInformation.UserUniqueID = "id1";
    }

    /// <param name="own">1 for the player's own.</param>
    static string Listing(
        int id,
        string name,
        int type,
        int gold,
        int count = 1,
        int stars = 0,
        int own = 0,
        int left = 3600,
        int gems = 0
    ) =>
        $"{{'Market_ID':{id},'Equipment_Name':'{name}','Star_GradeID':{stars},'Gold_Price':{gold},'Diamond_Price':{gems},"
        + $"'Expiration':{left},'Upgrade_Level':0,'Much':{count},'isOwn':{own},'Item_Type':{type}}}";

    /// <summary>
    /// Answers with retCode 1 and the listings in the order given. The slots fill in that order,
    /// which is why tests may pick them by index.
    /// </summary>
    TradeScreen Open(params string[] listings)
    {
        Server.Reply(ListItems, $"{{'itemList':{{'retCode':1,'item_list':[{string.Join(',', listings)}]}}}}");
        Screens.Show(TradeScreen.Panel);
        Seconds(3);
        return Screens.Find<TradeScreen>(TradeScreen.Panel)!;
    }

    static string[] Names(TradeScreen market) =>
        [.. market.TradeSlots.Where(slot => slot.Owner.Active).Select(slot => slot.itemNameLabel!.Text)];

    [Fact]
    public void The_list_shows_again_as_it_was_once_the_listing_form_closes()
    {
        var market = Open(Listing(1, "Leather Sword", ListedKind.Weapon, 500, stars: 1));
        // Counts anew at each call, so asked keeps the number before the form opens and the call
        // in the assertion gives the number after it closes. Equal ones mean the list came back
        // without a second request.
        int Lists() => Server.Calls.Count(call => CannedServer.IsTo(call, ListItems));
        var asked = Lists();
        Tap("RegisterButton");
        Frames(2);
        Screens.Find<TradeToScreen>(TradeToScreen.Panel)!.OnBack();
        Seconds(1);

        Assert.Equal((1, 1), (asked, Lists()));
        Assert.Equal(["Leather Sword"], Names(market));
        Assert.True(World.Find("RegisterButton").Exists());
    }

    /// <summary>
    /// The number of digits picks the unit: five or seven digits lose the last three, eight lose
    /// six and eleven lose nine. So 1500000 stays at 1500 K instead of turning into 1 M. The price
    /// is passed as text, and the last one would not fit a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("12345", "12 K")]
    [InlineData("1500000", "1500 K")]
    [InlineData("30000000", "30 M")]
    [InlineData("12345678901", "12 G")]
    public void A_price_is_cut_by_its_digits_and_never_rounded(string price, string shown) =>
        Assert.Equal(shown, TradeScreen.Shorten(price));

    [Fact]
    public void Each_tab_holds_its_kinds_and_a_key_is_a_fragment_whatever_its_kind()
    {
        var market = Open(
            Listing(1, "Leather Sword", ListedKind.Weapon, 500, stars: 1),
            Listing(2, "Mia", ListedKind.Companion, 900, stars: 2),
            Listing(3, "Ruby Ring", ListedKind.Accessory, 900, stars: 1),
            Listing(4, "Ruby Fragment", ListedKind.Material, 300, count: 2),
            Listing(5, "Key", ListedKind.Item, 700, count: 600)
        );
        Assert.Equal(5, Names(market).Length);

        string[] Tab(string caption)
        {
            Tap(caption);
            return Names(market);
        }

        Assert.Equal(["Leather Sword"], Tab("Weapon"));
        Assert.Equal(["Mia"], Tab("Companion"));
        Assert.Equal(["Ruby Ring"], Tab("Accessory"));
        // A key reads as the stamina it stands for.
        Assert.Equal(["Ruby Fragment(2)", "Key(600)"], Tab("Fragments"));
        // A tab with nothing in it is a blank list: no slot, and no word of ours in its place.
        Assert.Empty(Tab("Shoes"));
        // Empty slots alone would not prove the list blank, since a label outside them could carry
        // a message. Labels hidden in the scene do not count.
        Assert.DoesNotContain(
            World.FindAll<Label>(),
            label => label.Text.StartsWith("Nothing", StringComparison.Ordinal) && label.Owner.ActiveInWorld
        );
    }

    [Fact]
    public void A_stack_shows_the_price_of_one_and_its_total_and_a_single_good_its_price()
    {
        // A listing carries the price of its whole stack: 30000000 for 3 pieces is 10000000 each,
        // shortened to 10 M. The total borrows the label of the gem price.
        var market = Open(
            Listing(1, "Small HP Potion", ListedKind.Item, 30000000, count: 3),
            Listing(2, "Leather Sword", ListedKind.Weapon, 999, stars: 1)
        );
        var (stack, sword) = (market.TradeSlots[0], market.TradeSlots[1]);

        Assert.Equal("<color=#FFFFFF>Each</color> 10 M", stack.ItemPriceGoldLabel!.Text);
        Assert.Equal("<color=#FFFFFF>Total</color> 30 M", stack.ItemPriceDiamondLabel!.Text);
        Assert.Equal(("999", ""), (sword.ItemPriceGoldLabel!.Text, sword.ItemPriceDiamondLabel!.Text));
    }

    [Fact]
    public void The_gold_moves_aside_for_a_listing_priced_in_gems_as_well_and_comes_back_for_one_in_gold_alone()
    {
        var market = Open(
            Listing(1, "Leather Sword", ListedKind.Weapon, 500, stars: 1, gems: 20),
            Listing(2, "Iron Shirt", ListedKind.Shirt, 500, stars: 1)
        );
        var (both, goldOnly) = (market.TradeSlots[0], market.TradeSlots[1]);
        Vector3 Icon(TradeSlot slot) => slot.GoldSprite!.Owner.Parent!.LocalPosition;
        Vector3 Price(TradeSlot slot) => slot.ItemPriceGoldLabel!.Owner.Parent!.LocalPosition;

        Assert.Equal((TradeScreen.GoldIconBesideGems, TradeScreen.GoldPriceBesideGems), (Icon(both), Price(both)));
        var inRow = (Icon(goldOnly), Price(goldOnly));
        // Without this check the last one could pass on a window that never moves the gold.
        Assert.NotEqual(TradeScreen.GoldIconBesideGems, inRow.Item1);

        // The slot that showed the gems' listing lays its gold out in the row again for one in gold alone.
        Tap("Shirt");
        // The tab reuses the first slot, so the variable both now stands for the slot showing Iron
        // Shirt.
        Assert.Equal(["Iron Shirt"], Names(market));
        Assert.Equal(inRow, (Icon(both), Price(both)));
    }

    [Fact]
    public void My_items_packs_the_own_listings_without_buy_buttons_and_a_listing_out_of_time_is_expired()
    {
        var market = Open(
            Listing(1, "Leather Sword", ListedKind.Weapon, 500, stars: 1),
            Listing(2, "Iron Sword", ListedKind.Weapon, 500, stars: 1, own: 1),
            Listing(3, "Knight Sword", ListedKind.Weapon, 500, stars: 1, left: 0)
        );
        Assert.Equal(
            (true, false),
            (market.TradeSlots[0].BuyButton!.Owner.Active, market.TradeSlots[1].BuyButton!.Owner.Active)
        );
        Assert.Equal(
            ("Expired", false),
            (market.TradeSlots[2].ItemExpirationLabel!.Text, market.TradeSlots[2].BuyButton!.Owner.Active)
        );

        // The own listing stood in slot 1 and moves up to slot 0, whose buy button was active a
        // moment ago for another seller's sword. Reusing a slot therefore has to switch the button
        // off as well.
        Tap("MyItemsButton");

        Assert.Equal(["Iron Sword"], Names(market));
        Assert.False(market.TradeSlots[0].BuyButton!.Owner.Active);
        Assert.Contains("Total Items", World.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_refused_list_leaves_an_empty_market_open()
    {
        // Open does not serve here, as its reply always carries retCode 1. This one has a negative
        // code and no item_list, so the screen has to cope with the array missing.
        Server.Reply(ListItems, "{'itemList':{'retCode':-2}}");
        Screens.Show(TradeScreen.Panel);
        Seconds(3);

        Assert.Contains(TradeScreen.Panel, Panels);
        Assert.Empty(Names(Screens.Find<TradeScreen>(TradeScreen.Panel)!));
    }

    [Fact]
    public void Forty_five_listings_keep_three_pages_active()
    {
        var market = Open([
            .. Enumerable.Range(1, 45).Select(id => Listing(id, "Leather Sword", ListedKind.Weapon, 500, stars: 1)),
        ]);

        // Thirty active slots over three pages make ten a page. The other 15 listings have slots
        // too, but idle ones, which Names would leave out.
        Assert.Equal(30, market.TradeSlots.Count(slot => slot.Owner.Active));
        Assert.Equal(45, market.TradeSlots.Count);
        // A listing stands 137.2 below the one before it, the height by which the window shifts the list a page.
        var (first, second) = (market.TradeSlots[0].Owner.Position.Y, market.TradeSlots[1].Owner.Position.Y);
        Assert.Equal(137.2f, first - second, 0.01f);
    }

    /// <summary>
    /// From -74 the first four rows go down by 137.2 each, to -485.6. The fifth does not follow on
    /// to -622.8 but is set at 66.5, above the first. With two listings there are two rows to
    /// place, so the heights end there.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { -74f, -211.2f, -348.4f, -485.6f, 66.5f })]
    [InlineData(2, new[] { -74f, -211.2f })]
    public void Resetting_the_tab_position_empties_the_list_and_sets_the_first_rows_from_the_top(
        int listings,
        float[] heights
    )
    {
        var market = Open([
            .. Enumerable
                .Range(1, listings)
                .Select(id => Listing(id, "Leather Sword", ListedKind.Weapon, 500, stars: 1)),
        ]);
        var content = market.TradeSlots[0].Owner.Parent!;
        var x = content.Children[0].LocalPosition.X;
        // Stir the order, so that the reset has the first rows to put back first.
        market.TradeSlots[0].Owner.SiblingIndex = listings - 1;

        market.ResetTabPosition();

        Assert.Empty(Names(market));
        var box = content.Get<Box>()!;
        Assert.Equal((new Vector2(0, -0.5f), new Vector2(0, 424.3072f)), (box.MaxOffset, box.MinOffset));
        // Children come in sibling order. With seven listings the first slot was moved to index 6,
        // outside these five, so a match with the start of TradeSlots shows that the reset
        // restored the order.
        var rows = content.Children.Take(5).ToArray();
        Assert.Equal(market.TradeSlots.Take(5).Select(slot => slot.Owner), rows);
        Assert.Equal(heights.Select(y => (x, y)), rows.Select(row => (row.LocalPosition.X, row.LocalPosition.Y)));
    }

    [Fact]
    public void A_press_beside_the_filter_closes_its_list_and_an_option_sets_it_by_its_name()
    {
        var market = Open(Listing(1, "Leather Sword", ListedKind.Weapon, 500, stars: 1));
        var filter = market.filterDropDown;
        filter.SetActive(true);
        var (closer, option) = (
            new SceneObject("Filter").Add<TradeScreenDropDownFilter>(),
            new SceneObject("Option Guild").Add<TradeToScreenDropDownFilter>()
        );
        Frames(2);

        filter.Open();
        closer.OnPointerDown(new Pointer(0, default));
        Frames(2);
        Assert.False(filter.IsOpen);

        // The press before closed the list. Unless it is opened again, IsOpen would be false
        // whatever the option did.
        filter.Open();
        option.OnPointerDown(new Pointer(0, default));
        // No index is passed in: the object's name, Option Guild, is what leads to choice 2.
        Assert.Equal((2, false), (filter.Selected, filter.IsOpen));
    }
}
