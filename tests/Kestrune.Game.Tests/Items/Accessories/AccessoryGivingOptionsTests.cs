namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryGivingOptionsTests : ServedScreenTest
{
    static AccessoryItem UniqueRing() =>
        new()
        {
            InventoryID = 7,
            ItemName = "Iron Ring",
            Grade = AccessoryItem.AccessoryGrade.Unique,
            AccessoryType = 1,
        };

    // A giving that the server pays with so much gold left, counting so many givings done.
    AccessoryGivingOptions Open(
        int goldLeft,
        int givings,
        int code = 1,
        string options = "'Accessory_Type':1,'SubOption_Count':3,'Option1_Type':5,'Option1_Amount':5"
    )
    {
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 900_000);
        StaticGameData.GameStaticData();
        GameInformation.Accessory_UnlockInventory_Count = 16;
        InventoryDataHandler.Instance.InitializeAccessoryTab();
        Server.Reply(
            Script.Accessories.GiveOptions,
            $"{{'GivingOptionsAccessories':{{'retCode':{code},'Gold':{goldLeft},'Option_Count':{givings},{options}}}}}"
        );
        var screen = Screens.Open<AccessoryGivingOptions>(AccessoryGivingOptions.Panel)!;
        Frames();
        return screen;
    }

    /// <summary>The ranges' panel stands over the middle of the page, apart from the window, once it is shown.</summary>
    [Fact]
    public void The_option_ranges_stand_at_312_34_in_the_screen_beside_its_way_back()
    {
        var screen = Open(goldLeft: 0, givings: 0);
        Assert.Equal("BackButton", screen.Owner[1].Name);

        screen.OnHelpBoxClick();
        Frames(2);

        Assert.Same(screen.Owner, screen.OptionHelpBox.Parent);
        Assert.Equal(new Vector3(312, 34, 0), screen.OptionHelpBox.LocalPosition);
    }

    /// <summary>Over the equipment page the way back closes the page at once and shows the figure, and opens nothing.</summary>
    [Fact]
    public void Over_the_equipment_page_the_way_back_shows_its_figure_and_opens_nothing()
    {
        var equipment = Screens.Open<EquipmentScreen>(EquipmentScreen.Panel)!;
        var screen = Open(goldLeft: 0, givings: 0);
        equipment.HideSpawn();

        screen.OnBack();
        Frames();

        Assert.True(equipment.SpawnPlayer.Active);
        Assert.DoesNotContain(AccessoryGivingOptions.Panel, Panels);
        Assert.DoesNotContain(BlacksmithScreen.Panel, Panels);
    }

    /// <summary>The page starts with the light standing ready and still: shown, with nothing playing.</summary>
    [Fact]
    public void The_page_starts_with_its_light_shown_and_playing_nothing()
    {
        var screen = Open(goldLeft: 0, givings: 0);

        Assert.True(screen.GivingOptionAnim.Owner.ActiveInWorld);
        Assert.True(string.IsNullOrEmpty(screen.GivingOptionAnim.AnimationName));
    }

    /// <summary>
    /// A unique ring chosen shows its scroll kind's stack as "n / 1" in pure green, a stack of 0 in pure red though
    /// still the scroll to send, and with no stack at all the ring scroll's picture in opaque grey over "0 / 1" in red,
    /// no scroll to send.
    /// </summary>
    [Theory]
    [InlineData(3, "3 / 1", "green", 564)]
    [InlineData(0, "0 / 1", "red", 564)]
    [InlineData(null, "0 / 1", "red", 0)]
    public void A_chosen_rings_scroll_count_is_green_while_one_is_held_and_red_else(
        int? held,
        string count,
        string hue,
        int scroll
    )
    {
        var screen = Open(goldLeft: 0, givings: 0);
        HoldMaterial(564, "RingOptionScroll", held);

        screen.ItemDataSetting(
            new AccessoryItem
            {
                InventoryID = 7,
                ItemName = "Iron Ring",
                Grade = AccessoryItem.AccessoryGrade.Unique,
                AccessoryType = 1,
            }
        );

        Assert.Equal(
            (count, hue, scroll, held is null ? ReadOnlyValue.Outcolor : Color.White),
            (screen.ScrollText.Text, Hue(screen.ScrollText.Color), screen.ScrollID, screen.ScrollImage.Color)
        );
    }

    /// <summary>
    /// The gold that the server spent is the player's, and the top bar's, once the light has revealed the new options:
    /// while it plays the purse still reads as before.
    /// </summary>
    [Fact]
    public void The_gold_spent_shows_with_the_new_options_once_the_light_reveals_them()
    {
        var screen = Open(goldLeft: 56_000, givings: 1);
        var purse = Screens.Open<BackScreen>(BackScreen.Panel)!;
        (screen.ItemData, screen.ScrollID) = (new AccessoryItem { InventoryID = 7, ItemName = "Iron Ring" }, 5);

        screen.OnReclamation();
        Seconds(0.5f);
        Assert.Equal((900_000, true), (GameInformation.PlayerGold, screen.Optioning));
        Seconds(3);

        Assert.Equal(
            (56_000, "56,000", false),
            (GameInformation.PlayerGold, purse.goldValueLabel.Text, screen.Optioning)
        );
    }

    /// <summary>
    /// Kept: a tap on the piece's picture while options are given leaves it chosen, where dropping it would leave the
    /// page writing the new options and the price under no piece.
    /// </summary>
    [Fact]
    public void The_piece_stays_chosen_through_a_giving()
    {
        var screen = Open(goldLeft: 56_000, givings: 1);
        var ring = UniqueRing();
        ring.SubOptions = [default, default, default];
        (screen.ItemData, screen.ScrollID) = (ring, 5);

        screen.OnReclamation();
        Seconds(0.5f);
        screen.OnItemClick();
        Seconds(3);

        Assert.Same(ring, screen.ItemData);
        Assert.NotEqual("", screen.GoldText.Text);
    }

    /// <summary>
    /// A worn necklace takes the reply's three sub-options, each read by the necklace's own type, whatever type and
    /// count the reply names.
    /// </summary>
    [Fact]
    public void A_worn_piece_takes_the_three_options_given_by_its_own_type()
    {
        var screen = Open(
            goldLeft: 56_000,
            givings: 1,
            options: "'Accessory_Type':3,'SubOption_Count':1,'Option1_Type':1,'Option1_Amount':2.5,"
                + "'Option2_Type':5,'Option2_Amount':4,'Option3_Type':11,'Option3_Amount':6"
        );
        var necklace = new AccessoryItem
        {
            InventoryID = 7,
            ItemName = "Iron Necklace",
            AccessoryType = 2,
            Grade = AccessoryItem.AccessoryGrade.Unique,
            SubOptions = [default, default, default],
        };
        EquipmentDataHandlerVer2.Instance.Worn.Necklace.Accessory = necklace;
        (screen.ItemData, screen.ScrollID) = (necklace, 5);

        screen.OnReclamation();
        Seconds(3);

        Assert.Equal(
            [
                (AccessoryItem.ItemOptions.HitRate, 2.5f),
                (AccessoryItem.ItemOptions.Stun, 4f),
                (AccessoryItem.ItemOptions.DamageReflex, 6f),
            ],
            necklace.SubOptions.Select(option => (option.OptionKinds, option.Value))
        );
    }

    /// <summary>
    /// Four givings done, the page shows 200,000 after the giving, 50,000 a giving; choosing the piece again shows the
    /// next giving's 250,000. The run ends at the light's reveal whether or not the bag's reload has come back.
    /// </summary>
    [Fact]
    public void After_a_giving_the_price_reads_a_step_below_the_one_choosing_the_piece_again_shows()
    {
        var screen = Open(goldLeft: 700_000, givings: 4);
        var ring = UniqueRing();
        ring.UpgradeTryCount = 3;
        screen.ItemDataSetting(ring);
        Assert.Equal("200,000", screen.GoldText.Text);
        screen.ScrollID = 564;

        screen.OnReclamation();
        Seconds(3);
        Assert.Single(Server.CallsTo(Script.Inventory.Bags), call => !call.IsDone);
        Assert.False(screen.Optioning);
        Assert.Equal((4, "200,000"), (ring.UpgradeTryCount, screen.GoldText.Text));

        screen.ItemDataSetting(ring);
        screen.ItemDataSetting(ring);
        Assert.Equal("250,000", screen.GoldText.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50_000)]
    [InlineData(9, 450_000)]
    [InlineData(10, 500_000)]
    [InlineData(12, 500_000)]
    public void The_price_after_a_giving_is_fifty_thousand_a_giving_up_to_ten(int givings, int price) =>
        Assert.Equal(price, AccessoryGivingOptions.GivenPrice(givings));

    /// <summary>
    /// A refusal says its message once more, as rich text, and leaves the purse and the scroll; one whose code has no
    /// text keeps the message with its number and ends as well, where going on would read the purse as 0.
    /// </summary>
    [Theory]
    [InlineData(-16, "Insufficient Gold.")]
    [InlineData(-125, "That did not go through. Please try again.\n(Error code -125)")]
    public void A_refused_giving_is_told_again_and_leaves_the_purse_and_the_scroll(int code, string message)
    {
        var screen = Open(goldLeft: 0, givings: 0, code);
        (screen.ItemData, screen.ScrollID) = (new AccessoryItem { InventoryID = 7, ItemName = "Iron Ring" }, 5);

        screen.OnReclamation();
        Seconds(3);

        var dialog = Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!;
        Assert.Equal((message, true), (dialog.MessageLabel.Text, dialog.MessageLabel.RichText));
        Assert.Equal((900_000, 5, false), (GameInformation.PlayerGold, screen.ScrollID, screen.Optioning));
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Script.Inventory.Bags));
    }

    [Theory]
    [InlineData(Scenes.Lobby, 3)]
    [InlineData(Scenes.Forest, 6)]
    public void The_second_enrol_button_plays_the_light_at_once_at_its_order_and_the_run_refuses_a_missing_scroll(
        string scene,
        int order
    )
    {
        var screen = Open(goldLeft: 0, givings: 0);
        GameInformation.SceneName = scene;
        // An error dialog still open is the one that tells of the missing scroll.
        var open = Dialogs.Message("Register equipment.");

        screen.OnEnrollment();
        Frames(2);
        Assert.Equal((false, false), (AccessoryGivingOptions.slider, screen.Optioning));
        Assert.Equal((true, order), (screen.GivingOptionAnim.Owner.Active, screen.GivingOptionAnim.SortingOrder));
        var dialog = Screens.Find(DynamicErrorScreen.Panel)!;
        Assert.Same(open, dialog);
        Assert.Single(UIScreenManager.Instance.activeScreens, shown => shown is DynamicErrorScreen);
        Assert.Contains(
            dialog.Owner.GetAllInChildren<Label>(),
            label => label.Text == "No option conversion scrolling found for the machine."
        );
        Seconds(3);
        Assert.True(AccessoryGivingOptions.slider && screen.Loading);
    }
}
