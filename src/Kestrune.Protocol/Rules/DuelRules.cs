namespace Kestrune.Protocol.Rules;

/// <summary>What a duel fought on the device is worth, and the classes that reputation reaches.</summary>
public static class DuelRules
{
    public const string Win = "WIN";
    public const string Loss = "LOSE";

    public const int Opponents = 4;
    public const int TeamSize = 4;
    public const int WinPoints = 25;
    public const int LossPoints = 15;

    /// <summary>The kinds, as the result's form names them, each with the opponents' script that serves it.</summary>
    public static readonly string[] Modes = [Solo, CompanionBrawl, TeamBattle];

    public const string Solo = "SOLO";
    public const string CompanionBrawl = "PETBATTLE";
    public const string TeamBattle = "TEAMBATTLE";

    /// <summary>The lowest reputation of each class, lowest first.</summary>
    public static readonly (string Name, int From)[] Classes =
    [
        ("Bronze", 0),
        ("Silver", 200),
        ("Gold", 500),
        ("Platinum", 900),
        ("Diamond", 1400),
    ];

    public static string ClassOf(int reputation) => Classes.Last(step => reputation >= step.From).Name;

    /// <summary>The points a result moves reputation by, and the reputation after it, which never falls below naught.</summary>
    public static (int Points, int Reputation) Apply(int reputation, bool isWin)
    {
        var after = isWin ? reputation + WinPoints : Math.Max(0, reputation - LossPoints);
        return (Math.Abs(after - reputation), after);
    }
}
