namespace Kestrune.Engine.Widgets.Controls;

public sealed class Button : Control
{
    public Button() => PressedScale = 0.96f;

    /// <summary>Give one button another's to have them share it.</summary>
    public Signal Clicked { get; set; } = new();

    /// <summary>Shown by the button's image in place of its own sprite.</summary>
    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>It acts as the finger comes down rather than when it lifts, as the controls of a fight must.</summary>
    public bool ActsOnPress { get; set; }

    public Image Image => Require<Image>();

    /// <summary>The first label on or under it.</summary>
    public Label Caption =>
        Owner.GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no caption.");

    internal Sprite? StateSprite =>
        !Interactable ? DisabledSprite
        : IsPressed ? PressedSprite
        : null;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (ActsOnPress && IsUsable)
            Clicked.Raise();
    }

    protected override void Operate(Pointer pointer)
    {
        if (!ActsOnPress)
            Clicked.Raise();
    }
}
