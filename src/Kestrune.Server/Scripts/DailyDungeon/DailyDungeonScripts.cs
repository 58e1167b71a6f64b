/*
 * Runs a daily dungeon from its status, through its start, to its clear. The start and the clear
 * resolve the dungeon through the same lookup, and they are tied together by the character's
 * DungeonEntries: Enter notes the day and difficulty, and Finish must be given the same pair
 * before the reward is rolled. Day and free entries follow the UTC date of the store's clock.
 */
using static Kestrune.Protocol.Scripts.Script.DailyDungeon;

namespace Kestrune.Server.Scripts.DailyDungeon;

/// <summary>
/// The daily dungeons. Asking for the monsters is the start, which spends a free entry or else a ticket; the clear
/// is paid once for the dungeon started, its rewards rolled here within the bounds that the dictionary shows.
/// </summary>
static class DailyDungeonScripts
{
    const int OnlyGrade = 1;
    public const string Ticket = "Daily Dungeon Ticket";

    [Script(nameof(Script.DailyDungeon.DailyDungeonStatus))]
    static object Status(Character character) =>
        new Dictionary<string, object>
        {
            [Reply.Today] = Today(character),
            [Reply.FreeEntries] = character.State<DungeonEntries>().FreeLeft(Date(character)),
            [Reply.Tickets] = character.Bags.CountOf(GameTables.Item(Ticket).Id),
        };

    [Script(nameof(Script.Stages.DailyDungeonMonsters))]
    static object Monsters(Character character, int dayID, int grade, int battle_Type)
    {
        var dungeon = Dungeon(character, dayID, grade, battle_Type);
        // Sunday, day 0, opens the dungeon of any day; otherwise only today's is open. On a
        // Wednesday, day 3, a dayID of 3 passes and 4 is refused. The check comes before the entry
        // is spent.
        Refusal.Unless(Today(character) is 0 || Today(character) == dayID);
        // Enter returns false when no free entry covers the start, and a ticket is then taken in
        // its place.
        if (!character.State<DungeonEntries>().Enter(Date(character), dayID, battle_Type))
            character.Bags.Consume(GameTables.Item(Ticket).Id, 1);
        return MonsterReplies.Table(DungeonPlan.Of(dungeon, battle_Type), character.Wallet);
    }

    [Script(nameof(Script.DailyDungeon.DailyDungeonClear))]
    static object Clear(Character character, int dayID, int grade, int battle_Type)
    {
        var dungeon = Dungeon(character, dayID, grade, battle_Type);
        // The entry is closed before the roll, so the reward is reached only past this call. Today
        // is not checked here, so a fight that runs past midnight is not refused for the change of
        // day.
        character.State<DungeonEntries>().Finish(dayID, battle_Type);
        var reward = GameTables.Item(dungeon.Reward);
        var (least, most) = dungeon.RewardAt(battle_Type);
        // Next leaves out its upper bound, hence the added one: bounds of 2 and 4 give 2, 3 or 4.
        var count = character.Store.Random.Next(least, most + 1);
        character.Receive(reward, count);
        return new Dictionary<string, object>
        {
            [Reply.Rewards] = new[]
            {
                new Dictionary<string, object>
                {
                    [Reply.RewardId] = reward.Id,
                    [Reply.RewardName] = reward.Name,
                    [Reply.RewardCount] = count,
                },
            },
        };
    }

    /// <summary>Monday 1 to Saturday 6, and 0 on Sunday, by the server's clock.</summary>
    public static int Today(Character character) => (int)Date(character).DayOfWeek;

    static DateOnly Date(Character character) => DateOnly.FromDateTime(character.Store.Now.UtcDateTime);

    static DailyDungeonRow Dungeon(Character character, int day, int grade, int difficulty)
    {
        Refusal.Unless(grade == OnlyGrade && difficulty is >= 0 and < DailyDungeonRow.Difficulties);
        return GameTables.DailyDungeons.FirstOrDefault(row => row.Day == day) ?? throw new Refusal();
    }
}
