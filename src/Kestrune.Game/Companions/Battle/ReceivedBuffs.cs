namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// What other companions' skills have given one, by their place in the team, and for how long. Each giving adds its
/// gain again, and the record keeps the last duration given; where the field lets them run out, all that a place
/// gave is taken back together, and in the arena nothing runs out, so they stay for the battle.
/// </summary>
public sealed class ReceivedBuffs(CompanionBehaviour companion)
{
    /// <summary>By the giver's place: its buff is due, and acts at the next touch.</summary>
    public readonly bool[] isPetWillBuffCompanion = new bool[PetTeam.Size];

    readonly Loan[] loans = new Loan[PetTeam.Size * ((int)Boon.AttackSpeed + 1)];

    enum Boon
    {
        AttackMin,
        AttackMax,
        Defence,
        Reflection,
        MovementSpeed,
        AttackSpeed,
    }

    /// <summary>The share of a hit that it sends back.</summary>
    public float[] Reflection { get; } = new float[PetTeam.Size];

    Pet_Info Stats => companion.thisPetInfo;

    public void BuffCheck(Collider area)
    {
        if (GiverOf(area) is not { } giver || !isPetWillBuffCompanion[giver.petEquippedIndex])
            return;
        isPetWillBuffCompanion[giver.petEquippedIndex] = false;
        CheckBuffForCompanion(giver);
    }

    public void BuffCheckEND(Collider area)
    {
        if (GiverOf(area) is not { isSkillAOEOnAndOff: true } giver)
            return;
        isPetWillBuffCompanion[giver.petEquippedIndex] = true;
        CheckBuffForCompanion(giver);
    }

    public void CheckBuffForCompanion(CompanionBehaviour giver)
    {
        var (gift, slot) = (giver.Record, giver.petEquippedIndex);
        var (attack, attackSeconds) = (
            gift.PetAdditionalAttackToCompanion,
            gift.PetAdditionalAttackToCompanionDuration
        );
        Heal(CompanionGifts.Share(gift.PetAdditionalHpToCompanion, Stats.origPetHp));
        Take(Boon.AttackMin, slot, CompanionGifts.WholeShare(attack, Stats.petAtkMin), attackSeconds);
        Take(Boon.AttackMax, slot, CompanionGifts.WholeShare(attack, Stats.petAtkMax), attackSeconds);
        Take(
            Boon.Defence,
            slot,
            CompanionGifts.WholeShare(gift.PetAdditionalDefToCompanion, Stats.petDef),
            gift.PetAdditionalDefToCompanionDuration
        );
        Take(
            Boon.Reflection,
            slot,
            gift.PetAdditionalReturnDamageToCompanion,
            gift.PetAdditionalReturnDamageToCompanionDuration
        );
        Take(
            Boon.MovementSpeed,
            slot,
            gift.PetAdditionalMovementSpeedToCompanion * companion.petMovementSpeedTimeScale,
            gift.PetAdditionalMovementSpeedToCompanionDuration
        );
        Take(
            Boon.AttackSpeed,
            slot,
            gift.PetAdditionalAttackSpeedToCompanion * companion.petAttackSpeedTimeScale,
            gift.PetAdditionalAttackSpeedToCompanionDuration
        );
    }

    public void CountDown()
    {
        if (companion.Mode.ReceivedBuffsRunOut)
            Age(Clock.Delta);
    }

    public void TakeBackAll() => Age(float.PositiveInfinity);

    void Age(float seconds)
    {
        for (var i = 0; i < loans.Length; i++)
        {
            if (loans[i].Gain == 0 || (loans[i].SecondsLeft -= seconds) > 0)
                continue;
            Change((Boon)(i / PetTeam.Size), i % PetTeam.Size, -loans[i].Gain);
            loans[i] = default;
        }
    }

    CompanionBehaviour? GiverOf(Collider area) =>
        area.Tag == HitIntake.CompanionTag
        && CompanionIntake.OwnerOf(area)?.Get<CompanionBehaviour>() is { } giver
        && giver.Mode.IsAlly(giver, companion.Owner)
        && giver.Gifts.Includes(companion)
            ? giver
            : null;

    void Heal(float amount)
    {
        // Kept: a fallen companion is not healed. Its body stops touching the area as it falls, which gives the area's
        // heal again, and its bar would fill while it dies (fault: a plainly wrong result).
        if (Stats.tempPetHp <= 0)
            return;
        if (amount == 0 || Stats.tempPetHp >= Stats.origPetHp)
            return;
        Stats.tempPetHp = Math.Min(Stats.tempPetHp + amount, Stats.origPetHp);
        companion.Wounds.ShareBar();
    }

    void Take(Boon boon, int slot, float gain, float seconds)
    {
        if (gain == 0)
            return;
        ref var loan = ref loans[(int)boon * PetTeam.Size + slot];
        loan.SecondsLeft = seconds;
        if (boon == Boon.Reflection)
        {
            // Only a mark: the place's last share stands.
            Reflection[slot] = loan.Gain = gain;
            return;
        }
        Change(boon, slot, gain);
        loan.Gain += gain;
    }

    void Change(Boon boon, int slot, float by) =>
        _ = boon switch
        {
            Boon.AttackMin => Stats.petAtkMin += (int)by,
            Boon.AttackMax => Stats.petAtkMax += (int)by,
            Boon.Defence => Stats.petDef += (int)by,
            Boon.Reflection => Reflection[slot] += by,
            Boon.MovementSpeed => companion.petMovementSpeedTimeScale += by,
            _ => companion.petAttackSpeedTimeScale += by,
        };

    record struct Loan(float Gain, float SecondsLeft);
}
