using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Api.Companions;

/// <summary>The older requests of the team and detail screens, kept beside the current flow; nothing in the game
/// starts them. Places are sent counted from 1. A lost reply is asked for again at once, until the player's allowance
/// of lost replies runs out.</summary>
public static class OlderTeamRequests
{
    static readonly string[] Unchanged = ["1", "2", "3"];

    /// <summary>Places one companion in the team and takes another out; any reply but "1", "2" and "3" shows the
    /// team with the placed one chosen.</summary>
    public static LegacyRequest CompanionLobbySummonUnsummon(
        string function,
        int eqslot,
        int uneqslot,
        int inventoryslotequip,
        int inventoryslotUNEQUIP,
        string petname,
        string equipstatus,
        string unequipstatus
    ) =>
        LegacyRequest
            .To(LegacyTeamSummon)
            .With(
                (Field.EquipSlot, eqslot + 1),
                (Field.UnequipSlot, uneqslot + 1),
                (Field.EquipBagSlot, inventoryslotequip + 1),
                (Field.UnequipBagSlot, inventoryslotUNEQUIP + 1),
                (Field.Name, petname),
                (Field.EquipStatus, equipstatus),
                (Field.UnequipStatus, unequipstatus),
                (Field.Function, function)
            )
            .CountingLostReplies()
            .OnReply(reply =>
            {
                if (Array.IndexOf(Unchanged, reply) < 0)
                    ShowTeam(eqslot);
            });

    /// <summary>Takes a member out, naming the four places as they stay; its replies lead to nothing.</summary>
    public static LegacyRequest UnsummonCompanionAdjust(
        int unEquipPetSlot,
        (string Name, int Slot)[] members,
        string unsummonStatusName
    )
    {
        var request = LegacyRequest.To(LegacyTeamUnsummon).With(Field.UnequipSlot, unEquipPetSlot + 1);
        foreach (var (index, (name, slot)) in members.Take(PetTeam.Size).Index())
            request = request.With(($"{Field.Name}{index + 1}", name), ($"{Field.MemberSlot}{index + 1}", slot + 1));
        return request.With(Field.UnequipStatus, unsummonStatusName);
    }

    /// <summary>The figures that one more strengthening gives, written into the record as its next ones; then the
    /// strengthening screen opens with it.</summary>
    public static LegacyRequest Companion_Strengthen_NextStat(PetItem pet, int slotindex) =>
        WithFigures(LegacyRequest.Bare(LegacyNextStats), pet)
            .CountingLostReplies()
            .OnReply(reply =>
            {
                ReadNextStats(pet, reply);
                Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.ForceHideSelectedPet(false);
                CompanionStrengthenScreen.Open(pet, slotindex);
                Screens
                    .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
                    ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
                Screens.Close(CompanionDetailScreen.Panel);
            });

    /// <summary>
    /// Each lost reply counts against the allowance shared by the older requests; the one that uses it up closes the
    /// busy panel, marks the server as out of reach and sends no more.
    /// </summary>
    public static LegacyRequest CountingLostReplies(this LegacyRequest request)
    {
        var isOver = false;
        return request
            .OnNetworkError(() =>
            {
                if (++GameInformation.DC_Counter != GameInformation.NetworkErrorDuration)
                    return;
                isOver = true;
                Screens.Close(LoadingWindowScreen.Panel2);
                NetworkChecker.Instance.ErrorOnServer();
            })
            .GivesUpWhen(() => isOver);
    }

    /// <summary>The record's current figures, which the older strengthening requests begin with.</summary>
    public static LegacyRequest WithFigures(LegacyRequest request, PetItem pet) =>
        request.With(
            (Field.Defense, pet.petDefense),
            (Field.AttackMin, pet.petAttackMin),
            (Field.AttackMax, pet.petAttackMax),
            (Field.Hp, pet.petMaxHP)
        );

    /// <summary>"minimum,maximum,defence,hp" of the next level; a reply short of them, or not numbers, throws.</summary>
    public static void ReadNextStats(PetItem pet, string reply)
    {
        var parts = reply.Split(',');
        var next = Enumerable.Range(0, 4).Select(i => int.Parse(parts[i], CultureInfo.InvariantCulture)).ToArray();
        (pet.petNextAttackMin, pet.petNextAttackMax, pet.petNextDefense, pet.petNextMaxHP) = (
            next[0],
            next[1],
            next[2],
            next[3]
        );
    }

    static void ShowTeam(int eqslot)
    {
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        Screens.Close(LoadingWindowScreen.Panel2);
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
        {
            team.StartTask(team.Initialize());
            team.CurrentSlot = team.PetEquipmentSlotList.ElementAtOrDefault(eqslot);
            team.InitializeSelectedPet();
        }
        Screens.Close(CompanionDetailScreen.Panel);
    }
}
