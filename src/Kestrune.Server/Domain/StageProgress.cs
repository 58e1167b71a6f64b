namespace Kestrune.Server.Domain;

/// <summary>Stages are counted from 0 here.</summary>
public sealed class StageProgress
{
    public const int MostStars = 3;

    /// <summary>The best result of each cleared stage. Stages are cleared in order.</summary>
    public List<int> Stars { get; set; } = [];

    public int HighestOpen => Math.Min(Stars.Count, Progression.StageCount - 1);

    public void RecordClear(int stage, int stars)
    {
        Refusal.Unless(stage >= 0 && stage <= HighestOpen && stars is >= 0 and <= MostStars);
        if (stage == Stars.Count)
            Stars.Add(stars);
        else
            Stars[stage] = Math.Max(Stars[stage], stars);
    }
}
