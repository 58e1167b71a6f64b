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
        CompanionLessons.StrengtheningMaterialPlaced();
        Rebuild(grid);
        // Kept: asked once the material is in place, not before the places are counted: over a full set of places
        // the question's No would take out the fifth material, which the player had placed and kept (fault: a plainly
        // wrong result).
        if (pet.petStrengthenLevel > 0)
        {
            grid.ChoiceAnimationPrefab.SetActive(false);
            CompanionConfirmStrengthenScreen.Ask(
                cell.SlotIndex,
                CompanionConfirmStrengthenScreen.StrengthenedCompanion
            );
        }
    }

    public static void Evolution(PetInventorySlot cell, CompanionInventoryScreen grid, CompanionEvolveScreen screen)
    {
        var main = screen.PetEvolveSlot;
        if (main is not { IsFull: true, PetItemData: var target })
            return;
        var pet = cell.PetItemData;
        // The main companion tapped at its own place, as full as the screen holds it, closes the screen (the tap has
        // made its sound already); tapped otherwise, it is judged as a material like any other.
        if (
            main.SlotIndex == cell.SlotIndex
            && target.petGrade == pet.petGrade
            && target.petStrengthenLevel == target.petMaxStrengthenLevel
            && target.petStrengthenLevel == pet.petStrengthenLevel
        )
        {
            screen.OnBack();
            return;
        }
        var refusal =
            pet.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED ? "Cannot use Summoned Companions as material."
            : pet.petEquipStatusPVP == PetEquipStatusPVP.EQUIPPED
                ? "Companions that are part of your PVP Team cannot be used as materials."
            : pet.petStrengthenLevel < pet.petMaxStrengthenLevel
                ? "Companion must reach max strengthen level to be used as a material for evolving."
            : null;
        if (refusal is not null)
        {
            screen.ResetMaterialPetObject();
            Refuse(refusal);
            return;
        }
        var slot = screen.PetMatSlot;
        var unlike =
            pet.petGrade != target.petGrade ? "Companions don't have the same grade"
            : pet.petName != target.petName ? "Same companion material is required"
            : null;
        if (slot.PetMaterialSlotState == PetMaterialSlot.MaterialSlotState.EMPTY)
        {
            if (unlike is not null)
                Refuse(unlike);
            // A twin above its maximum level is no material for an empty place: the screen goes back.
            else if (pet.petStrengthenLevel > pet.petMaxStrengthenLevel)
                screen.OnBackButtonClick();
            else
            {
                Fill(slot, cell, screen);
                CompanionLessons.EvolutionMaterialPlaced();
                Rebuild(grid);
            }
            return;
        }
        if (slot.PetMaterialSlotState != PetMaterialSlot.MaterialSlotState.FULL)
            return;
        // The chosen one, tapped again at its place, goes back.
        if (slot.SlotIndex == cell.SlotIndex && slot.PetItemData?.petName == pet.petName)
        {
            screen.ResetMaterialPetObject();
            screen.ResetMaterialPetData();
            Rebuild(grid);
            return;
        }
        screen.ResetMaterialPetObject();
        if (unlike is not null)
        {
            Refuse(unlike);
            return;
        }
        // A twin in place of the chosen one takes its place without the lesson's pointer, which only the first pick
        // moves.
        screen.ResetMaterialPetData();
        Fill(slot, cell, screen);
        Rebuild(grid);
    }

    static void Fill(PetMaterialSlot slot, PetInventorySlot cell, CompanionEvolveScreen screen)
    {
        (slot.SlotIndex, slot.PetMaterialSlotState) = (cell.SlotIndex, PetMaterialSlot.MaterialSlotState.FULL);
        slot.InitializePetData(cell.PetItemData);
        screen.InitializePetMaterialSlotData(cell.PetItemData);
    }

    static void Rebuild(CompanionInventoryScreen grid) =>
        grid.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);

    static void Refuse(string text)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Dialogs.Message(text);
    }
}
