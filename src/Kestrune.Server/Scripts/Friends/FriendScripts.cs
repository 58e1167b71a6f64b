/*
 * Serves friend lists, recommendations, a name search and the requests that change friendships.
 * The list scripts share List, which reads one id list of the caller's FriendBook and turns each
 * id into an Entry with level, last activity and channel. The changing scripts only establish who
 * is meant, through Named or ByName, and leave the change itself to Friendships. Own comes first
 * on these paths, so a form bearing another character's name is refused before anyone is looked
 * up. Other scripts of the namespace use Strangers, Own and ByName as well.
 */
using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Server.Scripts.Friends;

/// <summary>
/// The friend lists and the answers to requests. The name a form gives for the caller must be the character in play,
/// and a player named by account and character must bear the name the form gives for him.
/// </summary>
static class FriendScripts
{
    const int MostRecommended = 10;

    [Script(nameof(FriendList))]
    static object Friends(Character character, RoomHub rooms, string getname) =>
        List(character, getname, rooms, Reply.Players, book => book.Friends);

    [Script(nameof(ReceivedRequests))]
    static object Received(Character character, RoomHub rooms, string getname) =>
        List(character, getname, rooms, Reply.Received, book => book.Received);

    [Script(nameof(SentRequests))]
    static object Sent(Character character, RoomHub rooms, string getname) =>
        List(character, getname, rooms, Reply.Players, book => book.Sent);

    [Script(nameof(RecommendedList))]
    static object Recommended(ScriptCall call, Character character, RoomHub rooms, string getname)
    {
        Own(character, getname);
        return new Dictionary<string, object>
        {
            [Reply.Recommended] = Strangers(call, character).Select(c => Entry(c, rooms)).ToList(),
        };
    }

    /// <summary>Players in the town first, then those seen last; none the character has any tie with.</summary>
    internal static IEnumerable<Character> Strangers(ScriptCall call, Character character)
    {
        // Leaves out the caller's whole account, not just the character in play, and whoever the
        // caller's book knows. The book does not show who has blocked the caller, so each
        // candidate's own book is asked for that.
        var book = character.State<FriendBook>();
        var now = call.Store.Now;
        return call
            .Store.Characters.All()
            .Where(other => other.AccountId != character.AccountId && !book.Knows(other.Id))
            .Where(other => !other.State<FriendBook>().Blocked.Contains(character.Id))
            .OrderByDescending(other => other.Presence.IsOnlineAt(now))
            .ThenByDescending(other => other.Presence.SeenAt)
            .Take(MostRecommended);
    }

    /// <summary>An exact name; nobody is an empty object.</summary>
    [Script(nameof(SearchPlayer))]
    static object Search(ScriptCall call, Character character, RoomHub rooms, string getname, string friendname)
    {
        Own(character, getname);
        var found = call.Store.Characters.Named(friendname);
        // The name found must equal the one asked for to the letter, case included, and searching
        // for oneself shows nobody.
        var shown = found is not null && found.Name == friendname && found.Id != character.Id;
        return new Dictionary<string, object> { [Reply.Players] = shown ? Entry(found!, rooms) : new { } };
    }

    [Script(nameof(AddFriend))]
    static void Add(
        ScriptCall call,
        Character character,
        string getname,
        long friend_idnum,
        int friend_chargen,
        string friendname
    ) => Friendships.Ask(character, Named(call, character, getname, friend_idnum, friend_chargen, friendname));

    [Script(nameof(AnswerRequest))]
    static void Answer(
        ScriptCall call,
        Character character,
        string getname,
        long friend_idnum,
        int friend_chargen,
        string getfriend,
        int type
    )
    {
        // Both names are checked before the answer type is looked at; a type other than the three
        // below is refused without a change.
        var other = Named(call, character, getname, friend_idnum, friend_chargen, getfriend);
        Action<Character, Character> answer = type switch
        {
            Accept => Friendships.Accept,
            Cancel => Friendships.Cancel,
            Reject => Friendships.Reject,
            _ => throw new Refusal(),
        };
        answer(character, other);
    }

    [Script(nameof(DeclineFriend))]
    static void Decline(ScriptCall call, Character character, string getname, string getfriend)
    {
        Own(character, getname);
        Friendships.Remove(character, ByName(call, getfriend));
    }

    static object List(
        Character character,
        string getname,
        RoomHub rooms,
        string key,
        Func<FriendBook, List<long>> list
    )
    {
        Own(character, getname);
        // Keeps the book's order. An id whose character is no longer found gives null, which
        // OfType drops, so the list may be shorter than the book.
        var players = list(character.State<FriendBook>())
            .Select(id => character.Store.Characters.Find(id))
            .OfType<Character>()
            .Select(other => Entry(other, rooms))
            .ToList();
        return new Dictionary<string, object> { [key] = players };
    }

    /// <summary>"Online" while the character is played; its town channel's number, or 0 when it is elsewhere.</summary>
    static Dictionary<string, object> Entry(Character other, RoomHub rooms)
    {
        // Rooms are searched by account, and an account can have several characters. The nickname
        // must therefore match, or a friend would seem to be in town while another character of
        // the same account is.
        var at =
            rooms.Find(other.AccountId) is { Nickname: var nickname } where && nickname == other.Name ? where : null;
        // A match in a room is enough. Otherwise the presence must be recent and the account must
        // have this character selected; such a player is online with channel 0, as there is no
        // room to read.
        var online = at is not null || other.Presence.IsOnlineAt(other.Store.Now) && PlayingAs(other);
        return new()
        {
            [Reply.Name] = other.Name,
            [Reply.Level] = other.Profile.Level,
            [Reply.Id] = other.AccountId,
            [Reply.Character] = other.Slot,
            [Reply.ActiveDate] = other.Presence.SeenAt.ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture),
            [Reply.Status] = online ? Online : Offline,
            [Reply.Channel] = online ? TownChannel(at?.Room) : 0,
        };
    }

    /// <summary>
    /// An account that is not found gives null, which equals no slot, so the answer is false.
    /// </summary>
    static bool PlayingAs(Character character) =>
        character.Store.Accounts.Find(character.AccountId)?.Slot == character.Slot;

    /// <summary>
    /// "Channel12" gives 12. No room, another prefix, "Channel" alone, "Channel-1" or a number too
    /// large for int gives 0, since NumberStyles.None admits digits only and TryParse does not
    /// throw.
    /// </summary>
    internal static int TownChannel(string? room) =>
        room is not null
        && room.StartsWith(TownPrefix, StringComparison.Ordinal)
        && int.TryParse(room[TownPrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    const string TownPrefix = "Channel";

    /// <summary>
    /// The comparison is exact, so a difference in case is refused too.
    /// </summary>
    internal static void Own(Character character, string getname) => Refusal.Unless(getname == character.Name);

    /// <summary>
    /// Finds the other player by account and slot, then requires the name to fit, so that an id and
    /// a name that disagree never act on the wrong player.
    /// </summary>
    internal static Character Named(
        ScriptCall call,
        Character character,
        string getname,
        long account,
        int slot,
        string name
    )
    {
        Own(character, getname);
        var other = call.CharacterOf(account, slot);
        Refusal.Unless(other.Name == name);
        return other;
    }

    /// <summary>
    /// For forms that give a name alone. A missing player and one whose name differs in case are
    /// refused with the same code.
    /// </summary>
    internal static Character ByName(ScriptCall call, string name) =>
        call.Store.Characters.Named(name) is { } found && found.Name == name
            ? found
            : throw new Refusal(eError.NoUserCharacter);
}
