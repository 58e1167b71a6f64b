/*
 * Opens the arena with three banners, one for each kind of match. Build wires each banner to a
 * handler that passes its kind to Choose, which records it in ArenaStaticData and opens the arena
 * lobby. Show runs each time the menu is shown and rebinds the hall's shared back button, while
 * FirstShow does the work needed once per instance: music, texts, player properties and a pending
 * rematch. Both ways home end in ArenaHandler.ToLobby.
 */
namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>The first menu of the arena's hall: the three kinds of match, each as a banner, and the way home.</summary>
public sealed class ArenaSelectScreen : ActiveScreen, IArenaMenu
{
    public const string Panel = ArenaStaticData.Arena_Select_Screen;

    const float BannerWidth = 340;
    const float BannerHeight = 440;
    const float DescriptionSize = 26;

    [Bound]
    public Label m_headerText;

    [Bound]
    public Button blueBanner,
        yellowBanner,
        redBanner;

    [Bound]
    public Label m_blueMainText,
        m_yellowMainText,
        m_redMainText,
        m_blueDescText,
        m_yellowDescText,
        m_redDescText;

    /// <summary>
    /// Cleared by FirstShow, so later shows of this instance neither restart the music nor reset
    /// the match data.
    /// </summary>
    bool isFirstShow = true;

    [Template(Panel, Bundle.Arena)]
    static SceneObject Build() =>
        Kit.Overlay<ArenaSelectScreen>(s =>
                [
                    Kit.Ribbon(s.m_headerText = Kit.Title("Arena")).Pinned(Anchor.Top, 0, -20),
                    Kit.Row(
                            s.blueBanner = Banner(
                                    "ArenaBannerBlue",
                                    Icons.Companion,
                                    s.OnClick1CVS1C,
                                    out s.m_blueMainText,
                                    out s.m_blueDescText
                                )
                                .Named("CompanionMatch"),
                            s.yellowBanner = Banner(
                                    "ArenaBannerGold",
                                    Icons.Sword,
                                    s.OnClick1VS1,
                                    out s.m_yellowMainText,
                                    out s.m_yellowDescText
                                )
                                .Named("SingleMatch"),
                            s.redBanner = Banner(
                                    "ArenaBannerRed",
                                    Icons.Party,
                                    s.OnClick3VS3,
                                    out s.m_redMainText,
                                    out s.m_redDescText
                                )
                                .Named("TeamMatch")
                        )
                        .Spaced(40)
                        .Pinned(Anchor.Center, 0, -24),
                    Kit.Button("Village", s.GoToLobby, Tone.Slate, Icons.Home)
                        .Named("Lobby")
                        .Pinned(Anchor.BottomLeft, 24, 20),
                ]
            )
            .AsRoot();

    /// <summary>
    /// Hands the two labels back through out parameters, so that Build can store them in the
    /// screen's fields; FirstShow writes their texts later.
    /// </summary>
    static Button Banner(string face, Sprite icon, Action onClick, out Label title, out Label description)
    {
        var button = Kit.Button(
            Tone.Blue,
            onClick,
            Kit.Column(
                    Kit.Icon(icon, 140),
                    title = Kit.Label(ArenaScreen.ModeTitle).Named("Title"),
                    Kit.Divider(),
                    description = Kit.Label(Style.Title).Named("Description")
                )
                .Spaced(16)
        );
        // If the bundle has no sprite of this name, the button keeps the one it was made with.
        button.Image.Sprite = Art.Sprite(Bundle.Arena, face) ?? button.Image.Sprite;
        description.FontSize = DescriptionSize;
        button.Sized(BannerWidth, BannerHeight);
        return button;
    }

    /// <summary>
    /// Show calls this, and so does ArenaUIManager.Show when the menu was already open, because
    /// another menu may have bound the one back button since.
    /// </summary>
    public void TakeBack() => ArenaUIManager.BindBack(OnBack);

    public override void Show()
    {
        ChattingManager.Get.IfExists()?.ViewRaycasterActive(true);
        // The button is bound before FirstShow, which may open the matching screen; that screen
        // then binds the button to itself and its binding is the one that stays.
        TakeBack();
        base.Show();
        if (isFirstShow)
            FirstShow();
    }

    void FirstShow()
    {
        isFirstShow = false;
        SoundManager.Instance.PlayBGM(AudioNames.BGM_ARENA_LOBBY, loop: true);
        ArenaHandler.ResetHandleData();
        m_headerText.Text = Localization.Get("Arena");
        (m_blueMainText.Text, m_yellowMainText.Text, m_redMainText.Text) = Texts(ArenaStrings.BannerString);
        (m_blueDescText.Text, m_yellowDescText.Text, m_redDescText.Text) = Texts(ArenaStrings.BannerDescString);
        ArenaHandler.SetPlayerCustomProperties();
        // The flag is cleared before matching opens, so one rematch request opens it only once.
        // The matching screen comes up over this menu, and the lines below still run.
        if (ArenaHandler.isReMatch)
        {
            ArenaHandler.isReMatch = false;
            ArenaUIManager.Show(ArenaMatchingScreen.Panel);
        }
        new GameStatsInfo().UpdateStatsInfo();
        // Handed to the coroutine processor, so this method returns without waiting for the
        // player's arena data.
        CoroutineProccessor.Instance.AddCoroutine(ServerFunction.Arena.ArenaPlayerInfo());
    }

    /// <summary>
    /// Keys are read by position, in the order blue, yellow, red, that is companion, single and
    /// team match. An array with fewer than three keys throws.
    /// </summary>
    static (string, string, string) Texts(string[] keys) =>
        (Localization.Get(keys[0]), Localization.Get(keys[1]), Localization.Get(keys[2]));

    public void OnClick1VS1() => Choose(eMatchKind.is1vs1);

    public void OnClick1CVS1C() => Choose(eMatchKind.is1vs1c);

    public void OnClick3VS3() => Choose(eMatchKind.is3vs3);

    /// <summary>
    /// The kind is stored before the lobby opens, so that the lobby and the matching after it can
    /// read it.
    /// </summary>
    void Choose(eMatchKind kind)
    {
        ArenaStaticData.Choose(kind);
        SoundManager.Instance.PlaySFX(AudioNames.BUTTON_TAP_SFX);
        // Only the companion match needs the pet inventory, and it is requested only while the
        // handler's flag is unset. The lobby opens without waiting for the load to end.
        if (kind == eMatchKind.is1vs1c && !PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            StartTask(PetInventoryDataHandler.Instance.LoadCompanionInventoryData());
        GoToArenaLobby();
    }

    public void GoToArenaLobby() => ArenaUIManager.Show(ArenaLobbyScreen.Panel);

    /// <summary>The way home, whose tap is heard through the change of scene.</summary>
    public void GoToLobby()
    {
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        ArenaHandler.ToLobby();
    }

    /// <summary>
    /// Reached from the hall's back button through the binding made in TakeBack; it stops the music
    /// before leaving.
    /// </summary>
    public override void OnBack()
    {
        base.OnBack();
        SoundManager.Instance.StopBGM();
        ArenaHandler.ToLobby();
    }
}
