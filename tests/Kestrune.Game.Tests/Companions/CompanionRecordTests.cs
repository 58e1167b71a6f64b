/*
 * Checks two rules of companion records without opening a screen. The first test reads a
 * companion's health, attack and defence with accessories on, where the rounding decides the
 * result. The second fills the bag out of order, sorts it, and sorts it again with one slot
 * locked.
 */
using static Kestrune.Game.Companions.PetItem;
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Tests.Companions;

public class CompanionRecordTests : GameTest
{
    /// <summary>
    /// Main and sub options of different accessories add up first. For attack, 5 + 7.5 = 12.5
    /// rounds to 12, and 12% of 250 gives 280; 13.5 rounds to 14 and gives 285. Defence adds
    /// points, not percent: 2.5 rounds to 2, so 40 becomes 42. Health of 50 with 1% is 50.5 and
    /// falls to 50, while 151.5 rises to 152.
    /// </summary>
    [Theory]
    [InlineData(ItemOptions.HP, 1234, 8, 2, 1357)]
    [InlineData(ItemOptions.HP, 50, 1, 0, 50)]
    [InlineData(ItemOptions.HP, 150, 1, 0, 152)]
    [InlineData(ItemOptions.ATK, 250, 5, 7.5f, 280)]
    [InlineData(ItemOptions.ATK, 250, 6, 7.5f, 285)]
    [InlineData(ItemOptions.DEF, 40, 2, 0.5f, 42)]
    [InlineData(ItemOptions.DEF, 40, 3, 0.5f, 44)]
    public void Accessory_options_are_summed_then_rounded_to_even(
        ItemOptions kind,
        int plain,
        float main,
        float sub,
        int total
    )
    {
        var pet = new PetItem
        {
            petMaxHP = plain,
            petAttackMax = plain,
            petDefense = plain,
            AmuletData = new()
            {
                MainOption = new() { OptionKinds = kind, Value = main },
            },
            Ring2Data = new()
            {
                SubOptions =
                [
                    new() { OptionKinds = kind, Value = sub },
                    new() { OptionKinds = ItemOptions.MP, Value = 99 },
                ],
            },
        };
        Assert.Equal(
            total,
            kind switch
            {
                ItemOptions.HP => pet.MaxHP,
                ItemOptions.ATK => pet.AttackMax,
                _ => pet.Defense,
            }
        );
    }

    [Fact]
    public void The_bag_sorts_by_grade_and_loses_or_doubles_no_slot()
    {
        GameInformation.Companion_UnlockInventory_Count = 6;
        var bag = PetInventoryDataHandler.Instance;
        bag.InitializePetInventorySlot();
        foreach (
            var (place, grade) in new[]
            {
                ItemGrade.EMPTY,
                ItemGrade.ONESTAR,
                ItemGrade.SIXSTAR,
                ItemGrade.THREESTAR,
                ItemGrade.SIXSTAR,
            }.Index()
        )
        {
            // Filling starts at the second slot, so the sort also has to move an empty slot from
            // the front to the end.
            var slot = bag.PetInventorySlotList[place + 1];
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
            slot.InitializePetItemData(
                new()
                {
                    petName = "Pip",
                    itemID = place + 1,
                    petGrade = grade,
                }
            );
        }

        bag.SortPetDataHandler();

        // The two six-stars keep their order, 3 before 5. Companion 1 has the EMPTY grade but
        // still comes before the vacant slot, whose id reads 0.
        Assert.Equal([3, 5, 4, 2, 1, 0], bag.PetInventorySlotList.Select(slot => slot.PetID));
        // Sorting renumbers the slots too: companion 4 moved from index 4 to 2.
        Assert.Equal(2, bag.GetCompanion(4)!.SlotIndex);
        Assert.False(bag.isInventoryFull);

        // A material that a strengthening spends stands locked with its grade until the run ends; the grid sorts
        // meanwhile, and the bag still holds it once, among its grade.
        bag.GetCompanion(2)!.PetSlotState = PetInventorySlot.SlotState.LOCKED;
        bag.SortPetDataHandler();
        Assert.Equal([3, 5, 4, 2, 1, 0], bag.PetInventorySlotList.Select(slot => slot.PetID));
    }
}
