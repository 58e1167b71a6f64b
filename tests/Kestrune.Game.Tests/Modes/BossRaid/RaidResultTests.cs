using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The end of a raid: its report's gold, the damage table and the clear screen's way home.</summary>
public sealed class RaidResultTests : ScreenTest
{
    [Fact]
    public void The_stage_result_over_the_raid_shows_each_members_share_of_the_boss_under_the_damage_caption()
    {
        var raid = RaidBattleTests.Open();
        (raid.TotalMonsterBossHP, currentRoom, StageAvailable) = (1000, "1:Ann+2:Bo", 0);
        raid.damageDealt.Clear();
        // A third fighter whom the room name no longer holds has no row.
        raid.damageDealt.AddRange([305, 695, 120]);
        (ClearTime, TargetTime, MaxCombo, StageStarCtr, ExperienceAdditional) = ([30], [60], [0], [""], [0]);
        Seconds(1);
        var result = Screens.Open<StageClearScreen>(StageClearScreen.Panel)!;
        Seconds(1.6f);

        // Shares of 30.5 and 69.5 go to the even neighbour.
        var rows = result.bossDetail;
        Assert.Equal(
            [
                ["Ann", "30%"],
                ["Bo", "70%"],
            ],
            rows.Children.Take(2).Select(row => row.Children.Select(cell => cell.Require<Label>().Text).ToArray())
        );
        Assert.Equal(
            (true, true, false),
            (result.bossDetail.Active, result.bossDetail[1].Active, result.bossDetail[2].Active)
        );
        Assert.Equal("Damage dealt:", result.figures.KillsRow[1].Require<Label>().Text);
    }

    [Theory]
    [InlineData("1,3500", 3500)]
    [InlineData("-2", 0)]
    [InlineData("1,", 0)]
    [InlineData("1,2,3", 2)]
    [InlineData("<html>", 0)]
    [InlineData("", 0)]
    public void The_end_reply_pays_its_second_value_as_gold_and_none_where_that_is_no_number(string reply, int gold) =>
        Assert.Equal(gold, RaidOutcome.GoldOf(reply));

    [Theory]
    [InlineData("0,2", 2, true)] // any reply but the refusal is read as it stands, and not asked for again
    [InlineData("-2", 0, false)] // a refusal leaves none of an earlier raid's gold to show
    [InlineData("", 0, true)] // any other reply is counted, its gold what its second value reads
    public void The_report_is_sent_again_at_once_after_a_lost_reply_and_its_answer_read_as_it_stands(
        string reply,
        int gold,
        bool counted
    )
    {
        var server = new CannedServer().Reply(Script.BossRaid.RaidEnd, null, reply);
        (BossGetGold, BossMatchedCode, PlayerGold) = (900, "Ann+Bo", 1000);
        InventoryDataHandler.Instance.FirstLoadMaterial = true;

        var request = RaidReport.BossRaidEndBattle(RaidOutcome.Cleared);
        var report = CoroutineHandler.RunCoroutine(request);
        Frames(6);

        Assert.True(report.IsFinished);
        Assert.Equal(2, server.Calls.Count);
        Assert.Equal(("Ann+Bo", "0"), (server.Calls[1].Form!["uniqueValue"], server.Calls[1].Form!["battleStatus"]));
        Assert.Equal((gold, counted), (BossGetGold, RaidReport.IsCounted(request.Text)));
        // The way home loads neither the purse nor the bag, which the server has paid into.
        Assert.Equal((1000 + gold, gold == 0), (PlayerGold, InventoryDataHandler.Instance.FirstLoadMaterial));
    }

