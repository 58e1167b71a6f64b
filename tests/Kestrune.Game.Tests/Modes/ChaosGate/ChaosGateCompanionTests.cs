/*
 * Exercises the requests by which ChaosGateCompanionExperience sends companions' experience and
 * level-ups, and the way their replies change the pets. Each test queues a text reply on the
 * canned server, runs one request to its end with Run, then compares the posted form, the pets'
 * stats and the error screen. The team and the bag are shared state reached through two Instance
 * handlers, so a test fills them before it runs the request. Replies are plain delimited text: the
 * gains use plus signs between lists, the level-up uses commas between fields.
 */
namespace Kestrune.Game.Tests.Modes.ChaosGate;

public sealed class ChaosGateCompanionTests : RequestTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so counters such as totalPetLevelUp
    /// start afresh with it.
    /// </summary>
    readonly ChaosGateCompanionExperience report = new();

    /// <summary>
    /// Puts an equipped pet with known stats straight into a team place and returns it, so that a
    /// test can watch the object the reply writes to. SlotIndex takes the place's own number, which
    /// makes place 1 point at bag slot 1. petAttackMax is left unset: a value found there later
    /// came from a reply.
    /// </summary>
    static PetItem Place(int place, int id, float experience, int level = 5)
    {
        var pet = new PetItem
        {
            itemID = id,
            petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED,
            pveCurrentEXP = experience,
            petLevel = level,
            petAttackMin = 55,
            petMaxHP = 900,
            petDefense = 40,
            petCritRate = 5.5f,
        };
        var slot = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[place];
        (slot.PetItemData, slot.SlotIndex) = (pet, place);
        return pet;
    }

    [Fact]
    public void With_no_companion_in_the_team_nothing_is_sent()
    {
        // The team is left unfilled here, and the ID list then reads "non" instead of being empty.
        Run(report.hasCompanionEquip());
        Assert.Equal("non", report.CompanionInventoryIDs);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void The_gains_go_out_with_each_level_up_and_the_reply_sets_the_stats()
    {
        // Experience goes out in the general seven-digit form, so a float's last binary digits do not show.
        var first = Place(0, 501, 120.50001f);
        // Place 1 stays empty between the two pets, and the joined lists leave no gap for it: the
        // IDs go as 501,733.
        Place(2, 733, 80);
        report.totalPetLevelUp[0] = 2;
        // After the IDs come attack minimum, attack maximum, health, defence and critical rate,
        // each list in the order of the IDs, so 501 takes the first entry of each.
        Server.Reply(Script.ChaosGate.LegacyCompanionGains, "501,733+60,61+70,71+950,960+45,46+6.5,7");

        Run(report.hasCompanionEquip());

        // Only 501 gained levels, so 733 adds its ID and experience but no stat group at the end.
        Assert.Equal("501,733+120.5,80+501:3:5:55:900:40:5.5", report.CompanionDataExps);
        Assert.Contains("data=501,733+120.5,80+501:3:5:55:900:40:5.5", Server.LastForm);
        // The counter returns to zero once the gains are in, or the next request would report the
        // same levels again.
        Assert.Equal(0, report.totalPetLevelUp[0]);
        Assert.Equal(
            (60, 70, 950, 45, 6.5f),
            (first.petAttackMin, first.petAttackMax, first.petMaxHP, first.petDefense, first.petCritRate)
        );
    }

    /// <summary>
    /// 1 and 3 stand alone as refusals with a worded message. The last two rows get past that check
    /// and fail in reading: 999 matches no pet in the team, and 99999999999 exceeds the Int32 limit
    /// of 2147483647, so the runtime's own message is shown.
    /// </summary>
    [Theory]
    [InlineData("1", "Input Error")]
    [InlineData("1", "입력 오류", true)]
    [InlineData("3", "Data Error")]
    [InlineData("999+1+1+1+1+1", "Sequence contains no matching element")]
    [InlineData("99999999999+1+1+1+1+1", "Value was either too large or too small for an Int32.")]
    public void A_refused_or_unreadable_reply_is_told(string reply, string message, bool isKorean = false)
    {
        if (isKorean)
        {
            // Language and content are set before the request runs, because the refusal's wording
            // is chosen while the reply is handled.
            Device.Language = DeviceLanguage.Korean;
            PackedContent.MountAll();
        }
        Place(0, 501, 10);
        Server.Reply(Script.ChaosGate.LegacyCompanionGains, reply);
        Run(report.hasCompanionEquip());
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text);
    }

    /// <summary>Each stat is written as it is read: a reply that breaks off keeps the stats before the failure, the
    /// gains' told, the level-up's only logged.</summary>
    [Fact]
    public void A_reply_that_breaks_off_keeps_the_stats_it_wrote()
    {
        PetInventoryDataHandler.Instance.PetInventorySlotList = [new(), new()];
        var pet = Place(0, 501, 10);
        // Five lists instead of six: four stats are written and the critical rate keeps the 5.5
        // given by Place.
        Server.Reply(Script.ChaosGate.LegacyCompanionGains, "501+60+70+950+45");
        Run(report.hasCompanionEquip());
        Assert.Equal(
            (60, 70, 950, 45, 5.5f),
            (pet.petAttackMin, pet.petAttackMax, pet.petMaxHP, pet.petDefense, pet.petCritRate)
        );
        // The critical rates' list is missing: the runtime's own words for an index past an array's end.
        Assert.Equal(
            Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<string>()[0]).Message,
            Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text
        );
        // The first failure's window must be gone, or the last check could not tell that the
        // level-up opened none.
        Screens.Close(DynamicErrorScreen.Panel);

        // Reading stops at "twenty": the minimum has become 10, while 70 and 950 remain from the
        // gains before.
        Server.Reply(Script.ChaosGate.LegacyCompanionLevelUp, "0,10,twenty,300,40,5.25");
        Run(report.LEVELUP_COMPANION_EQUIPPED("Varmint", 1, 2, 3, 4, 5, 0, 8, "TWOSTAR", 0, 9, 500));
        Assert.Equal((10, 70, 950), (pet.petAttackMin, pet.petAttackMax, pet.petMaxHP));
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    [Fact]
    public void The_places_experience_is_saved_and_an_empty_place_goes_as_minus_one()
    {
        PetInventoryDataHandler.Instance.PetInventorySlotList = [new(), new()];
        // The experience is read from the bag slot that the place points at, and 42.9 goes out cut
        // to 42, not rounded to 43.
        PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.pveCurrentEXP = 42.9f;
        PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[0].SlotIndex = 1;
        Server.Reply(Script.ChaosGate.LegacyCompanionExperience, "1");

        Run(report.UPDATE_EXP_COMPANION([true, false, false, false]));
        // Slots are sent counted from one, so bag index 1 goes as 2, which leaves -1 free to mean
        // an empty place.
        Assert.Contains("slot1=2&expslot1=42&slot2=-1&expslot2=0", Server.LastForm);

        // After the answer 0 the report's first place holds 0 and 0, no longer the slot and
        // experience just sent.
        Server.Reply(Script.ChaosGate.LegacyCompanionExperience, "0");
        Run(report.UPDATE_EXP_COMPANION([true, false, false, false]));
        Assert.Equal((0, 0), (report.equipSlot_Slot_INDEX[0], report.equipSlot_EXP[0]));
    }

    [Fact]
    public void A_level_up_takes_the_new_stats_and_a_missing_companion_is_told()
    {
        PetInventoryDataHandler.Instance.PetInventorySlotList = [new(), new()];
        var pet = Place(1, 733, 0, level: 9);
        // Two replies are queued and used in turn: the first for the accepted level-up, "nopet"
        // for the repeat below.
        Server.Reply(Script.ChaosGate.LegacyCompanionLevelUp, "0,10,20,300,40,5.25", "nopet");

        Run(report.LEVELUP_COMPANION_EQUIPPED("Varmint", 1, 2, 3, 4, 5, 1, 8, "TWOSTAR", 1, 9, 500));
        // The place passed as 1 goes out as 2, counted from one as in the experience request.
        Assert.Contains("petslot=2&petlevel=8&petgrade=TWOSTAR&petlevelup=9&levelup_requiredEXP=500", Server.LastForm);
        Assert.Equal(
            (10, 20, 300, 40, 5.25f),
            (pet.petAttackMin, pet.petAttackMax, pet.petMaxHP, pet.petDefense, pet.petCritRate)
        );
        Assert.Equal(9, PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petLevel);

        Run(report.LEVELUP_COMPANION_EQUIPPED("Varmint", 1, 2, 3, 4, 5, 1, 8, "TWOSTAR", 1, 9, 500));
        Assert.Equal("No Data", Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text);
    }
}
