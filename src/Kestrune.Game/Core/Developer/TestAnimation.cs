namespace Kestrune.Game.Core.Developer;

/// <summary>
/// Hears a new monster's sounds against its animations: A, S, D, F and G play its skill, two attacks, death and hit,
/// each with the sound of that name.
/// </summary>
public sealed class TestAnimation : Component
{
    const string SoundPrefix = "NewMonster";

    static readonly (Key Key, string Sound, string Animation)[] Keys =
    [
        (Key.A, "Skill", "Skill"),
        (Key.S, "Attack1", "Attack1"),
        (Key.D, "Attack2", "Attack2"),
        (Key.F, "Dying", "Dying"),
        (Key.G, "Hit", "Hit1"),
    ];

    [Bound]
    public Rig skeletonAnimation;

    [Bound]
    public SoundPlayer audioSource;

    public string eventName = "";

    /// <summary>The monster whose sounds are tried.</summary>
    public new string Name = "";

    public SoundClip? audioClip;
    public float DelayTime;
    public float audiosourcesTime;

    /// <summary>The animation whose start plays the sound.</summary>
    public RigAnimation? eventData;

    protected override void OnCreated() => Unreached.Enter(nameof(TestAnimation));

    protected override void OnFirstFrame() => Find();

    protected override void OnUpdate()
    {
        foreach (var (key, sound, animation) in Keys)
            if (Keyboard.WentDown(key))
            {
                audioClip = Art.Find<SoundClip>(SoundPrefix + Name + sound);
                eventName = animation;
                Find();
                skeletonAnimation.Play(animation);
                Play();
            }
    }

    void Find() => eventData = skeletonAnimation.Data?.Animations.GetValueOrDefault(eventName);

    void Play()
    {
        if (eventData is null || audioClip is null)
            return;
        audioSource.Clip = audioClip;
        // It was scheduled after the delay and then started at once all the same, so the delay never told.
        audioSource.Play();
        audioSource.Time = audiosourcesTime;
    }
}
