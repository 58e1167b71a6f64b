namespace Kestrune.Game.Monsters.Bullets;

/// <summary>Sprite-sheet effects by name. One that is hidden is free to be used again.</summary>
public static class SpriteAnimationPool
{
    internal static readonly Dictionary<string, List<SpriteSheetAnimation>> AnimPool = [];
    static SceneObject? Parent;

    // Kept: the lists let go of effects that are gone, and are forgotten with the scene that held them. A gone effect
    // still holds the objects of its closed scene here, so each trip to a stage and back would leave that whole stage
    // in memory, more with every trip, until the game ran out of it (fault: a crash).
    static SpriteAnimationPool() => SceneLoader.Unloaded += _ => Forget();

    public static void Add(string name, SpriteSheetAnimation effect)
    {
        Parent = Parent.IfExists() ?? new SceneObject("SpriteSheetPool");
        effect.Owner.SetParent(Parent);
        if (!AnimPool.TryGetValue(name, out var effects))
            AnimPool[name] = effects = [];
        effects.RemoveAll(static gone => !gone.Exists());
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

    static void Forget()
    {
        if (Parent.Exists())
            return;
        AnimPool.Clear();
        Parent = null;
    }

    [OnReset]
    static void Reset() => AnimPool.Clear();
}
