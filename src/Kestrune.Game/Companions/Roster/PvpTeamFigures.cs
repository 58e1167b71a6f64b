namespace Kestrune.Game.Companions.Roster;

/// <summary>What the duel team's screen shows that its load leaves out, from the tables the server grows companions by.</summary>
public static class PvpTeamFigures
{
    /// <summary>Kept (fault: a plainly wrong result): the duel team's places start as blank records, whose most
    /// strengthening is 0, so without the grade's own every loaded member would read "Max" however little it has been
    /// strengthened.</summary>
    public static void Complete(PetItem pet)
    {
        if (HasGrade(pet))
            pet.petMaxStrengthenLevel = GameTables.Grade((int)pet.petGrade).MaxStrengthen;
    }

    static bool HasGrade(PetItem pet) => pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR;
}
