/*
 * Sends the arena's requests to the server and turns the replies into the state that the arena
 * works from. Each override builds a request and returns it as a coroutine; where a reply is used,
 * its success callback passes it on. Both ranking requests end in Rank, which splits the rows into
 * parallel arrays for StoreRanking, while the bot request ends in SeatBots, which fills the
 * opponent and, in three against three, the own side's seats.
 */
using static Kestrune.Game.Modes.Arena.ArenaStaticData;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Game.Api.Arena;

public sealed class renewArena : Arena_Instance
{
    /// <summary>
    /// The judgement goes out unchanged with the arena type, and nothing is read from the reply
    /// here.
    /// </summary>
    public override IEnumerator ArenaClear(int judg) =>
        Request
            .To(Script.Arena.ArenaClear)
            .With((Field.Judgement, judg), (Field.Kind, ArenaHandler.GetArenaType()))
            .Blocking();

    public override IEnumerator ArenaMyRanking() =>
        Request
            .To(Script.Arena.ArenaMyRanking)
            .With(Field.Kind, ArenaHandler.GetArenaType())
            .Blocking()
            .OnSuccess(reply => Rank(reply[Reply.Neighbours], isOwn: true));

    /// <summary>
    /// The figures are passed by position: medals, then score, wins and defeats for single,
    /// companion and team in turn. A changed order would store them under the wrong heading.
    /// </summary>
    public override IEnumerator ArenaPlayerInfo() =>
        Request
            .To(Script.Arena.ArenaPlayerInfo)
            .Blocking()
            .OnSuccess(reply =>
                StoreStanding([
                    reply[Reply.Medals].Int,
                    reply[Reply.SingleScore].Int,
                    reply[Reply.SingleWins].Int,
                    reply[Reply.SingleDefeats].Int,
                    reply[Reply.CompanionScore].Int,
                    reply[Reply.CompanionWins].Int,
                    reply[Reply.CompanionDefeats].Int,
                    reply[Reply.TeamScore].Int,
                    reply[Reply.TeamWins].Int,
                    reply[Reply.TeamDefeats].Int,
                ])
            );

    public override IEnumerator ArenaRandomAI(int[] Properties)
    {
        // This is no iterator method, so the mates are seated as soon as it is called, before the
        // coroutine runs. The result must hold at least four values, an account and a character
        // for each of two mates.
        var mates = SeatMates(Properties);
        return Request
            .To(Script.Arena.ArenaRandomAI)
            .With(
                (Field.Kind, OpponentKind),
                (Field.SecondAccount, mates[0]),
                (Field.SecondCharacter, mates[1]),
                (Field.ThirdAccount, mates[2]),
                (Field.ThirdCharacter, mates[3])
            )
            .InBackground()
            .OnSuccess(reply => SeatBots(reply[Reply.Bots]));
    }

    /// <summary>
    /// With isOwn false, the player's stored rank stays as it is even if the player is in this
    /// list.
    /// </summary>
    public override IEnumerator ArenaRanking(int min, int max, int isfriend) =>
        Request
            .To(Script.Arena.ArenaRanking)
            .With(
                (Field.Kind, ArenaHandler.GetArenaType()),
                (Field.IsFriends, isfriend),
                (Field.From, min),
                (Field.To, max)
            )
            .Blocking()
            .OnSuccess(reply => Rank(reply[Reply.Ranking], isOwn: false));

    /// <summary>Three against three: the opponents, then the own side. A seventh has no seat and fails the reply.</summary>
    static void SeatBots(JsonView bots)
    {
        // Outside three against three only the first bot is read, and any others are ignored.
        if (!is3VS3)
        {
            var bot = bots[0];
            (arenaEnemyRandID, arenaEnemyChGen, arenaEnemyName) = (
                bot[Reply.BotId].Int,
                bot[Reply.BotCharacter].Int,
                bot[Reply.BotName].Text
            );
            (arenaEnemyLevel, arenaEnemyScore) = (bot[Reply.BotLevel].Int, bot[Reply.Score].Int);
            return;
        }
        foreach (var (k, bot) in bots.Index())
        {
            var (ids, genders, names, levels, scores) =
                k < TeamSeats
                    ? (
                        arenaEnemyTeamRandID,
                        arenaEnemyTeamChGen,
                        arenaEnemyTeamName,
                        arenaEnemyTeamLevel,
                        arenaEnemyTeamScore
                    )
                    : (
                        arenaAliasTeamRandID,
                        arenaAliasTeamChGen,
                        arenaAliasTeamName,
                        arenaAliasTeamLevel,
                        arenaAliasTeamScore
                    );
            // Entries 0 to 2 take the opponents' seats 0 to 2, and entry 4 becomes seat 1 of the
            // own side.
            var seat = k < TeamSeats ? k : k - TeamSeats;
            // Entry 6 gives seat 3 and throws, with the first six already written. A shorter list
            // leaves the remaining seats with their earlier values.
            if (seat >= TeamSeats)
                throw new ReplyException($"{Reply.Bots} has more than {2 * TeamSeats} entries");
            (ids[seat], genders[seat], names[seat]) = (
                bot[Reply.BotId].Int,
                bot[Reply.BotCharacter].Int,
                bot[Reply.BotName].Text
            );
            (levels[seat], scores[seat]) = (bot[Reply.BotLevel].Int, bot[Reply.Score].Int);
        }
    }

    static void Rank(JsonView list, bool isOwn)
    {
        var n = list.Count;
        var (ranks, ids, genders, names, points) = (new int[n], new int[n], new int[n], new string[n], new int[n]);
        foreach (var (i, row) in list.Index())
        {
            // The own row is found by exact name; without a match ArenaMyRank keeps its former
            // value.
            if (isOwn && row[Reply.Name].Text == GameInformation.FinalUsername)
                ArenaMyRank = row[Reply.Rank].Int;
            (ranks[i], ids[i], genders[i]) = (row[Reply.Rank].Int, row[Reply.CharacterId].Int, row[Reply.Gender].Int);
            (names[i], points[i]) = (row[Reply.Name].Text, row[Reply.Score].Int);
        }
        StoreRanking(ranks, ids, genders, names, points);
    }
}
