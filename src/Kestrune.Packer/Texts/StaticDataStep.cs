/*
 * Builds three texts from the game tables and packs each into the json bundle. Two are JSON;
 * static_Game is a nest of separators instead: "+" between sections, "#" between the gem tables,
 * "/" between columns and a mark chosen by each table between rows. Those texts carry no names for
 * their parts, so position alone gives a value its meaning. Other steps reuse Job for their own
 * tables.
 */
using System.Text.Json;
using static Kestrune.Protocol.Tables.GameTables;

namespace Kestrune.Packer.Texts;

/// <summary>Writes the tables that the client reads at start-up, in the forms in which it reads them.</summary>
sealed class StaticDataStep : IPackStep
{
    /// <summary>
    /// Holds the place of a section or column, so that those after it keep their positions.
    /// </summary>
    const string Unread = "";

    /// <summary>
    /// The texts are built here, during planning, so a bad table entry fails before any job runs.
    /// </summary>
    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        [
            Job("static_Game", StaticGame()),
            Job("ProductionSkillData", ProductionSkills()),
            Job("StageMonster", StageMonsters()),
        ];

    /// <summary>The text of that name in the json bundle, made from the tables alone.</summary>
    internal static PackJob Job(string name, string text) =>
        new($"tables/{name}", [text], output => output.AddText(Bundle.Json, name, text));

    static string StaticGame() =>
        string.Join(
            '+',
            Unread,
            Unread,
            Table(
                ',',
                Skills.Where(skill => skill.Type != SkillClass.Production),
                s => [s.Name, s.Level, s.Description, s.MaxLevel, s.Id, (int)s.Type, s.Method, s.Hits]
            ),
            string.Join('#', GemTables()),
            Table('-', SocketCosts, cost => [cost.Grade, cost.Socket, cost.Moonstones, cost.Sunstones, cost.Gold]),
            Table('-', [1], level => [level, SocketCostRow.BaseFragments]),
            Unread,
            Table('@', TeamPlaces, place => [place.Range, place.Offset, place.Overlap]),
            Table('@', PartyBonus.Experience, share => [0, share, 0])
        );

    /// <summary>
    /// Gems and their fragments have tables of their own and are therefore left out of the third.
    /// The gem table fills the two columns where the others give the way and the stages.
    /// </summary>
    static string[] GemTables() =>
        [
            Table('-', Gems, g => [g.Name, g.Id, g.Description, Unread, Unread, (int)g.Fits, g.Step, g.Value]),
            Table('-', Gems.Select(gem => gem.Fragment), f => [f.Name, f.Id, f.Description, Way(f), Stages(f)]),
            Table(
                '-',
                Materials.Where(material => material.Type is not (MaterialRow.GemType or MaterialRow.GemFragmentType)),
                material => [material.Name, material.Id, material.Description, Way(material), Stages(material)]
            ),
        ];

    static string StageMonsters() =>
        JsonSerializer.Serialize(
            from index in Enumerable.Range(0, Progression.StageCount)
            from kind in StageCast.Of(index)
            select new { stage = index + 1, monster = kind.Name }
        );

    static int Way(ItemRow item) =>
        (int)(StageDrops.Sources(item).Any() ? AcquisitionKind.Stage : AcquisitionKind.ItemMall);

    /// <summary>
    /// Stages are counted from 0 in the tables and from 1 in the text: sources 0 and 4 give "1.5".
    /// </summary>
    static string Stages(ItemRow item) => string.Join('.', StageDrops.Sources(item).Select(stage => stage + 1));

    /// <summary>
    /// Keyed by name, so two production skills of the same name would throw.
    /// </summary>
    static string ProductionSkills() =>
        JsonSerializer.Serialize(
            Skills
                .Where(skill => skill.Type == SkillClass.Production)
                .ToDictionary(
                    s => s.Name,
                    s => new
                    {
                        s.Level,
                        s.Description,
                        s.MaxLevel,
                        s.Id,
                        Type = (int)s.Type,
                    }
                )
        );

    /// <summary>Column by column, with "/" between columns and the mark between rows.</summary>
    static string Table<T>(char mark, IEnumerable<T> rows, Func<T, object[]> cellsOf)
    {
        // Kept in a list because the rows are walked again for each column.
        var cells = rows.Select(cellsOf).ToList();
        // The first row sets the number of columns, so there must be at least one row, and none
        // may be shorter than the first. The rows (1, a) and (2, b) with the mark "-" become
        // "1-2/a-b".
        return string.Join(
            '/',
            cells[0].Select((_, column) => string.Join(mark, cells.Select(row => Cell(row[column], mark))))
        );
    }

    static string Cell(object value, char mark)
    {
        var text = FormattableString.Invariant($"{value}");
        // Nothing is escaped, so a separator inside an entry would shift all that follows. The
        // table's own mark counts too: -5 is refused in a table marked "-" but passes in one
        // marked "@".
        return text.AsSpan().ContainsAny(['+', '#', '/', mark])
            ? throw new InvalidDataException($"The table entry \"{text}\" may hold none of + # / {mark}")
            : text;
    }
}
