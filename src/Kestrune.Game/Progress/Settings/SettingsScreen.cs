using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>The player's options, each stored as soon as it changes, and the ways out of the game.</summary>
public sealed partial class SettingsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.SETTINGS_SCREEN_STRING;

    const int GameplayTab = 0,
        AccountTab = 1;

    /// <summary>The sign-in pictures' names in their bundle.</summary>
    public const string GameServicesPicture = "GameServicesSignIn",
        SocialNetworkPicture = "SocialNetworkSignIn";

    [Bound]
    public SceneObject gameplay,
        account,
        wallet;

    [Bound]
    public Slider bgmSlider,
        sfxSlider;

    [Bound]
    public Label m_partyDenyText,
        m_tradeDenyText,
        m_raidDenyText;

    /// <summary>The sign-in pictures: the game services' and the social network's.</summary>
    [Bound]
    public Image google,
        socialNetwork;

    [Bound]
    public Label bgmPercentage,
        sfxPercentage,
        playerId,
        pesoValue;

    [Bound]
    public Toggle Partyinvite,
        Tradeinvite,
        Bossinvite;

    /// <summary>The account page's options, each told by its key name and, for its handler, by its name's last digit.</summary>
    [Bound]
    public AccountToggle[] AccountToggles;

    [Bound]
    public TabBar tabs;

    /// <summary>The tabs' pictures: the chosen tab's and the other's, as the template first shows them.</summary>
    public Sprite? ButtonOnSprite,
        ButtonOffSprite;

    /// <summary>The gameplay tab's picture, and the account tab's.</summary>
    public Image gameplayButton => tabs.tabs[GameplayTab].Image;
    public Image accountButton => tabs.tabs[AccountTab].Image;

    [Bound]
    public CouponLobbyOptionScreen m_pCouponLobbyOptionScreen;

    /// <summary>The automatic potions' rows, HP and MP: a switch, the threshold's slider and its share.</summary>
    [Bound]
    public AutoPotionRow hpRow,
        mpRow;

    /// <summary>The thresholds last set here.</summary>
    public float hpValue,
        mpValue;

    public Toggle hpToggle => hpRow.toggle;
    public Toggle mpToggle => mpRow.toggle;
    public Slider hpSlider => hpRow.slider;
    public Slider mpSlider => mpRow.slider;
    public Label hpPercentage => hpRow.percentage;
    public Label mpPercentage => mpRow.percentage;

    SceneObject? controller;

    static PlayerSaveData Options => PlayerSaveData.playerSaveData;

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
        // The template shows the gameplay tab chosen.
        (ButtonOffSprite, ButtonOnSprite) = (accountButton.Sprite, gameplayButton.Sprite);
        OnGameplayButtonClick();
        ShowVolume(bgmSlider, bgmPercentage, SoundManager.Instance.BGMVolume);
        ShowVolume(sfxSlider, sfxPercentage, SoundManager.Instance.SFXVolume);
        Partyinvite.SetQuietly(Options.PartyNoApply);
        Tradeinvite.SetQuietly(Options.TradeNoApply);
        Bossinvite.SetQuietly(Options.BossRaidNoApply);
        foreach (var option in AccountToggles)
        {
            if (option["Shadow"])
                option.toggle.SetQuietly(Options.Character_Shadow);
            else if (option["PushMessage"])
                option.toggle.SetQuietly(Options.PushMessage);
        }

        if (SceneLoader.ActiveName == Scenes.WorldMap)
            return;
        if (!LobbyHUDScreen.Current.Exists())
        {
            controller = World.Find(ScreenNames.CONTROLLER_SCREEN_STRING);
            controller.IfExists()?.SetActive(false);
        }
        m_partyDenyText.Text = Localization.Get("Deny invite party");
        m_tradeDenyText.Text = Localization.Get("Deny request trade");
        m_raidDenyText.Text = Localization.Get("Deny invite boss raid");
    }

    /// <summary>Gives back what the guild page that opened the settings hid: its in-game panel, its event pointer.</summary>
    public override void OnBack()
    {
        if (NoGuildScreen.Get.IfExists() is { m_bNoInGameGuildPanel: true } noGuild)
            noGuild.NoInGameGuildPanel.SetActive(true);
        ChatUI.chatUi.IfExists()?.hideChatUI = false;
        controller.IfExists()?.SetActive(true);
        base.OnBack();
        if (SceneLoader.ActiveName != Scenes.WorldMap)
            Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.RestorePointer();
    }

    // Kept: it closes the settings in every scene, not only in the town and the mine. They open from the top bar of
    // the pages over a stage and the map too, where a button that did nothing would hold the player on them for good
    // (fault: a plainly wrong result, a screen that cannot be left). With it, the closing gives back the battle's
    // controls that the opening hid, else a stage went on without its joystick and buttons (plainly wrong).
    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        LobbyPrompts.ShowHud(true);
        OnBack();
    }

    public void OnGameplayButtonClick()
    {
        Turn(gameplay, GameplayTab);
        (accountButton.Sprite, gameplayButton.Sprite) = (ButtonOffSprite, ButtonOnSprite);
    }

    public void OnAccountButtonClick()
    {
        Turn(account, AccountTab);
        (accountButton.Sprite, gameplayButton.Sprite) = (ButtonOnSprite, ButtonOffSprite);
        ShowPicture(google, GameServicesPicture);
        ShowPicture(socialNetwork, SocialNetworkPicture);
        playerId.Text = $"{UserIDRandNumber}";
    }

    /// <summary>Silent, and the tab lit before stays lit: the wallet is no tab of its own.</summary>
    public void OnWalletButtonClick()
    {
        Show(wallet);
        StartTask(LegacyRequest.To(Script.Settings.RankingReward).Blocking().OnReply(ReadReward));
    }

    public void OnBGMSliderChange(float value) =>
        ShowVolume(bgmSlider, bgmPercentage, SoundManager.Instance.BGMVolume = value);

    public void OnSFXSliderChange(float value) =>
        ShowVolume(sfxSlider, sfxPercentage, SoundManager.Instance.SFXVolume = value);

    public void OnHPSliderChange(float value) => hpValue = hpRow.OnSliderChange(value);

    public void OnMPSliderChange(float value) => mpValue = mpRow.OnSliderChange(value);

    public void OnHPToggleClick(bool isOn) => hpRow.OnToggleClick(isOn);

    public void OnMPToggleClick(bool isOn) => mpRow.OnToggleClick(isOn);

    public void OnPartyRefuseToggleClick(bool refuses) => Publish(ref Options.PartyNoApply, refuses);

    public void OnTradeRefuseToggleClick(bool refuses) => Publish(ref Options.TradeNoApply, refuses);

    public void OnBossRaidRefuseToggleClick(bool refuses) => Publish(ref Options.BossRaidNoApply, refuses);

    /// <summary>The event is the last letter of the toggle's name, read as a digit.</summary>
    public void OnAgreementButtonClick(Toggle toggle)
    {
        var name = toggle.Owner.Name;
        var digit = name.Length > 0 && char.IsAsciiDigit(name[^1]) ? name[^1] - '0' : (int)eToggleEvent.eNone;
        ToggleEvent((eToggleEvent)digit, toggle.IsOn);
    }

    public static void ToggleEvent(eToggleEvent kind, bool isOn)
    {
        switch (kind)
        {
            case eToggleEvent.ePushMessage:
                Options.PushMessage = isOn;
                if (isOn)
                    PushTopics.Subscribe(Agreement.PushTopic);
                else
                    PushTopics.Unsubscribe(Agreement.PushTopic);
                break;
            case eToggleEvent.eCharacter_Shadow:
                (Options.Character_Shadow, PhotonPoolMng.SetHide) = (isOn, !isOn);
                break;
            default:
                return;
        }
        PlayerSaveData.Save();
    }

    public void OnReturnToCharSelectButtonClick() => Leave(LeavingTheGame.ToCharacterSelect);

    public void OnExitButtonClick() => Leave(LeavingTheGame.Exit);

    public void OnLogOutButtonClick() => Leave(LeavingTheGame.LogOut);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_pCouponLobbyOptionScreen.Init();
        ShowReward("0", "0");
    }

    static void ShowPicture(Image picture, string name)
    {
        picture.Sprite = Art.Sprite(Bundle.Extras, name);
        picture.Color = Color.White;
    }

    static void ShowVolume(Slider slider, Label percentage, float volume)
    {
        slider.SetQuietly(volume);
        percentage.Text = $"{(int)(volume * 100)}%";
    }

    // Other players read the refusals from the player's properties.
    static void Publish(ref bool option, bool refuses)
    {
        option = refuses;
        GameInfoProperties.SetProperties();
        PlayerSaveData.Save();
    }

    // There is no way back: the busy panel that the ending raises at once takes every tap from here on.
    void Leave(Func<IEnumerator> way)
    {
        PlayButtonSFX();
        StartTask(way());
    }

    void Turn(SceneObject page, int tab)
    {
        PlayButtonSFX();
        Show(page);
        tabs.Select(tab);
    }

    static void Show(SceneObject page)
    {
        foreach (var other in page.Parent!.Children)
            other.SetActive(other == page);
    }

    // "0" says there is nothing to show; any other reply is the points and the amount.
    void ReadReward(string reply)
    {
        if (reply == "0")
            return;
        var parts = reply.Split('#');
        ShowReward(parts[0], parts[1]);
    }

    void ShowReward(string points, string amount) =>
        pesoValue.IfExists()?.Text = $"{points} RP ({amount} {Localization.Get("PHP")})";
}
