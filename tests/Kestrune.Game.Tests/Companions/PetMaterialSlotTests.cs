/*
 * Exercises the slot that shows a companion material or an accessory: its level texts, its
 * description while pressed, its tap and its two kinds of reset. Each drawing, press or reset test
 * gets a slot on a canvas from Place, fills in the slot's data, drives it by a call or a tap, and
 * reads back labels, active flags and the records themselves. Where the outcome depends on another
 * screen, as with the lobby or the companion detail screen, that screen is opened before the slot
 * is placed. The level texts and the frame sprite are static functions and are tested on a bare
 * Ring record.
 */
using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Tests.Companions;

public sealed class PetMaterialSlotTests : ScreenTest
{
    static PetMaterialSlot Place(bool accessory = true)
    {
        var slot = accessory ? BuildAccessory(96, "Ring 1") : Build(96);
        Ui.Canvas("Canvas", 0, slot.Owner);
        Frames();
        return slot;
    }

    /// <summary>
    /// Gives a worn accessory whose parts matter to the tests: the default maximum of 15 is what
    /// level texts are measured against, and subOptions sets how many sub-option labels should
    /// fill.
    /// </summary>
    static AccessoryItem Ring(int level = 0, int most = 15, int subOptions = 0) =>
        new(AccessoryItem.ItemStatus.CEQUIPPED, AccessoryItem.AccessoryGrade.Rare, "Ring of Dawn", null)
        {
            ItemUpgradeLevel = level,
            itemMaxUpgradeLevel = most,
            AccessoryType = 4,
            MainOption = new AccessoryOption { OptionKinds = AccessoryItem.ItemOptions.DEF, Value = 12 },
            SubOptions =
            [
                .. Enumerable
                    .Range(0, subOptions)
                    .Select(_ => new AccessoryOption { OptionKinds = AccessoryItem.ItemOptions.Dodge, Value = 3 }),
            ],
        };

    [Theory]
    [InlineData(0, 10, "", false)]
    [InlineData(4, 10, "+4", false)]
    [InlineData(10, 10, "Max", true)]
    [InlineData(11, 10, "Max", true)]
    public void A_material_shows_its_strengthening_and_max_in_red(int level, int most, string shown, bool red)
    {
        var slot = Place(accessory: false);
        slot.InitializePetData(
            new PetItem
            {
                petName = "Varmint",
                petGrade = ItemGrade.THREESTAR,
                petStrengthenLevel = level,
                petMaxStrengthenLevel = most,
            }
        );
        slot.InitializeSlotVariables();
        Frames();
        // The maximum is a threshold and not an exact match: with a maximum of 10, levels 10 and
        // 11 both read Max in red, 4 reads +4, and 0 leaves the label empty.
        Assert.Equal((shown, red), (slot.PetStrengthenLevel.ShownText, slot.PetStrengthenLevel.Color == Color.Red));
        Assert.Equal(3, slot.PetGradeSpriteList.stars.Count(star => star.Owner.Active));
    }

    /// <summary>
    /// Level 20 against a maximum of 15 tells the two texts apart: the worn one says Max at 15 but
    /// +20 beyond it, while the own one says max for both.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(7, "+7", "+7")]
    [InlineData(15, "Max", "max")]
    [InlineData(20, "+20", "max")]
    public void An_accessory_level_reads_as_its_worn_or_own_drawing_says(int level, string worn, string own) =>
        Assert.Equal((worn, own), (WornLevelText(Ring(level)), OwnLevelText(Ring(level))));

    [Fact]
    public void Only_the_four_grades_have_a_frame()
    {
        Assert.Null(GetCategorySprite(new AccessoryItem { Grade = AccessoryItem.AccessoryGrade.None }));
        Assert.NotNull(GetCategorySprite(Ring()));
    }

