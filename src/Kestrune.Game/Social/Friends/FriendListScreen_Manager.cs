namespace Kestrune.Game.Social.Friends;

/// <summary>
/// The friend screen's tabs: a tab fetches its list and shows its page once the list is there. A wait ends with the
/// screen, and a reply after that edits only the store.
/// </summary>
public sealed class FriendListScreen_Manager : Component
{
    public enum EFriendListKinds
    {
        FRIEND,
        RECOMMEND,
        REQUEST,
        SEND,
        BLOCK,
        SEARCH,
        END,
    }

    public FriendListScreen? m_pFriendListScreen;

    public FriendListScreen_Node[] m_arrFriendListScreen = [];

    public void Init(FriendListScreen screen)
    {
        m_pFriendListScreen = screen;
        m_arrFriendListScreen =
        [
            new FriendListScreen_Friend(),
            new FriendListScreen_Recommend(),
            new FriendListScreen_Request(),
            new FriendListScreen_Send(),
            new FriendListScreen_Block(),
            new FriendListScreen_Search(),
        ];
        foreach (var page in m_arrFriendListScreen)
        {
            page.m_pFriendListScreen_Manager = this;
            page.Init(screen);
        }
    }

    /// <summary>The tabs' handler.</summary>
    public void OnClick(EFriendListKinds kind)
    {
        m_pFriendListScreen.IfExists()?.MarkTab(kind);
        if (kind != EFriendListKinds.SEARCH)
            FriendData.Instance.Download((FriendData.EDataKinds)kind);
        StartTask(WaitDataDownloadAndInitScreen(kind));
    }

    public IEnumerator WaitDataDownloadAndInitScreen(EFriendListKinds kind)
    {
        while (!FriendData.Instance.IsDownload(ListOf(kind)))
            yield return Wait.EndOfFrame;
        if (m_pFriendListScreen.IfExists() is not { } screen)
            yield break;
        screen.HidePages();
        InitScreen(kind);
        ActiveScreen.PlayButtonSFX();
        screen.m_arrMainWindow[(int)kind].SetActive(true);
    }

    public void InitScreen(EFriendListKinds kind)
    {
        if (kind < EFriendListKinds.END && m_arrFriendListScreen.Length > 0)
            m_arrFriendListScreen[(int)kind].Init(null);
    }

    public FriendListScreen_Node GetFriendListScreenNode(EFriendListKinds kind) => m_arrFriendListScreen[(int)kind];

    /// <summary>The search page has no list, and waits for nothing.</summary>
    static FriendData.EDataKinds ListOf(EFriendListKinds kind) =>
        kind == EFriendListKinds.SEARCH ? FriendData.EDataKinds.END : (FriendData.EDataKinds)kind;
}
