namespace Kestrune.Game.Companions.Battle;

/// <summary>A blow of one team's companion on another's.</summary>
static class CompanionDuel
{
    const float Percent = 0.01f;

    public static void Strike(CompanionBehaviour attacker, CompanionBehaviour victim)
    {
        var (theirs, own) = (attacker.thisPetInfo, victim.thisPetInfo);
        var (attack, defence) = (Dice.Range(theirs.petAtkMin, theirs.petAtkMax), Maths.RoundToInt(own.Defence));
        if (Dice.Range(Percent, 1) < own.Dodge * Percent)
        {
            victim.InstantiateDamageText(0);
            return;
        }
        var reflection =
            own.DamageReflection * Percent + victim.tempPetAdditionalReturnDamageToCompanion[victim.petEquippedIndex];
        if (reflection > 0)
            victim.Wounds.DamageReflect(
                attacker.Owner,
                Math.Max(1, (int)(reflection * (attack - defence))),
                Forest: false
            );
        victim.PetTakeDamage(attacker.Owner, GameFormulas.Instance.TotalMonsterDamage(attack, defence));
    }
}
