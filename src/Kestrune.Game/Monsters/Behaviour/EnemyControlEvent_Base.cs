namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>How a monster behaves. It works on the monster's own record, and keeps no copy of it.</summary>
public abstract class EnemyControlEvent_Base : Component
{
    public abstract void InitAwake(EnemyControlEvent monster);

    public abstract void InitOnEnable();

    /// <summary>On the monster's first frame.</summary>
    public abstract void Init();

    public abstract void Run();

    public abstract void RunFixed();

    public abstract void RunOnTriggerEnter(Collider col);

    public abstract void RunOnTriggerExit(Collider col);

    /// <summary>Waits out an animation played at this speed, then chooses what the monster does next.</summary>
    public abstract IEnumerator CompleteAnim(string DoneAnim, float divisor);

    /// <summary>On the client where its death is decided.</summary>
    public abstract void EnemyDyingAnim();

    public abstract void InstantiateBullet(string attackAnim);

    /// <summary>On every client, whichever of them chose the animation.</summary>
    public virtual void OnAnimationStarted(string animation) { }

    /// <summary>On every client, once it has fallen: hands it over to the scene's driver.</summary>
    public abstract void ReportDeath(int viewId);
}
