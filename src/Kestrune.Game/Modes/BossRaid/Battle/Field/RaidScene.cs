namespace Kestrune.Game.Modes.BossRaid.Battle.Field;

/// <summary>
/// The raid's scene: the forest clearing of five layers, a camera that sees 520 by 292 of its pixels, the boss's panel,
/// the other members' rows and the controls.
/// </summary>
public static class RaidScene
{
    /// <summary>Over the field's figures, effects and bars. Canvases of one order lie as listed, so the screens come last.</summary>
    const int HudOrder = 5;
    const int Rows = 4;
    const float RowWidth = 220;
    const float PanelWidth = 520;

    /// <summary>The boss's panel, in screen pixels from the top centre.</summary>
    const float PanelTop = 84,
        PanelHeight = 90,
        PanelSide = 12;

    /// <summary>Where the HUD's top row ends, in screen pixels from the top: under the hero's card and the purse.</summary>
    const float TopRowBottom = 124;

    /// <summary>
    /// The other members' rows hang on the right, under the top row, since a party's own panel takes the left.
    /// </summary>
    const float TeamTop = TopRowBottom + 12;

    static readonly Vector3 CameraStart = new(RaidField.CameraLeast, 0);

    /// <summary>Beyond the field on every side, and deep enough for whatever stands on it.</summary>
    static readonly Vector3 TriggerCentre = new(360, 100, 0),
        TriggerSize = new(1400, 1000, 4000);

    /// <summary>Where each layer's lower left corner lies, a margin beyond what the camera can see.</summary>
    static readonly Vector2 MapCorner = new(-140, -RaidField.GroundBelow);

    /// <summary>The layers farthest first: where each stands, its sorting order, and its name.</summary>
    static readonly (string Name, float Depth, int Order)[] Layers =
    [
        ("Back Layer", 900, -9),
        ("Third Layer", 800, -8),
        ("Second Layer", 700, -7),
        ("First Layer", 600, -6),
        ("Front Layer", -900, 5),
    ];

    /// <summary>A duel that the device fights alone stands in the same clearing, under its own driver.</summary>
    [Scene(Scenes.ForestBoss)]
    static SceneObject[] Build() => DuelStart.IsMarked ? DuelField.Build() : BuildRaid();

