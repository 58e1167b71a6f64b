namespace Kestrune.Game.Monsters.Bosses;

/// <summary>Keeps a boss's name and bar readable while its root is mirrored during a knock-back.</summary>
public sealed class BossBarMirror : Component
{
    [Bound]
    public SceneObject bar;

    protected override void OnLateUpdate()
    {
        if (bar.Scale.X < 0)
            bar.LocalScale *= new Vector3(-1, 1, 1);
    }
}
