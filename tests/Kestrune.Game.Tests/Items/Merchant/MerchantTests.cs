/*
 * Drives the merchant's shop against canned goods: listing, tabs, the count dialog, the room and
 * gold checks, and the purchase itself. Open registers the goods, runs the load to its end and
 * only then shows the merchant over the back screen, after which tests tap Buy buttons and read
 * Dialog, GoodsShown and Message. Hold fills the client's own bags, which the room checks read.
 * Bags, gold and tutorial flags are static or singleton state, so the constructor sets a known
 * start for the bags and the gold.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.GameInformation;
using Tab = Kestrune.Game.State.Tables.NPCMerchantShopMainButtonState;

namespace Kestrune.Game.Tests.Items.Merchant;

public sealed class MerchantTests : ServedScreenTest
{
    /// <summary>
    /// Small enough for Hold to fill a bag with four stacks.
    /// </summary>
    const int Cells = 4;

    /// <summary>
    /// The cell counts are set before the two bag tabs are initialized. The FirstLoad flags at true
    /// mark the bags as loaded, so that a tap on Buy does not ask the server for them unless a test
    /// clears a flag. The token reply is what the Materials tab lists: one Shield.
    /// </summary>
    public MerchantTests()
    {
        StaticGameData.GameStaticData();
        UserUniqueID = "id1";
        (Consumables_UnlockInventory_Count, Material_UnlockInventory_Count, PlayerGold) = (Cells, Cells, 10_000);
        Bags.InitializeItemsTab();
        Bags.InitializeMaterialTab();
        (Bags.FirstLoadItem, Bags.FirstLoadMaterial) = (true, true);
        Server.Reply(
            Script.Shop.MerchantTokens,
            "{'token':{'retCode':1,'itemList':[{'Equipment_Name':'Shield','Price':300,'Equipment_ID':310}]}}"
        );
    }

    /// <summary>
    /// The third entry is for companions and must be left out of the list. A Primary_key is the id
    /// that a purchase sends.
    /// </summary>
    static readonly string[] Goods =
    [
        "{'Item_User':'Player','Equipment_Name':'Small HP Potion','Description':'Restores 50 HP.','Price':100,'Primary_key':100}",
        "{'Item_User':'Player','Equipment_Name':'Small MP Potion','Price':10,'Primary_key':110}",
        "{'Item_User':'Companion','Equipment_Name':'Large HP Potion','Price':40,'Primary_key':102}",
    ];

    /// <summary>
    /// Two more than the six rows shown after a change of tab. Only the names matter to the tests
    /// that use these, so price and key are left out.
    /// </summary>
    static readonly string[] Eight =
    [
        .. Enumerable.Range(1, 8).Select(n => $"{{'Item_User':'Player','Equipment_Name':'Good {n}'}}"),
    ];

    void Sell(params string[] goods) => Server.Reply(Script.Shop.MerchantConsumables, Potions(goods));

    static string Potions(params string[] entries) =>
        $"{{'potions':{{'retCode':1,'potions':[{string.Join(',', entries)}]}}}}";

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;

    static MerchantScreen Window => Screens.Find<MerchantScreen>()!;

    /// <summary>
    /// Rows not in use stay in the window as inactive children and are skipped. The first label in
    /// a row is the name.
    /// </summary>
    static string[] GoodsShown =>
        [
            .. World
                .Find("ItemListWindow")!
                .Children.Where(row => row.Active)
                .Select(row => row.GetAllInChildren<Label>()[0].Text),
        ];

    static MerchantPurchaseScreen Dialog => Screens.Find<MerchantPurchaseScreen>()!;

    /// <summary>The texts of the screens over the merchant's.</summary>
    static string Message =>
        string.Join(
            " ",
            Panels
                .TakeWhile(panel => panel is not (MerchantPurchaseScreen.Panel or BackScreen.Panel))
                .SelectMany(panel => Screens.Find(panel)!.Owner.GetAllInChildren<Label>())
                .Select(label => label.Text)
        );

    /// <summary>
    /// The load is stepped for at most 600 frames, and the assertion after it tells a load that
    /// failed or stalled from a fault in the screen. The shop opens on Consumables, so Materials is
    /// reached by a tap.
    /// </summary>
    void Open(Tab tab = Tab.Consumables, string[]? goods = null)
    {
        Sell(goods ?? Goods);
        var load = CoroutineHandler.RunCoroutine(InitializeData.Instance.LoadConsumablesTab());
        for (var frame = 0; frame < 600 && load.IsRunning; frame++)
            Frames();
        Assert.True(InitializeData.Instance.IsMerchantDataComplete);
        Screens.Show(MerchantScreen.Panel, BackScreen.Panel);
        Frames(30);
        if (tab == Tab.Materials)
        {
            Tap("Materials");
            Seconds(1);
        }
    }

    /// <summary>
    /// Fills the bag from its first cell on, setting both the cell's state and its record. The ids
    /// start at 900, clear of the ids on sale, so these stacks are not taken for goods being
    /// bought.
    /// </summary>
    static void Hold(InventoryType bag, params (string Name, int Count)[] goods)
    {
        for (var i = 0; i < goods.Length; i++)
        {
            var (name, count) = goods[i];
            (bag == InventoryType.MATERIAL ? Bags.MaterialInventorySlot : Bags.ItemInventorySlot)[
                i
            ].InventorySlotState = InventoryCell.SlotState.FULL;
            if (bag == InventoryType.MATERIAL)
                Bags.MaterialInventorySlot[i].MaterialItemData = new MaterialItem
                {
                    materialName = name,
                    materialCount = count,
                    itemID = 900 + i,
                };
            else
                Bags.ItemInventorySlot[i].ItemData = new Item
                {
                    itemName = name,
                    itemCount = count,
                    itemID = 900 + i,
                };
        }
    }

    static void Press(string button, int times)
    {
        for (var i = 0; i < times; i++)
            Tap(button);
    }

    [Fact]
    public void Only_the_players_goods_are_listed_and_the_discount_shows_in_the_total()
    {
        // At skill level 5 the total falls by a fifth: the dialog opens at one, two taps make
        // three, and 3 × 100 = 300 becomes 240.
        SkillsDataHandler.Instance.SetProductionSkill(MerchantRules.DiscountSkill, 5);
        Open();

        Assert.Equal(2, InitializeData.Instance.Merchant.MerchantItemCount);
        Assert.Null(World.Find("Buy3"));
        Tap("Buy1");
        Press("AddButton", 2);
        Assert.Equal((3, "240"), (Dialog.Quantity, Dialog.Total));
    }

    // The plus stops silently at what the gold pays for; past a full stack it says why.
    [Theory]
    [InlineData(10_000, 25, true)]
    [InlineData(350, 3, false)]
    public void Plus_stops_at_the_gold_and_at_a_full_stack(int gold, int bought, bool isTold)
    {
        // At 100 each, 350 gold pays for three. 10,000 would pay for a hundred, so there the full
        // stack of 25 is the limit. Thirty taps go past both.
        PlayerGold = gold;
        Open();
        Tap("Buy1");
        Press("AddButton", 30);

        Assert.Equal((bought, isTold), (Dialog.Quantity, Message.Contains(MerchantScreen.TooMany)));
        Assert.DoesNotContain("Insufficient Gold.", Message);
    }

    [Fact]
    public void After_a_change_of_tab_the_list_shows_six_goods_from_its_top_and_only_that_tab_is_shut()
    {
        Open(goods: Eight);
        Assert.Equal(8, GoodsShown.Length);

        Tap("Materials");
        Seconds(1);
        Assert.Equal(["Shield"], GoodsShown);
        Sell(Eight);
        Tap("Consumables");
        Seconds(1);

        Assert.Equal([.. Enumerable.Range(1, 6).Select(n => $"Good {n}")], GoodsShown);
        // This height and a scroll progress of 1 are the top of the list.
        Assert.Equal(-218.7f, World.Find("ItemListWindow")!.LocalPosition.Y, 0.001f);
        Assert.Equal(1, World.Find("ItemListWindow")!.Parent!.Require<ScrollView>().Progress.Y, 3);
        Assert.Equal(
            [false, true, true, true],
            ((string[])["Consumables", "Companion", "Materials", "Jewels"]).Select(tab =>
                World.Find(tab)!.Require<Button>().Interactable
            )
        );
        // The dimming child is off on the open tab and on for the others, the reverse of which
        // buttons can be tapped being no accident: the open tab is bright but shut.
        Assert.Equal(
            [false, true, true],
            ((string[])["Consumables", "Companion", "Materials"]).Select(tab =>
                World
                    .Find(tab)!
                    .Children.Single(child => child.Name.EndsWith("BtnDim", StringComparison.Ordinal))
                    .Active
            )
        );
    }

    [Fact]
    public void The_companion_and_jewels_tabs_change_nothing_on_the_page()
    {
        Open(goods: Eight);
        var list = World.Find("ItemListWindow")!;
        // Moves the list 100 away from the -218.7 that a change of tab sets, so that a reload or a
        // reset of the scroll would show.
        list.LocalPosition = list.LocalPosition with { Y = -118.7f };

        Tap("Companion");
        Tap("Jewels");

        Assert.Equal(Tab.Consumables, InitializeData.Instance.Merchant.MerchantShopMainButtonState);
        Assert.Equal(8, GoodsShown.Length);
        Assert.Equal(-118.7f, list.LocalPosition.Y, 0.001f);
        Assert.False(World.Find("Consumables")!.Require<Button>().Interactable);
        Assert.Equal(0, Window.Owner.GetAllInChildren<TabBar>()[0].Selected);
    }

    // The room in the consumables' bag counts on either tab; the material bag only decides whether the count opens.
    [Fact]
    public void A_material_is_counted_against_the_consumables_bag()
    {
        Open(Tab.Materials);
        Tap("Buy1");
        Press("AddButton", 2);
        Assert.Equal(3, Dialog.Quantity);

        Dialog.OnBack();
        // Four foreign stacks leave the consumables' bag no room. The dialog still opens for the
        // material, but its count cannot rise above one.
        Hold(InventoryType.CONSUMABLE, [.. Enumerable.Range(0, Cells).Select(i => ($"Other{i}", 25))]);
        Tap("Buy1");
        Press("AddButton", 2);
        Assert.Equal(1, Dialog.Quantity);

        Dialog.OnBack();
        // With the material bag full as well, the dialog does not open and an error shows instead.
        Hold(InventoryType.MATERIAL, [.. Enumerable.Range(0, Cells).Select(i => ($"Other{i}", 25))]);
        Tap("Buy1");
        Assert.Null(Screens.Find<MerchantPurchaseScreen>());
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    // The room is looked for in the bag as the client holds it, before the consumables are loaded again, on either tab.
    [Theory]
    [InlineData(Tab.Consumables, true)]
    [InlineData(Tab.Materials, false)]
    public void The_room_is_checked_before_the_bag_is_loaded(Tab tab, bool isRefused)
    {
        // The server's answer lists no items, so a check made after loading would find room. Only
        // the full bag held by the client can cause the refusal.
        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'ItemsInventory':{'retCode':1}}");
        Open(tab);
        Hold(InventoryType.CONSUMABLE, [.. Enumerable.Range(0, Cells).Select(i => ($"Other{i}", 25))]);
        // Marks the consumables as not loaded, so that a Buy which passes the room check has to
        // ask for them. The refused one makes no call.
        Bags.FirstLoadItem = false;
        Tap("Buy1");
        Seconds(0.5f);

        Assert.Equal(isRefused ? 0 : 1, Server.CallsTo(Script.Inventory.Bags).Count());
        Assert.Equal(isRefused, Screens.Find<MerchantPurchaseScreen>() is null);
        Assert.Equal(isRefused, Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    /// <summary>
    /// Three potions at 100 take 10,000 to 9,700. The -41 reply also carries 9,700, to show that
    /// the gold is taken only from a purchase that succeeded.
    /// </summary>
    [Theory]
    [InlineData("{'buyPotions':{'retCode':1,'Gold':9700}}", 9700, false, null)]
    [InlineData("{'buyPotions':{'retCode':-41,'Gold':9700}}", 10_000, true, "Inventory slots are full!")]
    [InlineData("{'buyPotions':{'retCode':-16}}", 10_000, true, "Insufficient Gold.")]
    public void A_purchase_takes_the_gold_that_the_server_gives(string reply, int gold, bool isRefused, string? told)
    {
        // The carried potion has the id of the first good on sale, so buying three raises its
        // stack from 10 to 13.
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        carried.Carry(new() { itemID = 100, itemCount = 10 });
        Open();
        Server.Reply(Script.Shop.BuyPotions, reply);
        Tap("Buy1");
        Press("AddButton", 2);
        Tap("PurchaseOkay");
        Seconds(1);

        // The carried stack counts the three bought before its bag loads again.
        Assert.Equal(isRefused ? 10 : 13, carried.ItemData.itemCount);

        var form = Server.Calls[^1].Form!;
        Assert.Equal(("100", "3"), (form[Script.Shop.Field.Id], form[Script.Shop.Field.Count]));
        Assert.Equal(gold, PlayerGold);
        // A successful purchase clears the flag so that the bag is loaded again; a refused one
        // leaves it set.
        Assert.Equal(isRefused, Bags.FirstLoadItem);
        if (told is not null)
            Assert.Contains(told, Message);
        Assert.Null(Screens.Find<MerchantPurchaseScreen>());
    }

    /// <summary>
    /// The reply is in English, so the name and description are translated on the client. The price
    /// on the row has its unit, while the total for two is plain 200.
    /// </summary>
    [Fact]
    public void In_Korean_the_goods_are_named_and_priced_in_Korean_and_the_total_is_a_bare_number()
    {
        SpeakKorean();
        Open();

        var labels = World.Find("Good1")!.GetAllInChildren<Label>().Select(label => label.Text);
        Assert.Equal(["소형 체력 물약", "HP를 50 회복합니다.", "100골드"], labels.Where(text => text != ""));
        Tap("Buy1");
        Press("AddButton", 1);
        Assert.Equal((2, "200"), (Dialog.Quantity, Dialog.Total));
    }

    [Fact]
    public void Kept_the_merchant_asked_in_town_opens_under_its_back_button()
    {
        // Marks the tutorials as done before the merchant is clicked.
        IsLobbyFirstTutorialDone = IsForestTutorialDones = IsLobbySecondTutorialDone = true;
        IsUpgradeEquipmentTutorialDone = IsInventoryTutorialDone = IsCompanionEquipTutorialDone = true;
        IsCompanionStrengthenTutorialDone = isCompanionEvolveTutorialDone = true;
        IsSkillTutorialDone = IsAccountTutorialDone = true;
        Sell(Goods);

        // The click starts the load by itself, so this test does not use Open. Straight after it
        // only the loading window is up.
        new SceneObject("Merchant").Add(new MerchantClickNPC()).OnPointerClick();
        Assert.Equal([LoadingWindowScreen.Panel], Panels);
        Seconds(1);

        // The back panel's button is the window's only way out: shown under the busy panel, the window would lie over it.
        var back = World.Find("BackButton")!;
        // Asks what a pointer at the button's centre would hit; the button being visible would not
        // show that it can be pressed.
        Assert.True(
            HitTest.Reaches(back, back.ScreenRect.Center),
            $"{HitTest.At(back.ScreenRect.Center)?.Name} takes Back"
        );
    }
}
