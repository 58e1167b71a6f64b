using System.Globalization;
using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Api.Companions;

/// <summary>The loads of the duel team into its store. Both are of the legacy kind and write into the records that
/// the team's places hold, member by member, leaving the rest as it was.</summary>
public static class PvpTeamRequest
{
    const string Refused = "2";
    const int Loaded = 1;
    const string Empty = "0";

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;

    // The lobby's load: fifteen fields, each with one value a member.
    static readonly Action<PetItem, string>[] TeamFields =
    [
        (pet, text) => pet.petName = text,
        (pet, text) => pet.petGrade = Grade(text) ?? pet.petGrade,
        (pet, text) => pet.itemID = Whole(text),
        (pet, text) => pet.petLevel = Whole(text),
        (pet, text) => pet.petStrengthenLevel = Whole(text),
        (pet, text) => pet.petAttackMin = Whole(text),
        (pet, text) => pet.petAttackMax = Whole(text),
        (pet, text) => pet.petMaxHP = pet.petCurHP = Whole(text),
        (pet, text) => pet.petDefense = Whole(text),
        (pet, text) => pet.petCritRate = Fraction(text),
        (pet, text) => pet.petType = text,
        (pet, text) => pet.petMovementSpeed = text == "" ? pet.petMovementSpeed : Fraction(text),
        (pet, text) => pet.petSkillName = text,
        (pet, text) => pet.petSkillTime = Fraction(text),
        (pet, text) => pet.petSkillDamageMultiplier = Fraction(text),
    ];

    // The order in which a member's fields are written, which says what a field that cannot be read leaves written.
    static readonly int[] WriteOrder = [0, 12, 13, 14, 1, 2, 5, 6, 7, 8, 9, 3, 4, 10, 11];

    // The older load: twelve groups, each with one value a member; the last is the member's place in the bag.
    static readonly Action<PetEquipmentSlot, string>[] OlderFields =
    [
        (place, text) => place.PetItemData.petName = text,
        (place, text) => place.PetItemData.petAttackMax = Whole(text),
        (place, text) => place.PetItemData.petAttackMin = Whole(text),
        (place, text) => place.PetItemData.petAttackSpeed = Fraction(text),
        (place, text) => place.PetItemData.petCritRate = Fraction(text),
        (place, text) => place.PetItemData.petCritDamageMultiplier = Fraction(text),
        (place, text) => place.PetItemData.petDefense = Whole(text),
        (place, text) => place.PetItemData.petMaxHP = place.PetItemData.petCurHP = Whole(text),
        (place, text) => place.PetItemData.petLevel = Whole(text),
        (place, text) => place.PetItemData.petLoyalty = Whole(text),
        (place, text) => place.PetItemData.petGrade = Grade(text) ?? place.PetItemData.petGrade,
        (place, text) => place.SlotIndex = Whole(text),
    ];

    /// <summary>The lobby's load before a duel team screen opens: the team's screens, or the arena's own.</summary>
    /// <param name="isFromArenaScreen">The arena asked, and its team screen opens after.</param>
    public static IEnumerator Load(LobbyHUDScreen hud, bool isFromArenaScreen)
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        Screens.Show(LoadingWindowScreen.Panel2);
        string? reply = null;
        // A lost reply is asked for again at once, as often as it is lost.
        yield return LegacyRequest.To(Script.Companions.LegacyPvpTeam).OnReply(text => reply = text);
        if (reply == Refused)
        {
            // Kept (fault: a plainly wrong result): left open under the message, the busy window would take every tap
            // with nothing loading, and Escape does not close it, so the town could not be used again.
            Screens.Close(LoadingWindowScreen.Panel2);
            Dialogs.Message("Invalid");
            yield break;
        }
        // A team that cannot be read ends the load: nothing is said or opened, the busy window stays, and the team
        // is asked for again next time.
        if (reply is null || !Read(reply))
            yield break;
        hud.toLoadCompanion = false;
        if (isFromArenaScreen)
            Screens.Show(
                DYNAMIC_PVP_HUD_SCREEN_STRING == PVPPetHUDScreen.Panel
                    ? CompanionBrawlScreen.Panel
                    : TeamBattleScreen.Panel
            );
        else
            Screens.Show(BackPVPCompanionScreen.Panel, CompanionPVPEquipScreen.Panel, CompanionInventoryScreen.Panel);
    }

    /// <summary>Writes a loaded team into the first places. False for a reply that cannot be read, which may have
    /// written some members already.</summary>
    public static bool Read(string reply)
    {
        var parts = reply.Split('+');
        if (parts.Length < 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var status))
            return false;
        if (status != Loaded)
            return true;
        var fields = parts[1].Split('-').Select(field => field.Split(',')).ToArray();
        // As many members as the names' field has values; a fifth has no place, and fails the load after four. A
        // field or value that is missing fails it where it is reached, with what was written before it kept.
        var count = fields[0].Length;
        try
        {
            for (var member = 0; member < count; member++)
            {
                if (member == PetTeam.Size)
                    return false;
                var place = Team[member];
                foreach (var field in WriteOrder)
                    TeamFields[field](place.PetItemData, fields[field][member]);
                PvpTeamFigures.Complete(place.PetItemData);
                place.PetItemData.petEquipStatusPVP = PetItem.PetEquipStatusPVP.EQUIPPED;
                place.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
            }
        }
        catch (Exception failure) when (failure is FormatException or IndexOutOfRangeException)
        {
            return false;
        }
        return true;
    }

    /// <summary>The older load, which nothing in the game starts: one try, its fields in the address.</summary>
    public static LegacyRequest LoadOlder(CompanionPVPEquipScreen screen) =>
        LegacyRequest
            .To(Script.Companions.OlderPvpTeam)
            .InQuery()
            .Once()
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnNetworkError(() => screen.isSuccessLoad_EquippedCompanion = false)
            .OnReply(ReadOlder);

    // The groups whose empty values a full team of four skips: attack speed, critical rate and damage, loyalty.
    static readonly int[] SkippedWhenEmpty = [3, 4, 5, 9];

    /// <summary>
    /// "n,names...,attacks...,...": a count from 1 to 4, then twelve groups of that many values. A value that is
    /// missing, or a figure that cannot be read, ends the reading there, with what it wrote kept; only a full team
    /// skips its empty figures of speed, critical rate and damage, and loyalty.
    /// </summary>
    public static void ReadOlder(string reply)
    {
        if (reply is Empty or Refused)
            return;
        var values = reply.Split(',');
        if (!int.TryParse(values[0], CultureInfo.InvariantCulture, out var count) || count is < 1 or > PetTeam.Size)
            return;
        try
        {
            for (var member = 0; member < count; member++)
            {
                var place = Team[member];
                foreach (var (group, field) in OlderFields.Index())
                {
                    var text = values[1 + group * count + member];
                    if (!(text == "" && count == PetTeam.Size && SkippedWhenEmpty.Contains(group)))
                        field(place, text);
                }
                place.PetItemData.petEquipStatusPVP = PetItem.PetEquipStatusPVP.EQUIPPED;
                place.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
            }
        }
        catch (Exception failure) when (failure is FormatException or IndexOutOfRangeException)
        {
            Log.Info(failure.Message);
        }
    }

    static PetGrade? Grade(string name) =>
        Enum.TryParse<PetGrade>(name, out var grade)
        && grade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR
        && !int.TryParse(name, out _)
            ? grade
            : null;

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Fraction(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
