namespace Kestrune.Engine.Contacts;

/// <summary>
/// A shape that reports contacts. It follows its object's position, turn and scale, and is switched with
/// <see cref="Component.Enabled"/>: off and on again, even between two steps, gives an exit and then an enter.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>In its object's own units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A floor or wall: character movers and falling bodies stop at the box that holds it.</summary>
    public bool Solid { get; set; }

    /// <summary>Those in the crowd never meet each other, so a heap of them costs no more than a row.</summary>
    public bool InCrowd { get; set; }

    public string Tag => Owner.Tag;

    /// <summary>What it covers in the world, seen from the front.</summary>
    public Rect Bounds => Volume.Flat;

    /// <summary>Its place in the order in which contacts are reported: the order of creation.</summary>
    [field: NotCopied]
    internal int Serial { get; private set; }

    internal abstract Volume Volume { get; }

    [NotCopied]
    (SceneObject Carrier, bool Listens) carried;

    [NotCopied]
    (Notices Own, Notices Carrier) hears;

    [NotCopied]
    int carriedVersion = -1;

    /// <summary>The last meeting of its that took the contacts long to tell, with the volumes that it was told of.</summary>
    [NotCopied]
    internal ContactPass.Meeting SlowMeeting;

    /// <summary>
    /// The object whose body carries it, else its own, and whether either has a handler of contacts: found again only
    /// when parents or components change, since the contacts ask for them at every step.
    /// </summary>
    internal (SceneObject Carrier, bool Listens) Carried
    {
        get
        {
            FindCarrier();
            return carried;
        }
    }

    /// <summary>What the handlers of its own object and of its carrier act on, found again with the carrier.</summary>
    internal (Notices Own, Notices Carrier) Hears
    {
        get
        {
            FindCarrier();
            return hears;
        }
    }

    void FindCarrier()
    {
        if (carriedVersion == World.ShapeVersion)
            return;
        var carrier = Owner.GetInParents<Body>()?.Owner ?? Owner;
        var listens = Owner.Get<IContactHandler>() is not null || carrier.Get<IContactHandler>() is not null;
        var own = Hearing.Of(Owner);
        (carried, hears, carriedVersion) = (
            (carrier, listens),
            (own, carrier == Owner ? own : Hearing.Of(carrier)),
            World.ShapeVersion
        );
    }

    private protected Vector3 WorldCenter => Owner.PointToWorld(Center);

    /// <summary>Whether the shapes meet now, switched on or not.</summary>
    public bool Overlaps(Collider other) => Volume.Meets(other.Volume);

    /// <summary>Whether the point is on it, seen from the front.</summary>
    public bool Covers(Vector2 point) =>
        Volume.Meets(Volume.Capsule(new Vector3(point, Volume.Min.Z), new Vector3(point, Volume.Max.Z), 0));

    protected override void OnCreated() => Serial = ContactPass.NextSerial();
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Volume Volume
    {
        get
        {
            var (scale, center) = (Vector3.Abs(Owner.Scale), WorldCenter);
            return Volume.Capsule(center, center, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
        }
    }
}

public class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip; it is a sphere when this is less than twice the radius.</summary>
    public float Height { get; set; } = 1;

    public Axis Axis { get; set; } = Axis.Vertical;

    internal override Volume Volume
    {
        get
        {
            var (scale, along) = (Vector3.Abs(Owner.Scale), (int)Axis);
            var radius = Radius * Math.Max(scale[1 - along], scale.Z);
            var direction = Vector3
                .TransformNormal(Axis == Axis.Vertical ? Vector3.UnitY : Vector3.UnitX, Owner.ToWorld)
                .Unit;
            var (half, center) = (direction * Math.Max(0, Height * scale[along] / 2 - radius), WorldCenter);
            return Volume.Capsule(center - half, center + half, radius);
        }
    }
}

/// <summary>A box. A turned one counts as the upright box that holds it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Volume Volume
    {
        get
        {
            var m = Owner.ToWorld;
            var size =
                Vector3.Abs(m.X.AsVector3() * Size.X)
                + Vector3.Abs(m.Y.AsVector3() * Size.Y)
                + Vector3.Abs(m.Z.AsVector3() * Size.Z);
            var center = WorldCenter;
            return Volume.Block(center - size / 2, center + size / 2);
        }
    }
}

/// <summary>A component told of the contacts of the colliders on its object and, if that has a body, of those below it.</summary>
public interface IContactHandler
{
    void OnContactEnter(Collider other) { }

    /// <summary>In every physics step after the one of the enter.</summary>
    void OnContactStay(Collider other) { }

    /// <summary>Also when either side was switched off. The other may have been destroyed, though its name and tag can be read.</summary>
    void OnContactExit(Collider other) { }
}
