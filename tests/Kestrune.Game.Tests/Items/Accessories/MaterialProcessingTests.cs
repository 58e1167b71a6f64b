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
    /// A refused processing is told by its code's message and plays no light, nor says that it succeeded; a success
    /// says so once its light has played.
    /// </summary>
    [Theory]
    [InlineData(-22, false)]
    [InlineData(1, true)]
    public void Only_a_processing_that_the_server_made_says_that_it_succeeded(int code, bool succeeds)
    {
        StaticGameData.GameStaticData();
        var server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        server.Reply(Script.Accessories.MakeMaterial, $"{{'MakingMaterial':{{'retCode':{code}}}}}");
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
        Seconds(4);

        Assert.Equal(succeeds, screen.NoticeScreen.Active);
        Assert.Equal(succeeds, screen.NoticeText.Text == "Material processing succeeded.");
        var dialog = Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel);
        Assert.Equal(!succeeds, dialog.Exists());
    }
}
