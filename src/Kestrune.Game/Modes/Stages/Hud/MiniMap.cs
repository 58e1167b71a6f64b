namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>
/// The strip that shows where the monsters are. It rides along high above the main camera, with a camera of its own
/// that sees only the markers; each of those keeps to the x of what it stands for.
/// </summary>
public sealed class MiniMap : MonoSingleton<MiniMap>
{
    public const int Layer = 10;

    const float Height = 100;
    const float PixelsPerUnit = 8;
    const float HeroDepth = -1;

    static readonly Rect Viewport = new(408, 667, 288, 40);

    SceneObject? heroMarker;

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
        var hero = Marker("player icon").Owner.Named("HeroMarker");
        hero.LocalPosition = Vector3.UnitZ * HeroDepth;
        var strip = new SceneObject(
            nameof(MiniMap),
            Ui.Canvas("MiniMapFrame", order, frame),
            new SceneObject("MiniMapCamera").Add(lens),
            hero
        );
        strip.LocalPosition = Vector3.UnitY * Height;
        return strip.Add(new MiniMap { heroMarker = hero });
    }

    public static SpriteRenderer Marker(string sprite) =>
        new SceneObject(sprite) { Layer = Layer }.Add(
            new SpriteRenderer { Sprite = Art.Sprite(Bundle.Forest, sprite) }
        );

    /// <summary>Marks a monster of which the master has told.</summary>
    public void AddMonset(SceneObject tr)
    {
        var marker = TemplateRegistry
            .Get(Forest_MiniMap.Template)
            .Instantiate(Position with { X = tr.Position.X }, tr.LocalAngles, Owner);
        marker.Name = tr.Name;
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
        if (heroMarker.Exists() && PlayerController.playerController.IfExists() is { } hero)
            heroMarker.Position = heroMarker.Position with { X = hero.Position.X };
    }
}
