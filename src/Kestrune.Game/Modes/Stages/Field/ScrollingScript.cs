namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Makes a stage's road endless: a tile that has fallen behind jumps to the other end of its layer.</summary>
public sealed class ScrollingScript : Singleton<ScrollingScript>
{
    const int FighterPlaces = 3;

    public readonly BackgroundLayers layer = new();

    /// <summary>The distance from one tile to the next.</summary>
    public float value = 20;

    ScrollingScript_Method? m_pScrollingScript;

    /// <summary>
    /// The layers stand still and move as one: when the ground's last tile comes into view, the leftmost tile of each
    /// layer goes to the right end, and when its first does, the rightmost goes to the left end.
    /// </summary>
    public void MoveBackground()
    {
        var ground = layer.FirstLayer;
        var last = ground.Count - 1;
        if (IsSeen(ground[last]))
            SetPosition(0, last, plus: true);
        else if (IsSeen(ground[0]))
            SetPosition(last, 0, plus: false);
        else
            return;
        SortLayer();
    }

    /// <summary>Gives every tile the current map's moving decoration, where the map has one.</summary>
    public void Animation()
    {
        foreach (var (name, tiles) in layer.Named)
        {
            if (TemplateRegistry.Find($"{GameInformation.map}_{name}") is not { } decoration)
                continue;
            foreach (var tile in tiles)
                decoration.Instantiate(SetAnimPosition(tile));
        }
        // The standing row's decorations stay where the scene put them, with its tiles.
        if (TemplateRegistry.Find($"{GameInformation.map}_{nameof(layer.SecondLayerB)}") is { } standing)
            foreach (var tile in layer.SecondLayerB)
                standing.Instantiate(tile.Parent![0][tile.SiblingIndex - 1]);
    }

    protected override void OnFirstFrame() => m_pScrollingScript = ScrollingScript_Method.GetScrollingScriptType();

    protected override void OnUpdate() => m_pScrollingScript?.Run(this);

    static bool IsSeen(SceneObject tile) => tile["Picture"].Require<SpriteRenderer>().IsVisibleFrom(Camera.Main);

    /// <summary>Lines a tile's decoration up with it.</summary>
    static SceneObject SetAnimPosition(SceneObject tile) => SetAnimPosition(tile, tile.SiblingIndex - 1);

    /// <summary>Lines up the decoration of that number with the tile that it belongs to, in the tile's layer.</summary>
    static SceneObject SetAnimPosition(SceneObject tr, int iCnt)
    {
        var row = tr.Parent!;
        var decoration = row[0][iCnt];
        decoration.LocalPosition = decoration.LocalPosition with { X = row[iCnt + 1].LocalPosition.X };
        return decoration;
    }

    void SetPosition(int SetIndex, int refIndex, bool plus)
    {
        var offset = plus ? value : -value;
        foreach (var (_, tiles) in layer.Named)
        {
            var (tile, reference) = (tiles[SetIndex], tiles[refIndex]);
            var z = tiles == layer.FirstLayer ? reference.LocalPosition.Z : tile.Parent!.LocalPosition.Z;
            var jump = new Vector3(reference.LocalPosition.X + offset, tile.LocalPosition.Y, z) - tile.LocalPosition;
            tile.LocalPosition += jump;
            // Kept: the ground's tile goes without the fighters that hang under it. Carried along, a monster left
            // behind the hero would leap the whole road ahead of him, in sight, and stand at another place on this
            // client than on the others (fault: a plainly wrong result).
            for (var place = 0; place < FighterPlaces && tiles == layer.FirstLayer; place++)
                tile[place].LocalPosition -= jump;
        }
        for (var iCnt = 0; iCnt < layer.FirstLayer.Count; iCnt++)
            foreach (var (_, tiles) in layer.Named)
                SetAnimPosition(tiles[0], iCnt);
    }

    /// <summary>Every list from left to right again, the tile that moved among them.</summary>
    void SortLayer()
    {
        foreach (var (_, tiles) in layer.Named)
            tiles.Sort(LeftFirst);
    }

    static readonly Comparison<SceneObject> LeftFirst = static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X);
}

/// <summary>The tiles of each layer, from left to right.</summary>
public sealed class BackgroundLayers
{
    public readonly List<SceneObject> BackLayer = [],
        ThirdLayer = [],
        SecondLayer = [],
        FrontLayer = [];

    /// <summary>The segments of the ground. Fighters hang under their first three children.</summary>
    public readonly List<SceneObject> FirstLayer = [];

    /// <summary>The row that stands where the stage begins, behind the second: it neither goes round nor is sorted.</summary>
    public readonly List<SceneObject> SecondLayerB = [];

    public BackgroundLayers() =>
        Named = [
            (nameof(BackLayer), BackLayer),
            (nameof(FirstLayer), FirstLayer),
            (nameof(SecondLayer), SecondLayer),
            (nameof(ThirdLayer), ThirdLayer),
            (nameof(FrontLayer), FrontLayer),
        ];

    public (string Name, List<SceneObject> Tiles)[] Named { get; }
}

/// <summary>Whether a mode's scenery wraps. The chaos gate and the daily dungeon are closed fields.</summary>
public abstract class ScrollingScript_Method
{
    public static ScrollingScript_Method? GetScrollingScriptType() =>
        GameInformation.forestType switch
        {
            GameInformation.ForestType.FOREST => new ScrollingScript_Forest(),
            GameInformation.ForestType.CHAOSGATE => new ScrollingScript_ChaosGate(),
            GameInformation.ForestType.DAILYDUNGEON => new ScrollingScript_DailyDungeon(),
            _ => null,
        };

    public virtual void Run(ScrollingScript scenery) { }
}

public sealed class ScrollingScript_Forest : ScrollingScript_Method
{
    public override void Run(ScrollingScript scenery) => scenery.MoveBackground();
}

public sealed class ScrollingScript_ChaosGate : ScrollingScript_Method;

public sealed class ScrollingScript_DailyDungeon : ScrollingScript_Method;
