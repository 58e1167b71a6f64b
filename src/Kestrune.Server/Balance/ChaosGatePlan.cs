namespace Kestrune.Server.Balance;

/// <summary>
/// Who storms the castle: groups of five, one kind leading each with two others. The client sends them one a second
/// and rolls elites among them, whose strength it multiplies, so the kinds keep the numbers of an early stage. A run
/// whose every monster falls is won, so the groups are many: the last grade asks for four fifths of them.
/// </summary>
public static class ChaosGatePlan
{
    static readonly string[] Kinds = ["Slugoom", "Gremlin", "BabyTroll", "Chunk", "Snapper", "Nekobo"];

    /// <summary>The stage, counted from 0, whose numbers the monsters take.</summary>
    const int StatsStage = 20;

    const int Groups = 100;
    const int Leaders = 3;
    const int Experience = 4;

    public static IReadOnlyList<MonsterColumn> Columns { get; } = Make();

    /// <summary>The most that one monster is worth in points.</summary>
    public static int HighestPoints => Columns.Max(column => column.Stats.Worth) * MonsterReplies.PointsPerWorth;

    static List<MonsterColumn> Make()
    {
        var kinds = Array.ConvertAll(Kinds, name => MonsterKind.Find(name) ?? throw new InvalidDataException(name));
        return
        [
            .. kinds.Select(
                (kind, column) =>
                    new MonsterColumn(
                        MonsterStats.Of(kind, StatsStage),
                        [
                            .. Enumerable
                                .Range(0, Groups)
                                .Select(group => new int[CountIn(group % kinds.Length, column, kinds.Length)]),
                        ],
                        Experience
                    )
            ),
        ];
    }

    /// <summary>Each group is led by its own kind, three strong, and the next two kinds bring one each.</summary>
    static int CountIn(int leader, int column, int kinds) =>
        column == leader ? Leaders
        : (column - leader + kinds) % kinds is 1 or 2 ? 1
        : 0;
}
