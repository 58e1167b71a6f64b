namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// The pieces of the chaos gate's field: the castle on the left, the rift on the right, the wall before it, and the
/// portal beyond the field's far end.
/// </summary>
public static class ChaosGateScenery
{
    public const string Castle = "ChaosGate Castle";
    public const string Map = "ChaosGate Map";
    public const string Portal = "ChaosGate_Portal";
    public const string Wall = "ChaosGate Wall";
    public const string CastleTag = "Castle";

    /// <summary>Behind the fighters, in front of the scenery.</summary>
    const int PieceOrder = -1;

    /// <summary>The portal's picture, level with the scenery's tiles.</summary>
    const int PortalOrder = 0;

    /// <summary>The castle's piece stands this far below the ground, which its building stands on.</summary>
    public const float CastleDepth = 5;

    // The castle's object stands at its right face, which monsters walk to; the building reaches back from it.
    static readonly Vector3 CastleArt = new(-5.6f, CastleDepth + BattleScene.GroundY, 0);
    static readonly Vector3 CastleReach = new(6, 8, 40);
    static readonly Vector3 CastleReachCentre = CastleArt + new Vector3(2.6f, 4, 0);

    const float WallWidth = 1;
    const float WallHeight = 20;

    [Template(Castle, Bundle.ChaosGate)]
    static SceneObject BuildCastle()
    {
        var art = new SceneObject("Castle") { LocalPosition = CastleArt };
        art.Add(
            new Rig
            {
                Data = Art.Load<RigData>(Castle),
                AnimationName = AnimationNames.CHAOSGATE_CASTLE_100,
                SortingOrder = PieceOrder,
            }
        );
        var castle = new SceneObject(Castle, art) { Tag = CastleTag };
        castle.Add(new BoxCollider { Size = CastleReach, Center = CastleReachCentre });
        return castle.Add<ChaosGateCastle>();
    }

    /// <summary>The rift, as the piece's first child, which the field may move and stretch inside the piece.</summary>
    [Template(Map, Bundle.ChaosGate)]
    static SceneObject BuildMap()
    {
        var rig = new Rig { Data = Art.Load<RigData>(Map), SortingOrder = PieceOrder };
        var map = new SceneObject(Map, new SceneObject("Rift").Add(rig).Owner);
        return map.Add(new ChaosGateMap { m_pMapAnimation = rig }).Owner;
    }

    [Template(Portal, Bundle.ChaosGate)]
    static SceneObject BuildPortal() =>
        new SceneObject(Portal)
            .Add(new SpriteRenderer { Sprite = Art.Sprite(Bundle.ChaosGate, Portal), SortingOrder = PortalOrder })
            .Owner;

    [Template(Wall, Bundle.ChaosGate)]
    static SceneObject BuildWall() =>
        new SceneObject(Wall)
            .Add(
                new BoxCollider
                {
                    Size = new Vector3(WallWidth, WallHeight, 40),
                    Center = Vector3.UnitY * WallHeight / 2,
                }
            )
            .Owner.Add<ChaosGateWall>()
            .Owner;
}

/// <summary>The rift's endless swirl.</summary>
public sealed class ChaosGateMap : Component
{
    const string Loop = "animation";

    [Bound]
    public Rig m_pMapAnimation;

    protected override void OnFirstFrame() => m_pMapAnimation.Play(Loop, loop: true);
}

/// <summary>The way from a finished defence straight back to the gate's forecourt, where the next one is chosen.</summary>
public sealed class ChaosGateEntrance : Component
{
    // The load comes in at the frame's end, taking this button away before it can be tapped again.
    public void OnClick() => SceneLoader.Load(Scenes.ChaosGate);
}
