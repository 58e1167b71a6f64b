using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Equipment;

/// <summary>A tap on a worn slot opens its item's details. The slot of the helm switches between gear and costume.</summary>
static class SlotTaps
{
    public static IEnumerator Answer(EquipmentSlot slot)
    {
        if (!GameInformation.IsInventoryTutorialDone)
            yield break;
        ActiveScreen.PlayButtonSFX();
        if (
            EquipmentScreen.IsInspecting
            || EquipmentScreen.Current is not { } screen
            || InventorySystemScreen.Current is not { } grid
        )
            yield break;
        if (slot.EquipTypeGetSet == EquipmentSlot.EquipType.HELM)
            SwitchView(screen, grid);
        else if (slot.IsEquipped)
            yield return OpenDetails(slot, screen, grid);
    }

    static void SwitchView(EquipmentScreen screen, InventorySystemScreen grid)
    {
        if (screen.isCostume)
            grid.OnArmorTabButtonClick();
        else
            screen.OnCostumeButtonClick();
    }

    static IEnumerator OpenDetails(EquipmentSlot slot, EquipmentScreen screen, InventorySystemScreen grid)
    {
        if (!InventoryType.MATERIAL.IsLoaded)
            yield return InventoryType.MATERIAL.EnsureLoaded();
        // A load that leaves the materials unloaded starts the tap over, as often as it happens.
        if (!InventoryType.MATERIAL.IsLoaded)
        {
            slot.StartTask(Answer(slot));
            yield break;
        }
        Screens.Close(ItemDetailWindowScreen.Panel);
        var bag = screen.isCostume ? InventoryType.COSTUME : slot.Bag;
        if (bag != InventoryType.WEAPON && !bag.IsLoaded)
            yield return bag.EnsureLoaded();
        if (slot.RecordId == 0)
            yield break;
        (screen.CurrentSlot, grid.CurrentSlot) = (slot, slot.AsCell());
        grid.ShowItemDetailWindow();
    }
}
