namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryEvolutionTests : ScreenTest
{
    /// <summary>The screen's rule reads wholly in the player's language, the cap marked red in Korean.</summary>
    [Theory]
    [InlineData(false, "Upgrade Ornaments that have reached their maximum (max) can be evolution.")]
    [InlineData(true, "<color=#FF0000FF>강화 최대치</color>에 도달한 장신구는\n진화할 수 있습니다.")]
    public void The_rule_of_evolution_reads_in_the_players_language(bool isKorean, string rule)
    {
        if (isKorean)
            SpeakKorean();
        StaticGameData.GameStaticData();
        var screen = Screens.Open<AccessoryEvolution>(AccessoryEvolution.Panel)!;
        Frames();

        Assert.Equal(rule, screen.ExplanationText.Text);
    }

    /// <summary>
    /// A refused evolution says its message once more, as rich text, and plays nothing: the purse and the piece stay.
    /// One whose code has no text keeps the message with its number and ends as well, where going on would write the
    /// reply's missing figures, the purse at 0 among them.
    /// </summary>
    [Theory]
    [InlineData(-26, "You have already used all of the upgrades.")]
    [InlineData(-125, "That did not go through. Please try again.\n(Error code -125)")]
    public void A_refused_evolution_is_told_again_and_leaves_the_purse_and_the_piece(int code, string message)
    {
        StaticGameData.GameStaticData();
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 900_000);
        server.Reply(Script.Accessories.EvolveAccessory, $"{{'AdvancementAccessory':{{'retCode':{code},'Gold':0}}}}");
        var screen = Screens.Open<AccessoryEvolution>(AccessoryEvolution.Panel)!;
        Frames();
        var ring = new AccessoryItem
        {
            InventoryID = 7,
            ItemName = "Iron Ring",
            AccessoryType = 1,
        };
        ring.SetGrade(AccessoryItem.AccessoryGrade.Rare);
        screen.item_data = ring;

        screen.StartTask(screen.Evolut());
        Seconds(3);

        var dialog = Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!;
        Assert.Equal((message, true), (dialog.MessageLabel.Text, dialog.MessageLabel.RichText));
        Assert.Equal(
            (900_000, AccessoryItem.AccessoryGrade.Rare, false),
            (GameInformation.PlayerGold, ring.Grade, screen.Evolut_ing)
        );
    }

    /// <summary>
    /// The notice and its frame name the grade that comes next by the table, from a Rare ring Unique, whatever rank
    /// the reply gives: the record itself takes the reply's rank.
    /// </summary>
    [Theory]
    [InlineData(2, AccessoryItem.AccessoryGrade.Unique)]
    [InlineData(3, AccessoryItem.AccessoryGrade.Legendary)]
    [InlineData(1, AccessoryItem.AccessoryGrade.Rare)]
    public void The_notice_names_the_tables_next_grade_whatever_rank_the_reply_gives(
        int rank,
        AccessoryItem.AccessoryGrade recorded
    )
    {
        ServeEvolution(rank);
        var (screen, ring) = OpenWithRing();
        ring.InventoryID = 7;
        var bags = InventoryDataHandler.Instance;
        GameInformation.Accessory_UnlockInventory_Count = 16;
        bags.InitializeAccessoryTab();
        foreach (var entry in bags.AccessoryItems_Array)
            entry.slotState = InventoryCell.SlotState.EMPTY;
        bags.AddItem([ring]);
        screen.item_data = ring;

        screen.StartTask(screen.Evolut());
        Seconds(3);

        Assert.Equal(
            (
                "Item <color=#F1FF00FF>[Rare]</color> has been promoted to grade <color=#F100FFFF>[Unique]</color>.",
                Art.Sprite(Bundle.Icon, "Unique"),
                recorded
            ),
            (
                screen.NoticeContents.Text,
                screen.NoticeItemBackgroun.Sprite,
                bags.AccessoryItems_Array.First(entry => entry.InventoryID == 7).Grade
            )
        );
    }

    /// <summary>
    /// Back is held off only while the effect plays. A request still waiting for its reply does not hold it off: the
    /// busy panel over the screen keeps the player's taps and Escape from it meanwhile.
    /// </summary>
    [Fact]
    public void Back_waits_for_the_effect_alone()
    {
        StaticGameData.GameStaticData();
        new CannedServer().Reply(Script.Accessories.EvolveAccessory, null, null, null);
        var (screen, ring) = OpenWithRing();

        screen.StartTask(screen.EvolutingAnmation(ring));
        Frames(2);
        screen.OnBack();
        Assert.Contains(AccessoryEvolution.Panel, Panels);

        Seconds(2);
        screen.item_data = ring;
        screen.StartTask(screen.Evolut());
        Frames(3);
        var back = World.Find("BackButton")!;
        Assert.Equal(
            (true, false, false),
            (screen.Evolut_ing, Screens.AnswerEscape(), HitTest.Reaches(back, back.ScreenRect.Center))
        );
        screen.OnBack();
        Assert.Null(screen.item_data);
    }

    /// <summary>The evolution's effect plays at drawing order 3 over the grade's background, and both go after it.</summary>
    [Fact]
    public void The_effect_plays_at_order_3_over_the_grades_background_until_it_has_run()
    {
        var (screen, ring) = OpenWithRing();

        screen.StartTask(screen.EvolutingAnmation(ring));
        Frames(2);
        var effect = screen.EvolutionAnim;
        Assert.Equal(
            (true, true, 3),
            (effect.Owner.Active, screen.SuccessBackgroundImage.Owner.Active, effect.SortingOrder)
        );
        Seconds(2);
        Assert.Equal((false, false), (effect.Owner.Active, screen.SuccessBackgroundImage.Owner.Active));
    }

    /// <summary>
    /// After a whole evolution, its notice closed and the next full accessory chosen, the page shows that accessory in
    /// its own frame and no more: neither the light nor the evolved ring's old grade frame is left standing over it.
    /// </summary>
    [Fact]
    public void After_an_evolution_no_light_or_old_grade_frame_stays_over_the_next_accessory()
    {
        ServeEvolution(2);
        var (screen, ring) = OpenWithRing();
        (ring.InventoryID, ring.ItemUpgradeLevel) = (7, 10);
        screen.ItemSet(ring);

        screen.StartTask(screen.Evolut());
        Seconds(3);
        screen.OnCloseNotice();
        var necklace = new AccessoryItem
        {
            InventoryID = 8,
            ItemName = "Iron Necklace",
            AccessoryType = 2,
            ItemUpgradeLevel = 5,
        };
        necklace.SetGrade(AccessoryItem.AccessoryGrade.Normal);
        screen.ItemSet(necklace);
        Frames(2);

        Assert.Equal(
            (false, false, Art.Sprite(Bundle.Icon, "Normal")),
            (
                screen.EvolutionAnim.Owner.ActiveInWorld,
                screen.SuccessBackgroundImage.Owner.ActiveInWorld,
                screen.ItemBackrgoundImage.Sprite
            )
        );
    }

    /// <summary>
    /// A maxed Rare ring shows "max" and its next grade, Unique, in yellow; taken out again by a tap on its place, the
    /// view empties its picture and level, and the next grade's name stays as it was written.
    /// </summary>
    [Fact]
    public void A_ring_taken_out_leaves_the_next_grade_written()
    {
        var (screen, ring) = OpenWithRing();
        ring.ItemUpgradeLevel = 10;

        screen.ItemSet(ring);
        Assert.Equal(
            ("max", "Unique", new Color(1, 235 / 255f, 4 / 255f)),
            (screen.ItemUpgradeCountText.Text, screen.RankText.Text, screen.RankText.Color)
        );

        screen.OnItemSlotClick();
        Assert.Equal(
            ("", "Unique", Color.Clear, (AccessoryItem?)null),
            (screen.ItemUpgradeCountText.Text, screen.RankText.Text, screen.ItemImage.Color, screen.item_data)
        );
    }

    // A server that evolves the ring to the given rank and leaves the purse at a million.
    static void ServeEvolution(int rank)
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 2_000_000);
        new CannedServer().Reply(
            Script.Accessories.EvolveAccessory,
            "{'AdvancementAccessory':{'retCode':1,'Gold':1000000,'ItemName':'Iron Ring','ItemID':12,"
                + $"'Rank':{rank},'Accessory_Type':1,'Option_Count':0,'MainOption_Type':1,'MainOption_Amount':5,"
                + "'SubOption_Count':0}}"
        );
    }

    static (AccessoryEvolution Screen, AccessoryItem Ring) OpenWithRing()
    {
        var screen = Screens.Open<AccessoryEvolution>(AccessoryEvolution.Panel)!;
        Frames();
        var ring = new AccessoryItem { ItemName = "Iron Ring", AccessoryType = 1 };
        ring.SetGrade(AccessoryItem.AccessoryGrade.Rare);
        return (screen, ring);
    }

    /// <summary>
    /// Back from the evolution closes it and turns the smith's counter to its accessory menu, and no more: the header
    /// and the counter's way back stay as the evolution's button left them, and the bag's picture stays.
    /// </summary>
    [Fact]
    public void Back_turns_the_counter_to_its_accessory_menu_and_leaves_its_way_back()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);
        hub.header.Text = "Evolution";
        hub.mainMenu.SetActive(true);
        hub.accessoryMenu.SetActive(false);
        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.ACCESSORY;
        var screen = Screens.Open<AccessoryEvolution>(AccessoryEvolution.Panel)!;
        Frames(2);

        screen.OnBack();
        Frames(2);

        Assert.DoesNotContain(AccessoryEvolution.Panel, Panels);
        Assert.Equal(
            (false, true, "Evolution", BlacksmithScreenManager.EPrevScreen.ACCESSORY),
            (hub.mainMenu.Active, hub.accessoryMenu.Active, hub.header.Text, BlacksmithScreenManager.m_ePrevScreen)
        );
    }
}
