using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>
/// The guild's fund and the daily attendance reward. The forms state the fund as the client saw it, but the server
/// works from its own: a donation adds what the purse gives, a division shares what the fund holds.
/// </summary>
static class GuildFundScripts
{
    /// <summary>How much gold of a donation makes one point of the guild's experience.</summary>
    const int GoldPerExperience = 100;

    const string Divided = "0";
    const string FundShort = "3";
    const string NoRight = "4";
    const string Refused = "-1";

    [Script(nameof(GuildFund))]
    static object Fund(Character character, string guild_Name)
    {
        var (_, member) = GuildMembers.Own(character, guild_Name);
        return new Dictionary<string, object> { [Reply.Donated] = member.Donated, [Reply.Divided] = member.Divided };
    }

    [Script(nameof(Donate))]
    static object Give(
        ScriptCall call,
        Character character,
        string guild_Name,
        int guild_Gold,
        [Range(1, int.MaxValue)] int target_Gold
    )
    {
        call.CheckSum(unchecked(guild_Gold + target_Gold));
        var (guild, member) = GuildMembers.Own(character, guild_Name);
        character.Wallet.Spend(gold: target_Gold);
        guild.Gold += target_Gold;
        guild.Experience += target_Gold / GoldPerExperience;
        member.Donated += target_Gold;
        GuildBook.Save(character.Store, guild);
        GuildBook.Save(character.Store, member);
        return new Dictionary<string, object> { [Script.Records.Guild.Gold] = guild.Gold };
    }

    /// <summary>
    /// The master's and the sub-masters', as the guild's page allows them: the amount is the server's fund less the
    /// fund that the form says is left, at least 1; the count must be the guild's and the share the amount divided by
    /// it, at least 1. Every member gains the share, and the whole amount leaves the fund.
    /// </summary>
    [Script(nameof(LegacyDivideFund), Proof = Proof.Cookie, RefusalText = Refused)]
    static string Divide(
        ScriptCall call,
        Character character,
        string guild_Name,
        int guild_Gold,
        int target_Gold,
        int target_PlayerCount
    )
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var (guild, own) = GuildMembers.Own(character, guild_Name);
        if (!GuildAuthority.Allows(GuildEvent.PublicSign_up, (int)own.Position))
            return NoRight;
        var amount = guild.Gold - guild_Gold;
        if (guild_Gold < 0 || amount < 1)
            return FundShort;
        var store = character.Store;
        var members = GuildBook.Members(store, guild);
        if (target_PlayerCount != members.Count || target_Gold < 1 || target_Gold != amount / members.Count)
            return Refused;
        guild.Gold -= amount;
        GuildBook.Save(store, guild);
        foreach (var member in members)
        {
            store.Characters.Find(member.Character)?.Wallet.Earn(gold: target_Gold);
            member.Divided += target_Gold;
            GuildBook.Save(store, member);
        }
        GuildBook.Tell(store, guild, GuildNoticeRow.Divided, amount, members.Count);
        return Divided;
    }

    /// <summary>Once a day, by the number of members who attended the day before: points for the guild, stamina and
    /// gold for the member. With nobody the day before it pays nothing, and the day's claim is spent all the same.</summary>
    [Script(nameof(AttendanceReward))]
    static object Attendance(Character character)
    {
        var store = character.Store;
        var member = GuildBook.MembershipOf(store, character.Id) ?? throw new Refusal();
        var guild = GuildBook.Find(store, member.Guild) ?? throw new Refusal();
        var today = GuildMembers.Day(store.Now);
        Refusal.Unless(member.Claimed != today, eError.GuildAttendanceClaimed);
        GuildMembers.Attend(store, member);
        member.Claimed = today;
        GuildBook.Save(store, member);
        var tier = GuildAttendanceTier.Of(
            GuildMembers.AttendedOn(store, guild, GuildMembers.Day(store.Now.AddDays(-1)))
        );
        var (score, stamina, gold) = tier is null ? (0, 0, 0) : (tier.Score, tier.Stamina, tier.Gold);
        (guild.Score, guild.Experience) = (guild.Score + score, guild.Experience + score);
        GuildBook.Save(store, guild);
        character.Wallet.Earn(gold: gold);
        character.Stamina.Add(stamina);
        return new Dictionary<string, object>
        {
            [Reply.Score] = score,
            [Reply.Stamina] = stamina,
            [Reply.Gold] = gold,
        };
    }
}
