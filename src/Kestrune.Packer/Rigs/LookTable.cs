/*
 * Turns a .looks table into bake orders in one pass from top to bottom, inside the constructor.
 * Lines act on what earlier ones left behind, namely the current bundle, the named looks and the
 * groups, so these must stand above the orders that use them. An order line goes through
 * ReadOrder, which builds its figure, and then through Add, which merges it with an equal order.
 */
namespace Kestrune.Packer.Rigs;

/// <summary>Reads a .looks file: named looks, and the rigs, atlases and icons to bake from them.</summary>
public sealed class LookTable
{
    readonly Dictionary<string, string[]> looks = [];
    readonly Dictionary<string, string[]> groups = [];
    readonly List<FigureOrder> orders = [];
    /// <summary>
    /// Maps an order's key to its index in orders, so entries there may be replaced but not moved
    /// or removed.
    /// </summary>
    readonly Dictionary<string, int> baked = [];
    readonly Func<string, string> read;
    string? bundle;

    public LookTable(string path, Func<string, string> read)
    {
        this.read = read;
        foreach (var line in SourceLine.Split(path, read(path)))
            line.Guard(() => Read(line, Look.Plain));
    }

    public IReadOnlyList<FigureOrder> Orders => orders;

    void Read(SourceLine line, Look basis)
    {
        switch (line.Verb)
        {
            case "bundle":
                bundle = line[1];
                break;
            case "look":
                // A repeated name extends the look, and its later words win because Resolve
                // applies them in order.
                looks[line[1]] = [.. looks.GetValueOrDefault(line[1], []), .. line.Words[2..]];
                break;
            case "group":
                groups[line[1]] = line.Words[2..];
                break;
            case "each":
                // The rest of the line is read once per member with that member's look as the
                // basis, so an "each" can nest, and its group name may quote the outer look.
                foreach (
                    var member in groups.GetValueOrDefault(basis.Expand(line[1]))
                        ?? throw line.Fault($"there is no group \"{line[1]}\"")
                )
                    Read(line with { Words = line.Words[2..] }, Resolve(basis, [member]));
                break;
            case "rig" or "atlas" or "icon":
                Add(ReadOrder(line, basis));
                break;
            default:
                throw line.Fault($"\"{line.Verb}\" is not a known word");
        }
    }

    // The same figure ordered again under other names is baked once and serves them all, so that a game showing both
    // holds its pixels once.
    void Add(FigureOrder order)
    {
        var key = string.Join('\0', [order.Kind, order.Bundle, .. order.Figure.Inputs]);
        if (baked.TryGetValue(key, out var same))
            orders[same] = orders[same] with { Names = [.. orders[same].Names, .. order.Names] };
        else
        {
            baked[key] = orders.Count;
            orders.Add(order);
        }
    }

    FigureOrder ReadOrder(SourceLine line, Look basis)
    {
        var source = Array.FindIndex(line.Words, word => Path.GetExtension(word) is ".svg" or ".rig");
        // FindIndex gives -1 without a file, and 1 would leave no name between the verb and the
        // file.
        if (source < 2 || bundle is null)
            throw line.Fault("an asset needs a bundle above it, a name, and an .svg or .rig file");
        var look = Resolve(basis, line.Words[(source + 1)..]);
        var figure = new Figure(Figure.Beside(line.File, look.Expand(line[source])), look, read, Resolve);
        return new FigureOrder(line.Verb, look.Expand(bundle), [.. line.Words[1..source].Select(look.Expand)], figure);
    }

    /// <summary>
    /// A word that names a look stands for that look's own words, which may name further looks.
    /// Other words go to With, which throws unless they hold "=" or start with "+" or "-".
    /// </summary>
    Look Resolve(Look basis, IEnumerable<string> words) =>
        words.Aggregate(
            basis,
            (look, word) => looks.TryGetValue(word, out var named) ? Resolve(look, named) : look.With(word)
        );
}
