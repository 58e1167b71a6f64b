namespace Kestrune.Protocol.Rules;

/// <summary>The shares that a party adds to a stage's rewards, by the number of other members who finish it.</summary>
public static class PartyBonus
{
    public static IReadOnlyList<float> Experience { get; } = [0, 0.05f, 0.1f, 0.15f, 0.2f];
    public static IReadOnlyList<float> Gold { get; } = [0, 0.15f, 0.3f, 0.5f, 0.7f];
}
