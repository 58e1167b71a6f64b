using Kestrune.Game.Items.Blacksmith.Potions;
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class PotionBrewingTests : ScreenTest
{
    // The odds are the first child beside the gold label; the screen hides the gold and lets the odds down to 13 above
    // the bottom of their strip, in letters of 30, which still fit their parchment in either language.
    [Theory]
    [InlineData(false, "Functional Potion1%Strengthen Potion29%Fail70%")]
    [InlineData(true, "기능성 물약1%강화 물약29%실패70%")]
    public void The_odds_take_the_hidden_golds_room_at_13_from_the_bottom_in_letters_of_30(bool inKorean, string odds)
    {
        if (inKorean)
            SpeakKorean();
        _ = new CannedServer();
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();

        var (text, gold) = (screen.probabilitiesInfoText, screen.required_gold_Text);
        Assert.Same(text.Owner, gold.Owner.Parent!.Children[0]);
        Assert.Equal((13f, 30f, false), (text.Box.MinOffset.Y, text.FontSize, gold.Owner.Active));
        Assert.Equal((odds, false), (text.Text, text.Overflows));
        var (strip, shown) = (text.Owner.Parent!.Box.Rect.Height, text.Box.Rect.Height);
        Assert.Equal(strip - 13, shown, 0.01f);
    }

    // A full bag is told before the brewing under way or the result on show is looked at.
    [Theory]
    [InlineData(true, false, false, true, 0)]
    [InlineData(true, true, false, true, 0)]
    [InlineData(true, false, true, true, 0)]
    [InlineData(false, true, false, false, 0)]
    [InlineData(false, false, true, false, 0)]
    [InlineData(false, false, false, false, 1)]
    public void The_brew_button_tells_a_full_bag_first_and_brews_only_when_nothing_holds_it(
        bool full,
        bool brewing,
        bool result,
        bool told,
        int brews
    )
    {
        var server = new CannedServer();
        GameInformation.Consumables_UnlockInventory_Count = full ? 0 : 16;
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();
        (screen.Current_mat_countList, screen.isManufacturing) = ([20, 5, 0, 0], brewing);
        screen.Result_success.SetActive(result);

        screen.OnClickManufacture();
        Assert.Equal(told, Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Equal(brews, server.CallsTo(Script.Blacksmith.MakePotion).Count());
    }

    [Fact]
    public void Neither_the_counts_nor_the_brewing_open_the_loading_window_themselves()
    {
        var server = new CannedServer();
        GameInformation.Consumables_UnlockInventory_Count = 16;
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();
        screen.StartTask(screen.SetMatCount());
        screen.Current_mat_countList = [20, 5, 0, 0];

        screen.OnClickManufacture();
        Frames(2);

        Assert.NotEmpty(server.CallsTo(Script.Blacksmith.PotionCounts));
        Assert.Single(server.CallsTo(Script.Blacksmith.MakePotion));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_bags_are_read_again_after_a_brewing_though_the_page_closes_before_its_light_ends(
        bool success,
        bool fail
    )
    {
        _ = new CannedServer();
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadItem, bags.FirstLoadMaterial) = (true, true);

        // The reply is played up to its outcome's light, and the page closes there.
        var brewing = PotionBrewing.Play(screen, success, fail, potionNum: 1);
        brewing.MoveNext();
        var outcome = (System.Collections.IEnumerator)brewing.Current!;
        outcome.MoveNext();
        Screens.Close(PotionManufactureScreen.Panel);

        Assert.False(InventoryType.CONSUMABLE.IsLoaded);
        Assert.False(InventoryType.MATERIAL.IsLoaded);
    }

    /// <summary>
    /// A failed brewing reads the potions again while its light plays and only then shows the failure; an error, which
    /// brewed nothing, marks no bag and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(-53, 1, true)]
    [InlineData(-1, 0, false)]
    public void A_failed_brewing_reads_the_potions_again_under_its_light_and_an_error_leaves_the_bags(
        int code,
        int loads,
        bool stale
    )
    {
        var server = new CannedServer();
        server.Reply(Script.Blacksmith.MakePotion, $"{{'MakePotion':{{'retCode':{code}}}}}");
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadItem, bags.FirstLoadMaterial) = (true, true);

        screen.StartTask(ServerFunction.BlackSmith.ManuFacturingPotion());
        Frames(3);

        var potions = server.CallsTo(Script.Inventory.Bags).ToList();
        Assert.Equal(loads, potions.Count);
        Assert.All(
            potions,
            call => Assert.Equal($"{(int)InventoryKinds.Consumables}", call.Form![Script.Inventory.Field.Bag])
        );
        Assert.False(screen.Result_fail.Active);
        Assert.Equal(stale, !InventoryType.MATERIAL.IsLoaded);
    }

    // A failed brewing takes one brewing's herbs off the shown counts, each once, and what is left still brews again.
    [Fact]
    public void A_failed_brewing_takes_one_brewings_herbs_off_the_counts_and_leaves_enough_for_another()
    {
        var server = new CannedServer();
        server.Reply(Script.Blacksmith.MakePotion, "{'MakePotion':{'retCode':-53}}");
        GameInformation.Consumables_UnlockInventory_Count = 16;
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();
        screen.Current_mat_countList = [60, 20, 3, 3];

        screen.StartTask(ServerFunction.BlackSmith.ManuFacturingPotion());
        Frames(2);

        Assert.Equal([40, 15, 3, 3], screen.Current_mat_countList);
        Assert.Equal(["40/20", "15/5"], screen.Manufacturing_matNum_texts.Take(2).Select(label => label.Text));
        Assert.True(screen.CheckMatCountForManufacturing());
    }

    // Asked with the page closed, the counts and the brewing are still sent; their replies have no page to be read
    // into and are reported, and the brewing ends there.
    [Fact]
    public void Counts_and_a_brewing_asked_with_no_page_open_are_sent_and_their_replies_reported()
    {
        var server = new CannedServer();
        server.Reply(Script.Blacksmith.MakePotion, "{'MakePotion':{'retCode':1,'Potion':14}}");
        server.Reply(Script.Blacksmith.PotionCounts, "{'PotionGetMatCount':{'retCode':1,'Count_Mat1':40}}");

        CoroutineHandler.RunCoroutine(ServerFunction.BlackSmith.GetMaterialCount());
        CoroutineHandler.RunCoroutine(ServerFunction.BlackSmith.ManuFacturingPotion());
        Frames(3);

        Assert.Single(server.CallsTo(Script.Blacksmith.PotionCounts));
        Assert.Single(server.CallsTo(Script.Blacksmith.MakePotion));
        Assert.Equal(2, server.Reports.Count);
    }

    [Fact]
    public void A_brewed_potion_of_the_carried_kind_joins_the_carried_stack_at_once()
    {
        var server = new CannedServer();
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        carried.Carry(new Item { itemID = GameTables.Item("Superlative Potion(HP)").Id, itemCount = 3 });
        server.Reply(Script.Blacksmith.MakePotion, "{'MakePotion':{'retCode':1,'Potion':14}}");
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames();

        screen.StartTask(ServerFunction.BlackSmith.ManuFacturingPotion());
        Seconds(3);

        Assert.Equal(4, carried.ItemData.itemCount);
    }

    // Its back taps and then goes back as every screen does: it closes whatever is on top, which is the screen itself
    // unless a message lies over it.
    [Theory]
    [InlineData(false, new[] { "PotionManufacturePanel" })]
    [InlineData(true, new[] { "DynamicErrorPanel" })]
    public void The_back_taps_and_closes_the_screen_on_top(bool messageOver, string[] closed)
    {
        var server = new CannedServer();
        server.Reply(
            Script.Blacksmith.PotionCounts,
            "{'PotionGetMatCount':{'retCode':1,'Count_Mat1':25,'Count_Mat2':5,'Count_Item1':0,'Count_Item2':0}}"
        );
        MemoryPool_Sound.Instance.Create(8);
        var screen = Screens.Open<PotionManufactureScreen>(PotionManufactureScreen.Panel)!;
        Frames(3);
        foreach (var player in World.FindAll<SoundPlayer>())
            player.Stop();

        Assert.Equal(closed, ClosedByBack(screen, messageOver));
        Assert.Contains(World.FindAll<SoundPlayer>(), player => player.IsPlaying && player.Clip?.Name == "ButtonTap");
    }
}
