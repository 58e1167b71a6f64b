namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>A stage's effects that stick to a character, above all the ice of a freeze.</summary>
public sealed class ForestEffectSkeletonPool : MemoryPool<ForestEffectSkeletonPool, Rig>, IShowsArt
{
    const string Ice = "Freeze";
    const float Linger = 3.2f;

    static readonly Vector3 IceScale = new(0.5f, 0.8f, 1);

    SceneObject? group,
        EffectPlayer;

    /// <summary>The effect handed out last.</summary>
    public SceneObject? m_GetGameObject { get; private set; }

    public void Create(int count, string poolName)
    {
        Dispose();
        group = new SceneObject(poolName + "_Group");
        m_arrTarget = new Rig[count];
        for (var i = 0; i < count; i++)
        {
            var effect = new SceneObject("SkeletonEffectGroup").Hidden();
            effect.SetParent(group);
            effect.Add<ForestEffectMove>();
            m_arrTarget[i] = effect.Add(new Rig { SortingOrder = 1 });
        }
    }

    /// <summary>Names the character that the next effect follows.</summary>
    public void SetGameObject(SceneObject character) => EffectPlayer = character;

    public SceneObject? GetGameObject() => EffectPlayer;

    public void Freeze(SceneObject character)
    {
        SetGameObject(character);
        NewItem(Ice, "freeze");
    }

    /// <summary>
    /// The ice of a freeze that another client tells of, placed at its character's place. Kept: it follows nobody.
    /// Following the character named last, a member's ice would leave him at once for the player's own hero or
    /// companion frozen before, and show that one frozen in his place (fault: a plainly wrong result).
    /// </summary>
    public void FreezeAt(SceneObject character)
    {
        if (NewItem(Ice, "freeze") is not { } effect)
            return;
        effect.Require<ForestEffectMove>().Player = null;
        effect.Position = character.Position;
    }

    /// <returns>None when all are in use.</returns>
    public SceneObject? NewItem(string effectName, string animation, bool loop = false, float timeScale = 1)
    {
        var effect = Array.Find(m_arrTarget, rig => rig.Exists() && !rig.Owner.Active);
        if (!effect.Exists())
            return null;
        effect.Require<ForestEffectMove>().Player = EffectPlayer;
        effect.Owner.LocalScale = effectName.Contains(Ice) ? IceScale : Vector3.One;
        effect.Data = RigOf(effectName);
        effect.Play(animation, loop, mix: 0);
        effect.TimeScale = timeScale;
        effect.SetActive(true);
        effect.StartTask(Finish(effect, effect.Duration(animation) + Linger));
        return m_GetGameObject = effect.Owner;
    }

    public void ClearItem()
    {
        foreach (var effect in m_arrTarget)
            effect.IfExists()?.SetActive(false);
        m_GetGameObject = null;
    }

    public override void Dispose()
    {
        group.IfExists()?.Destroy();
        m_arrTarget = [];
    }

    public void ListArt(Preload preload) => preload.Add(RigOf(Ice));

    static RigData? RigOf(string effectName) => Art.Load<RigData>(effectName + "Effect");

    static IEnumerator Finish(Rig effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect.Clear();
        effect.SetActive(false);
    }
}

/// <summary>Keeps an effect on the character that it was given to.</summary>
public sealed class ForestEffectMove : Component
{
    public SceneObject? Player;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Player.Exists())
            Position = Player.Position;
    }

    protected override void OnDisabled() => Player = null;
}
