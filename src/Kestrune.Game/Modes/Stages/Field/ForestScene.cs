namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>The scene of every stage: an endless road, the hero's camera, and the controls over it.</summary>
static class ForestScene
{
    /// <summary>Above every fighter. Canvases of one order lie as they are listed, so the screens come last.</summary>
    const int HudOrder = 5;
    public const float CameraSize = 7.5f;
    const float CameraHeight = 2.5f;
    const float StartX = 4.95f;
    const float SmallestNameSize = 28;

    [Scene(Scenes.Forest)]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(CameraSize, new Vector3(StartX, CameraHeight, 0));
        camera.LayerMask = ~(1 << MiniMap.Layer);
        CameraShake.AddTo(camera);

        var joystick = UGUIjoystick.Create(HudOrder);
        var miniMap = MiniMap.Build(HudOrder);
        var autoPlay = Forest_AutoPlay.Build().Pinned(Anchor.TopRight, -14, -88);
        var autoRepeat = Forest_AutoRepeat.Build().Pinned(Anchor.TopRight, -14, -172);
        var controls = ControllerScreen.Build();
        // The switch is one of the controls, so that a page that puts them away over the battle, the mall's among
        // them, takes it away too rather than leave it showing and live over the page.
        controls.Owner.With(autoRepeat);
        controls.m_pAutoRepeat = autoRepeat;
        var driver = new ForestGenerator
        {
            panelController = controls,
            Controllerjoystick = joystick,
            miniMap = miniMap,
            autoPlayButtonOn = autoPlay.autoPlayOnButton,
            autoPlayButtonOff = autoPlay.autoPlayOffButton,
            criticalHitCanvas = Kit.Layer().Named("CriticalHitCanvas").Untouchable(),
            petCutSceneCanvas = Kit.Layer().Named("PetCutSceneCanvas").Untouchable(),
            StageNameLabel = StageName(),
        };
        driver.petCutSceneCanvas.Add(new Canvas { TakesTaps = false });
        var spawner = new SceneObject(nameof(EnemySpawn)).Add(
            new EnemySpawn { miniMapCamera = miniMap.Require<MiniMap>().spawnedMarkers }
        );

        return
        [
            camera,
            new SceneObject("ForestWorld", StageBackdrop.Build(), Floor(), spawner)
            {
                Tag = TagNames.FOREST_WORLD_STRING,
            },
            joystick,
            miniMap,
            new SceneObject(nameof(ForestGenerator)).Add(driver),
            Ui.Canvas(
                "BattleCanvas",
                BattleScene.ControlsOrder,
                driver.StageNameLabel,
                driver.criticalHitCanvas,
                driver.petCutSceneCanvas,
                controls,
                autoPlay
            ),
            UIScreenManager.Create(ForestHUDScreen.Panel),
            TopNotificationManager.Build(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(new Vector3(StartX, BattleScene.GroundY, 0)),
        ];
    }

    /// <summary>A long name shrinks, rather than reach the buffs or the boss's name.</summary>
    static Label StageName()
    {
        var label = Kit.Label(Style.Huge)
            .Named("StageName")
            .Sized(BattleScene.HeadlineWidth, BattleScene.HeadlineHeight)
            .Pinned(Anchor.Top, 0, -BattleScene.HeadlineTop);
        (label.Wrap, label.MinFontSize) = (false, SmallestNameSize);
        return label;
    }

    static SceneObject Floor() =>
        new SceneObject("Floor")
        {
            Tag = TagNames.FLOOR_STRING,
            LocalPosition = Vector3.UnitY * (BattleScene.GroundY - 1),
        }.Add(new BoxCollider { Size = new Vector3(100_000, 2, 40), Solid = true });
}
