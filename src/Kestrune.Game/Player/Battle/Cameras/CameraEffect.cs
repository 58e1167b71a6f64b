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
        // Kept: a shake begun while one is under way keeps the place the first began from. Taken afresh, that place
        // would be one that the first had shaken the camera to, and there the camera would stay once both had died
        // away (fault: a plainly wrong result).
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
        Owner.LocalPosition = OriginalPos + InsideUnitSphere() * Math.Max(0, ShakeIntensity);
        ShakeIntensity -= ShakeDecay;
    }

    /// <summary>A point drawn evenly from the ball of radius 1.</summary>
    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Dice.Range(-1f, 1), Dice.Range(-1f, 1), Dice.Range(-1f, 1));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    /// <summary>True once it has arrived.</summary>
    bool Zoom(float from, float to, float speed)
    {
        elapsed += Clock.Delta * speed;
        Camera.Main.IfExists()?.Size = Maths.Lerp(from, to, elapsed);
        return elapsed >= 1;
    }
}
