namespace Kestrune.Protocol.Rules;

/// <summary>
/// What the blacksmith charges. Screens show these prices and the server charges them, so both sides compute them
/// here, in single precision and rounding halves to even, as the price tables were drawn up.
/// </summary>
public static class SmithPrices
{
    /// <summary>The production skill that takes a share off the upgrade and advance prices.</summary>
    public const int DiscountSkill = 104;
    const float DiscountPerLevel = 0.04f;

    const float UpgradeFactor = 4.729f;
    const int UpgradeFloorLevel = 10;

    const float AdvanceFactor = 230.6f;
    const float FusionFactor = 20 * 1.053f;

    // The single-precision value just below 895.5, as the ascension table was computed.
    const float AscensionFactor = 895.49994f;
    const int SteppedFromLevel = 10;
    const int LevelsPerStep = 5;

    /// <summary>The first tier level, from which reforging and transcendence are priced by bands of five levels.</summary>
    public const int TierLevel = 70;

    // Gold per reforging experience point, and the transcendence factor, by band of five levels above the tier level.
    static readonly float[] ReforgeGoldPerExp = [0, 8.79f, 9.58f, 10.45f, 11.39f];
    static readonly float[] TranscendenceFactor = [0, 4939.79f, 5878.35f, 6995.24f, 8324.34f];

    /// <summary>One upgrade attempt on a piece at the given levels and grade.</summary>
    public static int Upgrade(int itemLevel, int upgradeLevel, int grade, int discountLevel = 0)
    {
        var price =
            UpgradeFactor * (itemLevel * grade)
            + UpgradeFactor * (itemLevel * Math.Max(itemLevel, UpgradeFloorLevel) * (upgradeLevel + 1));
        return Discounted(price, discountLevel);
    }

    /// <summary>An advance or a limit break of a piece of the given grade and level.</summary>
    public static int Advance(int grade, int itemLevel, int discountLevel = 0)
    {
        var list =
            itemLevel < SteppedFromLevel
                ? grade * AdvanceFactor * itemLevel
                : Stepped(grade * AdvanceFactor, itemLevel);
        return Discounted(RoundToEven(list), discountLevel);
    }

    public static int Fusion(int grade, int itemLevel) =>
        RoundToEven(
            itemLevel < SteppedFromLevel ? grade * FusionFactor * itemLevel : Stepped(grade * FusionFactor, itemLevel)
        );

    public static int Ascension(int grade, int itemLevel) => RoundToEven(Stepped(grade * AscensionFactor, itemLevel));

    /// <summary>Reforging experience bought on a tier piece; 0 outside the priced levels.</summary>
    public static int Reforge(int itemLevel, int experience) =>
        RoundToEven(Band(ReforgeGoldPerExp, itemLevel) * experience);

    /// <summary>The next star of a tier piece that has the given stars; 0 outside the priced levels.</summary>
    public static int Transcendence(int itemLevel, int stars)
    {
        var factor = Band(TranscendenceFactor, itemLevel);
        return RoundToEven(factor * (stars + 1)) + RoundToEven(factor * itemLevel);
    }

    // The upgrade table takes its share of the unrounded price, the advance table of the rounded one.
    static int Discounted(float price, int discountLevel) => RoundToEven(price + price * discountLevel * -4 * 0.01f);

    static int Discounted(int price, int discountLevel) => RoundToEven(price + 4 * discountLevel * -0.01f * price);

    // From level 10 on, the price grows with the triangle of the level's step (levels 10-14 are step 2).
    static float Stepped(float perStep, int itemLevel)
    {
        var step = (int)(itemLevel * 0.2);
        return perStep * LevelsPerStep * step * (step + 1) * 0.5f;
    }

    static float Band(float[] table, int itemLevel)
    {
        var band = (int)((itemLevel - TierLevel) * 0.2);
        return band >= 0 && band < table.Length ? table[band] : 0;
    }

    static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
