using Kestrune.Server.Rooms;

namespace Kestrune.Server.Scripts.BossRaid;

/// <summary>
/// Whether a raid that its room saw was won: the boss's health, from the blows that its fighters passed on, each cut
/// to the strongest that the fighter could land by the server's record of the character; and a fight no shorter than
/// the raid's first wave and its boss take at their fastest.
/// </summary>
static class RaidProof
{
    /// <summary>
    /// What worn gear's options, gems, accessories, the guild, costumes, tier options, buffs and companions' gifts can
    /// add to the hero's attack, beyond its strength and its weapon. Set well above the most that those give together.
    /// </summary>
    public const float AttackHeadroom = 3;

    /// <summary>The margin for critical damage beyond the character's own, which gear and companions raise.</summary>
    public const float CriticalHeadroom = 1.5f;

    /// <summary>What the skills' own bonus and companions' gifts can add to a skill's damage.</summary>
    public const float SkillHeadroom = 1.5f;

    /// <summary>A companion's critical blow: its own factor at the least, with room for what raises it.</summary>
    const float CompanionCritical = 1.25f * CriticalHeadroom;

    /// <summary>
    /// At most as many blows a second as a hero's swings, its skills' hits and its companions' shots land together.
    /// </summary>
    public const float BlowsPerSecond = 4;

    /// <summary>
    /// What the raid's scene shows before its first wave, whoever fights: the loading bar's half second and hundred
    /// frames, and the boss's fade-in of three seconds.
    /// </summary>
    static readonly TimeSpan BeforeTheFight = TimeSpan.FromSeconds(0.5 + 101 / 60.0 + 3);

    /// <summary>The wait between the boss's fall and the report of the end.</summary>
    static readonly TimeSpan BeforeTheReport = TimeSpan.FromSeconds(2.5);

    /// <summary>What the raid's scene shows before its first wave and after the boss falls, whoever fights.</summary>
    static readonly TimeSpan Presentation = BeforeTheFight + BeforeTheReport;

    /// <summary>The first wave must fall before the boss comes, and the boss itself; the later waves need not.</summary>
    static readonly int HpToFell =
        RaidWave.All.Sum(kind => kind.CountAt(0) * kind.Hp)
        + RaidWave.All.Where(kind => kind.Boss).Sum(kind => kind.Hp);

    public static bool IsWon(RaidRecord raid, IReadOnlyDictionary<RaidFighter, int> strongest, DateTimeOffset now)
    {
        long dealt = raid.Blows.Sum(fighter => fighter.Value.Sum(blow => (long)Math.Min(blow, strongest[fighter.Key])));
        return dealt >= BossHp && now - raid.Opened >= LeastFight(strongest.Values);
    }

    /// <summary>
    /// The least health that the boss can have this long after the raid opened, with a team whose strongest blows these
    /// are: the first wave and the boss fall at that team's fastest pace, as the least fight reckons it, so that a boss
    /// felled no sooner than this leaves a report that the least fight lets through.
    /// </summary>
    public static long LeastBossHp(TimeSpan sinceOpened, IEnumerable<int> strongestBlows)
    {
        var fought = Math.Max(0, (sinceOpened - BeforeTheFight).TotalSeconds);
        var dealt = fought * Math.Max(1, strongestBlows.Sum()) * (double)BlowsPerSecond;
        return (long)Math.Clamp(Math.Floor(HpToFell - dealt), 0, BossHp);
    }

    /// <summary>The boss's full health, as the monster table gives it to every client.</summary>
    public static int BossHp => RaidWave.All.Where(kind => kind.Boss).Sum(kind => kind.Hp);

    public static TimeSpan LeastFight(IEnumerable<int> strongestBlows) =>
        Presentation + TimeSpan.FromSeconds(HpToFell / (Math.Max(1, strongestBlows.Sum()) * (double)BlowsPerSecond));

    /// <summary>The strongest blow of the hero or of one of its battle team, on the boss; none for a stranger.</summary>
    public static int StrongestBlow(Character? fighter)
    {
        if (fighter is null)
            return 0;
        var weapon = fighter.Bags.WornGear.FirstOrDefault(gear => gear.Kind == ItemKind.Weapon)?.AttackMax ?? 0;
        var attack = StatFormulas.Attack(fighter.Profile.Attributes.Strength, weapon) * AttackHeadroom;
        var critical = attack * Progression.CriticalDamage * CriticalHeadroom;
        var skill =
            attack * fighter.Skills.Learned(SkillClass.Active).Select(SkillFactor(fighter)).DefaultIfEmpty(0).Max();
        var companion = fighter
            .Bags.Team.Select(pet => pet.AttackMax * (1 + pet.Row.Damage) * CompanionCritical)
            .DefaultIfEmpty(0)
            .Max();
        return StatFormulas.Ceiling(Math.Max(critical, Math.Max(skill, companion)));
    }

    /// <summary>How many times the attack a skill's hit deals at its level, with room for what raises skills' damage.</summary>
    static Func<SkillRow, float> SkillFactor(Character fighter) =>
        skill =>
        {
            var damage = skill.DamageAt(fighter.Skills.LevelOf(skill));
            return (skill.Method == 1 ? 1 + damage : damage) * SkillHeadroom;
        };
}
