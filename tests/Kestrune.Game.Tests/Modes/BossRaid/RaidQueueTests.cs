using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The raid queue that no button opens, against canned replies.</summary>
public sealed class RaidQueueTests : ScreenTest
{
    const string Group = "2:Bo:12:1:2:66+1001:Ann:9:0:1:7+";

    public RaidQueueTests() => (FinalUsername, PlayerLevel, UserIDRandNumber, playerViewID) = ("Ann", 9, 7, 1001);

    [Fact]
    public void Ready_waits_for_a_group_shows_it_and_start_goes_into_its_raid()
    {
        var server = new CannedServer()
            .Reply(Script.BossRaid.RaidReadyToMatch, "0", "1@" + Group)
            .Reply(Script.BossRaid.RaidStartToMatch, "0", null, "1@" + Group);
        var queue = RaidScreens.Open<BossBattleReadyScreen>(BossBattleReadyScreen.Panel)!;

        Tap("ReadyButton");
        Seconds(1.5f);
        Assert.False(queue.startButton.Active);
        Seconds(1.5f);
        Assert.Equal(("Bo", "00:15", true), (queue.Slots[1].NameText.Text, queue.timer.Text, queue.startButton.Active));
        Assert.Equal(["2:Bo:12:1:2:66"], queue.UserOrder);
        // A member's place shows his name, level and class alone; only the own place has a mark.
        Assert.Equal(
            (false, false, true),
            (queue.Slots[1].OthersMark.Active, queue.Slots[1].OwnMark.Active, queue.Slots[0].OwnMark.Active)
        );

        // Back in town after a stage, the town's target is still set, and a duel may have left its mark.
        (BossGetGold, ToLobby) = (77, true);
        DuelStart.MarkQuickMatch();
        Tap("StartButton");
        Seconds(5);
        Assert.Equal((true, Group), (SceneLoader.ActiveName == "LoadingScreen", currentBossRoom));
        // The loading goes on to the raid, and the raid's scene is not a duel's; what was won is the raid's own to clear.
        Assert.Single(World.FindAll<LoadingFirst_Boss>());
        Assert.Equal((false, 77), (DuelStart.IsMarked, BossGetGold));
        var starts = server.CallsTo(Script.BossRaid.RaidStartToMatch).ToList();
        Assert.Equal(3, starts.Count);
        Assert.All(starts, call => Assert.Equal("0", call.Form!["addOrDelete"]));
    }

    [Fact]
    public void Cancel_twice_leaves_the_queue_once_and_back_leaves_it_before_it_closes()
    {
        var server = new CannedServer().Reply(Script.BossRaid.RaidReadyToMatch, "0", "0", "0", "0");
        RaidScreens.Open<BossBattleReadyScreen>(BossBattleReadyScreen.Panel);
        Tap("ReadyButton");
        Seconds(1.2f);

        var queue = Screens.Find<BossBattleReadyScreen>(BossBattleReadyScreen.Panel)!;
        queue.OnCancelButtonClick();
        queue.OnCancelButtonClick();
        Seconds(1);
        Tap("BackButton");
        Seconds(1);

        Assert.Equal(["0", "1", "1"], server.Calls.Select(call => call.Form!["addOrDelete"]));
        Assert.DoesNotContain(BossBattleReadyScreen.Panel, Panels);
    }
}
