namespace Kestrune.Engine.Drawing;

/// <summary>While it is enabled, the display draws large pictures on whole pixels, from tiles at the window's scale.</summary>
public sealed class TiledPictures : Component
{
    protected override void OnEnabled() => Display.TilesPictures = true;

    protected override void OnDisabled() => Display.TilesPictures = false;
}
