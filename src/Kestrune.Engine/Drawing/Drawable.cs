namespace Kestrune.Engine.Drawing;

/// <summary>
/// Something that is drawn. Canvases, rigs and sprites share one sorting order. Under a host, which a canvas is, a
/// drawable is drawn by that host in tree order until it is given an order of its own.
/// </summary>
public abstract class Drawable : Component
{
    [NotCopied]
    Drawable? host;

    [NotCopied]
    int hostVersion = -1;

    // Which sort of the drawing order last found it, and at what place (see DrawingOrder).
    [NotCopied]
    internal int sortedIn,
        sortedAt;

    public int SortingOrder
    {
        get => HasOwnOrder ? field : Host?.SortingOrder ?? 0;
        set => (field, HasOwnOrder) = (value, true);
    }

    public bool HasOwnOrder { get; set; }

    /// <summary>
    /// Drawn, and so hit, beneath the others of its order and its kind (world or screen) whatever their depth or age:
    /// for what shares an order with a screen stack that must cover it.
    /// </summary>
    public bool IsBeneath { get; set; }

    /// <summary>Whether it draws the drawables below it, and on its own object, that have no order of their own.</summary>
    public virtual bool IsHost => false;

    /// <summary>The nearest host on its own object or above it.</summary>
    public Drawable? Host
    {
        get
        {
            // A host is found by parents and components alone, whatever is active.
            if (hostVersion != World.ShapeVersion)
                (host, hostVersion) = (FindHost(), World.ShapeVersion);
            return host;
        }
    }

    /// <summary>Its positions are pixels of the 1280x720 screen, from the lower left, rather than world units.</summary>
    public virtual bool IsOnScreen => Host?.IsOnScreen ?? false;

    /// <summary>What it covers in its object's own units. A rule of the game, so it holds with nothing drawn.</summary>
    public virtual Rect LocalBounds => default;

    public Rect Bounds
    {
        get
        {
            var m = Owner.ToWorld;
            return LocalBounds.Transformed(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));
        }
    }

    /// <summary>Whether the main camera sees any of it.</summary>
    public bool IsVisible =>
        IsLive
        && (
            IsOnScreen || (Camera.Main is { } camera && camera.Sees(Owner.Layer) && camera.ViewBounds.Overlaps(Bounds))
        );

    public abstract void Draw(DrawContext context);

    /// <summary>For what leaves its host's order: applies the fades and masks that the host would have.</summary>
    public virtual void DrawDetached(Drawable descendant, DrawContext context) => descendant.Draw(context);

    Drawable? FindHost()
    {
        for (var item = Owner; item is not null; item = item.Parent)
            foreach (var component in item.Components)
                if (component != this && component is Drawable { IsHost: true } found)
                    return found;
        return null;
    }
}
