using System.Globalization;

namespace Kestrune.Game.Api.Companions;

/// <summary>The older load of one companion's figures into its record in the bag. Nothing in the game asks for it.</summary>
public static class CompanionStatsRequest
{
    const string Unchanged = "2";

    static readonly Action<PetItem, string>[] Fields =
    [
        (pet, text) => pet.petAttackMax = Whole(text),
        (pet, text) => pet.petAttackMin = Whole(text),
        (pet, text) => pet.petAttackSpeed = Fraction(text),
        (pet, text) => pet.petCritRate = Fraction(text),
        (pet, text) => pet.petCritDamageMultiplier = Fraction(text),
        (pet, text) => pet.petDefense = Whole(text),
        (pet, text) => pet.petMaxHP = pet.petCurHP = Whole(text),
        (pet, text) => pet.petLevel = Whole(text),
        (pet, text) => pet.petLoyalty = Whole(text),
        (pet, text) => pet.strengthenCurrentEXP = Whole(text),
        (pet, text) => pet.strengthenRequiredEXP = Whole(text),
        (pet, text) => pet.strengthenEXPGiven = Whole(text),
        (pet, text) => pet.petMaxStrengthenLevel = Whole(text),
        (pet, text) => pet.petNextAttackMax = Whole(text),
        (pet, text) => pet.petNextAttackMin = Whole(text),
        (pet, text) => pet.petNextDefense = Whole(text),
        (pet, text) => pet.petNextMaxHP = Whole(text),
        (pet, text) => pet.petType = text,
    ];

    /// <param name="slotIndex">The companion's place in the bag, whose record the reply fills.</param>
    /// <param name="onRead">Runs after a reply whose figures were all read.</param>
    public static LegacyRequest Load(int slotIndex, PetItem pet, Action? onRead = null) =>
        LegacyRequest
            .Bare(Script.Companions.LegacyCompanionStats)
            .WithCharacter()
            .With(
                (Script.Companions.Field.Slot, slotIndex + 1),
                (Script.Companions.Field.Name, pet.petName),
                (Script.Companions.Field.Grade, pet.petGrade.ToString()),
                (Script.Companions.Field.Level, pet.petLevel)
            )
            .Signed()
            .OnWhole(Unchanged, () => { })
            .OnOtherStatus(reply =>
            {
                if (PetInventoryDataHandler.Instance.PetInventorySlotList.ElementAtOrDefault(slotIndex) is not { } slot)
                    return;
                Read(slot.PetItemData, reply);
                onRead?.Invoke();
            });

    /// <summary>An empty field leaves its figure as it was; a short reply fills what it has; a figure that cannot be
    /// read throws, with what was written before it kept.</summary>
    public static void Read(PetItem pet, string reply)
    {
        foreach (var (field, text) in Fields.Zip(reply.Split(',')))
            if (text != "")
                field(pet, text);
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Fraction(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
