using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>How the camera follows the hero in one kind of run. It moves along x only, and looks ahead of him.</summary>
public class PlayerController_Camera
{
    public const float PLAYER_FIRST_POSX = 4.95f;
    public const float CAMERA_BRAKING_DISTANCE = 5;
    public const float LERPTIME = 2;
    public const float CAMERA_POSY = -1;

    /// <summary>The main camera's place under its parent.</summary>
    public static readonly Vector3 RestingPlace = new(0, 3.5f, 0);

    protected PlayerController_Camera(SceneObject cameraParent, Rig player) =>
        (m_pCameraParent, m_pPlayer) = (cameraParent, player);

    protected SceneObject m_pCameraParent { get; }
    protected Rig m_pPlayer { get; }

    /// <summary>The rule of the run's mode; none outside a stage.</summary>
    public static PlayerController_Camera? GetPosType(SceneObject cameraParent, Rig player) =>
        forestType switch
        {
            ForestType.FOREST => new PlayerController_Camera_Forest(cameraParent, player),
            ForestType.CHAOSGATE => new PlayerController_Camera_ChaosGate(cameraParent, player),
            ForestType.DAILYDUNGEON => new PlayerController_Camera_DailyDungeon(cameraParent, player),
            _ => null,
        };

    /// <summary>Hangs the main camera under a parent, which then stands free at this x.</summary>
    public static void Mount(SceneObject cameraParent, float x)
    {
        if (Camera.Main.IfExists()?.Owner is { } camera)
        {
            camera.SetParent(cameraParent);
            camera.LocalPosition = RestingPlace;
        }
        cameraParent.SetParent(null);
        cameraParent.Position = new Vector3(x, CAMERA_POSY, 0);
    }

    /// <summary>One step towards a place.</summary>
    public static void Glide(SceneObject cameraParent, float x, float rate = LERPTIME) =>
        cameraParent.Position = cameraParent.Position with
        {
            X = Maths.Lerp(cameraParent.Position.X, x, rate * Clock.Delta),
        };

    public static float Ahead(Rig player, float lead = CAMERA_BRAKING_DISTANCE) =>
        player.Position.X + (player.FlipX ? lead : -lead);

    public void Init()
    {
        var root = BattleScene.RootOf(m_pPlayer.Owner);
        root.Position = root.Position with { X = PLAYER_FIRST_POSX };
        Mount(m_pCameraParent, PLAYER_FIRST_POSX);
    }

    public virtual void Run() => Glide(m_pCameraParent, Ahead(m_pPlayer));
}

public sealed class PlayerController_Camera_Forest(SceneObject cameraParent, Rig player)
    : PlayerController_Camera(cameraParent, player);

/// <summary>A field with two ends, at which the camera stops.</summary>
public abstract class BoundedCamera(SceneObject cameraParent, Rig player, float leftStop, float rightStop)
    : PlayerController_Camera(cameraParent, player)
{
    public override void Run()
    {
        var x = m_pPlayer.Position.X;
        if (m_pPlayer.AnimationName == AnimationNames.BATTLE_RUNNING_STRING && (x < leftStop || x > rightStop))
            Glide(m_pCameraParent, Math.Clamp(x, leftStop, rightStop));

        if (x - CAMERA_BRAKING_DISTANCE < leftStop)
            Glide(m_pCameraParent, leftStop);
        else if (x + CAMERA_BRAKING_DISTANCE > rightStop)
            Glide(m_pCameraParent, rightStop);
        else
            base.Run();
    }
}

public sealed class PlayerController_Camera_ChaosGate(SceneObject cameraParent, Rig player)
    : BoundedCamera(cameraParent, player, CAMERA_LEFT_STOPPOS, CAMERA_RIGHT_STOPPOS)
{
    // From the hero's first place at the castle to the far end of the field.
    const float CAMERA_LEFT_STOPPOS = PLAYER_FIRST_POSX;
    const float CAMERA_RIGHT_STOPPOS = 86.2f;
}

public sealed class PlayerController_Camera_DailyDungeon(SceneObject cameraParent, Rig player)
    : BoundedCamera(cameraParent, player, CAMERA_LEFT_STOPPOS, CAMERA_RIGHT_STOPPOS)
{
    public const float CAMERA_LEFT_STOPPOS = 18;
    public const float CAMERA_RIGHT_STOPPOS = 26.4f;

    /// <summary>How far the view reaches to each side of the camera, on the letterboxed screen.</summary>
    public const float ViewReach = ForestScene.CameraSize * 16 / 9;

    /// <summary>Room for the hero's body inside the view's edge.</summary>
    public const float HeroRoom = 1.5f;

    /// <summary>
    /// Where the fighters' ground lies in the world: the far left of the hero's road is just inside the view of the
    /// camera at its left stop, so that he starts, on the road's own figures, in front of it with the monsters ahead.
    /// </summary>
    public const float FieldShift = CAMERA_LEFT_STOPPOS - ViewReach + HeroRoom - PlayerController.DailyLeft;

    /// <summary>The furthest right the hero walks, on the road: where the camera at its right stop still shows him whole.</summary>
    public const float HeroRightInView = CAMERA_RIGHT_STOPPOS + ViewReach - HeroRoom - FieldShift;
    const float ClearedLead = 6;

    /// <summary>The result is shown, with the hero to its left.</summary>
    public bool isClear { get; set; }

    public override void Run()
    {
        if (isClear)
            Glide(m_pCameraParent, m_pPlayer.Position.X + ClearedLead);
        else
            base.Run();
    }
}
