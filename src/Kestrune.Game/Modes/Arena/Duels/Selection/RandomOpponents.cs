namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// The older lists of random opponents, which nothing in the game asks for: one flat list cut at ",", a fixed number of
/// values to each opponent, its level and gender joined by "-".
/// </summary>
public static class RandomOpponents
{
    // The server's refusals; the one-against-one list knows the last two.
    public const string Refused = "0";
    public const string OutOfRange = "1";
    public const string QueryProblem = "2";

    /// <summary>Where a row's level and gender part.</summary>
    public const char LevelAndGender = '-';

    /// <summary>Name, rank, level and gender, attack, defence.</summary>
    public const int FighterValues = 5;

    /// <summary>The fighter's five, then four companion icon names and four grade names.</summary>
    public const int TeamValues = FighterValues + 2 * DuelRules.TeamSize;

    /// <summary>Asks by a level and a name with a check value that the screen worked out; one try, and a lost reply
    /// gives none.</summary>
    public static LegacyRequest Request(Script script, int level, string name, string codec) =>
        LegacyRequest
            .Bare(script)
            .With(
                (Script.Duels.Field.Level, level),
                (Script.Duels.Field.Name, name),
                (Script.Common.Field.Codec, codec)
            )
            .Once();
}
