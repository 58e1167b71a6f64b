namespace Kestrune.Engine.Clips;

/// <summary>Plays one key-frame clip at a time on its object. A finished clip leaves its last frame behind.</summary>
public sealed class ClipPlayer : Component
{
    const float BeforeStart = -1;

    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<string, float> speeds = [];
    readonly Dictionary<string, string> clipsByFlag = [];
    readonly List<string> raisedFlags = [];
    float eventsRaisedTo;

    /// <summary>The clip that <see cref="Play"/> starts when given no name: the first one added, unless set.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Starts the default clip whenever it is enabled.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Runs on while the game's time stands still.</summary>
    public bool UsesRealTime { get; set; }

    public string? Current { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying => Current is not null;

    /// <summary>Makes room for so many clips, for a player whose clips are added one by one as they are first needed.</summary>
    public ClipPlayer Reserve(int count)
    {
        clips.EnsureCapacity(count);
        return this;
    }

    /// <summary>Adds a clip under its own name or another, replacing any of that name.</summary>
    public ClipPlayer Add(Clip clip, string? name = null)
    {
        clips[name ??= clip.Name] = clip;
        speeds.Remove(name);
        DefaultClip ??= name;
        return this;
    }

    /// <summary>Adds a clip that starts when a flag is raised.</summary>
    public ClipPlayer AddOnFlag(string flag, Clip clip)
    {
        clipsByFlag[flag] = clip.Name;
        return Add(clip);
    }

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    public bool Plays(string name) => Current == name;

    /// <summary>Starts a clip unless it is already playing. False if there is none of that name.</summary>
    public bool Play(string? name = null)
    {
        name ??= DefaultClip;
        if (name is null || !clips.ContainsKey(name))
            return false;
        if (Current != name)
            (Current, Time, eventsRaisedTo) = (name, 0, BeforeStart);
        return true;
    }

    public void Stop() => Current = null;

    public void SetSpeed(string name, float speed) => speeds[name] = speed;

    public void SetFlag(string flag, bool raised)
    {
        var wasRaised = raisedFlags.Remove(flag);
        if (raised)
            raisedFlags.Add(flag);
        if (raised && !wasRaised && clipsByFlag.TryGetValue(flag, out var name))
            Play(name);
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnAnimate()
    {
        if (Current is null)
            return;
        var (clip, after) = (clips[Current], eventsRaisedTo);
        var delta = UsesRealTime ? Clock.RealDelta : Clock.Delta;
        var reached = Time + delta * speeds.GetValueOrDefault(Current, 1);
        var ended = reached >= clip.Length;
        var wraps = ended && clip is { Loop: true, Length: > 0 };
        Time = wraps ? reached % clip.Length : Math.Min(reached, clip.Length);
        eventsRaisedTo = wraps ? BeforeStart : reached;
        if (ended && !wraps)
            Current = null;
        clip.Sample(Owner, Time);
        // Events come last, since one may well start another clip.
        clip.Raise(Owner, after, reached);
    }
}
