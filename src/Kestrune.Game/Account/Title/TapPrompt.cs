/*
 * Builds a "Tap to Start" label pinned to the bottom, then recomputes its opacity on each
 * animation step.
 */
namespace Kestrune.Game.Account.Title;

/// <summary>The title's softly pulsing invitation.</summary>
public sealed class TapPrompt : Component
{
    const float PulseSpeed = 3;

    [Bound]
    Label text;

    public static TapPrompt Build() =>
        Kit.Part<TapPrompt>(s =>
            s.text = Kit.Label("Tap to Start", Style.Huge with { Size = 40, Color = Palette.Text })
                .Pinned(Anchor.Bottom, 0, 64)
        );

    /// <summary>
    /// Opacity swings between 0.70 and 1.00, so the text never vanishes.
    /// </summary>
    protected override void OnAnimate() => text.Opacity = 0.85f + 0.15f * MathF.Sin(Clock.RealTime * PulseSpeed);
}
