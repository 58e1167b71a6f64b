namespace Kestrune.Engine.Widgets.Controls;

/// <summary>A widget that the player operates. Its pressed and disabled looks cover everything under it, and only change drawing.</summary>
public abstract class Control : Component, IPressHandler
{
    /// <summary>How a control that cannot be operated is drawn, unless it says otherwise.</summary>
    public static readonly Color DimmedWhenDisabled = new(0.55f, 0.55f, 0.6f);

    [NotCopied]
    Pointer? heldBy;

    public bool Interactable { get; set; } = true;
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.86f);
    public Color DisabledTint { get; set; } = DimmedWhenDisabled;
    public float PressedScale { get; set; } = 1;

    /// <summary>Live, interactable, and in no group that is not.</summary>
    public bool IsUsable => IsLive && Interactable && CanvasGroup.AllowsInteraction(Owner);

    public bool IsPressed => heldBy is { IsDown: true, IsOverPressed: true } && Interactable;

    public virtual void OnPointerDown(Pointer pointer) => heldBy = IsUsable ? pointer : null;

    public virtual void OnPointerUp(Pointer pointer) => heldBy = null;

    void IPressHandler.OnTap(Pointer pointer)
    {
        if (IsUsable)
            Operate(pointer);
    }

    protected virtual void Operate(Pointer pointer) { }

    protected override void OnDisabled() => heldBy = null;

    internal void ApplyLook(DrawContext context, ref Color tint)
    {
        if (!Interactable)
            tint *= DisabledTint;
        if (!IsPressed)
            return;
        tint *= PressedTint;
        var center = Vector2.Transform(Get<Box>()?.Rect.Center ?? default, Owner.DrawMatrix);
        context.View = Matrix3x2.CreateScale(PressedScale, center) * context.View;
    }
}
