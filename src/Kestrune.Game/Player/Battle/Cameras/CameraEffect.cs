namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>A random shake that dies away, and a zoom that holds until the stage is cleared.</summary>
public sealed class CameraEffect : Component
{
    const float ShakeDecay = 0.02f;

    Vector3 OriginalPos;
    float ShakeIntensity,
        zoomFrom,
        zoomTo,
        zoomSpeedIn,
        zoomSpeedOut,
        elapsed;
    bool isShake,
        isZoomSkill,
        isStopCamZoom;

    public void Shake(float intensity)
    {
        if (!isShake)
            OriginalPos = Owner.LocalPosition;
        (isShake, ShakeIntensity) = (true, intensity);
    }

    public void ZoomSkill(float from, float to, float speedIn, float speedOut)
    {
        (zoomFrom, zoomTo, zoomSpeedIn, zoomSpeedOut) = (from, to, speedIn, speedOut);
        isZoomSkill = isStopCamZoom = true;
    }

    protected override void OnUpdate()
    {
        if (isShake)
            ShakeOnce();
        if (isZoomSkill)
        {
            if (
                Zoom(zoomFrom, zoomTo, zoomSpeedIn)
                && PlayerControlEvent.playerBehaviourEvent == PlayerBehaviourEvent.Clear
            )
                (isZoomSkill, elapsed) = (false, 0);
        }
        else if (isStopCamZoom && Zoom(zoomTo, zoomFrom, zoomSpeedOut))
            (isStopCamZoom, elapsed) = (false, 0);
    }

    void ShakeOnce()
    {
        isShake = ShakeIntensity > 0;
        var (sin, cos) = MathF.SinCos(Dice.Range(0, MathF.Tau));
        Owner.LocalPosition = OriginalPos + new Vector3(cos, sin, 0) * Dice.Value * Math.Max(0, ShakeIntensity);
        ShakeIntensity -= ShakeDecay;
    }

    /// <summary>True once it has arrived.</summary>
    bool Zoom(float from, float to, float speed)
    {
        elapsed += Clock.Delta * speed;
        Camera.Main.IfExists()?.Size = Maths.Lerp(from, to, elapsed);
        return elapsed >= 1;
    }
}
