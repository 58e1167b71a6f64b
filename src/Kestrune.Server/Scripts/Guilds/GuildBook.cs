/*
 * Stores guilds, members, applicants, news and alliances in five tables and maps their rows to the
 * classes here. GuildBook holds no state: each method runs its SQL on the Store it is given.
 * Callers load a Guild or GuildMembership, change the object and pass it to Save, and until then
 * the change exists only in memory. Rights, caps and most refusals are the callers' work, with the
 * table keys as a last barrier. An alliance request is one row with asked = 1, from asker to
 * asked; an alliance is two rows with asked = 0, one each way.
 */
namespace Kestrune.Server.Scripts.Guilds;

/// <summary>A guild as the server keeps it. Its members, applicants, news and alliances are rows of their own.</summary>
sealed class Guild
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public string Emblem { get; set; } = "0";
    public long Width { get; set; }
    public long Height { get; set; }
    public long Format { get; set; }
    public string Introduction { get; set; } = "";
    public long JoinWay { get; set; }
    public long Gold { get; set; }
    public long Score { get; set; }
    public long Experience { get; set; }
    public long Wins { get; set; }
    public long Losses { get; set; }
    public long Draws { get; set; }
    public long Founded { get; set; }

    /// <summary>
    /// Level and Buffs are worked out from Experience at each read and have no column, so raising
    /// Experience and saving is enough to move them.
    /// </summary>
    public int Level => GuildLevel.LevelAt(Experience);
    public int Buffs => GuildLevel.BuffsAt(Experience);
}

/// <summary>A character's place in its guild.</summary>
sealed class GuildMembership
{
    public long Character { get; set; }
    public long Guild { get; set; }
    /// <summary>
    /// A larger number outranks a smaller one, and expulsion compares positions this way: 10 is the
    /// master, 9 a sub-master, 8 a member.
    /// </summary>
    public long Position { get; set; }

    /// <summary>When it joined, in ticks of the server's clock: the earliest is the most senior.</summary>
    public long Joined { get; set; }

    /// <summary>The last two days on which it attended, and the last day it claimed the reward, as "yyyy-MM-dd".</summary>
    public string Attended { get; set; } = "";
    public string AttendedBefore { get; set; } = "";
    public string Claimed { get; set; } = "";

    /// <summary>All the gold it gave the fund, and all that the fund's divisions gave it.</summary>
    public long Donated { get; set; }
    public long Divided { get; set; }

    /// <summary>
    /// Only two days are remembered, so an earlier day gives false even if the member attended on
    /// it. The day must be written in the stored form, since the texts are compared as they are.
    /// </summary>
    public bool AttendedOn(string day) => Attended == day || AttendedBefore == day;
}

/// <summary>A line of a guild's news, with the subject's numbers as the news reply gives them.</summary>
sealed class GuildNoticeRow
{
    /// <summary>
    /// These numbers are stored in guild_news.subject, so changing one would change the meaning of
    /// lines already on disk.
    /// </summary>
    public const int LevelUp = 0;
    public const int Left = 1;
    public const int Joined = 2;
    public const int Accepted = 3;
    public const int Divided = 4;
    public const int Expelled = 5;

    public long Guild { get; set; }
    public long At { get; set; }
    public long Subject { get; set; }
    public string Value1 { get; set; } = "";
    public string Value2 { get; set; } = "";
}

/// <summary>The guilds, shared by every character, on disk.</summary>
static class GuildBook
{
    /// <summary>The most lines of news a guild keeps.</summary>
    const int NewsKept = 50;

