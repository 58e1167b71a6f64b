namespace Kestrune.Game.Monsters.Bullets;

/// <summary>
/// Sprite-sheet effects by name. One that is hidden is free to be used again; one that is gone, with its scene or its
/// bullet, stays listed and is passed over.
/// </summary>
public static class SpriteAnimationPool
{
    static readonly Dictionary<string, List<SpriteSheetAnimation>> AnimPool = [];
    static SceneObject? Parent;

    public static void Add(string name, SpriteSheetAnimation effect)
    {
        Parent = Parent.IfExists() ?? new SceneObject("SpriteSheetPool");
        effect.Owner.SetParent(Parent);
        if (!AnimPool.TryGetValue(name, out var effects))
            AnimPool[name] = effects = [];
        effects.Add(effect);
    }

    /// <summary>A free effect, made active; none if all are in use.</summary>
    public static SpriteSheetAnimation? Find(string name)
    {
        var free = AnimPool.GetValueOrDefault(name)?.Find(static effect => effect.Exists() && !effect.Owner.Active);
        free.IfExists()?.SetActive(true);
        return free;
    }

    /// <summary>How many of this name are free.</summary>
    public static int IdleCount(string name)
    {
        var idle = 0;
        foreach (var effect in AnimPool.GetValueOrDefault(name) ?? [])
            if (effect.Exists() && !effect.Owner.Active)
                idle++;
        return idle;
    }

    [OnReset]
    static void Reset() => AnimPool.Clear();
}
