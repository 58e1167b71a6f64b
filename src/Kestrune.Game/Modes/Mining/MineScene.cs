/*
 * Builds the gathering scene for both looks from one layout, with MineLook.Current deciding only
 * the scenery pictures and which drifting life is named. Build puts together the camera, the
 * driver object, the lobby, the backdrop and the colliders, then the joystick, chat, network and
 * player spawner. Backdrop turns each row of Layers into a strip of repeated pictures with a
 * Parallax, while Bounds closes the walk with solid boxes. Heights are measured from
 * HubAvatars.Ground, so the scenery, floor, camera and spawn point move together if it changes.
 */
namespace Kestrune.Game.Modes.Mining;

/// <summary>The cave and the jungle: one long floor under five layers of scenery, with drifting life along it.</summary>
static class MineScene
{
    const float CameraSize = 6;
    /// <summary>
    /// Comes to 4 units above the ground, since 6 - 2 = 4.
    /// </summary>
    const float CameraHeight = HubAvatars.Ground + CameraSize - 2;
    const float PixelsPerUnit = 48;
    /// <summary>
    /// About 26.67 units, the width of a 1280-pixel picture at 48 pixels to the unit.
    /// </summary>
    const float TileWidth = 1280 / PixelsPerUnit;
    const int Tiles = 5;

    /// <summary>Back to front, each with the share of the camera's moves that it follows.</summary>
    static readonly (string Name, float Follows, int Order)[] Layers =
    [
        ("back", 0.95f, -10),
        ("3rd", 0.75f, -8),
        ("2nd", 0.45f, -7),
        ("1st", 0, -6),
        ("front", -0.2f, -1),
    ];

    // The life that drifts about, at each place along the floor.
    static readonly Vector3[] GroupPlaces =
    [
        new(-6, HubAvatars.Ground + 2, 8),
        new(14, HubAvatars.Ground + 2, 8),
        new(34, HubAvatars.Ground + 2, 8),
        new(54, HubAvatars.Ground + 2, 8),
    ];

    [Scene(Scenes.Mine)]
    static SceneObject[] Build()
    {
        // The look is read once, so ProductionManager.Jungle must be set before the scene is
        // built; the portal does so as the player chooses.
        var look = MineLook.Current;
        var camera = Camera.CreateMain(CameraSize, new Vector3(0, CameraHeight, -20));
        var driver = new SceneObject(nameof(ProductionManager));
        driver.Add<ProductionManager>();
        driver.Add<PhotonMine>();
        driver.Add<ProductionStart>();
        var stamina = Ui.Canvas("StaminaCanvas");
        stamina.TakesTaps = false;
        var lobby = new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = new SceneObject("TradeListener") }
        );
        // Just one of the two name lists is filled: the cave's life goes in as world animations,
        // the jungle's as local ones. Both share the same places.
        var ambient = new SceneObject(nameof(AnimationManager)).Add(
            new AnimationManager
            {
                worldAnimName = look.Jungle ? [] : look.Ambient,
                LocalAnimName = look.Jungle ? look.Ambient : [],
                World_Group_Pos = GroupPlaces,
                Local_Group_Pos = GroupPlaces,
            }
        );
        return
        [
            new SceneObject("CameraParent", camera),
            new SceneObject(
                "MineWorld",
                driver,
                lobby,
                lobby.tradeListener,
                ambient,
                new SceneObject(nameof(ProductionEffectAnimation)).Add<ProductionEffectAnimation>(),
                Backdrop(look.Backdrop),
                Bounds()
            ),
            UGUIjoystick.Create(),
            UIScreenManager.Create(),
            stamina,
            TopNotificationManager.Build(),
            ChatUI.Create(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(new Vector3(0, HubAvatars.Ground, 0)),
        ];
    }

    /// <summary>The scenery of a stage area, drawn far and wide.</summary>
    public static SceneObject Backdrop(int area) =>
        new(
            "Scenery",
            [
                .. Layers.Select(layer =>
                {
                    // The name doubles as the sprite's key: area 5 with the layer "back" gives
                    // "5_back layer".
                    var row = new SceneObject($"{area}_{layer.Name} layer")
                    {
                        LocalPosition = Vector3.UnitY * (HubAvatars.Ground + 5.5f),
                    };
                    var sprite = Art.Sprite(Bundle.WorldMap, $"{area}_{layer.Name} layer");
                    // Tiles start one place left of the origin, at about -26.65, 0, 26.65, 53.29
                    // and 79.94. Each step is 0.02 short of a full width, so neighbours overlap
                    // slightly and no gap shows between them.
                    for (var tile = 0; tile < Tiles; tile++)
                        row.With(
                            new SceneObject("Picture")
                            {
                                LocalPosition = new Vector3((tile - 1) * (TileWidth - 0.02f), 0, 10),
                            }.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = layer.Order })
                        );
                    return row.Add(new Parallax { follows = layer.Follows });
                }),
            ]
        );

    /// <summary>
    /// The floor's centre lies 1 below the ground and it is 2 thick, so its top is exactly the
    /// ground. It runs from -30 to 90, past both walls. Each wall is 2 wide and set 1 outward,
    /// which puts its inner face on the bound itself.
    /// </summary>
    static SceneObject Bounds() =>
        new(
            "Bounds",
            Solid("Floor", new Vector3(30, HubAvatars.Ground - 1, 0), new Vector3(120, 2, 40)),
            Solid("LeftWall", new Vector3(PortalWindowBounds.Left - 1, 0, 0), new Vector3(2, 20, 40)),
            Solid("RightWall", new Vector3(PortalWindowBounds.Right + 1, 0, 0), new Vector3(2, 20, 40))
        );

    static SceneObject Solid(string name, Vector3 center, Vector3 size) =>
        new SceneObject(name) { LocalPosition = center }.Add(new BoxCollider { Size = size, Solid = true });

    /// <summary>The ends of the walk that the portal sets.</summary>
    static class PortalWindowBounds
    {
        /// <summary>
        /// Equal to the portal's Char_Min_X and Char_Max_X; change them together, or the walls and
        /// the hero's movement limits part.
        /// </summary>
        public const float Left = -13.33f;
        public const float Right = 74.4f;
    }
}
