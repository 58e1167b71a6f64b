namespace Kestrune.Engine.Input;

/// <summary>
/// Finds what is under a screen point, front to back in the one sorting order. Images stop a tap. A rig, a sprite, a
/// collider or a bare box does only if its own object handles presses or drags.
/// </summary>
public static class HitTest
{
    static readonly List<Collider> colliders = [];

    public static SceneObject? At(Vector2 point) => At(point, pressed: null);

    /// <param name="pressed">
    /// A figure in the world that a finger is holding: others that walk in front of it meanwhile are looked through, so
    /// that they do not take its tap. A screen opened over it still covers it.
    /// </param>
    public static SceneObject? At(Vector2 point, SceneObject? pressed)
    {
        if (!Display.Screen.Contains(point))
            return null;
        var sorted = Display.Sorted();
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (Probe(sorted[i], point) is { } hit && !PassesInFront(hit, pressed))
                return hit;
        foreach (var collider in World.FindAll(colliders))
            if (
                collider.IsLive
                && HandlesPointers(collider.Owner)
                && IsInWorldView(collider.Owner)
                && Covers(collider, point)
                && !PassesInFront(collider.Owner, pressed)
            )
                return collider.Owner;
        return null;
    }

    /// <summary>The object whose handlers a press here would reach.</summary>
    public static SceneObject? PressTargetAt(Vector2 point) => PointerRouter.Nearest<IPressHandler>(At(point));

    /// <summary>Whether a press at this point lands on the object, on a part of it, or on the control that it is part of.</summary>
    public static bool Reaches(SceneObject item, Vector2 point) =>
        At(point) is { } hit
        && (
            hit.IsUnder(item)
            || (
                PointerRouter.Nearest<IPressHandler>(hit) is { } target
                && target == PointerRouter.Nearest<IPressHandler>(item)
            )
        );

    static SceneObject? Probe(Drawable drawable, Vector2 point)
    {
        var item = drawable.Owner;
        if (drawable is not Canvas && !HandlesPointers(item) && drawable is not Graphic { TakesTaps: true })
            return null;
        if (!drawable.IsOnScreen && Camera.Main?.Sees(item.Layer) != true)
            return null;
        if (!AncestorsAdmit(item, point))
            return null;
        if (drawable is Canvas canvas)
            return Search(item, point, canvas.ScreenToWorld(point));
        return IsHit(item, point, item.ScreenToWorld(point)) ? item : null;
    }

    static SceneObject? Search(SceneObject item, Vector2 point, Vector3 world)
    {
        if (
            item.Get<CanvasGroup>() is { IsLive: true, BlocksTaps: false }
            || item.Get<Canvas>() is { TakesTaps: false }
        )
            return null;
        if (item.Get<Mask>() is not { IsLive: true } || item.Box.Contains(world))
            for (var i = item.Children.Count - 1; i >= 0; i--)
                if (WidgetPainter.IsInline(item[i]) && Search(item[i], point, world) is { } hit)
                    return hit;
        return IsHit(item, point, world) ? item : null;
    }

    static bool IsHit(SceneObject item, Vector2 point, Vector3 world)
    {
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Graphic { IsLive: true, TakesTaps: true })
                return item.Box.Contains(world);
        if (item.Get<Image>() is not null || !HandlesPointers(item))
            return false;
        if (item.Get<Box>() is { } box)
            return box.Contains(world);
        if (item.Get<Collider>() is { } collider)
            return collider.IsLive && Covers(collider, point);
        return item.Get<Drawable>() is { IsLive: true } drawable && drawable.Bounds.Contains(world.XY);
    }

    /// <summary>What is lifted out of its canvas is still cut by the masks above it, and hidden with that canvas.</summary>
    static bool AncestorsAdmit(SceneObject item, Vector2 point)
    {
        for (var above = item.Parent; above is not null; above = above.Parent)
            if (
                above.Get<Canvas>() is { Enabled: false }
                || (above.Get<Mask>() is { IsLive: true } && !above.Box.Contains(above.ScreenToWorld(point)))
            )
                return false;
        return true;
    }

    static bool Covers(Collider collider, Vector2 point) => collider.Covers(collider.Owner.ScreenToWorld(point).XY);

    static bool IsInWorldView(SceneObject item) =>
        item.GetInParents<Canvas>() is null && Camera.Main?.Sees(item.Layer) == true;

    static bool PassesInFront(SceneObject hit, SceneObject? pressed) =>
        pressed is not null
        && PointerRouter.Nearest<IPressHandler>(hit) != pressed
        && IsFigure(hit)
        && IsFigure(pressed);

    static bool IsFigure(SceneObject item) => item.GetInParents<Canvas>() is null;

    static bool HandlesPointers(SceneObject item) =>
        PointerRouter.Has<IPressHandler>(item) || PointerRouter.Has<IDragHandler>(item);
}
