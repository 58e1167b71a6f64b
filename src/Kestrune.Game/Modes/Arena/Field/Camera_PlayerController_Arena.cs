namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>Keeps the camera's rig ahead of the local fighter, the way it faces, and inside the arena's view.</summary>
public sealed class Camera_PlayerController_Arena : Component
{
    /// <summary>The camera hangs this much above its rig, so that the fighter stands low in the view.</summary>
    public static readonly Vector3 RestingPlace = new(0, 3.5f, 0);

    const float LookAhead = 5;
    const float LerpRate = 2;
    const float RigStartY = -1;

    public SceneObject? m_pCameraParent;
    public Rig? m_pPlayer;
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
        camera.Owner.LocalPosition = RestingPlace with { Z = camera.Owner.LocalPosition.Z };
        var x = m_pCameraParent.Position.X;
        m_pCameraParent.SetParent(null);
        m_pCameraParent.Position = new Vector3(x, RigStartY, 0);
        if (GameInformation.SceneName == ArenaStaticData.Arena_Field_Scense)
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
        var target = Target(m_pPlayer.Position, m_pPlayer.FlipX);
        var rig = m_pCameraParent.Position;
        m_pCameraParent.Position = Vector3.Lerp(
            rig,
            new Vector3(target.X, target.Y, rig.Z),
            Clock.PhysicsDelta * LerpRate
        );
    }

    /// <summary>Where the rig is drawn to, for a fighter standing at <paramref name="fighter"/>.</summary>
    public Vector2 Target(Vector3 fighter, bool facesRight)
    {
        var x =
            fighter.X + LookAhead > MaxX ? MaxX
            : fighter.X - LookAhead < MinX ? MinX
            : fighter.X + (facesRight ? LookAhead : -LookAhead);
        return new Vector2(x, Math.Clamp(fighter.Y, MinY, MaxY));
    }
}
