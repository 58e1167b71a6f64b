using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Growth;

/// <summary>
/// The strengthening's five material places, each with the chance that its material gives against the main
/// companion's grade. They fill from the first, in the order the grid placed them, and close up as one leaves.
/// </summary>
public sealed class StrengthenMaterials : Component
{
    public const float Side = 88;

    /// <summary>From one place's middle to the next one's.</summary>
    public const float Step = 106;

    [Bound]
    public PetMaterialSlot[] Slots;

    [Bound]
    public Label[] Chances;

    public static StrengthenMaterials Build() =>
        Kit.Part<StrengthenMaterials>(s =>
        {
            s.Slots = Kit.Many(
                Script.Blacksmith.Field.Materials,
                place => PetMaterialSlot.Build(Side).Named($"Material{place + 1}")
            );
            s.Chances = Kit.Many(
                Script.Blacksmith.Field.Materials,
                place => Kit.Label("", Style.Strong with { Color = Palette.Gold }).Named($"Chance{place + 1}")
            );
            return Kit.Column(
                    Kit.Label("Materials", Style.Muted),
                    Kit.Row([.. s.Slots.Zip(s.Chances, Place)]).Spaced(Step - Side)
                )
                .Spaced(6);
        });

    static SceneObject Place(PetMaterialSlot slot, Label chance) =>
        Kit.Column(
                Kit.Slot(Kit.Icon(Icons.Plus, 36).Tinted(Palette.Muted), Side).Holding(slot.Pinned(Anchor.Center)),
                Kit.Chip(chance, Palette.Scrim).Named("ChanceChip")
            )
            .Spaced(6)
            .Aligned(Anchor.Top)
            .Tall(Side + 44);

    /// <summary>Whether a place holds this companion.</summary>
    public bool Holds(PetItem pet)
    {
        foreach (var slot in Slots)
            if (slot is { IsFull: true, PetItemData: { } material } && material.itemID == pet.itemID)
                return true;
        return false;
    }

    /// <summary>The places from the first, with the filled ones first.</summary>
    public int FilledCount()
    {
        var count = 0;
        while (count < Slots.Length && Slots[count].IsFull)
            count++;
        return count;
    }

    /// <summary>Empties a place and moves the later materials forward.</summary>
    public void TakeOut(int place)
    {
        Slots[place].ResetSlot(false);
        for (var k = place; k < Slots.Length - 1; k++)
        {
            var (here, next) = (Slots[k], Slots[k + 1]);
            if (!next.IsFull)
                break;
            (here.SlotIndex, here.PetMaterialSlotState, here.PetItemData) = (
                next.SlotIndex,
                next.PetMaterialSlotState,
                next.PetItemData
            );
            next.ResetSlot(false);
            here.InitializeSlotVariables();
        }
    }

    /// <summary>Puts a companion in the first empty place.</summary>
    public void Place(PetInventorySlot cell)
    {
        var slot = Slots[FilledCount()];
        slot.ResetSlot(false);
        (slot.PetMaterialSlotState, slot.SlotIndex) = (MaterialSlotState.FULL, cell.SlotIndex);
        slot.InitializePetData(cell.PetItemData);
        slot.InitializeSlotVariables();
    }

    /// <summary>Each placed material's chance against the main companion's grade; an empty place shows none.</summary>
    public void ShowChances(int grade)
    {
        foreach (var (i, slot) in Slots.Index())
        {
            var text = Chances[i];
            if (slot is { IsFull: true, PetItemData: { } material })
            {
                text.Text = $"{CompanionGrowth.StrengthenPercent(grade, (int)material.petGrade)}%";
                text.Owner.Parent!.SetActive(true);
                slot.PetIconSprite.Color = Color.Gray;
            }
            else
            {
                text.Text = "";
                text.Owner.Parent!.SetActive(false);
            }
        }
    }

    /// <summary>Moves the chances one place forward as a material leaves, and hides the last one shown.</summary>
    public void ShiftChances(int index)
    {
        for (var k = 1; k < Chances.Length; k++)
            Chances[k - 1].Text = Chances[k].Text;
        if (index >= 0 && index < Chances.Length)
            Chances[index].Owner.Parent!.SetActive(false);
    }

    public void ClearChances()
    {
        foreach (var text in Chances)
        {
            text.Text = "";
            text.Owner.Parent!.SetActive(false);
        }
    }
}
