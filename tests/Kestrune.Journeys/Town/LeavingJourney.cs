using System.Text.Json.Nodes;
using Kestrune.Journeys.Mining;

namespace Kestrune.Journeys.Town;

public sealed class LeavingJourney : Journey
{
    [Fact]
    public void Settings_and_phrases_outlast_quitting()
    {
        var player = Start("novice");
        player.Do("enter", "tap MacroSetButton", "tap Phrase1", "type  Friends!", "tap Close", "tap SettingsButton");
        player.Do("tap MusicSlider", "tap HPToggle", "tap Deny invite party switch", "tap Account");
        // Escape closes what is on top, and is the back key only with nothing to close.
        player.Do("tap AccountToggle1", "key Escape", "until gone SettingsPanel");
        Assert.DoesNotContain("Do you wish to exit the game?", player.Look().Texts);
        var volume = player.Get<float>("SoundManager.Instance.BGMVolume");
        Assert.InRange(volume, 0.4f, 0.6f);

        player.Do("key Escape", "until 1 text Do you wish to exit the game?", "key Escape");
        player.Do("until 1 gone DynamicYesNoConfirmationPanel", "key Escape", "tap Yes", "wait 2");
        Assert.True((bool)player.Do("look")["quit"]!);

        player = Restart(player);
        player.Do("enter", "wait 2", "tap Macro1", "until 2 text Friends!");
        Assert.Equal(volume, player.Get<float>("SoundManager.Instance.BGMVolume"));
        Assert.False(player.Get<bool>("GameInformation.AutoHPPotionIsOn"));
        Assert.True(player.Get<bool>("PlayerSaveData.playerSaveData.PartyNoApply"));
        Assert.True(player.Get<bool>("PlayerSaveData.playerSaveData.Character_Shadow"));

        player.Do("tap SettingsButton", "tap Exit Game", "wait 2");
        Assert.True((bool)player.Do("look")["quit"]!);
    }

    // A record cut short on the disk: the next start still reaches the town, where the settings show every switch
    // off and store a whole record again at the next tap.
    [Fact]
    public void A_cut_options_record_shows_every_switch_off_and_the_game_goes_on()
    {
        var player = Start("novice");
        player.Do("enter", "tap SettingsButton", "tap Deny invite party switch", "tap Deny request trade switch");
        player.Do("tap Account", "tap AccountToggle1", "key Escape", "until gone SettingsPanel");
        Assert.True(player.Get<bool>("PlayerSaveData.playerSaveData.TradeNoApply"));

        player = Restart(player, folder => CutOptions(Path.Combine(folder, "settings.json")));
        player.Do("enter", "tap SettingsButton", "wait 1");
        string[] switches =
        [
            "Partyinvite",
            "Tradeinvite",
            "Bossinvite",
            "AccountToggles.0.toggle",
            "AccountToggles.1.toggle",
        ];
        foreach (var name in switches)
            Assert.False(player.Get<bool>($"SettingsScreen.{name}.IsOn"), name);

        player.Do("tap Deny request trade switch", "key Escape", "until gone SettingsPanel");
        var options = JsonNode.Parse(Settings(player)["PlayerSaveData"]!.GetValue<string>())!;
        Assert.Equal(
            (false, true),
            (options["PartyNoApply"]!.GetValue<bool>(), options["TradeNoApply"]!.GetValue<bool>())
        );
    }

