namespace Kestrune.Protocol.Rules;

/// <summary>What the tutorial's cards pay that the cards also write, so that the two agree.</summary>
public static class TutorialGrants
{
    /// <summary>
    /// The first companion's strengthening: one short of its grade's most, so that the one strengthening the lesson
    /// makes leaves it ready to evolve with the twin that the next cards bring.
    /// </summary>
    public const int FirstCompanionStrengthen = 4;

    public const string LastSword = "Broadsword";
    public const int LastExperience = 500;
}
