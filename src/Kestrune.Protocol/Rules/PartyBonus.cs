namespace Kestrune.Protocol.Rules;

public static class PartyBonus
{
    /// <summary>The share of a stage's experience that is added, by the number of players who finish it.</summary>
    public static IReadOnlyList<float> Experience { get; } = [0, 0, 0.1f, 0.2f, 0.3f];
}
