using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>The player's options, each stored as soon as it changes, and the ways out of the game.</summary>
public sealed partial class SettingsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.SETTINGS_SCREEN_STRING;

    [Bound]
    public SceneObject gameplay,
        account,
        wallet;

    [Bound]
    public Slider bgmSlider,
        sfxSlider;

    [Bound]
    public Label bgmPercentage,
        sfxPercentage,
        playerId,
        pesoValue;

    [Bound]
    public Toggle Partyinvite,
        Tradeinvite,
        Bossinvite,
        shadowToggle,
        pushToggle;

    [Bound]
    public CouponLobbyOptionScreen m_pCouponLobbyOptionScreen;

    SceneObject? controller;

    static PlayerSaveData Options => PlayerSaveData.playerSaveData;

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
        ShowVolume(bgmSlider, bgmPercentage, SoundManager.Instance.BGMVolume);
        ShowVolume(sfxSlider, sfxPercentage, SoundManager.Instance.SFXVolume);
        Partyinvite.SetQuietly(Options.PartyNoApply);
        Tradeinvite.SetQuietly(Options.TradeNoApply);
        Bossinvite.SetQuietly(Options.BossRaidNoApply);
        shadowToggle.SetQuietly(Options.Character_Shadow);
        pushToggle.SetQuietly(Options.PushMessage);
        playerId.Text = $"{UserIDRandNumber}";
        ShowReward("0", "0");

        if (SceneLoader.ActiveName == Scenes.WorldMap || LobbyHUDScreen.Current.Exists())
            return;
        controller = World.Find(ScreenNames.CONTROLLER_SCREEN_STRING);
        controller.IfExists()?.SetActive(false);
    }

    public override void OnBack()
    {
        ChatUI.chatUi.IfExists()?.hideChatUI = false;
        controller.IfExists()?.SetActive(true);
        base.OnBack();
    }

    // Kept: it closes the settings in every scene, not only in the town and the mine. They open from the top bar of
    // the pages over a stage and the map too, where a button that did nothing would hold the player on them for good
    // (fault: a plainly wrong result, a screen that cannot be left).
    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        LobbyPrompts.ShowHud(true);
        OnBack();
        LobbyPrompts.ShowStaminaText(Screens.Count == 1);
    }

    public void OnGameplayButtonClick() => Turn(gameplay);

    public void OnAccountButtonClick() => Turn(account);

    public void OnWalletButtonClick()
    {
        Turn(wallet);
        StartTask(LegacyRequest.To(Script.Settings.RankingReward).Blocking().OnReply(ReadReward));
    }

    public void OnBGMSliderChange(float value) =>
        ShowVolume(bgmSlider, bgmPercentage, SoundManager.Instance.BGMVolume = value);

    public void OnSFXSliderChange(float value) =>
        ShowVolume(sfxSlider, sfxPercentage, SoundManager.Instance.SFXVolume = value);

    public void OnPartyRefuseToggleClick(bool refuses) => Publish(ref Options.PartyNoApply, refuses);

    public void OnTradeRefuseToggleClick(bool refuses) => Publish(ref Options.TradeNoApply, refuses);

    public void OnBossRaidRefuseToggleClick(bool refuses) => Publish(ref Options.BossRaidNoApply, refuses);

    public void OnShadowToggleClick(bool isOn)
    {
        (Options.Character_Shadow, PhotonPoolMng.SetHide) = (isOn, !isOn);
        PlayerSaveData.Save();
    }

    public void OnPushToggleClick(bool isOn)
    {
        Options.PushMessage = isOn;
        if (isOn)
            PushTopics.Subscribe(Agreement.PushTopic);
        else
            PushTopics.Unsubscribe(Agreement.PushTopic);
        PlayerSaveData.Save();
    }

    public void OnReturnToCharSelectButtonClick() => Leave(LeavingTheGame.ToCharacterSelect);

    public void OnExitButtonClick() => Leave(LeavingTheGame.Exit);

    public void OnLogOutButtonClick() => Leave(LeavingTheGame.LogOut);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_pCouponLobbyOptionScreen.Init();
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

    void Turn(SceneObject page)
    {
        PlayButtonSFX();
        foreach (var other in page.Parent!.Children)
            other.SetActive(other == page);
    }

    void ReadReward(string reply)
    {
        if (reply.Split('#') is [var points, var amount, ..])
            ShowReward(points, amount);
    }

    void ShowReward(string points, string amount) =>
        pesoValue.IfExists()?.Text = $"{points} RP ({amount} {Localization.Get("PHP")})";
}
