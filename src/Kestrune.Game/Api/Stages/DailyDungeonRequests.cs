using static Kestrune.Protocol.Scripts.Script.DailyDungeon;

namespace Kestrune.Game.Api.Stages;

/// <summary>The daily dungeon's requests. Its monsters come through <see cref="MonsterRequests"/>, which the start is.</summary>
public static class DailyDungeonRequests
{
    /// <summary>Today's dungeon day, the free entries left and the tickets held, into the player's choice.</summary>
    public static Request DailyDungeonStatus() =>
        Request
            .To(Script.DailyDungeon.DailyDungeonStatus)
            .Blocking()
            .OnSuccess(reply =>
                DailyDungeonData.Instance.InitData(
                    reply[Reply.Today].Int,
                    reply[Reply.FreeEntries].Int,
                    reply[Reply.Tickets].Int
                )
            );

    /// <summary>The rewards won, each as its id, name and quantity, in the reply's order.</summary>
    public static Request DailyDungeonClear(int day, int grade, int difficulty, Action<int, string, int> action) =>
        Request
            .To(Script.DailyDungeon.DailyDungeonClear)
            .With((Field.Day, day), (Field.Grade, grade), (Field.Difficulty, difficulty))
            .Blocking()
            .OnSuccess(reply =>
            {
                foreach (var reward in reply[Reply.Rewards])
                    action(reward[Reply.RewardId].Int, reward[Reply.RewardName].Text, reward[Reply.RewardCount].Int);
            });
}