    /// <summary>
    /// The keys carry rules. A character is the whole key of guild_members, so it can be in one
    /// guild at most; guild_applicants is keyed by the pair, so it may apply to several guilds but
    /// once to each. Rows that hang on a guild cascade from it, and guild_alliances does so from
    /// both its columns, so neither side of a tie outlives a guild.
    /// </summary>
    [Migration("guilds", 1)]
    const string Schema = """
        CREATE TABLE guilds (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            emblem TEXT NOT NULL,
            width INTEGER NOT NULL,
            height INTEGER NOT NULL,
            format INTEGER NOT NULL,
            introduction TEXT NOT NULL,
            joinway INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            score INTEGER NOT NULL,
            experience INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            losses INTEGER NOT NULL,
            draws INTEGER NOT NULL,
            founded INTEGER NOT NULL);
        CREATE TABLE guild_members (
            character INTEGER PRIMARY KEY REFERENCES characters (id) ON DELETE CASCADE,
            guild INTEGER NOT NULL REFERENCES guilds (id) ON DELETE CASCADE,
            position INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            attended TEXT NOT NULL,
            attendedbefore TEXT NOT NULL,
            claimed TEXT NOT NULL,
            donated INTEGER NOT NULL,
            divided INTEGER NOT NULL);
        CREATE INDEX guild_members_guild ON guild_members (guild);
        CREATE TABLE guild_applicants (
            guild INTEGER NOT NULL REFERENCES guilds (id) ON DELETE CASCADE,
            character INTEGER NOT NULL REFERENCES characters (id) ON DELETE CASCADE,
            at INTEGER NOT NULL,
            PRIMARY KEY (guild, character));
        CREATE TABLE guild_news (
            id INTEGER PRIMARY KEY,
            guild INTEGER NOT NULL REFERENCES guilds (id) ON DELETE CASCADE,
            at INTEGER NOT NULL,
            subject INTEGER NOT NULL,
            value1 TEXT NOT NULL,
            value2 TEXT NOT NULL);
        CREATE INDEX guild_news_guild ON guild_news (guild);
        CREATE TABLE guild_alliances (
            guild INTEGER NOT NULL REFERENCES guilds (id) ON DELETE CASCADE,
            other INTEGER NOT NULL REFERENCES guilds (id) ON DELETE CASCADE,
            asked INTEGER NOT NULL,
            PRIMARY KEY (guild, other));
        """;

    /// <summary>
    /// Each alias matches a property of Guild, which is how a row finds its place in the object. A
    /// new column has to be added here, in the schema, in Add and, if it can change, in Save. The
    /// names carry no table prefix, and Askers joins guild_alliances, so a column there with the
    /// same name as one of these would make that query ambiguous.
    /// </summary>
    const string GuildColumns =
        "id AS Id, name AS Name, emblem AS Emblem, width AS Width, height AS Height, format AS Format, "
        + "introduction AS Introduction, joinway AS JoinWay, gold AS Gold, score AS Score, experience AS Experience, "
        + "wins AS Wins, losses AS Losses, draws AS Draws, founded AS Founded";

    /// <summary>
    /// The aliases match the properties of GuildMembership, as GuildColumns does for Guild.
    /// </summary>
    const string MemberColumns =
        "character AS Character, guild AS Guild, position AS Position, joined AS Joined, attended AS Attended, "
        + "attendedbefore AS AttendedBefore, claimed AS Claimed, donated AS Donated, divided AS Divided";

    /// <summary>
    /// Names are unique in the table, so there is one guild or null. The alliance scripts turn null
    /// into a refusal.
    /// </summary>
    public static Guild? Named(Store store, string name) =>
        store.Find<Guild>($"SELECT {GuildColumns} FROM guilds WHERE name = @name", new { name });

    public static Guild? Find(Store store, long id) =>
        store.Find<Guild>($"SELECT {GuildColumns} FROM guilds WHERE id = @id", new { id });

    /// <summary>Every guild, best first: by points, then experience, then the oldest.</summary>
    public static List<Guild> Ranked(Store store) =>
        store.Query<Guild>($"SELECT {GuildColumns} FROM guilds ORDER BY score DESC, experience DESC, id");

    /// <summary>
    /// The id is left out of the insert, so the database assigns it and RETURNING hands it back.
    /// The Id of the object passed in is not set here, so use the result. A name already taken
    /// breaks the UNIQUE rule and the insert fails.
    /// </summary>
    public static long Add(Store store, Guild guild) =>
        store.Find<long>(
            """
            INSERT INTO guilds (name, emblem, width, height, format, introduction, joinway, gold, score, experience,
                wins, losses, draws, founded)
            VALUES (@Name, @Emblem, @Width, @Height, @Format, @Introduction, @JoinWay, @Gold, @Score, @Experience,
                @Wins, @Losses, @Draws, @Founded)
            RETURNING id
            """,
            guild
        );

    /// <summary>
    /// Writes whole values, not differences, so saving a copy loaded earlier puts back its old gold
    /// and score over newer ones: load once, change, then save. Name and Founded are not written,
    /// and changing them on the object has no effect on disk.
    /// </summary>
    public static void Save(Store store, Guild guild) =>
        store.Execute(
            """
            UPDATE guilds SET emblem = @Emblem, width = @Width, height = @Height, format = @Format,
                introduction = @Introduction, joinway = @JoinWay, gold = @Gold, score = @Score,
                experience = @Experience, wins = @Wins, losses = @Losses, draws = @Draws
            WHERE id = @Id
            """,
            guild
        );

