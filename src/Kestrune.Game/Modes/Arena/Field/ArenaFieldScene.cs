/*
 * Builds the arena's scene in code and returns its root objects. The driver gets its stick,
 * control panel and canvases before it joins its own object, because its loading routine hides the
 * stick and panel straight away. From then on the driver runs the match, while this class keeps no
 * state.
 */
namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The arena's field: the sand floor under the stands, the fighters' camera, and the controls over them.</summary>
static class ArenaFieldScene
{
    const int HudOrder = 5;
    const float CameraSize = 7.5f;
    /// <summary>
    /// Fighters' depths run from -18.41 to -0.13 by ArenaBounds.DepthOf, so they stay between the
    /// camera here and the floor's picture at 20.
    /// </summary>
    const float CameraDepth = -30;
    /// <summary>
    /// Names the object and also picks its sprite from the arena bundle, so it must match the art.
    /// </summary>
    const string Floor = "Arena Floor";

    /// <summary>The floor's picture stands on its lower edge, below the front of the floor.</summary>
    static readonly Vector3 FloorPlace = new(0, -14, 20);

    [Scene(ArenaStaticData.Arena_Field_Scense)]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(CameraSize, new Vector3(0, 0, CameraDepth));
        CameraShake.AddTo(camera);
        var joystick = UGUIjoystick.Create(HudOrder);
        var controls = ControllerScreenArena.Build();
        var driver = new ArenaGenerator
        {
            panelController = controls,
            Controllerjoystick = joystick,
            miniMap = new SceneObject("NoMiniMap"),
            autoPlayButtonOn = Kit.Layer().Named("NoAutoPlayOn").Add<Button>().Owner,
            autoPlayButtonOff = Kit.Layer().Named("NoAutoPlayOff").Add<Button>().Owner,
            criticalHitCanvas = Kit.Layer().Named("CriticalHitCanvas").Untouchable(),
            petCutSceneCanvas = Kit.Layer().Named("PetCutSceneCanvas").Untouchable(),
        };
        driver.petCutSceneCanvas.Add(new Canvas { TakesTaps = false });

        // The stick is a root of its own, outside BattleCanvas, so hiding the control panel leaves
        // it showing unless the driver hides it too.
        return
        [
            camera.Owner,
            new SceneObject("ArenaWorld", Scenery()).Add<TiledPictures>().Owner,
            joystick,
            new SceneObject(nameof(ArenaGenerator)).Add(driver).Owner,
            Ui.Canvas(
                "BattleCanvas",
                BattleScene.ControlsOrder,
                driver.criticalHitCanvas,
                driver.petCutSceneCanvas,
                controls
            ),
            UIScreenManager.Create(ForestHUDScreen.Panel),
            TopNotificationManager.Build(),
            PhotonNetworkingManager.Create(),
            PlayerSpawner_Photon.Create(new Vector3(0, ArenaBounds.StartY, 0)),
        ];
    }

    static SceneObject Scenery() =>
        new SceneObject(Floor) { LocalPosition = FloorPlace }
            .Add(new SpriteRenderer { Sprite = Art.Sprite(Bundle.Arena, Floor), SortingOrder = -10 })
            .Owner;
}
