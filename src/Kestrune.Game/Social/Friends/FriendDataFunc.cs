namespace Kestrune.Game.Social.Friends;

/// <summary>
/// One of the friend store's lists: the copy last downloaded, and whether that download has been applied. The kinds
/// differ only in the request that fetches them, so each is this class over its row of <see cref="Requests"/>.
/// </summary>
public abstract class FriendDataFunc(FriendData.EDataKinds kind)
{
    /// <summary>The columns of a friend record, all kept as the server's texts.</summary>
    public enum EData
    {
        NAME,
        LEVEL,
        SEX,
        ID,
        ONLINE,
        CHANNEL,
        DATE,
        END,
    }

    /// <summary>One player of a list; a blocked player's last three columns are empty.</summary>
    public readonly record struct tagData(string[] arrStr)
    {
        public string this[EData column] => arrStr[(int)column];

        public string Name => this[EData.NAME];

        public static tagData Empty() => new(Enumerable.Repeat("", (int)EData.END).ToArray());

        /// <summary>A record whose columns are read by their keys in a download or a search.</summary>
        public static tagData From(Func<string, string?> column)
        {
            var record = Empty();
            foreach (var (key, at) in Columns)
                record.arrStr[(int)at] = column(key) ?? "";
            return record;
        }
    }

    /// <summary>The key of each column in a downloaded table.</summary>
    public static readonly (string Key, EData Column)[] Columns =
    [
        ("name", EData.NAME),
        ("level", EData.LEVEL),
        ("gender", EData.SEX),
        ("id", EData.ID),
        ("online", EData.ONLINE),
        ("channel", EData.CHANNEL),
        ("date", EData.DATE),
    ];

    static readonly Dictionary<
        FriendData.EDataKinds,
        Func<Friend_Instance, Action<FriendColumns?>, IEnumerator>
    > Requests = new()
    {
        [FriendData.EDataKinds.FRIEND] = (group, reply) => group.PlayerFriendsList(reply),
        [FriendData.EDataKinds.RECOMMEND] = (group, reply) => group.RecommendedFriends(reply),
        [FriendData.EDataKinds.REQUEST] = (group, reply) => group.FriendRequest(reply),
        [FriendData.EDataKinds.SEND] = (group, reply) => group.FriendAddList(reply),
        [FriendData.EDataKinds.BLOCK] = (group, reply) => group.FriendBlockList(reply),
    };

    public bool m_bDownLoad;
    public List<tagData> m_listData = [];

    public FriendData.EDataKinds Kind => kind;

    /// <summary>Waits for the request; a refusal leaves the list as it was and the flag down.</summary>
    public virtual IEnumerator CorDownLoad(Component host)
    {
        m_bDownLoad = false;
        yield return CoroutineHandler.RunCoroutine(Requests[kind](ServerFunction.Friend, OnReply));
    }

    public virtual bool IsDownLoad() => m_bDownLoad;

    void OnReply(FriendColumns? table)
    {
        m_listData.Clear();
        var names = table?.GetValueOrDefault("name") ?? [];
        for (var i = 0; i < names.Length; i++)
            m_listData.Add(tagData.From(key => table!.GetValueOrDefault(key)?.ElementAtOrDefault(i)));
        m_bDownLoad = true;
    }
}

public sealed class FriendDataFunc_Friend() : FriendDataFunc(FriendData.EDataKinds.FRIEND);

public sealed class FriendDataFunc_Recommend() : FriendDataFunc(FriendData.EDataKinds.RECOMMEND);

public sealed class FriendDataFunc_Request() : FriendDataFunc(FriendData.EDataKinds.REQUEST);

public sealed class FriendDataFunc_Send() : FriendDataFunc(FriendData.EDataKinds.SEND);

public sealed class FriendDataFunc_Block() : FriendDataFunc(FriendData.EDataKinds.BLOCK);
