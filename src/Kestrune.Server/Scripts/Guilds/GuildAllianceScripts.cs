/*
 * Takes an alliance from request to end. Ask stores a one-way request through GuildBook, Answer
 * deletes it and on acceptance has GuildBook store the alliance, and End removes an alliance that
 * stands. These three get the caller's guild from GuildMembers.Entitled under one and the same
 * right, while Requests, which only reads, goes through GuildMembers.Own. No state is held here:
 * each step finds the tie again in the store.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>Alliances between two guilds, asked by one and answered by the other; a sub-master's right.</summary>
static class GuildAllianceScripts
{
    [Script(nameof(AskAlliance))]
    static void Ask(Character character, string guild_Name, string other_guild_Name)
    {
        var store = character.Store;
        var (guild, _) = GuildMembers.Entitled(character, guild_Name, GuildEvent.PublicSign_up);
        var other = GuildBook.Named(store, other_guild_Name) ?? throw new Refusal();
        // A request pending in either direction counts as a tie, so a guild that was already asked
        // has to answer rather than ask back.
        Refusal.Unless(other.Id != guild.Id && !GuildBook.AreTied(store, guild, other), eError.GuildAllianceTaken);
        RequireRoom(store, guild, other);
        GuildBook.Ask(store, guild, other);
    }

    /// <summary>An answer to a request that is gone is -97; an accepted one needs room on both sides.</summary>
    [Script(nameof(AnswerAlliance))]
    static void Answer(
        Character character,
        string guild_Name,
        string other_guild_Name,
        [Range(Accept, Refuse)] int guild_Alliance_Status
    )
    {
        var store = character.Store;
        var (guild, _) = GuildMembers.Entitled(character, guild_Name, GuildEvent.PublicSign_up);
        var asker = GuildBook.Named(store, other_guild_Name) ?? throw new Refusal(eError.GuildAllianceGone);
        // The delete is also the test: no row removed means no request. It comes before the choice
        // is read, so a refusal uses the request up too.
        Refusal.Unless(GuildBook.Unask(store, asker, guild), eError.GuildAllianceGone);
        if (guild_Alliance_Status != Accept)
            return;
        // Pending requests take no room, so either side may have filled up since Ask made this
        // check.
        RequireRoom(store, guild, asker);
        GuildBook.Ally(store, guild, asker);
    }

    [Script(nameof(EndAlliance))]
    static void End(Character character, string guild_Name, string other_guild_Name)
    {
        var store = character.Store;
        var (guild, _) = GuildMembers.Entitled(character, guild_Name, GuildEvent.PublicSign_up);
        var other = GuildBook.Named(store, other_guild_Name) ?? throw new Refusal();
        // Part deletes pending requests as well, so the alliance itself is checked first.
        Refusal.Unless(GuildBook.Allies(store, guild).Exists(ally => ally.Id == other.Id));
        GuildBook.Part(store, guild, other);
    }

    [Script(nameof(AllianceRequests))]
    static object Requests(Character character, string guild_Name)
    {
        var (guild, _) = GuildMembers.Own(character, guild_Name);
        var store = character.Store;
        var rows = GuildBook
            .Askers(store, guild)
            .Select(asker => new Dictionary<string, object>
            {
                [Reply.AllianceName] = asker.Name,
                [Reply.AllianceRank] = GuildRows.RankOf(store, asker),
            })
            .ToList();
        return new Dictionary<string, object> { [Reply.AllianceRequests] = rows };
    }

    static void RequireRoom(Store store, Guild guild, Guild other) =>
        Refusal.Unless(
            GuildBook.Allies(store, guild).Count < GuildLevel.MostAlliances
                && GuildBook.Allies(store, other).Count < GuildLevel.MostAlliances,
            eError.GuildAllianceTaken
        );
}
