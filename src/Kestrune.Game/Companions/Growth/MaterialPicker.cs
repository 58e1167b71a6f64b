using static Kestrune.Game.Companions.PetItem;

namespace Kestrune.Game.Companions.Growth;

/// <summary>What a tap on the grid does while a growth screen is open: it places or takes back a material.</summary>
public static class MaterialPicker
{
    public static void Strengthening(
        PetInventorySlot cell,
        CompanionInventoryScreen grid,
        CompanionStrengthenScreen screen
    )
    {
        if (screen.IsRunning || screen.Main is not { } main)
            return;
        var pet = cell.PetItemData;
        if (pet.itemID == main.itemID)
        {
            screen.hasError = false;
            screen.OnBackDelay();
            Rebuild(grid);
            return;
        }
        if (pet.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED)
        {
            Refuse("Summoned Companions cannot be used as materials.");
            return;
        }
        if (pet.petEquipStatusPVP == PetEquipStatusPVP.EQUIPPED)
        {
            Refuse("Companions that are part of your PVP Team cannot be used as materials.");
            return;
        }
        var placed = Array.FindIndex(
            screen.PetMaterialSlotList,
            slot => slot is { IsFull: true, PetItemData: { } material } && material.itemID == pet.itemID
        );
        if (placed >= 0)
        {
            cell.IsMaterial = false;
            screen.TakeOut(placed);
            Rebuild(grid);
            return;
        }
        if (screen.FilledCount() == screen.PetMaterialSlotList.Length)
        {
            Refuse("Pet Material Slot is full.");
            return;
        }
        if (main.petStrengthenLevel >= main.petMaxStrengthenLevel)
        {
            Refuse("Companion is fully strengthened.");
            return;
        }
        cell.IsMaterial = true;
        screen.Place(cell);
        Rebuild(grid);
        // Asked once the material is in place, so that the answer's No takes out this one.
        if (pet.petStrengthenLevel > 0)
        {
            grid.ChoiceAnimationPrefab.SetActive(false);
            CompanionConfirmStrengthenScreen.Ask(
                cell.SlotIndex,
                CompanionConfirmStrengthenScreen.StrengthenedCompanion
            );
        }
    }

    static void Rebuild(CompanionInventoryScreen grid) =>
        grid.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);

    static void Refuse(string text)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Dialogs.Message(text);
    }
}
