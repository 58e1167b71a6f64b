namespace Kestrune.Game.Monsters.Bosses;

/// <summary>What is seen of a boss beside its body: the warning and the effect of each move.</summary>
public sealed class BossStaging : Component
{
    const string Entrance = "Entrance";

    /// <summary>A blow at least this wide shakes the camera.</summary>
    const float GreatBlow = 7;

    [Bound]
    public EnemyControlEvent monster;

    [Bound]
    public Rig warnings,
        effects;

    [Bound]
    public SceneObject bar;

    /// <summary>The move that is being shown, and whether its blow is still to fall.</summary>
    BossMove? move;
    bool isWindingUp;

    /// <summary>The ground lights up under it.</summary>
    public void Flourish() => Play(effects, Entrance, 1);

    /// <summary>A move that is cut short takes its warning and its effect with it.</summary>
    public void Show(string animation)
    {
        if (move is null && !effects.Has(animation))
            return;
        move = BossMove.Find(Name, animation);
        isWindingUp = move is not null;
        Play(warnings, animation, monster.enemy.StateTimeScale);
        Play(effects, animation, monster.enemy.StateTimeScale);
    }

    protected override void OnLateUpdate()
    {
        warnings.TimeScale = effects.TimeScale = monster.enemy.TimeScale;
        // The root is mirrored during a knock-back, and the name must stay readable.
        if (bar.Scale.X < 0)
            bar.LocalScale *= new Vector3(-1, 1, 1);

        if (!isWindingUp || move is null || monster.enemy.Current.Time < move.Strike)
            return;
        isWindingUp = false;
        if (move.Width >= GreatBlow)
            Shake(ShakeClips.BossBlow);
    }

    static void Play(Rig rig, string animation, float speed)
    {
        rig.Clear();
        if (rig.Has(animation))
            rig.Play(animation);
        rig.StateTimeScale = speed;
    }

    static void Shake(string clip)
    {
        if (CameraShake.Instance.IfExists() is { cameraShakeAnim.IsPlaying: false } shake)
            shake.OrigPos(clip);
    }
}
