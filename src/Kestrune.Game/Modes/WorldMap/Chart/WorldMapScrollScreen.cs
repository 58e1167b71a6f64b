using static Kestrune.Game.Modes.Stages.Field.MapManager;

namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>The area's scenery, drifting by behind its map.</summary>
public sealed class WorldMapScrollScreen : Component
{
    const float xAxisSize = Display.Width;
    const float WrapDistance = 1.6f * Display.Width;
    const float LongestStep = 1;

    /// <summary>Enough to cover the screen until the layer wraps.</summary>
    const int Copies = 3;

    /// <summary>Back to front, in pixels a second.</summary>
    static readonly (ELayer Layer, float Speed)[] Drifts =
    [
        (ELayer.BACK, 3),
        (ELayer.THIRD, 6),
        (ELayer.SECOND, 11),
        (ELayer.FIRST, 18),
        (ELayer.FRONT, 26),
    ];

    [Bound]
    public SceneObject[] layers;

    public SceneObject Layers()
    {
        layers = Kit.Many(Drifts.Length, i => Ui.Box($"{Drifts[i].Layer}", [.. Kit.Many(Copies, Copy)]));
        return Kit.Layer([.. layers, Ui.Fill("Shade", Palette.Scrim with { A = 0.25f }).Stretched()]).Named("Scenery");

        // A hair wider than the step, so that no seam opens between two.
        static Image Copy(int index) => Kit.Picture(null).Sized(xAxisSize + 1, Display.Height).At(index * xAxisSize, 0);
    }

    public void ShowArea(int area)
    {
        MapManager.Instance.InitMapImage(area);
        foreach (var (layer, drift) in layers.Zip(Drifts))
        foreach (var copy in layer.GetAllInChildren<Image>())
            copy.Sprite = MapManager.Instance.GetLayerSprite(drift.Layer, area);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var x = layers[i].Box.Offset.X - Math.Min(Drifts[i].Speed * Clock.Delta, LongestStep);
            layers[i].At(-x >= WrapDistance ? x + xAxisSize : x, 0);
        }
    }
}
