namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>Sizes or places boxes at the end of every frame.</summary>
public abstract class Layout : Component
{
    /// <summary>Lays out a tree now, for logic that reads sizes right after filling it, and for trees out of the world.</summary>
    public static void RebuildNow(SceneObject root) => LayoutPass.Rebuild(root);

    /// <summary>
    /// Whether the layouts are left as they stand in a frame where nothing that they read has changed since they came
    /// to rest, rather than arranged again: off, for comparing the two. Where everything ends up is the same.
    /// </summary>
    public static bool SkipsUnchanged { get; set; } = true;

    internal abstract void Arrange();

    protected override void OnEnabled()
    {
        LayoutPass.Start();
        LayoutPass.Touch();
    }

    protected override void OnDisabled() => LayoutPass.Touch();
}

/// <summary>Places its active children, in sibling order.</summary>
public abstract class GroupLayout : Layout
{
    static readonly List<Box> members = [];

    public Insets Padding
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Align
    {
        get;
        set => LayoutPass.Set(ref field, value);
    } = Anchor.TopLeft;

    /// <summary>The size that just holds the children.</summary>
    public Vector2 PreferredSize => Measure(Members()) + Padding.Total;

    private protected Rect Inner => Padding.Shrink(Owner.Box.Rect);

    internal sealed override void Arrange() => Place(Members());

    // Its children tell the layout pass when they come, go or move.
    internal override void OnPlaced(bool keepWorldPlace) => Owner.IsGrouping = true;

    /// <summary>Whether it, and not the child's own fitter, decides the child's length along this axis.</summary>
    internal virtual bool Sizes(Box box, Axis axis) => true;

    private protected abstract Vector2 Measure(List<Box> boxes);

    private protected abstract void Place(List<Box> boxes);

    /// <summary>Where, inside the padding, something of this size goes.</summary>
    private protected Rect Aligned(Vector2 size)
    {
        var min = Inner.Min + (Inner.Size - size) * Align.Fraction;
        return Rect.FromCorners(min, min + size);
    }

    List<Box> Members()
    {
        members.Clear();
        foreach (var child in Owner.Children)
            if (child.Active && child.Get<Box>() is { IgnoresLayout: false } box)
                members.Add(box);
        return members;
    }
}
