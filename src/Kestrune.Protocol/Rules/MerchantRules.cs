namespace Kestrune.Protocol.Rules;

/// <summary>What the merchant charges: the same figure on the purchase screen and at the till.</summary>
public static class MerchantRules
{
    /// <summary>The production skill that lowers the merchant's prices.</summary>
    public const int DiscountSkill = 101;

    /// <summary>The most of one good bought at once, and the most that one bag cell holds of it.</summary>
    public const int MostAtOnce = 25;

    const int PercentPerLevel = 4;

    /// <summary>The unit price times the count, less 4 % for each level of the discount skill, halves to even.</summary>
    public static int Total(int unitPrice, int count, int discountLevel)
    {
        float total = (long)unitPrice * count;
        return int.CreateSaturating(MathF.Round(total + PercentPerLevel * discountLevel * -0.01f * total));
    }
}
