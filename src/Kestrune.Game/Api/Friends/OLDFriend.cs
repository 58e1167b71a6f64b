using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Game.Api.Friends;

/// <summary>
/// The friend requests for a server of the older kind, answered in plain text. An answer is known by its whole
/// text; one it does not know does nothing, and it shows no message but the friend messages.
/// </summary>
public sealed class OLDFriend : Friend_Instance
{
    const char Pieces = '@';
    const char Values = ',';
    const char BlockPieces = '+';
    const string Done = "0";

    /// <summary>The columns of a list text's pieces 1 to 7.</summary>
    static readonly string[] OrderA = ["name", "level", "id", "gender", "date", "online", "channel"];

    /// <summary>The own friends' list puts the state before the date.</summary>
    static readonly string[] OrderB = ["name", "level", "id", "gender", "online", "channel", "date"];

    static readonly string[] BlockedColumns = ["name", "level", "id", "gender"];

    public override IEnumerator FriendBlockList(Action<FriendColumns?> action) =>
        Post(Legacy.BlockedList, [])
            .OnReply(reply =>
            {
                var pieces = reply.Split(BlockPieces);
                if (pieces[0] != "")
                    action(Table(BlockedColumns, pieces));
            });

    /// <summary>The check value comes before the blocked player here, not at the end.</summary>
    public override IEnumerator FriendBlockPlayer(string friendName)
    {
        if (BlockTarget() is not var (target, dialog))
            yield break;
        yield return LegacyRequest
            .To(Legacy.BlockCharacter)
            .With((Field.BlockedAccount, target.Id), (Field.BlockedCharacter, target.Gender))
            .OnReply(reply =>
            {
                Log.Info(reply);
                if (reply is "0" or "1")
                    OnBlocked(friendName, target, dialog);
            });
    }

    public override IEnumerator UnBlock(string name, Action action) =>
        Post(Legacy.UnblockCharacter, [(Field.Name, OwnName), (Field.Friend, name)], OwnName)
            .OnWhole(Done, action)
            .AgainApart(() => UnBlock(name, action));

    public override IEnumerator RemoveFriend(string name, Action action) =>
        Post(Legacy.DeclineFriend, [(Field.Name, OwnName), (Field.Friend, name)], OwnName, name).OnWhole(Done, action);

    public override IEnumerator RecommendedFriends(Action<FriendColumns?> action) =>
        List(Legacy.RecommendedList, OrderA, action, pieces => pieces.Length >= 2);

    public override IEnumerator SearchPlayer(Action<Dictionary<string, string>>? action, string m_strName) =>
        Post(Legacy.SearchPlayer, [(Field.Name, OwnName), (Field.FriendName, m_strName)], OwnName)
            .OnReply(reply =>
            {
                var pieces = reply.Split(Pieces);
                if (pieces[0] == "")
                    return;
                var found = new Dictionary<string, string>();
                foreach (var (i, column) in OrderA.Index())
                    found[column] = pieces[i + 1];
                action?.Invoke(found);
            });

    public override IEnumerator PlayerFriendsList(Action<FriendColumns?> action) =>
        List(Legacy.FriendList, OrderB, action, Counted);

    public override IEnumerator AcceptFriends(string[] m_arrData, int type, Action action) =>
        Post(
                Legacy.AnswerRequest,
                [.. FriendForm(m_arrData), (Field.Type, type)],
                OwnName,
                m_arrData[3],
                m_arrData[2],
                m_arrData[0]
            )
            .OnWhole(Done, action)
            .OnWhole("4", ServerFunction.Error.FriendCountOver)
            .AgainApart(() => AcceptFriends(m_arrData, type, action));

    public override IEnumerator FriendRequest(Action<FriendColumns?> action) =>
        List(Legacy.ReceivedRequests, OrderA, action, Counted);

    public override IEnumerator FriendAddList(Action<FriendColumns?> action) =>
        List(Legacy.SentRequests, OrderA, action, Counted);

    public override IEnumerator AddFriends(string[] m_arrData, Action action) =>
        Post(Legacy.AddFriend, FriendForm(m_arrData), OwnName, m_arrData[3], m_arrData[2], m_arrData[0])
            .OnWhole(Done, action)
            .OnWhole("3", ServerFunction.Error.RequestExceeded)
            .OnWhole("4", ServerFunction.Error.FriendCountOver)
            .OnWhole("5", ServerFunction.Error.AlreadyRequested)
            .OnWhole("6", ServerFunction.Error.AlreadyFriend)
            .AgainApart(() => AddFriends(m_arrData, action));

    /// <summary>The account and character, the fields, then the check value over all of them.</summary>
    static LegacyRequest Post(Script script, (string Name, object? Value)[] fields, params object[] checkedValues) =>
        LegacyRequest.Bare(script).WithCharacter().With(fields).Signed(checkedValues);

    static IEnumerator List(
        Script script,
        string[] order,
        Action<FriendColumns?> action,
        Func<string[], bool> isList
    ) =>
        Post(script, [(Field.Name, OwnName)], OwnName)
            .OnReply(reply =>
            {
                var pieces = reply.Split(Pieces);
                if (pieces[0] != "" && isList(pieces))
                    action(Table(order, pieces[1..]));
            });

    /// <summary>A list whose first piece is its count: one that is no whole number fails in its task.</summary>
    static bool Counted(string[] pieces)
    {
        _ = int.Parse(pieces[0]);
        return true;
    }

    /// <summary>A column of values from each piece in turn; a text with fewer pieces fails in its task.</summary>
    static FriendColumns Table(string[] columns, string[] pieces)
    {
        var table = new FriendColumns();
        foreach (var (i, column) in columns.Index())
            table[column] = pieces[i].Split(Values);
        return table;
    }
}
