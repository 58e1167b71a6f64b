namespace Kestrune.Engine.Templates;

/// <summary>Keeps objects out of the world while they are put together, so that no hook sees half a tree.</summary>
public static class Workshop
{
    static List<SceneObject>? held;

    /// <summary>Builds a tree and then brings it to life, as instantiating a template does.</summary>
    public static SceneObject Create(Func<SceneObject> build, SceneObject? parent = null)
    {
        var root = Build(() => [build()])[0];
        if (parent is not null)
            root.SetParent(parent, keepWorldPlace: false);
        if (!Hold(root))
            root.EnterWorld();
        return root;
    }

    /// <summary>Builds trees that stay out of the world: no hook of theirs runs. The linter inspects templates so.</summary>
    public static SceneObject[] Build(Func<SceneObject[]> build)
    {
        var (outer, made) = (held, new List<SceneObject>());
        SceneObject[] roots;
        held = made;
        try
        {
            roots = build();
        }
        finally
        {
            held = outer;
        }

        // What the builder made on the side, such as a singleton that it asked for, is no part of the result.
        foreach (var item in made)
            if (item is { IsInWorld: false, IsPresent: true, Parent: null } && !roots.Contains(item) && !Hold(item))
                item.EnterWorld();
        return roots;
    }

    internal static bool Hold(SceneObject item)
    {
        held?.Add(item);
        return held is not null;
    }
}
