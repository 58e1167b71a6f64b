using Kestrune.Server.Scripts.BossRaid;

namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// The least time an arena match could take: what the game shows from the close of the matching room to the report,
/// and the losers' field HP worn down by the winners' strongest blows, as the raid's proof reckons them.
/// </summary>
static class ArenaProof
{
    /// <summary>
    /// After the close: the wait before the team lists, the opponents shown, the hand-over, the field's full loading
    /// bar, the count-down and the end check's wait. The loading scene and the field's loading steps come on top.
    /// </summary>
    static readonly TimeSpan Presentation = TimeSpan.FromSeconds(1 + 2 + 1 + 0.6 + 3.2 + 0.3);

    /// <summary>A level gap of this much adds the whole blow once more.</summary>
    const int LevelsPerDoubling = 100;

    /// <summary>The match, as one of its seats sees it, had time to be fought for the side that the seat names.</summary>
    public static bool HadTime(Store store, ArenaMatch.View match, bool byOwnSide) =>
        store.Now - match.Match.BegunAt >= LeastFight(store, match, byOwnSide);

    public static TimeSpan LeastFight(Store store, ArenaMatch.View match, bool byOwnSide)
    {
        var (own, others) = (
            Fighters(store, match.Mates, match.BotAllies),
            Fighters(store, match.Opponents, match.BotOpponents)
        );
        var (winners, losers) = byOwnSide ? (own, others) : (others, own);
        var weakest = losers.Count == 0 ? 0 : losers.Min(loser => loser?.Profile.Level ?? 0);
        var strength = winners.Sum(winner =>
            (double)RaidProof.StrongestBlow(winner)
            * (1 + Math.Max(0, ((winner?.Profile.Level ?? 0) - weakest) / LevelsPerDoubling))
        );
        var hp = losers.Sum(loser => (double)FieldHp(loser));
        return Presentation + TimeSpan.FromSeconds(hp / (Math.Max(1, strength) * RaidProof.BlowsPerSecond));
    }

    /// <summary>The least HP that a character stands in the field with: its plain HP, before gear and defence.</summary>
    public static int FieldHp(Character? fighter) =>
        fighter is null
            ? 0
            : StatFormulas.Hp(fighter.Profile.Level, fighter.Profile.Attributes.Vitality, bonus: 0)
                * ArenaRules.HpTimes;

    /// <summary>The characters of the seats, each by its account and name, and the server's characters beside them.</summary>
    public static List<Character?> Fighters(
        Store store,
        IEnumerable<(long Account, string Name)> seats,
        IEnumerable<long> bots
    ) =>
        [
            .. seats.Select(seat =>
                store.Characters.Named(seat.Name) is { } named && named.AccountId == seat.Account ? named : null
            ),
            .. bots.Select(id => store.Characters.Find(id)),
        ];
}
