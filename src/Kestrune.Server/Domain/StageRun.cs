namespace Kestrune.Server.Domain;

/// <summary>The stage that a character has paid for. It yields one chest and one clear; a new start replaces it.</summary>
public sealed class StageRun
{
    /// <summary>Counted from 0.</summary>
    public int? Stage { get; set; }

    /// <summary>None until the chest is opened.</summary>
    public int? ChestGold { get; set; }

    public void Start(int stage) => (Stage, ChestGold) = (stage, null);

    public void OpenChest(int stage, int gold)
    {
        Refusal.Unless(Stage == stage && ChestGold is null);
        ChestGold = gold;
    }

    /// <returns>The gold that the chest held.</returns>
    public int Finish(int stage)
    {
        Refusal.Unless(Stage == stage);
        var gold = ChestGold ?? 0;
        (Stage, ChestGold) = (null, null);
        return gold;
    }
}
