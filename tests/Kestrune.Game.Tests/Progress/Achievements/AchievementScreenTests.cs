using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Tests.Progress.Achievements;

/// <summary>The achievements screen and its request group against canned replies.</summary>
public sealed class AchievementScreenTests : ServedScreenTest
{
    public AchievementScreenTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (100, 10, 5);
    }

    static AchievementsScreen Screen => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel)!;

    // Entry i is 12 of 10 and under way when i is even, and 3 of 10 at 30 % when odd; the first has three rewards.
    static string List(int count)
    {
        var entries = Enumerable
            .Range(1, count)
            .Select(id =>
            {
                var rewards =
                    id == 1
                        ? "'AchievementRewardType':'1','AchievementRewardValue':'500','AchievementRewardType2':'4',"
                            + "'AchievementEquipmentReward2':'Small HP Potion','AchievementRewardValue2':'5',"
                            + "'AchievementRewardType3':'6','AchievementEquipmentReward3':'Iron Shirt','AchievementRewardValue3':'1',"
                            + "'AchievementEquipmentStar3':'4','AchievementEquipmentReqLevel3':'30',"
                        : "'AchievementRewardType':'2','AchievementRewardValue':'5','AchievementRewardType2':null,";
                var (current, percent) = id % 2 == 0 ? (12, 100) : (3, 30);
                return $"{{'AchievementID':{id},'AchievementName':'Goal {id}','AchievementType':26,{rewards}"
                    + $"'Achievement_COUNTING_CURRENT':{current},'AchievementRequiredCount':10,'AchievementState':0,'Perc':{percent}}}";
            });
        return $"{{'CharacterAchievementList':{{'retCode':1,'AchievementList':[{string.Join(",", entries)}]}}}}";
    }

    void Open(int count)
    {
        Server.Reply(AchievementList, List(count));
        Screens.Show(AchievementsScreen.Panel);
        Frames(5);
    }

    // The page opens over the town's menu as it stands; closing it shows the menu again.
    [Fact]
    public void The_page_opens_over_the_town_menu_and_leaves_it_as_it_stands()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);

        Open(3);
        Assert.True(hud.hudContainer.Owner.Active);

        Screen.OnBackButtonClick();
        Frames(2);
        Assert.Equal((false, true), (Screens.IsOpen(AchievementsScreen.Panel), hud.hudContainer.Owner.Active));
    }

    // Once made, the dungeon tab stands its nudge further along than the row's even spacing puts it, and stays so.
    [Fact]
    public void The_dungeon_tab_stands_its_nudge_along_from_its_place_in_the_row()
    {
        Open(3);
        Tap("UnachievedButton");
        Seconds(1);
        static float X(string tab) => World.Find(tab)!.Position.X;

        Assert.Equal(X("Events") - X("Arena") - AchievementsScreen.DungeonTabNudge, X("Arena") - X("Dungeon"), 3);
    }

    [Fact]
    public void All_entries_cap_their_progress_and_become_claimable_and_the_unachieved_leave_out_what_is_done()
    {
        Open(3);
        Assert.Equal(
            [(1, 3, 3, 0), (2, 10, 12, 1), (3, 3, 3, 0)],
            Screen.Shown.Select(a =>
                (a.achievementID, a.achievementCurProgress, a.achievementTotalProgress, a.achievementState)
            )
        );
        Assert.Equal(("", ""), (Screen.Shown[1].achievementRewardType2, Screen.Shown[1].achievementRewardName3));

        Server.Reply(AchievementList, List(3));
        Tap("UnachievedButton");
        Frames(5);
        Assert.Equal(
            [(1, 3, 0), (3, 3, 0)],
            Screen.Shown.Select(a => (a.achievementID, a.achievementCurProgress, a.achievementState))
        );
        Assert.EndsWith("cat=1", Server.LastForm);
    }

    [Fact]
    public void A_rows_sum_of_gold_stands_as_the_list_gave_it()
    {
        Server.Reply(AchievementList, List(1).Replace("'500'", "'12000'"));
        Screens.Show(AchievementsScreen.Panel);
        Frames(5);
        var row = Screen.Owner.GetAllInChildren<AchievementSlot>().First(slot => slot.Owner.Active);
        var texts = row.Owner.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("12000", texts);
        Assert.DoesNotContain("12,000", texts);
    }

    static int RowsShown => Screen.Owner.GetAllInChildren<AchievementSlot>().Count(row => row.Owner.Active);

    static int StarsShown(ItemCell cell) => cell.stars.stars.Count(star => star.Owner.Active);

    [Fact]
    public void Each_reward_stands_in_its_own_place_with_its_sum_count_or_stars_and_level()
    {
        // The first place is empty, the second 5 potions and the third a weapon of 4 stars for level 30; the next row
        // holds 500 gold and a kind the screen does not know.
        var rows =
            "{'AchievementID':1,'AchievementType':1,'AchievementRewardType':'0','AchievementRewardType2':'4',"
            + "'AchievementEquipmentReward2':'Small HP Potion','AchievementRewardValue2':'5',"
            + "'AchievementRewardType3':'5','AchievementEquipmentReward3':'Wooden Sword','AchievementRewardValue3':'1',"
            + "'AchievementEquipmentStar3':'4','AchievementEquipmentReqLevel3':'30',"
            + "'Achievement_COUNTING_CURRENT':3,'AchievementRequiredCount':10,'AchievementState':0,'Perc':30},"
            + "{'AchievementID':2,'AchievementType':1,'AchievementRewardType':'1','AchievementRewardValue':'500',"
            + "'AchievementRewardType2':'11','AchievementRewardValue2':'7','AchievementEquipmentStar2':'2',"
            + "'Achievement_COUNTING_CURRENT':3,'AchievementRequiredCount':10,'AchievementState':0,'Perc':30}";
        Server.Reply(AchievementList, $"{{'CharacterAchievementList':{{'retCode':1,'AchievementList':[{rows}]}}}}");
        Screens.Show(AchievementsScreen.Panel);
        Frames(5);
        var (first, second) = (
            Screen.Owner.GetAllInChildren<AchievementSlot>()[0],
            Screen.Owner.GetAllInChildren<AchievementSlot>()[1]
        );
        string Seen(Label label) => label.Owner.ActiveInWorld ? label.Text : "-";
        string Place(AchievementSlot row, int place) =>
            row.rewardCells[place].Owner.ActiveInWorld
                ? $"{row.rewardCells[place].frame.Sprite?.Name} {Seen(row.rewardAmounts[place])} "
                    + $"{Seen(row.rewardCells[place].count)} {StarsShown(row.rewardCells[place])} "
                    + Seen(row.rewardRequiredLevels[place])
                : "hidden";
        Assert.Equal(
            ["hidden", "NORMAL - 5 0 -", "RARE - - 4 LVL.30", "NORMAL 500 - 0 -", "ENHANCED - - 2 -", "hidden"],
            [Place(first, 0), Place(first, 1), Place(first, 2), Place(second, 0), Place(second, 1), Place(second, 2)]
        );
        Assert.Equal("3 / 10", first.progressText.Text);
    }

    [Fact]
    public void Pages_hold_ten_and_the_other_tabs_keep_the_rows_while_three_of_them_bring_the_page_label_back_to_one()
    {
        Open(25);
        Tap("NextPage");
        Tap("NextPage");
        Tap("NextPage");
        Assert.Equal(
            (2, 5, 21, 5),
            (Screen.currentChunk, Screen.Shown.Count, Screen.Shown[0].achievementID, RowsShown)
        );

        Tap("Equipment");
        Assert.Equal((0, 5, "1"), (Screen.currentChunk, RowsShown, NavigationLabel));
        Tap("NextPage");
        Assert.Equal((1, 11, 10), (Screen.currentChunk, Screen.Shown[0].achievementID, RowsShown));

        Tap("Arena");
        Assert.Equal((1, 10, "2", true), (Screen.currentChunk, RowsShown, NavigationLabel, FiltersShown));
        Assert.Equal(0, Screen.Owner.GetAllInChildren<TabBar>()[0].Selected);
        Tap("PrevPage");
        Tap("PrevPage");
        Assert.Equal(0, Screen.currentChunk);
    }

    static string NavigationLabel => World.Find("PageNumber")!.Get<Label>()!.Text;

    static bool FiltersShown => World.Find("AllButton").Exists() && World.Find("UnachievedButton").Exists();

    [Fact]
    public void A_claim_sets_the_totals_redraws_both_bars_marks_its_bags_carries_its_potions_and_reloads_on_the_same_page()
    {
        Open(15);
        Tap("NextPage");
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        carried.Carry(
            new()
            {
                itemID = 100,
                itemName = "Small HP Potion",
                itemCount = 210,
            }
        );
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadItem, bags.FirstLoadWeapon) = (
            true,
            true,
            true,
            true
        );
        Server.Reply(
            ClaimCharacterAchievement,
            "{'ClaimCharacterAchievement':{'retCode':1,'Gold':6000,'Gem':12,'Exp':40}}"
        );
        Server.Reply(AchievementList, List(15));

        Run(ServerFunction.Achievement.ClaimAchievement(11, 12, Open1Reward()));
        Assert.Equal(
            (6000, 12, 40, 0),
            (
                GameInformation.PlayerGold,
                GameInformation.PlayerGem,
                GameInformation.Expirience,
                GameInformation.PlayerStamina
            )
        );
        Assert.Contains(Screen.Owner.GetAllInChildren<Label>(), label => label.Text == "6000");
        Assert.Equal(
            (false, false, false, true),
            (bags.FirstLoadArmor, bags.FirstLoadArmorCostume, bags.FirstLoadItem, bags.FirstLoadWeapon)
        );
        // The five potions count into the carried stack before the bag loads again.
        Assert.Equal(215, carried.ItemData.itemCount);

        Tap("OK");
        Frames(5);
        Assert.False(Screens.IsOpen(ObtainScreen.Panel));
        Assert.Equal((1, 11), (Screen.currentChunk, Screen.Shown[0].achievementID));
    }

    static AchievementReward Open1Reward() =>
        new(
            new RewardPlace(RewardType.GOLD, "Gold", "500"),
            new RewardPlace(RewardType.CONSUMABLES, "Small HP Potion", "5"),
            new RewardPlace(RewardType.ARMOR, "Iron Shirt", "1")
        );

    [Theory]
    [InlineData(-144, "You have not completed this achievement yet.")]
    [InlineData(-41, "The Item bag has reached its maximum size.")]
    [InlineData(-38, "The Weapons bag has reached its maximum size.")]
    public void A_refused_claim_says_why_and_changes_nothing(int code, string message)
    {
        Server.Reply(ClaimCharacterAchievement, $"{{'ClaimCharacterAchievement':{{'retCode':{code},'Gold':999}}}}");
        Run(ServerFunction.Achievement.ClaimAchievement(1, 1, Open1Reward()));
        Assert.Equal([DynamicErrorScreen.Panel], Panels);
        Assert.Contains(Screens.Find(Panels[0])!.Owner.GetAllInChildren<Label>(), label => label.Text == message);
        Assert.Equal((100, 10), (GameInformation.PlayerGold, GameInformation.PlayerGem));
    }

    static int Taps => World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    [Theory]
    [InlineData(2, null)]
    [InlineData(10, BlacksmithUpgradeEquipmentScreen.Panel)]
    [InlineData(13, BlacksmithAdvanceScreen.Panel)]
    [InlineData(14, BlacksmithFusionScreen.FusionPanel)]
    public void A_smiths_go_button_opens_the_smith_and_its_workshop_with_the_go_sound_alone(int route, string? workshop)
    {
        // The ordinary smith, whose own workshop buttons have a tap of their own.
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        MemoryPool_Sound.Instance.Create(8);
        Open(1);
        var row = Screen.Owner.GetAllInChildren<AchievementSlot>()[0];
        row.achievementType = route;
        var before = Taps;

        Screen.OnGoButtonClick(row);

        Assert.Equal(1, Taps - before);
        Assert.DoesNotContain(AchievementsScreen.Panel, Panels);
        string[] expected = [BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel];
        // The newest screen stands first among those open, so the smith's screens read back to front.
        string[] opened = workshop is null ? expected : [.. expected, workshop];
        Assert.Equal(opened, Panels.Reverse().Intersect(opened));
        var bag = Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Assert.Equal((false, false), (bag.MessageOverlay.Active, bag.backdrop.Active));
    }

    // The merchant's route closes the achievements and opens the merchant with his bar once his list's request has
    // ended, answered or refused.
    [Theory]
    [InlineData("{'potions':{'retCode':1,'potions':[]}}")]
    [InlineData("{'potions':{'retCode':-1}}")]
    public void The_merchants_go_button_opens_him_once_his_list_has_been_asked_for(string reply)
    {
        Open(1);
        Server.Reply(Script.Shop.MerchantConsumables, reply);
        var row = Screen.Owner.GetAllInChildren<AchievementSlot>()[0];
        row.achievementType = 3;

        Screen.OnGoButtonClick(row);
        Seconds(1);

        Assert.DoesNotContain(AchievementsScreen.Panel, Panels);
        Assert.Contains(MerchantScreen.Panel, Panels);
        Assert.Contains(BackScreen.Panel, Panels);
    }
}
