/*
 * Covers the life of a request: posting, resending after errors, reading the reply, and waiting
 * while the login id is renewed. Buy makes a typical request whose handlers write to effects, so a
 * test can tell which handler ran and how often. Replies are queued on the canned server
 * beforehand, and a null stands for a network error. A script without a reply leaves its post
 * under way until the test answers it. The last tests turn to legacy requests, the time-out, the
 * connection flags and the problem mail.
 */
namespace Kestrune.Game.Tests.Net;

public class RequestTests : RequestTest
{
    const string Bought = "{'buy':{'retCode':1,'gold':40}}";
    const string Renewed = "{'changeUUID':{'retCode':1,'uuid':'id2'}}";

    readonly List<string> effects = [];

    /// <summary>
    /// Success with Bought adds "gold 40" to effects and code -16 adds "no gold". Other refusals
    /// add nothing, as they have no handler here.
    /// </summary>
    Request Buy(Script? script = null) =>
        Request
            .To(script ?? Trial.Buy)
            .With("count", 2)
            .OnCode(eError.GoldLack, () => effects.Add("no gold"))
            .OnSuccess(reply => effects.Add($"gold {reply["gold"]}"));

    [Theory]
    [InlineData(Bought, RequestOutcome.Succeeded, "gold 40", null)]
    [InlineData("{'buy':{'retCode':-16,'gold':40}}", RequestOutcome.Refused, "no gold", null)]
    [InlineData("{'buy':{'retCode':-2,'gold':40}}", RequestOutcome.Refused, null, "DBQueryError")]
    [InlineData("{'other':{'retCode':1}}", RequestOutcome.Refused, null, "Failure")]
    [InlineData("<html>", RequestOutcome.Unreadable, null, "invalid start")]
    public void Only_success_applies_a_reply(string reply, RequestOutcome outcome, string? effect, string? report)
    {
        Server.Reply(Trial.Buy, reply);

        var request = Run(Buy());

        // SingleOrDefault gives null when no handler ran and throws when more than one effect was
        // recorded, so a double run fails as well.
        Assert.Equal((outcome, effect), (request.Outcome, effects.SingleOrDefault()));
        Assert.Equal("uuid=id1&count=2", Server.LastForm);
        if (report is null)
            Assert.Empty(Server.Reports);
        else
            Assert.Contains(report, Assert.Single(Server.Reports));
        // Reading Reply must throw unless the request succeeded, so a refused or unreadable reply
        // cannot be used by mistake.
        Assert.Equal(request.Succeeded, Record.Exception(() => request.Reply) is null);
    }

    [Fact]
    public void A_faulty_handler_is_reported_and_frees_its_address()
    {
        // The second reply is for the later purchase, which succeeds only if the failed one has
        // let go of the address.
        Server.Reply(Trial.Buy, Bought, Bought);

        Assert.False(Run(Buy().OnSuccess(() => throw new InvalidOperationException("bug"))).Succeeded);

        Assert.Equal(["bug"], Server.Reports);
        // The exception also lands in Escaped. RemoveAll counts it and takes it off the list in
        // one step.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure.Message == "bug"));
        Assert.True(Run(Buy()).Succeeded);
    }

    [Fact]
    public void Each_post_begins_a_trace_line_so_a_resent_request_reads_begin_error_begin_success()
    {
        Server.Reply(Trial.Buy, null, Bought);
        Run(Buy());
        var url = ServerURL.SERVER_URL + Trial.Buy.Path;
        Assert.Equal(
            [url + " :: Begin", url + " :: Error", url + " :: Begin", url + " :: Success"],
            GameInformation.phpLogString
        );
    }

    [Fact]
    public void A_resend_is_the_same_operation()
    {
        Server.Reply(Trial.Buy, null, null, Bought, Bought);

        Run(Buy());
        Run(Buy());

        Assert.Equal(["gold 40", "gold 40"], effects);
        // Calls are counted by operation id: the first purchase posts three times, for two errors
        // and a success, and the second posts once under a new id.
        Assert.Equal(
            [3, 1],
            Server.Calls.CountBy(call => call.Headers[WireNames.OperationHeader]).Select(id => id.Value)
        );
    }

