namespace Kestrune.Game.Net;

/// <summary>
/// How long to wait before asking again a server that turned a post away because too many came at once. The pause
/// grows with each turn away, and each player's is drawn apart from the others', so that a rush thins out rather than
/// coming back all in the same instant.
/// </summary>
public static class BusyBackoff
{
    /// <summary>The status of a post that the server turned away before its turn.</summary>
    public const int Status = 503;

    const float Growth = 1.5f;
    const float MostSeconds = 4;

    /// <summary>The pause after the given number of turns away in a row (1 for the first), for a chance from 0 to 1.</summary>
    public static float Seconds(int turnedAway, float chance)
    {
        var full = Math.Min(WWWUtility.ResendPause * MathF.Pow(Growth, turnedAway - 1), MostSeconds);
        return full * (0.5f + 0.5f * chance);
    }
}
