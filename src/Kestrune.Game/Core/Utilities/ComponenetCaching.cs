/*
 * Looks a component up on the target once and then answers from a dictionary, which setting the
 * target empties.
 */
namespace Kestrune.Game.Core.Utilities;

/// <summary>Remembers the components of one target object under names of the caller's choosing.</summary>
public class ComponenetCaching : Component
{
    [NotCopied]
    readonly Dictionary<string, Component> data = [];
    SceneObject? target;

    public SceneObject? m_GameObject
    {
        get => target;
        set
        {
            target = value;
            data.Clear();
        }
    }

    public T? GetComponentToCaching<T>(string name)
        where T : Component
    {
        if (!target.Exists())
            return null;
        // The name alone is the key, so asking again under it with an unrelated type gives null. A
        // failed search is not remembered and runs again.
        if (data.TryGetValue(name, out var cached))
            return cached as T;
        var found = target.Get<T>();
        if (found.Exists())
            data[name] = found;
        else
            Log.Error($"{target.Name} does not have {name}.");
        return found;
    }
}
