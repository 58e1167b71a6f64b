namespace Kestrune.Game.Social.Friends;

/// <summary>
/// The five friend lists of the character in play, each fetched when a screen asks for it. Actions edit a list in
/// place after a success; a download replaces it whole.
/// </summary>
public sealed class FriendData : Singleton<FriendData>
{
    public enum EDataKinds
    {
        FRIEND,
        RECOMMEND,
        REQUEST,
        SEND,
        BLOCK,
        END,
    }

    public readonly FriendDataFunc[] m_arrFunc =
    [
        new FriendDataFunc_Friend(),
        new FriendDataFunc_Recommend(),
        new FriendDataFunc_Request(),
        new FriendDataFunc_Send(),
        new FriendDataFunc_Block(),
    ];

    protected override void OnCreated() => Owner.SurviveSceneLoads();

    /// <summary>Starts the download and returns at once, with the list's flag already down.</summary>
    public void Download(EDataKinds kind)
    {
        if (kind < EDataKinds.END)
            StartTask(m_arrFunc[(int)kind].CorDownLoad(this));
    }

    public bool IsDownload(EDataKinds kind) => kind >= EDataKinds.END || m_arrFunc[(int)kind].IsDownLoad();

    /// <summary>The lobby calls this as it sets up; lists are fetched only when a screen shows them.</summary>
    public void AllDownload() { }

    public int GetFriendDataCount(EDataKinds kind) => List(kind).Count;

    public List<FriendDataFunc.tagData> List(EDataKinds kind) => m_arrFunc[(int)kind].m_listData;

    /// <summary>A character loaded anew sees none of the lists of the one played before.</summary>
    public static void Forget()
    {
        if (!isInstance)
            return;
        foreach (var list in Instance.m_arrFunc)
            (list.m_listData, list.m_bDownLoad) = ([], false);
    }
}