    /// <summary>
    /// One delete is enough because the members, applicants, news and alliances refer to the guild
    /// with ON DELETE CASCADE.
    /// </summary>
    public static void Dissolve(Store store, Guild guild) => store.Execute("DELETE FROM guilds WHERE id = @Id", guild);

    /// <summary>
    /// Null means that the character is in no guild. The character is the key, so there can't be a
    /// second row.
    /// </summary>
    public static GuildMembership? MembershipOf(Store store, long character) =>
        store.Find<GuildMembership>(
            $"SELECT {MemberColumns} FROM guild_members WHERE character = @character",
            new { character }
        );

    /// <summary>The members, the most senior first.</summary>
    public static List<GuildMembership> Members(Store store, Guild guild) =>
        store.Query<GuildMembership>(
            $"SELECT {MemberColumns} FROM guild_members WHERE guild = @Id ORDER BY joined, character",
            guild
        );

    public static int CountMembers(Store store, long guild) =>
        (int)store.Find<long>("SELECT COUNT(*) FROM guild_members WHERE guild = @guild", new { guild });

    /// <summary>
    /// A new member starts with no attendance, no claimed reward and zero totals. The join time
    /// sets its seniority, by which Members sorts. A character who is still in a guild breaks the
    /// primary key, so callers check MembershipOf first. Only guild_members is touched; open
    /// applications are left for WithdrawAll.
    /// </summary>
    public static void Enrol(Store store, Guild guild, long character, int position) =>
        store.Execute(
            """
            INSERT INTO guild_members (character, guild, position, joined, attended, attendedbefore, claimed,
                donated, divided)
            VALUES (@character, @guild, @position, @joined, '', '', '', 0, 0)
            """,
            new
            {
                character,
                guild = guild.Id,
                position,
                joined = store.Now.UtcTicks,
            }
        );

    /// <summary>
    /// Guild and Joined are not written, so setting Guild on the object doesn't move a member. That
    /// takes Remove and then Enrol, which also resets its seniority and totals.
    /// </summary>
    public static void Save(Store store, GuildMembership member) =>
        store.Execute(
            """
            UPDATE guild_members SET position = @Position, attended = @Attended, attendedbefore = @AttendedBefore,
                claimed = @Claimed, donated = @Donated, divided = @Divided
            WHERE character = @Character
            """,
            member
        );

    /// <summary>
    /// Goes by the character alone, whatever its guild, so the caller must already know that the
    /// guild is the right one. The donated and divided totals go with the row.
    /// </summary>
    public static void Remove(Store store, long character) =>
        store.Execute("DELETE FROM guild_members WHERE character = @character", new { character });

    /// <summary>The characters who applied, the earliest first.</summary>
    public static List<long> Applicants(Store store, Guild guild) =>
        store.Query<long>("SELECT character FROM guild_applicants WHERE guild = @Id ORDER BY at, character", guild);

    /// <summary>
    /// Looks at applications to any guild, not to one in particular.
    /// </summary>
    public static bool HasApplied(Store store, long character) =>
        store.Find<long>("SELECT COUNT(*) FROM guild_applicants WHERE character = @character", new { character }) > 0;

    /// <summary>
    /// Applying twice to the same guild breaks the key of the pair and fails. The time stored is
    /// what Applicants sorts by.
    /// </summary>
    public static void Apply(Store store, Guild guild, long character) =>
        store.Execute(
            "INSERT INTO guild_applicants (guild, character, at) VALUES (@guild, @character, @at)",
            new
            {
                guild = guild.Id,
                character,
                at = store.Now.UtcTicks,
            }
        );

    /// <returns>Whether the character had applied to that guild.</returns>
    public static bool Withdraw(Store store, Guild guild, long character) =>
        store.Execute(
            "DELETE FROM guild_applicants WHERE guild = @guild AND character = @character",
            new { guild = guild.Id, character }
        ) > 0;

    /// <summary>A character who joins a guild withdraws every other application.</summary>
    public static void WithdrawAll(Store store, long character) =>
        store.Execute("DELETE FROM guild_applicants WHERE character = @character", new { character });

