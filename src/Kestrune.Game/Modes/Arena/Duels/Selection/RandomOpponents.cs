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

    /// <summary>Four opponents at most, as many as the slots. Throws a <see cref="FormatException"/> for fewer values
    /// than four need, or a level and gender that cannot be read.</summary>
    public static List<RandomOpponent> Read(string reply, int valuesEach)
    {
        var values = reply.Split(',');
        if (values.Length < DuelRules.Opponents * valuesEach)
            throw new FormatException("Fewer than four opponents came.");
        var opponents = new List<RandomOpponent>(DuelRules.Opponents);
        for (var row = 0; row < DuelRules.Opponents; row++)
        {
            var own = values[(row * valuesEach)..((row + 1) * valuesEach)];
            var levelAndGender = own[2].Split('-');
            if (
                levelAndGender.Length < 2
                || !int.TryParse(levelAndGender[1], CultureInfo.InvariantCulture, out var gender)
            )
                throw new FormatException($"\"{own[2]}\" gives no level and gender.");
            var team = own[FighterValues..];
            opponents.Add(
                new(
                    own[0],
                    own[1],
                    levelAndGender[0],
                    gender,
                    own[3],
                    own[4],
                    team[..(team.Length / 2)],
                    [.. team[(team.Length / 2)..].Select(TeamBattleScreen.StarConversion)]
                )
            );
        }
        return opponents;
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
