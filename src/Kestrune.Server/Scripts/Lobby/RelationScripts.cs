namespace Kestrune.Server.Scripts.Lobby;

static class RelationScripts
{
    /// <summary>This server keeps no friends or guilds yet.</summary>
    [Script(nameof(Script.Lobby.TouchCharacter))]
    static Relation Touch(ScriptCall call, ChatHub chat, int other_idnum, int other_chnum)
    {
        var party = chat.Parties.PartyOf(call.CharacterOf(other_idnum, other_chnum).AccountId);
        var inParty =
            party == "" ? 0
            : party == chat.Parties.PartyOf(call.Account.Id) ? Relation.Together
            : Relation.Elsewhere;
        return new Relation(isFriend: 0, inParty, AtGuild: Relation.AskerHasNone);
    }
}
