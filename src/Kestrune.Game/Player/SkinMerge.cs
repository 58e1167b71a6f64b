namespace Kestrune.Game.Player;

/// <summary>The costume that the local player's body is composed with.</summary>
public class SkinMerge
{
    public static string CostumPart1 = "Armor1";
    public static string CostumPart2 = "Armor1";

    [OnReset]
    static void Reset() => CostumPart1 = CostumPart2 = "Armor1";
}
