namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class MaterialExchangeTests : ServedScreenTest
{
    const int Category = 2,
        Recipe = 9;

    /// <summary>
    /// An exchange that takes 3 of one ore and 2 of another and makes 2 stones: with 10 and 5 held it allows 2 runs.
    /// The product's cell counts as a needed one, none of it used; the result tells the runs made, as the count reads.
    /// </summary>
    [Fact]
    public void The_products_cell_reads_none_of_its_count_and_the_result_tells_the_runs()
    {
        var screen = TwoRunsAllowed();
        Frames();

        Assert.Equal(
            (2, ("10/3", "white"), ("5/2", "white"), ("0/2", "red")),
            (
                screen.maxCount,
                (screen.needSlots[0].text.Text, Hue(screen.needSlots[0].text.Color)),
                (screen.needSlots[1].text.Text, Hue(screen.needSlots[1].text.Color)),
                (screen.makeSlot.text.Text, Hue(screen.makeSlot.text.Color))
            )
        );

        screen.countText.Text = "2";
        screen.ProcessCountChange(2);
        Assert.Equal(("10/6", "5/4"), (screen.needSlots[0].text.Text, screen.needSlots[1].text.Text));
        screen.StartProcess();
        Frames(10);

        Assert.Equal(("2", true), (screen.resultCountText.Text, screen.noticeObject.Active));
    }

    /// <summary>The question names the product word by word in the game's language, as the bag names it.</summary>
    [Theory]
    [InlineData(false, "[Unique Iron Ore]\nDo you want to create 2 times?")]
    [InlineData(true, "[고유 무쇠 광석]\n2회 제작하시겠습니까?")]
    public void The_question_names_the_product_in_the_games_language(bool isKorean, string asked)
    {
        if (isKorean)
            SpeakKorean();
        var screen = TwoRunsAllowed();
        Frames();
        screen.countText.Text = "2";

        screen.OnClickProcessButton();
        Frames();
        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal(asked, question.MessageLabel.Text);
    }

    /// <summary>
    /// A run's success touches materials alone: the bag beside the page still counts its materials tab as the one it
    /// shows, so that what refills the open tab reaches it, and the purse is not redrawn.
    /// </summary>
    [Fact]
    public void An_exchange_leaves_the_bags_open_tab_and_the_purse_as_they_were()
    {
        var screen = TwoRunsAllowed();
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        var purse = Screens.Open<BackScreen>(BackScreen.Panel)!;
        Frames(5);
        grid.OpenKind = InventoryDataHandler.InventoryType.MATERIAL;
        GameInformation.PlayerGold = 1234;

        screen.StartProcess();
        Frames(10);

        Assert.True(screen.noticeObject.Active);
        Assert.Equal(InventoryDataHandler.InventoryType.MATERIAL, grid.OpenKind);
        Assert.NotEqual("1,234", purse.goldValueLabel.Text);
    }

    /// <summary>
    /// A run's result plays its two lights together: the glow once, hidden when it has run, and the burst of light,
    /// then the success flash, hidden when that has run.
    /// </summary>
    [Fact]
    public void The_result_plays_the_glow_beside_the_burst_that_settles_into_the_success_flash()
    {
        var screen = TwoRunsAllowed();
        Frames();
        var (glow, burst) = (screen.resultAnimation, screen.resultSuccessAnimation);
        Assert.False(glow.Owner.Active || burst.Owner.Active);
        var shown = () =>
            (glow.Owner.Active ? glow.AnimationName : null, burst.Owner.Active ? burst.AnimationName : null);

        screen.StartProcess();
        Frames(2);
        Assert.Equal(("fusion glow", "Enhancement light effects"), shown());
        Seconds(1.4f);
        Assert.Equal(("fusion glow", "success"), shown());
        Seconds(0.4f);
        Assert.Equal((null, "success"), shown());
        Seconds(0.8f);
        Assert.Equal(((string?)null, (string?)null), shown());
        Assert.True(screen.noticeObject.Active);
    }

    /// <summary>
    /// The page opens on its first category and recipe, neither pressable and both lettered as laid out, white. Once
    /// another is chosen, it is lettered grey (0.5, 0.5, 0.5, 1) and the one chosen before is pressable and white again.
    /// </summary>
    [Fact]
    public void The_chosen_category_and_recipe_are_lettered_grey_and_the_ones_left_white()
    {
        var screen = TwoRunsAllowed();
        Frames();
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        (bool, Color) Look(Button button) => (button.Interactable, button.Owner.GetInChildren<Label>()!.Color);
        Assert.Equal(
            ((false, Color.White), (false, Color.White), (true, Color.White)),
            (Look(screen.categoryButtons[0]), Look(screen.makeItemButtons[0]), Look(screen.makeItemButtons[1]))
        );

        var recipes = GameDictionary.Instance.MaterialProcessingInfo;
        foreach (var recipe in (int[])[10, 11])
        {
            recipes.AddNeedData(Category + 1, recipe, 501, "Iron Ore", 1);
            recipes.AddMakeData(Category + 1, recipe, 600 + recipe, "Unique Iron Ore", 1);
            recipes.AddInfo(Category + 1, recipe, "Smelt", 1);
        }
        screen.OnClickCategoryButton(1);
        screen.OnClickMakeItemButton(1);
        Assert.Equal(
            ((true, Color.White), (false, grey), (true, Color.White), (false, grey)),
            (
                Look(screen.categoryButtons[0]),
                Look(screen.categoryButtons[1]),
                Look(screen.makeItemButtons[0]),
                Look(screen.makeItemButtons[1])
            )
        );
    }

    MaterialProcessingScreen TwoRunsAllowed()
    {
        StaticGameData.GameStaticData();
        GameInformation.UserUniqueID = "id1";
        var recipes = GameDictionary.Instance.MaterialProcessingInfo;
        recipes.AddNeedData(Category, Recipe, 501, "Iron Ore", 3);
        recipes.AddNeedData(Category, Recipe, 502, "Mithril", 2);
        recipes.AddMakeData(Category, Recipe, 600, "Unique Iron Ore", 2);
        recipes.AddInfo(Category, Recipe, "Smelt", 1);
        Carrying.HoldMaterials(
            new MaterialItem
            {
                itemID = 1,
                materialName = "Iron Ore",
                material_EquipmentID = 501,
                materialCount = 10,
            },
            new MaterialItem
            {
                itemID = 2,
                materialName = "Mithril",
                material_EquipmentID = 502,
                materialCount = 5,
            }
        );
        Server.Reply(
            Script.Accessories.ExchangeMaterial,
            "{'ExchangeMakingItem':{'retCode':1,'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}}"
        );
        return Screens.Open<MaterialProcessingScreen>(MaterialProcessingScreen.Panel)!;
    }
}
