namespace Kestrune.Game.Lobby;

/// <summary>The town: one street, with the portal at its left end, and the smithy and the mine's gate at its right.</summary>
static class TownScene
{
    const float CameraSize = 6;

    /// <summary>Puts the lower edge of the view on that of the street's picture.</summary>
    const float CameraHeight = HubAvatars.Ground + CameraSize - 2;

    /// <summary>The camera's parent stands where the skill demo puts it back, so that every demo zooms alike.</summary>
    const float CameraParentHeight = PlayerSkillPreview.CameraParentHeight;

    const float PortalX = -6.6f;
    const float MineGateX = 34.4f;
    const float LeftWall = -8;

    /// <summary>The stamina line stands over the town's screens.</summary>
    const int StaminaOrder = 3;

    /// <summary>A contact area that stands clear of the floor and reaches every depth at which someone walks.</summary>
    public static BoxCollider Area(float width) =>
        new() { Size = new Vector3(width, 2, 40), Center = Vector3.UnitY * 2 };

    [Scene(Scenes.Lobby)]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(
            CameraSize,
            new Vector3(PlayerControllerLobby.Min_X, CameraHeight - CameraParentHeight, -20)
        );
        var stamina = Ui.Canvas("StaminaCanvas", StaminaOrder);
        // Where the guide sinks it to the screens' own order, it is drawn beneath them, under the guide's shade.
        (stamina.TakesTaps, stamina.IsBeneath) = (false, true);
        var driver = new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = TradeListener.Build() }
        );
        var manager = new SceneObject(nameof(LobbyManager)).Add<LobbyManager>();
        manager.Owner.Add<LobbyNotificationHandler>();
        _ = FireBasePush.Instance;
        return
        [
            new SceneObject("CameraParent", camera) { LocalPosition = Vector3.UnitY * CameraParentHeight },
            new SceneObject(
                "LobbyWorld",
                manager,
                driver,
                Street.Build(),
                Bounds(),
                Gate(),
                MineGate(),
                Townsfolk.Build()
            )
            {
                Tag = TagNames.LOBBY_WORLD_STRING,
            },
            SkillDemoStage.Build(),
            UGUIjoystick.Create(),
            UIScreenManager.Create(LobbyHUDScreen.Panel),
            stamina,
            StaminaTimer.Create(),
            TopNotificationManager.Build(),
            AchievementListener.Build(),
            driver.tradeListener,
            ChatUI.Create(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(new Vector3(0, HubAvatars.Ground, 0)),
        ];
    }

    static SceneObject Bounds() =>
        new(
            "Bounds",
            Solid("Floor", new Vector3(10, HubAvatars.Ground - 1, 0), new Vector3(80, 2, 40)),
            Solid("Wall", new Vector3(LeftWall - 1, 0, 0), new Vector3(2, 20, 40))
        );

    static SceneObject Gate()
    {
        var arch = Street.Picture("Portal", PortalX, HubAvatars.Ground + 0.6f, Street.PropOrder);
        var swirl = Street.Show("Town Portal Swirl", new Vector3(0, 4.15f, -0.05f), Street.PropOrder);
        swirl.Add<PortalSwirl>();
        arch.Add(Area(width: 1));
        return arch.Named("Portal SkeletonData").With(swirl, StreetLife.Stream("Motes", 0, 200)).Add<Portal>();
    }

    /// <summary>The way to the cave and the jungle.</summary>
    static SceneObject MineGate()
    {
        var gate = Street.Picture("Mine Gate", MineGateX, Street.PropFoot, Street.PropOrder);
        gate.Add(Area(width: 2.4f));
        gate.Add<OpenPortalWindow>();
        return gate.Named("ProductionPortal");
    }

    static SceneObject Solid(string name, Vector3 center, Vector3 size) =>
        new SceneObject(name) { LocalPosition = center }.Add(new BoxCollider { Size = size, Solid = true });

    sealed class PortalSwirl : Component
    {
        const float DegreesPerSecond = -50;

        protected override void OnUpdate() => Owner.LocalAngles = Vector3.UnitZ * (Clock.Time * DegreesPerSecond % 360);
    }
}
