using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Server.Scripts.Friends;

/// <summary>Blocks. A block ends the two players' friendship and requests, both ways, and refuses new ones.</summary>
static class BlockScripts
{
    [Script(nameof(BlockedList))]
    static object Blocked(Character character) =>
        new Dictionary<string, object>
        {
            [Reply.Blocked] = character
                .State<FriendBook>()
                .Blocked.Select(id => character.Store.Characters.Find(id))
                .OfType<Character>()
                .Select(other => new Dictionary<string, object>
                {
                    [Reply.Name] = other.Name,
                    [Reply.Level] = other.Profile.Level,
                    [Reply.BlockedId] = other.AccountId,
                    [Reply.BlockedCharacter] = other.Slot,
                })
                .ToList(),
        };

    [Script(nameof(BlockCharacter))]
    static void Block(ScriptCall call, Character character, long iblockid, int iblockgen) =>
        Friendships.Block(character, call.CharacterOf(iblockid, iblockgen));

    /// <summary>The form's own character number is not read: the caller's character in play is the one that unblocks.</summary>
    [Script(nameof(UnblockCharacter))]
    static void Unblock(ScriptCall call, Character character, string getname, string getfriend)
    {
        FriendScripts.Own(character, getname);
        Friendships.Unblock(character, FriendScripts.ByName(call, getfriend));
    }
}
