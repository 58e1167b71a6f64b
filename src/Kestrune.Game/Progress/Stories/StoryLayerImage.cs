using static Kestrune.Game.Modes.Stages.Field.MapManager;

namespace Kestrune.Game.Progress.Stories;

/// <summary>The scenery of the story's area.</summary>
public sealed class StoryLayerImage : Component
{
    /// <summary>How far the layers reach beyond the screen, so that a shake shows no edge.</summary>
    const float Bleed = 4;

    static readonly ELayer[] BackToFront = [ELayer.BACK, ELayer.THIRD, ELayer.SECOND, ELayer.FIRST, ELayer.FRONT];

    [Bound]
    public Image[] layers;

    /// <summary>The area whose scenery it shows; none for the story's own.</summary>
    public int area;

    public static StoryLayerImage Build(int area = 0) =>
        Kit.Part<StoryLayerImage>(s =>
        {
            s.area = area;
            return Kit.Layer([.. s.layers = Kit.Many(BackToFront.Length, _ => Kit.Picture(null).Stretched(-Bleed))]);
        });

    protected override void OnCreated()
    {
        var area = this.area > 0 ? this.area : StoryGenerator.Area;
        MapManager.Instance.InitMapImage(area);
        foreach (var (image, layer) in layers.Zip(BackToFront))
            image.Sprite = MapManager.Instance.GetLayerSprite(layer, area);
    }
}
