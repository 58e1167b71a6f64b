namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>Holds the camera rule of the run's mode, for the hero to run in each physics step.</summary>
public sealed class PlayerController_CameraManager : Component
{
    public PlayerController_Camera? CameraController { get; private set; }

    public void Link(SceneObject cameraParent, Rig player) =>
        CameraController = PlayerController_Camera.GetPosType(cameraParent, player);

    public void Init() => CameraController?.Init();

    public void Run() => CameraController?.Run();
}

/// <summary>The same follow without a mode, for a scene that runs it itself.</summary>
public sealed class Camera_PlayerController : Component
{
    public float m_pPlayerDistanceToCalibrate = PlayerController_Camera.CAMERA_BRAKING_DISTANCE;
    public float m_fLerpTime = PlayerController_Camera.LERPTIME;

    SceneObject? m_pCameraParent;
    Rig? m_pPlayer;

    public void Link(SceneObject cameraParent, Rig player) => (m_pCameraParent, m_pPlayer) = (cameraParent, player);

    public void Init()
    {
        if (m_pCameraParent.Exists())
            PlayerController_Camera.Mount(m_pCameraParent, m_pCameraParent.Position.X);
    }

    public void Run()
    {
        if (m_pCameraParent.Exists() && m_pPlayer.Exists())
            PlayerController_Camera.Glide(
                m_pCameraParent,
                PlayerController_Camera.Ahead(m_pPlayer, m_pPlayerDistanceToCalibrate),
                m_fLerpTime
            );
    }
}