    static JsonNode Settings(Client player) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(player.Folder, "settings.json")))!;

    static void CutOptions(string file)
    {
        var settings = JsonNode.Parse(File.ReadAllText(file))!;
        var options = settings["PlayerSaveData"]!.GetValue<string>();
        settings["PlayerSaveData"] = options[..(options.Length / 2)];
        File.WriteAllText(file, settings.ToJsonString());
    }

    [Fact]
    public void Nothing_of_one_character_is_left_in_the_next()
    {
        // A hero made on a first start, who quits the tutorial with its last cards as Robin will.
        var novice = Start();
        novice.Do("enter");
        EndTutorial(novice);
        var fresh = Traits(novice);
        novice.Close();

        var player = Start("veteran");
        player.Do("enter", "tap OK", "greeted", "wait 2", "tap Macro1", "until 2 text Veteran1: Hello!");
        var veteran = Traits(player);
        player.Do("tap SettingsButton", "tap Character Select", "until control StartButton", "tap RightArrow");
        player.Do("enter Robin", "wait 2");
        EndTutorial(player);
        // The chat knows the new character by its own name, so its line comes back to it, alone in the log.
        player.Do("tap Macro3", "until 2 text Robin: Thank you!");
        Assert.Equal(fresh, Traits(player));
        Assert.Equal(1, player.Get<int>("ChatContent.Lines.Count"));

        player.Do("tap SettingsButton", "tap Log Out", "until control TapToStart", "tap TapToStart", "tap GuestLogin");
        player.Do("until control StartButton");
        if (player.Get<int>("GameInformation.CharacterPlayer") != 0)
            player.Do("tap LeftArrow");
        // The bags and figures are the veteran's own again, as the server has them.
        player.Do("enter", "audit");
        Assert.Equal(veteran, Traits(player));
    }

    // The chat ends with the player who logged out: the next account to sign in in the same game is heard by its own
    // character's name, and never under the last one's.
    [Fact]
    public void After_logging_out_the_next_account_is_heard_by_its_own_name()
    {
        var player = Start("veteran");
        player.Do("enter", "tap OK", "greeted", "wait 2", "tap Macro1", "until 2 text Veteran1: Hello!");
        player.Do("tap SettingsButton", "tap Log Out", "until control TapToStart", "tap TapToStart");
        player.Do("tap GameServicesLogin", "until control StartButton", "enter Robin", "wait 2");
        EndTutorial(player);
        var neighbour = Start("novice");
        neighbour.Do("enter", "wait 2");
        WaitTogether(3);

        player.Do("tap Macro3");
        UntilTogether(neighbour, view => view.Texts.Contains("Robin: Thank you!"), seconds: 5);
        Assert.DoesNotContain("Veteran1: Thank you!", neighbour.Look().Texts);
        Assert.Contains("Robin: Thank you!", player.Look().Texts);
    }

    // Only the way to the character selection saves the potions as it leaves, and it does not wait for the answer: a
    // potion drunk in town tells its count at once, so a way out taken straight after it loses nothing.
    [Fact]
    public void A_potion_drunk_just_before_a_way_out_is_gone_at_the_next_sign_in()
    {
        const string Count = "EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemCount";
        var player = Start("veteran");
        player.Do("enter", "tap OK", "greeted", "wait 2");
        var carried = player.Get<int>(Count);

        player.Do("set CurHp 1", "tap PotionSlotOne", "tap SettingsButton", "tap Log Out");
        player.Do("until control TapToStart", "tap TapToStart", "tap GuestLogin", "until control StartButton", "enter");
        Assert.Equal(carried - 1, player.Get<int>(Count));

        player.Do("wait 2", "set CurHp 1", "tap PotionSlotOne", "tap SettingsButton", "tap Exit Game", "wait 2");
        Assert.True((bool)player.Do("look")["quit"]!);
        player = Restart(player);
        player.Do("enter", "wait 2");
        Assert.Equal(carried - 2, player.Get<int>(Count));

        player.Do("set CurHp 1", "tap PotionSlotOne", "tap SettingsButton", "tap Character Select");
        player.Do("until control StartButton", "enter");
        Assert.Equal(carried - 3, player.Get<int>(Count));
    }

    [Fact]
    public void The_ways_out_of_the_mine_leave_nothing_of_it_in_the_next_town()
    {
        const string Sword = "GameInformation.SwordAtlas.Name";
        var player = Start("veteran");
        player.Do("enter", "tap OK", "greeted", "wait 2");
        var (town, veteran, sword) = (Bounds(player), Traits(player), player.Get<string>(Sword));

        IntoTheMine(player);
        Assert.NotEqual((town, sword), (Bounds(player), player.Get<string>(Sword)));
        player.Do("tap SettingsButton", "tap Character Select", "until control StartButton");
        Assert.Equal(sword, player.Get<string>(Sword));
        Assert.False(player.Get<bool>("ProductionManager.Mining"));

        player.Do("enter", "wait 2");
        IntoTheMine(player);
        player.Do("tap SettingsButton", "tap Log Out", "until control TapToStart");
        // The sign-in loads the character anew, its bags and skills' figures too: the log-out leaves them be.
        player.Do("tap TapToStart", "tap GuestLogin", "until control StartButton", "enter", "wait 2", "audit");
        Assert.Equal(town, Bounds(player));
        Assert.Equal(veteran, Traits(player));
    }

    static void IntoTheMine(Client player)
    {
        MineJourney.IntoTheCave(player);
        player.Do("wait 1");
    }

    static string[] Bounds(Client player) =>
        [
            .. "Min_X Max_X Char_Min_X Char_Max_X"
                .Split(' ')
                .Select(bound => $"{bound} {player.Get<float>($"PlayerControllerLobby.{bound}")}"),
        ];

    static string[] Traits(Client player) =>
        [
            .. "PlayerLevel AttackMax Defense MaxHp MaxMp ChangeStageAvail"
                .Split(' ')
                .Select(trait => $"{trait} {player.Get<float>($"GameInformation.{trait}")}"),
            $"companions {player.Do("avatars")["companions"]!.AsArray().Count}",
        ];
}
