namespace Kestrune.Game.Companions.Roster;

/// <summary>What the duel team's screen shows that its load leaves out, from the tables the server grows companions by.</summary>
public static class PvpTeamFigures
{
    /// <summary>Without the grade's most strengthening, every loaded member would read as fully strengthened.</summary>
    public static void Complete(PetItem pet)
    {
        if (HasGrade(pet))
            pet.petMaxStrengthenLevel = GameTables.Grade((int)pet.petGrade).MaxStrengthen;
        pet.petAttackSpeedTimeScale = CompanionGrowth.AttackPace;
    }

    /// <summary>
    /// Writes the damage that the next strengthening gives into the record; false when none is to come. Kept: the
    /// team's load carries no next damage, which would read "0-0" for every member (fault: a plainly wrong result).
    /// </summary>
    public static bool FillNextDamage(PetItem pet)
    {
        if (pet.petStrengthenLevel >= pet.petMaxStrengthenLevel)
            return false;
        if (HasGrade(pet) && GameTables.Companions.FirstOrDefault(kind => kind.Name == pet.petName) is { } kind)
        {
            var next = CompanionGrowth.Stats(kind, (int)pet.petGrade, pet.petLevel, pet.petStrengthenLevel + 1);
            (pet.petNextAttackMin, pet.petNextAttackMax) = (next.AttackMin, next.AttackMax);
        }
        return true;
    }

    static bool HasGrade(PetItem pet) => pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR;
}
