using Kestrune.Engine.Platform;
using Kestrune.Game.Social.Guilds;

namespace Kestrune.Game.Tests.Progress.Settings;

public sealed class SettingsScreenTests : ServedScreenTest
{
    static int Taps => World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    static SettingsScreen Open()
    {
        MemoryPool_Sound.Instance.Create(8);
        var settings = Screens.Open<SettingsScreen>(SettingsScreen.Panel)!;
        Frames(2);
        return settings;
    }

    // The opening turns to the gameplay tab as a tap on it would, sound and all; the player's number is written only
    // when the account tab is chosen.
    [Fact]
    public void Opening_turns_to_the_gameplay_tab_with_its_tap_and_the_account_tab_writes_the_players_number()
    {
        GameInformation.UserIDRandNumber = 41071;
        var settings = Open();

        Assert.Equal(1, Taps);
        Assert.True(settings.gameplay.Active);
        Assert.False(settings.account.Active);
        Assert.Equal(0, settings.tabs.Selected);
        Assert.NotEqual("41071", settings.playerId.Text);

        Tap("Account");
        Frames(1);

        Assert.True(settings.account.Active);
        Assert.Equal(1, settings.tabs.Selected);
        Assert.Equal("41071", settings.playerId.Text);
    }

    // Each tab shows the chosen tab's picture or the other's, the two taken from the tabs at the opening, as the
    // template shows them with the gameplay tab chosen; closed on the account tab, the settings open again on gameplay.
    [Fact]
    public void The_chosen_tab_shows_the_lit_picture_and_the_other_the_unlit_one_at_every_opening()
    {
        var (on, off) = (Kestrune.Game.Theme.Frames.TabOn, Kestrune.Game.Theme.Frames.TabOff);
        var settings = Open();
        Assert.Equal((on, off), (settings.ButtonOnSprite, settings.ButtonOffSprite));
        (Sprite?, Sprite?) Shown() => (settings.gameplayButton.Sprite, settings.accountButton.Sprite);
        Assert.Equal((on, off), Shown());

        Tap("Account");
        Assert.Equal((off, on), Shown());
        Tap(settings.Owner.FindDeep("CloseButton")!);
        Screens.Show(SettingsScreen.Panel);
        Frames(2);

        settings = Screens.Find<SettingsScreen>(SettingsScreen.Panel)!;
        Assert.Equal((on, off), Shown());
        Tap("Gameplay");
        Assert.Equal((on, off), Shown());
    }

    // The sign-in pictures come with the account tab, each from the extras bundle by its service's picture name,
    // untinted.
    [Fact]
    public void The_account_tab_takes_the_sign_in_pictures_from_the_extras_bundle()
    {
        var settings = Open();
        settings.google.Color = settings.socialNetwork.Color = Color.Black;

        Tap("Account");

        foreach (
            var (picture, name) in (ReadOnlySpan<(Image, string)>)
                [(settings.google, "GameServicesSignIn"), (settings.socialNetwork, "SocialNetworkSignIn")]
        )
        {
            Assert.NotNull(picture.Sprite);
            Assert.Same(Art.Sprite(Bundle.Extras, name), picture.Sprite);
            Assert.Equal(Color.White, picture.Color);
        }
        Assert.Null(Art.Sprite(Bundle.Ui, "GameServicesSignIn"));
    }

    [Theory]
    [InlineData(0.5f, 0.333f, "45% HP", "33%")]
    [InlineData(1f, 1f, "90% HP", "100%")]
    public void The_figures_read_the_potions_share_of_ninety_and_the_volumes_of_a_hundred(
        float threshold,
        float volume,
        string potion,
        string music
    )
    {
        GameInformation.AutoHPPotionValue = threshold;
        SoundManager.Instance.BGMVolume = volume;

        var settings = Open();

        Assert.Equal(music, settings.bgmPercentage.Text);
        Assert.Contains(settings.gameplay.GetAllInChildren<Label>(), label => label.Text == potion);
    }

