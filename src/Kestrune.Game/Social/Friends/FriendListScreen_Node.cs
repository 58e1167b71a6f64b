/*
 * Builds the content of the friend screen's pages. The manager sets its own reference on each page
 * and then calls Init with the screen; later redraws call Init with null and rely on the screen
 * kept from the first call. A list page copies the store's list, destroys its old rows and builds
 * one row per record. The search page reuses one fixed row and starts a request instead, whose
 * reply comes back through SettingFriendObject.
 */
using static Kestrune.Game.Social.Friends.FriendDataFunc;
using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Social.Friends;

/// <summary>One page of the friend screen, drawn from a copy of the store's list of its kind.</summary>
public abstract class FriendListScreen_Node(Tab kind)
{
    public readonly List<SceneObject> m_listItem = [];
    public FriendListScreen? m_pFriendListScreen;
    public FriendListScreen_Manager? m_pFriendListScreen_Manager;
    public SceneObject? m_pFriendsWindow;
    public List<tagData> m_listData = [];

    public Tab Kind => kind;

    /// <summary>Rebuilds the page; the screen is given the first time only.</summary>
    public abstract void Init(FriendListScreen? screen);

    /// <summary>
    /// Takes the screen only while no live one is held, so the null passed on a redraw does not
    /// replace it. The window is looked up again on each call.
    /// </summary>
    protected void Keep(FriendListScreen? screen)
    {
        if (!m_pFriendListScreen.Exists())
            m_pFriendListScreen = screen;
        m_pFriendsWindow = m_pFriendListScreen.IfExists()?.m_arrMainWindow[(int)kind];
    }

    protected void ReleaseRows()
    {
        foreach (var row in m_listItem)
            row.DestroyNow();
        m_listItem.Clear();
    }

    /// <summary>
    /// Writes one column into a label; END and anything above it match no case and leave the label
    /// alone.
    /// </summary>
    public static void MakeText(Label text, string value, EData column)
    {
        switch (column)
        {
            case EData.LEVEL:
                text.Text = $"LV {value}";
                break;
            // A channel counts as online only if it parses to a nonzero number: "3" gives the
            // localized prefix plus 3 in green, while "0" or an empty text falls to the next case.
            case EData.CHANNEL when int.TryParse(value, out var channel) && channel != 0:
                (text.Text, text.Color) = (Localization.Get("channel_dot_text") + value, Color.Green);
                break;
            case EData.CHANNEL:
                text.Text = $"({Localization.Get("non_connection_text")})";
                break;
            case < EData.END:
                text.Text = value;
                break;
        }
    }
}

/// <summary>A page of one of the store's lists, with a row for each player.</summary>
public abstract class FriendListScreen_List(Tab kind, Func<FriendObject> makeRow) : FriendListScreen_Node(kind)
{
    public override void Init(FriendListScreen? screen)
    {
        Keep(screen);
        // The cast needs the list tabs and the store's kinds to share their numbers. Copying keeps
        // later removals from the store's list out of this page until the next Init.
        m_listData = [.. FriendData.Instance.List((FriendData.EDataKinds)Kind)];
        ReleaseRows();
        if (
            m_pFriendListScreen.IfExists() is not { } shown
            || m_pFriendListScreen_Manager.IfExists() is not { } manager
        )
            return;
        var list = shown.m_arrList[(int)Kind];
        foreach (var record in m_listData)
        {
            var row = list.Add(makeRow);
            row.Fill(record, manager);
            m_listItem.Add(row.Owner);
        }
    }
}

public sealed class FriendListScreen_Friend()
    : FriendListScreen_List(Tab.FRIEND, FriendObject.Build<FriendObject_Friend>);

public sealed class FriendListScreen_Recommend()
    : FriendListScreen_List(Tab.RECOMMEND, FriendObject.Build<FriendObject_Recommend>);

public sealed class FriendListScreen_Request()
    : FriendListScreen_List(Tab.REQUEST, FriendObject.Build<FriendObject_Request>);

public sealed class FriendListScreen_Send() : FriendListScreen_List(Tab.SEND, FriendObject.Build<FriendObject_Send>);

public sealed class FriendListScreen_Block() : FriendListScreen_List(Tab.BLOCK, FriendObject.Build<FriendObject_Block>);

/// <summary>The search page: a search for the typed name whenever the page is built.</summary>
public sealed class FriendListScreen_Search() : FriendListScreen_Node(Tab.SEARCH)
{
    public FriendObject_Search? m_pObject;
    public FriendMethod_Search? m_pMethod;
    public SceneObject? m_pSearchObj;

    public override void Init(FriendListScreen? screen)
    {
        Keep(screen);
        ReleaseRows();
        if (m_pFriendListScreen.IfExists() is not { } shown)
            return;
        m_pObject = shown.searchRow;
        m_pSearchObj = m_pObject.Owner;
        m_pObject.Page = this;
        m_pObject.m_pFriendListScreenManager = m_pFriendListScreen_Manager;
        // Fill hands over the manager only once a player is found, so the methods get it here for
        // the first search.
        foreach (var method in m_pObject.m_listMethod)
            method.m_pFriendListScreenManager = m_pFriendListScreen_Manager;
        m_pSearchObj.SetActive(true);
        m_pMethod = m_pObject.Search;
        m_pMethod.Link(m_pObject);
        // The name must be set before Execute, because the request reads it from the method.
        m_pMethod.m_strName = m_pObject.m_pInputFiend.Text;
        m_pMethod.Execute();
    }

    /// <summary>Shows the player found; a search that found nobody has hidden the row.</summary>
    public void SettingFriendObject()
    {
        // Does nothing before the first Init or while the row holds no record; otherwise the first
        // record is shown.
        if (m_pObject.IfExists() is not { m_listData: [var found, ..] } row)
            return;
        row.Fill(found, m_pFriendListScreen_Manager);
        row.SetActive(true);
    }
}
