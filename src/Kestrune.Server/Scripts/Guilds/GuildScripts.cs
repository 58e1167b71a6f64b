using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>Looking guilds up, founding one, joining, changing it and leaving.</summary>
static class GuildScripts
{
    const int LongestIntroduction = 200;
    const int MostRecruiting = 10;
    const int LongestRankingPage = 50;

    /// <summary>The emblem that every guild is sent with: a built-in one of 256 by 256, 32-bit colour.</summary>
    const int EmblemSize = 256;
    const int EmblemFormat = 5;
    static readonly string[] Emblems = ["0", "1", "2", "3", "4"];

    /// <summary>The refusal that tells a founder what is wrong with the name.</summary>
    static readonly Dictionary<NameFault, eError> NameRefusals = new()
    {
        [NameFault.Letters] = eError.GuildNameLetters,
        [NameFault.Length] = eError.GuildNameLength,
        [NameFault.Word] = eError.GuildNameWord,
    };

    /// <summary>Looking at its own guild counts as the member's attendance of the day.</summary>
    [Script(nameof(GuildInformation))]
    static object Information(Character character, string guild_Name)
    {
        var store = character.Store;
        var guild = GuildBook.Named(store, guild_Name) ?? throw new Refusal();
        if (GuildMembers.MemberOf(store, guild, character) is { } member)
            GuildMembers.Attend(store, member);
        return new Dictionary<string, object>
        {
            [Reply.Guild] = GuildRows.Of(store, guild),
            [Reply.AllianceNames] = GuildBook.Allies(store, guild).Select(ally => ally.Name).ToList(),
        };
    }

    [Script(nameof(MemberList))]
    static object Members(Character character, string guild_Name)
    {
        var store = character.Store;
        var guild = GuildBook.Named(store, guild_Name) ?? throw new Refusal();
        var rows = GuildBook
            .Members(store, guild)
            .Select(member => (member, other: store.Characters.Find(member.Character)))
            .Where(pair => pair.other is not null)
            .Select(pair => GuildRows.MemberOf(store, pair.member, pair.other!))
            .ToList();
        return new Dictionary<string, object> { [Reply.Members] = rows };
    }

    [Script(nameof(GuildNews))]
    static object News(Character character, string guild_Name)
    {
        var (guild, _) = GuildMembers.Own(character, guild_Name);
        var lines = GuildBook
            .News(character.Store, guild)
            .Select(line => new Dictionary<string, object>
            {
                [Script.Records.GuildNotice.Date] = new DateTimeOffset(line.At, TimeSpan.Zero)
                    .ToLocalTime()
                    .ToString(DateFormat, CultureInfo.InvariantCulture),
                [Script.Records.GuildNotice.Subject] = line.Subject,
                [Script.Records.GuildNotice.Value1] = line.Value1,
                [Script.Records.GuildNotice.Value2] = line.Value2,
            })
            .ToList();
        return new Dictionary<string, object> { [Reply.News] = lines };
    }

    /// <summary>
    /// Founding is free. The name follows the rule of character names and is the guild's alone; a name against the rule
    /// is refused with a code that tells the founder which part of it, since the form sends whatever was typed.
    /// </summary>
    [Script(nameof(FoundGuild))]
    static void Found(
        Character character,
        string guild_Name,
        string binaryData,
        [Range(LimitedJoin, FreeJoin)] int join_way,
        string guild_introduce
    )
    {
        var store = character.Store;
        GuildMembers.RequireFree(character);
        Refusal.Unless(Emblems.Contains(binaryData));
        if (NameRefusals.TryGetValue(CharacterNames.FaultOf(guild_Name), out var refusal))
            throw new Refusal(refusal);
        Refusal.Unless(guild_introduce.Length <= LongestIntroduction);
        Refusal.Unless(GuildBook.Named(store, guild_Name) is null, eError.GuildNameTaken);
        var guild = new Guild
        {
            Name = guild_Name,
            Emblem = binaryData,
            Width = EmblemSize,
            Height = EmblemSize,
            Format = EmblemFormat,
            Introduction = guild_introduce,
            JoinWay = join_way,
            Founded = store.Now.UtcTicks,
        };
        guild.Id = GuildBook.Add(store, guild);
        GuildMembers.Enrol(guild, character, GuildAuthority.Master);
    }

