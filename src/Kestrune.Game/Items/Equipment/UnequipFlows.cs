using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>Takes off the item that the detail window shows, under the same rules as <see cref="EquipFlows"/>.</summary>
public static class UnequipFlows
{
    const int WornWeaponMessageOrder = 6;

    extension(ItemDetailWindowScreen window)
    {
        public void OnUnequipButtonClick() => TakeOffShown(window);
    }

    /// <summary>Takes off the grid's current item, which the window shows; the window closes once it is off.</summary>
    public static void TakeOffShown(ActiveScreen window)
    {
        if (!ItemDetailWindowScreen.g_bButtonClick && OutfitChange.Of(window) is { } change)
            CoroutineHandler.RunCoroutine(StartUnEquipEquipment(change));
    }

    static IEnumerator StartUnEquipEquipment(OutfitChange change)
    {
        ActiveScreen.PlayButtonSFX();
        ItemDetailWindowScreen.g_bButtonClick = true;
        var isCostume = EquipmentScreen.Current is { isCostume: true };
        if (change.Cell.ItemData is { } potion)
            yield return PotionChanges.PutAway(change, potion, inCostumeView: isCostume);
        else if (isCostume)
            yield return CostumeFlows.UnequipItemCostume(change);
        else
            yield return UnequipItem(change);
        ItemDetailWindowScreen.g_bButtonClick = false;
        // The open tab is drawn again first (an accessory tab has been already), then the rest, and the window closes.
        if (
            change.IsDone
            && !isCostume
            && InventorySystemScreen.Current
                is { OpenKind: InventoryType.WEAPON or InventoryType.ARMOR or InventoryType.CONSUMABLE } grid
        )
            yield return grid.Fill(grid.OpenKind!.Value);
        change.Finish();
    }

    static IEnumerator UnequipItem(OutfitChange change)
    {
        if (PlaceOf(change.Cell) is not { } slot)
            change.IsDone = true;
        else if (
            slot.EquipTypeGetSet == EquipType.WEAPON
            && GameInformation.SceneName is not (Scenes.Lobby or Scenes.Mine)
        )
            // Told in a dialog drawn at order 6.
            Dialogs
                .Message("cant_unequip_weapon_text")
                .IfExists()
                ?.Owner.GetOrAdd<Canvas>().SortingOrder = WornWeaponMessageOrder;
        else
            yield return change.TakeOff(slot);
    }

    static EquipmentSlot? PlaceOf(InventorySlot cell)
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        if (cell.AccessoryItemData is { } accessory)
            return Array.Find(
                [worn.Necklace, worn.Ring1, worn.Ring2],
                slot => slot.IsEquipped && slot.RecordId == accessory.InventoryID
            );
        return cell.Piece is { Place: not EquipType.EMPTY } piece && worn[piece.Place].RecordId == piece.itemID
            ? worn[piece.Place]
            : null;
    }
}