    [Theory]
    [InlineData(new[] { 600, 100, 300 }, 1000, "Bo 100(10%) | Cy 300(30%) | Ann 600(60%)")]
    [InlineData(new[] { 125, 135 }, 1000, "Ann 125(12%) | Bo 135(14%)")]
    public void The_damage_table_goes_smallest_first_with_each_share_rounded_to_even(
        int[] tally,
        int bossHp,
        string rows
    ) =>
        Assert.Equal(
            rows,
            string.Join(
                " | ",
                RaidResults.DamageTable(tally, "Ann+Bo+Cy", bossHp).Select(row => $"{row.Name} {row.Damage}")
            )
        );

    [Theory]
    [InlineData(20000)]
    [InlineData(0)] // a report the server did not count still shows the box, under the word that it was not counted
    public void The_clear_shows_its_banner_then_the_gold_then_the_box_and_goes_home_after_its_time(int gold)
    {
        (BossGetGold, FinalUsername, PlayerLevel) = (gold, "Ann", 80);
        var clear = Screens.Open<BossClearScreen>(BossClearScreen.Panel)!;
        Assert.Equal((true, false), (clear.banner.Active, clear.window.Active));

        Seconds(2.6f);
        Assert.Equal((false, true), (clear.banner.Active, clear.window.Active));
        Assert.Equal(
            ("Ann", $"{gold}", false),
            (clear.PlayerInfoContainer.NameText.Text, clear.Slot1.Text.Text, clear.Slot2.Owner.Active)
        );
        Seconds(1);
        Assert.Equal(
            (true, BossClearScreen.BoxSprite, ""),
            (clear.Slot2.Owner.Active, clear.Slot2.Icon.Sprite?.Name, clear.Slot2.Text.Text)
        );
        Assert.NotEqual("LoadingScreen", SceneLoader.ActiveName);
        Seconds(4);
        Assert.Equal((true, "LoadingScreen"), (ToLobby, SceneLoader.ActiveName));
    }

    /// <summary>A fallen member's dialog goes as the raid's report does: no rise is bought for a raid that is over.</summary>
    [Fact]
    public void A_fallen_members_dialog_goes_as_the_raids_report_is_sent()
    {
        new CannedServer().Reply(Script.BossRaid.RaidEnd, "0,2");
        var raid = RaidBattleTests.Open();
        Frames(30);
        Screens.Show(GameOverScreen.Panel);
        Frames(2);
        raid.Ending.ShowEndScreen();
        Seconds(2.4f);
        Assert.True(Screens.IsOpen(GameOverScreen.Panel));
        Seconds(1);
        Assert.Equal((false, true), (Screens.IsOpen(GameOverScreen.Panel), Screens.IsOpen(BossClearScreen.Panel)));
    }

    /// <summary>The box would read as given over a raid that the server refused to count, unless the player is told.</summary>
    [Theory]
    [InlineData("-2", true)]
    [InlineData("0,2", false)]
    [InlineData("<html>", false)]
    public void A_raid_whose_end_the_server_did_not_count_is_told_so_over_its_result(string reply, bool told)
    {
        new CannedServer().Reply(Script.BossRaid.RaidEnd, reply);
        var raid = RaidBattleTests.Open();
        raid.Ending.ShowEndScreen();
        Seconds(3.5f);
        Assert.True(Screens.IsOpen(BossClearScreen.Panel));
        Assert.Equal(told, Screens.IsOpen(DynamicErrorScreen.Panel));
        if (told)
            Assert.Equal(
                Localization.Get(RaidReport.Uncounted),
                Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.MessageLabel.ShownText
            );
    }

    [Theory]
    [InlineData(BossClearScreen.Panel)]
    [InlineData(BossFailedScreen.Panel)]
    public void A_result_whose_report_was_not_counted_goes_home_only_once_that_word_is_read(string panel)
    {
        (BossGetGold, FinalUsername) = (0, "Ann");
        Screens.Show(panel);
        Dialogs.Message(RaidReport.Uncounted);

        Seconds(10);
        Assert.NotEqual("LoadingScreen", SceneLoader.ActiveName);
        Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.OnBack();
        Frames(2);
        Assert.Equal("LoadingScreen", SceneLoader.ActiveName);
    }
}
