namespace Kestrune.Engine.Clips;

/// <summary>
/// Key frames for an object and those under it, with events. Keys are (seconds, value); a path names a descendant.
/// <code>new Clip("Hop").Y([(0, 0), (0.2f, 1), (0.4f, 0)]).Event&lt;Frog&gt;(0.4f, frog => frog.Land())</code>
/// </summary>
public sealed class Clip(string name, bool loop = false)
{
    readonly List<(string Path, Curve Curve, Action<SceneObject, float> Set)> curves = [];
    readonly List<(float Time, Action<SceneObject> Raise)> events = [];

    public string Name => name;
    public bool Loop => loop;

    /// <summary>Up to its last key or event, unless set longer.</summary>
    public float Length { get; set; }

    public Clip X((float, float)[] keys, string path = "", Ease ease = Ease.Flow) =>
        Drive(keys, static (item, x) => item.LocalPosition = item.LocalPosition with { X = x }, path, ease);

    public Clip Y((float, float)[] keys, string path = "", Ease ease = Ease.Flow) =>
        Drive(keys, static (item, y) => item.LocalPosition = item.LocalPosition with { Y = y }, path, ease);

    /// <summary>Degrees, anticlockwise.</summary>
    public Clip Turn((float, float)[] keys, string path = "", Ease ease = Ease.Flow) =>
        Drive(keys, static (item, turn) => item.LocalAngles = item.LocalAngles with { Z = turn }, path, ease);

    public Clip Scale((float, float)[] keys, string path = "", Ease ease = Ease.Flow) =>
        Drive(keys, static (item, scale) => item.LocalScale = new Vector3(scale, scale, 1), path, ease);

    /// <summary>Activates a descendant while the value is above 0.</summary>
    public Clip Active((float, float)[] keys, string path) =>
        Drive(keys, static (item, on) => item.SetActive(on > 0), path, Ease.Step);

    /// <summary>Drives any number of a component, such as an alpha.</summary>
    public Clip Drive<T>((float, float)[] keys, Action<T, float> set, string path = "", Ease ease = Ease.Flow)
        where T : class => Drive(keys, (item, value) => set(item.Require<T>(), value), path, ease);

    /// <summary>Calls a component of the player's object, or the nearest one above it.</summary>
    public Clip Event<T>(float time, Action<T> call)
        where T : class
    {
        events.Add((time, item => call(item.GetInParents<T>() ?? item.Require<T>())));
        Length = Math.Max(Length, time);
        return this;
    }

    internal void Sample(SceneObject root, float time)
    {
        foreach (var (path, curve, set) in curves)
            if ((path == "" ? root : root.Find(path)) is var target && target.Exists())
                set(target, curve.At(time));
    }

    /// <summary>Raises the events later than <paramref name="after"/>, up to and including <paramref name="until"/>.</summary>
    internal void Raise(SceneObject root, float after, float until)
    {
        foreach (var (time, raise) in events)
            if (time > after && time <= until)
                raise(root);
    }

    Clip Drive((float Time, float Value)[] keys, Action<SceneObject, float> set, string path, Ease ease)
    {
        var curve = new Curve([.. keys.Select(key => new CurveKey(key.Time, key.Value, ease))]);
        curves.Add((path, curve, set));
        Length = Math.Max(Length, curve.Length);
        return this;
    }
}
