/*
 * Checks a duel from its clock to its rematch: the countdown, the saving of the result, the end
 * screen, and when skills can be used again. The result tests queue a server reply, run the
 * coroutine that Report hands them, let time pass, and then read the standing, the open panels and
 * the active scene. The mode marker, the player's standing and the opponent store are static or
 * singleton state, so a test sets the values it depends on before it acts.
 */
using Kestrune.Game.Modes.Arena.Duels;
using Kestrune.Game.Modes.Arena.Duels.Field;
using Kestrune.Game.Modes.Arena.Duels.Hud;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The duel's clock, and the result that the server scores.</summary>
public sealed class DuelRulesTests : ServedScreenTest
{
    /// <summary>
    /// Rounding up comes before the split into minutes, so 59.5 becomes 60 and reads 1:00, not
    /// 0:60. A clock with any time left therefore never reads 0:00: 0.3 still shows 0:01.
    /// </summary>
    [Theory]
    [InlineData(60, "1:00")]
    [InlineData(59.5f, "1:00")]
    [InlineData(58.7f, "0:59")]
    [InlineData(9.2f, "0:10")]
    [InlineData(8.5f, "0:09")]
    [InlineData(0.3f, "0:01")]
    public void The_clock_shows_whole_minutes_and_the_seconds_rounded_up(float seconds, string shown) =>
        Assert.Equal(shown, PVP_BattleTimer.ClockText(seconds));

