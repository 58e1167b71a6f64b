namespace Kestrune.Game.Core.Developer;

/// <summary>The marker of a test scene. It does nothing.</summary>
public sealed class TestManager : Component;

/// <summary>A name the developers kept for cheat keys; it has none.</summary>
public sealed class Cheatcode : Component;

/// <summary>A name the developers kept for a blast effect; it does nothing.</summary>
public sealed class Explosion : Component;

/// <summary>Writes who touched its trigger.</summary>
public sealed class ColliderTest : Component, IContactHandler
{
    public void OnContactEnter(Collider other) => Log.Info(other.Owner.Name + " on trigger");

    protected override void OnCreated() => Unreached.Enter(nameof(ColliderTest));
}
