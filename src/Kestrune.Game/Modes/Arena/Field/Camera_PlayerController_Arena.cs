namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>Keeps the camera's rig ahead of the local fighter, the way it faces, and inside the arena's view.</summary>
public sealed class Camera_PlayerController_Arena : Component
{
    /// <summary>The camera hangs this much above its rig, so that the fighter stands low in the view.</summary>
    public static readonly Vector3 RestingPlace = new(0, 3.5f, 0);

    public SceneObject? m_pCameraParent;
    public Rig? m_pPlayer;

    /// <summary>How far ahead of the fighter the rig looks, and how fast it gets there.</summary>
    public float m_pPlayerDistanceToCalibrate = 5,
        m_fLerpTime = 2;

    public Vector3 m_v3MainCameraPos = RestingPlace;

    /// <summary>The rig's height as the fight begins.</summary>
    public float m_fCameraPosY = -1;

    /// <summary>Where the rig is drawn to.</summary>
    public float XAxis,
        YAxis;

    public float MaxX,
        MinX,
        MaxY,
        MinY;

    public void Link(SceneObject cameraParent, Rig player) => (m_pCameraParent, m_pPlayer) = (cameraParent, player);

    /// <summary>The main camera hangs from the rig, which stands alone in the world from now on.</summary>
    public void Init()
    {
        if (!m_pCameraParent.Exists() || Camera.Main is not { } camera)
            return;
        camera.Owner.SetParent(m_pCameraParent);
        camera.Owner.LocalPosition = m_v3MainCameraPos with { Z = camera.Owner.LocalPosition.Z };
        var x = m_pCameraParent.Position.X;
        m_pCameraParent.SetParent(null);
        m_pCameraParent.Position = new Vector3(x, m_fCameraPosY, 0);
        if (BattleScene.IsArena)
            (MaxX, MinX, MaxY, MinY) = (
                ArenaBounds.CameraMaxX,
                ArenaBounds.CameraMinX,
                ArenaBounds.CameraMaxY,
                ArenaBounds.CameraMinY
            );
    }

    public void Run()
    {
        if (!m_pCameraParent.Exists() || !m_pPlayer.Exists())
            return;
        (XAxis, YAxis) = Target(m_pPlayer.Position, m_pPlayer.FlipX);
        var rig = m_pCameraParent.Position;
        m_pCameraParent.Position = Vector3.Lerp(
            rig,
            new Vector3(XAxis, YAxis, rig.Z),
            Clock.PhysicsDelta * m_fLerpTime
        );
    }

    /// <summary>Where the rig is drawn to, for a fighter standing at <paramref name="fighter"/>.</summary>
    public (float X, float Y) Target(Vector3 fighter, bool facesRight)
    {
        var ahead = m_pPlayerDistanceToCalibrate;
        var x =
            fighter.X + ahead > MaxX ? MaxX
            : fighter.X - ahead < MinX ? MinX
            : fighter.X + (facesRight ? ahead : -ahead);
        return (x, Math.Clamp(fighter.Y, MinY, MaxY));
    }
}