    // The switch holds the slider alone: the share beside it reads on as it stood, undimmed.
    [Fact]
    public void A_potion_threshold_is_kept_clamped_and_its_switch_holds_the_slider()
    {
        (GameInformation.AutoHPPotionIsOn, GameInformation.AutoMPPotionIsOn) = (true, true);
        GameInformation.AutoMPPotionValue = 0.5f;
        var settings = Open();

        settings.OnHPSliderChange(1.4f);
        Tap(settings.mpToggle.Owner);

        Assert.Equal(
            (1f, 1f, "90% HP"),
            (settings.hpValue, GameInformation.AutoHPPotionValue, settings.hpPercentage.Text)
        );
        Assert.Equal(1f, SettingsStore.GetFloat("GameInformation.AutoHPPotionValue"));
        Assert.False(GameInformation.AutoMPPotionIsOn);
        Assert.Equal(0f, SettingsStore.GetFloat("GameInformation.AutoMPPotionIsOn", 1));
        Assert.False(settings.mpSlider.Interactable);
        Assert.True(settings.hpSlider.Interactable);
        Assert.Equal(("45% MP", 1f), (settings.mpPercentage.Text, settings.mpPercentage.Opacity));
    }

    // The five switches read the stored record as the loading has read it: a whole one shows its options, a cut one
    // shows all five off, and the screen still takes a tap and stores a whole record again.
    [Theory]
    [InlineData(
        "{\"PartyNoApply\":true,\"TradeNoApply\":true,\"BossRaidNoApply\":true,\"Character_Shadow\":true,\"PushMessage\":true}",
        true
    )]
    [InlineData("{\"PartyNoApply\":true,\"TradeNoApply\":tr", false)]
    public void The_switches_show_the_stored_record_and_all_five_are_off_when_it_is_cut(string stored, bool shown)
    {
        SettingsStore.Set(PlayerSaveData.Key, stored);
        PlayerSaveData.Load();
        var settings = Open();
        Tap("Account");

        Toggle[] switches =
        [
            settings.Partyinvite,
            settings.Tradeinvite,
            settings.Bossinvite,
            .. settings.AccountToggles.Select(option => option.toggle),
        ];
        Assert.All(switches, toggle => Assert.Equal(shown, toggle.IsOn));

        Tap("AccountToggle1");
        var saved = JsonRecord.Read<PlayerSaveData>(SettingsStore.GetText(PlayerSaveData.Key))!;
        Assert.Equal((shown, !shown), (saved.PartyNoApply, saved.Character_Shadow));
    }

    // The toggle's own name tells what it does: a last digit 1 the others' look, 2 the push messages, any other
    // nothing, and then nothing is saved.
    [Theory]
    [InlineData("AccountToggle1", true, false, true)]
    [InlineData("AccountToggle2", false, true, true)]
    [InlineData("AccountToggle7", false, false, false)]
    public void An_account_toggle_does_what_its_names_last_digit_says(string name, bool shadow, bool push, bool saved)
    {
        var settings = Open();
        SettingsStore.Remove(PlayerSaveData.Key);
        var toggle = new SceneObject(name).Add(new Toggle { IsOn = true });

        settings.OnAgreementButtonClick(toggle);

        Assert.Equal(shadow, PlayerSaveData.playerSaveData.Character_Shadow);
        Assert.Equal(!shadow, PhotonPoolMng.SetHide);
        Assert.Equal(push, PlayerSaveData.playerSaveData.PushMessage);
        Assert.Equal(push, PushTopics.IsSubscribed("QerraPush"));
        Assert.Equal(saved, SettingsStore.Has(PlayerSaveData.Key));
    }

    [Fact]
    public void The_account_pages_toggles_are_named_for_their_events_and_push_messages_go_off_again()
    {
        var settings = Open();
        Tap("Account");
        Frames(1);

        Assert.Equal(
            ["AccountToggle1", "AccountToggle2"],
            settings.AccountToggles.Select(option => option.toggle.Owner.Name).ToArray()
        );
        Tap("AccountToggle2");
        Assert.True(PushTopics.IsSubscribed("QerraPush"));
        Tap("AccountToggle2");
        Assert.False(PushTopics.IsSubscribed("QerraPush"));
        Assert.False(PlayerSaveData.playerSaveData.PushMessage);
    }