    [Fact]
    public void The_address_is_free_in_a_resends_pause_and_a_post_still_under_way_at_its_end_drops_the_resend()
    {
        Server.Reply(Trial.Buy, [null]);
        // With game time stopped, the pause before a resend can end only if it runs on real time.
        Clock.TimeScale = 0;
        var first = Buy();
        CoroutineHandler.RunCoroutine(first);

        Seconds(0.5f);
        var second = Buy();
        CoroutineHandler.RunCoroutine(second);
        // Half a second in, the first request is in its one-second pause, so the second can post
        // to the same address at once. It finds no reply and stays out.
        Assert.Equal(2, Server.Calls.Count);
        Seconds(1);
        // By now the first request's pause has ended with this post still out, so the first was
        // dropped. Index 1 is the second request's call.
        Server.Calls[1].Answer(HttpAnswer.Of(Bought.Replace('\'', '"')));
        Frames(2);

        Assert.Equal((RequestOutcome.Dropped, RequestOutcome.Succeeded), (first.Outcome, second.Outcome));
        Assert.Equal(["gold 40"], effects);
        Assert.Equal(2, Server.Calls.Count);
        var url = ServerURL.SERVER_URL + Trial.Buy.Path;
        // The first request's Error line comes after the second's Begin, so it is not written at
        // the moment of the failure.
        Assert.Equal(
            [url + " :: Begin", url + " :: Begin", url + " :: Error", url + " :: Success"],
            GameInformation.phpLogString
        );
    }

    [Theory]
    [InlineData("{'buy':{'retCode':1,'go")]
    [InlineData("")]
    public void A_reply_with_a_success_status_is_handed_over_once_whatever_it_holds(string reply)
    {
        // Bought waits behind the bad reply. A wrongful resend would use it up, and the second
        // purchase below would then have nothing to succeed with.
        Server.Reply(Trial.Buy, reply, Bought);

        Assert.Equal(RequestOutcome.Unreadable, Run(Buy()).Outcome);

        var url = ServerURL.SERVER_URL + Trial.Buy.Path;
        // An unreadable reply leaves neither an Error nor a Success line.
        Assert.Equal([url + " :: Begin"], GameInformation.phpLogString);
        Assert.Single(Server.Reports);
        Assert.Empty(effects);
        Assert.True(Run(Buy()).Succeeded);
        Assert.Equal(["gold 40"], effects);
    }

    [Fact]
    public void A_post_turned_away_in_a_rush_is_asked_again_each_second_as_any_error_status_is()
    {
        const int TurnsAway = 6;
        Server.Reply(Trial.Buy, [.. Enumerable.Repeat(CannedServer.TurnedAway, TurnsAway), Bought]);
        var task = CoroutineHandler.RunCoroutine(Buy());

        // The first post goes out as the coroutine starts, before any frame, so its time is taken
        // here. The loop notes the time of each later post on the frame in which it appears.
        List<float> asked = [Clock.RealTime];
        // At most 30 seconds of 60 frames, far above the six or so that the test needs.
        for (var frame = 0; frame < 60 * 30 && task.IsRunning; frame++)
        {
            Frames();
            if (Server.Calls.Count > asked.Count)
                asked.Add(Clock.RealTime);
        }

        Assert.Equal(["gold 40"], effects);
        Assert.Empty(Server.Reports);
        // Six refusals and one success make seven posts, which gives six pauses to measure.
        Assert.Equal(TurnsAway + 1, asked.Count);
        // The same one second after every turn away, never a growing one.
        Assert.All(
            asked.Zip(asked.Skip(1), (before, after) => after - before),
            pause => Assert.InRange(pause, 0.98f, 1.04f)
        );
    }

