namespace Kestrune.Dev.Drive;

/// <summary>Arranging a fight that would take long to reach by playing.</summary>
static class FightVerbs
{
    /// <summary><c>skills A,B,...</c>: in a stage, puts these skills on the buttons at their first level, for this run only.</summary>
    [Verb("skills")]
    static void Skills(Driver _, string names) => PracticeSkills.Equip(names.Split(','));

    /// <summary><c>set FIELD VALUE</c>: changes a number or a flag of <see cref="GameInformation"/>.</summary>
    [Verb("set")]
    static void Set(Driver _, string line)
    {
        if (line.Split(' ') is not [var name, var value] || typeof(GameInformation).GetField(name) is not { } field)
            throw new DriveException("Say: set FIELD VALUE");
        field.SetValue(null, Convert.ChangeType(value, field.FieldType));
    }
}
