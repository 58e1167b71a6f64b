namespace Kestrune.Game.Progress.Events;

/// <summary>
/// A pager of the event banners. Every banner but the first links to its event's page, the second also to the
/// rankings, and the toggle asks the server to show the banners no more. Nothing in the game opens it yet.
/// </summary>
public sealed class EventScreen : ActiveScreen
{
    public const string Panel = ScreenNames.EVENT_SCREEN_STRING;
    public const int Banners = 4;
    const int RankingBanner = 1;

    /// <summary>The names of the banners, in the event bundle's order.</summary>
    public static readonly string[] BannerNames =
    [
        "Banner Lanterns",
        "Banner Arena",
        "Banner Exchange",
        "Banner Guild",
    ];

    [Bound]
    Image eventImage;

    [Bound]
    Button rankButton,
        linkButton;

    [Bound]
    Toggle toggle;

    public int counter;
    public string loadName = "";

    /// <summary>The pages of banners 1 to 3, settings that default to the local server's; the first links nowhere.</summary>
    public static string[] eventUrl =>
        [
            "",
            .. Enumerable.Range(1, Banners - 1).Select(n => SettingsStore.GetText($"EventLink{n}", ServerURL.WebRoot)),
        ];

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<EventScreen>(
            "Events",
            900,
            600,
            s =>
                [
                    Kit.Row(
                        Kit.IconButton(Icons.Left, s.OnLeftButtonClick).Named("PrevBanner"),
                        Kit.Area(
                            680,
                            360,
                            s.eventImage = Kit.Picture(null).Named("Banner").Stretched(),
                            Kit.Gap(0),
                            s.linkButton = Kit.Button("Event Page", s.OnURLButtonClick, Tone.Blue, Icons.Megaphone)
                                .Named("LinkButton")
                                .Pinned(Anchor.BottomRight, -12, 12)
                        ),
                        Kit.IconButton(Icons.Right, s.OnRightButtonClick).Named("NextBanner")
                    ),
                    Kit.Row(
                            s.toggle = Kit.Check("Don't show again").Named("HideToggle"),
                            Kit.Spacer(),
                            s.rankButton = Kit.Button("Rankings", s.OnButtonClick, Tone.Blue, Icons.Ranking)
                                .Named("RankingButton")
                                .Hidden()
                        )
                        .FillWidth(),
                ]
        );

    public override void Show()
    {
        base.Show();
        DisplayEventImage(0);
        linkButton.Interactable = false;
    }

    public void DisplayEventImage(int index)
    {
        loadName = BannerNames[index];
        eventImage.Sprite = Art.Sprite(Bundle.Event, loadName);
        eventImage.Color = Color.White;
    }

    public void OnLeftButtonClick()
    {
        counter = counter == 0 ? Banners - 1 : counter - 1;
        Turned();
    }

    public void OnRightButtonClick()
    {
        counter = counter + 1 == Banners ? 0 : counter + 1;
        Turned();
    }

    void Turned()
    {
        linkButton.Interactable = counter != 0;
        rankButton.SetActive(counter == RankingBanner);
        DisplayEventImage(counter);
    }

    public void OnURLButtonClick()
    {
        if (counter != 0)
            LinkOpener.Open(eventUrl[counter]);
    }

    /// <summary>
    /// To the rankings, once the five town lessons are over, nothing is loading and the chat is out of the way. The
    /// lessons of the forest, the skills or evolving do not hold it back.
    /// </summary>
    public void OnButtonClick()
    {
        PlayButtonSFX();
        if (
            Screens.IsOpen(LoadingWindowScreen.Panel)
            || Screens.IsOpen(LoadingWindowScreen.Panel2)
            || Screens.IsOpen(LoadingWindowScreen.Panel3)
            || !HudSteps.Passes(HudGate.ChatAside | HudGate.TownLessons)
        )
            return;
        OnBackButtonClick();
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
        Screens.Show(LeaderboardScreen.Panel);
    }

    public void OnBackButtonClick()
    {
        if (toggle.IsOn)
            LobbyGenerator.Instance.IfExists()?.CallCloseMessage();
        // Past the town's lessons the chat comes back with its box open.
        if (GameInformation.IsCompanionStrengthenTutorialDone)
        {
            HudSteps.HideChat(false);
            ChatUI.chatUi.IfExists()?.OpenChatBox = true;
        }
        Screens.Close(Panel);
        LobbyPrompts.ShowStaminaText(true);
    }

    public override void OnBack() => OnBackButtonClick();
}
