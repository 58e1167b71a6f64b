/*
 * Draws widgets depth first: DrawTree applies an object's looks, draws its own drawables and then,
 * through DrawChildren, its inline children, which so lie over it. DrawLifted starts in the middle
 * of a tree instead, and has Inherit apply what the ancestors would have. The view and alpha
 * travel in the shared context, while the tint is handed down by value.
 */
namespace Kestrune.Engine.Widgets;

/// <summary>Walks a canvas's tree, applying groups, masks and the looks of controls on the way down.</summary>
static class WidgetPainter
{
    /// <summary>
    /// Below any count that Save returns, so it can't be taken for one.
    /// </summary>
    const int NotSaved = -1;

    public static void DrawTree(SceneObject item, DrawContext context, Color tint) =>
        DrawTree(item, in WidgetParts.Of(item), context, tint);

    static void DrawTree(SceneObject item, in WidgetParts parts, DrawContext context, Color tint)
    {
        // Looks change these for this subtree alone. Under an alpha of 0.5, a group of 0.5 draws
        // at 0.25, and the next sibling must start from 0.5 again.
        var (view, alpha) = (context.View, context.Alpha);
        if (parts.HasLooks)
            parts.ApplyLooks(item, context, ref tint);
        if (context.Alpha > 0)
        {
            if (parts.HasDrawables)
                parts.DrawOwn(item, context, tint);
            DrawChildren(item, parts.Mask, context, tint);
        }
        (context.View, context.Alpha) = (view, alpha);
    }

    /// <summary>Draws something that has an order of its own as its ancestors would have it.</summary>
    public static void DrawLifted(Drawable lifted, DrawContext context)
    {
        // Saved before Inherit, which may have clipped already when it returns false.
        var saved = context.Canvas.Save();
        var tint = Color.White;
        // A canvas starts from its parent because DrawTree applies its owner's looks itself: from
        // the owner, a fade of 0.5 would count twice. DrawOne applies none, so other drawables
        // start from their owner.
        if (Inherit(lifted is Canvas ? lifted.Owner.Parent : lifted.Owner, context, ref tint))
        {
            if (lifted is Canvas)
                DrawTree(lifted.Owner, context, tint);
            else
                DrawOne(lifted, context, tint);
        }
        context.Canvas.RestoreToCount(saved);
    }

    /// <summary>Whether a child is drawn, and hit, as part of its parent's canvas.</summary>
    public static bool IsInline(SceneObject child) => child.Active && IsInline(in WidgetParts.Of(child));

    static bool IsInline(in WidgetParts parts) => parts.Canvas is null or { Enabled: true, HasOwnOrder: false };

    static void DrawChildren(SceneObject item, Mask? mask, DrawContext context, Color tint)
    {
        var saved = NotSaved;
        if (mask is { IsLive: true })
        {
            saved = context.Canvas.Save();
            mask.Clip(context);
        }
        foreach (var child in item.Children)
        {
            if (!child.Active)
                continue;
            // Found once for both the test and the drawing.
            ref readonly var parts = ref WidgetParts.Of(child);
            if (IsInline(in parts))
                DrawTree(child, in parts, context, tint);
        }
        if (saved != NotSaved)
            context.Canvas.RestoreToCount(saved);
    }

    internal static void DrawOne(Drawable drawable, DrawContext context, Color tint)
    {
        if (drawable is Graphic graphic)
            graphic.Draw(context, tint);
        else
            drawable.Draw(context);
    }

    static bool Inherit(SceneObject? item, DrawContext context, ref Color tint)
    {
        if (item is null)
            return true;
        ref readonly var parts = ref WidgetParts.Of(item);
        // The call for the parent comes before this object's own looks and mask, so they apply
        // from the root down.
        if (parts.Canvas is { Enabled: false } || !Inherit(item.Parent, context, ref tint))
            return false;
        if (parts.HasLooks)
            parts.ApplyLooks(item, context, ref tint);
        if (parts.Mask is { IsLive: true } mask)
            mask.Clip(context);
        return context.Alpha > 0;
    }
}
