using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Companions.Collection;

/// <summary>Reads the album's reply, or the older one in plain text, into its kinds in the album's order.</summary>
public static class AlbumReply
{
    // The sections of the older reply, and what separates the items of each.
    static readonly char[] LegacySeparators = [',', ',', '.', '.', ',', ',', ',', ',', '.', '.'];

    public static List<AlbumEntry> Read(JsonView reply)
    {
        string[] Column(string key) => reply[key].Text.Split(',');
        return Read([
            Column(Reply.Names),
            Column(Reply.Grades),
            Column(Reply.Stages),
            Column(Reply.Navigation),
            Column(Reply.Types),
            Column(Reply.Main),
            Column(Reply.Required),
            Column(Reply.Material),
            Column(Reply.MaterialCount),
            Column(Reply.MaterialStages),
        ]);
    }

    /// <summary>The older reply's ten sections joined by "+"; one cut short of them throws out of its reading.</summary>
    public static List<AlbumEntry> ReadLegacy(string reply)
    {
        var sections = reply.Split('+');
        // In the older reply the codes come after the recipes; the columns are read in the current reply's order.
        var columns = sections.Zip(LegacySeparators, (section, separator) => section.Split(separator)).ToArray();
        return Read([columns[0], columns[1], columns[2], columns[3], columns[9], .. columns[4..9]]);
    }

    /// <param name="columns">Names, grades, stages, ways and types, then the recipes' main kinds, required kinds,
    /// materials, counts and material stages.</param>
    static List<AlbumEntry> Read(string[][] columns)
    {
        var (names, grades, stages, ways, types) = (columns[0], columns[1], columns[2], columns[3], columns[4]);
        var (main, required, material, counts, materialStages) = (
            columns[5],
            columns[6],
            columns[7],
            columns[8],
            columns[9]
        );
        var listed = new List<AlbumEntry>();
        for (var i = 0; i < names.Length; i++)
        {
            var entry = new AlbumEntry(names[i], Whole(grades[i]), stages.ElementAtOrDefault(i) ?? "0")
            {
                Navigation = Whole(ways.ElementAtOrDefault(i)),
                Type = Whole(types.ElementAtOrDefault(i)),
            };
            if (Array.IndexOf(main, names[i]) is >= 0 and var recipe)
                entry = entry with
                {
                    Required = required[recipe],
                    Material = material[recipe],
                    MaterialCount = Whole(counts[recipe]),
                    MaterialStages = materialStages[recipe],
                };
            listed.Add(entry);
        }
        return CollectionAlbum.Album(listed);
    }

    /// <summary>Any item that is not a whole number fails the load, as a reply that cannot be read.</summary>
    static int Whole(string? text) =>
        int.TryParse(text, out var number) ? number : throw new ReplyException($"\"{text}\" is not a number");
}
