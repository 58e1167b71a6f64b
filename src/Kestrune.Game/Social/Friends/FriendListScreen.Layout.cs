using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Social.Friends;

/// <summary>The tabs over the six pages; each list page scrolls its rows, and the search page has its field on top.</summary>
partial class FriendListScreen
{
    const int ListPages = (int)Tab.SEARCH;

    [Bound]
    public FriendListScreen_Manager m_pFriendListScreenManager;

    /// <summary>The six pages, by their kind.</summary>
    [Bound]
    public SceneObject[] m_arrMainWindow;

    [Bound]
    public Button[] m_arrMainButton;

    /// <summary>The rows' lists of the five list pages; an empty one is a page without rows.</summary>
    [Bound]
    public ScrollView[] m_arrList;

    [Bound]
    public FriendObject_Search searchRow;

    [Bound]
    TabBar tabs;

    [Template(Panel, Bundle.Friend)]
    static SceneObject Build()
    {
        var screen = Kit.Page<FriendListScreen>(
            "Friends",
            s =>
            {
                s.tabs = Kit.Tabs(
                    ("Friends", () => s.OnTab(Tab.FRIEND)),
                    ("Recommended", () => s.OnTab(Tab.RECOMMEND)),
                    ("Received", () => s.OnTab(Tab.REQUEST)),
                    ("Sent", () => s.OnTab(Tab.SEND)),
                    ("Blocked", () => s.OnTab(Tab.BLOCK)),
                    ("Search", () => s.OnTab(Tab.SEARCH))
                );
                s.m_arrMainButton = s.tabs.tabs;
                // Apart from the HUD's button of the same caption.
                s.m_arrMainButton[(int)Tab.FRIEND].Named("FriendsTab");
                s.m_arrList = new ScrollView[ListPages];
                s.m_arrMainWindow =
                [
                    .. Enumerable.Range(0, ListPages).Select(kind => ListPage(s, kind)),
                    SearchPage(s),
                ];
                return [Kit.Panel(s.tabs, Kit.Pages(s.m_arrMainWindow)).Spaced(10).FillWidth().FillHeight()];
            }
        );
        screen.m_pFriendListScreenManager = screen.Owner.Add<FriendListScreen_Manager>();
        return screen.Holding(Kit.BackButton(screen.OnBackButtonClick).Named("BackButton").AtBackCorner());
    }

    static SceneObject ListPage(FriendListScreen s, int kind) =>
        Kit.Layer((s.m_arrList[kind] = Kit.List()).Stretched()).Named($"{(Tab)kind}Page");

    static SceneObject SearchPage(FriendListScreen s)
    {
        var field = Kit.Input("Player name", MostNameLetters);
        s.searchRow = FriendObject.Build<FriendObject_Search>();
        s.searchRow.m_pInputFiend = field;
        var search = Kit.MainButton("Search", () => s.searchRow.OnClick(0), Icons.Search).Named("SearchButton");
        return Kit.Inset(
                Kit.Row(field.Owner.Named("SearchField"), search).Spaced(10).FillWidth(),
                Kit.Label("Type a player's exact name.", Style.Muted).Aligned(Anchor.Left),
                s.searchRow.Owner
            )
            .Spaced(10)
            .Aligned(Anchor.Top)
            .Named("SEARCHPage");
    }

    const int MostNameLetters = 12;

    /// <summary>Silent itself: the tap sounds once the page shows.</summary>
    void OnTab(Tab kind) => m_pFriendListScreenManager.OnClick(kind);

    public void OnBackButtonClick() => OnBack();
}