    [Fact]
    public void A_reply_is_applied_after_its_caller_is_gone()
    {
        Server.Reply(Trial.Buy, Bought);
        var caller = new SceneObject().Add<ComponenetCaching>();
        // The caller is destroyed before a frame has passed, so a request tied to its life would
        // never apply the reply.
        caller.StartTask(Buy());
        caller.Owner.DestroyNow();

        Frames(2);

        Assert.Equal(["gold 40"], effects);
    }

    [Fact]
    public void A_renewal_waits_for_posts_under_way_and_holds_new_ones()
    {
        // Trial.Slow has no reply queued, so its post is what the renewal has to wait for. The
        // renewal itself is lost once before it succeeds.
        Server.Reply(Script.Login.RenewLoginId, null, Renewed).Reply(Trial.Held, Bought);
        CoroutineHandler.RunCoroutine(Buy(Trial.Slow));
        CoroutineHandler.RunCoroutine(WWWUtility.UUIDChange());
        // A second renewal asked for while one is pending adds no post. The four calls at the end
        // are the slow one, the lost renewal, its resend and the held one.
        CoroutineHandler.RunCoroutine(WWWUtility.UUIDChange());
        CoroutineHandler.RunCoroutine(Buy(Trial.Held));

        Frames(10);
        // Single also checks that after ten frames neither the renewal nor the held request has
        // been posted.
        Assert.Single(Server.Calls).Answer(HttpAnswer.Of(Bought.Replace('\'', '"')));
        // A lost renewal is asked for again at once.
        Frames(5);

        // The held post sends the form as it was built, with the id of its start; the server takes an id one renewal old.
        Assert.Equal(["id1", "id1", "id1", "id1"], Server.Calls.Select(call => call.Form!["uuid"]));
        Assert.Equal(["gold 40", "gold 40"], effects);
    }

    [Theory]
    [InlineData("{'changeUUID':{'retCode':-23}}")]
    [InlineData("oops")]
    public void A_refused_renewal_releases_the_requests(string reply)
    {
        Server.Reply(Script.Login.RenewLoginId, reply).Reply(Trial.Buy, Bought);
        CoroutineHandler.RunCoroutine(WWWUtility.UUIDChange());

        // This request starts while the renewal is pending, so it can succeed only if the refusal
        // lets waiting requests go.
        Assert.True(Run(Buy()).Succeeded);

        Assert.Equal(["id1", "id1"], Server.Calls.Select(call => call.Form!["uuid"]));
        Assert.Equal(["Change UUID Failure"], Server.Reports);
    }

    [Fact]
    public void A_canned_reply_answers_its_own_script_alone()
    {
        // Each address ends as the other's does, so a reply matched by its end would answer both.
        var (older, newer) = (new Script("Buy.php", "buy"), new Script("Trials/renew_Buy.php", "buy"));
        Server.Reply(older, Bought);

        CoroutineHandler.RunCoroutine(Buy(newer));
        Frames(5);
        Assert.Empty(effects);

        // The newer script's post is still out, but it occupies a different address and does not
        // get this one dropped.
        Run(Buy(older));
        Assert.Equal(["gold 40"], effects);
    }

    [Fact]
    public void A_legacy_request_is_signed_resent_and_read_by_status()
    {
        // The reply is split at the plus sign: "0" is the status that picks the handler and "12"
        // is parts[1].
        Server.Reply(Trial.Old, null, "0+12");

        Run(
            LegacyRequest
                .To(Trial.Old, 5)
                .With("gem", 5)
                .Watched()
                .OnStatus("0", parts => effects.Add(parts[1]))
                .OnOtherStatus(effects.Add)
        );

        Assert.Equal(["12"], effects);
        // The codec is the MD5 of 7, 1 and 5 joined as text, followed by the pass code. The first
        // two are the idnum and chargen set up in RequestTest.
        Assert.Equal(
            $"idnum=7&chargen=1&codec={CheckValues.Md5Sum("715" + WireSettings.LoadingPassCode)}&gem=5",
            Server.LastForm
        );
        Assert.False(ErrorTimer.Get.IsDone);
    }

