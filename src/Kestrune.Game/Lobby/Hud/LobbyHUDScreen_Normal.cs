using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>The menu of a player who has finished the tutorial.</summary>
public class LobbyHUDScreen_Normal : LobbyHUDScreen_Base
{
    /// <summary>How deep the player is in the companion screens: the detail, its accessories, or one accessory.</summary>
    public enum EPrevScreen
    {
        EMPTY,
        MAIN,
        EQUIP,
        END,
    }

    // Where the companion page's own back button stands, in the page's units, and its size.
    public const int BACKBUTTON_POSX = -564;
    public const int BACKBUTTON_POSY = 316;
    public const int BACKBUTTON_WIDTH = 100;
    public const int BACKBUTTON_HEIGHT = 66;
    const int SkillsLevel = 2;
    const float BlinkSeconds = 1;

    // The mail dot: a fifth of a new image's size, up and to the right of the mail icon's middle.
    static readonly Vector3 MailAlarmScale = new(0.2f, 0.2f, 1);
    static readonly Vector2 MailAlarmPlace = new(35, 25);

    // Places in the order of loading, which the companion back button closes.
    const int DetailPlace = 3;
    const int AccessoriesPlace = 4;
    const int AccessoryPlace = 5;

    public static EPrevScreen g_ePrevScreen;

    /// <summary>The red dot that blinks on the mail icon while unread mail waits.</summary>
    public SceneObject? m_pMailAlarm;

    bool m_bMailCheck;

    public override void Init()
    {
        base.Init();
        g_ePrevScreen = EPrevScreen.EMPTY;
        StartTask(ServerFunction.Mail.CheckMailAlarm());
    }

    public override void OnGuildButtonClick()
    {
        if (GameClient.AllModes)
            GuildEntry.Open(m_pLobbyHUDScreen);
        else
            Dialogs.Message(ModeEntries.ComingSoon);
    }

    public override void OnRankingButtonClick() => m_pLobbyHUDScreen.ShowRanking();

    public override void OnItemMallButtonClick() => m_pLobbyHUDScreen.ShowMall();

    public override void OnCollectionButtonClick() => m_pLobbyHUDScreen.ShowCollection();

    public override void OnChatButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        HideChat(m_pLobbyHUDScreen.ChatToggleButton.IsOn);
    }

    public override void OnInventoryClick()
    {
        base.OnInventoryClick();
        Screens.Show(HudLoaders.BagPanels);
    }

    public override void OnSettingsButtonClick()
    {
        base.OnSettingsButtonClick();
        m_pLobbyHUDScreen.hudContainer.SetActive(false);
        Screens.Show(SettingsScreen.Panel);
    }

    public override void OnMailButtonClick()
    {
        base.OnMailButtonClick();
        m_bMailCheck = true;
    }

    public override void OnCompanionOrganizeButtonClick()
    {
        base.OnCompanionOrganizeButtonClick();
        StartTask(ShowCompanionOrganizeInventory());
    }

    public override void OnSkillsButtonClick()
    {
        base.OnSkillsButtonClick();
        if (GameInformation.PlayerLevel < SkillsLevel)
            Dialogs.Message("Only players level 2 and above can use this feature.");
        else
        {
            m_pLobbyHUDScreen.MakeWay();
            StartTask(ShowSkills());
        }
    }

    /// <summary>A per-frame step that regenerates and reconnects. The free menu runs without it.</summary>
    public void DeleteRun()
    {
        regeneration.Run(m_pLobbyHUDScreen);
        if (!Multiplayer.IsConnected)
            Multiplayer.Connect();
    }

    /// <summary>Blinks a dot on the mail button until that is pressed.</summary>
    public void InitMailAlarm()
    {
        var dot = Workshop.Create(MailAlarm, m_pLobbyHUDScreen.mailImage);
        dot.LocalScale = MailAlarmScale;
        dot.Box.Offset = MailAlarmPlace;
        m_pMailAlarm = dot;
        StartTask(Blink(dot));
    }

    // A new image keeps a new box's size, which the dot's scale takes to a fifth.
    static SceneObject MailAlarm() =>
        Ui.Box("Mail Alarm").Add(new Image { Sprite = Frames.AlarmDot, Color = Color.Red }).Owner;

    [OnReset]
    static void Reset() => g_ePrevScreen = EPrevScreen.EMPTY;

    static void StepBack(CompanionDetailScreen detail)
    {
        // Kept: a step whose screen has closed already, as the accessory upgrade does by its own back button, is passed
        // over for the next, rather than closing nothing at that tap, logging an error and leaving the player a tap
        // behind (fault: a plainly wrong result, a button that does nothing).
        var loaded = UIScreenManager.Instance.loadedScreenNames.Count;
        if (g_ePrevScreen == EPrevScreen.EQUIP && loaded <= AccessoryPlace)
            g_ePrevScreen = EPrevScreen.MAIN;
        switch (g_ePrevScreen)
        {
            case EPrevScreen.EQUIP:
                g_ePrevScreen = EPrevScreen.MAIN;
                BackButton.BackToPrevScreen(AccessoryPlace, _bOne: true);
                detail.OnEquipOrganizeButtonClick();
                Screens.Find<InventorySystemScreen>()?.ResetItemCheckerGroup();
                break;
            case EPrevScreen.MAIN:
                g_ePrevScreen = EPrevScreen.EMPTY;
                BackButton.BackToPrevScreen(AccessoriesPlace, _bOne: true);
                Screens.Find<CompanionInventoryScreen>()?.SetActive(true);
                detail.ShowMainView();
                break;
            case EPrevScreen.EMPTY:
                BackButton.BackToPrevScreen(DetailPlace, _bOne: false);
                break;
        }
    }

    IEnumerator Blink(SceneObject dot)
    {
        yield return GameManager.Instance.waitThenCallback(
            BlinkSeconds,
            () => dot.SetActive(!dot.Active),
            () => !m_bMailCheck
        );
        dot.SetActive(false);
    }

    IEnumerator ShowCompanionOrganizeInventory()
    {
        m_pLobbyHUDScreen.BeginCompanionVisit();
        Screens.Show(LoadingWindowScreen.Panel);
        if (!HudLoaders.AreCompanionsLoaded)
            yield return ServerFunction.Inventory.LoadCompanionInventoryData();
        GameManager.Instance.OffLoadingWindowScreen1();
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Screens.Show(HudLoaders.DetailPanels);
        CreateCompanionBackButton();
    }

    void CreateCompanionBackButton()
    {
        if (Screens.Find<CompanionDetailScreen>() is not { } detail)
            return;
        Screens.Find<BackScreen>()?.BackButton.SetActive(false);
        // Every visit adds a button of its own, as the old one went with the page it stood on.
        Owner
            .Add<BackButton>()
            .Create(
                BACKBUTTON_POSX,
                BACKBUTTON_POSY,
                BACKBUTTON_WIDTH,
                BACKBUTTON_HEIGHT,
                () => StepBack(detail),
                detail
            )
            .Require<Button>()
            .Clicked.Listen(ActiveScreen.PlayButtonSFX);
    }
}
