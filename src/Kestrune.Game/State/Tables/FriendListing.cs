namespace Kestrune.Game.State.Tables;

/// <param name="playerState">When the player was last active, in the player's language.</param>
public sealed record playerFriendsInfo(
    string playerFriendsName,
    int playerFriendLevel,
    int playerFriendGender,
    string playerState = "",
    int playerID = 0
);

/// <summary>The list of players that was fetched last, from the plain-text friend scripts or the block list.</summary>
public sealed class FriendListing
{
    public List<playerFriendsInfo> playerFriendsList { get; private set; } = [];
    public int totalFriends { get; private set; }

    /// <summary>Counted only by a load of the player's own friends.</summary>
    public int totalOnline { get; private set; }

    static string ActiveNow => Localization.Get("ACTIVE NOW");

    public IEnumerator Load(PlayerFriendsMainButtonState list)
    {
        playerFriendsList = [];
        if (list == PlayerFriendsMainButtonState.Blocked)
        {
            yield return CoroutineHandler.RunCoroutine(ServerFunction.Friend.FriendBlockList(ListBlocked));
            yield break;
        }
        if (ScriptOf(list) is not { } script)
            yield break;
        while (true)
        {
            var (account, name) = (GameInformation.UserIDRandNumber, GameInformation.FinalUsername);
            var request = LegacyRequest
                .Bare(script)
                .With((Script.Common.Field.Account, account), (Script.Friends.Field.Name, name))
                .SignedOver(WireSettings.LoadingPassCode, name, account)
                .OnReply(reply => Read(reply, areOwnFriends: list == PlayerFriendsMainButtonState.MyFriends))
                .Once();
            // A network error is asked again at once, without limit.
            yield return request;
            if (request.Text is not null)
                yield break;
        }
    }

    /// <summary>Blanks every entry but its player's id.</summary>
    public void ResetPlayerFriendsInfo() =>
        playerFriendsList = playerFriendsList.ConvertAll(friend =>
            friend with
            {
                playerFriendsName = "",
                playerState = "",
                playerFriendLevel = 0,
                playerFriendGender = 0,
            }
        );

    /// <param name="blocked">Columns by "name", "level", "gender" and "id"; none when nobody is blocked.</param>
    public void ListBlocked(FriendColumns? blocked)
    {
        foreach (var (i, name) in blocked?["name"].Index() ?? [])
            playerFriendsList.Add(new(name, Number("level", i), Number("gender", i), playerID: Number("id", i)));

        int Number(string column, int row) => int.Parse(blocked![column][row]);
    }

    static Script? ScriptOf(PlayerFriendsMainButtonState list) =>
        list switch
        {
            PlayerFriendsMainButtonState.MyFriends => Script.Friends.OwnFriends,
            PlayerFriendsMainButtonState.Recommended => Script.Friends.RecommendedFriends,
            PlayerFriendsMainButtonState.FriendRequest => Script.Friends.FriendRequests,
            _ => null,
        };

    /// <summary>Each part is counted by its number and written as its text came, "03" as "03".</summary>
    static string StateLine(string[] texts, int days, int hours, int minutes)
    {
        if ((days, hours, minutes) == (0, 0, 0))
            return ActiveNow;
        var shownMinutes = days > 0 && hours > 0 ? 0 : minutes;
        return $"{Localization.Get("ACTIVE")}{Span(texts[0], days, "DAY", "DAYS")}{Span(texts[1], hours, "HRS", "HRS")}{Span(texts[2], shownMinutes, "MIN", "MINS")} {Localization.Get("AGO")}";

        static string Span(string text, int count, string one, string many) =>
            count > 0 ? $" {text} {Localization.Get(count == 1 ? one : many)}" : "";
    }

    /// <param name="reply">"0", or the count, names, levels, genders, days, hours and minutes, with "-" between them.</param>
    void Read(string reply, bool areOwnFriends)
    {
        if (reply == NoFriends)
        {
            totalFriends = 0;
            // Kept for a reply of no friends too: the names of friends gone would stay friends' names (fault: a
            // plainly wrong result).
            if (areOwnFriends)
                (totalOnline, GameInformation.friendPlayersList) = (0, []);
            return;
        }
        var sections = reply.Split('-');
        if (sections.Length < 7)
            return;
        var count = int.Parse(sections[0]);
        var columns = Array.ConvertAll(sections[1..], section => section.Split(','));
        totalFriends = 0;
        if (areOwnFriends)
            (totalOnline, GameInformation.friendPlayersList) = (0, []);
        // Each entry is written as it is read: a value that is missing or no number throws out of the reading, and
        // the entry keeps what it had been given, the entries before it theirs, with the list not reordered.
        for (var row = 0; row < count; row++)
        {
            playerFriendsList.Add(new("", 0, 0));
            totalFriends++;
            var name = columns[0][row];
            Write(friend => friend with { playerFriendsName = name });
            if (areOwnFriends)
                GameInformation.friendPlayersList.Add(name);
            var level = int.Parse(columns[1][row]);
            Write(friend => friend with { playerFriendLevel = level });
            var gender = int.Parse(columns[2][row]);
            Write(friend => friend with { playerFriendGender = gender });
            var (days, hours, minutes) = (
                int.Parse(columns[3][row]),
                int.Parse(columns[4][row]),
                int.Parse(columns[5][row])
            );
            var line = StateLine([.. columns[3..6].Select(column => column[row])], days, hours, minutes);
            if (areOwnFriends && line == ActiveNow)
                totalOnline++;
            Write(friend => friend with { playerState = line });
        }
        playerFriendsList = [.. playerFriendsList.OrderBy(friend => !friend.playerState.Contains(ActiveNow))];
    }

    const string NoFriends = "0";

    void Write(Func<playerFriendsInfo, playerFriendsInfo> change) =>
        playerFriendsList[^1] = change(playerFriendsList[^1]);
}
