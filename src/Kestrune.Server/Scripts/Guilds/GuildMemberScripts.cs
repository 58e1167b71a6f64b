/*
 * Changes who belongs to a guild and in what position. Each script first has GuildMembers.Entitled
 * check the caller's right and give the guild, then finds the other character by account number
 * and slot through the call. Changes go to the store through GuildBook and GuildMembers, and a
 * broken rule ends the script with a Refusal. Expulsions and acceptances also add a line to the
 * guild's news, while changes of position don't.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>Positions, expulsions and applicants: each needs the right of the caller's own position.</summary>
static class GuildMemberScripts
{
    /// <summary>
    /// The master's alone: 10 hands the guild over, and the master becomes a member; 9 appoints a sub-master within the
    /// guild's cap; 8 makes a sub-master a member again.
    /// </summary>
    [Script(nameof(ChangePosition))]
    static void Change(
        ScriptCall call,
        Character character,
        string guild_Name,
        int guild_Position,
        long guild_delayPlayerIdnum,
        int guild_delayPlayerChargen
    )
    {
        var store = character.Store;
        var (guild, own) = GuildMembers.Entitled(character, guild_Name, GuildEvent.Guild_Delegation);
        var other = call.CharacterOf(guild_delayPlayerIdnum, guild_delayPlayerChargen);
        var member = GuildMembers.MemberOf(store, guild, other);
        // The caller is ruled out as a target because own and member would then be two copies of
        // one row, the later save undoing the earlier.
        Refusal.Unless(member is not null && other.Id != character.Id);
        switch (guild_Position)
        {
            case GuildAuthority.Master:
                (member.Position, own.Position) = (GuildAuthority.Master, GuildAuthority.Member);
                // The save after the switch covers only the other member. Without this one the old
                // master would keep the position on disk, and the guild would have two masters.
                GuildBook.Save(store, own);
                break;
            case GuildAuthority.SubMaster:
                // The cap depends on both the number of sub-masters and the size of the guild, so
                // the whole list is read.
                var members = GuildBook.Members(store, guild);
                var subMasters = members.Count(m => m.Position == GuildAuthority.SubMaster);
                // Only a plain member can be appointed, so naming a sub-master again is refused.
                Refusal.Unless(member.Position == GuildAuthority.Member);
                Refusal.Unless(!GuildAuthority.SubMastersFull(subMasters, members.Count, GuildLevel.MostMembers));
                member.Position = GuildAuthority.SubMaster;
                break;
            case GuildAuthority.Member:
                Refusal.Unless(member.Position == GuildAuthority.SubMaster);
                member.Position = GuildAuthority.Member;
                break;
            default:
                // Thrown before the save below, so an unknown position changes nothing.
                throw new Refusal();
        }
        GuildBook.Save(store, member);
    }

    /// <summary>
    /// Only of a lower position than the caller's. The chat then takes from the caller one guild notice, which reaches
    /// the expelled player alone.
    /// </summary>
    [Script(nameof(ExpelMember))]
    static void Expel(
        ScriptCall call,
        ChatHub chat,
        Character character,
        string guild_Name,
        long guild_outPlayerIdnum,
        int guild_outPlayerChargen
    )
    {
        var store = character.Store;
        var (guild, own) = GuildMembers.Entitled(character, guild_Name, GuildEvent.exile);
        var other = call.CharacterOf(guild_outPlayerIdnum, guild_outPlayerChargen);
        var member = GuildMembers.MemberOf(store, guild, other);
        // The comparison is strict: a sub-master at 9 can expel a member at 8, but not another 9
        // or the master at 10.
        Refusal.Unless(member is not null && member.Position < own.Position);
        GuildMembers.Remove(store, guild, member);
        GuildBook.Tell(store, guild, GuildNoticeRow.Expelled, other.Name);
        // The notice waits for the commit, so the chat isn't told of an expulsion that was not
        // stored. The account id and guild name are read now for that later call.
        var (account, name) = (call.Account.Id, guild.Name);
        store.AfterCommit(() => chat.NoteExpulsion(account, name, other.Name));
    }

    [Script(nameof(Applicants))]
    static object List(Character character, string guild_Name)
    {
        var (guild, _) = GuildMembers.Entitled(character, guild_Name, GuildEvent.PublicSign_up);
        var store = character.Store;
        // OfType drops the nulls of ids for which no character is found, and the order of
        // application is kept.
        var rows = GuildBook
            .Applicants(store, guild)
            .Select(id => store.Characters.Find(id))
            .OfType<Character>()
            .Select(GuildRows.ApplicantOf)
            .ToList();
        return new Dictionary<string, object> { [Reply.Applicants] = rows };
    }

    /// <summary>An accepted applicant joins unless it has found another guild meanwhile or this one is full.</summary>
    [Script(nameof(AnswerApplicant))]
    static void Answer(
        ScriptCall call,
        Character character,
        string guild_Name,
        [Range(Accept, Refuse)] int guild_accept,
        long guild_delayPlayerIdnum,
        int guild_delayPlayerChargen
    )
    {
        var store = character.Store;
        var (guild, _) = GuildMembers.Entitled(character, guild_Name, GuildEvent.PublicSign_up);
        var applicant = call.CharacterOf(guild_delayPlayerIdnum, guild_delayPlayerChargen);
        // Removing the application also proves that there was one. It happens before the answer is
        // looked at, so a refused applicant leaves the list too.
        Refusal.Unless(GuildBook.Withdraw(store, guild, applicant.Id));
        if (guild_accept != Accept)
            return;
        // An applicant may have applied to several guilds, so another may have taken it first.
        Refusal.Unless(GuildBook.MembershipOf(store, applicant.Id) is null, eError.GuildAlreadyJoined);
        GuildMembers.Enrol(guild, applicant, GuildAuthority.Member);
        GuildBook.Tell(store, guild, GuildNoticeRow.Accepted, applicant.Name);
    }
}
