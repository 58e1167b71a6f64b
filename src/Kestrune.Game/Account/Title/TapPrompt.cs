namespace Kestrune.Game.Account.Title;

/// <summary>The title's softly pulsing invitation.</summary>
public sealed class TapPrompt : Component
{
    const float PulseSpeed = 3;

    [Bound]
    Label text;

    public static TapPrompt Build() =>
        Kit.Part<TapPrompt>(s =>
            Kit.Glass(s.text = Kit.Label("Tap to Start", Style.Title))
                .Padded(new Insets(72, 10))
                .Pinned(Anchor.Bottom, 0, 88)
        );

    protected override void OnAnimate() => text.Opacity = 0.75f + 0.25f * MathF.Sin(Clock.RealTime * PulseSpeed);
}
