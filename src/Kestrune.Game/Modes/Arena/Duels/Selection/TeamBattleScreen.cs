using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>Four opponents for a team battle: each player's character with its four PvP companions.</summary>
public sealed class TeamBattleScreen : TeamDuelScreen
{
    public const string Panel = TEAM_BATTLE_SCREEN_STRING;

    protected override Script Request => Script.Duels.TeamBattle;
    protected override OpponentLayout Layout => OpponentLayout.Teams;
    protected override string ConfirmPanel => TeamBattleConfirmScreen.Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<TeamBattleScreen>("Team Battle", numbers: true, petLevels: false).Owner;

    /// <summary>A blow of the opponent's range, drawn anew at every showing.</summary>
    protected override string AttackOf(DuelOpponent opponent) =>
        $"{(opponent.AttackMin < opponent.AttackMax ? Dice.Range(opponent.AttackMin, opponent.AttackMax) : opponent.AttackMin)}";

    public IEnumerator FindTeamBattleOpponents() => FindOpponents();

    protected override void Write(int index, IReadOnlyList<int> ids) => InitializePVPData(index, ids);

    /// <summary>Opponent <paramref name="index"/>'s values into the duel's store, then its team.</summary>
    public void InitializePVPData(int index, IReadOnlyList<int> ids)
    {
        if (reply is null)
            return;
        DuelStart.WriteOpponent(reply.OpponentAt(index));
        WriteTeam(ids);
    }

    protected override bool ShowsFighting => true;

    protected override bool TeamWithItsRow => false;

    /// <summary>
    /// A reply that cannot be read is told by the failure's stack trace. Its frames name the game's own methods and,
    /// where the build kept them, their source lines: nothing of the player's, the server's or a key.
    /// </summary>
    protected override string Told(Exception failure) => failure.StackTrace ?? failure.Message;

    public void OnChallengeButtonClick(int index) => OnChallenge(index);

    protected override bool HasRandomList => true;

    /// <summary>What the older random list asks with: the level, name and check value of the last showing.</summary>
    public (int Level, string Name, string Codec) Get_RandomPlayers = (0, "", "");

    // Later changes of the check value (the opponents' request makes its own) leave the address as it is.
    protected override void FixRandomAddress() =>
        Get_RandomPlayers = (GameInformation.PlayerLevel, GameInformation.FinalUsername, codec);

    /// <summary>The older list of random opponents, which nothing starts: thirteen values an opponent, asked for in
    /// the address that the last showing fixed, and silence for a lost reply or a refusal.</summary>
    public IEnumerator GetPlayersInfo()
    {
        ResetAllPetGrade();
        var (level, name, check) = Get_RandomPlayers;
        return ShowRandom(
            RandomOpponents.Request(Script.Duels.RandomTeamBattle, level, name, check).InQuery(),
            RandomOpponents.TeamValues,
            [RandomOpponents.Refused, RandomOpponents.OutOfRange, RandomOpponents.QueryProblem],
            onRefused: null,
            onShown: () => { }
        );
    }

    public static int StarConversion(string petNameGrade) =>
        petNameGrade switch
        {
            "ONESTAR" => 1,
            "TWOSTAR" => 2,
            "THREESTAR" => 3,
            "FOURSTAR" => 4,
            "FIVESTAR" => 5,
            "SIXSTAR" => 6,
            _ => 1,
        };
}
