namespace Kestrune.Journeys.Items;

static class BagClient
{
    /// <summary>Taps each in turn, and lets what it opens settle.</summary>
    public static void Tap(this Client game, params string[] controls)
    {
        foreach (var control in controls)
            game.Do($"tap {control}", "wait 0.4");
    }
}
