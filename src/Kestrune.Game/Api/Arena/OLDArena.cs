using System.Globalization;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Game.Api.Arena;

/// <summary>
/// The older kind of the arena's requests, in plain text. A failure, lost or refused with "2", is tried again at once,
/// until the failures that the five share reach a hundred, when the player is told.
/// </summary>
public sealed class OLDArena : Arena_Instance
{
    public const int MostFailures = 100;
    const string Refused = "2";
    const string GiveUpMessage = "Error! Please Try again";

    public override IEnumerator ArenaClear(int judg) =>
        Run(
            () =>
                LegacyRequest
                    .To(LegacyArenaClear)
                    .With((Field.Judgement, judg), (Field.Kind, ArenaHandler.GetArenaType())),
            _ => iCount = 0,
            resetsAfterGivingUp: true,
            delay: 1
        );

    public override IEnumerator ArenaMyRanking()
    {
        ArenaRankUpdate = false;
        return Run(
            () => LegacyRequest.To(LegacyArenaMyRanking).With(Field.Kind, ArenaHandler.GetArenaType()),
            text =>
            {
                iCount = 0;
                ReadRanking(text, isOwn: true);
            },
            delay: 0.3f
        );
    }

    public override IEnumerator ArenaPlayerInfo() =>
        Run(() => LegacyRequest.To(LegacyArenaPlayerInfo), ReadStanding, delay: 0.3f);

    public override IEnumerator ArenaRandomAI(int[] Properties)
    {
        // The two team-mates' ids and characters, or none at all.
        var mates = Properties.Length == 0 ? ["0", "0", "0", "0"] : Array.ConvertAll(Properties[..4], id => $"{id}");
        return Run(
            () =>
                LegacyRequest
                    .Bare(LegacyArenaRandomAI)
                    .With(
                        (Field.FirstAccount, GameInformation.UserIDRandNumber),
                        (Field.FirstCharacter, GameInformation.CharacterPlayer),
                        (Field.SecondAccount, mates[0]),
                        (Field.SecondCharacter, mates[1]),
                        (Field.ThirdAccount, mates[2]),
                        (Field.ThirdCharacter, mates[3])
                    )
                    .Signed()
                    .With(Field.Kind, OpponentKind),
            ReadBots
        );
    }

    public override IEnumerator ArenaRanking(int min, int max, int isfriend) =>
        Run(
            () =>
                LegacyRequest
                    .To(LegacyArenaRanking)
                    .With(
                        (Field.Kind, ArenaHandler.GetArenaType()),
                        (Field.IsFriends, isfriend),
                        (Field.From, min),
                        (Field.To, max)
                    ),
            text => ReadRanking(text, isOwn: false),
            delay: 1,
            isEmptyAnEnd: true
        );

    IEnumerator Run(
        Func<LegacyRequest> make,
        Action<string> apply,
        bool resetsAfterGivingUp = false,
        float delay = 0,
        bool isEmptyAnEnd = false
    )
    {
        while (true)
        {
            string? text = null;
            yield return make().Once().OnReply(reply => text = reply);
            if (text is not null && text != Refused)
            {
                if (isEmptyAnEnd && text.Split('@')[0].Split(',')[0] == "")
                {
                    // Only the ranks say that there is none; the rest stay as they were.
                    (ArenaRank, ArenaRankUpdate) = ([0], true);
                    yield break;
                }
                apply(text);
                if (delay > 0)
                    yield return Wait.Seconds(delay);
                yield break;
            }
            if (++iCount >= MostFailures)
            {
                Dialogs.Message(GiveUpMessage);
                if (resetsAfterGivingUp && text == Refused)
                    iCount = 0;
                yield break;
            }
        }
    }

    /// <summary>
    /// Five lists parted by "@", each by ",": ranks, ids, genders, names and scores. The five arrays are replaced, each
    /// as long as its list, and filled rank by rank; a value that cannot be read ends the filling there, with what it
    /// wrote kept, and is only logged, whatever the failure.
    /// </summary>
    static void ReadRanking(string text, bool isOwn)
    {
        try
        {
            var lists = text.Split('@');
            var (ranks, ids, genders, names, points) = (
                lists[0].Split(','),
                lists[1].Split(','),
                lists[2].Split(','),
                lists[3].Split(','),
                lists[4].Split(',')
            );
            (ArenaRank, ArenaRankID, ArenaRankGender) = (
                new int[ranks.Length],
                new int[ids.Length],
                new int[genders.Length]
            );
            (ArenaRankName, ArenaRankPoint) = (new string[names.Length], new int[points.Length]);
            for (var i = 0; i < ranks.Length; i++)
            {
                ArenaRank[i] = Whole(ranks[i]);
                ArenaRankID[i] = Whole(ids[i]);
                ArenaRankGender[i] = Whole(genders[i]);
                ArenaRankName[i] = names[i];
                ArenaRankPoint[i] = Whole(points[i]);
                if (isOwn && names[i] == GameInformation.FinalUsername)
                    ArenaMyRank = ArenaRank[i];
            }
        }
        catch (Exception failure)
        {
            Log.Info(failure.Message);
        }
        ArenaRankUpdate = true;
    }

    /// <summary>Ten figures in the order of the standing, each written as it is read; an empty text writes none.</summary>
    static void ReadStanding(string text)
    {
        if (text == "")
            return;
        Action<int>[] standing =
        [
            value => ArenaMedal = value,
            value => ArenaRating1 = value,
            value => Arena1Win = value,
            value => Arena1Defeate = value,
            value => ArenaRating1c = value,
            value => Arena1cWin = value,
            value => Arena1cDefeate = value,
            value => ArenaRating3 = value,
            value => Arena3Win = value,
            value => Arena3Defeate = value,
        ];
        try
        {
            var values = text.Split(',');
            foreach (var (i, write) in standing.Index())
                write(Whole(values[i]));
        }
        catch (Exception failure)
        {
            Log.Info(failure.Message);
            ArenaHandler.ToLobby();
        }
    }

    /// <summary>One opponent "id@character@name@level", or four lists of three against three; the caller's own seat is
    /// the fourth and is left as it was.</summary>
    static void ReadBots(string text)
    {
        try
        {
            var parts = text.Split('@');
            if (!is3VS3)
            {
                // Each written as it is read.
                arenaEnemyRandID = Whole(parts[0]);
                arenaEnemyChGen = Whole(parts[1]);
                arenaEnemyName = parts[2];
                arenaEnemyLevel = Whole(parts[3]);
                return;
            }
            var (ids, genders, names, levels) = (
                parts[0].Split(','),
                parts[1].Split(','),
                parts[2].Split(','),
                parts[3].Split(',')
            );
            for (var seat = 0; seat < TeamSeats; seat++)
                (
                    arenaEnemyTeamRandID[seat],
                    arenaEnemyTeamChGen[seat],
                    arenaEnemyTeamName[seat],
                    arenaEnemyTeamLevel[seat]
                ) = (Whole(ids[seat]), Whole(genders[seat]), names[seat], Whole(levels[seat]));
            for (var seat = 1; seat < TeamSeats; seat++)
            {
                var k = TeamSeats + seat;
                (
                    arenaAliasTeamRandID[seat],
                    arenaAliasTeamChGen[seat],
                    arenaAliasTeamName[seat],
                    arenaAliasTeamLevel[seat]
                ) = (Whole(ids[k]), Whole(genders[k]), names[k], Whole(levels[k]));
            }
        }
        catch (Exception failure)
        {
            Log.Error($"{failure.Message}\n{text}\n{failure.HelpLink}\n{failure.StackTrace}");
            ArenaHandler.ToLobby();
        }
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
