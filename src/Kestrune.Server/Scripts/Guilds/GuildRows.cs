/*
 * Builds the dictionaries that guild replies send for a guild, a member and an applicant, with the
 * keys taken from the protocol's record names. Of gathers a guild's row from its stored fields,
 * its member list and its rank; MemberOf and ApplicantOf work from a loaded character. Nothing is
 * written to the store here.
 */
using System.Globalization;
using Member = Kestrune.Protocol.Scripts.Script.Records.GuildMember;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>The rows of guilds and members that the guild replies carry, each written one way for every list.</summary>
static class GuildRows
{
    /// <summary>The guild's place in the ranking, from 1.</summary>
    public static int RankOf(Store store, Guild guild) =>
        GuildBook.Ranked(store).FindIndex(ranked => ranked.Id == guild.Id) + 1;

    /// <summary>
    /// Finding the rank reads the whole ranking. A caller that already walks the ranked list can
    /// pass the place to the other overload instead. A guild not found there gets 0, from
    /// FindIndex's -1 plus 1.
    /// </summary>
    public static Dictionary<string, object> Of(Store store, Guild guild) => Of(store, guild, RankOf(store, guild));

    public static Dictionary<string, object> Of(Store store, Guild guild, int rank)
    {
        // The count, the master and both attendance figures come from this one list, so they agree
        // with each other.
        var members = GuildBook.Members(store, guild);
        // With no master, or one whose character is not found, the name is sent as empty text.
        var master = members.FirstOrDefault(member => member.Position == GuildAuthority.Master);
        var today = GuildMembers.Day(store.Now);
        // A member who came on both days holds today in Attended and yesterday in AttendedBefore.
        // Yesterday is therefore looked for in both fields through AttendedOn, while today needs
        // only Attended.
        var yesterday = GuildMembers.Day(store.Now.AddDays(-1));
        return new()
        {
            [Row.Name] = guild.Name,
            [Row.Emblem] = guild.Emblem,
            [Row.EmblemWidth] = guild.Width,
            [Row.EmblemHeight] = guild.Height,
            [Row.EmblemFormat] = guild.Format,
            [Row.Master] = master is null ? "" : store.Characters.Find(master.Character)?.Name ?? "",
            [Row.Gold] = guild.Gold,
            [Row.Members] = members.Count,
            [Row.Score] = guild.Score,
            [Row.Experience] = guild.Experience,
            [Row.Wins] = guild.Wins,
            [Row.Losses] = guild.Losses,
            [Row.Draws] = guild.Draws,
            [Row.Introduction] = guild.Introduction,
            [Row.Buffs] = guild.Buffs,
            [Row.Level] = guild.Level,
            [Row.JoinWay] = guild.JoinWay,
            [Row.AttendedYesterday] = members.Count(member => member.AttendedOn(yesterday)),
            [Row.AttendedToday] = members.Count(member => member.Attended == today),
            [Row.WarStatus] = 0,
            [Row.SiegeStatus] = 0,
            [Row.Rank] = rank,
        };
    }

    /// <summary>A member with its level, and "Online" with no date while it plays.</summary>
    public static Dictionary<string, object> MemberOf(Store store, GuildMembership member, Character character)
    {
        // Read once, so that presence and attendance are judged at the same moment.
        var now = store.Now;
        var online = character.Presence.IsOnlineAt(now);
        // The default value gives an empty date; any other is shown in the server's local time
        // zone.
        var seen = character.Presence.SeenAt;
        return new()
        {
            [Member.Account] = character.AccountId,
            [Member.Character] = character.Slot,
            [Member.Name] = character.Name,
            [Member.Position] = member.Position,
            [Member.Attendance] = member.Attended == GuildMembers.Day(now) ? 1 : 0,
            [Member.Status] = online ? Script.Guilds.Online : "Offline",
            [Member.ActiveDate] =
                seen == default
                    ? ""
                    : seen.ToLocalTime().ToString(Script.Guilds.DateFormat, CultureInfo.InvariantCulture),
            [Member.Joined] = 1,
            [Member.Level] = character.Profile.Level,
        };
    }

    /// <summary>
    /// An applicant has no membership row yet, so this row has no position or attendance, and its
    /// level goes under a key of its own.
    /// </summary>
    public static Dictionary<string, object> ApplicantOf(Character character) =>
        new()
        {
            [Member.Account] = character.AccountId,
            [Member.Character] = character.Slot,
            [Member.Name] = character.Name,
            [Member.ApplicantLevel] = character.Profile.Level,
        };
}
