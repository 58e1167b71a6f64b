/*
 * Pins the numbers of GameFormulas: rounding, least damage, companions' misses and the chance of
 * an equipment upgrade. The inputs sit at halves and limits, where a changed rounding or
 * comparison shows first.
 */
namespace Kestrune.Game.Tests.State.Stats;

public class FormulaTests : GameTest
{
    static readonly GameFormulas Formulas = GameFormulas.Instance;

    [Fact]
    public void Halves_round_to_even_except_for_advanced_armor()
    {
        Assert.Equal([10, 14], new[] { 7, 9 }.Select(Formulas.WeaponAdvanceAttackMax));
        Assert.Equal([11, 14], new[] { 7, 9 }.Select(Formulas.ArmorAdvanceDef));
        // Defence is a fifth of the points plus one, rounded: 12 gives 3.4 and so 3, 13 gives 3.6
        // and so 4.
        Assert.Equal([1, 3, 4, 6], new[] { 0, 12, 13, 25 }.Select(Formulas.PlayerTotalDefense));
        Assert.Equal(
            [106, 107, 108, 106],
            new[] { 1, 4, 5, 6 }.Select(level => Formulas.WeaponUpgradeAttackMax(100, level))
        );
    }

    [Fact]
    public void Only_players_and_monsters_always_do_damage()
    {
        GameInformation.CriticalDamage = 2.5f;
        // 5 - 9 is raised to 1 before the critical factor applies, so a critical hit makes 2.5,
        // which ends as 2. A companion's -4 stays.
        Assert.Equal(1, Formulas.PlayerTotalDamage(5, 9, isCritical: false));
        Assert.Equal(2, Formulas.PlayerTotalDamage(5, 9, isCritical: true));
        Assert.Equal(1, Formulas.TotalMonsterDamage(5, 9));
        Assert.Equal(-4, Formulas.PetTotalDamage(5, 9));
        // 300 - 100 leaves 200, and the gap of 250 - 50 adds 200 percent to it. The negative gap
        // of the next case takes nothing away.
        Assert.Equal(600, Formulas.ArenaPvPDamage(300, 100, 250, 50));
        Assert.Equal(200, Formulas.ArenaPvPDamage(300, 100, 50, 149));
    }

    [Theory]
    [InlineData(1, 21, 0)]
    [InlineData(1, 22, 0.14)]
    [InlineData(1, 73, 0.94)]
    [InlineData(5, 72, 0)]
    [InlineData(5, 0, 0.14)]
    [InlineData(6, 150, 0)]
    [InlineData(0, 150, 0)]
    public void Companions_miss_more_the_further_they_are_outranked(int stars, int monsterLevel, double share)
    {
        const int Hits = 5000;
        Dice.Seed(1);
        var misses = Enumerable.Range(0, Hits).Count(_ => Formulas.MissChanceDamagePetToMonster(stars, monsterLevel));
        // Over 5000 rolls the share strays by about 0.007 at most as a standard deviation, so 0.02
        // leaves room; a share of 0 allows not one miss.
        Assert.Equal(share, (double)misses / Hits, tolerance: share == 0 ? 0 : 0.02);
    }

    [Theory]
    [InlineData(0, 14, 0.8)]
    [InlineData(0, 60, 0.7)]
    [InlineData(-2, -20, 1)]
    [InlineData(2, 5, 0.22)]
    [InlineData(7, 0, 0.05)]
    public void A_material_below_the_piece_lowers_the_chance(int gradeGap, int levelGap, double chance)
    {
        // A grade cannot go below 0, so a negative gap raises the material instead: -2 gives the
        // piece grade 0 and the material grade 2.
        var piece = new WeaponItem { itemGrade = (ItemGrade)Math.Max(gradeGap, 0), itemLevel = 30 + levelGap };
        var material = new WeaponItem { itemGrade = (ItemGrade)Math.Max(-gradeGap, 0), itemLevel = 30 };
        Assert.Equal(chance, Formulas.EquipmentChanceUpgradePercentage(piece, material), 1e-6);
    }

    /// <summary>
    /// The overload for names has its own scale: seven stars down gives 0.01 here but 0.05 for
    /// items.
    /// </summary>
    [Theory]
    [InlineData("THREESTAR", "ONESTAR", 0.25f)]
    [InlineData("ONESTAR", "THREESTAR", 1)]
    [InlineData("ONESTAR", "onestar", 0.5f)]
    [InlineData("SEVENSTAR", "NONE", 0.01f)]
    public void The_chance_follows_from_star_names(string piece, string material, float chance) =>
        Assert.Equal(chance, Formulas.EquipmentChanceUpgradePercentage(piece, material));
}
