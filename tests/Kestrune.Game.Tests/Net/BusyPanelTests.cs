/*
 * Checks which replies close the busy panel and which leave it open. Requests to Trial.Asked find
 * no queued reply, so the canned server holds them until AnswerHeld answers, while requests to
 * Trial.Other get Done at once. The tests start requests of both sorts, let a few frames pass for
 * replies to be applied, and then read IsBusy.
 */
namespace Kestrune.Game.Tests.Net;

public class BusyPanelTests : ServedScreenTest
{
    const string Done = "{'reply':{'retCode':1}}";
    const string Busy = LoadingWindowScreen.Panel2;

    static Request Ask(Script script) => Request.To(script);

    static bool IsBusy => Screens.IsOpen(Busy);

    /// <summary>
    /// The kinds differ in how the request is made, not in the script it calls. A word without an
    /// arm of its own, such as "legacy", falls through to the bare legacy request.
    /// </summary>
    static IEnumerator Other(string kind) =>
        kind switch
        {
            "background" => Ask(Trial.Other).InBackground(),
            "waited for" => Ask(Trial.Other),
            "blocking" => Ask(Trial.Other).Blocking(),
            "unread" => Request.Unread(Trial.Other).InBackground(),
            _ => LegacyRequest.Bare(Trial.Other).Blocking(),
        };

    [Theory]
    [InlineData("background")]
    [InlineData("waited for")]
    [InlineData("blocking")]
    [InlineData("unread")]
    [InlineData("legacy")]
    public void Only_the_reply_of_the_request_that_opened_the_busy_panel_closes_it(string other)
    {
        // Trial.Asked is left without a reply on purpose, so its request keeps the panel open
        // while the other one comes and goes.
        Server.Reply(Trial.Other, Done);
        CoroutineHandler.RunCoroutine(Ask(Trial.Asked).Blocking());
        CoroutineHandler.RunCoroutine(Other(other));
        Frames(3);
        Assert.True(IsBusy);

        AnswerHeld();
        Assert.False(IsBusy);
    }

    [Theory]
    [InlineData("background", true)]
    [InlineData("unread", true)]
    [InlineData("waited for", false)]
    [InlineData("blocking", false)]
    [InlineData("legacy", false)]
    public void A_panel_opened_by_hand_is_closed_by_the_next_reply_that_the_player_waits_for(string other, bool stays)
    {
        Server.Reply(Trial.Other, Done);
        // No request opened this panel, so the outcome turns on the kind of the next request
        // alone.
        BusyPanel.Open();
        CoroutineHandler.RunCoroutine(Other(other));
        Frames(3);
        Assert.Equal(stays, IsBusy);
    }

    [Fact]
    public void A_request_dropped_while_its_script_is_in_flight_holds_nothing()
    {
        CoroutineHandler.RunCoroutine(Ask(Trial.Asked).Blocking());
        // The first post still occupies the address, so this second request ends as Dropped
        // without closing the first one's panel.
        Assert.Equal(RequestOutcome.Dropped, Run(Ask(Trial.Asked).Blocking()).Outcome);
        Assert.True(IsBusy);

        AnswerHeld();
        Assert.False(IsBusy);
    }

    [Fact]
    public void The_busy_panel_stays_while_the_character_is_saved_for_character_select()
    {
        // The buffs' count comes back at once, and then the saves one after another; the play time is still out.
        GameInformation.UserUniqueID = "id1";
        // ReportPlayTime gets no reply here, so its call is still out when the panel is looked
        // for.
        Server
            .Reply(Script.Buffs.CountBuffTime, "")
            .Reply(Script.Saving.SavePotions, "{'savePotion':{'retCode':1}}")
            .Reply(Script.Reports.ReportOffline, "");
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);

        Tap("Character Select");
        Seconds(2);

        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Script.Reports.ReportPlayTime));
        Assert.Contains(Busy, Panels);
    }

    void AnswerHeld()
    {
        // Single throws unless exactly one call reached Trial.Asked, which also proves that a
        // dropped request posted nothing.
        Server.CallsTo(Trial.Asked).Single().Answer(HttpAnswer.Of(Done.Replace('\'', '"')));
        Frames(3);
    }

    /// <summary>
    /// Hands back the same enumerator so that the caller can read its outcome. It is run for three
    /// frames, not to its end.
    /// </summary>
    static T Run<T>(T steps)
        where T : IEnumerator
    {
        CoroutineHandler.RunCoroutine(steps);
        Frames(3);
        return steps;
    }
}
