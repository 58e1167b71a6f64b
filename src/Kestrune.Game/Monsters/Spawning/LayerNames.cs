namespace Kestrune.Game.Monsters.Spawning;

/// <summary>
/// Pooled bodies' names in the field, their layer's letters before their own, and their names back in the pool. A
/// kind's bodies share their names, which are kept, so that bodies that come and go again and again build none.
/// </summary>
public sealed class LayerNames
{
    readonly Dictionary<(string Prefix, string Plain), string> joined = [];
    readonly Dictionary<(string Joined, int PrefixLength), string> stripped = [];

    public string Joined(string prefix, string plain)
    {
        if (!joined.TryGetValue((prefix, plain), out var name))
            joined[(prefix, plain)] = name = prefix + plain;
        return name;
    }

    public string Stripped(string name, int prefixLength)
    {
        if (!stripped.TryGetValue((name, prefixLength), out var plain))
            stripped[(name, prefixLength)] = plain = name[prefixLength..];
        return plain;
    }
}
