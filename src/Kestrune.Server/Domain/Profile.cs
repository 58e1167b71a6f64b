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

    /// <summary>The last step done. Nearly every screen waits for the steps, so all count as done from the start.</summary>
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
