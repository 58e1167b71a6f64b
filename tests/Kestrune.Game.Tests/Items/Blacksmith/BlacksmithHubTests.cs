using Kestrune.Game.Items.Blacksmith.Hub;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class BlacksmithHubTests : ServedScreenTest
{
    /// <summary>Leaving closes the three screens loaded after the town's HUD, which stays.</summary>
    [Fact]
    public void The_counter_gets_its_own_back_button_at_its_place_and_size_and_it_leaves_the_counter()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        Screens.Show(LobbyHUDScreen.Panel, BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        var hub = Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);

        var back = hub.Owner.FindDeep("Back Button")!;
        Assert.Equal((-565f, 318f), (back.LocalPosition.X, back.LocalPosition.Y));
        Assert.Equal(new Vector2(101, 66), back.Box.Size);
        // The town's loading window, over the button here, is not what this is about.
        back.Require<Button>().Clicked.Raise();
        Frames(5);
        var loaded = UIScreenManager.Instance.loadedScreenNames;
        Assert.Equal(LobbyHUDScreen.Panel, loaded[0]);
        Assert.Empty(loaded.Intersect([BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel]));
    }

    /// <summary>
    /// The way back to the accessory menu closes by the count of loaded screens: with one over the workshop both close,
    /// with the workshop alone it closes, and with none only the menu changes.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { AccessoryGivingOptions.Panel }, AccessoryGivingOptions.Panel)]
    [InlineData(
        new[] { AccessoryGivingOptions.Panel, DynamicErrorScreen.Panel },
        AccessoryGivingOptions.Panel + "," + DynamicErrorScreen.Panel
    )]
    public void The_way_back_to_the_accessory_menu_closes_by_the_count_of_screens_loaded(string[] opened, string closed)
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        Screens.Show(LobbyHUDScreen.Panel, BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        var hub = Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel);
        foreach (var panel in opened)
            Screens.Show(panel);
        Frames();
        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.ACCESSORY;
        var before = UIScreenManager.Instance.loadedScreenNames.ToList();

        hub.m_pBlacksmithScreenManager.OnClickBackButton();
        Frames();

        var gone = before.Except(UIScreenManager.Instance.loadedScreenNames);
        Assert.Equal(closed, string.Join(",", gone));
        Assert.Equal((false, true), (hub.mainMenu.Active, hub.accessoryMenu.Active));
        Assert.Equal(BlacksmithScreenManager.EPrevScreen.MAIN, BlacksmithScreenManager.m_ePrevScreen);
    }

    /// <summary>Both ways in put the upgrade where its window stands over the left half, beside the bag, and its way
    /// back over the page's.</summary>
    [Theory]
    [InlineData("counter")]
    [InlineData("item window")]
    public void The_accessory_upgrade_opens_at_its_place_over_the_left_half(string way)
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);
        if (way == "counter")
        {
            hub.OnClickAccessoryMenu();
            Frames(2);
            Tap(hub.accessoryMenu[1]);
        }
        else
        {
            var ring = new AccessoryItem { ItemName = "Iron Ring", SlotIndex = 3 };
            ring.SetGrade(AccessoryItem.AccessoryGrade.Normal);
            grid.CurrentSlot = grid.InventorySlotList[3];
            grid.CurrentSlot.AccessoryItemData = ring;
            Workshop
                .Create(() => SubItemDetailScreen.Build().Owner)
                .Require<SubItemDetailScreen>()
                .OnAccessoryUpgrade();
        }
        Frames(2);

        var upgrade = Screens.Find<AccessoryUpgrade>(AccessoryUpgrade.Panel)!;
        Assert.Equal(new Vector3(-316, -36, -120), upgrade.Owner.LocalPosition);
        var window = upgrade.Owner[0].ScreenRect;
        Assert.InRange(window.Left, 8, 24);
        Assert.InRange(window.Right, Display.Width / 2 - 16, Display.Width / 2);
        // Its way back, its second child, stands at the counter's own in the corner.
        var back = upgrade.Owner[1];
        Assert.Equal(("BackButton", new Vector3(-249.5f, 354.8f, -200)), (back.Name, back.LocalPosition));
        Assert.Equal(new Vector2(-565.5f, 318.8f) + Display.Screen.Center, back.ScreenRect.Center);
    }

    /// <summary>
    /// The limit break refuses a piece short of its last upgrade, or at the top grade, without opening the workshop; the
    /// weapon short of its upgrade is told in a dialog drawn at order 7, the others at the dialog's own.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 2, "Weapon should be fully upgraded to Limit Break", 7)]
    [InlineData(true, 5, 6, "Weapon is fully upgraded.", 10)]
    [InlineData(false, 4, 2, "Weapon should be fully upgraded to Limit Break", 10)]
    [InlineData(false, 5, 6, "Armor is fully upgraded.", 10)]
    public void A_limit_break_refused_tells_why_in_its_own_order(
        bool isWeapon,
        int upgrade,
        int grade,
        string message,
        int order
    )
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);
        grid.CurrentSlot = grid.InventorySlotList[0];
        if (isWeapon)
            grid.CurrentSlot.WeaponItemData = new WeaponItem
            {
                itemName = "Knight Sword",
                itemUpgradeLevel = upgrade,
                itemMaxUpgradeLevel = 5,
                itemGrade = (ItemGrade)grade,
            };
        else
            grid.CurrentSlot.ArmorItemData = new ArmorItem
            {
                itemName = "Knight Shirt",
                itemUpgradeLevel = upgrade,
                itemMaxUpgradeLevel = 5,
                itemGrade = (ItemGrade)grade,
            };

        Workshop.Create(() => SubItemDetailScreen.Build().Owner).Require<SubItemDetailScreen>().OnEquipmentSmelting();
        Frames(2);

        var dialog = Screens.Find<DynamicErrorScreen>()!;
        Assert.Equal((message, order), (dialog.MessageLabel.ShownText, dialog.Owner.Require<Canvas>().SortingOrder));
        Assert.DoesNotContain(BlacksmithAdvanceScreen.Panel, Panels);
    }

    /// <summary>
    /// The option giving, the processing and the evolution place themselves as they start, and their way back with
    /// them; the fabrication stays docked at the left half, its way back standing where theirs do.
    /// </summary>
    [Theory]
    [InlineData(0, AccessoryFabrication.Panel, 0, 0, 0)]
    [InlineData(2, AccessoryGivingOptions.Panel, -316, -36, -200)]
    [InlineData(3, MaterialProcessing.Panel, -316, -36, -200)]
    [InlineData(4, AccessoryEvolution.Panel, -317, -36, -200)]
    public void An_accessory_workshop_stands_at_its_place_with_its_way_back_in_the_corner(
        int entry,
        string panel,
        float x,
        float y,
        float z
    )
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        Frames(2);
        hub.OnClickAccessoryMenu();
        Frames(2);
        Tap(hub.accessoryMenu[entry]);
        Frames(2);

        var workshop = Screens.Find(panel)!.Owner;
        Assert.Equal(new Vector3(x, y, z), workshop.LocalPosition);
        var back = workshop[1];
        Assert.Equal("BackButton", back.Name);
        if (z != 0)
            Assert.Equal(new Vector3(-249.5f, 354.8f, -200), back.LocalPosition);
        // In the corner, over the counter's own; the evolution's a unit further left, as it is placed.
        var corner = back.ScreenRect.Center - Display.Screen.Center;
        Assert.Equal((318.8f, new Vector2(101, 66)), (corner.Y, back.ScreenRect.Size));
        Assert.InRange(corner.X, -566.5f, -565.5f);
        Assert.False(workshop[0].FindDeep("BackButton").Exists());
        Assert.InRange(workshop[0].ScreenRect.Left, 8, 24);
        Assert.InRange(workshop[0].ScreenRect.Right, Display.Width / 2 - 16, Display.Width / 2);
    }
}
