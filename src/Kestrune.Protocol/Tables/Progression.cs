namespace Kestrune.Protocol.Tables;

public readonly record struct BaseAttributes(int Strength, int Intelligence, int Vitality, int Dexterity, int Agility);

/// <summary>The curves along which a character grows.</summary>
public static class Progression
{
    public const int MaxLevel = 150;
    public const int StageCount = 165;
    public const int SkillPointsPerLevel = 2;
    public const int CriticalDamage = 2;

    const int StartingAttribute = 5;
    const int LastStageLevel = 80;

    /// <summary>The share of a level that one clear of a stage gives to a character of the stage's level.</summary>
    const double LevelsPerClear = 0.45;
    const double HeadStart = 0.5;

    /// <summary>The experience that completes a level.</summary>
    public static int RequiredExperience(int level) => 60 + 10 * (int)(4 * Math.Pow(level, 1.7));

    /// <summary>Turns the experience gathered within a level into further levels.</summary>
    public static (int Level, int Experience) Advance(int level, int experience)
    {
        while (level < MaxLevel && experience >= RequiredExperience(level))
            experience -= RequiredExperience(level++);
        return (level, level == MaxLevel ? 0 : experience);
    }

    /// <summary>The character level that a stage, counted from 0, is made for.</summary>
    public static int StageLevel(int stage) => 1 + stage * (LastStageLevel - 1) / (StageCount - 1);

    /// <summary>The first few give more, so that a new character's first clear is also its first level.</summary>
    public static int StageExperience(int stage) =>
        (int)(RequiredExperience(StageLevel(stage)) * (LevelsPerClear + HeadStart / Math.Pow(stage + 1, 2)));

    public static BaseAttributes AttributesAt(int level)
    {
        var gained = level - 1;
        return new BaseAttributes(
            Strength: StartingAttribute + gained * 3 / 2,
            Intelligence: StartingAttribute + gained / 6,
            Vitality: StartingAttribute + gained / 3,
            Dexterity: StartingAttribute + gained / 2,
            Agility: StartingAttribute + gained / 4
        );
    }

    /// <summary>
    /// The same at every level: a level gained leaves the most stamina that the player's screens show as it was,
    /// until the character is loaded again.
    /// </summary>
    public const int MaxStamina = 60;

    /// <summary>The upgrade experience that takes a piece or a companion from this upgrade level to the next.</summary>
    public static int UpgradeExperience(int grade, int upgradeLevel) => 100 * grade * (upgradeLevel + 1);

    /// <summary>The upgrade experience that a piece or a companion gives when it is used up.</summary>
    public static int FodderExperience(int grade, int upgradeLevel) => 50 * grade * (upgradeLevel + 2);
}
