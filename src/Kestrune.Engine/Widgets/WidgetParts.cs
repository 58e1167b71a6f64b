namespace Kestrune.Engine.Widgets;

/// <summary>
/// What drawing an object as a widget asks of its components: its canvas and mask, and whether it has looks to apply
/// or drawables of its own to draw. The painter asks it of every widget in every frame, and components seldom change, so it is
/// found again only when they do.
/// </summary>
struct WidgetParts
{
    // The object's components version when found; an object's versions start above the zero of parts never found.
    int version;
    Canvas? canvas;
    Mask? mask;

    public bool HasLooks { get; private set; }

    public bool HasDrawables { get; private set; }

    // A component destroyed with its object stays in the list, so it is tested as a search would test it.
    public readonly Canvas? Canvas => canvas.Exists() ? canvas : null;

    public readonly Mask? Mask => mask.Exists() ? mask : null;

    public static ref readonly WidgetParts Of(SceneObject item)
    {
        ref var parts = ref item.WidgetParts;
        if (parts.version != item.ComponentsVersion || !Canvas.KeepsWidgetParts)
            parts.Find(item);
        return ref parts;
    }

    void Find(SceneObject item)
    {
        this = new WidgetParts { version = item.ComponentsVersion };
        foreach (var component in item.Components)
        {
            if (!component.Exists())
                continue;
            switch (component)
            {
                case Canvas found:
                    canvas ??= found;
                    break;
                case Drawable:
                    HasDrawables = true;
                    break;
                case Mask found:
                    mask ??= found;
                    break;
                case CanvasGroup or Control:
                    HasLooks = true;
                    break;
            }
        }
    }
}