    /// <summary>
    /// The introduction is the master's to change, the join way a sub-master's too; what the form sends as it stands
    /// changes nothing and needs no right. The page sends the emblem "0" whatever the guild wears, so the emblem stays
    /// as it was founded: taking that "0" would erase every other emblem at a change of the join way.
    /// </summary>
    [Script(nameof(ModifyGuild))]
    static void Modify(
        Character character,
        string guild_Name,
        [Range(LimitedJoin, FreeJoin)] int join_way,
        string Guild_Introduce
    )
    {
        var (guild, member) = GuildMembers.Own(character, guild_Name);
        Refusal.Unless(Guild_Introduce.Length <= LongestIntroduction);
        var position = (int)member.Position;
        if (join_way != guild.JoinWay)
            Refusal.Unless(GuildAuthority.Allows(GuildEvent.FreeSign_upSign_up_Limited, position), eError.GuildNoRight);
        if (Guild_Introduce != guild.Introduction)
            Refusal.Unless(GuildAuthority.Allows(GuildEvent.Guild_Introduction, position), eError.GuildNoRight);
        (guild.JoinWay, guild.Introduction) = (join_way, Guild_Introduce);
        GuildBook.Save(character.Store, guild);
    }

    /// <summary>Joins a free guild at once (2), or applies to one that chooses its members (3).</summary>
    [Script(nameof(JoinGuild))]
    static object Join(Character character, string guild_Name)
    {
        var store = character.Store;
        var guild = GuildBook.Named(store, guild_Name) ?? throw new Refusal();
        GuildMembers.RequireFree(character);
        Refusal.Unless(!GuildBook.HasApplied(store, character.Id), eError.GuildAlreadyApplied);
        Refusal.Unless(GuildBook.CountMembers(store, guild.Id) < GuildLevel.MostMembers, eError.GuildFull);
        if (guild.JoinWay != FreeJoin)
        {
            GuildBook.Apply(store, guild, character.Id);
            return new { retCode = Applied };
        }
        GuildMembers.Enrol(guild, character, GuildAuthority.Member);
        GuildBook.Tell(store, guild, GuildNoticeRow.Joined, character.Name);
        return new { retCode = Joined };
    }

    [Script(nameof(LeaveGuild))]
    static void Leave(Character character, string guild_Name)
    {
        var (guild, member) = GuildMembers.Own(character, guild_Name);
        var store = character.Store;
        GuildMembers.Remove(store, guild, member);
        character.State<GuildTies>().LeftAt = store.Now;
        if (GuildBook.Find(store, guild.Id) is not null)
            GuildBook.Tell(store, guild, GuildNoticeRow.Left, character.Name);
    }

    /// <summary>Guilds with room for another member, in no order.</summary>
    [Script(nameof(RecruitingGuilds))]
    static object Recruiting(ScriptCall call)
    {
        var store = call.Store;
        var ranked = GuildBook.Ranked(store);
        var open = ranked
            .Select((guild, index) => (guild, rank: index + 1))
            .Where(pair => GuildBook.CountMembers(store, pair.guild.Id) < GuildLevel.MostMembers)
            .OrderBy(_ => store.Random.Next())
            .Take(MostRecruiting)
            .Select(pair => GuildRows.Of(store, pair.guild, pair.rank))
            .ToList();
        return new Dictionary<string, object> { [Reply.Recruiting] = open };
    }

    [Script(nameof(GuildRanking))]
    static object Ranking(ScriptCall call, [Range(1, int.MaxValue)] int min, [Range(1, int.MaxValue)] int max)
    {
        Refusal.Unless(min <= max && max - min < LongestRankingPage);
        var store = call.Store;
        var rows = GuildBook
            .Ranked(store)
            .Select((guild, index) => (guild, rank: index + 1))
            .Where(pair => pair.rank >= min && pair.rank <= max)
            .Select(pair => GuildRows.Of(store, pair.guild, pair.rank))
            .ToList();
        return new Dictionary<string, object> { [Reply.Ranking] = rows };
    }
}
