using System.Globalization;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>What a character keeps of the guilds it left.</summary>
public sealed class GuildTies
{
    /// <summary>A character that left a guild may join or found none for a day.</summary>
    public static readonly TimeSpan Cooling = TimeSpan.FromHours(24);

    public DateTimeOffset LeftAt { get; set; }

    public bool IsCoolingAt(DateTimeOffset now) => now - LeftAt < Cooling;
}

/// <summary>The changes of membership, in which the guild's master is never missing.</summary>
static class GuildMembers
{
    public static string Day(DateTimeOffset at) =>
        at.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The caller's membership of the guild named, refused if it is not its guild.</summary>
    public static (Guild Guild, GuildMembership Member) Own(Character character, string guildName)
    {
        var store = character.Store;
        var member = GuildBook.MembershipOf(store, character.Id);
        var guild = member is null ? null : GuildBook.Find(store, member.Guild);
        Refusal.Unless(guild is not null && guild.Name == guildName);
        return (guild, member!);
    }

    /// <summary>As <see cref="Own"/>, and refused with -88 unless its position may do the thing.</summary>
    public static (Guild Guild, GuildMembership Member) Entitled(Character character, string guildName, GuildEvent act)
    {
        var (guild, member) = Own(character, guildName);
        Refusal.Unless(GuildAuthority.Allows(act, (int)member.Position), eError.GuildNoRight);
        return (guild, member);
    }

    /// <summary>The character's guild and its place there, if it has one.</summary>
    public static (Guild Guild, GuildMembership Member)? Of(Store store, long character) =>
        GuildBook.MembershipOf(store, character) is { } member && GuildBook.Find(store, member.Guild) is { } guild
            ? (guild, member)
            : null;

    /// <summary>What the character's guild adds to a battle's yield of that bonus, as the stat sheet counts it.</summary>
    public static float BonusOf(Character character, string bonus) =>
        Of(character.Store, character.Id) is ({ } guild, _) ? GuildLevel.BonusOf(bonus, guild.Buffs) : 0;

    /// <summary>A member's new level goes into the guild's news.</summary>
    public static void NoteLevelUp(Character character)
    {
        if (Of(character.Store, character.Id) is ({ } guild, _))
            GuildBook.Tell(character.Store, guild, GuildNoticeRow.LevelUp, character.Name, character.Profile.Level);
    }

    public static GuildMembership? MemberOf(Store store, Guild guild, Character other) =>
        GuildBook.MembershipOf(store, other.Id) is { } member && member.Guild == guild.Id ? member : null;

    /// <summary>Refuses a character who cannot take a guild now: one in a guild, or one that left one today.</summary>
    public static void RequireFree(Character character)
    {
        Refusal.Unless(GuildBook.MembershipOf(character.Store, character.Id) is null, eError.GuildAlreadyJoined);
        Refusal.Unless(!character.State<GuildTies>().IsCoolingAt(character.Store.Now), eError.GuildLeftRecently);
    }

    public static void Enrol(Guild guild, Character character, int position)
    {
        var store = character.Store;
        Refusal.Unless(GuildBook.CountMembers(store, guild.Id) < GuildLevel.MostMembers, eError.GuildFull);
        GuildBook.WithdrawAll(store, character.Id);
        GuildBook.Enrol(store, guild, character.Id, position);
        Attend(store, GuildBook.MembershipOf(store, character.Id)!);
    }

    /// <summary>
    /// Takes the character out. A leaving master hands the guild to the senior sub-master, else the senior member;
    /// the last to leave ends the guild.
    /// </summary>
    public static void Remove(Store store, Guild guild, GuildMembership member)
    {
        GuildBook.Remove(store, member.Character);
        if (member.Position != GuildAuthority.Master)
            return;
        var rest = GuildBook.Members(store, guild);
        if (rest.Count == 0)
        {
            GuildBook.Dissolve(store, guild);
            return;
        }
        var heir = rest.FirstOrDefault(other => other.Position == GuildAuthority.SubMaster) ?? rest[0];
        heir.Position = GuildAuthority.Master;
        GuildBook.Save(store, heir);
    }

    /// <summary>Counts the member as present today.</summary>
    public static void Attend(Store store, GuildMembership member)
    {
        var today = Day(store.Now);
        if (member.Attended == today)
            return;
        (member.AttendedBefore, member.Attended) = (member.Attended, today);
        GuildBook.Save(store, member);
    }

    public static int AttendedOn(Store store, Guild guild, string day) =>
        GuildBook.Members(store, guild).Count(member => member.AttendedOn(day));
}
