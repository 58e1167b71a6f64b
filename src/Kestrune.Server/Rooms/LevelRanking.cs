namespace Kestrune.Server.Rooms;

/// <summary>
/// Every character's level, kept in order by the database itself: triggers follow each new character and each change
/// of a profile, whoever writes it, so that a page of the ranking and a character's place are read from the index
/// rather than from every character's state.
/// </summary>
static class LevelRanking
{
    // After the characters' own tables, which step 1 makes.
    [Migration("level_ranking", 2)]
    const string Schema = """
        CREATE TABLE level_ranking (
            character INTEGER PRIMARY KEY REFERENCES characters (id) ON DELETE CASCADE,
            level INTEGER NOT NULL);
        CREATE INDEX level_ranking_order ON level_ranking (level DESC, character);
        INSERT INTO level_ranking
            SELECT characters.id, COALESCE(json_extract(character_state.json, '$.Level'), 1)
            FROM characters LEFT JOIN character_state
                ON character_state.character = characters.id AND character_state.kind = 'Profile';
        CREATE TRIGGER level_ranking_made AFTER INSERT ON characters
            BEGIN INSERT INTO level_ranking VALUES (new.id, 1); END;
        CREATE TRIGGER level_ranking_saved AFTER INSERT ON character_state WHEN new.kind = 'Profile'
            BEGIN UPDATE level_ranking SET level = COALESCE(json_extract(new.json, '$.Level'), 1)
                WHERE character = new.character; END;
        CREATE TRIGGER level_ranking_changed AFTER UPDATE ON character_state WHEN new.kind = 'Profile'
            BEGIN UPDATE level_ranking SET level = COALESCE(json_extract(new.json, '$.Level'), 1)
                WHERE character = new.character; END;
        CREATE TRIGGER level_ranking_dropped AFTER DELETE ON character_state WHEN old.kind = 'Profile'
            BEGIN UPDATE level_ranking SET level = 1 WHERE character = old.character; END;
        """;

    const string Ranked = """
        SELECT characters.name AS Name, level_ranking.level AS Level
        FROM level_ranking JOIN characters ON characters.id = level_ranking.character
        """;

    const string InOrder = "ORDER BY level_ranking.level DESC, level_ranking.character";

    /// <summary>So many places from the one after <paramref name="after"/>, highest first; an equal level keeps the older first.</summary>
    public static List<(string Name, int Level)> Page(Store store, int after, int count) =>
        Rows(store.Query<RankedRow>($"{Ranked} {InOrder} LIMIT @count OFFSET @after", new { count, after }));

    /// <summary>How many characters stand above the one of that exact name; -1 for none.</summary>
    public static int PlaceOf(Store store, string name) =>
        store.Find<long?>(
            """
            SELECT (SELECT COUNT(*) FROM level_ranking AS above
                    WHERE above.level > own.level OR (above.level = own.level AND above.character < own.character))
            FROM level_ranking AS own JOIN characters ON characters.id = own.character
            WHERE characters.name = @name COLLATE BINARY
            """,
            new { name }
        )
            is { } place
            ? (int)place
            : -1;

    public static int Count(Store store) => store.Find<int>("SELECT COUNT(*) FROM level_ranking");

    /// <summary>The ranking of those characters alone, in its order.</summary>
    public static List<(string Name, int Level)> Among(Store store, IReadOnlyCollection<string> names) =>
        Rows(store.Query<RankedRow>($"{Ranked} WHERE characters.name IN @names {InOrder}", new { names }))
            .FindAll(row => names.Contains(row.Name));

    static List<(string Name, int Level)> Rows(List<RankedRow> rows) =>
        rows.ConvertAll(row => (row.Name, (int)row.Level));
}

sealed record RankedRow(string Name, long Level);
