using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// The arena's results, standing and rankings. A result names only a win or a defeat, once for the match that the
/// character sat down to, as the room service saw it (a matching room closed full, or one closed short that the bot
/// script filled). A defeat counts as it is told. A win counts only once the match could have been fought at the
/// winners' own strength (<see cref="ArenaProof"/>), and in a match of players only for the side that the server saw
/// win (<see cref="ArenaMatch"/>); where it cannot tell yet, the win waits, and so does the result of a seat that never
/// reported, until the character's next look at its standing. Beating one opponent pays a few times a day.
/// </summary>
static class ArenaScripts
{
    // What the matching rooms call the kinds, in the order of their numbers.
    static readonly string[] RoomKinds = ["1VS1", "1CVS1C", ArenaMatch.TeamKind];

    const int TopWindow = 50;
    const int FriendsWindow = 30;
    const int Neighbours = 5;

    [Script(nameof(Script.Arena.ArenaClear))]
    static object Clear(Character character, RoomHub rooms, int judg, int type)
    {
        Refusal.Unless(judg is 0 or 1 && type is >= 0 and < ArenaRecord.Kinds);
        var isWin = judg == 1;
        var match = rooms.ReportArena(character.AccountId, character.Name, RoomKinds[type], isWin);
        Refusal.Unless(match is not null);
        if (isWin && (!ArenaProof.HadTime(character.Store, match!, byOwnSide: true) || match!.IsLost))
        {
            // A win told before the fight could have been fought, or against what the field saw, is void.
            rooms.SettleArena(character.AccountId, character.Name, match!.Match);
            throw new Refusal();
        }
        // A win that neither side's fall has yet decided waits for the other side's word or its fall.
        if (!isWin || match!.IsWon || match.Match.IsBotMatch)
            Take(character, rooms, match!, isWin);
        Decide(character, rooms);
        return new { };
    }

    /// <summary>
    /// The character's matches that the server can decide now: a win that waited, and the result of a seat that left
    /// the field without a report.
    /// </summary>
    static void Decide(Character character, RoomHub rooms)
    {
        foreach (var match in rooms.UndecidedArena(character.AccountId, character.Name))
        {
            var isOpen = match.Claim == true || (match.Claim is null && match.HasLeftField);
            if (match.Match.IsBotMatch || !isOpen)
                continue;
            if (match.IsWon && ArenaProof.HadTime(character.Store, match, byOwnSide: true))
                Take(character, rooms, match, isWin: true);
            else if (match.IsLost)
                // A win claimed against the field is void; a seat that never reported has lost.
                Take(character, rooms, match, isWin: false, counts: match.Claim is null);
        }
    }

    /// <summary>
    /// Counts the match's result for the character, once, and no longer keeps the match for it once that is on disk.
    /// A win pays unless its opponents have been beaten too often today.
    /// </summary>
    static void Take(Character character, RoomHub rooms, ArenaMatch.View match, bool isWin, bool counts = true)
    {
        var record = character.State<ArenaRecord>();
        if (record.Take(match.Match.Id) && counts)
        {
            if (isWin)
                record.CountWin(KindOf(match), Opponents(character.Store, match), Today(character.Store));
            else
                record.Count(KindOf(match), isWin: false);
        }
        character.Store.AfterCommit(() => rooms.SettleArena(character.AccountId, character.Name, match.Match));
    }

    static List<long> Opponents(Store store, ArenaMatch.View match) =>
        [
            .. ArenaProof
                .Fighters(store, match.Opponents, match.BotOpponents)
                .OfType<Character>()
                .Select(opponent => opponent.Id),
        ];

    static int KindOf(ArenaMatch.View match) => Array.IndexOf(RoomKinds, match.Match.Kind);

    public static DateOnly Today(Store store) => DateOnly.FromDateTime(store.Now.UtcDateTime);

    /// <summary>The standing, once the matches that the server can decide now are counted.</summary>
    [Script(nameof(Script.Arena.ArenaPlayerInfo))]
    static object Standing(Character character, RoomHub rooms)
    {
        Decide(character, rooms);
        var record = character.State<ArenaRecord>();
        return new Dictionary<string, object>
        {
            [Reply.Medals] = record.Medals,
            [Reply.SingleScore] = record.Scores[0],
            [Reply.SingleWins] = record.Wins[0],
            [Reply.SingleDefeats] = record.Defeats[0],
            [Reply.CompanionScore] = record.Scores[1],
            [Reply.CompanionWins] = record.Wins[1],
            [Reply.CompanionDefeats] = record.Defeats[1],
            [Reply.TeamScore] = record.Scores[2],
            [Reply.TeamWins] = record.Wins[2],
            [Reply.TeamDefeats] = record.Defeats[2],
        };
    }

