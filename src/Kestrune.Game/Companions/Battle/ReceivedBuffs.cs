namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// What other companions' skills have given one, by their place in the team, and for how long. Each giving adds its
/// gain again, and the record keeps the last duration given; on a stage all that a place gave is taken back together,
/// the guild war's own kind divides out the place's last gift, and in the arena nothing runs out, so they stay for the
/// battle.
/// </summary>
public sealed class ReceivedBuffs(CompanionBehaviour companion)
{
    /// <summary>By the giver's place: its buff is due, and acts at the next touch.</summary>
    public readonly bool[] isPetWillBuffCompanion = new bool[PetTeam.Size];

    readonly Loan[] loans = new Loan[PetTeam.Size * ((int)Boon.AttackSpeed + 1)];

    // The last gift of each kind from each place, and how long it has left, where gifts run out by division.
    readonly Given[] gifts = new Given[PetTeam.Size * ((int)Gift.AttackSpeed + 1)];

    // A gift up to this is divided out as a share; a larger one is taken away whole.
    const float MostDivided = 9;

    enum Gift
    {
        Attack,
        Defence,
        Reflection,
        MovementSpeed,
        AttackSpeed,
    }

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
        Record(Gift.Attack, slot, attack, attackSeconds);
        Record(Gift.Defence, slot, gift.PetAdditionalDefToCompanion, gift.PetAdditionalDefToCompanionDuration);
        Record(
            Gift.Reflection,
            slot,
            gift.PetAdditionalReturnDamageToCompanion,
            gift.PetAdditionalReturnDamageToCompanionDuration
        );
        Record(
            Gift.MovementSpeed,
            slot,
            gift.PetAdditionalMovementSpeedToCompanion,
            gift.PetAdditionalMovementSpeedToCompanionDuration
        );
        Record(
            Gift.AttackSpeed,
            slot,
            gift.PetAdditionalAttackSpeedToCompanion,
            gift.PetAdditionalAttackSpeedToCompanionDuration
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
        var expiry = companion.Mode.ReceivedBuffsRunOut;
        if (expiry == BuffExpiry.TakenBack)
            Age(Clock.Delta);
        else if (expiry == BuffExpiry.Divided)
            Divide(Clock.Delta);
    }

    /// <summary>
    /// Each place of the team's list counts its last gifts down, and as one runs out divides what it raised by one more
    /// than that gift, or takes away a gift above 9 whole; a mark is only put out.
    /// </summary>
    void Divide(float seconds)
    {
        var places = companion.Mode.HasDriver ? companion.Mode.Driver.petForestEquipped.Count : 0;
        for (var slot = 0; slot < Math.Min(places, PetTeam.Size); slot++)
        for (var kind = Gift.Attack; kind <= Gift.AttackSpeed; kind++)
        {
            ref var given = ref gifts[(int)kind * PetTeam.Size + slot];
            if (given.SecondsLeft <= 0 || (given.SecondsLeft -= seconds) > 0)
                continue;
            Undo(kind, slot, given.Setting);
            given = default;
        }
    }

    void Undo(Gift kind, int slot, float v)
    {
        static int Lessened(int figure, float v) => v <= MostDivided ? (int)(figure / (v + 1)) : figure - (int)v;
        switch (kind)
        {
            case Gift.Attack:
                (Stats.petAtkMin, Stats.petAtkMax) = (Lessened(Stats.petAtkMin, v), Lessened(Stats.petAtkMax, v));
                Forget(Boon.AttackMin, slot);
                Forget(Boon.AttackMax, slot);
                break;
            case Gift.Defence:
                Stats.petDef = Lessened(Stats.petDef, v);
                Forget(Boon.Defence, slot);
                break;
            case Gift.Reflection:
                Reflection[slot] = 0;
                Forget(Boon.Reflection, slot);
                break;
            case Gift.MovementSpeed:
                companion.petMovementSpeed /= v + 1;
                companion.petMovementSpeedTimeScale /= v + 1;
                Forget(Boon.MovementSpeed, slot);
                break;
            default:
                companion.petAttackSpeedTimeScale /= v + 1;
                Forget(Boon.AttackSpeed, slot);
                break;
        }
    }

    void Forget(Boon boon, int slot) => loans[(int)boon * PetTeam.Size + slot] = default;

    void Record(Gift kind, int slot, float setting, float seconds)
    {
        if (setting != 0)
            gifts[(int)kind * PetTeam.Size + slot] = new(setting, seconds);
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
        // Kept: its bar, and its copies' bars, show the heal at once. Left as they were, they would show the HP it had
        // before until its next hit, a companion at full health standing with a bar near empty (fault: a plainly wrong
        // result).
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

    record struct Given(float Setting, float SecondsLeft);
}

/// <summary>How what other companions gave a companion runs out, by the mode it fights in.</summary>
public enum BuffExpiry
{
    /// <summary>All that each place gave is taken back when its time is up.</summary>
    TakenBack,

    /// <summary>Each place's last gift is divided out, one more than the gift, when its time is up.</summary>
    Divided,

    /// <summary>It stays for the battle.</summary>
    Never,
}
