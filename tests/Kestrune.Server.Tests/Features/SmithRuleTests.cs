/*
 * Pins the results of the blacksmith's price, chance and stat formulas to exact numbers. The
 * methods tested are static and take plain values, so no server or character is set up, and a
 * change in a factor or in rounding shows up as a failed row.
 */
namespace Kestrune.Server.Tests.Features;

/// <summary>The blacksmith's prices and chances, which the screens show and the scripts charge and roll.</summary>
public sealed class SmithRuleTests
{
    /// <summary>
    /// The last two rows differ only in discount: 5 takes off 20 percent, and 5959 × 0.8 = 4767.2
    /// becomes 4767.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1, 0, 260)]
    [InlineData(20, 2, 3, 0, 5959)]
    [InlineData(20, 2, 3, 5, 4767)]
    public void Upgrades_are_priced_by_level_grade_and_discount(
        int level,
        int upgrade,
        int grade,
        int discount,
        int price
    ) => Assert.Equal(price, SmithPrices.Upgrade(level, upgrade, grade, discount));

    /// <summary>
    /// The rows fit 230.6 × grade × level below ten: grade 2 at level 9 gives 4150.8, so 4151. At
    /// level 10 the multiplier jumps to 15, giving 6918, and level 14 still uses 15. A discount of
    /// 2 takes off 8 percent.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 231)]
    [InlineData(1, 5, 0, 1153)]
    [InlineData(2, 9, 0, 4151)]
    [InlineData(2, 10, 0, 6918)]
    [InlineData(3, 40, 0, 124524)]
    [InlineData(3, 40, 2, 114562)]
    [InlineData(4, 14, 1, 13283)]
    [InlineData(5, 70, 5, 484260)]
    public void Advances_switch_to_stepped_prices_at_level_ten(int grade, int level, int discount, int price) =>
        Assert.Equal(price, SmithPrices.Advance(grade, level, discount));

    [Fact]
    public void Fusion_and_ascension_use_their_own_factors()
    {
        Assert.Equal(105, SmithPrices.Fusion(1, 5));
        Assert.Equal(1264, SmithPrices.Fusion(4, 10));
        Assert.Equal(3_761_100, SmithPrices.Ascension(7, 75));
    }

    [Fact]
    public void Tier_work_is_priced_by_bands_of_five_levels()
    {
        Assert.Equal(88, SmithPrices.Reforge(75, 10));
        Assert.Equal(375_424, SmithPrices.Transcendence(75, 0));
        Assert.Equal(476_146, SmithPrices.Transcendence(80, 0));
        Assert.Equal(807_461, SmithPrices.Transcendence(90, 6));
        // Levels outside the priced bands, such as 74 below and 95 above, cost 0 and do not throw.
        Assert.Equal([0, 0], new[] { SmithPrices.Reforge(74, 10), SmithPrices.Transcendence(95, 0) });
    }

    [Fact]
    public void Tier_stats_grow_by_the_bar_and_by_the_star()
    {
        // Three percent is added at no stars: 120 becomes 123.6 and is given as 124.
        Assert.Equal([103, 124], new[] { 100, 120 }.Select(stat => UpgradeFormulas.Transcended(stat, 0)));
        Assert.Equal(127, UpgradeFormulas.Transcended(121, 6));
        Assert.Equal([100, 103], new[] { 0, 100 }.Select(percent => UpgradeFormulas.Reforged(100, percent)));
        // The factor counts only with the bonus, and 7 × 1.5 = 10.5 comes out as 10.
        Assert.Equal([7, 10], new[] { false, true }.Select(bonus => UpgradeFormulas.ReforgeUnit(7, bonus, 1.5f)));
    }

    [Fact]
    public void Stones_and_tokens_give_ten_percent_a_kind()
    {
        // An item that is no such stone has kind 0, and a kind past 5 has no chance at all.
        Assert.Equal([1, 5, 0], new[] { 682, 686, 320 }.Select(SmithChances.StoneKind));
        Assert.Equal([0.1f, 0.5f, 0], new[] { 1, 5, 6 }.Select(SmithChances.Fusion));
    }

    /// <summary>
    /// The three odds of a row add up to 100, so what the skills add to the good results is taken
    /// from failure.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 29, 70)]
    [InlineData(5, 3, 4, 49, 47)]
    public void Brewing_odds_follow_the_two_skills(
        int brewing,
        int functional,
        int blessed,
        int superlative,
        int fail
    ) => Assert.Equal(new PotionOdds(blessed, superlative, fail), SmithChances.Potion(brewing, functional));
}
