using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Api.Companions;

/// <summary>The older requests of a strengthening that the client decided, kept beside the current one; nothing in
/// the game starts them. The figures and the save by experience are sent once, a lost reply changing nothing; the save
/// of the rolled attempts is sent again at once after a network error.</summary>
public static class OlderStrengthenRequests
{
    const int SpentSlots = 5;

    static readonly Action<PetItem, int>[] Figures =
    [
        (pet, value) => pet.petStrengthenLevel = value,
        (pet, value) => pet.petAttackMin = value,
        (pet, value) => pet.petAttackMax = value,
        (pet, value) => pet.petDefense = value,
        (pet, value) => pet.strengthenRequiredEXP = value,
        (pet, value) => pet.petMaxHP = value,
        (pet, value) => pet.petNextAttackMin = value,
        (pet, value) => pet.petNextAttackMax = value,
        (pet, value) => pet.petNextDefense = value,
        (pet, value) => pet.petNextMaxHP = value,
    ];

    /// <summary>The figures by experience: ten numbers into the record.</summary>
    public static LegacyRequest Calculate_Strengthen_Companion(PetItem pet) =>
        OlderTeamRequests
            .WithFigures(LegacyRequest.Bare(LegacyStrengthenFigures), pet)
            .With(
                (Field.RequiredExperience, pet.strengthenRequiredEXP),
                (Field.ItemLevel, pet.petStrengthenLevel),
                (Field.GradeName, pet.petGrade.ToString())
            )
            .Once()
            .OnReply(reply => ReadFigures(pet, reply))
            .OnReadFailure(failure => Log.Info(failure.Message));

    /// <summary>Each figure written as it is read: one that is missing or not a number throws there, the figures
    /// before it written.</summary>
    public static void ReadFigures(PetItem pet, string reply)
    {
        var parts = reply.Split(',');
        for (var i = 0; i < Figures.Length; i++)
            Figures[i](pet, int.Parse(parts[i], CultureInfo.InvariantCulture));
    }

    /// <summary>Saves what the client decided: "1" and "3" are told; any other reply empties the material places and
    /// draws the grid and the team again.</summary>
    /// <param name="spent">The bag places of the materials spent, from 0; -1 for none.</param>
    public static LegacyRequest Confirm_Companion_Strengthen_Database(
        int slot,
        PetItem pet,
        string state,
        IReadOnlyList<int> spent
    )
    {
        var request = LegacyRequest
            .To(LegacySaveStrengthening)
            .With(
                (Field.StrengthenedSlot, slot + 1),
                (Field.NewExperience, pet.strengthenCurrentEXP),
                (Field.State, state),
                (Field.UpgradeLevel, pet.petStrengthenLevel),
                (Field.RequiredXp, pet.strengthenRequiredEXP),
                (Field.NewAttackMin, pet.petAttackMin),
                (Field.NewAttackMax, pet.petAttackMax),
                (Field.NewDefense, pet.petDefense),
                (Field.NewHp, pet.petMaxHP)
            );
        for (var i = 0; i < SpentSlots; i++)
            request = request.With(
                $"{Field.SpentSlot}{i + 1}",
                spent.ElementAtOrDefault(i) is var place and >= 0 && i < spent.Count ? place + 1 : -1
            );
        return request
            .Once()
            .OnWhole("1", "Code not valid")
            .OnWhole("3", "Database Error")
            .OnOtherStatus(_ => Refresh());
    }

    /// <summary>Saves a strengthening whose attempts the client rolled: the companion and the spent materials, the
    /// gold left and the new figures. "0err" ends the run; "error db" and "2" are told.</summary>
    public static LegacyRequest Confirm_Upgrade_Companion(
        int inventoryType,
        string inventoryIDs,
        string statsData,
        int successCount,
        Action onSaved
    ) =>
        LegacyRequest
            .To(LegacyConfirmStrengthening)
            .With(
                (Field.Kind, inventoryType),
                (Field.ItemIds, inventoryIDs),
                (Field.GoldLeft, GameInformation.PlayerGold),
                (Field.Stats, statsData),
                (Field.Successes, successCount),
                (Field.IsThreeStar, 0)
            )
            .OnWhole(Saved, onSaved)
            .OnWhole("error db", "Error Updating Data")
            .OnWhole("2", "Code Error");

    const string Saved = "0err";

    static void Refresh()
    {
        if (Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } screen)
            foreach (var place in screen.PetMaterialSlotList)
                place.ResetSlot(false);
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
            team.StartTask(team.Initialize());
    }
}
