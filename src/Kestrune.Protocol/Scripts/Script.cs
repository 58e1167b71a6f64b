using System.Reflection;

namespace Kestrune.Protocol.Scripts;

/// <summary>
/// A script of the game server: its address below the script folder, and the member of its reply that wraps the
/// result code and the results (none for a reply that is plain text, or sent bare).
/// Every script is an entry of one feature's group, nested here, beside that feature's field and reply names.
/// </summary>
public sealed partial record Script(string Path, string? ReplyKey = null)
{
    static readonly Lazy<Dictionary<string, Entry>> Entries = new(Collect);

    /// <summary>The file name without ".php", as the fault tools and their table name a script.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Every script, by the name of its entry.</summary>
    public static IEnumerable<Script> All => Entries.Value.Values.Select(entry => entry.Script);

    /// <summary>The script of an entry, named as <c>nameof(Script.Skills.Reset)</c> names it.</summary>
    public static Script Of(string entry) => Find(entry).Script;

    /// <summary>The form fields that an entry's feature declares, the common ones included.</summary>
    public static IReadOnlySet<string> FieldsOf(string entry) => Find(entry).Fields;

    public override string ToString() => Path;

    static Entry Find(string entry) =>
        Entries.Value.TryGetValue(entry, out var found)
            ? found
            : throw new KeyNotFoundException($"No script is named {entry}.");

    static Dictionary<string, Entry> Collect()
    {
        var entries = new Dictionary<string, Entry>();
        foreach (var group in typeof(Script).GetNestedTypes())
        {
            var fields = ConstantsOf(group.GetNestedType(nameof(Common.Field)))
                .Concat(ConstantsOf(typeof(Common.Field)))
                .ToHashSet();
            foreach (var member in group.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (member.GetValue(null) is not Script script)
                    continue;
                // Entries are named once across all groups, so that a handler can name its entry alone.
                if (!entries.TryAdd(member.Name, new(script, fields)))
                    throw new InvalidOperationException($"Two scripts are named {member.Name}.");
            }
        }
        return entries;
    }

    static IEnumerable<string> ConstantsOf(Type? type) =>
        type is null
            ? []
            : type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(string))
                .Select(field => (string)field.GetRawConstantValue()!);

    sealed record Entry(Script Script, IReadOnlySet<string> Fields);
}
