/*
 * Enters and clears daily dungeons as a novice, moving the test clock to change the server's day.
 * Dungeon builds the form shared by the entry and clear scripts, and Status reads the day, the
 * free entries left and the tickets as one tuple to compare after each step. A clear is paid only
 * after an entry of the same dungeon, so the order of posts matters.
 */
using static Kestrune.Protocol.Scripts.Script.DailyDungeon;
using Field = Kestrune.Protocol.Scripts.Script.Stages.Field;

namespace Kestrune.Server.Tests.Features;

public sealed class DailyDungeonTests : ServerTest
{
    const int Day = 86_400;
    static readonly Script Monsters = Script.Stages.DailyDungeonMonsters;

    /// <summary>
    /// The defaults name a dungeon that is open when a test starts, on day 1, so a case spells out
    /// only what it changes.
    /// </summary>
    static object Dungeon(int day = 1, int difficulty = 0, int grade = 1) =>
        Form((Field.Day, day), (Field.Grade, grade), (Field.Difficulty, difficulty));

    async Task<(int Today, int Free, int Tickets)> Status(TestPlayer player)
    {
        var status = await player.Post(DailyDungeonStatus);
        return ((int)status[Reply.Today]!, (int)status[Reply.FreeEntries]!, (int)status[Reply.Tickets]!);
    }

    [Fact]
    public async Task Entries_are_two_free_a_day_then_a_ticket_each_and_nothing_without_one()
    {
        var player = await SignIn(SavedGame.Novice);
        var ticket = GameTables.Item("Daily Dungeon Ticket");
        Change(player, character => character.Receive(ticket));
        Assert.Equal((1, 2, 1), await Status(player));

        // Free entries go before tickets: the count falls to 1 and then 0 while the ticket stays,
        // and the third entry takes it.
        foreach (var left in (int[])[1, 0])
        {
            Assert.Equal(eError.Success, await player.CodeOf(Monsters, Dungeon()));
            Assert.Equal((1, left, 1), await Status(player));
        }
        Assert.Equal(eError.Success, await player.CodeOf(Monsters, Dungeon()));
        Assert.Equal((1, 0, 0), await Status(player));
        Assert.Equal(eError.MatierlCountLack, await player.CodeOf(Monsters, Dungeon()));

        // A day later the two free entries are back, but the spent ticket is not.
        Clock.Advance(Day);
        Assert.Equal((2, 2, 0), await Status(player));
    }

    [Theory]
    [InlineData(2, 0, 1)] // not today's day
    [InlineData(1, 3, 1)] // no such difficulty
    [InlineData(1, -1, 1)]
    [InlineData(1, 0, 2)] // only the first grade exists
    [InlineData(7, 0, 1)] // no such day
    public async Task A_dungeon_other_than_todays_at_a_known_grade_and_difficulty_is_refused_and_costs_nothing(
        int day,
        int difficulty,
        int grade
    )
    {
        var player = await SignIn(SavedGame.Novice);
        Assert.Equal(eError.ClientDataError, await player.CodeOf(Monsters, Dungeon(day, difficulty, grade)));
        // The novice starts with no ticket, so an untouched status is two free entries and none.
        Assert.Equal((1, 2, 0), await Status(player));
    }

    [Fact]
    public async Task On_sunday_any_dungeon_may_be_entered()
    {
        var player = await SignIn(SavedGame.Novice);
        // Six days on from day 1 the day reads 0, not 7. Day 5 is then accepted, though it is not
        // today's number.
        Clock.Advance(6 * Day);
        Assert.Equal(0, (await Status(player)).Today);
        var table = await player.Post(Monsters, Dungeon(day: 5, difficulty: 2));
        Assert.Equal("Stone Golem", (string)table["Monster_Name"]![0]!);
    }

    [Fact]
    public async Task A_clear_pays_once_for_the_dungeon_started_within_the_bounds_shown()
    {
        var player = await SignIn(SavedGame.Novice);
        // Nothing has been entered yet, so there is nothing to clear.
        Assert.Equal(eError.ClientDataError, await player.CodeOf(DailyDungeonClear, Dungeon()));
        await player.Post(Monsters, Dungeon(difficulty: 1));
        // Refusing the wrong difficulty must leave the entry standing, since the clear below still
        // relies on it.
        Assert.Equal(eError.ClientDataError, await player.CodeOf(DailyDungeonClear, Dungeon(difficulty: 2)));

        var clear = await player.Post(DailyDungeonClear, Dungeon(difficulty: 1));
        var reward = clear[Reply.Rewards]!.AsArray().Single()!;
        // Row 0 is the dungeon of day 1, and the argument is the difficulty entered. The amount
        // may fall anywhere between the two bounds, both included.
        var (least, most) = GameTables.DailyDungeons[0].RewardAt(1);
        var count = (int)reward[Reply.RewardCount]!;
        Assert.Equal("Ember Essence", (string)reward[Reply.RewardName]!);
        Assert.InRange(count, least, most);
        Assert.Equal(count, Read(player, character => character.Bags.CountOf(GameTables.Item("Ember Essence").Id)));
        // The paid clear used up the entry, so the same form now earns nothing.
        Assert.Equal(eError.ClientDataError, await player.CodeOf(DailyDungeonClear, Dungeon(difficulty: 1)));
    }
}
