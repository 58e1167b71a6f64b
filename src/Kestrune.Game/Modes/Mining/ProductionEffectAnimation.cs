namespace Kestrune.Game.Modes.Mining;

/// <summary>
/// The bursts of rock and the cut grass of gathering, one set for each player in the room by their place in it, so that
/// everyone's blows show on every client. The sets are made anew whenever the number of players changes.
/// </summary>
public sealed class ProductionEffectAnimation : SingletonParent
{
    public enum EffectKinds
    {
        None,
        MINE,
        JUNGLE_IDLE,
        JUNGLE_CUT,
    }

    public const string Template = "ProductionEffect";
    const float GrassHeight = HubAvatars.Ground;

    static ProductionEffectAnimation? instance;

    public readonly List<EffectKinds> m_OtherEffectKinds = [];
    public readonly List<EffectAnimation> m_OtherPlayerEffectAnimation = [];
    readonly List<SceneObject> objs = [];

    public int MineEffectOtherLayer = 1,
        JungleIdleEffectOtherLayer = 1;

    /// <summary>The cutting is drawn behind the tuft that it cuts.</summary>
    public int JungleCuttOtherLayer;

    /// <summary>A set of its own for the player's effects, with the operations below; the player uses its place's set.</summary>
    public EffectAnimation? EffectAnimation;
    public EffectKinds m_EffectKinds;

    /// <summary>The one in the scene, or a new one on an object of the name it has always had.</summary>
    public static ProductionEffectAnimation Get =>
        instance.IfExists()
        ?? (
            instance =
                FindOnly<ProductionEffectAnimation>().IfExists()
                ?? new SceneObject("ProductionEffectAnimaion").Add<ProductionEffectAnimation>()
        );

    protected override void OnFirstFrame()
    {
        if (TemplateRegistry.Find(Template)?.Instantiate() is not { } made)
        {
            Log.Error("ProductionEffect Read Fail");
            return;
        }
        EffectAnimation = made.Get<EffectAnimation>();
        foreach (var rig in EffectAnimation!.Skeletons)
        {
            (rig.AnimationName, rig.Loop) = (null, false);
            rig.Owner.SetActive(true);
        }
    }

    /// <summary>The kind's effect on the set of its own, a frame later, while this client gathers.</summary>
    public IEnumerator EffectStart(EffectKinds effectKinds, bool Loop, Vector3 pos)
    {
        if (!EffectAnimation.Exists())
            yield break;
        m_EffectKinds = effectKinds;
        if (ProductionBase.g_bStopProceeding || EffectAnimation.Of(effectKinds) is not { } rig)
            yield break;
        (rig.Owner.Position, rig.AnimationName, rig.TimeScale) = (pos, null, 1);
        yield return null;
        (rig.Enabled, rig.Loop) = (true, Loop);
        rig.Play(EffectAnimation.AnimationOf(effectKinds), Loop, mix: 0);
    }

    public IEnumerator EffectStop(EffectKinds effectKinds)
    {
        if (EffectAnimation.Exists() && !ProductionBase.g_bStopProceeding)
            if (EffectAnimation.Of(effectKinds) is { } rig)
                (rig.AnimationName, rig.TimeScale, rig.Enabled, rig.Loop) = (null, 1, false, false);
        yield break;
    }

