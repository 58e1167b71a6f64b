/*
 * Builds the guild page's object tree and fills the fields that the rest of the controller works
 * on. A tab's tap goes to OnTabButtonClick with its number, which ViewReset uses to pick the page
 * and its background. The question panel is shown by Ask, and its buttons report to
 * OnConfirmationButtonClick, which stores the answer in m_DelayType and hides the panel.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>Tabs over four pages, the top bar on the right, and the page's question over all.</summary>
partial class GuildScreenController
{
    [Bound]
    TabBar tabs;

    [Bound]
    public GuildDataScreen m_DataScreen;

    [Bound]
    public GuildNewsScreen m_NewsScreen;

    [Bound]
    public GuildContentsScreen m_GuildContentsScreen;

    [Bound]
    public GuildRankingScreen m_RankingScreen;

    [Bound]
    public SceneObject m_SmallLoadingWindow;

    [Bound]
    public SceneObject m_YesNoConfirmationPanel;

    [Bound]
    public Label m_YesNoConfirmationLabel;

    /// <summary>
    /// The order is the tab numbering: ViewReset indexes this list and Backgrounds with the same
    /// number, so tab 3 is the ranking page with the ranking background. A page added or moved here
    /// must move in both, and in the tab bar.
    /// </summary>
    SceneObject[] Pages => [m_DataScreen.Owner, m_NewsScreen.Owner, m_GuildContentsScreen.Owner, m_RankingScreen.Owner];

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build()
    {
        var screen = Kit.Page<GuildScreenController>(
            "Guild",
            s =>
            {
                s.tabs = Kit.Tabs(
                    ("Information", () => s.OnTabButtonClick(0)),
                    ("News", () => s.OnTabButtonClick(1)),
                    ("Contents", () => s.OnTabButtonClick(2)),
                    ("Ranking", () => s.OnTabButtonClick(3))
                );
                s.tabs.tabs[0].Named("InformationTab");
                s.tabs.tabs[1].Named("NewsTab");
                s.tabs.tabs[2].Named("ContentsTab");
                s.tabs.tabs[3].Named("RankingTab");
                // The four parts must exist before the content below reads Pages, which takes the
                // Owner of each.
                s.m_DataScreen = GuildDataScreen.Build();
                s.m_NewsScreen = GuildNewsScreen.Build();
                s.m_GuildContentsScreen = GuildContentsScreen.Build();
                s.m_RankingScreen = GuildRankingScreen.Build();
                return
                [
                    Kit.Column(s.tabs, Kit.Pages([.. s.Pages]).FillWidth().FillHeight())
                        .Spaced(10)
                        .FillWidth()
                        .FillHeight(),
                ];
            }
        );
        screen.m_SmallLoadingWindow = Kit.Spinner().Named("SmallLoading").Pinned(Anchor.Center);
        screen.m_YesNoConfirmationLabel = Kit.Message("");
        // The back key is bound to the No button, so leaving the question that way still records
        // an answer for the task that waits on m_DelayType.
        screen.m_YesNoConfirmationPanel = Kit.Scrim(
                Kit.Window(
                    "Notice",
                    screen.m_YesNoConfirmationLabel,
                    Kit.Row(
                        Kit.MainButton("Yes", () => screen.OnConfirmationButtonClick(true)).Named("GuildYesButton"),
                        Kit.Button("No", () => screen.OnConfirmationButtonClick(false))
                            .Named("GuildNoButton")
                            .OnBackKey()
                    )
                )
            )
            .Named("GuildQuestion")
            .Owner;
        // Both wait hidden until the page asks or loads.
        screen.m_SmallLoadingWindow.SetActive(false);
        screen.m_YesNoConfirmationPanel.SetActive(false);
        // TopBar also sets the purse labels and BackgroundImage, which Show needs through
        // OnInitialized and ViewReset. The spinner and the question come last, after the bar,
        // because they stand over the page.
        return screen.Holding([
            .. TopBar(screen, Kit.BackButton(screen.OnBack)),
            screen.m_SmallLoadingWindow,
            screen.m_YesNoConfirmationPanel,
        ]);
    }
}
