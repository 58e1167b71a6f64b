namespace Kestrune.Server.Balance;

/// <summary>One kind in a stage.</summary>
/// <param name="Places">For each wave, how far ahead of the player each of them appears.</param>
/// <param name="Experience">For each one defeated.</param>
public sealed record MonsterColumn(MonsterStats Stats, int[][] Places, int Experience)
{
    public int Count => Places.Sum(wave => wave.Length);
}

/// <summary>Who fights in a stage, and in which waves. It follows from the stage's number alone.</summary>
public static class StagePlan
{
    const int FirstWaves = 3;
    const int MostWaves = 5;
    const int StagesPerExtraWave = 8;
    const int FirstWaveSize = 2;
    const int LargestWave = 5;
    const int BossEscort = 2;

    // A wave arrives within the part of the road that a hero facing it sees clear of the controls on the right:
    // its farthest member, the broadest of bosses included, still stands wholly in view.
    const int NearestPlace = 5;
    const int PlaceGap = 1;
    const int AmbushPlace = -7;

    /// <summary>What the monsters together add to the stage's own experience.</summary>
    const float ExperienceShare = 0.2f;

    /// <summary>
    /// In seconds, as the client counts them, whole: no stage is won in less. A wave comes as soon as the last one has
    /// fallen, so a strong hero meets and beats several within a second, and their count sets no longer bound.
    /// </summary>
    public const int LeastClearTime = 1;

    /// <summary>The least that a wave holds up a run: it must arrive, and its last member begin to fall.</summary>
    static readonly TimeSpan LeastPerWave = TimeSpan.FromSeconds(1);

    /// <summary>What the clear's figures show before the chest is asked for, which no run skips.</summary>
    static readonly TimeSpan ResultBeforeChest = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The least time from the stamina's spending to the chest: its waves at their quickest, and the result before
    /// the chest. A veteran on its way through the first stages takes twice that, loading and walking in.
    /// </summary>
    /// <param name="stage">Counted from 0.</param>
    public static TimeSpan LeastRunTime(int stage) => WaveCount(stage) * LeastPerWave + ResultBeforeChest;

    static int WaveCount(int stage) => Math.Min(FirstWaves + stage / StagesPerExtraWave, MostWaves);

    /// <param name="stage">Counted from 0.</param>
    public static IReadOnlyList<MonsterColumn> Of(int stage)
    {
        var kinds = StageCast.Troops(stage);
        var waves = Waves(stage, kinds);
        var columns = waves.SelectMany(wave => wave).Select(spawn => spawn.Kind).Distinct();
        var stats = columns.Select(kind => MonsterStats.Of(kind, stage)).ToList();
        var worth = stats.Sum(monster => monster.Worth * PlacesOf(monster.Kind).Sum(wave => wave.Length));
        var experience = Progression.StageExperience(stage) * ExperienceShare / worth;
        return
        [
            .. stats.Select(monster => new MonsterColumn(
                monster,
                PlacesOf(monster.Kind),
                StatFormulas.Ceiling(experience * monster.Worth)
            )),
        ];

        int[][] PlacesOf(MonsterKind kind) =>
            [.. waves.Select(wave => wave.Where(spawn => spawn.Kind == kind).Select(spawn => spawn.Place).ToArray())];
    }

    // Clients count a wave only if it holds the first kind, so that one opens every wave.
    static List<List<Spawn>> Waves(int stage, List<MonsterKind> kinds)
    {
        var count = WaveCount(stage);
        var turn = 0;
        var waves = new List<List<Spawn>>();
        for (var wave = 0; wave < count; wave++)
        {
            var size = Math.Min(FirstWaveSize + (wave + (int)Math.Sqrt(stage / 2.0)) / 2, LargestWave);
            var members = Enumerable.Range(0, size).Select(index => index == 0 ? kinds[0] : NextKind()).ToList();
            var hasAmbush = wave > 0 && (stage < StagesPerExtraWave ? wave == count - 1 : (stage + wave) % 3 == 0);
            waves.Add(LineUp(members, hasAmbush));
        }
        if (StageCast.Boss(stage) is { } boss)
            waves[^1] = LineUp([.. Enumerable.Repeat(kinds[0], BossEscort), boss]);
        return waves;

        MonsterKind NextKind() => kinds[++turn % kinds.Count];
    }

    /// <summary>
    /// Foot soldiers stand in front of the rest. In an ambush the first comes from behind, past the companions ahead,
    /// so that a hero who leaves the fighting to them pays for it: in the first stages, in their last wave.
    /// </summary>
    static List<Spawn> LineUp(List<MonsterKind> members, bool hasAmbush = false) =>
        [
            .. members
                .OrderByDescending(StageCast.IsFootSoldier)
                .Select(
                    (kind, index) =>
                        new Spawn(kind, hasAmbush && index == 0 ? AmbushPlace : NearestPlace + index * PlaceGap)
                ),
        ];

    readonly record struct Spawn(MonsterKind Kind, int Place);
}
