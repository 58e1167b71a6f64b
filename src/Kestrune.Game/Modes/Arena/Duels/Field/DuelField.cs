using Kestrune.Game.Modes.BossRaid.Battle.Field;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A duel's field in the raid's clearing: its pictures drawn at a twentieth, so that the fighters stand in the stages'
/// units, a camera that stays still, the driver with its places, and the clock over the HUD.
/// </summary>
public static class DuelField
{
    const int HudOrder = 5;
    const float PixelsPerUnit = 20;
    const float CameraSize = 7.3f;
    const float Ground = 2.2f;

    static readonly Vector3 CameraPlace = new(13, CameraSize, 0);

    // Where the fighters, team players and companions of each side begin.
    static readonly Vector3 FighterOne = new(7, Ground, 0),
        FighterTwo = new(19, Ground, 0),
        TeamPlayerOne = new(4.5f, Ground + 0.6f, -0.2f),
        TeamPlayerTwo = new(21.5f, Ground + 0.6f, -0.2f);

    /// <summary>The four companions of a side, in two ranks before their team player.</summary>
    static readonly Vector3[] CompanionPlaces =
    [
        new(8.2f, Ground + 1.6f, 0.2f),
        new(9.6f, Ground - 0.2f, -0.4f),
        new(6.4f, Ground + 0.9f, 0),
        new(7.4f, Ground - 0.9f, -0.6f),
    ];

    const float FieldMiddle = 13;

    /// <summary>The clearing's pictures begin this far from their layers' corner: the view starts at their edge.</summary>
    static readonly Vector3 MapShift = new(-7, -2, 0);

    public static SceneObject[] Build()
    {
        // The shakes move the camera about its holder's place.
        var camera = Camera.CreateMain(CameraSize, PlayerController_Camera.RestingPlace);
        CameraShake.AddTo(camera);
        DuelHitFlash.AddTo(camera);
        var holder = new SceneObject("CameraHolder", camera.Owner)
        {
            LocalPosition = CameraPlace - PlayerController_Camera.RestingPlace,
        };
        var (map, layers) = RaidScene.Clearing();
        (map.LocalScale, map.LocalPosition) = (new Vector3(1 / PixelsPerUnit), MapShift);
        var clock = Kit.Label("1:00", Style.Title with { Size = 40 }).Named("BattleTimer");
        var timer = new PVP_BattleTimer { battleTimer = clock };
        var driver = new PVP_Generator
        {
            playerSpawner1 = Point("PlayerSpawner1", FighterOne),
            playerSpawner2 = Point("PlayerSpawner2", FighterTwo),
            teamPlayerSpawner1 = Point("TeamPlayerSpawner1", TeamPlayerOne),
            teamPlayerSpawner2 = Point("TeamPlayerSpawner2", TeamPlayerTwo),
            companionSpawner1 = [.. CompanionPlaces.Select((place, i) => Point($"CompanionSpawner1_{i + 1}", place))],
            companionSpawner2 =
            [
                .. CompanionPlaces.Select((place, i) => Point($"CompanionSpawner2_{i + 1}", Mirror(place))),
            ],
            mapLayers = layers,
        };
        var points = new SceneObject(
            "DuelPlaces",
            [
                driver.playerSpawner1,
                driver.playerSpawner2,
                driver.teamPlayerSpawner1,
                driver.teamPlayerSpawner2,
                .. driver.companionSpawner1,
                .. driver.companionSpawner2,
            ]
        );
        return
        [
            holder,
            map,
            points,
            new SceneObject(PVP_Generator.ObjectName).Add(driver).Owner,
            Ui.Canvas(
                "BattleCanvas",
                HudOrder,
                Kit.Glass(clock).Named("Clock").Pinned(Anchor.Top, 0, -12).Owner.Add(timer).Owner
            ),
            UIScreenManager.Create(),
            TopNotificationManager.Build(),
        ];
    }

    static SceneObject Point(string name, Vector3 place) => new(name) { LocalPosition = place };

    static Vector3 Mirror(Vector3 place) => place with { X = 2 * FieldMiddle - place.X };
}
