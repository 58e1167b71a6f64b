namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Keeps the five layer pictures of each map that has been asked for.</summary>
public sealed class MapManager : Singleton<MapManager>
{
    public enum ELayer
    {
        FIRST,
        SECOND,
        THIRD,
        BACK,
        FRONT,
        END,
    }

    static readonly string[] m_dicLayerName =
    [
        "{0}_1st layer",
        "{0}_2nd layer",
        "{0}_3rd layer",
        "{0}_back layer",
        "{0}_front layer",
    ];

    readonly Dictionary<(ELayer Layer, int Map), Sprite?> m_dicLayer = [];

    public static string GetMapBundleURL(int map) => map > GameManager.MAX_OLDMAP ? Bundle.StageMap : Bundle.WorldMap;

    public void InitMapImage(int map)
    {
        if (GetLayerSprite(ELayer.FIRST, map) is not null)
            return;
        for (var layer = ELayer.FIRST; layer < ELayer.END; layer++)
            m_dicLayer[(layer, map)] = LayerPicture(layer, map);
    }

    /// <summary>A layer's picture of a map, straight from its bundle.</summary>
    public static Sprite? LayerPicture(ELayer layer, int map) =>
        Art.Sprite(GetMapBundleURL(map), string.Format(m_dicLayerName[(int)layer], map));

    /// <summary>A map's picture for the row that stands where a stage begins.</summary>
    public static Sprite? StandingPicture(int map) => Art.Sprite(GetMapBundleURL(map), $"{map}_2nd layer B");

    /// <summary>The ground of a map's first layer as it goes on below the picture's foot.</summary>
    public static Sprite? BelowGroundPicture(int map) => Art.Sprite(GetMapBundleURL(map), $"{map}_ground below");

    /// <summary>None until the map has been loaded.</summary>
    public Sprite? GetLayerSprite(ELayer layer, int map) => m_dicLayer.GetValueOrDefault((layer, map));

    /// <summary>The map of the highest stage open to the player is loaded as the manager is made.</summary>
    protected override void OnCreated() => InitMapImage(WorldMapUtility.GetAvailStage() / GameManager.MAX_STAGE + 1);
}

public static class WorldMapUtility
{
    public static int GetAvailStage() => GameInformation.StageAvailable;
}
