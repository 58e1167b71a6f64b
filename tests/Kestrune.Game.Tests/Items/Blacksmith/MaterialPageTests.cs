/*
 * Checks that showing a workshop panel puts the material bag back on its first page. The same grid
 * object is paged forward, then read again once the workshop is shown.
 */
namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class MaterialPageTests : ScreenTest
{
    [Theory]
    [InlineData(BlacksmithAdvanceScreen.Panel)]
    [InlineData(BlacksmithFusionScreen.FusionPanel)]
    public void A_workshop_that_picks_materials_opens_the_bag_on_its_first_page(string workshop)
    {
        _ = new CannedServer();
        StaticGameData.GameStaticData();
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        GameInformation.Material_UnlockInventory_Count = 32;
        InventoryDataHandler.Instance.InitializeMaterialTab();
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);
        grid.OnChangeTab(true);
        grid.OnMaterialTabButtonClick();
        Frames(2);
        grid.OnRightArrowButtonClick();
        Frames(2);
        // Proves the grid really left page one; otherwise the last assertion would pass even if
        // showing the workshop reset nothing.
        Assert.Equal((2, "2"), (grid.PageCounter, grid.PageNumeratorLabel.Text));

        Screens.Show(workshop);
        Frames(2);

        Assert.Equal((1, "1"), (grid.PageCounter, grid.PageNumeratorLabel.Text));
    }
}
