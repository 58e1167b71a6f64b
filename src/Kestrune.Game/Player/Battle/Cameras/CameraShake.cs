namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>
/// Plays the battle camera's prepared shakes. A shake moves the camera from wherever it stands, for the frame's picture
/// only: it is taken off again at the frame's end, so that what places the camera, with or without a parent, never
/// finds it shaken.
/// </summary>
public sealed class CameraShake : Component
{
    [Bound]
    public ClipPlayer cameraShakeAnim;

    /// <summary>Where the playing shake puts the camera, from its own place; its clips drive it.</summary>
    public Vector2 Offset;

    Vector3 shaken,
        applied;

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

    protected override void OnEnabled() => StartTask(TakeOffEachFrame());

    protected override void OnLateUpdate()
    {
        if (!cameraShakeAnim.IsPlaying)
            Offset = Vector2.Zero;
        if (Offset == Vector2.Zero)
            return;
        applied = new Vector3(Offset, 0);
        Owner.LocalPosition = shaken = Owner.LocalPosition + applied;
    }

    IEnumerator TakeOffEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            // Whatever placed the camera after the shake has the last word.
            if (applied != Vector3.Zero && Owner.LocalPosition == shaken)
                Owner.LocalPosition = shaken - applied;
            applied = Vector3.Zero;
        }
    }
}
