/*
 * Checks how the grid's set button switches between gear and the other set while the market's list
 * or a face-to-face trade is open beneath it. Both theories go through OpenBeside, which prepares
 * the bags, shows the neighbouring screen and only then opens the grid over it. They then tap by
 * object name, let frames pass so that the grid can react, and read its captions and state.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Tests.Items.Grid;

/// <summary>The grid's set button beside the market's list and a face-to-face trade.</summary>
public sealed class GridTabTests : ServedScreenTest
{
    InventorySystemScreen OpenBeside(bool faceToFace)
    {
        GridFillTests.FinishEveryLesson();
        var bags = InventoryDataHandler.Instance;
        // With all six kinds marked as loaded, opening a tab finds nothing stale to ask the server
        // for.
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadItem = true;
        bags.FirstLoadMaterial = bags.FirstLoadAccessory = bags.FirstLoadArmorCostume = true;
        if (faceToFace)
        {
            Multiplayer.IsOffline = true;
            Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
            Frames(2);
            Tap("Hint");
        }
        else
        {
            Server.Reply(Script.Market.ListItems, "{'itemList':{'retCode':1,'item_list':[]}}");
            Screens.Show(TradeScreen.Panel);
            Seconds(1);
        }
        Screens.Show(InventorySystemScreen.Panel);
        Frames(3);
        return InventorySystemScreen.Current!;
    }

    /// <summary>
    /// The set button comes last, so the fourth caption names the set that a press would lead to:
    /// "Equip." while the items show, "etc." while the gear shows.
    /// </summary>
    static string[] Captions(InventorySystemScreen grid) =>
        [.. grid.TabButtons.Append(grid.ChangeTabButton).Select(button => button.Caption.Text)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_set_button_offers_companions_on_the_other_set_and_whitens_the_first_tab_back_on_the_gear(
        bool faceToFace
    )
    {
        var grid = OpenBeside(faceToFace);

        Tap("ChangeTab");
        Frames(3);
        Assert.Equal((true, InventoryType.CONSUMABLE), (grid.ChangeButtonClick, grid.OpenKind));
        Assert.Equal(["Items", "Material", "Companion", "Equip."], Captions(grid));
        Assert.Equal("button green 3", grid.FirstTabButton.Image.Sprite?.Name);
        // A fill on the other set leaves the companions' tab so named.
        Tap(grid.TabButtons[1].Owner);
        Frames(3);
        Assert.Equal((InventoryType.MATERIAL, "Companion"), (grid.OpenKind, grid.ThirdTabButton.Caption.Text));

        // Greyed by hand, so that the white found after the second press can only come from the
        // switch back.
        grid.FirstTabButton.Image.Color = new Color(0.2f, 0.2f, 0.2f, 1);
        Tap("ChangeTab");
        Frames(3);
        Assert.Equal((false, InventoryType.WEAPON), (grid.ChangeButtonClick, grid.OpenKind));
        Assert.Equal(["Weapons", "Armor", "Accessory", "etc."], Captions(grid));
        Assert.Equal(Color.White, grid.FirstTabButton.Image.Color);
    }

    /// <summary>
    /// The items already open and loaded take the first tab's press as a mere count of pages: the market's list still
    /// shuts that tab, a face-to-face trade leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Reaching_the_items_already_open_shuts_their_tab_only_in_the_market(bool faceToFace, bool pressable)
    {
        var grid = OpenBeside(faceToFace);
        // The items are filled once before the gear is put back, so the press below reaches a tab
        // that is already open and loaded.
        grid.StartTask(grid.InitializeItemTab());
        Frames(3);
        grid.ResetButtons();
        grid.OnEquipmentPanelEquipmentButtonClick();

        Tap("ChangeTab");
        Frames(3);

        Assert.Equal(pressable, grid.FirstTabButton.Interactable);
        Assert.Equal(["Items", "Material", "Companion", "Equip."], Captions(grid));
    }
}
