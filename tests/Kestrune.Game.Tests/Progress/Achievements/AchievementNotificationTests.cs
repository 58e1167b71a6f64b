/*
 * Drives the shared notifier against canned server replies and checks what it queues or posts.
 * Asks for names are coroutines that a test steps or runs to their end, and their results land in
 * the static AchievementsToNotify list. The stage report and the chest request are plain calls, so
 * those tests let frames pass and then read the recorded server calls.
 */
namespace Kestrune.Game.Tests.Progress.Achievements;

/// <summary>The long-lived notifier's asks for finished goals, and its second tries of a stage's report, against canned replies.</summary>
public sealed class AchievementNotificationTests : ServedScreenTest
{
    public AchievementNotificationTests()
    {
        StaticGameData.GameStaticData();
        // The list is static, so names left by an earlier test would upset the counts and
        // comparisons below.
        GameInformation.AchievementsToNotify.Clear();
    }

    static Game.Progress.Achievements.AchievementNotification Notifier =>
        Game.Progress.Achievements.AchievementNotification.achievementNotification;

    [Fact]
    public void Notify_ends_at_once_and_asks_nothing()
    {
        // A false first MoveNext means the coroutine finished without yielding once.
        Assert.False(Notifier.Notify().MoveNext());
        Assert.Empty(Server.Calls);
    }

    [Theory]
    [InlineData("{'NotificationAchievement':{'retCode':1,'Achievement':['Slayer','Walker','Hoarder']}}", 3)]
    [InlineData("{'NotificationAchievement':{'retCode':-2,'Achievement':['Slayer']}}", 0)]
    public void The_current_ask_adds_every_name_it_is_given(string reply, int added)
    {
        // Names count only with a good retCode: 1 adds all three, while -2 adds none though it
        // carries a name.
        Server.Reply(Script.Achievements.AchievementNotification, reply);
        Run(Notifier.renew_Notify());
        Assert.Equal(added, GameInformation.AchievementsToNotify.Count);
    }

    [Theory]
    [InlineData("2", new string[0])]
    [InlineData("0", new string[0])]
    [InlineData("Slayer+Walker", new[] { "Slayer", "Walker" })]
    [InlineData("2+Slayer", new[] { "2", "Slayer" })]
    [InlineData("0+Slayer", new[] { "0", "Slayer" })]
    public void The_older_ask_takes_names_parted_by_a_plus_and_nothing_from_2_or_0(string reply, string[] names)
    {
        // A bare 2 or 0 means no names, but in "2+Slayer" the 2 is kept as a name.
        Server.Reply(Script.Achievements.LegacyAchievementNotification, reply);
        Run(Notifier.OLD_Notify());
        Assert.Equal(names, GameInformation.AchievementsToNotify);
    }

    [Fact]
    public void A_stage_report_tried_again_posts_the_run_it_is_given_and_outlives_its_screen()
    {
        Server.Reply(
            Script.Stages.ClearStage,
            "{'StageClear':{'retCode':1,'Player_Level':9,'Player_Exp':0,'Result_Gold':0,'Player_Skill_Point':3}}"
        );
        GameInformation.StageStarCtr = ["", "", "", ""];
        // The report's first value, 4, is the stage number expected in the posted form.
        Notifier.ReConAchievements(new ClearReport(4, 1, 0, 1, 0, 3, 30), 1, 8);
        Frames(30);
        Assert.EndsWith(Script.Stages.ClearStage.Path, Server.Calls[^1].Url);
        Assert.Contains($"{Script.Stages.Field.StageNumber}=4", Server.LastForm);
    }

    [Fact]
    public void A_drop_asked_again_opens_the_chest_of_its_stage()
    {
        Server.Reply(Script.Stages.OpenChest, "{'DropZone':{'retCode':-3}}");
        Notifier.ReDropReward(new ClearReport(7, 1, 0, 1, 0, 3, 30));
        Frames(30);
        Assert.EndsWith(Script.Stages.OpenChest.Path, Server.Calls[0].Url);
        Assert.Contains($"{Script.Stages.Field.Stage}=7", $"{Server.Calls[0].Form}");
    }
}
