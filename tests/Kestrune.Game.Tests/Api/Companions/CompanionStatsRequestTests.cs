/*
 * Checks how the comma-separated reply to a companion's stats request is written into the bag's
 * record, and how a team place then takes a copy of it. A test calls Owned for a known record,
 * queues a reply on Server, runs the load and compares the record, the form or the screens. The
 * bag is a shared singleton, so Owned has to rebuild it before the load runs.
 */
using Kestrune.Game.Api.Companions;

namespace Kestrune.Game.Tests.Api.Companions;

public sealed class CompanionStatsRequestTests : RequestTest
{
    static readonly Script Stats = Script.Companions.LegacyCompanionStats;

    /// <summary>
    /// Sets the unlocked count before building the slots, then puts the record at index 2, which
    /// the form sends as slot=3. Level 7 and loyalty 90 let a test tell a kept value from a written
    /// one.
    /// </summary>
    static PetItem Owned()
    {
        GameInformation.Companion_UnlockInventory_Count = 9;
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        var pet = new PetItem
        {
            itemID = 11,
            petName = "Varmint",
            petGrade = ItemGrade.THREESTAR,
            petLevel = 7,
            petLoyalty = 90,
        };
        store.PetInventorySlotList[2].InitializePetItemData(pet);
        return pet;
    }

    [Fact]
    public void A_reply_fills_the_records_figures_and_leaves_empty_fields_alone()
    {
        var pet = Owned();
        // Fields are read by position: the seventh, 420, fills both maximum and current health,
        // the eighth raises the level from 7 to 8, and the empty ninth leaves loyalty at 90.
        Server.Reply(Stats, "66,53,1.25,12.5,1.5,9,420,8,,5,40,3,10,70,56,10,450,Mage");

        Run(CompanionStatsRequest.Load(2, pet));

        Assert.Contains("slot=3&petname=Varmint&petgrade=THREESTAR&petlevel=7&codec=", Server.LastForm);
        Assert.Equal(
            (66, 53, 1.25f, 12.5f, 9, 420, 420, 8, 90, 10, 450, "Mage"),
            (
                pet.petAttackMax,
                pet.petAttackMin,
                pet.petAttackSpeed,
                pet.petCritRate,
                pet.petDefense,
                pet.petMaxHP,
                pet.petCurHP,
                pet.petLevel,
                pet.petLoyalty,
                pet.petMaxStrengthenLevel,
                pet.petNextMaxHP,
                pet.petType
            )
        );
    }

    [Fact]
    public void A_team_place_then_holds_a_copy_of_the_filled_record()
    {
        var pet = Owned();
        var place = new PetEquipmentSlot();
        place.Hold(pet, 2);
        Server.Reply(Stats, "66,53,1.25,12.5,1.5,9,420");

        Run(place.LoadEquipCompanionStats());

        // Until the load succeeds the place holds the bag's own record, so a different object
        // carrying the new figures shows that the copy follows the parsing.
        Assert.NotSame(pet, place.PetItemData);
        Assert.Equal(
            (66, 12.5f, 420, "Varmint"),
            (
                place.PetItemData.petAttackMax,
                place.PetItemData.petCritRate,
                place.PetItemData.petMaxHP,
                place.PetItemData.petName
            )
        );
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>A figure that cannot be read ends the load: the bag's record keeps what came before it, the place
    /// takes no copy, and the busy panel stays up.</summary>
    [Fact]
    public void A_figure_that_cannot_be_read_ends_the_load_there()
    {
        var pet = Owned();
        var place = new PetEquipmentSlot();
        place.Hold(pet, 2);
        // "fast" stands third, so both attack figures are already stored when parsing throws,
        // while critical rate and health come later and stay at 0.
        Server.Reply(Stats, "66,53,fast,12.5,1.5,9,420");

        Run(place.LoadEquipCompanionStats());

        Assert.IsType<FormatException>(Assert.Single(Escaped));
        Escaped.Clear();
        Assert.Equal((66, 53, 0f, 0), (pet.petAttackMax, pet.petAttackMin, pet.petCritRate, pet.petMaxHP));
        Assert.Same(pet, place.PetItemData);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Theory]
    [InlineData("2")]
    [InlineData("")]
    public void A_reply_without_figures_changes_nothing(string reply)
    {
        var pet = Owned();
        Server.Reply(Stats, reply);

        Run(CompanionStatsRequest.Load(2, pet));

        // Level and loyalty are as Owned set them and health is still its default 0, so neither
        // reply was read as figures.
        Assert.Equal((7, 90, 0), (pet.petLevel, pet.petLoyalty, pet.petMaxHP));
    }

    /// <summary>Only the whole text "2" means no change: one that begins with it is read as figures.</summary>
    [Fact]
    public void A_reply_that_only_begins_with_2_is_read_as_figures()
    {
        var pet = Owned();
        Server.Reply(Stats, "2+1,53");

        Run(CompanionStatsRequest.Load(2, pet));

        Assert.IsType<FormatException>(Assert.Single(Escaped));
        Escaped.Clear();
        // The first field, "2+1", is no number, so parsing stops before 53 is stored.
        Assert.Equal((0, 0), (pet.petAttackMax, pet.petAttackMin));
    }
}
