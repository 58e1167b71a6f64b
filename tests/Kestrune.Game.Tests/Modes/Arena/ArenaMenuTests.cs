/*
 * Drives the arena's menu by taps and canned replies. A mode that starts records its HUD in
 * DYNAMIC_PVP_HUD_SCREEN_STRING and asks the server for the class-group rank; a refusal shows a
 * message, while for one against one a rank is stored in PlayerRank and opens the opponents'
 * screen. A go flag starts its mode without a tap, but is looked at only when the menu shows. The
 * waits in seconds let requests and screens run before the checks.
 */
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The town's duel menu: the class-group rank before any mode, and the achievements' go flags.</summary>
public sealed class ArenaMenuTests : ServedScreenTest
{
    /// <summary>
    /// Fails when the error screen is not there, so reading it also checks that the player was told
    /// something.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    [Theory]
    [InlineData("0", "Invalid Code", "")]
    [InlineData("no res", "No Data", "")]
    public void Each_mode_asks_the_class_group_rank_and_stops_at_a_refusal(string reply, string told, string rank)
    {
        GameInformation.FinalUsername = "Robin";
        Server.Reply(Script.Arena.ClassGroupRank, reply);
        var menu = Screens.Open<ArenaScreen>(ArenaScreen.Panel)!;
        Seconds(0.2f);

        Tap("AiVsAi");
        Seconds(0.5f);
        Assert.Contains("pname=Robin", Server.LastForm);
        // The HUD is chosen although the request is refused; only the rank stays blank.
        Assert.Equal(
            (told, rank, PVPHUDScreen.Panel),
            (Message, GameInformation.PlayerRank, DYNAMIC_PVP_HUD_SCREEN_STRING)
        );
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        _ = menu;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rank_opens_the_one_against_one_duels_opponents_and_a_lost_reply_is_asked_again_at_once(bool lost)
    {
        // A null reply is a lost one. The 0.3 seconds below must hold both requests, so a retry
        // that waited a second would fail the test.
        Server.Reply(Script.Arena.ClassGroupRank, lost ? [null, "7"] : ["7"]);
        Screens.Open<ArenaScreen>(ArenaScreen.Panel);
        Seconds(0.2f);
        Tap("AiVsAi");
        Seconds(0.3f);
        Assert.Equal("7", GameInformation.PlayerRank);
        Assert.Contains(AiVsAiScreen.Panel, Panels);
    }

    [Fact]
    public void A_tap_as_the_menu_opens_lands_on_the_mode_under_it_and_the_three_modes_are_alike()
    {
        Server.Reply(Script.Arena.ClassGroupRank, "0");
        Screens.Open<ArenaScreen>(ArenaScreen.Panel);
        string[] modes = ["AiVsAi", "CompanionBrawl", "TeamBattle"];
        // Widths are rounded to whole units so that tiny differences do not count; a single
        // distinct value means that the three match.
        Assert.Single(modes.Select(mode => MathF.Round(World.Find(mode)!.ScreenRect.Width)).Distinct());
        // No time passes between the opening and this tap, so the menu must take taps from its
        // first moment.
        Tap(World.Find("AiVsAi")!);
        Seconds(0.3f);
        Assert.Equal(PVPHUDScreen.Panel, DYNAMIC_PVP_HUD_SCREEN_STRING);
    }

    [Fact]
    public void Of_two_go_flags_only_the_first_starts_and_the_other_waits_for_the_next_showing()
    {
        Server.Reply(Script.Arena.ClassGroupRank, "0");
        var menu = Screens.Open<ArenaScreen>(ArenaScreen.Panel)!;
        Screens.Close(ArenaScreen.Panel);
        (menu, _) = (Screens.Open<ArenaScreen>(ArenaScreen.Panel)!, 0);
        // Both flags are raised on the menu that the second opening returned. Show takes the
        // companion brawl first and lowers that flag alone.
        menu.isFromAchievementCompBrawlMode = menu.isFromAchievementTeamBattleMode = true;
        menu.Show();
        Seconds(0.5f);
        Assert.Equal(PVPPetHUDScreen.Panel, DYNAMIC_PVP_HUD_SCREEN_STRING);
        Assert.Equal((false, true), (menu.isFromAchievementCompBrawlMode, menu.isFromAchievementTeamBattleMode));
    }

    /// <summary>
    /// A go flag set once the menu has shown, as the achievements' route would set it, starts nothing then and starts
    /// its mode unasked at the menu's next showing: why the route starts the mode itself.
    /// </summary>
    [Fact]
    public void A_go_flag_set_after_the_menu_showed_waits_and_starts_its_mode_at_a_later_showing()
    {
        Server.Reply(Script.Arena.ClassGroupRank, "0", "0");
        var menu = Screens.Open<ArenaScreen>(ArenaScreen.Panel)!;
        menu.isFromAchievementTeamBattleMode = true;
        Seconds(0.5f);
        Assert.Empty(Server.Calls);

        menu.Show();
        Seconds(0.5f);
        Assert.Equal(PVPGroupHUDScreen.Panel, DYNAMIC_PVP_HUD_SCREEN_STRING);
    }

    [Fact]
    public void With_requests_given_up_the_busy_window_closes_with_a_word()
    {
        // No reply is set up in this test, since no request may go out while this is on.
        DatabaseChecker.Instance.IsStopConnectingToServer = true;
        Screens.Open<ArenaScreen>(ArenaScreen.Panel);
        Tap("TeamBattle");
        Seconds(0.3f);
        Assert.Empty(Server.Calls);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.Equal("Not available at this time", Message);
    }
}
