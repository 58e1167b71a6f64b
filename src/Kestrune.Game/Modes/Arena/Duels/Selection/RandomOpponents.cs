using System.Globalization;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>An opponent of the older random lists, as its slot shows it.</summary>
/// <param name="PetIcons">The icon names of its four companions; none in the one-against-one list.</param>
/// <param name="PetGrades">Their grades as numbers of stars.</param>
public sealed record RandomOpponent(
    string Name,
    string Rank,
    string Level,
    int Gender,
    string Attack,
    string Defense,
    string[] PetIcons,
    int[] PetGrades
);

/// <summary>
/// The older lists of random opponents, which nothing in the game asks for: one flat list cut at ",", a fixed number of
/// values to each opponent, its level and gender joined by "-".
/// </summary>
public static class RandomOpponents
{
    // The server's refusals.
    public const string Refused = "0";
    public const string OutOfRange = "1";
    public const string QueryProblem = "2";

    /// <summary>Name, rank, level and gender, attack, defence.</summary>
    public const int FighterValues = 5;

    /// <summary>The fighter's five, then four companion icon names and four grade names.</summary>
    public const int TeamValues = FighterValues + 2 * DuelRules.TeamSize;

    /// <summary>The opponent of one row of the list cut at ","; a row the list is too short for, or a level and gender
    /// that cannot be read, throws as the runtime does.</summary>
    public static RandomOpponent At(string[] values, int row, int valuesEach)
    {
        var first = row * valuesEach;
        var levelAndGender = values[first + 2].Split('-');
        var gender = int.Parse(levelAndGender[1], CultureInfo.InvariantCulture);
        var team = Enumerable.Range(first + FighterValues, valuesEach - FighterValues).Select(i => values[i]).ToArray();
        return new(
            values[first],
            values[first + 1],
            levelAndGender[0],
            gender,
            values[first + 3],
            values[first + 4],
            team[..(team.Length / 2)],
            [.. team[(team.Length / 2)..].Select(TeamBattleScreen.StarConversion)]
        );
    }

    /// <summary>Asks by the player's level and name, signed over both; one try, and a lost reply gives none.</summary>
    public static LegacyRequest Request(Script script) =>
        LegacyRequest
            .Bare(script)
            .With(
                (Script.Duels.Field.Level, GameInformation.PlayerLevel),
                (Script.Duels.Field.Name, GameInformation.FinalUsername)
            )
            .SignedOver(WireSettings.LoadingPassCode, GameInformation.FinalUsername, GameInformation.PlayerLevel)
            .Once();
}
