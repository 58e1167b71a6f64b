namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class MaterialProcessingTests : ScreenTest
{
    /// <summary>The count goes only where the wording has "0회": the English question names none.</summary>
    [Theory]
    [InlineData(false, 2, 3, "Do you want to create 0 times?")]
    [InlineData(false, 0, 12, "Do you want to create 0 times?")]
    [InlineData(true, 2, 3, "<color=#00FF00FF>3회</color> 제작하시겠습니까?")]
    [InlineData(true, 1, 10, "<color=#00FF00FF>10회</color> 제작하시겠습니까?")]
    public void The_processing_question_takes_the_count_where_the_wording_has_its_place(
        bool isKorean,
        int kind,
        int count,
        string question
    )
    {
        if (isKorean)
            SpeakKorean();
        Assert.Equal(question, MaterialProcessing.Question(kind, count));
    }

    /// <summary>
    /// Opened from the processing, the count popup stands on the screen's middle by its lower left corner, a point, on
    /// its own ground; its dim still covers the whole screen, so that a tap beside it reaches nothing beneath, and its
    /// arrows still count.
    /// </summary>
    [Fact]
    public void The_count_popup_stands_by_its_corner_on_the_middle_and_its_dim_still_stops_every_tap_beneath()
    {
        var processing = Screens.Open<MaterialProcessing>(MaterialProcessing.Panel)!;
        Frames(2);
        var make = World.Find("MakeButton")!;
        processing.OnMultyCountButtonClick();
        Frames(30);

        var popup = Screens.Find<ProductionCountPopup>(ProductionCountPopup.Panel)!;
        var root = popup.Owner.Box;
        Assert.Equal(
            (Vector2.Zero, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            (root.Pivot, root.AnchorMin, root.AnchorMax, root.Offset, root.Size)
        );
        Assert.Equal(Display.Screen.Center, popup.Owner.ScreenRect.Center);
        Assert.Equal("background 3", popup.Owner[0][0].Require<Image>().Sprite?.Name);
        Assert.Equal(Display.Screen.Size, popup.Owner[0].ScreenRect.Size);
        foreach (var point in (Vector2[])[make.ScreenRect.Center, new(4, 4), Display.Screen.Size - new Vector2(4)])
            Assert.True(HitTest.At(point)?.IsUnder(popup.Owner), $"A tap at {point} goes past the popup.");

        Tap("AddButton");
        Tap("AddButton");
        Assert.Equal((3, "3"), (ProductionCountPopup.iCount, popup.Counttext.Text));
        Tap("YesButton");
        Assert.False(Screens.IsOpen(ProductionCountPopup.Panel));
    }

    /// <summary>
    /// The ore's count reads pure green (0, 1, 0, 1) when a run's hundred is held, pure red (1, 0, 0, 1) short of it or
    /// with none held, its picture grey then.
    /// </summary>
    [Theory]
    [InlineData(500, "500 / 100", "green", true)]
    [InlineData(50, "50 / 100", "red", false)]
    [InlineData(null, "0 / 100", "red", false)]
    public void The_ores_count_is_green_when_a_run_is_held_and_red_short_of_it(
        int? held,
        string count,
        string hue,
        bool white
    )
    {
        StaticGameData.GameStaticData();
        var ore = GameTables.Item(AccessoryRules.Refining[0].Ore);
        HoldMaterial(ore.Id, ore.Name, held);
        var screen = Screens.Open<MaterialProcessing>(MaterialProcessing.Panel)!;
        Frames();

        screen.OnProductiondifficulty(1);

        Assert.Equal(
            (count, hue, white ? Color.White : ReadOnlyValue.Outcolor),
            (screen.ItemCountText.Text, Hue(screen.ItemCountText.Color), screen.ItemImage.Color)
        );
    }

    /// <summary>The chosen kind's button is white, the other two a half grey.</summary>
    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(3, new[] { false, false, true })]
    public void The_chosen_kind_is_white_and_the_others_half_grey(int kind, bool[] white)
    {
        StaticGameData.GameStaticData();
        var screen = Screens.Open<MaterialProcessing>(MaterialProcessing.Panel)!;
        Frames();

        screen.OnProductiondifficulty(kind);

        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        Assert.Equal(white.Select(on => on ? Color.White : grey), screen.ButtonImage.Select(button => button.Color));
    }

    /// <summary>Opens the processing on 500 iron ore and starts a run that the server answers with this code.</summary>
    static (MaterialProcessing Screen, CannedServer Server) Refine(int code, params string[] bags)
    {
        StaticGameData.GameStaticData();
        var server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        server.Reply(Script.Accessories.MakeMaterial, $"{{'MakingMaterial':{{'retCode':{code}}}}}");
        server.Reply(Script.Inventory.Bags, bags);
        var screen = Screens.Open<MaterialProcessing>(MaterialProcessing.Panel)!;
        Frames();
        var ore = GameTables.Item(AccessoryRules.Refining[0].Ore);
        screen.slot = new InventorySlot
        {
            MaterialItemData = new MaterialItem
            {
                materialName = ore.Name,
                material_EquipmentID = ore.Id,
                materialCount = 500,
            },
        };
        screen.StartTask(screen.MakingMaterial());
        return (screen, server);
    }

    /// <summary>
    /// A refused processing is told by its code's message and plays no light, nor says that it succeeded; a success
    /// says so once its light has played.
    /// </summary>
    [Theory]
    [InlineData(-22, false)]
    [InlineData(1, true)]
    public void Only_a_processing_that_the_server_made_says_that_it_succeeded(int code, bool succeeds)
    {
        var (screen, _) = Refine(code);
        Seconds(4);

        Assert.Equal(succeeds, screen.NoticeScreen.Active);
        Assert.Equal(succeeds, screen.NoticeText.Text == "Material processing succeeded.");
        var dialog = Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel);
        Assert.Equal(!succeeds, dialog.Exists());
    }

    /// <summary>
    /// A tap on the light starts the result at once; the light's own end then tells it once more, the notice shown
    /// again after it was closed, and the materials read again.
    /// </summary>
    [Fact]
    public void A_result_tapped_early_is_told_again_at_the_lights_end()
    {
        const string noMaterials = "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}";
        var (screen, server) = Refine(1, noMaterials, noMaterials);
        for (var frame = 0; frame < 600 && !screen.successFailed.Owner.ActiveInWorld; frame++)
            Frames();

        screen.OnAnimationBackgroundButtonClick();
        Seconds(0.2f);
        Assert.True(screen.NoticeScreen.Active);
        screen.OnCloseNoice();
        Seconds(3);

        Assert.True(screen.NoticeScreen.Active);
        Assert.Equal(2, server.CallsTo(Script.Inventory.Bags).Count());
        Assert.False(screen.making_ing);
    }

    /// <summary>
    /// A back while the ores refine waits for the run: the materials are read again at its end, and only then may the
    /// player leave, where leaving at once would open the processing again on the ores the server took.
    /// </summary>
    [Fact]
    public void A_back_while_the_ores_refine_waits_for_the_materials_to_be_read_again()
    {
        const string noMaterials = "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}";
        var (screen, server) = Refine(1, noMaterials);
        for (var frame = 0; frame < 600 && !screen.successFailed.Owner.ActiveInWorld; frame++)
            Frames();

        screen.OnBack();
        Seconds(4);

        Assert.Contains(MaterialProcessing.Panel, Panels);
        Assert.Single(server.CallsTo(Script.Inventory.Bags));
        Assert.False(screen.making_ing);
    }
}
