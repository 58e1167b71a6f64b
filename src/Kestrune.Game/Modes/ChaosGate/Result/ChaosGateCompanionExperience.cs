/*
 * Turns the team's companion gains into delimited text for the server and writes the stats that
 * come back onto the companions. hasCompanionEquip gathers ids and experience, then runs
 * doesCompanionLevelup, which appends the level-up records and sends everything through
 * CompanionExperience; ReadGains unpacks that reply. UPDATE_EXP_COMPANION and
 * LEVELUP_COMPANION_EQUIPPED are separate requests with replies of their own. The per-place arrays
 * share one index with the team's list, and totalPetLevelUp has to be filled before the level-up
 * step reads it.
 */
using System.Globalization;
using static Kestrune.Game.Companions.PetItem;
using static Kestrune.Protocol.Scripts.Script.ChaosGate;

namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>
/// The result's older reports of what the team's companions gained, and the stats that the server gives back. No
/// result sends them: each run's companions are paid by the stage's own result.
/// </summary>
public sealed class ChaosGateCompanionExperience
{
    const string NoCompanion = "non";
    const int Places = PetTeam.Size;

    /// <summary>
    /// CompanionDataExps holds three sections parted by plus signs: ids, experience and level-up
    /// records. Within a section the entries are parted by commas, and within a record the values
    /// by colons.
    /// </summary>
    public string CompanionInventoryIDs = "",
        CompanionInventoryCurExps = "",
        CompanionDataExps = "";
    public readonly int[] totalPetLevelUp = new int[Places],
        equipSlot_Slot_INDEX = new int[Places],
        equipSlot_EXP = new int[Places];
    public readonly bool[] hasEquipCompanionSlot = new bool[Places];
    public int curLevel;

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows the current equip status. The filter loses
    /// the place numbers, so code that needs a place indexes Team instead.
    /// </summary>
    static IEnumerable<PetItem> Equipped =>
        Team.Select(place => place.PetItemData).Where(pet => pet.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED);

    /// <summary>Lists the team's ids and experience, or says "non" and sends nothing when none is equipped.</summary>
    public IEnumerator hasCompanionEquip()
    {
        // Both texts grow in the same pass, so the k-th experience belongs to the k-th id. Ids 12
        // and 15 give "12,15,", whose last comma is cut below.
        foreach (var pet in Equipped)
        {
            CompanionInventoryIDs += $"{pet.itemID},";
            CompanionInventoryCurExps += $"{Text(pet.pveCurrentEXP)},";
        }
        // Leaving here also keeps the trimming below from cutting a character off an empty text,
        // which would throw.
        if (CompanionInventoryIDs == "")
        {
            CompanionInventoryIDs = NoCompanion;
            yield break;
        }
        (CompanionInventoryIDs, CompanionInventoryCurExps) = (
            CompanionInventoryIDs[..^1],
            CompanionInventoryCurExps[..^1]
        );
        // The closing plus opens the section for the level-up records; it stays at the end of the
        // text when no companion has gained a level.
        CompanionDataExps += $"{CompanionInventoryIDs}+{CompanionInventoryCurExps}+";
        yield return doesCompanionLevelup();
    }

    /// <summary>Adds a record for each place whose companion has gained levels, and sends the whole text.</summary>
    public IEnumerator doesCompanionLevelup()
    {
        var records = new List<string>();
        for (var place = 0; place < Places; place++)
        {
            // Tested before Team is indexed, so a place without gains needs no companion.
            if (totalPetLevelUp[place] == 0)
                continue;
            var pet = Team[place].PetItemData;
            // The companion already has its new level, so the old one is worked out: level 12
            // after 3 gained levels is recorded as 9, then 12.
            curLevel = pet.petLevel - totalPetLevelUp[place];
            // Spent once recorded, so a later call does not report the same levels again.
            totalPetLevelUp[place] = 0;
            records.Add(
                string.Join(
                    ':',
                    pet.itemID,
                    curLevel,
                    pet.petLevel,
                    pet.petAttackMin,
                    pet.petMaxHP,
                    pet.petDefense,
                    Text(pet.petCritRate)
                )
            );
        }
        CompanionDataExps += string.Join(',', records);
        yield return CompanionExperience(CompanionDataExps);
    }

    /// <summary>Sends the gains; the reply gives ids, attacks, health, defence and critical rates, a list each.</summary>
    public LegacyRequest CompanionExperience(string CompanionData) =>
        LegacyRequest
            .To(LegacyCompanionGains)
            .With(Field.Gains, CompanionData)
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnReply(ReadGains)
            .OnReadFailure(failure => Dialogs.Message(failure.Message));

