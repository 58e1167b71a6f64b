using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Tests.Progress.Achievements;

/// <summary>The achievements screen's own copies of its requests, against canned replies.</summary>
public sealed class AchievementScreenRequestTests : ServedScreenTest
{
    public AchievementScreenRequestTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (100, 10, 5);
        Server.Reply(AchievementList, "{'CharacterAchievementList':{'retCode':1,'AchievementList':[]}}");
        Screens.Show(AchievementsScreen.Panel);
        Frames(5);
    }

    static AchievementsScreen Screen => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel)!;

    // 12 of 10, done by its percentage, whose route is its progress count and whose state is its kind.
    const string Entry =
        "{'AchievementID':4,'AchievementName':'Slayer','Progress_Count':27,'AchievementType':0,"
        + "'Achievement_COUNTING_CURRENT':12,'AchievementRequiredCount':10,'Perc':100,"
        + "'AchievementRewardType':'1','AchievementRewardValue':'50'}";

    static readonly string OwnList = $"{{'CharacterAchievementList':{{'retCode':1,'AchievementList':[{Entry}]}}}}";

    void Run(IEnumerator steps)
    {
        var task = Screen.StartTask(steps);
        for (var frame = 0; frame < 600 && task.IsRunning; frame++)
            Frames();
    }

    [Theory]
    [InlineData(false, 10, 1)]
    [InlineData(true, 12, 0)]
    public void The_own_list_reads_the_route_and_state_elsewhere_and_leaves_nothing_out(
        bool isUnachievedTab,
        int progress,
        int state
    )
    {
        Server.Reply(AchievementList, OwnList);
        Run(Screen.renew_GetAchievementsV2(1, isUnachievedTab));
        Assert.Equal(
            [(4, 27, progress, 12, state)],
            Screen.Shown.Select(a =>
                (
                    a.achievementID,
                    a.achievementType,
                    a.achievementCurProgress,
                    a.achievementTotalProgress,
                    a.achievementState
                )
            )
        );
    }

    [Fact]
    public void A_lost_older_list_asks_the_request_group_for_all_of_the_category()
    {
        Server.Reply(LegacyAchievementList, [null]);
        Server.Reply(
            AchievementList,
            $"{{'CharacterAchievementList':{{'retCode':1,'AchievementList':[{Entry.Replace("'AchievementType':0", "'AchievementType':26,'AchievementState':0")}]}}}}"
        );
        Run(Screen.OLD_GetAchievementsV2(1, isUnachievedTab: true));
        Frames(30);
        Assert.EndsWith("cat=1", Server.LastForm);
        Assert.Equal(
            [(4, 10, 1)],
            Screen.Shown.Select(a => (a.achievementID, a.achievementCurProgress, a.achievementState))
        );
    }

    static AchievementReward Rewards() =>
        new(
            new RewardPlace(RewardType.CONSUMABLES, "Small HP Potion", "5"),
            new RewardPlace(RewardType.COMPANION, "Fighter", "1", "2"),
            new RewardPlace(RewardType.ARMOR, "Iron Shirt", "1")
        )
        {
            AchievementID = 4,
        };

    [Theory]
    [InlineData(true, "{'ClaimAchievement':{'retCode':1,'Gold':900,'Gem':0}}", 900, 0, null)]
    [InlineData(false, "900+25+1", 900, 25, null)]
    [InlineData(false, "0+25+1", 100, 25, null)]
    [InlineData(false, "900+25+0", 100, 10, "Companion slots are full.")]
    [InlineData(false, "x+25+0", 100, 10, "Companion slots are full.")]
    [InlineData(false, "garbled", 100, 10, "Index was outside the bounds of the array.")]
    [InlineData(false, "x+25+1", 100, 10, "The input string 'x' was not in a correct format.")]
    [InlineData(false, "err", 100, 10, "Invalid Code")]
    [InlineData(false, "err+25+1", 100, 10, "The input string 'err' was not in a correct format.")]
    public void The_first_claim_pays_gold_and_gems_and_marks_only_the_consumables_and_companions(
        bool isCurrent,
        string reply,
        int gold,
        int gems,
        string? message
    )
    {
        ReadOnlyValue.LocalServer = isCurrent;
        Server.Reply(isCurrent ? ClaimAchievement : LegacyFirstClaim, reply);
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadItem, bags.FirstLoadArmor) = (true, true);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;

        Run(Screen.ClaimAchievement(4, 12, Rewards()));

        Assert.Contains("achievementid=4", Server.LastForm);
        Assert.Equal(!isCurrent, Server.LastForm.Contains("totalProgressCount=12"));
        Assert.Equal((gold, gems), (GameInformation.PlayerGold, GameInformation.PlayerGem));
        var paid = message is null;
        Assert.Equal(paid, Screens.IsOpen(ObtainScreen.Panel));
        Assert.Equal(
            (!paid, !paid, true),
            (bags.FirstLoadItem, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory, bags.FirstLoadArmor)
        );
        if (paid)
            Assert.Contains(Screen.Owner.GetAllInChildren<Label>(), label => label.Text == $"{gold}");
        else
            Assert.Contains(
                Screens.Find(DynamicErrorScreen.Panel)!.Owner.GetAllInChildren<Label>(),
                l => l.Text == message
            );
    }

    [Fact]
    public void A_lost_older_claim_is_sent_again_by_its_dispatcher()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(LegacyClaimAchievement, null, "0+700+0+0+0");
        Run(Screen.ClaimAchievementV2(4, 12, Rewards()));
        Frames(30);
        Assert.Equal(700, GameInformation.PlayerGold);
        Assert.True(Screens.IsOpen(ObtainScreen.Panel));
    }

    [Theory]
    [InlineData(true, "{'UpdateCharacterAchievement':{'retCode':1,'PlayerGold':4321}}")]
    [InlineData(false, "4321")]
    public void A_change_of_state_sets_the_gold_and_redraws_the_screens_bar(bool isCurrent, string reply)
    {
        ReadOnlyValue.LocalServer = isCurrent;
        Server.Reply(isCurrent ? UpdateAchievement : LegacyUpdateAchievement, reply);
        Run(Screen.UpdateAchievementState(Rewards()));
        Assert.Equal(4321, GameInformation.PlayerGold);
        Assert.Contains(Screen.Owner.GetAllInChildren<Label>(), label => label.Text == "4321");
    }
}
