namespace Kestrune.Game.Tests.Modes.Stages.Results;

public sealed class DropSystemScreenTests : ScreenTest
{
    /// <summary>The party's countdown in the game's language: Korean as the screen writes it, English by the language file.</summary>
    [Theory]
    [InlineData(false, "Back to town in 7 seconds")]
    [InlineData(true, "7초 뒤, 로비로 이동합니다")]
    public void The_partys_countdown_reads_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.PartyCountDownNumber(7);
        Assert.Equal(shown, screen.PartyText.Text);
    }

    /// <summary>
    /// The shortcut marks the skills loaded as it asks for them, whatever the answer: the window opens on what
    /// the store holds and asks no more.
    /// </summary>
    [Fact]
    public void A_skills_shortcut_marks_the_skills_loaded_as_it_asks_and_the_window_asks_no_more()
    {
        var server = new CannedServer();
        StaticGameData.GameStaticData();
        GameInformation.IsForestTutorialDones = true;
        server.Reply(
            Script.Skills.CombatSkills,
            "{'skillBaseData':{'retCode':-2}}",
            "{'skillBaseData':{'retCode':1,'Charge':{'Charge_Status':'UNEQUIPPED','Charge_Level':3,'Charge_SP':4}}}"
        );
        server.Reply(Script.Skills.SkillValues, "{'SkillsStats':{'retCode':1}}");
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.shortcuts.SetActive(true);
        Frames();
        Tap("Skills");
        Seconds(2);

        Assert.Single(server.CallsTo(Script.Skills.CombatSkills));
        Assert.True(SkillsDataHandler.Instance.IsFirstLoadSkillsInventory);
        Assert.True(Screens.IsOpen(SkillsScreen.Panel));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    // The battle's chat button stays over the result at its town place: a shortcut, its caption or a way on that lay
    // under it would be covered and its tap taken by the chat.
    [Fact]
    public void The_chat_button_shortcuts_and_ways_on_each_keep_a_place_of_their_own_along_the_foot()
    {
        GameInformation.SceneName = "Forest";
        TemplateRegistry.Get(ChattingManager.Template).Instantiate();
        ChattingManager.Get!.InitPosChatButton("");
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.shortcuts.SetActive(true);
        screen.buttonContainer.SetActive(true);
        Frames();

        var places = new List<(string, Rect)> { ("chat", ChattingManager.Get.ChatButton.ScreenRect) };
        foreach (var name in new[] { "Inventory", "Skills", "Companions", "Shop" })
        {
            var shortcut = screen.shortcuts.Owner.FindDeep(name)!;
            places.Add((name, shortcut.ScreenRect));
            places.Add(($"{name}'s caption", shortcut.Find("Text")!.ScreenRect));
        }
        foreach (var way in screen.buttonContainer.Children)
            places.Add((way.Name, way.ScreenRect));

        var overlaps =
            from a in places.Index()
            from b in places.Index()
            where
                a.Index < b.Index
                && a.Item.Item1 != $"{b.Item.Item1}'s caption"
                && b.Item.Item1 != $"{a.Item.Item1}'s caption"
            where Covers(a.Item.Item2, b.Item.Item2)
            select $"{a.Item.Item1} over {b.Item.Item1}";
        Assert.Empty(overlaps);
        Assert.All(
            places,
            place => Assert.True(place.Item2.Left >= 0 && place.Item2.Right <= Display.Width, place.Item1)
        );

        // Edges that only meet cover nothing.
        static bool Covers(Rect a, Rect b) =>
            a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
    }

    [Fact]
    public void A_drop_has_only_the_bags_it_goes_into_read_again_and_armour_the_costumes_too()
    {
        var bags = InventoryDataHandler.Instance;
        var kinds = Enum.GetValues<InventoryDataHandler.InventoryType>();
        string Stale() => string.Join(" ", kinds.Where(kind => !kind.IsLoaded));

        (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadArmorCostume) = (true, true, true);
        (bags.FirstLoadItem, bags.FirstLoadMaterial, bags.FirstLoadAccessory) = (true, true, true);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;

        new DropItem("Gold", ItemGrade.EMPTY, 100, DropKind.Currency).MarkBagStale();
        Assert.Equal("", Stale());
        new DropItem("Iron Shirt", ItemGrade.ONESTAR, 1, DropKind.Armor).MarkBagStale();
        Assert.Equal("ARMOR COSTUME", Stale());
        new DropItem("Small HP Potion", ItemGrade.EMPTY, 2, DropKind.Consumable).MarkBagStale();
        Assert.Equal("ARMOR CONSUMABLE COSTUME", Stale());
    }

    /// <summary>
    /// Equipment and companions show their grade's frame and stars (one for a grade out of range) and "Lv." before the
    /// level; the rest the plain frame, no stars and the bare figure; a kind that the game does not know, no figure.
    /// </summary>
    [Theory]
    [InlineData(DropKind.Weapon, ItemGrade.SIXSTAR, 30, "LEGENDARY", 6, "Lv. 30")]
    [InlineData(DropKind.Armor, ItemGrade.EMPTY, 12, "NORMAL", 1, "Lv. 12")]
    [InlineData(DropKind.Companion, ItemGrade.SEVENSTAR, 5, "NORMAL", 1, "Lv. 5")]
    [InlineData(DropKind.Material, ItemGrade.THREESTAR, 7, "NORMAL", 0, "7")]
    [InlineData(DropKind.Currency, ItemGrade.EMPTY, 150, "NORMAL", 0, "150")]
    [InlineData((DropKind)9, ItemGrade.ONESTAR, 4, "NORMAL", 0, "")]
    public void A_drops_cell_shows_its_grades_frame_and_stars_and_its_level_or_figure(
        DropKind kind,
        ItemGrade grade,
        int figure,
        string frame,
        int stars,
        string shown
    )
    {
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        var slot = screen.droppableItemList[0];
        slot.Fill(new DropItem("Iron Sword", grade, figure, kind));
        var cell = slot.Owner.GetInChildren<ItemCell>()!;
        Assert.Equal(
            (frame, stars, shown),
            (cell.frame.Sprite?.Name, cell.stars.stars.Count(star => star.Owner.Active), cell.count.Text)
        );
    }

    /// <summary>The chest's screen dims all beneath it a fifth, and lets the taps through to what it covers.</summary>
    [Fact]
    public void The_chests_screen_tints_its_first_child_black_at_a_fifth()
    {
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        var dim = screen.Owner[0].Require<Image>();
        Assert.Equal(new Color(0, 0, 0, 0.2f), dim.Color);
        Assert.False(HitTest.Reaches(dim.Owner, dim.Owner.ScreenRect.Center));
    }

    /// <summary>Kept: a way out taken before a drop's turn in the reveal still has its bag read again.</summary>
    [Fact]
    public void Kept_every_drops_bag_is_marked_as_the_reveal_begins_before_its_cell_is_filled()
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = true;
        DropSystem.Instance.DroppableItems.AddRange([
            new DropItem("Gold", ItemGrade.EMPTY, 100, DropKind.Currency),
            new DropItem("Wooden Sword", ItemGrade.ONESTAR, 1, DropKind.Weapon),
        ]);
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.Space = new BagSpace(9, 9, 9, 9);
        screen.InitializeDrop();
        Frames();

        Assert.False(bags.FirstLoadWeapon);
    }

    /// <summary>Kept: a second tap on the next stage counts the stage on no further.</summary>
    [Fact]
    public void Kept_a_second_tap_on_the_next_stage_counts_the_stage_on_once()
    {
        GameInformation.IsForestTutorialDones = true;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        (GameInformation.StageAvailable, GameInformation.MaxStageAvailable, GameInformation.ChangeStageAvail) = (
            3,
            4,
            5
        );
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.OnClickNextStageButton();
        screen.OnClickNextStageButton();
        Assert.Equal((4, 4), (GameInformation.StageAvailable, GameInformation.MaxStageAvailable));
    }

    [Fact]
    public void A_bag_warning_under_another_message_still_ends_the_repeat()
    {
        GameInformation.isAutoRepeat = true;
        Dialogs.Message("Something else");
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.Space = new BagSpace(9, 9, 9, 2);
        screen.InitializeDrop();
        Seconds(1.5f);

        Assert.False(GameInformation.isAutoRepeat);
        Assert.Equal("Something else", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
    }
}
