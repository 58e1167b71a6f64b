/*
 * Handles an account's characters from creation to deletion, and what the client asks about the
 * one in play. Creation, styling, choosing and deleting name a character by its number and look it
 * up under the caller's own account, so another account's cannot be reached. The status and
 * tutorial scripts are handed the character instead, and the status also records guild attendance.
 */
using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Scripts.Characters;

/// <summary>Making, choosing and deleting characters.</summary>
static class CharacterScripts
{
    const int LastStyle = 2;

    /// <summary>Makes the whole character at once, so that quitting between the steps of creation leaves no half.</summary>
    [Script(nameof(Script.Selection.CreateCharacter))]
    static void Create(ScriptCall call, [Range(Character.MaleSlot, Character.FemaleSlot)] int chargen, string username)
    {
        var characters = call.Store.Characters;
        // A name that is not allowed or a slot already filled gets the plain refusal; only a name
        // in use gets the overlap error, so this check comes first.
        Refusal.Unless(CharacterNames.IsAllowed(username) && characters.Find(call.Account.Id, chargen) is null);
        Refusal.Unless(characters.Named(username) is null, eError.NicknameOverlap);
        NewCharacters.BeginTutorial(NewCharacters.Create(call.Store, call.Account.Id, chargen, username));
    }

    [Script(nameof(Script.Selection.StyleCharacter))]
    static void SetStyle(ScriptCall call, int chargen, [Range(0, LastStyle)] int hair, [Range(0, LastStyle)] int face)
    {
        var profile = call.CharacterOf(call.Account.Id, chargen).Profile;
        (profile.Hair, profile.Face) = (hair, face);
    }

    [Script(nameof(Script.Selection.ChooseCharacter))]
    static object Choose(ScriptCall call, int ch_no)
    {
        var chosen = call.CharacterOf(call.Account.Id, ch_no);
        // Choosing one character marks the account's others as gone, so they do not linger as
        // present.
        foreach (var other in call.Store.Characters.Of(chosen.AccountId).Where(other => other.Id != chosen.Id))
            other.Presence.HasLeft = true;
        call.Store.Accounts.Choose(call.Account, ch_no);
        return new Dictionary<string, object>
        {
            [Script.Selection.Reply.Intro] = WireWords.Flag(chosen.Profile.SawIntro),
            [Script.Selection.Reply.CharacterNumber] = ch_no,
        };
    }

    /// <summary>Also the character's guild, its position there and the guild's buffs; the load counts as attendance.</summary>
    [Script(nameof(Script.Login.CharacterStatus))]
    static object Status(Character character, int intro)
    {
        // The flag is only ever set: an intro of 1 turns it on, and a later 0 leaves it on.
        character.Profile.SawIntro |= intro == 1;
        var reply = new Dictionary<string, object>
        {
            [Script.Login.Reply.CharacterState] = 1,
            [Script.Login.Reply.CharacterNumber] = character.Slot,
        };
        // Matches only when both the guild and the membership are found; otherwise the reply keeps
        // its two basic entries and no attendance is counted.
        if (GuildMembers.Of(character.Store, character.Id) is ({ } guild, { } member))
        {
            GuildMembers.Attend(character.Store, member);
            reply[Script.Login.Reply.Guild] = guild.Name;
            reply[Script.Login.Reply.GuildRank] = member.Position;
            reply[Script.Login.Reply.GuildBuff] = guild.Buffs;
        }
        return reply;
    }

    /// <summary>
    /// The older check, in plain text: the slot, the status, then "1" with the guild's name, the position and the
    /// buffs, or "0" without a guild.
    /// </summary>
    [Script(nameof(Script.Login.LegacyCharacterStatus), Proof = Proof.Cookie, RefusalText = "0")]
    static string LegacyStatus(ScriptCall call, Character character)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        // The 1 is the fixed status, not the guild's mark: slot 1 without a guild gives "1,1,0".
        // Unlike the newer check, this one counts no attendance.
        var head = $"{character.Slot},1";
        return GuildMembers.Of(character.Store, character.Id) is ({ } guild, { } member)
            ? $"{head},1,{guild.Name},{member.Position},{guild.Buffs}"
            : $"{head},0";
    }

    [Script(nameof(Script.Login.TutorialProgress))]
    static object TutorialProgress(Character character) =>
        new Dictionary<string, object> { [Script.Login.Reply.TutorialStep] = character.Profile.TutorialStep };

    [Script(nameof(Script.Deletion.DeleteCharacter))]
    static object Delete(ScriptCall call, int chargen)
    {
        call.Store.Characters.Delete(call.CharacterOf(call.Account.Id, chargen));
        // The reply holds a blank profile's attributes, not those of the character just deleted.
        return ProfileReplies.InfoAttributes(new Profile());
    }
}
