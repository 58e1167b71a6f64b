namespace Kestrune.Engine.Widgets;

/// <summary>Walks a canvas's tree, applying groups, masks and the looks of controls on the way down.</summary>
static class WidgetPainter
{
    const int NotSaved = -1;

    public static void DrawTree(SceneObject item, DrawContext context, Color tint)
    {
        var (view, alpha) = (context.View, context.Alpha);
        ref readonly var parts = ref WidgetParts.Of(item);
        if (parts.HasLooks)
            ApplyLooks(item, context, ref tint);
        if (context.Alpha > 0)
        {
            if (parts.HasDrawables)
                DrawOwn(item, context, tint);
            DrawChildren(item, parts.Mask, context, tint);
        }
        (context.View, context.Alpha) = (view, alpha);
    }

    /// <summary>Draws something that has an order of its own as its ancestors would have it.</summary>
    public static void DrawLifted(Drawable lifted, DrawContext context)
    {
        var saved = context.Canvas.Save();
        var tint = Color.White;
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
    public static bool IsInline(SceneObject child) =>
        child.Active && WidgetParts.Of(child).Canvas is null or { Enabled: true, HasOwnOrder: false };

    static void DrawOwn(SceneObject item, DrawContext context, Color tint)
    {
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Drawable { IsLive: true, IsHost: false, HasOwnOrder: false } drawable)
                DrawOne(drawable, context, tint);
    }

    static void DrawChildren(SceneObject item, Mask? mask, DrawContext context, Color tint)
    {
        var saved = NotSaved;
        if (mask is { IsLive: true })
        {
            saved = context.Canvas.Save();
            mask.Clip(context);
        }
        foreach (var child in item.Children)
            if (IsInline(child))
                DrawTree(child, context, tint);
        if (saved != NotSaved)
            context.Canvas.RestoreToCount(saved);
    }

    static void DrawOne(Drawable drawable, DrawContext context, Color tint)
    {
        if (drawable is Graphic graphic)
            graphic.Draw(context, tint);
        else
            drawable.Draw(context);
    }

    static void ApplyLooks(SceneObject item, DrawContext context, ref Color tint)
    {
        foreach (var component in item.Components)
            if (component is CanvasGroup { IsLive: true } group)
                context.Alpha *= group.Alpha;
            else if (component is Control { IsLive: true } control)
                control.ApplyLook(context, ref tint);
    }

    static bool Inherit(SceneObject? item, DrawContext context, ref Color tint)
    {
        if (item is null)
            return true;
        ref readonly var parts = ref WidgetParts.Of(item);
        if (parts.Canvas is { Enabled: false } || !Inherit(item.Parent, context, ref tint))
            return false;
        if (parts.HasLooks)
            ApplyLooks(item, context, ref tint);
        if (parts.Mask is { IsLive: true } mask)
            mask.Clip(context);
        return context.Alpha > 0;
    }
}
