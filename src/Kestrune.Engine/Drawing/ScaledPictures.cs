namespace Kestrune.Engine.Drawing;

/// <summary>While it is enabled, the display draws large pictures from copies at the window's scale.</summary>
public sealed class ScaledPictures : Component
{
    protected override void OnEnabled() => Display.ScalesPictures = true;

    protected override void OnDisabled() => Display.ScalesPictures = false;
}
