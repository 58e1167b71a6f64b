namespace Kestrune.Server.Domain;

/// <summary>
/// The stage that a character has paid for. It yields one chest and one clear, neither before its waves can have been
/// fought since the stamina was spent; a new start replaces it.
/// </summary>
public sealed class StageRun
{
    /// <summary>Counted from 0.</summary>
    public int? Stage { get; set; }

    /// <summary>When the stamina of the start was spent.</summary>
    public DateTimeOffset StartedAt { get; set; }

    /// <summary>None until the chest is opened.</summary>
    public int? ChestGold { get; set; }

    public void Start(int stage, DateTimeOffset now) => (Stage, ChestGold, StartedAt) = (stage, null, now);

    public void OpenChest(int stage, int gold, DateTimeOffset now)
    {
        Refusal.Unless(Stage == stage && ChestGold is null && IsFought(now));
        ChestGold = gold;
    }

    /// <returns>The gold that the chest held.</returns>
    public int Finish(int stage, DateTimeOffset now)
    {
        Refusal.Unless(Stage == stage && IsFought(now));
        var gold = ChestGold ?? 0;
        (Stage, ChestGold) = (null, null);
        return gold;
    }

    bool IsFought(DateTimeOffset now) => now - StartedAt >= StagePlan.LeastRunTime(Stage!.Value);
}
