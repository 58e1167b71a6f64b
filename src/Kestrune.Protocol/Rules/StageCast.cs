namespace Kestrune.Protocol.Rules;

/// <summary>The kinds of monster that are met in a stage, which is counted from 0.</summary>
public static class StageCast
{
    const int MostKinds = 4;

    /// <summary>By this stage of an area all of its kinds have been met.</summary>
    const int StagesToMeetAll = 8;

    public static List<MonsterKind> Of(int stage) => Boss(stage) is { } boss ? [.. Troops(stage), boss] : Troops(stage);

    public static MonsterKind? Boss(int stage) =>
        StageRules.EndsArea(stage) ? Natives(stage).Single(kind => kind.Boss) : null;

    /// <summary>A foot soldier first, then some of the area's other kinds, which join in as the area goes on.</summary>
    public static List<MonsterKind> Troops(int stage)
    {
        var step = stage % StageRules.StagesPerArea;
        var natives = Natives(stage).Where(kind => !kind.Boss).OrderByDescending(IsFootSoldier).ToList();
        var met = natives.Take(2 + step * (natives.Count - 2) / StagesToMeetAll).ToList();
        var soldiers = met.FindAll(IsFootSoldier);
        var lead = soldiers[step % soldiers.Count];
        met.Remove(lead);

        var others = Math.Min(met.Count, MostKinds - (StageRules.EndsArea(stage) ? 2 : 1));
        return [lead, .. Enumerable.Range(step * 2, others).Select(index => met[index % met.Count])];
    }

    public static bool IsFootSoldier(MonsterKind kind) => kind is { Heavy: false, Shot: "" };

    static IEnumerable<MonsterKind> Natives(int stage) =>
        MonsterKind.All.Where(kind => kind.Area == StageRules.Area(stage));
}
