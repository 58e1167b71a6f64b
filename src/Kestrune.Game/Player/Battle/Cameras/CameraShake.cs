namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>Plays the battle camera's prepared shakes.</summary>
public sealed class CameraShake : Component
{
    [Bound]
    public ClipPlayer cameraShakeAnim;

    public static CameraShake? Instance { get; private set; }

    /// <summary>Gives a battle's main camera its shakes and its zoom.</summary>
    public static Camera AddTo(Camera camera)
    {
        var clips = camera.Owner.Add<ClipPlayer>();
        foreach (var clip in ShakeClips.All)
            clips.Add(clip);
        camera.Owner.Add(new CameraShake { cameraShakeAnim = clips });
        camera.Owner.Add<CameraEffect>();
        return camera;
    }

    public void OrigPos(string clip) => cameraShakeAnim.Play(clip);

    protected override void OnCreated() => Instance = this;
}