    /// <summary>Saves the experience of the team's places; an empty place is sent as -1.</summary>
    public LegacyRequest UPDATE_EXP_COMPANION(bool[] isSlotEquip)
    {
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        // The caller's array may be no longer than the team's size, since its index also runs
        // through the per-place arrays.
        for (var place = 0; place < isSlotEquip.Length; place++)
        {
            if (!isSlotEquip[place])
            {
                equipSlot_Slot_INDEX[place] = -1;
                continue;
            }
            var index = Team[place].SlotIndex;
            // Bag slots are sent counted from 1: index 0 goes out as 1, which keeps it apart from
            // the -1 of an empty place.
            equipSlot_Slot_INDEX[place] = index + 1;
            // The cast drops the fraction, so 45.9 is sent as 45.
            equipSlot_EXP[place] = (int)bag[index].PetItemData.pveCurrentEXP;
        }
        var request = LegacyRequest.To(LegacyCompanionExperience);
        // Every place is sent, whatever the length of isSlotEquip, under field names numbered from
        // 1.
        for (var place = 0; place < Places; place++)
            request = request.With(
                (Field.Slot + (place + 1), equipSlot_Slot_INDEX[place]),
                (Field.SlotExperience + (place + 1), equipSlot_EXP[place])
            );
        return request.OnReply(reply =>
        {
            if (reply is "errno" or "3")
                Refuse(reply == "errno" ? "Invalid Code" : "Database Query Problem");
            else if (reply == "0")
                for (var place = 0; place < isSlotEquip.Length; place++)
                    (hasEquipCompanionSlot[place], equipSlot_Slot_INDEX[place], equipSlot_EXP[place]) = (false, 0, 0);
        });
    }

    /// <summary>Levels up the companion of one place and takes its new stats.</summary>
    public LegacyRequest LEVELUP_COMPANION_EQUIPPED(
        string PetName,
        int Pet_MINATK,
        int Pet_MAXATK,
        int Pet_HP,
        int Pet_DEF,
        float Pet_CRITRATE,
        int Pet_INVENTORY_SLOT,
        int Pet_CURLEVEL,
        string Pet_GRADE,
        int PET_EQUIPSLOT,
        int Pet_LEVELUP_LEVEL,
        int Pet_LEVELUP_REQUIRED_EXP
    ) =>
        LegacyRequest
            .To(LegacyCompanionLevelUp)
            .With(
                (Field.Name, PetName),
                (Field.AttackMin, Pet_MINATK),
                (Field.AttackMax, Pet_MAXATK),
                (Field.Hp, Pet_HP),
                (Field.Defense, Pet_DEF),
                (Field.CritRate, Text(Pet_CRITRATE)),
                (Field.BagSlot, Pet_INVENTORY_SLOT + 1),
                (Field.Level, Pet_CURLEVEL),
                (Field.Grade, Pet_GRADE),
                (Field.LevelUp, Pet_LEVELUP_LEVEL),
                (Field.RequiredExperience, Pet_LEVELUP_REQUIRED_EXP)
            )
            .OnReply(reply =>
            {
                if (reply is "nopet" or "3")
                {
                    Refuse(reply == "nopet" ? "No Data" : "Database Query Problem");
                    return;
                }
                // The status comes first and the stats follow, hence the shift by one: in
                // "0,10,20,300,40,0.5" stat 0 is the minimum attack of 10 and stat 4 the critical
                // rate of 0.5.
                var parts = reply.Split(',');
                if (parts[0] != "0")
                    return;
                var place = Team[PET_EQUIPSLOT];
                WriteStats(place.PetItemData, stat => parts[1 + stat]);
                // The level is not read from the reply: the bag's entry takes the one that the
                // team's companion holds. A stat that fails to parse throws earlier, and this copy
                // is then not reached.
                PetInventoryDataHandler.Instance.PetInventorySlotList[place.SlotIndex].PetItemData.petLevel = place
                    .PetItemData
                    .petLevel;
            })
            .OnReadFailure(failure => Log.Info(failure.Message));

    /// <summary>
    /// The minimum and maximum attack, health, defence and critical rate, stats 0 to 4 of the reply, each written as it
    /// is read: one that is missing or not a number throws there, the stats before it written.
    /// </summary>
    static void WriteStats(PetItem pet, Func<int, string> stat)
    {
        pet.petAttackMin = Whole(stat(0));
        pet.petAttackMax = Whole(stat(1));
        pet.petMaxHP = Whole(stat(2));
        pet.petDefense = Whole(stat(3));
        pet.petCritRate = Decimal(stat(4));
    }

    void ReadGains(string reply)
    {
        switch (reply)
        {
            case "1":
                Refuse("Input Error");
                return;
            case "3":
                Refuse("Data Error");
                return;
            // Has to be caught before the parsing below, where it would throw as an id that is not
            // a number.
            case "xps":
                return;
        }
        // The reply is laid out by stat, not by companion: for
        // "7,9+10,11+20,21+300,310+40,41+0.1,0.2", k = 1 picks companion 9 with attack 11 to 21,
        // health 310, defence 41 and critical rate 0.2.
        var lists = Array.ConvertAll(reply.Split('+'), part => part.Split(','));
        for (var k = 0; k < lists[0].Length; k++)
        {
            var id = Whole(lists[0][k]);
            // Throws when no place holds the id; companions handled before it keep their new
            // stats.
            var pet = Team.First(place => place.PetItemData.itemID == id).PetItemData;
            WriteStats(pet, stat => lists[1 + stat][k]);
        }
    }

    static void Refuse(string message)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Dialogs.Message(message);
    }

    static string Text(float value) => FloatText.General(value);

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture reads "0.5" as a half even on a device whose language writes decimals
    /// with a comma.
    /// </summary>
    static float Decimal(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