    static SceneObject[] BuildRaid()
    {
        var camera = Camera.CreateMain(RaidField.CameraSize, CameraStart);
        CameraShake.AddTo(camera);
        var joystick = UGUIjoystick.Create(HudOrder);
        var controls = ControllerScreenRaid.Build();
        var autoPlay = Forest_AutoPlay.Build().Pinned(Anchor.TopRight, -14, -88);
        autoPlay.SetActive(false);
        var (map, layers) = Map();
        var driver = new BossGenerator
        {
            panelController = controls,
            miniMap = new SceneObject("MiniMap"),
            autoPlayButtonOn = autoPlay.autoPlayOnButton,
            autoPlayButtonOff = autoPlay.autoPlayOffButton,
            criticalHitCanvas = Kit.Layer().Named("CriticalHitCanvas").Untouchable(),
            petCutSceneCanvas = Kit.Layer().Named("PetCutSceneCanvas").Untouchable(),
            bossMapLayers = layers,
            teamInfo = TeamRows(),
            bossInfo = BossPanel(),
        };
        driver.petCutSceneCanvas.Add(new Canvas { TakesTaps = false });
        return
        [
            camera,
            map,
            joystick,
            new SceneObject(nameof(BossGenerator)).Add(driver),
            Ui.Canvas("BattleCanvas", BattleScene.ControlsOrder, driver.petCutSceneCanvas, controls),
            Ui.Canvas("RaidPanels", HudOrder, driver.criticalHitCanvas, autoPlay, driver.teamInfo, driver.bossInfo),
            UIScreenManager.Create(ForestHUDScreen.Panel),
            TopNotificationManager.Build(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(Vector3.Zero),
            SkillTrigger(),
        ];
    }

    /// <summary>Over the whole field: each of a skill's blows that comes out lets every monster be struck by it again.</summary>
    static SceneObject SkillTrigger() =>
        new SceneObject(nameof(SkillColliderTrigger)) { LocalPosition = TriggerCentre }
            .Add(new BoxCollider { Size = TriggerSize })
            .Owner.Add<SkillColliderTrigger>()
            .Owner;

    /// <summary>The clearing's five layers, which a driver fills with the raid map's pictures.</summary>
    public static (SceneObject Map, SpriteRenderer[] Layers) Clearing() => Map();

    /// <summary>Each layer is one picture, its lower left corner at the field's origin.</summary>
    static (SceneObject Map, SpriteRenderer[] Layers) Map()
    {
        var scroll = new BossBackgroundScroll();
        var objects = new SceneObject[Layers.Length];
        var pictures = new SpriteRenderer[Layers.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            var (name, depth, order) = Layers[i];
            pictures[i] = new SceneObject(name) { LocalPosition = new Vector3(MapCorner, depth) }.Add(
                new SpriteRenderer { SortingOrder = order }
            );
            objects[i] = pictures[i].Owner;
        }
        (scroll.backLayer, scroll.thirdLayer, scroll.secondLayer) = (objects[0], objects[1], objects[2]);
        (scroll.firstLayer, scroll.frontLayer) = (objects[3], objects[4]);
        var map = new SceneObject("BossMap", objects).Add(scroll).Owner;
        // Scaled up well beyond its pictures, the clearing costs a blit a pixel drawn from tiles at the window's scale.
        map.Add<TiledPictures>();
        return (map, pictures);
    }

    /// <summary>A row for each other member: the name, and beneath it the HP that its owner tells.</summary>
    static SceneObject TeamRows()
    {
        var rows = Kit.Many(
            Rows,
            i =>
            {
                var name = Kit.Label(Style.HudSmall).Named("Name").Aligned(Anchor.Left).Sized(RowWidth - 20, 26);
                name.RichText = false;
                var hp = Kit.Gauge(Palette.Health, 12).Named("Hp").Sized(RowWidth - 20, 12);
                hp.Fill = 1;
                var row = Kit.Glass(name, hp).Spaced(2).Padded(new Insets(10, 6, 10, 8)).Sized(RowWidth, 60);
                row.Owner.Name = $"Member{i + 1}";
                row.SetActive(false);
                return row.Owner;
            }
        );
        return Kit.Column(rows).Spaced(6).Named("TeamInfo").Pinned(Anchor.TopRight, -12, -TeamTop).Owner;
    }

    /// <summary>The boss's name over its HP, hidden until it comes.</summary>
    static SceneObject BossPanel()
    {
        var bar = Kit.Gauge(Palette.Health, 22).Named("BossHp").Sized(PanelWidth - 24, 22);
        bar.Fill = 1;
        var title = Kit.Label("Spirit Reaver", Style.Hud with { Color = Palette.Gold }).Named("BossName");
        var left = Kit.Label("0", Style.HudSmall).Named("HpLeft");
        var slash = Kit.Label("/", Style.HudSmall).Named("Slash");
        var whole = Kit.Label("0", Style.HudSmall).Named("HpWhole");
        var inner = Ui.Box("Inner", bar.Owner, title.Owner, left.Owner, slash.Owner, whole.Owner).Sized(PanelWidth, 70);
        bar.Pinned(Anchor.Bottom, 0, 8);
        title.Pinned(Anchor.Top, -120, -4);
        left.Aligned(Anchor.Right).Sized(110, 28).Pinned(Anchor.Top, 120, -6);
        slash.Pinned(Anchor.Top, 184, -6);
        whole.Aligned(Anchor.Left).Sized(110, 28).Pinned(Anchor.Top, 248, -6);
        var panel = Kit.Glass(inner)
            .Named("BossInfo")
            .Sized(PanelWidth + 2 * PanelSide, PanelHeight)
            .Pinned(Anchor.Top, 0, -PanelTop);
        panel.SetActive(false);
        return panel.Owner;
    }
}
