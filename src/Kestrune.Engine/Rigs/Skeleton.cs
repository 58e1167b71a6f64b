namespace Kestrune.Engine.Rigs;

/// <summary>One rig's pose: channel values, and the bones placed from them in the drawing's space.</summary>
sealed class Skeleton(RigData data)
{
    readonly float[] pose = [.. data.SetupPose];
    readonly float[] mixFrom = [.. data.SetupPose];
    readonly Matrix3x2[] placed = new Matrix3x2[data.Bones.Count];

    // Each bone's part matrix, kept as the bone is placed: its children are placed by it, and every part on it is
    // drawn by it.
    readonly Matrix3x2[] parts = new Matrix3x2[data.Bones.Count];
    bool keepsParts;

    /// <summary>Grows with every pose it takes, its own or another's: what a pose lent to other rigs is checked by.</summary>
    public int Serial { get; private set; }

    public Matrix3x2 BoneMatrix(int bone) => placed[bone];

    /// <summary>Takes what was drawn around the bone's pivot to where the bone is now.</summary>
    public Matrix3x2 PartMatrix(int bone) => keepsParts ? parts[bone] : PartMatrixOf(bone);

    Matrix3x2 PartMatrixOf(int bone) => Matrix3x2.CreateTranslation(-data.BoneSpan[bone].Pivot) * placed[bone];

    public float Alpha(int slot) => pose[Channels.OfSlot(placed.Length, slot) + Channels.Alpha];

    public int KeyIndex(int slot) => (int)pose[Channels.OfSlot(placed.Length, slot) + Channels.Key];

    /// <summary>Remembers the present pose as the one to blend away from.</summary>
    public void BeginMix() => pose.CopyTo(mixFrom, 0);

    /// <param name="mix">From 0, the remembered pose, to 1, the tracks' own.</param>
    public void Pose(List<Track> tracks, float mix)
    {
        keepsParts = Rig.SparesRepeats;
        data.SetupPose.CopyTo(pose, 0);
        foreach (var track in tracks)
            track.Animation?.Apply(track.AnimationTime, pose);
        if (mix < 1)
            Blend(Maths.SmoothStep(mix));
        PlaceBones(0);
        foreach (var limb in data.LimbSpan)
            Reach(limb);
        Serial++;
    }

    /// <summary>Takes the pose of another skeleton of the same data.</summary>
    public void CopyFrom(Skeleton other)
    {
        other.pose.CopyTo(pose, 0);
        other.placed.CopyTo(placed, 0);
        if (other.keepsParts)
            other.parts.CopyTo(parts, 0);
        keepsParts = other.keepsParts;
        Serial++;
    }

    void Blend(float mix)
    {
        for (var channel = 0; channel < pose.Length; channel++)
        {
            if (Channels.IsKey(placed.Length, channel))
                continue;
            var gap = mixFrom[channel] - pose[channel];
            // After a somersault a bone stands at 360 degrees, and must not unwind. Within half a turn the remainder is
            // the gap itself, and working it out is dear in a crowd.
            if (Channels.IsTurn(placed.Length, channel) && !(Math.Abs(gap) <= 180))
                gap = MathF.IEEERemainder(gap, 360);
            pose[channel] += gap * (1 - mix);
        }
    }

    void PlaceBones(int first)
    {
        var bones = data.BoneSpan;
        for (var index = first; index < placed.Length; index++)
        {
            var (bone, at) = (bones[index], Channels.OfBone(index));
            var local =
                Matrix3x2.CreateScale(pose[at + Channels.ScaleX], pose[at + Channels.ScaleY])
                * Turned(float.DegreesToRadians(pose[at + Channels.Turn]));
            local.Translation = bone.Pivot + new Vector2(pose[at + Channels.X], pose[at + Channels.Y]);
            placed[index] = bone.Parent < 0 ? local : local * PartMatrix(bone.Parent);
            if (keepsParts)
                parts[index] = PartMatrixOf(index);
        }
    }

    /// <summary>
    /// The very matrix of <see cref="Matrix3x2.CreateRotation(float)"/>, to the bit: within half a turn it need not first
    /// take the remainder of a whole turn, which is the angle itself there and dear for every bone in a crowd.
    /// </summary>
    internal static Matrix3x2 Turned(float radians)
    {
        // Angles this near a quarter turn are turned by it exactly, as the runtime's own are.
        const float Near = 0.001f * MathF.PI / 180;
        const float Quarter = MathF.PI / 2;
        if (!(MathF.Abs(radians) < MathF.PI - Near) || !Rig.Reckons)
            return Matrix3x2.CreateRotation(radians);
        var (sin, cos) =
            radians > -Near && radians < Near ? (0f, 1f)
            : radians > Quarter - Near && radians < Quarter + Near ? (1f, 0f)
            : radians > -Quarter - Near && radians < -Quarter + Near ? (-1f, 0f)
            : MathF.SinCos(radians);
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }

    void Reach(Limb limb)
    {
        var bones = data.BoneSpan;
        var (upper, lower, end) = (bones[limb.Upper], bones[limb.Lower], bones[limb.End]);
        if (!Matrix3x2.Invert(PartMatrix(upper.Parent), out var toParent))
            return;
        var (first, second) = (lower.Pivot - upper.Pivot, end.Pivot - lower.Pivot);
        var joint = Vector2.Transform(placed[limb.Upper].Translation, toParent);
        var span = Vector2.Transform(placed[limb.End].Translation, toParent) - joint;
        var (a, b) = (first.Length(), second.Length());
        var reach = Math.Clamp(span.Length(), Math.Abs(a - b) + 1, a + b);
        var upperTurn = Heading(span) - limb.Bend * AngleBetween(a, reach, b) - Heading(first);
        var lowerTurn = Heading(span) + limb.Bend * AngleBetween(b, reach, a) - Heading(second) - upperTurn;
        pose[Channels.OfBone(limb.Upper) + Channels.Turn] = float.RadiansToDegrees(upperTurn);
        pose[Channels.OfBone(limb.Lower) + Channels.Turn] = float.RadiansToDegrees(lowerTurn);
        PlaceBones(limb.Upper);
        // An end that is out of reach comes along, so the limb never parts.
        placed[limb.End].Translation = Vector2.Transform(end.Pivot, PartMatrix(limb.Lower));
        if (keepsParts)
            parts[limb.End] = PartMatrixOf(limb.End);
    }

    static float Heading(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    static float AngleBetween(float side, float otherSide, float opposite) =>
        MathF.Acos(
            Math.Clamp((side * side + otherSide * otherSide - opposite * opposite) / (2 * side * otherSide), -1, 1)
        );
}
