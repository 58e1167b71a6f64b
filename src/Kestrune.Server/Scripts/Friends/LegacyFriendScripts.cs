/*
 * Answers three older list requests as one line of text instead of an object. Each script gathers
 * its players, from the FriendBook or from FriendScripts.Strangers, and passes them to Listed,
 * which checks the caller and writes the columns. All columns follow the same player order, so a
 * position stands for the same player in each.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Server.Scripts.Friends;

/// <summary>
/// The older friend lists, in plain text: "0" for nobody, or the count, then the names, levels, character numbers and
/// the days, hours and minutes since each was last active (all naught while playing), lists parted by "-".
/// </summary>
static class LegacyFriendScripts
{
    const string Nobody = "0";

    [Script(nameof(OwnFriends), Proof = Proof.Cookie)]
    static string Friends(ScriptCall call, Character character, string getname) =>
        Listed(call, character, getname, Known(character, book => book.Friends));

    [Script(nameof(RecommendedFriends), Proof = Proof.Cookie)]
    static string Recommended(ScriptCall call, Character character, string getname) =>
        Listed(call, character, getname, [.. FriendScripts.Strangers(call, character)]);

    [Script(nameof(FriendRequests), Proof = Proof.Cookie)]
    static string Requests(ScriptCall call, Character character, string getname) =>
        Listed(call, character, getname, Known(character, book => book.Received));

    /// <summary>
    /// Ids that no longer lead to a character are dropped, so the count sent is that of the players
    /// found.
    /// </summary>
    static List<Character> Known(Character character, Func<FriendBook, List<long>> list) =>
        [.. list(character.State<FriendBook>()).Select(id => character.Store.Characters.Find(id)).OfType<Character>()];

    /// <summary>The check value covers the name, then the account.</summary>
    static string Listed(ScriptCall call, Character character, string getname, List<Character> players)
    {
        FriendScripts.Own(character, getname);
        // The name, the account and the check value must all hold before anything is told, even
        // that the list is empty.
        Refusal.Unless(call.Form.Get<long>(Script.Common.Field.Account) == character.AccountId);
        var codec = CheckValues.Codec(WireSettings.LoadingPassCode, getname, character.AccountId);
        Refusal.Unless(call.Form.Get<string>(Script.Common.Field.Codec) == codec, eError.DecryptionError);
        if (players.Count == 0)
            return Nobody;
        var now = call.Store.Now;
        var away = players.ConvertAll(other =>
            other.Presence.IsOnlineAt(now) ? TimeSpan.Zero : now - other.Presence.SeenAt
        );
        // Hours and minutes are what remains after the days: 27 hours and 25 minutes away is 1, 3
        // and 25. Two players, the first online and the second away that long, give
        // "2-A,B-10,12-0,1-0,1-0,3-0,25".
        return string.Join(
            '-',
            $"{players.Count}",
            Column(players.Select(other => other.Name)),
            Column(players.Select(other => $"{other.Profile.Level}")),
            Column(players.Select(other => $"{other.Slot}")),
            Column(away.Select(span => $"{span.Days}")),
            Column(away.Select(span => $"{span.Hours}")),
            Column(away.Select(span => $"{span.Minutes}"))
        );

        static string Column(IEnumerable<string> values) => string.Join(',', values);
    }
}
