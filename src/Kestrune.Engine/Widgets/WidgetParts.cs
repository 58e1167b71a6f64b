using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Widgets;

/// <summary>
/// What drawing an object as a widget asks of its components: its canvas, mask and button, which of them it draws as
/// part of its tree and which apply looks. The painter asks it of every widget in every frame, and components seldom
/// change, so it is found again only when they do.
/// </summary>
struct WidgetParts
{
    // Components beyond as many as a mask has bits are found by a search of them all, as they are when nothing is kept.
    const int MostMarked = sizeof(ulong) * 8;

    // The object's components version when found; an object's versions start above the zero of parts never found.
    int version;
    Canvas? canvas;
    Mask? mask;
    Button? button;

    // Of its components, by place, those that are drawables hosting nothing and those that apply looks.
    ulong drawables,
        looks;

    public bool HasLooks { get; private set; }

    public bool HasDrawables { get; private set; }

    /// <summary>Whether its components are searched for what it draws and its looks, rather than read by place.</summary>
    public bool Searches { get; private set; }

    // A component destroyed with its object stays in the list, so it is tested as a search would test it.
    public readonly Canvas? Canvas => canvas.Exists() ? canvas : null;

    public readonly Mask? Mask => mask.Exists() ? mask : null;

    public readonly Button? Button => button.Exists() ? button : null;

    public static ref readonly WidgetParts Of(SceneObject item)
    {
        ref var parts = ref item.WidgetParts;
        if (parts.version != item.ComponentsVersion || !Canvas.KeepsWidgetParts)
            parts.Find(item);
        return ref parts;
    }

    /// <summary>Draws, in component order, those of its own drawables that are live and have no order of their own.</summary>
    public readonly void DrawOwn(SceneObject item, DrawContext context, Color tint)
    {
        var components = item.Components;
        if (Searches)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Drawable { IsLive: true, IsHost: false, HasOwnOrder: false } drawable)
                    WidgetPainter.DrawOne(drawable, context, tint);
            return;
        }
        for (var marked = drawables; marked != 0; marked &= marked - 1)
            if (
                Unsafe.As<Drawable>(components[BitOperations.TrailingZeroCount(marked)]) is
                { IsLive: true, HasOwnOrder: false } drawable
            )
                WidgetPainter.DrawOne(drawable, context, tint);
    }

    /// <summary>Applies, in component order, the fades of its live groups and the looks of its live controls.</summary>
    public readonly void ApplyLooks(SceneObject item, DrawContext context, ref Color tint)
    {
        var components = item.Components;
        if (Searches)
        {
            foreach (var component in components)
                ApplyLook(component, context, ref tint);
            return;
        }
        for (var marked = looks; marked != 0; marked &= marked - 1)
            ApplyLook(components[BitOperations.TrailingZeroCount(marked)], context, ref tint);
    }

    static void ApplyLook(Component component, DrawContext context, ref Color tint)
    {
        if (component is CanvasGroup { IsLive: true } group)
            context.Alpha *= group.Alpha;
        else if (component is Control { IsLive: true } control)
            control.ApplyLook(context, ref tint);
    }

    void Find(SceneObject item)
    {
        var components = item.Components;
        this = new WidgetParts
        {
            version = item.ComponentsVersion,
            Searches = !Canvas.KeepsWidgetParts || components.Count > MostMarked,
        };
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Exists())
                continue;
            var bit = i < MostMarked ? 1UL << i : 0;
            switch (component)
            {
                case Canvas found:
                    canvas ??= found;
                    break;
                case Drawable found:
                    HasDrawables = true;
                    if (!found.IsHost)
                        drawables |= bit;
                    break;
                case Mask found:
                    mask ??= found;
                    break;
                case CanvasGroup or Control:
                    HasLooks = true;
                    looks |= bit;
                    button ??= component as Button;
                    break;
            }
        }
    }
}
