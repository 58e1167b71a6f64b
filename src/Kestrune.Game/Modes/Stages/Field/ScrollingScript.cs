namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Makes a stage's road endless: a tile that has fallen behind jumps to the other end of its layer.</summary>
public sealed class ScrollingScript : Singleton<ScrollingScript>
{
    const int FighterPlaces = 3;

    public readonly BackgroundLayers layer = new();

    /// <summary>The distance from one tile to the next.</summary>
    public float value = 20;

    ScrollingScript_Method? m_pScrollingScript;

    /// <summary>The layers drift at their own speeds, so each wraps when its own end comes into view.</summary>
    public void MoveBackground()
    {
        foreach (var (_, tiles) in layer.Named)
            if (IsSeen(tiles[^1]))
                SetPosition(tiles, 0, tiles.Count - 1, plus: true);
            else if (IsSeen(tiles[0]))
                SetPosition(tiles, tiles.Count - 1, 0, plus: false);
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
    }

    protected override void OnFirstFrame() => m_pScrollingScript = ScrollingScript_Method.GetScrollingScriptType();

    protected override void OnUpdate() => m_pScrollingScript?.Run(this);

    static bool IsSeen(SceneObject tile) => tile["Picture"].Require<SpriteRenderer>().IsVisibleFrom(Camera.Main);

    /// <summary>Lines a tile's decoration up with it.</summary>
    static SceneObject SetAnimPosition(SceneObject tile)
    {
        var decoration = tile.Parent![0][tile.SiblingIndex - 1];
        decoration.LocalPosition = decoration.LocalPosition with { X = tile.LocalPosition.X };
        return decoration;
    }

    void SetPosition(List<SceneObject> tiles, int SetIndex, int refIndex, bool plus)
    {
        var tile = tiles[SetIndex];
        var jump = Vector3.UnitX * (tiles[refIndex].LocalPosition.X + (plus ? value : -value) - tile.LocalPosition.X);
        tile.LocalPosition += jump;
        // Fighters are not carried along, so their places mean the same on every client.
        for (var place = 0; place < FighterPlaces && tiles == layer.FirstLayer; place++)
            tile[place].LocalPosition -= jump;
        SetAnimPosition(tile);
        tiles.RemoveAt(SetIndex);
        tiles.Insert(refIndex, tile);
    }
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
