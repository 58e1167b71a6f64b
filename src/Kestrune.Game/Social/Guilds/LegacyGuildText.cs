using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The plain-text replies of the older kind of the guild requests, as the pages read them: columns parted by "@",
/// entries by ",", one entry per row in the same place in every column; a guild's record is its fields parted by "@",
/// and then, after a "$", its allies' names.
/// </summary>
public static class LegacyGuildText
{
    const char Columns = '@';
    const char Entries = ',';
    const char Allies = '$';

    /// <summary>A guild's record, its fields in the order the current kind's record names them.</summary>
    static readonly string[] RecordFields =
    [
        Row.Name,
        Row.Emblem,
        Row.EmblemWidth,
        Row.EmblemHeight,
        Row.EmblemFormat,
        Row.Master,
        Row.Gold,
        Row.Members,
        Row.Score,
        Row.Experience,
        Row.Wins,
        Row.Losses,
        Row.Draws,
        Row.Introduction,
        Row.Buffs,
        Row.Level,
        Row.JoinWay,
        Row.AttendedYesterday,
        Row.AttendedToday,
        Row.WarStatus,
        Row.SiegeStatus,
        Row.Rank,
    ];

    /// <summary>The no-guild page's list: rank, name, one unread, master, members, introduction, emblem, join rule.</summary>
    static readonly string?[] RecruitingColumns =
    [
        Row.Rank,
        Row.Name,
        null,
        Row.Master,
        Row.Members,
        Row.Introduction,
        Row.Emblem,
        Row.EmblemWidth,
        Row.EmblemHeight,
        Row.EmblemFormat,
        Row.JoinWay,
    ];

    public static string[][] Split(string text) => [.. text.Split(Columns).Select(column => column.Split(Entries))];

    public static string Cell(string[][] columns, int column, int entry) =>
        column < columns.Length && entry < columns[column].Length ? columns[column][entry] : "";

    /// <summary>
    /// The rows that a reply's columns hold, as many as its first column has entries, with each column's entry under
    /// the key given in its place; a column without a key is passed over.
    /// </summary>
    public static JsonView Rows(string text, params string?[] keys)
    {
        var columns = Split(text);
        var rows = new List<Dictionary<string, object>>();
        for (var entry = 0; entry < columns[0].Length; entry++)
        {
            var row = new Dictionary<string, object>();
            for (var column = 0; column < keys.Length; column++)
                if (keys[column] is { } key)
                    row[key] = Cell(columns, column, entry);
            rows.Add(row);
        }
        return JsonView.Of(rows);
    }

    /// <summary>A guild's record and its allies' names, under the keys of the current kind's record.</summary>
    public static (JsonView Record, JsonView Allies) Record(string text)
    {
        var parts = text.Split(Allies);
        var fields = parts[0].Split(Columns);
        var record = new Dictionary<string, object>();
        for (var i = 0; i < RecordFields.Length; i++)
            record[RecordFields[i]] = i < fields.Length ? fields[i] : "";
        string[] allies = parts.Length > 1 && parts[1] != "" ? parts[1].Split(Columns) : [];
        return (JsonView.Of(record), JsonView.Of(allies));
    }

    /// <summary>The recruiting guilds, one row a guild.</summary>
    public static JsonView Recruiting(string text) => Rows(text, RecruitingColumns);

    /// <summary>The ranking's guilds, in the recruiting list's columns but for the join rule, which it lacks.</summary>
    public static JsonView Ranking(string text) => Rows(text, RecruitingColumns[..^1]);
}
