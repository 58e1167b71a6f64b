namespace Kestrune.Engine.Runtime;

/// <summary>The one mark for an operation whose feature does not exist yet.</summary>
public static class NotBuilt
{
    /// <summary>How the player is told. The game shows its message dialog.</summary>
    public static Action? Notice { get; set; }

    /// <param name="feature">What is missing, such as "guild screen".</param>
    /// <param name="quiet">True where the game makes the call unasked, so the player is told nothing.</param>
    public static void Yet(string feature, bool quiet = false)
    {
        Log.Info($"Not built: {feature}");
        if (!quiet)
            Notice?.Invoke();
    }
}