    [Fact]
    public void Another_players_accessory_is_described_while_held_and_an_empty_place_shows_nothing()
    {
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!.otherPlayerPetClicked = true;
        var slot = Place();
        // Old text is planted so that the empty label after the press proves a clearing, not a
        // label that was blank from the start.
        slot.otherEquipmentNameValueLabel.Text = "stale";
        slot.OnPointerDown();
        Assert.False(slot.EquipmentDetailObj.Active);
        Assert.Equal("", slot.otherEquipmentNameValueLabel.Text);

        slot.Ring1Data = Ring(level: 3, subOptions: 2);
        slot.OnPointerDown();
        Assert.True(slot.EquipmentDetailObj.Active);
        Assert.Equal("Ring of Dawn+3", slot.otherEquipmentNameValueLabel.Text);
        // Two sub-options fill the first two of the three labels, and the last must be blank.
        Assert.Equal(
            ["x", "x", ""],
            slot.otherEquipmentSubOptionLabels.Select(label => label.Text.Length > 0 ? "x" : "")
        );
        slot.OnPointerUp();
        Assert.False(slot.EquipmentDetailObj.Active);
    }

    [Fact]
    public void A_tap_on_an_empty_ring_place_opens_nothing()
    {
        Screens.Show(LobbyHUDScreen.Panel);
        var slot = Place();
        (slot.IsRing1Slot, slot.AmuletData) = (true, Ring());
        // The slot is a first-ring place with only its amulet filled, so the tap must go by the
        // ring data, which is null.
        Tap(slot.Owner);
        Assert.DoesNotContain(CompanionAccessoryItemDetailScreen.Panel, Panels);
        Assert.Null(Screens.Find<DynamicErrorScreen>());
    }

    [Fact]
    public void A_reset_while_playing_keeps_the_place_and_marks_the_record_taken_off()
    {
        var slot = Place();
        var pet = new PetItem { petName = "Varmint", Ring1Data = Ring() };
        (slot.PetItemData, slot.PetMaterialSlotState, slot.SlotIndex) = (pet, MaterialSlotState.FULL, 4);
        slot.ResetSlot(AccessoryTypeKinds.Ring1, isForCompanionAnimation: true);
        Assert.Equal((MaterialSlotState.FULL, 4), (slot.PetMaterialSlotState, slot.SlotIndex));
        // The ring began as CEQUIPPED, so the reset wrote EMPTY into the companion's own record
        // even though the slot stays FULL at index 4.
        Assert.Equal(AccessoryItem.ItemStatus.EMPTY, pet.Ring1Data!.Status);
        Assert.False(slot.PetIconSprite.Owner.Active);
    }

    [Fact]
    public void A_full_reset_on_the_detail_screen_takes_its_companion_and_marks_its_accessories_worn()
    {
        var shown = new PetItem
        {
            petName = "Varmint",
            AmuletData = Ring(),
            Ring2Data = new AccessoryItem(),
        };
        // Overrides the CEQUIPPED that Ring sets, so that finding CEQUIPPED at the end can come
        // from the reset alone.
        shown.AmuletData.Status = AccessoryItem.ItemStatus.UNEQUIPPED;
        Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel)!.PetDetailSlot.InitializePetItemData(shown);
        var slot = Place(accessory: false);
        (slot.PetItemData, slot.PetMaterialSlotState, slot.SlotIndex) = (new PetItem(), MaterialSlotState.FULL, 2);
        slot.ResetSlot(isForCompanionAnimation: false);
        Assert.Equal((MaterialSlotState.EMPTY, -1), (slot.PetMaterialSlotState, slot.SlotIndex));
        // The slot held a different, blank PetItem, so the same reference here shows that the
        // reset took over the detail screen's companion.
        Assert.Same(shown, slot.PetItemData);
        Assert.Equal(AccessoryItem.ItemStatus.CEQUIPPED, shown.AmuletData.Status);
        // A blank accessory record is not marked worn like the amulet; it ends as UNEQUIPPED.
        Assert.Equal(AccessoryItem.ItemStatus.UNEQUIPPED, shown.Ring2Data.Status);
    }
}