    // The wallet is no tab: it makes no sound, the tab chosen before stays lit, and the busy panel stands until the
    // reward's reply, which "0" leaves as it was; any other reply is read as the points and the amount, and one with
    // no amount throws out of its reading.
    [Theory]
    [InlineData(null, "0 RP (0 PHP)")]
    [InlineData("1200#35", "1200 RP (35 PHP)")]
    [InlineData("0", "0 RP (0 PHP)")]
    [InlineData("err", "0 RP (0 PHP)")]
    public void The_wallet_asks_silently_for_the_ranking_reward(string? reply, string shown)
    {
        var settings = Open();
        Tap("Account");
        Frames(1);
        var taps = Taps;
        if (reply is not null)
            Server.Reply(Script.Settings.RankingReward, reply);

        Tap("Wallet");
        Seconds(1);

        Assert.Equal(taps, Taps);
        Assert.False(settings.gameplay.Active || settings.account.Active);
        Assert.True(settings.wallet.Active);
        Assert.Equal(1, settings.tabs.Selected);
        Assert.Equal(reply is null, Panels.Contains(LoadingWindowScreen.Panel2));
        Assert.Equal(shown, settings.pesoValue.Text);
        Assert.Equal(reply == "err" ? 1 : 0, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
    }

    // A guild page hides its own in-game panel and its event pointer as it opens the settings; closing them brings
    // both back. Both by taps, once the guild list has come and its busy panel gone.
    [Fact]
    public void Closing_the_settings_gives_back_what_the_guild_page_hid()
    {
        MemoryPool_Sound.Instance.Create(8);
        GameInformation.GuildNames = "";
        var list = Script.Guilds.RecruitingGuilds;
        Server.Reply(list, $"{{'{list.ReplyKey}':{{'retCode':1,'randomGuildList':[]}}}}");
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Seconds(1);
        var noGuild = NoGuildScreen.Get!;
        noGuild.m_bNoInGameGuildPanel = true;
        Tap(noGuild.Owner.FindDeep("SettingsButton")!);
        Assert.False(noGuild.NoInGameGuildPanel.Active);

        Tap(Screens.Find<SettingsScreen>(SettingsScreen.Panel)!.Owner.FindDeep("CloseButton")!);

        Assert.Equal([NoGuildScreen.Panel], Panels);
        Assert.True(noGuild.NoInGameGuildPanel.Active);
    }

    // The opening switches the town's stamina countdown off, and nothing of the settings switches it on again.
    [Fact]
    public void Closing_the_settings_in_town_gives_the_menu_back_and_leaves_the_stamina_countdown_off()
    {
        MemoryPool_Sound.Instance.Create(8);
        Screens.Show(LobbyHUDScreen.Panel);
        Frames(3);
        var hud = LobbyHUDScreen.Current!;
        var stamina = new SceneObject("Stamina");
        var countdown = new SceneObject("Countdown");
        countdown.SetParent(stamina, keepWorldPlace: false);
        new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = new SceneObject("Trade") }
        );
        Screens.Close(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);
        Screens.Show(SettingsScreen.Panel);
        Seconds(0.5f);
        Assert.False(countdown.Active);
        hud.hudContainer.SetActive(false);
        Screens.Close(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);

        Screens.Find<SettingsScreen>(SettingsScreen.Panel)!.OnBackButtonClick();
        Seconds(0.5f);

        Assert.DoesNotContain(SettingsScreen.Panel, Panels);
        Assert.True(hud.hudContainer.Owner.Active);
        Assert.False(countdown.Active);
    }

    // Only the code of a redeemed coupon says to look in the mailbox; the three refusals of a code have their own
    // words, and any other code, above 0 or not, is shown with the transport's text for it.
    [Theory]
    [InlineData(1, "Check Mail Box")]
    [InlineData(-139, "Already used it.\nPlease check number")]
    [InlineData(-140, "Wrong Number.\nPlease check number")]
    [InlineData(-141, "Just can one time use same type")]
    [InlineData(2, "error_code_notice_cafe_qna_text 2")]
    [InlineData(-142, "error_code_notice_cafe_qna_text -142")]
    public void A_coupons_reply_code_chooses_its_message(int code, string message)
    {
        Localization.Load("error_code_notice_cafe_qna_text = error_code_notice_cafe_qna_text {0}", "English");
        Open();
        Tap("Account");
        var coupon = Script.Coupons.InputCoupon;
        Server.Reply(coupon, $"{{'{coupon.ReplyKey}':{{'retCode':{code}}}}}");

        Tap("RedeemButton");
        Seconds(1);

        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
    }

    // Opened from a page's top bar over the map or a battle's scene, the settings close by their own button as in the
    // town, and the battle's controls that the opening hid come back with the closing.
    [Theory]
    [InlineData(Scenes.WorldMap)]
    [InlineData(Scenes.ArenaLobby)]
    public void The_settings_close_by_their_button_outside_the_town_too(string scene)
    {
        SceneLoader.Load(scene);
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);
        var controls = new SceneObject(ScreenNames.CONTROLLER_SCREEN_STRING);
        var settings = Open();
        var hidesControls = scene != Scenes.WorldMap;
        Assert.Equal(!hidesControls, controls.Active);

        Tap(settings.Owner.FindDeep("CloseButton")!);

        Assert.False(Screens.IsOpen(SettingsScreen.Panel));
        Assert.True(controls.Active);
    }
}
