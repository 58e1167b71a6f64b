namespace Kestrune.Server.Balance;

/// <summary>
/// Who storms the castle: groups of five, one kind leading each with two others, in tiers that grow stronger as the
/// run goes on, from an early stage's numbers to a late one's. The client sends them one a second and rolls elites
/// among them. A run whose every monster falls is won, so the groups are many: the last grade asks for four fifths.
/// </summary>
public static class ChaosGatePlan
{
    static readonly string[] Kinds = ["Slugoom", "Gremlin", "BabyTroll", "Chunk", "Snapper", "Nekobo"];

    /// <summary>The stage, counted from 0, whose numbers each tier's monsters take.</summary>
    static readonly int[] TierStages = [20, 50, 80, 110, 140];

    const int GroupsPerTier = 20;
    const int Leaders = 3;
    const int Experience = 4;

    public static IReadOnlyList<MonsterColumn> Columns { get; } = Make();

    /// <summary>The most that one monster is worth in points.</summary>
    public static int HighestPoints => Columns.Max(column => column.Stats.Worth) * MonsterReplies.PointsPerWorth;

    static int Groups => TierStages.Length * GroupsPerTier;

    static List<MonsterColumn> Make()
    {
        var kinds = Array.ConvertAll(Kinds, name => MonsterKind.Find(name) ?? throw new InvalidDataException(name));
        return
        [
            .. TierStages.SelectMany(
                (stage, tier) =>
                    kinds.Select(
                        (kind, column) =>
                            new MonsterColumn(
                                MonsterStats.Of(kind, stage),
                                [.. Enumerable.Range(0, Groups).Select(group => new int[CountIn(group, tier, column)])],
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
        var leader = group % Kinds.Length;
        return column == leader ? Leaders
            : (column - leader + Kinds.Length) % Kinds.Length is 1 or 2 ? 1
            : 0;
    }
}
