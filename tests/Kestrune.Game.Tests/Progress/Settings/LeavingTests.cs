using Kestrune.Game.Modes.Mining;

namespace Kestrune.Game.Tests.Progress.Settings;

public sealed class LeavingTests : ServedScreenTest
{
    const string Saved = "{'GetUsePotion':{'retCode':1}}";

    // Only the way to the character selection saves the potions, and it goes on without the answer, which never comes
    // here. Each way asks the buffs' times again once the server has heard that the character went offline.
    [Theory]
    [InlineData("Character Select", 1)]
    [InlineData("Log Out", 0)]
    [InlineData("Exit Game", 0)]
    public void A_way_out_reports_offline_without_waiting_for_a_potion_save(string way, int potionSaves)
    {
        GameInformation.UserUniqueID = "id1";
        Server.Reply(Script.Buffs.CountBuffTime, "", "").Reply(Script.Reports.ReportOffline, "");
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);

        Tap(way);
        Seconds(2);

        var scripts = Server.Calls.Select(CannedServer.ScriptOf).ToList();
        Assert.Equal(potionSaves, scripts.Count(script => script == Script.Saving.SavePotions.Path));
        var offline = scripts.IndexOf(Script.Reports.ReportOffline.Path);
        Assert.True(offline >= 0, string.Join(", ", scripts));
        Assert.Equal(Script.Buffs.CountBuffTime.Path, scripts[offline + 1]);
        Assert.Equal(Script.Reports.ReportPlayTime.Path, scripts[^1]);
    }

    // Once the selection is asked for, the way there ends half a second later, in real time, even with the game stopped.
    [Fact]
    public void The_way_to_the_selection_ends_half_a_real_second_after_it_loads_the_selection()
    {
        AnswerEveryReport();
        var leaving = CoroutineHandler.RunCoroutine(LeavingTheGame.ToCharacterSelect());
        for (var frame = 0; frame < 600 && SceneLoader.ActiveName != Scenes.CharacterSelect; frame++)
            Frames();
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Clock.TimeScale = 0;

        Seconds(0.4f);
        Assert.True(leaving.IsRunning);
        Seconds(0.2f);
        Assert.False(leaving.IsRunning);
    }

    [Fact]
    public void The_time_that_the_exit_reports_is_not_reckoned_again_as_the_game_closes()
    {
        AnswerEveryReport();
        Screens.Show(SettingsScreen.Panel);
        Seconds(2);

        Tap("Exit Game");
        Seconds(1);

        Assert.True(App.QuitRequested);
        var reported = Server.CallsTo(Script.Reports.ReportPlayTime).Single().Form![Script.Reports.Field.AddedTime];
        Assert.True(int.Parse(reported!, System.Globalization.CultureInfo.InvariantCulture) >= 2, reported);
        // What the town does as the game closes: only the second since the report is left to tell at the next start.
        GameInformation.UpdateCharacter_Playtime(fromLobby: true);
        Assert.InRange(GameInformation.Player_PlayTime, 0, 1);
    }

    [Fact]
    public void The_exit_from_the_mine_saves_the_potions_there()
    {
        (GameInformation.UserUniqueID, GameInformation.SceneName) = ("id1", Scenes.Mine);
        // The mine saves them as it starts too, and a save still in flight would leave the exit's unsent.
        Server.Reply(Script.Saving.SavePotions, Saved, Saved);
        SceneLoader.Load(Scenes.Mine);
        Frames(8);
        Assert.True(ProductionManager.Instance.Exists());
        Server.Reply(Script.Reports.ReportOffline, "");
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);
        var before = Server.CallsTo(Script.Saving.SavePotions).Count();

        // The mine's own loads are left unanswered, and their busy panels would take a tap.
        Screens.Find<SettingsScreen>(SettingsScreen.Panel)!.OnExitButtonClick();
        Seconds(1);

        Assert.Equal(before + 1, Server.CallsTo(Script.Saving.SavePotions).Count());
        Assert.Single(Server.CallsTo(Script.Reports.ReportOffline));
    }

    [Fact]
    public void Once_a_way_out_is_taken_the_busy_panel_takes_the_other_buttons_taps()
    {
        GameInformation.UserUniqueID = "id1";
        Server.Reply(Script.Buffs.CountBuffTime, "", "").Reply(Script.Reports.ReportOffline, "");
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);

        Tap("Character Select");
        Tap("Log Out");
        Tap("Exit Game");
        Seconds(1);

        Assert.Equal(LoadingWindowScreen.Panel2, Panels[0]);
        Assert.Single(Server.CallsTo(Script.Reports.ReportOffline));
        Assert.False(GameInformation.isLogout);
        Assert.False(GameInformation.isExitSelect);
    }

    /// <summary>
    /// Kept: a sign-out gives the town its own walking bounds back, as the other ways out do. The mine widens them and
    /// only its own way back narrows them, so the town after signing in again would let the hero walk and the camera
    /// follow past its end.
    /// </summary>
    [Fact]
    public void Kept_a_sign_out_from_the_mine_gives_the_next_town_its_own_walking_bounds()
    {
        var town = (PlayerControllerLobby.Min_X, PlayerControllerLobby.Max_X, PlayerControllerLobby.Char_Max_X);
        AnswerEveryReport();
        // As the mine's portal sets them.
        (PlayerControllerLobby.Min_X, PlayerControllerLobby.Max_X, PlayerControllerLobby.Char_Max_X) = (
            -10.87f,
            63.4f,
            74.4f
        );
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);

        Tap("Log Out");
        Seconds(1);

        // The sign-out has taken the player back to the selection.
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Assert.Equal(
            town,
            (PlayerControllerLobby.Min_X, PlayerControllerLobby.Max_X, PlayerControllerLobby.Char_Max_X)
        );
    }

    /// <summary>
    /// Kept: the chat hub goes with the character on the way to the selection. Left standing, it stays signed in to
    /// the chat under the name it first gave, and the next character would send and hear nothing under its own.
    /// </summary>
    [Fact]
    public void Kept_the_way_to_the_selection_takes_the_chat_hub_with_the_character()
    {
        AnswerEveryReport();
        ChatUI.Create();
        Frames(2);
        Assert.True(ChatUI.chatUi.Exists());

        var leaving = CoroutineHandler.RunCoroutine(LeavingTheGame.ToCharacterSelect());
        for (var frame = 0; frame < 600 && leaving.IsRunning; frame++)
            Frames();

        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Assert.False(ChatUI.chatUi.Exists());
    }

    /// <summary>A signed-in player whose server answers the buffs' times, the offline report and the time played.</summary>
    void AnswerEveryReport()
    {
        GameInformation.UserUniqueID = "id1";
        Server
            .Reply(Script.Buffs.CountBuffTime, "")
            .Reply(Script.Reports.ReportOffline, "")
            .Reply(Script.Reports.ReportPlayTime, "");
    }
}
