namespace Kestrune.Server.Scripts.Lobby;

static class RelationScripts
{
    /// <summary>This server keeps no guilds yet.</summary>
    [Script(nameof(Script.Lobby.TouchCharacter))]
    static Relation Touch(ScriptCall call, ChatHub chat, int other_idnum, int other_chnum)
    {
        var other = call.CharacterOf(other_idnum, other_chnum);
        var party = chat.Parties.PartyOf(other.AccountId);
        var inParty =
            party == "" ? 0
            : party == chat.Parties.PartyOf(call.Account.Id) ? Relation.Together
            : Relation.Elsewhere;
        var isFriend = call.Character.State<FriendBook>().Friends.Contains(other.Id) ? 1 : 0;
        return new Relation(isFriend, inParty, AtGuild: Relation.AskerHasNone);
    }
}
