/*
 * Reuses a single burst: a press moves it to the finger and restarts its time, cutting short one
 * still fading.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>A burst of light wherever a finger comes down.</summary>
public sealed class TapBurst : Component
{
    const float Seconds = 0.35f;

    [Bound]
    Image burst;

    /// <summary>
    /// Starting at the full duration keeps the burst invisible until the first press.
    /// </summary>
    float elapsed = Seconds;

    public static TapBurst Build() =>
        Kit.Part<TapBurst>(s => s.burst = Kit.Icon(Frames.Rays, 112).Tinted(Palette.Gold));

    protected override void OnUpdate()
    {
        if (Pointers.JustPressed is { } finger)
            (elapsed, Owner.Box.Offset) = (0, finger.Position - Display.Screen.Center);
        // The clamp holds a finished burst at opacity 0 and scale 1.3.
        var progress = Maths.Clamp01((elapsed += Clock.RealDelta) / Seconds);
        (burst.Opacity, Owner.LocalScale) = (1 - progress, new Vector3(0.3f + progress));
    }
}
