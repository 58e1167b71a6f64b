namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>Drifts with the camera, so that it seems far away.</summary>
public sealed class Parallax : Component
{
    /// <summary>The share of the camera's moves that it follows; below 0 it seems nearer than the fighters.</summary>
    public float follows;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Position = Position with { X = camera.Owner.DrawMatrix.M31 * follows };
    }
}
