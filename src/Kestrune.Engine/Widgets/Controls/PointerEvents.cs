namespace Kestrune.Engine.Widgets.Controls;

/// <summary>Lets a template bind handlers to presses on any object, on a canvas or in the world.</summary>
public sealed class PointerEvents : Component, IPressHandler
{
    public Signal Down { get; } = new();
    public Signal Up { get; } = new();
    public Signal Exit { get; } = new();
    public Signal Tapped { get; } = new();

    public void OnPointerDown(Pointer pointer) => Down.Raise();

    public void OnPointerUp(Pointer pointer) => Up.Raise();

    public void OnPointerExit(Pointer pointer) => Exit.Raise();

    public void OnTap(Pointer pointer) => Tapped.Raise();
}
