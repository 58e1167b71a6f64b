/*
 * Runs the login's plain-text requests against a scripted server and checks what they leave in the
 * game's static state, the loading bar and the log. A test queues replies per script, where a null
 * stands for a lost post, then runs the request's coroutine and asserts on the outcome. Tests that
 * watch the bar or the count of lost posts first call Loading, which brings up the loading scene
 * with its clock stopped. Replies have to be queued before the coroutine starts, because the
 * requests take them in order.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Boot.Login;

public sealed class LegacyLoginTests : RequestTest
{
    // Each lost reply is waited out before the resend.
    const int LostReplyFrames = 5000;

    const string Lost = "There was an error Connecting to server: The server cannot be reached.";

    static readonly Script StatusScript = Script.Login.LegacyCharacterStatus;

    public LegacyLoginTests()
    {
        PackedContent.MountAll();
        ReadOnlyValue.LocalServer = false;
    }

    /// <summary>
    /// The loading scene's driver, on its way to a town whose companions never come, so that the load stays there;
    /// its clock stands still, and with it the runner and the wait for the server.
    /// </summary>
    static timerLoadingScreen Loading(float runner = 0)
    {
        // The clock is stopped before the scene loads, so the runner cannot move the bar between
        // the load and the assertions. The first frame lets the scene create its Instance, and the
        // second lets it take up the runner value set here.
        Clock.TimeScale = 0;
        GameInformation.ToLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        timerLoadingScreen.Instance!.loadingG = runner;
        Frames(1);
        return timerLoadingScreen.Instance!;
    }

    /// <summary>
    /// Fields are taken left to right, so a short reply keeps what came before the gap:
    /// "x,1,1,Owls" sets the status and the guild name, then fails on the next field.
    /// "&lt;html&gt;" has no comma, so it fails before anything is set, and the status stays
    /// Unknown and the guild "Crows".
    /// </summary>
    [Theory]
    [InlineData("x,1,1,Owls,2,3", CharacterStatus.Ready, "Owls", null)]
    [InlineData("x,0,0", CharacterStatus.RowsMissing, "", null)]
    [InlineData("x,1,3", CharacterStatus.Ready, "Crows", null)]
    [InlineData("x,1,1,Owls", CharacterStatus.Ready, "Owls", "Index was outside the bounds of the array.")]
    [InlineData("<html>", CharacterStatus.Unknown, "Crows", "Index was outside the bounds of the array.")]
    public void The_status_is_asked_again_after_a_network_error_and_read_as_far_as_it_goes(
        string reply,
        int value,
        string guild,
        string? failure
    )
    {
        Server.Reply(StatusScript, null, reply);
        // A guild name left from before shows which replies overwrite it, which clear it and which
        // leave it alone.
        GuildNames = "Crows";
        var status = new CharacterStatus();

        Run(status.Ask());

        Assert.Equal((value, guild, failure), (status.Value, GuildNames, status.Unreadable?.Message));
        if (failure is not null)
            Assert.Equal(ServerURL.SERVER_URL + StatusScript.Path + "Echo Error", status.Unreadable!.Value.Doit);
    }

    [Fact]
    public void A_lost_status_post_sets_the_bar_back_to_the_start_and_an_answer_moves_it_an_eighth_on()
    {
        // The runner has ended, so that only the status moves the bar.
        var loading = Loading(runner: 1);
        // The bar starts full, so that its return to 0 can be seen.
        loading.ShowProgress(1);
        // One lost post and nothing after it: the resend stays open until the test answers it by
        // hand below. That is why the coroutine is started here and stepped by frames, not run to
        // its end.
        Server.Reply(StatusScript, [null]);
        var status = new CharacterStatus();
        CoroutineHandler.RunCoroutine(status.Ask());

        Frames(3);
        Assert.Equal(0, loading.loadingSlider.Value);

        Server.CallsTo(StatusScript).Last().Answer(HttpAnswer.Of("x,1,0"));
        Frames(3);
        // An eighth is 12.5 percent, which the text shows as 13.
        Assert.Equal((0.125f, "Loading 13%"), (loading.loadingSlider.Value, loading.loadingText.Text));
        Assert.Equal(CharacterStatus.Ready, status.Value);
    }

    /// <summary>
    /// Both steps add to one count on the driver, one for each lost post, and the load fails only
    /// above 900: 900 still passes, while 500 and 401 make 901 and fail.
    /// </summary>
    [Theory]
    [InlineData(900, 0, false)]
    [InlineData(0, 901, true)]
    [InlineData(500, 401, true)]
    public void The_tutorial_and_online_steps_give_up_after_more_than_fifteen_seconds_of_frames_of_lost_posts(
        int tutorialLost,
        int onlineLost,
        bool givesUp
    )
    {
        var loading = Loading();
        Server
            .Reply(Script.Login.LegacyTutorialProgress, [.. Enumerable.Repeat<string?>(null, tutorialLost), "1"])
            .Reply(Script.Login.LegacyTimeIn, [.. Enumerable.Repeat<string?>(null, onlineLost), "yes"]);

        Run(TutorialFlags.GetTutorialData(loading, () => Assert.Fail("The server refused.")), LostReplyFrames);
        Run(LoginRequests.TimeIn_Online(loading), LostReplyFrames);

        Assert.Equal((givesUp, tutorialLost + onlineLost), (loading.HasFailed, loading.iCount));
        // Giving up sends no further post, so the queued "yes" is never fetched; otherwise one
        // more call gets it.
        Assert.Equal(onlineLost + (givesUp ? 0 : 1), Server.CallsTo(Script.Login.LegacyTimeIn).Count());
        if (onlineLost > 0)
            Assert.Equal("Waiting for server connection.", loading.loadingText.Text);
    }

    [Theory]
    [InlineData(nameof(Script.Login.LegacyCharacterStatus), true)]
    [InlineData(nameof(Script.Login.LegacyTimeIn), false)]
    [InlineData(nameof(Script.Login.LegacyTutorialProgress), false)]
    public void An_empty_reply_arms_the_wait_only_for_the_status(string script, bool arms)
    {
        var loading = Loading();
        // Attribute arguments must be constants, so the cases carry the script's name and it is
        // looked up here.
        Server.Reply(Script.Of(script), "");

        Run(
            script switch
            {
                nameof(Script.Login.LegacyTimeIn) => LoginRequests.TimeIn_Online(loading),
                nameof(Script.Login.LegacyTutorialProgress) => TutorialFlags.GetTutorialData(loading, () => { }),
                _ => new CharacterStatus().Ask(),
            },
            LostReplyFrames
        );

        Assert.Equal(arms, ErrorTimer.Get.IsDone);
    }

    [Fact]
    public void A_new_characters_step_logs_each_try_and_then_its_lost_posts_once_answered()
    {
        List<string> lines = [];
        void Note(LogKind kind, string line) => lines.Add(line);
        // The accepted insert goes on to ask the status, so that needs a reply too.
        Server.Reply(Script.Login.LegacyAddCharacter, null, null, "0").Reply(StatusScript, "x,1,0");
        Log.Written += Note;
        try
        {
            Run(new CharacterStatus().AddNew_DATA_To_TABLES());
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting lines from later
            // tests.
            Log.Written -= Note;
        }

        string[] told = ["AddNew_DATA_To_TABLES", "Add_NewCharacterData Done;", Lost];
        // Two lost posts and the accepted one make three tries; both error lines come only after
        // the "Done" line, not between the tries.
        Assert.Equal([told[0], told[0], told[0], told[1], Lost, Lost], lines.Where(line => told.Contains(line)));
    }

    /// <summary>
    /// "0" accepts the insert. After "1" the queued status reply is not asked for, so the value
    /// stays Unknown.
    /// </summary>
    [Theory]
    [InlineData("0", CharacterStatus.Ready)]
    [InlineData("1", CharacterStatus.Unknown)]
    public void The_status_is_asked_only_after_an_accepted_insert(string reply, int value)
    {
        Server.Reply(Script.Login.LegacyAddCharacter, reply).Reply(StatusScript, "x,1,0");
        var status = new CharacterStatus();

        Run(status.AddNew_DATA_To_TABLES());

        Assert.Equal(value, status.Value);
    }

    [Fact]
    public void Attendance_lessons_and_lists_are_read_from_plain_text()
    {
        Server
            .Reply(Script.Login.LegacyAttend, "01")
            .Reply(Script.Login.LegacyTutorialProgress, "1,10")
            .Reply(Script.Login.LegacyBlockList, "4,5,#9")
            .Reply(Script.Login.LegacyTimeIn, "1");

        var driver = new timerLoadingScreen();
        Run(LoginRequests.ProcessAttendanceComp(driver));
        Run(TutorialFlags.GetTutorialData(driver, () => Assert.Fail("The load was given up.")));
        Run(LoginRequests.InitializeBlockData());
        Run(LoginRequests.TimeIn_Online(driver));

        Assert.True(DailyRewardsScreen.isReceivedToday);
        Assert.Equal((true, false, true), (IsLobbyFirstTutorialDone, IsForestTutorialDones, IsSkillTutorialDone));
        // The "#" parts blocked players from friends, and the comma before it adds no empty entry
        // to the first list.
        Assert.Equal(
            [
                ["4", "5"],
                ["9"],
            ],
            [blockedPlayersList, friendPlayersList]
        );
        Assert.All(Server.Calls, call => Assert.StartsWith("idnum=7&chargen=1&codec=", $"{call.Form}"));
    }
}
