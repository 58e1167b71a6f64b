namespace Kestrune.Game.Tests.Items.Grid;

public sealed class GridFillTests : ServedScreenTest
{
    [Fact]
    public void A_consumable_of_any_grade_stands_on_the_plain_frame_in_the_grid()
    {
        GameInformation.IsInventoryTutorialDone = GameInformation.IsUpgradeEquipmentTutorialDone = true;
        GameInformation.Consumables_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeItemsTab();
        bags.AddItem([
            new Item
            {
                itemID = 7,
                itemName = "Large HP Potion",
                itemGrade = ItemGrade.THREESTAR,
                itemCount = 4,
            },
        ]);
        bags.FirstLoadItem = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);

        grid.StartTask(grid.InitializeItemTab());
        Frames(2);

        var cell = grid.InventorySlotList[0];
        Assert.Equal(ItemArt.PlainFrame, cell.ItemCategorySprite.Sprite);
        Assert.Equal("x4", cell.itemCountLabel.Text);
    }

    /// <summary>Each cell's marks are lettered as the grid shows them: the worn one pure green, the picker's yellow.</summary>
    [Fact]
    public void A_cells_worn_mark_is_green_and_its_pickers_mark_yellow()
    {
        var (_, grid) = OpenWithEveryLessonDone();
        Frames(2);

        Assert.All(
            grid.InventorySlotList,
            each => Assert.Equal((Color.Green, Color.Yellow), (each.EquippedLabel!.Color, each.CancelLabel!.Color))
        );
    }

    /// <summary>The materials that a fill could not load are asked for again by a fill of their own.</summary>
    [Fact]
    public void Materials_that_a_fill_could_not_load_are_asked_for_again_until_they_come()
    {
        var (bags, grid) = OpenWithEveryLessonDone();
        Frames(2);
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':-10}}",
            "{'Inventory':{'retCode':-10}}",
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );

        grid.StartTask(grid.InitializeMaterialsTab());
        Frames(10);

        Assert.Equal(3, Server.CallsTo(Script.Inventory.Bags).Count());
        Assert.True(bags.FirstLoadMaterial && grid.IsMaterialsTabOpen);
    }

    /// <summary>
    /// The tabs of a set wear one sprite and the set button the other; the open tab is only made unpressable. A fill of
    /// materials from the gear's set puts the grid on the materials' set.
    /// </summary>
    [Fact]
    public void The_open_tab_is_the_unpressable_one_of_its_set_and_a_materials_fill_brings_their_set()
    {
        var (_, grid) = OpenWithEveryLessonDone(materialsLoaded: true);
        Frames(3);
        string[] Sprites() =>
            [.. grid.TabButtons.Append(grid.ChangeTabButton).Select(button => button.Image.Sprite?.Name ?? "")];

        Assert.Equal(["button blue 3", "button blue 3", "button blue 3", "button green 3"], Sprites());
        Assert.Equal(
            [false, true, true, true],
            grid.TabButtons.Append(grid.ChangeTabButton).Select(button => button.Interactable)
        );

        grid.StartTask(grid.InitializeMaterialsTab());
        Frames(3);

        Assert.Equal(["button green 3", "button green 3", "button green 3", "button blue 3"], Sprites());
        Assert.Equal(("Material", false), (grid.SecondTabButton.Caption.Text, grid.SecondTabButton.Interactable));
    }

    /// <summary>The open tab pressed again draws nothing; the costumes' tab still sounds, the consumables' does not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_open_tab_pressed_again_draws_nothing_and_only_the_costumes_sound(bool isCostume)
    {
        var (bags, grid) = OpenWithEveryLessonDone();
        (bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(3);
        Action press = isCostume ? grid.OnCostumeTabButtonClick : grid.OnItemTabButtonClick;
        press();
        Frames(3);
        MemoryPool_Sound.Instance.Create(8);
        var fills = grid.FillNumber;

        press();
        Frames(2);

        Assert.Equal(
            (fills, isCostume),
            (grid.FillNumber, World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == "ButtonTap"))
        );
    }

    /// <summary>
    /// Kept: leaving the costumes for the consumables or the materials shows the gear worn again, with its button lit,
    /// where the press alone would leave the costumes' places over gear that their taps act on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_costumes_for_another_tab_of_their_set_shows_the_gear_worn_again(bool toMaterials)
    {
        var (bags, grid) = OpenWithEveryLessonDone(materialsLoaded: true);
        (bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true);
        var shirt = new ArmorItem
        {
            itemID = 3,
            itemName = "Iron Shirt",
            itemType = ArmorItem.ItemType.SHIRT,
            itemStatus = ItemStatus.EQUIPPED,
        };
        EquipmentDataHandlerVer2.Instance.ShirtSlot.Wear(new InventorySlot { ArmorItemData = shirt });
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(3);
        grid.OnCostumeTabButtonClick();
        Frames(3);
        var screen = EquipmentScreen.Current!;
        Assert.Equal("", screen.ShirtSlot.Piece.itemName);

        (toMaterials ? (Action)grid.OnMaterialTabButtonClick : grid.OnItemTabButtonClick)();
        Frames(3);

        Assert.Equal(
            ("Iron Shirt", false, true),
            (screen.ShirtSlot.Piece.itemName, screen.EquipmentButton.Interactable, screen.CostumeButton.Interactable)
        );
    }

    /// <summary>
    /// A page is drawn from its bag loaded first when it is stale, and the weapons' pages turn in the costume view too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_turned_loads_a_stale_bag_first_and_turns_the_weapons_in_the_costume_view(bool inCostumeView)
    {
        GameInformation.Weapon_UnlockInventory_Count = 32;
        var (bags, grid) = OpenWithEveryLessonDone();
        bags.InitializeWeaponTab();
        bags.AddItem([
            .. Enumerable.Range(1, 17).Select(id => new WeaponItem { itemID = id, itemName = "Knight Sword" }),
        ]);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(3);
        EquipmentScreen.Current!.isCostume = inCostumeView;
        if (!inCostumeView)
            bags.FirstLoadWeapon = false;
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[{'WeaponID':99,'Status':'UNEQUIPPED','Grade':'ONESTAR'}]}}"
        );

        grid.OnRightArrowButtonClick();
        Frames(5);

        Assert.Equal(inCostumeView ? 0 : 1, Server.CallsTo(Script.Inventory.Bags).Count());
        Assert.Equal(
            ("2", inCostumeView ? 17 : 0),
            (grid.PageNumeratorLabel.Text, grid.InventorySlotList[0].WeaponItemData?.itemID ?? 0)
        );
    }

    /// <summary>Opened again on the weapons after a later page of materials, the grid stands on the weapons' last page.</summary>
    [Fact]
    public void The_page_stays_within_the_pages_of_the_kind_shown()
    {
        (GameInformation.Weapon_UnlockInventory_Count, GameInformation.Material_UnlockInventory_Count) = (32, 128);
        var (_, grid) = OpenWithEveryLessonDone(materialsLoaded: true);
        Frames(3);
        grid.PageCounter = 5;

        grid.StartTask(grid.InitializeWeaponTab());
        Frames(3);

        Assert.Equal((2, "2", "2"), (grid.PageCounter, grid.PageNumeratorLabel.Text, grid.pageDenominatorLabel.Text));
    }

    /// <summary>
    /// A bag of fewer cells than a page counts no pages, and its arrow and its fills keep to the first page, which
    /// shows what it holds.
    /// </summary>
    [Fact]
    public void A_bag_that_fills_no_page_counts_none_and_is_drawn_on_the_first()
    {
        GameInformation.Weapon_UnlockInventory_Count = 8;
        var (bags, grid) = OpenWithEveryLessonDone();
        bags.InitializeWeaponTab();
        bags.AddItem([
            .. Enumerable.Range(1, 3).Select(id => new WeaponItem { itemID = id, itemName = "Knight Sword" }),
        ]);
        Frames(3);

        grid.OnRightArrowButtonClick();
        Frames(2);
        grid.StartTask(grid.InitializeWeaponTab());
        Frames(3);

        Assert.Equal(
            (1, "1", "0", 1),
            (
                grid.PageCounter,
                grid.PageNumeratorLabel.Text,
                grid.pageDenominatorLabel.Text,
                grid.InventorySlotList[0].WeaponItemData?.itemID ?? 0
            )
        );
    }

    /// <summary>
    /// The accessories' fill sets its page's range and loads before it clears the grid and takes its tab, so the
    /// weapons stay on show until the accessories have come; a picked accessory is still ticked once they are drawn.
    /// </summary>
    [Fact]
    public void An_accessory_fill_loads_before_it_clears_the_grid_and_keeps_a_picked_accessory_ticked()
    {
        var (bags, grid) = OpenWithEveryLessonDone(materialsLoaded: true);
        (GameInformation.Weapon_UnlockInventory_Count, GameInformation.Accessory_UnlockInventory_Count) = (16, 16);
        bags.InitializeWeaponTab();
        bags.AddItem([new WeaponItem { itemID = 31, itemName = "Knight Sword" }]);
        grid.StartTask(grid.InitializeWeaponTab());
        Frames(3);
        (AccessoryParent.SlotMin, AccessoryParent.SlotMax, bags.FirstLoadAccessory) = (-1, -1, false);

        grid.StartTask(grid.InitializeAccessoryTab());
        Frames(3);

        Assert.Equal(
            (31, true, 0, InventorySystemScreen.PageSize),
            (
                grid.InventorySlotList[0].WeaponItemData?.itemID ?? 0,
                grid.IsWeaponTabOpen,
                AccessoryParent.SlotMin,
                AccessoryParent.SlotMax
            )
        );
        Server
            .CallsTo(Script.Inventory.Bags)
            .Last()
            .Answer(
                HttpAnswer.Of(
                    "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[{'Equipment_Name':'Iron Ring','Accessory_Type':1}]}}".Replace(
                        '\'',
                        '"'
                    )
                )
            );
        Seconds(0.5f);
        Assert.Equal(
            (null, "Iron Ring", true),
            (
                grid.InventorySlotList[0].WeaponItemData,
                grid.InventorySlotList[0].AccessoryItemData?.ItemName,
                grid.IsAccessoryTabOpen
            )
        );

        grid.ShowBundleSellScreen(isSell: true);
        grid.InventoryBundleSellScreen.RegisterItem(grid.InventorySlotList[0]);
        grid.StartTask(grid.InitializeAccessoryTab());
        Seconds(0.5f);
        Assert.True(grid.ItemCheckerGroup[0].Active);
    }

    /// <summary>
    /// Opening starts two weapon fills once the smith's lesson is done, one before it is drawn and one before the
    /// armour's load, and only the second while the lesson is to come; the later one draws the page, asking once.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Opening_fills_the_weapons_twice_once_the_smiths_lesson_is_done(bool isLessonDone, int fills)
    {
        GameInformation.IsUpgradeEquipmentTutorialDone = isLessonDone;
        GameInformation.Weapon_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.AddItem([new WeaponItem { itemID = 31, itemName = "Knight Sword" }]);
        (bags.FirstLoadWeapon, bags.FirstLoadArmor) = (true, true);

        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(3);

        Assert.Equal(
            (fills, 31, 0),
            (grid.FillNumber, grid.InventorySlotList[0].WeaponItemData?.itemID ?? 0, Server.Calls.Count)
        );
    }

    /// <summary>Opens the grid on loaded gear for a player past every lesson, which the materials' fill asks.</summary>
    static (InventoryDataHandler, InventorySystemScreen) OpenWithEveryLessonDone(bool materialsLoaded = false)
    {
        FinishEveryLesson();
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadWeapon, bags.FirstLoadMaterial) = (true, true, materialsLoaded);
        return (bags, Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!);
    }

    internal static void FinishEveryLesson()
    {
        GameInformation.IsLobbyFirstTutorialDone = GameInformation.IsForestTutorialDones = true;
        GameInformation.IsLobbySecondTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        GameInformation.IsCompanionStrengthenTutorialDone = GameInformation.IsCompanionEquipTutorialDone = true;
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.IsAccountTutorialDone = GameInformation.IsSkillTutorialDone = true;
    }
}
