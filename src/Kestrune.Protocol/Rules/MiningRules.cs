namespace Kestrune.Protocol.Rules;

/// <summary>The rules of the mine and the jungle that client and server both keep.</summary>
public static class MiningRules
{
    public const int MinimumLevel = 10;

    /// <summary>The finds that are no material.</summary>
    public const int Key = 1;
    public const int KeyPackage = 100;

    /// <summary>The stamina that each of them gives.</summary>
    public const int KeyStamina = 1;
    public const int KeyPackageStamina = 200;

    /// <summary>The MP that one find costs.</summary>
    public const int MpPerFind = 8;

    /// <summary>One find takes this long to gather, so none comes sooner after the last.</summary>
    public const float SecondsPerFind = 4;

    /// <summary>The gathering skill's count at which each level gives way to the next: level 1 ends at 300.</summary>
    static readonly int[] LevelEnds = [300, 500, 1000, 2000];

    /// <summary>The count at which that level rises, or 0 for a level that does not.</summary>
    public static int CountToRise(int skillLevel) =>
        skillLevel >= 1 && skillLevel <= LevelEnds.Length ? LevelEnds[skillLevel - 1] : 0;

    /// <summary>Whether a find that makes this count raises a skill of that level.</summary>
    public static bool Rises(int skillLevel, int count) => count > 0 && count == CountToRise(skillLevel);

    public static bool IsRare(int find) => find is 360 or 362 or Key or KeyPackage;

    /// <summary>The MP that a potion of slot two gives in the mine; 0 for one that is no MP potion.</summary>
    public static int PotionMp(string potion, int maxMp) =>
        potion switch
        {
            "Large MP Potion" => 120,
            "Medium MP Potion" => 55,
            "Small MP Potion" => 25,
            "Artisans Potion(MP)" or "Superlative Potion(MP)" => (int)MathF.Round(maxMp * 0.2f),
            _ => 0,
        };
}
