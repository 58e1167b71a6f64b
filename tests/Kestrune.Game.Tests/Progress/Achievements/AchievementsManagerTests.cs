/*
 * Drives the older achievement window and a small test list with canned replies to the legacy list
 * request. A test queues its replies, then shows the window or instantiates the list's template,
 * and steps frames so that the load can run before it asserts. Among the replies, null plays a
 * lost answer, which is asked for again, and "0" an answer that brings no list.
 */
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Tests.Progress.Achievements;

/// <summary>The older achievement window, which nothing opens, against canned replies.</summary>
public sealed class AchievementsManagerTests : ServedScreenTest
{
    public AchievementsManagerTests()
    {
        StaticGameData.GameStaticData();
    }

    // Two entries, 12 of 10 and 3 of 10, the second's second reward named as no reward.
    const string List =
        "a|b|c|d|7,8|Slayer,Walker|Slay ten,Walk ten|12,3|10,10|0,0|1,2|1,5|Gold,Iron Sword|500,1|,2|,30"
        + "|2,8|Gems,Varmint|5,9|,|,|0,0|null,null|0,0|,|,";

    static AchievementsManager Window => Screens.Find<AchievementsManager>(AchievementsManager.Panel)!;

    void Open(params string?[] replies)
    {
        Server.Reply(LegacyAchievementList, replies);
        Screens.Show(AchievementsManager.Panel);
        Frames(10);
    }

    [Fact]
    public void The_categories_answer_only_once_the_bars_have_opened()
    {
        Open("0");
        Tap("Category2");
        Assert.True(Window.AchievementSelectWindow.Active);

        // The first tap came while the bars were still opening and left the selection up; after
        // 120 frames the same tap goes through.
        Frames(120);
        Tap("Category2");
        Assert.Equal(
            (false, false, true, false),
            (
                Window.AchievementSelectWindow.Active,
                Window.CaptainAnim.Active,
                Window.AchievementView[1].Active,
                Window.AchievementView[0].Active
            )
        );
        Tap("CloseView2");
        Tap("Category1");
        Assert.Equal((true, true), (Window.AchievementView[0].Active, Window.CaptainAnim.Active));
    }

    // Half a centimetre of the screen as the window shows it, however many of the screen's pixels that is.
    [Theory]
    [InlineData(Display.StandardDpi, 18.897638f)]
    [InlineData(254, 50)]
    public void A_finger_drags_once_it_has_gone_half_a_centimetre(float dpi, float threshold)
    {
        // 254 dots an inch are 100 a centimetre, so half a centimetre is 50 pixels. The setting
        // outlives the test, so the finally block puts it back.
        Display.Dpi = dpi;
        try
        {
            Open("0");
            Assert.Equal(threshold, Pointers.DragThreshold, 3);
        }
        finally
        {
            Display.Dpi = Display.StandardDpi;
        }
    }

    [Theory]
    [InlineData(false, new[] { 7, 8 }, 10)]
    [InlineData(true, new[] { 8 }, 3)]
    public void The_list_keeps_every_second_reward_and_the_unachieved_what_is_under_way(
        bool isUnachievedTab,
        int[] ids,
        int firstProgress
    )
    {
        // The opening's own load is spent on "0", so the entries checked below come from the
        // explicit load.
        Open("0");
        Server.Reply(LegacyAchievementList, List);
        var load = Window.StartTask(Window.LoadData(1, isUnachievedTab));
        Frames(20);
        Assert.True(load.IsFinished);
        Assert.Equal(ids, Window.achievements.Select(a => a.achievementID));
        // Entry 7 stands at 12 of 10: the full list caps it to 10, while the unachieved tab drops
        // it, so that entry 8 with its 3 comes first.
        Assert.Equal(firstProgress, Window.achievements[0].achievementCurProgress);
        Assert.Equal("Varmint", Window.achievements[^1].achievementRewardName2);
    }

    [Fact]
    public void A_lost_list_is_asked_again_for_all_and_none_leaves_it_as_it_was()
    {
        Open(null, List);
        Frames(20);
        Assert.Equal([7, 8], Window.achievements.Select(a => a.achievementID));
        Server.Reply(LegacyAchievementList, "0");
        Window.StartTask(Window.LoadData(1, true));
        Frames(5);
        // An answer of "0" keeps both earlier entries, though this load asked for the unachieved,
        // which would leave entry 7 out of a fresh list.
        Assert.Equal(2, Window.achievements.Count);
    }
}

/// <summary>The small test list and its rows.</summary>
public sealed class AchievementsViewTests : ServedScreenTest
{
    public AchievementsViewTests()
    {
        StaticGameData.GameStaticData();
    }

    [Theory]
    [InlineData(false, "Test 0", "Test 3")]
    [InlineData(true, "0테스트", "3테스트")]
    public void The_list_copies_its_first_row_once_an_index_one_step_lower_each(bool korean, string first, string last)
    {
        if (korean)
            SpeakKorean();
        var view = TemplateRegistry.Get(AchievementsView.Template).Instantiate().Get<AchievementsView>()!;
        Frames(2);
        Assert.Equal([first, last], new[] { view.QuestDatas[0], view.QuestDatas[3] }.Select(row => row.TitleText.Text));
        // Rows stand 177 apart, so the first and the fourth are three steps, 531, from each other.
        Assert.Equal(4 * 177 - 177, view.QuestSlots[0].LocalPosition.Y - view.QuestSlots[3].LocalPosition.Y, 0.01f);
        Assert.Equal(4, view.ContentRT.Owner.Children.Count(row => row.Active));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    public void A_row_asks_for_the_list_only_once_its_count_is_reached_and_until_it_comes(int count, int asked)
    {
        Server.Reply(Script.Achievements.LegacyAchievementList, null, "0");
        var view = TemplateRegistry.Get(AchievementsView.Template).Instantiate().Get<AchievementsView>()!;
        Frames(2);
        var row = view.QuestDatas[0];
        row.Init(count, 5, 1, 2, 100, 5);
        row.OnRewardButtonClick();
        Frames(20);
        // A count of 3 sends nothing. At 5 the press asks, loses the null reply and asks again,
        // which makes two calls.
        Assert.Equal(asked, Server.Calls.Count);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }
}
