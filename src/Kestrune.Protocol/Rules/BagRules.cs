namespace Kestrune.Protocol.Rules;

/// <summary>The bags that can be enlarged, numbered as the request names them.</summary>
public enum ExpandableBag
{
    None,
    Weapons,
    Armor,
    Accessory,

    /// <summary>Materials and consumables together.</summary>
    Stuff,
    Companion,
}

/// <summary>What selling pays and what a further page of a bag costs.</summary>
public static class BagRules
{
    /// <summary>The production skill that raises what a sale pays.</summary>
    public const int SaleSkill = 108;
    public const int MostPages = 10;

    const int PercentPerSaleLevel = 8;

    public static int SaleTotal(long prices, int saleSkillLevel) =>
        int.CreateSaturating(MathF.Round(PercentPerSaleLevel * saleSkillLevel * 0.01f * prices + prices));

    public static int PageSize(ExpandableBag bag) => bag == ExpandableBag.Companion ? 9 : 16;

    /// <summary>In gems, for a bag that now has this many cells.</summary>
    public static int ExpansionPrice(ExpandableBag bag, int cells) =>
        (cells / PageSize(bag)) switch
        {
            >= 3 => 100,
            2 => 50,
            _ => 200,
        };
}
