namespace Kestrune.Engine.Contacts;

/// <summary>A capsule that logic moves step by step, and that solid colliders stop.</summary>
public sealed class CharacterMover : CapsuleCollider
{
    /// <summary>The last move went down and was stopped by a floor.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The last move was stopped by a wall.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>What the last move really covered, a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Does nothing while it is switched off.</summary>
    public void Move(Vector3 move)
    {
        if (!IsLive)
            return;
        var made = Physics.Slide(this, move);
        (IsGrounded, IsBlocked) = (made.Y > move.Y, made.X != move.X);
        Velocity = Clock.Delta > 0 ? made / Clock.Delta : default;
        Position += made;
    }
}
