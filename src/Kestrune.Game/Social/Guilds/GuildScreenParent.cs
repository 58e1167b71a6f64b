namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// What both guild pages share: the currency bar and the top bar's buttons, the loads of one guild by name into the
/// guild screen, and a back that first gives the player's own companions back after a member was inspected.
/// </summary>
public abstract class GuildScreenParent : ActiveScreen
{
    const int GuildNameLetters = 12;

    [Bound]
    public Label m_GoldLabel,
        m_GemLabel,
        m_StaminaLabel;

    [Bound]
    public TextField m_inputField;

    /// <summary>Set once a member's equipment was opened from the guild page.</summary>
    public bool CompanionInfo;

    /// <summary>The page's background, which each tab and view sets.</summary>
    [Bound]
    public Image BackgroundImage;

    /// <summary>Sets a background of the town's bundle; one it lacks leaves the background as it was.</summary>
    public static void ShowBackground(Image background, string sprite) =>
        background.Backdrop = Art.Sprite(Bundle.Lobby, sprite) ?? background.Backdrop;

    /// <summary>
    /// The corners of a page's top bar, the way back and the purse, with the search and the top bar's buttons standing
    /// just left of the purse on its middle line.
    /// </summary>
    protected static SceneObject[] TopBar(GuildScreenParent s, Button back)
    {
        s.BackgroundImage = s.Owner.Require<Image>();
        s.m_inputField = Kit.Input("Guild name", GuildNameLetters);
        var search = Kit.Row(
                s.m_inputField.Owner.Named("GuildSearchField").Wide(160),
                Kit.IconButton(Icons.Search, s.OnSearchButtonClick, size: 48).Named("GuildSearchButton"),
                Kit.IconButton(Icons.Help, s.OnGuildGuideButtonClick, size: 48).Named("GuildGuideButton"),
                Kit.IconButton(Icons.Mail, s.OnMailButtonClick, size: 48).Named("GuildMailButton")
            )
            .Spaced(BarGap)
            .Floating(Anchor.Left, -BarGap);
        search.Box.Pivot = Anchor.Right.Fraction;
        return Kit.Corners(
            back,
            Kit.CurrencyBar(
                Kit.Gold(s.m_GoldLabel = Kit.Amount(), s.OnGoldPlusButtonClick),
                Kit.Gems(s.m_GemLabel = Kit.Amount(), s.OnGemPlusButtonClick),
                Kit.Stamina(s.m_StaminaLabel = Kit.Amount(), s.OnStaminaPlusButtonClick),
                after: search
            ),
            PageCorners.SettingsButton(s.OnSettingsButtonClick)
        );
    }

    const float BarGap = 8;

    public void OnInitialized()
    {
        m_GoldLabel.Text = $"{GameInformation.PlayerGold}";
        m_GemLabel.Text = $"{GameInformation.PlayerGem}";
        m_StaminaLabel.Text = $"{GameInformation.PlayerStamina}";
    }

    /// <summary>Loads one guild's record into the guild screen, which opens if it is not.</summary>
    /// <remarks>The busy panel stands until the record is drawn; a refused load's reply takes it down.</remarks>
    public IEnumerator GetGuildInfomation(string guildName, bool show = true)
    {
        BusyPanel.Open();
        var main = GuildEntry.GuildPage();
        yield return ServerFunction.Guild.GuildData(
            guildName,
            reply => main.IfExists()?.m_DataScreen.ApplyRecord(reply)
        );
        yield return null;
        _ = show;
    }

    public IEnumerator GetGuildPlayerData(string guildName)
    {
        yield return ServerFunction.Guild.GetGuildPlayerData(guildName);
    }

    /// <summary>Gives the player's own companions back to the town, then goes back.</summary>
    public IEnumerator ReleaseCompanionData()
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            hud.otherPlayerInfoClicked = hud.otherPlayerPetClicked = false;
            yield return hud.LoadCompanionEquipmentData();
        }
        base.OnBack();
    }

    public static string DateCalculation(string date) => Guild_Instance.DateCalculation(date);

    public override void OnBack()
    {
        PlayButtonSFX();
        if (CompanionInfo)
            StartTask(ReleaseCompanionData());
        else
            base.OnBack();
    }

    public virtual void BackButtonClick() => base.OnBack();

    /// <summary>
    /// Looks a guild up by the field's text as typed, blanks included; the page then shows it as it shows any guild
    /// but the player's.
    /// </summary>
    public void OnSearchButtonClick()
    {
        HidePointer();
        PlayButtonSFX();
        var name = m_inputField.Text;
        if (name == "")
            return;
        GuildScreenController.g_TabButtonActive = true;
        StartTask(GetGuildInfomation(name));
        StartTask(GetGuildPlayerData(name));
        m_inputField.Text = "";
    }

    public void OnGuildGuideButtonClick()
    {
        HidePointer();
        PlayButtonSFX();
        GuildEntry.ShowPage(GuildGuide.Panel);
    }

    public void OnMailButtonClick() => ShowOver(MailScreen.Panel);

    public void OnSettingsButtonClick() => ShowOver(SettingsScreen.Panel);

    public void OnGoldPlusButtonClick() => OpenMall(MallPrompts.GoldFirst);

    public void OnGemPlusButtonClick() => OpenMall(MallPrompts.GemsFirst);

    public void OnStaminaPlusButtonClick() => OpenMall(null);

    public void LoadingWindowClose() => BusyPanel.Close();

    void ShowOver(string panel)
    {
        HidePointer();
        NoGuildScreen.Get.IfExists()?.NoInGameGuildPanel.SetActive(false);
        PlayButtonSFX();
        Screens.Show(panel);
    }

    void OpenMall(int? orderBy)
    {
        PlayButtonSFX();
        if (!GameInformation.IsLobbyFirstTutorialDone)
            return;
        HidePointer();
        MallPrompts.OpenResources(orderBy);
        HudSteps.HideChat();
    }

    static void HidePointer() =>
        Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.HidePointer();
}
