/*
 * Runs the timed events in town: the attendance calendar, the special event's notice and the
 * figure that exchanges items. The first two tests check when a panel comes up and when it stays
 * away, across repeated visits, a channel change and a restart. The third follows the bag counts
 * through cancelled, accepted and refused exchanges, each count resting on the exchanges before
 * it.
 */
namespace Kestrune.Journeys.Progress;

public sealed class EventJourney : Journey
{
    const string Events = "--events";

    [Fact]
    public void The_attendance_event_follows_the_calendar_once_a_day_and_the_special_event_hides_for_the_day()
    {
        var game = Start("veteran", Events);
        // Ticking OneDayCheck before closing is what keeps the panel away after the restart below.
        game.Do("enter", "tap OkayButton", "until panel SpecialEventPanel", "tap OneDayCheck", "tap CloseButton");
        // The attendance screen opens on the way back out of the daily rewards, so the test goes
        // through them each time it looks for it.
        game.Do("tap Daily", "until panel DailyRewardsPanel", "wait 0.5", "tap BackButton", "wait 1");
        Assert.Contains("OpenAttendenceEventScreen", game.Look().Panels);
        game.Do("tap EventDay1", "until text You have checked in. Days of the event attended: 1", "tap OkayButton");
        Assert.DoesNotContain("OpenAttendenceEventScreen", game.Look().Panels);

        game.Do("tap Daily", "until panel DailyRewardsPanel", "wait 0.5", "tap BackButton", "wait 1");
        Assert.DoesNotContain("OpenAttendenceEventScreen", game.Look().Panels);
        game.Do("tap Mail", "until panel MailPanel", "wait 1", "tap Gold", "wait 0.5", "drag Mail3 0 200", "wait 1");
        Assert.Contains("Attendance Event", game.Look().Texts);
        game.Do("audit");

        // The option is given again for the restarted game, so a missing panel is owed to the
        // day's visit and not to the events being off.
        game = Restart(game, Events);
        game.Do("arrive", "wait 1");
        Assert.DoesNotContain("SpecialEventPanel", game.Look().Panels);
        game.Do("tap Daily", "until panel DailyRewardsPanel", "wait 0.5", "tap BackButton", "wait 1");
        Assert.DoesNotContain("OpenAttendenceEventScreen", game.Look().Panels);
    }

    [Fact]
    public void A_veteran_meets_the_special_event_once_a_sign_in_and_after_a_close_without_the_toggle_at_the_next()
    {
        var game = Start("veteran");
        // The gathering grounds' notice of a first visit lies over it.
        game.Do("arrive", "tap OkayButton", "wait 0.5");
        // Equal fixes the whole list and its order, so no other panel may be open.
        Assert.Equal(["LobbyHUDPanel", "SpecialEventPanel"], game.Look().Panels);
        game.Do("tap CloseButton", "wait 0.5");
        Assert.DoesNotContain("SpecialEventPanel", game.Look().Panels);

        game.Do("tap ChannelButton", "until 2 text Do you wish to move to", "tap No", "wait 0.3");
        // Moving channel loads the town anew but is no new sign-in, so the panel must stay away.
        game.Do("tap Channel 2", "until 1 panel DynamicYesNoConfirmationPanel", "tap Yes");
        game.Do("until scene LoadingScreen", "until scene Lobby", "until text Ch. 2", "wait 2");
        Assert.DoesNotContain("SpecialEventPanel", game.Look().Panels);

        game = Restart(game);
        // It was closed without the toggle, so the next sign-in brings it back.
        game.Do("arrive", "until panel SpecialEventPanel");
    }

    [Fact]
    public void The_exchange_figure_trades_what_the_bags_hold_and_refuses_what_they_lack()
    {
        var game = Start("veteran", Events);
        game.Do("enter", "tap OkayButton", "until panel SpecialEventPanel", "tap CloseButton");
        game.Do("tap EventNPC SkeletonData", "until panel ItemExchangeEventScreen", "wait 0.5");
        // What a pair takes is counted against the bags; what it gives shows as its picture, without a count.
        Assert.Superset(new HashSet<string> { "210 / 30", "200 / 5" }, Texts(game));
        Assert.DoesNotContain(Texts(game), text => text.Contains("Sun Stone", StringComparison.Ordinal));

        game.Do("tap Exchange1", "until panel EventNotice");
        Assert.Contains(Texts(game), text => text.StartsWith("If the exchange fails", StringComparison.Ordinal));
        // Cancelling takes nothing, so the count stays at 210.
        game.Do("tap CancelButton", "wait 0.5");
        Assert.Contains("210 / 30", Texts(game));
        game.Do("tap Exchange1", "until panel EventNotice", "tap OkayButton", "wait 2");
        Assert.Contains("180 / 30", Texts(game));
        // Either outcome passes, since the exchange may fail; the 30 are taken in both cases, 210
        // - 30 = 180.
        Assert.True(Texts(game).Overlaps(["The exchange succeeded.", "Exchange failed."]));
        game.Do("tap OkayButton", "wait 0.5", "tap Costumes", "wait 0.5");
        Assert.Superset(new HashSet<string> { "200 / 40", "200 / 250" }, Texts(game));
        // A costume's pair asks nothing; the server finds the stones short.
        game.Do("tap Exchange4", "until text Insufficient material.", "tap OkayButton", "wait 1");
        game.Do("tap Exchange3", "until text The exchange succeeded.", "tap OkayButton", "wait 1");
        // 200 - 40 = 160: the accepted exchange took its price, and the refused one before it took
        // nothing.
        Assert.Contains("160 / 40", Texts(game));
        game.Do("wait 1", "audit", "tap BackButton", "wait 0.5");
        Assert.Equal(["LobbyHUDPanel"], game.Look().Panels);
        Assert.Contains("Goals", Texts(game));
    }

    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];
}
