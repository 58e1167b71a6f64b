namespace Kestrune.Engine.Widgets;

/// <summary>
/// A widget's rectangle, anchored in its parent's. Its pivot sits at the object's position, so logic may move it by
/// <see cref="Offset"/> or by the object's own position alike. Changes reach the children at once.
/// </summary>
public sealed class Box : Component
{
    const float DefaultSide = 100;

    Vector2 anchorMin = new(0.5f),
        anchorMax = new(0.5f),
        pivot = new(0.5f);
    Vector2 extraSize = new(DefaultSide),
        size = new(DefaultSide);

    // Where, in the parent, the object stands when its offset is zero.
    Vector2 home;

    /// <summary>As fractions of the parent. Where it differs from <see cref="AnchorMax"/> the box stretches.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (value == pivot)
                return;
            Change(ref pivot, value);
            SettleChildren();
        }
    }

    /// <summary>The anchored position: the pivot's distance from its anchors.</summary>
    public Vector2 Offset
    {
        get => Owner.LocalPosition.XY - home;
        set => Owner.LocalPosition = new Vector3(home + value, Owner.LocalPosition.Z);
    }

    /// <summary>The size beyond what the anchors span: the whole size of a box that does not stretch.</summary>
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => Change(ref extraSize, value);
    }

    public Vector2 Size
    {
        get => size;
        set => ExtraSize = value - (anchorMax - anchorMin) * ParentRect.Size;
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 MinOffset
    {
        get => Offset - extraSize * pivot;
        set => SetOffsets(value, MaxOffset);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 MaxOffset
    {
        get => Offset + extraSize * (Vector2.One - pivot);
        set => SetOffsets(MinOffset, value);
    }

    /// <summary>Its share of the room left over in a list; 0 keeps its own length.</summary>
    public float Grow
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>Along an axis where this is above 0, a list sizes it: as <see cref="Wanted"/>, plus this share of what is left.</summary>
    public Vector2 Flex
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>The size that a flexible box asks of its list.</summary>
    public Vector2 Wanted
    {
        get;
        set
        {
            if (field == value)
                return;
            Resizes++;
            LayoutPass.Touch();
            field = value;
        }
    }

    /// <summary>A list or grid leaves it where it is.</summary>
    public bool IgnoresLayout
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>In its object's own units.</summary>
    public Rect Rect => Rect.FromCorners(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>Counts the changes of size of all boxes, so that layout can tell when it has come to rest.</summary>
    internal static int Resizes { get; private set; }

    Rect ParentRect => Owner.Parent?.Get<Box>()?.Rect ?? default;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        LayoutPass.Touch();
        Settle();
    }

    /// <summary>Fills the parent, less the insets.</summary>
    public void Stretch(Insets insets = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        Offset = min + extraSize * pivot;
    }

    /// <summary>How far the box stands from the place that a layout gives it, in the parent's units.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>Covers an area given in the parent's units, whatever its anchors are, moved by its nudge.</summary>
    public void Cover(Rect area)
    {
        Size = area.Size;
        Owner.LocalPosition = new Vector3(area.Min + area.Size * pivot + Nudge, Owner.LocalPosition.Z);
    }

    public bool Contains(Vector3 worldPoint) =>
        Owner.Scale is { X: not 0, Y: not 0 } && Rect.Contains(Owner.PointToLocal(worldPoint).XY);

    internal override void OnPlaced(bool keepWorldPlace)
    {
        // Its object tells the layout pass when it moves, and when its components change.
        Owner.IsBoxed = true;
        LayoutPass.Touch();
        if (keepWorldPlace)
            home = FindHome();
        Settle();
        SettleChildren();
    }

    Vector2 FindHome() => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        LayoutPass.Touch();
        Settle();
    }

    void Settle()
    {
        if (FindHome() is var newHome && newHome != home)
        {
            var offset = Offset;
            home = newHome;
            Offset = offset;
        }
        var newSize = (anchorMax - anchorMin) * ParentRect.Size + extraSize;
        if (newSize == size)
            return;
        size = newSize;
        Resizes++;
        LayoutPass.Touch();
        SettleChildren();
    }

    void SettleChildren()
    {
        foreach (var child in Owner.Children)
            child.Get<Box>()?.Settle();
    }
}
