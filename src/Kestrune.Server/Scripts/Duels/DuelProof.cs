using Kestrune.Server.Scripts.BossRaid;

namespace Kestrune.Server.Scripts.Duels;

/// <summary>
/// The least time a duel could take: the way into its scene, and the weakest offered opponent's side worn down by the
/// caller's strongest blows, as the raid's proof reckons them; never more than the battle clock, at whose end a duel
/// is won all the same.
/// </summary>
static class DuelProof
{
    /// <summary>The loading bar's half second and hundred frames, and the half second before the scene's overlay goes.</summary>
    static readonly TimeSpan Presentation = TimeSpan.FromSeconds(0.5 + 101 / 60.0 + 0.5);

    /// <summary>The battle clock, at whose end the side with more left standing wins.</summary>
    static readonly TimeSpan BattleClock = TimeSpan.FromSeconds(60);

    /// <summary>In the kinds with companions the hero and a whole team strike at once.</summary>
    const int TeamStrikers = 1 + DuelRules.TeamSize;

    public static TimeSpan LeastFight(Character caller, IEnumerable<Character> opponents, string mode)
    {
        var blows = RaidProof.StrongestBlow(caller) * (double)RaidProof.BlowsPerSecond;
        if (mode != DuelRules.Solo)
            blows *= TeamStrikers;
        var hp = opponents.Min(opponent => SideHp(opponent, mode));
        var fight = TimeSpan.FromSeconds(hp / Math.Max(1, blows));
        return Presentation + (fight < BattleClock ? fight : BattleClock);
    }

    /// <summary>What must fall on the opponent's side: the fighter alone, its team alone, or both.</summary>
    static double SideHp(Character opponent, string mode)
    {
        var hero = StatFormulas.Hp(opponent.Profile.Level, opponent.Profile.Attributes.Vitality, bonus: 0);
        var team = DuelOpponents.Team(opponent).Sum(pet => (double)pet.Hp);
        return mode switch
        {
            DuelRules.Solo => hero,
            DuelRules.CompanionBrawl => team,
            _ => hero + team,
        };
    }
}
