/*
 * Feeds reply texts parted by bars or pluses to OLDAchievement and checks what reaches the
 * player's totals, the bags' loading flags and the screens. The list is parsed directly through
 * Read, while claims and changes of state run as coroutines against replies queued on Server. The
 * constructor sets the totals that a refused reply must leave in place. Where a failure may escape
 * the task, the test uses CoroutineHandler.RunCoroutine, waits 30 frames and then takes the
 * exception out of Escaped.
 */
namespace Kestrune.Game.Tests.Api.Achievements;

/// <summary>The older kind of the achievement requests, against canned replies.</summary>
public sealed class AchievementRequestTests : ServedScreenTest
{
    public AchievementRequestTests()
    {
        // 100, 10 and 5 are the starting totals that later checks compare with; a reply that
        // changes nothing must leave just these.
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (100, 10, 5);
    }

    // Two entries: 12 of 10 and still under way, and 3 of 10 whose second reward is no reward.
    static string List =>
        "a|b|c|d|7,8|Slayer,Walker|Slay ten,Walk ten|12,3|10,10|0,0|1,2|1,5|Gold,Iron Sword|500,1|,2|,30"
        + "|2,1|Gems,Varmint|5,9|,|,|0,0|null,null|0,0|,|,";

    [Fact]
    public void All_entries_cap_their_progress_and_become_claimable_while_the_unachieved_keep_what_is_under_way()
    {
        // The first entry's 12 is cut to its goal of 10 and its state goes from 0 to 1; the second
        // stays at 3 and 0. "Varmint" is read as an empty reward name.
        var all = OLDAchievement.Read(List, isUnachievedTab: false);
        Assert.Equal([(10, 1), (3, 0)], all.Select(entry => (entry.achievementCurProgress, entry.achievementState)));
        Assert.Equal(
            ("Gems", "", "2", "30"),
            (
                all[0].achievementRewardName2,
                all[1].achievementRewardName2,
                all[1].achievementRewardStar,
                all[1].achievementRewardReqLevel
            )
        );
        Assert.Equal("", all[0].achievementRewardStar);

        // Entry 7 has reached its goal and drops out here, which leaves entry 8 with its 3 of 10.
        var open = OLDAchievement.Read(List, isUnachievedTab: true);
        Assert.Equal([8], open.Select(entry => entry.achievementID));
    }

    /// <summary>
    /// The second, third and fifth parts of a reply are gold, gems and stamina. In the first row
    /// the gold is 0, so 100 stays, while 25 and 60 are written. The last two rows carry totals
    /// too, yet none is written, although the rewards are still shown; a bare "err" and a leading 2
    /// show nothing.
    /// </summary>
    [Theory]
    [InlineData("0+0+25+0+60", 100, 25, 60, true)]
    [InlineData("2+900+25+0+60", 100, 10, 5, false)]
    [InlineData("err", 100, 10, 5, false)]
    [InlineData("err+900+25+0+60", 100, 10, 5, true)]
    [InlineData("7+900+25+0+60", 100, 10, 5, true)]
    public void A_claim_takes_only_the_totals_that_are_not_0_and_marks_the_bags_of_its_rewards(
        string reply,
        int gold,
        int gems,
        int stamina,
        bool shown
    )
    {
        Server.Reply(Script.Achievements.LegacyClaimAchievement, reply);
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadWeapon) = (true, true, true);
        // The armour reward clears the loading flags of both armour and armour costumes. No reward
        // here is a weapon, so that flag must stay true in all rows.
        var row = new AchievementReward(
            new RewardPlace(RewardType.GOLD, "Gold", "0"),
            new RewardPlace(RewardType.GEM, "Gems", "25"),
            new RewardPlace(RewardType.ARMOR, "Iron Shirt", "1")
        )
        {
            AchievementID = 7,
        };

        Run(new OLDAchievement().ClaimAchievement(7, 10, row));

        Assert.Equal("achievementid=7", Server.LastForm.Split('&')[^1]);
        Assert.Equal(
            (gold, gems, stamina),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina)
        );
        Assert.Equal(shown, Screens.IsOpen(ObtainScreen.Panel));
        Assert.Equal((!shown, !shown, true), (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadWeapon));
    }

    /// <summary>A total that is no whole number fails the claim in its task: nothing is written or shown.</summary>
    [Fact]
    public void An_older_claim_whose_total_is_no_whole_number_fails_with_nothing_shown()
    {
        // The "9x" stands in the gold's place. The gems' 25 after it is readable, but must not be
        // written either.
        Server.Reply(Script.Achievements.LegacyClaimAchievement, "0+9x+25+0+60");
        var row = new AchievementReward(
            new RewardPlace(RewardType.GOLD, "Gold", "0"),
            new RewardPlace(RewardType.GEM, "Gems", "25"),
            new RewardPlace(RewardType.ARMOR, "Iron Shirt", "1")
        )
        {
            AchievementID = 7,
        };

        // The exception ends the task and is collected in Escaped, where the last check finds just
        // one FormatException and removes it.
        CoroutineHandler.RunCoroutine(new OLDAchievement().ClaimAchievement(7, 10, row));
        Frames(30);

        Assert.Equal((100, 10), (GameInformation.PlayerGold, GameInformation.PlayerGem));
        Assert.False(Screens.IsOpen(ObtainScreen.Panel));
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is FormatException));
    }

    [Fact]
    public void A_change_of_state_sets_the_gold_that_the_server_gives()
    {
        // The first reply sets the gold to 5000; the second is "err" and must leave that 5000
        // alone.
        Server.Reply(Script.Achievements.LegacyUpdateAchievement, "5000", "err");
        var row = new AchievementReward() { AchievementID = 3 };
        Run(new OLDAchievement().UpdateAchievementState(row));
        Run(new OLDAchievement().UpdateAchievementState(row));
        Assert.Equal(5000, GameInformation.PlayerGold);
    }

    /// <summary>
    /// "0" and "err" are whole replies: one that only begins with them is read as any other, and fails in its task
    /// when it does not read.
    /// </summary>
    [Theory]
    [InlineData(true, "0", null)]
    [InlineData(true, "0+1", typeof(ArgumentOutOfRangeException))]
    [InlineData(false, "err", null)]
    [InlineData(false, "err+1", typeof(FormatException))]
    public void A_list_and_a_change_of_state_stop_only_at_their_whole_replies(bool isList, string reply, Type? failure)
    {
        // "0" is the list's whole reply and "err" that of a change of state. With "+1" behind it,
        // "0" is parsed as a list and runs out of parts, and "err+1" is parsed as a number.
        Server.Reply(
            isList ? Script.Achievements.LegacyAchievementList : Script.Achievements.LegacyUpdateAchievement,
            reply
        );
        GameInformation.isAlreadyAchievement = false;

        CoroutineHandler.RunCoroutine(
            isList
                ? new OLDAchievement().GetAchievements(1, isUnachievedTab: false)
                : new OLDAchievement().UpdateAchievementState(new AchievementReward() { AchievementID = 3 })
        );
        Frames(30);

        // With no failure expected the comparison is with null, which no exception's type equals,
        // so nothing is removed and the next check catches whatever did escape.
        Assert.Equal(failure is null ? 0 : 1, Escaped.RemoveAll(escaped => escaped.GetType() == failure));
        Assert.Empty(Escaped);
        Assert.Equal((100, false), (GameInformation.PlayerGold, GameInformation.isAlreadyAchievement));
        // The loading window must be closed after a failure as well, or it would stay over the
        // game.
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
