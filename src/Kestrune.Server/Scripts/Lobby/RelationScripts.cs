/*
 * Answers a touch on another player with one Relation, looking the party up by account but
 * friendship and guild membership by character.
 */
using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Scripts.Lobby;

static class RelationScripts
{
    /// <summary>How the touched player stands to the asker: friend, party and guild.</summary>
    [Script(nameof(Script.Lobby.TouchCharacter))]
    static Relation Touch(ScriptCall call, ChatHub chat, int other_idnum, int other_chnum)
    {
        var other = call.CharacterOf(other_idnum, other_chnum);
        var party = chat.Parties.PartyOf(other.AccountId);
        // The empty party is tested first; otherwise two players without one would compare equal
        // and count as together.
        var inParty =
            party == "" ? 0
            : party == chat.Parties.PartyOf(call.Account.Id) ? Relation.Together
            : Relation.Elsewhere;
        var isFriend = call.Character.State<FriendBook>().Friends.Contains(other.Id) ? 1 : 0;
        var (own, theirs) = (
            GuildBook.MembershipOf(call.Store, call.Character.Id),
            GuildBook.MembershipOf(call.Store, other.Id)
        );
        // The asker's own lack of a guild decides first, so AskerHasNone is returned even when the
        // other has none either.
        var atGuild =
            own is null ? Relation.AskerHasNone
            : theirs is null ? 0
            : theirs.Guild == own.Guild ? Relation.Together
            : Relation.Elsewhere;
        return new Relation(isFriend, inParty, atGuild);
    }
}
