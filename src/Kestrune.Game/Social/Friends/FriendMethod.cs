using static Kestrune.Game.Social.Friends.FriendData;
using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Social.Friends;

/// <summary>
/// What a button of a friend row does. It runs on the global host, so a reply that comes after the screen has closed
/// still edits the store; only an open screen is redrawn.
/// </summary>
public abstract class FriendMethod
{
    /// <summary>The row's record; the requests read its name, character number and account id.</summary>
    public string[] m_arrData = FriendDataFunc.tagData.Empty().arrStr;

    public FriendListScreen_Manager? m_pFriendListScreenManager;

    public string Name => m_arrData[(int)FriendDataFunc.EData.NAME];

    public abstract IEnumerator CorRequest();

    public virtual void Execute() => CoroutineHandler.RunCoroutine(CorRequest());

    /// <summary>Takes the row's player out of the list it came from; false when it is no longer there.</summary>
    public virtual bool IsUpdate() => false;
}

/// <summary>
/// An action on a listed player: its request, the list it edits, what it downloads and the tab it redraws.
/// </summary>
/// <param name="DownloadsWhenFound">Whether <paramref name="After"/> is fetched when the player was found, or when not.</param>
public sealed record FriendAction(
    Func<FriendMethod, Action, IEnumerator> Request,
    EDataKinds Searched,
    EDataKinds? AlsoWhenFound,
    EDataKinds After,
    bool DownloadsWhenFound,
    Tab Redrawn
)
{
    public static readonly FriendAction Ask = new(
        (row, done) => ServerFunction.Friend.AddFriends(row.m_arrData, done),
        EDataKinds.RECOMMEND,
        EDataKinds.SEND,
        EDataKinds.SEND,
        DownloadsWhenFound: false,
        Tab.RECOMMEND
    );

    public static readonly FriendAction Accept = Answer(Script.Friends.Accept) with
    {
        AlsoWhenFound = EDataKinds.FRIEND,
    };

    public static readonly FriendAction Reject = Answer(Script.Friends.Reject);

    public static readonly FriendAction Cancel = new(
        (row, done) => ServerFunction.Friend.AcceptFriends(row.m_arrData, Script.Friends.Cancel, done),
        EDataKinds.SEND,
        null,
        EDataKinds.SEND,
        DownloadsWhenFound: true,
        Tab.SEND
    );

    public static readonly FriendAction Delete = new(
        (row, done) => ServerFunction.Friend.RemoveFriend(row.Name, done),
        EDataKinds.FRIEND,
        null,
        EDataKinds.FRIEND,
        DownloadsWhenFound: false,
        Tab.FRIEND
    );

    public static readonly FriendAction Unblock = new(
        (row, done) => ServerFunction.Friend.UnBlock(row.Name, done),
        EDataKinds.BLOCK,
        null,
        EDataKinds.BLOCK,
        DownloadsWhenFound: false,
        Tab.BLOCK
    );

    static FriendAction Answer(int type) =>
        new(
            (row, done) => ServerFunction.Friend.AcceptFriends(row.m_arrData, type, done),
            EDataKinds.REQUEST,
            null,
            EDataKinds.REQUEST,
            DownloadsWhenFound: true,
            Tab.REQUEST
        );
}

/// <summary>A row action over a list, as its <see cref="FriendAction"/> says.</summary>
public abstract class FriendListMethod(FriendAction action) : FriendMethod
{
    public override IEnumerator CorRequest()
    {
        yield return CoroutineHandler.RunCoroutine(action.Request(this, OnDone));
    }

    public override bool IsUpdate()
    {
        var list = FriendData.Instance.List(action.Searched);
        var at = list.FindIndex(record => record.Name == Name);
        if (at < 0)
            return false;
        list.RemoveAt(at);
        if (action.AlsoWhenFound is { } also)
            FriendData.Instance.Download(also);
        return true;
    }

    protected virtual void OnDone()
    {
        if (IsUpdate() == action.DownloadsWhenFound)
            FriendData.Instance.Download(action.After);
        if (m_pFriendListScreenManager.IfExists() is { } screen)
            screen.InitScreen(action.Redrawn);
    }
}

public sealed class FriendMethod_Request() : FriendListMethod(FriendAction.Ask);

public sealed class FriendMethod_Accept() : FriendListMethod(FriendAction.Accept);

public sealed class FriendMethod_Reject() : FriendListMethod(FriendAction.Reject);

public sealed class FriendMethod_Cancel() : FriendListMethod(FriendAction.Cancel);

public sealed class FriendMethod_Delete() : FriendListMethod(FriendAction.Delete);

/// <summary>Also lets the player's avatar be seen again, as the question dialog's unblock does.</summary>
public sealed class FriendMethod_UnBan() : FriendListMethod(FriendAction.Unblock)
{
    protected override void OnDone()
    {
        GameInformation.blockedPlayersList.Remove(m_arrData[(int)FriendDataFunc.EData.ID]);
        base.OnDone();
    }
}

/// <summary>Looks one player up by the exact name typed, and shows them on the search row, or hides the row.</summary>
public sealed class FriendMethod_Search : FriendMethod
{
    public FriendObject_Search? m_pObjectSearch;
    public string m_strName = "";

    public void Link(FriendObject_Search row) => m_pObjectSearch = row;

    public override IEnumerator CorRequest()
    {
        yield return CoroutineHandler.RunCoroutine(ServerFunction.Friend.SearchPlayer(OnFound, m_strName));
    }

    void OnFound(Dictionary<string, string> found)
    {
        if (m_pObjectSearch.IfExists() is not { } row)
            return;
        row.m_listData.Clear();
        if (found.Count == 0)
        {
            row.SetActive(false);
            return;
        }
        row.m_listData.Add(FriendDataFunc.tagData.From(found.GetValueOrDefault));
        row.Page?.SettingFriendObject();
    }
}

/// <summary>Opens the player's equipment and companions.</summary>
public sealed class FriendMethod_ViewInfo : FriendMethod
{
    /// <summary>The screens that the inspection opens above the friend list, which one back press closes.</summary>
    const int InspectionScreens = 4;

    public override void Execute() => CoroutineHandler.RunCoroutine(Infomation());

    public override IEnumerator CorRequest() => Infomation();

    IEnumerator Infomation()
    {
        if (LobbyHUDScreen.Current is not { } hud)
            yield break;
        Screens.Show(LoadingWindowScreen.Panel3);
        hud.otherPlayerInfoClicked = hud.otherPlayerPetClicked = true;
        (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
            m_arrData[(int)FriendDataFunc.EData.ID],
            m_arrData[(int)FriendDataFunc.EData.SEX],
            Name
        );
        yield return CoroutineHandler.RunCoroutine(hud.LoadCompanionEquipmentData());
        if (Screens.Find<BackScreen>(BackScreen.Panel) is { } bar)
            bar.Count = InspectionScreens;
        Screens.Back(LoadingWindowScreen.Panel3);
        yield return null;
    }
}
