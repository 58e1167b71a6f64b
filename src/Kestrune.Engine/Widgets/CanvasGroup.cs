namespace Kestrune.Engine.Widgets;

/// <summary>Fades or switches off everything on and under its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, its controls still stop taps but do not act on them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, taps pass through to what is behind.</summary>
    public bool BlocksTaps { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? item) =>
        item is null
        || (item.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(item.Parent));
}

/// <summary>Cuts drawing and taps under its object to the object's box.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    internal void Clip(DrawContext context)
    {
        context.Place(Owner);
        Shapes.Clip(context.Canvas, Owner.Box.Rect, CornerRadius);
    }
}
