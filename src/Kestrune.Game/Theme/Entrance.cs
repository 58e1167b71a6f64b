namespace Kestrune.Game.Theme;

/// <summary>Fades its object in, and pops it up to size, each time it appears. It runs on through a pause.</summary>
public sealed class Entrance : Component
{
    const float Seconds = 0.15f;
    const float Overshoot = 1.7f;

    public float delay;
    public float startScale = 1;

    float elapsed;

    protected override void OnEnabled()
    {
        elapsed = -delay;
        Pose();
    }

    protected override void OnAnimate()
    {
        if (elapsed >= Seconds)
            return;
        elapsed += Clock.RealDelta;
        Pose();
    }

    void Pose()
    {
        var progress = Maths.Clamp01(elapsed / Seconds);
        var left = progress - 1;
        Owner.GetOrAdd<CanvasGroup>().Alpha = Maths.Clamp01(progress * 2);
        var scale = 1 + (1 - startScale) * left * left * ((Overshoot + 1) * left + Overshoot);
        // Its depth keeps what its screen gave it.
        Owner.LocalScale = new Vector3(scale, scale, Owner.LocalScale.Z);
    }
}
