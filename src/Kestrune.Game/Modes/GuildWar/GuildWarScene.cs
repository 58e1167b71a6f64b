namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The guild war's scene, one for all three channels: a field of five layers as wide as three pictures, a portal at
/// either edge, the player's panel and the battle controls.
/// </summary>
static class GuildWarScene
{
    const int HudOrder = 5;
    const string PortalRig = "GuildWarPortal";
    const string PadArt = "dpad";

    /// <summary>
    /// The ground's grass as it goes on below the field's foot, under each picture of the ground, and how deep: a
    /// companion's cut scene lowers the camera past the foot of the pictures.
    /// </summary>
    const string GroundBelow = "BossGroundBelow";

    const float GroundBelowDepth = 60;

    /// <summary>The layer of the ground, under which the grass goes on.</summary>
    const string GroundLayer = "First Layer";
    const float PortalScale = 34;
    const float PortalWidth = 40;
    const float PortalHeight = 140;

    /// <summary>Where the portals stand, beyond the start points and inside the walls.</summary>
    const float LeftPortalX = -1610,
        RightPortalX = 388,
        PortalY = -30;

    static readonly Vector3 CameraStart = new(0, WarField.CameraHeight, 0);

    /// <summary>The layers farthest first: where each stands, its sorting order, how much of the camera's move it follows.</summary>
    static readonly (string Name, float Depth, int Order, float Follows)[] Layers =
    [
        ("Back Layer", 900, -9, 0.7f),
        ("Third Layer", 800, -8, 0.5f),
        ("Second Layer", 700, -7, 0.3f),
        ("First Layer", 600, -6, 0),
        ("Front Layer", -900, 5, -0.15f),
    ];

    [Scene(TestStaticData.GuildWar_SceneName)]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(WarField.CameraSize, CameraStart);
        var joystick = UGUIjoystick.Create(HudOrder);
        (joystick.TouchPad.Sprite, joystick.joystick.Name) = (Art.Sprite(PadArt), PadArt);
        var controls = GuildControlScreen.Build();
        var (map, layers) = Map();
        var driver = new GuildGenerator
        {
            panelController = controls.Owner,
            Controllerjoystick = joystick.Owner,
            miniMap = new SceneObject("NoMiniMap"),
            autoPlayButtonOn = Kit.Layer().Named("NoAutoPlayOn").Add<Button>().Owner,
            autoPlayButtonOff = Kit.Layer().Named("NoAutoPlayOff").Add<Button>().Owner,
            criticalHitCanvas = Kit.Layer().Named("CriticalHitCanvas").Untouchable(),
            petCutSceneCanvas = Kit.Layer().Named("PetCutSceneCanvas").Untouchable(),
            bossMapLayers = layers,
        };
        driver.petCutSceneCanvas.Add(new Canvas { TakesTaps = false });
        // The driver stands under the player spawner, at its start, and the team comes in at its x.
        var spawner = PlayerSpawner_Photon.Create(TestStaticData.g_LeftStart).Owner;
        spawner.With(new SceneObject(nameof(GuildGenerator)).Add(driver).Owner);
        return
        [
            camera.Owner,
            map,
            Portals(),
            joystick.Owner,
            new SceneObject(nameof(EnemuData)).Add<EnemuData>().Owner,
            Ui.Canvas(
                "BattleCanvas",
                BattleScene.ControlsOrder,
                driver.criticalHitCanvas,
                driver.petCutSceneCanvas,
                controls.Owner
            ),
            UIScreenManager.Create(GuildHUDScreen.Panel).Owner,
            TopNotificationManager.Build(),
            TradeInvitations(),
            PhotonNetworkingManager.Create(),
            spawner,
        ];
    }

    /// <summary>The card on which a trade invitation that reaches the player's avatar here is shown and answered.</summary>
    static SceneObject TradeInvitations()
    {
        var listener = TradeListener.Build();
        listener.Name = "TradeInviteNotification";
        return listener;
    }

    /// <summary>Each layer is three pictures side by side, the middle one mirrored, so that their edges meet.</summary>
    static (SceneObject Map, SpriteRenderer[] Layers) Map()
    {
        var pictures = new SpriteRenderer[Layers.Length * WarField.Tiles];
        var groups = new SceneObject[Layers.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            var (name, depth, order, follows) = Layers[i];
            var group = new SceneObject(name) { LocalPosition = new Vector3(0, 0, depth) };
            group.Add(new Parallax { follows = follows });
            for (var tile = 0; tile < WarField.Tiles; tile++)
            {
                var isMirrored = tile % 2 == 1;
                var left = WarField.MapLeft + tile * WarField.TileWidth;
                var picture = new SceneObject($"{name} {tile + 1}")
                {
                    LocalPosition = new Vector3(isMirrored ? left + WarField.TileWidth : left, WarField.MapBottom, 0),
                    LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1),
                };
                pictures[i * WarField.Tiles + tile] = picture.Add(new SpriteRenderer { SortingOrder = order });
                if (name == GroundLayer)
                    picture.With(Below(order));
                group.With(picture);
            }
            groups[i] = group;
        }
        // Scaled up well beyond its pictures, the field costs a blit a pixel drawn from tiles at the window's scale.
        var map = new SceneObject("BossMap", groups);
        map.Add<TiledPictures>();
        return (map, pictures);
    }

    static SceneObject Below(int order) =>
        new SceneObject("Below") { LocalPosition = Vector3.UnitY * -GroundBelowDepth }
            .Add(new SpriteRenderer { Sprite = Art.Sprite(Bundle.MapBoss, GroundBelow), SortingOrder = order })
            .Owner;

    static SceneObject Portals()
    {
        var (left, right) = (
            Portal("LeftPortal", LeftPortalX, isLeft: true),
            Portal("RightPortal", RightPortalX, false)
        );
        var portals = new SceneObject("Portals", BattleScene.RootOf(left.Owner), BattleScene.RootOf(right.Owner));
        portals.Add(new PortalManager { m_LeftPortal = left, m_RightPortal = right });
        return portals;
    }

    static Rig Portal(string name, float x, bool isLeft)
    {
        var portal = new SceneObject(name) { LocalPosition = new Vector3(x, PortalY, 5) };
        portal.Add(
            new BoxCollider
            {
                Size = new Vector3(PortalWidth, PortalHeight, 400),
                Center = Vector3.UnitY * PortalHeight / 2,
            }
        );
        portal.Add(new GuildWarsPoratl { m_bLeft = isLeft });
        var art = new SceneObject("Art")
        {
            LocalScale = new Vector3(isLeft ? -PortalScale : PortalScale, PortalScale, 1),
        };
        var rig = art.Add(
            new Rig
            {
                Data = Art.Load<RigData>(PortalRig),
                Loop = true,
                SortingOrder = -1,
            }
        );
        portal.With(art);
        return rig;
    }
}
