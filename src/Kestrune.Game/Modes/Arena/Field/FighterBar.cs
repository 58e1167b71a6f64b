namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// The short red bar over another fighter's head, a player's copy or a bot. It sits in a dark rim, so that it reads
/// over the light floor as well as over the wall.
/// </summary>
public static class FighterBar
{
    const float Width = 124;
    const float Height = 20;
    const float Rim = 5;
    const float Scale = 0.02f;

    /// <summary>Its first child is the fill, hidden until the fighter is known to be another's.</summary>
    public static SceneObject Build(float height = 0)
    {
        var fill = Kit.Gauge(Palette.Health, Height).Named("Fill").Wide(Width);
        fill.Padding = Rim;
        fill.Owner.LocalScale = new Vector3(Scale);
        var bar = Ui.Box("HpBar", fill).At(0, height).Hidden();
        bar.LocalPosition = Over(height);
        bar.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = false });
        return bar;
    }

    /// <summary>
    /// Where the bar hangs over the fighter's feet. It is drawn as deep as the floor that it is seen against, so that
    /// a fighter standing behind, whose face it would cross, is drawn over it; its own fighter stands in front of it.
    /// </summary>
    public static Vector3 Over(float height) => new(0, height, ArenaBounds.DepthOf(height) - ArenaBounds.DepthOf(0));
}
