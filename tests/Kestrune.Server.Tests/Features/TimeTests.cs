/*
 * Checks what the server does as time goes by: stamina coming back, buffs running down and the
 * daily attendance gift. The tests move the server's Clock by hand and then post a script, so the
 * outcome depends on the seconds advanced and not on how long a test takes. Change sets the
 * character up before the clock moves, and Read or the reply shows the result after it.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class TimeTests : ServerTest
{
    /// <summary>
    /// The rows below are written in this unit, so they hold if the time for a point changes.
    /// </summary>
    const int Step = Stamina.SecondsPerPoint;

    /// <summary>
    /// The character has 50 of 60 points when the time starts. Three steps and 7 seconds give 53
    /// with 7 seconds towards the next point; a thousand steps stop at 60 and keep no rest; a clock
    /// set back takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(Step - 1, 50, Step - 1)]
    [InlineData(Step, 51, 0)]
    [InlineData(3 * Step + 7, 53, 7)]
    [InlineData(1000 * Step + 7, 60, 0)]
    [InlineData(-Step, 50, 0)]
    public async Task Stamina_follows_the_servers_clock_whatever_the_client_claims(int seconds, int amount, int waited)
    {
        var player = await SignIn(SavedGame.Novice);
        await player.Post(Script.Character.RegainStamina);
        // Time spent at the maximum is not saved up.
        Clock.Advance(5 * Step + 11);
        // If the 11 odd seconds spent at the maximum counted, the row of Step - 1 would already
        // reach 51.
        Change(player, character => character.Stamina.Spend(10));
        Clock.Advance(seconds);

        // The amounts claimed in these two posts must have no effect. The clock stands still
        // between them, so the second can't add a point either.
        await player.Post(
            Script.Character.RegainStamina,
            Form((Script.Character.Field.Amount, 999), (Script.Character.Field.Type, 99999))
        );
        var reply = await player.Post(
            Script.Character.RegainStamina,
            Form((Script.Character.Field.Amount, 999), (Script.Character.Field.Type, 1))
        );
        Assert.Equal((amount, waited), ((int)reply["stamina"]!, (int)reply["stamina_time"]!));
    }

    /// <summary>
    /// A day's gap between two posts takes only 30 seconds off the buff, 80 - 30 = 50, while gaps
    /// of 20 and 50 seconds count in full.
    /// </summary>
    [Fact]
    public async Task A_buff_runs_down_in_play_and_waits_while_the_player_is_away()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, character => character.Buffs.Grant(GameTables.Buffs[0] with { Seconds = 100 }));
        // Gives null once the list is empty, which is how a buff that has run out shows; a second
        // buff in the list would throw.
        async Task<double?> LeftAfter(int seconds)
        {
            Clock.Advance(seconds);
            return (double?)
                (await player.Post(Script.Buffs.CountBuffTime))[Script.Buffs.Reply.Buff]!
                    .AsArray()
                    .SingleOrDefault()
                    ?[Script.Buffs.Reply.SecondsLeft];
        }

        Assert.Equal(80, await LeftAfter(20));
        Assert.Equal(50, await LeftAfter(86_400));
        Assert.Null(await LeftAfter(50));
    }

    /// <summary>
    /// Goes through the whole calendar, asking twice on each day: the first is paid and the second
    /// refused until the clock has moved on by a day.
    /// </summary>
    [Fact]
    public async Task Attendance_pays_once_a_day_through_the_whole_calendar_even_into_full_bags()
    {
        var player = await SignIn(SavedGame.Novice);
        // One place for weapons is too few for what the calendar gives.
        Change(player, character => character.Bags.Sizes[ItemKind.Weapon] = 1);
        foreach (var _ in GameTables.Attendance)
        {
            Assert.Equal(eError.Success, await player.CodeOf(Script.Login.Attend));
            Assert.Equal(eError.AttendanceNot, await player.CodeOf(Script.Login.Attend));
            Clock.Advance(86_400);
        }
        // Two weapons in a bag of one place show that the gift was put in over the limit and not
        // lost.
        Assert.Equal(2, Read(player, character => character.Bags.Used(ItemKind.Weapon)));
    }

    [Fact]
    public async Task Each_calendar_day_pays_what_its_row_says_and_gear_and_companions_come_at_its_grade()
    {
        var player = await SignIn(SavedGame.Novice);
        foreach (var day in GameTables.Attendance)
        {
            // Taken anew each day, so that a day is judged by its own gift alone.
            var before = Read(player, Holdings);
            Assert.Equal(eError.Success, await player.CodeOf(Script.Login.Attend));
            var after = Read(player, Holdings);
            // A gift of items leaves all three sums as they were, so a day that paid gold as well
            // as its item would fail.
            var (gold, gems, stamina) = day.Type switch
            {
                AttendanceGift.Gold => (day.Quantity, 0, 0),
                AttendanceGift.Gem => (0, day.Quantity, 0),
                AttendanceGift.Stamina => (0, 0, day.Quantity),
                _ => (0, 0, 0),
            };
            Assert.Equal(
                (before.Gold + gold, before.Gems + gems, before.Stamina + stamina),
                (after.Gold, after.Gems, after.Stamina)
            );
            // Only gear and companions carry a grade; other gifts are looked up under 0, where
            // Holdings files them.
            var key = (
                day.Item,
                day.Type is AttendanceGift.Weapon or AttendanceGift.Armor or AttendanceGift.Companion ? day.Grade : 0
            );
            var expected = day.Item == "" ? 0 : day.Quantity;
            // A key not held counts as 0 on either side, so the first of its sort needs no case of
            // its own.
            Assert.Equal(before.Items.GetValueOrDefault(key) + expected, after.Items.GetValueOrDefault(key));
            Clock.Advance(86_400);
        }
    }

    /// <summary>
    /// Adds up the bag by name and grade, a stack by its count and any other item as one. The sums
    /// are built afresh, so a later gift leaves an earlier result as it was.
    /// </summary>
    static (int Gold, int Gems, int Stamina, Dictionary<(string, int), int> Items) Holdings(Character character)
    {
        var items = new Dictionary<(string, int), int>();
        foreach (var item in character.Bags.Items)
        {
            var (grade, count) = item switch
            {
                OwnedGear gear => (gear.Grade, 1),
                OwnedCompanion companion => (companion.Grade, 1),
                ItemStack stack => (0, stack.Count),
                _ => (0, 1),
            };
            items[(item.Name, grade)] = items.GetValueOrDefault((item.Name, grade)) + count;
        }
        return (character.Wallet.Gold, character.Wallet.Gems, character.Stamina.Amount, items);
    }
}
