namespace Kestrune.Game.Theme;

/// <summary>Turns its object steadily, also through a pause.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond;

    protected override void OnAnimate() =>
        Owner.LocalAngles = new Vector3(0, 0, Clock.RealTime * degreesPerSecond % 360);
}
