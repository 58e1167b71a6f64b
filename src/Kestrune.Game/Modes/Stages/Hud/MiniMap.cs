namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>
/// The strip that shows where the monsters and the heroes are. It rides along high above the main camera and looks
/// down, with a camera of its own that sees only the markers: each monster's keeps to its x on the strip's one line,
/// and each hero's lies flat at his feet, which the strip sees from above on the same line.
/// </summary>
public sealed class MiniMap : MonoSingleton<MiniMap>
{
    public const int Layer = 10;

    /// <summary>The strip's camera, which a companion's cut scene finds by this name.</summary>
    public const string CameraName = "MiniMap Camera";

    /// <summary>The size of every marker: its pictures are drawn narrow and low, to come out round at this size.</summary>
    public static readonly Vector3 MarkerScale = new(415.1419f, 840.0125f, 0);

    /// <summary>Where the spawner puts a new marker, among the markers of the monsters it made.</summary>
    public static readonly Vector3 SpawnedMarkerPlace = new(0, 100, 2100);

    /// <summary>The height on the strip of every marker, and the depth of one made from another member's report.</summary>
    public const float MarkerLine = 62;
    public const float MarkerDepth = 300;

    /// <summary>The depth that a marker's place is reported at and taken up in by the other members.</summary>
    public const float ReportedDepth = 2100;

    const float Height = 100;
    const float PixelsPerUnit = 8;

    /// <summary>It looks straight down: its up is the world's depth, and what lies flat faces it.</summary>
    static readonly Vector3 LookingDown = new(90, 0, 0);

    // The strip stands back by its line, so that the line comes to the depth that the heroes walk at.
    static readonly Vector3 Place = new(0, Height, -MarkerLine);

    // The spawner's markers stand under a parent of their own, placed so that their place comes to the strip's line.
    static readonly Vector3 SpawnedMarkersParent = new Vector3(0, MarkerLine, MarkerDepth) - SpawnedMarkerPlace;

    static readonly Rect Viewport = new(408, 667, 288, 40);

    /// <summary>The parent of the markers that the spawner makes.</summary>
    [Bound]
    public SceneObject spawnedMarkers;

    /// <summary>How many monsters it is to show, and how many have been counted onto it.</summary>
    public int MonsterCount { get; set; }
    public int MIniMapMonster { get; set; }

    /// <summary>The markers, in the order of their making.</summary>
    public List<SceneObject> MiniMonster { get; } = [];

    public static MiniMap Build(int order)
    {
        var track = Ui.Fill("Track", Palette.Gold with { A = 0.45f }, 1.5f).Sized(Viewport.Width - 8, 3);
        var frame = Ui.Image("Frame", Frames.Pill)
            .Sized(Viewport.Width + 24, Viewport.Height)
            .Pinned(Anchor.BottomLeft, Viewport.X - 12, Viewport.Y)
            .Holding(track)
            .Untouchable();
        var lens = new Camera
        {
            Size = Viewport.Height / PixelsPerUnit / 2,
            Viewport = Viewport,
            LayerMask = 1 << Layer,
            Background = Color.Clear,
            SortingOrder = order,
        };
        var screen = Ui.Canvas("MiniMapFrame", order, frame);
        // The frame is drawn on the screen, which the strip's turn must leave upright.
        screen.Owner.LocalAngles = -LookingDown;
        var markers = new SceneObject("MiniMapMarkers") { LocalPosition = SpawnedMarkersParent };
        var strip = new SceneObject(
            nameof(MiniMap),
            screen,
            new SceneObject(CameraName) { LocalPosition = Vector3.UnitY * MarkerLine }.Add(lens),
            markers
        )
        {
            LocalPosition = Place,
            LocalAngles = LookingDown,
        };
        return strip.Add(new MiniMap { spawnedMarkers = markers });
    }

    public static SpriteRenderer Marker(string sprite) =>
        new SceneObject(sprite) { Layer = Layer, LocalScale = MarkerScale }.Add(
            new SpriteRenderer { Sprite = Art.Sprite(Bundle.Forest, sprite) }
        );

    /// <summary>
    /// A hero's marker, which his avatar carries at his feet and lays flat, so that only the strip, looking down, sees
    /// it; it lies over the monsters' markers.
    /// </summary>
    public static SceneObject HeroIcon()
    {
        var icon = Marker("player icon");
        icon.SortingOrder = 1;
        return icon.Owner.Named("PlayerIcon");
    }

    /// <summary>Marks a monster of which the master has told, at its x on the strip's line, facing as it faces.</summary>
    public void AddMonset(SceneObject tr)
    {
        var marker = TemplateRegistry.Get(Forest_MiniMap.Template).Instantiate(Position, default, Owner);
        marker.Name = tr.Name;
        marker.LocalScale = MarkerScale;
        marker.Position = tr.Position with { Z = MarkerDepth };
        marker.LocalPosition = marker.LocalPosition with { Y = MarkerLine, Z = MarkerDepth };
        marker.LocalAngles = tr.LocalAngles;
        MiniMonster.Add(marker);
    }

    public IEnumerator PartiMinimap()
    {
        while (BattleScene.IsStage)
        {
            if (MIniMapMonster > MonsterCount)
            {
                Log.Error("MiniMap class :: MonsterCount < MIniMapMonster");
                yield break;
            }
            MIniMapMonster = Math.Min(MIniMapMonster + 1, MonsterCount);
            yield return Wait.RealSeconds(1);
        }
    }

    protected override void OnFirstFrame() => SetActive(!BattleScene.IsDailyDungeon);

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Position = Position with { X = camera.Position.X };
    }
}