    /// <summary>
    /// Adds a line and then trims the news, so the new line counts among those kept. The meaning of
    /// the values depends on the subject: a division gives the amount and the number of members, an
    /// expulsion only a name.
    /// </summary>
    public static void Tell(Store store, Guild guild, int subject, object value1, object? value2 = null)
    {
        // The values are written in the invariant culture, so a number reads the same whatever the
        // server's locale. A missing second value becomes empty text because the column is NOT
        // NULL.
        store.Execute(
            "INSERT INTO guild_news (guild, at, subject, value1, value2) VALUES (@guild, @at, @subject, @v1, @v2)",
            new
            {
                guild = guild.Id,
                at = store.Now.UtcTicks,
                subject,
                v1 = FormattableString.Invariant($"{value1}"),
                v2 = value2 is null ? "" : FormattableString.Invariant($"{value2}"),
            }
        );
        // Deletes what is not among the newest 50 lines of this guild. With 50 lines stored, the
        // insert makes 51 and the oldest goes. The id decides between lines of the same tick, in
        // the same order that News uses.
        store.Execute(
            """
            DELETE FROM guild_news WHERE guild = @guild AND id NOT IN
                (SELECT id FROM guild_news WHERE guild = @guild ORDER BY at DESC, id DESC LIMIT @kept)
            """,
            new { guild = guild.Id, kept = NewsKept }
        );
    }

    /// <summary>
    /// Newest first, and no longer than what Tell leaves in place.
    /// </summary>
    public static List<GuildNoticeRow> News(Store store, Guild guild) =>
        store.Query<GuildNoticeRow>(
            """
            SELECT guild AS Guild, at AS At, subject AS Subject, value1 AS Value1, value2 AS Value2
            FROM guild_news WHERE guild = @Id ORDER BY at DESC, id DESC
            """,
            guild
        );

    /// <summary>The guilds allied with this one.</summary>
    public static List<Guild> Allies(Store store, Guild guild) =>
        store.Query<Guild>(
            $"""
            SELECT {GuildColumns} FROM guilds WHERE id IN
                (SELECT other FROM guild_alliances WHERE guild = @Id AND asked = 0) ORDER BY name
            """,
            guild
        );

    /// <summary>The guilds that asked this one for an alliance, the earliest first.</summary>
    public static List<Guild> Askers(Store store, Guild guild) =>
        store.Query<Guild>(
            $"""
            SELECT {GuildColumns} FROM guilds JOIN guild_alliances ON guild_alliances.guild = guilds.id
            WHERE guild_alliances.other = @Id AND guild_alliances.asked = 1 ORDER BY guilds.id
            """,
            guild
        );

    /// <summary>Whether either guild has asked the other, or they are allies.</summary>
    public static bool AreTied(Store store, Guild guild, Guild other) =>
        store.Find<long>(
            """
            SELECT COUNT(*) FROM guild_alliances
            WHERE (guild = @a AND other = @b) OR (guild = @b AND other = @a)
            """,
            new { a = guild.Id, b = other.Id }
        ) > 0;

    /// <summary>
    /// Callers check AreTied first. The key stops the same request from being stored twice, but not
    /// one that crosses it from the other guild, since (a, b) and (b, a) are different keys.
    /// </summary>
    public static void Ask(Store store, Guild asker, Guild asked) =>
        store.Execute(
            "INSERT INTO guild_alliances (guild, other, asked) VALUES (@a, @b, 1)",
            new { a = asker.Id, b = asked.Id }
        );

    /// <returns>Whether the asker had asked.</returns>
    public static bool Unask(Store store, Guild asker, Guild asked) =>
        store.Execute(
            "DELETE FROM guild_alliances WHERE guild = @a AND other = @b AND asked = 1",
            new { a = asker.Id, b = asked.Id }
        ) > 0;

    /// <summary>Allies the two both ways, and drops whatever either had asked of the other.</summary>
    public static void Ally(Store store, Guild guild, Guild other)
    {
        // Clears the pair in both directions first, since a request left there would collide with
        // the key of a new row. For guilds 3 and 7 the rows become (3, 7, 0) and (7, 3, 0). Both
        // are needed, because Allies looks only at rows whose guild column is the guild it was
        // given.
        Part(store, guild, other);
        store.Execute(
            "INSERT INTO guild_alliances (guild, other, asked) VALUES (@a, @b, 0), (@b, @a, 0)",
            new { a = guild.Id, b = other.Id }
        );
    }

    /// <returns>Whether the two were allied.</returns>
    public static bool Part(Store store, Guild guild, Guild other) =>
        store.Execute(
            """
            DELETE FROM guild_alliances
            WHERE (guild = @a AND other = @b) OR (guild = @b AND other = @a)
            """,
            new { a = guild.Id, b = other.Id }
        ) > 0;
}
