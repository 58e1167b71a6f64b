namespace Kestrune.Game.Core.Utilities;

/// <summary>
/// Names made of two parts, such as a monster's and its attack's, each made once: they are asked for at every hit or
/// shot, and would otherwise be a new text each time. The table starts again when full, so it never grows for ever.
/// </summary>
public sealed class JoinedNames(Func<string, string, string> join)
{
    const int Most = 1024;

    readonly Dictionary<(string, string), string> names = [];

    public string Of(string first, string second)
    {
        if (names.TryGetValue((first, second), out var name))
            return name;
        if (names.Count == Most)
            names.Clear();
        return names[(first, second)] = join(first, second);
    }
}
