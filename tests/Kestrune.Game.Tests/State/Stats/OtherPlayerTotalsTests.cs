/*
 * Checks the figures worked out for another player, which are static members of
 * OtherPlayerGameStatsInfo although an instance computes them. A test sets base values, bonuses
 * and the Other outfit, calls UpdateStatsInfo and reads the totals. Further tests feed the bonus
 * methods directly, without a count. The player's own figures in GameInformation must stay
 * untouched throughout.
 */
using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;

namespace Kestrune.Game.Tests.State.Stats;

public sealed class OtherPlayerTotalsTests : GameTest
{
    readonly OtherPlayerGameStatsInfo stats = new();

    static Outfit Other => EquipmentDataHandlerVer2.Instance.Other;

    public OtherPlayerTotalsTests() =>
        (otherPlayerLevel, otherPlayerBaseVitality, otherPlayerBaseIntelligence) = (10, 5, 27);

    /// <summary>
    /// MP is filled to its maximum in both cases. HP is filled only by a count that is not a level
    /// up, so the 1 set beforehand survives one.
    /// </summary>
    [Theory]
    [InlineData(false, 145)]
    [InlineData(true, 1)]
    public void A_level_up_refills_only_mp(bool isLevelUp, float hp)
    {
        otherPlayerCurHp = otherPlayerCurMp = 1;
        stats.UpdateStatsInfo(isLevelUp);
        Assert.Equal((145, hp, 307, 307), (otherPlayerMaxHp, otherPlayerCurHp, otherPlayerMaxMp, otherPlayerCurMp));
    }

    [Fact]
    public void Attack_adds_the_whole_skill_bonus_and_the_attack_gem_and_defence_counts_no_gem_in_shoes()
    {
        otherPlayerBaseStrength = 8;
        Other.Weapon.WeaponItemData = new() { attackMinValue = 40, attackMaxValue = 90 };
        Other.Weapon.WeaponItemData.gems[1] = new() { gemstoneAttrbID = 1, gemstoneAttrbStat = 0.1f };
        // The five pieces add up to 150 points of defence.
        foreach (
            var (slot, defense) in new[] { Other.Shirt, Other.Pants, Other.Gauntlet, Other.Shoes, Other.Helm }.Zip([
                10,
                20,
                30,
                40,
                50,
            ])
        )
            slot.Armor = new() { defValue = defense };
        // This gem would add all 40 points of the shoes if it counted.
        Other.Shoes.Armor.gems[0] = new() { gemstoneAttrbID = 9, gemstoneAttrbStat = 1 };
        Other.Helm.Armor.gems[0] = new() { gemstoneAttrbID = 9, gemstoneAttrbStat = 0.01f };
        (otherPlayerSkillAdditionalAttack, otherPlayerSkillAdditionalDefense, otherPlayerDefenseBonus) = (
            12.9f,
            3.9f,
            40
        );

        stats.UpdateStatsInfo(false);

        // 8 + 40, 12 from the skill and half of 130 times 0.1, rounded to 6; the helm's gem adds 1 point (0.5 up).
        Assert.Equal((66, 116), (otherPlayerAttackMin, otherPlayerAttackMax));
        // 151 points give 151 / 5 + 1 = 31.2, so 31, and the skill's 3.9 adds only 3. The defence
        // bonus of 40 does not enter this figure.
        Assert.Equal((151, 31 + 3), (otherPlayerArmorPoints, otherPlayerDefense));
        Assert.Equal((0, 0, 0), (GameInformation.AttackMin, GameInformation.MaxHp, GameInformation.Defense));
    }

    /// <summary>
    /// Gem 2 raises the hit rate directly. Ids such as 1 for attack and 9 for defence are worked
    /// out from the piece that holds them during the count, so adding them here as well must change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 0.5f)]
    [InlineData(2, 0, 0)]
    [InlineData(1, 5, 0)]
    [InlineData(3, 5, 0)]
    [InlineData(9, 5, 0)]
    [InlineData(18, 5, 0)]
    public void Only_the_gems_that_no_piece_carries_become_bonuses(int id, float value, float hitRate)
    {
        stats.AddGemstoneBonus(id, value);
        Assert.Equal(hitRate, otherPlayerHitRate);
        Assert.Equal(0, otherPlayerCriticalRateBonus + otherPlayerArmorPoints);
        stats.SubtractGemstoneBonus(id, value);
        Assert.Equal(0, otherPlayerHitRate);
    }

    [Fact]
    public void Named_bonuses_match_exactly_attributes_take_whole_points_and_a_clearing_empties_them()
    {
        stats.AdditionalBonuses("AGI", 2.7f);
        // The lower-case name matches no bonus, so these 5 points are lost and agility stays at 2,
        // the whole part of 2.7.
        stats.AdditionalBonuses("agi", 5);
        stats.AdditionalBonuses("STR", -3);
        stats.AdditionalBonuses("RED_DMG", 0.2f);
        stats.ReductionBonuses("RED_DMG", 0.05f);
        stats.AddGemstoneBonus(15, 0.1f);
        Assert.Equal((2, 0), (otherPlayerAgilityBonus, otherPlayerStrengthBonus));
        Assert.Equal(0.15f, otherPlayerPlayerDefensePercentageBonus, 0.0001f);

        ClearBonuses();
        Assert.Equal((0, 0, 0), (otherPlayerAgilityBonus, otherPlayerPlayerDefensePercentageBonus, otherPlayerHpBonus));
        // Base values are not bonuses and outlive the clearing.
        Assert.Equal(27, otherPlayerBaseIntelligence);
    }

    [Fact]
    public void An_accessory_gives_only_its_defence_options()
    {
        var ring = new AccessoryItem
        {
            SubOptions =
            [
                Option(AccessoryItem.ItemOptions.DEF, 3),
                Option(AccessoryItem.ItemOptions.HP, 9),
                Option(AccessoryItem.ItemOptions.DEF, 4),
            ],
        };
        var defense = 1f;
        // The method adds to the value passed in: 1 + 3 + 4 = 8, with the 9 of the HP option left
        // out.
        stats.AccessoryDEF(ring, ref defense);
        Assert.Equal(8, defense);
    }

    static AccessoryOption Option(AccessoryItem.ItemOptions kind, float value) =>
        new(option_id: 1, value, type: 2, MainOption: false) { OptionKinds = kind };
}
