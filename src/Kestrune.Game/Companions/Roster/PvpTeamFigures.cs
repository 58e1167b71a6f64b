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

    static bool HasGrade(PetItem pet) => pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR;
}
