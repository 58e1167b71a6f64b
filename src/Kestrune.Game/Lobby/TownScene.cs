namespace Kestrune.Game.Lobby;

/// <summary>The town: one street, with the portal at its left end and the smithy at its right.</summary>
static class TownScene
{
    const float CameraSize = 6;

    /// <summary>Puts the lower edge of the view on that of the street's picture.</summary>
    const float CameraHeight = HubAvatars.Ground + CameraSize - 2;

    /// <summary>What stands back from the street is drawn smaller, so that roofs and sky show.</summary>
    const float SetBack = 0.72f;
    const float PortalX = -6.6f;
    const float LeftWall = -8;
    const float BuildingFoot = HubAvatars.Ground + 1.1f;
    const int BuildingOrder = -3;
    const int PropOrder = -2;

    /// <summary>Back to front, each with the share of the camera's moves that it follows.</summary>
    static readonly (string Name, float Follows, float Scale, int Order)[] Layers =
    [
        ("back", 0.95f, 0.82f, -9),
        ("3rd", 0.75f, 0.82f, -8),
        ("2nd", 0.45f, 0.82f, -7),
        ("1st", 0, 1, -6),
        ("front", -0.2f, 1, -1),
    ];

    static readonly (string Name, float X)[] Buildings =
    [
        ("Barracks", 1.4f),
        ("Inn", 14),
        ("Shop", 22.4f),
        ("Smithy", 31),
    ];

    static readonly (string Name, float X)[] Props =
    [
        ("Bush", -10.2f),
        ("Bush", 5.2f),
        ("Fountain", 7.8f),
        ("Notice Board", 11.2f),
        ("Lamp", 18.3f),
        ("Crate", 25.9f),
        ("Barrel", 26.8f),
        ("Bush", 35.6f),
    ];

    /// <summary>A contact area that stands clear of the floor and reaches every depth at which someone walks.</summary>
    public static BoxCollider Area(float width) =>
        new() { Size = new Vector3(width, 2, 40), Center = Vector3.UnitY * 2 };

    [Scene("Lobby")]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(CameraSize, new Vector3(PlayerControllerLobby.Min_X, CameraHeight, -20));
        var stamina = Ui.Canvas("StaminaCanvas");
        stamina.TakesTaps = false;
        var driver = new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = new SceneObject("TradeListener") }
        );
        var manager = new SceneObject(nameof(LobbyManager)).Add<LobbyManager>();
        manager.Owner.Add<LobbyNotificationHandler>();
        _ = FireBasePush.Instance;
        return
        [
            new SceneObject("CameraParent", camera),
            new SceneObject("LobbyWorld", manager, driver, driver.tradeListener, Street(), Gate(), Townsfolk.Build())
            {
                Tag = TagNames.LOBBY_WORLD_STRING,
            },
            UGUIjoystick.Create(),
            UIScreenManager.Create(LobbyHUDScreen.Panel),
            stamina,
            StaminaTimer.Create(),
            TopNotificationManager.Build(),
            ChatUI.Create(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(new Vector3(0, HubAvatars.Ground, 0)),
        ];
    }

    static SceneObject Street() =>
        new(
            "Street",
            [
                .. Layers.Select(layer => Backdrop(layer.Name, layer.Follows, layer.Scale, layer.Order)),
                Picture("Tree", -10, BuildingFoot + 0.3f, BuildingOrder - 1),
                Picture("Tree", 35.8f, BuildingFoot + 0.3f, BuildingOrder - 1),
                Picture("Bunting", 7.6f, BuildingFoot + 4.4f, BuildingOrder - 1),
                .. Buildings.Select(building => Picture(building.Name, building.X, BuildingFoot, BuildingOrder)),
                .. Props.Select(prop => Picture(prop.Name, prop.X, BuildingFoot - 0.2f, PropOrder)),
                Solid("Floor", new Vector3(10, HubAvatars.Ground - 1, 0), new Vector3(80, 2, 40)),
                Solid("Wall", new Vector3(LeftWall - 1, 0, 0), new Vector3(2, 20, 40)),
            ]
        );

    static SceneObject Gate()
    {
        var arch = Picture("Portal", PortalX, HubAvatars.Ground + 0.6f, PropOrder).Named("Portal SkeletonData");
        var swirl = Show(Art.Sprite(Bundle.Lobby, "Town Portal Swirl"), new Vector3(0, 4.15f, -1), PropOrder);
        swirl.Add<PortalSwirl>();
        arch.Add(Area(width: 1));
        return arch.With(swirl).Add<Portal>();
    }

    static SceneObject Backdrop(string name, float follows, float scale, int order)
    {
        const float Width = 1280f / 48,
            AboveFeet = 5.5f;

        var layer = new SceneObject($"Town_{name} layer")
        {
            LocalPosition = Vector3.UnitY * (HubAvatars.Ground + AboveFeet * scale),
            LocalScale = new Vector3(scale, scale, 1),
        };
        var sprite = Art.Sprite(Bundle.Lobby, layer.Name);
        // The copies overlap by a hair, so that no seam opens between them.
        for (var copy = 0; copy < 3; copy++)
            layer.With(Show(sprite, new Vector3(copy * (Width - 0.02f), 0, 0), order));
        return layer.Add(new Parallax { follows = follows });
    }

    static SceneObject Picture(string name, float x, float y, int order)
    {
        var picture = Show(Art.Sprite(Bundle.Lobby, $"Town {name}"), new Vector3(x, y, 10), order).Named(name);
        picture.LocalScale = new Vector3(SetBack, SetBack, 1);
        return picture;
    }

    static SceneObject Show(Sprite? sprite, Vector3 position, int order) =>
        new SceneObject("Picture") { LocalPosition = position }.Add(
            new SpriteRenderer { Sprite = sprite, SortingOrder = order }
        );

    static SceneObject Solid(string name, Vector3 center, Vector3 size) =>
        new SceneObject(name) { LocalPosition = center }.Add(new BoxCollider { Size = size, Solid = true });

    sealed class PortalSwirl : Component
    {
        const float DegreesPerSecond = -50;

        protected override void OnUpdate() => Owner.LocalAngles = Vector3.UnitZ * (Clock.Time * DegreesPerSecond % 360);
    }
}
