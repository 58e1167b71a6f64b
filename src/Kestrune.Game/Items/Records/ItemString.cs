namespace Kestrune.Game.Items.Records;

/// <summary>The names of the grades, indexed by grade number.</summary>
public static class ItemString
{
    /// <summary>Sprite names of the grade frames.</summary>
    public static readonly string[] itemBackground =
    [
        "NONE",
        "NORMAL",
        "ENHANCED",
        "MAGICAL",
        "RARE",
        "EPIC",
        "LEGENDARY",
        "MYTH",
    ];

    /// <summary>The grades as the server spells them.</summary>
    public static readonly string[] starGrade = Script.Common.Grades;
}
