namespace Kestrune.Server.Domain;

public sealed class Profile
{
    public const int LastTutorialStep = 10;

    public int Level { get; set; } = 1;

    /// <summary>Gathered within the current level.</summary>
    public int Experience { get; set; }
    public int Hair { get; set; }
    public int Face { get; set; }
    public bool SawIntro { get; set; }

    /// <summary>
    /// The last lesson done. A new character starts at 0; a profile stored before lessons were counted has them all done.
    /// </summary>
    public int TutorialStep { get; set; } = LastTutorialStep;
    public int Reputation { get; set; }
    public string ClassRank { get; set; } = "Bronze";

    public BaseAttributes Attributes => Progression.AttributesAt(Level);

    internal int Gain(int experience)
    {
        var before = Level;
        (Level, Experience) = Progression.Advance(Level, Wallet.Sum(Experience, experience));
        return Level - before;
    }
}
