namespace Kestrune.Protocol.Rules;

/// <summary>What the tutorial's cards pay that the cards also write, so that the two agree.</summary>
public static class TutorialGrants
{
    /// <summary>
    /// The first companion's strengthening, as its card writes it. A two-star's most is one above it, so the one
    /// strengthening that the lesson makes leaves it ready to evolve with the twin that the next cards bring.
    /// </summary>
    public const int FirstCompanionStrengthen = 2;

    public const string LastSword = "Broadsword";
    public const int LastExperience = 500;
}
