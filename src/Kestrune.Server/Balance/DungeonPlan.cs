namespace Kestrune.Server.Balance;

/// <summary>Who fights in a daily dungeon: one wave of its monster, as strong as a stage of its difficulty.</summary>
public static class DungeonPlan
{
    /// <summary>The stage, counted from 0, whose monsters each difficulty matches.</summary>
    static readonly int[] StageOfDifficulty = [24, 72, 120];

    const int FirstCount = 6;
    const int MorePerDifficulty = 2;
    const int NearestPlace = 5;

    /// <summary>What the dungeon's monsters together give, as a share of its stage's own experience.</summary>
    const float ExperienceShare = 0.5f;

    public static IReadOnlyList<MonsterColumn> Of(DailyDungeonRow dungeon, int difficulty)
    {
        var stage = StageOfDifficulty[difficulty];
        var kind = MonsterKind.Find(dungeon.Monster) ?? throw new InvalidDataException(dungeon.Monster);
        var count = FirstCount + MorePerDifficulty * difficulty;
        var experience = StatFormulas.Ceiling(Progression.StageExperience(stage) * ExperienceShare / count);
        int[] places = [.. Enumerable.Range(NearestPlace, count)];
        return [new MonsterColumn(MonsterStats.Of(kind, stage), [places], experience)];
    }
}
