/*
 * Checks the table that turns a reward code from achievements, the calendar, the exchange or mail
 * into a kind, with its picture and the bags it makes stale. The same number can mean different
 * kinds in different sources, so each lookup goes through the method of its own source.
 */
namespace Kestrune.Game.Tests.Items.Rewards;

/// <summary>The one table of reward kinds, which achievements, the calendar, the item exchange and mail each number their own way.</summary>
public sealed class RewardKindTests : ScreenTest
{
    /// <summary>
    /// An achievement has at most one code for a kind and the others have arrays, so its code is
    /// wrapped in an array to let one test read all four.
    /// </summary>
    public static TheoryData<string, Func<RewardKindRow, int[]>> Sources =>
        new()
        {
            { "achievements", row => row.Achievement is { } code ? [code] : [] },
            { "calendar", row => row.Calendar },
            { "exchange", row => row.Exchange },
            { "mail", row => row.Mail },
        };

    [Theory]
    [MemberData(nameof(Sources))]
    public void No_source_gives_one_code_to_two_kinds(string source, Func<RewardKindRow, int[]> codes)
    {
        // Codes are compared within one source only; two sources may share a number.
        var all = RewardKindRow.All.SelectMany(codes).ToList();
        Assert.True(all.Count == all.Distinct().Count(), source);
    }

    [Fact]
    public void Every_kind_of_an_achievement_reward_has_its_row()
    {
        // An achievement's code is the enum's own value. EMPTY is no reward and has no row to
        // find.
        foreach (var kind in Enum.GetValues<RewardType>().Where(kind => kind != RewardType.EMPTY))
            Assert.NotNull(RewardKindRow.ForAchievement((int)kind));
    }

    // Experience is 7 among the achievements, 9 in the calendar, where 7 is a material; stamina has two pictures.
    [Theory]
    [InlineData("achievements", 7, "iconbundle", "EXP Icon")]
    [InlineData("calendar", 9, "iconbundle", "EXP Icon")]
    [InlineData("calendar", 7, "materialbundle", "Iron Ore")]
    [InlineData("achievements", 10, "iconbundle", "StaminaIcon")]
    [InlineData("calendar", 10, "itemmallbundle", "Key 02a")]
    [InlineData("mail", 10, "itemmallbundle", "Key 02a")]
    [InlineData("calendar", 12, "iconbundle", "open scroll icon")]
    [InlineData("mail", 11, "materialbundle", "Gold Fragment Box")]
    [InlineData("exchange", 5, "materialbundle", "Iron Ore")]
    [InlineData("achievements", 1, "currencybundle", "Gold")]
    public void A_code_draws_the_picture_of_its_source(string source, int code, string bundle, string asset)
    {
        var kind = source switch
        {
            "achievements" => RewardKindRow.ForAchievement(code),
            "calendar" => RewardKindRow.ForCalendar(code),
            "exchange" => RewardKindRow.ForExchange(code),
            _ => RewardKindRow.ForMail(code),
        };
        var expected = Art.Sprite(bundle, asset);
        // Without this, a missing picture on both sides would pass as the same null.
        Assert.NotNull(expected);
        // The name is passed for each kind, but only some draw by it: a material gives Iron Ore,
        // while experience gives its fixed icon.
        Assert.Same(expected, kind!.Picture("Iron Ore"));
    }

    [Fact]
    public void Armour_goes_into_the_character_own_bundle_and_a_summon_ticket_has_no_picture()
    {
        // The character decides the armour bundle; 1 takes the female one.
        GameInformation.CharacterPlayer = 1;
        Assert.Same(Art.Sprite(Bundle.FemaleArmor, "Iron Shirt"), RewardKindRow.ForExchange(8)!.Picture("Iron Shirt"));
        Assert.Null(RewardKindRow.ForMail(14)!.Picture("Ticket"));
    }

    [Fact]
    public void A_claim_marks_the_bags_of_its_kinds_wherever_it_comes_from()
    {
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadMaterial, bags.FirstLoadAccessory) = (
            true,
            true,
            true,
            true
        );
        // A flag at false means that the bag must be loaded again. These two claims clear armour,
        // armour costumes and materials between them, and must leave accessories alone.
        RewardKindRow.ForAchievement((int)RewardType.ARMOR)!.MarkStale();
        RewardKindRow.ForCalendar(8)!.MarkStale();
        Assert.Equal(
            (false, false, false, true),
            (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadMaterial, bags.FirstLoadAccessory)
        );
        // The same code 8 that left accessories alone from the calendar clears them from mail.
        RewardKindRow.ForMail(8)!.MarkStale();
        Assert.False(bags.FirstLoadAccessory);
    }
}
