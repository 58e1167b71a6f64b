namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Dresses the stage's layers as the run's mode wants them.</summary>
public sealed class Forest_BackgroundScroll : Component
{
    [Bound]
    public SceneObject firstLayer;

    public readonly Dictionary<MapManager.ELayer, SpriteRenderer[]> layer = [];

    public void Dress(int map)
    {
        MapManager.Instance.InitMapImage(map);
        Texture[] nearer = [];
        foreach (var (kind, tiles) in layer.OrderByDescending(row => row.Value[0].SortingOrder))
        {
            var picture = MapManager.Instance.GetLayerSprite(kind, map);
            foreach (var tile in tiles)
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

    public override void Init(Forest_BackgroundScroll scenery) =>
        scenery.Dress(dayMap[DailyDungeonData.Instance.selectDay - 1]);
}

public sealed class Forest_BackgroundScroll_ChaosGate : Forest_BackgroundScroll_Method
{
    public override void Init(Forest_BackgroundScroll scenery)
    {
        Place("ChaosGate Map", new Vector3(64.2f, -3.4f, 0), order: -1)?.LocalScale = new Vector3(1.187293f, 1.3f, 1);
        Place("ChaosGate Castle", new Vector3(4, -5, -0.1f), order: -1)?.Tag = "Castle";
        Place("ChaosGate_Portal", new Vector3(125, 5, 0), order: 0);

        SceneObject? Place(string name, Vector3 position, int order)
        {
            var piece = TemplateRegistry.Find(name)?.Instantiate(scenery.firstLayer);
            piece.IfExists()?.LocalPosition = position;
            piece.IfExists()?.Get<Drawable>()?.SortingOrder = order;
            return piece;
        }
    }
}