    [Fact]
    public void The_last_five_seconds_blink_and_redden_and_the_battle_ends_a_frame_after_naught()
    {
        var clock = new SceneObject("Clock").Add(new PVP_BattleTimer { battleTimer = Kit.Label("") });
        clock.timer = 6;
        // Leaves 4.8 of the 6 seconds, which rounds up to 0:05 and is inside the blinking stretch.
        Seconds(1.2f);
        Assert.Equal("0:05", clock.battleTimer.Text);
        var shown = new List<bool>();
        // Sampled frame by frame over about a second, because a single look could catch the label
        // either lit or dark; both states have to turn up.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            shown.Add(clock.battleTimer.Owner.Active);
        }
        Assert.Contains(true, shown);
        Assert.Contains(false, shown);
        // 1.2 seconds, 60 frames and 3.8 seconds add up to the whole 6, so the clock stands at
        // about naught here with the battle still on. Only the time run after this raises the end
        // flag.
        Seconds(3.8f);
        Assert.Equal(Color.Hex(0xf0284c), clock.battleTimer.Color);
        Assert.False(clock.IsGamerOver);
        Seconds(0.5f);
        Assert.Equal("0:00", clock.battleTimer.Text);
        Assert.True(clock.IsGamerOver);
    }

    /// <summary>On a driver with nothing to build, as the marker holds no duel.</summary>
    static IEnumerator Report(bool isWin, string mode)
    {
        DYNAMIC_PVP_HUD_SCREEN_STRING = "";
        // Report has no yield of its own, so the marker is emptied and the driver built as soon as
        // it is called, before RunCoroutine receives the enumerator. The mode goes in as an
        // argument, apart from the marker.
        return new SceneObject(PVP_Generator.ObjectName)
            .Add<PVP_Generator>()
            .UpdatePlayerReputationPoints(isWin, mode, "9999", "Diamond", isPassed: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_taken_result_sets_the_standing_and_shows_its_banner_and_a_lost_reply_is_sent_again_at_once(bool lost)
    {
        GameInformation.PlayerClassRank = "Bronze";
        // A null stands for a lost reply: two of them and then an answer make three calls, where
        // an answer at once makes one.
        Server.Reply(Script.Duels.SaveResult, lost ? [null, null, "980,Gold,25"] : ["980,Gold,25"]);
        CoroutineHandler.RunCoroutine(Report(isWin: false, PVPPetHUDScreen.Panel));
        Seconds(0.3f);
        // Without a pause between tries, all three are sent within the moment.
        Assert.Equal(lost ? 3 : 1, Server.Calls.Count(call => CannedServer.IsTo(call, Script.Duels.SaveResult)));
        Assert.Contains("result=LOSE", Server.LastForm);
        Assert.Contains("mode=PETBATTLE", Server.LastForm);
        // The standing comes from the reply's three fields, not from the 9999 and Diamond that
        // Report passes in, nor from the Bronze set before.
        Assert.Equal(
            ("980", "Gold", "25"),
            (GameInformation.PlayerReputationPoints, GameInformation.PlayerClassRank, GameInformation.PvpPoints)
        );
        var end = Screens.Find<PVPEndScreen>(PVPEndScreen.Panel)!;
        Assert.True(end.unclearedBanner.Active);
        Assert.Equal(("- 25", "980"), (end.reputationPoints.Text, end.currentRankPoints.Text));
    }

    [Fact]
    public void A_result_the_server_does_not_take_is_told_over_the_loading_panel_and_leads_to_town()
    {
        GameInformation.PlayerReputationPoints = "40";
        // A lone 1 is answered but not taken as a standing, so the 40 set above has to survive it.
        Server.Reply(Script.Duels.SaveResult, "1");
        CoroutineHandler.RunCoroutine(Report(isWin: true, PVPGroupHUDScreen.Panel));
        Seconds(0.3f);
        Assert.Contains("mode=TEAMBATTLE", Server.LastForm);
        Assert.Equal("40", GameInformation.PlayerReputationPoints);
        Assert.DoesNotContain(PVPEndScreen.Panel, Panels);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel));
        var told = Screens.Find<DynamicErrorScreen>()!;
        Assert.Equal("The duel's result could not be saved.", told.MessageLabel.ShownText);
        // The move to the lobby is checked only after the message's okay button is pressed and a
        // frame has run.
        told.OnOkayButtonClick();
        Frames();
        Assert.Equal(Scenes.Lobby, SceneLoader.ActiveName);
    }

    [Fact]
    public void A_result_with_the_connection_given_up_is_not_sent_and_shows_nothing()
    {
        DatabaseChecker.Instance.IsStopConnectingToServer = true;
        CoroutineHandler.RunCoroutine(Report(isWin: true, PVPHUDScreen.Panel));
        Seconds(0.3f);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Script.Duels.SaveResult));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel));
        Assert.False(Screens.Find<DynamicErrorScreen>().Exists());
        // Giving up the connection differs from a refused result: there is no message to confirm
        // and no move to town.
        Assert.NotEqual(Scenes.Lobby, SceneLoader.ActiveName);
    }

    [Fact]
    public void A_result_whose_standing_is_cut_off_throws_out_of_its_reading_with_nothing_changed()
    {
        GameInformation.PlayerReputationPoints = "40";
        // The third field is missing, so reading it runs past the end of the split reply. The
        // points stay at 40 although 980 was readable, which holds only while all the fields are
        // read before any is stored.
        Server.Reply(Script.Duels.SaveResult, "980,Gold");
        CoroutineHandler.RunCoroutine(Report(isWin: true, PVPHUDScreen.Panel));
        Seconds(0.3f);
        // RemoveAll counts the escaped failure and takes it out of the list in one step.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
        Assert.Equal("40", GameInformation.PlayerReputationPoints);
        Assert.DoesNotContain(PVPEndScreen.Panel, Panels);
        Assert.False(Screens.Find<DynamicErrorScreen>().Exists());
    }

    /// <summary>The rematch asks the server for nothing: the opponent in the stores is fought again, in the marker's mode.</summary>
    [Theory]
    [InlineData(PVPHUDScreen.Panel, true)]
    [InlineData(PVPPetHUDScreen.Panel, true)]
    [InlineData(PVPGroupHUDScreen.Panel, true)]
    [InlineData("LobbyHUDPanel", false)]
    public void A_rematch_goes_straight_to_the_loading_scene_against_the_stored_opponent(string marker, bool starts)
    {
        PVPDataHandler.Instance.OpponentPlayerName = "Bri";
        PVPDataHandler.Instance.IsQuickMatch = false;
        Screens.Show(PVPEndScreen.Panel);
        var end = Screens.Find<PVPEndScreen>(PVPEndScreen.Panel)!;
        DYNAMIC_PVP_HUD_SCREEN_STRING = marker;
        // Taken just before the click, so that the checks measure the click alone: no new call for
        // any marker, and an unchanged scene for one that names no duel.
        var (calls, scene) = (Server.Calls.Count, SceneLoader.ActiveName);
        end.OnRematchButtonClick();
        Frames();
        Assert.Equal(calls, Server.Calls.Count);
        Assert.Equal(
            (starts, starts, starts ? Scenes.LoadingScreen : scene),
            (GameInformation.ToBoss, PVPDataHandler.Instance.IsQuickMatch, SceneLoader.ActiveName)
        );
        Assert.Equal("Bri", PVPDataHandler.Instance.OpponentPlayerName);
    }

    /// <summary>Ready means a cool-down of exactly naught, and a cost of all the MP left will do; a place with no name is none.</summary>
    [Theory]
    [InlineData(10, new[] { 2 })]
    [InlineData(9, new int[0])]
    public void A_duel_skill_is_usable_at_a_cool_down_of_naught_and_a_cost_within_the_mp_left(int mana, int[] usable)
    {
        var skills = new DuelSkills();
        // The three lists run in parallel and Usable answers with indices. Place 0 has no name,
        // place 1 still has 0.0001 to wait, and place 2 costs 10, so it passes with 10 MP and
        // fails with 9.
        skills.Names.AddRange(["", "Bash", "Charge"]);
        skills.Remaining.AddRange([0, 0.0001f, 0]);
        skills.ManaCosts.AddRange([0, 5, 10]);
        Assert.Equal(usable, skills.Usable(mana));
    }

    /// <summary>
    /// The skill bar walks its list as it stands: a pooled skill that comes ready is sorted to the end and put back on
    /// the first empty button, and the record moved up into its place is not walked that frame, while the one after
    /// it counts down.
    /// </summary>
    [Fact]
    public void A_skill_that_comes_ready_goes_back_on_a_button_and_the_bars_walk_goes_on_over_the_list_sorted_anew()
    {
        var bar = PVP_SkillControlEvent.Build();
        bar.Owner.SetActive(true);
        // Already below naught, so the first frame finds it ready. The same object goes into both
        // the timer list and the pool.
        var ready = new SkillsItem { skillName = SkillPlan.Bash, skillCountdownTimer = -0.01f };
        var (moved, after) = (
            new SkillsItem { skillName = SkillPlan.Charge, skillCountdownTimer = 2 },
            new SkillsItem { skillName = SkillPlan.Madness, skillCountdownTimer = 3 }
        );
        (bar.skillTimer, bar.skillPool) = ([ready, moved, after], [ready]);
        Frames();

        // Bash at index 0 is moved to the end, which shifts Charge to 0 and Madness to 1. The walk
        // goes on at index 1, so Charge misses its turn.
        Assert.Equal(
            [SkillPlan.Charge, SkillPlan.Madness, SkillPlan.Bash],
            bar.skillTimer.Select(skill => skill.skillName)
        );
        Assert.Equal((0, 0, 0), (bar.skillPool.Count, bar.skillQueue.Count, ready.skillCountdownTimer));
        Assert.Equal((SkillPlan.Bash, true), (bar.skillImage[0].Sprite?.Name, bar.skillImage[0].Enabled));
        // Charge keeps exactly 2, while Madness loses one frame of a sixtieth of a second. A walk
        // over a copy of the list would count both down and fail here.
        Assert.Equal((2f, 3 - 1 / 60f), (moved.skillCountdownTimer, after.skillCountdownTimer));
    }
}
