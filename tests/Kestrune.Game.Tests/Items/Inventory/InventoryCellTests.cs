/*
 * Checks the text and the number of stars that an InventorySlot shows once a record is assigned
 * and InitializeInventorySlot has run. NewCell wires the labels and images by hand, and Labels and
 * Stars read the cell back, passing over parts that are not live, so a hidden label counts as
 * empty text.
 */
namespace Kestrune.Game.Tests.Items.Inventory;

public class InventoryCellTests : GameTest
{
    /// <summary>
    /// The border lies between 70 and 71. At 70 the level, the wear level and the upgrade show, and
    /// an upgrade equal to the maximum of 6 reads Max; at 71 a tier stands alone.
    /// </summary>
    [Theory]
    [InlineData(70, 0, "Lv. 70|ELv. 60|", 5)]
    [InlineData(70, 2, "Lv. 70|ELv. 60|+2", 5)]
    [InlineData(70, 6, "Lv. 70|ELv. 60|Max", 5)]
    [InlineData(71, 2, "Tier 0||", 5)]
    [InlineData(80, 6, "Tier 2||", 6)]
    public void A_piece_shows_its_level_or_its_tier(int level, int upgrades, string labels, int stars)
    {
        var cell = NewCell();
        cell.ArmorItemData = new()
        {
            itemLevel = level,
            requiredLevel = 60,
            itemGrade = ItemGrade.FIVESTAR,
            itemUpgradeLevel = upgrades,
            itemMaxUpgradeLevel = 6,
        };
        cell.InitializeInventorySlot();
        Assert.Equal((labels, stars), (Labels(cell), Stars(cell)));
    }

    [Fact]
    public void A_reused_cell_shows_only_its_new_record()
    {
        var cell = NewCell();
        cell.WeaponItemData = new() { itemLevel = 5, itemGrade = ItemGrade.TWOSTAR };
        cell.InitializeInventorySlot();

        // The accessory sets no level and no grade, so anything left of the weapon's level 5 or
        // two stars would show beside its +3.
        cell.ResetData();
        cell.AccessoryItemData = new() { ItemUpgradeLevel = 3, itemMaxUpgradeLevel = 5 };
        cell.InitializeInventorySlot();

        Assert.Equal(("||+3", 0), (Labels(cell), Stars(cell)));
    }

    static int Stars(InventorySlot cell) => cell.itemGradeSpriteList.Count(star => star.IsLive);

    static string Labels(InventorySlot cell) =>
        string.Join(
            '|',
            new[] { cell.requiredLevelLabel, cell.EquipmentLevelLabel!, cell.upgradeLevelLabel }.Select(label =>
                label.IsLive ? label.Text : ""
            )
        );

    static InventorySlot NewCell()
    {
        var cell = Ui.Box("Cell").Add<InventorySlot>();
        (cell.ItemCategorySprite, cell.ItemSprite) = (Ui.Image("Frame"), Ui.Image("Picture"));
        (cell.requiredLevelLabel, cell.EquipmentLevelLabel) = (Ui.Label("Level"), Ui.Label("WearLevel"));
        (cell.upgradeLevelLabel, cell.itemCountLabel) = (Ui.Label("Upgrade"), Ui.Label("Count"));
        cell.itemGradeSpriteList = [.. Enumerable.Range(0, 7).Select(_ => Ui.Image("Star"))];
        return cell;
    }
}