    public static int SetCount => instance.IfExists()?.m_OtherPlayerEffectAnimation.Count ?? 0;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
            instance = null;
    }

    public EffectAnimation? InstantiateEffect()
    {
        if (TemplateRegistry.Find(Template)?.Instantiate() is not { } made)
        {
            Log.Error("ProductionEffect Read Fail");
            return null;
        }
        objs.Add(made);
        var set = made.Get<EffectAnimation>()!;
        foreach (var rig in set.Skeletons)
            (rig.AnimationName, rig.Loop) = (null, false);
        (set.Mine_Skeleton.SortingOrder, set.Jungle_Idle_Skeleton.SortingOrder, set.Jungle_Cut_Skeleton.SortingOrder) =
            (MineEffectOtherLayer, JungleIdleEffectOtherLayer, JungleCuttOtherLayer);
        return set;
    }

    protected override void OnUpdate()
    {
        if (SceneLoader.ActiveName != Scenes.Mine)
        {
            Forget();
            return;
        }
        if (Screens.Count > 1)
            foreach (var set in m_OtherPlayerEffectAnimation)
            foreach (var rig in set.Skeletons)
                rig.Owner.SetActive(false);
        if (m_OtherPlayerEffectAnimation.Count == Multiplayer.Players.Count)
            return;
        Forget();
        for (var i = 0; i < Multiplayer.Players.Count; i++)
            if (InstantiateEffect() is { } set)
            {
                m_OtherPlayerEffectAnimation.Add(set);
                m_OtherEffectKinds.Add(EffectKinds.None);
            }
    }

    /// <summary>Plays the kind's effect on the set of that room place, a frame later.</summary>
    public IEnumerator OtherEffectStart(EffectKinds effectKinds, bool Loop, Vector3 pos, int other)
    {
        if (other >= m_OtherPlayerEffectAnimation.Count || Screens.Count > 1)
            yield break;
        m_OtherEffectKinds[other] = effectKinds;
        if (m_OtherPlayerEffectAnimation[other].Of(effectKinds) is not { } rig)
            yield break;
        (rig.Owner.Position, rig.AnimationName, rig.TimeScale) = (pos, null, 1);
        yield return null;
        rig.Owner.SetActive(true);
        (rig.Enabled, rig.Loop) = (true, Loop);
        rig.Play(EffectAnimation.AnimationOf(effectKinds), Loop, mix: 0);
    }

    /// <summary>Stops the kind's effect on that set; only while this client gathers.</summary>
    public IEnumerator OtherEffectStop(EffectKinds effectKinds, int other)
    {
        if (other < m_OtherPlayerEffectAnimation.Count && !ProductionBase.g_bStopProceeding)
            if (m_OtherPlayerEffectAnimation[other].Of(effectKinds) is { } rig)
                (rig.AnimationName, rig.TimeScale, rig.Enabled, rig.Loop) = (null, 1, false, false);
        yield break;
    }

    /// <summary>Shows the tuft of grass that a sickle cuts, there; it sways once, as its set was made not to loop.</summary>
    public static void ShowGrass(int index, Vector3 position)
    {
        if (instance.IfExists()?.m_OtherPlayerEffectAnimation.ElementAtOrDefault(index) is not { } set)
            return;
        var tuft = set.Jungle_Idle_Skeleton;
        tuft.Owner.SetActive(true);
        tuft.Owner.Position = position with { Y = GrassHeight };
        tuft.Enabled = true;
        tuft.Play(EffectAnimation.AnimationOf(EffectKinds.JUNGLE_IDLE), tuft.Loop, mix: 0);
    }

    /// <summary>Stops the burst of rock on that place's set.</summary>
    public static void StopRock(int index) =>
        instance.IfExists()?.StartTask(instance!.OtherEffectStop(EffectKinds.MINE, index));

    /// <summary>Also stops the set's cutting. A place that has no set is passed over.</summary>
    public static void HideGrass(int index)
    {
        if (instance.IfExists()?.m_OtherPlayerEffectAnimation.ElementAtOrDefault(index) is not { } set)
            return;
        set.Jungle_Idle_Skeleton.Owner.SetActive(false);
        set.Jungle_Idle_Skeleton.AnimationName = null;
        instance!.StartTask(instance.OtherEffectStop(EffectKinds.JUNGLE_CUT, index));
    }

    /// <summary>
    /// The place's kind goes back to none; in the cave the sound of the set of its own is stopped and switched off.
    /// The blow's own sound, which the sound manager plays, runs on.
    /// </summary>
    public static void Finish(int index, bool stopsSound)
    {
        if (instance.IfExists() is not { } player)
            return;
        if (index < player.m_OtherEffectKinds.Count)
            player.m_OtherEffectKinds[index] = EffectKinds.None;
        if (stopsSound && player.EffectAnimation.IfExists()?.audioSource.IfExists() is { } sound)
        {
            sound.Enabled = false;
            sound.Stop();
        }
    }

    /// <summary>Plays a pooled effect once.</summary>
    public static void PlayOnce(string skeleton, string animation, Vector3 position) =>
        MineEffectsPool.Instance.PlayAt(skeleton, animation, position);

    void Forget()
    {
        m_OtherPlayerEffectAnimation.Clear();
        m_OtherEffectKinds.Clear();
        foreach (var made in objs)
            made.IfExists()?.Destroy();
        objs.Clear();
    }
}