    [Fact]
    public void A_legacy_request_in_the_query_is_a_get_with_escaped_fields_that_stops_when_given_up()
    {
        var (replies, givenUp) = (new List<string>(), false);
        // The network error sets givenUp, so the request stops before a resend. The second reply
        // therefore stays queued for the request made further down.
        Server.Reply(Trial.Chat, null, "0-10:00");

        Run(
            LegacyRequest
                .Bare(Trial.Chat)
                .With(("msg", "a b&c+d"), ("n", 3))
                .InQuery()
                .OnNetworkError(() => givenUp = true)
                .GivesUpWhen(() => givenUp)
                .OnReply(replies.Add)
        );

        var call = Assert.Single(Server.Calls);
        Assert.Null(call.Form);
        // A raw "&" would begin a new field and a raw "+" could be read as a space, so they must
        // arrive as %26 and %2B, and the space as %20.
        Assert.EndsWith(Trial.Chat.Path + "?msg=a%20b%26c%2Bd&n=3", call.Url);
        Assert.Empty(replies);

        Run(LegacyRequest.Bare(Trial.Chat).InQuery().OnReply(replies.Add));
        Assert.Equal(["0-10:00"], replies);
        Assert.True(CannedServer.IsTo(Server.Calls[^1], Trial.Chat));
    }

    [Fact]
    public void The_time_out_aims_for_the_town_unless_a_reply_disarms_it()
    {
        (GameInformation.ToLobby, GameInformation.ToForest) = (false, true);
        // Two errors and then a reply, about two seconds in, which disarms the time-out. Eleven
        // seconds later the flag must still be down.
        Server.Reply(Trial.Old, null, null, "0");

        Run(LegacyRequest.To(Trial.Old).Watched());
        Seconds(11);
        Assert.False(GameInformation.ToLobby);

        // After this one error the resend gets no reply, so nothing disarms the time-out and its
        // call is still pending at 9.9 seconds.
        Server.Reply(Trial.Old, [null]);
        CoroutineHandler.RunCoroutine(LegacyRequest.To(Trial.Old).Watched());
        Seconds(9.9f);
        Assert.True(ErrorTimer.Get.IsCallPending());
        // Called directly, so the test need not hit the exact moment. It turns the destination
        // from the forest to the lobby.
        ErrorTimer.Get.TimeOut();
        Assert.Equal((true, false), (GameInformation.ToLobby, GameInformation.ToForest));
    }

    [Fact]
    public void A_server_failure_stops_reconnecting_unless_debugging()
    {
        // Debugging goes first because the failure leaves the connection up then. The second one
        // takes it down, and the first check could not pass after that.
        NetworkChecker.Instance.isDebugging = true;
        NetworkChecker.Instance.ErrorOnServer();
        Assert.True(DatabaseChecker.Instance.IsConnectedToServer);

        NetworkChecker.Instance.isDebugging = false;
        NetworkChecker.Instance.ErrorOnServer();
        Assert.True(DatabaseChecker.Instance is { IsConnectedToServer: false, IsStopConnectingToServer: true });
    }

    [Theory]
    [InlineData(false, "subject=Bug report&body=Please write here.\nWhat happened : ")]
    [InlineData(true, "subject=버그 리포트&body=이 곳에 내용을 작성해주세요.\n상황 : ")]
    public void The_problem_mail_is_escaped_for_a_mail_link_and_reads_in_the_games_language(bool korean, string opening)
    {
        Device.Language = korean ? DeviceLanguage.Korean : DeviceLanguage.English;
        PackedContent.MountAll();
        EmailSender.ErrorEmail(new InvalidOperationException("a b&c+d"));
        // An unescaped "&" in the exception's text would end the mail's body and start another
        // field of the link.
        Assert.Contains("a%20b%26c%2Bd", LinkOpener.LastOpened);
        // The link is unescaped as a whole, so the expected text can be written with plain spaces,
        // line feeds and Hangul.
        Assert.Contains(opening, Uri.UnescapeDataString(LinkOpener.LastOpened!));
    }
}
