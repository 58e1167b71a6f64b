using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Grid;

/// <summary>What a tap on a cell does depends on the screens that are open around the grid.</summary>
public static class CellTaps
{
    extension(InventorySlot cell)
    {
        /// <summary>Lets the tap through unless something is in the way, with the materials loaded.</summary>
        public IEnumerator PointerDown2()
        {
            if (GameManager.g_fClickCoolTime != 0)
                yield break;
            GameManager.Instance.ClickCoolTime();
            if (
                !BagLesson.AllowsCell(cell.Name)
                || Screens.IsOpen(LoadingWindowScreen.Panel2)
                || Screens.IsOpen(BlacksmithAdvanceConfirmScreen.Panel)
            )
                yield break;
            // Kept: beside the fusion the materials are not marked loaded before they are asked for, so a tap goes
            // on only once they have come. Marked first, a load that failed would leave the bag taken for the server's
            // while it still holds what the server has since changed (fault: a plainly wrong result).
            if (!InventoryType.MATERIAL.IsLoaded && InventorySystemScreen.Current is { } grid)
            {
                grid.IsFusionActive = GridNeighbours.Fusion.Exists();
                yield return InventoryType.MATERIAL.EnsureLoaded();
            }
            if (InventoryType.MATERIAL.IsLoaded)
                cell.StartTask(cell.LoadData(0));
        }

        /// <param name="merchandiseCount">The quantity chosen for a trade; 0 for an ordinary tap.</param>
        public IEnumerator LoadData(int merchandiseCount)
        {
            ActiveScreen.PlayButtonSFX();
            if (
                cell.InventorySlotState is InventorySlot.SlotState.EMPTY or InventorySlot.SlotState.LOCKED
                || InventorySystemScreen.Current is not { } grid
            )
                yield break;
            grid.CurrentSlot = cell;
            if (grid.InventoryBundleSellScreen.Owner.Active)
            {
                grid.InventoryBundleSellScreen.RegisterItem(cell);
                yield break;
            }
            // The accessory workshop's own panel takes the item too, and the tap goes on to the workshop.
            if (GridNeighbours.Fabrication is { InventoryBundleSellScreen: { Owner.Active: true } own })
                own.RegisterItem(cell);
            if (cell.OnClickEvent is { } pick)
                pick(cell);
            else if (GridNeighbours.Upgrade is { } upgrade)
                yield return upgrade.TakeFromGrid(cell);
            else if (GridNeighbours.Advance is { } advance)
                yield return advance.TakeFromGrid(cell);
            else if (Screens.IsOpen(BlacksmithSocketingScreen.Panel))
                Screens.Show(BlacksmithSocketingInventoryItemDetailScreen.Panel);
            else if (GridNeighbours.Listing is { } listing)
                yield return listing.TakeFromGrid(cell, merchandiseCount);
            else if (GridNeighbours.Trade is { } trade)
                yield return trade.TakeFromGrid(cell, merchandiseCount);
            else if (GridNeighbours.Fusion is { } fusion)
                Fuse(fusion, cell);
            else
                Route(grid, cell);
        }
    }

    static void Fuse(BlacksmithFusionScreen fusion, InventorySlot cell)
    {
        if (cell.Piece is { } piece)
            cell.StartTask(fusion.SetUpgradeItem(piece, cell.SlotIndex));
        else if (cell.MaterialItemData is { } material)
            cell.StartTask(fusion.SetTokenOrSheild(material, cell.SlotIndex));
    }

    static void Route(InventorySystemScreen grid, InventorySlot cell)
    {
        if (AccessoryPrompts.IsWorkshopOpen)
            HandToWorkshop(grid, cell);
        else if (EquipmentScreen.Current is { } equipment)
        {
            equipment.CurrentSlot = null;
            grid.ShowItemDetailWindow();
        }
        else if (GridNeighbours.IsProcessingMaterials || GridNeighbours.Fabrication.Exists())
            grid.ShowItemDetailWindow();
        else if (GridNeighbours.IsCompanionShown && Screens.IsOpen(CompanionInventoryScreen.Panel))
            OfferToCompanion(grid, cell.AccessoryItemData);
    }

    /// <summary>The open tab says what the upgrade or the options take: an accessory, or a material that is held.</summary>
    static void HandToWorkshop(InventorySystemScreen grid, InventorySlot cell)
    {
        var upgrade = Screens.Find<AccessoryUpgrade>().IfExists();
        var options = Screens.Find<AccessoryGivingOptions>().IfExists();
        if (!upgrade.Exists() && !options.Exists())
        {
            if (
                Screens.Find<AccessoryEvolution>() is { Evolut_ing: false } evolution
                && cell.AccessoryItemData is { } worked
            )
                evolution.ItemSet(worked);
        }
        else if (grid.IsAccessoryTabOpen && cell.AccessoryItemData is { } accessory)
        {
            if (upgrade.Exists())
                upgrade!.SetingItem(accessory, accessory.SlotIndex);
            else
                options!.ItemDataSetting(accessory);
        }
        else if (grid.IsMaterialsTabOpen && cell.MaterialItemData is { materialCount: > 0 } material)
        {
            if (upgrade.Exists())
                upgrade!.SetMaterial(material.material_EquipmentID, material.materialName);
            else
                options!.ScrollDataSetting(material);
        }
    }

    static void OfferToCompanion(InventorySystemScreen grid, AccessoryItem? accessory)
    {
        if (accessory is null)
            return;
        if (!accessory.IsForCompanion)
        {
            Dialogs.Message("Colleagues can only wear accessories for colleagues.");
            return;
        }
        LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.EQUIP;
        grid.ShowItemDetailWindow();
    }
}
