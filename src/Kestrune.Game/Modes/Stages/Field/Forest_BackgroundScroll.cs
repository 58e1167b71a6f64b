namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Dresses the stage's layers as the run's mode wants them.</summary>
public sealed class Forest_BackgroundScroll : Component
{
    [Bound]
    public SceneObject firstLayer;

    public readonly Dictionary<MapManager.ELayer, SpriteRenderer[]> layer = [];

    /// <summary>The renderers of the row that stands where the stage begins.</summary>
    public readonly List<SpriteRenderer> standing = [];

    /// <summary>Under each renderer of the ground, in the same order, the ground's continuation below its foot.</summary>
    public readonly List<SpriteRenderer> belowGround = [];

    /// <summary>Gives the first renderers of each layer, as many as <paramref name="tiles"/>, a map's pictures.</summary>
    public void Dress(int map, int tiles = int.MaxValue)
    {
        MapManager.Instance.InitMapImage(map);
        Paint(kind => MapManager.Instance.GetLayerSprite(kind, map), tiles);
        PaintBelow(MapManager.BelowGroundPicture(map), tiles);
        PaintStanding(MapManager.StandingPicture(map), tiles);
    }

    public void PaintStanding(Sprite? picture, int tiles = int.MaxValue)
    {
        foreach (var tile in standing.Take(tiles))
            tile.Sprite = picture;
    }

    public void PaintBelow(Sprite? picture, int tiles = int.MaxValue)
    {
        foreach (var below in belowGround.Take(tiles))
            below.Sprite = picture;
    }

    /// <summary>Each layer's first renderers get its picture, hidden where the nearer layers' pictures are solid.</summary>
    public void Paint(Func<MapManager.ELayer, Sprite?> pictureOf, int tiles = int.MaxValue)
    {
        Texture[] nearer = [];
        foreach (var (kind, renderers) in layer.OrderByDescending(row => row.Value[0].SortingOrder))
        {
            var picture = pictureOf(kind);
            foreach (var tile in renderers.Take(tiles))
                (tile.Sprite, tile.HiddenBy) = (picture, nearer);
            if (picture is not null)
                nearer = [.. nearer, picture.Texture];
        }
    }

    protected override void OnFirstFrame() => Forest_BackgroundScroll_Method.GetBackgroundScrollType()?.Init(this);
}

public abstract class Forest_BackgroundScroll_Method
{
    public static Forest_BackgroundScroll_Method? GetBackgroundScrollType() =>
        GameInformation.forestType switch
        {
            GameInformation.ForestType.FOREST => new Forest_BackgroundScroll_Forest(),
            GameInformation.ForestType.CHAOSGATE => new Forest_BackgroundScroll_ChaosGate(),
            GameInformation.ForestType.DAILYDUNGEON => new Forest_BackgroundScroll_DailyDungeon(),
            _ => null,
        };

    public abstract void Init(Forest_BackgroundScroll scenery);
}

public sealed class Forest_BackgroundScroll_Forest : Forest_BackgroundScroll_Method
{
    public override void Init(Forest_BackgroundScroll scenery) =>
        scenery.Dress(int.Parse(GameInformation.map["Map".Length..]));
}

public sealed class Forest_BackgroundScroll_DailyDungeon : Forest_BackgroundScroll_Method
{
    static readonly int[] dayMap = [8, 9, 10, 1, 11, 6];

    /// <summary>The renderers of each layer that take the day's pictures; the scene lists first those its camera sees.</summary>
    const int DressedTiles = 3;

    public override void Init(Forest_BackgroundScroll scenery)
    {
        scenery.Dress(dayMap[DailyDungeonData.Instance.selectDay - 1], DressedTiles);
        if (scenery.Owner.Get<ScrollingScript>() is not { } scroll)
            return;
        // The tiles stay, as they reach past both stops' views; the ground that the fighters stand on moves to the
        // camera's stops.
        foreach (var segment in scroll.layer.FirstLayer)
        foreach (var place in Enum.GetValues<FollowLayerManager.EFollowLayer>())
            segment[$"{place}"].LocalPosition += Vector3.UnitX * PlayerController_Camera_DailyDungeon.FieldShift;
    }
}

public sealed class Forest_BackgroundScroll_ChaosGate : Forest_BackgroundScroll_Method
{
    // The pieces' places under the first layer, and the map's stretch.
    static readonly Vector3 MapPlace = new(64.2f, -3.4f, 0);
    static readonly Vector3 MapScale = new(1.187293f, 1.3f, 1);
    static readonly Vector3 CastlePlace = new(4, -ChaosGateScenery.CastleDepth, -0.1f);
    static readonly Vector3 PortalPlace = new(125, 5, 0);

    /// <summary>The rift stands on the ground where the monsters come from, unstretched, whatever the map piece's place.</summary>
    const float RiftX = 94;

    const float WallX = 84;

    /// <summary>
    /// The gate's tiles never wrap, and the field runs from the castle to the rift, well right of a stage's start: every
    /// layer moves this far right, so that each reaches from the castle's end to the rift's.
    /// </summary>
    const float FieldShift = 50;

    /// <summary>The layers keep the scene's own pictures, the ruins' dusk.</summary>
    public override void Init(Forest_BackgroundScroll scenery)
    {
        if (scenery.Owner.Get<ScrollingScript>() is { } scroll)
            StretchToRift(scroll.layer);
        if (Place(ChaosGateScenery.Map, MapPlace).IfExists() is { } map)
        {
            map.LocalScale = MapScale;
            var rift = map[0];
            rift.LocalScale = new Vector3(1 / MapScale.X, 1 / MapScale.Y, 1);
            rift.LocalPosition = new Vector3(
                (RiftX - MapPlace.X) / MapScale.X,
                (BattleScene.GroundY - MapPlace.Y) / MapScale.Y,
                0
            );
        }
        Place(ChaosGateScenery.Castle, CastlePlace);
        Place(ChaosGateScenery.Portal, PortalPlace);
        Place(ChaosGateScenery.Wall, new Vector3(WallX, BattleScene.GroundY, 0));

        static void StretchToRift(BackgroundLayers layers)
        {
            foreach (var tile in layers.Named.SelectMany(row => row.Tiles).Concat(layers.SecondLayerB))
                tile.LocalPosition += Vector3.UnitX * FieldShift;
            // The fighters' holders stay where they were, so that nobody on the ground moves with it.
            foreach (var segment in layers.FirstLayer)
            foreach (var place in Enum.GetValues<FollowLayerManager.EFollowLayer>())
                segment[$"{place}"].LocalPosition -= Vector3.UnitX * FieldShift;
        }

        SceneObject? Place(string name, Vector3 at)
        {
            if (TemplateRegistry.Find(name) is not { } piece)
                return null;
            var placed = piece.Instantiate(scenery.firstLayer);
            placed.LocalPosition = at;
            return placed;
        }
    }
}
