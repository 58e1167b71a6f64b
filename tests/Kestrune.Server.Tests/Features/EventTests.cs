/*
 * Runs the attendance and exchange events through their one shared script, where the form's event
 * id, type and execute id choose what is done. Events are off in the default options, so a test
 * that needs them restarts the server with the local settings before it signs anyone in. Results
 * are read from the reply codes, the mailbox and the bags.
 */
using static Kestrune.Protocol.Scripts.Script.Events;

namespace Kestrune.Server.Tests.Features;

public sealed class EventTests : ServerTest
{
    [Fact]
    public async Task The_attendance_event_takes_one_check_in_a_server_day_and_posts_its_reward()
    {
        await Restart(Options with { Events = EventSettings.Local });
        var player = await SignIn(SavedGame.Novice);
        var letters = Read(player, hero => hero.Mailbox.Letters.Count);

        var first = await player.Post(EventExecute, Action(1, AttendanceType, 0));
        Assert.Equal(1, first[Reply.Count]!.GetValue<int>());
        Assert.Equal(eError.EventDuplicate, await player.CodeOf(EventExecute, Action(1, AttendanceType, 0)));
        // A full day on the clock opens the next check-in, and the count goes on from 1 to 2.
        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(2, (await player.Post(EventExecute, Action(1, AttendanceType, 0)))[Reply.Count]!.GetValue<int>());
        // Two letters for three posts: the refused duplicate sent none.
        Assert.Equal(letters + 2, Read(player, hero => hero.Mailbox.Letters.Count));
    }

    [Fact]
    public async Task An_exchange_checks_its_inputs_and_a_risky_pair_that_fails_takes_them()
    {
        await Restart(Options with { Events = EventSettings.Local });
        var player = await SignIn(SavedGame.Veteran);
        var sand = GameTables.Item("Moon Stone").Id;
        // Empties the saved game's own stock, so the first exchange lacks its input and the 50
        // given later are the whole supply.
        Change(player, hero => hero.Bags.Consume(sand, hero.Bags.CountOf(sand)));
        Assert.Equal(eError.ItemExchangeLack, await player.CodeOf(EventExecute, Action(ExchangeId, ExchangeType, 4)));
        // An unknown line of the exchange, or an unknown event, is a different error from lacking
        // the input.
        Assert.Equal(eError.ItemExchangeError, await player.CodeOf(EventExecute, Action(ExchangeId, ExchangeType, 9)));
        Assert.Equal(eError.ItemExchangeError, await player.CodeOf(EventExecute, Action(5, ExchangeType, 2)));

        Change(player, hero => hero.ReceiveRegardless(GameTables.Item(sand), 50));
        var sun = GameTables.Item("Sun Stone").Id;
        // The veteran may already hold some of these, so the check below uses the difference.
        var sunStones = Read(player, hero => hero.Bags.CountOf(sun));
        var outcomes = new List<eError>();
        for (var attempt = 0; attempt < 10; attempt++)
            outcomes.Add(await player.CodeOf(EventExecute, Action(ExchangeId, ExchangeType, 4)));
        // The supply must be gone although at least one attempt failed, so a failure takes its
        // inputs as well. Each success pays two Sun Stones.
        Assert.Equal(0, Read(player, hero => hero.Bags.CountOf(sand)));
        Assert.Contains(eError.ItemExchangeFail, outcomes);
        Assert.Equal(
            outcomes.Count(outcome => outcome == eError.Success) * 2,
            Read(player, hero => hero.Bags.CountOf(sun)) - sunStones
        );
    }

    [Fact]
    public async Task Without_events_the_load_names_none_and_the_script_refuses()
    {
        // No restart here, so the default options without events apply. Any code below Success
        // counts as a refusal.
        var player = await SignIn(SavedGame.Novice);
        Assert.True(await player.CodeOf(EventExecute, Action(1, AttendanceType, 0)) < eError.Success);
    }

    static object Action(int id, int type, int execute) =>
        Form((Field.EventId, id), (Field.EventType, type), (Field.ExecuteId, execute));
}