    /// <summary>The five ranks around the player's own: two above and two below where there are so many.</summary>
    [Script(nameof(Script.Arena.ArenaMyRanking))]
    static object MyRanking(Character character, int type)
    {
        Refusal.Unless(type is >= 0 and < ArenaRecord.Kinds);
        var ranking = ArenaOrder.Of(character.Store.Characters.All(), type);
        var own = ranking.FindIndex(entry => entry.Character.Id == character.Id);
        var first = Math.Clamp(own - Neighbours / 2, 0, Math.Max(0, ranking.Count - Neighbours));
        return new Dictionary<string, object>
        {
            [Reply.Neighbours] = Rows(ranking, first, Math.Min(ranking.Count, first + Neighbours), type),
        };
    }

    /// <summary>Everyone's ranks 1 to 50, or the player's and the friends' 1 to 30, in the window that is asked.</summary>
    [Script(nameof(Script.Arena.ArenaRanking))]
    static object Ranking(Character character, int type, int isfriend, int min, int max)
    {
        Refusal.Unless(type is >= 0 and < ArenaRecord.Kinds && isfriend is 0 or 1);
        var among = isfriend == 1 ? Friends(character) : character.Store.Characters.All();
        var ranking = ArenaOrder.Of(among, type);
        var last = Math.Min(max, isfriend == 1 ? FriendsWindow : TopWindow);
        var first = Math.Max(min, 1);
        return new Dictionary<string, object>
        {
            [Reply.Ranking] = Rows(ranking, first - 1, Math.Min(last, ranking.Count), type),
        };
    }

    /// <summary>
    /// One opponent, or three against three: three opponents, then the caller's side, the caller and the seat-mates
    /// that the form names, who must be in the caller's room, or bots in their place.
    /// </summary>
    [Script(nameof(Script.Arena.ArenaRandomAI))]
    static object RandomBots(
        Character character,
        RoomHub rooms,
        int type,
        int idnum2 = 0,
        int chargen2 = 0,
        int idnum3 = 0,
        int chargen3 = 0
    )
    {
        Refusal.Unless(type is 0 or 2);
        var room = rooms.Find(character.AccountId)?.Room;
        Character? Mate(long account, int slot)
        {
            if (account == 0)
                return null;
            Refusal.Unless(room is not null && rooms.Find(account)?.Room == room && account != character.AccountId);
            return character.Store.Characters.Find(account, slot) ?? throw new Refusal();
        }
        var mates = type == 2 ? new[] { Mate(idnum2, chargen2), Mate(idnum3, chargen3) } : [];
        // The bots fill a matching room that its master closed short; their match is the one its seats report.
        var match = rooms.FillArenaWithBots(
            character.AccountId,
            type == 2,
            mates.OfType<Character>().Select(mate => mate.AccountId)
        );
        Refusal.Unless(match is not null);
        HashSet<long> excluded = [character.AccountId, .. mates.OfType<Character>().Select(mate => mate.AccountId)];
        var opponents = ArenaBots.Choose(character, excluded, type == 2 ? ArenaStaticSeats : 1);
        excluded.UnionWith(opponents.Select(bot => bot.AccountId));
        List<Character> entries = [.. opponents];
        List<Character> allies = [];
        if (type == 2)
        {
            allies = ArenaBots.Choose(character, excluded, mates.Count(mate => mate is null));
            var seats = new Queue<Character>(allies);
            entries.Add(character);
            entries.AddRange(mates.Select(mate => mate ?? seats.Dequeue()));
        }
        rooms.SetArenaBots(match!, opponents.Select(bot => bot.Id), allies.Select(bot => bot.Id));
        return new Dictionary<string, object>
        {
            [Reply.Bots] = entries.ConvertAll(bot => new Dictionary<string, object>
            {
                [Reply.BotId] = bot.AccountId,
                [Reply.BotCharacter] = bot.Slot,
                [Reply.BotName] = bot.Name,
                [Reply.BotLevel] = bot.Profile.Level,
                [Reply.Score] = bot.State<ArenaRecord>().Scores[type],
            }),
        };
    }

    const int ArenaStaticSeats = 3;

    static List<Character> Friends(Character character) =>
        [
            character,
            .. character
                .State<FriendBook>()
                .Friends.Select(id => character.Store.Characters.Find(id))
                .OfType<Character>(),
        ];

    /// <summary>The entries from one place to before another, as ranks from 1.</summary>
    static List<Dictionary<string, object>> Rows(List<ArenaOrder.Entry> ranking, int from, int to, int type)
    {
        List<Dictionary<string, object>> rows = [];
        for (var place = from; place < to; place++)
        {
            var entry = ranking[place];
            rows.Add(
                new()
                {
                    [Reply.Rank] = place + 1,
                    [Reply.CharacterId] = entry.Character.AccountId,
                    [Reply.Gender] = entry.Character.Slot,
                    [Reply.Name] = entry.Character.Name,
                    [Reply.Score] = entry.Record.Scores[type],
                }
            );
        }
        return rows;
    }
}
