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

    /// <summary>None if a value is missing or is no number.</summary>
    static playerFriendsInfo? Entry(string[][] columns, int row)
    {
        var numbers = columns[1..]
            .Select(column => int.TryParse(column.ElementAtOrDefault(row), out var n) ? n : (int?)null)
            .ToArray();
        return row < columns[0].Length && numbers is [{ } level, { } gender, { } days, { } hours, { } minutes, ..]
            ? new(
                columns[0][row],
                level,
                gender,
                StateLine([.. columns[3..6].Select(column => column[row])], days, hours, minutes)
            )
            : null;
    }

    /// <param name="reply">"0", or the count, names, levels, genders, days, hours and minutes, with "-" between them.</param>
    void Read(string reply, bool areOwnFriends)
    {
        // A reply that breaks off leaves the list as far as it was read.
        var sections = reply.Split('-');
        if (!int.TryParse(sections[0], out var count) || (count > 0 && sections.Length < 7))
            return;
        var columns = Array.ConvertAll(sections[1..], section => section.Split(','));
        for (var row = 0; row < count && Entry(columns, row) is { } entry; row++)
            playerFriendsList.Add(entry);
        totalFriends = playerFriendsList.Count;
        // Kept for a reply of no friends too: the names of friends gone would stay friends' names (fault: a plainly
        // wrong result).
        if (areOwnFriends)
        {
            totalOnline = playerFriendsList.Count(friend => friend.playerState == ActiveNow);
            GameInformation.friendPlayersList = playerFriendsList.ConvertAll(friend => friend.playerFriendsName);
        }
        if (totalFriends == count)
            playerFriendsList = [.. playerFriendsList.OrderBy(friend => friend.playerState != ActiveNow)];
    }
}
