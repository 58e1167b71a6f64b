namespace Kestrune.Engine.Contacts;

/// <summary>
/// Moves its object by a velocity in each physics step; a collider on the same object is stopped by solid ones. Its
/// object also hears the contacts of the colliders below it.
/// </summary>
public sealed class Body : Component
{
    // Slower than this along an axis it has stopped: logic waits for a velocity of exactly zero.
    const float RestingSpeed = 0.05f;

    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1;

    /// <summary>How fast it loses speed, as a share a second.</summary>
    public float Drag { get; set; }

    public bool UsesGravity { get; set; }

    /// <summary>1 for each axis that it may move along, 0 for a frozen one.</summary>
    public Vector3 FreeAxes { get; set; } = Vector3.One;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse * FreeAxes / Mass;

    protected override void OnPhysicsStep()
    {
        if (UsesGravity)
            Velocity += Physics.Gravity * Clock.PhysicsDelta;
        Velocity *= FreeAxes * Math.Max(0, 1 - Drag * Clock.PhysicsDelta);
        Velocity = Vector3.ConditionalSelect(
            Vector3.LessThan(Vector3.Abs(Velocity), new Vector3(RestingSpeed)),
            default,
            Velocity
        );
        if (Velocity == default)
            return;
        var move = Velocity * Clock.PhysicsDelta;
        var made = Get<Collider>() is { IsLive: true } collider ? Physics.Slide(collider, move) : move;
        Velocity = Vector3.ConditionalSelect(Vector3.Equals(made, move), Velocity, default);
        Position += made;
    }
}
