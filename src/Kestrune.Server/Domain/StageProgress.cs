namespace Kestrune.Server.Domain;

/// <summary>Stages are counted from 0 here.</summary>
public sealed class StageProgress
{
    public const int MostStars = 3;

    /// <summary>The best result of each cleared stage. Stages are cleared in order.</summary>
    public List<int> Stars { get; set; } = [];

    /// <summary>
    /// The stages not yet cleared whose first chest has been opened. A chest whose clear is never told leaves its stage
    /// uncleared, so the first clear's chest is kept here, not inferred from the stars.
    /// </summary>
    public List<int> FirstChests { get; set; } = [];

    public int HighestOpen => Math.Min(Stars.Count, Progression.StageCount - 1);

    /// <summary>Whether this chest of the stage is its first clear's; a stage has one such chest.</summary>
    public bool TakeFirstChest(int stage)
    {
        FirstChests.RemoveAll(opened => opened < Stars.Count);
        if (stage < Stars.Count || FirstChests.Contains(stage))
            return false;
        FirstChests.Add(stage);
        return true;
    }

    public void RecordClear(int stage, int stars)
    {
        Refusal.Unless(stage >= 0 && stage <= HighestOpen && stars is >= 0 and <= MostStars);
        if (stage == Stars.Count)
            Stars.Add(stars);
        else
            Stars[stage] = Math.Max(Stars[stage], stars);
    }
}
