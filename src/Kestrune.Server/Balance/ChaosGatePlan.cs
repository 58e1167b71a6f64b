namespace Kestrune.Server.Balance;

/// <summary>
/// Who storms the castle: groups of five, one kind leading each with two others, in tiers that grow stronger as the
/// run goes on, from an early stage's numbers to a late one's. The client sends them one a second and rolls elites
/// among them. A run whose every monster falls is won, so the groups are many: the last grade asks for four fifths.
/// A monster takes the numbers of the table's column that names its kind, so each tier brings kinds of its own, from
/// the later areas as it goes, and no kind is named twice.
/// </summary>
public static class ChaosGatePlan
{
    /// <summary>Each tier's six kinds, all of them fighting at close quarters.</summary>
    static readonly string[][] TierKinds =
    [
        ["Slugoom", "Gremlin", "BabyTroll", "Chunk", "Snapper", "Nekobo"],
        ["Varmint", "ViciousHerb", "Gasher", "Arachmite", "CryptidTrapper", "WildMoss"],
        ["Tiki", "Shellback", "Duskfang", "SpiritReaver", "Flamberg", "Bonewalker"],
        ["Akhlut", "Cardice", "Dirus", "Eigos", "Luit", "Mirka"],
        ["Drakata", "Galoxia", "Gariga", "Myltoin", "Sela", "Skoren"],
    ];

    /// <summary>How many kinds each tier brings.</summary>
    const int KindsPerTier = 6;

    /// <summary>The stage, counted from 0, whose numbers each tier's monsters take.</summary>
    static readonly int[] TierStages = [20, 50, 80, 110, 140];

    const int GroupsPerTier = 20;
    const int Leaders = 3;
    const int Experience = 4;

    public static IReadOnlyList<MonsterColumn> Columns { get; } = Make();

    /// <summary>The waves of a run: a group of the table is a wave, and none comes after the last.</summary>
    public static int Waves => TierStages.Length * GroupsPerTier;

    /// <summary>Most monsters stand on the field at once, so that the kills may run this far ahead of the stream.</summary>
    const int MostOnField = 30;

    /// <summary>Each group's monsters' points, in the order the groups come.</summary>
    static readonly int[][] GroupPoints = [.. Enumerable.Range(0, Waves).Select(PointsOf)];

    /// <summary>
    /// The most points that a run which reached so many waves can have: its kills (a wave's worth for each, and the
    /// few of the next that it began) at the dearest of the monsters that had come by then.
    /// </summary>
    public static long MostPoints(int waves)
    {
        var kills = ChaosGateRules.KillsPerWave * (waves + 1) - 1;
        var groupsCome = Math.Min(Waves, (kills + MostOnField) / ChaosGateRules.KillsPerWave + 1);
        return GroupPoints
            .Take(groupsCome)
            .SelectMany(points => points)
            .OrderDescending()
            .Take(kills)
            .Sum(points => (long)points);
    }

    /// <summary>
    /// The least time in which so many waves can fall to a hero whose strongest blow is this, striking so many blows a
    /// second on every monster at once: each wave no sooner than its last monster comes (the first at once, then one a
    /// second, with a second's pause after each group), and no sooner than its monsters' HP, less their defence on each
    /// blow, allows after the wave before.
    /// </summary>
    /// <summary>A wave's last monster comes this long before the next wave's first, and the first wave's at once.</summary>
    const int LastGap = 2;

    public static TimeSpan LeastTime(int waves, int strongestBlow, double blowsPerSecond)
    {
        var seconds = 0.0;
        for (var wave = 0; wave < Math.Min(waves, Waves); wave++)
        {
            var fight = Columns.Sum(column =>
                column.Places[wave].Length
                * column.Stats.Hp
                / (Math.Max(1, strongestBlow - column.Stats.Defense) * Math.Max(blowsPerSecond, 1e-3))
            );
            seconds = Math.Max(seconds + fight, (wave + 1) * ChaosGateRules.SecondsPerWave - LastGap);
        }
        return TimeSpan.FromSeconds(seconds);
    }

    static int[] PointsOf(int group) =>
        [
            .. Columns.SelectMany(column =>
                Enumerable.Repeat(column.Stats.Worth * MonsterReplies.PointsPerWorth, column.Places[group].Length)
            ),
        ];

    static List<MonsterColumn> Make()
    {
        return
        [
            .. TierStages.SelectMany(
                (stage, tier) =>
                    TierKinds[tier]
                        .Select(name => MonsterKind.Find(name) ?? throw new InvalidDataException(name))
                        .Select(
                            (kind, column) =>
                                new MonsterColumn(
                                    MonsterStats.Of(kind, stage),
                                    [
                                        .. Enumerable
                                            .Range(0, Waves)
                                            .Select(group => new int[CountIn(group, tier, column)]),
                                    ],
                                    Experience
                                )
                        )
            ),
        ];
    }

    /// <summary>Each group of its tier is led by its own kind, three strong, and the next two kinds bring one each.</summary>
    static int CountIn(int group, int tier, int column)
    {
        if (group / GroupsPerTier != tier)
            return 0;
        var leader = group % KindsPerTier;
        return column == leader ? Leaders
            : (column - leader + KindsPerTier) % KindsPerTier is 1 or 2 ? 1
            : 0;
    }
}
