namespace Kestrune.Protocol.Rules;

/// <summary>What client and server both know about stages, which are counted from 0 here.</summary>
public static class StageRules
{
    public const int StagesPerArea = 15;

    /// <summary>In gems.</summary>
    public const int RevivePrice = 10;

    /// <summary>Counted from 1.</summary>
    public static int Area(int stage) => stage / StagesPerArea + 1;

    /// <summary>The last stage of an area is its boss's.</summary>
    public static bool EndsArea(int stage) => (stage + 1) % StagesPerArea == 0;

    public static int StaminaCost(int stage) => 2 + Area(stage) / 2;

    /// <summary>In seconds.</summary>
    public static int TargetTime(int stage) => Math.Min(60 + 10 * stage, 150);
}
