namespace Kestrune.Game.Player.Appearance;

public static class RendererExtensions
{
    /// <summary>Whether any of its bounds lie in the camera's view.</summary>
    public static bool IsVisibleFrom(this Drawable renderer, Camera? camera) =>
        camera.Exists() && camera.ViewBounds.Overlaps(renderer.Bounds);
}
