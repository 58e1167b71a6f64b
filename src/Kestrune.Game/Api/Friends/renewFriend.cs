/*
 * Builds the friend requests and hands their replies to the caller's callbacks. The five list
 * methods share one path: a ListKind names the script, the reply's array and the columns to read,
 * List sends the request, and Columns turns the array of players into one list of texts per
 * column. Asking and accepting instead pass through Answered, which attaches the refusal messages
 * before the success callback is added. Blocking, unblocking, removing and searching build their
 * own requests.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Game.Api.Friends;

/// <summary>The friend requests of the current kind. A refusal that has a message of its own shows it and stops.</summary>
public sealed class renewFriend : Friend_Instance
{
    /// <summary>A list's array key, and its entry keys by the column each fills.</summary>
    sealed record ListKind(Script Script, string ArrayKey, bool IsBlocked = false)
    {
        /// <summary>
        /// The column names stay the same for both shapes while the reply keys differ, so a reader
        /// of "id" or "gender" need not know which list it got. A blocked list has no "date",
        /// "online" or "channel" column.
        /// </summary>
        public (string Column, string Key)[] Columns =>
            IsBlocked
                ?
                [
                    ("name", Reply.Name),
                    ("level", Reply.Level),
                    ("id", Reply.BlockedId),
                    ("gender", Reply.BlockedCharacter),
                ]
                :
                [
                    ("name", Reply.Name),
                    ("level", Reply.Level),
                    ("id", Reply.Id),
                    ("gender", Reply.Character),
                    ("date", Reply.ActiveDate),
                    ("online", Reply.Status),
                    ("channel", Reply.Channel),
                ];
    }

    static readonly ListKind Friends = new(FriendList, Reply.Players);
    static readonly ListKind Recommended = new(RecommendedList, Reply.Recommended);
    static readonly ListKind Received = new(ReceivedRequests, Reply.Received);
    /// <summary>
    /// Sent requests arrive under the same array key as the friends list; only the script differs.
    /// </summary>
    static readonly ListKind Sent = new(SentRequests, Reply.Players);
    static readonly ListKind Blocked = new(BlockedList, Reply.Blocked, IsBlocked: true);

    /// <summary>The refusals of asking and accepting that have their own message.</summary>
    static readonly (eError Code, Action Show, bool OnAccept)[] Answers =
    [
        (eError.TargetFriendCountOver, ServerFunction.Error.TargetFriendCountOver, true),
        (eError.FriendCountOver, ServerFunction.Error.FriendCountOver, true),
        (eError.AlreadyFriend, ServerFunction.Error.AlreadyFriend, true),
        (eError.AlreadyRequested, ServerFunction.Error.AlreadyRequested, false),
        (eError.TargetRequestExceeded, ServerFunction.Error.TargetRequestExceeded, false),
        (eError.RequestExceeded, ServerFunction.Error.RequestExceeded, false),
    ];

    public override IEnumerator FriendBlockList(Action<FriendColumns?> action) => List(Blocked, action, named: false);

    public override IEnumerator RecommendedFriends(Action<FriendColumns?> action) => List(Recommended, action);

    public override IEnumerator PlayerFriendsList(Action<FriendColumns?> action) => List(Friends, action);

    public override IEnumerator FriendRequest(Action<FriendColumns?> action) => List(Received, action);

    public override IEnumerator FriendAddList(Action<FriendColumns?> action) => List(Sent, action);

    /// <summary>
    /// As an iterator, this looks up the target when the coroutine first runs, not when it is
    /// called. The request names the target by account and character; friendName only goes to
    /// OnBlocked.
    /// </summary>
    public override IEnumerator FriendBlockPlayer(string friendName)
    {
        // With no target the pattern fails, and the coroutine ends without sending anything.
        if (BlockTarget() is not var (target, dialog))
            yield break;
        yield return Request
            .To(BlockCharacter)
            .With((Field.BlockedAccount, target.Id), (Field.BlockedCharacter, target.Gender))
            .OnSuccess(() => OnBlocked(friendName, target, dialog));
    }

    public override IEnumerator UnBlock(string name, Action action)
    {
        var request = Request
            .To(UnblockCharacter)
            .With((Script.Common.Field.Character, GameInformation.CharacterPlayer), (Field.Name, OwnName));
        // The friend field is left out for a null or empty name. With's result is dropped, so this
        // relies on With changing the request in place.
        if (!string.IsNullOrEmpty(name))
            request.With(Field.Friend, name);
        return request.OnSuccess(action);
    }

    public override IEnumerator RemoveFriend(string name, Action action) =>
        Request.To(DeclineFriend).With((Field.Name, OwnName), (Field.Friend, name)).OnSuccess(action);

    public override IEnumerator SearchPlayer(Action<Dictionary<string, string>>? action, string m_strName) =>
        Request
            .To(Script.Friends.SearchPlayer)
            .With((Field.Name, OwnName), (Field.FriendName, m_strName))
            .OnSuccess(reply =>
            {
                // The search reads this key as a single object, where the friends list reads it as
                // an array.
                var player = reply[Reply.Players];
                var found = new Dictionary<string, string>();
                if (player.IsObject && player.Members.Any())
                    foreach (var (column, key) in Friends.Columns)
                        found[column] = player[key].Text;
                // Runs on a success without a player too, so the caller gets an empty dictionary
                // rather than null.
                action?.Invoke(found);
            });

    public override IEnumerator AcceptFriends(string[] m_arrData, int type, Action action) =>
        Answered(Request.To(AnswerRequest).With([.. FriendForm(m_arrData), (Field.Type, type)]), onAccept: true)
            .OnSuccess(action);

    public override IEnumerator AddFriends(string[] m_arrData, Action action) =>
        Answered(Request.To(AddFriend).With(FriendForm(m_arrData, Field.FriendName)), onAccept: false)
            .OnSuccess(action);

    static Request Answered(Request request, bool onAccept)
    {
        // Asking registers all six answers, accepting only those marked OnAccept.
        // AlreadyRequested, for example, is skipped when accepting, since both sides of the test
        // are false.
        foreach (var (code, show, accepted) in Answers)
            if (accepted || !onAccept)
                request.OnCode(code, show);
        return request;
    }

    static Request List(ListKind kind, Action<FriendColumns?> action, bool named = true)
    {
        var request = Request.To(kind.Script);
        if (named)
            request.With(Field.Name, OwnName);
        return request.OnSuccess(reply => action(Columns(kind, reply[kind.ArrayKey])));
    }

    /// <summary>Nothing for a list that is missing, no array or empty.</summary>
    static FriendColumns? Columns(ListKind kind, JsonView list)
    {
        if (!list.IsArray || list.Count == 0)
            return null;
        var players = list.ToList();
        var columns = new FriendColumns();
        // Every column keeps the players' order, so one index means the same player in each. Two
        // blocked players give four columns of two texts.
        foreach (var (column, key) in kind.Columns)
            columns[column] = [.. players.Select(player => player[key].Text)];
        return columns;
    }
}
