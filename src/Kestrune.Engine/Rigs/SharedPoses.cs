using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rigs;

/// <summary>
/// The poses taken in this frame by rigs that play one animation alone and unblended, by their data, animation and time:
/// another rig of the same data at the same moment of it takes the very same pose, copied rather than worked out
/// again. Monsters that came on together move in step, so in a crowd of 120 more than half of the poses are so.
/// </summary>
static class SharedPoses
{
    // As many as a crowded field poses in a frame, so that the table does not grow in a fight.
    const int MostExpected = 512;

    static readonly Dictionary<Moment, (Skeleton Skeleton, int Serial)> taken = new(MostExpected);
    static int frame = -1;

    /// <summary>Whether a rig's pose at this moment may be shared: off, for comparing that with posing every rig.</summary>
    internal static bool AreShared { get; set; } = true;

    [OnReset]
    static void Reset() => (AreShared, frame) = (true, -1);

    /// <summary>Gives <paramref name="into"/> the pose that another rig took at this moment, if one did and still holds it.</summary>
    public static bool TryCopy(RigData data, RigAnimation animation, float time, Skeleton into)
    {
        if (!AreShared)
            return false;
        if (frame != Clock.Frame)
        {
            taken.Clear();
            frame = Clock.Frame;
        }
        if (
            !taken.TryGetValue(new(data, animation, time), out var pose)
            || pose.Skeleton == into
            || pose.Skeleton.Serial != pose.Serial
        )
            return false;
        into.CopyFrom(pose.Skeleton);
        return true;
    }

    /// <summary>Lends a pose just taken to the rigs that come to the same moment after it in this frame.</summary>
    public static void Took(RigData data, RigAnimation animation, float time, Skeleton posed)
    {
        if (AreShared && frame == Clock.Frame && taken.Count < MostExpected)
            taken[new(data, animation, time)] = (posed, posed.Serial);
    }

    // A key of its own rather than a tuple of classes, whose comparer is looked up through shared generic code for every
    // rig in every frame.
    readonly struct Moment(RigData data, RigAnimation animation, float time) : IEquatable<Moment>
    {
        readonly RigData data = data;
        readonly RigAnimation animation = animation;
        readonly float time = time;

        public bool Equals(Moment other) =>
            ReferenceEquals(data, other.data) && ReferenceEquals(animation, other.animation) && time.Equals(other.time);

        public override bool Equals(object? other) => other is Moment moment && Equals(moment);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(data), RuntimeHelpers.GetHashCode(animation), time);
    }
}
