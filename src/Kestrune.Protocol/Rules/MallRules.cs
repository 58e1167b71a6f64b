namespace Kestrune.Protocol.Rules;

/// <summary>What the mall's screens and the server agree on about counts and draws.</summary>
public static class MallRules
{
    public const int MostAtOnce = 99;

    /// <summary>The offers that deal companions on cards.</summary>
    public static readonly int[] CompanionDraws = [13, 14, 15];

    public const int EquipmentDraw = 42;

    /// <summary>The offers shown with no count buttons, which start at one; a count keyed for them still holds.</summary>
    public static readonly int[] SingleOnly = [16, 17, 18, 30, 31, 32, 39, 40, 41, EquipmentDraw];

    public static bool IsCompanionDraw(int offer) => Array.IndexOf(CompanionDraws, offer) >= 0;

    public static bool IsSingleOnly(int offer) => Array.IndexOf(SingleOnly, offer) >= 0;

    /// <summary>The second figure of the inventory expansion's price label, "50 ~ 200".</summary>
    public const int ExpansionLabelTop = 200;
}
